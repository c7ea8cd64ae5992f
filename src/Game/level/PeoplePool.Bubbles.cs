namespace Farsight.Game.level;

public sealed partial class PeoplePool
{
    // Bubbles of the last level go back to the emote pool without their hide clip; the list starts empty.
    partial void RestoreBubbles()
    {
        if (UIPool.instance is not { } pool) return;
        foreach (var item in pool.uiDelItemList) item.restore();
        pool.uiDelItemList = new List<UIItem>();
    }
}
