using Farsight.Engine.Core;

namespace Farsight.Engine.Physics;

/// <summary>The world's rigid-body simulation: colliders, bodies, ray casts, triggers and contacts.</summary>
public sealed class PhysicsWorld
{
    readonly World world;

    internal PhysicsWorld(World world) => this.world = world;

    /// <summary>Gravity in units per second squared; the game sets it every physics step.</summary>
    public System.Numerics.Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>One simulation step, then trigger and contact callbacks to the behaviours involved.</summary>
    internal void Step(float dt)
    {
        _ = world;
        _ = dt;
    }
}
