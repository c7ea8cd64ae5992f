namespace Farsight.Game.level;

/// <summary>One row of LevelIdConfig.</summary>
public sealed class LevelIdInfo
{
    public int id;
    public int levelId;
    public int tipGun;
}
