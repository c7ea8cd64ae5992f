/*
 * Follows a shot from BulletPool.CreateBullet to what it does to the person hit, the level board
 * and the slow-motion clock. A test builds a rig, turns the muzzle at a body part, fires, then
 * steps frames and reads the flags left on the actors, the board and the player. The plain shots
 * run on ActorRig, while the kill-cam shot runs on a data-driven level prepared by KillCamRig.
 * BulletPool and TrackCamera are reached through static instances, so a rig has to exist before a
 * shot is fired.
 */
using Farsight.Game.shots;
using System.Numerics;
using Farsight.Game.datalevels;
using Farsight.Game.Tests.people;

namespace Farsight.Game.Tests.datalevels;

public class BulletTests
{
    /// <summary>
    /// Searches depth first and returns null for a branch without a head, which FirstOrDefault then
    /// skips; the closing "!" only quiets the compiler, so a body with no "Head" node still yields
    /// null.
    /// </summary>
    static Node Head(Node n) => n.Name == "Head" ? n : n.Children.Select(Head).FirstOrDefault(h => h != null)!;

    [Fact]
    public void A_shot_civilian_dies_sets_the_board_the_others_react_and_the_level_is_lost_two_seconds_later()
    {
        var rig = new ActorRig();
        var muzzle = rig.Guns(new Vector3(0, 1.5f, -10));
        var civilian = rig.Spawn(Constants.PeopleId.jvt, new GameItemInfo());
        var onlooker = rig.Spawn(Constants.PeopleId.kvx, new GameItemInfo
        {
            itemType = Constants.ItemType.target,
            shootingReaction = { shootingMissType = Constants.ShootingMissType.Puzzling },
        }, new Vector3(6, 0, 0));
        rig.Step(2);
        // The head position is read once, so aim after the frames above and right before firing;
        // an actor that moved later would not be followed.
        muzzle.LookAt(Head(civilian.Node).Transform.Position);
        BulletPool._instance!.CreateBullet(2, true);
        rig.Step(10);
        Assert.True(civilian.dieBool);
        Assert.True(rig.Board.hitPeople);
        Assert.True(rig.Board.peoleDie);
        Assert.False(rig.Board.fettersBool);
        rig.Step(20);
        // a civilian was hit, so the target outside the bonded group counts it as a hit on its side: no puzzlement
        Assert.False(onlooker.puzzlingBool);
        Assert.True(rig.Player.gameStart);
        // The loss is delayed: 30 frames after the shot play is still on, and these 120 frames,
        // two seconds at 60 a second, carry it past the end.
        rig.Step(120);
        Assert.False(rig.Player.gameStart);
    }

    [Fact]
    public void A_body_shot_takes_a_target_s_health_at_launch_and_it_limps_instead_of_dying()
    {
        var rig = new ActorRig();
        var muzzle = rig.Guns(new Vector3(0, 1.0f, -10));
        var target = rig.Spawn(Constants.PeopleId.qvz, new GameItemInfo { itemType = Constants.ItemType.target });
        target.theRestVlumeNum = 100;
        rig.Step(2);
        // Three parents up from the head is the point aimed at as the hips, so this depends on the
        // depth of the skeleton.
        var hips = Head(target.Node).Parent!.Parent!.Parent!;
        muzzle.LookAt(hips.Transform.Position);
        BulletPool._instance!.CreateBullet(2, true);
        // No frame has run since CreateBullet, so the 40 points (100 to 60) are taken at launch;
        // the frames below only bring the wound reaction.
        Assert.Equal(60f, target.theRestVlumeNum);
        rig.Step(10);
        Assert.False(target.dieBool);
        Assert.True(target.hitBool);
        Assert.Equal(0.5f, target.gameItemInfo.moveSpeed, 3);
        Assert.Equal("wound_NoGun", target.itemAnim!.CurrentStateName);
    }

    /// <summary>A data-driven level in the real game (HUD, kill cam), with one target of the given health placed by the test.</summary>
    static (PeopleRig rig, GameItem target) KillCamRig(Vector3 at)
    {
        var rig = PeopleRig.Level(55, 55);
        rig.Ui.newLevel = true;
        // The board is a static instance, so one is added only when the level has not brought its
        // own.
        if (ScenesInfo2.instance == null) rig.World.CreateNode("ScenesInfo2").AddComponent<ScenesInfo2>();
        var unit = rig.Pool.CreateItem(Constants.PeopleId.qvz);
        unit.Transform.Position = at;
        var target = ActorParts.Fit(unit, Constants.PeopleId.qvz);
        target.gameItemInfo = new GameItemInfo { itemType = Constants.ItemType.target };
        target.Init();
        // Written after Init, so the test's figure stands whatever Init puts there.
        target.theRestVlumeNum = 100;
        rig.Step(2);
        return (rig, target);
    }

    [Theory]
    // a walker crossing the line while the slow shot is on its way
    [InlineData(45f, 0.04f, false)]
    // beyond the distance a kill-cam shot crosses in 1000 frames
    [InlineData(80f, 0f, false)]
    // a victim gone from the level: the shot runs out, and the slow motion ends with it
    [InlineData(45f, 0f, true)]
    public void A_kill_cam_shot_strikes_its_victim_as_he_moves_and_always_ends_the_slow_motion(float distance, float drift, bool gone)
    {
        var (rig, target) = KillCamRig(new Vector3(0, 0, distance));
        using var _ = rig;
        var muzzle = rig.Muzzle;
        muzzle.Rotation = Maths.LookRotation(Vector3.Normalize(Head(target.Node).Transform.Position - muzzle.Position));
        // The shot is fired straight from the pool, so the flag is raised by hand; otherwise the
        // check at the end that it was released would prove nothing.
        rig.Player.shootingBool = true;
        BulletPool._instance!.CreateBullet(2, true);
        Assert.True(TrackCamera.Instance!.trackBool);
        Assert.True(target.theRestVlumeNum <= 0);
        if (gone) target.Node.SetActive(false);
        // The cap of 3000 frames keeps a kill cam that never ends from hanging the run; the check
        // after the loop then fails instead.
        for (int i = 0; i < 3000 && TrackCamera.Instance.trackBool; i++)
        {
            // Drift is scaled by the clock, so the victim slows down with the shot: at a time
            // scale of 0.5 a drift of 0.04 moves him 0.02 in a frame.
            target.Transform.Position += new Vector3(drift, 0, 0) * rig.World.Clock.TimeScale;
            rig.Step(1);
        }
        Assert.Equal(!gone, target.dieBool);
        Assert.False(TrackCamera.Instance.trackBool);
        // With no victim to strike, the player's shooting flag may be released later than the
        // camera, hence the extra frames.
        if (gone) rig.Step(1200);
        Assert.False(rig.Player.shootingBool);
        Assert.Equal((1f, 0.02f), (rig.World.Clock.TimeScale, rig.World.Clock.FixedDeltaTime));
    }
}
