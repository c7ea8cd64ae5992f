using System.Numerics;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Classic levels 42, 43, 53 and 54. 42's win waits for the fugitive's phone stop on the station forecourt, then
/// takes his head; its loss puts a body shot into him while he still stands in the jeep, which then drives him off.
/// 43's win sets off the fuel drum while the smuggler, out of the car, stands beside it talking to the foreman; its
/// loss sets it off at once, with nobody near. 53 needs no plan. 54's win drops the hoist's weight while the boss
/// pauses under it; its loss drops it while he is at the door, so it misses and the time runs out. The aim is held on
/// the weight through the shot, or the release fires wherever the scope points.
/// </summary>
internal sealed class C42Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 42, 43, 54 };

    readonly ShotCounter shots = new();
    int aimingUntil = -1;
    Vector3 held;

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        bool fired = shots.Fired;
        switch (UIManager.Instance?.levelId ?? 0)
        {
            case 42 when !win:
                return fired ? PlanAim.Hold : Ai.Person(1) is { downCar: false } ? Part(player, 1, "Chest") : PlanAim.Hold;
            case 42:
                return Ai.Person(1) is { waitTimeAndMoveBool: true } ? Part(player, 1, "Head") : PlanAim.Wait;
            case 43 when !win:
                return fired ? PlanAim.Hold : Prop(player, 6, 0.5f);
            case 43:
                if (fired) return PlanAim.Hold;
                return Ai.Person(2) is { downCar: true, waitTimeAndMoveBool: true, peopleInfo.moveId: 1 } ? Prop(player, 6, 0.5f) : PlanAim.Wait;
            case 54:
                return Weight(player, win, fired);
        }
        return PlanAim.Usual;
    }

    /// <summary>Level 54: the weight (person 0) once the boss (person 1) pauses under it, or, for a loss, stands at the door.</summary>
    PlanAim Weight(AutoPlayer player, bool win, bool fired)
    {
        if (player.Frame <= aimingUntil) return PlanAim.At(held);
        if (fired) return PlanAim.Hold;
        if (Ai.Person(0) is not { } load || Ai.Person(1) is not { die: false } boss || load.peopleInfo.moveObj is not { } weight
            || boss.peopleInfo.moveObj is not { } body) return PlanAim.Wait;
        var d = new Vector2(body.Position.X - weight.Position.X, body.Position.Z - weight.Position.Z).Length();
        bool ready = boss._pingpongStopBool && (win ? d < 0.3f : d > 4f);
        var at = weight.Position + new Vector3(0, 0.5f, 0);
        if (!ready || !player.InSight(at, load.Node)) return PlanAim.Wait;
        aimingUntil = player.Frame + 300;
        held = at;
        return PlanAim.At(at);
    }

    /// <summary>Person n's moved body, this high above its foot, when it can be shot now.</summary>
    static PlanAim Prop(AutoPlayer player, int n, float up)
    {
        if (Ai.Person(n) is not { die: false } ai || ai.peopleInfo.moveObj is not { } body) return PlanAim.Wait;
        var p = body.Position + new Vector3(0, up, 0);
        return player.InSight(p, ai.Node) ? PlanAim.At(p) : PlanAim.Wait;
    }

    /// <summary>A bone of person n, when it can be shot now.</summary>
    static PlanAim Part(AutoPlayer player, int n, string bone)
        => Ai.Person(n) is { die: false } ai && AutoPlayer.Find(ai.Node, bone) is { } part && player.InSight(part.Transform.Position, ai.Node)
            ? PlanAim.At(part.Transform.Position) : PlanAim.Wait;
}
