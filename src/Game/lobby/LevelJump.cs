namespace Farsight.Game.lobby;

/// <summary>
/// The surprise level jump's rolls and its shared counter: purchases read rows 6, 5, 4 of the jump table, merges
/// rows 3, 2, 1; the first test that holds is the only one rolled.
/// </summary>
public static class LevelJump
{
    /// <summary>Levels gained by a purchase of level <paramref name="level"/> with roll r (0 to 99); 0 for none.</summary>
    public static int PurchaseJump(AdLvUpGun table, int level, int r, int best, out bool thirdMissed)
    {
        thirdMissed = false;
        for (int step = 1; step <= 3; step++)
        {
            var row = Row(table, 7 - step);
            if (level >= best - row.condition) continue;
            if (r < row.rate) return step;
            thirdMissed = step == 3;
            return 0;
        }
        return 0;
    }

    /// <summary>The jumped level of a merge of two level-L guns with roll r; 0 for none.</summary>
    public static int MergeJump(AdLvUpGun table, int level, int r, int best)
    {
        for (int step = 2; step <= 4; step++)
        {
            var row = Row(table, 5 - step);
            if (level >= best - row.condition) continue;
            return r < row.rate ? level + step : 0;
        }
        return 0;
    }

    /// <summary>
    /// Counts one surprise and says whether it is offered: the first of a player's life, then every
    /// <c>noAdLvUp</c>-th; the others give the plain result.
    /// </summary>
    public static bool CountSurprise(AppData data)
    {
        data.adLvUpNum += 1;
        if (data.adLvUpBool && data.adLvUpNum < data.noAdLvUp) return false;
        if (data.adLvUpBool) data.adLvUpNum = 0;
        data.adLvUpBool = true;
        return true;
    }

    static AdLvUpGunInfo Row(AdLvUpGun table, int id)
        => table.GetTaskInfo(id) ?? throw new InvalidOperationException($"AdLvUpGun: no row with id {id}");
}
