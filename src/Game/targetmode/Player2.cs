using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Rendering;

namespace Farsight.Game.targetmode;

/// <summary>
/// The player's gun in the range: a camera and a gun rig on the current stand point. A one-finger press zooms in and
/// charges the sight, a drag turns the gun within its angle limits, and the shot leaves on the later of the release
/// and the 20th frame after the press began. <see cref="Init"/> also starts a rank.
/// Execution order each frame: at time scale 1 with the game started, firing unlocked and bullets left: aim, sight
/// position, arming, fire check; then, on every frame, the zoom.
/// </summary>
public sealed class Player2 : Behaviour
{
    /// <summary>The current world's target-mode gun, set when the component is created.</summary>
    public static Player2? instance
    {
        get => World.CurrentOrNull?.Get<Player2>();
        private set => World.Current.Set(value);
    }

    /// <summary>Aiming and firing run only while set.</summary>
    [NonSerialized] public bool gameStart;
    /// <summary>Firing locked from a stage clear until the next stage shows.</summary>
    [NonSerialized] public bool shootingDisable;
    /// <summary>The rank was completed.</summary>
    [NonSerialized] public bool game2Success;
    [NonSerialized] public Quaternion quStart = Quaternion.Identity;
    /// <summary>Where bullets are made.</summary>
    public Node? bulletPoint;
    /// <summary>The target-shooting camera.</summary>
    public Camera? mCamera;
    /// <summary>The gun rig that turns with the aim.</summary>
    public Node? gunObj;
    [NonSerialized] public Transform? transfObj;
    [NonSerialized] public float changeAnglesY;
    [NonSerialized] public float changeAnglesX;
    public float leftAngle = -25f;
    public float rightAngle = 20f;
    public float upAngle = -35f;
    public float downAngle = 30f;
    /// <summary>Degrees per 1000 pixels of drag.</summary>
    [NonSerialized] public float rotationSpeed = 0.1f;
    public float lerpSpeed = 5f;
    /// <summary>Frames from a press until a shot may leave.</summary>
    public int timeInterval = 20;
    [NonSerialized] public bool timeGoBool;
    [NonSerialized] public int timeNum;
    /// <summary>Armed: a release now fires.</summary>
    [NonSerialized] public bool shootingBool;
    [NonSerialized] public bool pressBool;
    /// <summary>The press has been lifted and the shot is pending.</summary>
    [NonSerialized] public bool disabledBool;
    /// <summary>The gun's clips "GumAnimIdle" and "GumAnimfire".</summary>
    public ClipPlayer? gumAnim;
    /// <summary>The muzzle flash.</summary>
    public ParticleEffect? qiiangkouguang;
    /// <summary>The point the sight overlay follows.</summary>
    public Node? sightPoint;
    [NonSerialized] public Vector3 sightPosition;
    [NonSerialized] public float _width;
    [NonSerialized] public float _height;
    [NonSerialized] public bool focusingBool;
    public float startFocusingNum = 60f;
    public float focusingNum = 45f;
    /// <summary>The sight is charged: a shot now breaks a brick wall at once.</summary>
    [NonSerialized] public bool energyOver;
    [NonSerialized] public Quaternion qu0 = Quaternion.Identity;
    [NonSerialized] public bool gunBackBool;
    /// <summary>Damage of a ring hit and of a centre hit in this rank.</summary>
    [NonSerialized] public float hurtNum;
    [NonSerialized] public float hurtNumCenter;
    /// <summary>Parent of the gun models.</summary>
    public Node? gunPoint;
    /// <summary>Model i is the gun of level i + 1.</summary>
    [NonSerialized] public List<Node> gunList = new();
    public Vector3 v3LongLong1 = new(0.14f, -0.194f, 0.4f);
    public Vector3 v3LongLong2 = new(0f, 0f, 378f);
    /// <summary>The rocket launcher model.</summary>
    public Node? rocketObj;
    public Node? rocketBulletPoint;
    [NonSerialized] public Node? rocketBulletObj;

    protected override void OnCreate()
    {
        instance = this;
        _width = World.Input.ScreenWidth / 2;
        _height = World.Input.ScreenHeight / 2;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Starts a rank: the gun and its state reset, the damage of the rank, the flow's first stage, a save.</summary>
    public void Init()
    {
        var ui = UIManager.Instance;
        ui?.CountDownInit(false, 0);
        if (ui != null)
        {
            ui.adAddAttackBool = false;
            ui.newLevel = false;
        }
        if (App.Instance?.longLongScreen == true)
        {
            startFocusingNum = 70f;
            focusingNum = 60f;
            if (gunObj != null) gunObj.Transform.LocalPosition = v3LongLong1;
            if (sightPoint != null) sightPoint.Transform.LocalPosition = v3LongLong2;
        }
        ui?.ShowCameraList(false, false, false);
        if (gunList.Count == 0 && gunPoint != null) gunList.AddRange(gunPoint.Children);
        ShowGun();
        Game2Level.instance?.Init();
        pressBool = false;
        disabledBool = false;
        if (gunObj != null) gunObj.Transform.LocalRotation = quStart;
        RangeCalls.ScenesInfo(World);
        transfObj = gunObj?.Transform;
        changeAnglesX = 0;
        changeAnglesY = 0;
        shootingBool = false;
        timeGoBool = false;
        timeNum = 0;
        gumAnim?.Play("GumAnimIdle");
        SoundManager.Instance?.PauseMusicAudio();
        focusingBool = false;
        qiiangkouguang?.Stop(true);
        qiiangkouguang?.Node.SetActive(false);
        gunBackBool = false;
        shootingDisable = false;
        game2Success = false;
        var formula = Formula.instance;
        if (formula != null)
        {
            hurtNum = formula.Hurt();
            hurtNumCenter = formula.TragetCenterHurt();
        }
        if (ui != null) ui.synthesisBool = false;
        var data = AppData.Instance;
        data.game2GuideBool = true;
        AppData.SaveData();
        SDKControl.Instance?.DoStartLevel("level-" + (data.game2Lv + 300).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (data.game2Lv <= 10) Statistics.instance?.TragetStatDic(data.game2LevelId2 - 1);
        if (mCamera != null) mCamera.FieldOfView = startFocusingNum;
    }

    /// <summary>Shows the model of the equipped gun level, or the rocket launcher from stage id 3 on with rockets held.</summary>
    public void ShowGun()
    {
        var data = AppData.Instance;
        bool rocket = data.game2LevelId >= 3 && data.rocketBullet > 0;
        for (int i = 0; i < gunList.Count; i++) gunList[i].SetActive(!rocket && data.curTank == i + 1);
        rocketObj?.SetActive(rocket);
    }

    /// <summary>Loads a rocket onto the launcher.</summary>
    public void CreateRocket()
    {
        rocketBulletObj = RangeCalls.CreateRocket(rocketBulletPoint);
        if (rocketBulletObj == null) return;
        rocketBulletObj.Transform.LocalPosition = Vector3.Zero;
        rocketBulletObj.Transform.LocalRotation = qu0;
        rocketBulletObj.Transform.LocalScale = Vector3.One;
    }

    protected override void OnFrame()
    {
        var hud = RuningDlg.Instance;
        if (World.Clock.TimeScale == 1f && gameStart && !shootingDisable && hud != null && hud.game2BulletNum > 0)
        {
            Aim();
            SightPosition(hud);
            if (timeGoBool)
            {
                timeNum += 1;
                if (timeNum >= timeInterval)
                {
                    shootingBool = true;
                    timeNum = 0;
                    timeGoBool = false;
                }
            }
            FireCheck(hud);
        }
        Zoom();
    }

    void Aim()
    {
        var input = World.Input;
        var sight = AdaptationCanvas.instance;
        if (input.TouchCount == 1)
        {
            var touch = input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began)
            {
                if (World.Ui.IsPointerOverUi())
                {
                    pressBool = false;
                    disabledBool = false;
                }
                else
                {
                    focusingBool = true;
                    gunBackBool = false;
                    pressBool = true;
                    disabledBool = false;
                    timeGoBool = true;
                }
            }
            if (pressBool)
            {
                sight?.ShowSightAnim(true);
                rotationSpeed = 85f;
                if (touch.Phase == TouchPhase.Moved) Turn(touch.DeltaPosition.X * 0.001f, touch.DeltaPosition.Y * 0.001f);
            }
        }
        else if (pressBool)
        {
            focusingBool = false;
            sight?.ShowSightAnim(false);
            Log.Info("抬起...");
            disabledBool = true;
        }
        changeAnglesY = Math.Clamp(changeAnglesY, leftAngle, rightAngle);
        if (changeAnglesX < upAngle) changeAnglesX = upAngle;
        if (changeAnglesX > downAngle) changeAnglesX = downAngle;
        if (gunObj == null) return;
        var t = gunObj.Transform;
        if (pressBool) t.LocalRotation = Maths.Euler(changeAnglesX, changeAnglesY, 0f);
        else if (gunBackBool)
        {
            t.LocalRotation = Maths.Slerp(t.LocalRotation, qu0, World.Clock.FixedTime * lerpSpeed);
            float ease = 1f - World.Clock.FixedDeltaTime * lerpSpeed;
            changeAnglesX *= ease;
            changeAnglesY *= ease;
        }
    }

    /// <summary>One frame's drag, already scaled to thousandths of a pixel: yaw by dx, pitch by dy (finger up looks up).</summary>
    public void Turn(float dx, float dy)
    {
        float s = rotationSpeed;
        // NOTE: a step left is taken while the yaw is above the limit even when it passes it; the clamp holds it
        if (dx < 0 && changeAnglesY + Math.Abs(dx) * s > leftAngle && changeAnglesY > leftAngle) changeAnglesY += dx * s;
        if (dx > 0 && changeAnglesY + dx * s < rightAngle && changeAnglesY < rightAngle) changeAnglesY += dx * s;
        if (dy < 0 && changeAnglesX + Math.Abs(dy) * s < downAngle && changeAnglesX < downAngle) changeAnglesX += Math.Abs(dy) * s;
        if (dy > 0 && changeAnglesX - dy * s > upAngle && changeAnglesX > upAngle) changeAnglesX -= dy * s;
    }

    void SightPosition(RuningDlg hud)
    {
        if (!hud.Node.ActiveInHierarchy || mCamera == null || sightPoint == null) return;
        var p = mCamera.WorldToScreenPoint(sightPoint.Transform.Position);
        sightPosition = new Vector3(p.X - _width, p.Y - _height, 0f);
        AdaptationCanvas.instance?.SightPosition(sightPosition);
    }

    void FireCheck(RuningDlg hud)
    {
        if (!pressBool || !disabledBool || !shootingBool) return;
        if (qiiangkouguang != null)
        {
            qiiangkouguang.Node.SetActive(true);
            qiiangkouguang.Play();
        }
        if (gumAnim != null)
        {
            gumAnim.Play("GumAnimfire");
            StartRoutine(UIManager.Instance.AnimListener(gumAnim, "GumAnimfire", GunBack));
        }
        else gunBackBool = true;
        timeNum = 0;
        TimeCreateBullet(hud);
        disabledBool = false;
        pressBool = false;
        shootingBool = false;
    }

    /// <summary>What leaves the gun: the loaded rocket from stage id 3 on while rockets are held (none loaded: nothing), else a bullet.</summary>
    public void TimeCreateBullet(RuningDlg hud)
    {
        var data = AppData.Instance;
        if (data.rocketBullet > 0 && data.game2LevelId > 2)
        {
            if (RangeCalls.LoadedRockets == 0) return;
            RangeCalls.ReduceRocketBullet(hud);
            RangeCalls.FireFirstRocket();
            return;
        }
        hud.UseBullet();
        RangeCalls.CreateBullet2(this);
        SoundManager.Instance?.Play(Enums.SoundId.Shooting1);
    }

    void GunBack() => gunBackBool = true;

    void Zoom()
    {
        if (mCamera == null) return;
        float fov = mCamera.FieldOfView;
        if (!focusingBool) mCamera.FieldOfView = fov + (startFocusingNum - fov) * 0.05f;
        else if (fov > focusingNum) mCamera.FieldOfView = fov + (focusingNum - fov) * 0.02f;
    }
}
