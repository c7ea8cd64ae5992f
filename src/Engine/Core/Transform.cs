using System.Numerics;

namespace Farsight.Engine.Core;

/// <summary>
/// Placement of a node: local position, rotation and scale relative to the parent, and the world placement
/// derived from them. Left-handed, +Y up, +Z forward; Euler angles apply Z, then X, then Y and read back in 0..360.
/// </summary>
public sealed class Transform
{
    readonly Node node;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    bool dirty = true;
    // bumped by every recompute of the world placement; one not kept keeps its parent's from its own last recompute
    int worldStamp;
    int parentStamp = -1;
    Vector3 worldPosition;
    Quaternion worldRotation = Quaternion.Identity;
    Vector3 worldScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity;

    internal Transform(Node node) => this.node = node;

    public Node Node => node;
    // the node's world, kept here as well: marking need not visit the node
    internal World? world;
    // the parent node's, kept here as well: a refresh climbs through parents without visiting their nodes
    internal Transform? parent;
    public Transform? Parent => parent;
    public int ChildCount => node.ChildCount;
    public Transform GetChild(int i) => node.GetChild(i).Transform;
    public Transform? Find(string path) => node.Find(path)?.Transform;
    public string Name => node.Name;

    /// <summary>
    /// Increases whenever this transform's placement is set, or a change of a parent's reaches it (a transform
    /// without colliders on it or below it counts only its own).
    /// </summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    /// <summary>Local rotation; a zero or broken quaternion (the default value of the type) is taken as no rotation.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set { LoseHeld(); localRotation = Sound(value); MarkDirty(); }
    }

    // NOTE: normalising a zero quaternion gives not-a-number, which would hide the node and everything under it
    internal static Quaternion Sound(Quaternion q)
    {
        float l = q.LengthSquared();
        return l > 1e-12f && float.IsFinite(l) ? Quaternion.Normalize(q) : Quaternion.Identity;
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    // NOTE: a clip writes every curve every frame, most of them constant; an unchanged value (bit for bit) marks nothing
    internal void AnimateLocalPosition(Vector3 value)
    {
        if (!Same(value, localPosition)) LocalPosition = value;
    }

    internal void AnimateLocalScale(Vector3 value)
    {
        if (!Same(value, localScale)) LocalScale = value;
    }

    internal void AnimateLocalRotation(Quaternion value) => AnimateSoundLocalRotation(Sound(value));

    /// <summary>As <see cref="AnimateLocalRotation"/> with a rotation already made sound.</summary>
    internal void AnimateSoundLocalRotation(Quaternion value)
    {
        LoseHeld();
        SetSoundLocalRotation(value);
    }

    // the clip whose one-key rotation curve set this rotation last, while nothing else has written it since: that
    // clip may pass over the curve (a crowd's held bones are then not visited every frame)
    internal Animation.ClipBindings? heldBy;

    /// <summary>A one-key curve of these bindings writes its rotation.</summary>
    internal void ApplyHeldRotation(Quaternion value, Animation.ClipBindings owner)
    {
        if (heldBy != owner)
        {
            heldBy?.HeldLost();
            heldBy = owner;
        }
        SetSoundLocalRotation(value);
    }

    void LoseHeld()
    {
        if (heldBy == null) return;
        heldBy.HeldLost();
        heldBy = null;
    }

    void SetSoundLocalRotation(Quaternion value)
    {
        if (Bits(value.X) == Bits(localRotation.X) && Bits(value.Y) == Bits(localRotation.Y)
            && Bits(value.Z) == Bits(localRotation.Z) && Bits(value.W) == Bits(localRotation.W)) return;
        localRotation = value;
        MarkDirty();
    }

    static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
    static bool Same(Vector3 a, Vector3 b) => Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z);

    public Vector3 LocalEulerAngles
    {
        get => Maths.ToEuler(localRotation);
        set => LocalRotation = Maths.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => Maths.ToEuler(Rotation);
        set => Rotation = Maths.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        set
        {
            var p = Parent;
            LocalPosition = p == null ? value : p.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            var p = Parent;
            value = Sound(value);
            LocalRotation = p == null ? value : Quaternion.Inverse(p.Rotation) * value;
        }
    }

    /// <summary>World scale, exact without rotation under non-uniform scale.</summary>
    public Vector3 LossyScale
    {
        get { Refresh(); return worldScale; }
    }

    internal void SetLossyScaleApprox(Vector3 world)
    {
        var p = Parent;
        if (p == null) { LocalScale = world; return; }
        var ps = p.LossyScale;
        LocalScale = new Vector3(Div(world.X, ps.X), Div(world.Y, ps.Y), Div(world.Z, ps.Z));
        static float Div(float a, float b) => b == 0f ? 0f : a / b;
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return localToWorld; }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inv);
            return inv;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Maths.LookRotation(value);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Maths.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Maths.FromToRotation(Vector3.UnitY, value);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetParent(Transform? parent, bool keepWorldPlacement = true) => node.SetParent(parent?.node, keepWorldPlacement);

    /// <summary>Turns +Z toward a world point, keeping +Y as close to worldUp as possible.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = Maths.LookRotation(dir, worldUp);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);
    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    /// <summary>Rotates by Euler angles, in local space (default) or world space.</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = Maths.Euler(eulerDegrees);
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Maths.Deg2Rad);
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Maths.Deg2Rad);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Moves by a vector in local axes (default) or world axes.</summary>
    public void Translate(Vector3 delta, bool worldSpace = false)
    {
        Position += worldSpace ? delta : TransformDirection(delta);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Rotates a direction into world space (no scale).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Rotates and scales a vector into world space (no translation).</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);
    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocal);

    internal void MarkDirty()
    {
        Version++;
        // a clean transform has clean ancestors, so a dirty one already has dirty descendants
        if (dirty) return;
        // physics re-reads the poses of fixed colliders only when some placement of the world changed
        if (world != null) world.PlacementEpoch++;
        Spread();
    }

    // NOTE: only transforms with colliders on them or below them are marked; the rest (a figure's parts, and the
    // props, hats and gun mounts hung on its bones with theirs) compare their parent's stamp when read, so an animated
    // bone walks only the few that physics must hear of, not the dozens a crowd would stream through every frame
    void Spread()
    {
        dirty = true;
        for (var c = colliders; c != null; c = c.nextOnNode) c.PoseMoved();
        if (!gathered) Gather();
        if (markedCount == 0) return;
        var first = firstMarked!;
        first.Version++;
        if (!first.dirty) first.Spread();
        for (int i = 1; i < markedCount; i++)
        {
            var t = marked[i];
            t.Version++;
            if (!t.dirty) t.Spread();
        }
    }

    // the children that marking reaches, the first markedCount of the array: the kept ones (gathered again after
    // the children changed)
    Transform[] marked = Array.Empty<Transform>();
    int markedCount;
    // the first of them, kept here as well: a bone chain marks one child a link, which is then read without visiting
    // the array
    Transform? firstMarked;
    bool gathered;
    // kept up to date by marking: it has colliders, or children that are kept (their ancestors all are); once kept,
    // always kept
    bool kept;

    void Gather()
    {
        var children = node.ChildList;
        int n = 0;
        for (int i = 0; i < children.Count; i++)
            if (Reached(children[i].Transform)) n++;
        // as long as the child list itself has room: a pool's node taking a unit back grows nothing mid-level
        if (marked.Length < n) marked = new Transform[Math.Max(n, children.Capacity)];
        markedCount = 0;
        for (int i = 0; i < children.Count; i++)
            if (Reached(children[i].Transform)) marked[markedCount++] = children[i].Transform;
        firstMarked = markedCount > 0 ? marked[0] : null;
        gathered = true;

        static bool Reached(Transform t) => t.kept;
    }

    /// <summary>Increases whenever a child is added or removed, or the children change order.</summary>
    public int ChildrenVersion { get; private set; }

    internal void ChildrenReordered() => ChildrenVersion++;

    /// <summary>The children changed: gather them again, and be kept from now on when one of them is.</summary>
    internal void ChildrenChanged()
    {
        ChildrenVersion++;
        gathered = false;
        if (kept) return;
        var children = node.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i].Transform.kept)
            {
                Keep();
                return;
            }
    }

    /// <summary>
    /// Before this node takes a collider: it and its ancestors are brought up to date and kept so by marking from
    /// now on (each parent gathers the children it marks again).
    /// </summary>
    internal void Keep()
    {
        for (var t = this; t != null && !t.kept; t = t.parent)
        {
            t.Refresh();
            t.kept = true;
            if (t.parent != null) t.parent.gathered = false;
        }
    }

    // the colliders on this node, told when its world pose goes stale (so physics re-reads only those that moved)
    internal Physics.Collider? colliders;
    // the node's body is moved by the simulation (a limp ragdoll part): clips leave it alone, and read this here, in
    // the transform they write anyway, rather than in the body
    internal bool simulated;

    // NOTE: optimised from its first call: until the runtime gets round to it, the matrix products of the first
    // frames of a level (or of a blast that limps twenty people at once) cost several times as much
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    void Refresh()
    {
        var p = Parent;
        if (!dirty)
        {
            if (p == null || kept) return;
            // a parent that is not kept checks its own parent in turn
            p.Refresh();
            if (p.worldStamp == parentStamp) return;
        }
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
        if (p == null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
            localToWorld = local;
        }
        else
        {
            var pm = p.LocalToWorld;
            localToWorld = local * pm;
            worldPosition = Vector3.Transform(localPosition, pm);
            worldRotation = Quaternion.Normalize(p.worldRotation * localRotation);
            worldScale = p.worldScale * localScale;
            parentStamp = p.worldStamp;
        }
        worldStamp++;
        dirty = false;
    }
}
