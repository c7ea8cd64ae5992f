/*
 * Checks the level tables from two sides. Some tests read the shipped content and follow a
 * play-order number through LevelIdConfig to its row in LevelConfig. Others feed small
 * tab-separated rows to ReSetData, to pin down how cells map to fields and which input stops the
 * import with a ContentException. The last test covers DatasInfo, which picks the visible player
 * rig and inverts the ray mask when it is enabled.
 */
using Farsight.Engine.Content;

namespace Farsight.Game.Tests.level;

public class LevelTableTests
{
    // the recommended gun (tipGun) is tuned with each level's content, so only its range is checked here
    [Theory]
    [InlineData(1, 1)]
    [InlineData(11, 11)]
    [InlineData(54, 54)]
    [InlineData(55, 55)]
    [InlineData(118, 121)]
    [InlineData(119, 122)]
    public void A_play_order_number_maps_to_its_content_level_and_gun(int order, int content)
    {
        var world = QuietWorld.WithContent();
        var ids = world.Content.GetAsset<LevelIdConfig>("LevelIdConfig");
        var row = ids.GetLevelIdInfo(order)!;
        // Play order and content level are separate numbers: they agree up to 55 in these cases,
        // but order 118 plays content 121.
        Assert.Equal(content, row.levelId);
        Assert.InRange(row.tipGun, 1, 40); // the gun table's levels
        var level = world.Content.GetAsset<LevelConfig>("LevelConfig").GetTankInfo(content)!;
        Assert.NotEqual("", level.target);
        Assert.InRange(level.sceneId, 0, 3);
        // A level needs at least one kill and no more kills than bullets, so that one bullet per
        // kill is enough to win.
        Assert.InRange(level.killPeople, 1, level.bullet);
    }

    [Fact]
    public void Environments_other_levels_expect_are_in_the_table()
    {
        var levels = QuietWorld.WithContent().Content.GetAsset<LevelConfig>("LevelConfig");
        Assert.Equal(2, levels.GetTankInfo(12)!.sceneId);
        Assert.Equal(2, levels.GetTankInfo(23)!.sceneId);
        Assert.Equal(0, levels.GetTankInfo(29)!.sceneId);
    }

    // a sheet row: id, target, describe, tip, (unread), sceneId, (unread), bullet, runBullet, killPeople, overTime, coinNum
    static List<string> Sheet(string row) => app.Tables.Cells(row);

    static readonly List<string> SheetHeader = Sheet("编号\t目标\t描述\t提示\t备注\t场景\t备注2\t子弹\t跑子弹\t击杀\t时间\t金币");

    [Fact]
    public void The_first_row_of_a_key_wins_and_large_rewards_survive_the_import()
    {
        var levels = new LevelConfig();
        // Both rows have key 7 and the lookup returns the first. Its reward, 4294967296, is 2 to
        // the power 32 and does not fit in an int, so coinNum has to stay a long through parsing.
        // An unknown key gives null, not an exception.
        levels.ReSetData(SheetHeader, new()
        {
            Sheet("7\t甲\t描述\t提示\tx\t1\tx\t3\t3\t1\t-5\t4294967296"),
            Sheet("7\t乙\t描述\t提示\tx\t2\tx\t3\t3\t1\t0\t1"),
        });
        var row = levels.GetTankInfo(7)!;
        Assert.Equal("甲", row.target);
        Assert.Equal(4294967296L, row.coinNum);
        Assert.Equal(-5, row.overTime);
        Assert.Null(levels.GetTankInfo(8));
    }

    [Fact]
    public void The_sheet_import_reads_cells_by_column_and_skips_columns_4_and_6()
    {
        var levels = new LevelConfig();
        // Counting from zero, cell 5 is the scene (2) and cell 7 the bullets (5). Cells 4 and 6
        // hold plain words, so reading either as a number would throw.
        levels.ReSetData(SheetHeader, new() { Sheet("12\t目标\t描述\t提示\t备注\t2\t不读\t5\t4\t3\t60\t800") });
        var r = levels.GetTankInfo(12)!;
        Assert.Equal(("目标", "描述", "提示"), (r.target, r.describe, r.tip));
        Assert.Equal((2, 5, 4, 3, 60, 800L), (r.sceneId, r.bullet, r.runBullet, r.killPeople, r.overTime, r.coinNum));

        var ids = new LevelIdConfig();
        ids.ReSetData(Sheet("序号\t关卡\t推荐枪"), new() { Sheet("118\t121\t36") });
        Assert.Equal((121, 36), (ids.GetLevelIdInfo(118)!.levelId, ids.GetLevelIdInfo(118)!.tipGun));
    }

    [Theory]
    [InlineData("12\t目标\t描述\t提示\t备注\t2\t不读\t5\t4\t3\t60", "11 cells")]
    [InlineData("12\t目标\t描述\t提示\t备注\t\t不读\t5\t4\t3\t60\t800", "'sceneId'")]
    [InlineData("12\t目标\t描述\t提示\t备注\t2\t不读\t5\t4\t3\t1.5\t800", "overTime")]
    public void A_short_row_or_a_cell_that_is_not_a_whole_number_stops_the_sheet_import(string row, string named)
    {
        // The three cases fail differently: 11 cells against 12 headings, an empty number cell,
        // and 1.5 where a whole number is needed. The message has to give the cell count or the
        // column, so that whoever edits the sheet can find the place.
        var e = Assert.Throws<ContentException>(() => new LevelConfig().ReSetData(SheetHeader, new() { Sheet(row) }));
        Assert.Contains(named, e.Message);
        // The id table refuses short rows too: two cells under three headings.
        Assert.Throws<ContentException>(() => new LevelIdConfig().ReSetData(Sheet("a\tb\tc"), new() { Sheet("1\t2") }));
    }

    [Fact]
    public void A_cell_that_is_not_a_whole_number_stops_the_import_naming_the_place()
    {
        var ids = new LevelIdConfig();
        var e = Assert.Throws<ContentException>(() => ids.ReSetData(new() { "id", "levelId", "tipGun" }, new() { new() { "1", "x", "1" } }));
        Assert.Contains("levelId", e.Message);
    }

    [Fact]
    public void The_game_type_shows_one_rig_and_the_ray_mask_skips_layer_10_once_enabled()
    {
        var world = QuietWorld.Make();
        var node = world.CreateNode("DatasInfo");
        // The node is switched off before the component is added, so the enabling code waits until
        // the rig list is filled; the mask can then be read both before and after.
        node.SetActive(false);
        var types = node.AddComponent<DatasInfo>();
        Assert.Equal(1024, types.layerMask);
        var story = world.CreateNode("Story");
        var range = world.CreateNode("Range");
        var extra = world.CreateNode("Extra");
        types.playerTypeList = new() { story, range, extra };
        node.SetActive(true);
        // Enabling flips every bit: 1024 is bit 10 alone, and its complement, -1025, is every
        // layer except 10.
        Assert.Equal(-1025, types.layerMask);
        Assert.Equal(0, types.layerMask & (1 << LayerId.NoShow));
        Assert.Equal(Enums.GameType.game1, types.gameType);
        Assert.True(story.ActiveSelf);
        Assert.False(range.ActiveSelf);

        types.ShowPlayerType(Enums.GameType.game2);
        // The whole list is compared, since choosing a type must also switch off the rig shown
        // before it.
        Assert.Equal((false, true, false), (story.ActiveSelf, range.ActiveSelf, extra.ActiveSelf));
    }
}
