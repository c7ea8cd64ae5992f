using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 100 to 104 taken from the top: the losses that go through the level's own rule.</summary>
internal sealed class X104Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 104 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        if (win) return PlanAim.Usual;
        // the loss wounds the bodyguard once while the pair waits by the garden: he fights back and the wanted man
        // runs for the launch
        var guard = Actor(Constants.ItemType.Accomplice, Constants.PeopleId.kvx);
        if (guard == null || guard.hitBool) return PlanAim.Hold;
        if (!guard.stopBool || guard.gameItemInfo.moveId != 2) return PlanAim.Hold;
        return AutoPlayer.Find(guard.Node, "Hips") is { } hips && player.InSight(hips.Transform.Position, guard.Node)
            ? PlanAim.At(hips.Transform.Position) : PlanAim.Hold;
    }

    /// <summary>The level's living person of this role wearing this figure.</summary>
    static GameItem? Actor(Constants.ItemType role, Constants.PeopleId figure)
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false, peopleBool: true } g
                && g.gameItemInfo.itemType == role && g.itemId == figure)
                return g;
        return null;
    }
}
