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
    [NonSerialized] float poX1;
    [NonSerialized] float poZ1;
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
    [NonSerialized] Quaternion qu0 = new(0, 0, 0, 0);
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
    [NonSerialized] float speed2 = 30f;
    [NonSerialized] float speed3 = 0.4f;
    [NonSerialized] float speed5 = 200f;
    [NonSerialized] Vector3 _target;
    [NonSerialized] Vector3 inputV3;
    [NonSerialized] Vector3 cross;
    [NonSerialized] bool leftBool;
    [NonSerialized] Quaternion rotationTarget = Quaternion.Identity;
    [NonSerialized] Vector3 v3 = new(-10.47f, -26.5f, -9.26f);
    [NonSerialized] Vector3 v4 = new(-46.07f, -26.42f, 0.86f);
    [NonSerialized] Vector3 v5 = Vector3.Zero;
    [NonSerialized] int showGunId;
    [NonSerialized] Vector3 vz = new(0, 0, 1);
    [NonSerialized] Node? rocketBulletObj;

    /// <summary>The saved player data, fetched once.</summary>
    public AppData ThisAppdata => thisAppdata ??= AppData.Instance;

    /// <summary>Starts (or restarts) the story level of this play-order number; play begins when gameStart is set.</summary>
    public void StartGame(int levelId) { }

    /// <summary>Resets the scope controller; with <paramref name="_gameStart"/> also puts the player at the level's spawn point.</summary>
    public void Initi(bool _gameStart) { }
}

/// <summary>The aim box of each content level, copied into the scope controller at every reset.</summary>
public sealed class CameraRange : Behaviour
{
    public float up = 3f;
    public float down = 3f;
    public float left = 3f;
    public float right = 2.5f;
    [NonSerialized] public int levelId;

    public void Info() { }
}
