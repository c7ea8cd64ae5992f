using Farsight.Engine.Core;
using Farsight.Engine.Storage;

namespace Farsight.Engine.Tests.Storage;

public class PrefsTests
{
    static Prefs Open(string dir, Logger? log = null) => new(dir, log ?? new Logger { Sink = null });

    [Fact]
    public void Values_survive_a_flush_and_a_reopen()
    {
        using var dir = new TempDir();
        var p = Open(dir.Path);
        p.SetString("AppData", "{\"名字\":\"狙击手\"}");
        p.SetInt("level", 12);
        p.SetFloat("volume", 0.5f);
        p.Flush();
        var q = Open(dir.Path);
        Assert.Equal("{\"名字\":\"狙击手\"}", q.GetString("AppData"));
        Assert.Equal(12, q.GetInt("level"));
        Assert.Equal(0.5f, q.GetFloat("volume"));
        Assert.Equal("none", q.GetString("missing", "none"));
        Assert.False(File.Exists(q.TempPath));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_the_backup_is_used()
    {
        using var dir = new TempDir();
        var p = Open(dir.Path);
        p.SetInt("coins", 1);
        p.Flush();
        p.SetInt("coins", 2);
        p.Flush(); // the backup now holds coins = 1
        File.WriteAllText(p.FilePath!, "{ not json");

        var log = new Logger { Sink = null };
        var q = Open(dir.Path, log);
        Assert.Equal(1, q.GetInt("coins"));
        Assert.Single(q.SetAside);
        Assert.Equal("{ not json", File.ReadAllText(q.SetAside[0]));
        Assert.Equal(1, log.ErrorCount);
    }

    [Fact]
    public void A_damaged_file_without_backup_starts_empty_and_is_kept()
    {
        using var dir = new TempDir();
        File.WriteAllText(Path.Combine(dir.Path, Prefs.FileName), "\u0000garbage");
        var q = Open(dir.Path);
        Assert.False(q.HasKey("coins"));
        Assert.Single(q.SetAside);
        Assert.True(File.Exists(q.SetAside[0]));
        q.SetInt("coins", 3);
        q.Flush();
        Assert.True(File.Exists(q.SetAside[0])); // never overwritten
    }

    [Fact]
    public void A_crash_between_write_and_rename_keeps_the_last_good_file()
    {
        using var dir = new TempDir();
        var p = Open(dir.Path);
        p.SetInt("coins", 5);
        p.Flush();
        // the temporary file of an interrupted save: half written
        File.WriteAllText(p.TempPath!, "{\"ints\":{\"coins\":6");
        var q = Open(dir.Path);
        Assert.Equal(5, q.GetInt("coins"));
        q.SetInt("coins", 7);
        q.Flush();
        Assert.Equal(7, Open(dir.Path).GetInt("coins"));
    }
}
