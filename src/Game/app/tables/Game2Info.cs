/*
 * Row data for normal and boss stages alike, matched to columns by field name.
 */
namespace Farsight.Game.app;

/// <summary>One row of Game2Config.</summary>
public sealed class Game2Info
{
    /// <summary>
    /// Lookup key; among duplicates the first row wins.
    /// </summary>
    public int game2LevelId;
    public int bulletNum;
    public float bloodVolume;
    public float centerValue;
    public int tipGun;
    public long addCoin;
}
