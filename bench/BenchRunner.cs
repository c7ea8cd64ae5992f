using System.Diagnostics;

namespace Farsight.Bench;

/// <summary>
/// One measured figure: name, cost, unit and budget. Every figure is a cost (lower is better; a rate such as
/// frames per second is given as its frame time), and the ratio is cost over budget, so a ratio of at most 1
/// is within budget. A budget of 0 is met only by 0.
/// </summary>
public readonly record struct Figure(string Name, double Value, string Unit, double Budget)
{
    public double Ratio => Budget == 0 ? (Value <= 0 ? 0 : double.PositiveInfinity) : Value / Budget;
    public bool WithinBudget => Ratio <= 1;

    public override string ToString()
        => FormattableString.Invariant($"{Name}: {Value:0.####} {Unit} (budget {Budget:0.####}, ratio {Ratio:0.###}{(WithinBudget ? "" : ", over budget")})");
}

/// <summary>A benchmark: a name and a function that measures (after its own warm-up) and returns figures.</summary>
public interface IBenchmark
{
    string Name { get; }
    IEnumerable<Figure> Measure();
}

/// <summary>
/// A benchmark that opens the window. In the whole suite each runs in a process of its own: a second window in one
/// process has crashed the process now and then, and the suite must always reach its summary.
/// </summary>
public interface IWindowBenchmark : IBenchmark;

public static class BenchRunner
{
    public static int Run(string? only)
    {
        var all = All();
        var chosen = only == null ? all : all.Where(b => b.Name == only).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"no benchmark named '{only}'; there are: {string.Join(", ", all.Select(b => b.Name))}");
            return 2;
        }
        var figures = new List<Figure>();
        foreach (var b in chosen)
            foreach (var f in chosen.Count > 1 && b is IWindowBenchmark ? InChild(b.Name) : b.Measure())
            {
                Console.WriteLine(f);
                figures.Add(f);
            }
        return Summary(figures, Console.Out);
    }

    static List<IBenchmark> All() => typeof(BenchRunner).Assembly.GetTypes()
        .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
        .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
        .OrderBy(b => b.Name, StringComparer.Ordinal)
        .ToList();

    public const string ChildFlag = "--child";
    const string ChildTag = "figure";

    /// <summary>One figure as a child writes it.</summary>
    public static string ChildLineOf(Figure f)
        => FormattableString.Invariant($"{ChildTag}\t{f.Name}\t{f.Value:R}\t{f.Unit}\t{f.Budget:R}");

    /// <summary>Measures one benchmark and writes its figures as tab-separated lines for <see cref="InChild"/>.</summary>
    public static int RunChild(string? name)
    {
        var bench = All().FirstOrDefault(b => b.Name == name);
        if (bench == null) return 2;
        foreach (var f in bench.Measure())
            Console.WriteLine(ChildLineOf(f));
        return 0;
    }

    /// <summary>
    /// The figures of one benchmark measured in a process of its own; a process that dies gives one figure over
    /// budget, so the suite still ends with its summary (one that skips itself gives none).
    /// </summary>
    static List<Figure> InChild(string name)
    {
        var exe = Environment.ProcessPath!;
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, UseShellExecute = false };
        // run through the dotnet host, the host needs the bench's assembly
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") start.ArgumentList.Add(typeof(BenchRunner).Assembly.Location);
        start.ArgumentList.Add(ChildFlag);
        start.ArgumentList.Add(name);
        using var p = Process.Start(start)!;
        var figures = ReadChild(p.StandardOutput, Console.Out);
        p.WaitForExit();
        return Ended(name, p.ExitCode, figures);
    }

    /// <summary>The figures a child wrote; its other lines pass on to <paramref name="passOn"/>.</summary>
    public static List<Figure> ReadChild(TextReader output, TextWriter passOn)
    {
        var figures = new List<Figure>();
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        string? line;
        while ((line = output.ReadLine()) != null)
        {
            var parts = line.Split('\t');
            if (parts.Length == 5 && parts[0] == ChildTag)
                figures.Add(new Figure(parts[1], double.Parse(parts[2], inv), parts[3], double.Parse(parts[4], inv)));
            else passOn.WriteLine(line);
        }
        return figures;
    }

    /// <summary>A child's figures with, when it did not end well, one over budget that says so.</summary>
    public static List<Figure> Ended(string name, int exitCode, List<Figure> figures)
    {
        if (exitCode == 0) return figures;
        Console.Error.WriteLine($"{name}: its process ended with status {exitCode} after {figures.Count} figures");
        figures.Add(new Figure(name + "-process-ended", 1, "failures", 0));
        return figures;
    }

    /// <summary>Writes "N of M within budget" and answers the exit status: 1 when any figure is over its budget.</summary>
    public static int Summary(IReadOnlyList<Figure> figures, TextWriter output)
    {
        int within = figures.Count(f => f.WithinBudget);
        output.WriteLine($"{within} of {figures.Count} within budget");
        return within == figures.Count ? 0 : 1;
    }

    /// <summary>The content folder for a bench that opens the window, or null (saying why) when it cannot run here.</summary>
    public static string? WindowContentRoot(string bench)
    {
        var root = Farsight.Engine.Content.ContentLibrary.FindContentRoot();
        var why = root == null ? "no content folder" : Farsight.Engine.Raylib.RaylibHost.NoDisplayReason();
        if (why == null) return root;
        Console.Error.WriteLine($"{bench}: skipped ({why}; run under xvfb-run)");
        return null;
    }

    /// <summary>
    /// Times several warmed-up actions taking turns: each round runs a batch of each (a few untimed calls first, so
    /// that it starts with its own data in the cache). Returns, for each, the median over the rounds of milliseconds per
    /// call and the bytes allocated per timed call. Load from elsewhere on the machine then falls on all of them alike,
    /// and a spike spoils one batch instead of one figure.
    /// </summary>
    public static (double msPerCall, double bytesPerCall)[] TakingTurns(IReadOnlyList<(Action action, int batch)> runs, int rounds)
    {
        const int settle = 3;
        var ms = new double[runs.Count][];
        var bytes = new long[runs.Count];
        for (int k = 0; k < runs.Count; k++) ms[k] = new double[rounds];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        for (int r = 0; r < rounds; r++)
            for (int k = 0; k < runs.Count; k++)
            {
                var (action, batch) = runs[k];
                for (int i = 0; i < settle; i++) action();
                // timestamps, not a stopwatch: its object would count as the batch's
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                for (int i = 0; i < batch; i++) action();
                var elapsed = Stopwatch.GetElapsedTime(start);
                bytes[k] += GC.GetAllocatedBytesForCurrentThread() - before;
                ms[k][r] = elapsed.TotalMilliseconds / batch;
            }
        var result = new (double, double)[runs.Count];
        for (int k = 0; k < runs.Count; k++)
        {
            Array.Sort(ms[k]);
            double median = rounds % 2 == 1 ? ms[k][rounds / 2] : (ms[k][rounds / 2 - 1] + ms[k][rounds / 2]) / 2;
            result[k] = (median, (double)bytes[k] / ((long)runs[k].batch * rounds));
        }
        return result;
    }

    /// <summary>Runs an action until <paramref name="done"/> holds, at most <paramref name="most"/> times; answers the calls made.</summary>
    public static int Repeat(Action action, Func<bool> done, int most)
    {
        int calls = 0;
        while (calls < most && !done())
        {
            action();
            calls++;
        }
        return calls;
    }

    /// <summary>
    /// Runs an action until <paramref name="done"/> holds (at most <paramref name="most"/> times); answers
    /// milliseconds and bytes allocated per call, and the calls made.
    /// </summary>
    public static (double msPerCall, double bytesPerCall, int calls) TimeUntil(Action action, Func<bool> done, int most)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        int calls = Repeat(action, done, most);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        int n = Math.Max(1, calls);
        return (sw.Elapsed.TotalMilliseconds / n, (double)bytes / n, calls);
    }

    /// <summary>Runs an action repeatedly after a warm-up; returns milliseconds per call and bytes allocated per call.</summary>
    public static (double msPerCall, double bytesPerCall) Time(Action action, int warmup, int calls)
    {
        for (int i = 0; i < warmup; i++) action();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < calls; i++) action();
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (sw.Elapsed.TotalMilliseconds / calls, (double)bytes / calls);
    }
}
