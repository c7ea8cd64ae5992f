using System.Numerics;
using Farsight.Engine.Physics;
using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 58 to 73 whose loss goes through their own rule rather than a bystander's death.</summary>
internal sealed class L58Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 59, 60, 61, 62, 63, 64, 65, 66, 67 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        if (UIManager.Instance?.levelId == 63) return Accident(player, win);
        if (win) return PlanAim.Usual;
        // 65: one shot into the railing scares the mole off up the side street
        if (UIManager.Instance?.levelId == 65)
        {
            var kind = Constants.PeopleId.langan;
            // aimed at until a bullet has gone
            if (shots.Fired) return PlanAim.Wait;
            return Prop(kind) is { } prop && player.InSight(prop.at, prop.node) ? PlanAim.At(prop.at) : PlanAim.Wait;
        }
        // 61: one body shot on the dealer makes his bodyguards fire back, and their countdown runs out;
        // 62: one body shot on the robber only wounds him, and he shoots the hostage
        if (UIManager.Instance?.levelId is 61 or 62 && Target() is { hitBool: false } dealer
            && AutoPlayer.Find(dealer.Node, "Hips") is { } hips && player.InSight(hips.Transform.Position, dealer.Node))
            return PlanAim.At(hips.Transform.Position);
        // 59: the enemy sniper sets up and shoots the inspector; 60: the jeep gets away; 64: the wanted man walks off;
        // 66: the first gunman reaches the witness and shoots him; 67: the smugglers' time runs out
        return PlanAim.Wait;
    }

    /// <summary>63: the crate is dropped once the manager stands under it; the loss shoots him, which gives the murder away.</summary>
    static PlanAim Accident(AutoPlayer player, bool win)
    {
        if (Target() is not { } manager || manager.moveObj is not { } body) return PlanAim.Wait;
        if (!win)
            return AutoPlayer.Find(manager.Node, "Head") is { } head && player.InSight(head.Transform.Position, manager.Node)
                ? PlanAim.At(head.Transform.Position) : PlanAim.Wait;
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
        {
            if (item.GetComponent<GameItem>() is not { itemId: Constants.PeopleId.downBoxItem, dieBool: false } crate) continue;
            if (crate.Node.GetComponentInChildren<BoxCollider>() is not { } box) continue;
            var at = box.Transform.TransformPoint(box.Center);
            var under = new Vector2(body.Position.X - at.X, body.Position.Z - at.Z).Length() < 0.4f && manager.stopBool;
            return under && player.InSight(at, crate.Node) ? PlanAim.At(at) : PlanAim.Wait;
        }
        return PlanAim.Wait;
    }

    readonly ShotCounter shots = new();

    /// <summary>A point on the first living prop of this kind (a railing's top, where its thin rails are), and its node.</summary>
    static (Vector3 at, Node node)? Prop(Constants.PeopleId kind)
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false } g && g.itemId == kind
                && g.Node.GetComponentInChildren<BoxCollider>() is { } box)
                return (box.Transform.TransformPoint(box.Center + new Vector3(0, kind == Constants.PeopleId.langan ? box.Size.Y * 0.45f : 0f, 0)), g.Node);
        return null;
    }

    static GameItem? Target()
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false } g
                && g.gameItemInfo.itemType == Constants.ItemType.target)
                return g;
        return null;
    }
}
