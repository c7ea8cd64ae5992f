using Farsight.Engine.Core;

namespace Farsight.Engine.Audio;

/// <summary>Keeps the world's audio sources playing (or keeping time on the null output).</summary>
public sealed class AudioSystem
{
    readonly World world;

    internal AudioSystem(World world) => this.world = world;

    internal void Advance(float unscaledDelta)
    {
        _ = world;
        _ = unscaledDelta;
    }
}
