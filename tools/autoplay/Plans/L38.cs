using System.Numerics;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Classic levels 38 to 43. Level 38's loss wounds the hitman once, so that he draws at once, and holds fire until
/// his shot kills the witness. Level 39's win waits for both gunmen to be out of their cars; its loss holds fire
/// until the boss's call is over and he shoots the hostages. Level 40's loss fires once into the quay beside the
/// dealer: after his look-around he runs for the car and gets away; its win waits for his second stop, where he stands
/// on the phone. Level 41's loss sets off the lane drum with nobody beside it; its win shoots down the hoist's load,
/// waits for the mercenaries to run to the lane drum and stand, then sets that drum off.
/// </summary>
internal sealed class L38Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 38, 39, 40, 41 };

    readonly ShotCounter shots = new();

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        bool fired = shots.Fired;
        switch (UIManager.Instance?.levelId ?? 0)
        {
            case 38 when !win:
                return fired ? PlanAim.Hold : Part(player, 1, "Head");
            case 39 when !win:
                return PlanAim.Hold;
            case 40 when !win:
                return fired ? PlanAim.Hold : Beside(0, new Vector3(1.2f, 0.02f, 1.2f));
            case 40:
                return Ai.Person(0) is { stopTimeNum: < 2 } ? PlanAim.Wait : PlanAim.Usual;
            case 41 when !win:
                return fired ? PlanAim.Hold : Prop(player, 1, 0.5f);
            case 41:
                return fired ? (Gathered() ? Prop(player, 1, 0.5f) : PlanAim.Wait) : Prop(player, 5, 0.55f);
            case 39:
                return Ai.Person(5) is { downCar: true } && Ai.Person(6) is { downCar: true } ? PlanAim.Usual : PlanAim.Wait;
        }
        return PlanAim.Usual;
    }

    /// <summary>Person n's moved body, this high above its foot, when it can be shot now.</summary>
    static PlanAim Prop(AutoPlayer player, int n, float up)
    {
        if (Ai.Person(n) is not { die: false } ai || ai.peopleInfo.moveObj is not { } body) return PlanAim.Wait;
        var p = body.Position + new Vector3(0, up, 0);
        return player.InSight(p, ai.Node) ? PlanAim.At(p) : PlanAim.Wait;
    }

    /// <summary>Level 41: the three mercenaries have run to the lane drum and stand there.</summary>
    static bool Gathered()
    {
        for (int n = 2; n <= 4; n++)
            if (Ai.Person(n) is not { die: false } m || m.peopleInfo.runOut || !m.runOutBool) return false;
        return true;
    }

    /// <summary>A point on the ground this far from person n's feet: a miss close enough to alarm everyone.</summary>
    static PlanAim Beside(int n, Vector3 offset)
        => Ai.Person(n)?.peopleInfo.moveObj is { } body ? PlanAim.At(body.Position + offset) : PlanAim.Wait;

    /// <summary>A bone of person n, when it can be shot now.</summary>
    static PlanAim Part(AutoPlayer player, int n, string bone)
        => Ai.Person(n) is { die: false } ai && AutoPlayer.Find(ai.Node, bone) is { } part && player.InSight(part.Transform.Position, ai.Node)
            ? PlanAim.At(part.Transform.Position) : PlanAim.Wait;
}
