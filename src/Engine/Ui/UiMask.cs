using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>Clips drawing and touches of everything below it to its rectangle (a scroll view's viewport).</summary>
public sealed class UiMask : Component
{
    UiRect? rect;

    public UiRect Rect => rect ??= Node.GetComponent<UiRect>() ?? Node.AddComponent<UiRect>();

    protected override void OnCreate() => _ = Rect;
}
