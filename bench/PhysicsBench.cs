/*
 * Measures the physics world alone, on scenes made of plain colliders in code. Rays casts a fixed
 * set of random rays through still colliders, and Steps moves kinematic people beside a group of
 * dynamic props. Each builds its own world, so neither scene adds colliders to the other. Both
 * return milliseconds and bytes per unit of work, which Measure turns into figures.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Physics;

namespace Farsight.Bench;

/// <summary>All-hit ray casts against a level-sized scene, and one physics step of a level with walking people and props.</summary>
public sealed class PhysicsBench : IBenchmark
{
    public string Name => "physics";

    public IEnumerable<Figure> Measure()
    {
        var (rayMs, rayBytes) = Rays();
        // The time is for a whole pass of 10,000 rays, while the bytes below are per ray; 50 ms a
        // pass comes to 5 microseconds a ray.
        yield return new Figure("physics-10000-all-hit-rays-300-colliders", rayMs, "ms", 50.0);
        yield return new Figure("physics-all-hit-ray-alloc", Math.Round(rayBytes), "bytes/ray", 0.0);
        var (stepMs, stepBytes) = Steps();
        yield return new Figure("physics-step-40-people-20-props", stepMs, "ms/step", 0.5);
        yield return new Figure("physics-step-alloc", Math.Round(stepBytes), "bytes/step", 0.0);
    }

    static World NewWorld()
    {
        var w = new World();
        w.Log.Sink = null;
        return w;
    }

    static (double, double) Rays()
    {
        var world = NewWorld();
        // The fixed seed repeats the same scene and rays from run to run. Colliders and rays draw
        // from one sequence, so an added or removed draw shifts everything after it and changes
        // the work measured.
        var rng = new Random(7);
        var ground = world.CreateNode("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(120f, 1f, 120f);
        // Starts at 1 because the ground is the first of the 300 colliders.
        for (int i = 1; i < 300; i++)
        {
            var n = world.CreateNode("c" + i);
            n.Transform.Position = new Vector3(rng.NextSingle() * 100f - 50f, rng.NextSingle() * 6f, rng.NextSingle() * 100f - 50f);
            n.Transform.LocalRotation = Maths.Euler(0f, rng.NextSingle() * 360f, 0f);
            switch (i % 3)
            {
                case 0: n.AddComponent<BoxCollider>().Size = new Vector3(1f + rng.NextSingle() * 3f, 1f + rng.NextSingle() * 2f, 1f + rng.NextSingle() * 3f); break;
                case 1: n.AddComponent<SphereCollider>().Radius = 0.2f + rng.NextSingle(); break;
                default:
                    var c = n.AddComponent<CapsuleCollider>();
                    c.Radius = 0.3f;
                    c.Height = 1.8f;
                    // Only i with remainder 2 by 3 gets here, so the triggers are 14, 35, 56 and
                    // so on, one capsule in seven.
                    c.IsTrigger = i % 7 == 0;
                    break;
            }
        }
        var origins = new Vector3[10_000];
        var dirs = new Vector3[10_000];
        for (int i = 0; i < origins.Length; i++)
        {
            origins[i] = new Vector3(rng.NextSingle() * 100f - 50f, 2f + rng.NextSingle() * 10f, -60f);
            var target = new Vector3(rng.NextSingle() * 100f - 50f, rng.NextSingle() * 4f, rng.NextSingle() * 100f - 50f);
            // Targets have z of -50 or more and origins lie at -60, so the difference is never
            // zero and can be normalised. The farthest target is about 149 units away, within the
            // 200 that each ray is cast.
            dirs[i] = Vector3.Normalize(target - origins[i]);
        }
        var hits = new List<RayHit>(64);
        var physics = world.Physics;
        void All()
        {
            // One list serves all the rays; a new one per ray would show up in the allocation
            // figure.
            for (int i = 0; i < origins.Length; i++) physics.RaycastAll(origins[i], dirs[i], hits, 200f);
        }
        var (ms, bytes) = BenchRunner.Time(All, 3, 10);
        // Time reports bytes per call of All, so they are divided by the ray count: 20,000 bytes a
        // pass would be 2 a ray.
        return (ms, bytes / origins.Length);
    }

    static (double, double) Steps()
    {
        var world = NewWorld();
        var ground = world.CreateNode("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(120f, 1f, 120f);
        var people = new Node[40];
        for (int i = 0; i < people.Length; i++)
        {
            var p = world.CreateNode("person" + i);
            p.Transform.Position = new Vector3(i % 8 * 4f - 16f, 0f, i / 8 * 4f - 10f);
            var body = p.AddComponent<Body>();
            body.IsKinematic = true;
            var c = p.AddComponent<CapsuleCollider>();
            c.Center = new Vector3(0f, 0.8f, 0f);
            c.Radius = 0.3f;
            c.Height = 1.6f;
            var head = world.CreateNode("head", p);
            head.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
            head.AddComponent<SphereCollider>().Radius = 0.15f;
            people[i] = p;
        }
        for (int i = 0; i < 20; i++)
        {
            var n = world.CreateNode("prop" + i);
            // Five columns along x, four props high, with centres at y 0.5, 1.6, 2.7 and 3.8.
            n.Transform.Position = new Vector3(i % 5 * 3f - 6f, 0.5f + i / 5 * 1.1f, 14f);
            n.AddComponent<Body>();
            n.AddComponent<BoxCollider>();
        }
        var physics = world.Physics;
        int step = 0;
        void Step()
        {
            step++;
            for (int i = 0; i < people.Length; i++)
            {
                var t = people[i].Transform;
                // The small moves add up to a bounded sway: along z about 0.01 / 0.005 = 2 units
                // either way. The last row starts at z 6, so it stays short of the props at 14.
                t.Position += new Vector3(MathF.Sin((step + i * 13) * 0.01f) * 0.02f, 0f, MathF.Cos(step * 0.005f) * 0.01f);
            }
            physics.Step(0.02f);
        }
        // a long warm-up: the step's code gets its optimised compilation only after many calls
        return BenchRunner.Time(Step, 3000, 2000);
    }
}
