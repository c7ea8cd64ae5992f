using System.Numerics;
using Farsight.Engine.Physics;
using Farsight.Game.datalevels;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 100 to 104 taken from the top: shots that wait for their moment, and losses through the
/// level's own rule.</summary>
internal sealed class X104Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 103, 104 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        switch (UIManager.Instance?.levelId)
        {
            case 103:
                // the weight is shot once the smuggler stands under it checking his goods; the loss lets him walk off
                if (!win) return PlanAim.Hold;
                if (Actor(Constants.ItemType.target, Constants.PeopleId.kvx) is not { stopBool: true, moveObj: { } body } man
                    || man.gameItemInfo.moveId != 2) return PlanAim.Wait;
                if (Actor(Constants.ItemType.civilian, Constants.PeopleId.Zhongwu) is not { } weight
                    || weight.Node.GetComponentInChildren<BoxCollider>() is not { } box) return PlanAim.Wait;
                var at = box.Transform.TransformPoint(box.Center);
                var under = new Vector2(body.Position.X - at.X, body.Position.Z - at.Z).Length() < 0.5f;
                return under && player.InSight(at, weight.Node) ? PlanAim.At(at) : PlanAim.Wait;
            case 104:
                // the loss wounds the bodyguard once while the pair waits by the garden: he fights back and the
                // wanted man runs for the launch
                if (win) return PlanAim.Usual;
                if (Actor(Constants.ItemType.Accomplice, Constants.PeopleId.kvx) is not { hitBool: false, stopBool: true } guard
                    || guard.gameItemInfo.moveId != 2) return PlanAim.Hold;
                return AutoPlayer.Find(guard.Node, "Hips") is { } hips && player.InSight(hips.Transform.Position, guard.Node)
                    ? PlanAim.At(hips.Transform.Position) : PlanAim.Hold;
        }
        return PlanAim.Usual;
    }

    /// <summary>The level's living actor or prop of this role and kind.</summary>
    static GameItem? Actor(Constants.ItemType role, Constants.PeopleId kind)
    {
        foreach (var item in PeoplePool.instance?.peopleItemList ?? new())
            if (item.Node.ActiveInHierarchy && item.GetComponent<GameItem>() is { dieBool: false } g
                && g.gameItemInfo.itemType == role && g.itemId == kind)
                return g;
        return null;
    }
}
