using System.Numerics;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Classic levels 42, 43, 53 and 54. 42's win waits for the fugitive's phone stop on the station forecourt, then
/// takes his head; its loss puts a body shot into him while he still stands in the jeep, which then drives him off.
/// 43's win sets off the fuel drum while the smuggler, out of the car, stands beside it talking to the foreman; its
/// loss sets it off at once, with nobody near.
/// </summary>
internal sealed class C42Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 42, 43 };

    readonly ShotCounter shots = new();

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

    /// <summary>A bone of person n, when it can be shot now.</summary>
    static PlanAim Part(AutoPlayer player, int n, string bone)
        => Ai.Person(n) is { die: false } ai && AutoPlayer.Find(ai.Node, bone) is { } part && player.InSight(part.Transform.Position, ai.Node)
            ? PlanAim.At(part.Transform.Position) : PlanAim.Wait;
}
