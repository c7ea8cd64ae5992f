using System.Numerics;
using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 71 to 73 and 80 to 82: shots that wait for their moment, and losses through the level's own rule.</summary>
internal sealed class D71Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 71 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        switch (UIManager.Instance?.levelId)
        {
            case 71:
                // the loss puts one body shot into the dealer once he is out of the cabin: he limps off behind it
                if (win) return PlanAim.Usual;
                if (Target() is not { hitBool: false } dealer) return PlanAim.Hold;
                return Body(player, dealer);
        }
        return PlanAim.Usual;
    }

    static PlanAim Body(AutoPlayer player, GameItem who)
        => AutoPlayer.Find(who.Node, "Hips") is { } hips && player.InSight(hips.Transform.Position, who.Node)
            ? PlanAim.At(hips.Transform.Position) : PlanAim.Hold;

    /// <summary>The level's living target people.</summary>
    static IEnumerable<GameItem> Targets()
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false } g
                && g.gameItemInfo.itemType == Constants.ItemType.target && g.peopleBool)
                yield return g;
    }

    static GameItem? Target() => Targets().FirstOrDefault();
}
