/*
 * Opens the briefing dialog through the fixture and checks what it shows for a level and the
 * player's gun, then that closing it from the lobby starts nothing. The gun level and teaching
 * flag live in the shared AppData, so the tests that depend on them set them before the briefing
 * opens.
 */
namespace Farsight.Game.Tests.level.start;

public sealed class BriefingTests
{
    [Fact]
    public void The_briefing_names_the_level_and_its_goal_and_judges_the_gun()
    {
        using var f = new LevelFixture();
        AppData.Instance.curTank = 1;
        var dlg = f.OpenBriefing(2);
        Assert.Equal("第2关", dlg.lv!.Text);
        Assert.Equal("目标:解救人质", dlg.target!.Text);
        Assert.StartsWith(f.Ui.kong, dlg.describe!.Text);
        Assert.Contains("劫匪把人质押在仓库", dlg.describe.Text);
        Assert.Equal("Lv.1", dlg.tipGun!.Text);
        // One index picks both the icon and the text colour: 1 when the gun reaches the
        // recommended level, 0 when it is below.
        Assert.Equal(1, dlg.index);
        Assert.Same(dlg.imgList[1], dlg.tanHao!.Sprite);
        Assert.Equal(dlg.colorList[1], dlg.tipGun.Color);
        Assert.NotNull(dlg.scenesImg!.Sprite);
        // The split yields "2": the sprite carries only the last part of its content path as its
        // name.
        Assert.Equal("ScenesImg/2".Split('/')[1], dlg.scenesImg.Sprite!.Name);
        Assert.True(dlg.closeBtn!.ActiveSelf);
        Assert.Equal(Enums.GameType.game1, DatasInfo.instance!.gameType);
    }

    [Fact]
    public void Below_the_recommended_gun_the_icon_warns_and_before_the_second_talk_there_is_no_close()
    {
        using var f = new LevelFixture();
        AppData.Instance.curTank = 1;
        AppData.Instance.teach2 = false;
        // play-order 3 recommends gun level 2
        var dlg = f.OpenBriefing(3);
        Assert.Equal("Lv.2", dlg.tipGun!.Text);
        Assert.Equal(0, dlg.index);
        Assert.Same(dlg.imgList[0], dlg.tanHao!.Sprite);
        Assert.Equal(dlg.colorList[0], dlg.tipGun.Color);
        Assert.False(dlg.closeBtn!.ActiveSelf);
    }

    [Fact]
    public void Close_from_the_lobby_only_hides_the_briefing()
    {
        using var f = new LevelFixture();
        f.OpenBriefing(2);
        Assert.True(f.Game.Host.Tap("CloseBtn"));
        f.Game.StepUntil(() => !ReadyDlg.IsShown, 120);
        Assert.True(MainLayer.IsShown);
        Assert.False(RuningDlg.IsShown);
        // The bridge's level records hold no entry beginning with "start", so no level start was
        // reported either.
        Assert.DoesNotContain(f.Game.Bridge.Levels, l => l.StartsWith("start", StringComparison.Ordinal));
    }
}
