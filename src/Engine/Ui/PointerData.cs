using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>
/// The pointer as UI events see it: screen positions (pixels, origin bottom left, +Y up), this frame's movement,
/// the node under the pointer, and the nodes that took the press and the drag. One record per world, reused.
/// </summary>
public sealed class PointerData
{
    internal PointerData(UiSystem ui) => Ui = ui;

    public UiSystem Ui { get; }
    /// <summary>Always 0: the one finger (the mouse acts as it).</summary>
    public int PointerId => 0;
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The topmost node under the pointer that takes touches, or null.</summary>
    public Node? Hovered { get; internal set; }
    /// <summary>The topmost UI hit under the pointer this frame (its node is <see cref="Hovered"/>).</summary>
    public UiHit? CurrentHit { get; internal set; }
    /// <summary>The node under the pointer when it went down (before looking for a handler).</summary>
    public Node? PressedRaw { get; internal set; }
    /// <summary>The node that took the press (a pointer-down or else a click handler), or null.</summary>
    public Node? PressNode { get; internal set; }
    /// <summary>The node that takes drag events, or null.</summary>
    public Node? DragNode { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>Whether releasing now would still count as a click.</summary>
    public bool EligibleForClick { get; internal set; }
    public bool Held { get; internal set; }
}
