using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 68 to 73: shots that wait for their moment, and losses through the level's own rule.</summary>
internal sealed class D68Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 68, 69 };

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
