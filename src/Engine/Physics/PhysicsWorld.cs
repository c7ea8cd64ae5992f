using System.Numerics;
using Farsight.Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Farsight.Engine.Physics;

/// <summary>
/// The world's rigid-body simulation (Jitter2, stepped on one thread), its colliders and bodies, ray casts, and the
/// trigger and contact callbacks. Order of one <see cref="Step"/>: kinematic bodies and fixed colliders take their
/// nodes' poses, pending forces apply, the simulation steps, dynamic bodies write their poses to their nodes, then
/// contact and trigger callbacks run (enter and exit, sorted by collider registration so that runs repeat exactly).
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;
    /// <summary>Colliders on this layer are left out of <see cref="DefaultLayers"/>.</summary>
    public const int IgnoreRaysLayer = 2;
    /// <summary>Every layer but <see cref="IgnoreRaysLayer"/>.</summary>
    public const int DefaultLayers = ~(1 << IgnoreRaysLayer);

    // NOTE: a kinematic body farther than this from its node after a frame jumps there instead of sweeping
    // (a pooled person placed across the level must not shove everything on the way)
    const float TeleportDistance = 3f;

    readonly World world;
    Jitter2.World? sim;
    readonly List<Collider> colliders = new();
    readonly List<Body> bodies = new();
    readonly List<Body> writeOrder = new();
    // the bodies the simulation moves, in write order, and the colliders without a body, in registration order: the
    // step visits only these (a crowd's kinematic bodies and moving colliders need neither), made again after changes
    readonly List<Body> dynamicOrder = new();
    bool dynamicStale = true;
    // a ragdoll follows its root's kinematic flag and switching: looked at only after some body changed
    bool ragdollsStale = true;
    readonly List<Collider> fixedColliders = new();
    bool fixedStale;
    // the triggers in registration order, made again after any collider joined, left or changed its settings
    readonly List<Collider> triggers = new();
    bool triggersStale = true;
    readonly List<Ragdoll> ragdolls = new();
    readonly List<Collider> dirty = new();
    readonly List<RigidBodyShape> shapeBuffer = new();
    readonly Dictionary<ulong, Collider> shapeOwners = new();
    readonly Dictionary<long, PairState> contactPairs = new();
    readonly Dictionary<long, PairState> triggerPairs = new();
    readonly List<long> staleKeys = new();
    readonly List<Arbiter> touching = new();
    readonly List<PhysicsEvent> events = new();
    readonly Contact contact = new();
    readonly HashSet<Node> badPoseLogged = new();
    // simulation bodies of bodies and fixed colliders that left, kept shapeless and static for the next one to join:
    // a pooled object switched on again would otherwise allocate a fresh simulation body each time
    readonly Stack<RigidBody> parked = new();
    // simulation bodies made ahead for bodies that have not joined yet, as fresh ones
    readonly Stack<RigidBody> ahead = new();
    readonly List<Constraint> constraintBuffer = new();
    (float linear, float angular) freshDamping;
    const int MaxParked = 1024;
    // colliders whose nodes moved since their poses were last read, and the grid that rays and overlaps look in
    readonly List<Collider> stalePoses = new();
    readonly List<Collider> restructure = new();
    readonly ColliderGrid grid = new();
    readonly List<Collider> candidates = new();
    // mesh colliders that take their shape from the node's renderer: re-read whenever anything moved
    readonly List<MeshCollider> followers = new();
    int followEpoch = -1;
    int fixedEpoch = -1;
    int stamp;
    int nextSerial = 1;

    struct PairState
    {
        public Collider A, B;
        public int Stamp;
    }

    enum EventKind : byte { ContactEnter, ContactExit, TriggerEnter, TriggerExit }

    struct PhysicsEvent
    {
        public EventKind Kind;
        public long Key;
        public Collider A, B;
        public Vector3 Point, Normal, RelativeVelocity;
    }

    sealed class EventOrder : IComparer<PhysicsEvent>
    {
        public static readonly EventOrder Instance = new();
        public int Compare(PhysicsEvent x, PhysicsEvent y)
        {
            int k = ((byte)x.Kind).CompareTo((byte)y.Kind);
            return k != 0 ? k : x.Key.CompareTo(y.Key);
        }
    }

    internal PhysicsWorld(World world) => this.world = world;

    /// <summary>
    /// Parts of one ragdoll do not collide with each other (their shapes overlap at the joints), nor shapes of one
    /// body. Asked by the simulation's tree both before it keeps a pair of overlapping shapes and before each step
    /// tests a kept one: a figure's parts, overlapping for as long as it lives, are never kept, so the steps do not
    /// visit them (a pair kept before its bodies joined one group is still refused at every step).
    /// </summary>
    static bool MayTouch(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var ra = a.RigidBody;
        var rb = b.RigidBody;
        if (ra == rb) return false;
        if (ra == null || rb == null) return true;
        return !(ra.Tag is Body ba && rb.Tag is Body bb && ba.group != 0 && ba.group == bb.group);
    }

    int nextGroup = 1;

    internal int NewGroup() => nextGroup++;

    ~PhysicsWorld() => sim?.Dispose();

    /// <summary>Gravity in units per second squared; the game sets it every physics step.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Colliders currently in the simulation.</summary>
    public int ColliderCount => colliders.Count;
    /// <summary>Bodies currently in the simulation.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>The rigid-body simulation (made on first use).</summary>
    internal Jitter2.World Simulation
    {
        get
        {
            if (sim != null) return sim;
            // NOTE: the simulation meets new pairs in the order of a hash seeded afresh in every process; the
            // regular solver takes contacts in that order, so a body landing on two things at once would come to
            // rest differently from run to run (and recorded inputs would not replay). This one sorts them first.
            sim = new Jitter2.World { SubstepCount = 1, SolveMode = Jitter2.SolveMode.Deterministic };
            sim.DynamicTree.Filter = MayTouch;
            return sim;
        }
    }

    static long PairKey(Collider a, Collider b)
    {
        int lo = Math.Min(a.serial, b.serial), hi = Math.Max(a.serial, b.serial);
        return ((long)lo << 32) | (uint)hi;
    }

    // --- registration ---

    internal void Register(Collider c)
    {
        if (c.physics == this) return;
        c.physics = this;
        c.index = colliders.Count;
        c.serial = nextSerial++;
        colliders.Add(c);
        var t = c.Transform;
        if (t.colliders == null) t.Keep();
        c.nextOnNode = t.colliders;
        t.colliders = c;
        if (c is MeshCollider m) followers.Add(m);
        MarkStructure(c);
    }

    internal void PoseMoved(Collider c)
    {
        if (c.poseStale) return;
        c.poseStale = true;
        stalePoses.Add(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.physics != this) return;
        Detach(c);
        int last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[c.index] = moved;
        moved.index = c.index;
        colliders.RemoveAt(last);
        fixedStale = true;
        triggersStale = true;
        var t = c.Transform;
        if (t.colliders == c) t.colliders = c.nextOnNode;
        else
            for (var o = t.colliders; o != null; o = o.nextOnNode)
                if (o.nextOnNode == c)
                {
                    o.nextOnNode = c.nextOnNode;
                    break;
                }
        c.nextOnNode = null;
        if (c is MeshCollider m) followers.Remove(m);
        grid.Remove(c);
        DropPairs(triggerPairs, c);
        c.physics = null;
        c.index = -1;
        c.body = null;
    }

    internal void MarkStructure(Collider c)
    {
        triggersStale = true;
        if (c.structureDirty) return;
        c.structureDirty = true;
        dirty.Add(c);
    }

    internal void Register(Body b)
    {
        ragdollsStale = true;
        if (b.physics == this) return;
        b.physics = this;
        b.index = bodies.Count;
        bodies.Add(b);
        var t = b.Transform;
        var rb = TakeRigidBody();
        rb.Tag = b;
        rb.Damping = (0f, 0f);
        rb.Position = t.Position;
        rb.Orientation = t.Rotation;
        b.sim = rb;
        b.depth = Depth(b.Node);
        int at = writeOrder.Count;
        while (at > 0 && writeOrder[at - 1].depth > b.depth) at--;
        writeOrder.Insert(at, b);
        dynamicStale = true;
        b.writtenPosition = t.Position;
        b.writtenRotation = t.Rotation;
        ApplyBodySettings(b);
        if (!b.IsKinematic)
        {
            rb.Velocity = b.Velocity;
            rb.AngularVelocity = b.AngularVelocity;
        }
        // colliders below this node may now belong to it
        foreach (var c in colliders)
            if (c.node != null && c.node.IsChildOf(b.Node)) MarkStructure(c);
    }

    internal void Unregister(Body b)
    {
        ragdollsStale = true;
        if (b.physics != this) return;
        foreach (var c in colliders)
            if (c.body == b)
            {
                Detach(c);
                c.body = null;
                MarkStructure(c);
            }
        if (b.sim != null) Release(b.sim);
        b.sim = null;
        bodies.RemoveAt(b.index);
        writeOrder.Remove(b);
        dynamicStale = true;
        for (int i = b.index; i < bodies.Count; i++) bodies[i].index = i;
        b.physics = null;
        b.index = -1;
    }

    /// <summary>A simulation body as a new one comes: dynamic, awake, at rest, mass 1, no shapes and no joints.</summary>
    RigidBody TakeRigidBody()
    {
        if (!parked.TryPop(out var rb))
        {
            if (ahead.TryPop(out rb))
            {
                rb.MotionType = MotionType.Dynamic;
                rb.SetActivationState(true);
                return rb;
            }
            rb = Simulation.CreateRigidBody();
            freshDamping = rb.Damping;
            return rb;
        }
        rb.MotionType = MotionType.Dynamic;
        rb.Velocity = JVector.Zero;
        rb.AngularVelocity = JVector.Zero;
        rb.SetActivationState(true);
        return rb;
    }

    /// <summary>
    /// Makes ahead (at a level's start) a simulation body for a body not yet in play, so that switching it on
    /// mid-level allocates none. It is kept as made, not as one that left: bodies that left are taken first.
    /// </summary>
    internal void ParkAhead()
    {
        if (ahead.Count >= MaxParked) return;
        var rb = Simulation.CreateRigidBody();
        freshDamping = rb.Damping;
        // held still and out of the solve until taken, otherwise just as made
        rb.MotionType = MotionType.Static;
        ahead.Push(rb);
    }

    /// <summary>
    /// Builds ahead the shapes that a collider not yet in play builds when it first joins, kept like those of one
    /// that left: it takes them back only if nothing they are built from has changed by then.
    /// </summary>
    internal void PrepareShapes(Collider c)
    {
        if (c.physics != null || c.keptShapes != null || c.IsTrigger || !c.KeepsShapes) return;
        Body? owner = null;
        for (var n = c.node; n != null && owner == null; n = n.Parent)
            foreach (var comp in n.components)
                if (comp is Body b && b.Enabled)
                {
                    owner = b;
                    break;
                }
        c.UpdatePose();
        if (c.empty) return;
        c.shapeScale = c.Transform.LossyScale;
        var frame = owner?.Transform ?? c.Transform;
        shapeBuffer.Clear();
        c.CreateShapes(frame.Position, frame.Rotation, shapeBuffer);
        if (shapeBuffer.Count == 0) return;
        c.keptShapes = shapeBuffer.ToArray();
        c.keptKey = KeyOf(c, owner);
        shapeBuffer.Clear();
    }

    /// <summary>Takes a simulation body out of play (shapes, joints and contacts go) and keeps it for reuse.</summary>
    void Release(RigidBody rb)
    {
        var s = Simulation;
        if (parked.Count >= MaxParked)
        {
            s.Remove(rb);
            return;
        }
        if (rb.Constraints.Count > 0)
        {
            constraintBuffer.Clear();
            foreach (var j in rb.Constraints) constraintBuffer.Add(j);
            foreach (var j in constraintBuffer) s.Remove(j);
            constraintBuffer.Clear();
        }
        if (rb.Shapes.Count > 0) rb.ClearShapes(MassInertiaUpdateMode.Preserve);
        // going static also stops it
        rb.MotionType = MotionType.Static;
        rb.AffectedByGravity = true;
        rb.Damping = freshDamping;
        rb.SetMassInertia();
        rb.Position = JVector.Zero;
        rb.Orientation = JQuaternion.Identity;
        rb.Tag = null;
        parked.Push(rb);
    }

    internal void BodyChanged(Body b)
    {
        dynamicStale = true;
        ragdollsStale = true;
        if (b.sim != null) ApplyBodySettings(b);
    }

    void ApplyBodySettings(Body b)
    {
        var rb = b.sim!;
        var want = b.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (rb.MotionType != want)
        {
            rb.MotionType = want;
            rb.Velocity = JVector.Zero;
            rb.AngularVelocity = JVector.Zero;
            if (!b.IsKinematic)
            {
                // it hands over from the node: start from the node's pose
                var t = b.Transform;
                rb.Position = t.Position;
                rb.Orientation = t.Rotation;
                b.writtenPosition = t.Position;
                b.writtenRotation = t.Rotation;
            }
        }
        rb.AffectedByGravity = b.UseGravity;
        // a body that dozed off while still would ignore a change of its settings
        if (!b.IsKinematic) rb.SetActivationState(true);
        b.shapesDirty = true;
        UpdateMass(b);
    }

    void UpdateMass(Body b)
    {
        var rb = b.sim;
        if (rb == null || !b.shapesDirty) return;
        b.shapesDirty = false;
        if (rb.Shapes.Count == 0) return;
        try { rb.SetMassInertia(b.Mass); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            world.Log.Error($"Body on '{b.Node.Name}': its shapes give no mass ({e.Message})");
        }
    }

    internal void Register(Ragdoll r)
    {
        ragdollsStale = true;
        if (!ragdolls.Contains(r)) ragdolls.Add(r);
    }

    internal void Unregister(Ragdoll r)
    {
        ragdollsStale = true;
        ragdolls.Remove(r);
    }

    Body? OwnerOf(Collider c)
    {
        for (var n = c.node; n != null; n = n.Parent)
        {
            var list = n.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is Body b && b.physics == this) return b;
        }
        return null;
    }

    void Detach(Collider c)
    {
        if (c.shapes != null)
        {
            foreach (var s in c.shapes)
            {
                shapeOwners.Remove(s.ShapeId);
                if (s.RigidBody != null)
                {
                    s.RigidBody.RemoveShape(s, MassInertiaUpdateMode.Preserve);
                    if (c.body != null && c.fixedBody == null) c.body.shapesDirty = true;
                }
            }
            if (c.KeepsShapes)
            {
                c.keptShapes = c.shapes;
                c.keptKey = c.shapesKey;
            }
            c.shapes = null;
        }
        if (c.fixedBody != null)
        {
            Release(c.fixedBody);
            c.fixedBody = null;
            fixedColliders.Remove(c);
        }
        DropPairs(contactPairs, c);
    }

    void DropPairs(Dictionary<long, PairState> pairs, Collider c)
    {
        if (pairs.Count == 0) return;
        staleKeys.Clear();
        foreach (var kv in pairs)
            if (kv.Value.A == c || kv.Value.B == c) staleKeys.Add(kv.Key);
        foreach (var k in staleKeys) pairs.Remove(k);
    }

    void ProcessStructure()
    {
        for (int i = 0; i < dirty.Count; i++)
        {
            var c = dirty[i];
            c.structureDirty = false;
            if (c.physics != this) continue;
            Detach(c);
            var owner = OwnerOf(c);
            c.body = owner;
            c.bodyAbove = owner != null && owner.node != c.node;
            c.parentAtAttach = c.Transform.Parent;
            RefreshPose(c);
            if (c.IsTrigger || c.empty) continue;
            c.shapeScale = c.Transform.LossyScale;
            var key = KeyOf(c, owner);
            // a pooled collider that comes back unchanged takes back its shapes instead of building new ones
            var arr = c.keptShapes != null && c.keptKey == key ? c.keptShapes : null;
            c.keptShapes = null;
            shapeBuffer.Clear();
            RigidBody rb;
            if (owner != null)
            {
                rb = owner.sim!;
                var bt = owner.Transform;
                if (arr == null) c.CreateShapes(bt.Position, bt.Rotation, shapeBuffer);
            }
            else
            {
                var t = c.Transform;
                if (arr == null) c.CreateShapes(t.Position, t.Rotation, shapeBuffer);
                if (arr == null && shapeBuffer.Count == 0) continue;
                rb = TakeRigidBody();
                rb.MotionType = MotionType.Static;
                rb.Position = t.Position;
                rb.Orientation = t.Rotation;
                rb.Tag = c;
                c.fixedBody = rb;
                fixedColliders.Add(c);
                fixedStale = true;
            }
            if (arr == null && shapeBuffer.Count == 0) continue;
            arr ??= shapeBuffer.ToArray();
            foreach (var s in arr)
            {
                rb.AddShape(s, MassInertiaUpdateMode.Preserve);
                shapeOwners[s.ShapeId] = c;
            }
            c.shapes = arr;
            c.shapesKey = key;
            if (owner != null) owner.shapesDirty = true;
        }
        dirty.Clear();
        foreach (var b in bodies) UpdateMass(b);
    }

    static ShapeKey KeyOf(Collider c, Body? owner)
    {
        var n = c.Node;
        var chain = Matrix4x4.Identity;
        var frame = n;
        if (owner != null)
        {
            frame = owner.Node;
            for (var p = n; p != null && p != frame; p = p.Parent)
            {
                var t = p.Transform;
                chain *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
            }
        }
        return new ShapeKey(c.shapeVersion, owner, c.shapeScale, frame.Transform.LossyScale, chain);
    }

    /// <summary>Brings registrations and the cached poses of the colliders that moved up to date.</summary>
    void Sync()
    {
        if (dirty.Count > 0) ProcessStructure();
        if (followEpoch != world.PlacementEpoch)
        {
            followEpoch = world.PlacementEpoch;
            for (int i = 0; i < followers.Count; i++)
                if (!followers[i].Authored) PoseMoved(followers[i]);
        }
        if (stalePoses.Count == 0) return;
        restructure.Clear();
        for (int i = 0; i < stalePoses.Count; i++)
        {
            var c = stalePoses[i];
            c.poseStale = false;
            if (c.physics != this || !RefreshPose(c)) continue;
            // moved under another parent: it may belong to another body now
            if (c.Transform.Parent != c.parentAtAttach || (c.bodyAbove && c.body != null && !c.node!.IsChildOf(c.body.node!)))
                restructure.Add(c);
            // a rescaled collider rebuilds its simulation shape (people shrunk to nothing stop blocking)
            else if (c.shapes != null || (!c.IsTrigger && !c.empty && c.fixedBody == null && c.body == null))
                if (c.Transform.LossyScale != c.shapeScale) restructure.Add(c);
        }
        stalePoses.Clear();
        if (restructure.Count == 0 && dirty.Count == 0) return;
        // rebuilt in registration order, as the simulation's bodies are taken and filled in that order
        restructure.Sort((a, b) => a.index.CompareTo(b.index));
        foreach (var c in restructure) MarkStructure(c);
        restructure.Clear();
        ProcessStructure();
    }

    /// <summary>Caches a collider's world pose and bins it; false (and left out) when its node's pose is not a number.</summary>
    bool RefreshPose(Collider c)
    {
        c.UpdatePose();
        if (Finite(c.min) && Finite(c.max))
        {
            grid.Place(c);
            return true;
        }
        c.empty = true;
        grid.Remove(c);
        BadPose(c.node!);
        return false;
    }

    // --- the step ---

    /// <summary>One simulation step, then trigger and contact callbacks to the behaviours involved.</summary>
    internal void Step(float dt)
    {
        if (colliders.Count == 0 && bodies.Count == 0 && dirty.Count == 0) return;
        if (ragdollsStale)
        {
            // cleared first: a ragdoll going limp changes its parts' bodies, and they are looked at again next step
            ragdollsStale = false;
            for (int i = 0; i < ragdolls.Count; i++) ragdolls[i].Refresh();
        }
        Sync();
        var s = Simulation;
        for (int i = 0; i < bodies.Count; i++) PrepareBody(bodies[i], dt);
        if (fixedEpoch != world.PlacementEpoch) FollowFixedColliders();

        s.Gravity = Finite(Gravity) ? Gravity : Vector3.Zero;
        try { s.Step(dt, false); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or ArithmeticException)
        {
            world.Log.Exception(e, "physics step");
        }

        // parents first, so that a part's written pose is not moved again by its parent's
        var moved = DynamicOrder();
        for (int i = 0; i < moved.Count; i++) FinishBody(moved[i], dt);
        fixedEpoch = world.PlacementEpoch;
        Sync();
        stamp++;
        FindContacts();
        FindTriggers();
        Deliver();
    }

    /// <summary>The dynamic bodies in write order (parents first).</summary>
    List<Body> DynamicOrder()
    {
        if (!dynamicStale) return dynamicOrder;
        dynamicStale = false;
        dynamicOrder.Clear();
        for (int i = 0; i < writeOrder.Count; i++)
            if (!writeOrder[i].IsKinematic) dynamicOrder.Add(writeOrder[i]);
        return dynamicOrder;
    }

    static readonly Comparison<Collider> ByIndex = static (a, b) => a.index.CompareTo(b.index);

    /// <summary>Body-less colliders take their nodes' poses (only after something was placed).</summary>
    void FollowFixedColliders()
    {
        if (fixedStale)
        {
            fixedStale = false;
            fixedColliders.Sort(ByIndex);
        }
        for (int i = 0; i < fixedColliders.Count; i++)
        {
            var c = fixedColliders[i];
            var rb = c.fixedBody;
            if (rb == null) continue;
            var t = c.Transform;
            Vector3 p = t.Position;
            Quaternion q = t.Rotation;
            if (!Finite(p) || !Finite(q)) continue;
            if (p != (Vector3)rb.Position || q != (Quaternion)rb.Orientation)
            {
                rb.Position = p;
                rb.Orientation = q;
            }
        }
    }

    void PrepareBody(Body b, float dt)
    {
        var rb = b.sim!;
        var t = b.Transform;
        var p = t.Position;
        var q = t.Rotation;
        if (!Finite(p) || !Finite(q))
        {
            BadPose(b.Node);
            rb.Velocity = JVector.Zero;
            rb.AngularVelocity = JVector.Zero;
            return;
        }
        if (b.IsKinematic)
        {
            Vector3 cur = rb.Position;
            Quaternion curQ = rb.Orientation;
            var dp = p - cur;
            if (dp.LengthSquared() > TeleportDistance * TeleportDistance)
            {
                rb.Position = p;
                rb.Orientation = q;
                rb.Velocity = JVector.Zero;
                rb.AngularVelocity = JVector.Zero;
            }
            else
            {
                rb.Velocity = dp / dt;
                rb.AngularVelocity = AngularStep(curQ, q) / dt;
            }
        }
        else
        {
            if (p != b.writtenPosition || q != b.writtenRotation)
            {
                // placed by code since the last step
                rb.Position = p;
                rb.Orientation = q;
                rb.SetActivationState(true);
            }
            if (b.pendingVelocity != Vector3.Zero || b.pendingAngular != Vector3.Zero)
            {
                rb.Velocity = (Vector3)rb.Velocity + b.pendingVelocity;
                rb.AngularVelocity = (Vector3)rb.AngularVelocity + b.pendingAngular;
                rb.SetActivationState(true);
            }
        }
        b.pendingVelocity = Vector3.Zero;
        b.pendingAngular = Vector3.Zero;
    }

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
    static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    void BadPose(Node n)
    {
        if (badPoseLogged.Add(n)) world.Log.Error($"physics: '{n.Path}' has a position or rotation that is not a number; left out of the simulation");
    }

    static int Depth(Node n)
    {
        int d = 0;
        for (var p = n.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    static Vector3 AngularStep(Quaternion from, Quaternion to)
    {
        var d = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (d.W < 0f) d = new Quaternion(-d.X, -d.Y, -d.Z, -d.W);
        float sinHalf = MathF.Sqrt(d.X * d.X + d.Y * d.Y + d.Z * d.Z);
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, d.W);
        return new Vector3(d.X, d.Y, d.Z) / sinHalf * angle;
    }

    void FinishBody(Body b, float dt)
    {
        if (b.IsKinematic) return;
        var rb = b.sim!;
        if (b.drag > 0f) rb.Velocity = (Vector3)rb.Velocity * MathF.Max(0f, 1f - b.drag * dt);
        if (b.angularDrag > 0f) rb.AngularVelocity = (Vector3)rb.AngularVelocity * MathF.Max(0f, 1f - b.angularDrag * dt);
        Vector3 p = rb.Position;
        Quaternion q = rb.Orientation;
        if (!Finite(p) || !Finite(q)) return;
        if (p == b.writtenPosition && q == b.writtenRotation) return;
        var t = b.Transform;
        t.Position = p;
        t.Rotation = q;
        b.writtenPosition = t.Position;
        b.writtenRotation = t.Rotation;
    }

    RigidBody? SimBodyOf(Collider c) => c.fixedBody ?? c.body?.sim;

    // NOTE: a body's contact list comes in the order the simulation met its pairs, which follows a hash seeded
    // afresh in every process; the touching pairs are visited by their shape ids instead, so that a collider pair
    // touching through several shapes reports the same point in every run
    static readonly Comparison<Arbiter> ByShapes = static (a, b) =>
    {
        var ka = a.Handle.Data.Key;
        var kb = b.Handle.Data.Key;
        int k = ka.Key1.CompareTo(kb.Key1);
        return k != 0 ? k : ka.Key2.CompareTo(kb.Key2);
    };

    void FindContacts()
    {
        touching.Clear();
        // any order: the pairs are sorted by their shapes below
        var moved = DynamicOrder();
        for (int i = 0; i < moved.Count; i++)
        {
            var b = moved[i];
            foreach (var arb in b.sim!.Contacts)
                if ((arb.Handle.Data.UsageMask & ContactData.MaskContactAll) != 0) touching.Add(arb);
        }
        touching.Sort(ByShapes);
        for (int i = 0; i < touching.Count; i++)
        {
            var arb = touching[i];
            ref var cd = ref arb.Handle.Data;
            if (!shapeOwners.TryGetValue(cd.Key.Key1, out var c1) || !shapeOwners.TryGetValue(cd.Key.Key2, out var c2)) continue;
            long key = PairKey(c1, c2);
            if (contactPairs.TryGetValue(key, out var st))
            {
                st.Stamp = stamp;
                contactPairs[key] = st;
                continue;
            }
            if (!Pushing(ref cd, arb.Body1, out var point, out var normal)) continue;
            contactPairs[key] = new PairState { A = c1, B = c2, Stamp = stamp };
            if (SimBodyOf(c1) != arb.Body1) normal = -normal;
            events.Add(new PhysicsEvent
            {
                Kind = EventKind.ContactEnter, Key = key, A = c1, B = c2, Point = point, Normal = normal,
                RelativeVelocity = VelocityOf(c1) - VelocityOf(c2),
            });
        }
        touching.Clear();
        EndStalePairs(contactPairs, EventKind.ContactExit);
    }

    /// <summary>Pairs not seen in this step have parted: they leave with an exit event.</summary>
    void EndStalePairs(Dictionary<long, PairState> pairs, EventKind exit)
    {
        if (pairs.Count == 0) return;
        staleKeys.Clear();
        foreach (var kv in pairs)
            if (kv.Value.Stamp != stamp) staleKeys.Add(kv.Key);
        foreach (var k in staleKeys)
        {
            var st = pairs[k];
            pairs.Remove(k);
            events.Add(new PhysicsEvent { Kind = exit, Key = k, A = st.A, B = st.B });
        }
    }

    static Vector3 VelocityOf(Collider c) => c.body?.sim is { } rb ? (Vector3)rb.Velocity : Vector3.Zero;

    static bool Pushing(ref ContactData cd, RigidBody body1, out Vector3 point, out Vector3 normal)
    {
        point = default;
        normal = default;
        uint mask = cd.UsageMask;
        if (Touch(ref cd.Contact0, mask & ContactData.MaskContact0, body1, ref point, ref normal)) return true;
        if (Touch(ref cd.Contact1, mask & ContactData.MaskContact1, body1, ref point, ref normal)) return true;
        if (Touch(ref cd.Contact2, mask & ContactData.MaskContact2, body1, ref point, ref normal)) return true;
        return Touch(ref cd.Contact3, mask & ContactData.MaskContact3, body1, ref point, ref normal);
    }

    static bool Touch(ref ContactData.Contact c, uint used, RigidBody body1, ref Vector3 point, ref Vector3 normal)
    {
        // a contact that only predicts a touch (no push yet) does not count
        if (used == 0 || !(c.Impulse > 0f)) return false;
        point = (Vector3)body1.Position + (Vector3)c.RelativePosition1;
        normal = c.Normal;
        return true;
    }

    void FindTriggers()
    {
        if (triggersStale)
        {
            triggersStale = false;
            triggers.Clear();
            for (int i = 0; i < colliders.Count; i++)
                if (colliders[i].IsTrigger) triggers.Add(colliders[i]);
        }
        for (int n = 0; n < triggers.Count; n++)
        {
            var t = triggers[n];
            int i = t.index;
            if (!t.IsTrigger || t.empty || !t.GetConvex(out var sa, out var pa, out var qa)) continue;
            JVector jpa = pa;
            JQuaternion jqa = qa;
            // the colliders near it, or every one when it covers much of the world
            var near = grid.Overlapping(t.min, t.max, colliders.Count, candidates) ? candidates : colliders;
            for (int k = 0; k < near.Count; k++)
            {
                var c = near[k];
                int j = c.index;
                if (c == t || c.empty) continue;
                if (c.IsTrigger && j < i && c is not MeshCollider) continue; // that pair was tested from c's side
                if (c.body != null && (c.body == t.body || (c.body.group != 0 && c.body.group == t.body?.group))) continue; // parts of one figure
                if (!ShapeMath.BoundsOverlap(t.min, t.max, c.min, c.max)) continue;
                bool overlap;
                if (c is MeshCollider mesh) overlap = MeshOverlap(sa, jqa, jpa, t, mesh);
                else if (c.GetConvex(out var sb, out var pb, out var qb))
                {
                    JVector jpb = pb;
                    JQuaternion jqb = qb;
                    overlap = NarrowPhase.Overlap(sa, sb, jqa, jqb, jpa, jpb);
                }
                else overlap = false;
                if (!overlap) continue;
                long key = PairKey(t, c);
                if (triggerPairs.TryGetValue(key, out var st))
                {
                    st.Stamp = stamp;
                    triggerPairs[key] = st;
                    continue;
                }
                triggerPairs[key] = new PairState { A = t, B = c, Stamp = stamp };
                events.Add(new PhysicsEvent { Kind = EventKind.TriggerEnter, Key = key, A = t, B = c });
            }
        }
        EndStalePairs(triggerPairs, EventKind.TriggerExit);
    }

    static bool MeshOverlap(in ConvexSupport sa, in JQuaternion qa, in JVector pa, Collider t, MeshCollider mesh)
    {
        int n = mesh.TriangleCount;
        var ident = JQuaternion.Identity;
        var zero = JVector.Zero;
        for (int i = 0; i < n; i++)
        {
            mesh.GetTriangle(i, out var a, out var b, out var c);
            var lo = Vector3.Min(a, Vector3.Min(b, c));
            var hi = Vector3.Max(a, Vector3.Max(b, c));
            if (!ShapeMath.BoundsOverlap(t.min, t.max, lo, hi)) continue;
            var tri = new TriangleSupport { A = a, B = b, C = c };
            if (NarrowPhase.Overlap(sa, tri, qa, ident, pa, zero)) return true;
        }
        return false;
    }

    void Deliver()
    {
        if (events.Count == 0) return;
        events.Sort(EventOrder.Instance);
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case EventKind.TriggerEnter:
                case EventKind.TriggerExit:
                    bool enter = e.Kind == EventKind.TriggerEnter;
                    SendTrigger(e.A, e.B, enter);
                    SendTrigger(e.B, e.A, enter);
                    break;
                default:
                    bool begin = e.Kind == EventKind.ContactEnter;
                    SendContact(e.A, e.B, e.Point, e.Normal, e.RelativeVelocity, begin);
                    SendContact(e.B, e.A, e.Point, -e.Normal, -e.RelativeVelocity, begin);
                    break;
            }
        }
        events.Clear();
    }

    void SendTrigger(Collider self, Collider other, bool enter)
    {
        var n = self.node;
        if (n == null) return;
        TriggerTo(n, other, enter);
        var bn = self.body?.node;
        if (bn != null && bn != n) TriggerTo(bn, other, enter);
    }

    void TriggerTo(Node n, Collider other, bool enter)
    {
        var list = n.components;
        for (int k = 0; k < list.Count; k++)
        {
            if (list[k] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            try
            {
                if (enter) b.CallTriggerEnter(other);
                else b.CallTriggerExit(other);
            }
            catch (Exception ex) { world.Log.Exception(ex, $"{b.GetType().Name}.{(enter ? "OnTriggerEnter" : "OnTriggerExit")} on '{n.Name}'"); }
        }
    }

    void SendContact(Collider self, Collider other, Vector3 point, Vector3 normal, Vector3 relative, bool begin)
    {
        var n = self.node;
        if (n == null) return;
        ContactTo(n, self, other, point, normal, relative, begin);
        var bn = self.body?.node;
        if (bn != null && bn != n) ContactTo(bn, self, other, point, normal, relative, begin);
    }

    void ContactTo(Node n, Collider self, Collider other, Vector3 point, Vector3 normal, Vector3 relative, bool begin)
    {
        var list = n.components;
        for (int k = 0; k < list.Count; k++)
        {
            if (list[k] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            contact.Collider = self;
            contact.Other = other;
            contact.Point = point;
            contact.Normal = normal;
            contact.RelativeVelocity = relative;
            try
            {
                if (begin) b.CallContactEnter(contact);
                else b.CallContactExit(contact);
            }
            catch (Exception ex) { world.Log.Exception(ex, $"{b.GetType().Name}.{(begin ? "OnContactEnter" : "OnContactExit")} on '{n.Name}'"); }
        }
    }

    // --- ray casts ---

    static bool PrepareRay(Vector3 direction, out Vector3 d, out Vector3 inv)
    {
        float len = direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len))
        {
            d = inv = default;
            return false;
        }
        d = direction / len;
        inv = new Vector3(Recip(d.X), Recip(d.Y), Recip(d.Z));
        return true;
        static float Recip(float v) => 1f / (MathF.Abs(v) < 1e-20f ? (v < 0f ? -1e-20f : 1e-20f) : v);
    }

    /// <summary>The nearest collider (triggers included) on the layers of the mask along a ray of at most maxDistance.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers)
    {
        hit = default;
        if (!PrepareRay(direction, out var d, out var inv) || !(maxDistance >= 0f)) return false;
        Sync();
        float best = maxDistance;
        Collider? bestCollider = null;
        Vector3 bestNormal = default;
        grid.AlongRay(origin, d, maxDistance, candidates);
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            // the bounds first: most candidates miss them, and then their nodes need not be read
            if (c.empty || !ShapeMath.RayBounds(origin, inv, c.min, c.max, best)) continue;
            if ((layerMask & (1 << c.node!.Layer)) == 0) continue;
            if (c.RayTest(origin, d, best, out var t, out var n) && (bestCollider == null || t < best))
            {
                best = t;
                bestCollider = c;
                bestNormal = n;
            }
        }
        if (bestCollider == null) return false;
        hit = new RayHit(bestCollider, origin + d * best, bestNormal, best);
        return true;
    }

    /// <summary>The nearest hit along a ray; see <see cref="Raycast(Vector3, Vector3, out RayHit, float, int)"/>.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers)
        => Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    /// <summary>Every hit along a ray; see <see cref="RaycastAll(Vector3, Vector3, List{RayHit}, float, int)"/>.</summary>
    public int RaycastAll(Ray ray, List<RayHit> results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers)
        => RaycastAll(ray.Origin, ray.Direction, results, maxDistance, layerMask);

    /// <summary>
    /// Every collider (triggers included) on the layers of the mask along a ray of at most maxDistance, one hit each,
    /// written into results (cleared first; no allocation once its capacity suffices). The order is not promised.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RayHit> results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers)
    {
        results.Clear();
        if (!PrepareRay(direction, out var d, out var inv) || !(maxDistance >= 0f)) return 0;
        Sync();
        grid.AlongRay(origin, d, maxDistance, candidates);
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c.empty || !ShapeMath.RayBounds(origin, inv, c.min, c.max, maxDistance)) continue;
            if ((layerMask & (1 << c.node!.Layer)) == 0) continue;
            if (c.RayTest(origin, d, maxDistance, out var t, out var n))
                results.Add(new RayHit(c, origin + d * t, n, t));
        }
        return results.Count;
    }
}
