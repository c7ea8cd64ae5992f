using System.Numerics;
using Farsight.Engine.Physics;
using Quorbel.Pool;

namespace Farsight.Game.targetmode;

/// <summary>
/// The range's bullet. Nearly every hit is decided when it is fired: a 20-unit ray from the muzzle runs inside
/// <see cref="Info"/>, before the body moves; afterwards each physics step looks back along the last step. Hits are
/// resolved nearest first by the hit object's tag and its target's kind: targets lose hit points, glass and wood
/// break, metal stops the bullet, a brick wall cracks on the first hit and breaks on the second (at once when the
/// shot was charged). Execution order: each physics step, face along the velocity, look back, take the position;
/// each frame, the step length and the 6000-frame life.
/// </summary>
public sealed class Game2BulletItem : Pooled_BehaviorUnit
{
    public Body? rig;
    public float velocity = 790f;
    /// <summary>Stop the ray tests after the first test that resolves a hit.</summary>
    public bool DestroyWhenHit = true;
    public List<string> DestroyerTag = new() { "scene" };

    [NonSerialized] public float FirstRaylength = 20f;
    [NonSerialized] public Vector3 initialPosition;
    [NonSerialized] public Vector3 initialDirection;
    [NonSerialized] public Vector3 initialVelocity;
    [NonSerialized] public Vector3 latestPosition;
    [NonSerialized] public float runningmMagnitude;
    /// <summary>Hits on targets, glass, wood and metal take effect only while set.</summary>
    [NonSerialized] public bool pierceBool = true;
    [NonSerialized] public bool destroyed;
    [NonSerialized] public bool timeGo;
    [NonSerialized] public int time1;
    /// <summary>Distance from the hit point to the hit piece's origin, for the centre test; 10 between hits.</summary>
    [NonSerialized] public float des = 10f;
    [NonSerialized] public Quaternion qu0 = Quaternion.Identity;
    [NonSerialized] internal RangeBullets? returnTo;

    readonly List<RayHit> hits = new();
    readonly List<HitRecord> counted = new();
    static readonly Comparison<HitRecord> ByDistance = (a, b) => a.distance.CompareTo(b.distance);

    /// <summary>Hit pieces farther than this from the bullet count as a miss.</summary>
    public const float Reach = 60f;
    /// <summary>A hit this close to the piece's origin is a centre hit.</summary>
    public const float CentreRadius = 0.15f;

    protected override void OnInitFirst() { }
    protected override void OnInitSecond() { }

    /// <summary>Launches the bullet from where the pool placed it, resolving the 20-unit launch ray at once.</summary>
    public void Info()
    {
        des = 10f;
        initialPosition = latestPosition = Transform.Position;
        initialDirection = Transform.Forward;
        initialVelocity = initialDirection * velocity;
        if (rig != null)
        {
            rig.drag = 0f;
            rig.angularDrag = 0f;
        }
        time1 = 0;
        timeGo = true;
        destroyed = false;
        pierceBool = true;
        RayShoot(true);
        if (rig != null) rig.Velocity = initialVelocity;
        Transform.Rotation = Maths.LookRotation(initialVelocity);
    }

    protected override void OnPhysicsStep()
    {
        if (rig != null && rig.Velocity.LengthSquared() > 0f) Transform.Rotation = Maths.LookRotation(rig.Velocity);
        if (!destroyed) RayShoot(false);
        latestPosition = Transform.Position;
    }

    protected override void OnUpdate()
    {
        runningmMagnitude = Vector3.Distance(Transform.Position, latestPosition);
        if (runningmMagnitude <= 0f) runningmMagnitude = 0.2f;
        if (!timeGo) return;
        time1 += 1;
        if (time1 < 6000) return;
        // NOTE: only the end of life leaves the pool's list; the pool's own restore walks that list
        BulletPool._instance?.bulletItemList4.Remove(this);
        restore();
    }

    /// <summary>Back to the pool: the range's own, or the shared one that made it.</summary>
    public override void restore()
    {
        timeGo = false;
        if (returnTo != null) returnTo.Give(this);
        else base.restore();
    }

    /// <summary>One ray test and its hits, nearest first; true when at least one hit was resolved.</summary>
    public bool RayShoot(bool first)
    {
        Vector3 dir, start;
        float length;
        if (first)
        {
            dir = initialDirection;
            length = Math.Max(FirstRaylength, 2f);
            start = initialPosition;
        }
        else
        {
            var v = rig?.Velocity ?? initialVelocity;
            dir = Maths.SafeNormalize(v);
            length = Math.Max(runningmMagnitude, 2f);
            start = Transform.Position - dir * length;
        }
        if (dir == Vector3.Zero) return false;
        hits.Clear();
        World.Physics.RaycastAll(start, dir, hits, length);
        counted.Clear();
        for (int i = 0; i < hits.Count; i++)
        {
            var h = hits[i];
            if (h.Collider == null) continue;
            var toHit = Maths.SafeNormalize(h.Point - initialPosition);
            if (Vector3.Dot(toHit, initialDirection) <= 0.5f) continue;
            if (h.Collider.Tag == Node.Tag) continue;
            counted.Add(new HitRecord(i, Vector3.Distance(initialPosition, h.Point)));
        }
        counted.Sort(ByDistance);
        foreach (var c in counted) Resolve(hits[c.index]);
        return counted.Count > 0;
    }

    void Resolve(in RayHit hit)
    {
        var h = hit.Node;
        var hud = RuningDlg.Instance;
        bool tagged = h.Tag is "TragetObj" or "Glass" or "Wood";
        if (tagged && Vector3.Distance(Transform.Position, h.Transform.Position) <= Reach)
        {
            if (AppData.Instance.isVibrationOn) World.Vibrate();
            var piece = h.GetComponent<Traget>();
            if (piece != null)
            {
                if (piece.tragetItem == null)
                {
                    if (h.Tag == "TragetObj")
                    {
                        RangeCalls.Effect(20, h.Transform.Position, qu0);
                        h.SetActive(false);
                        hud?.CheckUpBullet();
                    }
                }
                else HitTarget(hit, h, piece, piece.tragetItem, hud);
            }
        }
        else
        {
            hud?.CheckUpBullet();
            hud?.ShowHideTragetCenter(false);
        }
        if (DestroyWhenHit || tagDestroyerCheck(hit.Collider.Tag)) destroyed = true;
    }

    void HitTarget(in RayHit hit, Node h, Traget piece, TragetItem t, RuningDlg? hud)
    {
        if (!pierceBool) hud?.ShowHideTragetCenter(false);
        else
        {
            switch (t.tragetType)
            {
                case Enums.TragetType.Traget_0:
                case Enums.TragetType.Traget_Boss:
                    des = Vector3.Distance(h.Transform.Position, hit.Point);
                    RingNum(h, t, t.tragetType);
                    hud?.CheckUpBullet();
                    break;
                case Enums.TragetType.Glass:
                    hud?.ShowHideTragetCenter(false);
                    SoundManager.Instance?.Play(Enums.SoundId.Game2Glass);
                    hud?.CheckUpBullet();
                    RangeCalls.Effect(18, h.Transform.Position, qu0);
                    h.Parent?.SetActive(false);
                    break;
                case Enums.TragetType.Wood:
                    hud?.ShowHideTragetCenter(false);
                    SoundManager.Instance?.Play(Enums.SoundId.Wood);
                    hud?.CheckUpBullet();
                    RangeCalls.Effect(19, h.Transform.Position, qu0);
                    h.Parent?.SetActive(false);
                    break;
                case Enums.TragetType.Metal:
                    hud?.ShowHideTragetCenter(false);
                    hud?.CheckUpBullet();
                    pierceBool = false;
                    RangeCalls.Effect(6, hit.Point, h.Transform.Rotation);
                    SoundManager.Instance?.Play(Enums.SoundId.Tie);
                    break;
            }
        }
        if (t.tragetType == Enums.TragetType.Brick) BrickHit(h, piece, t, hud);
    }

    void BrickHit(Node h, Traget piece, TragetItem t, RuningDlg? hud)
    {
        hud?.ShowHideTragetCenter(false);
        var at = h.Transform.Position;
        if (Player2.instance?.energyOver == true)
        {
            hud?.CheckUpBullet();
            SoundManager.Instance?.Play(Enums.SoundId.Brick2);
            t._moveBool = false;
            t.moveObj?.SetActive(false);
            RangeCalls.Effect(piece.waillId, at, qu0);
            RangeCalls.Effect(26, at, qu0);
            return;
        }
        if (piece.wallAnim == null) return;
        if (!t.shootingWall)
        {
            RangeCalls.Effect(25, at, qu0);
            hud?.CheckUpBullet();
            SoundManager.Instance?.Play(Enums.SoundId.Brick1);
            pierceBool = false;
            t.shootingWall = true;
            piece.wallAnim.Play("BrickHit");
            restore();
            return;
        }
        RangeCalls.Effect(26, at, qu0);
        hud?.CheckUpBullet();
        SoundManager.Instance?.Play(Enums.SoundId.Brick2);
        pierceBool = true;
        t._moveBool = false;
        t.moveObj?.SetActive(false);
        RangeCalls.Effect(piece.waillId, at, qu0);
    }

    /// <summary>The damage step for one hit on a scored target: centre or ring, then survive or go down.</summary>
    public void RingNum(Node _target2, TragetItem _tragetItem, Enums.TragetType _tragetType)
    {
        bool centre = des <= CentreRadius;
        float left = _tragetItem.ReduceBlood(centre);
        var at = _target2.Transform.Position;
        if (left > 0f)
        {
            pierceBool = false;
            RangeCalls.Effect(25, at, qu0);
            des = 10f;
            return;
        }
        var hud = RuningDlg.Instance;
        var level = Game2Level.instance;
        SoundManager.Instance?.Play(Enums.SoundId.Target_0);
        level?.AddShootingTragrtNum(false);
        RangeCalls.Effect(_tragetType == Enums.TragetType.Traget_Boss ? 20 : 17, at, qu0);
        _target2.Parent?.SetActive(false);
        if (centre)
        {
            hud?.ShowHideTragetCenter(true);
            Praise(5, _target2, level);
        }
        else
        {
            Praise(6, _target2, level);
            hud?.ShowHideTragetCenter(false);
        }
        des = 10f;
    }

    static void Praise(int item, Node over, Game2Level? level)
    {
        if (level == null || !level.zanTanYuBool) return;
        level.zanTanYuBool = false;
        RangeCalls.Praise(item, over);
    }

    public bool tagDestroyerCheck(string tag) => DestroyerTag.Contains(tag);

    // one counted hit of a ray test: its index in the hit list and its distance from the muzzle
    readonly record struct HitRecord(int index, float distance);
}
