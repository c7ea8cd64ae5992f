namespace Farsight.Game.lobby;

/// <summary>One gun of the gun shop.</summary>
public sealed class TankShopItem : Behaviour
{
    /// <summary>The gun level this row sells.</summary>
    public int id = 1;

    /// <summary>A purchase with coins: one more coin purchase of this level, the exponent of its price growth.</summary>
    public void CoinBuy()
    {
        var rates = AppData.Instance.coinRatesDic;
        rates[id] = rates.TryGetValue(id, out var n) ? n + 1 : 1;
    }
}
