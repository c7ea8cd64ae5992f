/*
 * Carries one row's values, filled by matching field names to column headers.
 */
namespace Farsight.Game.app;

/// <summary>One row of AdLvUpGun.</summary>
public sealed class AdLvUpGunInfo
{
    public int id;
    public int type;
    public int condition;
    public int upLevel;
    public int rate;
}
