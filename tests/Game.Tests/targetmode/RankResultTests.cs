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
        for (int win = 1; win <= 6; win++)
        {
            f.Gun.game2Success = true;
            dlg.OnShow(null);
            Assert.Equal(win + 1, f.Data.game2Lv);
            Assert.Equal(win % 3, dlg.continuityLv);   // back to 0 with the interstitial at the 3rd and 6th win
        }
        Assert.Equal(coins + 300 + 5 * 500, f.Data.coinCount);   // boss rows 1..6
        Assert.Equal(new[] { "finish level-301", "finish level-302" }, bridge.Levels.Take(2));
        // a failure neither raises the rank nor counts toward the interstitial
        f.Gun.game2Success = false;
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
        Assert.Equal(old || rank != 1 || win, dlg.oldImg!.Node.ActiveSelf);
        if (oldIcon.Length > 0) Assert.Equal(oldIcon, dlg.oldImgPart);
        Assert.Equal(now, dlg.nowImgPart);
        Assert.Equal(next != null, dlg.nextImg!.Node.ActiveSelf);
        if (next != null) Assert.Equal(next, dlg.nextIconPart);
    }
}
