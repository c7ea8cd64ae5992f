namespace Farsight.Tools.Autoplay;

/// <summary>
/// Levels 47 to 49. 47's loss shoots the kneeling hostage (person 0), not the engineer: the leader turns round at
/// the first hostage's death, and the fake hostage still alive then ends the level. 48's win shoots the guard with
/// the pistol first (a miss or his look round would have him shoot the hostage), then the bomber; its loss holds fire
/// until the bomber comes back to her and sets his bomb off. 49's drum is the bomb, not a blast to win by: the win
/// shoots the bomber, the loss holds fire until his second arrival sets it off.
/// </summary>
internal sealed class C48Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 47, 48, 49 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        switch (UIManager.Instance?.levelId ?? 0)
        {
            case 47 when !win:
                return Ai.Person(0) is { die: false } ? Head(player, 0) : PlanAim.Hold;
            case 48 when !win:
                return PlanAim.Hold;
            case 48 when Ai.Person(1) is { die: false }:
                return Head(player, 1);
            case 49:
                return win ? Head(player, 0) : PlanAim.Hold;
        }
        return PlanAim.Usual;
    }

    /// <summary>Person n's head, when it can be shot now.</summary>
    static PlanAim Head(AutoPlayer player, int n)
        => Ai.Person(n) is { } ai && AutoPlayer.Find(ai.Node, "Head") is { } head && player.InSight(head.Transform.Position, ai.Node)
            ? PlanAim.At(head.Transform.Position) : PlanAim.Wait;
}
