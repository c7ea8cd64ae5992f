namespace Farsight.Game.app;

/// <summary>
/// Base of the full-screen pages (only the lobby page is shown). Virtual steps, in order: <see cref="OnShow"/>
/// (with the show parameter), <see cref="OnHide"/> (with a completion callback), <see cref="Reset"/>.
/// </summary>
public abstract class BaseLayer : Behaviour
{
    [NonSerialized] public object? _param;

    public virtual void OnShow(object? obj)
    {
        _param = obj;
        Node.SetActive(true);
    }

    /// <summary>Switches the page off, then calls the callback when one is given.</summary>
    public virtual void OnHide(Action? callback)
    {
        Node.SetActive(false);
        callback?.Invoke();
    }

    public virtual void Reset() { }
}
