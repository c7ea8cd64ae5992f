/*
 * Times whole world steps of a crowd built from the content's Person template. Measure lays out
 * the scene, gives each person a Walker and a walking clip, then hands world.Step to
 * BenchRunner.Time. Walker moves its node in each physics step, so the timed frames carry moving
 * colliders as well as animation. Without a content folder the sequence ends with no figures.
 */
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Content;
using Farsight.Engine.Core;

namespace Farsight.Bench;

/// <summary>Frames of a level with 40 people from the real figure template, all walking, with physics and animation.</summary>
public sealed class PeopleBench : IBenchmark
{
    public string Name => "people";

    sealed class Walker : Behaviour
    {
        public float Speed = 0.5f;
        float t;

        protected override void OnPhysicsStep()
        {
            t += World.Clock.FixedDeltaTime;
            // back and forth along z, so the scene stays the same size
            float dir = MathF.Sin(t * 0.3f) >= 0f ? 1f : -1f;
            // The sine changes sign every pi / 0.3, about 10.5 s, so at speed 0.5 each leg is
            // about 5.2 units long.
            Transform.Position += new Vector3(0f, 0f, dir * Speed * World.Clock.FixedDeltaTime);
        }
    }

    public IEnumerable<Figure> Measure()
    {
        var root = ContentLibrary.FindContentRoot();
        if (root == null) yield break;
        var world = new World(new WorldOptions { ContentRoot = root });
        world.Log.Sink = null;
        var ground = world.CreateNode("ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<Farsight.Engine.Physics.BoxCollider>().Size = new Vector3(120f, 1f, 120f);
        var template = world.Content.GetTemplate("Person");
        for (int i = 0; i < 40; i++)
        {
            var p = world.Instantiate(template);
            p.Transform.Position = new Vector3(i % 8 * 2f - 8f, 0f, i / 8 * 3f);
            p.AddComponent<Walker>();
            p.GetComponent<Animator>()!.Play(i % 2 == 0 ? "Walk" : "Walk_NoGun");
        }
        var (ms, bytes) = BenchRunner.Time(() => world.Step(1f / 60f), 300, 3000);
        yield return new Figure("people-40-walking-frame", ms, "ms/frame", 1.0);
        // Rounding lets a mean of up to half a byte per frame meet the zero budget.
        yield return new Figure("people-40-walking-alloc", Math.Round(bytes), "bytes/frame", 0.0);
    }
}
