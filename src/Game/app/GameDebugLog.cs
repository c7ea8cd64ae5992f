namespace Farsight.Game.app;

/// <summary>Collects log texts with their level; nothing in the game refers to it.</summary>
public sealed class GameDebugLog
{
    public enum LogLevel
    {
        Normal = 0,
        Warning = 1,
        Error = 2,
        Exception = 3,
    }

    public readonly List<(LogLevel level, string text)> logs = new();

    public void Add(LogLevel level, string text) => logs.Add((level, text));

    public void Clear() => logs.Clear();
}
