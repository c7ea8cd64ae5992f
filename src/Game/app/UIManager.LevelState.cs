namespace Farsight.Game.app;

// The level state and UI services of the UI manager; only the members the start-up and the lobby use so far.
public sealed partial class UIManager
{
    /// <summary>Play-order number of the running or chosen story level.</summary>
    [NonSerialized] public int id;
    /// <summary>The content level.</summary>
    [NonSerialized] public int levelId = 1;
    [NonSerialized] public bool synthesisBool;
    [NonSerialized] public float width;
    [NonSerialized] public float height;

    public Node? buttom;
    public Node? disableBtn;
    public Node? logoObj;

    /// <summary>Sizes the dice board's render texture to the screen.</summary>
    public void SetDiceRenderTexture() { }
}
