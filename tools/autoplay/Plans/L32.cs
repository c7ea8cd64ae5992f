using System.Numerics;

namespace Farsight.Tools.Autoplay;

/// <summary>
/// Levels 32 to 37. Level 32's win first puts a bullet into the quay beside the van (the policeman draws), then
/// shoots the boss; its loss holds fire until the boss shoots the hostage and his men open fire.
/// </summary>
internal sealed class L32Plans : ILevelPlan
{
    public IEnumerable<int> Levels => new[] { 32, 33 };

    int fullMagazine = -1;

    public PlanAim Aim(AutoPlayer player, bool win)
    {
        var bullets = RuningDlg.Instance?.bulletNum ?? 0;
        if (fullMagazine < 0) fullMagazine = bullets;
        bool fired = bullets < fullMagazine;
        switch (UIManager.Instance?.levelId ?? 0)
        {
            case 32 when !win:
                return PlanAim.Hold;
            case 33 when !win:
                return PlanAim.Hold;
            case 32 when !fired:
                return PlanAim.At(new Vector3(33.0f, 0.02f, 23.4f));
        }
        return PlanAim.Usual;
    }
}
