namespace Farsight.Engine.Tweens;

/// <summary>
/// A handle to a timeline of tweens and callbacks (world.Tweens.Sequence()). <see cref="Append"/> places after
/// everything so far, <see cref="Join"/> at the start of the last appended item, <see cref="Insert"/> at a time.
/// Tweens put into a sequence belong to it: they run on its clock and are not advanced or killed on their own.
/// Callbacks fire when the sequence's time passes them. Loops restart or run back and forth as a whole.
/// Like <see cref="Tween"/>, a stale handle does nothing; a sequence converts to a <see cref="Tween"/> to nest.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    readonly Tween tween;

    internal Sequence(Tween tween) => this.tween = tween;

    public static implicit operator Tween(Sequence s) => s.tween;

    public bool IsActive => tween.IsActive;
    public bool IsPlaying => tween.IsPlaying;
    /// <summary>Length of one loop: the end of the latest item.</summary>
    public float Duration => tween.Duration;
    public float Elapsed => tween.Elapsed;

    /// <summary>Places a tween after everything so far (a started, killed or already placed tween is ignored).</summary>
    public Sequence Append(Tween t)
    {
        var c = tween.Live;
        if (c == null) return this;
        float at = c.Duration;
        if (Adopt(c, t, at)) c.LastAppendStart = at;
        return this;
    }

    /// <summary>Places a tween at the start of the last appended item.</summary>
    public Sequence Join(Tween t)
    {
        var c = tween.Live;
        if (c != null) Adopt(c, t, c.LastAppendStart);
        return this;
    }

    /// <summary>Places a tween at a time from the start of the sequence.</summary>
    public Sequence Insert(float atSeconds, Tween t)
    {
        var c = tween.Live;
        if (c != null) Adopt(c, t, MathF.Max(0f, atSeconds));
        return this;
    }

    /// <summary>Adds an empty wait at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        var c = tween.Live;
        if (c == null) return this;
        c.LastAppendStart = c.Duration;
        c.Duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs an action when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(tween.Live?.Duration ?? 0f, callback);

    /// <summary>Runs an action with a state object when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(object? state, Action<object?> callback) => InsertCallback(tween.Live?.Duration ?? 0f, state, callback);

    /// <summary>Runs an action when the sequence passes a time (not on the way back of a yoyo loop).</summary>
    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        var c = tween.Live;
        c?.AddEntry(new TweenCore.Entry { Start = MathF.Max(0f, atSeconds), Callback = callback });
        return this;
    }

    /// <summary>Runs an action with a state object when the sequence passes a time.</summary>
    public Sequence InsertCallback(float atSeconds, object? state, Action<object?> callback)
    {
        var c = tween.Live;
        c?.AddEntry(new TweenCore.Entry { Start = MathF.Max(0f, atSeconds), StateCallback = callback, State = state });
        return this;
    }

    public Sequence SetLoops(int loops, LoopMode mode = LoopMode.Restart) { tween.SetLoops(loops, mode); return this; }
    public Sequence SetDelay(float seconds) { tween.SetDelay(seconds); return this; }
    public Sequence SetUnscaled(bool unscaled = true) { tween.SetUnscaled(unscaled); return this; }
    public Sequence SetTarget(object? target) { tween.SetTarget(target); return this; }
    public Sequence OnComplete(Action action) { tween.OnComplete(action); return this; }
    public Sequence OnComplete(object? state, Action<object?> action) { tween.OnComplete(state, action); return this; }
    public Sequence OnUpdate(Action action) { tween.OnUpdate(action); return this; }
    public Sequence Pause() { tween.Pause(); return this; }
    public Sequence Play() { tween.Play(); return this; }
    public void Kill(bool complete = false) => tween.Kill(complete);
    public void Complete() => tween.Complete();

    static bool Adopt(TweenCore seq, Tween t, float at)
    {
        var child = t.Live;
        if (child == null || child == seq || child.InSequence || child.Started) return false;
        child.InSequence = true;
        seq.AddEntry(new TweenCore.Entry { Start = at, Tween = child });
        return true;
    }

    public bool Equals(Sequence other) => tween.Equals(other.tween);
    public override bool Equals(object? obj) => obj is Sequence s && Equals(s);
    public override int GetHashCode() => tween.GetHashCode();
    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);
    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
