using Farsight.Engine.Core;

namespace Farsight.Engine.Tweens;

/// <summary>Advances the world's running tweens once per frame.</summary>
public sealed class TweenRunner
{
    readonly World world;

    internal TweenRunner(World world) => this.world = world;

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        _ = world;
        _ = scaledDelta;
        _ = unscaledDelta;
    }
}
