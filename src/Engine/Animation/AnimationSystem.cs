using Farsight.Engine.Core;

namespace Farsight.Engine.Animation;

/// <summary>Advances animators and clip players with scaled time, after the frame step.</summary>
public sealed class AnimationSystem
{
    readonly World world;

    internal AnimationSystem(World world) => this.world = world;

    internal void Advance(float scaledDelta)
    {
        _ = world;
        _ = scaledDelta;
    }
}
