using System.Globalization;
using System.Numerics;
using System.Text;
using Farsight.Engine.Hosting;
using Farsight.Game.targetmode;

namespace Farsight.Game.Tests.targetmode;

/// <summary>
/// Plays the range through real touches: aims the range gun at a target by dragging (85 degrees per 1000 pixels),
/// holds past the arming, releases, and waits for the gun to settle. Every touch is written down as a line of an
/// input script, so a played rank can be saved as a replay.
/// </summary>
internal sealed class RangeShooter
{
    readonly HeadlessHost host;
    readonly StringBuilder script = new();
    public RangeShooter(HeadlessHost host) => this.host = host;

    /// <summary>Where a press starts: low in the middle, clear of the HUD's buttons.</summary>
    public static readonly Vector2 PressAt = new(540, 760);

    public string Script => script.ToString();

    public void Comment(string text) => script.Append("# ").Append(text).Append('\n');

    void Line(string kind, Vector2 at) => script.Append((host.Frames + 1).ToString(CultureInfo.InvariantCulture)).Append(' ').Append(kind)
        .Append(' ').Append(((int)at.X).ToString(CultureInfo.InvariantCulture)).Append(' ').Append(((int)at.Y).ToString(CultureInfo.InvariantCulture)).Append('\n');

    public bool Tap(string name)
    {
        if (ScriptedInput.FindUiCentre(host.World, name) is null) return false;
        script.Append((host.Frames + 1).ToString(CultureInfo.InvariantCulture)).Append(" tap ").Append(name).Append('\n');
        host.Tap(name);
        return true;
    }

    public void Step(int frames) => host.Step(frames);

    /// <summary>Ends the script: the game quits (and saves) the way a closed window does.</summary>
    public void Quit() => script.Append((host.Frames + 1).ToString(CultureInfo.InvariantCulture)).Append(" quit\n");

    /// <summary>Yaw and pitch (degrees, pitch down positive) from the gun's pivot to a world point, in the rig's frame.</summary>
    public static (float yaw, float pitch) AnglesTo(Player2 gun, Vector3 point)
    {
        var pivot = gun.gunObj!.Transform.Position;
        var local = Vector3.Transform(point - pivot, Quaternion.Inverse(gun.Transform.Rotation));
        float yaw = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
        float pitch = -MathF.Atan2(local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z)) * 180f / MathF.PI;
        return (yaw, pitch);
    }

    /// <summary>One aimed shot: press, drag to the angles, hold until armed, release, then let the gun come back.</summary>
    public void ShootAt(Player2 gun, Vector3 point, int hold = 24, int settle = 90)
    {
        var (yaw, pitch) = AnglesTo(gun, point);
        float dx = yaw / 0.085f, dy = -pitch / 0.085f;
        var at = PressAt;
        Line("down", at);
        host.Press(at.X, at.Y);
        host.Step();
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Max(MathF.Abs(dx), MathF.Abs(dy)) / 30f));
        var start = at;
        int frames = 1;
        for (int i = 1; i <= steps; i++)
        {
            var next = new Vector2(MathF.Round(start.X + dx * i / steps), MathF.Round(start.Y + dy * i / steps));
            if (next == at) continue;
            at = next;
            Line("move", at);
            host.Move(at.X, at.Y);
            host.Step();
            frames++;
        }
        if (frames < hold) host.Step(hold - frames);
        Line("up", at);
        host.Release(at.X, at.Y);
        host.Step(settle);
    }

    /// <summary>The hit pieces of the counted targets of the shown stage that are still up.</summary>
    public static List<Node> LiveTargets()
    {
        var list = new List<Node>();
        var level = Game2Level.instance;
        if (level?.nowLvObj is not { ActiveInHierarchy: true } group) return list;
        foreach (var child in group.Children)
        {
            var t = child.GetComponent<TragetItem>();
            if (t is not { tragetType: Enums.TragetType.Traget_0 or Enums.TragetType.Traget_Boss }) continue;
            if (t.moveObj is not { ActiveInHierarchy: true } mo) continue;
            var piece = mo.Find("Piece");
            if (piece != null) list.Add(piece);
        }
        return list;
    }
}
