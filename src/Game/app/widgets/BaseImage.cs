namespace Farsight.Game.app;

/// <summary>Base of the merge grid's gun tile. Virtual steps, in order: <see cref="UpdateId"/>, <see cref="Refresh"/>.</summary>
public abstract class BaseImage : Behaviour
{
    public int id;

    public virtual void UpdateId()
    {
        id++;
        Refresh();
    }

    public virtual void Refresh() { }
}
