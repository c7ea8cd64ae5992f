using Farsight.Engine.Animation;
using Farsight.Engine.Audio;
using Farsight.Engine.Content;
using Farsight.Engine.Physics;
using Farsight.Engine.Storage;
using Farsight.Engine.Tweens;
using Farsight.Engine.Ui;

namespace Farsight.Engine.Core;

/// <summary>
/// One running game: its scenes, clock, input, services and systems. Frame order of <see cref="Step"/>: input;
/// scene activation; focus changes; UI pointer events; 0..n physics steps (each: OnPhysicsStep, the simulation,
/// trigger and contact callbacks, routines waiting for a physics step); OnFrame; routines; tweens; animation;
/// OnLateFrame; drawing; end-of-frame routines; deferred destroys.
/// </summary>
public sealed class World
{
    [ThreadStatic] static World? current;

    readonly Dictionary<Type, object> services = new();
    readonly List<Scene> scenes = new();
    // every enabled behaviour, and those of each per-frame pass, all in the order they were enabled
    readonly BehaviourList behaviours = new(), physicsSteppers = new(), framers = new(keepsPlaces: true), lateFramers = new();
    int registrations;
    readonly List<Behaviour> pendingStart = new();
    List<Node> pendingDestroy = new(), flushingNodes = new();
    List<Component> pendingComponentDestroy = new(), flushingComponents = new();
    readonly List<bool> focusEvents = new();
    readonly List<SceneLoad> sceneLoads = new();
    int iterating;
    Content.ContentLibrary? content;

    /// <summary>Makes a world and makes it current on this thread.</summary>
    public World(WorldOptions? options = null)
    {
        Options = options ?? new WorldOptions();
        Log = Options.Logger ?? new Logger();
        Random = new Rng(Options.RandomSeed);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Prefs = new Prefs(Options.DataDirectory, Log);
        PersistentScene = new Scene("Persistent");
        ActiveScene = new Scene("Untitled");
        scenes.Add(ActiveScene);
        current = this;
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Animation = new AnimationSystem(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem();
    }

    /// <summary>The world running on this thread (set when a world is made or steps).</summary>
    public static World Current => current ?? throw new InvalidOperationException("no world is running on this thread");
    /// <summary>The world running on this thread, or null.</summary>
    public static World? CurrentOrNull => current;

    /// <summary>Makes this the current world of the thread.</summary>
    public void MakeCurrent() => current = this;

    public WorldOptions Options { get; }
    public Clock Clock { get; } = new();
    public Input Input { get; } = new();
    public Logger Log { get; }
    public Rng Random { get; }
    public Prefs Prefs { get; }
    public PhysicsWorld Physics { get; }
    public TweenRunner Tweens { get; }
    public AnimationSystem Animation { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public RoutineScheduler Routines { get; }
    internal Lifecycle Lifecycle { get; }
    public IRenderer? Renderer { get; set; }

    /// <summary>Counts placement changes of live nodes; systems that cache world poses compare it.</summary>
    internal int PlacementEpoch;

    /// <summary>The content library (throws when the world was made without a content folder).</summary>
    public ContentLibrary Content => content ??= Options.ContentRoot != null
        ? new ContentLibrary(Options.ContentRoot, this)
        : throw new InvalidOperationException("this world has no content folder");

    public bool HasContent => Options.ContentRoot != null;

    public Scene ActiveScene { get; private set; }
    /// <summary>Nodes kept across scene loads.</summary>
    public Scene PersistentScene { get; }
    public IReadOnlyList<Scene> Scenes => scenes;

    /// <summary>Set when the game asked to quit (after OnQuit ran).</summary>
    public bool QuitRequested { get; private set; }
    /// <summary>The platform's exit request (window close, Escape); the game's handler decides.</summary>
    public event Action? ExitRequested;
    /// <summary>Whether anything handles <see cref="ExitRequested"/>; hosts quit outright when nothing does.</summary>
    public bool HasExitHandler => ExitRequested != null;
    public bool Focused { get; private set; } = true;
    public int VibrateCount { get; private set; }

    // --- services and singletons ---

    /// <summary>The service or singleton of type T, or null.</summary>
    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var o) ? (T)o : null;
    /// <summary>Sets the service of type T (null removes it).</summary>
    public void Set<T>(T? value) where T : class
    {
        if (value == null) services.Remove(typeof(T));
        else services[typeof(T)] = value;
    }

    /// <summary>The service of type T, made and kept on first use.</summary>
    public T GetOrCreate<T>(Func<T> make) where T : class
    {
        if (services.TryGetValue(typeof(T), out var o)) return (T)o;
        var v = make();
        services[typeof(T)] = v;
        return v;
    }

    /// <summary>Counts and logs a vibration request (no device here).</summary>
    public void Vibrate()
    {
        VibrateCount++;
        Log.Info("vibrate");
    }

    // --- nodes ---

    /// <summary>Makes a live node under a parent, or as a root of the active scene.</summary>
    public Node CreateNode(string name, Node? parent = null)
    {
        var n = new Node(name);
        if (parent != null) n.SetParent(parent, false);
        else AddRoot(n);
        return n;
    }

    /// <summary>Places a detached tree into the active scene as a root; its components start their lifecycle.</summary>
    public void AddRoot(Node node) => AddRoot(node, ActiveScene);

    internal void AddRoot(Node node, Scene scene)
    {
        if (node.World != null) throw new InvalidOperationException($"'{node.Name}' is already in a world");
        if (node.Parent != null) throw new InvalidOperationException($"'{node.Name}' has a parent");
        node.rootScene = scene;
        scene.roots.Add(node);
        Lifecycle.Attach(node);
    }

    /// <summary>Keeps a root node when later scenes replace the active one.</summary>
    public void KeepAcrossScenes(Node node)
    {
        var root = node.Root;
        if (root.rootScene == PersistentScene) return;
        root.rootScene?.roots.Remove(root);
        root.rootScene = PersistentScene;
        PersistentScene.roots.Add(root);
    }

    /// <summary>Deep copy of a node tree with its components and authored fields, placed under parent (or as a root).</summary>
    public Node Instantiate(Node source, Node? parent = null, bool keepWorldPlacement = false)
    {
        var copy = NodeCloner.Clone(source);
        // a root copy of a live node, or a parented one asked to, starts where the source is in the world
        if (parent != null ? keepWorldPlacement : source.IsLive)
        {
            copy.Transform.LocalPosition = source.Transform.Position;
            copy.Transform.LocalRotation = source.Transform.Rotation;
            if (parent == null) copy.Transform.LocalScale = source.Transform.LossyScale;
        }
        if (parent != null) copy.SetParent(parent, keepWorldPlacement);
        else AddRoot(copy);
        return copy;
    }

    /// <summary>A copy of a template's tree under parent, or as a root.</summary>
    public Node Instantiate(Template template, Node? parent = null) => Instantiate(template.Root, parent);

    /// <summary>Copies the component's node tree and returns the copy's matching component.</summary>
    public T Instantiate<T>(T component, Node? parent = null) where T : Component
    {
        var copy = Instantiate(component.Node, parent);
        int index = component.Node.components.IndexOf(component);
        return (T)copy.components[index];
    }

    /// <summary>Destroys a node tree at the end of the frame.</summary>
    public void Destroy(Node? node)
    {
        if (node == null || node.IsDestroyed || node.destroyQueued) return;
        node.destroyQueued = true;
        pendingDestroy.Add(node);
    }

    /// <summary>Destroys a component at the end of the frame.</summary>
    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        pendingComponentDestroy.Add(component);
    }

    /// <summary>Destroys a node tree at once.</summary>
    public void DestroyNow(Node node)
    {
        if (node.World == this) Lifecycle.DestroyNode(node);
        else if (node.World == null) node.IsDestroyed = true;
    }

    /// <summary>First node with this path from a root ("Canvas/DlgRoot"), active or not, in any scene.</summary>
    public Node? FindNode(string path)
    {
        int slash = path.IndexOf('/');
        var rootName = slash < 0 ? path.AsSpan() : path.AsSpan(0, slash);
        for (int i = 0; i <= scenes.Count; i++)
            foreach (var r in SceneAt(i).roots)
                if (rootName.SequenceEqual(r.Name))
                {
                    var n = slash < 0 ? r : r.Find(path.AsSpan(slash + 1));
                    if (n != null) return n;
                }
        return null;
    }

    /// <summary>First T in any scene, roots in order, then the persistent scene.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i <= scenes.Count; i++)
            foreach (var r in SceneAt(i).roots)
            {
                var c = r.GetComponentInChildren<T>(includeInactive);
                if (c != null) return c;
            }
        return null;
    }

    /// <summary>Adds every T of every scene to a list.</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (int i = 0; i <= scenes.Count; i++)
            foreach (var r in SceneAt(i).roots) r.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>First active node with this tag in any scene.</summary>
    public Node? FindWithTag(string tag)
    {
        for (int i = 0; i <= scenes.Count; i++)
            foreach (var r in SceneAt(i).roots)
            {
                var n = FindTag(r, tag);
                if (n != null) return n;
            }
        return null;
    }

    static Node? FindTag(Node n, string tag)
    {
        if (!n.ActiveInHierarchy) return null;
        if (n.Tag == tag) return n;
        foreach (var c in n.ChildList)
        {
            var r = FindTag(c, tag);
            if (r != null) return r;
        }
        return null;
    }

    // the finds walk the loaded scenes, then the persistent one, without an iterator (games call them per frame)
    Scene SceneAt(int i) => i < scenes.Count ? scenes[i] : PersistentScene;

    // --- scenes ---

    /// <summary>Loads a scene from content at once, replacing the active scene.</summary>
    public Scene LoadScene(string name)
    {
        var roots = Content.LoadSceneRoots(name);
        return ActivateScene(name, roots);
    }

    /// <summary>Starts loading a scene in the background; it activates once loaded and allowed.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        var op = new SceneLoad(name) { readyFrame = Clock.FrameCount + 2 };
        sceneLoads.Add(op);
        StartWarming();
        return op;
    }

    Scene ActivateScene(string name, List<Node> roots)
    {
        var scene = BeginSwitch(name);
        foreach (var r in roots) AddRoot(r, scene);
        return scene;
    }

    Scene BeginSwitch(string name)
    {
        var old = ActiveScene;
        var scene = new Scene(name);
        scenes.Add(scene);
        ActiveScene = scene;
        foreach (var r in old.roots.ToArray()) Lifecycle.DestroyNode(r);
        old.IsLoaded = false;
        scenes.Remove(old);
        return scene;
    }

    // A background load's scene switching on over several calls of Step (see ActivationSliceMs): its roots join
    // one after another, each in pieces, exactly as a switch in one call would run them.
    sealed class SceneSwitch(SceneLoad load, Scene scene, List<Node> roots)
    {
        public readonly SceneLoad Load = load;
        public readonly Scene Scene = scene;
        public readonly List<Node> Roots = roots;
        public int Next;
        public Lifecycle.Attaching? Attaching;
    }

    SceneSwitch? switching;

    // true once every root has joined; false when the slice ran out first
    bool ContinueSwitch(long deadline)
    {
        var s = switching!;
        while (true)
        {
            if (s.Attaching != null)
            {
                if (!Lifecycle.ContinueAttach(s.Attaching, deadline)) return false;
                s.Attaching = null;
            }
            if (s.Next == s.Roots.Count) break;
            var root = s.Roots[s.Next++];
            if (root.World != null) throw new InvalidOperationException($"'{root.Name}' is already in a world");
            root.rootScene = s.Scene;
            s.Scene.roots.Add(root);
            s.Attaching = Lifecycle.BeginAttach(root);
            if (Past(deadline)) return false;
        }
        switching = null;
        FinishLoad(s.Load, s.Scene);
        return true;
    }

    void FinishLoad(SceneLoad op, Scene scene)
    {
        op.Scene = scene;
        op.loadedRoots = null;
        op.Progress = 1f;
        op.IsDone = true;
    }

    /// <summary>Whether a timestamp deadline of a sliced step has passed (never for long.MaxValue, no deadline).</summary>
    internal static bool Past(long deadline) => deadline != long.MaxValue && System.Diagnostics.Stopwatch.GetTimestamp() > deadline;

    /// <summary>True while a scene loads in the background.</summary>
    public bool IsLoadingScene => sceneLoads.Count > 0;

    /// <summary>True while a background load has read its scene and waits for its activation.</summary>
    public bool IsSceneReadAhead
    {
        get
        {
            for (int i = 0; i < sceneLoads.Count; i++)
                if (sceneLoads[i].loadedRoots != null) return true;
            return false;
        }
    }

    /// <summary>
    /// Milliseconds of each frame a background scene load may spend reading its file (the loading screen draws
    /// little, and the game's scene must be read within its 100 frames).
    /// </summary>
    public const double SceneReadBudgetMs = 10.0;

    /// <summary>
    /// What the next frame's background read may spend, at most <see cref="SceneReadBudgetMs"/>: a host whose
    /// frames cost more than the step (a window drawing on software GL) lowers it to keep its frames short.
    /// </summary>
    public double SceneReadAllowanceMs { get; set; } = SceneReadBudgetMs;

    /// <summary>Milliseconds the last step spent reading a background scene.</summary>
    public double LastSceneReadMs { get; private set; }

    // A slice of the read: a large scene takes several frames instead of one long one. NOTE: once activation is
    // allowed the rest is read at once, so the scene always arrives on the same frame however slow the machine
    // (recorded inputs count frames from the start).
    void ReadSome(SceneLoad op, bool toTheEnd)
    {
        op.steps ??= Content.LoadSceneSteps(op.SceneName, op.reading).GetEnumerator();
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        if (CollectWhileReading) CollectYoung();
        double budget = Math.Min(SceneReadBudgetMs, SceneReadAllowanceMs);
        try
        {
            // a slice takes one step at least: a collection longer than the slice must not stall the read
            for (bool first = true; first || toTheEnd || System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds < budget; first = false)
            {
                if (op.steps.MoveNext()) continue;
                op.steps.Dispose();
                op.steps = null;
                op.loadedRoots = op.reading;
                return;
            }
        }
        finally
        {
            LastSceneReadMs += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    /// <summary>
    /// Whether each slice of a background read begins by collecting the young objects, once the process has made
    /// <see cref="ReadCollectBytes"/> since the last such collection. A scene being read is nearly all
    /// survivors: left to the collector's own budget, one pause copies ten or more MB of them (15 to 25 ms, mid
    /// slice); collected a slice at a time, each pause holds only what the last slice made, and counts in the
    /// slice's time. For hosts whose frames must stay short; off by default (a process that runs many worlds
    /// side by side, the tests, would pause them all).
    /// </summary>
    public bool CollectWhileReading { get; set; }

    /// <summary>Bytes the process makes between two collections of a background read (see <see cref="CollectWhileReading"/>).</summary>
    public const long ReadCollectBytes = 1 << 20;

    /// <summary>Collections run by background reads so far (see <see cref="CollectWhileReading"/>).</summary>
    internal int ReadCollections { get; private set; }

    long collectedAt;

    void CollectYoung()
    {
        // all threads count: the files are parsed on workers
        if (GC.GetTotalAllocatedBytes() - collectedAt < ReadCollectBytes) return;
        // NOTE: not blocking, or a call that comes while the old generation is collected in the background waits
        // for that collection to end (20 to 30 ms); the young one itself still blocks
        GC.Collect(1, GCCollectionMode.Forced, blocking: false);
        collectedAt = GC.GetTotalAllocatedBytes();
        ReadCollections++;
    }

    /// <summary>
    /// Starts compiling the code of the content's components and their assemblies on a worker (once a process; a
    /// background scene load starts it too). On a cold start the loading frames and the activation frame would
    /// otherwise compile every method they first run on the main thread. It needs nothing of a scene.
    /// </summary>
    public void StartWarming()
    {
        if (warming) return;
        warming = true;
        CodeWarmer.Start(Content.Types.Components, Content.Types.Assemblies);
    }

    bool warming;

    void ProcessSceneLoads()
    {
        for (int i = 0; i < sceneLoads.Count; i++)
        {
            var op = sceneLoads[i];
            if (op.loadedRoots == null && op.Error == null)
            {
                try { ReadSome(op, op.AllowActivation); }
                catch (ContentException e)
                {
                    op.Error = e.Message;
                    // a scene that is not there is a load that never finishes; a damaged one ends the start
                    // with its message, as it does for a scene loaded at once
                    if (Content.HasScene(op.SceneName))
                    {
                        sceneLoads.RemoveAt(i);
                        throw;
                    }
                    Log.Error(e.Message);
                }
                op.Progress = op.loadedRoots != null ? 0.9f : op.steps != null ? 0.5f : 0f;
            }
            if (op.loadedRoots != null && op.AllowActivation && Clock.FrameCount >= op.readyFrame)
            {
                sceneLoads.RemoveAt(i);
                i--;
                if (double.IsPositiveInfinity(ActivationSliceMs)) FinishLoad(op, ActivateScene(op.SceneName, op.loadedRoots));
                else
                {
                    // the rest of this frame waits for the switch; other loads wait for the next frame
                    switching = new SceneSwitch(op, BeginSwitch(op.SceneName), op.loadedRoots);
                    return;
                }
            }
        }
    }

    // --- platform events ---

    /// <summary>The window gained or lost focus; delivered at the start of the next frame.</summary>
    public void SetFocus(bool focused) => focusEvents.Add(focused);

    /// <summary>The platform asks the game to exit (window close, Escape, back key).</summary>
    public void RequestExit()
    {
        current = this;
        ExitRequested?.Invoke();
    }

    /// <summary>Quits the game: every live behaviour gets OnQuit, then <see cref="QuitRequested"/> is set.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        current = this;
        ForEachBehaviour(behaviours, static b => b.CallQuit(), "OnQuit");
        QuitRequested = true;
        Prefs.Flush();
    }

    // --- the frame ---

    internal void Register(Behaviour b)
    {
        if (b.registration != 0) return;
        // its methods for animation events and messages are read when it first comes on, not at its first event
        MethodCalls.Prepare(b.GetType());
        b.registration = ++registrations;
        behaviours.Add(b);
        var phases = BehaviourList.Of(b.GetType());
        if ((phases & Phases.PhysicsStep) != 0) physicsSteppers.Add(b);
        if ((phases & Phases.Frame) != 0) framers.Add(b);
        if ((phases & Phases.LateFrame) != 0) lateFramers.Add(b);
        if (!b.started) pendingStart.Add(b);
    }

    internal void Unregister(Behaviour b)
    {
        if (b.registration == 0) return;
        b.registration = 0;
        behaviours.Left();
        var phases = BehaviourList.Of(b.GetType());
        if ((phases & Phases.PhysicsStep) != 0) physicsSteppers.Left();
        if ((phases & Phases.Frame) != 0) framers.Left();
        if ((phases & Phases.LateFrame) != 0) lateFramers.Left();
    }

    internal void SetFrameRest(Behaviour b, bool rest) => framers.SetResting(b, rest);

    void Compact()
    {
        if (iterating > 0) return;
        behaviours.Compact();
        physicsSteppers.Compact();
        framers.Compact();
        lateFramers.Compact();
    }

    /// <summary>Behaviours that are live, active and enabled.</summary>
    public int BehaviourCount => behaviours.LiveCount;

    void RunStarts() => RunStarts(long.MaxValue);

    // true once every waiting start ran; false when the deadline passed first (the next call goes on from there)
    bool RunStarts(long deadline)
    {
        for (; startIndex < pendingStart.Count; startIndex++)
        {
            var b = pendingStart[startIndex];
            if (b.started || !b.IsActiveAndEnabled) continue;
            b.started = true;
            try { b.CallStart(); }
            catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.OnStart on '{b.node?.Name}'"); }
            if (Past(deadline))
            {
                startIndex++;
                return false;
            }
        }
        startIndex = 0;
        // starts can enable more behaviours; keep those that still wait
        pendingStart.RemoveAll(static b => b.started);
        return true;
    }

    int startIndex;

    // a behaviour switched on during a pass waits for the next one; one switched off is skipped
    void ForEachBehaviour(BehaviourList list, Action<Behaviour> call, string what)
    {
        Compact();
        iterating++;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list.Due(i);
            if (b == null || !b.IsActiveAndEnabled) continue;
            try { call(b); }
            catch (Exception e) { Log.Exception(e, $"{b.GetType().Name}.{what} on '{b.node?.Name}'"); }
        }
        iterating--;
        Compact();
    }

    static readonly Action<Behaviour> CallFrame = static b => b.CallFrame();
    static readonly Action<Behaviour> CallLateFrame = static b => b.CallLateFrame();
    static readonly Action<Behaviour> CallPhysicsStep = static b => b.CallPhysicsStep();
    static readonly Action<Behaviour> CallFocusOn = static b => b.CallFocus(true);
    static readonly Action<Behaviour> CallFocusOff = static b => b.CallFocus(false);

    /// <summary>
    /// Milliseconds one call of <see cref="Step"/> may spend switching a background load's scene on and running
    /// its starts. A host whose frames must stay short (a window) lowers it: the switch then takes several calls,
    /// each of which stops inside the world's frame (<see cref="IsMidStep"/>), and the next call goes on with
    /// that same frame. The world sees one frame either way. Infinite by default: the switch runs in one call.
    /// </summary>
    public double ActivationSliceMs { get; set; } = double.PositiveInfinity;

    /// <summary>True when the last <see cref="Step"/> stopped inside its frame; the next call (its time ignored) goes on with it.</summary>
    public bool IsMidStep => stage != StepStage.None;

    /// <summary>True when the last <see cref="Step"/> stopped with a newly switched-on scene set up and started, before the rest of its frame.</summary>
    public bool IsSceneSetUp => stage == StepStage.SetUp;

    enum StepStage { None, Switching, Starting, SetUp }
    StepStage stage;

    /// <summary>Runs one frame of the given real length in seconds (or goes on with the frame the last call stopped in).</summary>
    public void Step(float deltaSeconds)
    {
        current = this;
        long deadline = double.IsPositiveInfinity(ActivationSliceMs) ? long.MaxValue
            : System.Diagnostics.Stopwatch.GetTimestamp() + (long)(ActivationSliceMs * System.Diagnostics.Stopwatch.Frequency / 1000.0);
        if (stage == StepStage.None)
        {
            Clock.BeginFrame(deltaSeconds);
            Input.BeginFrame();
            LastSceneReadMs = 0;
            if (sceneLoads.Count > 0) ProcessSceneLoads();
            if (switching != null) stage = StepStage.Switching;
        }
        if (stage == StepStage.Switching)
        {
            if (!ContinueSwitch(deadline)) return;
            stage = StepStage.Starting;
            if (Past(deadline)) return;
        }
        if (stage == StepStage.Starting)
        {
            // as the first physics step would, but a slice at a time
            if (!focusAndUiDone)
            {
                DeliverFocus();
                Ui.ProcessInput();
                focusAndUiDone = true;
            }
            if (!RunStarts(deadline)) return;
            // a stop before the rest of the frame, for the host to get the new scene's first drawing ready
            stage = StepStage.SetUp;
            return;
        }
        stage = StepStage.None;
        if (!focusAndUiDone)
        {
            DeliverFocus();
            Ui.ProcessInput();
        }
        focusAndUiDone = false;

        while (Clock.TryTakePhysicsStep())
        {
            RunStarts();
            Clock.inPhysicsStep = true;
            ForEachBehaviour(physicsSteppers, CallPhysicsStep, "OnPhysicsStep");
            Physics.Step(Clock.FixedDeltaTime);
            Routines.RunPhysicsPhase();
            Clock.inPhysicsStep = false;
        }

        RunStarts();
        ForEachBehaviour(framers, CallFrame, "OnFrame");
        Routines.RunFramePhase();
        Tweens.Advance(Clock.FrameDeltaTime, Clock.UnscaledDeltaTime);
        Animation.Advance(Clock.FrameDeltaTime);
        Audio.Advance(Clock.UnscaledDeltaTime);
        ForEachBehaviour(lateFramers, CallLateFrame, "OnLateFrame");

        if (Renderer != null)
        {
            try { Renderer.Draw(this); }
            catch (Exception e) { Log.Exception(e, "drawing"); }
        }

        Routines.RunEndOfFramePhase();
        FlushDestroys();
    }

    bool focusAndUiDone;

    void DeliverFocus()
    {
        for (int i = 0; i < focusEvents.Count; i++)
        {
            Focused = focusEvents[i];
            ForEachBehaviour(behaviours, Focused ? CallFocusOn : CallFocusOff, "OnFocus");
        }
        focusEvents.Clear();
    }

    void FlushDestroys()
    {
        // destroys asked for by OnDestroyed steps wait for the next frame; the two lists swap so nothing is copied
        if (pendingComponentDestroy.Count > 0)
        {
            (pendingComponentDestroy, flushingComponents) = (flushingComponents, pendingComponentDestroy);
            for (int i = 0; i < flushingComponents.Count; i++) Lifecycle.DestroyComponent(flushingComponents[i]);
            flushingComponents.Clear();
        }
        if (pendingDestroy.Count > 0)
        {
            (pendingDestroy, flushingNodes) = (flushingNodes, pendingDestroy);
            for (int i = 0; i < flushingNodes.Count; i++)
            {
                var n = flushingNodes[i];
                if (n.World == this) Lifecycle.DestroyNode(n);
                else n.IsDestroyed = true;
            }
            flushingNodes.Clear();
        }
    }
}
