using System.Globalization;
using System.Numerics;
using Farsight.Engine.Content;
using Farsight.Engine.Core;

namespace Farsight.Engine.Hosting;

/// <summary>
/// Scripted touches: one per line, "FRAME down|move|up X Y" in canvas pixels (origin bottom left, +Y up), also
/// "FRAME focus on|off", "FRAME escape" and "FRAME quit". Blank lines and lines starting with '#' are skipped.
/// </summary>
public sealed class ScriptedInput
{
    public readonly record struct Step(int Frame, string Kind, Vector2 Position, bool Flag);

    readonly List<Step> steps = new();

    public IReadOnlyList<Step> Steps => steps;

    /// <summary>Hands the world every step due by this frame, starting at index; returns the index of the next step.</summary>
    public int FeedUpTo(World world, int frame, int index)
    {
        while (index < steps.Count && steps[index].Frame <= frame)
        {
            var s = steps[index++];
            switch (s.Kind)
            {
                case "down": world.Input.Queue(new PointerEvent(PointerAction.Down, s.Position)); break;
                case "move": world.Input.Queue(new PointerEvent(PointerAction.Move, s.Position)); break;
                case "up": world.Input.Queue(new PointerEvent(PointerAction.Up, s.Position)); break;
                case "focus": world.SetFocus(s.Flag); break;
                case "escape": world.Input.QueueEscape(); break;
                case "quit": world.Quit(); break;
            }
        }
        return index;
    }

    public static ScriptedInput Parse(string text, string file = "input")
    {
        var s = new ScriptedInput();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            string Where() => $"{file}: line {i + 1}";
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 0)
                throw new ContentException($"{Where()}: expected 'FRAME ACTION ...'");
            var kind = parts[1].ToLowerInvariant();
            switch (kind)
            {
                case "down" or "move" or "up":
                    if (parts.Length != 4
                        || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                        || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                        throw new ContentException($"{Where()}: expected '{frame} {kind} X Y'");
                    s.steps.Add(new Step(frame, kind, new Vector2(x, y), false));
                    break;
                case "focus":
                    if (parts.Length != 3 || (parts[2] != "on" && parts[2] != "off"))
                        throw new ContentException($"{Where()}: expected '{frame} focus on|off'");
                    s.steps.Add(new Step(frame, kind, default, parts[2] == "on"));
                    break;
                case "escape" or "quit":
                    s.steps.Add(new Step(frame, kind, default, false));
                    break;
                default:
                    throw new ContentException($"{Where()}: unknown action '{parts[1]}'");
            }
        }
        s.steps.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        return s;
    }
}
