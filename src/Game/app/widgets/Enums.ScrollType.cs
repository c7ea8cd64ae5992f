namespace Farsight.Game;

public static partial class Enums
{
    /// <summary>What a paged scroll view passes on to the level map with each page change.</summary>
    public enum ScrollType
    {
        page = 0,
        buttom = 1,
    }
}
