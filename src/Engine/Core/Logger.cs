namespace Farsight.Engine.Core;

/// <summary>Plain and error log lines of one world, kept in memory (the newest lines) and passed to a sink.</summary>
public sealed class Logger
{
    const int Keep = 4000;
    // made at its full size: a queue that grew while a long session logs would allocate now and then
    readonly Queue<string> lines = new(Keep + 1);

    /// <summary>Where lines go besides memory (the console by default; null for none).</summary>
    public Action<string, bool>? Sink { get; set; } = (line, error) =>
    {
        if (error) Console.Error.WriteLine(line);
        else Console.WriteLine(line);
    };

    public int ErrorCount { get; private set; }
    public IEnumerable<string> Lines => lines;

    public void Info(string message) => Write(message, false);

    public void Error(string message)
    {
        ErrorCount++;
        Write("ERROR " + message, true);
    }

    public void Exception(Exception e, string where) => Error($"{where}: {e}");

    public bool Contains(string text)
    {
        foreach (var l in lines) if (l.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public int CountContaining(string text)
    {
        int n = 0;
        foreach (var l in lines) if (l.Contains(text, StringComparison.Ordinal)) n++;
        return n;
    }

    void Write(string line, bool error)
    {
        lines.Enqueue(line);
        if (lines.Count > Keep) lines.Dequeue();
        Sink?.Invoke(line, error);
    }
}
