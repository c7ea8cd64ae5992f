using System.Numerics;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Level 50 is won only by the fuel drum: its win shoots the drum's shell at once (the gang stands round it from the
/// start); its loss shoots the gold car parked in front of the gang, a hard hit that sends the lookout off into the
/// alley and makes the others look round. The aim is held through the shot, or the release fires wherever the scope
/// points.
/// </summary>
internal sealed class C51Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 50 };

    int aimingUntil = -1;
    Vector3 held;

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        if (player.Frame <= aimingUntil) return PlanAim.At(held);
        if (ShotCounter.Fired) return PlanAim.Hold;
        var (at, owner) = win ? DrumShell() : ParkedCar(player);
        if (owner == null || !player.InSight(at, owner)) return PlanAim.Wait;
        aimingUntil = player.Frame + 300;
        held = at;
        return PlanAim.At(at);
    }

    readonly ShotCounter ShotCounter = new();

    static (Vector3, Node?) DrumShell()
    {
        if (Ai.Person(0) is not { die: false } drum || AutoPlayer.Find(drum.Node, "Shell") is not { } shell) return (default, null);
        return (shell.Transform.Position, drum.Node);
    }

    static (Vector3, Node?) ParkedCar(AutoPlayer player)
    {
        if (ScenesInfo.instance is not { scenesList.Count: > 3 } scenes || scenes.scenesList[3] is not { } env) return (default, null);
        if (AutoPlayer.Find(env.Node, "ParkedCar3") is not { } car || AutoPlayer.Find(car, "Body") is not { } body) return (default, null);
        return (body.Transform.Position, car);
    }
}
