using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>
/// The world's UI: its canvases, layout, hit tests and pointer events. Each frame, before the physics steps, it
/// lays the canvases out and turns this frame's pointer input into <see cref="UiEvents"/> (see there for the
/// order). "All UI nodes under a point, nearest first" is <see cref="Raycast"/>; "is the finger over UI" is
/// <see cref="IsPointerOverUi"/>. Drawing walks <see cref="BuildDrawList"/>.
/// </summary>
public sealed class UiSystem
{
    readonly World world;
    readonly List<Canvas> canvases = new();
    readonly List<UiHit> hits = new();
    readonly List<UiGraphic> drawList = new();
    readonly List<Node> hoverChain = new();
    readonly List<Node> newChain = new();
    readonly List<Component> sendBuffer = new();
    readonly PointerData pointer;
    ITextMeasurer measurer = new HeadlessTextMeasurer();
    Vector4 safeInsets;
    int hitFrame = -1;
    Node? frameHovered;

    internal UiSystem(World world)
    {
        this.world = world;
        pointer = new PointerData(this);
    }

    /// <summary>The canvases in drawing order (lowest sort order first; equal ones in the order they were switched on).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The pointer record UI events receive.</summary>
    public PointerData Pointer => pointer;

    /// <summary>Screen pixels the pointer must move while held before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>When off, no pointer events are sent (hit tests still answer).</summary>
    public bool EventsEnabled { get; set; } = true;

    /// <summary>Glyph metrics for text layout; the window host sets its font's, headless runs keep the fixed fallback.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => measurer;
        set
        {
            measurer = value ?? new HeadlessTextMeasurer();
            MeasurerVersion++;
        }
    }

    internal int MeasurerVersion { get; private set; }

    /// <summary>The part of the screen clear of notches and rounded corners, in screen pixels (the whole screen unless set).</summary>
    public Rect SafeArea
    {
        get
        {
            var input = world.Input;
            return new Rect(safeInsets.X, safeInsets.Y,
                MathF.Max(0f, input.ScreenWidth - safeInsets.X - safeInsets.Z),
                MathF.Max(0f, input.ScreenHeight - safeInsets.Y - safeInsets.W));
        }
    }

    /// <summary>Sets the unsafe bands at the screen's edges, in screen pixels (hosts and tests).</summary>
    public void SetSafeAreaInsets(float left, float bottom, float right, float top)
        => safeInsets = new Vector4(MathF.Max(0f, left), MathF.Max(0f, bottom), MathF.Max(0f, right), MathF.Max(0f, top));

    internal void AddCanvas(Canvas c)
    {
        if (canvases.Contains(c)) return;
        int i = canvases.Count;
        while (i > 0 && canvases[i - 1].SortOrder > c.SortOrder) i--;
        canvases.Insert(i, c);
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    // --- layout ---

    /// <summary>Brings every rectangle up to date: anchors follow parent sizes, grid layouts place their children.</summary>
    public void Layout()
    {
        for (int i = 0; i < canvases.Count; i++)
            if (!IsNested(canvases[i])) LayoutNode(canvases[i].Node);
    }

    // a canvas inside another is drawn and hit as part of the outer one
    static bool IsNested(Canvas c) => !c.IsRoot;

    static void LayoutNode(Node n)
    {
        if (!n.ActiveInHierarchy) return;
        var rect = n.GetComponent<UiRect>();
        if (rect != null)
        {
            rect.Pull();
            rect.Push(false);
        }
        var grid = n.GetComponent<UiGridLayout>();
        if (grid != null && grid.IsActiveAndEnabled) grid.Arrange();
        var kids = n.Children;
        for (int i = 0; i < kids.Count; i++) LayoutNode(kids[i]);
    }

    // --- hit tests ---

    /// <summary>
    /// Every UI graphic under a screen point that takes touches, nearest (drawn last) first. Skips inactive nodes,
    /// disabled graphics, graphics that are not raycast targets, subtrees whose group blocks no raycasts, and
    /// points outside a mask above. The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<UiHit> Raycast(Vector2 screenPoint)
    {
        hits.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || IsNested(c)) continue;
            var cp = c.ScreenToCanvas(screenPoint);
            CollectHits(c, c.Node, screenPoint, cp, true, false, default);
        }
        hits.Reverse();
        return hits;
    }

    /// <summary>The topmost UI node under a screen point, or null.</summary>
    public Node? TopNodeAt(Vector2 screenPoint)
    {
        var list = Raycast(screenPoint);
        return list.Count > 0 ? list[0].Node : null;
    }

    /// <summary>Whether the finger (0; -1 also means it, as the mouse) is over a UI graphic that takes touches.</summary>
    public bool IsPointerOverUi(int pointerId = 0)
    {
        if (pointerId is not (0 or -1)) return false;
        var input = world.Input;
        if (pointerId == 0 && !input.PointerHeld && !input.PointerUp) return false;
        if (hitFrame == world.Clock.FrameCount) return frameHovered != null;
        return TopNodeAt(input.PointerPosition) != null;
    }

    void CollectHits(Canvas canvas, Node n, Vector2 screen, Vector2 canvasPoint, bool blocks, bool clipped, Rect clip)
    {
        if (!n.ActiveInHierarchy) return;
        var comps = n.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is UiGroup g && g.Enabled)
            {
                if (g.IgnoreParentGroups) blocks = true;
                if (!g.BlocksRaycasts) blocks = false;
            }
        }
        ClipToMask(n, ref clipped, ref clip);
        if (blocks && (!clipped || clip.Contains(canvasPoint)))
        {
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not UiGraphic gr || !gr.IsActiveAndEnabled || !gr.RaycastTarget) continue;
                if (gr.Rect.ScreenToLocal(screen, out var local) && gr.HitsLocalPoint(local))
                {
                    hits.Add(new UiHit(n, gr, canvas));
                    break;
                }
            }
        }
        var kids = n.Children;
        for (int i = 0; i < kids.Count; i++) CollectHits(canvas, kids[i], screen, canvasPoint, blocks, clipped, clip);
    }

    // a live mask on the node narrows the clip its subtree is drawn and hit within
    static void ClipToMask(Node n, ref bool clipped, ref Rect clip)
    {
        var mask = n.GetComponent<UiMask>();
        if (mask == null || !mask.IsActiveAndEnabled) return;
        var r = mask.Rect.CanvasRect;
        clip = clipped ? Intersect(clip, r) : r;
        clipped = true;
    }

    static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }

    // --- drawing ---

    /// <summary>
    /// Lays out, then lists every visible graphic in drawing order (canvas by canvas, hierarchy order, later
    /// siblings on top), with <see cref="UiGraphic.ClipRect"/> set from masks above. The list is reused.
    /// </summary>
    public IReadOnlyList<UiGraphic> BuildDrawList()
    {
        Layout();
        drawList.Clear();
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsActiveAndEnabled && !IsNested(canvases[i])) CollectDraw(canvases[i].Node, false, default);
        return drawList;
    }

    void CollectDraw(Node n, bool clipped, Rect clip)
    {
        if (!n.ActiveInHierarchy) return;
        ClipToMask(n, ref clipped, ref clip);
        var comps = n.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not UiGraphic g || !g.IsActiveAndEnabled) continue;
            g.Clipped = clipped;
            g.ClipRect = clip;
            drawList.Add(g);
        }
        var kids = n.Children;
        for (int i = 0; i < kids.Count; i++) CollectDraw(kids[i], clipped, clip);
    }

    // --- events ---

    internal void ProcessInput()
    {
        Layout();
        var input = world.Input;
        bool active = input.PointerHeld || input.PointerUp;
        if (!active)
        {
            hitFrame = -1;
            frameHovered = null;
            return;
        }
        var pos = input.PointerPosition;
        var list = Raycast(pos);
        var top = list.Count > 0 ? list[0] : (UiHit?)null;
        hitFrame = world.Clock.FrameCount;
        frameHovered = top?.Node;
        if (!EventsEnabled) return;

        var d = pointer;
        d.Position = pos;
        d.Delta = input.PointerDelta;
        d.Hovered = frameHovered;
        d.CurrentHit = top;

        if (input.PointerDown)
        {
            d.Held = true;
            d.PressPosition = pos;
            d.PressedRaw = frameHovered;
            d.Dragging = false;
            d.EligibleForClick = true;
            UpdateHover(frameHovered);
            var press = Bubble<UiEvents.IPointerDown>(frameHovered);
            if (press != null) Send<UiEvents.IPointerDown>(press, static (h, e) => h.OnPointerDown(e));
            var click = Bubble<UiEvents.IClick>(frameHovered);
            d.PressNode = press ?? click;
            d.DragNode = Bubble<UiEvents.IDrag>(frameHovered);
        }
        else if (d.Held)
        {
            UpdateHover(frameHovered);
        }

        if (d.Held && d.DragNode != null && !d.DragNode.IsDestroyed)
        {
            if (!d.Dragging && Vector2.Distance(pos, d.PressPosition) >= DragThreshold)
            {
                d.Dragging = true;
                d.EligibleForClick = false;
                Send<UiEvents.IBeginDrag>(d.DragNode, static (h, e) => h.OnBeginDrag(e));
            }
            if (d.Dragging && d.Delta != Vector2.Zero && d.DragNode != null)
                Send<UiEvents.IDrag>(d.DragNode, static (h, e) => h.OnDrag(e));
        }

        if (input.PointerUp && d.Held)
        {
            if (d.PressNode != null) Send<UiEvents.IPointerUp>(d.PressNode, static (h, e) => h.OnPointerUp(e));
            var clickUnder = Bubble<UiEvents.IClick>(frameHovered);
            if (d.EligibleForClick && clickUnder != null && clickUnder == d.PressNode)
                Send<UiEvents.IClick>(clickUnder, static (h, e) => h.OnPointerClick(e));
            if (d.Dragging && d.DragNode != null) Send<UiEvents.IEndDrag>(d.DragNode, static (h, e) => h.OnEndDrag(e));
            UpdateHover(null);
            d.Held = false;
            d.Dragging = false;
            d.PressNode = null;
            d.DragNode = null;
            d.PressedRaw = null;
            d.EligibleForClick = false;
        }
    }

    void UpdateHover(Node? now)
    {
        newChain.Clear();
        for (var n = now; n != null; n = n.Parent) newChain.Add(n);
        // exit what is no longer hovered, innermost first
        for (int i = 0; i < hoverChain.Count; i++)
        {
            var n = hoverChain[i];
            if (!newChain.Contains(n) && !n.IsDestroyed) Send<UiEvents.IPointerExit>(n, static (h, e) => h.OnPointerExit(e));
        }
        for (int i = 0; i < newChain.Count; i++)
        {
            var n = newChain[i];
            if (!hoverChain.Contains(n)) Send<UiEvents.IPointerEnter>(n, static (h, e) => h.OnPointerEnter(e));
        }
        hoverChain.Clear();
        hoverChain.AddRange(newChain);
    }

    /// <summary>The nearest node from this one up that has a live component handling T.</summary>
    static Node? Bubble<T>(Node? from) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
        {
            var comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return n;
        }
        return null;
    }

    void Send<T>(Node node, Action<T, PointerData> call) where T : class
    {
        // handlers may add or remove components; call on a copy
        int start = sendBuffer.Count;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T) sendBuffer.Add(comps[i]);
        int end = sendBuffer.Count;
        for (int i = start; i < end; i++)
        {
            var c = sendBuffer[i];
            if (!c.IsActiveAndEnabled) continue;
            try { call((T)(object)c, pointer); }
            catch (Exception e) { world.Log.Exception(e, $"{c.GetType().Name} UI event on '{node.Name}'"); }
        }
        sendBuffer.RemoveRange(start, end - start);
    }
}
