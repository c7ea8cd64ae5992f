using System.Numerics;
using Farsight.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Farsight.Engine.Physics;

/// <summary>
/// A collision shape on a node. It joins the world's physics when enabled and leaves when disabled. It belongs
/// to the nearest <see cref="Body"/> on its node or an ancestor; without one it is fixed scenery that follows its
/// node's pose each physics step. A trigger takes part in no collision: it reports colliders that enter and leave it.
/// Ray casts hit triggers too.
/// </summary>
public abstract class Collider : Component, IPreparable
{
    bool isTrigger;
    Vector3 center;

    /// <summary>A trigger reports overlaps instead of colliding; may change at run time.</summary>
    [Authored]
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Offset of the shape in the node's local space.</summary>
    [Authored]
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>The node's tag.</summary>
    public string Tag => Node.Tag;

    /// <summary>The body this collider moves with, or null for fixed scenery.</summary>
    public Body? AttachedBody => body;

    /// <summary>World-space bounds as last computed by physics (min corner).</summary>
    public Vector3 BoundsMin => min;
    /// <summary>World-space bounds as last computed by physics (max corner).</summary>
    public Vector3 BoundsMax => max;

    // --- bookkeeping of the physics world ---
    internal PhysicsWorld? physics;
    internal int index = -1;
    internal int serial;
    internal bool structureDirty;
    internal Body? body;
    internal Transform? parentAtAttach;
    // the body is on an ancestor, not on this node: a move under another parent may take the collider from it
    internal bool bodyAbove;
    internal RigidBodyShape[]? shapes;
    internal RigidBody? fixedBody;
    internal Vector3 shapeScale;
    internal Vector3 min, max;
    internal bool empty;
    internal int shapeVersion;
    internal ShapeKey shapesKey;
    // the shapes of the last attach, detached, kept for a collider that comes back unchanged
    internal RigidBodyShape[]? keptShapes;
    internal ShapeKey keptKey;
    // the next collider on the same node, and whether physics has this one on its list of poses to re-read
    internal Collider? nextOnNode;
    internal bool poseStale;
    // the grid cells the bounds were binned into (see ColliderGrid)
    internal int cellX0, cellZ0, cellX1, cellZ1;
    internal ColliderGrid.Bin bin;
    internal int seen;

    /// <summary>The node's world pose changed: the cached geometry is stale.</summary>
    internal void PoseMoved() => physics?.PoseMoved(this);

    /// <summary>Whether shapes built once may be put back when nothing they were built from has changed.</summary>
    internal virtual bool KeepsShapes => true;

    /// <summary>Builds the shapes of a first join ahead (see <see cref="PhysicsWorld"/>), for a collider switched on later.</summary>
    public void Prepare()
    {
        if (node != null && Enabled) World.Physics.PrepareShapes(this);
    }

    protected override void OnEnable() => World.Physics.Register(this);
    protected override void OnDisable() => World.Physics.Unregister(this);

    protected void ShapeChanged()
    {
        shapeVersion++;
        physics?.MarkStructure(this);
    }

    /// <summary>Refreshes the cached world geometry and bounds from the node's pose.</summary>
    internal abstract void UpdatePose();

    /// <summary>Ray against the cached world geometry; direction is unit length. A ray starting inside misses.</summary>
    internal abstract bool RayTest(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    /// <summary>Adds the Jitter shapes in the frame of a body at (bodyPosition, bodyRotation); none when the shape is empty.</summary>
    internal abstract void CreateShapes(Vector3 bodyPosition, Quaternion bodyRotation, List<RigidBodyShape> into);

    /// <summary>The convex form of this collider in world space; false for meshes.</summary>
    internal virtual bool GetConvex(out ConvexSupport support, out Vector3 position, out Quaternion rotation)
    {
        support = default;
        position = default;
        rotation = Quaternion.Identity;
        return false;
    }

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
    internal static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    internal void SetBounds(Vector3 lo, Vector3 hi)
    {
        min = lo;
        max = hi;
    }
}

/// <summary>
/// What a collider's simulation shapes were built from: its settings, the body they are attached to, the scales and
/// the local poses between the collider's node and the body's. Equal keys give the same shapes.
/// </summary>
internal readonly record struct ShapeKey(int Version, Body? Owner, Vector3 Scale, Vector3 FrameScale, Matrix4x4 Chain);
