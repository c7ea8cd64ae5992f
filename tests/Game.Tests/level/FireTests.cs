using System.Reflection;
using Farsight.Game.shots;

namespace Farsight.Game.Tests.level;

public class FireTests
{
    [Fact]
    public void A_rocket_press_before_the_next_rocket_is_ready_is_let_go_and_the_level_goes_on()
    {
        using var rig = ScopeRig.Content(5);
        var data = rig.Game.Data;
        data.rocketBullet = 2;
        data.hideReduceBool = false;
        var pool = RocketPool.instance ?? rig.Game.World.CreateNode("RocketPool").AddComponent<RocketPool>();
        rig.Player.CreateRocket();
        Assert.Single(pool.rocketItemList);

        rig.PressHoldRelease(25);
        rig.Step(1);
        // the rocket flew: no bullet spent, one rocket spent, the view free again at once
        Assert.Empty(pool.rocketItemList);
        Assert.Equal(3, rig.Hud.bulletNum);
        Assert.Equal(1, data.rocketBullet);
        Assert.True(data.mianfei1);
        rig.Step(1);
        Assert.False(rig.Player.shootingBool);

        // pressed again at once: held past the lockout, the release comes before the half second is over
        int ignored = rig.Logged("火箭弹还没装好...");
        rig.PressHoldRelease(20);
        rig.Step(1);
        Assert.Equal(ignored + 1, rig.Logged("火箭弹还没装好..."));
        Assert.Equal(1, data.rocketBullet);
        Assert.False(rig.Player.shootingBool);
        Assert.False(rig.Player.zoomingBool);

        // the HUD readies the next rocket half a second after the launch; then a press fires it
        rig.Step(30);
        Assert.Single(pool.rocketItemList);
        rig.PressHoldRelease(25);
        rig.Step(1);
        Assert.Equal(0, data.rocketBullet);
    }

    [Fact]
    public void On_a_level_without_rockets_the_owned_rockets_stay_and_a_bullet_is_fired()
    {
        using var rig = ScopeRig.Content(13);
        rig.Game.Data.rocketBullet = 2;
        rig.Game.Data.hideReduceBool = true;
        rig.PressHoldRelease(25);
        rig.Step(1);
        Assert.Equal(2, rig.Game.Data.rocketBullet);
        Assert.Equal(1, rig.Logged("第一关，不能用火箭筒..."));
        Assert.True(rig.Player.shootingBool);
    }

    [Fact]
    public void The_hand_pose_of_the_gun_is_a_real_rotation()
    {
        var field = typeof(Player).GetField("qu0", BindingFlags.NonPublic | BindingFlags.Instance)!;
        using var rig = ScopeRig.Level();
        var qu0 = (System.Numerics.Quaternion)field.GetValue(rig.Player)!;
        Assert.Equal(1f, qu0.Length(), 5);
        Assert.True(qu0.IsIdentity);
    }
}
