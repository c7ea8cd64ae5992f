using System.Numerics;
using Farsight.Engine.Audio;
using Farsight.Engine.Physics;

namespace Farsight.Game.datalevels;

/// <summary>
/// The sniper bullet of the data-driven levels, beside the inert classic bullet on template 2. Its launch clears the
/// board's per-shot flags and predicts the hit (damage now, the kill cam for the kill-completing shot); in flight it
/// sweeps each step's stretch and resolves hits on actors and props, then every actor reacts 0.3 s later.
/// </summary>
public sealed class Test3 : Behaviour
{
    [NonSerialized] public int time1;
    [NonSerialized] public bool timeGo = true;
    [NonSerialized] public bool moveBool = true;
    public float MuzzleVelocity = 790;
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
    [NonSerialized] public List<Collider> hittedList = new();
    public Body? rig;
    public List<Node> pointList = new();
    public Transform? bulletObj;
    public float speedR = 60;
    public Node? trail;
    [NonSerialized] public Node? hitparticle;
    [NonSerialized] public int levelId = 55;
    public List<Node> bulletEFList = new();
    [NonSerialized] public int bulletEFId;
    public AudioSource? manAudio;
    public Vector3 vz = new(0, 0, 1);
    [NonSerialized] public Vector3 direction;
    [NonSerialized] public bool baotou;
    [NonSerialized] public RayHit hit;
    [NonSerialized] bool launched;

    readonly ShotSweep sweep = new();
    // this shot started the kill cam, and no hit has ended it yet
    bool onKillCam;
    // the kill cam's victim: the collider the prediction struck and the struck point in its own frame. The slow
    // shot takes a third of a second of game time to cross 50 units, long enough for a walker or a crawler to
    // leave the predicted line with his health already taken, so it keeps on that point as he moves
    Transform? victimPart;
    GameItem? victim;
    Vector3 victimPoint;

    static int LayerMask => DatasInfo.instance?.layerMask ?? ~(1 << LayerId.NoShow);
    static bool NewLevel => UIManager.Instance is { newLevel: true };

    protected override void OnEnable()
    {
        bulletEFId = BulletLook.Apply(bulletEFList, bulletEFId);
        levelId = 55;
        if (manAudio != null) manAudio.Enabled = false;
        launched = false;
    }

    /// <summary>Launch along the bullet's facing; <paramref name="go"/> lets a kill-cam launch slow time itself.</summary>
    public void Info(int _index, bool go)
    {
        if (ScenesInfo2.instance is { } board) board.itemObj = board.hitPeople = board.fettersBool = false;
        trail?.SetActive(false);
        var player = Player.Instance;
        if (player != null) player.manBool = false;
        if (rig != null)
        {
            rig.IsKinematic = false;
            rig.UseGravity = true;
        }
        time1 = 0;
        destroyed = false;
        timeGo = true;
        moveBool = true;
        launched = true;
        initialVelocity = Transform.Forward;
        initialPosition = Transform.Position;
        initialDirection = Transform.Forward;
        latestPosition = Transform.Position;
        hitcount = 0;
        onKillCam = false;
        victim = null;
        victimPart = null;
        if (RayPrediction())
        {
            MuzzleVelocity = 160;
            initialVelocity = Transform.Forward * 160;
            if (player != null && player.gameStart)
            {
                if (manAudio != null) manAudio.Enabled = true;
                player.manBool = true;
                LevelLinks.StartTrack(pointList, Node);
                onKillCam = true;
                if (hit.Node.GetComponent<GameMeshCollider>()?.gameItem is { } struck)
                {
                    victim = struck;
                    victimPart = hit.Node.Transform;
                    victimPoint = victimPart.InverseTransformPoint(hit.Point);
                }
                if (go) World.Clock.TimeScale = 0.05f;
            }
        }
        else
        {
            MuzzleVelocity = 800;
            initialVelocity = Transform.Forward * 800;
        }
        if (rig != null) rig.Velocity = initialVelocity;
        trail?.SetActive(true);
    }

    // the pool sends the launch as a message with the template index; the bullet pool's launches hide the bullet
    public void Info(int _index) => Info(_index, true);

    public bool RayPrediction()
    {
        if (!World.Physics.Raycast(Transform.Position, Vector3.Normalize(initialVelocity), out hit, 2000, LayerMask)) return false;
        var link = hit.Node.GetComponent<GameMeshCollider>();
        if (link == null) return false;
        baotou = hit.Node.Layer == LayerId.Head;
        var actor = link.gameItem;
        if (actor == null || actor.dieBool || actor.gameItemInfo.shootingGameOve) return false;
        var hud = RuningDlg.Instance;
        if (actor.gameItemInfo.itemType is Constants.ItemType.target or Constants.ItemType.Accomplice)
        {
            if (ScenesInfo.instance is { } scenes) scenes.targetBool = true;
            if (actor.ReduceVolumeNum(baotou) <= 0 && hud != null && actor.gameItemInfo.itemType == Constants.ItemType.target)
                hud.shootPeople += 1;
        }
        int shot = hud?.shootPeople ?? 0;
        int need = ConfigManager.Instance?.levelConfig?.GetTankInfo(UIManager.Instance?.levelId ?? 0)?.killPeople ?? 0;
        if (shot <= 0 || shot < need) return false;
        if (hit.Node.Tag is "DownBoxItem" or "LanGan" or "YGBH" or "Zhangpeng" or "kaiguan" or "youtong" or "BombObj") return false;
        if (hit.ColliderNode.Tag is "Kongtiao" or "DianXiang" or "Zhongwu" or "YangTou") return false;
        return Player.Instance is not { die: true };
    }

    protected override void OnFrame()
    {
        if (!launched) return;
        if (timeGo)
        {
            time1 += 1;
            // at a tenth of a unit a frame under the kill cam, 1000 frames is barely 50 units: a shot still on its
            // way to its victim does not run out
            if (time1 >= 1000 && !Homing)
            {
                EndOfLife();
                return;
            }
        }
        runningmMagnitude = Vector3.Distance(Transform.Position, latestPosition);
        if (runningmMagnitude <= 0) runningmMagnitude = 0.2f;
        if (Transform.Position.Y <= -300) EndOfLife();
    }

    protected override void OnPhysicsStep()
    {
        if (!launched) return;
        // the bullet keeps the orientation of its launch
        if (!destroyed)
        {
            SteerToVictim();
            RayShoot(false);
        }
        latestPosition = Transform.Position;
        bulletObj?.Rotate(vz * speedR);
    }

    bool Homing => onKillCam && !destroyed && victim is { dieBool: false } && victimPart != null && victimPart.Node.ActiveInHierarchy
                   && Vector3.DistanceSquared(Transform.Position, initialPosition) < 2000f * 2000f;

    /// <summary>Turns the kill-cam shot's flight onto the predicted point of its victim, wherever he has moved.</summary>
    void SteerToVictim()
    {
        if (!Homing || rig == null) return;
        var to = victimPart!.TransformPoint(victimPoint) - Transform.Position;
        // the last unit is flown straight, so the step sweep crosses the collider rather than circling the point
        if (to.LengthSquared() < 1f) return;
        rig.Velocity = Vector3.Normalize(to) * rig.Velocity.Length();
    }

    public bool RayShoot(bool first)
    {
        direction = ShotSweep.Heading(rig, Transform.Forward);
        var sortedHits = sweep.Sweep(World.Physics, Transform.Position, direction, runningmMagnitude, LayerMask,
            initialPosition, initialDirection, IgnoreTag, Node.Tag, hittedList);
        bool any = false;
        for (int k = 0; k < sortedHits.Count && hitcount < HitCountMax; k++)
        {
            Resolve(sortedHits[k]);
            any = true;
            hitcount += 1;
            if (DestroyWhenHit || hitcount >= HitCountMax || tagDestroyerCheck(sortedHits[k].ColliderNode.Tag)) destroyed = true;
        }
        return any;
    }

    Node Effect(int index, in RayHit at, Constants.PeopleId kind = Constants.PeopleId.kvx)
        => EffectsPool.instance!.CreateItem(index, at.Point, at.Node.Transform.Rotation, null, kind);

    static void Sound(Enums.SoundId id) => SoundManager.Instance?.Play(id);

    void Resolve(RayHit h)
    {
        hitparticle = null;
        var link = h.Node.GetComponent<GameMeshCollider>();
        var actor = link?.gameItem;
        if (particleHit.Count > 0)
        {
            string hitTag = h.Node.Tag, colliderTag = h.ColliderNode.Tag;
            if (hitTag == "People") People(h, actor);
            else Prop(h, hitTag, colliderTag);
            if (hitTag == "YGBH") Sound(Enums.SoundId.Mu);
            PeoplePool.instance?.Reaction();
            LevelLinks.EndTrack();
            onKillCam = false;
            if (Player.Instance is { } player) player.shootingBool = false;
        }
        destroyed = true;
        if (hitparticle != null && link != null && actor is { dieBool: false })
        {
            actor.DieIng("no");
            link.UseGravity();
        }
    }

    void People(in RayHit h, GameItem? actor)
    {
        if (manAudio != null) manAudio.Enabled = false;
        if (actor == null || actor.dieBool) return;
        Sound(Enums.SoundId.ShootingPeople);
        var board = ScenesInfo2.instance;
        if (actor.theRestVlumeNum <= 0)
        {
            if (board != null) board.peoleDie = true;
            hitparticle = Effect(bulletEFId, h);
            if (actor.gameItemInfo.itemType == Constants.ItemType.target && !actor.gameItemInfo.shootingGameOve)
                ScenesInfo.instance?.AddKillPoeple(1);
        }
        else hitparticle = Effect(bulletEFId, h);
        if (board != null) board.hitPeople = true;
        if (actor.gameItemInfo.itemType is Constants.ItemType.target or Constants.ItemType.Accomplice) actor.hitBool = true;
        if (actor.gameItemInfo.shootingReaction.fettersBool && board != null) board.fettersBool = true;
        if (h.Node.Layer == LayerId.Head)
        {
            UIManager.Instance?.AddTaskNum(2, false);
            RuningDlg.Instance?.BaoTou();
        }
    }

    void Prop(in RayHit h, string hitTag, string colliderTag)
    {
        if (!BulletItem.IsPropHitTag(hitTag) && !BulletItem.IsPropColliderTag(colliderTag)) return;
        if (hitTag is "YGBH" or "youtong") hitparticle = Effect(1, h, Constants.PeopleId.ygbh);
        else if (hitTag is "Car" or "LanGan" or "DownBoxItem" or "kaiguan"
                 || colliderTag is "Taxi" or "Kongtiao" or "DianXiang" or "Zhongwu" or "Chache" or "Shouliudan" or "YangTou")
        {
            hitparticle = Effect(7, h);
            if (ScenesInfo2.instance is { } board) board.itemObj = true;
            Sound(Enums.SoundId.Tie);
        }
        else if (colliderTag == "Glass")
        {
            Sound(Enums.SoundId.Glass);
            hitparticle = Effect(14, h);
        }
        else hitparticle = Effect(1, h);
    }

    public bool tagCheck(string tag) => !ShotSweep.Tagged(IgnoreTag, tag);

    public bool hitedCheck(Collider ob)
    {
        ShotSweep.Record(hittedList, ob);
        return true;
    }

    public bool tagDestroyerCheck(string tag) => ShotSweep.Tagged(DestroyerTag, tag);

    void EndOfLife()
    {
        if (Player.Instance is { } player) player.shootingBool = false;
        // a kill-cam shot that found nothing must still end the slow motion, or the level stays frozen
        if (onKillCam) LevelLinks.EndTrack();
        onKillCam = false;
        victim = null;
        victimPart = null;
        timeGo = false;
        time1 = 0;
        launched = false;
        Transform.Position = Vector3.Zero;
        if (GetComponent<BulletItem>() is { } unit)
        {
            BulletPool._instance?.bulletItemList.Remove(unit);
            unit.restore();
        }
    }
}
