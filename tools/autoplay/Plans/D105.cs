using System.Numerics;
using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 105 to 122: shots that wait for their moment, and losses through the level's own rule.</summary>
internal sealed class D105Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 105, 106, 107, 108, 109, 110, 111, 112, 113, 114, 115 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        switch (UIManager.Instance?.levelId)
        {
            case 105:
            case 115:
            {
                // the mole gives himself away by his call: the win waits for it; the loss on 105 puts a shot beside
                // him during it and he runs off up the street, on 115 it holds fire and he walks on to the ship
                if (Target() is not { } mole) return PlanAim.Hold;
                var calling = mole.stopBool && mole.gameItemInfo.moveId == 0;
                if (win) return calling ? PlanAim.Usual : PlanAim.Wait;
                return calling && UIManager.Instance?.levelId == 105 ? ShotBeside(player, mole) : PlanAim.Hold;
            }
            case 108:
            case 114:
                // the loss frightens the target with a shot beside him once he is out of the door
                if (win) return PlanAim.Usual;
                return Target() is { gameItemInfo.moveId: >= 1 } suspect ? ShotBeside(player, suspect) : PlanAim.Hold;
            case 106:
            case 109:
                // the loss holds fire: on 106 the killer walks up to the witness, draws and shoots him; on 109 the
                // west sniper sets up and shoots the police chief
                return win ? PlanAim.Usual : PlanAim.Hold;
            case 107:
                // the win shoots the van first, so the three come over to the drums beside it (the usual drum
                // shot then waits for them there); the loss holds fire until the countdown runs out
                if (!win) return PlanAim.Hold;
                if (Living(g => g.gameItemInfo.itemType == Constants.ItemType.target && !g.gatherMoveBool && !g.gatherEndBool) == null)
                    return PlanAim.Usual;
                return ShotAtCar(player, Constants.PeopleId.car2);
            case 111:
                // the win shoots the dealer's car: he runs out from behind the excavator and is shot on the run;
                // the loss holds fire until he walks to the car
                if (!win) return PlanAim.Hold;
                return Target() is { ranAwayBool: false } ? ShotAtCar(player, Constants.PeopleId.car3) : PlanAim.Usual;
            case 113:
            {
                // the win drops the air-conditioning unit on the official while he smokes under it; the loss shoots
                // him, which no accident may look like
                if (!win) return Target() is { } official ? HeadShot(player, official) : PlanAim.Hold;
                if (Target() is not { stopBool: true, gameItemInfo.moveId: 0 }) return PlanAim.Wait;
                if (Living(g => g.itemId == Constants.PeopleId.Kongtiao) is not { } unit) return PlanAim.Wait;
                var box = unit.Transform.Position + Vector3.UnitY * 0.35f;
                return player.InSight(box, unit.Node) ? PlanAim.At(box) : PlanAim.Wait;
            }
            case 112:
            {
                // the robber holding the hostage goes first (a hit on his partner first makes him shoot her); the
                // loss misses beside him and he shoots her
                if (Living(g => g.gameItemInfo.animName == Constants.AnimNameChinese.pistol_renzhi) is not { } holder)
                    return PlanAim.Usual;
                return win ? HeadShot(player, holder) : ShotBeside(player, holder);
            }
            case 110:
            {
                // any shot sends the jeep off: the win waits until it stands on the apron; the loss puts a shot into
                // its bonnet there, and it races off up the lane
                if (Living(g => g.itemId == Constants.PeopleId.Car4) is not { stopBool: true, moveObj: { } body } jeep) return PlanAim.Wait;
                if (win) return PlanAim.Usual;
                foreach (var along in new[] { 1.4f, -1.4f, 0.8f, -0.8f })
                    if (body.Position + body.Forward * along + Vector3.UnitY * 0.6f is var bonnet && player.InSight(bonnet, jeep.Node))
                        return PlanAim.At(bonnet);
                return PlanAim.Hold;
            }
        }
        return PlanAim.Usual;
    }

    /// <summary>A shot at this actor's head once it is in the open.</summary>
    static PlanAim HeadShot(AutoPlayer player, GameItem actor) =>
        AutoPlayer.Find(actor.Node, "Head") is { } head && player.InSight(head.Transform.Position, actor.Node)
            ? PlanAim.At(head.Transform.Position) : PlanAim.Wait;

    /// <summary>A shot into the body of the level's parked car of this kind.</summary>
    static PlanAim ShotAtCar(AutoPlayer player, Constants.PeopleId kind)
    {
        if (Living(g => g.itemId == kind) is not { } car) return PlanAim.Usual;
        foreach (var up in new[] { 1.6f, 1.2f, 0.8f })
            if (car.Transform.Position + Vector3.UnitY * up is var side && player.InSight(side, car.Node))
                return PlanAim.At(side);
        return PlanAim.Wait;
    }

    /// <summary>A shot into the ground beside a target that has not yet taken fright.</summary>
    static PlanAim ShotBeside(AutoPlayer player, GameItem target)
    {
        if (target.ranAwayBool || target.moveObj is not { } body) return PlanAim.Hold;
        var beside = body.Position + new Vector3(1.4f, 0.05f, -1.2f);
        return player.InSight(beside + Vector3.UnitY, target.Node) ? PlanAim.At(beside) : PlanAim.Hold;
    }

    static GameItem? Target() => Living(g => g.gameItemInfo.itemType == Constants.ItemType.target && g.peopleBool);

    /// <summary>The first living actor of the level that matches.</summary>
    static GameItem? Living(Func<GameItem, bool> match)
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false } g && match(g))
                return g;
        return null;
    }
}
