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

public static class BenchRunner
{
    public static int Run(string? only)
    {
        var all = typeof(BenchRunner).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        var chosen = only == null ? all : all.Where(b => b.Name == only).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"no benchmark named '{only}'; there are: {string.Join(", ", all.Select(b => b.Name))}");
            return 2;
        }
        var figures = new List<Figure>();
        foreach (var b in chosen)
            foreach (var f in b.Measure())
            {
                Console.WriteLine(f);
                figures.Add(f);
            }
        return Summary(figures, Console.Out);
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
