using System.Numerics;
using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 90 to 104: shots that wait for their moment, and losses through the level's own rule.</summary>
internal sealed class D90Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 90, 91 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        switch (UIManager.Instance?.levelId)
        {
            case 90:
                // the riders are shot once the jeep is in the yard, near the roof; the loss lets it drive into the bay
                if (!win) return PlanAim.Hold;
                return Vehicle(Constants.PeopleId.Car4) is { moveObj: { } jeep } && jeep.Position.X > 2f ? PlanAim.Usual : PlanAim.Wait;
            case 91:
                // the loss wounds the dealer once: he stands hurt and limps off, and his bodyguard runs for the road
                if (win) return PlanAim.Usual;
                return WoundOnce(player, Target(0));
        }
        return PlanAim.Usual;
    }

    /// <summary>One body shot into this target while nobody of the level has been hit yet.</summary>
    static PlanAim WoundOnce(AutoPlayer player, GameItem? target)
    {
        if (target == null || Targets().Any(t => t.hitBool)) return PlanAim.Hold;
        return AutoPlayer.Find(target.Node, "Hips") is { } hips && player.InSight(hips.Transform.Position, target.Node)
            ? PlanAim.At(hips.Transform.Position) : PlanAim.Hold;
    }

    /// <summary>The level's living target people.</summary>
    static IEnumerable<GameItem> Targets()
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false } g
                && g.gameItemInfo.itemType == Constants.ItemType.target && g.peopleBool)
                yield return g;
    }

    /// <summary>The living target spawned from the clip's actor marker of this index (units are named by spawn order).</summary>
    static GameItem? Target(int spawn) => Targets().FirstOrDefault(t => t.Node.Name == spawn.ToString());

    /// <summary>The level's vehicle of this kind.</summary>
    static GameItem? Vehicle(Constants.PeopleId kind)
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { peopleBool: false } g && g.itemId == kind)
                return g;
        return null;
    }
}
