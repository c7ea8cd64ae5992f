using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Physics;
using Farsight.Engine.Rendering;

namespace Farsight.Engine.Animation;

/// <summary>The targets of one clip's curves below one playing node, resolved once per clip.</summary>
internal sealed class ClipBindings
{
    // NOTE: a crowd applies its clips every frame, so what is read per curve is kept small: transform curves (nearly
    // all of them) are one slot each, and the rare other kinds wait in an array of their own
    struct Target
    {
        public Transform? Transform;
        // the place in others of a curve that drives something else, or -1
        public int Other;
        // the node had a body when bound: a limp one leaves the transform to the simulation
        public bool HasBody;
    }

    struct OtherTarget
    {
        public IAnimatedProperties? Floats;
        public MeshRenderer? Renderer;
        public string? MaterialValue;
        public Action<float>? SetFloat;
        public Func<Color>? GetColor;
        public Action<Color>? SetColor;
        public int Channel;
    }

    readonly AnimationClip clip;
    readonly Target[] targets;
    readonly OtherTarget[] others;
    // every one-key rotation was written by these bindings, and none has been written by anything else since (its
    // transform tells, see Transform.heldBy): an apply passes over them
    bool heldValid;
    int heldLosses;

    /// <summary>Something else wrote a rotation these bindings hold.</summary>
    internal void HeldLost()
    {
        heldValid = false;
        heldLosses++;
    }

    ClipBindings(AnimationClip clip, Target[] targets, OtherTarget[] others)
    {
        this.clip = clip;
        this.targets = targets;
        this.others = others;
    }

    public static ClipBindings Resolve(AnimationClip clip, Node root, Logger log) => Resolve(clip, root, log, true)!;

    /// <summary>
    /// The bindings made ahead of the first play, or null (nothing logged) when a target is not there yet: such a
    /// clip binds when it first plays, as it always did.
    /// </summary>
    public static ClipBindings? TryResolve(AnimationClip clip, Node root) => Resolve(clip, root, null, false);

    static ClipBindings? Resolve(AnimationClip clip, Node root, Logger? log, bool partial)
    {
        var targets = new Target[clip.Curves.Count];
        var others = new List<OtherTarget>();
        for (int i = 0; i < targets.Length; i++)
        {
            var c = clip.Curves[i];
            ref var t = ref targets[i];
            t.Other = -1;
            var node = root.Find(c.Path);
            if (node == null)
            {
                if (!partial) return null;
                log?.Error($"clip '{clip.Name}' on '{root.Name}': no node at '{c.Path}'");
                continue;
            }
            if (c.Property != CurveProperty.Float)
            {
                t.Transform = node.Transform;
                t.HasBody = node.GetComponent<Body>() != null;
                continue;
            }
            var o = new OtherTarget();
            t.Other = others.Count;
            var name = c.PropertyName;
            if (name.StartsWith("material.", StringComparison.Ordinal))
            {
                o.Renderer = node.GetComponent<MeshRenderer>();
                o.MaterialValue = name["material.".Length..];
                others.Add(o);
                if (o.Renderer != null) continue;
                if (!partial) return null;
                log?.Error($"clip '{clip.Name}' on '{root.Name}': '{c.Path}' has no mesh renderer for {name}");
                continue;
            }
            foreach (var comp in node.Components)
                if (comp is IAnimatedProperties p && p.HasAnimatedFloat(name))
                {
                    o.Floats = p;
                    break;
                }
            if (o.Floats == null && name.IndexOf('.') > 0) BindMember(ref o, node, name);
            others.Add(o);
            if (o.Floats != null || o.SetFloat != null || o.SetColor != null) continue;
            if (!partial) return null;
            log?.Error($"clip '{clip.Name}' on '{root.Name}': nothing at '{c.Path}' has the value '{name}'");
        }
        return new ClipBindings(clip, targets, others.ToArray());
    }

    /// <summary>
    /// "Type.Property" binds a float property of a component of that type; "Type.Property.r" (g, b, a) one channel of
    /// a colour property (a UI graphic's colour, say).
    /// </summary>
    static void BindMember(ref OtherTarget t, Node node, string name)
    {
        var parts = name.Split('.');
        if (parts.Length is not (2 or 3)) return;
        foreach (var comp in node.Components)
        {
            bool named = false;
            for (var ty = comp.GetType(); ty != null && !named; ty = ty.BaseType) named = ty.Name == parts[0];
            if (!named) continue;
            var prop = comp.GetType().GetProperty(parts[1], System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public);
            if (prop == null || !prop.CanWrite || !prop.CanRead) return;
            if (parts.Length == 2 && prop.PropertyType == typeof(float))
            {
                t.SetFloat = prop.SetMethod!.CreateDelegate<Action<float>>(comp);
                return;
            }
            int channel = parts.Length == 3 ? Array.IndexOf(new[] { "r", "g", "b", "a" }, parts[2]) : -1;
            if (channel >= 0 && prop.PropertyType == typeof(Color))
            {
                t.GetColor = prop.GetMethod!.CreateDelegate<Func<Color>>(comp);
                t.SetColor = prop.SetMethod!.CreateDelegate<Action<Color>>(comp);
                t.Channel = channel;
            }
            return;
        }
    }

    /// <summary>Writes the clip's values at a time (seconds within the clip).</summary>
    public void Apply(float time)
    {
        var curves = clip.Curves;
        int losses = heldLosses;
        bool all = true;
        for (int i = 0; i < targets.Length; i++)
        {
            ref var t = ref targets[i];
            var tr = t.Transform;
            if (tr != null)
            {
                // a body the simulation moves (a limp ragdoll part) is not driven by clips
                if (t.HasBody && tr.simulated)
                {
                    all = false;
                    continue;
                }
                var c = curves[i];
                if (c.Property == CurveProperty.LocalRotation && c.Held)
                {
                    if (heldValid) continue;
                    // a curve of one key holds one rotation, made sound once
                    tr.ApplyHeldRotation(c.HeldRotation, this);
                    continue;
                }
                var v = c.Sample(time);
                switch (c.Property)
                {
                    case CurveProperty.LocalPosition: tr.AnimateLocalPosition(new Vector3(v.X, v.Y, v.Z)); break;
                    case CurveProperty.LocalScale: tr.AnimateLocalScale(new Vector3(v.X, v.Y, v.Z)); break;
                    default: tr.AnimateLocalRotation(new Quaternion(v.X, v.Y, v.Z, v.W)); break;
                }
            }
            else if (t.Other >= 0) ApplyOther(ref others[t.Other], curves[i], time);
        }
        // held from now on only when every one was written and none was written over during this apply
        heldValid = all && heldLosses == losses;
    }

    static void ApplyOther(ref OtherTarget t, ClipCurve c, float time)
    {
        if (t.Floats != null) t.Floats.SetAnimatedFloat(c.PropertyName, c.Sample(time).X);
        else if (t.SetFloat != null) t.SetFloat(c.Sample(time).X);
        else if (t.SetColor != null)
        {
            var col = t.GetColor!();
            float x = c.Sample(time).X;
            t.SetColor(t.Channel switch { 0 => col with { R = x }, 1 => col with { G = x }, 2 => col with { B = x }, _ => col with { A = x } });
        }
        else if (t.Renderer != null)
        {
            var m = t.Renderer.Material;
            float x = c.Sample(time).X;
            if (t.MaterialValue == "alpha") m.Color = m.Color.WithAlpha(x);
            else m.SetFloat(t.MaterialValue!, x);
        }
    }
}
