using Farsight.Engine.Animation;

namespace Farsight.Game.app;

/// <summary>
/// <see cref="UIManager.AnimListener"/> as one reusable body, for what play waits on again and again: the action
/// runs in the routine phase of the first frame in which the clip no longer plays (at once when it is not playing).
/// While the body still runs, a second wait takes a listener of its own, as before.
/// </summary>
public sealed class ClipEnd : ReusableRoutine
{
    ClipPlayer? clip;
    string name = "";
    Action? then;

    public override object? Current => null;

    public void Listen(Behaviour host, ClipPlayer clip, string name, Action then)
    {
        if (Running)
        {
            host.StartRoutine(UIManager.Instance.AnimListener(clip, name, then));
            return;
        }
        this.clip = clip;
        this.name = name;
        this.then = then;
        host.StartReusable(this);
    }

    public override bool MoveNext()
    {
        if (clip!.IsPlaying(name)) return true;
        var act = then;
        clip = null;
        then = null;
        act?.Invoke();
        return false;
    }
}

/// <summary>
/// A wait, then an action, as one reusable body. While the body still runs, a second start takes a routine of its
/// own, as before.
/// </summary>
public sealed class LaterCall : ReusableRoutine
{
    Wait? wait;
    Action? then;
    bool waiting;

    public override object? Current => waiting ? wait : null;

    public void Start(Behaviour host, Wait wait, Action then)
    {
        if (Running)
        {
            host.StartRoutine(Later(wait, then));
            return;
        }
        this.wait = wait;
        this.then = then;
        waiting = false;
        host.StartReusable(this);
    }

    static System.Collections.IEnumerator Later(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    public override bool MoveNext()
    {
        if (!waiting)
        {
            waiting = true;
            return true;
        }
        waiting = false;
        var act = then!;
        then = null;
        act();
        return false;
    }
}
