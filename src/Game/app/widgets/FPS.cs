using Farsight.Engine.Ui;

namespace Farsight.Game.app;

/// <summary>A frame-rate counter: frames counted over <see cref="updateInterval"/> seconds, shown in a text; nothing refers to it.</summary>
public sealed class FPS : Behaviour
{
    public float updateInterval = 0.5f;
    public UiText? text;
    [NonSerialized] public float fps;

    int frames;
    float elapsed;

    protected override void OnFrame()
    {
        frames++;
        elapsed += World.Clock.UnscaledDeltaTime;
        if (elapsed < updateInterval || elapsed <= 0) return;
        fps = frames / elapsed;
        frames = 0;
        elapsed = 0;
        if (text != null) text.Text = fps.ToString("F1", System.Globalization.CultureInfo.InvariantCulture);
    }
}
