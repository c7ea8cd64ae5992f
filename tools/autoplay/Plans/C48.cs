namespace Farsight.Tools.Autoplay;

/// <summary>
/// Levels 47 to 49. 47's loss shoots the kneeling hostage (person 0), not the engineer: the leader turns round at
/// the first hostage's death, and the fake hostage still alive then ends the level.
/// </summary>
internal sealed class C48Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 47 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        switch (UIManager.Instance?.levelId ?? 0)
        {
            case 47 when !win:
                return Ai.Person(0) is { die: false } ? Head(player, 0) : PlanAim.Hold;
        }
        return PlanAim.Usual;
    }

    /// <summary>Person n's head, when it can be shot now.</summary>
    static PlanAim Head(AutoPlayer player, int n)
        => Ai.Person(n) is { } ai && AutoPlayer.Find(ai.Node, "Head") is { } head && player.InSight(head.Transform.Position, ai.Node)
            ? PlanAim.At(head.Transform.Position) : PlanAim.Wait;
}
