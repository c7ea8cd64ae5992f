/*
 * Looks up the clip player and collider once at start, then steers the body each frame while its
 * ai is set and alive. A frame turns Myself towards targetPosition, blends or stops the horizontal
 * movement by state, adds the fall and then moves. The ground test decides whether fallvelocity
 * grows for the next frame.
 */
using Farsight.Engine.Animation;
using Farsight.Engine.Physics;
using System.Numerics;

namespace Farsight.Game.shots;

/// <summary>
/// A random wanderer: every few hundred frames it picks a point and either runs there or idles. There is no
/// character controller in the engine, so it moves its transform and finds the ground with a short ray.
/// </summary>
public sealed class Enemy : Behaviour
{
    public float GravityMult = 1, Slip = 10;
    [NonSerialized] public float fallvelocity;
    [NonSerialized] public Vector3 moveDirection;
    public Transform? Myself;
    public float Speed = 3;
    [NonSerialized] public Vector3 targetPosition;
    [NonSerialized] public int timethink;
    public string RunPose = "Run", IdlePose = "Idle";
    [NonSerialized] public int state;
    public Ai? ai;
    public float DistanceToGround = 0.1f;
    [NonSerialized] public bool isGrounded;
    ClipPlayer? clips;
    Collider? collider;

    protected override void OnStart()
    {
        Myself ??= Transform;
        collider = GetComponent<Collider>();
        clips = Myself.Node.GetComponent<ClipPlayer>();
        clips?.Play(IdlePose);
    }

    protected override void OnFrame()
    {
        if (ai is not { die: false } || Myself == null) return;
        float dt = World.Clock.DeltaTime;
        if (timethink <= 0)
        {
            targetPosition = new Vector3(World.Random.Range(-200, 200), 0, World.Random.Range(-200, 200));
            // Counted in frames, not seconds, so a higher frame rate brings the next decision
            // sooner.
            timethink = World.Random.Range(100, 500);
            state = World.Random.Range(0, 2);
        }
        else timethink -= 1;
        isGrounded = Grounded();
        // Levelling the target with the body keeps the heading horizontal, so it turns without
        // pitching.
        targetPosition.Y = Myself.Position.Y;
        var dir = targetPosition - Myself.Position;
        var along = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : Vector3.Zero;
        if (along != Vector3.Zero) Myself.Rotation = Maths.Slerp(Myself.Rotation, Maths.LookRotation(along), dt * 5);
        if (state == 0)
        {
            if (clips != null && !clips.IsPlaying(RunPose)) clips.Play(RunPose);
            moveDirection = Vector3.Lerp(moveDirection, along, dt * Slip);
        }
        else
        {
            if (clips != null && !clips.IsPlaying(IdlePose)) clips.Play(IdlePose);
            moveDirection = Vector3.Zero;
        }
        // Replaces the blended Y, so falling is not smoothed, and Speed scales it too. From rest
        // at the defaults with dt 0.02, one airborne frame makes fallvelocity -1.8, and the next
        // moves the body 0.108 down.
        moveDirection.Y = fallvelocity;
        Myself.Position += moveDirection * Speed * dt;
        // the fall speed is never reset on landing
        if (!isGrounded) fallvelocity += GravityMult * -90f * dt;
    }

    /// <summary>
    /// The reach, 0.2 by default, counts from the centre of the bounds; without a collider the body
    /// counts as airborne.
    /// </summary>
    bool Grounded()
    {
        if (collider == null) return false;
        var centre = (collider.BoundsMin + collider.BoundsMax) * 0.5f;
        return World.Physics.Raycast(centre, -Vector3.UnitY, out _, DistanceToGround + 0.1f);
    }
}
