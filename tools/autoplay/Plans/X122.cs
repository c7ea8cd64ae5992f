using System.Numerics;
using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>The last story levels, played from the end: shots whose order matters, and losses through the level's own rule.</summary>
internal sealed class X122Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 117, 121, 122 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        switch (UIManager.Instance?.levelId)
        {
            case 117:
                // the loss holds fire: the three talk by the drums and walk on round the corner
                return win ? PlanAim.Usual : PlanAim.Hold;
            case 121:
            {
                // both wait for the jeep to park at the rebar: the win shoots the dealer in his seat, the loss puts
                // a shot into the ground beside the jeep, which races off out of the gate
                if (Living(g => g.itemId == Constants.PeopleId.Car4) is not { } jeep) return win ? PlanAim.Usual : PlanAim.Hold;
                if (!jeep.stopBool) return win ? PlanAim.Wait : PlanAim.Hold;
                if (win) return PlanAim.Usual;
                if (shots.Fired) return PlanAim.Hold;
                var beside = (jeep.moveObj ?? jeep.Transform).Position + new Vector3(0.6f, 0.05f, -2.2f);
                return player.InSight(beside + Vector3.UnitY, jeep.Node) ? PlanAim.At(beside) : PlanAim.Hold;
            }
            case 122:
                // the kidnapper must fall first: a shot at anyone else, or any miss, makes him shoot the hostage;
                // the loss holds fire and he shoots her at the lane mouth
                if (!win) return PlanAim.Hold;
                if (Living(g => g.gameItemInfo.itemType == Constants.ItemType.target && g.gameItemInfo.shootingReaction.shootingMissType == Constants.ShootingMissType.ShootingPeople) is not { } kidnapper)
                    return PlanAim.Usual;
                return HeadInSight(player, kidnapper) is { } head ? PlanAim.At(head) : PlanAim.Wait;
        }
        return PlanAim.Usual;
    }

    readonly ShotCounter shots = new();

    static Vector3? HeadInSight(AutoPlayer player, GameItem actor)
        => AutoPlayer.Find(actor.Node, "Head") is { } head && player.InSight(head.Transform.Position, actor.Node) ? head.Transform.Position : null;

    /// <summary>The first living actor of the level that matches.</summary>
    static GameItem? Living(Func<GameItem, bool> match)
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false } g && match(g))
                return g;
        return null;
    }
}
