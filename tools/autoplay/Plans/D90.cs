using System.Numerics;
using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 90 to 104: shots that wait for their moment, and losses through the level's own rule.</summary>
internal sealed class D90Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 90 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        switch (UIManager.Instance?.levelId)
        {
            case 90:
                // the riders are shot once the jeep is in the yard, near the roof; the loss lets it drive into the bay
                if (!win) return PlanAim.Hold;
                return Vehicle(Constants.PeopleId.Car4) is { moveObj: { } jeep } && jeep.Position.X > 2f ? PlanAim.Usual : PlanAim.Wait;
        }
        return PlanAim.Usual;
    }

    /// <summary>The level's vehicle of this kind.</summary>
    static GameItem? Vehicle(Constants.PeopleId kind)
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { peopleBool: false } g && g.itemId == kind)
                return g;
        return null;
    }
}
