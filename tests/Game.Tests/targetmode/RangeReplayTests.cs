/*
 * Plays recorded touch scripts through a headless host and compares each run with the rank and
 * outcome in its file name. The test collects the files in a fixed order and hands each to Replay,
 * which returns null on success or a text saying what differed. These texts are gathered and
 * reported together, so one bad recording does not hide the next.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Farsight.Engine.Hosting;
using Farsight.Game.targetmode;

namespace Farsight.Game.Tests.targetmode;

/// <summary>
/// Every recorded rank in tests/replays replays from a fresh save made as --level 11 --rank N makes it: a win reaches
/// the rank result won and saves rank N + 1, a loss reaches it lost and keeps rank N.
/// </summary>
public class RangeReplayTests
{
    /// <summary>
    /// The rank has exactly three digits: range-002-win.input gives rank 2 and a win. A file the
    /// wider search pattern finds but this one rejects is reported as a problem, not skipped.
    /// </summary>
    static readonly Regex FileName = new(@"^range-(\d{3})-(win|loss)\.input$");

    [Fact]
    public void Every_recorded_rank_replays_to_its_outcome_and_saves_its_rank()
    {
        var files = Directory.GetFiles(RepoFiles.Replays, "range-*.input").OrderBy(f => f, StringComparer.Ordinal).ToList();
        Assert.NotEmpty(files);
        var problems = new List<string>();
        foreach (var file in files)
        {
            var name = Path.GetFileName(file);
            var m = FileName.Match(name);
            if (!m.Success)
            {
                problems.Add($"{name}: not named range-RRR-win.input or range-RRR-loss.input");
                continue;
            }
            int rank = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            bool win = m.Groups[2].Value == "win";
            if (Replay(rank, win, File.ReadAllText(file), name) is { } problem) problems.Add(name + ": " + problem);
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    static string? Replay(int rank, bool win, string script, string name)
    {
        using var dir = new TempDir();
        var options = new GameStartOptions { DataDirectory = dir.Path, StartLevel = 11, StartRank = rank, Logger = new Logger { Sink = null } };
        var world = GameStart.CreateWorld(options);
        var host = new HeadlessHost(world);
        host.Play(ScriptedInput.Parse(script, name));
        bool shown = false, won = false;
        // Stops when the script quits the game, or after 18000 frames, five minutes at 60 a
        // second.
        for (int i = 0; i < 60 * 300 && !world.QuitRequested; i++)
        {
            host.Step();
            // The outcome is read once, in the first frame the result is up, so later changes to
            // the gun's flag, such as a new rank starting, cannot alter it.
            if (!shown && Game2ResultDlg.instance is { } r && r.Node.ActiveInHierarchy)
            {
                shown = true;
                won = Player2.instance is { game2Success: true };
            }
        }
        var log = world.Log;
        // A script that ended without quitting is closed here, before the second launch reads the
        // save.
        if (!world.QuitRequested) host.Quit();
        if (!shown) return "the rank result never opened";
        if (won != win) return win ? "lost" : "won";
        // Rank 2 is logged as level 302.
        var analytics = (win ? "sdk: finish level-" : "sdk: fail level-") + (300 + rank).ToString(CultureInfo.InvariantCulture);
        if (log.CountContaining(analytics) == 0) return "no '" + analytics + "' in the log";
        // a second launch reads the saved rank back
        GameStart.CreateWorld(new GameStartOptions { DataDirectory = dir.Path, Logger = new Logger { Sink = null } });
        int saved = AppData.Instance.game2Lv, expect = win ? rank + 1 : rank;
        return saved == expect ? null : $"the save holds rank {saved}, not {expect}";
    }
}
