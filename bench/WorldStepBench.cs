/*
 * Measures the engine's bare per-frame overhead: Measure puts the Spinners under one root and
 * times World.Step, which drives their frame and physics callbacks and resumes their routines.
 * There is no content and no window.
 */
using Farsight.Engine.Core;

namespace Farsight.Bench;

/// <summary>A world of 200 active behaviours (each with a looping routine) stepped 10,000 frames.</summary>
public sealed class WorldStepBench : IBenchmark
{
    public string Name => "world-step";

    sealed class Spinner : Behaviour
    {
        float angle;

        /// <summary>
        /// The routine's enumerator is made once here and never finishes, so it adds no new object
        /// per frame to the allocation figure.
        /// </summary>
        protected override void OnStart() => StartRoutine(Loop());

        protected override void OnFrame()
        {
            angle += 90f * World.Clock.DeltaTime;
            Transform.LocalRotation = Maths.Euler(0f, angle, 0f);
        }

        protected override void OnPhysicsStep() => Transform.LocalPosition += new System.Numerics.Vector3(0f, 0f, 0.001f);

        System.Collections.IEnumerator Loop()
        {
            while (true)
            {
                yield return Wait.Frame;
                yield return Wait.PhysicsStep;
            }
        }
    }

    public IEnumerable<Figure> Measure()
    {
        var world = new World(new WorldOptions());
        world.Log.Sink = null;
        var root = world.CreateNode("root");
        for (int i = 0; i < 200; i++) world.CreateNode("b" + i, root).AddComponent<Spinner>();
        // The step is a fixed 1/60 s whatever the machine's speed, so each run simulates the same
        // work; at normal time scale a Spinner turns 1.5 degrees a frame.
        var (ms, bytes) = BenchRunner.Time(() => world.Step(1f / 60f), 600, 10_000);
        yield return new Figure("world-step-200-behaviours", ms, "ms/frame", 1.0);
        yield return new Figure("world-step-200-behaviours-alloc", Math.Round(bytes), "bytes/frame", 0.0);
    }
}
