using Farsight.Engine.Content;

namespace Farsight.Game.Tests.app;

public class TableTests
{
    [Fact]
    public void A_lookup_answers_the_first_row_with_the_key_or_nothing()
    {
        var tasks = new TaskConfig();
        tasks.ReSetData(new() { "id", "name", "des", "dianNum", "taskAllNum" },
            Tables.Rows("0\t看视频\t观看视频\t10\t3", "1\t合成\t合成枪支\t20\t15", "0\t重复\t后一行\t99\t99"));
        // Both rows with id 0 stay in the list; only the lookup settles on the first of them.
        Assert.Equal(3, tasks.infos.Count);
        Assert.Equal("看视频", tasks.GetTaskInfo(0)!.name);
        Assert.Equal(15, tasks.GetTaskInfo(1)!.taskAllNum);
        Assert.Null(tasks.GetTaskInfo(7));
    }

    [Fact]
    public void Tables_keyed_by_another_column_look_up_by_it()
    {
        var stages = new Game2Config();
        stages.ReSetData(new() { "game2LevelId", "bulletNum", "bloodVolume", "centerValue", "tipGun", "addCoin" },
            Tables.Rows("4\t6\t250.5\t1.5\t3\t9007199254740993"));
        var row = stages.GetGame2Info(4)!;
        Assert.Equal(250.5f, row.bloodVolume);
        // 9007199254740993 is 2^53 + 1, which a double would round to 9007199254740992, so the
        // cell cannot have passed through floating point.
        Assert.Equal(9007199254740993L, row.addCoin);
        Assert.Null(stages.GetGame2Info(1));
    }

    [Fact]
    public void A_rebuild_replaces_the_rows()
    {
        var gates = new UnLockGameConfig();
        gates.ReSetData(new() { "id", "lv" }, Tables.Rows("0\t2", "1\t4"));
        // Were rows appended, infos would hold three and the lookup for 0 would still find the
        // first, with lv 2.
        gates.ReSetData(new() { "id", "lv" }, Tables.Rows("0\t3"));
        Assert.Single(gates.infos);
        Assert.Equal(3, gates.GetUnLockGameInfoInfo(0)!.lv);
    }

    [Fact]
    public void A_cell_that_does_not_parse_names_the_table_line_and_column()
    {
        var sets = new TaoZhuangConfig();
        // The bad cell is 'x4', eighth in the row and so under toufaId.
        var e = Assert.Throws<ContentException>(() => sets.ReSetData(
            new() { "id", "title", "des", "iconId", "all", "waiyiId", "kuziId", "toufaId", "biaoqingId", "xieziId" },
            Tables.Rows("0\t初始\t描述\t1\t5\t1,2\t3\tx4\t\t")));
        Assert.Contains("TaoZhuangConfig", e.Message);
        Assert.Contains("line 2", e.Message);
        Assert.Contains("toufaId", e.Message);
    }

    [Fact]
    public void List_cells_read_as_lists_of_part_ids()
    {
        var sets = new TaoZhuangConfig();
        sets.ReSetData(new() { "id", "title", "des", "iconId", "all", "waiyiId", "kuziId", "toufaId", "biaoqingId", "xieziId" },
            Tables.Rows("1\t警探\t一套\t2\t4\t1,2\t3\t\t5\t6"));
        var row = sets.GetTankInfo(1)!;
        Assert.Equal(new[] { 1, 2 }, row.waiyiId);
        // An empty cell gives an empty list, not null and not a parse error.
        Assert.Empty(row.toufaId);
    }

    /// <summary>
    /// Table class, row, field name and expected value. The comparison is between boxed objects, so
    /// write the literal in the field's own type, as in 50L or 0.25f. In the SignInConfig row,
    /// number is read from index 3.
    /// </summary>
    public static TheoryData<Type, string, string, object> GridRows => new()
    {
        { typeof(AdLvUpGun), "3\t1\t4\t2\t35", "rate", 35 },
        { typeof(CharacterCombineConfig), "2\t1\t800\t12\t风衣\t3\t一件风衣", "characterName", "风衣" },
        { typeof(DiceInfoConfig), "5\t1\t300\t0.25", "percent", 0.25f },
        { typeof(Game2Config), "9\t6\t120.5\t1.5\t4\t900", "tipGun", 4 },
        { typeof(SignInConfig), "2\t第二天\t1\t50", "number", 50L },
        { typeof(TankConfig), "7\t沙鹰\tgun7\t20\t110\t9\t12\t300\t1.5", "shootingDistance", 300 },
        { typeof(TaoZhuangConfig), "1\t警探\t一套\t2\t4\t1,2\t3\t\t5\t6", "all", 4 },
        { typeof(UnLockGameConfig), "0\t6", "lv", 6 },
    };

    [Theory]
    [MemberData(nameof(GridRows))]
    public void Grid_imports_read_cells_by_column_index_whatever_the_header_says(Type type, string row, string field, object expected)
    {
        var table = (BaseConfig)Activator.CreateInstance(type)!;
        // a header of other names, in another order: only the position of a cell decides its field
        table.ReSetData(new() { "z", "y", "x" }, Tables.Rows(row));
        // Each table has its own row class, so infos and the field are reached by name through
        // reflection; a renamed field shows up only when the test runs.
        var infos = (System.Collections.IList)type.GetField("infos")!.GetValue(table)!;
        var first = infos[0]!;
        Assert.Equal(expected, first.GetType().GetField(field)!.GetValue(first));
    }

    [Fact]
    public void A_table_file_whose_header_strays_from_the_column_order_fails_naming_file_and_column()
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "SignInConfig.tsv");
        File.WriteAllText(path, "id\ttype\tdayName\tnumber\n1\t1\t第一天\t20\n");
        var e = Assert.Throws<ContentException>(() => new SignInConfig("SignInConfig", path));
        // Columns count from 0 here and lines from 1: 'type' stands second, hence column 1.
        Assert.Equal($"{path}: line 1, column 1: the header says 'type' where the table reads 'dayName'", e.Message);
        File.WriteAllText(path, "id\tdayName\ttype\tnumber\n1\t第一天\t1\t20\n");
        Assert.Equal(20L, new SignInConfig("SignInConfig", path).GetSignInfo(1)!.number);
    }
}
