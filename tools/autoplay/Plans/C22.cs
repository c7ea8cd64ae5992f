using System.Numerics;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Level 22's win shoots the switch on the awning's pole, whose canopy then catches the crate; its loss holds fire
/// until the lookout's call drops the crate on the man under the folded awning.
/// </summary>
internal sealed class C22Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 22 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        if (!win) return PlanAim.Hold;
        return Unit(player, Constants.PeopleId.kaiguan, "Body");
    }

    /// <summary>The middle of a pooled unit's part, when it can be shot now.</summary>
    static PlanAim Unit(AutoPlayer player, Constants.PeopleId kind, string part)
    {
        if (PeoplePool.instance is not { } pool) return PlanAim.Wait;
        foreach (var item in pool.peopleItemList)
            if (item.GetComponent<Ai>() is { die: false } ai && ai.peopleId == kind && AutoPlayer.Find(ai.Node, part) is { } n)
            {
                var p = n.Transform.Position + new Vector3(0, 0.2f, 0);
                return player.InSight(p, ai.Node) ? PlanAim.At(p) : PlanAim.Wait;
            }
        return PlanAim.Wait;
    }
}
