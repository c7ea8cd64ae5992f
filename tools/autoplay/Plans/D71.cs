using System.Numerics;
using Farsight.Game.datalevels;
using static Farsight.Tools.Autoplay.DataActors;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 71 to 73 and 80 to 82: shots that wait for their moment, and losses through the level's own rule.</summary>
internal sealed class D71Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 71, 72, 73, 80, 81, 82 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        switch (UIManager.Instance?.levelId)
        {
            case 71:
                // the loss puts one body shot into the dealer once he is out from behind the toilets: he limps back there
                if (win) return PlanAim.Usual;
                if (Target() is not { hitBool: false } dealer) return PlanAim.Hold;
                return Body(player, dealer);
            case 72:
                // the holder must die first, by a head shot: the lookout's death makes him shoot the hostage; the
                // loss holds fire until he does anyway
                if (!win) return PlanAim.Hold;
                if (Targets().FirstOrDefault(t => t.gameItemInfo.stopWaitTimeShooting > 0) is { } holder)
                    return AutoPlayer.Find(holder.Node, "Head") is { } head && player.InSight(head.Transform.Position, holder.Node)
                        ? PlanAim.At(head.Transform.Position) : PlanAim.Wait;
                return PlanAim.Usual;
            case 73:
                // the win drops the air conditioner while the smuggler phones under it; the loss shoots him
                if (Target() is not { } smuggler) return PlanAim.Hold;
                if (!win) return AutoPlayer.Find(smuggler.Node, "Head") is { } face && player.InSight(face.Transform.Position, smuggler.Node)
                    ? PlanAim.At(face.Transform.Position) : PlanAim.Hold;
                if (!(smuggler.stopBool && smuggler.gameItemInfo.moveId == 1) || Prop(Constants.PeopleId.Kongtiao) is not { } unit) return PlanAim.Wait;
                var box = unit.Node.GetComponentInChildren<Farsight.Engine.Physics.BoxCollider>()!;
                var middle = box.Transform.TransformPoint(box.Center);
                return player.InSight(middle, unit.Node) ? PlanAim.At(middle) : PlanAim.Wait;
            case 80:
                // the win shoots the driver while the jeep waits by the launch; the loss hits its bonnet on the way in
                if (Prop(Constants.PeopleId.Car4) is not { moveObj: { } car } jeep) return PlanAim.Hold;
                if (win) return jeep.stopBool ? PlanAim.Usual : PlanAim.Wait;
                if (jeep.carRanAwayBool) return PlanAim.Hold;
                var bonnet = car.Position + car.Forward * 1.3f + Vector3.UnitY * 0.7f;
                return player.InSight(bonnet, jeep.Node) ? PlanAim.At(bonnet) : PlanAim.Hold;
            case 81:
                // the win waits for the two to meet; the loss wounds one of them and lets the other run off
                var pair = Targets().ToList();
                if (win) return pair.Any(t => t.hitBool || t.ranAwayBool) || pair.Any(t => t.stopBool) ? PlanAim.Usual : PlanAim.Wait;
                if (pair.Any(t => t.hitBool) || pair.FirstOrDefault(t => t.stopBool) is not { } talker) return PlanAim.Hold;
                return Body(player, talker);
            case 82:
                // the loss holds fire until the kidnapper shoots the hostage by the car
                return win ? PlanAim.Usual : PlanAim.Hold;
        }
        return PlanAim.Usual;
    }

    static PlanAim Body(AutoPlayer player, GameItem who)
        => AutoPlayer.Find(who.Node, "Hips") is { } hips && player.InSight(hips.Transform.Position, who.Node)
            ? PlanAim.At(hips.Transform.Position) : PlanAim.Hold;
}
