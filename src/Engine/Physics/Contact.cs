using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Physics;

/// <summary>
/// A touch between two colliders, as seen from one of them. The physics world reuses one instance for every
/// callback: read what you need during the call.
/// </summary>
public sealed class Contact
{
    /// <summary>This side's collider.</summary>
    public Collider Collider { get; internal set; } = null!;
    /// <summary>The collider touched.</summary>
    public Collider Other { get; internal set; } = null!;
    /// <summary>The body of the collider touched, if any.</summary>
    public Body? OtherBody => Other.AttachedBody;
    /// <summary>The node of the other collider's body when it has one, else the other collider's node.</summary>
    public Node OtherNode => Other.AttachedBody?.Node ?? Other.Node;
    /// <summary>The other collider's node.</summary>
    public Node OtherColliderNode => Other.Node;
    /// <summary>The other collider's tag.</summary>
    public string OtherTag => Other.Node.Tag;
    /// <summary>A point of the touch in world space.</summary>
    public Vector3 Point { get; internal set; }
    /// <summary>The touch normal, pointing from the other collider toward this one.</summary>
    public Vector3 Normal { get; internal set; }
    /// <summary>Velocity of this side relative to the other at the touch, when it began.</summary>
    public Vector3 RelativeVelocity { get; internal set; }
}
