using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>Shows the picture of the equipped gun, following it as it changes (the lobby stand, the merge dialog's view).</summary>
public sealed class EquippedGun : Behaviour
{
    [NonSerialized] int shown = -1;

    protected override void OnFrame()
    {
        int level = AppData.Instance.curTank;
        if (level == shown) return;
        shown = level;
        var image = GetComponent<UiImage>();
        if (image != null && DragOnPic.Picture(level) is { } sprite) image.Sprite = sprite;
    }
}
