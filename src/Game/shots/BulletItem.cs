using System.Numerics;
using Farsight.Engine.Audio;
using Farsight.Engine.Physics;

namespace Farsight.Game.shots;

/// <summary>
/// The sniper bullet of the classic levels. At launch one long ray decides the shot: the damage of a predicted hit
/// is taken at once, and a shot that completes the level's kills flies slowly under the kill cam. In flight each
/// physics step sweeps the stretch just flown and resolves what it crossed, nearest to the muzzle first.
/// </summary>
public sealed partial class BulletItem : Pooled_BehaviorUnit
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
    [NonSerialized] public bool ParticleSticky;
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
    [NonSerialized] public int levelId;
    [NonSerialized] public bool qu0;
    public Quaternion qu90 = Maths.Euler(-90, 0, 0);
    public List<Node> bulletEFList = new();
    [NonSerialized] public int bulletEFId;
    public AudioSource? manAudio;
    public Vector3 vz = new(0, 0, 1);
    [NonSerialized] public Vector3 direction;
    [NonSerialized] public bool baotou;

    readonly ShotSweep sweep = new();
    // this shot started the kill cam, and no hit has ended it yet
    bool onKillCam;

    protected override void OnInitFirst() { }
    protected override void OnInitSecond() { }

    protected override void OnEnable()
    {
        bulletEFId = BulletLook.Apply(bulletEFList, bulletEFId);
        levelId = UIManager.Instance != null ? UIManager.Instance.levelId : 55;
        if (manAudio != null) manAudio.Enabled = false;
    }

    static int LayerMask => DatasInfo.instance?.layerMask ?? ~(1 << LayerId.NoShow);

    /// <summary>Launches the bullet along its facing; <paramref name="go"/> lets a kill-cam launch slow time itself.</summary>
    public void Info(int _index, bool go)
    {
        if (levelId > 54) return;
        levelId = UIManager.Instance.levelId;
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
        initialVelocity = Transform.Forward * 1;
        Transform.Forward = Vector3.Normalize(initialVelocity);
        initialPosition = Transform.Position;
        initialDirection = Transform.Forward;
        latestPosition = Transform.Position;
        hitcount = 0;
        onKillCam = false;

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

    /// <summary>The kill prediction: applies a predicted hit's damage now; true when the shot should run the kill cam.</summary>
    public bool RayPrediction()
    {
        var dir = Vector3.Normalize(initialVelocity);
        if (!World.Physics.Raycast(Transform.Position, dir, out var hit, 2000, LayerMask)) return false;
        var mesh = hit.Node.GetComponent<myMeshCollider>();
        if (mesh == null) return false;
        var hud = RuningDlg.Instance;
        if (hit.Node.Layer == LayerId.Head)
        {
            baotou = true;
            if (hud != null) hud.praiseIndex = 0;
        }
        else
        {
            baotou = false;
            int praise = World.Random.Range(1, 3);
            if (hud != null) hud.praiseIndex = praise;
        }
        var ai = mesh.ai;
        if (ai == null || ai.die) return false;
        if (ai.peopleInfo.peopleType == Constants.PeopleType.target)
        {
            if (ScenesInfo.instance is { } scenes) scenes.targetBool = true;
            if (levelId == 13)
            {
                if (ai.juqiangBool)
                {
                    if (ai.ReduceVolumeNum(baotou) <= 0) { if (hud != null) hud.shootPeople += 1; }
                    else Log.Info("还剩下血，没死....");
                }
            }
            else if (levelId != 19)
            {
                if (ai.ReduceVolumeNum(baotou) <= 0 && hud != null) hud.shootPeople += 1;
            }
        }

        int shot = hud?.shootPeople ?? 0;
        int need = ConfigManager.Instance?.levelConfig?.GetTankInfo(UIManager.Instance.levelId)?.killPeople ?? 0;
        if (shot <= 0 || shot < need) return false;
        if (hit.Node.Tag is "DownBoxItem" or "LanGan" or "YGBH" or "Zhangpeng" or "kaiguan" or "youtong" or "BombObj") return false;
        if (hit.ColliderNode.Tag is "Kongtiao" or "DianXiang" or "Zhongwu" or "YangTou") return false;
        if (levelId is 19 or 29 or 51 or 53) return false;
        if (Player.Instance is { die: true }) return false;
        return true;
    }

    protected override void OnUpdate()
    {
        if (levelId > 54) return;
        if (timeGo)
        {
            time1 += 1;
            if (time1 >= 1000)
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
        if (levelId > 54) return;
        Move();
        if (!destroyed) RayShoot(false);
        latestPosition = Transform.Position;
        bulletObj?.Rotate(vz * speedR);
    }

    /// <summary>Faces the bullet along its velocity.</summary>
    public void Move()
    {
        if (!moveBool || rig == null || !rig.UseGravity) return;
        var v = rig.Velocity;
        if (v.LengthSquared() > 1e-12f) Transform.Forward = Vector3.Normalize(v);
    }

    /// <summary>Sweeps the stretch flown since the last step (at least 2 units) and resolves its hits, nearest first.</summary>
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
        // a kill-cam shot that found nothing (its target moved off the predicted line) must still end the slow
        // motion, or the level stays frozen with nobody able to shoot again
        if (onKillCam) LevelLinks.EndTrack();
        onKillCam = false;
        timeGo = false;
        time1 = 0;
        Transform.Position = Vector3.Zero;
        restore();
    }
}
