using System.Globalization;
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Ui;

namespace Farsight.Engine.Hosting;

/// <summary>
/// Scripted touches: one per line, "FRAME down|move|up X Y" in screen pixels (origin bottom left, +Y up), also
/// "FRAME tap NAME" (press at the centre of the topmost visible UI node of that name, release the next frame),
/// "FRAME drag NAME1 NAME2" (press on the first, move in <see cref="DragSteps"/> frames, release on the second),
/// "FRAME focus on|off", "FRAME escape" and "FRAME quit". Blank lines and lines starting with '#' are skipped.
/// Names are looked up when their frame comes, so a tap can wait for a dialog that opens later.
/// </summary>
public sealed class ScriptedInput
{
    public readonly record struct Step(int Frame, string Kind, Vector2 Position, bool Flag, string? Name = null,
        string? Target = null, int Line = 0);

    /// <summary>Frames of movement between a drag's press and its release.</summary>
    public const int DragSteps = 8;

    readonly List<Step> steps = new();
    // presses, moves and releases that taps and drags schedule for later frames, by frame
    readonly List<(int frame, PointerAction action, Vector2 position)> pending = new();
    string file = "input";

    public IReadOnlyList<Step> Steps => steps;

    /// <summary>Hands the world every step due by this frame, starting at index; returns the index of the next step.</summary>
    public int FeedUpTo(World world, int frame, int index)
    {
        FeedPending(world, frame);
        while (index < steps.Count && steps[index].Frame <= frame)
        {
            var s = steps[index++];
            switch (s.Kind)
            {
                case "down": world.Input.Queue(new PointerEvent(PointerAction.Down, s.Position)); break;
                case "move": world.Input.Queue(new PointerEvent(PointerAction.Move, s.Position)); break;
                case "up": world.Input.Queue(new PointerEvent(PointerAction.Up, s.Position)); break;
                case "tap":
                {
                    var at = Centre(world, s, s.Name!);
                    world.Input.Queue(new PointerEvent(PointerAction.Down, at));
                    pending.Add((s.Frame + 1, PointerAction.Up, at));
                    break;
                }
                case "drag":
                {
                    var from = Centre(world, s, s.Name!);
                    var to = Centre(world, s, s.Target!);
                    world.Input.Queue(new PointerEvent(PointerAction.Down, from));
                    for (int k = 1; k <= DragSteps; k++)
                        pending.Add((s.Frame + k, PointerAction.Move, Vector2.Lerp(from, to, k / (float)DragSteps)));
                    pending.Add((s.Frame + DragSteps + 1, PointerAction.Up, to));
                    break;
                }
                case "focus": world.SetFocus(s.Flag); break;
                case "escape": world.Input.QueueEscape(); break;
                case "quit": world.Quit(); break;
            }
        }
        return index;
    }

    void FeedPending(World world, int frame)
    {
        // kept in the order they were scheduled, so a drag's moves arrive before its release
        for (int i = 0; i < pending.Count;)
        {
            var p = pending[i];
            if (p.frame > frame) { i++; continue; }
            world.Input.Queue(new PointerEvent(p.action, p.position));
            pending.RemoveAt(i);
        }
    }

    /// <summary>True while a tap or drag still has presses, moves or releases to hand over.</summary>
    public bool HasPending => pending.Count > 0;

    Vector2 Centre(World world, Step s, string name)
        => FindUiCentre(world, name)
           ?? throw new InputScriptException($"{file}: line {s.Line}: no visible UI node '{name}' at frame {s.Frame}");

    /// <summary>
    /// The screen point at the centre of the topmost (drawn last) active UI node of that name on an active
    /// canvas, or null when there is none with an area.
    /// </summary>
    public static Vector2? FindUiCentre(World world, string name)
    {
        world.Ui.Layout();
        Vector2? found = null;
        var canvases = world.Ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || !c.IsRoot) continue;
            Walk(c, c.Node, name, ref found);
        }
        return found;
    }

    static void Walk(Canvas canvas, Node n, string name, ref Vector2? found)
    {
        if (!n.ActiveInHierarchy) return;
        if (n.Name == name && n.GetComponent<UiRect>() is UiRect rect)
        {
            var r = rect.CanvasRect;
            if (r.Width > 0f && r.Height > 0f) found = canvas.CanvasToScreen(r.Center);
        }
        var kids = n.Children;
        for (int i = 0; i < kids.Count; i++) Walk(canvas, kids[i], name, ref found);
    }

    public static ScriptedInput Parse(string text, string file = "input")
    {
        var s = new ScriptedInput { file = file };
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            int lineNo = i + 1;
            string Where() => $"{file}: line {lineNo}";
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 0)
                throw new InputScriptException($"{Where()}: expected 'FRAME ACTION ...'");
            var kind = parts[1].ToLowerInvariant();
            switch (kind)
            {
                case "down" or "move" or "up":
                    if (parts.Length != 4
                        || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                        || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                        throw new InputScriptException($"{Where()}: expected '{frame} {kind} X Y'");
                    s.steps.Add(new Step(frame, kind, new Vector2(x, y), false, Line: lineNo));
                    break;
                case "tap":
                    if (parts.Length != 3) throw new InputScriptException($"{Where()}: expected '{frame} tap NAME'");
                    s.steps.Add(new Step(frame, kind, default, false, parts[2], Line: lineNo));
                    break;
                case "drag":
                    if (parts.Length != 4) throw new InputScriptException($"{Where()}: expected '{frame} drag NAME1 NAME2'");
                    s.steps.Add(new Step(frame, kind, default, false, parts[2], parts[3], lineNo));
                    break;
                case "focus":
                    if (parts.Length != 3 || (parts[2] != "on" && parts[2] != "off"))
                        throw new InputScriptException($"{Where()}: expected '{frame} focus on|off'");
                    s.steps.Add(new Step(frame, kind, default, parts[2] == "on", Line: lineNo));
                    break;
                case "escape" or "quit":
                    if (parts.Length != 2) throw new InputScriptException($"{Where()}: expected '{frame} {kind}'");
                    s.steps.Add(new Step(frame, kind, default, false, Line: lineNo));
                    break;
                default:
                    throw new InputScriptException($"{Where()}: unknown action '{parts[1]}'");
            }
        }
        // a stable sort: lines of one frame keep their order
        var sorted = s.steps.OrderBy(st => st.Frame).ToList();
        s.steps.Clear();
        s.steps.AddRange(sorted);
        return s;
    }
}
