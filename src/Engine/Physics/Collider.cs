using Farsight.Engine.Core;

namespace Farsight.Engine.Physics;

/// <summary>A collision shape on a node.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
