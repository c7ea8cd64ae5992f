using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>
/// A texture drawn as it is in the node's rectangle: typically a camera's render texture (a figure preview), or
/// any texture asset the renderer knows. <see cref="UvRect"/> picks the part of the texture shown.
/// </summary>
public sealed class UiRawImage : UiGraphic
{
    /// <summary>The texture shown (a render texture or another texture asset); nothing is drawn without one.</summary>
    [Authored] public IAsset? Texture { get; set; }
    /// <summary>The part of the texture shown, in 0..1 texture coordinates (origin bottom left).</summary>
    [Authored] public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
