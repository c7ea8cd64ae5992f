/*
 * Gives physics tests a world of their own, short ways to fill it with shapes, and a component
 * that notes callbacks. A test builds nodes through PhysicsScene, adds a PhysicsRecorder to those
 * it watches, advances time with Seconds or Frames, then reads the recorder's lists. Callbacks are
 * recorded as the world steps, so the lists are read after time has been advanced.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Physics;

namespace Farsight.Engine.Tests.Physics;

/// <summary>Builds small physics scenes and records the callbacks a node receives.</summary>
internal sealed class PhysicsScene
{
    public readonly World World;

    public PhysicsScene()
    {
        World = new World();
        World.Log.Sink = null;
    }

    public PhysicsWorld Physics => World.Physics;

    public Node Box(string name, Vector3 position, Vector3 size, bool dynamic = false, bool trigger = false, Node? parent = null)
    {
        var n = World.CreateNode(name, parent);
        // Sets the world position, so it holds under a parent too, and does so before the body and
        // collider are added.
        n.Transform.Position = position;
        if (dynamic) n.AddComponent<Body>();
        var c = n.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        return n;
    }

    public Node Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        var n = World.CreateNode(name);
        n.Transform.Position = position;
        var c = n.AddComponent<SphereCollider>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return n;
    }

    public Node Capsule(string name, Vector3 position, float radius, float height)
    {
        var n = World.CreateNode(name);
        n.Transform.Position = position;
        var c = n.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        return n;
    }

    /// <summary>
    /// The centre lies half the thickness below zero, which puts the top face at y = 0.
    /// </summary>
    public Node Ground() => Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    public void Seconds(float seconds)
    {
        // Rounds to the nearest frame, because a product such as 0.1 * 60 may fall just under a
        // whole number and a bare cast would lose a frame. Anything under half a frame runs none.
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) World.Step(1f / 60f);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) World.Step(1f / 60f);
    }
}

/// <summary>Counts trigger and contact callbacks, keeping the other side's names.</summary>
internal sealed class PhysicsRecorder : Behaviour
{
    public readonly List<string> TriggerEnters = new();
    public readonly List<string> TriggerExits = new();
    public readonly List<string> ContactEnters = new();
    public readonly List<string> ContactExits = new();
    public readonly List<string> ContactBodyNodes = new();

    protected override void OnTriggerEnter(Collider other) => TriggerEnters.Add(other.Node.Name);
    protected override void OnTriggerExit(Collider other) => TriggerExits.Add(other.Node.Name);

    protected override void OnContactEnter(Contact contact)
    {
        // Both lists grow together, so the same index in each belongs to the same contact.
        ContactEnters.Add(contact.Other.Node.Name);
        ContactBodyNodes.Add(contact.OtherNode.Name);
    }

    protected override void OnContactExit(Contact contact) => ContactExits.Add(contact.Other.Node.Name);
}
