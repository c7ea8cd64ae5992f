namespace Farsight.Game.Tests.level;

public class MagazineTests
{
    [Theory]
    [InlineData(1, 1, 3.0f)]
    [InlineData(3, 1, 2.8f)]
    [InlineData(4, 2, 2.7f)]
    [InlineData(8, 3, 2.3f)]
    [InlineData(12, 4, 1.9f)]
    [InlineData(16, 4, 1.5f)]
    [InlineData(25, 4, 0.6f)]
    [InlineData(30, 4, 0.1f)]
    // the formula reaches 0 at gun level 31 and goes below it up to the highest gun, 35
    [InlineData(31, 4, 0.1f)]
    [InlineData(35, 4, 0.1f)]
    public void An_empty_magazine_reloads_after_15_frames_and_the_gun_levels_reload_time(int curTank, int magazine, float seconds)
    {
        using var rig = ScopeRig.Level(curTank: curTank);
        var hud = rig.Hud;
        Assert.Equal(magazine, (int)hud._bulletNum2);
        Assert.Equal(seconds, hud.loadBulletTime, 3);

        // the last bullet of the magazine is gone, bullets are left in the level, the view is out of the scope
        hud._bulletNum2 = 0;
        int frames = 0;
        while (!hud.loadBulletBool && frames < 100)
        {
            rig.Step(1);
            frames++;
        }
        Assert.Equal(15, frames);
        Assert.True(hud.loadBullet!.ActiveSelf);
        Assert.False(rig.Player.zoomingBool2);

        frames = 0;
        while (hud._bulletNum2 == 0 && frames < 1000)
        {
            rig.Step(1);
            frames++;
        }
        // the bar's first fill comes in the frame it starts
        Assert.InRange(frames + 1, (int)MathF.Round(seconds * 60f), (int)MathF.Round(seconds * 60f) + 1);
        Assert.Equal(magazine, (int)hud._bulletNum2);
        Assert.False(hud.loadBullet.ActiveSelf);
        Assert.False(hud.go);
        Assert.True(rig.Player.zoomingBool2);
        Assert.Equal(3, hud.bulletNum);
    }

    [Fact]
    public void The_reload_bar_fills_while_the_game_is_paused_and_stops_under_the_result_screen()
    {
        using var rig = ScopeRig.Level();
        var hud = rig.Hud;
        hud.StartLoadBullet();
        rig.Game.World.Clock.TimeScale = 0f;
        rig.Step(60);
        Assert.Equal(60 * hud.addNum, hud.loadBulletFillA!.FillAmount, 3);
        rig.Game.World.Clock.TimeScale = 1f;

        // a defeat reason bars the next reload
        hud._bulletNum2 = 0;
        hud.go = false;
        hud.loadBulletBool = false;
        DefeatReason.instance!.DefeatReason1();
        rig.Step(30);
        Assert.False(hud.loadBulletBool);
        Assert.False(hud.go);
    }

    [Fact]
    public void A_shot_takes_a_bullet_from_the_level_and_the_magazine_and_the_icons_follow()
    {
        using var rig = ScopeRig.Level(curTank: 12);
        var hud = rig.Hud;
        Assert.Equal(3, hud.bulletNum);
        Assert.Equal(3, hud.bulletImgList.Count(i => i.ActiveSelf));
        hud.ReduceBullet();
        Assert.Equal((2, 3f), (hud.bulletNum, hud._bulletNum2));
        Assert.Equal(2, hud.bulletImgList.Count(i => i.ActiveSelf));
        Assert.Equal("弹匣 3/4", hud.magazineText!.Text);
        hud.ReduceBullet();
        hud.ReduceBullet();
        hud.ReduceBullet();
        Assert.Equal(0, hud.bulletNum);
        Assert.Equal(1, rig.Logged("没子弹了..."));
        hud.AdAddBullet();
        Assert.Equal((5, 5), (hud.bulletNum, hud.allBulletNum));
    }

    [Fact]
    public void Running_out_of_bullets_loses_once_the_scope_is_out()
    {
        using var rig = ScopeRig.Level();
        var hud = rig.Hud;
        int notFound = rig.ResultNotFound;
        rig.Press(rig.TargetPoint);
        rig.Step(3);
        // the last bullet is spent while the view is still in the scope: the check waits for it to come out
        hud.bulletNum = 0;
        rig.Step(5);
        Assert.False(rig.Player.die);
        rig.Release();
        // as the zoom-out delay after that shot ends
        rig.Player.zoomingBool = false;
        rig.Player.zoomingBool2 = true;
        rig.Step(2);
        Assert.True(rig.Player.die);
        Assert.Equal("子弹已用尽!", UIManager.Instance.fail);
        Assert.False(hud.zhuangdanBool);
        rig.Step(100);
        Assert.False(rig.ResultAsked(notFound));
        rig.Step(30);
        Assert.True(rig.ResultAsked(notFound));
        Assert.Equal(1, rig.Logged("结算..."));
    }

    [Theory]
    [InlineData(33, true)]
    [InlineData(33, false)]
    [InlineData(50, false)]
    public void The_out_of_bullets_end_on_the_levels_with_their_own_rule_is_reported_once(int content, bool shootingPeople)
    {
        using var rig = ScopeRig.Content(content);
        ScenesInfo.instance!.shootingPeople = shootingPeople;
        rig.Hud.bulletNum = 0;
        rig.Step(30);
        if (content == 50)
        {
            Assert.Equal(0, rig.Logged("结算..."));
            Assert.False(rig.Player.die);
            return;
        }
        // on level 33 after the crowd was fired on the loss is the companion's death and die stays clear
        Assert.Equal(shootingPeople ? "你杀死了同伴" : "子弹已用尽!", UIManager.Instance.fail);
        Assert.Equal(!shootingPeople, rig.Player.die);
        Assert.Equal(1, rig.Logged("结算..."));
    }
}
