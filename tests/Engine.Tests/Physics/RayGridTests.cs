/*
 * Checks that ray queries served from a grid agree with a plain loop over the colliders. Nearest
 * is that loop: it visits registered colliders in index order and keeps the closest hit. The crowd
 * test moves, turns, hides and reparents walkers, then compares Raycast with Nearest and
 * RaycastAll with a brute-force set before the world steps, so queries must notice the changes
 * themselves. The second test sends one sphere through new cells and checks that this allocates
 * nothing and leaves no stale entry behind.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Physics;

namespace Farsight.Engine.Tests.Physics;

/// <summary>
/// Rays look only at the colliders in the grid cells they cross, and physics re-reads only the colliders that moved:
/// the answers must be those of testing every collider in the world, whatever moved, nested or was turned off.
/// </summary>
public class RayGridTests
{
    // the answer of testing every collider in registration order, as rays did before the grid
    static (Collider? hit, float distance) Nearest(IReadOnlyList<Collider> all, Vector3 o, Vector3 d, float max, int mask)
    {
        // The test passes directions of arbitrary length; normalising makes distances come out in
        // world units, as max is.
        d = Vector3.Normalize(d);
        var inv = new Vector3(Recip(d.X), Recip(d.Y), Recip(d.Z));
        float best = max;
        Collider? found = null;
        // Index order together with the strict comparison below settles ties: of two equal
        // distances, the lower index wins. Colliders with no physics are not registered and are
        // skipped.
        foreach (var c in all.Where(c => c.physics != null).OrderBy(c => c.index))
        {
            if ((mask & (1 << c.Node.Layer)) == 0 || c.empty) continue;
            if (!ShapeMath.RayBounds(o, inv, c.min, c.max, best)) continue;
            // The first hit is taken even at exactly the maximum length; later ones must be
            // strictly nearer. With no hit the returned distance stays at max.
            if (c.RayTest(o, d, best, out var t, out _) && (found == null || t < best))
            {
                best = t;
                found = c;
            }
        }
        return (found, best);
        // A component near zero is replaced by 1e-20 with its sign kept, so the inverse stays
        // finite. A ray straight down has x = 0, which becomes 1e20 rather than infinity, and no 0
        // times infinity can turn the bounds test into not-a-number.
        static float Recip(float v) => 1f / (MathF.Abs(v) < 1e-20f ? (v < 0f ? -1e-20f : 1e-20f) : v);
    }

    [Fact]
    public void Rays_through_a_moving_crowd_answer_as_testing_every_collider_does()
    {
        var world = TestWorld.Make();
        var rng = new Random(7);
        var all = new List<Collider>();
        var movers = new List<Node>();
        // a ground wider than the grid keeps aside, and walkers with limbs two levels down
        var ground = world.CreateNode("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        var g = ground.AddComponent<BoxCollider>();
        g.Size = new Vector3(200, 1, 200);
        all.Add(g);
        for (int i = 0; i < 120; i++)
        {
            var walker = world.CreateNode("walker" + i);
            walker.Transform.Position = new Vector3(rng.Next(-60, 60), 0, rng.Next(-60, 60));
            var hips = world.CreateNode("hips", walker);
            hips.Transform.LocalPosition = new Vector3(0, 1, 0);
            var body = hips.AddComponent<CapsuleCollider>();
            body.Radius = 0.3f;
            all.Add(body);
            var head = world.CreateNode("head", hips);
            head.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
            var s = head.AddComponent<SphereCollider>();
            s.Radius = 0.15f;
            s.IsTrigger = i % 3 == 0;
            all.Add(s);
            // These heads answer only to the AllLayers mask, so the two masks used below give
            // different results.
            if (i % 4 == 0) head.Layer = PhysicsWorld.IgnoreRaysLayer;
            movers.Add(walker);
        }
        world.Steps(1);

        int checkedRays = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            // A third of the walkers move per frame, so moved and unmoved colliders are mixed in
            // each comparison.
            foreach (var w in movers.Where((_, k) => k % 3 == frame % 3))
            {
                w.Transform.Position += new Vector3((float)rng.NextDouble() - 0.5f, 0, (float)rng.NextDouble() - 0.5f) * 3f;
                // a turn of the hips moves both limbs
                if (w.Transform.ChildCount > 0) w.Transform.GetChild(0).LocalEulerAngles = new Vector3(0, rng.Next(360), rng.Next(-30, 30));
            }
            // Walker 5 goes on being moved while it is off, so at frame 40 it must reappear where
            // it is by then, not where it vanished.
            if (frame == 20) movers[5].SetActive(false);
            if (frame == 40) movers[5].SetActive(true);
            if (frame == 30) movers[9].Transform.GetChild(0).SetParent(movers[10].Transform, false);
            for (int r = 0; r < 40; r++)
            {
                var o = new Vector3(rng.Next(-70, 70), (float)rng.NextDouble() * 3f, rng.Next(-70, 70));
                var d = new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() * 0.2f - 0.15f, (float)rng.NextDouble() - 0.5f);
                // A vertical ray has zero X and Z and stays over one spot, the case Recip guards
                // against.
                if (r % 10 == 0) d = -Vector3.UnitY;
                float max = r % 5 == 0 ? float.PositiveInfinity : rng.Next(1, 80);
                int mask = r % 2 == 0 ? PhysicsWorld.DefaultLayers : PhysicsWorld.AllLayers;
                bool got = world.Physics.Raycast(o, d, out var hit, max, mask);
                var (want, wantDistance) = Nearest(all, o, d, max, mask);
                Assert.Equal(want, got ? hit.Collider : null);
                // Compared without tolerance: the grid may narrow down the candidates but must not
                // alter the computed distance.
                if (got) Assert.Equal(wantDistance, hit.Distance);
                var hits = new List<RayHit>();
                world.Physics.RaycastAll(o, d, hits, max, mask);
                // This set leaves out the RayBounds test, so a collider whose bounds are too tight
                // shows up as a difference.
                var brute = all.Where(c => c.physics != null && !c.empty && (mask & (1 << c.Node.Layer)) != 0
                                           && c.RayTest(o, Vector3.Normalize(d), max, out _, out _)).ToHashSet();
                Assert.True(brute.SetEquals(hits.Select(h => h.Collider)), $"frame {frame} ray {r}: every collider along the ray");
                if (want != null) checkedRays++;
            }
            world.Steps(1);
        }
        // Guards against agreement on nothing: of 60 * 40 = 2400 rays, more than 200 must hit
        // something.
        Assert.True(checkedRays > 200, $"only {checkedRays} rays hit anything");
    }

    [Fact]
    public void A_collider_moving_on_into_new_cells_makes_no_garbage()
    {
        var world = TestWorld.Make();
        var mover = world.CreateNode("mover");
        mover.AddComponent<SphereCollider>().Radius = 0.5f;
        world.Steps(1);
        bool Step(int i)
        {
            // Moves on by 5 and 3 units and casts at once with no step between, so the query
            // itself has to move the sphere to its new cells.
            mover.Transform.Position = new Vector3(i * 5f, 0f, i * 3f);
            return world.Physics.Raycast(new Vector3(i * 5f, 5f, i * 3f), -Vector3.UnitY, out _);
        }
        for (int i = 0; i < 3; i++) Step(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int found = 0;
        for (int i = 3; i < 200; i++) found += Step(i) ? 1 : 0;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Steps 3 to 199 make 197 casts, and each one has to find the sphere.
        Assert.Equal(197, found);
        // the cells it left hold nothing any more
        Assert.False(world.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _));
    }
}
