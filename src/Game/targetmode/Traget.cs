using Farsight.Engine.Animation;

namespace Farsight.Game.targetmode;

/// <summary>A hit piece of a target: the bullet finds the target through it.</summary>
public sealed class Traget : Component
{
    /// <summary>The target this piece belongs to; empty on decoys.</summary>
    public TragetItem? tragetItem;
    /// <summary>A brick wall's crack clip "BrickHit".</summary>
    public ClipPlayer? wallAnim;
    /// <summary>Effect played when the wall breaks.</summary>
    public int waillId = 21;
}
