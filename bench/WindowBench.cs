/*
 * Times a real window from inside the world it draws. Measure builds the scene, adds a FrameClock
 * node and lets RaylibHost run a fixed number of frames; the clock starts its stopwatch and byte
 * count once the warm-up is over, and Measure reads both after Run returns. The scene must be
 * complete before Run, since nothing is added to it later. Without a content root no figure is
 * produced.
 */
using System.Diagnostics;
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Core;
using Farsight.Engine.Raylib;
using Farsight.Engine.Rendering;
using Farsight.Engine.Ui;

namespace Farsight.Bench;

/// <summary>
/// Frames of the window at 540x960 drawing a level-sized scene: 40 walking figures from the real template,
/// 100 props, fog, and a HUD of panels, icons, a bar and texts. Needs a display (run under xvfb-run).
/// </summary>
public sealed class WindowBench : IWindowBenchmark
{
    public string Name => "window";

    const int Warmup = 60;
    const int Measured = 300;

    sealed class FrameClock : Behaviour
    {
        public readonly Stopwatch Watch = new();
        public int Frames;
        public long BytesAtStart;
        public long Bytes;

        /// <summary>
        /// Counts from one late phase to a later one, so what the host does between steps, drawing
        /// included, falls inside the interval. Frames and Bytes are overwritten each frame and
        /// hold totals since the warm-up, so the last frame's values are the result. The byte
        /// counter covers the calling thread alone.
        /// </summary>
        protected override void OnLateFrame()
        {
            int f = World.Clock.FrameCount;
            if (f == Warmup)
            {
                Watch.Restart();
                BytesAtStart = GC.GetAllocatedBytesForCurrentThread();
            }
            else if (f > Warmup)
            {
                Frames = f - Warmup;
                Bytes = GC.GetAllocatedBytesForCurrentThread() - BytesAtStart;
            }
        }
    }

    public IEnumerable<Figure> Measure()
    {
        var root = BenchRunner.WindowContentRoot(Name);
        if (root == null) yield break;
        var world = new World(new WorldOptions { ContentRoot = root });
        world.Log.Sink = null;
        Build(world);
        var clock = world.CreateNode("clock").AddComponent<FrameClock>();
        // uncapped, to see what the window can do
        world.Clock.TargetFrameRate = 100_000;
        var host = new RaylibHost(world, new WindowOptions
        {
            Frames = Warmup + Measured,
            FontPath = Path.Combine(root, "fonts", "NotoSansSC-Farsight.otf"),
            Audio = false,
        });
        host.Run();
        double seconds = clock.Watch.Elapsed.TotalSeconds;
        // Divides by the frames really counted, not by Measured, so a run that ends early still
        // gives a true average: 300 frames in 1.5 s are 200 fps, or 5 ms. If the warm-up never
        // ends, the floor of 1e-9 avoids 0/0; fps is then 0 and the frame time infinite, which
        // fails the budget.
        double fps = clock.Frames / Math.Max(1e-9, seconds);
        yield return new Figure("window-level-frame", 1000.0 / fps, "ms/frame", 1000.0 / 60.0);
        yield return new Figure("window-level-alloc", Math.Round((double)clock.Bytes / Math.Max(1, clock.Frames)), "bytes/frame", 0.0);
    }

    static void Build(World world)
    {
        var cam = world.CreateNode("Camera");
        cam.Transform.LocalPosition = new Vector3(0f, 4f, -14f);
        cam.Transform.LookAt(new Vector3(0f, 0.5f, 6f));
        cam.AddComponent<Camera>();
        var sun = world.CreateNode("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>();
        var lighting = Lighting.Of(world);
        lighting.Mode = AmbientMode.ThreeColour;
        lighting.FogEnabled = true;
        // Fog starts between the two groups: along z the people stand 14 to 26 units from the
        // camera and the props 32 to 59, so the props lie within the fog's range.
        lighting.FogStart = 27f;
        lighting.FogEnd = 70f;

        var ground = world.CreateNode("Ground");
        ground.Transform.LocalScale = new Vector3(8f, 1f, 8f);
        ground.AddComponent<MeshRenderer>().Primitive = PrimitiveKind.Plane;

        var template = world.Content.GetTemplate("Person");
        for (int i = 0; i < 40; i++)
        {
            var p = world.Instantiate(template);
            // Integer division makes the rows: 8 people across from x = -8 to 6, in 5 rows from z
            // = 0 to 12.
            p.Transform.Position = new Vector3(i % 8 * 2f - 8f, 0f, i / 8 * 3f);
            // A template without an Animator is left standing instead of throwing, so the scene
            // would still draw but with less animation work.
            p.GetComponent<Animator>()?.Play(i % 2 == 0 ? "Walk" : "Walk_NoGun");
        }

        var kinds = new[] { PrimitiveKind.Box, PrimitiveKind.Cylinder, PrimitiveKind.Sphere, PrimitiveKind.Capsule };
        for (int i = 0; i < 100; i++)
        {
            var prop = world.CreateNode("Prop" + i);
            prop.Transform.LocalPosition = new Vector3(i % 10 * 3f - 15f, 0.5f, 18f + i / 10 * 3f);
            // 37 shares no factor with 360, so the 100 props all face different ways.
            prop.Transform.LocalEulerAngles = new Vector3(0f, i * 37f, 0f);
            var r = prop.AddComponent<MeshRenderer>();
            r.Primitive = kinds[i % kinds.Length];
            // Each prop gets a Material object of its own, though only 7 shades occur; red runs
            // from 0.3 to 0.9 and stays within range.
            r.Material = new Material(new Color(0.3f + i % 7 * 0.1f, 0.5f, 0.4f));
        }

        var canvas = world.CreateNode("HUD");
        canvas.AddComponent<Canvas>();
        var content = world.Content;
        string[] icons = { "icon_coin", "icon_diamond", "icon_heart", "icon_die" };
        for (int i = 0; i < 24; i++)
        {
            var n = world.CreateNode("Icon" + i, canvas);
            var img = n.AddComponent<UiImage>();
            img.Sprite = content.FindAsset<Sprite>(icons[i % icons.Length]);
            img.Rect.SizeDelta = new Vector2(90f, 90f);
            img.Rect.AnchoredPosition = new Vector2(-450f + i % 8 * 120f, 850f - i / 8 * 110f);
        }
        var bar = world.CreateNode("Bar", canvas).AddComponent<UiImage>();
        bar.Sprite = content.FindAsset<Sprite>("ui_bar_bg");
        bar.Kind = ImageKind.Sliced;
        bar.Rect.SizeDelta = new Vector2(900f, 60f);
        bar.Rect.AnchoredPosition = new Vector2(0f, -800f);
        for (int i = 0; i < 10; i++)
        {
            var t = world.CreateNode("Text" + i, canvas).AddComponent<UiText>();
            t.Text = i % 2 == 0 ? "剩余子弹 12/30" : "目标 3 击杀 1";
            t.FontSize = 44;
            t.Rect.SizeDelta = new Vector2(500f, 60f);
            // Even and odd texts form a left and a right column; i / 2 is an integer division, so
            // 0 and 1 share the row at y = 400 and 8 and 9 the one at y = 80.
            t.Rect.AnchoredPosition = new Vector2(i % 2 == 0 ? -250f : 250f, 400f - i / 2 * 80f);
        }
    }
}
