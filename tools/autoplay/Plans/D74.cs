using System.Numerics;
using Farsight.Game.datalevels;
using static Farsight.Tools.Autoplay.DataActors;

namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 74 to 79 whose loss goes through their own rule rather than a bystander's death.</summary>
internal sealed class D74Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 74, 75, 76, 77, 78, 79 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        if (win) return Win();
        switch (UIManager.Instance?.levelId)
        {
            case 74:
                // a shot into the yard beside the fugitive once he is out: he takes fright and runs up the lane
                if (Target() is { ranAwayBool: false } fugitive && fugitive.moveObj is { } body
                    && body.Position.Z < 20f && player.InSight(body.Position + Vector3.UnitY * 1.6f, fugitive.Node))
                    return PlanAim.At(body.Position + new Vector3(1.6f, 0.05f, -1.6f));
                return PlanAim.Hold;
            case 75:
                // a shot into the electric box: the workers come over to look and the mole runs for the gate
                if (Target() is { ranAwayBool: false } && Prop(Constants.PeopleId.DianXiang) is { moveObj: { } box } electric
                    && player.InSight(box.Position + Vector3.UnitY * 0.7f, electric.Node))
                    return PlanAim.At(box.Position + Vector3.UnitY * 0.7f);
                return PlanAim.Hold;
            case 76:
            case 77:
            case 78:
                // one body shot that leaves the target standing: on 76 the killer turns on the witness and shoots
                // him, on 77 the three gunmen fire back and their countdown runs out, on 78 the suspect limps off
                if (!Targets().Any(t => t.hitBool) && Target() is { } shot && AutoPlayer.Find(shot.Node, "Hips") is { } hips
                    && player.InSight(hips.Transform.Position, shot.Node))
                    return PlanAim.At(hips.Transform.Position);
                return PlanAim.Hold;
            case 79:
                // the first sniper sets up and shoots the site manager
                return PlanAim.Hold;
        }
        return PlanAim.Usual;
    }

    static PlanAim Win()
    {
        // 75: the mole is told apart by his phone call; wait till he makes it
        if (UIManager.Instance?.levelId == 75 && Target() is { } mole && !(mole.stopBool && mole.gameItemInfo.moveId == 2))
            return PlanAim.Wait;
        return PlanAim.Usual;
    }
}
