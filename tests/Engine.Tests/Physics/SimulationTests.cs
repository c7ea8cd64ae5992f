/*
 * Runs small scenes forward with Seconds and Frames and checks where the bodies end up. The tests
 * cover gravity, forces, kinematic pushing, collision groups, bodies that have dozed off, supports
 * that vanish, colliders that change parent and positions that are not finite. Most change one
 * thing between two runs of time, so the second run shows its effect. Heap is the shared fixture
 * for repeatability: it turns the final poses into text, and equal text means equal results.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Physics;

namespace Farsight.Engine.Tests.Physics;

public class SimulationTests
{
    [Fact]
    public void A_box_falling_onto_the_ground_comes_to_rest_on_it()
    {
        var s = new PhysicsScene();
        s.Ground();
        var box = s.Box("box", new Vector3(0f, 4f, 0f), Vector3.One, dynamic: true);
        s.Seconds(0.5f);
        Assert.True(box.Transform.Position.Y < 3.5f, "falls");
        s.Seconds(3f);
        // A unit box at rest has its centre half an edge above the ground; the speed check below
        // tells resting from passing through that height.
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
        Assert.True(box.GetComponent<Body>()!.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Gravity_is_per_body_and_global()
    {
        var s = new PhysicsScene();
        var floating = s.Box("floating", new Vector3(0f, 4f, 0f), Vector3.One, dynamic: true);
        floating.GetComponent<Body>()!.UseGravity = false;
        var falling = s.Box("falling", new Vector3(5f, 4f, 0f), Vector3.One, dynamic: true);
        // With no world gravity, even the body that uses gravity must stay at 4; once it is
        // restored, only that one may move.
        s.Physics.Gravity = Vector3.Zero;
        s.Seconds(0.5f);
        Assert.Equal(4f, falling.Transform.Position.Y, 3);
        s.Physics.Gravity = new Vector3(0f, -9.81f, 0f);
        s.Seconds(0.5f);
        Assert.Equal(4f, floating.Transform.Position.Y, 3);
        // Half a second from rest at 9.81 is a drop of about 1.2, from 4 to roughly 2.8.
        Assert.True(falling.Transform.Position.Y < 3f);
    }

    [Fact]
    public void Forces_velocity_changes_drag_and_explosions_move_bodies()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = Vector3.Zero;
        var a = s.Box("a", Vector3.Zero, Vector3.One, dynamic: true).GetComponent<Body>()!;
        var b = s.Box("b", new Vector3(10f, 0f, 0f), Vector3.One, dynamic: true).GetComponent<Body>()!;
        b.Mass = 2f;
        var c = s.Box("c", new Vector3(20f, 0f, 0f), Vector3.One, dynamic: true).GetComponent<Body>()!;
        // A velocity change ignores mass and time step, so 3 goes straight into the speed; the
        // default mode used for b depends on both.
        a.AddForce(new Vector3(0f, 0f, 3f), ForceMode.VelocityChange);
        b.AddForce(new Vector3(0f, 0f, 100f)); // 100 N for one 0.02 s step on 2 kg: 1 m/s
        // Set off at the body's own centre there is no outward direction, and the whole 5 is
        // expected straight up.
        c.AddExplosionForce(5f, c.Transform.Position, 1f, 2f, ForceMode.VelocityChange);
        // Two frames, because one of 1/60 s is shorter than the 0.02 s step and might run no step
        // at all.
        s.Frames(2);
        Assert.Equal(3f, a.Velocity.Z, 3);
        Assert.Equal(1f, b.Velocity.Z, 3);
        Assert.Equal(5f, c.Velocity.Y, 3);

        var far = s.Box("far", new Vector3(40f, 0f, 0f), Vector3.One, dynamic: true).GetComponent<Body>()!;
        // The blast is 5 from the body's centre and 4.5 from its nearest face, both beyond the
        // radius of 4, so the velocity must stay exactly zero.
        far.AddExplosionForce(5f, new Vector3(35f, 0f, 0f), 4f, 0f, ForceMode.VelocityChange);
        a.drag = 5f;
        s.Seconds(1f);
        Assert.Equal(Vector3.Zero, far.Velocity);
        Assert.True(a.Velocity.Z < 0.1f, "drag slows");
    }

    // a dozen boxes dropped in a heap; colliders far away first shift where the simulation keeps the heap's pairs
    static string Heap(int farColliders = 0)
    {
        var s = new PhysicsScene();
        // These stand 500 units or more away and never touch the heap; they only change what the
        // simulation has stored before it.
        for (int i = 0; i < farColliders; i++) s.Box("far" + i, new Vector3(500f + i * 10f, 0f, 0f), Vector3.One);
        s.Ground();
        var boxes = new List<Node>();
        for (int i = 0; i < 12; i++)
        {
            // Columns closer together than the boxes are wide, along with the tilts below, make
            // the boxes strike each other and tumble, so many contacts feed the result.
            var n = s.Box("b" + i, new Vector3(i % 3 * 0.6f, 1f + i * 1.1f, i % 2 * 0.3f), new Vector3(1f, 0.5f, 0.8f), dynamic: true);
            n.Transform.LocalRotation = Maths.Euler(i * 17f, i * 31f, 0f);
            boxes.Add(n);
        }
        s.Seconds(3f);
        // The R format writes a float so that it reads back as the same value, so a difference in
        // the last digit makes the strings differ.
        return string.Join(";", boxes.Select(b => $"{b.Transform.Position.X:R},{b.Transform.Position.Y:R},{b.Transform.Position.Z:R},{b.Transform.Rotation.W:R}"));
    }

    [Fact]
    public void The_same_inputs_give_the_same_results_run_after_run()
    {
        Assert.Equal(Heap(), Heap());
    }

    [Fact]
    public void The_heap_settles_the_same_whatever_order_the_simulation_meets_its_pairs_in()
    {
        // the order new pairs are met in follows a hash seeded per process: here it is shuffled by the far
        // colliders instead, and the heap must come to rest bit for bit the same
        var first = Heap();
        // One to six far colliders give six different shifts, each compared with the heap that has
        // none.
        for (int far = 1; far <= 6; far++) Assert.Equal(first, Heap(far));
    }

    [Fact]
    public void A_kinematic_body_follows_its_node_and_pushes_dynamic_ones()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = Vector3.Zero;
        var pusher = s.Box("pusher", Vector3.Zero, Vector3.One, dynamic: true);
        // Once kinematic, the body takes its pose from the node, which is why the loop below moves
        // the transform.
        pusher.GetComponent<Body>()!.IsKinematic = true;
        var pushed = s.Box("pushed", new Vector3(0f, 0f, 1.5f), Vector3.One, dynamic: true);
        for (int i = 0; i < 60; i++)
        {
            pusher.Transform.Position += new Vector3(0f, 0f, 0.05f);
            s.Frames(1);
        }
        // The pusher travels 60 * 0.05 = 3, taking its front face from 0.5 to 3.5, so a box that
        // began centred at 1.5 has to be well past 2.5.
        Assert.True(pushed.Transform.Position.Z > 2.5f, $"pushed to {pushed.Transform.Position.Z}");
        // Seen from behind, the pusher comes first, which shows that rays meet it at its moved
        // position.
        Assert.True(s.Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, out var hit));
        Assert.Equal("pusher", hit.Node.Name);
    }

    [Theory]
    [InlineData("no group", true)]
    [InlineData("one group from the start", false)]
    [InlineData("one group after overlapping a while", false)]
    [InlineData("two groups", true)]
    public void Overlapping_bodies_push_apart_unless_they_are_parts_of_one_group(string how, bool pushed)
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = Vector3.Zero;
        var a = s.Box("a", Vector3.Zero, Vector3.One, dynamic: true).GetComponent<Body>()!;
        // Unit boxes 0.6 apart overlap by 0.4; pushing them apart brings the gap towards 1, hence
        // the threshold of 0.9 below.
        var b = s.Box("b", new Vector3(0.6f, 0f, 0f), Vector3.One, dynamic: true).GetComponent<Body>()!;
        if (how == "one group from the start") a.group = b.group = s.Physics.NewGroup();
        if (how == "two groups")
        {
            a.group = s.Physics.NewGroup();
            b.group = s.Physics.NewGroup();
        }
        if (how == "one group after overlapping a while")
        {
            // held still (neither dynamic, so nothing pushes) while the simulation already keeps the pair
            a.IsKinematic = b.IsKinematic = true;
            s.Frames(10);
            // The group is set before the bodies become dynamic again, so no step can push them
            // first; the pair already kept must still heed it.
            a.group = b.group = s.Physics.NewGroup();
            a.IsKinematic = b.IsKinematic = false;
        }
        s.Seconds(0.5f);
        float gap = b.Transform.Position.X - a.Transform.Position.X;
        if (pushed) Assert.True(gap > 0.9f, $"{how}: {gap}");
        else Assert.Equal(0.6f, gap, 4);
    }
}

public class SleepingBodyTests
{
    [Fact]
    public void A_body_left_still_for_long_moves_when_its_settings_or_velocity_change()
    {
        var s = new PhysicsScene();
        s.Ground();
        var hanging = s.Box("hanging", new Vector3(0f, 4f, 0f), Vector3.One, dynamic: true).GetComponent<Body>()!;
        hanging.UseGravity = false;
        var held = s.Box("held", new Vector3(4f, 4f, 0f), Vector3.One, dynamic: true).GetComponent<Body>()!;
        held.IsKinematic = true;
        var resting = s.Box("resting", new Vector3(8f, 0.5f, 0f), Vector3.One, dynamic: true).GetComponent<Body>()!;
        var placed = s.Box("placed", new Vector3(12f, 0.5f, 0f), Vector3.One, dynamic: true).GetComponent<Body>()!;
        s.Seconds(6f);                      // long enough for still bodies to doze off

        // Each body is woken by one thing alone: a new position, gravity, the end of being
        // kinematic, or a velocity.
        placed.Transform.Position = new Vector3(12f, 5f, 0f);
        hanging.UseGravity = true;          // a shot prop starts to fall
        held.IsKinematic = false;
        resting.Velocity = new Vector3(0f, 5f, 0f);
        // At 9.81, 0.3 s is a fall of about 0.44: 4 becomes 3.56 and 5 becomes 4.56, while a
        // launch at 5 lifts the resting box to about 1.56. Bodies that stayed asleep would fail
        // each bound.
        s.Seconds(0.3f);
        Assert.True(hanging.Transform.Position.Y < 3.8f, $"hanging at {hanging.Transform.Position.Y}");
        Assert.True(held.Transform.Position.Y < 3.8f, $"held at {held.Transform.Position.Y}");
        Assert.True(resting.Transform.Position.Y > 1f, $"resting at {resting.Transform.Position.Y}");
        Assert.True(placed.Transform.Position.Y < 4.8f, $"placed at {placed.Transform.Position.Y}");
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("move")]
    [InlineData("trigger")]
    [InlineData("body off")]
    public void A_resting_body_falls_when_its_support_goes_away(string how)
    {
        var s = new PhysicsScene();
        var platform = s.Box("platform", new Vector3(0f, 2f, 0f), new Vector3(2f, 0.2f, 2f));
        // Only this case gives the platform a body; in the others the support is a collider
        // without one, so both kinds of support are covered.
        if (how == "body off") platform.AddComponent<Body>().IsKinematic = true;
        var box = s.Box("box", new Vector3(0f, 2.6f, 0f), new Vector3(0.5f, 0.5f, 0.5f), dynamic: true);
        s.Seconds(4f);
        // The platform's top is at 2.1 and the box's half height is 0.25, so it rests at 2.35.
        Assert.Equal(2.35f, box.Transform.Position.Y, 1);
        switch (how)
        {
            case "disable": platform.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "move": platform.Transform.Position = new Vector3(10f, 2f, 0f); break;
            case "body off": platform.SetActive(false); break;
            default: platform.GetComponent<BoxCollider>()!.IsTrigger = true; break;
        }
        s.Seconds(1f);
        // There is no ground here, so a freed box passes zero within the second, while one left
        // asleep stays at 2.35.
        Assert.True(box.Transform.Position.Y < 0f, $"still at {box.Transform.Position.Y}");
    }
}

public class ReparentTests
{
    [Fact]
    public void A_collider_moved_under_a_body_moves_with_it_and_names_it_in_hits()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = Vector3.Zero;
        var cart = s.World.CreateNode("cart");
        cart.AddComponent<Body>();
        var crate = s.Box("crate", new Vector3(0f, 0f, 5f), Vector3.One);
        // A frame runs before each cast that follows a change of parent, so the names are checked
        // after physics has had time to update.
        s.Frames(1);
        Assert.True(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var before));
        Assert.Equal("crate", before.Node.Name);
        crate.SetParent(cart, true);
        s.Frames(1);
        Assert.True(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var after));
        Assert.Equal("cart", after.Node.Name);
        cart.GetComponent<Body>()!.AddForce(new Vector3(0f, 0f, 2f), ForceMode.VelocityChange);
        s.Seconds(1f);
        // Only the cart is pushed. At 2 units a second for one second, its child goes from 5 to 7.
        Assert.Equal(7f, crate.Transform.Position.Z, 1);
        crate.SetParent(null, true);
        s.Frames(2);
        Assert.True(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var freed));
        // Taken out from under the cart, the crate has no body above it, so hits name its own node
        // again.
        Assert.Equal("crate", freed.Node.Name);
    }
}

public class BadPoseTests
{
    [Fact]
    public void A_node_placed_at_not_a_number_is_left_out_and_logged_once_and_the_rest_goes_on()
    {
        var s = new PhysicsScene();
        s.Ground();
        var bad = s.Box("bad", new Vector3(0f, 3f, 0f), Vector3.One, dynamic: true);
        var kin = s.Box("kin", new Vector3(3f, 3f, 0f), Vector3.One, dynamic: true);
        kin.GetComponent<Body>()!.IsKinematic = true;
        var good = s.Box("good", new Vector3(6f, 3f, 0f), Vector3.One, dynamic: true);
        s.Frames(2);
        bad.Transform.Position = new Vector3(float.NaN, 0f, 0f);
        // Infinity on a kinematic body covers the other non-finite value and the other kind of
        // body.
        kin.Transform.Position = new Vector3(3f, float.PositiveInfinity, 0f);
        s.Seconds(2f);
        Assert.Equal(0.5f, good.Transform.Position.Y, 1);
        // One entry after two seconds of steps: the message must not be repeated each step.
        Assert.Equal(1, s.World.Log.CountContaining("'bad' has a position"));
        // Cast down where the kinematic box used to stand; reaching the ground shows that its old
        // shape no longer blocks rays.
        Assert.True(s.Physics.Raycast(new Vector3(3f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("Ground", hit.Node.Name);
        Assert.True(float.IsFinite(bad.Transform.Position.X), "the simulation puts a dynamic body back where it was");
    }
}
