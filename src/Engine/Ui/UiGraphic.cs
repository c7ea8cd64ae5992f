using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>
/// Something drawn in a UI rectangle: a colour (its alpha included), whether it takes touches, and the final
/// colour drawing uses (alpha multiplied by the enclosing <see cref="UiGroup"/>s, tinted by a control's state).
/// </summary>
public abstract class UiGraphic : Component
{
    UiRect? rect;

    /// <summary>Colour and alpha; images multiply their sprite by it.</summary>
    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>Whether this graphic takes touches (and so hides what lies beneath from the pointer).</summary>
    [Authored] public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into the colour by controls (a pressed or disabled button); white when no control tints it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The rectangle of this graphic's node (added when it has none).</summary>
    public UiRect Rect => rect ??= Node.GetComponent<UiRect>() ?? Node.AddComponent<UiRect>();

    /// <summary>The colour to draw with: colour times tint, alpha times the enclosing groups' alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * Tint;
            return c with { A = c.A * UiGroup.AlphaAt(Node) };
        }
    }

    /// <summary>The canvas-space clip rectangle set by masks above this graphic, when <see cref="Clipped"/>.</summary>
    public Rect ClipRect { get; internal set; }
    /// <summary>Whether a mask above clips this graphic (filled in with the draw list).</summary>
    public bool Clipped { get; internal set; }

    /// <summary>Whether a point in the rectangle's local space hits this graphic.</summary>
    public virtual bool HitsLocalPoint(Vector2 local) => Rect.LocalRect.Contains(local);

    protected override void OnCreate() => _ = Rect;
}
