/*
 * Checks that the table check accepts the committed tables and stops on damaged ones with a
 * message naming the table and the key. The damaging tests copy the tables into a scratch folder,
 * change one file there and run the check on a library opened over that folder. The isBuilt
 * argument decides which screens count as present, and some tables are required only when the
 * screen that reads them does. The same check also guards the start of the game.
 */
using Farsight.Engine.Content;

namespace Farsight.Game.Tests.app;

public class TableCheckTests
{
    static ContentLibrary Library(string root) => QuietWorld.WithContent(root).Content;

    // the committed tables copied into root/tables, to be damaged there
    static string CopyTables(string root)
    {
        // Returns the tables folder, while the library has to be opened on root, its parent.
        // File.Copy does not overwrite, so root must be a fresh folder.
        var tables = Path.Combine(root, "tables");
        Directory.CreateDirectory(tables);
        foreach (var f in Directory.GetFiles(Path.Combine(ContentLibrary.FindContentRoot()!, "tables")))
            File.Copy(f, Path.Combine(tables, Path.GetFileName(f)));
        return tables;
    }

    /// <summary>
    /// There is no assert because a gap would make Run throw, and that alone fails the test.
    /// </summary>
    [Fact]
    public void The_committed_tables_cover_every_reachable_key()
        => TableCheck.Run(Library(ContentLibrary.FindContentRoot()!));

    /// <summary>
    /// Treating ResultDlg as built brings in the chapter gates, which that screen reads.
    /// </summary>
    [Fact]
    public void The_committed_chapter_gates_cover_every_chapter()
        => TableCheck.Run(Library(ContentLibrary.FindContentRoot()!), isBuilt: c => c == "ResultDlg");

    /// <summary>
    /// Each rowStart ends in a tab so that it matches the whole id: "5" with a tab finds row 5 but
    /// not 50 or 57. A play-order number and a content level differ, as in the second case, where
    /// row 118 of LevelIdConfig names level 121.
    /// </summary>
    [Theory]
    [InlineData("LevelIdConfig", "57\t", "LevelIdConfig has no row for play-order number 57")]
    [InlineData("LevelConfig", "121\t", "LevelConfig has no row for content level 121 (named by LevelIdConfig row 118)")]
    [InlineData("LevelConfig", "119\t", "LevelConfig has no row for play-order number 119")]
    [InlineData("GunAttributeConfig", "40\t", "GunAttributeConfig has no row for gun level 40")]
    [InlineData("AdIdConfig", "31\t", "AdIdConfig has no row for ad slot 31")]
    [InlineData("TaskConfig", "5\t", "TaskConfig has no row for task 5")]
    [InlineData("SignInConfig", "7\t", "SignInConfig has no row for sign-in day 7")]
    [InlineData("DiceInfoConfig", "16\t", "DiceInfoConfig has no row for dice cell 16")]
    [InlineData("PlotStatConfig", "69\t", "PlotStatConfig has no row for funnel step 69")]
    [InlineData("TragetStatConfig", "175\t", "TragetStatConfig has no row for funnel step 175")]
    [InlineData("LimitAngleConfig", "3\t", "LimitAngleConfig has no row for content level 3")]
    public void A_removed_row_fails_the_check_naming_table_and_key(string table, string rowStart, string message)
    {
        using var scratch = new TempDir();
        var tables = CopyTables(scratch.Path);
        var file = Path.Combine(tables, table + ".tsv");
        var lines = File.ReadAllLines(file).ToList();
        // Exactly one line must go. With none removed the table would be undamaged, and with two
        // the id would have been listed twice.
        Assert.Equal(1, lines.RemoveAll(l => l.StartsWith(rowStart, StringComparison.Ordinal)));
        File.WriteAllLines(file, lines);

        var e = Assert.Throws<ContentException>(() => TableCheck.Run(Library(scratch.Path)));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_short_row_fails_the_check_naming_file_line_and_column()
    {
        using var scratch = new TempDir();
        var tables = CopyTables(scratch.Path);
        var file = Path.Combine(tables, "LevelConfig.tsv");
        var lines = File.ReadAllLines(file);
        lines[5] = string.Join('\t', lines[5].Split('\t').Take(8)); // the row of content level 5 loses its last two cells
        File.WriteAllLines(file, lines);
        var e = Assert.Throws<ContentException>(() => TableCheck.Run(Library(scratch.Path)));
        Assert.Contains("LevelConfig.tsv: line 6, column 'overTime': the cell is empty", e.Message);
    }

    [Fact]
    public void The_game_refuses_to_start_on_a_missing_row()
    {
        // This content root holds nothing but tables, and the error still names the gun row, so
        // the tables are checked before other missing content stops the start.
        using var scratch = new TempDir();
        var content = Path.Combine(scratch.Path, "content");
        var gun = Path.Combine(CopyTables(content), "GunAttributeConfig.tsv");
        // ReadAllLines has read and closed the file before writing begins, so the lazy filter can
        // go back to the same path.
        File.WriteAllLines(gun, File.ReadAllLines(gun).Where(l => !l.StartsWith("12\t", StringComparison.Ordinal)));
        var e = Assert.Throws<ContentException>(() => GameStart.CreateWorld(new GameStartOptions { ContentRoot = content, Logger = new Logger { Sink = null } }));
        Assert.Contains("GunAttributeConfig has no row for gun level 12", e.Message);
    }

    [Theory]
    [InlineData("SignInConfig", "SignInItem", "SignInConfig has no row for sign-in day 1 (read by SignInItem)")]
    [InlineData("DiceInfoConfig", "DiceDlg", "DiceInfoConfig has no row for dice cell 1 (read by DiceDlg)")]
    [InlineData("UnLockGameConfig", "ResultDlg", "UnLockGameConfig has no row for chapter gate 0 (read by ResultDlg)")]
    [InlineData("Game2Config", "TragetPool", "Game2Config has no row for target-mode stage 1 (read by TragetPool)")]
    public void An_empty_table_a_built_screen_reads_fails_the_check(string table, string reader, string message)
    {
        using var scratch = new TempDir();
        var tables = CopyTables(scratch.Path);
        var file = Path.Combine(tables, table + ".tsv");
        File.WriteAllLines(file, File.ReadAllLines(file).Take(1));   // the header only
        // with the reading screen left out the table is not needed yet
        TableCheck.Run(Library(scratch.Path), isBuilt: _ => false);
        // Only the named reader counts as built now, so the same damaged table that passed a
        // moment ago is required and fails.
        var e = Assert.Throws<ContentException>(() => TableCheck.Run(Library(scratch.Path), isBuilt: c => c == reader));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_table_with_every_key_a_screen_reads_passes()
    {
        using var scratch = new TempDir();
        var tables = CopyTables(scratch.Path);
        // Seven rows for days 1 to 7, one for each day the screen reads; day 3, for example,
        // becomes id 3, type 1 and number 30.
        File.WriteAllLines(Path.Combine(tables, "SignInConfig.tsv"),
            new[] { "id\tdayName\ttype\tnumber" }.Concat(Enumerable.Range(1, 7).Select(d => $"{d}\t第{d}天\t1\t{d * 10}")));
        TableCheck.Run(Library(scratch.Path), isBuilt: c => c == "SignInItem");
        // Without an isBuilt argument the question is settled by class name: a name that no class
        // bears is not built, so its tables are not asked for.
        Assert.False(TableCheck.IsBuilt("NoSuchScreen"));
        Assert.True(TableCheck.IsBuilt("MainLayer"));
    }
}
