/*
 * Runs a first-person sniper view from three flags: gameStart enables play, zoomingBool means
 * scoped and shootingBool marks a fired shot. Enabling it collects the gun models and starts a
 * game, which resets the state through Initi and shows the current gun. Each frame then handles
 * the aim hint and the shot, eases the field of view, advances the frame counters and settles the
 * gun, in that order. Turning the view happens in the physics step instead, and only while scoped.
 * A shot or a cancelled release both leave the scope through ScopeOut.
 */
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Rendering;

namespace Farsight.Game.devscenes;

/// <summary>
/// A reduced copy of the story scope for development scenes: it shows its gun, eases its view and fires on a
/// right-button release. It has no way to scope in by itself; nothing in the game refers to it.
/// </summary>
public sealed class Test2 : Behaviour
{
    /// <summary>
    /// Held by the current world rather than in a static field, so reading it with no world gives
    /// null.
    /// </summary>
    public static Test2? Instance
    {
        get => World.CurrentOrNull?.Get<Test2>();
        private set => World.Current.Set(value);
    }

    public ShootInfo shootInfo = new();
    public Camera? mCamera;
    public Transform? transfObj;
    public ClipPlayer? anim1;
    public Node? qiangTexiao;
    public Node? qiangYan;
    public Node? sniperMirrorUI;
    public List<Node> shouObjList = new();
    /// <summary>Optional stand points whose rotation the view takes when it comes out of the scope.</summary>
    public Transform? PlayerPointList;
    public List<int> zoomFOVLists = new();
    public int zoomingId;
    public float changeAnglesY = 206f;
    public float changeAnglesX = 3.3f;
    public float zoomingSpeed = 5f;
    public float lerpSpeed = 5f;
    /// <summary>
    /// Limits in degrees for the drag turn. Initi makes left and right signed; up and down are used
    /// as entered.
    /// </summary>
    public float leftAngle, rightAngle, upAngle, downAngle;
    [NonSerialized] public bool gameStart, zoomingBool, zoomingBool2, shootingBool, manBool, alreadyShootIng, downTimeBool;
    [NonSerialized] public float hurtNum, hurtNumbaotou;
    /// <summary>
    /// These counters and their limits time2 and downTime count frames, not seconds, so slow motion
    /// does not stretch them.
    /// </summary>
    [NonSerialized] int time1, _downTime;
    [NonSerialized] bool time1Go;
    [NonSerialized] int time2 = 35;
    [NonSerialized] readonly int downTime = 20;
    [NonSerialized] float startFieldOfView = 60f, poX, poZ;
    [NonSerialized] Quaternion originalRotation = Quaternion.Identity, gunObjStartRo = Quaternion.Identity;
    [NonSerialized] Vector3 gunObjStartV3;
    static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    // a release of the right mouse button fires; touches never do
    bool RightButtonReleased => World.Input.RightButtonUp;

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable()
    {
        // Filled only when empty, so a list set by hand is kept and enabling again adds no
        // duplicates.
        if (shootInfo.gunList0.Count == 0 && shootInfo.gunParent0 != null) shootInfo.gunList0.AddRange(shootInfo.gunParent0.Node.Children);
        if (shootInfo.gunList1.Count == 0 && shootInfo.gunParent1 != null) shootInfo.gunList1.AddRange(shootInfo.gunParent1.Node.Children);
        qiangYan?.SetActive(false);
        StartGame();
    }

    protected override void OnStart()
    {
        // The gun's scoped pose must be recorded before GunShouMove first runs, since that
        // overwrites it.
        if (shootInfo.gunObj != null) (gunObjStartV3, gunObjStartRo) = (shootInfo.gunObj.LocalPosition, shootInfo.gunObj.LocalRotation);
        if (mCamera != null)
        {
            startFieldOfView = mCamera.FieldOfView;
            poX = mCamera.Transform.LocalPosition.X;
            poZ = mCamera.Transform.LocalPosition.Z;
            originalRotation = mCamera.Transform.LocalRotation;
        }
        BulletPool._instance?.StartCreate();
    }

    public void StartGame()
    {
        foreach (var o in shouObjList) o?.SetActive(true);
        shootingBool = manBool = alreadyShootIng = false;
        // Also sets gameStart, which opens the per-frame work.
        Initi(true);
        hurtNum = 1000f;
        hurtNumbaotou = 10000f;
        ShowGun();
        transfObj?.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        shootInfo.shooting = true;
        sniperMirrorUI?.SetActive(false);
    }

    public void Initi(bool _gameStart)
    {
        zoomingBool = false;
        zoomingBool2 = true;
        // Both waits are dropped, so one left running from an earlier shot cannot end in the new
        // game.
        time1Go = false;
        time1 = 0;
        downTimeBool = false;
        _downTime = 0;
        shootInfo.gun1?.Node.SetActive(true);
        // Snaps the gun to its rest point, where OnFrame would otherwise ease it.
        if (shootInfo.gun1 != null && shootInfo.gunPointList.Count > 1)
            shootInfo.gun1.SetPositionAndRotation(shootInfo.gunPointList[1].Position, shootInfo.gunPointList[1].Rotation);
        if (mCamera != null)
        {
            mCamera.Transform.LocalPosition = Vector3.Zero;
            mCamera.FieldOfView = 60f;
        }
        qiangTexiao?.SetActive(false);
        shootInfo.shouIdle?.Play("Idle");
        if (anim1 != null) anim1.Transform.LocalPosition = Vector3.Zero;
        // A left limit entered as 350 becomes -10, so that with a right limit of 20 the range runs
        // upward from -10 to 20. Repeating this changes nothing.
        rightAngle = CheckAngle(rightAngle);
        leftAngle = CheckAngle(leftAngle);
        gameStart = _gameStart;
    }

    public void ShowGun()
    {
        // curTank counts from 1: a value of 3 shows index 2. A value outside the list hides every
        // model.
        int shown = AppData.Instance.curTank - 1;
        for (int i = 0; i < shootInfo.gunList0.Count; i++) shootInfo.gunList0[i].SetActive(i == shown);
        for (int i = 0; i < shootInfo.gunList1.Count; i++)
        {
            var model = shootInfo.gunList1[i];
            model.SetActive(i == shown);
            // The effect moves under the shown model's first child, so it follows the visible gun.
            if (i == shown && qiangYan != null && model.ChildCount > 0) qiangYan.Transform.SetParent(model.GetChild(0).Transform, false);
        }
    }

    protected override void OnPhysicsStep()
    {
        // Gravity belongs to the whole world, so while shootingBool is set other bodies lose it as
        // well as the bullet.
        World.Physics.Gravity = shootingBool ? Vector3.Zero : Gravity;
        if (zoomingBool && gameStart) Move();
    }

    protected override void OnFrame()
    {
        // Needs exactly normal speed: in slow motion a button release is ignored, not saved for
        // later.
        if (World.Clock.TimeScale == 1f && gameStart)
        {
            Ray();
            Shoot();
        }
        CameraFieldOfView();
        if (gameStart)
        {
            // Shoot ran earlier in this frame, so the release frame counts as 1 and zoomingBool2
            // returns on the 35th, or on the 60th with manBool set.
            if (time1Go && ++time1 >= (manBool ? 60 : time2))
            {
                time1Go = false;
                time1 = 0;
                zoomingBool2 = true;
            }
            // While downTimeBool is set Shoot calls every shot off; 20 frames clear it.
            if (downTimeBool && ++_downTime >= downTime)
            {
                _downTime = 0;
                downTimeBool = false;
            }
            GunShouMove();
        }
        var gun1 = shootInfo.gun1;
        if (gun1 == null || shootInfo.gunPointList.Count < 2) return;
        var rest = shootInfo.gunPointList[1];
        // Covers a tenth of the remaining distance each frame: 10 units away becomes 9, then 8.1.
        gun1.Position = Vector3.Lerp(gun1.Position, rest.Position, 0.1f);
        gun1.Rotation = Maths.Lerp(gun1.Rotation, rest.Rotation, 0.1f);
        // Waits until the gun is within 5 units of rest, which for a gun already there is the
        // frame of the shot itself.
        if (alreadyShootIng && Vector3.Distance(gun1.Position, rest.Position) < 5f)
        {
            // Off and then on restarts the effect even if it is still active.
            qiangYan?.SetActive(false);
            qiangYan?.SetActive(true);
            alreadyShootIng = false;
        }
    }

    void GunShouMove()
    {
        var gunObj = shootInfo.gunObj;
        if (gunObj == null) return;
        // Scoped, the gun hangs under gun1 in its recorded pose; otherwise it sits exactly on
        // gunPoint.
        var parent = zoomingBool ? shootInfo.gun1 : shootInfo.gunPoint;
        if (parent == null) return;
        gunObj.SetParent(parent, false);
        gunObj.LocalPosition = zoomingBool ? gunObjStartV3 : Vector3.Zero;
        gunObj.LocalRotation = zoomingBool ? gunObjStartRo : Quaternion.Identity;
    }

    /// <summary>The view hint along the camera's line of sight.</summary>
    public void Ray()
    {
        if (mCamera == null) return;
        var view = mCamera.Transform;
        if (!World.Physics.Raycast(view.Position, view.Forward, out var hit, 200f)) return;
        var hud = RuningDlg.Instance;
        // Hints need the scope and stop while the HUD's shootPeople is 1.
        if (!zoomingBool || hud == null || hud.shootPeople == 1) return;
        // The texts say "aimed, release to fire" over a collider tagged People, and "slide in any
        // direction to adjust the crosshair" over anything else.
        hud.ShowTeachText(true, hit.Collider.Tag == "People" ? "已瞄准，松手射击" : "任意方向滑动，调整准心");
    }

    /// <summary>Fires on a right-button release while scoped and allowed; otherwise calls the shot off.</summary>
    public void Shoot()
    {
        if (!RightButtonReleased) return;
        sniperMirrorUI?.SetActive(false);
        bool resultShown = ResultDlg.instance is { } r && r.Node.ActiveInHierarchy;
        // An open result dialog blocks the shot, but the release still leaves the scope below.
        if (shootInfo.shooting && !downTimeBool && zoomingBool && !resultShown)
        {
            qiangTexiao?.SetActive(false);
            qiangTexiao?.SetActive(true);
            shootingBool = true;
            alreadyShootIng = true;
            BulletPool._instance?.CreateBullet(2, true);
            ScopeOut();
            // Checked after the bullet is created, so a track started by the launch itself counts
            // too.
            if (TrackCamera.Instance is { trackBool: true }) RuningDlg.Instance?.Node.SetActive(false);
            return;
        }
        if (resultShown && shootInfo.shooting && !downTimeBool && zoomingBool) Log.Info("取消...");
        Log.Info("取消射击...");
        // Reached on unscoped releases as well, each of which restarts the wait for zoomingBool2.
        ScopeOut();
    }

    void ScopeOut()
    {
        zoomingBool = false;
        zoomingBool2 = false;
        time1 = 0;
        time1Go = true;
    }

    public void Move() => CamereMove();

    /// <summary>The drag turn: 0.001 × 65 degrees per pixel inside the limit angles.</summary>
    public void CamereMove()
    {
        var input = World.Input;
        if (input.TouchCount == 1)
        {
            // A drag of 100 pixels turns 6.5 degrees. With no touch, or more than one, the angles
            // stay as they are.
            var d = input.GetTouch(0).DeltaPosition * 0.001f * 65f;
            changeAnglesY = Maths.Clamp(changeAnglesY + d.X, leftAngle, rightAngle);
            changeAnglesX = Maths.Clamp(changeAnglesX - d.Y, upAngle, downAngle);
        }
        if (transfObj != null)
        {
            // The pivot jumps to the target angles and the view eases after it: a step of 0.02 s
            // at lerpSpeed 5 covers a tenth of the gap.
            transfObj.LocalRotation = Maths.Euler(changeAnglesX, changeAnglesY, 0f);
            Transform.Rotation = Maths.Lerp(Transform.Rotation, transfObj.Rotation, World.Clock.FixedDeltaTime * lerpSpeed);
        }
        int level = UIManager.Instance?.levelId ?? 0;
        // On these two levels anim1 is pushed forward by the camera's local depth: a Z of -3 gives
        // 3.
        if ((level == 51 || level == 53) && anim1 != null && mCamera != null)
            anim1.Transform.LocalPosition = new Vector3(0f, 0f, MathF.Abs(mCamera.Transform.LocalPosition.Z));
    }

    /// <summary>An older drag turn that reads the pivot's own angles.</summary>
    public void CamereMove2()
    {
        if (transfObj == null || World.Input.TouchCount != 1) return;
        var d = World.Input.GetTouch(0).DeltaPosition * 0.001f * 50f;
        var e = transfObj.LocalEulerAngles;
        // Angles read back may run to 360, so 350 is taken as -10 before the limits are tested.
        float yaw = CheckAngle(e.Y) + d.X, pitch = CheckAngle(e.X) - d.Y;
        // Unlike CamereMove this does not clamp: if either angle reaches its limit the whole move
        // is dropped, the other axis included.
        if (yaw > leftAngle && yaw < rightAngle && pitch > upAngle && pitch < downAngle) transfObj.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
    }

    /// <summary>Eases toward the scope's field of view while scoped, back to the start value while not.</summary>
    public void CameraFieldOfView()
    {
        if (mCamera == null) return;
        var hud = RuningDlg.Instance;
        bool hudShown = hud != null && hud.Node.ActiveInHierarchy;
        float f = mCamera.FieldOfView;
        if (zoomingBool)
        {
            sniperMirrorUI?.SetActive(true);
            // A zoomingId outside the list falls back to 20 degrees.
            float scope = zoomingId >= 0 && zoomingId < zoomFOVLists.Count ? zoomFOVLists[zoomingId] : 20f;
            // zoomingSpeed is a divisor, so larger is slower and it must not be zero. At 5, going
            // from 60 to 20 gives 52, then 45.6.
            mCamera.FieldOfView = f + (scope - f) / zoomingSpeed;
            return;
        }
        if (hudShown)
        {
            shootInfo.shouIdle?.Play("Idle");
            sniperMirrorUI?.SetActive(false);
            if (UIManager.Instance?.levelId == 1 && hud!.shootPeople != 1) hud.ShowTeachText(true, "点击长按屏幕，进行狙击瞄准");
        }
        mCamera.FieldOfView = f + (startFieldOfView - f) / zoomingSpeed;
        // Applied on every unscoped frame, so a drag turn lasts only while the scope is up when
        // stand points exist.
        if (PlayerPointList is { ChildCount: > 0 } points) Transform.Rotation = points.GetChild(0).Rotation;
    }

    /// <summary>Plays a gun clip; this copy has no reload cycle after it.</summary>
    public void PlayGunAnim(string gunAnimName) => shootInfo.shouIdle?.Play(gunAnimName);

    /// <summary>An angle above 180 as the angle minus 360.</summary>
    public float CheckAngle(float value) => value > 180f ? value - 360f : value;

    public void InputTouchOrGetMouse() { }
}
