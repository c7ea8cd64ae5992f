/*
 * Checks the shooting range's authored content against the numbers the mode draws on. One test
 * instantiates the range template and inspects the lists that Game2Level builds from it; the other
 * reads the stage tables and badges straight from the content library.
 */
using Farsight.Engine.Content;
using Farsight.Engine.Ui;
using Farsight.Game.targetmode;

namespace Farsight.Game.Tests.targetmode;

/// <summary>The range's authored content: routes, groups, the stage tables and the rank badges.</summary>
public class RangeContentTests
{
    static (World world, Node range) LoadRange()
    {
        var world = QuietWorld.WithContent();
        var root = world.Instantiate(world.Content.GetTemplate("TargetMode"));
        return (world, root);
    }

    [Fact]
    public void The_range_holds_two_routes_of_three_stand_points_and_enough_groups_for_the_random_draws()
    {
        var (_, root) = LoadRange();
        var level = root.Find("Game2Level")!.GetComponent<Game2Level>()!;
        // The route and group lists are read only after this call, which builds them from the
        // instantiated nodes.
        level.BuildLists();
        Assert.True(level.game2PointGrount.Count >= 2);
        Assert.All(level.game2PointGrount, r => Assert.True(r.GetChild(0).ChildCount >= 3));
        Assert.True(level.normalList.Count > 91, "normal groups");
        Assert.True(level.bossList.Count > 31, "boss groups");
        Assert.NotNull(level.rocketBlast);
        Assert.False(level.rocketBlast!.ActiveSelf);
        // The first entry of either list is left out; the remaining groups must start switched off
        // and hold a normal or boss target as a direct child.
        foreach (var g in level.normalList.Skip(1).Concat(level.bossList.Skip(1)))
        {
            Assert.False(g.ActiveSelf);
            Assert.Contains(g.Children, c => c.GetComponent<TragetItem>() is { tragetType: Enums.TragetType.Traget_0 or Enums.TragetType.Traget_Boss });
        }
    }

    [Fact]
    public void Every_stage_and_rank_has_its_row_and_its_badge()
    {
        var world = QuietWorld.WithContent();
        var normal = world.Content.GetAsset<Game2Config>("Game2Config");
        var boss = world.Content.GetAsset<Game2Config>("Game2BossConfig");
        // A rank owns two normal stages and one boss stage: rank 1 has stages 1 and 2, rank 100
        // has 199 and 200. Badges run one further, to 101.
        for (int r = 1; r <= 100; r++)
        {
            Assert.NotNull(normal.GetGame2Info(2 * r - 1));
            Assert.NotNull(normal.GetGame2Info(2 * r));
            Assert.NotNull(boss.GetGame2Info(r));
        }
        for (int r = 1; r <= 101; r++) Assert.NotNull(world.Content.LoadResource<Sprite>("Game2/LvIcon/lv" + r));
        // the stages get harder with the rank
        Assert.True(normal.GetGame2Info(200)!.bloodVolume > normal.GetGame2Info(1)!.bloodVolume);
        Assert.True(boss.GetGame2Info(100)!.tipGun > boss.GetGame2Info(1)!.tipGun);
        Assert.True(boss.GetGame2Info(100)!.addCoin > boss.GetGame2Info(1)!.addCoin);
    }
}
