/*
 * Exercises single actors on an ActorRig, a bare level that makes one physics step per frame at 60
 * steps a second. Tests build a GameItemInfo, spawn an actor from a clone of it, step the world
 * and read the actor's public state, so the expected numbers are step counts or units travelled.
 * The first class covers set-up, movement, timers, reactions and falling loads. The second calls
 * the draw event directly, and the third lets animation clips raise such events themselves.
 */
using System.Numerics;
using Farsight.Game.datalevels;

namespace Farsight.Game.Tests.datalevels;

public class ActorTests
{
    /// <summary>
    /// So distant that no walker here arrives: the fastest one sent to it makes one unit a second
    /// and is stepped for three seconds at most.
    /// </summary>
    static readonly Vector3 Far = new(0, 0, 100);

    /// <summary>
    /// Seconds are multiplied by 60 and speeds divided by 10: a 2 s stop becomes 120 steps, and
    /// speed 5 becomes 0.5 units a second.
    /// </summary>
    [Fact]
    public void Set_up_turns_seconds_into_steps_and_tenths_into_units_on_the_clone_only()
    {
        var rig = new ActorRig();
        var route = rig.Path("Route", Far);
        var marker = new GameItemInfo
        {
            moveBool = true, movePoint = route, moveSpeed = 5, startWaiTimeAndMove = -1, stopPointTimeList = new[] { 2f },
            stopWaitTimeShooting = 0.01f,
        };
        marker.shootingReaction.hurtWaitTime = 3;
        marker.itemTrigger.gatherSpeed = 10;
        var a = rig.Spawn(Constants.PeopleId.kvx, marker);
        Assert.Equal(0.5f, a.gameItemInfo.moveSpeed, 4);
        // The converted stop times live in the actor's own list; the list in its record stays in
        // seconds, as the next assertion shows.
        Assert.Equal(new[] { 120f }, a.stopPointTimeList);
        Assert.Equal(new[] { 2f }, a.gameItemInfo.stopPointTimeList);
        Assert.Equal(180f, a.gameItemInfo.shootingReaction.hurtWaitTime, 3);
        // The marker sets neither puzzlingTime nor ranAwaySpeed, so these expectations also pin
        // the record's defaults: 240 steps are 4 s, and 1 unit a second is an authored 10.
        Assert.Equal(240f, a.gameItemInfo.shootingReaction.puzzlingTime, 3);
        Assert.Equal(0f, a.gameItemInfo.shootingReaction.fearTime);
        Assert.Equal(1f, a.gameItemInfo.shootingReaction.ranAwaySpeed, 4);
        Assert.Equal(1f, a.gameItemInfo.itemTrigger.gatherSpeed, 4);
        // 0.01 s truncates to no wait at all
        Assert.Equal(0, a.stopWaitTimeShooting);
        // the authored record keeps its values for the next actor spawned from it
        Assert.Equal(5f, marker.moveSpeed);
        // Had the first spawn scaled the marker itself, this second one would come out at 0.05.
        Assert.Equal(0.5f, rig.Spawn(Constants.PeopleId.kvx, marker).gameItemInfo.moveSpeed, 4);

        var start = a.moveObj!.Position;
        rig.Step(60);
        // Sixty steps are one second, so the distance equals the speed.
        Assert.Equal(0.5f, Vector3.Distance(start, a.moveObj.Position), 2);
    }

    [Fact]
    public void Timers_stop_with_play_while_movements_go_on_and_nothing_runs_off_time_scale_one()
    {
        var rig = new ActorRig();
        var walker = rig.Spawn(Constants.PeopleId.kvx, new GameItemInfo { moveBool = true, movePoint = rig.Path("R", Far), moveSpeed = 10 });
        // A wait of 10 s is 600 steps, far more than the test runs, so the counter cannot finish
        // and blur the result.
        var waiter = rig.Spawn(Constants.PeopleId.jvt, new GameItemInfo { startWaiTimeAndMove = 10 });
        rig.Step(30);
        Assert.Equal(30, waiter._startWaiTimeAndMove);

        rig.Player.gameStart = false;
        var at = walker.moveObj!.Position;
        rig.Step(30);
        Assert.Equal(30, waiter._startWaiTimeAndMove);
        // Speed 10 is one unit a second, so 30 steps cover about 0.5; the bound of 0.4 leaves some
        // slack.
        Assert.True(walker.moveObj.Position.Z > at.Z + 0.4f);

        rig.Player.gameStart = true;
        rig.World.Clock.TimeScale = 0.05f;
        at = walker.moveObj.Position;
        rig.Step(120);
        Assert.Equal(at, walker.moveObj.Position);
        // At full speed 120 more frames would have brought the counter to 150; in slow motion one
        // further count is the most allowed.
        Assert.InRange(waiter._startWaiTimeAndMove, 30, 31);
    }

    /// <summary>
    /// Run for a person and for a car, so both kinds must keep to the same route rules.
    /// </summary>
    [Theory]
    [InlineData(Constants.PeopleId.kvx)]
    [InlineData(Constants.PeopleId.car1)]
    public void A_pause_at_a_middle_point_ends_and_the_walk_goes_on_to_the_last(Constants.PeopleId kind)
    {
        var rig = new ActorRig();
        // At 2 units a second the middle point is reached after about 30 steps, and its 0.5 s
        // pause lasts another 30. Step 60 therefore falls near the end of the pause, which is why
        // the first check accepts either state.
        var route = rig.Path("Route", new Vector3(0, 0, 0.5f), new Vector3(0, 0, 1f), new Vector3(0, 0, 1.5f));
        var actor = rig.Spawn(kind, new GameItemInfo
        {
            moveBool = true, movePoint = route, moveSpeed = 20, stopPointTimeList = new[] { 0f, 0.5f, 0f },
        });
        rig.Step(60);
        Assert.True(actor.stopBool || actor.gameItemInfo.moveId == 2);
        rig.Step(120);
        Assert.False(actor.stopBool);
        // moveId counts from zero, so 2 is the last of the three points.
        Assert.Equal(2, actor.gameItemInfo.moveId);
        Assert.False(actor.gameItemInfo.moveBool);
        // Arrival may fall up to 0.11 short of the point, but must not overshoot it.
        Assert.InRange(actor.moveObj!.Position.Z, 1.39f, 1.5f);
    }

    [Fact]
    public void Every_actor_reacts_three_tenths_of_a_second_after_the_shot_by_its_group()
    {
        var rig = new ActorRig();
        // Both targets share the same two reactions, puzzling on a miss and waiting on a hit. Only
        // the bond differs, so it alone decides which one shows.
        GameItemInfo Record(bool bonded)
        {
            var r = new GameItemInfo { itemType = Constants.ItemType.target };
            r.shootingReaction.fettersBool = bonded;
            r.shootingReaction.shootingMissType = Constants.ShootingMissType.Puzzling;
            r.shootingReaction.targetReactiveType = Constants.TargetReactiveType.WaitTime;
            return r;
        }
        var member = rig.Spawn(Constants.PeopleId.qvz, Record(true));
        var outsider = rig.Spawn(Constants.PeopleId.kvx, Record(false));
        var bystander = rig.Spawn(Constants.PeopleId.jvt, new GameItemInfo { shootingReaction = { shootingMissType = Constants.ShootingMissType.Fear, fearTime = 2 } });

        // Marks the shot as having hit somebody in the bonded group, so the member should react as
        // hit and the outsider as to a miss.
        rig.Board.hitPeople = rig.Board.fettersBool = true;
        rig.Pool.Reaction();
        // The delay of 0.3 s is 18 steps: after 17 nobody may have reacted, and after 19 everybody
        // must have.
        rig.Step(17);
        Assert.False(member.hurtWaitBool || outsider.puzzlingBool || bystander.fearTimeBool);
        rig.Step(2);
        Assert.True(member.hurtWaitBool);
        Assert.True(outsider.puzzlingBool);
        Assert.True(bystander.fearTimeBool);

        // a shot outside the bonded group: targets and accomplices outside it count as hit, the rest as a miss
        rig.Board.fettersBool = false;
        // Flags from the first round are cleared, or the checks below could pass on old state.
        outsider.puzzlingBool = false;
        member.hurtWaitBool = false;
        rig.Pool.Reaction();
        rig.Step(19);
        Assert.True(outsider.hurtWaitBool);
        Assert.True(member.puzzlingBool);
    }

    [Fact]
    public void A_falling_crate_stuns_the_person_it_lands_on_and_a_heavy_load_shrinks_them()
    {
        var rig = new ActorRig();
        // The rig switches gravity off, so a test with falling things has to bring it back.
        rig.World.Physics.Gravity = new Vector3(0, -9.81f, 0);
        var victim = rig.Spawn(Constants.PeopleId.kvx, new GameItemInfo { itemType = Constants.ItemType.target, downBoxSuccess = true });
        var crate = rig.Spawn(Constants.PeopleId.downBoxItem, new GameItemInfo(), new Vector3(0, 2.4f, 0));
        rig.Step(5);
        var link = crate.moveObj!.Node.GetComponent<GameMeshCollider>()!;
        // The crate hangs in place until this call releases it, and it counts as dead at once,
        // before it lands.
        link.UseGravity();
        Assert.True(crate.dieBool);
        // A free fall of 2.4 units takes about 0.7 s, or 42 steps, so 90 leave time for the
        // landing and its effects.
        rig.Step(90);
        Assert.True(victim.dieBool);
        Assert.Equal("stun_01", victim.itemAnim!.CurrentStateName);
        Assert.True(rig.Player.gameSuccessBool);

        // Three units to the side, away from the first victim and the crate.
        var load = rig.Spawn(Constants.PeopleId.Zhongwu, new GameItemInfo(), new Vector3(3, 2.4f, 0));
        var second = rig.Spawn(Constants.PeopleId.jvt, new GameItemInfo(), new Vector3(3, 0, 0));
        rig.Step(5);
        // The node gets its name before the release, so the whole fall and the landing happen
        // under it.
        load.moveObj!.Node.Name = "zhongwu2";
        load.moveObj.Node.GetComponent<GameMeshCollider>()!.UseGravity();
        rig.Step(90);
        Assert.Equal(Vector3.Zero, second.Transform.LocalScale);
    }
}

/// <summary>
/// Calls the event method by hand, without waiting for a clip, so that repeated calls can be told
/// apart.
/// </summary>
public class ActorEventTests
{
    [Fact]
    public void The_draw_event_acts_once_per_enable_and_makes_the_killed_list_cower()
    {
        var rig = new ActorRig();
        var shooter = rig.Spawn(Constants.PeopleId.qvz, new GameItemInfo { showGunId = 99 });
        var victim = rig.Spawn(Constants.PeopleId.jvt, new GameItemInfo { moveBool = true, fearAnimName = Constants.FearAnimName.HaiPa });
        // The event reaches its victims through the board's killedList, so the victim has to be on
        // it before the call.
        rig.Board.killedList.Add(victim);
        var events = shooter.itemAnim!.Node.GetComponent<FrameEvent2>()!;
        rig.Step(1);

        events.BaQiang();
        Assert.True(shooter.nowShowGun);
        Assert.Equal("HaiPa", victim.itemAnim!.CurrentStateName);
        Assert.False(victim.gameItemInfo.moveBool);
        Assert.True(victim.aimedBool);

        // ShowGun leaves nowShowGun false here, so the flag would reveal a second effect of
        // BaQiang; none may come.
        shooter.ShowGun(99);
        events.BaQiang();
        Assert.False(shooter.nowShowGun);

        // Disabling and enabling the node arms the event again, so the next call has an effect
        // once more.
        events.Node.SetActive(false);
        events.Node.SetActive(true);
        events.BaQiang();
        Assert.True(shooter.nowShowGun);
    }
}

public class ActorClipEventTests
{
    // the four moments reach the actor from the clips of its state machine, not from code
    [Fact]
    public void The_draw_clip_brings_the_gun_up()
    {
        var rig = new ActorRig();
        var shooter = rig.Spawn(Constants.PeopleId.qvz, new GameItemInfo { showGunId = 99 });
        rig.Step(1);
        // Only the state is started; the test never calls BaQiang, so the gun can come up only
        // through the playing clip.
        shooter.itemAnim!.Play("Baqiang");
        rig.Step(60);
        Assert.True(shooter.nowShowGun);
    }

    [Fact]
    public void Told_to_shoot_its_victims_an_unarmed_actor_draws_and_its_shot_clip_kills_them()
    {
        var rig = new ActorRig();
        // One second of waiting becomes 60 steps, so the victim must still be alive after the
        // first 60.
        var record = new GameItemInfo { stopWaitTimeShooting = 1 };
        record.shootingReaction.shootingMissType = Constants.ShootingMissType.ShootingPeople;
        var shooter = rig.Spawn(Constants.PeopleId.qvz, record);
        var victim = rig.Spawn(Constants.PeopleId.jvt, new GameItemInfo(), new Vector3(0, 0, 4));
        rig.Board.killedList.Add(victim);
        rig.Step(1);
        // UnHit starts the actor's reaction to a miss, which this record sets to shooting people.
        shooter.UnHit();
        rig.Step(60);
        Assert.False(victim.dieBool);
        // Stops on the very step the victim dies, so the state name read next belongs to that
        // moment; 120 steps bound the wait.
        for (int i = 0; i < 120 && !victim.dieBool; i++) rig.Step(1);
        Assert.Equal("Kaiqiang", shooter.itemAnim!.CurrentStateName);
        Assert.True(victim.dieBool);
    }

    [Fact]
    public void A_hit_actor_that_flees_sets_off_when_its_limp_clip_says_so()
    {
        var rig = new ActorRig();
        var record = new GameItemInfo { itemType = Constants.ItemType.target, outPoint = rig.Path("Exits", new Vector3(0, 0, 20)) };
        record.shootingReaction.targetReactiveType = Constants.TargetReactiveType.RanAway;
        var actor = rig.Spawn(Constants.PeopleId.qvz, record);
        rig.Step(1);
        // The test sets the hit flag itself, since no bullet is fired, and then asks for the
        // reaction.
        actor.hitBool = true;
        actor.Hit();
        Assert.True(actor.ranAwayBool);
        // Deciding to flee and setting off are separate: Hit raises only the first flag, and the
        // second has to come while the limp plays.
        Assert.False(actor.goRanAwayBool);
        rig.Step(30);
        Assert.Equal("wound_walk_NoGun", actor.itemAnim!.CurrentStateName);
        Assert.True(actor.goRanAwayBool);
    }

    [Fact]
    public void Taking_a_call_puts_the_phone_in_hand()
    {
        var rig = new ActorRig();
        var actor = rig.Spawn(Constants.PeopleId.bzp, new GameItemInfo());
        rig.Step(1);
        // Establishes that the phone starts hidden, without which the last assertion would prove
        // nothing about the clip.
        Assert.False(actor.shouji!.ActiveSelf);
        actor.itemAnim!.Play("CallPhone1");
        rig.Step(30);
        Assert.True(actor.shouji.ActiveSelf);
    }
}
