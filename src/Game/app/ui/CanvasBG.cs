using Farsight.Engine.Ui;

namespace Farsight.Game.app;

/// <summary>The UI canvas background, whose picture a level can switch.</summary>
public sealed class CanvasBG : MonoSingleton<CanvasBG>
{
    public List<Sprite> bgList = new();
    public UiImage? bg;

    /// <summary>Shows background picture <paramref name="id"/>.</summary>
    public void ChangeBg(int id)
    {
        if (bg == null || id < 0 || id >= bgList.Count)
        {
            Log.Error($"CanvasBG: no background picture {id}");
            return;
        }
        bg.Sprite = bgList[id];
    }
}
