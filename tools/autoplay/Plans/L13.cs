using System.Numerics;
using Farsight.Engine.Physics;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Levels 13 to 16. 13 and 14 are won by dropping a hanging load on the person it hangs over, so the win waits
/// until that person has stood still under it, then shoots the load and holds that aim through the shot. 14's loss
/// drops the weight over the car while nobody stands by it: it bounces off the car roof and the chance is missed.
/// 15's loss holds fire until the kidnappers' countdown ends in their shot. 16's win shorts the electric cabinet
/// once both gunmen stand within its blast, and its loss holds fire until their countdown ends in their shot.
/// 25's win shoots the mole while he reads the file; its loss shoots the courier, whose death asks for the evidence
/// before the mole has read it.
/// </summary>
internal sealed class L13Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 13, 14, 15, 16, 25 };

    // per level: the spawn index of the hanging load and of the person it must fall on
    static (int load, int victim) Cast(int level) => (level == 14 ? 3 : 0, 1);

    Vector3 lastSeen;
    int stillFrames = -1, lastFrame = -1;
    int aimingUntil = -1;

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        int level = UIManager.Instance?.levelId ?? 0;
        // the losses of 15 and 16 wait: the gunmen stand and shoot the person they came for
        if (level is 15 or 16 && !win) return PlanAim.Hold;
        if (level == 15) return PlanAim.Usual;
        if (level == 16) return Cabinet(player);
        if (level == 25)
        {
            // the win waits until the mole holds the file: its events take the file off the table
            if (win) return Ai.Person(2) is { CurrentClip: "kanwenjian" } ? PlanAim.Usual : PlanAim.Wait;
            if (Ai.Person(1) is not { die: false } courier || AutoPlayer.Find(courier.Node, "Head") is not { } courierHead) return PlanAim.Usual;
            return player.InSight(courierHead.Transform.Position, courier.Node) ? PlanAim.At(courierHead.Transform.Position) : PlanAim.Hold;
        }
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

    // level 16: spawn 4 is the cabinet, 1 and 2 the gunmen
    PlanAim Cabinet(AutoPlayer player)
    {
        if (Ai.Person(4) is not { die: false } cabinet || cabinet.peopleInfo.blast is not { } blast) return PlanAim.Wait;
        var box = cabinet.Node.GetComponentInChildren<BoxCollider>();
        if (box == null) return PlanAim.Wait;
        var at = box.Transform.TransformPoint(box.Center);
        if (player.Frame <= aimingUntil) return PlanAim.At(at);
        foreach (int n in new[] { 1, 2 })
        {
            if (Ai.Person(n) is not { die: false } gunman || gunman.peopleInfo.moveBool) return PlanAim.Wait;
            var hips = AutoPlayer.Find(gunman.Node, "Hips")?.Transform.Position ?? gunman.Transform.Position;
            if (new Vector2(hips.X - blast.Position.X, hips.Z - blast.Position.Z).Length() > 2.5f) return PlanAim.Wait;
        }
        if (!player.InSight(at, cabinet.Node)) return PlanAim.Wait;
        aimingUntil = player.Frame + 300;
        return PlanAim.At(at);
    }
}
