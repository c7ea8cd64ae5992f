using System.Numerics;
using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 58 to 73 whose loss goes through their own rule rather than a bystander's death.</summary>
internal sealed class L58Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 59, 60, 61 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        if (win) return PlanAim.Usual;
        // 61: one body shot on the dealer makes his bodyguards fire back; their countdown then runs out
        if (UIManager.Instance?.levelId == 61 && Dealer() is { hitBool: false } dealer
            && AutoPlayer.Find(dealer.Node, "Hips") is { } hips && player.InSight(hips.Transform.Position, dealer.Node))
            return PlanAim.At(hips.Transform.Position);
        // 59: the enemy sniper sets up and shoots the inspector; 60: the jeep gets away
        return PlanAim.Wait;
    }

    static GameItem? Dealer()
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false } g
                && g.gameItemInfo.itemType == Constants.ItemType.target)
                return g;
        return null;
    }
}
