namespace Farsight.Engine.Tweens;

/// <summary>
/// An authored easing curve: keys of time (0..1, rising) and value, passed through smoothly (Catmull-Rom
/// tangents). Content gives it inline: <c>{"times": [0, 0.7, 1], "values": [0, 1.1, 1]}</c>.
/// </summary>
[Serializable]
public sealed class EaseCurve
{
    public float[] Times = { 0f, 1f };
    public float[] Values = { 0f, 1f };

    /// <summary>The curve's value at a time; held flat before the first key and after the last.</summary>
    public float Evaluate(float t)
    {
        var times = Times;
        var values = Values;
        int n = Math.Min(times.Length, values.Length);
        if (n == 0) return t;
        if (n == 1 || t <= times[0]) return values[0];
        if (t >= times[n - 1]) return values[n - 1];
        int hi = 1;
        while (hi < n - 1 && times[hi] < t) hi++;
        int lo = hi - 1;
        float span = times[hi] - times[lo];
        if (span <= 0f) return values[hi];
        float u = (t - times[lo]) / span;
        float m0 = Slope(lo) * span, m1 = Slope(hi) * span;
        float u2 = u * u, u3 = u2 * u;
        return (2f * u3 - 3f * u2 + 1f) * values[lo] + (u3 - 2f * u2 + u) * m0 + (-2f * u3 + 3f * u2) * values[hi] + (u3 - u2) * m1;
    }

    // slope at a key from its neighbours; flat at the ends
    float Slope(int i)
    {
        int n = Math.Min(Times.Length, Values.Length);
        if (i <= 0 || i >= n - 1) return 0f;
        float dt = Times[i + 1] - Times[i - 1];
        return dt <= 0f ? 0f : (Values[i + 1] - Values[i - 1]) / dt;
    }
}
