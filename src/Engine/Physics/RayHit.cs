using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Physics;

/// <summary>One hit of a ray cast.</summary>
public readonly struct RayHit
{
    internal RayHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider struck (a trigger too).</summary>
    public Collider Collider { get; }
    /// <summary>Where the ray met the surface, in world space.</summary>
    public Vector3 Point { get; }
    /// <summary>The surface normal there, pointing back toward the ray's side.</summary>
    public Vector3 Normal { get; }
    /// <summary>Distance from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }
    /// <summary>The collider's own node.</summary>
    public Node ColliderNode => Collider.Node;
    /// <summary>The body the collider belongs to, if any.</summary>
    public Body? Body => Collider.AttachedBody;
    /// <summary>The node of the collider's body when it has one, else the collider's own node.</summary>
    public Node Node => Collider.AttachedBody?.Node ?? Collider.Node;
    public Transform Transform => Node.Transform;
}
