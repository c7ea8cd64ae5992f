namespace Farsight.Game.app;

/// <summary>One row of DiceInfoConfig.</summary>
public sealed class DiceInfo
{
    public int id;
    public int type;
    public int initialNumber;
    public float percent;
}
