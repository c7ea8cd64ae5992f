using Farsight.Engine.Animation;

namespace Farsight.Game.app;

/// <summary>
/// The clip listener of <see cref="UIManager.AnimListener"/> kept in one reusable object, for what waits on a clip
/// every roll or lap: the action runs at once when the clip is not playing, otherwise in the frame phase of the first
/// later frame in which it no longer plays. The owner calls <see cref="Check"/> from its frame call and
/// <see cref="Stop"/> when it is switched off, as a routine would end.
/// </summary>
public sealed class ClipWatch
{
    ClipPlayer? clip;
    string name = "";
    Action? then;
    int from;

    public bool Watching => then != null;

    public void Start(ClipPlayer clip, string name, Action then, Clock clock)
    {
        if (!clip.IsPlaying(name))
        {
            this.then = null;
            then();
            return;
        }
        this.clip = clip;
        this.name = name;
        this.then = then;
        from = clock.FrameCount + 1;
    }

    public void Check(Clock clock)
    {
        if (then == null || clock.FrameCount < from || clip!.IsPlaying(name)) return;
        var action = then;
        then = null;
        action();
    }

    public void Stop() => then = null;
}
