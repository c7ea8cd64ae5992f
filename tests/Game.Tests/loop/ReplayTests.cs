using System.Text.RegularExpressions;
using Farsight.Engine.Hosting;

namespace Farsight.Game.Tests.loop;

/// <summary>
/// Every recorded level in tests/replays replays from a fresh save to its outcome: a win reaches the result screen
/// won with the next level saved, a loss reaches it lost with the defeat text its first line names.
/// </summary>
public class ReplayTests
{
    static readonly Regex FileName = new(@"^level-(\d{3})-(win|loss)\.input$");
    static readonly Regex MissingClip = new(@"no (clip|state) '");
    static readonly Regex LossLine = new(@"^#.*\bloss:\s*(.+?)\s*(\(|$)");

    [Fact]
    public void Every_recorded_level_replays_to_its_outcome()
    {
        var files = Directory.GetFiles(RepoFiles.Replays, "level-*.input").OrderBy(f => f, StringComparer.Ordinal).ToList();
        Assert.NotEmpty(files);
        // each replay runs on one thread with its own world, several at once: there are a few hundred of them
        var problems = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(files, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, file =>
        {
            var name = Path.GetFileName(file);
            var m = FileName.Match(name);
            if (!m.Success)
            {
                problems.Add($"{name}: not named level-NNN-win.input or level-NNN-loss.input");
                return;
            }
            var level = int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            var win = m.Groups[2].Value == "win";
            var text = File.ReadAllText(file);
            var first = text.Split('\n')[0].Trim();
            var reason = LossLine.Match(first) is { Success: true } lm ? lm.Groups[1].Value : null;
            var problem = Replay(level, win, reason, text, name);
            if (problem != null) problems.Add(name + ": " + problem);
        });
        Assert.True(problems.IsEmpty, string.Join("\n", problems.OrderBy(p => p, StringComparer.Ordinal)));
    }

    static string? Replay(int level, bool win, string? reason, string script, string name)
    {
        using var dir = new TempDir();
        // a clip or state the rules play and the content lacks is skipped with an error line: the play goes on
        // without it, so the recording would pass over the hole
        var missing = new List<string>();
        var logger = new Logger { Sink = (line, error) => { if (error && MissingClip.IsMatch(line)) missing.Add(line); } };
        var world = GameStart.CreateWorld(new GameStartOptions { DataDirectory = dir.Path, StartLevel = level, Logger = logger });
        var host = new HeadlessHost(world);
        host.Play(ScriptedInput.Parse(script, name));
        bool shown = false, won = false;
        string fail = "";
        for (int i = 0; i < 60 * 300 && !world.QuitRequested; i++)
        {
            host.Step();
            if (ResultDlg.instance is { } r && r.Node.ActiveInHierarchy)
            {
                shown = true;
                won = Player.Instance is { gameSuccessBool: true };
                fail = UIManager.Instance.fail;
            }
        }
        var log = world.Log;
        if (!world.QuitRequested) host.Quit();
        if (missing.Count > 0) return "missing content: " + string.Join("; ", missing.Distinct());
        if (!shown) return "the result screen never opened";
        if (won != win) return win ? "lost (" + fail + ")" : "won";
        var analytics = (win ? "sdk: finish level-" : "sdk: fail level-") + level;
        if (log.CountContaining(analytics) == 0) return "no '" + analytics + "' in the log";
        if (!win)
        {
            if (string.IsNullOrEmpty(fail)) return "lost without a defeat text";
            if (reason != null && fail != reason) return $"lost with '{fail}', not '{reason}'";
            return null;
        }
        // the next level is kept in the save: a second launch reads it back
        GameStart.CreateWorld(new GameStartOptions { DataDirectory = dir.Path, Logger = new Logger { Sink = null } });
        var saved = AppData.Instance.levelId;
        // the last story level has no next one: the save keeps it
        var next = Math.Min(level + 1, (int)AppData.Instance.maxLv);
        return saved == next ? null : $"the save holds level {saved}, not {next}";
    }
}
