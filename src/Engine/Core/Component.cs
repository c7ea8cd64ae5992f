namespace Farsight.Engine.Core;

/// <summary>
/// A part of a node. Lifecycle, in order: <see cref="OnCreate"/> once, the first time the node is live and active
/// in the hierarchy; <see cref="OnEnable"/> each time it becomes live, active and enabled; <see cref="OnDisable"/>
/// on the way back; <see cref="OnDestroyed"/> once when it is destroyed. Detached nodes get no calls.
/// </summary>
public abstract class Component
{
    internal Node? node;
    bool enabled = true;
    internal bool created;
    internal bool enabledCalled;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node");
    public Transform Transform => Node.Transform;
    public World World => node?.World ?? World.Current;
    public string Name => Node.Name;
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

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Node.GetComponentInParent<T>();

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroyed() { }

    internal void CallCreate() => OnCreate();
    internal void CallEnable() => OnEnable();
    internal void CallDisable() => OnDisable();
    internal void CallDestroyed() => OnDestroyed();
}
