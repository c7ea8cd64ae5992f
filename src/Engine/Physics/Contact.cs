namespace Farsight.Engine.Physics;

/// <summary>A touch between two colliders, as seen from one of them.</summary>
public sealed class Contact
{
    public Collider? Other { get; internal set; }
}
