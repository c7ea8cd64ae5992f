/*
 * Casts rays into small physics scenes and compares the reported hits, distances, normals and
 * nodes with values worked out from where the shapes stand and how large they are. Row builds the
 * four-collider line that several tests share; it makes a new scene per call, so a layer changed
 * in one test does not reach another. Tests that move, scale or switch off a collider cast
 * straight afterwards without stepping the scene, so a query has to see the present state. The
 * long-range tests judge the engine against ReferenceSphereHit, which solves the same ray in
 * double.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Physics;

namespace Farsight.Engine.Tests.Physics;

public class RayCastTests
{
    /// <summary>
    /// The four shapes are created out of distance order, so a result that merely follows creation
    /// order cannot pass for nearest first.
    /// </summary>
    static PhysicsScene Row()
    {
        var s = new PhysicsScene();
        s.Box("far box", new Vector3(0f, 0f, 20f), Vector3.One);
        s.Sphere("trigger sphere", new Vector3(0f, 0f, 10f), 1f, trigger: true);
        s.Box("near box", new Vector3(0f, 0f, 5f), Vector3.One);
        s.Capsule("capsule", new Vector3(0f, 0f, 15f), 0.5f, 2f);
        return s;
    }

    [Fact]
    public void All_hits_come_with_distances_that_sort_nearest_first_and_triggers_are_hit()
    {
        var s = Row();
        var hits = new List<RayHit>();
        int n = s.Physics.RaycastAll(new Vector3(0f, 0f, -1f), Vector3.UnitZ, hits);
        Assert.Equal(4, n);
        // The order RaycastAll fills the list in is not asserted; sorting makes the comparisons by
        // position below meaningful.
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        Assert.Equal(new[] { "near box", "trigger sphere", "capsule", "far box" }, hits.Select(h => h.Collider.Node.Name));
        // Each distance is the near surface minus the origin at z = -1: the near box starts at 5 -
        // 0.5 = 4.5, giving 5.5; the sphere at 10 - 1 = 9, giving 10; the capsule at 15 - 0.5 =
        // 14.5, giving 15.5; the far box at 19.5, giving 20.5.
        Assert.Equal(new[] { 5.5f, 10f, 15.5f, 20.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
        Assert.All(hits, h => Assert.True(Vector3.Distance(h.Normal, -Vector3.UnitZ) < 1e-3f, $"{h.Collider.Node.Name} normal {h.Normal}"));
        Assert.Equal(new Vector3(0f, 0f, 4.5f), hits[0].Point);

        Assert.True(s.Physics.Raycast(new Vector3(0f, 0f, -1f), Vector3.UnitZ, out var nearest));
        Assert.Equal("near box", nearest.Collider.Node.Name);
        // From z = 7 the near box, which ends at 5.5, lies behind the origin and must not count,
        // so the sphere starting at 9 is nearest.
        Assert.True(s.Physics.Raycast(new Vector3(0f, 0f, 7f), Vector3.UnitZ, out var fromBetween));
        Assert.Equal("trigger sphere", fromBetween.Collider.Node.Name);
    }

    /// <summary>
    /// With surfaces at 5.5, 10, 15.5 and 20.5, a length of 5.4 reaches none, 5.6 one, 12 two and
    /// 100 all four.
    /// </summary>
    [Theory]
    [InlineData(5.4f, 0)]
    [InlineData(5.6f, 1)]
    [InlineData(12f, 2)]
    [InlineData(100f, 4)]
    public void Length_limits_the_hits(float length, int expected)
    {
        var s = Row();
        var hits = new List<RayHit>();
        Assert.Equal(expected, s.Physics.RaycastAll(new Vector3(0f, 0f, -1f), Vector3.UnitZ, hits, length));
    }

    [Fact]
    public void Masks_leave_out_layers_and_the_default_leaves_out_the_ignore_layer()
    {
        var s = Row();
        s.World.FindNode("near box")!.Layer = 10;
        s.World.FindNode("trigger sphere")!.Layer = PhysicsWorld.IgnoreRaysLayer;
        var hits = new List<RayHit>();
        // Only the trigger sphere drops out here: layer 10 is part of the default mask, so the
        // near box still counts.
        Assert.Equal(3, s.Physics.RaycastAll(new Vector3(0f, 0f, -1f), Vector3.UnitZ, hits));
        // A mask holds one bit per layer. Clearing bit 10 removes the near box as well, which
        // leaves the capsule and the far box. The same list is passed again, yet the count is for
        // this cast alone.
        Assert.Equal(2, s.Physics.RaycastAll(new Vector3(0f, 0f, -1f), Vector3.UnitZ, hits, 1000f, ~(1 << 10) & PhysicsWorld.DefaultLayers));
        Assert.Equal(4, s.Physics.RaycastAll(new Vector3(0f, 0f, -1f), Vector3.UnitZ, hits, 1000f, PhysicsWorld.AllLayers));
        Assert.True(s.Physics.Raycast(new Vector3(0f, 0f, -1f), Vector3.UnitZ, out var h, 1000f, ~(1 << 10) & PhysicsWorld.DefaultLayers));
        Assert.Equal("capsule", h.Collider.Node.Name);
    }

    [Fact]
    public void A_hit_names_the_body_node_when_the_collider_has_a_body_else_its_own_node()
    {
        var s = new PhysicsScene();
        var person = s.World.CreateNode("person");
        person.AddComponent<Body>().IsKinematic = true;
        var head = s.Sphere("head", new Vector3(0f, 1.7f, 3f), 0.2f);
        head.SetParent(person, true);
        s.Box("wall", new Vector3(0f, 0f, 6f), Vector3.One);

        // At height 1.7 the ray passes through the head's centre and clears the wall, whose top is
        // at 0.5. Node climbs to the node that carries the body, while ColliderNode stays with the
        // shape that was struck.
        Assert.True(s.Physics.Raycast(new Vector3(0f, 1.7f, 0f), Vector3.UnitZ, out var hit));
        Assert.Same(head, hit.ColliderNode);
        Assert.Same(person, hit.Node);
        Assert.NotNull(hit.Body);
        Assert.True(s.Physics.Raycast(new Vector3(0f, 0f, 0f), Vector3.UnitZ, out var wall));
        Assert.Equal("wall", wall.Node.Name);
        Assert.Null(wall.Body);
    }

    [Fact]
    public void Rays_follow_moved_rotated_scaled_and_disabled_colliders()
    {
        var s = new PhysicsScene();
        var box = s.Box("box", new Vector3(0f, 0f, 5f), new Vector3(1f, 1f, 1f));
        Assert.True(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var h));
        Assert.Equal(4.5f, h.Distance, 3);

        // Four units deep, the box reaches 2 towards the ray from its centre at 5, so its face is
        // at 3.
        box.Transform.LocalScale = new Vector3(1f, 1f, 4f);
        Assert.True(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out h));
        Assert.Equal(3f, h.Distance, 3);

        // A quarter turn about Y lays the long side along X, so the depth along the ray is 1 again
        // and the face is back at 4.5.
        box.Transform.LocalRotation = Maths.Euler(0f, 90f, 0f);
        Assert.True(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out h));
        Assert.Equal(4.5f, h.Distance, 3);

        // The turned box is 4 wide in X and now spans 1 to 5, so a ray along x = 0 passes beside
        // it.
        box.Transform.Position = new Vector3(3f, 0f, 5f);
        Assert.False(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));

        // Back in the ray's path first, so that the next miss can come only from the disabled
        // collider.
        box.Transform.Position = new Vector3(0f, 0f, 5f);
        box.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        // Enabled again before the node goes inactive, so that the last miss is due to SetActive
        // alone.
        box.GetComponent<BoxCollider>()!.Enabled = true;
        box.SetActive(false);
        Assert.False(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Fact]
    public void A_mesh_collider_is_hit_on_either_face()
    {
        var s = new PhysicsScene();
        var n = s.World.CreateNode("floor");
        n.Transform.Position = new Vector3(0f, 1f, 0f);
        n.AddComponent<MeshCollider>().SetMesh(
            new[] { new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, -5f), new Vector3(5f, 0f, 5f), new Vector3(-5f, 0f, 5f) },
            new[] { 0, 1, 2, 0, 2, 3 });
        // The point (1, 1) is on the diagonal where the two triangles meet, so this also requires
        // that a ray does not slip through a shared edge. The node lifts the quad to y = 1, hence
        // 10 - 1 = 9.
        Assert.True(s.Physics.Raycast(new Vector3(1f, 10f, 1f), -Vector3.UnitY, out var down));
        Assert.Equal(9f, down.Distance, 3);
        Assert.Equal(Vector3.UnitY, down.Normal);
        Assert.True(s.Physics.Raycast(new Vector3(1f, -3f, 1f), Vector3.UnitY, out var up));
        // Struck from below, the same triangles report the opposite normal: it faces the side the
        // ray came from, whatever the winding.
        Assert.Equal(-Vector3.UnitY, up.Normal);
    }

    [Fact]
    public void All_hits_reuse_the_callers_list_without_allocating()
    {
        var s = Row();
        // Room for 16 is more than the four hits, so the list itself never has to grow while
        // allocations are counted.
        var hits = new List<RayHit>(16);
        // Unmeasured casts come first, so that one-time allocations are over before the counter is
        // read.
        for (int i = 0; i < 10; i++) s.Physics.RaycastAll(new Vector3(0f, 0f, -1f), Vector3.UnitZ, hits);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            s.Physics.RaycastAll(new Vector3(0f, 0f, -1f), Vector3.UnitZ, hits);
            s.Physics.Raycast(new Vector3(0f, 0f, -1f), Vector3.UnitZ, out _);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

public class MeshFromRendererTests
{
    [Fact]
    public void A_mesh_collider_without_a_mesh_takes_the_renderers_plane_and_holds_a_box()
    {
        var s = new PhysicsScene();
        var floor = s.World.CreateNode("floor");
        floor.AddComponent<Farsight.Engine.Rendering.MeshRenderer>().Primitive = Farsight.Engine.Rendering.PrimitiveKind.Plane;
        floor.AddComponent<MeshCollider>();
        // The plane has to contain (4, 4) and end before x = 6, so the two rays bracket its size
        // as well as its presence.
        Assert.True(s.Physics.Raycast(new Vector3(4f, 3f, 4f), -Vector3.UnitY, out var hit));
        Assert.Equal(3f, hit.Distance, 3);
        Assert.False(s.Physics.Raycast(new Vector3(6f, 3f, 0f), -Vector3.UnitY, out _));
        var box = s.Box("box", new Vector3(0f, 2f, 0f), Vector3.One, dynamic: true);
        s.Seconds(2f);
        // The mesh must also hold up a dynamic body: a unit box rests with its centre half an edge
        // above y = 0.
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
    }
}

public class LongRangeRayTests
{
    // a reference solved in double from the ray as the float inputs give it
    static double? ReferenceSphereHit(Vector3 o, Vector3 d, Vector3 c, double r)
    {
        // The direction is normalised again in double because a float unit vector is slightly off
        // length one, an error that grows with range.
        double dl = Math.Sqrt((double)d.X * d.X + (double)d.Y * d.Y + (double)d.Z * d.Z);
        double ux = d.X / dl, uy = d.Y / dl, uz = d.Z / dl;
        double mx = (double)c.X - o.X, my = (double)c.Y - o.Y, mz = (double)c.Z - o.Z;
        // Distance along the ray to the point nearest the centre; what remains of the offset,
        // squared, is the miss compared with r * r.
        double along = mx * ux + my * uy + mz * uz;
        double px = mx - ux * along, py = my - uy * along, pz = mz - uz * along;
        double miss = px * px + py * py + pz * pz;
        // Gives the entry point only, so the origin must be outside the sphere with the sphere
        // ahead. With the centre 10 ahead and radius 1, miss is 0 and the result 10 - 1 = 9; null
        // means the ray passes by.
        return miss > r * r ? null : along - Math.Sqrt(r * r - miss);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(100f)]
    [InlineData(400f)]
    [InlineData(1000f)]
    public void Head_sized_spheres_and_capsules_are_hit_exactly_at_sniper_range(float range)
    {
        var s = new PhysicsScene();
        var origin = new Vector3(1.7f, 1.3f, -2.1f);
        var toward = Vector3.Normalize(new Vector3(0.31f, 0.07f, 0.95f));
        var head = origin + toward * range;
        s.Sphere("head", head, 0.13f);
        // a standing body beside the head, aimed at on its side, where it is a cylinder
        var body = head + new Vector3(3f, 0f, 0f);
        s.Capsule("body", body, 0.13f, 1.8f);
        var rng = new Random(7);
        int wrong = 0, rays = 0;
        foreach (var (target, name) in new[] { (head, "head"), (body, "body") })
        {
            for (int i = 0; i < 200; i++, rays++)
            {
                // offsets around the rim, where a lost digit flips hit and miss
                double angle = rng.NextDouble() * Math.PI * 2, f = 0.9 + rng.NextDouble() * 0.2;
                // The capsule is offset sideways only, since moving along its upright axis would
                // not bring the ray nearer its rim.
                var across = new Vector3((float)Math.Cos(angle), name == "head" ? (float)Math.Sin(angle) : 0f, 0f);
                var aim = target + across * (float)(0.13 * f);
                var dir = Vector3.Normalize(aim - origin);
                // For the capsule, a sphere on its axis at the aimed height stands in for the
                // cylinder's side, which is close because the rays run nearly level. The offset is
                // not square to the ray, so f above 1 may still hit: the reference decides, not f.
                var expected = ReferenceSphereHit(origin, dir, name == "head" ? target : target with { Y = aim.Y }, 0.13);
                // Striking the other shape counts as missing this one.
                bool hit = s.Physics.Raycast(origin, dir, out var h, 2000f) && h.Collider.Node.Name == name;
                if (hit != expected.HasValue) wrong++;
                else if (hit) Assert.InRange(h.Distance, expected!.Value - 2e-3, expected.Value + 2e-3);
            }
        }
        // Hit-or-miss errors are counted rather than asserted one by one, so that a failure tells
        // how many of the 400 rays went wrong.
        Assert.True(wrong == 0, $"{wrong} of {rays} rays at {range} units were hit-or-miss wrong");
    }

    [Fact]
    public void A_ray_close_to_the_centre_of_a_small_far_sphere_hits_it()
    {
        var s = new PhysicsScene();
        var centre = new Vector3(12f, 3f, 440f);
        s.Sphere("eye", centre, 0.047f);
        var origin = new Vector3(0.5f, 1.6f, 0f);
        // Aimed 0.002 off the centre of a sphere of radius 0.047, far inside the rim, so rounding
        // gives no excuse for a miss.
        var dir = Vector3.Normalize(centre + new Vector3(0.002f, 0f, 0f) - origin);
        Assert.True(s.Physics.Raycast(origin, dir, out var h, 2000f));
        var expected = ReferenceSphereHit(origin, dir, centre, 0.047)!.Value;
        Assert.InRange(h.Distance, expected - 1e-3, expected + 1e-3);
    }
}
