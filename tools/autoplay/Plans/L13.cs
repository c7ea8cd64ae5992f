using System.Numerics;
using Farsight.Engine.Physics;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Levels 13 to 16. 13 and 14 are won by dropping a hanging load on the person it hangs over, so the win waits
/// until that person has stood still under it, then shoots the load and holds that aim through the shot. 14's loss
/// drops the weight over the car while nobody stands by it: it bounces off the car roof and the chance is missed.
/// 15's loss holds fire until the kidnappers' countdown ends in their shot.
/// </summary>
internal sealed class L13Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 13, 14, 15 };

    // per level: the spawn index of the hanging load and of the person it must fall on
    static (int load, int victim) Cast(int level) => (level == 14 ? 3 : 0, 1);

    Vector3 lastSeen;
    int stillFrames = -1, lastFrame = -1;
    int aimingUntil = -1;

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        int level = UIManager.Instance?.levelId ?? 0;
        // 15's loss waits: the kidnappers stand, warn twice and shoot the hostage
        if (level == 15) return win ? PlanAim.Usual : PlanAim.Hold;
        if (!win && level != 14) return PlanAim.Usual;
        var (loadIndex, victimIndex) = win ? Cast(level) : (0, 1);
        if (Ai.Person(loadIndex) is not { } load || Ai.Person(victimIndex) is not { die: false } victim) return PlanAim.Wait;
        var body = load.Node.GetComponentInChildren<Body>();
        var box = load.Node.GetComponentInChildren<BoxCollider>();
        if (body == null || box == null || !body.IsKinematic) return PlanAim.Wait;
        var at = box.Transform.TransformPoint(box.Center);
        // once the press is down the aim is held on the load, or the release would fire wherever the scope points
        if (player.Frame <= aimingUntil) return PlanAim.At(at);
        if (!win)
        {
            if (!player.InSight(at, load.Node)) return PlanAim.Wait;
            aimingUntil = player.Frame + 300;
            return PlanAim.At(at);
        }

        var head = AutoPlayer.Find(victim.Node, "Head")?.Transform.Position ?? victim.Transform.Position;
        if (player.Frame != lastFrame)
        {
            stillFrames = Vector3.Distance(head, lastSeen) < 0.004f * Math.Max(1, player.Frame - lastFrame) ? stillFrames + player.Frame - lastFrame : 0;
            lastSeen = head;
            lastFrame = player.Frame;
        }
        bool under = new Vector2(head.X - at.X, head.Z - at.Z).Length() < 0.3f && head.Y < at.Y;
        if (!under || stillFrames < 20 || !player.InSight(at, load.Node)) return PlanAim.Wait;
        aimingUntil = player.Frame + 300;
        return PlanAim.At(at);
    }
}
