using System.Globalization;
using System.Numerics;
using Farsight.Engine.Hosting;
using Farsight.Engine.Rendering;
using Farsight.Game.lobby;
using Farsight.Tools.Autoplay;

// Plays a story level from a fresh save through the real input path and writes what it did as an --input script:
//   dotnet run --project tools/autoplay -c Release -- --level N --outcome win|loss [--out FILE] [--content DIR]
// It taps the lobby's start button, the briefing's start button and the boost offer's close button by name, then
// presses on a person (the level's target for a win, a bystander for a loss), holds while it steadies the scope on
// the head by dragging, and releases to fire; it repeats until the result screen opens, then quits.
//   ... -- --shot FILE.input FRAME PNG   replays a script headless up to FRAME, then draws that frame in a window
//                                         (under xvfb-run) into PNG: a screenshot that does not depend on frame times
if (args.Length == 4 && args[0] == "--shot") return Shot.Take(args[1], int.Parse(args[2], CultureInfo.InvariantCulture), args[3]);
var level = 1;
var outcome = "win";
string? outFile = null;
string? content = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--level": level = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--outcome": outcome = args[++i]; break;
        case "--out": outFile = args[++i]; break;
        case "--content": content = args[++i]; break;
        default:
            Console.Error.WriteLine("usage: autoplay --level N --outcome win|loss [--out FILE] [--content DIR]");
            return 2;
    }
}
if (outcome is not ("win" or "loss"))
{
    Console.Error.WriteLine("autoplay: --outcome is win or loss");
    return 2;
}

var dataDir = Path.Combine(Path.GetTempPath(), "farsight-autoplay-" + Environment.ProcessId);
if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
try
{
    var world = GameStart.CreateWorld(new GameStartOptions
    {
        DataDirectory = dataDir, ContentRoot = content, StartLevel = level, Logger = new Logger { Sink = null },
    });
    var player = new AutoPlayer(world, new HeadlessHost(world), outcome == "win");
    var result = player.Play();
    var name = string.Format(CultureInfo.InvariantCulture, "level-{0:000}-{1}.input", level, outcome);
    outFile ??= Path.Combine(FindRepo(), "tests", "replays", name);
    Directory.CreateDirectory(Path.GetDirectoryName(outFile)!);
    File.WriteAllText(outFile, player.Script(level, result));
    Console.WriteLine($"autoplay: level {level} {(result.won ? "won" : "lost: " + result.reason)} at frame {result.frame}; wrote {outFile}");
    return result.won == (outcome == "win") ? 0 : 1;
}
finally
{
    if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
}

static string FindRepo()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Farsight.slnx"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}
