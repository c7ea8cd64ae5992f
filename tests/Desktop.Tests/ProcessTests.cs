namespace Farsight.Desktop.Tests;

public class ProcessTests
{
    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public void A_headless_run_stopped_by_a_signal_saves_and_exits_cleanly(string signal)
    {
        using var dir = new TempFolder();
        using var game = new GameProcess("--headless", "--data-dir", dir.Path);
        Assert.True(game.WaitFor("lobby page shown"), game.Output);
        Assert.False(File.Exists(Path.Combine(dir.Path, "prefs.json")));   // nothing saved until the quit
        game.Signal(signal);
        Assert.Equal(0, game.Exit());
        Assert.Contains("\"AppData\"", File.ReadAllText(Path.Combine(dir.Path, "prefs.json")));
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
        if (!real.Contains("--data-dir")) real.AddRange(new[] { "--data-dir", Path.Combine(dir.Path, "data") });
        using var game = new GameProcess(real.ToArray());
        Assert.Equal(status, game.Exit());
        Assert.Contains(message, game.Output);
    }
}
