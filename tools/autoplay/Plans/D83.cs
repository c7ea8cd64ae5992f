using System.Numerics;
using Farsight.Engine.Physics;
using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 83 to 89 that need more than shooting the target.</summary>
internal sealed class D83Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 83, 84 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        switch (UIManager.Instance?.levelId)
        {
            case 83:
                return Accident(player, win);
            case 84 when !win:
                // one body shot: the fugitive stands dazed, then limps off through the gap between the warehouses
                return BodyShotOnce(player);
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

    /// <summary>A loss by a wound: one shot into the target's hips, then hold fire.</summary>
    static PlanAim BodyShotOnce(AutoPlayer player)
    {
        if (Targets().Any(t => t.hitBool)) return PlanAim.Hold;
        return Target() is { } target && AutoPlayer.Find(target.Node, "Hips") is { } hips && player.InSight(hips.Transform.Position, target.Node)
            ? PlanAim.At(hips.Transform.Position) : PlanAim.Hold;
    }

    /// <summary>The level's first prop of this kind that can still be shot.</summary>
    static GameItem? Prop(Constants.PeopleId kind)
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false } g && g.itemId == kind)
                return g;
        return null;
    }

    /// <summary>The level's living target people.</summary>
    static IEnumerable<GameItem> Targets()
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false, peopleBool: true } g
                && g.gameItemInfo.itemType == Constants.ItemType.target)
                yield return g;
    }

    static GameItem? Target() => Targets().FirstOrDefault();
}
