using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Physics;

namespace Farsight.Engine.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(350f, 200f, 5f)]
    [InlineData(10f, 0f, 270f)]
    [InlineData(80f, 300f, 120f)]
    public void Euler_angles_round_trip_in_0_to_360(float x, float y, float z)
    {
        var t = new Node().Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        Near(new Vector3(x, y, z), back, 0.05f);
        Assert.InRange(back.X, 0f, 360f);
    }

    // from the relative rotation's axis part: acos of a dot near 1 would lose the small angles this measures
    static float AngleBetween(Quaternion a, Quaternion b)
    {
        var rel = Quaternion.Inverse(Quaternion.Normalize(a)) * Quaternion.Normalize(b);
        double axis = Math.Sqrt((double)rel.X * rel.X + (double)rel.Y * rel.Y + (double)rel.Z * rel.Z);
        return (float)(2 * Math.Atan2(axis, Math.Abs(rel.W)) * 180 / Math.PI);
    }

    [Fact]
    public void Euler_read_back_keeps_the_roll_near_the_poles_and_set_read_set_keeps_the_rotation()
    {
        // just short of straight down: the roll is still there and must not fold into the yaw
        var back = Maths.ToEuler(Maths.Euler(89.75f, 0f, 180f));
        Near(new Vector3(89.75f, 0f, 180f), back, 0.01f);

        float[] pitches = { -90f, -89.999f, -89.9f, -89.75f, -60f, -1f, 0f, 30f, 89.5f, 89.75f, 89.9f, 89.999f, 90f };
        float[] turns = { 0f, 45f, 135f, 180f, 270f, 359f };
        foreach (var x in pitches)
        foreach (var y in turns)
        foreach (var z in turns)
        {
            var q = Maths.Euler(x, y, z);
            var again = Maths.Euler(Maths.ToEuler(q));
            Assert.True(AngleBetween(q, again) < 0.01f, $"({x}, {y}, {z}) came back {AngleBetween(q, again)} degrees away");
        }
    }

    [Fact]
    public void Euler_order_is_z_then_x_then_y()
    {
        // yaw 90 turns +Z to +X; pitch +90 turns +Z down; roll alone leaves forward alone
        Near(Vector3.UnitX, Maths.Rotate(Maths.Euler(0, 90, 0), Vector3.UnitZ));
        Near(-Vector3.UnitY, Maths.Rotate(Maths.Euler(90, 0, 0), Vector3.UnitZ));
        Near(Vector3.UnitZ, Maths.Rotate(Maths.Euler(0, 0, 90), Vector3.UnitZ));
        Near(Vector3.UnitY, Maths.Rotate(Maths.Euler(0, 0, 90), Vector3.UnitX));
        // Z first, then X: the roll's right axis is then pitched
        var q = Maths.Euler(90, 0, 90);
        Near(Maths.Rotate(Maths.Euler(90, 0, 0), Maths.Rotate(Maths.Euler(0, 0, 90), Vector3.UnitX)), Maths.Rotate(q, Vector3.UnitX));
        // negative angles read back as their 0..360 equivalents; above 180 means minus 360 for callers
        var t = new Node().Transform;
        t.LocalEulerAngles = new Vector3(-20f, -30f, 0f);
        Assert.Equal(340f, t.LocalEulerAngles.X, 2);
        Assert.Equal(-30f, Maths.SignedAngle(t.LocalEulerAngles.Y), 2);
    }

    [Fact]
    public void A_point_to_the_left_gives_a_negative_cross_y()
    {
        // forward x (point - player): y below 0 means the point lies to the left
        var forward = Vector3.UnitZ;
        Assert.True(Vector3.Cross(forward, new Vector3(-3, 0, 5)).Y < 0);
        Assert.True(Vector3.Cross(forward, new Vector3(3, 0, 5)).Y > 0);
    }

    [Fact]
    public void Interpolation_clamps_its_factor()
    {
        Assert.Equal(10f, Maths.Lerp(0f, 10f, 1.5f));
        Assert.Equal(2.5f, Maths.Lerp(0f, 10f, 0.25f));
        Assert.Equal(15f, Maths.LerpUnclamped(0f, 10f, 1.5f));
        Assert.Equal(-10f, Maths.DeltaAngle(5f, 355f));
        Assert.Equal(0.5f, Maths.InverseLerp(2f, 4f, 3f));
    }

    [Fact]
    public void A_zero_rotation_value_is_taken_as_no_rotation()
    {
        var hand = new Node("hand");
        hand.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var gun = new Node("gun");
        gun.SetParent(hand, false);
        var muzzle = new Node("muzzle");
        muzzle.SetParent(gun, false);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, 1f);

        gun.Transform.LocalRotation = default;        // a record's quaternion left at (0, 0, 0, 0)
        Assert.Equal(Quaternion.Identity, gun.Transform.LocalRotation);
        Near(new Vector3(1f, 0f, 0f), muzzle.Transform.Position);
        gun.Transform.Rotation = new Quaternion(float.NaN, 0f, 0f, 1f);
        Near(Vector3.UnitZ, gun.Transform.Forward);
    }

    [Fact]
    public void World_placement_through_parents()
    {
        var world = TestWorld.Make();
        var parent = world.CreateNode("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = world.CreateNode("c", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));
        Near(new Vector3(2, 0, 0), parent.Transform.TransformVector(Vector3.UnitZ));
        Near(Vector3.UnitX, parent.Transform.TransformDirection(Vector3.UnitZ));

        // a parent change that keeps the world placement, and one that keeps the local values
        var other = world.CreateNode("o");
        other.Transform.LocalPosition = new Vector3(0, 5, 0);
        child.SetParent(other, keepWorldPlacement: true);
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        child.SetParent(parent, keepWorldPlacement: false);
        Near(child.Transform.LocalPosition, parent.Transform.InverseTransformPoint(child.Transform.Position));

        parent.Transform.Position = Vector3.Zero;
        Assert.Equal(Vector3.Zero, parent.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("add", true)]
    [InlineData("move away", true)]
    [InlineData("destroy", true)]
    [InlineData("reorder", true)]
    [InlineData("move a child's child", false)]
    [InlineData("place a child", false)]
    public void The_children_version_changes_with_the_children_and_their_order(string change, bool changes)
    {
        var world = TestWorld.Make();
        var route = world.CreateNode("route");
        var a = world.CreateNode("a", route);
        world.CreateNode("b", route);
        var inner = world.CreateNode("inner", a);
        var before = route.Transform.ChildrenVersion;
        switch (change)
        {
            case "add": world.CreateNode("c", route); break;
            case "move away": a.SetParent(null); break;
            case "destroy": world.DestroyNow(a); break;
            case "reorder": a.SetAsLastSibling(); break;
            case "move a child's child": inner.SetParent(null); break;
            default: a.Transform.LocalPosition = Vector3.One; break;
        }
        Assert.Equal(changes, route.Transform.ChildrenVersion != before);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var t = new Node().Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.LookAt(new Vector3(1, 2, 13));
        Near(Vector3.UnitZ, t.Forward);
        t.LookAt(new Vector3(-9, 2, 3));
        Near(-Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);
        Assert.Equal(270f, t.LocalEulerAngles.Y, 1);
    }

    // the world matrix from the local placements up the chain, computed afresh
    static Matrix4x4 Fresh(Transform t)
    {
        var m = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent == null ? m : m * Fresh(t.Parent);
    }

    [Fact]
    public void World_placements_follow_every_change_above_them_in_any_order_of_reads_and_changes()
    {
        // only nodes with colliders on or below them are marked when a bone above them moves: the rest check their
        // parent when read, so mix every kind of change (moves high and low, a leaf taking a child, reparenting, a
        // collider joining deep in an unmarked branch) with reads of every kind of node and of the colliders' poses
        var world = TestWorld.Make();
        var rng = new Random(3);
        var nodes = new List<Node> { world.CreateNode("root") };
        for (int i = 1; i < 60; i++) nodes.Add(world.CreateNode("n" + i, nodes[rng.Next(nodes.Count)]));
        for (int op = 0; op < 4000; op++)
        {
            var n = nodes[rng.Next(nodes.Count)];
            switch (rng.Next(7))
            {
                case 0: n.Transform.LocalPosition = new Vector3(rng.Next(-3, 4), rng.Next(-3, 4), rng.Next(-3, 4)); break;
                case 1: n.Transform.LocalEulerAngles = new Vector3(rng.Next(360), rng.Next(360), rng.Next(360)); break;
                case 2: n.Transform.LocalScale = new Vector3(1f + rng.Next(3) * 0.05f, 1f, 1f + rng.Next(3) * 0.05f); break;
                case 3:
                    // a new child under any node (a leaf becomes a parent) or a move under another branch
                    var parent = nodes[rng.Next(nodes.Count)];
                    if (nodes.Count < 90 && rng.Next(2) == 0) nodes.Add(world.CreateNode("k" + op, parent));
                    else if (n != nodes[0] && !parent.IsChildOf(n) && parent != n) n.SetParent(parent, false);
                    break;
                case 4:
                    if (rng.Next(3) == 0 && n.GetComponent<SphereCollider>() == null) n.AddComponent<SphereCollider>();
                    break;
                default:
                    var t = n.Transform;
                    var want = Fresh(t);
                    if (n.GetComponent<SphereCollider>() is { } sphere)
                    {
                        // a ray brings the physics' copy of the poses up to date
                        world.Physics.Raycast(new Vector3(0, 1000, 0), Vector3.UnitY, out _);
                        Near(want.Translation, (sphere.BoundsMin + sphere.BoundsMax) / 2, 1e-2f);
                    }
                    Near(want.Translation, t.Position, 1e-2f);
                    Assert.True(Vector3.Distance(Vector3.TransformNormal(Vector3.UnitX, want), Vector3.TransformNormal(Vector3.UnitX, t.LocalToWorld)) < 1e-2f,
                        $"op {op}: '{n.Name}' turned as its parents were before");
                    break;
            }
        }
    }
}
