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
    public IEnumerable<int> Levels => new[] { 9, 10, 11, 12 };

    public PlanAim Aim(AutoPlayer player, bool win) => UIManager.Instance?.levelId switch
    {
        10 => Courier(player, win),
        11 => win ? Ai.Person(0) is { die: false } boss ? HeadInSight(player, boss) : PlanAim.Wait : WoundOnce(player),
        12 => Boss(player, win),
        _ => Lookout(player, win),
    };

    /// <summary>
    /// Level 12: the boss comes with the second wave. The win aims at his head (one head shot kills him) once he is
    /// near enough for a head shot to hold; the loss shoots the taxi once, which shrugs it off,
    /// and lets him get in.
    /// </summary>
    static PlanAim Boss(AutoPlayer player, bool win)
    {
        var boss = Ai.Person(4);
        if (win)
        {
            if (boss is not { die: false, peopleInfo.moveObj: { } body }) return PlanAim.Wait;
            // he walks towards the roof: a head shot from nearer holds better
            if (player.ScopeCamera is { } cam && Vector3.Distance(cam.Transform.Position, body.Position) > 34f && !boss.peopleInfo.runOut)
                return PlanAim.Wait;
            return HeadInSight(player, boss);
        }
        if (boss == null || RuningDlg.Instance is not { } hud || hud.bulletNum < hud.allBulletNum) return PlanAim.Wait;
        if (Unit(Constants.PeopleId.Taxi) is not { } taxi || AutoPlayer.Find(taxi.Node, "Shell") is not { } shell) return PlanAim.Wait;
        var at = shell.Transform.Position + new Vector3(0, 1f, 0);
        return player.InSight(at, taxi.Node) ? PlanAim.At(at) : PlanAim.Wait;
    }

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
        if (win) return courier.peopleInfo.moveId < 2 && !courier.peopleInfo.runOut ? PlanAim.Wait : HeadInSight(player, courier);
        // the loss: one wound before the grey car, then let him go
        return WoundOnce(player);
    }

    static float Full(Ai target) => Formula.instance?.VolumeNum(
        ConfigManager.Instance?.levelIdConfig?.GetLevelIdInfo(UIManager.Instance.id)?.tipGun ?? 1) ?? 0;

    /// <summary>The middle of the head's own sphere: the head bone's point sits low enough that a shot from above at
    /// some range strikes the body's capsule instead.</summary>
    static PlanAim HeadInSight(AutoPlayer player, Ai person)
    {
        if (person.head is not { } sphere) return PlanAim.Wait;
        var p = sphere.Node.Transform.TransformPoint(sphere.Center);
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
