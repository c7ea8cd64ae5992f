/*
 * Checks which events Statistics sends, and that a funnel step goes out only once per saved
 * record. Make puts a recording bridge on the world, which keeps each sent event as a triple of
 * texts, and gives Statistics two tables of one row each. The steps already sent are remembered in
 * AppData, so the memory lasts over a restart only if the record was saved to the same folder.
 */
namespace Farsight.Game.Tests.app;

public class StatisticsTests
{
    static (Statistics stats, RecordingBridge bridge) Make(World world)
    {
        var bridge = RecordingBridge.On(world);
        var stats = world.CreateNode("Statistics").AddComponent<Statistics>();
        // The story table knows only id 4 and the target table only id 0, so another id, such as
        // 33 below, has no row.
        stats.plotStatData = Tables.Make<PlotStatConfig>("id\tvalue", "4\t第5关结算界面展示");
        stats.tragetStatData = Tables.Make<TragetStatConfig>("id\tvalue", "0\t打靶模式第1级第1节点开始");
        world.CreateNode("Formula").AddComponent<Formula>();
        return (stats, bridge);
    }

    [Fact]
    public void A_funnel_step_is_sent_once_and_not_again_after_a_restart()
    {
        using var dir = new TempDir();
        var world = QuietWorld.Make(dir.Path);
        var (stats, bridge) = Make(world);
        stats.PlotStatDic(4);
        stats.PlotStatDic(4);
        // The recorded triple for this call carries 147 and Route1, not the 149 and Route3 passed
        // in; only the text comes through as given.
        Statistics.OtherStatDic(149, "Route3", "首次点击剧情关卡开始游戏按钮");
        Statistics.OtherStatDic(149, "Route3", "首次点击剧情关卡开始游戏按钮");
        stats.TragetStatDic(0);
        Assert.Equal(new[]
        {
            ("147", "Route1", "第5关结算界面展示"),
            ("147", "Route1", "首次点击剧情关卡开始游戏按钮"),
            ("147", "Route1", "打靶模式第1级第1节点开始"),
        }, bridge.Statistics);
        // Without this save the second world would load no memory of the sent steps and would send
        // them again.
        AppData.SaveData();

        var again = QuietWorld.Make(dir.Path);
        var (stats2, bridge2) = Make(again);
        stats2.PlotStatDic(4);
        Statistics.OtherStatDic(149, "Route3", "首次点击剧情关卡开始游戏按钮");
        stats2.TragetStatDic(0);
        Assert.Empty(bridge2.Statistics);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_funnel_step_without_a_row_logs_and_is_not_remembered(bool story)
    {
        var world = QuietWorld.Make();
        var (stats, bridge) = Make(world);
        if (story) stats.PlotStatDic(33);
        else stats.TragetStatDic(33);
        Assert.Empty(bridge.Statistics);
        Assert.Empty(AppData.Instance.plotStatDic);
        Assert.Empty(AppData.Instance.tragetStatDic);
        Assert.True(world.Log.Contains((story ? "PlotStatConfig" : "TragetStatConfig") + ": no row with id 33"));
    }

    [Fact]
    public void Target_mode_events_carry_the_rank_and_the_node()
    {
        var world = QuietWorld.Make();
        var (stats, bridge) = Make(world);
        // TragetNoBullet takes no argument, so its rank and node have to come from stored state.
        // The rank 4 then shows up both in the key, as T4, and in the text, as Lv4.
        AppData.Instance.game2Lv = 4;
        AppData.Instance.game2LevelId = 7;
        stats.TragetNoBullet();
        stats.TragetNoGun(7);
        stats.TragetExit(10);
        // TragetNoGun was called before TragetExit but is missing here, because its event waits
        // for the next frame and so ends up last.
        Assert.Equal(new[] { ("105", "T4_NB", "Lv4_节点1_子弹耗尽"), ("105", "T4_OUT", "Lv4_节点5_退出") }, bridge.Statistics);
        world.Steps(1); // the gun-too-weak event goes one frame later
        Assert.Equal(("105", "T4IG", "Lv4_节点2_等级不匹配"), bridge.Statistics[^1]);
        // The value 23 sends nothing, so the count stays at the three events above.
        stats.DefeatReason17(23);
        Assert.Equal(3, bridge.Statistics.Count);
    }
}
