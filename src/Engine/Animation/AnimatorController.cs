using System.Text.Json;
using Farsight.Engine.Content;

namespace Farsight.Engine.Animation;

/// <summary>
/// The states of an <see cref="Animator"/>, content/animators/NAME.json:
/// <c>{"default": "Idle1", "parameters": ["Idle1"], "states": [{"name": "Idle1", "clip": "Idle1", "speed": 1, "loop": true,
/// "transitions": [{"to": "talk_01", "when": {"talk_01": true}}, {"to": "Idle1", "atEnd": true}]}]}</c>.
/// Clips are named from content/clips; "clip" defaults to the state's name. Bad content throws naming the file and state.
/// </summary>
[AssetFile("animators", ".json")]
public sealed class AnimatorController : Farsight.Engine.Core.IAsset
{
    readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    readonly List<string> parameters = new();
    readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);

    /// <summary>An empty controller to fill in code (tests, tools).</summary>
    public AnimatorController(string name) => Name = name;

    /// <summary>Loads a controller file and the clips it names from the content folder above it.</summary>
    public AnimatorController(string name, string path)
    {
        Name = name;
        var clipsDir = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(Path.GetFullPath(path)))!, "clips");
        var loaded = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ContentException($"{path}: line {e.LineNumber + 1}: {e.Message}", e);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (!root.TryGetProperty("states", out var ss) || ss.ValueKind != JsonValueKind.Array)
                throw new ContentException($"{path}: needs an array \"states\"");
            if (root.TryGetProperty("parameters", out var ps))
                foreach (var p in ps.EnumerateArray()) AddParameter(p.GetString() ?? throw new ContentException($"{path}: parameters: a name is not a text"));
            var pending = new List<(AnimatorState, JsonElement)>();
            int i = 0;
            foreach (var s in ss.EnumerateArray())
            {
                var sname = s.TryGetProperty("name", out var n) ? n.GetString() : null;
                if (string.IsNullOrEmpty(sname)) throw new ContentException($"{path}: states[{i}]: needs a text \"name\"");
                var place = $"{path}: state '{sname}'";
                var clipName = s.TryGetProperty("clip", out var c) ? c.GetString() ?? sname : sname;
                if (!loaded.TryGetValue(clipName, out var clip))
                {
                    var file = Path.Combine(clipsDir, clipName + ".json");
                    if (!File.Exists(file)) throw new ContentException($"{place}: no clip '{clipName}' (content/clips/{clipName}.json)");
                    clip = new AnimationClip(clipName, file);
                    loaded[clipName] = clip;
                }
                float speed = s.TryGetProperty("speed", out var sp) ? sp.GetSingle() : 1f;
                if (!float.IsFinite(speed)) throw new ContentException($"{place}: speed {speed} is not a finite number");
                bool loop = s.TryGetProperty("loop", out var lp) ? lp.GetBoolean() : clip.Loop;
                if (states.ContainsKey(sname)) throw new ContentException($"{place}: defined twice");
                var state = AddState(sname, clip, speed, loop);
                if (s.TryGetProperty("transitions", out var ts)) pending.Add((state, ts));
                i++;
            }
            foreach (var (state, ts) in pending)
            {
                foreach (var t in ts.EnumerateArray())
                {
                    var place = $"{path}: state '{state.Name}': transition";
                    var to = t.TryGetProperty("to", out var te) ? te.GetString() : null;
                    if (to == null || !states.ContainsKey(to)) throw new ContentException($"{place}: \"to\" names no state ('{to}')");
                    var conds = new List<(string, bool)>();
                    if (t.TryGetProperty("when", out var w))
                    {
                        if (w.ValueKind != JsonValueKind.Object) throw new ContentException($"{place} to '{to}': \"when\" is an object of bool parameters");
                        foreach (var kv in w.EnumerateObject())
                        {
                            if (kv.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw new ContentException($"{place} to '{to}': {kv.Name} must be true or false");
                            conds.Add((kv.Name, kv.Value.GetBoolean()));
                            AddParameter(kv.Name);
                        }
                    }
                    bool atEnd = t.TryGetProperty("atEnd", out var ae) && ae.GetBoolean();
                    if (conds.Count == 0 && !atEnd) throw new ContentException($"{place} to '{to}': needs \"when\" or \"atEnd\"");
                    state.Transitions.Add(new AnimatorTransition(to, conds, atEnd));
                }
            }
            // without "default", the first state (set by AddState) stays the default
            if (root.TryGetProperty("default", out var d)) DefaultState = d.GetString();
            if (DefaultState != null && !states.ContainsKey(DefaultState)) throw new ContentException($"{path}: default state '{DefaultState}' is not a state");
            if (states.Count == 0) throw new ContentException($"{path}: no states");
        }
    }

    public string Name { get; }
    /// <summary>The state entered when the animator starts (the first state when not given).</summary>
    public string? DefaultState { get; set; }
    public IReadOnlyCollection<AnimatorState> States => states.Values;
    /// <summary>Bool parameters the transitions read (others may be set; nothing reads them).</summary>
    public IReadOnlyList<string> Parameters => parameters;

    /// <summary>Adds (or replaces) a state; the first state added becomes the default unless one is set.</summary>
    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f, bool loop = false)
    {
        var s = new AnimatorState(name, clip, speed, loop);
        states[name] = s;
        DefaultState ??= name;
        return s;
    }

    /// <summary>Adds a transition, taken when the bool parameter has the value (no parameter: no condition), with atEnd only once the clip has ended.</summary>
    public void AddTransition(string from, string to, string? parameter, bool value = true, bool atEnd = false)
    {
        var conds = parameter == null ? Array.Empty<(string, bool)>() : new[] { (parameter, value) };
        states[from].Transitions.Add(new AnimatorTransition(to, conds, atEnd));
        if (parameter != null) AddParameter(parameter);
    }

    void AddParameter(string name)
    {
        if (parameterIndex.ContainsKey(name)) return;
        parameterIndex[name] = parameters.Count;
        parameters.Add(name);
    }

    /// <summary>The place of a parameter in <see cref="Parameters"/>, or -1.</summary>
    internal int ParameterIndex(string name) => parameterIndex.TryGetValue(name, out var i) ? i : -1;

    public AnimatorState? GetState(string name) => states.TryGetValue(name, out var s) ? s : null;

    public override string ToString() => $"AnimatorController({Name})";
}
