namespace Farsight.Game.lobby;

/// <summary>One candidate of the purchase level choice; candidates sort by score, highest first.</summary>
public sealed class PriceData : IComparable<PriceData>
{
    public int id;
    public double peice;

    public int CompareTo(PriceData? other) => other == null ? 1 : other.peice.CompareTo(peice);
}
