using System.Numerics;
using Farsight.Engine.Physics;
using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 90 to 104: shots that wait for their moment, and losses through the level's own rule.</summary>
internal sealed class D90Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 90, 91, 92, 93, 94, 95, 96, 97, 98, 99, 100 };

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
            case 92:
            case 96:
            case 99:
                // the loss holds fire: the kidnapper at the launch, the killer in the crowd draw and shoot, the first
                // sniper on the tower sets up and shoots the manager
                return win ? PlanAim.Usual : PlanAim.Hold;
            case 93:
                // the air conditioner is dropped once the smuggler stands under it; the loss shoots him
                return Drop(player, win, Constants.PeopleId.Kongtiao);
            case 94:
                // the loss puts a shot into the lane beside the wanted man: he takes fright and runs for the car
                if (win) return PlanAim.Usual;
                if (Targets().FirstOrDefault() is { ranAwayBool: false, moveObj: { } body } man && body.Position.Z < 24f
                    && player.InSight(body.Position + Vector3.UnitY * 1.6f, man.Node))
                    return PlanAim.At(body.Position + new Vector3(1.4f, 0.05f, -1.2f));
                return PlanAim.Hold;
            case 95:
                // the mole is told apart by his phone: wait for him behind a sand heap; the loss lets the time run out
                if (!win) return PlanAim.Hold;
                return Targets().FirstOrDefault() is { stopBool: true } mole && mole.gameItemInfo.moveId == 0
                    ? PlanAim.Usual : PlanAim.Wait;
            case 97:
                // the loss blows the drums while the loader is back at the van: he runs off down the street
                if (win) return PlanAim.Usual;
                foreach (var drum in Props(Constants.PeopleId.youtong))
                {
                    if (Middle(drum) is not { } at) continue;
                    bool clear = Targets().Any(t => t.moveObj is { } m && Vector3.Distance(m.Position, at) > 5.5f);
                    if (clear && player.InSight(at, drum.Node)) return PlanAim.At(at);
                }
                return PlanAim.Hold;
            case 98:
                // the win lets the suspect hide behind the containers, shoots the electric box to bring him out to look,
                // and shoots him there; the loss lets the time run out
                if (!win || Targets().FirstOrDefault() is not { } suspect) return PlanAim.Hold;
                if (suspect.gatherMoveBool || suspect.gatherEndBool) return PlanAim.Usual;
                if (!(suspect.stopBool && suspect.gameItemInfo.moveId == 1)) return PlanAim.Wait;
                return Prop(Constants.PeopleId.DianXiang) is { } box && Middle(box) is { } mid && player.InSight(mid, box.Node)
                    ? PlanAim.At(mid) : PlanAim.Wait;
            case 100:
                // the riders are shot once the jeep waits by the launch (the first shot sends it racing off, the second
                // follows); the loss puts a shot into the quay in front of it and lets it get away
                if (Vehicle(Constants.PeopleId.Car4) is not { moveObj: { } car } ride) return PlanAim.Hold;
                if (win) return ride.stopBool || ride.carRanAwayBool ? PlanAim.Usual : PlanAim.Wait;
                var ahead = car.Position + new Vector3(0.5f, 0.05f, 2.6f);
                return ride.stopBool && !ride.carRanAwayBool && player.InSight(car.Position + Vector3.UnitY, ride.Node)
                    ? PlanAim.At(ahead) : PlanAim.Hold;
        }
        return PlanAim.Usual;
    }

    /// <summary>A falling prop is shot once the target has stopped under it; the loss shoots the target's head.</summary>
    static PlanAim Drop(AutoPlayer player, bool win, Constants.PeopleId kind)
    {
        if (Targets().FirstOrDefault() is not { moveObj: { } body } target) return PlanAim.Wait;
        if (!win)
            return AutoPlayer.Find(target.Node, "Head") is { } head && player.InSight(head.Transform.Position, target.Node)
                ? PlanAim.At(head.Transform.Position) : PlanAim.Wait;
        if (Prop(kind) is not { } prop || Middle(prop) is not { } at) return PlanAim.Wait;
        var under = new Vector2(body.Position.X - at.X, body.Position.Z - at.Z).Length() < 0.5f && target.stopBool;
        return under && player.InSight(at, prop.Node) ? PlanAim.At(at) : PlanAim.Wait;
    }

    /// <summary>The middle of a prop's box, where a shot hits it.</summary>
    static Vector3? Middle(GameItem prop)
        => prop.Node.GetComponentInChildren<BoxCollider>() is { } box ? box.Transform.TransformPoint(box.Center) : null;

    /// <summary>The level's props of this kind that can still be shot.</summary>
    static IEnumerable<GameItem> Props(Constants.PeopleId kind)
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false } g && g.itemId == kind)
                yield return g;
    }

    static GameItem? Prop(Constants.PeopleId kind) => Props(kind).FirstOrDefault();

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
