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
    }

    readonly AnimationClip clip;
    readonly Target[] targets;

    ClipBindings(AnimationClip clip, Target[] targets)
    {
        this.clip = clip;
        this.targets = targets;
    }

    public static ClipBindings Resolve(AnimationClip clip, Node root, Logger log)
    {
        var targets = new Target[clip.Curves.Count];
        for (int i = 0; i < targets.Length; i++)
        {
            var c = clip.Curves[i];
            var node = root.Find(c.Path);
            if (node == null)
            {
                log.Error($"clip '{clip.Name}' on '{root.Name}': no node at '{c.Path}'");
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
                if (t.Renderer == null) log.Error($"clip '{clip.Name}' on '{root.Name}': '{c.Path}' has no mesh renderer for {name}");
                continue;
            }
            foreach (var comp in node.Components)
                if (comp is IAnimatedProperties p && p.HasAnimatedFloat(name))
                {
                    t.Floats = p;
                    break;
                }
            if (t.Floats == null) log.Error($"clip '{clip.Name}' on '{root.Name}': nothing at '{c.Path}' has the value '{name}'");
        }
        return new ClipBindings(clip, targets);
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
                if (t.Body != null && !t.Body.IsKinematic && t.Body.IsActiveAndEnabled) continue;
                var v = c.Sample(time);
                switch (c.Property)
                {
                    case CurveProperty.LocalPosition: t.Transform.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
                    case CurveProperty.LocalScale: t.Transform.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
                    default: t.Transform.LocalRotation = new Quaternion(v.X, v.Y, v.Z, v.W); break;
                }
            }
            else if (t.Floats != null) t.Floats.SetAnimatedFloat(c.PropertyName, c.Sample(time).X);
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
