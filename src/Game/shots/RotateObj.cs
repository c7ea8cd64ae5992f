using System.Numerics;

namespace Farsight.Game.shots;

/// <summary>An endlessly turning decoration; the turn is per frame, so it follows the frame rate.</summary>
public sealed class RotateObj : Behaviour
{
    public Transform? obj;
    public Quaternion startQu = Quaternion.Identity;
    public Vector3 v3 = new(1, 1, 1);
    public float speed = 10;

    protected override void OnEnable()
    {
        obj ??= Transform;
        if (!IsIdentity(startQu)) obj.LocalRotation = startQu;
    }

    static bool IsIdentity(Quaternion q) => MathF.Abs(Quaternion.Dot(q, Quaternion.Identity)) > 0.999999f;

    protected override void OnStart() => startQu = (obj ?? Transform).LocalRotation;

    protected override void OnFrame() => (obj ?? Transform).Rotate(v3 * speed, true);
}
