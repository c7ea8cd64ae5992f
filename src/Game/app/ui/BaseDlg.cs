using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.app;

/// <summary>
/// Base of every dialog. A dialog is shown while its object is active; it is registered once with the UI manager
/// and never destroyed. Virtual steps, in order: <see cref="OnShow"/> (with the show parameter), <see cref="OnHide"/>,
/// <see cref="Reset"/>.
/// </summary>
public abstract class BaseDlg : Behaviour
{
    public Enums.DlgId id;
    /// <summary>The last show parameter: nothing, a text, an integer or a map of named values.</summary>
    [NonSerialized] public object? _param;

    // the panel the last closing clip shrank, and its size before that
    [NonSerialized] ClipPlayer? shrunkPanel;
    [NonSerialized] System.Numerics.Vector3 panelScale;

    /// <summary>Stores the parameter and switches the dialog on, its panel at full size.</summary>
    public virtual void OnShow(object? obj)
    {
        _param = obj;
        Node.SetActive(true);
        RestorePanel();
    }

    // "CenterOut" leaves the panel small; the next opening brings it back whatever became of the close's follow-up
    void RestorePanel()
    {
        if (shrunkPanel is not { } panel) return;
        shrunkPanel = null;
        panel.Stop();
        panel.Transform.LocalScale = panelScale;
        if (panel.HasClip("CenterIn")) panel.Play("CenterIn");
    }

    /// <summary>Switches the dialog off; it stays registered.</summary>
    public virtual void OnHide() => Node.SetActive(false);

    public virtual void Reset() => Log.Info("ReSet");

    /// <summary>Hands every button under the dialog to <paramref name="handler"/> with the button's node.</summary>
    protected void WireButtons(Action<Node> handler)
    {
        foreach (var button in Node.GetComponentsInChildren<UiButton>(true))
        {
            var node = button.Node;
            button.AddListener(() => handler(node));
        }
    }

    /// <summary>Plays the panel's "CenterOut" and runs <paramref name="closed"/> once it stops (at once without a clip player).</summary>
    protected void CloseWithClip(ClipPlayer? anim, Action closed)
    {
        if (anim == null)
        {
            closed();
            return;
        }
        if (shrunkPanel == null)
        {
            shrunkPanel = anim;
            panelScale = anim.Transform.LocalScale;
        }
        anim.Play("CenterOut");
        StartRoutine(UIManager.Instance.AnimListener(anim, "CenterOut", closed));
    }
}
