/*
 * Spawns people in PeopleRig levels and checks how points, pose, cause and level decide what a hit
 * does, and how deaths and escapes end a level. A hit takes two calls: ReduceVolumeNum subtracts
 * the damage, then Die decides from the points left whether a target is hurt or dies. The two
 * arguments of Die say whether the person was crushed and whether another person did the killing.
 * Player, HUD and UI fields change at once, but the result screen follows only after more frames,
 * so the tests step the rig before looking for it.
 */
using System.Numerics;
using Farsight.Game.people;

namespace Farsight.Game.Tests.people;

public class DeathTests
{
    /// <summary>
    /// Points are not clamped at zero: a head shot gives 100 - 400 = -300. On level 48 a body shot
    /// takes nothing and leaves 100, while a head shot counts in full.
    /// </summary>
    [Theory]
    // level, head shot, body damage, head damage -> points left after one hit from 100
    [InlineData(2, false, 40, 400, 60)]
    [InlineData(2, true, 40, 400, -300)]
    [InlineData(48, false, 40, 400, 100)]
    [InlineData(48, true, 40, 400, -300)]
    public void A_shot_takes_the_body_or_head_damage_at_firing_and_level_48_ignores_body_shots(int level, bool head, float body, float headDmg, float left)
    {
        using var rig = PeopleRig.Level(level);
        var ai = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 20));
        ai.theRestVlumeNum = 100;
        rig.Player.hurtNum = body;
        rig.Player.hurtNumbaotou = headDmg;
        Assert.Equal(left, ai.ReduceVolumeNum(head));
        Assert.Equal(left, ai.theRestVlumeNum);
    }

    /// <summary>
    /// With 4 damage a hit, 10 points fall to 6, then 2, then -2. Die is called after every hit and
    /// has to leave the person in its idle state until the points are gone.
    /// </summary>
    [Fact]
    public void A_target_with_points_left_only_hurts_and_dies_on_the_hit_that_takes_the_last()
    {
        using var rig = PeopleRig.Level();
        var ai = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 20), r => { r.peopleType = Constants.PeopleType.target; r.gunId = 99; });
        ai.theRestVlumeNum = 10;
        rig.Player.hurtNum = 4;
        foreach (var left in new[] { 6f, 2f })
        {
            Assert.Equal(left, ai.ReduceVolumeNum(false));
            ai.Die(false, false);
            Assert.False(ai.die);
            Assert.Equal("Idle1", ai.anim!.CurrentStateName);
        }
        Assert.Equal(-2, ai.ReduceVolumeNum(false));
        ai.Die(false, false);
        Assert.True(ai.die);
        Assert.Equal("Die", ai.anim!.CurrentStateName);
        Assert.True(ScenesInfo.instance!.peopleDie);
    }

    /// <summary>
    /// A special pose decides before the cause does: crushing a person in jujipaxing gives
    /// Sniping_die2, whereas crushing one in Idle1 gives YunDao. For Idle1 the level can then
    /// change the clip, as with a plain shot giving Die on level 2, Die1 on 15 and die6 on 48.
    /// </summary>
    [Theory]
    // level, start state, crushed, killed by a person -> death state
    [InlineData(2, Constants.AnimName.GuiZhe, false, false, "qiurao_02_die")]
    [InlineData(2, Constants.AnimName.Sniping_Idle1, false, false, "Sniping_die1")]
    [InlineData(2, Constants.AnimName.jujipaxing, true, false, "Sniping_die2")]
    [InlineData(2, Constants.AnimName.Hecha_stand, false, true, "hecha_die")]
    [InlineData(2, Constants.AnimName.Idle1, true, false, "YunDao")]
    [InlineData(54, Constants.AnimName.Idle1, true, false, "stun_01")]
    [InlineData(13, Constants.AnimName.Idle1, true, false, "die6")]
    [InlineData(2, Constants.AnimName.Idle1, false, true, "Die1")]
    [InlineData(2, Constants.AnimName.Idle1, false, false, "Die")]
    [InlineData(15, Constants.AnimName.Idle1, false, false, "Die1")]
    [InlineData(48, Constants.AnimName.Idle1, false, false, "die6")]
    [InlineData(2, Constants.AnimName.bangjia_stand, false, true, "bangjia_die")]
    public void The_death_state_follows_the_pose_the_cause_and_the_level(int level, Constants.AnimName start, bool zayun, bool beisha, string state)
    {
        using var rig = PeopleRig.Level(level);
        var ai = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 20), r => { r.animName = start; r.gunId = 99; });
        ai.Die(zayun, beisha);
        Assert.True(ai.die);
        Assert.Equal(state, ai.anim!.CurrentStateName);
        if (level == 54) Assert.Equal(3, rig.Hud.waitTime);
    }

    [Fact]
    public void Immune_vehicles_and_the_dead_ignore_hits()
    {
        using var rig = PeopleRig.Level(12);
        var taxi = rig.Spawn(Constants.PeopleId.Taxi, new Vector3(0, 0, 20));
        taxi.Die(false, false);
        Assert.False(taxi.die);
        var ai = rig.Spawn(Constants.PeopleId.qvz, new Vector3(3, 0, 20), r => r.gunId = 99);
        ai.Die(false, false);
        // The dead person is put back into Idle1 by hand, so a second Die that was not ignored
        // would show up as a changed state.
        ai.anim!.Play("Idle1");
        ai.Die(false, true);
        Assert.Equal("Idle1", ai.anim.CurrentStateName);
    }

    [Fact]
    public void A_protected_death_ends_the_level_lost()
    {
        using (var rig = PeopleRig.Level())
        {
            var ai = rig.Spawn(Constants.PeopleId.bzp, new Vector3(0, 0, 20), r => { r.protectedBool = true; r.gunId = 99; });
            // Killed by another person, not by the player, and it still loses: the player's flags
            // change within this call, and the result is on screen 130 frames later.
            ai.Die(false, true);
            Assert.True(rig.Player.die);
            Assert.True(rig.Player.protectedObjBool);
            rig.Step(130);
            Assert.True(rig.ResultShown);
            Assert.False(rig.Player.gameSuccessBool);
        }
    }

    /// <summary>
    /// Level and kind choose the text, and on level 16 the remaining points do too: a kvx escaping
    /// with 50 points gives a different reason from one with 0.
    /// </summary>
    [Theory]
    // level, kind, hit points left -> failure text of the escape
    [InlineData(2, Constants.PeopleId.qvz, 0, "你保护的目标被杀害")]
    [InlineData(28, Constants.PeopleId.qvz, 0, "目标已经逃走!")]
    [InlineData(16, Constants.PeopleId.kvx, 50, "你保护的目标被杀害")]
    [InlineData(16, Constants.PeopleId.kvx, 0, "阿豪被亨特背后势力报复")]
    [InlineData(50, Constants.PeopleId.qvz, 0, "已被罪犯发现，行动失败！")]
    public void An_escape_at_the_end_of_the_route_loses_at_once_with_its_reason(int level, Constants.PeopleId kind, float points, string fail)
    {
        using var rig = PeopleRig.Level(level);
        var ai = rig.Spawn(kind, new Vector3(0, 0, 20), r =>
        {
            r.movePoint = rig.Route(new Vector3(1, 0, 20));
            r.moveBool = true;
            r.moveSpeed = 5;
            r.runEndFaile = true;
            r.gunId = 99;
        });
        ai.theRestVlumeNum = points;
        // The route is one unit long and the speed is 5, so 20 steps are enough to reach its end.
        rig.Steps(20);
        Assert.True(rig.Player.die);
        // A wait of 0 is what makes this loss immediate: the result appears within 2 frames,
        // without the pause that follows a death.
        Assert.Equal(0, rig.Hud.waitTime);
        Assert.Equal(fail, rig.Ui.fail);
        rig.Step(2);
        Assert.True(rig.ResultShown);
    }

    [Fact]
    public void A_plain_person_at_the_end_of_its_route_only_stops()
    {
        using var rig = PeopleRig.Level();
        // Same short route as in the escape test but without runEndFaile, so arriving only clears
        // moveBool and leaves the player, the countdown flag and the failure text alone.
        var ai = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 20), r =>
        {
            r.movePoint = rig.Route(new Vector3(1, 0, 20));
            r.moveBool = true;
            r.moveSpeed = 5;
            r.gunId = 99;
        });
        rig.Steps(20);
        Assert.False(ai.peopleInfo.moveBool);
        Assert.False(rig.Player.die);
        Assert.False(ai.anim!.GetBool("Idle1"));
        Assert.False(rig.Ui.waitTimeShootingBool);
        Assert.Equal("", rig.Ui.fail);
    }

    [Fact]
    public void A_target_death_confirms_the_kill_and_shows_the_result_once_the_kills_are_complete()
    {
        using var rig = PeopleRig.Level();
        // The number of kills comes from the level's own row, so the test follows the table if
        // that number changes.
        int need = ConfigManager.Instance.levelConfig.GetTankInfo(2)!.killPeople;
        // ToList spawns all targets now and only once; left lazy, the query would spawn new people
        // each time it was read.
        var targets = Enumerable.Range(0, need).Select(i =>
            rig.Spawn(Constants.PeopleId.qvz, new Vector3(3 * i, 0, 20), r => { r.peopleType = Constants.PeopleType.target; r.gunId = 99; })).ToList();
        for (int i = 0; i < need; i++)
        {
            targets[i].theRestVlumeNum = 0;
            // No shot is fired here, so the hit is counted by hand before Die; Die then raises the
            // confirmed count, shootPeople2.
            rig.Hud.shootPeople += 1;
            targets[i].Die(false, false);
            Assert.Equal(i + 1, rig.Hud.shootPeople2);
            Assert.Equal(i == need - 1, rig.Player.gameSuccessBool);
            // Only the last kill brings up the result, somewhere between 110 and 130 frames after
            // it. After earlier kills the same wait must show nothing.
            rig.Step(110);
            Assert.False(rig.ResultShown);
            rig.Step(20);
            Assert.Equal(i == need - 1, rig.ResultShown);
        }
    }

    [Fact]
    public void A_hurt_person_with_a_follow_up_spawns_it_a_second_later_growing_into_view()
    {
        using var rig = PeopleRig.Level();
        var at = rig.World.CreateNode("CreatePoint").Transform;
        at.Position = new Vector3(5, 0, 20);
        var ai = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 20), r =>
        {
            r.peopleType = Constants.PeopleType.target;
            r.gunId = 99;
            r.createBool = true;
            r.createObj = at;
            r.PeopleInfo2 = new PeopleInfo2 { peopleId = Constants.PeopleId.kvx, peopleType = Constants.PeopleType.target, gunId = 1 };
        });
        // This target still has points, so Die only hurts it, and that hurt is what sets off the
        // follow-up person.
        ai.Die(false, false);
        Assert.False(ai.die);
        // Nothing exists after 55 frames and the person is there after 65, which brackets the
        // delay of one second, or 60 frames.
        rig.Step(55);
        Assert.Null(ai.obj);
        rig.Step(10);
        var next = ai.obj!.GetComponent<Ai>()!;
        Assert.Equal(Constants.PeopleId.kvx, next.peopleId);
        Assert.Equal("1", ai.obj.Name);
        // The new person starts small and reaches full size within the next 40 frames, so the
        // scale is read twice.
        Assert.True(ai.obj.Transform.LocalScale.X < 0.5f);
        Assert.False(rig.Hud.zhuangdanBool);
        rig.Step(40);
        Assert.Equal(1, ai.obj.Transform.LocalScale.X, 3);
        // Single throws unless exactly one child is active, so this also proves that no second gun
        // model is showing beside the pistol.
        Assert.Equal("Pistol", next.peopleInfo.gunPoint!.Node.Children.Single(c => c.ActiveSelf).Name);
    }
}
