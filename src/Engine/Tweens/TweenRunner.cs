using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Rendering;
using Farsight.Engine.Ui;

namespace Farsight.Engine.Tweens;

/// <summary>
/// Makes and advances the world's tweens (world.Tweens), once a frame after the routines. Tweens are pooled and
/// allocate nothing in steady state; callbacks that take a state object need no closures. A tween runs on scaled
/// time unless set unscaled, begins advancing in the frame after it was made, and keeps running while its node is
/// switched off; it ends silently when its target is destroyed. Killing by target stops tweens without completing
/// them unless asked.
/// </summary>
public sealed class TweenRunner
{
    readonly World world;
    readonly List<TweenCore> active = new();
    readonly Stack<TweenCore> free = new();
    // cores that have held a sequence keep their grown entry lists for the next sequence
    readonly Stack<TweenCore> freeSequences = new();
    bool advancing;

    internal TweenRunner(World world) => this.world = world;

    /// <summary>The ease of tweens left at <see cref="Ease.Default"/>.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Top-level tweens and sequences running now (not those inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < active.Count; i++)
                if (!active[i].Killed && !active[i].InSequence) n++;
            return n;
        }
    }

    // --- making tweens ---

    TweenCore Make(TweenKind kind, object? target, float duration)
    {
        var (first, second) = kind == TweenKind.Sequence ? (freeSequences, free) : (free, freeSequences);
        var c = first.Count > 0 ? first.Pop() : second.Count > 0 ? second.Pop() : new TweenCore();
        c.Kind = kind;
        c.Target = target;
        c.Duration = duration > 0f ? duration : 0f;   // a duration that is not a number ends at once
        c.CreatedFrame = world.Clock.FrameCount;
        active.Add(c);
        return c;
    }

    Tween Handle(TweenCore c) => new(c, this);

    /// <summary>Moves a transform's world position to a point.</summary>
    public Tween Move(Transform target, Vector3 to, float duration)
    {
        var c = Make(TweenKind.Move, target, duration);
        c.To = new Vector4(to, 0f);
        return Handle(c);
    }

    /// <summary>Moves a transform's local position to a point.</summary>
    public Tween MoveLocal(Transform target, Vector3 to, float duration)
    {
        var c = Make(TweenKind.Move, target, duration);
        c.To = new Vector4(to, 0f);
        c.Local = true;
        return Handle(c);
    }

    /// <summary>Moves one axis (0 x, 1 y, 2 z) of a transform's world or local position.</summary>
    public Tween MoveAxis(Transform target, int axis, float to, float duration, bool local = false)
    {
        if ((uint)axis > 2) throw new ArgumentOutOfRangeException(nameof(axis), axis, "axes are 0 (x), 1 (y) and 2 (z)");
        var c = Make(TweenKind.Move, target, duration);
        c.To = new Vector4(to, 0f, 0f, 0f);
        c.Axis = axis;
        c.Local = local;
        return Handle(c);
    }

    public Tween MoveX(Transform target, float to, float duration, bool local = false) => MoveAxis(target, 0, to, duration, local);
    public Tween MoveY(Transform target, float to, float duration, bool local = false) => MoveAxis(target, 1, to, duration, local);
    public Tween MoveZ(Transform target, float to, float duration, bool local = false) => MoveAxis(target, 2, to, duration, local);

    /// <summary>Moves a UI rectangle's anchored position.</summary>
    public Tween MoveAnchored(UiRect target, Vector2 to, float duration)
    {
        var c = Make(TweenKind.MoveAnchored, target, duration);
        c.To = new Vector4(to, 0f, 0f);
        return Handle(c);
    }

    /// <summary>Moves a UI rectangle's anchored x, its y left as it starts.</summary>
    public Tween MoveAnchoredX(UiRect target, float to, float duration) => MoveAnchoredAxis(target, 0, to, duration);
    /// <summary>Moves a UI rectangle's anchored y, its x left as it starts.</summary>
    public Tween MoveAnchoredY(UiRect target, float to, float duration) => MoveAnchoredAxis(target, 1, to, duration);

    Tween MoveAnchoredAxis(UiRect target, int axis, float to, float duration)
    {
        var c = Make(TweenKind.MoveAnchored, target, duration);
        c.To = new Vector4(to, 0f, 0f, 0f);
        c.Axis = axis;
        return Handle(c);
    }

    /// <summary>Turns a transform's world rotation to Euler angles: the shortest way, or through the angles as given (beyond 360).</summary>
    public Tween Rotate(Transform target, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest)
        => MakeRotate(target, euler, duration, mode, false);

    /// <summary>Turns a transform's local rotation to Euler angles.</summary>
    public Tween RotateLocal(Transform target, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest)
        => MakeRotate(target, euler, duration, mode, true);

    /// <summary>Turns a transform's world rotation to a rotation, the shortest way.</summary>
    public Tween Rotate(Transform target, Quaternion to, float duration)
    {
        var c = Make(TweenKind.Rotate, target, duration);
        c.QTo = Quaternion.Normalize(to);
        return Handle(c);
    }

    Tween MakeRotate(Transform target, Vector3 euler, float duration, RotateMode mode, bool local)
    {
        var c = Make(mode == RotateMode.Shortest ? TweenKind.Rotate : TweenKind.RotateEuler, target, duration);
        c.QTo = Maths.Euler(euler);
        c.To = new Vector4(euler, 0f);
        c.Local = local;
        return Handle(c);
    }

    /// <summary>Turns a transform so its forward (+Z) faces a world point, the shortest way.</summary>
    public Tween LookAt(Transform target, Vector3 point, float duration) => LookAt(target, point, Vector3.UnitY, duration);

    /// <summary>Turns a transform so its forward faces a world point, its up as close to <paramref name="up"/> as possible.</summary>
    public Tween LookAt(Transform target, Vector3 point, Vector3 up, float duration)
    {
        var c = Make(TweenKind.LookAt, target, duration);
        c.To = new Vector4(point, 0f);
        c.Up = up;
        return Handle(c);
    }

    /// <summary>Scales a transform's local scale.</summary>
    public Tween Scale(Transform target, Vector3 to, float duration)
    {
        var c = Make(TweenKind.Scale, target, duration);
        c.To = new Vector4(to, 0f);
        return Handle(c);
    }

    /// <summary>Scales a transform evenly on all axes.</summary>
    public Tween Scale(Transform target, float to, float duration) => Scale(target, new Vector3(to), duration);

    /// <summary>
    /// Swings the local scale by <paramref name="punch"/> and back, <paramref name="vibrato"/> half swings over the
    /// duration, fading out; <paramref name="elasticity"/> (0..1) is how far it swings past the start on the way back.
    /// </summary>
    public Tween PunchScale(Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var c = Make(TweenKind.PunchScale, target, duration);
        c.To = new Vector4(punch, 0f);
        c.Extra = new Vector4(Math.Max(1, vibrato), elasticity, 0f, 0f);
        c.Ease = Ease.Linear;
        return Handle(c);
    }

    /// <summary>Moves a transform to a point in <paramref name="jumps"/> hops of a height along +Y (the ease shapes the ground path).</summary>
    public Tween Jump(Transform target, Vector3 to, float height, int jumps, float duration, bool local = false)
    {
        var c = Make(TweenKind.Jump, target, duration);
        c.To = new Vector4(to, 0f);
        c.Extra = new Vector4(height, Math.Max(1, jumps), 0f, 0f);
        c.Local = local;
        return Handle(c);
    }

    /// <summary>
    /// Moves a transform along a smooth Catmull-Rom curve from where it is through the waypoints, at even speed
    /// (the length sampled <paramref name="resolution"/> times per segment), in world or local space.
    /// </summary>
    public Tween Path(Transform target, ReadOnlySpan<Vector3> waypoints, float duration, bool local = false, int resolution = 10)
    {
        var c = Make(TweenKind.Path, target, duration);
        for (int i = 0; i < waypoints.Length; i++) c.Points.Add(waypoints[i]);
        c.Local = local;
        c.Resolution = Math.Max(1, resolution);
        return Handle(c);
    }

    /// <summary>Turns a UI graphic's colour (alpha included) to a colour.</summary>
    public Tween Color(UiGraphic target, Color to, float duration)
    {
        var c = Make(TweenKind.GraphicColor, target, duration);
        c.To = to.ToVector4();
        return Handle(c);
    }

    /// <summary>Turns a UI graphic's alpha (image or text) to a value.</summary>
    public Tween Fade(UiGraphic target, float alpha, float duration)
    {
        var c = Make(TweenKind.GraphicAlpha, target, duration);
        c.To = new Vector4(alpha, 0f, 0f, 0f);
        return Handle(c);
    }

    /// <summary>Turns a UI group's alpha to a value.</summary>
    public Tween Fade(UiGroup target, float alpha, float duration)
    {
        var c = Make(TweenKind.GroupAlpha, target, duration);
        c.To = new Vector4(alpha, 0f, 0f, 0f);
        return Handle(c);
    }

    /// <summary>Turns an image's fill amount to a value.</summary>
    public Tween Fill(UiImage target, float to, float duration)
    {
        var c = Make(TweenKind.Fill, target, duration);
        c.To = new Vector4(to, 0f, 0f, 0f);
        return Handle(c);
    }

    /// <summary>Tweens any float through a getter and a setter (the getter gives the start value).</summary>
    public Tween Float(Func<float> getter, Action<float> setter, float to, float duration)
    {
        var c = Make(TweenKind.FloatFunc, null, duration);
        c.Getter = getter;
        c.Setter = setter;
        c.To = new Vector4(to, 0f, 0f, 0f);
        return Handle(c);
    }

    /// <summary>
    /// Tweens a float of a target object (a material's value, a field) through static accessors, so no closure is
    /// needed: <c>Float(material, static m =&gt; ((Material)m).Get("x"), static (m, v) =&gt; ((Material)m).Set("x", v), 0f, 0.5f)</c>.
    /// Kills by target match the target.
    /// </summary>
    public Tween Float(object target, Func<object, float> getter, Action<object, float> setter, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var c = Make(TweenKind.FloatTarget, target, duration);
        c.TargetGetter = getter;
        c.TargetSetter = setter;
        c.To = new Vector4(to, 0f, 0f, 0f);
        return Handle(c);
    }

    /// <summary>Tweens a material's named float value (such as its saturation); kills by target match the material.</summary>
    public Tween MaterialFloat(Material material, string name, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(material);
        var c = Make(TweenKind.MaterialFloat, material, duration);
        c.ValueName = name;
        c.To = new Vector4(to, 0f, 0f, 0f);
        return Handle(c);
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert and callbacks.</summary>
    public Sequence Sequence()
    {
        var c = Make(TweenKind.Sequence, null, 0f);
        // room for a usual timeline at once, so that a reused sequence seldom grows its list
        c.Entries.EnsureCapacity(8);
        return new(Handle(c));
    }

    // --- killing ---

    /// <summary>
    /// Kills the top-level tweens and sequences of a target, without completing them unless asked; returns how many.
    /// A node as target means every tween whose target is that node, its transform or one of its components.
    /// Tweens inside sequences go with their sequence.
    /// </summary>
    public int Kill(object target, bool complete = false) => KillWhere(target, complete);

    /// <summary>Kills every top-level tween and sequence of the world; returns how many.</summary>
    public int KillAll(bool complete = false) => KillWhere(null, complete);

    // a null target matches every tween
    int KillWhere(object? target, bool complete)
    {
        int n = 0;
        bool was = advancing;
        advancing = true;
        for (int i = 0; i < active.Count; i++)
        {
            var c = active[i];
            if (c.Killed || c.InSequence || target != null && !Matches(c, target)) continue;
            KillCore(c, complete);
            n++;
        }
        advancing = was;
        if (!advancing) Sweep();
        return n;
    }

    /// <summary>Whether a target has a running top-level tween.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < active.Count; i++)
        {
            var c = active[i];
            if (!c.Killed && !c.InSequence && Matches(c, target)) return true;
        }
        return false;
    }

    static bool Matches(TweenCore c, object target)
    {
        if (ReferenceEquals(c.Target, target)) return true;
        return target is Node n && c.Target != null && c.TargetNode == n;
    }

    internal void KillCore(TweenCore c, bool complete)
    {
        if (c.Killed || c.InSequence) return;
        if (complete && !c.TargetGone)
        {
            // an endless tween completes where a loop ends
            if (c.Loops < 0) c.Loops = 1;
            c.Render(c.TotalDuration, this);
            c.Killed = true;
            RunCallbacks(c);
        }
        c.Killed = true;
        if (!advancing) Sweep();
    }

    // --- the frame ---

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        bool was = advancing;
        advancing = true;
        int frame = world.Clock.FrameCount;
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var c = active[i];
            if (c.Killed || c.InSequence || c.Paused || c.CreatedFrame == frame) continue;
            if (c.TargetGone)
            {
                c.Killed = true;
                continue;
            }
            c.Elapsed += c.Unscaled ? unscaledDelta : scaledDelta;
            bool done;
            try { done = c.Render((float)c.Elapsed, this); }
            catch (Exception e)
            {
                world.Log.Exception(e, "tween");
                c.Killed = true;
                continue;
            }
            if (c.OnUpdate != null && c.Started) Invoke(c.OnUpdate);
            if (done && !c.Killed)
            {
                c.Killed = true;
                RunCallbacks(c);
            }
        }
        advancing = was;
        if (!advancing) Sweep();
    }

    internal void RunCallbacks(TweenCore c)
    {
        if (c.OnComplete != null) Invoke(c.OnComplete);
        if (c.OnCompleteState != null) Invoke(c.OnCompleteState, c.CompleteState);
    }

    internal void Invoke(Action a)
    {
        try { a(); }
        catch (Exception e) { world.Log.Exception(e, "tween callback"); }
    }

    internal void Invoke(Action<object?> a, object? state)
    {
        try { a(state); }
        catch (Exception e) { world.Log.Exception(e, "tween callback"); }
    }

    void Sweep()
    {
        int w = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var c = active[i];
            if (c.Killed && !c.InSequence)
            {
                Recycle(c);
                continue;
            }
            if (c.InSequence) continue;
            active[w++] = c;
        }
        active.RemoveRange(w, active.Count - w);
    }

    void Recycle(TweenCore c)
    {
        for (int i = 0; i < c.Entries.Count; i++)
        {
            var child = c.Entries[i].Tween;
            if (child != null)
            {
                child.InSequence = false;
                child.Killed = true;
                Recycle(child);
            }
        }
        c.Reset();
        (c.Entries.Capacity > 0 ? freeSequences : free).Push(c);
    }
}
