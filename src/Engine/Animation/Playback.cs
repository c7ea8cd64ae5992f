using Farsight.Engine.Core;

namespace Farsight.Engine.Animation;

/// <summary>
/// One clip running on a node: its time, speed and loop flag, the bindings of its curves and its events. Time counts
/// seconds played since the start, across loops; a clip that does not loop holds its last pose.
/// </summary>
internal sealed class Playback
{
    readonly Dictionary<AnimationClip, ClipBindings> bindings = new();
    ClipBindings? current;
    HashSet<string>? missing;
    bool pendingStart;
    // bumped by every start and stop, so that an event that plays or stops something ends the advance
    int generation;

    public AnimationClip? Clip { get; private set; }
    public float Time { get; private set; }
    public float Speed = 1f;
    public bool Loop;
    /// <summary>False once a clip that does not loop has reached its end.</summary>
    public bool Running { get; private set; }

    public float LocalTime
    {
        get
        {
            if (Clip == null) return 0f;
            float len = Clip.Length;
            if (len <= 0f) return 0f;
            return Loop ? Maths.Repeat(Time, len) : MathF.Min(Time, len);
        }
    }

    public float NormalizedTime => Clip == null || Clip.Length <= 0f ? (Running ? 0f : 1f) : Time / Clip.Length;

    public void Start(AnimationClip clip, Node root, Logger log, float startTime = 0f)
    {
        Clip = clip;
        if (!bindings.TryGetValue(clip, out current))
        {
            current = ClipBindings.Resolve(clip, root, log);
            bindings[clip] = current;
        }
        Time = startTime;
        Running = true;
        generation++;
        pendingStart = true;
        current.Apply(LocalTime);
    }

    /// <summary>
    /// Binds a clip ahead of its first play (at a level's start, say), so that playing it then makes nothing; a clip
    /// whose targets are not all there yet is left to bind when it plays.
    /// </summary>
    public void Bind(AnimationClip clip, Node root)
    {
        if (bindings.ContainsKey(clip)) return;
        var b = ClipBindings.TryResolve(clip, root);
        if (b != null) bindings[clip] = b;
    }

    public void Stop()
    {
        generation++;
        Running = false;
        Clip = null;
        current = null;
    }

    /// <summary>
    /// Moves time on, fires the events passed (those in (previous, new], and at time 0 when the clip starts or loops),
    /// and writes the pose. An event that plays or stops something ends the advance.
    /// </summary>
    public void Advance(float dt, Node root, Logger log)
    {
        var clip = Clip;
        if (clip == null || !Running) return;
        int gen = generation;
        float len = clip.Length;
        float prev = Time;
        float next = MathF.Max(prev, prev + dt * Speed); // played backwards: no events
        bool first = pendingStart;
        pendingStart = false;
        if (len <= 0f)
        {
            if (first && !Fire(clip, 0f, 0f, true, root, log, gen)) return;
            if (!Loop) Running = false;
            current?.Apply(0f);
            return;
        }
        if (Loop)
        {
            float a = Maths.Repeat(prev, len);
            if (prev > 0f && a == 0f && !first) a = len; // sitting exactly on a loop boundary
            float span = next - prev;
            int guard = 0;
            while (guard++ < 8)
            {
                if (a >= len) { a = 0f; first = true; }
                float room = len - a;
                if (span <= room)
                {
                    if (!Fire(clip, a, a + span, first, root, log, gen)) return;
                    break;
                }
                if (!Fire(clip, a, len, first, root, log, gen)) return;
                span -= room;
                a = len;
                first = false;
            }
            Time = next;
            current?.Apply(LocalTime);
            return;
        }
        bool ends = next >= len;
        if (!Fire(clip, MathF.Min(prev, len), MathF.Min(next, len), first, root, log, gen)) return;
        Time = next;
        current?.Apply(LocalTime);
        if (ends) Running = false;
    }

    /// <summary>Fires events in (from, to] (or [from, to]); false when an event played or stopped something.</summary>
    bool Fire(AnimationClip clip, float from, float to, bool includeFrom, Node root, Logger log, int gen)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to) break;
            if (includeFrom ? e.Time < from : e.Time <= from) continue;
            // the method of that name on every behaviour of the node that has it
            if (!MethodCalls.Call(root, e.Function, e.Parameter, log, "animation event"))
            {
                missing ??= new HashSet<string>();
                if (missing.Add(e.Function)) log.Error($"animation event '{e.Function}' of clip '{clip.Name}' on '{root.Name}': no behaviour has that method");
            }
            if (gen != generation) return false;
        }
        return true;
    }
}
