using System.Numerics;
using Farsight.Engine.Physics;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Levels 32 to 37. Level 32's win first puts a bullet into the quay beside the van (the policeman draws), then
/// shoots the boss; its loss holds fire until the boss shoots the hostage and his men open fire. Level 33's loss holds
/// fire while the forklift runs the foreman over. Level 34's loss fires once into the street: everyone runs, and the
/// fugitive and his driver get away. Level 35's win blows the drum, then drops the air conditioner on the car, then
/// shoots the last gunman; its loss drops the air conditioner first and lets the one by the drum run out. Level 36's
/// win shoots the shackle the hostage hangs by, then the kidnapper; its loss puts a bullet into the ground first, and
/// the kidnappers fire. Level 37's win drops the weight on the gang's car; its loss blows the drum as a docker walks
/// past it.
/// </summary>
internal sealed class L32Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 32, 33, 34, 35, 36, 37 };

    readonly ShotCounter shots = new();

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        bool fired = shots.Fired;
        switch (UIManager.Instance?.levelId ?? 0)
        {
            case 32 when !win:
                return PlanAim.Hold;
            case 33 when !win:
                return PlanAim.Hold;
            case 34 when !win:
                return fired ? PlanAim.Hold : PlanAim.At(new Vector3(3.0f, 0.07f, -12.0f));
            case 35:
                return win ? Level35Win(player) : Level35Loss(player, fired);
            case 36 when !win:
                return fired ? PlanAim.Hold : PlanAim.At(new Vector3(17.0f, 0.02f, 27.0f));
            case 36 when PeoplePool.instance is { rescueBool: false }:
                return Ai.Person(2) is { } block && AutoPlayer.Find(block.Node, "zhongwu1") is { } shackle
                    ? Hold(player, shackle.Transform.Position, block.Node) : PlanAim.Wait;
            case 37:
                return win ? Level37Win(player) : Level37Loss(player);
            case 32 when !fired:
                return PlanAim.At(new Vector3(33.0f, 0.02f, 23.4f));
        }
        return PlanAim.Usual;
    }

    int aimingUntil = -1;
    Vector3 held;

    /// <summary>Keeps one aim through the press and the release, so that the shot goes where the plan chose.</summary>
    PlanAim Hold(AutoPlayer player, Vector3 at, Node owner)
    {
        if (player.Frame <= aimingUntil) return PlanAim.At(held);
        if (!player.InSight(at, owner)) return PlanAim.Wait;
        aimingUntil = player.Frame + 200;
        held = at;
        return PlanAim.At(at);
    }

    /// <summary>The middle of a prop's collider, while the prop still hangs.</summary>
    static Vector3? PropMiddle(Ai prop)
    {
        var box = prop.Node.GetComponentInChildren<BoxCollider>();
        var body = prop.Node.GetComponentInChildren<Body>();
        return box != null && body is { IsKinematic: true } ? box.Transform.TransformPoint(box.Center) : null;
    }

    // level 35: the drum by the fourth gunman, then the air conditioner over the car, then the last one
    PlanAim Level35Win(AutoPlayer player)
    {
        if (player.Frame <= aimingUntil) return PlanAim.At(held);
        if (Ai.Person(6) is { die: false } drum && Ai.Person(5) is { die: false } && AutoPlayer.Find(drum.Node, "Shell") is { } shell)
            return Hold(player, shell.Transform.Position, drum.Node);
        if (Ai.Person(1) is { } aircon && PropMiddle(aircon) is { } at && Ai.Person(3) is { die: false })
            return Hold(player, at, aircon.Node);
        return PlanAim.Usual;
    }

    // level 37: the weight over the car, while it hangs
    PlanAim Level37Win(AutoPlayer player)
    {
        if (player.Frame <= aimingUntil) return PlanAim.At(held);
        return Ai.Person(4) is { } weight && PropMiddle(weight) is { } at ? Hold(player, at, weight.Node) : PlanAim.Usual;
    }

    // level 37's loss: the drum as the docker walks past it, so its blast takes him too
    PlanAim Level37Loss(AutoPlayer player)
    {
        if (player.Frame <= aimingUntil) return PlanAim.At(held);
        if (Ai.Person(3) is not { die: false } drum || AutoPlayer.Find(drum.Node, "Shell") is not { } shell) return PlanAim.Hold;
        if (Ai.Person(0)?.peopleInfo.moveObj is not { } docker) return PlanAim.Hold;
        var d = docker.Position - shell.Transform.Position;
        return new Vector2(d.X, d.Z).Length() < 2.5f ? Hold(player, shell.Transform.Position, drum.Node) : PlanAim.Hold;
    }

    // level 35's loss: the air conditioner first; the two at the car die, and the one by the drum runs out
    PlanAim Level35Loss(AutoPlayer player, bool fired)
    {
        if (player.Frame <= aimingUntil) return PlanAim.At(held);
        if (fired) return PlanAim.Hold;
        return Ai.Person(1) is { } aircon && PropMiddle(aircon) is { } at ? Hold(player, at, aircon.Node) : PlanAim.Wait;
    }
}
