namespace Farsight.Engine.Core;

/// <summary>A scene loading in the background; it replaces the active scene once loaded and allowed to activate.</summary>
public sealed class SceneLoad : IWaitable
{
    internal SceneLoad(string name) => SceneName = name;

    public string SceneName { get; }

    /// <summary>While false the loaded scene waits; set it to let the scene replace the current one.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>0 to 0.9 while loading, 0.9 while held back, 1 when activated.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public Scene? Scene { get; internal set; }
    public string? Error { get; internal set; }

    internal List<Node>? loadedRoots;
    internal int readyFrame;
    internal IEnumerator<bool>? steps;
    internal readonly List<Node> reading = new();
}
