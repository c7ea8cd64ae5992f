namespace Farsight.Game.app;

/// <summary>One row of GunAttributeConfig: the economy and damage of one gun level.</summary>
public sealed class GunAttributeInfo
{
    public int gunLv;
    /// <summary>Coin price of the first purchase; a decimal text, possibly in exponent form.</summary>
    public string gunCoins = "";
    public int gunDiamonds;
    public float gunRate;
    /// <summary>Coins of one income payout; a whole number, or a decimal in exponent form.</summary>
    public string coinsProtection = "";
    public float coinsRate;
    public int coinsTime;
    public int gunAttack;
    public int upLvDian;
}
