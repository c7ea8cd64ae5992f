using Farsight.Engine.Core;

namespace Farsight.Engine.Animation;

/// <summary>
/// A state machine of clips on its node (one layer). <see cref="Play(string)"/> switches to a state at once, without
/// blending (a state already playing goes on; <see cref="Play(string, int, float)"/> restarts it). Each frame, after
/// the frame step and with scaled time, the clip advances, its events call methods by name on the node's behaviours,
/// and the first transition of the state whose bool conditions hold is taken (triggers are bools that this clears).
/// Enters the default state when first enabled.
/// </summary>
public sealed class Animator : Component, ISlotted, IPreparable
{
    public AnimatorController? controller;
    /// <summary>Time multiplier of every state.</summary>
    public float speed = 1f;

    readonly Playback playback = new();
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    // the bools of the controller's parameters by their place, kept with the dictionary: the first 64 as bits in the
    // animator itself (a crowd's transitions test them every frame, and need not visit an array), any more in an array
    ulong valueBits;
    bool[] moreValues = Array.Empty<bool>();
    int valuesCount = -1;
    AnimatorController? valuesFor;
    HashSet<string>? missing;
    HashSet<string>? triggers;
    AnimatorState? state;
    AnimatorController? preparedFor;
    internal int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }

    /// <summary>Name of the current state, or null before any.</summary>
    public string? CurrentStateName => state?.Name;
    /// <summary>Name of the current state's clip (it may differ from the state's name).</summary>
    public string? CurrentClipName => state?.Clip.Name;
    /// <summary>Time in the current state over its clip's length: 1 at the first end, counting on across loops.</summary>
    public float NormalizedTime => state == null ? 0f : playback.NormalizedTime;
    /// <summary>Length in seconds of the current state's clip.</summary>
    public float CurrentLength => state?.Clip.Length ?? 0f;
    /// <summary>Whether the current state loops.</summary>
    public bool CurrentLoops => state?.Loop ?? false;

    public bool IsInState(string name) => state != null && state.Name == name;
    public bool HasState(string name) => controller?.GetState(name) != null;

    /// <summary>The current clip's name when asked for layer 0 (the only layer).</summary>
    public string? GetCurrentClipName(int layer = 0) => layer == 0 ? CurrentClipName : null;

    /// <summary>Switches to a state; one already playing goes on. An unknown name logs once and is ignored.</summary>
    public void Play(string stateName) => Enter(stateName, restart: false, 0f);

    /// <summary>Switches to a state at a normalised time (0: its start), restarting it when it already plays.</summary>
    public void Play(string stateName, int layer, float normalizedTime)
    {
        if (layer > 0)
        {
            if (FirstMiss($"layer {layer}")) World.Log.Error($"Animator on '{NodeName}': only layer 0 exists");
            return;
        }
        Enter(stateName, restart: true, float.IsFinite(normalizedTime) ? normalizedTime : 0f);
    }

    /// <summary>Restarts a state from its beginning.</summary>
    public void PlayFromStart(string stateName) => Play(stateName, 0, 0f);

    public void SetBool(string name, bool value)
    {
        bools[name] = value;
        if (controller == null) return;
        SyncValues();
        int i = controller.ParameterIndex(name);
        if (i >= 0) SetValue(i, value);
    }

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>The bools by parameter place, made again when the controller changed or gained parameters.</summary>
    void SyncValues()
    {
        var c = controller!;
        var ps = c.Parameters;
        if (valuesFor == c && valuesCount == ps.Count) return;
        int more = Math.Max(0, ps.Count - 64);
        if (moreValues.Length != more) moreValues = new bool[more];
        valueBits = 0;
        for (int i = 0; i < ps.Count; i++) SetValue(i, GetBool(ps[i]));
        valuesFor = c;
        valuesCount = ps.Count;
    }

    bool Value(int i) => i < 64 ? ((valueBits >> i) & 1UL) != 0 : moreValues[i - 64];

    void SetValue(int i, bool value)
    {
        if (i >= 64) moreValues[i - 64] = value;
        else if (value) valueBits |= 1UL << i;
        else valueBits &= ~(1UL << i);
    }

    /// <summary>
    /// Sets a trigger: a bool parameter that stays set until a transition that reads it is taken (or
    /// <see cref="ResetTrigger"/>), so one call leads out of a state once.
    /// </summary>
    public void SetTrigger(string name)
    {
        triggers ??= new HashSet<string>(StringComparer.Ordinal);
        triggers.Add(name);
        SetBool(name, true);
    }

    /// <summary>Clears a trigger that no transition has taken yet.</summary>
    public void ResetTrigger(string name)
    {
        if (triggers != null && triggers.Contains(name)) SetBool(name, false);
    }

    string NodeName => node != null ? Node.Name : "?";

    // true the first time a name is missed, so that a call repeated every frame logs (and formats) once
    bool FirstMiss(string key)
    {
        missing ??= new HashSet<string>();
        return missing.Add(key);
    }

    void Enter(string name, bool restart, float normalizedTime)
    {
        var s = controller?.GetState(name);
        if (s == null)
        {
            if (FirstMiss(name)) World.Log.Error($"Animator on '{NodeName}': no state '{name}'");
            return;
        }
        if (!restart && state == s) return;
        state = s;
        if (node == null) return;
        playback.Loop = s.Loop;
        playback.Speed = s.Speed * speed;
        playback.Start(s.Clip, Node, World.Log, normalizedTime * s.Clip.Length);
    }

    internal void Advance(float dt)
    {
        if (state == null)
        {
            if (controller?.DefaultState == null) return;
            Enter(controller.DefaultState, true, 0f);
            if (state == null) return;
        }
        var s = state;
        playback.Speed = s.Speed * speed;
        playback.Advance(dt, Node, World.Log);
        if (state != s) return; // an event played another state
        var ts = s.Transitions;
        var c = controller;
        if (c != null) SyncValues();
        for (int i = 0; i < ts.Count; i++)
        {
            var t = ts[i];
            if (t.AtEnd && playback.NormalizedTime < 1f) continue;
            bool ok = true;
            if (c != null)
            {
                if (t.resolvedFor != c) t.Resolve(c);
                var at = t.conditionIndex;
                for (int k = 0; k < at.Length && ok; k++)
                    ok = (at[k] >= 0 ? Value(at[k]) : GetBool(t.Conditions[k].Parameter)) == t.conditionValue[k];
            }
            else
                for (int k = 0; k < t.Conditions.Count && ok; k++)
                    ok = GetBool(t.Conditions[k].Parameter) == t.Conditions[k].Value;
            if (!ok) continue;
            if (t.To == s.Name && !t.AtEnd) continue;
            if (triggers != null)
                for (int k = 0; k < t.Conditions.Count; k++)
                    if (t.Conditions[k].Value && triggers.Contains(t.Conditions[k].Parameter)) SetBool(t.Conditions[k].Parameter, false);
            Enter(t.To, restart: true, 0f);
            break;
        }
    }

    /// <summary>Binds the clip of every state and makes room for every parameter, so that no first play or set allocates.</summary>
    public void Prepare()
    {
        var c = controller;
        if (c == null || node == null || preparedFor == c) return;
        preparedFor = c;
        foreach (var s in c.States) playback.Bind(s.Clip, Node);
        // room for a bool by every parameter and state name (the game sets bools named like its states)
        bools.EnsureCapacity(bools.Count + c.Parameters.Count + c.States.Count);
        SyncValues();
    }

    protected override void OnEnable()
    {
        World.Animation.Register(this);
        if (state == null && controller?.DefaultState != null) Enter(controller.DefaultState, true, 0f);
    }

    protected override void OnDisable() => World.Animation.Unregister(this);
}
