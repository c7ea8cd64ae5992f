namespace Farsight.Engine.Tweens;

/// <summary>
/// A handle to a running tween, made by <see cref="TweenRunner"/> (world.Tweens). Tweens are pooled: once a tween
/// has completed or been killed its handle goes stale, and every call on a stale (or default) handle does nothing,
/// so keeping one in a field is safe. Settings return the handle for chaining and apply before the tween's first
/// frame: a tween starts advancing in the frame after it was made, and takes its start values then (after its delay).
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    internal readonly TweenCore? core;
    internal readonly int version;
    internal readonly TweenRunner? runner;

    internal Tween(TweenCore core, TweenRunner runner)
    {
        this.core = core;
        version = core.Version;
        this.runner = runner;
    }

    internal TweenCore? Live => core != null && core.Version == version && !core.Killed ? core : null;

    /// <summary>Running, paused or waiting for its delay; false once completed or killed.</summary>
    public bool IsActive => Live != null;
    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => Live is { Paused: false };
    /// <summary>The object the tween works on (kills by target match it).</summary>
    public object? Target => Live?.Target;
    /// <summary>Length of one loop in seconds.</summary>
    public float Duration => Live?.Duration ?? 0f;
    /// <summary>Seconds run since the tween started advancing, its delay included.</summary>
    public float Elapsed => (float)(Live?.Elapsed ?? 0);

    /// <summary>Eases by a named curve. Each SetEase replaces the one before, whichever its kind.</summary>
    public Tween SetEase(Ease ease)
    {
        var c = Live;
        if (c != null) { c.Ease = ease; c.Curve = null; c.AuthoredCurve = null; }
        return this;
    }

    /// <summary>Eases by a curve from 0..1 to (about) 0..1, such as an authored animation curve's evaluation.</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        var c = Live;
        if (c != null) { c.Curve = curve; c.AuthoredCurve = null; }
        return this;
    }

    /// <summary>Eases by an authored curve.</summary>
    public Tween SetEase(EaseCurve curve)
    {
        var c = Live;
        if (c != null) { c.AuthoredCurve = curve; c.Curve = null; }
        return this;
    }

    /// <summary>Waits this long before starting (only before it started).</summary>
    public Tween SetDelay(float seconds)
    {
        var c = Live;
        if (c != null && !c.Started) c.Delay = seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>Runs the tween <paramref name="loops"/> times (-1: endless), restarting or going back and forth.</summary>
    public Tween SetLoops(int loops, LoopMode mode = LoopMode.Restart)
    {
        var c = Live;
        if (c != null)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopMode = mode;
        }
        return this;
    }

    /// <summary>Runs on real time (unaffected by the clock's time scale) when set.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        var c = Live;
        if (c != null) c.Unscaled = unscaled;
        return this;
    }

    /// <summary>Sets the object kills by target match.</summary>
    public Tween SetTarget(object? target)
    {
        var c = Live;
        if (c != null && c.Kind is TweenKind.Sequence or TweenKind.FloatFunc) c.Target = target;
        return this;
    }

    /// <summary>Runs once the tween has completed (not when it is killed without completing).</summary>
    public Tween OnComplete(Action action)
    {
        var c = Live;
        if (c != null) c.OnComplete = action;
        return this;
    }

    /// <summary>Completion with a state object, so the callback needs no captured variables.</summary>
    public Tween OnComplete(object? state, Action<object?> action)
    {
        var c = Live;
        if (c != null) { c.OnCompleteState = action; c.CompleteState = state; }
        return this;
    }

    /// <summary>Runs after every frame the tween advanced.</summary>
    public Tween OnUpdate(Action action)
    {
        var c = Live;
        if (c != null) c.OnUpdate = action;
        return this;
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public Tween Pause()
    {
        var c = Live;
        if (c != null) c.Paused = true;
        return this;
    }

    /// <summary>Resumes a paused tween.</summary>
    public Tween Play()
    {
        var c = Live;
        if (c != null) c.Paused = false;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        var c = Live;
        if (c != null) runner!.KillCore(c, complete);
    }

    /// <summary>Jumps to the end and completes (an endless tween ends where its first loop ends).</summary>
    public void Complete() => Kill(true);

    public bool Equals(Tween other) => core == other.core && version == other.version;
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    public override int GetHashCode() => HashCode.Combine(core, version);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
