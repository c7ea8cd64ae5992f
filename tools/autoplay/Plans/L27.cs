using System.Numerics;
using Farsight.Engine.Physics;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Levels 27 and 28, won by dropping a crane's weight on a man who must not be shot. 27's win waits until the boss
/// stands in his stop under the weight (he has just reached route point 1); 28's until the dealer pauses under it
/// (at route point 0, heading back to point 1). Both losses hold fire: 27's boss walks off the site, 28's pair runs
/// for the lane after the dealer's eighth turn. The aim is held on the weight through the shot, or the release fires
/// wherever the scope points.
/// </summary>
internal sealed class L27Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 27, 28 };

    int aimingUntil = -1;
    Vector3 held;

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        if (!win) return PlanAim.Hold;
        if (player.Frame <= aimingUntil) return PlanAim.At(held);
        if (Ai.Person(0) is not { } load || Ai.Person(1) is not { die: false } boss) return PlanAim.Wait;
        if (load.Node.GetComponentInChildren<Body>() is not { IsKinematic: true }) return PlanAim.Wait;
        if (load.Node.GetComponentInChildren<BoxCollider>() is not { } box) return PlanAim.Wait;
        var at = box.Transform.TransformPoint(box.Center);
        bool underIt = UIManager.Instance?.levelId == 28
            ? boss is { _pingpongStopBool: true, peopleInfo.moveId: 1 }
            : boss is { waitTimeAndMoveBool: true, peopleInfo.moveId: 2 };
        if (!underIt || !player.InSight(at, load.Node)) return PlanAim.Wait;
        aimingUntil = player.Frame + 300;
        held = at;
        return PlanAim.At(at);
    }
}
