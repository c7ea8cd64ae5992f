using System.Numerics;
using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 105 to 122: shots that wait for their moment, and losses through the level's own rule.</summary>
internal sealed class D105Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 105, 106 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        switch (UIManager.Instance?.levelId)
        {
            case 105:
                // the mole gives himself away by his call: the win waits for it; the loss puts a shot into the
                // pavement beside him once he is on the phone, and he runs off up the street
                if (Living(g => g.gameItemInfo.itemType == Constants.ItemType.target) is not { moveObj: { } body } mole)
                    return PlanAim.Hold;
                var calling = mole.stopBool && mole.gameItemInfo.moveId == 0;
                if (win) return calling ? PlanAim.Usual : PlanAim.Wait;
                if (mole.ranAwayBool || !calling) return PlanAim.Hold;
                var beside = body.Position + new Vector3(1.4f, 0.05f, -1.2f);
                return player.InSight(beside + Vector3.UnitY, mole.Node) ? PlanAim.At(beside) : PlanAim.Hold;
            case 106:
                // the loss holds fire: the killer walks up to the witness, draws and shoots him
                return win ? PlanAim.Usual : PlanAim.Hold;
        }
        return PlanAim.Usual;
    }

    /// <summary>The first living actor of the level that matches.</summary>
    static GameItem? Living(Func<GameItem, bool> match)
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false } g && match(g))
                return g;
        return null;
    }
}
