/*
 * Holds the state of one tween or sequence and works out what its target should show at a given
 * time. Render is the way in: it waits out the delay, lets Capture read the start values once,
 * then eases the progress and has Apply write it according to Kind. A sequence instead goes
 * through RenderSequence, which calls Render on its child tweens and fires callbacks as its clock
 * passes them. Instances are reused, and Reset raises Version so that older handles stop matching.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Rendering;
using Farsight.Engine.Ui;

namespace Farsight.Engine.Tweens;

/// <summary>The pooled state behind a <see cref="Tween"/> or <see cref="Sequence"/> handle.</summary>
internal sealed class TweenCore
{
    /// <summary>
    /// Holds either a child tween or a callback; RenderEntries looks at Tween first and ignores the
    /// callbacks when it is set. Start counts in seconds from the start of a sequence loop.
    /// </summary>
    internal struct Entry
    {
        public float Start;
        public TweenCore? Tween;
        public Action? Callback;
        public Action<object?>? StateCallback;
        public object? State;
    }

    public int Version;
    public TweenKind Kind;
    public object? Target;
    public bool Local;
    /// <summary>
    /// A negative value moves all axes; otherwise it indexes the one component of To that differs
    /// from From.
    /// </summary>
    public int Axis = -1;

    /// <summary>
    /// Their meaning depends on Kind: xyz for positions, scales and Euler angles, all four for a
    /// colour, X alone for single floats. Extra holds vibrato and elasticity for a punch, height
    /// and jump count for a jump.
    /// </summary>
    public Vector4 From, To, Extra;
    public Quaternion QFrom, QTo;
    /// <summary>
    /// Serves as the up direction for LookAt and as the direction of the hop for Jump.
    /// </summary>
    public Vector3 Up = Vector3.UnitY;

    public float Duration;
    /// <summary>
    /// Waited once before the first loop, not again between loops.
    /// </summary>
    public float Delay;
    public int Loops = 1;
    public LoopMode LoopMode;
    public Ease Ease;
    public Func<float, float>? Curve;
    public EaseCurve? AuthoredCurve;
    public bool Unscaled;
    public bool Paused;
    public bool Killed;
    /// <summary>
    /// Set by the first Render past the delay. From then on the delay can't be changed and the
    /// tween can't be put into a sequence.
    /// </summary>
    public bool Started;
    /// <summary>
    /// Keeps a child's completion callbacks from running again on each later frame in which the
    /// sequence holds it at its end.
    /// </summary>
    public bool Finished;
    public bool InSequence;
    public int CreatedFrame;
    // summed in double: sixty float frames of 1/60 s fall short of 1 s, and a 1 s tween would end a frame late
    public double Elapsed;

    public Action? OnComplete, OnUpdate;
    public Action<object?>? OnCompleteState;
    public object? CompleteState;

    public string? ValueName;
    public Func<float>? Getter;
    public Action<float>? Setter;
    public Func<object, float>? TargetGetter;
    public Action<object, float>? TargetSetter;

    public readonly List<Vector3> Points = new();
    /// <summary>
    /// Running distance along the path at each sample, starting with 0; two segments at resolution
    /// 10 give 21 entries.
    /// </summary>
    public readonly List<float> Lengths = new();
    public int Resolution = 10;

    public readonly List<Entry> Entries = new();
    public float LastAppendStart;
    /// <summary>
    /// A value of -1 means nothing of the current loop has played yet, so callbacks at time 0 are
    /// still due.
    /// </summary>
    float seqPrevLocal = -1f;
    int seqPrevLoop;
    bool entriesSorted;

    /// <summary>Delay plus all loops (infinite for endless loops).</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    /// <summary>The time this takes inside a sequence: its whole run, or the delay and one loop when endless.</summary>
    public float SequenceSpan => Loops < 0 ? Delay + Duration : TotalDuration;

    /// <summary>
    /// Readies the instance for another tween. State added to this class needs clearing here too,
    /// or it carries over to the next user.
    /// </summary>
    public void Reset()
    {
        Version++;
        Kind = TweenKind.None;
        Target = null;
        Local = false;
        Axis = -1;
        From = To = Extra = default;
        QFrom = QTo = Quaternion.Identity;
        Up = Vector3.UnitY;
        Duration = Delay = 0f;
        Elapsed = 0;
        Loops = 1;
        LoopMode = LoopMode.Restart;
        Ease = Ease.Default;
        Curve = null;
        AuthoredCurve = null;
        Unscaled = Paused = Killed = Started = Finished = InSequence = false;
        OnComplete = OnUpdate = null;
        OnCompleteState = null;
        CompleteState = null;
        ValueName = null;
        Getter = null;
        Setter = null;
        TargetGetter = null;
        TargetSetter = null;
        Points.Clear();
        Lengths.Clear();
        Resolution = 10;
        Entries.Clear();
        LastAppendStart = 0f;
        seqPrevLocal = -1f;
        seqPrevLoop = 0;
        entriesSorted = false;
    }

    /// <summary>The node the target belongs to, when it is a node, transform or component.</summary>
    public Node? TargetNode => Target switch
    {
        Node n => n,
        Transform t => t.Node,
        Component c => c.IsDestroyed ? null : c.node,
        _ => null,
    };

    /// <summary>Whether the target is gone (its node or component destroyed).</summary>
    public bool TargetGone => Target switch
    {
        Node n => n.IsDestroyed,
        Transform t => t.Node.IsDestroyed,
        Component c => c.IsDestroyed || c.node == null || c.node.IsDestroyed,
        _ => false,
    };

    /// <summary>Shows the tween at a time since its start (delay included); true once it reached its end.</summary>
    public bool Render(float t, TweenRunner runner)
    {
        // Leaves the target untouched during the delay. Once started, an earlier time shows the
        // start instead, which a sequence running backward relies on.
        if (t < Delay && !Started) return false;
        if (!Started)
        {
            Started = true;
            Capture();
        }
        float run = MathF.Max(0f, t - Delay);
        if (Kind == TweenKind.Sequence) return RenderSequence(run, runner);
        bool done;
        float p;
        if (Duration <= 0f || Loops >= 0 && run >= Duration * Loops)
        {
            // an endless tween of no length holds its end and never finishes
            done = Loops >= 0;
            // An even number of yoyo loops ends back at the start: 2 loops finish at 0, 3 loops at
            // 1.
            p = done && LoopMode == LoopMode.Yoyo && Loops % 2 == 0 ? 0f : 1f;
        }
        else
        {
            done = false;
            int loop = (int)MathF.Floor(run / Duration);
            p = (run - loop * Duration) / Duration;
            // Mirrors the progress on odd loops. With a duration of 2 and a run of 2.5, loop is 1
            // and p goes from 0.25 to 0.75.
            if (LoopMode == LoopMode.Yoyo && (loop & 1) == 1) p = 1f - p;
        }
        // Passes raw progress as well, because punches and jump arcs follow time rather than the
        // ease.
        Apply(Eased(p, runner), p);
        return done;
    }

    /// <summary>
    /// An authored curve wins over a function, and a function over the named ease.
    /// </summary>
    float Eased(float p, TweenRunner runner)
    {
        if (AuthoredCurve != null) return AuthoredCurve.Evaluate(p);
        if (Curve != null) return Curve(p);
        var e = Ease == Ease.Default ? runner.DefaultEase : Ease;
        return Easing.Evaluate(e, p);
    }

    // start values are taken when the tween first runs, after its delay
    void Capture()
    {
        // The casts rely on Kind and the target's type agreeing. This must run only once per use,
        // since the path case inserts a point.
        switch (Kind)
        {
            case TweenKind.Move:
            case TweenKind.Jump:
            {
                var tr = (Transform)Target!;
                From = new Vector4(Local ? tr.LocalPosition : tr.Position, 0f);
                TargetOneAxis();
                break;
            }
            case TweenKind.MoveAnchored:
                From = new Vector4(((UiRect)Target!).AnchoredPosition, 0f, 0f);
                TargetOneAxis();
                break;
            case TweenKind.Rotate:
            {
                var tr = (Transform)Target!;
                QFrom = Local ? tr.LocalRotation : tr.Rotation;
                break;
            }
            case TweenKind.RotateEuler:
            {
                var tr = (Transform)Target!;
                // Kept as angles rather than a quaternion, so that turns beyond 360 degrees
                // survive the interpolation.
                From = new Vector4(Local ? tr.LocalEulerAngles : tr.EulerAngles, 0f);
                break;
            }
            case TweenKind.LookAt:
            {
                var tr = (Transform)Target!;
                QFrom = tr.Rotation;
                var dir = new Vector3(To.X, To.Y, To.Z) - tr.Position;
                // The end rotation is fixed here from the target's position at the start. A point
                // practically at that position gives no direction, so the rotation stays as it is.
                QTo = dir.LengthSquared() < 1e-12f ? QFrom : Maths.LookRotation(dir, Up);
                break;
            }
            case TweenKind.Scale:
            case TweenKind.PunchScale:
                From = new Vector4(((Transform)Target!).LocalScale, 0f);
                break;
            case TweenKind.Path:
            {
                var tr = (Transform)Target!;
                // Makes the current position the first path point; the length table must be built
                // after this.
                Points.Insert(0, Local ? tr.LocalPosition : tr.Position);
                BuildPathLengths();
                break;
            }
            case TweenKind.GraphicColor:
                From = ((UiGraphic)Target!).Color.ToVector4();
                break;
            case TweenKind.GraphicAlpha:
                From = new Vector4(((UiGraphic)Target!).Color.A, 0f, 0f, 0f);
                break;
            case TweenKind.GroupAlpha:
                From = new Vector4(((UiGroup)Target!).Alpha, 0f, 0f, 0f);
                break;
            case TweenKind.Fill:
                From = new Vector4(((UiImage)Target!).FillAmount, 0f, 0f, 0f);
                break;
            case TweenKind.FloatFunc:
                From = new Vector4(Getter!(), 0f, 0f, 0f);
                break;
            case TweenKind.FloatTarget:
                From = new Vector4(TargetGetter!(Target!), 0f, 0f, 0f);
                break;
            case TweenKind.MaterialFloat:
                From = new Vector4(((Material)Target!).GetFloat(ValueName!), 0f, 0f, 0f);
                break;
        }
    }

    // a one-axis move keeps the other axes where they start; its end value was stored in To.X
    void TargetOneAxis()
    {
        if (Axis < 0) return;
        // From (1, 2, 3) with Axis 1 and To.X = 5 gives an end of (1, 5, 3).
        var to = From;
        to[Axis] = To.X;
        To = to;
    }

    /// <summary>
    /// Takes eased progress e, which back curves push outside 0..1, and raw progress p. The linear
    /// blends don't clamp, so the overshoot reaches the target.
    /// </summary>
    void Apply(float e, float p)
    {
        switch (Kind)
        {
            case TweenKind.Move:
            {
                var tr = (Transform)Target!;
                var v = Lerp3(From, To, e);
                if (Local) tr.LocalPosition = v; else tr.Position = v;
                break;
            }
            case TweenKind.MoveAnchored:
            {
                var v = Vector4.Lerp(From, To, e);
                ((UiRect)Target!).AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            }
            case TweenKind.Rotate:
            case TweenKind.LookAt:
            {
                var tr = (Transform)Target!;
                // Slerp takes the shorter arc; normalizing keeps rounding from leaving a rotation
                // that is not unit length.
                var q = Quaternion.Normalize(Quaternion.Slerp(QFrom, QTo, e));
                if (Local) tr.LocalRotation = q; else tr.Rotation = q;
                break;
            }
            case TweenKind.RotateEuler:
            {
                var tr = (Transform)Target!;
                var q = Maths.Euler(Lerp3(From, To, e));
                if (Local) tr.LocalRotation = q; else tr.Rotation = q;
                break;
            }
            case TweenKind.Scale:
                ((Transform)Target!).LocalScale = Lerp3(From, To, e);
                break;
            case TweenKind.PunchScale:
            {
                // Extra: x vibrato, y elasticity; the swing decays to nothing at the end
                float vibrato = MathF.Max(1f, Extra.X), elasticity = Maths.Clamp01(Extra.Y);
                // Vibrato counts half swings: at 4, the scale goes out, in, out and in. Elasticity
                // shrinks only the inward ones, and 0 removes them.
                float wave = MathF.Sin(p * MathF.PI * vibrato);
                if (wave < 0f) wave *= elasticity;
                float f = wave * (1f - p);
                ((Transform)Target!).LocalScale = new Vector3(From.X, From.Y, From.Z) + new Vector3(To.X, To.Y, To.Z) * f;
                break;
            }
            case TweenKind.Jump:
            {
                var tr = (Transform)Target!;
                int jumps = Math.Max(1, (int)Extra.Y);
                // Progress within the current hop. With 2 jumps, p = 0.25 gives q = 0.5, where
                // 4q(1 - q) is 1 and the hop reaches its full height.
                float q = p >= 1f ? 0f : p * jumps - MathF.Floor(p * jumps);
                var v = Lerp3(From, To, e) + Up * (Extra.X * 4f * q * (1f - q));
                if (Local) tr.LocalPosition = v; else tr.Position = v;
                break;
            }
            case TweenKind.Path:
            {
                var tr = (Transform)Target!;
                var v = PathPoint(e);
                if (Local) tr.LocalPosition = v; else tr.Position = v;
                break;
            }
            case TweenKind.GraphicColor:
            {
                var v = Vector4.Lerp(From, To, e);
                ((UiGraphic)Target!).Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            }
            case TweenKind.GraphicAlpha:
            {
                var g = (UiGraphic)Target!;
                // Reads the colour afresh each time, so red, green and blue changes made during
                // the fade are kept.
                g.Color = g.Color with { A = Maths.LerpUnclamped(From.X, To.X, e) };
                break;
            }
            case TweenKind.GroupAlpha:
                ((UiGroup)Target!).Alpha = Maths.LerpUnclamped(From.X, To.X, e);
                break;
            case TweenKind.Fill:
                ((UiImage)Target!).FillAmount = Maths.LerpUnclamped(From.X, To.X, e);
                break;
            case TweenKind.FloatFunc:
                Setter!(Maths.LerpUnclamped(From.X, To.X, e));
                break;
            case TweenKind.FloatTarget:
                TargetSetter!(Target!, Maths.LerpUnclamped(From.X, To.X, e));
                break;
            case TweenKind.MaterialFloat:
                ((Material)Target!).SetFloat(ValueName!, Maths.LerpUnclamped(From.X, To.X, e));
                break;
        }
    }

    static Vector3 Lerp3(Vector4 a, Vector4 b, float t)
        => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t);

    // --- paths: Catmull-Rom through the points, at even speed along the sampled length ---

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>
    /// Runs from point i at t = 0 to point i + 1 at t = 1. At the path's ends, the missing
    /// neighbour is replaced by the end point itself.
    /// </summary>
    Vector3 Segment(int i, float t)
    {
        int last = Points.Count - 1;
        var p0 = Points[Math.Max(0, i - 1)];
        var p1 = Points[i];
        var p2 = Points[Math.Min(last, i + 1)];
        var p3 = Points[Math.Min(last, i + 2)];
        return CatmullRom(p0, p1, p2, p3, t);
    }

    /// <summary>
    /// Adds up straight distances between samples. PathPoint turns table indexes back into segments
    /// with the same Resolution, so that must not change afterwards.
    /// </summary>
    void BuildPathLengths()
    {
        Lengths.Clear();
        Lengths.Add(0f);
        int segs = Points.Count - 1;
        int res = Math.Max(1, Resolution);
        float total = 0f;
        for (int s = 0; s < segs; s++)
        {
            var prev = Points[s];
            for (int k = 1; k <= res; k++)
            {
                var cur = Segment(s, k / (float)res);
                total += Vector3.Distance(prev, cur);
                Lengths.Add(total);
                prev = cur;
            }
        }
    }

    Vector3 PathPoint(float e)
    {
        int segs = Points.Count - 1;
        if (segs <= 0) return Points.Count > 0 ? Points[0] : Vector3.Zero;
        int res = Math.Max(1, Resolution);
        float total = Lengths[^1];
        if (total <= 0f) return Points[^1];
        // Overshooting eases stop at the ends of the path here.
        float d = Maths.Clamp(e, 0f, 1f) * total;
        if (e >= 1f) return Points[^1];
        int lo = 0, hi = Lengths.Count - 1;
        // Binary search for the two samples around d, keeping Lengths[lo] at or below it.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (Lengths[mid] <= d) lo = mid; else hi = mid;
        }
        float span = Lengths[hi] - Lengths[lo];
        float f = span > 0f ? (d - Lengths[lo]) / span : 0f;
        // Converts a sample index to a segment and a position in it: lo = 13, f = 0.5 and res = 10
        // give 1.35, so segment 1 at 0.35.
        float global = (lo + f) / res;
        int seg = Math.Min(segs - 1, (int)global);
        return Segment(seg, global - seg);
    }

    // --- sequences ---

    public void AddEntry(Entry e)
    {
        Entries.Add(e);
        // The child's span is measured now, so its delay and loops should be set before it is
        // added. A start of 1, a delay of 0.5 and two 1 s loops end at 3.5.
        float end = e.Start + (e.Tween?.SequenceSpan ?? 0f);
        if (end > Duration) Duration = end;
        entriesSorted = false;
    }

    void SortEntries()
    {
        // stable insertion sort by start time; no allocation
        for (int i = 1; i < Entries.Count; i++)
        {
            var e = Entries[i];
            int j = i - 1;
            // The strict comparison keeps entries with equal starts in the order they were added.
            while (j >= 0 && Entries[j].Start > e.Start)
            {
                Entries[j + 1] = Entries[j];
                j--;
            }
            Entries[j + 1] = e;
        }
        entriesSorted = true;
    }

    bool RenderSequence(float run, TweenRunner runner)
    {
        // Sorting waits until playback, and adding an entry clears the flag, so late additions are
        // sorted too.
        if (!entriesSorted) SortEntries();
        float dur = Duration;
        bool done;
        int loop;
        float local;
        if (dur <= 0f)
        {
            done = Loops >= 0;
            loop = 0;
            local = 0f;
        }
        else if (Loops >= 0 && run >= dur * Loops)
        {
            done = true;
            loop = Loops - 1;
            // Lands exactly on the end of the last loop, however far the frame ran past it.
            local = dur;
        }
        else
        {
            done = false;
            loop = (int)MathF.Floor(run / dur);
            local = run - loop * dur;
        }

        // finish the loops passed over since the last frame, so their callbacks and ends happen in order
        while (seqPrevLoop < loop)
        {
            bool backward = LoopMode == LoopMode.Yoyo && (seqPrevLoop & 1) == 1;
            // Plays the rest of the loop being left. A slow frame going from loop 0 to loop 2
            // finishes loop 0, then plays all of loop 1.
            RenderEntries(seqPrevLocal, dur, backward, runner);
            seqPrevLoop++;
            seqPrevLocal = -1f;
            // Lets the children complete again in the next loop. Yoyo loops skip this, so a child
            // completes only once there.
            if (LoopMode == LoopMode.Restart) ResetChildren();
        }
        bool back = LoopMode == LoopMode.Yoyo && (loop & 1) == 1;
        RenderEntries(seqPrevLocal, local, back, runner);
        seqPrevLocal = local;
        return done;
    }

    void ResetChildren()
    {
        for (int i = 0; i < Entries.Count; i++)
        {
            var t = Entries[i].Tween;
            // Leaves Started set, so later loops reuse the start values captured in the first.
            if (t != null) t.Finished = false;
        }
    }

    // plays the entries from 'prev' to 'now' (sequence time of this loop); backward loops play the yoyo's way back
    void RenderEntries(float prev, float now, bool backward, TweenRunner runner)
    {
        float dur = Duration;
        for (int i = 0; i < Entries.Count; i++)
        {
            var e = Entries[i];
            if (e.Tween != null)
            {
                var child = e.Tween;
                // Going back, time is mirrored: with dur = 3, now = 1 and a start of 0.5, the
                // child shows 1.5.
                float lt = backward ? dur - now - e.Start : now - e.Start;
                // Without this, the clamp below would start later children at once, and they would
                // capture their start values before earlier tweens had moved the target.
                if (!child.Started && lt < child.Delay) continue;
                // Children already passed are held at their end and drawn again in start order, so
                // the later one wins on a shared property.
                bool end = child.Render(Maths.Clamp(lt, 0f, child.SequenceSpan), runner);
                if (!backward && end && !child.Finished)
                {
                    child.Finished = true;
                    runner.RunCallbacks(child);
                }
                else if (child.OnUpdate != null) runner.Invoke(child.OnUpdate);
            }
            else if (!backward && e.Start <= now && (e.Start > prev || prev < 0f && e.Start <= 0f))
            {
                // Fires for starts after prev and up to now: a frame from 0.9 to 1.1 runs a
                // callback at 1, and the next frame doesn't repeat it.
                if (e.Callback != null) runner.Invoke(e.Callback);
                if (e.StateCallback != null) runner.Invoke(e.StateCallback, e.State);
            }
        }
    }
}
