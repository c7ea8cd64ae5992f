using System.Numerics;

namespace Farsight.Game.shots;

/// <summary>
/// A swinging door: closed when enabled, and while <see cref="lookRotationBool"/> is set it eases a fifth of the
/// way to its open pose each 0.02 s step.
/// </summary>
public sealed class OpenDoor : Behaviour
{
    public Quaternion startQu = Quaternion.Identity;
    /// <summary>The open pose, as Euler angles in degrees.</summary>
    public Vector3 rotationV3 = new(0, -100, 0);
    [NonSerialized] public Quaternion endQu = Quaternion.Identity;
    public float speed = 10;
    /// <summary>The door is opening.</summary>
    [NonSerialized] public bool lookRotationBool;

    protected override void OnEnable()
    {
        lookRotationBool = false;
        Transform.LocalRotation = startQu;
        if (UIManager.Instance is { levelId: 8 }) Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        endQu = Maths.Euler(rotationV3);
    }

    protected override void OnPhysicsStep()
    {
        if (!lookRotationBool) return;
        float t = Math.Clamp(World.Clock.FixedDeltaTime * speed, 0, 1);
        if (UIManager.Instance is { levelId: 33 })
            Transform.LocalRotation = Quaternion.Normalize(Quaternion.Slerp(Transform.LocalRotation, endQu, t));
        else Transform.Rotation = Quaternion.Normalize(Quaternion.Slerp(Transform.Rotation, endQu, t));
    }
}
