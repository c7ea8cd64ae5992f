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

    /// <summary>Stores the parameter and switches the dialog on.</summary>
    public virtual void OnShow(object? obj)
    {
        _param = obj;
        Node.SetActive(true);
    }

    /// <summary>Switches the dialog off; it stays registered.</summary>
    public virtual void OnHide() => Node.SetActive(false);

    public virtual void Reset() => Log.Info("ReSet");
}
