namespace Farsight.Engine.Rendering;

/// <summary>
/// The shape a <see cref="MeshRenderer"/> draws, in its node's local space: Box 1x1x1; Sphere of diameter 1;
/// Cylinder and Capsule of diameter 1 and height 2 along Y; Plane 10x10 on XZ facing +Y; Quad 1x1 on XY facing -Z.
/// All are centred on the node. Mesh draws the renderer's <see cref="StaticMesh"/>; None draws nothing.
/// </summary>
public enum PrimitiveKind
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
    Mesh,
    None,
}
