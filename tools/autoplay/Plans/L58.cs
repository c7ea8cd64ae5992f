namespace Farsight.Tools.Autoplay;

/// <summary>Data-driven levels 58 to 73 whose loss goes through their own rule rather than a bystander's death.</summary>
internal sealed class L58Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 59 };

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        // 59: the loss lets the enemy sniper set up and shoot the inspector
        if (!win) return PlanAim.Wait;
        return PlanAim.Usual;
    }
}
