namespace Farsight.Game;

public static partial class Enums
{
    /// <summary>The mode that runs: story levels or the target-shooting range.</summary>
    public enum GameType
    {
        game1 = 0,
        game2 = 1,
    }
}
