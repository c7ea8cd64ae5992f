using System.Numerics;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Level 22's win shoots the switch on the awning's pole, whose canopy then catches the crate; its loss holds fire
/// until the lookout's call drops the crate on the man under the folded awning. Level 23's loss holds fire until the
/// gunman at the end of his walk has drawn and shot the witness and his wife. Level 24's win drops the air
/// conditioner on the pickpocket while he stands under it threatening the woman; its loss lets him run off.
/// </summary>
internal sealed class C22Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 22, 23, 24 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        if (!win) return PlanAim.Hold;
        return UIManager.Instance?.levelId switch
        {
            22 => Unit(player, Constants.PeopleId.kaiguan),
            24 => ThiefUnder(player),
            _ => PlanAim.Usual,
        };
    }

    static PlanAim ThiefUnder(AutoPlayer player)
    {
        if (Living(Constants.PeopleId.qvz) is not { } thief || Living(Constants.PeopleId.Kongtiao) is not { } unit) return PlanAim.Wait;
        var at = thief.peopleInfo.moveObj!.Position - unit.peopleInfo.moveObj!.Position;
        bool under = new Vector2(at.X, at.Z).Length() < 0.3f && thief.CurrentClip == "weixie";
        return under ? Unit(player, Constants.PeopleId.Kongtiao) : PlanAim.Wait;
    }

    static Ai? Living(Constants.PeopleId kind)
    {
        if (PeoplePool.instance is not { } pool) return null;
        foreach (var item in pool.peopleItemList)
            if (item.GetComponent<Ai>() is { die: false } ai && ai.peopleId == kind) return ai;
        return null;
    }

    /// <summary>The middle of a pooled prop's body, when it can be shot now.</summary>
    static PlanAim Unit(AutoPlayer player, Constants.PeopleId kind)
    {
        if (Living(kind) is not { } ai || AutoPlayer.Find(ai.Node, "Body") is not { } n) return PlanAim.Wait;
        var p = n.Transform.Position + new Vector3(0, 0.2f, 0);
        return player.InSight(p, ai.Node) ? PlanAim.At(p) : PlanAim.Wait;
    }
}
