namespace Farsight.Engine.Core;

/// <summary>The world's random numbers; seeded so that a run can be repeated.</summary>
public sealed class Rng
{
    Random random;

    public Rng(int seed) => random = new Random(seed);

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>An integer in min..max-1 (min when max is not above min).</summary>
    public int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A float in min..max, both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive)
        => minInclusive + (maxInclusive - minInclusive) * (float)random.NextDouble();

    /// <summary>A float in 0..1.</summary>
    public float Value => (float)random.NextDouble();
}
