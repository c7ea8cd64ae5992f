using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Animation;

/// <summary>Keyframes of one property of one node (by path from the playing node), sampled linearly.</summary>
public sealed class ClipCurve
{
    internal ClipCurve(string path, CurveProperty property, string propertyName, float[] times, Vector4[] values)
    {
        Path = path;
        Property = property;
        PropertyName = propertyName;
        Times = times;
        Values = values;
        Held = times.Length == 1;
        if (Held && property == CurveProperty.LocalRotation)
            HeldRotation = Transform.Sound(new Quaternion(values[0].X, values[0].Y, values[0].Z, values[0].W));
    }

    /// <summary>One key: the same value at every time.</summary>
    internal bool Held { get; }
    /// <summary>The rotation of a held rotation curve, as a transform keeps it.</summary>
    internal Quaternion HeldRotation { get; }

    /// <summary>Path of the target below the playing node ("" for the node itself).</summary>
    public string Path { get; }
    public CurveProperty Property { get; }
    /// <summary>The float's name for <see cref="CurveProperty.Float"/> curves.</summary>
    public string PropertyName { get; }
    internal float[] Times { get; }
    /// <summary>Positions and scales in xyz, rotations as quaternions, floats in x.</summary>
    internal Vector4[] Values { get; }

    /// <summary>The value at a time, held before the first and after the last key.</summary>
    internal Vector4 Sample(float time)
    {
        var times = Times;
        int n = times.Length;
        if (n == 1 || time <= times[0]) return Values[0];
        if (time >= times[n - 1]) return Values[n - 1];
        int i = Array.BinarySearch(times, time);
        if (i >= 0) return Values[i];
        int hi = ~i;
        int lo = hi - 1;
        float t = (time - times[lo]) / (times[hi] - times[lo]);
        var a = Values[lo];
        var b = Values[hi];
        if (Property == CurveProperty.LocalRotation)
        {
            var q = Quaternion.Slerp(new Quaternion(a.X, a.Y, a.Z, a.W), new Quaternion(b.X, b.Y, b.Z, b.W), t);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        }
        return Vector4.Lerp(a, b, t);
    }
}
