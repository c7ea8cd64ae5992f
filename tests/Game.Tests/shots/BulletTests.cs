/*
 * Checks a shot from firing to the end of its bullet. Firing casts a ray ahead and at once takes
 * points from the target, counts the kill and decides on the kill cam; the bullet flies
 * afterwards, and its arrival brings the death and the effects. So a test reads points, praise and
 * speed right after Fire, and steps the world before it reads die or EffectsPool. PeopleRig
 * supplies the level, the player and the HUD, and is disposed at the end of each test.
 */
using System.Numerics;
using Farsight.Engine.Physics;
using Farsight.Game.people;
using Farsight.Game.shots;
using Farsight.Game.Tests.people;

namespace Farsight.Game.Tests.shots;

public class BulletTests
{
    /// <summary>
    /// A person who counts towards the kills, with the given points left, 100 unless a test says
    /// otherwise. The points are set after spawning so that they replace whatever the spawn gave.
    /// </summary>
    static Ai Target(PeopleRig rig, Vector3 at, float points = 100) 
    {
        var ai = rig.Spawn(Constants.PeopleId.qvz, at, r => { r.peopleType = Constants.PeopleType.target; r.gunId = 99; }, yaw: 180);
        ai.theRestVlumeNum = points;
        return ai;
    }

    /// <summary>
    /// A box 4 wide, 4 high and 0.2 deep by default, so its z is nearly the surface a bullet meets.
    /// </summary>
    static Node Wall(PeopleRig rig, Vector3 at, string tag = "Untagged", int layer = 0, Vector3? size = null)
    {
        var n = rig.World.CreateNode("Wall");
        n.Tag = tag;
        n.Layer = layer;
        n.Transform.Position = at;
        n.AddComponent<BoxCollider>().Size = size ?? new Vector3(4, 4, 0.2f);
        return n;
    }

    /// <summary>
    /// Counts the pooled effects with this index, whichever shot caused them.
    /// </summary>
    static int Effects(int index) => EffectsPool.instance!.itemList.Count(e => e.index == index);

    [Fact]
    public void A_head_shot_takes_the_head_damage_at_firing_and_kills_on_arrival_with_the_kill_effect()
    {
        using var rig = PeopleRig.Level();
        var ai = Target(rig, new Vector3(0, 0, 30));
        rig.Player.hurtNumbaotou = 400;
        var bullet = rig.Fire(PeopleRig.HeadOf(ai));
        Assert.Equal(0, rig.Hud.praiseIndex);
        // 400 head damage against 100 points: the target is used up and counted as a kill while it
        // still stands, since die waits for the bullet.
        Assert.True(ai.theRestVlumeNum <= 0);
        Assert.Equal(1, rig.Hud.shootPeople);
        Assert.False(ai.die);
        // the kill-completing shot flies under the kill cam, slowly and in slow motion
        rig.StepsUntil(() => bullet.destroyed, 3000);
        Assert.True(ai.die);
        Assert.Equal(1, Effects(0));
        Assert.False(rig.Player.shootingBool);
        // The slow motion has to end with the bullet, or the rest of the game would run slowly.
        Assert.Equal(1f, rig.World.Clock.TimeScale);
    }

    [Fact]
    public void A_kill_cam_shot_whose_target_left_the_line_ends_the_slow_motion_when_it_runs_out()
    {
        using var rig = PeopleRig.Level();
        var ai = Target(rig, new Vector3(0, 0, 30));
        rig.Player.hurtNumbaotou = 400;
        var bullet = rig.Fire(PeopleRig.HeadOf(ai));
        Assert.True(TrackCamera.Instance!.trackBool);
        // the runner is gone from the predicted line before the slow bullet gets there
        ai.peopleInfo.moveObj!.Position += new Vector3(6, 0, 0);
        // More than the 1000 frames a bullet lives, so it ends without a hit. The points were
        // taken at firing, but only an arrival kills, so the target lives on.
        rig.Step(1100);
        Assert.False(ai.die);
        Assert.False(rig.Player.shootingBool);
        Assert.False(TrackCamera.Instance.trackBool);
        Assert.Equal(1f, rig.World.Clock.TimeScale);
        // The physics step must come back along with the time scale, as the kill cam can leave
        // neither changed.
        Assert.Equal(0.02f, rig.World.Clock.FixedDeltaTime);
    }

    [Fact]
    public void A_body_shot_that_leaves_points_shows_pain_first_with_the_wound_effect_on_the_body()
    {
        using var rig = PeopleRig.Level();
        var ai = Target(rig, new Vector3(0, 0, 30));
        rig.Player.hurtNum = 40;
        rig.Fire(PeopleRig.BodyOf(ai));
        // A shot that leaves points gives praise 1 or 2, while 0 is the praise of a head shot.
        Assert.InRange(rig.Hud.praiseIndex, 1, 2);
        Assert.Equal(60, ai.theRestVlumeNum);
        // A few steps are enough at normal speed: 800 units a second at 0.02 s a step is 16 units
        // a step, and the target is 30 away.
        rig.Steps(5);
        Assert.False(ai.die);
        var wound = EffectsPool.instance!.itemList.Single(e => e.index == 5);
        Assert.Same(ai.shentiTexiaoPoint, wound.Transform.Parent);
        Assert.Equal(0, rig.Hud.shootPeople);
        // Another 40 leaves 60 - 40 = 20, still alive. The third shot takes 100 and so finishes
        // the target.
        rig.Fire(PeopleRig.BodyOf(ai));
        rig.Steps(5);
        Assert.False(ai.die);
        rig.Player.hurtNum = 100;
        var last = rig.Fire(PeopleRig.BodyOf(ai));
        rig.StepsUntil(() => last.destroyed, 3000);
        Assert.True(ai.die);
    }

    [Fact]
    public void Only_the_shot_that_completes_the_kills_flies_slowly_under_the_kill_cam()
    {
        using var rig = PeopleRig.Level();
        int need = ConfigManager.Instance.levelConfig.GetTankInfo(2)!.killPeople;
        // Spawned without the target type, so hitting this person does not bring the kills to
        // completion and the shot flies at full speed.
        var civilian = rig.Spawn(Constants.PeopleId.qvz, new Vector3(-4, 0, 30), r => r.gunId = 99, yaw: 180);
        var first = rig.Fire(PeopleRig.BodyOf(civilian));
        Assert.Equal(800, first.MuzzleVelocity);
        Assert.False(TrackCamera.Instance!.trackBool);
        rig.Steps(5);

        // One kill is left open, and the prediction of the next shot closes it at firing, before
        // the bullet has moved.
        rig.Hud.shootPeople = need - 1;
        var ai = Target(rig, new Vector3(4, 0, 30));
        var last = rig.Fire(PeopleRig.HeadOf(ai));
        Assert.Equal(160, last.MuzzleVelocity);
        Assert.True(rig.Player.manBool);
        Assert.Equal(0.05f, rig.World.Clock.TimeScale);
        Assert.True(TrackCamera.Instance.trackBool);
        // The camera follows the bullet's own point object, so it moves along with the bullet.
        Assert.Same(last.pointList, TrackCamera.Instance.trackPoint);
    }

    [Fact]
    public void The_prediction_reaches_2000_units_and_passes_through_the_hidden_layer()
    {
        using var rig = PeopleRig.Level();
        var near = Target(rig, new Vector3(0, 0, 1900));
        // This wall stands right in the line at z = 20, yet the points still drop from 100 to 60,
        // so the ray went through its layer.
        Wall(rig, new Vector3(0, 1.5f, 20), layer: LayerId.NoShow, size: new Vector3(10, 10, 0.2f));
        rig.Fire(PeopleRig.BodyOf(near));
        Assert.Equal(60, near.theRestVlumeNum);
        // Moved 30 units to the side so that the first person is not in the line. At 2100 it is
        // beyond the ray's 2000 and loses nothing, where 1900 was within reach.
        var far = Target(rig, new Vector3(30, 0, 2100));
        rig.Fire(PeopleRig.BodyOf(far));
        Assert.Equal(100, far.theRestVlumeNum);
    }

    [Theory]
    // tag of the struck object -> effect index (-1 none)
    [InlineData("Plane", 1)]
    [InlineData("Car", 6)]
    [InlineData("Glass", 14)]
    [InlineData("Zhangpeng", 1)]
    [InlineData("Untagged", -1)]
    public void What_a_hit_shows_follows_the_tag_of_the_struck_object(string tag, int effect)
    {
        using var rig = PeopleRig.Level();
        var wall = Wall(rig, new Vector3(0, 1.5f, 20), tag);
        var bullet = rig.Fire(new Vector3(0, 1.5f, 20));
        rig.Steps(4);
        Assert.True(bullet.destroyed);
        // With -1 the pool must stay empty; otherwise it holds exactly one effect, and the next
        // check tells which.
        Assert.Equal(effect < 0 ? 0 : 1, EffectsPool.instance!.itemList.Count);
        if (effect >= 0) Assert.Equal(effect, EffectsPool.instance.itemList[0].index);
        Assert.False(rig.Player.shootingBool);
    }

    [Fact]
    public void Glass_and_the_person_behind_it_are_resolved_in_one_step_nearest_first()
    {
        using var rig = PeopleRig.Level();
        var ai = Target(rig, new Vector3(0, 0, 30.3f));
        Wall(rig, new Vector3(0, 1.5f, 29.9f), "Glass");
        // Enough to kill 100 points four times over, so survival can only come from the prediction
        // stopping at the glass.
        rig.Player.hurtNum = 400;
        var bullet = rig.Fire(PeopleRig.BodyOf(ai));
        // the prediction stops at the glass, so the person behind it keeps its points and is only hurt
        Assert.Equal(100, ai.theRestVlumeNum);
        Assert.Equal(800, bullet.MuzzleVelocity);
        rig.StepsUntil(() => bullet.destroyed);
        // Glass and person are about 0.4 apart while a step at this speed covers 16 units, so both
        // hits can fall into one step. Effect 14 of the glass must come before wound 5 of the
        // person.
        Assert.Equal(2, bullet.hitcount);
        Assert.False(ai.die);
        Assert.Equal(new[] { 14, 5 }, EffectsPool.instance!.itemList.Select(e => e.index));
    }

    [Fact]
    public void A_person_whose_colliders_are_triggers_is_still_shot_and_the_hit_object_is_the_body_part()
    {
        using var rig = PeopleRig.Level(27);
        var ai = Target(rig, new Vector3(0, 0, 30));
        // Makes sure that this level really gives trigger colliders; without it the test could
        // pass on solid ones and prove nothing.
        Assert.True(ai.head!.IsTrigger);
        rig.Player.hurtNumbaotou = 400;
        var bullet = rig.Fire(PeopleRig.HeadOf(ai));
        Assert.Equal(0, rig.Hud.praiseIndex);
        rig.StepsUntil(() => bullet.destroyed, 3000);
        Assert.True(ai.die);
    }

    [Fact]
    public void A_bullet_that_hits_nothing_goes_back_to_its_pool_after_1000_frames()
    {
        using var rig = PeopleRig.Level();
        // Aimed far above the ground, where nothing stands in the way.
        var bullet = rig.Fire(new Vector3(0, 50, 30));
        rig.Step(998);
        Assert.True(bullet.Node.ActiveInHierarchy);
        Assert.True(rig.Player.shootingBool);
        // 998 + 3 = 1001 frames, just past the limit, and the player is free to shoot again.
        rig.Step(3);
        Assert.False(bullet.Node.ActiveInHierarchy);
        Assert.False(rig.Player.shootingBool);
        var again = rig.Fire(new Vector3(0, 50, 30));
        // The next shot gets the same object back, so the bullet returned to the pool and was not
        // thrown away.
        Assert.Same(bullet, again);
    }

    [Fact]
    public void Shooting_a_protected_person_loses_the_level_with_its_reason()
    {
        using var rig = PeopleRig.Level();
        var ai = rig.Spawn(Constants.PeopleId.bzp, new Vector3(0, 0, 30), r => { r.protectedBool = true; r.gunId = 99; }, yaw: 180);
        rig.Fire(PeopleRig.BodyOf(ai));
        rig.Steps(5);
        Assert.True(ai.die);
        Assert.True(rig.Player.die);
        Assert.Equal("无辜群众被杀害", rig.Ui.fail);
        // The loss is decided at the hit, but the result screen only comes later, so the world
        // runs on before it is checked.
        rig.Step(130);
        Assert.True(rig.ResultShown);
        Assert.False(rig.Player.gameSuccessBool);
    }

    /// <summary>
    /// Each row fires once with the kill count already complete and reads the results before the
    /// bullet flies. The slow speed and the cam are separate: with play not running the bullet
    /// still flies at 160, but the cam stays off and time runs at 1.
    /// </summary>
    [Theory]
    // level, what is struck, play running -> speed, kill cam, points taken
    [InlineData(2, "person", true, 160, true, true)]
    [InlineData(19, "person", true, 800, false, false)]
    [InlineData(29, "person", true, 800, false, true)]
    // a level-13 target that has not drawn takes nothing, yet once the count is complete any person hit runs the kill cam
    [InlineData(13, "person", true, 160, true, false)]
    [InlineData(2, "youtong", true, 800, false, false)]
    [InlineData(2, "person", false, 160, false, true)]
    public void The_kill_cam_and_the_damage_at_firing_follow_the_level_and_what_the_ray_strikes(int level, string struck, bool playing, float speed, bool cam, bool damage)
    {
        using var rig = PeopleRig.Level(level);
        // A level without an entry in the table counts as needing one kill.
        int need = ConfigManager.Instance.levelConfig.GetTankInfo(level)?.killPeople ?? 1;
        rig.Hud.shootPeople = need;
        rig.Player.gameStart = playing;
        Ai ai;
        Vector3 aim;
        if (struck == "youtong")
        {
            ai = rig.Spawn(Constants.PeopleId.youtong, new Vector3(0, 0, 30));
            // Set to 100 as for a target, so that the last check can compare with 100 in both
            // cases.
            ai.theRestVlumeNum = 100;
            aim = ai.peopleInfo.moveObj!.Position + new Vector3(0, 0.45f, 0);
        }
        else
        {
            ai = Target(rig, new Vector3(0, 0, 30));
            aim = PeopleRig.BodyOf(ai);
        }
        var bullet = rig.Fire(aim);
        Assert.Equal(speed, bullet.MuzzleVelocity);
        Assert.Equal(cam, TrackCamera.Instance!.trackBool);
        Assert.Equal(cam ? 0.05f : 1f, rig.World.Clock.TimeScale);
        Assert.Equal(damage, ai.theRestVlumeNum < 100);
    }
}

