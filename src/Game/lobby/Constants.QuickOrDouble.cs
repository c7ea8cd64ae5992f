namespace Farsight.Game;

public static partial class Constants
{
    /// <summary>Which boost the boost dialog sells.</summary>
    public enum QuickOrDouble
    {
        Quick = 0,
        Double = 1,
    }
}
