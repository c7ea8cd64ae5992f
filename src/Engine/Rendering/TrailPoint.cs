using System.Numerics;

namespace Farsight.Engine.Rendering;

/// <summary>One point of a <see cref="Trail"/>, in world space, with its age in seconds.</summary>
public struct TrailPoint
{
    public Vector3 Position;
    public float Age;
}
