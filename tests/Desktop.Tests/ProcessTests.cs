/*
 * Runs the desktop program as a child process and judges it from outside: by its exit status, its
 * output and the files it leaves. GameProcess starts it with the given arguments, and the tests
 * read Output and Exit afterwards. Status 0 is expected after a requested quit or a finished
 * script, 2 after unusable arguments and 3 after damaged content. A TempFolder holds the save data
 * and is declared before the game, so the game is disposed first and the folder is deleted after
 * it.
 */
namespace Farsight.Desktop.Tests;

public class ProcessTests
{
    [SkippableTheory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void A_headless_run_stopped_by_a_signal_saves_and_exits_cleanly(string signal)
    {
        // a shell without job control starts background jobs with SIGINT ignored, and the game inherits that
        Skip.If(signal == "INT" && InheritsIgnoredSigint(), "SIGINT is ignored by this test run's parent shell");
        using var dir = new TempFolder();
        using var game = new GameProcess("--headless", "--data-dir", dir.Path);
        // The signal must reach a game that is up, so the test waits for the lobby first; if it
        // does not come, the output so far becomes the failure message.
        Assert.True(game.WaitFor("lobby page shown"), game.Output);
        var prefs = Path.Combine(dir.Path, "prefs.json");
        // MinValue stands for a save that does not exist yet, so a first write also counts as
        // newer.
        var before = File.Exists(prefs) ? File.GetLastWriteTimeUtc(prefs) : DateTime.MinValue;
        // The later comparison is strict: without a pause, a quick save could carry the same file
        // time as the one before it and look unwritten.
        Thread.Sleep(50);
        game.Signal(signal);
        Assert.Equal(0, game.Exit());
        // written by the quit the signal asked for
        Assert.True(File.GetLastWriteTimeUtc(prefs) > before);
        Assert.Contains("\"AppData\"", File.ReadAllText(prefs));
    }

    /// <summary>
    /// A second signal left to its default action would kill the process in mid-quit, which would
    /// show here as a non-zero status or as a save that is old or lacks its key.
    /// </summary>
    [SkippableTheory]
    [InlineData("TERM", "TERM", 0)]
    [InlineData("INT", "TERM", 10)]
    [InlineData("TERM", "INT", 10)]
    public void A_second_signal_while_the_quit_runs_does_not_cut_the_save_short(string first, string second, int gapMs)
    {
        Skip.If((first == "INT" || second == "INT") && InheritsIgnoredSigint(), "SIGINT is ignored by this test run's parent shell");
        using var dir = new TempFolder();
        using var game = new GameProcess("--headless", "--data-dir", dir.Path);
        Assert.True(game.WaitFor("lobby page shown"), game.Output);
        var prefs = Path.Combine(dir.Path, "prefs.json");
        var before = File.Exists(prefs) ? File.GetLastWriteTimeUtc(prefs) : DateTime.MinValue;
        Thread.Sleep(50);
        // one shell sends both, so the second comes while the first's quit is still on its way
        var pid = game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A gap of 10 becomes "sleep 0.010; " and a gap of 0 leaves the sleep out. The invariant
        // culture keeps the decimal point whatever the machine's language.
        var gap = gapMs == 0 ? "" : "sleep " + (gapMs / 1000.0).ToString("0.000", System.Globalization.CultureInfo.InvariantCulture) + "; ";
        System.Diagnostics.Process.Start("sh", new[] { "-c", $"kill -{first} {pid}; {gap}kill -{second} {pid}" })!.WaitForExit();
        Assert.Equal(0, game.Exit());
        Assert.True(File.GetLastWriteTimeUtc(prefs) > before);
        Assert.Contains("\"AppData\"", File.ReadAllText(prefs));
    }

    /// <summary>
    /// Linux lists the ignored signals as a hexadecimal mask in which signal n is bit n - 1, so
    /// SIGINT, number 2, is bit 1. A mask ending in 2 gives true and one ending in 1000 gives
    /// false; without a SigIgn line the answer is false. Both callers ask only when their case
    /// sends INT.
    /// </summary>
    static bool InheritsIgnoredSigint()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("SigIgn:"))
                return (Convert.ToUInt64(line[7..].Trim(), 16) & (1UL << 1)) != 0;
        return false;
    }

    [Theory]
    [InlineData(new[] { "--headless", "--screenshot", "x.png" }, 2, "--screenshot needs the window")]
    [InlineData(new[] { "--headless", "--input", "@bad" }, 2, "input script error: ")]
    [InlineData(new[] { "--headless", "--data-dir", "@file/data" }, 2, "cannot save in its data folder")]
    public void Usage_faults_end_the_start_with_status_2_and_a_reason(string[] args, int status, string message)
    {
        using var dir = new TempFolder();
        var bad = Path.Combine(dir.Path, "bad.txt");
        File.WriteAllText(bad, "1 tap\n");
        var file = Path.Combine(dir.Path, "file");
        File.WriteAllText(file, "");
        var real = args.Select(a => a == "@bad" ? bad : a.Replace("@file", file)).ToList();
        // Cases that name no data folder get one here, so that their runs stay inside the
        // temporary folder.
        if (!real.Contains("--data-dir")) real.AddRange(new[] { "--data-dir", Path.Combine(dir.Path, "data") });
        using var game = new GameProcess(real.ToArray());
        Assert.Equal(status, game.Exit());
        Assert.Contains(message, game.Output);
    }

    /// <summary>
    /// Folders are made first because File.Copy does not create missing ones. The target itself
    /// comes into being with its first subfolder, and a file already there makes the copy throw.
    /// </summary>
    static void CopyTree(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    // the window's start makes the world while its window opens: a start check that fails ends it all the same,
    // and before the font's check (a cut font besides)
    [SkippableTheory]
    [InlineData(true, "scenes/Game.json")]
    [InlineData(false, "bundles/dialogs/TeachDlg.json")]
    public void Damaged_content_ends_a_start_with_status_3_naming_the_file(bool headless, string file)
    {
        Skip.If(!headless && Farsight.Engine.Raylib.RaylibHost.NoDisplayReason() != null, "no display");
        using var dir = new TempFolder();
        var content = Path.Combine(dir.Path, "content");
        CopyTree(Farsight.Engine.Content.ContentLibrary.FindContentRoot()!, content);
        var damaged = Path.Combine(content, file);
        File.WriteAllText(damaged, "{ ,, " + File.ReadAllText(damaged));
        var font = Path.Combine(content, "fonts", "NotoSansSC-Farsight.otf");
        if (!headless) File.WriteAllBytes(font, File.ReadAllBytes(font)[..1000]);
        string[] mode = headless ? ["--headless"] : [];
        // The frame limit ends a run whose start wrongly succeeds, so the test fails on the status
        // and does not hang.
        using var game = new GameProcess([.. mode, "--content", content, "--data-dir", Path.Combine(dir.Path, "data"), "--frames", "400"]);
        Assert.Equal(3, game.Exit());
        Assert.Contains("content error: ", game.Output);
        Assert.Contains(Path.GetFileName(file) + ": line 1", game.Output);
        Assert.DoesNotContain("font file is cut short", game.Output);
    }

    // the log of a run of the desktop program and what its save holds at the end
    static string ScriptedRun(string script, params string[] mode)
    {
        using var dir = new TempFolder();
        var data = Path.Combine(dir.Path, "data");
        using var game = new GameProcess([.. mode, "--level", "1", "--data-dir", data, "--input", script]);
        Assert.Equal(0, game.Exit(180));
        // A message about a missing audio device tells of the machine and not of the play, so it
        // is dropped before logs are compared.
        var lines = game.Output.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => !l.StartsWith("no audio device", StringComparison.Ordinal));
        var saved = System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(Path.Combine(data, "prefs.json")),
            @"\\u0022(levelId|coinCount|diamonds)\\u0022:(\d+)").Select(m => m.Value);
        return string.Join("\n", lines.Concat(saved));
    }

    [SkippableFact]
    public void A_scripted_window_run_steps_fixed_frames_and_ends_as_the_headless_run_every_time()
    {
        Skip.If(Farsight.Engine.Raylib.RaylibHost.NoDisplayReason() != null, "no display");
        var root = Path.GetDirectoryName(Farsight.Engine.Content.ContentLibrary.FindContentRoot()!)!;
        // a story win: the shot lands at one frame of the scope's sway, which real frame times would move
        var script = Path.Combine(root, "tests", "replays", "level-001-win.input");
        var headless = ScriptedRun(script, "--headless");
        Assert.Contains("sdk: finish level-1", headless);
        Assert.Contains("levelId\\u0022:2", headless);
        // Equality with the headless result shows that the window changes nothing in the play, and
        // the second window run shows that the result repeats.
        var first = ScriptedRun(script, "--size", "180x320");
        var second = ScriptedRun(script, "--size", "180x320");
        Assert.Equal(headless, first);
        Assert.Equal(first, second);
    }

    [SkippableFact]
    public void A_cut_font_ends_a_window_start_with_status_3_naming_the_file()
    {
        Skip.If(Farsight.Engine.Raylib.RaylibHost.NoDisplayReason() != null, "no display");
        using var dir = new TempFolder();
        var content = Path.Combine(dir.Path, "content");
        CopyTree(Farsight.Engine.Content.ContentLibrary.FindContentRoot()!, content);
        var font = Path.Combine(content, "fonts", "NotoSansSC-Farsight.otf");
        // The first 1000 bytes leave a file that exists and can be read but is incomplete.
        File.WriteAllBytes(font, File.ReadAllBytes(font)[..1000]);
        using var game = new GameProcess("--content", content, "--data-dir", Path.Combine(dir.Path, "data"), "--frames", "5");
        Assert.Equal(3, game.Exit());
        Assert.Contains("NotoSansSC-Farsight.otf: the font file is cut short", game.Output);
    }
}
