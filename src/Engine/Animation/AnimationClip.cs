/*
 * Turns clip JSON into curves and timed events, checking it while it reads so that mistakes
 * surface at load and not during playback. The file constructor and FromJson both go through
 * Parse, which hands each curve to ReadCurve and then settles length, events and loop flag. Each
 * message starts with the file path or clip name and, for curves, keys and events, adds the index.
 * Nothing here samples a curve or fires an event; the clip only holds the parsed data.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Farsight.Engine.Content;
using Farsight.Engine.Core;

namespace Farsight.Engine.Animation;

/// <summary>
/// A keyframed clip, content/clips/NAME.json:
/// <c>{"length": 1.2, "loop": true, "curves": [{"path": "Hips/Spine", "property": "localRotation", "keys": [[0, x, y, z], ...]}],
/// "events": [{"time": 0.5, "function": "Fire", "parameter": 1}]}</c>. A key is its time then its value: three numbers for
/// positions and scales, three Euler degrees or four quaternion numbers for rotations, one number for floats (any other
/// property name: one an <see cref="IAnimatedProperties"/> component has, "material.alpha" or "material.NAME" of the
/// node's renderer, "Type.Property" for a float property of a component, "Type.Property.a" (r, g, b) for a channel of a
/// colour property). Keys are sampled linearly (rotations spherically).
/// The length defaults to the last key's time.
/// </summary>
[AssetFile("clips", ".json")]
public sealed class AnimationClip : IAsset
{
    readonly List<ClipCurve> curves;
    readonly List<AnimationEvent> events;

    /// <summary>Loads a clip file; bad content throws naming the file and the place.</summary>
    public AnimationClip(string name, string path)
    {
        Name = name;
        string text;
        try { text = File.ReadAllText(path); }
        catch (IOException e) { throw new ContentException($"{path}: {e.Message}", e); }
        (curves, events, Length, Loop) = Parse(text, path);
    }

    /// <summary>
    /// Stores the lists as given, without checking, sorting or copying them, so they must come from
    /// Parse.
    /// </summary>
    AnimationClip(string name, List<ClipCurve> curves, List<AnimationEvent> events, float length, bool loop)
    {
        Name = name;
        this.curves = curves;
        this.events = events;
        Length = length;
        Loop = loop;
    }

    /// <summary>Reads a clip from JSON text (tests and tools).</summary>
    public static AnimationClip FromJson(string name, string json)
    {
        // The clip's name stands where a file path would in error messages.
        var (c, e, l, loop) = Parse(json, name);
        return new AnimationClip(name, c, e, l, loop);
    }

    public string Name { get; }
    /// <summary>Seconds.</summary>
    public float Length { get; }
    /// <summary>Whether the clip repeats by default (a state's loop flag overrides it in an animator).</summary>
    public bool Loop { get; }
    public IReadOnlyList<ClipCurve> Curves => curves;
    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>
    /// The order matters: the curves give the default length, an explicit "length" replaces it, and
    /// only then can event times be checked. Curves ending at 0.8 and 1.2 give 1.2; with "length":
    /// 1 the clip is 1 second long and the later keys stay in the curve, as only events are held to
    /// the length.
    /// </summary>
    static (List<ClipCurve>, List<AnimationEvent>, float, bool) Parse(string text, string where)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            // The exception counts lines from 0, editors from 1.
            throw new ContentException($"{where}: line {e.LineNumber + 1}: {e.Message}", e);
        }
        // The JSON elements read from the document die with it, so everything the clip keeps is
        // copied out as strings and numbers inside this block.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new ContentException($"{where}: a clip is an object");
            var curves = new List<ClipCurve>();
            var events = new List<AnimationEvent>();
            float last = 0f;
            if (root.TryGetProperty("curves", out var cs))
            {
                if (cs.ValueKind != JsonValueKind.Array) throw new ContentException($"{where}: \"curves\" must be an array");
                int ci = 0;
                foreach (var c in cs.EnumerateArray())
                {
                    var curve = ReadCurve(c, $"{where}: curves[{ci}]");
                    // The last time is the curve's largest, and there is one, because ReadCurve
                    // refuses empty key arrays and times that do not increase.
                    last = MathF.Max(last, curve.Times[^1]);
                    curves.Add(curve);
                    ci++;
                }
            }
            if (root.TryGetProperty("events", out var es))
            {
                int ei = 0;
                foreach (var e in es.EnumerateArray())
                {
                    var place = $"{where}: events[{ei++}]";
                    if (!e.TryGetProperty("time", out var t) || t.ValueKind != JsonValueKind.Number) throw new ContentException($"{place}: needs a number \"time\"");
                    if (!e.TryGetProperty("function", out var f) || string.IsNullOrEmpty(f.GetString())) throw new ContentException($"{place}: needs a text \"function\"");
                    object? parameter = null;
                    // The value keeps its own type: 1 arrives as an int, 1.5 or a whole number too
                    // large for an int as a float. Absent and null both give null.
                    if (e.TryGetProperty("parameter", out var p))
                        parameter = p.ValueKind switch
                        {
                            JsonValueKind.String => p.GetString(),
                            JsonValueKind.Number when p.TryGetInt32(out var i) => i,
                            JsonValueKind.Number => p.GetSingle(),
                            JsonValueKind.Null => null,
                            _ => throw new ContentException($"{place}: parameter must be a text or a number"),
                        };
                    events.Add(new AnimationEvent(t.GetSingle(), f.GetString()!, parameter));
                }
                // The indexes in the messages above follow the file, as sorting comes after them.
                // The sort is not stable, so events with equal times may change places.
                events.Sort((a, b) => a.Time.CompareTo(b.Time));
            }
            // Without curves this is 0, so a clip of events alone needs a "length" unless its
            // events are all at 0.
            float length = last;
            if (root.TryGetProperty("length", out var len))
            {
                if (len.ValueKind != JsonValueKind.Number || !(len.GetSingle() >= 0f) || !float.IsFinite(len.GetSingle())) throw new ContentException($"{where}: length must be a number of seconds, 0 or more");
                length = len.GetSingle();
            }
            // Both ends are allowed: with a length of 1.2 an event at 1.2 passes and one at 1.3
            // throws.
            foreach (var e in events)
                if (e.Time < 0f || e.Time > length) throw new ContentException($"{where}: event '{e.Function}' at {e.Time.ToString(CultureInfo.InvariantCulture)} s lies outside the clip's length");
            // Only a literal true loops; a missing flag, 1 or "true" reads as false without an
            // error.
            bool loop = root.TryGetProperty("loop", out var lp) && lp.ValueKind == JsonValueKind.True;
            return (curves, events, length, loop);
        }
    }

    /// <summary>
    /// Gives a curve with at least one key, strictly increasing times from 0 up, and one Vector4
    /// per time whatever the property; unused components are 0.
    /// </summary>
    static ClipCurve ReadCurve(JsonElement c, string place)
    {
        if (c.ValueKind != JsonValueKind.Object) throw new ContentException($"{place}: a curve is an object");
        string path = c.TryGetProperty("path", out var p) ? p.GetString() ?? "" : "";
        if (!c.TryGetProperty("property", out var pe) || string.IsNullOrEmpty(pe.GetString())) throw new ContentException($"{place}: needs a text \"property\"");
        string propName = pe.GetString()!;
        // An unknown name is not an error here but a float curve, so a misspelt "localPositon"
        // with three values fails later, at the value count.
        var prop = propName switch
        {
            "localPosition" or "position" => CurveProperty.LocalPosition,
            "localRotation" or "rotation" => CurveProperty.LocalRotation,
            "localScale" or "scale" => CurveProperty.LocalScale,
            _ => CurveProperty.Float,
        };
        if (!c.TryGetProperty("keys", out var ks) || ks.ValueKind != JsonValueKind.Array || ks.GetArrayLength() == 0)
            throw new ContentException($"{place}: needs a non-empty array \"keys\"");
        var times = new float[ks.GetArrayLength()];
        var values = new Vector4[times.Length];
        int k = 0;
        foreach (var key in ks.EnumerateArray())
        {
            var kp = $"{place}.keys[{k}]";
            if (key.ValueKind != JsonValueKind.Array) throw new ContentException($"{kp}: a key is [time, value...]");
            var nums = new List<float>();
            foreach (var x in key.EnumerateArray())
            {
                if (x.ValueKind != JsonValueKind.Number || !float.IsFinite(x.GetSingle()))
                    throw new ContentException($"{kp}: '{x.GetRawText()}' is not a finite number");
                nums.Add(x.GetSingle());
            }
            // The time is not counted: [0.5, 1, 2, 3] has 3 values. An empty key gives -1, matches
            // no case below and throws before its time is read.
            int count = nums.Count - 1;
            var v = prop switch
            {
                CurveProperty.Float when count == 1 => new Vector4(nums[1], 0f, 0f, 0f),
                CurveProperty.LocalRotation when count == 3 => Q(Maths.Euler(nums[1], nums[2], nums[3])),
                CurveProperty.LocalRotation when count == 4 => Q(Quaternion.Normalize(new Quaternion(nums[1], nums[2], nums[3], nums[4]))),
                CurveProperty.LocalPosition or CurveProperty.LocalScale when count == 3 => new Vector4(nums[1], nums[2], nums[3], 0f),
                _ => throw new ContentException($"{kp}: {propName} keys need {(prop == CurveProperty.Float ? "1 value" : prop == CurveProperty.LocalRotation ? "3 Euler angles or 4 quaternion numbers" : "3 values")} after the time"),
            };
            // Equal times are refused too: 0, 0.5, 0.5 throws at keys[2].
            if (k > 0 && !(nums[0] > times[k - 1])) throw new ContentException($"{kp}: key times must increase");
            // In effect this catches a negative first key, since later ones must exceed it.
            if (nums[0] < 0f) throw new ContentException($"{kp}: key time below 0");
            // A quaternion and its negative are the same rotation, but blending towards the wrong
            // one goes the long way. The comparison is with the stored previous key, already
            // flipped if need be, so the choice carries along the curve. Keys at 0 and 270 degrees
            // about one axis therefore turn 90 degrees backwards; a longer turn needs keys in
            // between.
            if (prop == CurveProperty.LocalRotation && k > 0 && Vector4.Dot(v, values[k - 1]) < 0f) v = -v; // shortest way round
            times[k] = nums[0];
            values[k] = v;
            k++;
        }
        return new ClipCurve(path, prop, propName, times, values);
    }

    /// <summary>
    /// Packs a rotation in x, y, z, w order, so that it shares the value array's type with the
    /// other properties.
    /// </summary>
    static Vector4 Q(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public override string ToString() => $"AnimationClip({Name})";
}
