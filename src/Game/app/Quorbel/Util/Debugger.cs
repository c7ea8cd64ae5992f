namespace Quorbel.Util;

/// <summary>Log helpers; nothing in the game uses them.</summary>
public static class Debugger
{
    public static void LogAtFrame(string text) => Farsight.Engine.Core.Log.Info($"[{World.Current.Clock.FrameCount}] {text}");

    /// <summary>A log line, also gathered by the world's <see cref="UIConsole"/> when there is one.</summary>
    public static void Log(string text)
    {
        Farsight.Engine.Core.Log.Info(text);
        World.CurrentOrNull?.Get<UIConsole>()?.Add(text);
    }

    public static void LogWarning(string text) => Farsight.Engine.Core.Log.Info(text);
    public static void LogError(string text) => Farsight.Engine.Core.Log.Error(text);
}
