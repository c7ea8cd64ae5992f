namespace Farsight.Tools.Autoplay;

/// <summary>
/// Classic levels 38 to 43. Level 38's loss wounds the hitman once, so that he draws at once, and holds fire until
/// his shot kills the witness.
/// </summary>
internal sealed class L38Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 38 };

    int fullMagazine = -1;

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        var bullets = RuningDlg.Instance?.bulletNum ?? 0;
        if (fullMagazine < 0) fullMagazine = bullets;
        bool fired = bullets < fullMagazine;
        switch (UIManager.Instance?.levelId ?? 0)
        {
            case 38 when !win:
                return fired ? PlanAim.Hold : Part(player, 1, "Head");
        }
        return PlanAim.Usual;
    }

    /// <summary>A bone of person n, when it can be shot now.</summary>
    static PlanAim Part(AutoPlayer player, int n, string bone)
        => Ai.Person(n) is { die: false } ai && AutoPlayer.Find(ai.Node, bone) is { } part && player.InSight(part.Transform.Position, ai.Node)
            ? PlanAim.At(part.Transform.Position) : PlanAim.Wait;
}
