using System.Numerics;

namespace Farsight.Game.rewards;

/// <summary>The wheel's pointer: flicks when it meets a peg and swings back to rest.</summary>
public sealed class Pointer : Behaviour
{
    public Transform? obj;
    public float speed = 10;
    public Vector3 qu = Vector3.Zero;
    public Vector3 qu1 = new(0, 0, -55);

    Transform Target => obj ?? Transform;

    protected override void OnEnable() => Target.LocalEulerAngles = qu;

    protected override void OnFrame()
    {
        var rest = Maths.Euler(qu.X, qu.Y, qu.Z);
        Target.LocalRotation = Quaternion.Slerp(Target.LocalRotation, rest, Math.Clamp(World.Clock.DeltaTime * speed, 0, 1));
    }

    /// <summary>A peg passed the pointer.</summary>
    public void Flick()
    {
        SoundManager.Instance?.Play(Enums.SoundId.TurnAudio);
        Target.LocalEulerAngles = qu1;
    }
}
