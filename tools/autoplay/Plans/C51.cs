using System.Numerics;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Level 50 is won only by the fuel drum: its win shoots the drum's shell at once (the gang stands round it from the
/// start); its loss shoots the gold car parked in front of the gang, a hard hit that sends the lookout off into the
/// gap between the warehouses, where he gets away before the others have looked round. 52's win shoots the grenade
/// at the robbers' feet (its fuse kills the three); its loss holds fire until the time runs out. The aim is held
/// through the shot, or the release fires wherever the scope points.
/// </summary>
internal sealed class C51Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 50, 52 };

    readonly ShotCounter shots = new();
    int aimingUntil = -1;
    Vector3 held;

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        if (player.Frame <= aimingUntil) return PlanAim.At(held);
        if (shots.Fired) return PlanAim.Hold;
        bool grenade = UIManager.Instance?.levelId == 52;
        if (grenade && !win) return PlanAim.Hold;
        var (at, owner) = grenade ? Shell(3) : win ? Shell(0) : ParkedCar();
        if (owner == null || !player.InSight(at, owner)) return PlanAim.Wait;
        aimingUntil = player.Frame + 300;
        held = at;
        return PlanAim.At(at);
    }

    /// <summary>The middle of person n's shell (the drum's, the grenade's).</summary>
    static (Vector3, Node?) Shell(int n)
    {
        if (Ai.Person(n) is not { die: false } prop || AutoPlayer.Find(prop.Node, "Shell") is not { } shell) return (default, null);
        return (shell.Transform.Position, prop.Node);
    }

    static (Vector3, Node?) ParkedCar()
    {
        if (ScenesInfo.instance is not { scenesList.Count: > 3 } scenes || scenes.scenesList[3] is not { } env) return (default, null);
        if (AutoPlayer.Find(env.Node, "ParkedCar3") is not { } car || AutoPlayer.Find(car, "Body") is not { } body) return (default, null);
        return (body.Transform.Position, car);
    }
}
