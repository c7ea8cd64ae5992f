using System.Numerics;

namespace Farsight.Game.shots;

/// <summary>
/// A swinging door. Switching it on closes it again; while <see cref="lookRotationBool"/> is set it swings toward
/// its open rotation each physics step.
/// </summary>
public sealed class OpenDoor : Behaviour
{
    /// <summary>The door is opening.</summary>
    [NonSerialized] public bool lookRotationBool;
    /// <summary>The open rotation, as local Euler angles relative to the closed one.</summary>
    public Vector3 openEuler = new(0, -100, 0);
    [NonSerialized] Quaternion startRotation;
    [NonSerialized] Quaternion startLocalRotation;
    [NonSerialized] bool started;

    protected override void OnCreate()
    {
        startRotation = Transform.Rotation;
        startLocalRotation = Transform.LocalRotation;
        started = true;
    }

    protected override void OnEnable()
    {
        lookRotationBool = false;
        if (!started) return;
        var level = UIManager.Instance?.levelId ?? 0;
        if (level == 8) Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        else Transform.Rotation = startRotation;
    }

    protected override void OnPhysicsStep()
    {
        if (!lookRotationBool) return;
        float k = World.Clock.DeltaTime * 10f;
        var open = Maths.Euler(openEuler) * startLocalRotation;
        if ((UIManager.Instance?.levelId ?? 0) == 33)
            Transform.LocalRotation = Quaternion.Lerp(Transform.LocalRotation, open, k);
        else
        {
            var parent = Transform.Parent;
            var worldOpen = parent != null ? parent.Rotation * open : open;
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, worldOpen, k);
        }
    }
}
