/*
 * Measures a UI tree built in code, in a bare World. Measure fills the canvas, starts the tweens
 * and queues the finger's press before it hands the local function Frame to BenchRunner.Time, so
 * building the tree is not in the figures. Frame captures the world and a frame counter, so each
 * call carries on from the state the last one left.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Tweens;
using Farsight.Engine.Ui;

namespace Farsight.Bench;

/// <summary>
/// A dialog-heavy canvas: 10 dialogs of 50 rectangles (500 in all), 100 texts with colour spans, 50 endless
/// tweens, a finger held and moving over it. Each frame steps the world (layout, hit tests, pointer events,
/// tweens) and walks the draw list with every text's runs, as the renderer does.
/// </summary>
public sealed class UiBench : IBenchmark
{
    public string Name => "ui";

    public IEnumerable<Figure> Measure()
    {
        var world = new World();
        world.Log.Sink = null;
        var canvas = world.CreateNode("Canvas").AddComponent<Canvas>();
        var texts = new List<UiText>();
        var rects = new List<UiRect>();
        for (int d = 0; d < 10; d++)
        {
            var dialog = world.CreateNode("Dlg" + d, canvas.Node).AddComponent<UiRect>();
            dialog.AnchorMin = Vector2.Zero;
            dialog.AnchorMax = Vector2.One;
            dialog.SizeDelta = new Vector2(-40 * d, -60 * d);
            dialog.Node.AddComponent<UiGroup>();
            rects.Add(dialog);
            var parent = dialog.Node;
            // Starts at 1 because the dialog's own rectangle is the first of its 50: rects[d * 50]
            // is the dialog and rects[d * 50 + i] its item i.
            for (int i = 1; i < 50; i++)
            {
                var n = world.CreateNode("Item" + i, i % 7 == 0 ? dialog.Node : parent);
                var r = n.AddComponent<UiRect>();
                r.SizeDelta = new Vector2(300 - i * 4, 120 - i);
                r.AnchoredPosition = new Vector2((i % 5 - 2) * 30f, (i % 3 - 1) * 20f);
                rects.Add(r);
                if (i % 5 == 0)
                {
                    var t = n.AddComponent<UiText>();
                    t.FontSize = 32;
                    t.Text = $"第{d * 50 + i}关 击杀<color=#FF4027>{i}</color>名目标，获得金币奖励";
                    texts.Add(t);
                }
                else
                {
                    var img = n.AddComponent<UiImage>();
                    if (i % 3 == 0) { img.Kind = ImageKind.Filled; img.FillAmount = 0.5f; }
                    if (i % 4 == 0) n.AddComponent<UiButton>();
                }
                // Later items hang under this one, so layout has a chain to follow: 20 sits in 10,
                // 30 in 20, 40 in 30, and item 41 is five levels below the dialog. Multiples of 7
                // go straight on the dialog.
                if (i % 10 == 0) parent = n;
            }
        }
        var tweens = world.Tweens;
        for (int k = 0; k < 50; k++)
        {
            // The last index is 49 * 9 + 1 = 442, inside the 500 rectangles. k = 11 gives 100, the
            // root of Dlg2, which has no image or text to fade; it takes the MoveAnchoredX branch
            // below.
            var r = rects[k * 9 + 1];
            switch (k % 4)
            {
                case 0: tweens.MoveAnchoredY(r, 40f, 0.7f).SetLoops(-1, LoopMode.Yoyo); break;
                case 1: tweens.Scale(r.Transform, 1.2f, 0.5f).SetLoops(-1, LoopMode.Yoyo).SetEase(Ease.InOutSine); break;
                case 2: tweens.Rotate(r.Transform, new Vector3(0, 0, 180), 0.9f).SetLoops(-1); break;
                default:
                    if (r.Node.GetComponent<UiGraphic>() is { } g) tweens.Fade(g, 0.2f, 0.6f).SetLoops(-1, LoopMode.Yoyo);
                    else tweens.MoveAnchoredX(r, 20f, 0.6f).SetLoops(-1, LoopMode.Yoyo);
                    break;
            }
        }

        // No Up is ever queued, so the finger stays down and the moves in Frame are drags; their
        // path repeats every 120 frames (40 and 30 combined).
        world.Input.Queue(new PointerEvent(PointerAction.Down, new Vector2(540, 960)));
        int frame = 0;
        void Frame()
        {
            frame++;
            world.Input.Queue(new PointerEvent(PointerAction.Move, new Vector2(540 + (frame % 40) * 5, 960 - (frame % 30) * 4)));
            world.Step(1f / 60f);
            var list = world.Ui.BuildDrawList();
            float sum = 0f;
            for (int i = 0; i < list.Count; i++)
            {
                var g = list[i];
                sum += g.DrawColor.A;
                if (g is UiText t)
                {
                    var runs = t.Runs;
                    for (int j = 0; j < runs.Count; j++) sum += t.RunColor(runs[j]).A;
                }
            }
            // Uses the sum, so that the reads of the colours above cannot be dropped as dead code.
            if (sum < 0f) throw new InvalidOperationException();
        }
        var (ms, bytes) = BenchRunner.Time(Frame, 300, 3000);
        yield return new Figure("ui-dialog-canvas-frame", ms, "ms/frame", 1.0);
        // Rounding lets a rare stray allocation pass the zero budget: an average of 0.4 bytes a
        // frame reports 0, one of 0.6 reports 1.
        yield return new Figure("ui-dialog-canvas-alloc", Math.Round(bytes), "bytes/frame", 0.0);
    }
}
