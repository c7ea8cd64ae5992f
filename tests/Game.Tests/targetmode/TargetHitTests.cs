/*
 * Tests what a fired bullet does to the things in its way: damage by distance from the centre,
 * kills and the centre counter, and what lets a shot through or stops it. Shown() builds a stage,
 * shows it and moves it to the origin, so the positions given to the targets are world positions.
 * FireAt() then shoots straight along +Z at a chosen x, which makes x minus the target's x the
 * distance from its centre. Near hits are resolved inside that call, while a far one needs frames
 * to be stepped.
 */
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Rendering;
using Farsight.Game.targetmode;

namespace Farsight.Game.Tests.targetmode;

public class TargetHitTests
{
    // the range with a shown group whose targets stand 5 units ahead of a muzzle at the origin looking +Z
    static RangeFixture Shown(Action<RangeFixture, Node> build)
    {
        var f = new RangeFixture(content: true);
        var group = f.Normal.GetChild(1);
        // The targets must be in the group before ShowLevel, because showing the group is what
        // wires its pieces to their targets.
        build(f, group);
        f.Data.game2LevelId = 2;
        f.Level.ShowLevel(2, false);
        // Showing a stage places it by the stand point, so it is brought back to the origin
        // afterwards; before the call this would be overwritten.
        group.Transform.Position = Vector3.Zero;
        // Ring and centre damage differ, so the hit points left tell which of the two was dealt.
        f.Gun.hurtNum = 50;
        f.Gun.hurtNumCenter = 100;
        f.Hud.game2BulletNum = 5;
        return f;
    }

    /// <summary>
    /// The muzzle is at z = -5 and most targets are at z = 0. Things at z = -2 therefore stand in
    /// front of them and are reached first.
    /// </summary>
    static Game2BulletItem FireAt(RangeFixture f, float x, float y = 0) => f.Fire(new Vector3(x, y, -5), Vector3.UnitZ);

    [Theory]
    [InlineData(350f, 200f, "yuanHit2")]
    [InlineData(150f, 100f, "yuanHit3")]
    [InlineData(500f, 250f, "yuanHit1")]
    [InlineData(50f, 50f, null)]
    public void The_ring_clip_shows_the_hit_points_left(float blood, float hurt, string? clip)
    {
        var f = new RangeFixture(content: true);
        var t = f.Target(f.Normal.GetChild(0), Vector3.Zero);
        var rings = f.World.CreateNode("Rings", t.moveObj).AddComponent<ClipPlayer>();
        rings.playAutomatically = false;
        foreach (var n in new[] { "yuanHit1", "yuanHit2", "yuanHit3" }) rings.clips.Add(f.World.Content.GetAsset<AnimationClip>(n));
        t.Node.Parent!.SetActive(true);
        // Hidden beforehand so that the test sees ReduceBlood switch the rings on, or leave them
        // off when nothing is left.
        rings.Node.SetActive(false);
        t.tragetAnim = rings;
        t.tragetStart = t.moveObj!.AddComponent<MeshRenderer>();
        t.bloodVolume = blood;
        f.Gun.hurtNum = hurt;
        Assert.Equal(blood - hurt, t.ReduceBlood(false));
        // The clip follows what is left after the hit: 250 gives yuanHit1, 150 gives yuanHit2, 50
        // gives yuanHit3 and 0 gives none.
        Assert.Equal(clip, rings.CurrentClipName);
        Assert.Equal(clip != null, rings.Node.ActiveSelf);
        // The plain target picture and the rings replace each other, so one is off whenever the
        // other shows.
        Assert.Equal(clip == null, t.tragetStart.Enabled);
    }

    [Theory]
    [InlineData(0.149f, 900f, 1)]  // at the bullseye: the centre damage
    [InlineData(0.16f, 950f, 0)]   // just off it: the ring damage
    public void A_hit_within_015_of_the_piece_origin_is_a_centre_hit(float offset, float left, int centre)
    {
        TragetItem t = null!;
        var f = Shown((f, g) => t = f.Target(g, Vector3.Zero));
        // Enough to survive either hit: 1000 - 100 = 900 at the centre, 1000 - 50 = 950 off it.
        t.bloodVolume = 1000;
        FireAt(f, offset);
        Assert.Equal(left, t.bloodVolume);
        Assert.Equal(0, f.Hud.tragetCentreNum);   // the target stands: the counter is left alone
        _ = centre;
    }

    [Fact]
    public void Centre_kills_count_up_and_a_ring_kill_or_an_obstacle_resets_the_counter()
    {
        var targets = new List<TragetItem>();
        var f = Shown((f, g) =>
        {
            for (int i = 0; i < 3; i++) targets.Add(f.Target(g, new Vector3(i * 3, 0, 0)));
            f.Target(g, new Vector3(9, 0, 0), Enums.TragetType.Wood, "Wood");
        });
        // Less than the ring damage of 50, so any hit kills and just the place of the hit decides
        // about the counter.
        foreach (var t in targets) t.bloodVolume = 40;
        FireAt(f, 0);
        FireAt(f, 3);
        Assert.Equal(2, f.Hud.tragetCentreNum);
        Assert.Equal(2, f.Level.shootingTragrtNum);
        Assert.False(targets[0].moveObj!.ActiveSelf);
        FireAt(f, 9);  // wood
        Assert.Equal(0, f.Hud.tragetCentreNum);
        // The last target is at x = 6, so this is 0.3 off its centre and outside the 0.15 limit.
        FireAt(f, 6.3f);  // ring kill of the last target clears the stage
        Assert.Equal(0, f.Hud.tragetCentreNum);
        Assert.Equal(1, f.Level.yesLv);
    }

    [Fact]
    public void A_shot_through_glass_breaks_it_and_hits_the_target_behind_in_the_same_test()
    {
        TragetItem glass = null!, target = null!;
        var f = Shown((f, g) =>
        {
            glass = f.Target(g, new Vector3(0, 0, -2), Enums.TragetType.Glass, "Glass");
            target = f.Target(g, Vector3.Zero);
        });
        target.bloodVolume = 200;
        // An offset of 0.3 makes it a ring hit, so the target behind the glass loses 50 of its
        // 200.
        FireAt(f, 0.3f);
        Assert.False(glass.moveObj!.ActiveSelf);
        Assert.Equal(150, target.bloodVolume);
    }

    [Theory]
    [InlineData(Enums.TragetType.Metal)]
    [InlineData(Enums.TragetType.Traget_0)]  // a target that survives stops the bullet too
    public void Metal_and_a_surviving_target_keep_what_is_behind_unharmed(Enums.TragetType front)
    {
        TragetItem first = null!, behind = null!;
        var f = Shown((f, g) =>
        {
            first = f.Target(g, new Vector3(0, 0, -2), front);
            behind = f.Target(g, Vector3.Zero);
        });
        // Far above the 50 of one hit, so the front target survives and has to stop the bullet.
        first.bloodVolume = 500;
        behind.bloodVolume = 200;
        FireAt(f, 0.3f);
        Assert.Equal(200, behind.bloodVolume);
        Assert.True(first.moveObj!.ActiveSelf);
    }

    [Fact]
    public void A_brick_wall_cracks_then_breaks_and_a_charged_shot_breaks_it_at_once()
    {
        TragetItem wall = null!, behind = null!, wall2 = null!;
        var f = Shown((f, g) =>
        {
            wall = f.Target(g, new Vector3(0, 0, -2), Enums.TragetType.Brick);
            behind = f.Target(g, Vector3.Zero);
            wall2 = f.Target(g, new Vector3(4, 0, -2), Enums.TragetType.Brick);
        });
        // The crack clip is attached after the stage is shown, on the piece that takes the hit,
        // since each wall plays its own.
        foreach (var w in new[] { wall, wall2 })
        {
            var crack = w.moveObj!.AddComponent<ClipPlayer>();
            crack.clips.Add(f.World.Content.GetAsset<AnimationClip>("BrickHit"));
            w.moveObj.Find("Piece")!.GetComponent<Traget>()!.wallAnim = crack;
        }
        Assert.Same(wall, wall.moveObj!.Find("Piece")!.GetComponent<Traget>()!.tragetItem);  // wired when first shown
        behind.bloodVolume = 200;
        // The first hit leaves the wall standing and marked as cracked, and the bullet ends there:
        // the target behind keeps its 200.
        FireAt(f, 0.3f);
        Assert.True(wall.shootingWall);
        Assert.True(wall.moveObj.ActiveSelf);
        Assert.Equal(200, behind.bloodVolume);
        // The second hit breaks the wall and goes on in the same shot, taking 50 from the target
        // behind.
        FireAt(f, 0.3f);
        Assert.False(wall.moveObj.ActiveSelf);
        Assert.Equal(150, behind.bloodVolume);

        f.Gun.energyOver = true;
        FireAt(f, 4.3f);
        Assert.False(wall2.moveObj!.ActiveSelf);
        // The charged shot skips the cracked state, so the mark is never set on this wall.
        Assert.False(wall2.shootingWall);
    }

    [Fact]
    public void A_target_within_20_units_is_counted_in_the_frame_of_the_shot_and_a_farther_one_when_the_bullet_gets_there()
    {
        TragetItem near = null!, far = null!;
        var f = Shown((f, g) =>
        {
            near = f.Target(g, Vector3.Zero);
            // 65 units from the muzzle, well past the limit of 20, while the near one is 5 units
            // away.
            far = f.Target(g, new Vector3(3, 0, 60));
        });
        near.bloodVolume = 40;
        far.bloodVolume = 40;
        FireAt(f, 0);
        Assert.False(near.moveObj!.ActiveSelf);
        Assert.Equal(1, f.Level.shootingTragrtNum);
        // The bullet is still on its way when the call returns, so the target must stand until the
        // steps below.
        FireAt(f, 3);
        Assert.True(far.moveObj!.ActiveSelf);
        f.Steps(12);
        Assert.False(far.moveObj.ActiveSelf);
        // The far kill is the second of two and clears the stage, which shows that the delayed hit
        // is counted like a direct one.
        Assert.Equal(1, f.Level.yesLv);
    }

    [Fact]
    public void A_shot_that_ends_on_scenery_resets_the_centre_counter_and_checks_the_magazine()
    {
        var f = Shown((f, g) =>
        {
            // Five units to the side, so the stage has a target but the shot at x = 0 passes it
            // and meets the wall.
            f.Target(g, new Vector3(5, 0, 0));
            var wall = f.World.CreateNode("Wall", g);
            wall.Tag = "scene";
            wall.AddComponent<Farsight.Engine.Physics.BoxCollider>().Size = new Vector3(2, 2, 0.2f);
        });
        // Starts above 0 so that the reset can be seen.
        f.Hud.tragetCentreNum = 3;
        f.Hud.game2BulletNum = 0;
        f.Hud.game2Recovery = f.World.CreateNode("Recovery");
        f.Hud.game2Recovery.SetActive(false);
        FireAt(f, 0);
        Assert.Equal(0, f.Hud.tragetCentreNum);
        Assert.True(f.Hud.game2Recovery.ActiveSelf);
    }

    [Fact]
    public void A_decoy_piece_without_a_target_hides_when_hit()
    {
        Node decoy = null!;
        var f = Shown((f, g) =>
        {
            f.Target(g, new Vector3(5, 0, 0));
            decoy = f.World.CreateNode("Decoy", g);
            decoy.Tag = "TragetObj";
            decoy.AddComponent<Farsight.Engine.Physics.BoxCollider>().Size = new Vector3(1, 1, 0.02f);
            // The piece has the tag, the collider and the component of a target but no TragetItem
            // behind it. The hit must therefore manage without hit points or a count.
            decoy.AddComponent<Traget>();
        });
        FireAt(f, 0);
        Assert.False(decoy.ActiveSelf);
        Assert.Equal(0, f.Level.shootingTragrtNum);
    }
}
