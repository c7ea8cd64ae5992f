namespace Farsight.Engine.Core;

/// <summary>Log lines to the current world's logger (or the console when no world runs).</summary>
public static class Log
{
    public static void Info(string message)
    {
        var w = World.CurrentOrNull;
        if (w != null) w.Log.Info(message);
        else Console.WriteLine(message);
    }

    public static void Error(string message)
    {
        var w = World.CurrentOrNull;
        if (w != null) w.Log.Error(message);
        else Console.Error.WriteLine("ERROR " + message);
    }
}
