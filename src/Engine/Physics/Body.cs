using System.Numerics;
using Farsight.Engine.Core;
using Jitter2.Dynamics;

namespace Farsight.Engine.Physics;

/// <summary>
/// A rigid body: the node moves with the simulation (dynamic), or the simulation follows the node's animated pose
/// (kinematic). Colliders on the node and its descendants that have no nearer body make up its shape. Forces are
/// applied at the next physics step.
/// </summary>
public sealed class Body : Component, IPreparable
{
    float mass = 1f;
    bool isKinematic;
    bool useGravity = true;
    Vector3 velocity, angularVelocity;

    /// <summary>Linear drag: velocity lost per second as a fraction (0 = none).</summary>
    public float drag;
    /// <summary>Angular drag: angular velocity lost per second as a fraction.</summary>
    public float angularDrag = 0.05f;

    internal PhysicsWorld? physics;
    internal int index = -1;
    internal RigidBody? sim;
    internal Vector3 pendingVelocity, pendingAngular;
    internal Vector3 writtenPosition;
    internal Quaternion writtenRotation;
    internal bool shapesDirty;
    internal int depth;
    internal int group;

    [Authored]
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be above 0");
            mass = value;
            physics?.BodyChanged(this);
        }
    }

    /// <summary>Kinematic bodies follow their node; dynamic ones are moved by the simulation.</summary>
    [Authored]
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (!value) { velocity = Vector3.Zero; angularVelocity = Vector3.Zero; }
            Simulated();
            physics?.BodyChanged(this);
        }
    }

    [Authored]
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            physics?.BodyChanged(this);
        }
    }

    /// <summary>Linear velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => sim != null && !isKinematic ? (Vector3)sim.Velocity : velocity;
        set
        {
            velocity = value;
            if (sim != null && !isKinematic) { sim.Velocity = value; sim.SetActivationState(true); }
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => sim != null && !isKinematic ? (Vector3)sim.AngularVelocity : angularVelocity;
        set
        {
            angularVelocity = value;
            if (sim != null && !isKinematic) { sim.AngularVelocity = value; sim.SetActivationState(true); }
        }
    }

    /// <summary>World position of the body (the simulation's while it runs, else the node's).</summary>
    public Vector3 Position => sim != null ? (Vector3)sim.Position : Transform.Position;

    /// <summary>Adds a force at the body's centre; kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !float.IsFinite(force.X + force.Y + force.Z)) return;
        float step = World.Clock.FixedDeltaTime;
        pendingVelocity += mode switch
        {
            ForceMode.Force => force * step / mass,
            ForceMode.Impulse => force / mass,
            ForceMode.Acceleration => force * step,
            _ => force,
        };
    }

    /// <summary>
    /// Pushes the body away from an explosion: nothing beyond radius, full strength at the centre fading to 0 at the
    /// radius (no fading when radius is 0); the push points from a centre lowered by upwardsModifier, lifting the body.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 explosionCenter, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var pos = Position;
        float dist = Vector3.Distance(pos, explosionCenter);
        if (radius > 0f && dist > radius) return;
        float falloff = radius > 0f ? 1f - dist / radius : 1f;
        var from = explosionCenter - new Vector3(0f, upwardsModifier, 0f);
        var dir = pos - from;
        dir = dir.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(dir);
        AddForce(dir * (force * falloff), mode);
    }

    // a simulation body was made ahead for this one's first join
    bool parkedAhead;

    /// <summary>Makes ahead the simulation body that this body's first join takes, for a body switched on later.</summary>
    public void Prepare()
    {
        if (parkedAhead || physics != null || node == null || !Enabled) return;
        parkedAhead = true;
        World.Physics.ParkAhead();
    }

    protected override void OnEnable()
    {
        World.Physics.Register(this);
        Simulated();
    }

    protected override void OnDisable()
    {
        World.Physics.Unregister(this);
        Simulated();
    }

    // the node's first body decides, as clips bind that one
    void Simulated()
    {
        if (node == null) return;
        var first = Node.GetComponent<Body>();
        Transform.simulated = first != null && first.IsActiveAndEnabled && !first.isKinematic;
    }
}
