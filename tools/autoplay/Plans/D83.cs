using System.Numerics;
using Farsight.Engine.Physics;
using Farsight.Game.datalevels;
using static Farsight.Tools.Autoplay.DataActors;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 83 to 89 that need more than shooting the target.</summary>
internal sealed class D83Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 83, 84, 85, 86, 87, 88, 89 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        switch (UIManager.Instance?.levelId)
        {
            case 83:
                return Accident(player, win);
            case 84 when !win:
                // one body shot: the fugitive stands dazed, then limps off through the gap between the warehouses
                return BodyShotOnce(player);
            case 85:
                return Mole(player, win);
            case 86:
                // the killer is told apart by his walk through the crowd; the loss lets him reach the witness and shoot
                if (!win) return PlanAim.Hold;
                return Target() is { startWaiTimeBool: false } ? PlanAim.Usual : PlanAim.Wait;
            case 87:
                return Drums(player, win);
            case 88:
                // the switch opens the door and flushes the suspect out; the loss lets him run into the stacks
                if (shots.Fired) return win ? PlanAim.Usual : PlanAim.Hold;
                return PropAim(player, Constants.PeopleId.kaiguan);
            case 89 when !win:
                // the sniper sets up and shoots the official in the jeep
                return PlanAim.Hold;
        }
        return PlanAim.Usual;
    }

    /// <summary>83: the load takes two hits, both while the smuggler stands under it; the loss shoots him, which gives the murder away.</summary>
    static PlanAim Accident(AutoPlayer player, bool win)
    {
        if (Target() is not { moveObj: { } body } smuggler) return PlanAim.Wait;
        if (!win)
            return AutoPlayer.Find(smuggler.Node, "Head") is { } head && player.InSight(head.Transform.Position, smuggler.Node)
                ? PlanAim.At(head.Transform.Position) : PlanAim.Hold;
        if (Prop(Constants.PeopleId.Zhongwu) is not { } load || load.Node.GetComponentInChildren<BoxCollider>() is not { } box)
            return PlanAim.Wait;
        var at = box.Transform.TransformPoint(box.Center);
        var under = new Vector2(body.Position.X - at.X, body.Position.Z - at.Z).Length() < 0.4f && smuggler.stopBool;
        return under && player.InSight(at, load.Node) ? PlanAim.At(at) : PlanAim.Wait;
    }

    /// <summary>
    /// 85: the mole is told apart by his talk with the contact, so the win waits for it; the loss shoots the contact,
    /// and the bonded mole runs off up the street.
    /// </summary>
    PlanAim Mole(AutoPlayer player, bool win)
    {
        if (win)
            return Target() is { stopBool: true, gameItemInfo.moveId: 0 } ? PlanAim.Usual : PlanAim.Wait;
        if (shots.Fired) return PlanAim.Hold;
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false, gameItemInfo.itemType: Constants.ItemType.Accomplice } contact
                && AutoPlayer.Find(contact.Node, "Head") is { } head && player.InSight(head.Transform.Position, contact.Node))
                return PlanAim.At(head.Transform.Position);
        return PlanAim.Hold;
    }

    readonly ShotCounter shots = new();

    /// <summary>
    /// 87: the win puts one shot into the electric box, which brings the lookout over to the drums, and then leaves the
    /// drum to the usual choice (it waits till both men stand in the blast); the loss blows a drum at once, with the
    /// lookout still at the fence, and lets the countdown run out.
    /// </summary>
    PlanAim Drums(AutoPlayer player, bool win)
    {
        if (shots.Fired) return win ? PlanAim.Usual : PlanAim.Hold;
        return PropAim(player, win ? Constants.PeopleId.DianXiang : Constants.PeopleId.youtong);
    }

    /// <summary>The middle of the level's prop of this kind while it is in sight, else hold fire.</summary>
    static PlanAim PropAim(AutoPlayer player, Constants.PeopleId kind)
    {
        if (Prop(kind) is { } prop && prop.Node.GetComponentInChildren<BoxCollider>() is { } box)
        {
            var at = box.Transform.TransformPoint(box.Center);
            if (player.InSight(at, prop.Node)) return PlanAim.At(at);
        }
        return PlanAim.Hold;
    }

    /// <summary>A loss by a wound: one shot into the target's hips, then hold fire.</summary>
    static PlanAim BodyShotOnce(AutoPlayer player)
    {
        if (Targets().Any(t => t.hitBool)) return PlanAim.Hold;
        return Target() is { } target && AutoPlayer.Find(target.Node, "Hips") is { } hips && player.InSight(hips.Transform.Position, target.Node)
            ? PlanAim.At(hips.Transform.Position) : PlanAim.Hold;
    }
}
