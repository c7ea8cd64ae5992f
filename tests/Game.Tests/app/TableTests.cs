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
        Assert.Equal(9007199254740993L, row.addCoin);
        Assert.Null(stages.GetGame2Info(1));
    }

    [Fact]
    public void A_rebuild_replaces_the_rows()
    {
        var gates = new UnLockGameConfig();
        gates.ReSetData(new() { "id", "lv" }, Tables.Rows("0\t2", "1\t4"));
        gates.ReSetData(new() { "id", "lv" }, Tables.Rows("0\t3"));
        Assert.Single(gates.infos);
        Assert.Equal(3, gates.GetUnLockGameInfoInfo(0)!.lv);
    }

    [Fact]
    public void A_cell_that_does_not_parse_names_the_table_line_and_column()
    {
        var sets = new TaoZhuangConfig();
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
        Assert.Empty(row.toufaId);
    }
}
