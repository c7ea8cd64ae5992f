using System.Collections;
using Farsight.Engine.Ui;

namespace Farsight.Game.app;

/// <summary>A one-line notice that hides itself 1.5 s of game time after it shows.</summary>
public sealed class TipDlg : BaseDlg
{
    /// <summary>The notice text.</summary>
    [NonSerialized] public string tip = "";
    /// <summary>The label that shows <see cref="tip"/>.</summary>
    public UiText? tipText;

    public override void OnShow(object? obj)
    {
        tip = obj?.ToString() ?? "";
        if (tipText != null) tipText.Text = tip;
        // dialogs draw in the order they were made: the toast goes over any made after it (it takes no touches)
        Node.SetAsLastSibling();
        base.OnShow(obj);
        StartRoutine(HideLater());
    }

    // NOTE: the tip only switches itself off; it never goes through HideDlg, so its shown entry stays
    IEnumerator HideLater()
    {
        yield return Wait.Seconds(1.5f);
        OnHide();
    }
}
