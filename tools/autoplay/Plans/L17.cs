using System.Numerics;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Levels 17 to 20. Level 17's loss goes through the boss's own shot: one bullet into the terrace beside him alarms
/// him, he turns on the informant and shoots him; nothing more is fired. Level 18's loss holds fire: the east sniper
/// shoots the rookie, then the witness.
/// </summary>
internal sealed class L17Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 17, 18 };

    int fullMagazine = -1;

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        if (win) return PlanAim.Usual;
        if (UIManager.Instance?.levelId == 18) return PlanAim.Wait;
        var bullets = RuningDlg.Instance?.bulletNum ?? 0;
        if (fullMagazine < 0) fullMagazine = bullets;
        if (bullets < fullMagazine) return PlanAim.Wait;
        return Beside(0, new Vector3(1.3f, 0.02f, -1.4f));
    }

    /// <summary>A point on the ground this far from person n's feet: a miss close enough to alarm everyone.</summary>
    static PlanAim Beside(int n, Vector3 offset)
        => Ai.Person(n)?.peopleInfo.moveObj is { } body ? PlanAim.At(body.Position + offset) : PlanAim.Wait;
}
