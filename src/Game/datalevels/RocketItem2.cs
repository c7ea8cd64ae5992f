/*
 * Flies a rocket and finds what it strikes by sweeping its path rather than waiting for contacts.
 * Info resets the shot and sets the speed, OnFrame ages the rocket and measures the distance
 * covered, and OnPhysicsStep sweeps that distance through RayShoot until something is struck. A
 * hit shows an effect, kills a living actor and passes the hit on to its GameMeshCollider.
 * EndOfLife, reached by age or by falling too low, returns the bullet unit to its pool.
 */
using System.Numerics;
using Farsight.Engine.Audio;
using Farsight.Engine.Physics;

namespace Farsight.Game.datalevels;

/// <summary>
/// A rocket for the data-driven levels riding on a pooled bullet unit: flies at 400 without prediction, sweeps each
/// step like the bullet and kills the actor it strikes (no blast). Nothing in the game launches it; an authored object
/// carrying it still counts its life and hands the bullet unit back at the end.
/// </summary>
public sealed class RocketItem2 : Behaviour
{
    [NonSerialized] public int time1;
    [NonSerialized] public bool timeGo = true;
    public float MuzzleVelocity = 400;
    [NonSerialized] public Vector3 initialVelocity;
    [NonSerialized] public float runningmMagnitude;
    [NonSerialized] public Vector3 latestPosition;
    [NonSerialized] public int hitcount;
    public List<Node> particleHit = new();
    public int HitCountMax = 10;
    public string[] IgnoreTag = { "Player" };
    public bool DestroyWhenHit = true;
    public string[] DestroyerTag = { "scene" };
    [NonSerialized] public bool destroyed;
    [NonSerialized] public Vector3 initialPosition;
    [NonSerialized] public Vector3 initialDirection;
    public Body? rig;
    public Transform? bulletObj;
    public float speedR = 60;
    public Vector3 vz = new(0, 0, 1);
    public Node? trail;
    public List<Node> bulletEFList = new();
    [NonSerialized] public int bulletEFId;
    public AudioSource? manAudio;
    [NonSerialized] public Node? hitparticle;

    readonly ShotSweep sweep = new();

    /// <summary>
    /// Without DatasInfo the sweep covers all layers but NoShow.
    /// </summary>
    static int LayerMask => DatasInfo.instance?.layerMask ?? ~(1 << LayerId.NoShow);

    protected override void OnEnable()
    {
        bulletEFId = BulletLook.Apply(bulletEFList, bulletEFId);
        if (manAudio != null) manAudio.Enabled = false;
    }

    /// <summary>Launch along the facing; both arguments are ignored.</summary>
    public void Info(int _index, bool go)
    {
        // Clears the board's per-shot flags so nothing from the previous shot carries over.
        if (ScenesInfo2.instance is { } board) board.itemObj = board.hitPeople = board.fettersBool = false;
        trail?.SetActive(false);
        if (Player.Instance is { } player) player.manBool = false;
        time1 = 0;
        destroyed = false;
        timeGo = true;
        hitcount = 0;
        MuzzleVelocity = 400;
        // The speed is the literal 400; a MuzzleVelocity set on the object is overwritten just
        // above and does not change it.
        initialVelocity = Transform.Forward * 400;
        initialPosition = latestPosition = Transform.Position;
        initialDirection = Transform.Forward;
        // Nothing else in this class moves the rocket along, so without a body it stays where it
        // was launched.
        if (rig != null)
        {
            rig.IsKinematic = false;
            rig.Velocity = initialVelocity;
        }
        trail?.SetActive(true);
    }

    protected override void OnFrame()
    {
        // Age is counted in frames, not seconds: 1000 frames are about 17 s at 60 frames a second.
        if (timeGo && ++time1 >= 1000)
        {
            EndOfLife();
            return;
        }
        runningmMagnitude = Vector3.Distance(Transform.Position, latestPosition);
        // A rocket that has not moved since the last physics step still gets a sweep 0.2 long
        // instead of an empty one.
        if (runningmMagnitude <= 0) runningmMagnitude = 0.2f;
        // EndOfLife moves the rocket to the origin, so this test does not fire again on the next
        // frame.
        if (Transform.Position.Y <= -300) EndOfLife();
    }

    protected override void OnPhysicsStep()
    {
        // After a hit the sweeping stops, but the rocket flies on and keeps its unit until its
        // life ends.
        if (!destroyed) RayShoot(false);
        // Must follow the sweep: OnFrame measures the next sweep length from this point.
        latestPosition = Transform.Position;
        bulletObj?.Rotate(vz * speedR);
    }

    public bool tagCheck(string tag) => Array.IndexOf(IgnoreTag, tag) < 0;
    public bool hitedCheck(Collider ob) => true;
    public bool tagDestroyerCheck(string tag) => Array.IndexOf(DestroyerTag, tag) >= 0;

    public bool RayShoot(bool first)
    {
        // nothing struck is recorded: this rocket keeps no list of its hits
        var hits = sweep.Sweep(World.Physics, Transform.Position, ShotSweep.Heading(rig, Transform.Forward), runningmMagnitude,
            LayerMask, initialPosition, initialDirection, IgnoreTag, Node.Tag, null);
        bool any = false;
        // The loop tests hitcount and not destroyed, so one sweep that finds 3 targets handles all
        // 3, up to HitCountMax in total.
        for (int k = 0; k < hits.Count && hitcount < HitCountMax; k++)
        {
            var h = hits[k];
            hitparticle = null;
            if (particleHit.Count > 0)
            {
                hitparticle = EffectsPool.instance?.CreateItem(bulletEFId, h.Point, h.Node.Transform.Rotation, null, Constants.PeopleId.kvx);
                PeoplePool.instance?.Reaction();
                TrackCamera.EndSlowMotion();
                TrackCamera.Instance?.TrackFar();
                if (Player.Instance is { } player) player.shootingBool = false;
            }
            destroyed = true;
            // The kill depends on the effect: with particleHit empty or no effect created,
            // hitparticle is null and the actor is left alone.
            if (hitparticle != null && h.ColliderNode.GetComponent<GameMeshCollider>() is { gameItem: { dieBool: false } actor } link)
            {
                actor.DieIng("no");
                link.UseGravity();
            }
            any = true;
            hitcount += 1;
            if (DestroyWhenHit || hitcount >= HitCountMax || tagDestroyerCheck(h.ColliderNode.Tag)) destroyed = true;
        }
        return any;
    }

    void EndOfLife()
    {
        if (Player.Instance is { } player) player.shootingBool = false;
        timeGo = false;
        time1 = 0;
        Transform.Position = Vector3.Zero;
        // Remove succeeds only while the unit is still listed as in flight, so a second call
        // cannot restore it twice.
        if (GetComponent<BulletItem>() is { } unit && BulletPool._instance is { } pool && pool.bulletItemList.Remove(unit))
            unit.restore();
    }
}
