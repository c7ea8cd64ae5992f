using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Physics;
using Farsight.Engine.Rendering;

namespace Farsight.Engine.Animation;

/// <summary>The targets of one clip's curves below one playing node, resolved once per clip.</summary>
internal sealed class ClipBindings
{
    struct Target
    {
        public Transform? Transform;
        public Body? Body;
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

    ClipBindings(AnimationClip clip, Target[] targets)
    {
        this.clip = clip;
        this.targets = targets;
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
        for (int i = 0; i < targets.Length; i++)
        {
            var c = clip.Curves[i];
            var node = root.Find(c.Path);
            if (node == null)
            {
                if (!partial) return null;
                log?.Error($"clip '{clip.Name}' on '{root.Name}': no node at '{c.Path}'");
                continue;
            }
            ref var t = ref targets[i];
            if (c.Property != CurveProperty.Float)
            {
                t.Transform = node.Transform;
                t.Body = node.GetComponent<Body>();
                continue;
            }
            var name = c.PropertyName;
            if (name.StartsWith("material.", StringComparison.Ordinal))
            {
                t.Renderer = node.GetComponent<MeshRenderer>();
                t.MaterialValue = name["material.".Length..];
                if (t.Renderer != null) continue;
                if (!partial) return null;
                log?.Error($"clip '{clip.Name}' on '{root.Name}': '{c.Path}' has no mesh renderer for {name}");
                continue;
            }
            foreach (var comp in node.Components)
                if (comp is IAnimatedProperties p && p.HasAnimatedFloat(name))
                {
                    t.Floats = p;
                    break;
                }
            if (t.Floats == null && name.IndexOf('.') > 0) BindMember(ref t, node, name);
            if (t.Floats != null || t.SetFloat != null || t.SetColor != null) continue;
            if (!partial) return null;
            log?.Error($"clip '{clip.Name}' on '{root.Name}': nothing at '{c.Path}' has the value '{name}'");
        }
        return new ClipBindings(clip, targets);
    }

    /// <summary>
    /// "Type.Property" binds a float property of a component of that type; "Type.Property.r" (g, b, a) one channel of
    /// a colour property (a UI graphic's colour, say).
    /// </summary>
    static void BindMember(ref Target t, Node node, string name)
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
        for (int i = 0; i < targets.Length; i++)
        {
            ref var t = ref targets[i];
            var c = curves[i];
            if (t.Transform != null)
            {
                // a body the simulation moves (a limp ragdoll part) is not driven by clips
                if (t.Body != null && t.Transform.simulated) continue;
                var v = c.Sample(time);
                switch (c.Property)
                {
                    case CurveProperty.LocalPosition: t.Transform.AnimateLocalPosition(new Vector3(v.X, v.Y, v.Z)); break;
                    case CurveProperty.LocalScale: t.Transform.AnimateLocalScale(new Vector3(v.X, v.Y, v.Z)); break;
                    default: t.Transform.AnimateLocalRotation(new Quaternion(v.X, v.Y, v.Z, v.W)); break;
                }
            }
            else if (t.Floats != null) t.Floats.SetAnimatedFloat(c.PropertyName, c.Sample(time).X);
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
}
