namespace Farsight.Engine.Core;

/// <summary>
/// A part of a node. Lifecycle, in order: <see cref="OnCreate"/> once, the first time the node is live and active
/// in the hierarchy; <see cref="OnEnable"/> each time it becomes live, active and enabled; <see cref="OnDisable"/>
/// on the way back; <see cref="OnDestroyed"/> once when it is destroyed. Detached nodes get no calls.
/// </summary>
public abstract class Component
{
    internal Node? node;
    // the node's transform and world, kept here as well: components read them all the time, and the node need not
    // be visited for them (a destroyed component has left its node's list, and asks the node)
    Transform? transform;
    internal World? world;
    bool enabled = true;
    internal bool created;
    internal bool enabledCalled;

    /// <summary>The node this component is on (throws when it is on none).</summary>
    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node");
    /// <summary>The node's transform.</summary>
    public Transform Transform => transform ?? throw new InvalidOperationException($"{GetType().Name} is not on a node");
    /// <summary>The node's world, or the current one while the node is detached.</summary>
    public World World => (IsDestroyed ? node?.World : world) ?? World.Current;
    /// <summary>The node's name.</summary>
    public string Name => Node.Name;
    /// <summary>Set once the component or its node was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Switches this component on or off without touching its node.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            node?.World?.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Live, its node active in the hierarchy and the component enabled.</summary>
    public bool IsActiveAndEnabled => enabledCalled;

    internal void PutOn(Node n)
    {
        node = n;
        transform = n.Transform;
        world = n.World;
    }

    /// <summary>First live component of type T on this node.</summary>
    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    /// <summary>First T on this node or below, in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentInChildren<T>(includeInactive);
    /// <summary>First T on this node or above.</summary>
    public T? GetComponentInParent<T>() where T : class => Node.GetComponentInParent<T>();

    /// <summary>Runs once, the first time the node is live and active in the hierarchy.</summary>
    protected virtual void OnCreate() { }
    /// <summary>Runs each time the component becomes live, active and enabled.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Runs each time it stops being live, active and enabled (before a destroy too).</summary>
    protected virtual void OnDisable() { }
    /// <summary>Runs once when the component or its node is destroyed.</summary>
    protected virtual void OnDestroyed() { }

    internal void CallCreate() => OnCreate();
    internal void CallEnable() => OnEnable();
    internal void CallDisable() => OnDisable();
    internal void CallDestroyed() => OnDestroyed();
}
