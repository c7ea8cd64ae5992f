namespace Farsight.Engine.Core;

/// <summary>Calls components' creation, enable, disable and destroy steps as nodes join, switch and leave a world.</summary>
internal sealed class Lifecycle
{
    readonly World world;
    readonly Stack<List<Component>> buffers = new();

    public Lifecycle(World world) => this.world = world;

    List<Component> Rent() => buffers.Count > 0 ? buffers.Pop() : new List<Component>(32);
    void Return(List<Component> list) { list.Clear(); buffers.Push(list); }

    /// <summary>A detached tree joins the world under a live parent or as a scene root.</summary>
    public void Attach(Node root)
    {
        var attaching = BeginAttach(root);
        ContinueAttach(attaching, long.MaxValue);
    }

    /// <summary>
    /// A tree joining the world in pieces: the walk at once, then its components' creation and enable steps, as
    /// many as a time slice allows (<see cref="ContinueAttach"/>), in the order a whole attach runs them.
    /// </summary>
    public sealed class Attaching
    {
        internal Attaching(List<Component> list) => List = list;
        internal readonly List<Component> List;
        internal int Index;
        internal bool Enabling;
    }

    public Attaching BeginAttach(Node root)
    {
        // one walk sets the world and the flags and gathers what to activate: a scene's tree is tens of thousands
        // of nodes, and each walk over it costs its own pass through memory
        var list = Rent();
        Attach(root, world, root.Parent?.ActiveInHierarchy ?? true, list);
        return new Attaching(list);
    }

    /// <summary>Runs the attach's steps until done (true) or until the timestamp deadline passes (false).</summary>
    public bool ContinueAttach(Attaching a, long deadline)
    {
        if (!RunActivation(a.List, ref a.Index, ref a.Enabling, deadline)) return false;
        Return(a.List);
        return true;
    }

    static void Attach(Node n, World w, bool parentActive, List<Component> active)
    {
        n.World = w;
        n.SetActiveInHierarchyFlag(n.ActiveSelf && parentActive);
        if (n.ActiveInHierarchy) active.AddRange(n.components);
        foreach (var c in n.ChildList) Attach(c, w, n.ActiveInHierarchy, active);
    }

    static void SetFlags(Node n, bool parentActive)
    {
        n.SetActiveInHierarchyFlag(n.ActiveSelf && parentActive);
        foreach (var c in n.ChildList) SetFlags(c, n.ActiveInHierarchy);
    }

    public void Activate(Node root)
    {
        SetFlags(root, root.Parent?.ActiveInHierarchy ?? true);
        if (root.ActiveInHierarchy) RunActivation(root);
    }

    void RunActivation(Node root)
    {
        var list = Rent();
        CollectActive(root, list);
        RunActivation(list);
        Return(list);
    }

    void RunActivation(List<Component> list)
    {
        int index = 0;
        bool enabling = false;
        RunActivation(list, ref index, ref enabling, long.MaxValue);
    }

    bool RunActivation(List<Component> list, ref int index, ref bool enabling, long deadline)
    {
        // every creation first, so that enable steps can rely on their neighbours being set up
        for (; !enabling; index++)
        {
            if (index == list.Count)
            {
                enabling = true;
                index = 0;
                break;
            }
            var c = list[index];
            if (!c.created && !c.IsDestroyed && c.node != null && c.node.ActiveInHierarchy) Create(c);
            if (World.Past(deadline))
            {
                index++;
                return false;
            }
        }
        for (; index < list.Count; index++)
        {
            var c = list[index];
            if (!c.enabledCalled && c.created && c.Enabled && !c.IsDestroyed && c.node != null && c.node.ActiveInHierarchy && c.node.World == world)
                Enable(c);
            if (World.Past(deadline))
            {
                index++;
                return false;
            }
        }
        return true;
    }

    static void CollectActive(Node n, List<Component> list)
    {
        if (!n.ActiveInHierarchy) return;
        list.AddRange(n.components);
        foreach (var c in n.ChildList) CollectActive(c, list);
    }

    public void Deactivate(Node root)
    {
        var list = Rent();
        CollectEnabled(root, list);
        SetFlags(root, root.Parent?.ActiveInHierarchy ?? true);
        foreach (var c in list)
            if (c.enabledCalled && (c.node == null || !c.node.ActiveInHierarchy)) Disable(c);
        Return(list);
        world.Routines.StopInactive();
    }

    static void CollectEnabled(Node n, List<Component> list)
    {
        foreach (var c in n.components) if (c.enabledCalled) list.Add(c);
        foreach (var c in n.ChildList) CollectEnabled(c, list);
    }

    public void ComponentAdded(Component c)
    {
        if (c.node == null || !c.node.ActiveInHierarchy) return;
        Create(c);
        if (c.Enabled && !c.IsDestroyed && c.node.ActiveInHierarchy && !c.enabledCalled) Enable(c);
    }

    public void EnabledChanged(Component c)
    {
        if (c.node == null || !c.node.ActiveInHierarchy || !c.created) return;
        if (c.Enabled && !c.enabledCalled) Enable(c);
        else if (!c.Enabled && c.enabledCalled) Disable(c);
    }

    void Create(Component c)
    {
        c.created = true;
        try { c.CallCreate(); }
        catch (Exception e) { world.Log.Exception(e, $"{c.GetType().Name}.OnCreate on '{c.node?.Name}'"); }
    }

    void Enable(Component c)
    {
        c.enabledCalled = true;
        if (c is Behaviour b) world.Register(b);
        try { c.CallEnable(); }
        catch (Exception e) { world.Log.Exception(e, $"{c.GetType().Name}.OnEnable on '{c.node?.Name}'"); }
    }

    void Disable(Component c)
    {
        c.enabledCalled = false;
        if (c is Behaviour b) world.Unregister(b);
        try { c.CallDisable(); }
        catch (Exception e) { world.Log.Exception(e, $"{c.GetType().Name}.OnDisable on '{c.node?.Name}'"); }
    }

    /// <summary>Tears down a node tree: disable, destroyed steps, routines ended, detached from the world.</summary>
    public void DestroyNode(Node root)
    {
        if (root.IsDestroyed) return;
        var list = Rent();
        CollectAll(root, list);
        // every disable first, then every destroyed step
        foreach (var c in list) if (c.enabledCalled) Disable(c);
        foreach (var c in list) Destroyed(c);
        Return(list);
        if (root.Parent != null)
        {
            root.Parent.ChildList.Remove(root);
            root.Parent.Transform.ChildrenChanged();
        }
        else root.rootScene?.roots.Remove(root);
        MarkDestroyed(root);
    }

    static void CollectAll(Node n, List<Component> list)
    {
        list.AddRange(n.components);
        foreach (var c in n.ChildList) CollectAll(c, list);
    }

    static void MarkDestroyed(Node n)
    {
        n.IsDestroyed = true;
        n.World = null;
        n.SetActiveInHierarchyFlag(false);
        foreach (var c in n.ChildList) MarkDestroyed(c);
    }

    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.enabledCalled) Disable(c);
        Destroyed(c);
        c.node?.RemoveComponent(c);
    }

    // a created component gets its destroyed step; then it is gone and its routines end
    void Destroyed(Component c)
    {
        if (c.created)
        {
            try { c.CallDestroyed(); }
            catch (Exception e) { world.Log.Exception(e, $"{c.GetType().Name}.OnDestroyed on '{c.node?.Name}'"); }
        }
        c.IsDestroyed = true;
        if (c is Behaviour b) world.Routines.StopAll(b);
    }
}
