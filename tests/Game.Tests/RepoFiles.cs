namespace Farsight.Game.Tests;

/// <summary>Folders of the repository the tests run from (the one holding Farsight.slnx).</summary>
static class RepoFiles
{
    static readonly Lazy<string> root = new(() =>
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Farsight.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("no repository above " + AppContext.BaseDirectory);
    });

    /// <summary>tests/replays, the recorded plays.</summary>
    public static string Replays => Path.Combine(root.Value, "tests", "replays");

    /// <summary>content/levels, the authored level files.</summary>
    public static string Levels => Path.Combine(root.Value, "content", "levels");

    public static string ReplayScript(string name) => File.ReadAllText(Path.Combine(Replays, name));
}
