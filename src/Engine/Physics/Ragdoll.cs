using System.Numerics;
using Farsight.Engine.Core;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Farsight.Engine.Physics;

/// <summary>
/// Joins the bodies of a figure's parts into a ragdoll. It goes limp when its <see cref="root"/> body stops being
/// kinematic (the game switches only the root): then every part body turns dynamic, the limb bodies and colliders that
/// are off while animated switch on, and ball joints with swing limits hold each part to the nearest part above it.
/// When the root is kinematic again, the parts go back to following their animated nodes.
/// </summary>
public sealed class Ragdoll : Component
{
    /// <summary>The body whose kinematic flag decides (the hips).</summary>
    public Body? root;
    /// <summary>Largest swing of a part away from its rest direction, in degrees.</summary>
    public float swingLimit = 60f;

    readonly List<Body> parts = new(16);
    readonly List<bool> limb = new(16);
    readonly List<Body> found = new(16);
    readonly List<Constraint> joints = new();
    bool limp;

    /// <summary>True while the figure is limp.</summary>
    public bool IsLimp => limp;

    protected override void OnEnable()
    {
        parts.Clear();
        limb.Clear();
        found.Clear();
        Node.GetComponentsInChildren(found, true);
        foreach (var b in found)
        {
            if (b == root) continue;
            parts.Add(b);
            limb.Add(!b.Enabled);
        }
        found.Clear();
        limp = false;
        int group = World.Physics.NewGroup();
        if (root != null) root.group = group;
        foreach (var b in parts) b.group = group;
        World.Physics.Register(this);
    }

    protected override void OnDisable()
    {
        World.Physics.Unregister(this);
        if (limp) SetLimp(false);
    }

    /// <summary>Follows the root's kinematic flag; called by the physics world before each step.</summary>
    internal void Refresh()
    {
        bool want = root != null && root.IsActiveAndEnabled && !root.IsKinematic;
        if (want != limp) SetLimp(want);
    }

    void SetLimp(bool on)
    {
        limp = on;
        for (int i = 0; i < parts.Count; i++)
        {
            var b = parts[i];
            if (limb[i])
            {
                SetColliders(b.Node, on);
                b.Enabled = on;
            }
            b.UseGravity = on;
            b.IsKinematic = !on;
        }
        if (on) Join();
        else joints.Clear(); // limb bodies left the simulation and took their joints with them
    }

    /// <summary>The part's colliders: on its node and on direct children that have no body of their own.</summary>
    static void SetColliders(Node n, bool on)
    {
        SetOwnColliders(n, on);
        foreach (var child in n.Children)
            if (child.GetComponent<Body>() == null) SetOwnColliders(child, on);
    }

    static void SetOwnColliders(Node n, bool on)
    {
        foreach (var c in n.Components)
            if (c is Collider col) col.Enabled = on;
    }

    void Join()
    {
        if (joints.Count > 0 || root?.sim == null) return;
        var sim = World.Physics.Simulation;
        foreach (var b in parts)
        {
            if (b.sim == null) continue;
            var parent = ParentPart(b);
            if (parent?.sim == null) continue;
            JVector anchor = b.Transform.Position;
            var ball = sim.CreateConstraint<BallSocket>(parent.sim, b.sim);
            ball.Initialize(anchor);
            joints.Add(ball);
            var axis = Vector3.Transform(-Vector3.UnitY, b.Transform.Rotation);
            JVector jaxis = axis;
            var cone = sim.CreateConstraint<ConeLimit>(parent.sim, b.sim);
            cone.Initialize(jaxis, AngularLimit.FromDegree(0f, Math.Clamp(swingLimit, 1f, 179f)));
            joints.Add(cone);
        }
    }

    Body? ParentPart(Body b)
    {
        for (var n = b.Node.Parent; n != null; n = n.Parent)
        {
            var p = n.GetComponent<Body>();
            if (p != null && p.sim != null) return p;
            if (n == Node) break;
        }
        return null;
    }
}
