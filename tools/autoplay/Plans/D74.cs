using System.Numerics;
using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 74 to 79 whose loss goes through their own rule rather than a bystander's death.</summary>
internal sealed class D74Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 74 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        if (win) return PlanAim.Usual;
        switch (UIManager.Instance?.levelId)
        {
            case 74:
                // a shot into the yard beside the fugitive once he is out: he takes fright and runs up the lane
                if (Target() is { ranAwayBool: false } fugitive && fugitive.moveObj is { } body
                    && body.Position.Z < 20f && player.InSight(body.Position + Vector3.UnitY * 1.6f, fugitive.Node))
                    return PlanAim.At(body.Position + new Vector3(1.6f, 0.05f, -1.6f));
                return PlanAim.Hold;
        }
        return PlanAim.Usual;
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
