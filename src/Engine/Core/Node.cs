namespace Farsight.Engine.Core;

/// <summary>
/// One object of the game's hierarchy: a name, a tag, a layer, an active flag, a transform, ordered children
/// and components. A node is detached (a template or a tree being built) until it is placed into a world;
/// only nodes of a world get lifecycle calls.
/// </summary>
public sealed class Node
{
    public const string DefaultTag = "Untagged";

    readonly List<Node> children = new();
    internal readonly List<Component> components = new();
    bool activeSelf = true;
    int layer;

    public Node(string name = "Node")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = DefaultTag;

    /// <summary>Layer 0..31, used by camera culling masks and ray-cast masks.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "layers are 0..31");
            layer = value;
        }
    }

    /// <summary>Placement of this node relative to its parent.</summary>
    public Transform Transform { get; }
    /// <summary>The parent node, or null for a root or a detached tree top.</summary>
    public Node? Parent { get; private set; }
    /// <summary>Direct children in hierarchy order.</summary>
    public IReadOnlyList<Node> Children => children;
    public int ChildCount => children.Count;
    public Node GetChild(int index) => children[index];
    /// <summary>Makes room for this many children, so that adding up to that many later allocates nothing.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    /// <summary>The world this node lives in, or null while detached.</summary>
    public World? World
    {
        get => world;
        internal set
        {
            world = value;
            Transform.world = value;
            foreach (var c in components) c.world = value;
        }
    }

    World? world;
    /// <summary>Whether the node is in a world.</summary>
    public bool IsLive => World != null;
    /// <summary>Set once the node was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }
    internal bool destroyQueued;

    /// <summary>The scene whose root this node hangs under (null while detached).</summary>
    public Scene? Scene => Root.rootScene;
    internal Scene? rootScene;

    /// <summary>The top node of this tree.</summary>
    public Node Root
    {
        get
        {
            var n = this;
            while (n.Parent != null) n = n.Parent;
            return n;
        }
    }

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf => activeSelf;
    /// <summary>Active itself and every node above it.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public bool CompareTag(string tag) => Tag == tag;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Position among its parent's children (or its scene's roots).</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? (rootScene?.roots.IndexOf(this) ?? 0);

    /// <summary>Moves the node to a position among its siblings (clamped), which changes drawing order for UI.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? rootScene?.roots;
        if (list == null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent?.Transform.ChildrenReordered();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Switches the node on or off; children follow in ActiveInHierarchy.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        bool parentActive = Parent?.ActiveInHierarchy ?? true;
        bool now = activeSelf && parentActive;
        if (now == ActiveInHierarchy) return;
        if (World != null)
        {
            if (now) World.Lifecycle.Activate(this);
            else World.Lifecycle.Deactivate(this);
        }
        else
        {
            SetActiveInHierarchyTree(this, now);
        }
    }

    static void SetActiveInHierarchyTree(Node node, bool parentActive)
    {
        node.ActiveInHierarchy = node.activeSelf && parentActive;
        foreach (var c in node.children) SetActiveInHierarchyTree(c, node.ActiveInHierarchy);
    }

    internal void SetActiveInHierarchyFlag(bool value) => ActiveInHierarchy = value;

    /// <summary>Moves the node under a new parent (null: a root of the parent's or the active scene).</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent && parent != null) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"cannot parent '{Name}' under its own descendant '{parent!.Name}'");
        var oldWorld = World;
        if (parent != null && parent.World == null && oldWorld != null)
            throw new InvalidOperationException($"cannot move live node '{Name}' under detached node '{parent.Name}'");

        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        var worldScale = Transform.LossyScale;

        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent.Transform.ChildrenChanged();
        }
        else rootScene?.roots.Remove(this);
        rootScene = null;
        Parent = parent;
        Transform.parent = parent?.Transform;
        if (parent != null)
        {
            parent.children.Add(this);
            parent.Transform.ChildrenChanged();
        }
        else if (oldWorld != null)
        {
            rootScene = oldWorld.ActiveScene;
            rootScene.roots.Add(this);
        }

        if (keepWorldPlacement)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
            Transform.SetLossyScaleApprox(worldScale);
        }
        Transform.MarkDirty();

        var newWorld = parent?.World ?? oldWorld;
        if (oldWorld == null && newWorld != null) newWorld.Lifecycle.Attach(this);
        else RefreshActive();
    }

    /// <summary>Moves a node under this one (keeping its local placement unless asked).</summary>
    public void AddChild(Node child, bool keepWorldPlacement = false) => child.SetParent(this, keepWorldPlacement);

    /// <summary>Finds a descendant by path ("a/b/c"), each step a direct child by name; inactive children included.</summary>
    public Node? Find(string path) => Find(path.AsSpan());

    internal Node? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty || path is ".") return this;
        var node = this;
        int start = 0;
        while (node != null && start <= path.Length)
        {
            int rel = path[start..].IndexOf('/');
            int slash = rel < 0 ? -1 : start + rel;
            int end = slash < 0 ? path.Length : slash;
            var part = path.Slice(start, end - start);
            if (part.Length > 0)
            {
                Node? next = null;
                foreach (var c in node.children)
                    if (part.SequenceEqual(c.Name)) { next = c; break; }
                node = next;
            }
            if (slash < 0) break;
            start = slash + 1;
        }
        return node;
    }

    /// <summary>First descendant (depth first, hierarchy order) with this name.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>Path from the root, names joined by '/'.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>Whether this node is the other one or below it.</summary>
    public bool IsChildOf(Node other)
    {
        for (var p = this; p != null; p = p.Parent) if (p == other) return true;
        return false;
    }

    // --- components ---

    /// <summary>Adds a new component; on a live, active node its creation and enable steps run at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component");
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component c)
    {
        if (c.node != null) throw new InvalidOperationException("component already belongs to a node");
        c.PutOn(this);
        components.Add(c);
        World?.Lifecycle.ComponentAdded(c);
        return c;
    }

    /// <summary>First component of type T (or derived) on this node.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>First T on this node or a descendant, hierarchy order; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in children)
        {
            var r = c.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    /// <summary>Adds every T on this node and below to a list, hierarchy order; inactive ones only when asked.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var c in children) c.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>First T on this node or above.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Calls the method of this name (no argument, or one taking the value) on this node's behaviours; a method
    /// returning an enumerator runs as a routine. No receiver is needed: false when none has it, or the node is off.
    /// </summary>
    public bool SendMessage(string method, object? value = null)
        => World != null && ActiveInHierarchy && MethodCalls.Call(this, method, value, World.Log, "message");

    internal void RemoveComponent(Component c) => components.Remove(c);
    internal List<Node> ChildList => children;

    public override string ToString() => $"Node({Path})";
}
