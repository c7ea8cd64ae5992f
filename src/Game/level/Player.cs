using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Rendering;

namespace Farsight.Game.level;

/// <summary>The first-person gun view: the two views, the gun object, its poses and the two sets of gun models.</summary>
[Serializable]
public sealed class ShootInfo
{
    public Transform? gun1;
    public Transform? gun2;
    public Transform? gunObj;
    public Transform bulletPoint = null!;
    /// <summary>Firing allowed; the reset and the result screen clear it, the HUD sets it.</summary>
    public bool shooting = true;
    /// <summary>Entry 0: the scoped pose of gun1; entry 1: its rest pose.</summary>
    public List<Transform> gunPointList = new();
    public ClipPlayer? shouIdle;
    public Transform? gunPoint;
    public Transform? gunParent0;
    [NonSerialized] public List<Node> gunList0 = new();
    public Transform? gunParent1;
    [NonSerialized] public List<Node> gunList1 = new();
}

/// <summary>
/// The story mode's scope controller on the player rig. It owns the scope camera and the gun view, holds the
/// flags of the running level that the level controller, the HUD, the people and the shots share, and starts
/// each level (<see cref="StartGame"/>). Aiming is Player.Scope.cs, firing Player.Fire.cs, the glide Player.Glide.cs.
/// </summary>
public sealed partial class Player : MonoSingleton<Player>
{
    public bool gameStart;
    public bool gameStart2;
    public Camera? mCamera;
    public bool zoomingBool;
    [NonSerialized] float startFieldOfView;
    public float zoomingSpeed = 5f;
    public List<int> zoomFOVLists = new();
    public int zoomingId;
    public float left = 7f;
    public float right = 7f;
    public float up = 7f;
    public float down = 7f;
    public float moveSpeed = 100f;
    [NonSerialized] float poX;
    [NonSerialized] float poZ;
    public float noiseX = 0.03f;
    public float noiseY = 0.03f;
    public bool noise;
    [NonSerialized] float noisedeltaX;
    [NonSerialized] float noisedeltaY;
    [NonSerialized] Quaternion originalRotation = Quaternion.Identity;
    [NonSerialized] float rotationX;
    [NonSerialized] float rotationY;
    [NonSerialized] float minimumX = -360f;
    [NonSerialized] float maximumX = 360f;
    [NonSerialized] float minimumY = -60f;
    [NonSerialized] float maximumY = 60f;
    [NonSerialized] float stunY;
    [NonSerialized] Quaternion xQuaternion = Quaternion.Identity;
    [NonSerialized] Quaternion yQuaternion = Quaternion.Identity;
    [NonSerialized] Vector3 targetPosition;
    public Transform? inputMoveObj2;
    /// <summary>The aim marker, moved to the aim hit point.</summary>
    public Transform? inputMoveObj;
    [NonSerialized] float _x;
    [NonSerialized] float _z;
    public ShootInfo shootInfo = new();
    public bool shootBool2;
    public bool zoomingBool2;
    [NonSerialized] int time1;
    [NonSerialized] bool time1Go;
    public bool noShooting;
    public bool die;
    public bool gameSuccessBool;
    public ClipPlayer? anim1;
    public bool manBool;
    [NonSerialized] int time2 = 35;
    public Node? qiangTexiao;
    public bool shootingBool;
    [NonSerialized] Vector3 gunObjStartV3;
    [NonSerialized] Quaternion gunObjStartRo = Quaternion.Identity;
    // the zero quaternion is no rotation: the hand pose is the identity
    [NonSerialized] Quaternion qu0 = Quaternion.Identity;
    [NonSerialized] Vector3 v0 = Vector3.Zero;
    [NonSerialized] Vector3 v1 = Vector3.One;
    /// <summary>Parent of the spawn points of classic levels.</summary>
    public Transform? playerPointList;
    /// <summary>Parent of the spawn points of data-driven levels.</summary>
    public Transform? playerPointList2;
    public Transform? _playerPointList;
    [NonSerialized] int downTime = 20;
    [NonSerialized] int _downTime;
    public bool downTimeBool;
    [NonSerialized] string playerPointName = "";
    public bool protectedObjBool;
    public List<Ai>? aiProtectedOb;
    public Transform? downObj;
    public bool lookRotationBool;
    public List<Ai> aiShootingOb = new();
    public Dictionary<int, int> aiShootingObDic = new();
    public int aiShootingObDicId;
    public float hurtNum;
    public float hurtNumbaotou;
    public bool jiesuanBool;
    public bool jiesuanBool0;
    public Node? qiangYan;
    public bool alreadyShootIng;
    public ClipPlayer? gunAnim;
    public List<Node> shouObjList = new();
    [NonSerialized] int playerPointId;
    public float leftAngle;
    public float rightAngle;
    public float upAngle;
    public float downAngle;
    public float changeAnglesY = 206f;
    public float changeAnglesX = 3.3f;
    public float changeAnglesY2 = 206f;
    [NonSerialized] float rotationSpeed = 0.3f;
    /// <summary>The aim pivot: turned toward the aim point and driven by the pan angles.</summary>
    public Transform? transfObj;
    public float lerpSpeed = 5f;
    public bool moveBool;
    public float _time = 1.5f;
    public List<Node> rocketObjList = new();
    public Transform? rocketBulletPoint;
    public List<int> hideReduceLeve = new() { 13, 14, 16, 19, 27, 28, 29, 34, 36, 37, 41, 43, 44, 52, 53, 54, 122, 120 };
    [NonSerialized] AppData? thisAppdata;
    [NonSerialized] Vector3 _gravityV3 = new(0, -9.81f, 0);
    [NonSerialized] Vector3 _gravityV0 = Vector3.Zero;
    [NonSerialized] Vector3 inputV3;
    [NonSerialized] Quaternion rotationTarget = Quaternion.Identity;
    [NonSerialized] Vector3 v3 = new(-10.47f, -26.5f, -9.26f);
    [NonSerialized] Vector3 v4 = new(-46.07f, -26.42f, 0.86f);
    [NonSerialized] Vector3 v5 = Vector3.Zero;
    [NonSerialized] int showGunId;
    [NonSerialized] Vector3 vz = new(0, 0, 1);
    [NonSerialized] Node? rocketBulletObj;

    /// <summary>The saved player data, fetched once.</summary>
    public AppData ThisAppdata => thisAppdata ??= AppData.Instance;

    protected override void OnEnable()
    {
        if (shootInfo.gunList0.Count == 0 && shootInfo.gunParent0 != null)
            foreach (var child in shootInfo.gunParent0.Node.Children) shootInfo.gunList0.Add(child);
        if (shootInfo.gunList1.Count == 0 && shootInfo.gunParent1 != null)
            foreach (var child in shootInfo.gunParent1.Node.Children) shootInfo.gunList1.Add(child);
        qiangYan?.SetActive(false);
        Initi(false);
    }

    protected override void OnStart()
    {
        if (shootInfo.gunObj != null)
        {
            gunObjStartV3 = shootInfo.gunObj.LocalPosition;
            gunObjStartRo = shootInfo.gunObj.LocalRotation;
        }
        if (mCamera != null)
        {
            startFieldOfView = mCamera.FieldOfView;
            poX = mCamera.Transform.LocalPosition.X;
            poZ = mCamera.Transform.LocalPosition.Z;
            originalRotation = mCamera.Transform.LocalRotation;
        }
        BulletPool._instance?.StartCreate();
    }

    static string Decimal(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Why the level of this play-order number cannot start, or null. Checked before anything of the start is done,
    /// so a refused start leaves the lobby, the music and the save as they were.
    /// </summary>
    public static string? StartProblem(int playOrder)
    {
        int content = ConfigManager.Instance?.levelIdConfig?.GetLevelIdInfo(playOrder)?.levelId ?? playOrder;
        return content > 54 ? ScenesInfo2.instance?.MissingClip(content) : null;
    }

    /// <summary>What the player reads when a level cannot start.</summary>
    public const string NotOpenNotice = "该关卡暂未开放，敬请期待";

    /// <summary>Starts (or restarts) the story level of this play-order number; play begins when gameStart is set.</summary>
    public void StartGame(int levelId)
    {
        if (StartProblem(levelId) is { } problem)
        {
            Log.Error(problem);
            return;
        }
        var ui = UIManager.Instance;
        var data = ThisAppdata;
        var config = ConfigManager.Instance;
        SDKControl.Instance?.DoStatistics(105, "point_video", "提示展示次数");
        LevelRoutines.EndAll();
        ResetGunAnim();
        int content = config?.levelIdConfig?.GetLevelIdInfo(levelId)?.levelId ?? levelId;
        if (ui != null)
        {
            ui.adAddAttackBool = false;
            ui.newLevel = false;
            ui.id = levelId;
            ui.levelId = content;
        }
        Log.Info("实际关卡.." + Decimal(content));
        data.hideReduceBool = hideReduceLeve.Contains(content);
        if (content > 54)
        {
            if (ui != null) ui.newLevel = true;
            _playerPointList = playerPointList2;
        }
        else _playerPointList = playerPointList;
        ui?.ShowCameraList(false, false, false);
        foreach (var o in shouObjList) o?.SetActive(true);
        if (data.curTank == 1 || data.curTank == 2)
            foreach (var o in shouObjList) o?.SetActive(false);
        alreadyShootIng = false;
        qiangYan?.SetActive(false);
        aiShootingObDicId = 0;
        aiShootingObDic = new Dictionary<int, int>();
        aiShootingOb = new List<Ai>();
        if (PeoplePool.instance is { } pool) pool.runOutBool = false;
        ScenesInfo.instance?.Hide();
        RestoreAll.instance?.RestoreAllObj();
        aiProtectedOb = null;
        downObj = null;
        ScenesInfo.instance?.Info();
        DataLevelStart();
        ui?.buttom?.SetActive(false);
        shootBool2 = false;
        Initi(true);
        if (DynamicData.Instance is { } dynamic) dynamic.isAirportManager = false;
        if (ui != null)
        {
            ui.HideLayer<MainLayer>();
            ui.HideDlg<TopDlg>();
            ui.ShowDlg<RuningDlg>();
        }
        AppData.SaveData();
        lookRotationBool = false;
        hurtNum = ui?.Hurt() ?? 0;
        jiesuanBool = false;
        jiesuanBool0 = false;
        hurtNumbaotou = Formula.instance?.HurtBaoTou() ?? 0;
        ShowGun();
        ui?.ChangeSource(true);
        if (transfObj != null) transfObj.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        var limits = config?.limitAngleConfig?.GetLimitAngleInfo(content);
        if (limits != null)
        {
            leftAngle = limits.leftAngle;
            rightAngle = limits.rightAngle;
            upAngle = limits.upAngle;
            downAngle = limits.downAngle;
        }
        if (_playerPointList != null && playerPointId < _playerPointList.ChildCount)
        {
            var point = _playerPointList.GetChild(playerPointId);
            var euler = point.EulerAngles;
            changeAnglesX = euler.X;
            changeAnglesY = euler.Y;
            if (ui is { newLevel: true }) changeAnglesY2 = point.Rotation.Y < 0 ? -euler.Y : euler.Y;
        }
        DataLevelShowList();
        RuningDlg.Instance?.CountDownInit();
        // the scope's rise moves the gun under gun1: room for it there now, not at the first press
        if (shootInfo is { gunObj: not null, gun1: { } scoped }) scoped.Node.ReserveChildren(scoped.Node.ChildCount + 1);
        // what the level's frames will use (the people pool's units, clips, shapes) is made now, not at first use
        if (ScenesInfo.instance?.Node.Parent?.Parent is { } level) Preparation.Prepare(level);
    }

    /// <summary>The data-driven controller's countdown stop and set-up; filled in with that controller.</summary>
    partial void DataLevelStart();

    /// <summary>The data-driven controller's per-level show list, run on every level.</summary>
    partial void DataLevelShowList();

    /// <summary>Resets the scope controller; with <paramref name="_gameStart"/> also puts the player at the level's spawn point.</summary>
    public void Initi(bool _gameStart)
    {
        gameSuccessBool = false;
        gameStart = false;
        gameStart2 = false;
        zoomingBool = false;
        _x = _z = 0;
        shootInfo.shooting = false;
        time1 = 0;
        shootBool2 = false;
        zoomingBool2 = true;
        time1Go = false;
        var ui = UIManager.Instance;
        int content = ui?.levelId ?? 0;
        if (ui != null)
        {
            ui.Fail("任务失败！");
            if (content == 1)
            {
                zoomingBool2 = false;
                shootInfo.gun1?.Node.SetActive(false);
            }
            else shootInfo.gun1?.Node.SetActive(true);
        }
        if (mCamera != null)
        {
            mCamera.Transform.LocalPosition = Vector3.Zero;
            mCamera.FieldOfView = 60f;
        }
        noShooting = false;
        die = false;
        TrackCamera.Instance?.Init();
        if (shootInfo.gun1 != null && shootInfo.gunPointList.Count > 1)
            shootInfo.gun1.SetPositionAndRotation(shootInfo.gunPointList[1].Position, shootInfo.gunPointList[1].Rotation);
        time2 = 35;
        manBool = false;
        qiangTexiao?.SetActive(false);
        shootingBool = false;
        shootInfo.shouIdle?.Play("Idle");
        if (_gameStart)
        {
            playerPointName = content == 1 ? "Teaching1" : "PlayerPoint" + Decimal(content);
            if (_playerPointList != null)
                for (int i = 0; i < _playerPointList.ChildCount; i++)
                {
                    var point = _playerPointList.GetChild(i);
                    if (point.Node.Name != playerPointName) continue;
                    playerPointId = i;
                    Transform.SetPositionAndRotation(point.Position, point.Rotation);
                }
        }
        GetComponent<CameraRange>()?.Info();
        downTimeBool = false;
        _downTime = 0;
        protectedObjBool = false;
        if (anim1 != null) anim1.Transform.LocalPosition = Vector3.Zero;
        RuningDlg.Instance?.ShowRed(false);
        Game2Level.instance?.rocketBlast?.SetActive(false);
    }
}

/// <summary>The aim box of each content level, copied into the scope controller at every reset.</summary>
public sealed class CameraRange : Behaviour
{
    public float up = 3f;
    public float down = 3f;
    public float left = 3f;
    public float right = 2.5f;
    [NonSerialized] public int levelId;

    // content level: up, down, left, right
    static readonly Dictionary<int, (float up, float down, float left, float right)> Boxes = new()
    {
        [1] = (2, 0.3f, 0.8f, 1), [2] = (1.2f, 0, 0.5f, 1), [3] = (2, 0, 1.7f, 3.5f), [4] = (2, 0, 2.5f, 3),
        [5] = (1, 0.5f, 3, 4), [6] = (6, 0, 4, 4), [10] = (3, 3, 3, 2.5f), [11] = (2, 0, 3, 3), [12] = (1, 2.5f, 5, 5),
        [13] = (3, 2.5f, 2, 2), [14] = (3, 2.5f, 3.5f, 3.5f), [15] = (4.5f, 5, 5, 5), [16] = (2.7f, 2.5f, 2, 2),
        [17] = (2.5f, 2.5f, 3.5f, 3.5f), [18] = (8, 2, 5, 5), [20] = (2, 3, 3, 3), [21] = (0, 3.5f, 2, 2),
        [22] = (3, 3, 2, 3), [23] = (0, 5, 5, 5), [24] = (4, 3, 3, 5), [27] = (2, 3, 2, 2), [28] = (3, 2, 3, 3),
        [29] = (3, 3, 3, 3), [30] = (1, 3.5f, 4, 2), [31] = (1, 4, 3, 1), [32] = (1, 2.7f, 1.5f, 1),
        [33] = (0, 2.3f, 4, 2), [34] = (0, 2, 3, 2), [35] = (5, 2, 4.2f, 2), [36] = (2.3f, 0, 1, 1.3f),
        [37] = (8, 2.3f, 3, 4.5f), [38] = (0, 2.3f, 2, 2), [39] = (4, 4, 4, 3), [40] = (1, 3, 3, 4),
        [41] = (2, 6, 3, 4), [43] = (5, 2.6f, 2, 6), [44] = (3, 2.6f, 5, 4), [45] = (0, 3.2f, 4, 4),
        [46] = (0, 3.8f, 4, 4.5f), [47] = (0.5f, 1.5f, 3, 3), [48] = (0, 3, 3, 1), [49] = (0, 5, 4, 4),
        [50] = (0, 3.5f, 3, 3), [51] = (0.5f, 1, 1.2f, 2), [52] = (0.3f, 0.7f, 1.2f, 0.7f), [53] = (1.2f, 0.5f, 1.2f, 1),
        [54] = (1.6f, 1, 2, 1.8f),
    };

    /// <summary>Fills the aim box for the current content level and copies it into the scope controller.</summary>
    public void Info()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        up = down = left = right = 5f;
        levelId = ui.levelId;
        if (Boxes.TryGetValue(levelId, out var box)) (up, down, left, right) = box;
        if (Player.Instance is { } player)
        {
            player.up = up;
            player.down = down;
            player.left = left;
            player.right = right;
        }
    }
}
