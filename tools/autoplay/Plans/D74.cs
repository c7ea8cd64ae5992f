using System.Numerics;
using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 74 to 79 whose loss goes through their own rule rather than a bystander's death.</summary>
internal sealed class D74Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 74, 75, 76 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        if (win) return Win();
        switch (UIManager.Instance?.levelId)
        {
            case 74:
                // a shot into the yard beside the fugitive once he is out: he takes fright and runs up the lane
                if (Target() is { ranAwayBool: false } fugitive && fugitive.moveObj is { } body
                    && body.Position.Z < 20f && player.InSight(body.Position + Vector3.UnitY * 1.6f, fugitive.Node))
                    return PlanAim.At(body.Position + new Vector3(1.6f, 0.05f, -1.6f));
                return PlanAim.Hold;
            case 75:
                // a shot into the electric box: the workers come over to look and the mole runs for the gate
                if (Target() is { ranAwayBool: false } && Prop(Constants.PeopleId.DianXiang) is { moveObj: { } box } electric
                    && player.InSight(box.Position + Vector3.UnitY * 0.7f, electric.Node))
                    return PlanAim.At(box.Position + Vector3.UnitY * 0.7f);
                return PlanAim.Hold;
            case 76:
                // one body shot that leaves the killer standing: he turns on the witness and shoots him
                if (Target() is { hitBool: false } killer && AutoPlayer.Find(killer.Node, "Hips") is { } hips
                    && player.InSight(hips.Transform.Position, killer.Node))
                    return PlanAim.At(hips.Transform.Position);
                return PlanAim.Hold;
        }
        return PlanAim.Usual;
    }

    static PlanAim Win()
    {
        // 75: the mole is told apart by his phone call; wait till he makes it
        if (UIManager.Instance?.levelId == 75 && Target() is { } mole && !(mole.stopBool && mole.gameItemInfo.moveId == 2))
            return PlanAim.Wait;
        return PlanAim.Usual;
    }

    /// <summary>The level's prop of this kind that can still be shot.</summary>
    static GameItem? Prop(Constants.PeopleId kind)
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false } g && g.itemId == kind)
                return g;
        return null;
    }

    /// <summary>The level's living target.</summary>
    static GameItem? Target()
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false } g
                && g.gameItemInfo.itemType == Constants.ItemType.target && g.peopleBool)
                return g;
        return null;
    }
}
