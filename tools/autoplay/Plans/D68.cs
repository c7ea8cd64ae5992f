using System.Numerics;
using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 68 to 73: shots that wait for their moment, and losses through the level's own rule.</summary>
internal sealed class D68Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 68, 69, 70 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        switch (UIManager.Instance?.levelId)
        {
            case 68:
                // the suspect is shot during his phone call; the loss wounds him after it and lets him limp aboard
                if (Target() is not { } suspect) return PlanAim.Hold;
                var calling = suspect.stopBool && suspect.gameItemInfo.moveId == 0;
                if (win) return calling ? PlanAim.Usual : PlanAim.Wait;
                if (suspect.hitBool || suspect.gameItemInfo.moveId < 1) return PlanAim.Hold;
                return AutoPlayer.Find(suspect.Node, "Hips") is { } hips && player.InSight(hips.Transform.Position, suspect.Node)
                    ? PlanAim.At(hips.Transform.Position) : PlanAim.Hold;
            case 69:
                // the loss lets a sniper set up and shoot the speaker
                return win ? PlanAim.Usual : PlanAim.Hold;
            case 70:
                // the loss hits the jeep's bonnet once it is out in the yard: it races off up the lane
                if (win) return PlanAim.Usual;
                if (Vehicle() is not { carRanAwayBool: false, moveObj: { } car } jeep || car.Position.Z > 18f) return PlanAim.Hold;
                var bonnet = car.Position + car.Forward * 1.3f + Vector3.UnitY * 0.7f;
                return player.InSight(bonnet, jeep.Node) ? PlanAim.At(bonnet) : PlanAim.Hold;
        }
        return PlanAim.Usual;
    }

    /// <summary>The level's jeep.</summary>
    static GameItem? Vehicle()
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { peopleBool: false, itemId: Constants.PeopleId.Car4 } g)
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
