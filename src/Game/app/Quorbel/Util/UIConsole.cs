using Farsight.Engine.Ui;

namespace Quorbel.Util;

/// <summary>Gathers the texts of <see cref="Debugger.Log"/> into an on-screen text; nothing in the game uses it.</summary>
public sealed class UIConsole : Behaviour
{
    public UiText? text;
    /// <summary>How many of the newest texts stay on screen.</summary>
    public int maxLines = 20;

    readonly Queue<string> lines = new();

    protected override void OnCreate() => World.Set(this);

    protected override void OnDestroyed()
    {
        if (World.Get<UIConsole>() == this) World.Set<UIConsole>(null);
    }

    public void Add(string line)
    {
        lines.Enqueue(line);
        while (lines.Count > Math.Max(1, maxLines)) lines.Dequeue();
        if (text != null) text.Text = string.Join('\n', lines);
    }
}
