using System.Numerics;
using Farsight.Engine.Physics;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Levels 44 to 49. 44 is won by dropping the hoist's weight on the wanted man while he waits under it at the
/// warehouse door (his timed stop at his fourth point); its loss drops the weight while he is still in the jeep, so it
/// lands on the quay. The aim is held on the weight through the shot, or the release fires wherever the scope points.
/// 45's win waits until the mole has put his bomb case down; its loss holds fire until the case blows up. 46's win
/// shoots the lookout while the courier changes behind the closed doors, then the courier, who runs out through the
/// doors his alarm opens; its loss holds fire until the lookout walks off the quay.
/// </summary>
internal sealed class L44Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 44, 45, 46 };

    int aimingUntil = -1;
    Vector3 held;

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        switch (UIManager.Instance?.levelId ?? 0)
        {
            case 44: return Weight(player, win);
            case 45 when !win: return PlanAim.Hold;
            case 45: return ScenesInfo.instance?.gongwenban is { ActiveSelf: true } ? PlanAim.Usual : PlanAim.Wait;
            case 46 when !win: return PlanAim.Hold;
            case 46 when Ai.Person(0) is { die: false }:
                return Ai.Person(1) is { waitTimeAndMoveBool: true, peopleInfo.moveId: 2 } ? Head(player, 0) : PlanAim.Wait;
        }
        return PlanAim.Usual;
    }

    /// <summary>Person n's head, when it can be shot now.</summary>
    static PlanAim Head(AutoPlayer player, int n)
        => Ai.Person(n) is { } ai && AutoPlayer.Find(ai.Node, "Head") is { } head && player.InSight(head.Transform.Position, ai.Node)
            ? PlanAim.At(head.Transform.Position) : PlanAim.Wait;

    PlanAim Weight(AutoPlayer player, bool win)
    {
        if (player.Frame <= aimingUntil) return PlanAim.At(held);
        if (Ai.Person(0) is not { } load || Ai.Person(2) is not { die: false } man) return PlanAim.Wait;
        if (load.Node.GetComponentInChildren<Body>() is not { IsKinematic: true }) return PlanAim.Wait;
        if (load.Node.GetComponentInChildren<BoxCollider>() is not { } box) return PlanAim.Wait;
        var at = box.Transform.TransformPoint(box.Center);
        bool waiting = man is { waitTimeAndMoveBool: true, peopleInfo.moveId: 3 };
        if ((win && !waiting) || !player.InSight(at, load.Node)) return PlanAim.Wait;
        aimingUntil = player.Frame + 300;
        held = at;
        return PlanAim.At(at);
    }
}
