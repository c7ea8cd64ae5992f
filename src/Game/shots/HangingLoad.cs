using System.Numerics;
using Farsight.Engine.Physics;

namespace Farsight.Game.shots;

/// <summary>
/// A load that hangs in an environment until a shot drops it (the container on the city crane): every time its
/// environment is switched on again for a level it is back where it was authored, still, so a restart finds it on
/// its hook and not where it fell.
/// </summary>
public sealed class HangingLoad : Behaviour
{
    [NonSerialized] Vector3 restPosition;
    [NonSerialized] Quaternion restRotation;

    protected override void OnCreate()
    {
        restPosition = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
    }

    protected override void OnEnable()
    {
        Transform.LocalPosition = restPosition;
        Transform.LocalRotation = restRotation;
        if (GetComponent<Body>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
