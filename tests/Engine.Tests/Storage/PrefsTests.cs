/*
 * Checks that saved preferences survive restarts, damaged files, interrupted saves and a full
 * disk. A test sets values on one Prefs, flushes them, and opens a second Prefs on the same folder
 * to play the part of the next start. Three files matter: the main file, the backup with the save
 * before it, and a temporary file that is written first. Values reach the disk on Flush, so tests
 * that damage or inspect files flush beforehand.
 */
using Farsight.Engine.Core;
using Farsight.Engine.Storage;

namespace Farsight.Engine.Tests.Storage;

public class PrefsTests
{
    /// <summary>
    /// Without a logger from the caller the messages go nowhere; a test that checks messages passes
    /// its own and reads it afterwards.
    /// </summary>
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
        // The temporary file must be gone once the save is complete.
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
        // Opening finds the broken main file, moves it away with its content intact, logs one
        // error and takes the values from the backup, so coins is 1 and not 2.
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
        // Nothing was flushed before, so there is no backup to fall back on.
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
        // The leftover temporary file says 6 but was never put in place, so 5 is the value that
        // counts. The next flush must work in spite of that leftover.
        Assert.Equal(5, q.GetInt("coins"));
        q.SetInt("coins", 7);
        q.Flush();
        Assert.Equal(7, Open(dir.Path).GetInt("coins"));
    }

    // what a later start would read from a file: its coins, or null when it is missing or not whole
    static int? CoinsIn(string path)
    {
        // Reads the JSON directly and not through Prefs, because opening a Prefs could itself move
        // a damaged file aside and change what is being checked. A file without the coins entry
        // also gives null.
        if (!File.Exists(path)) return null;
        try
        {
            return System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))?["ints"]?["coins"]?.GetValue<int>();
        }
        catch (System.Text.Json.JsonException) { return null; }
    }

    [Fact]
    public void A_kill_at_any_step_of_a_save_leaves_the_old_or_the_new_file_whole()
    {
        using var dir = new TempDir();
        var p = Open(dir.Path);
        p.SetInt("coins", 1);
        p.Flush();
        // The second flush brings main to 2 and backup to 1, so the watched save of 3 has both
        // files to replace.
        p.SetInt("coins", 2);
        p.Flush();
        var seen = new List<string>();
        // Runs in the middle of Flush, after each step of the save, so what it finds on disk is
        // what a process killed at that point would leave.
        p.FlushStep = step =>
        {
            seen.Add(step);
            var main = CoinsIn(p.FilePath!);
            var backup = CoinsIn(p.BackupPath!);
            // the backup is never an empty or half file, and a start there finds the old or the new record
            Assert.True(!File.Exists(p.BackupPath) || backup != null, $"{step}: the backup is not whole");
            // && binds tighter than ||: either main holds 2 or 3, or main is missing and the
            // backup already holds 2. A missing main with the backup still at 1 would mean the
            // save of 2 was lost.
            Assert.True(main is 2 or 3 || main == null && backup is 2, $"{step}: main {main}, backup {backup}");
            // A fresh start at this point must read the main file, or the backup if main is
            // missing.
            Assert.Equal(main ?? backup, Open(dir.Path).GetInt("coins"));
        };
        p.SetInt("coins", 3);
        p.Flush();
        Assert.Equal(new[] { "new file written", "old file is the backup", "new file in place" }, seen);
        Assert.Equal((3, 2), (CoinsIn(p.FilePath!), CoinsIn(p.BackupPath!)));
    }

    /// <summary>Makes the next write of the temporary file meet a full disk: the name leads to /dev/full.</summary>
    internal static void FillDisk(Prefs p) => File.CreateSymbolicLink(p.TempPath!, "/dev/full");

    [SkippableFact]
    public void A_full_disk_keeps_the_last_good_save_removes_the_partial_file_says_so_once_and_tries_again()
    {
        // The device file exists only on some systems; elsewhere the test is skipped, not failed.
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full to stand for a full disk");
        using var dir = new TempDir();
        var log = new Logger { Sink = null };
        var p = Open(dir.Path, log);
        p.SetInt("coins", 1);
        p.Flush();
        for (int coins = 2; coins <= 4; coins++)
        {
            // Set up anew in each round, because the failed flush removes the link along with the
            // partial file.
            FillDisk(p);
            p.SetInt("coins", coins);
            p.Flush();
            Assert.True(p.Failing);
            // LinkTarget looks at the link itself, so a link left behind is noticed even if
            // File.Exists does not report it.
            Assert.False(File.Exists(p.TempPath) || new FileInfo(p.TempPath!).LinkTarget != null, "the partial file is left");
            Assert.Equal(1, CoinsIn(p.FilePath!));
        }
        // Three failed saves in a row must give one message, not three.
        Assert.Single(log.Lines, l => l.Contains("could not write") && l.Contains("progress is not being saved"));

        // the disk has room again: the next save gets through
        p.Flush();
        Assert.False(p.Failing);
        // The 4 was set during the last failed round and stayed in memory, so this flush needs no
        // new value. The backup takes the 1 that was the last good save.
        Assert.Equal((4, 1), (CoinsIn(p.FilePath!), CoinsIn(p.BackupPath!)));
        Assert.Contains(log.Lines, l => l.Contains("is written again"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_or_the_backup_is_set_aside_and_saving_goes_on()
    {
        using var dir = new TempDir();
        // Folders stand where both files belong, so neither can be read or replaced until it is
        // moved away.
        Directory.CreateDirectory(Path.Combine(dir.Path, Prefs.FileName));
        Directory.CreateDirectory(Path.Combine(dir.Path, Prefs.FileName + ".bak"));
        var log = new Logger { Sink = null };
        var p = Open(dir.Path, log);
        Assert.False(p.HasKey("coins"));
        p.SetInt("coins", 4);
        p.Flush();
        // The second flush follows once a good main file exists, and after it the backup must hold
        // 4 too.
        p.Flush();
        Assert.Equal(4, Open(dir.Path).GetInt("coins"));
        Assert.Equal(4, CoinsIn(p.BackupPath!));
        // One entry for the folder in place of the main file and one for that of the backup; both
        // still exist under their new names.
        Assert.Equal(2, p.SetAside.Count);
        Assert.All(p.SetAside, a => Assert.True(Directory.Exists(a)));
        Assert.DoesNotContain(log.Lines, l => l.Contains("could not write"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_named_with_the_reason()
    {
        using var dir = new TempDir();
        // Null means the folder can be written, even when it and its parent do not exist yet.
        Assert.Null(Prefs.Unwritable(Path.Combine(dir.Path, "new", "deeper")));
        var file = Path.Combine(dir.Path, "a-file");
        File.WriteAllText(file, "");
        // a folder under a plain file cannot be made, whoever runs the test
        Assert.NotNull(Prefs.Unwritable(Path.Combine(file, "data")));
    }

    [Fact]
    public void The_backup_answers_a_key_of_its_own()
    {
        using var dir = new TempDir();
        var p = Open(dir.Path);
        Assert.Null(p.GetBackupString("AppData"));
        p.SetString("AppData", "old");
        p.Flush();
        p.SetString("AppData", "new");
        p.Flush();
        // The backup is one save behind: the flush of "new" left "old" there.
        Assert.Equal("old", p.GetBackupString("AppData"));
        File.WriteAllText(p.BackupPath!, "{ broken");
        // The same Prefs answered "old" a moment ago, so the backup is read from disk at each
        // call, and a broken one gives null instead of an exception.
        Assert.Null(p.GetBackupString("AppData"));
    }
}
