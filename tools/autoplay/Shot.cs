/*
 * Replays an input script headless up to just before the wanted frame, then gives the same world
 * to a windowed host, which runs one frame and saves it as a PNG. The level is read from the
 * script's file name, as in level-059-loss.input for 59, and falls back to 1 when the name doesn't
 * match. The save folder carries the process id and is deleted before and after, so each run
 * starts from a fresh save.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Farsight.Engine.Content;
using Farsight.Engine.Hosting;
using Farsight.Engine.Raylib;

namespace Farsight.Tools.Autoplay;

/// <summary>A window screenshot of one frame of a replay, the frames before it stepped headless at 1/60 s.</summary>
internal static class Shot
{
    public static int Take(string scriptFile, int frame, string png)
    {
        var m = Regex.Match(Path.GetFileName(scriptFile), @"level-(\d{3})-");
        var level = m.Success ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : 1;
        var dataDir = Path.Combine(Path.GetTempPath(), "farsight-shot-" + Environment.ProcessId);
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        try
        {
            var world = GameStart.CreateWorld(new GameStartOptions { DataDirectory = dataDir, StartLevel = level, Logger = new Logger { Sink = null } });
            var host = new HeadlessHost(world);
            host.Play(ScriptedInput.Parse(File.ReadAllText(scriptFile), scriptFile));
            // The window runs the last frame: for 120, 119 are stepped here. Frames 0 and 1 step
            // none.
            host.Step(Math.Max(0, frame - 1));
            var why = RaylibHost.NoDisplayReason();
            if (why != null)
            {
                Console.Error.WriteLine("shot: " + why + "; run under xvfb-run");
                return 2;
            }
            var font = Path.Combine(ContentLibrary.FindContentRoot()!, "fonts", "NotoSansSC-Farsight.otf");
            new RaylibHost(world, new WindowOptions { Frames = 1, ScreenshotPath = Path.GetFullPath(png), Audio = false, FontPath = font }).Run();
            Console.WriteLine($"shot: frame {frame} of {scriptFile} -> {png}");
            return 0;
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        }
    }
}
