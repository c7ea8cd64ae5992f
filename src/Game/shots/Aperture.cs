using System.Numerics;

namespace Farsight.Game.shots;

/// <summary>A spinning ring: 200 degrees a second of game time about its own forward axis.</summary>
public sealed class Aperture : Behaviour
{
    protected override void OnFrame() => Transform.Rotate(Vector3.UnitZ, 200f * World.Clock.DeltaTime);
}
