/*
 * Tests what showing the range mode's result dialog does to the saved rank and coins, the three
 * rank icons, the two buttons and the records on the bridge. Dialog() comes first in each test,
 * since it fills by hand the image and button fields that OnShow works with. A test then sets the
 * rank and game2Success on the fixture, calls OnShow and reads the results back. OnShow itself
 * raises the saved rank after a win, so the rank set before the call is the one played and the
 * saved one afterwards is already the next.
 */
using Farsight.Game.targetmode;

namespace Farsight.Game.Tests.targetmode;

public class RankResultTests
{
    // a result dialog built in code: without clips every step follows at once
    static (RangeFixture f, Game2ResultDlg dlg, app.RecordingBridge bridge) Dialog()
    {
        var f = new RangeFixture(content: true);
        var bridge = app.RecordingBridge.On(f.World);
        f.World.CreateNode("SDKControl").AddComponent<SDKControl>();
        var node = f.World.CreateNode("Game2ResultDlg");
        var dlg = node.AddComponent<Game2ResultDlg>();
        // The node name doubles as the field name for reflection, so a renamed dialog field makes
        // GetField return null and stops the setup of these tests with an exception.
        foreach (var name in new[] { "oldImg", "now_SuccessImg", "now_FailImg", "nextImg" })
        {
            var img = f.World.CreateNode(name, node).AddComponent<Farsight.Engine.Ui.UiImage>();
            typeof(Game2ResultDlg).GetField(name)!.SetValue(dlg, img);
        }
        dlg.nextBtn = f.World.CreateNode("NextBtn", node);
        dlg.RestartBtn = f.World.CreateNode("RestartBtn", node);
        return (f, dlg, bridge);
    }

    [Fact]
    public void A_won_rank_rises_pays_its_boss_row_and_every_third_win_shown_counts_toward_the_interstitial()
    {
        var (f, dlg, bridge) = Dialog();
        f.Data.lvInyerstitial = 3;
        double coins = f.Data.coinCount;
        // The saved rank and the win count both carry over between rounds: win 3 leaves rank 4 and
        // a count of 0, win 4 leaves rank 5 and a count of 1.
        for (int win = 1; win <= 6; win++)
        {
            f.Gun.game2Success = true;
            dlg.OnShow(null);
            Assert.Equal(win + 1, f.Data.game2Lv);
            Assert.Equal(win % 3, dlg.continuityLv);   // back to 0 with the interstitial at the 3rd and 6th win
        }
        // The six wins together must add 300 + 2500 = 2800 coins.
        Assert.Equal(coins + 300 + 5 * 500, f.Data.coinCount);   // boss rows 1..6
        // The level name is 300 plus the rank played, not the rank reached: winning rank 1 reports
        // 301 although the saved rank is then 2.
        Assert.Equal(new[] { "finish level-301", "finish level-302" }, bridge.Levels.Take(2));
        // a failure neither raises the rank nor counts toward the interstitial
        f.Gun.game2Success = false;
        // The same dialog is shown again after the six wins, so rank 7 and count 0 are the values
        // it already had and must keep.
        dlg.OnShow(null);
        Assert.Equal(7, f.Data.game2Lv);
        Assert.Equal(0, dlg.continuityLv);
        Assert.Equal((true, false), (dlg.RestartBtn!.ActiveSelf, dlg.nextBtn!.ActiveSelf));
    }

    [Theory]
    [InlineData(1, true, false, "", "Game2/LvIcon/lv2", "Game2/LvIcon/lv3")]
    [InlineData(1, false, false, "", "Game2/LvIcon/lv1", "Game2/LvIcon/lv2")]
    [InlineData(100, true, true, "Game2/LvIcon/lv100", "Game2/LvIcon/lv101", null)]  // past the highest rank: no next icon
    public void The_icons_show_the_old_the_current_and_the_next_rank(int rank, bool win, bool old, string oldIcon, string now, string? next)
    {
        var (f, dlg, _) = Dialog();
        f.Data.game2Lv = rank;
        f.Gun.game2Success = win;
        dlg.OnShow(null);
        // For these rows the old icon is hidden just in the second one, a failure at rank 1. A win
        // at rank 1 shows it even though the row's old flag is false.
        Assert.Equal(old || rank != 1 || win, dlg.oldImg!.Node.ActiveSelf);
        if (oldIcon.Length > 0) Assert.Equal(oldIcon, dlg.oldImgPart);
        Assert.Equal(now, dlg.nowImgPart);
        Assert.Equal(next != null, dlg.nextImg!.Node.ActiveSelf);
        if (next != null) Assert.Equal(next, dlg.nextIconPart);
    }

    [Theory]
    [InlineData(3, 3)]    // the last rank with an authored boss group pays its own row
    [InlineData(4, 7)]    // past the boss groups: the row of the boss group drawn at rank start
    public void A_won_rank_pays_its_own_boss_row_or_the_drawn_one_past_the_boss_groups(int rank, int paidRow)
    {
        var (f, dlg, _) = Dialog();
        // Row i pays i * 100 coins, so the amount names the row it came from: 300 is row 3 and 700
        // is row 7. The table is swapped in after Dialog() so that it replaces the fixture's own.
        ConfigManager.Instance!.game2BossConfig = app.Tables.Make<Game2Config>("game2LevelId\tbulletNum\tbloodVolume\tcenterValue\ttipGun\taddCoin",
            Enumerable.Range(1, 10).Select(i => $"{i}\t8\t250\t2\t1\t{i * 100}").ToArray());
        // The drawn id is set for both cases. Rank 3 has to ignore it and pay 300, rank 4 has to
        // use it and pay 700.
        f.Level.randomBossId = 7;
        f.Data.game2Lv = rank;
        double coins = f.Data.coinCount;
        f.Gun.game2Success = true;
        dlg.OnShow(null);
        Assert.Equal(paidRow * 100, dlg.addCoinNum);
        Assert.Equal(coins + paidRow * 100, f.Data.coinCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_to_the_lobby_sends_the_funnel_step_of_the_rank_played_after_a_win_as_after_a_failure(bool win)
    {
        var (f, dlg, bridge) = Dialog();
        var stats = f.World.CreateNode("Statistics").AddComponent<Statistics>();
        // Steps for ranks 4 and 5 both exist, so a lookup by the wrong rank would send a real text
        // and be caught below.
        stats.tragetStatData = app.Tables.Make<TragetStatConfig>("id\tvalue", "163\tshown 4", "173\tback 4", "174\tback 5");
        f.Data.game2Lv = 4;
        f.Gun.game2Success = win;
        dlg.OnShow(null);
        // After a win OnShow has already raised the saved rank to 5, yet the step sent here must
        // still be the one of rank 4, which was played.
        dlg.Hide("BackMainBtn");
        Assert.Contains(("147", "Route1", "back 4"), bridge.Statistics);
        Assert.DoesNotContain(("147", "Route1", "back 5"), bridge.Statistics);
    }
}
