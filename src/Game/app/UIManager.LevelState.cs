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

    /// <summary>The short text of a large number: an integer below 1000, else one cut decimal and K, M, B, ...</summary>
    public string SetNumGUI(double num)
    {
        if (num < 1000) return ((int)(float)num).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string[] suffixes = { "K", "M", "B", "T", "P", "E", "Z", "Y", "S" };
        double bound = 1000;
        foreach (var suffix in suffixes)
        {
            if (num < bound * 1000)
            {
                var text = (num / bound).ToString(System.Globalization.CultureInfo.InvariantCulture);
                int dot = text.IndexOf('.');
                return (dot < 0 || dot + 2 > text.Length ? text : text[..(dot + 2)]) + suffix;
            }
            bound *= 1000;
        }
        return "";
    }
}
