using System.Numerics;
using Farsight.Engine.Physics;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Classic levels 9 to 12. Level 9's win lets the lookout wave to the green car once before the first shot; its loss
/// shoots the car: the blast startles the lookout, who runs off up the main street and gets away. Level 10's win waits
/// for the courier's stop by the grey car, so that his flight leads down the lane; its loss wounds him once on his way
/// there and lets him run off to the lane. Level 11's loss wounds the extortioner once, so that he draws and shoots the
/// shop owner.
/// </summary>
internal sealed class L09Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 9, 10, 11 };

    public PlanAim Aim(AutoPlayer player, bool win) => UIManager.Instance?.levelId switch
    {
        10 => Courier(player, win),
        11 => win ? PlanAim.Usual : WoundOnce(player),
        _ => Lookout(player, win),
    };

    /// <summary>One wound on person 0, the level's target, then no more shots.</summary>
    static PlanAim WoundOnce(AutoPlayer player)
    {
        if (Ai.Person(0) is not { die: false } target) return PlanAim.Wait;
        if (target.peopleInfo.runOut || target.huifuBool || target.theRestVlumeNum < Full(target)) return PlanAim.Wait;
        return HeadInSight(player, target);
    }

    static PlanAim Courier(AutoPlayer player, bool win)
    {
        if (Ai.Person(0) is not { die: false } courier) return PlanAim.Usual;
        if (win) return courier.peopleInfo.moveId < 2 && !courier.peopleInfo.runOut ? PlanAim.Wait : PlanAim.Usual;
        // the loss: one wound before the grey car, then let him go
        return WoundOnce(player);
    }

    static float Full(Ai target) => Formula.instance?.VolumeNum(
        ConfigManager.Instance?.levelIdConfig?.GetLevelIdInfo(UIManager.Instance.id)?.tipGun ?? 1) ?? 0;

    static PlanAim HeadInSight(AutoPlayer player, Ai person)
    {
        if (AutoPlayer.Find(person.Node, "Head") is not { } head) return PlanAim.Wait;
        var p = head.Transform.Position;
        return player.InSight(p, person.Node) ? PlanAim.At(p) : PlanAim.Wait;
    }

    static PlanAim Lookout(AutoPlayer player, bool win)
    {
        if (win)
        {
            // the first shot waits for the wave, then for his walk back east, which leaves the longest run
            if (Ai.Person(0) is { die: false, peopleInfo.runOut: false } lookout
                && (lookout.stopTimeNum == 0 || lookout._pingpongStopBool || lookout.peopleInfo.moveObj!.Position.X < 13f))
                return PlanAim.Wait;
            return PlanAim.Usual;
        }
        if (Unit(Constants.PeopleId.car3) is not { } car) return PlanAim.Wait;
        if (car.die) return PlanAim.Wait;
        var box = car.Node.GetComponentInChildren<BoxCollider>();
        if (box == null) return PlanAim.Wait;
        var p = box.Transform.TransformPoint(box.Center);
        return player.InSight(p, car.Node) ? PlanAim.At(p) : PlanAim.Wait;
    }

    static Ai? Unit(Constants.PeopleId kind)
    {
        if (PeoplePool.instance is not { } pool) return null;
        foreach (var item in pool.peopleItemList)
            if (item.GetComponent<Ai>() is { } ai && ai.peopleId == kind) return ai;
        return null;
    }
}
