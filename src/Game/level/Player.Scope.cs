using System.Numerics;
using Farsight.Engine.Physics;

namespace Farsight.Game.level;

// Press to aim, drag to turn, release to fire: the frame and physics steps of the scope, the zoom and the gun view.
public sealed partial class Player
{
    /// <summary>Tags of the colliders a press may aim at.</summary>
    public static readonly HashSet<string> AimTags = new()
    {
        "Plane", "Untagged", "People", "Plane2", "Car", "DownBoxItem", "LanGan", "YGBH", "Zhangpeng", "kaiguan",
        "youtong", "BombObj", "Taxi", "Kongtiao", "DianXiang", "Zhongwu", "Chache", "Shouliudan", "YangTou", "Glass",
    };

    /// <summary>The scoped field of view when the rig authors none.</summary>
    const float DefaultScopeFieldOfView = 20f;

    static int ContentLevel => UIManager.Instance?.levelId ?? 0;
    static bool DataDriven => UIManager.Instance?.newLevel ?? false;

    protected override void OnFrame()
    {
        var clock = World.Clock;
        if (clock.TimeScale == 1f)
        {
            if (ContentLevel == 1 && gameStart) Ray();
            LookRotation();
        }
        CameraFieldOfView();
        var hud = RuningDlg.Instance;
        if (hud != null && !hud.loadBulletBool && !shootingBool && !jiesuanBool && hud.bulletNum >= 1 && hud._bulletNum2 > 0)
        {
            if (ContentLevel == 1 && !gameStart) return;
            Shoot();
            Noise();
            MoveInput();
        }
        if (gameStart && !shootingBool)
        {
            if (time1Go)
            {
                time1++;
                time2 = manBool ? 60 : 35;
                if (time1 >= time2)
                {
                    time1Go = false;
                    time1 = 0;
                    zoomingBool2 = true;
                }
            }
            GunShouMove();
            if (downTimeBool)
            {
                _downTime++;
                if (_downTime >= downTime)
                {
                    _downTime = 0;
                    downTimeBool = false;
                }
            }
        }
        Gun();
    }

    protected override void OnPhysicsStep()
    {
        var physics = World.Physics;
        if (gameStart && shootingBool)
        {
            physics.Gravity = _gravityV0;
            return;
        }
        if (gameStart && zoomingBool) Move();
        physics.Gravity = shootingBool ? _gravityV0 : _gravityV3;
    }

    /// <summary>Touch handling: press aims, release arms or cancels, the finger over the cancel cross means cancel.</summary>
    void MoveInput()
    {
        var input = World.Input;
        if (input.TouchCount != 1) return;
        var touch = input.GetTouch(0);
        var hud = RuningDlg.Instance;
        bool paused = hud?.tipObj != null && hud.tipObj.ActiveInHierarchy;
        var ui = World.Ui;
        if (touch.Phase == TouchPhase.Began && !paused)
        {
            if (ui.IsPointerOverUi()) return;
            noShooting = false;
            inputV3 = new Vector3(touch.Position.X, touch.Position.Y, 0f);
            MoveInput2();
        }
        if ((touch.Phase == TouchPhase.Ended || touch.Phase == TouchPhase.Canceled) && !paused && !shootBool2 && zoomingBool)
        {
            if (noShooting || downTimeBool) CancelShot();
            else
            {
                noShooting = false;
                shootBool2 = true;
            }
        }
        if (!ui.IsPointerOverUi())
        {
            noShooting = false;
            return;
        }
        var hits = ui.Raycast(touch.Position);
        string? name = hits.Count > 0 ? hits[0].Node.Name : null;
        switch (name)
        {
            case "CancelBtn":
                Log.Info("取消射击...");
                noShooting = true;
                break;
            case "StopBtn":
                noShooting = true;
                break;
            case null:
                noShooting = false;
                Log.Info("可以射击2...");
                break;
            default:
                noShooting = false;
                Log.Info("可以射击1...");
                break;
        }
    }

    /// <summary>The shot is called off and the view released at once.</summary>
    void CancelShot()
    {
        shootBool2 = false;
        noShooting = false;
        Log.Info("取消射击...");
        time1Go = false;
        time1 = 0;
        zoomingBool2 = true;
        zoomingBool = false;
    }

    /// <summary>Aims at the pressed point: the pivot and the player turn toward it and the view scopes in.</summary>
    void MoveInput2()
    {
        _downTime = 0;
        downTimeBool = true;
        var hud = RuningDlg.Instance;
        if ((hud?.bulletNum ?? 0) <= 0 || shootBool2 || mCamera == null) return;
        if (!World.Physics.Raycast(mCamera.ScreenPointToRay(inputV3), out var hit)) return;
        if (!AimTags.Contains(hit.Collider.Tag)) return;
        var marker = inputMoveObj;
        targetPosition = hit.Point;
        if (marker != null)
        {
            marker.Position = hit.Point;
            _x = Maths.Clamp(marker.LocalPosition.X, poX - left, poX + right);
            _z = Maths.Clamp(marker.LocalPosition.Y, poZ - down, poZ + up);
        }
        var tweens = World.Tweens;
        if (transfObj != null) tweens.LookAt(transfObj, hit.Point, 0.001f);
        tweens.LookAt(Transform, hit.Point, 0.001f).OnComplete(aimDone);
        zoomingBool = true;
        shootBool2 = false;
        zoomingBool2 = false;
    }

    // made once: a method group passed on each press would make a delegate every time
    readonly Action aimDone;

    public Player() => aimDone = AimDone;

    /// <summary>The look-at has landed: the pan angles start from the pivot's new direction.</summary>
    void AimDone()
    {
        if (transfObj == null) return;
        var euler = transfObj.LocalEulerAngles;
        // read back in 0..360, each angle is taken as the turn nearest the middle of the level's limits: a view
        // on either side of yaw 0 then starts the pan where it points, not at one of the limits
        changeAnglesY = NearestTo(euler.Y, (leftAngle + rightAngle) * 0.5f);
        changeAnglesX = NearestTo(euler.X, (upAngle + downAngle) * 0.5f);
        moveBool = true;
    }

    /// <summary>The angle plus or minus whole turns that lies within half a turn of <paramref name="middle"/>.</summary>
    static float NearestTo(float angle, float middle) => middle + Maths.DeltaAngle(middle, angle);

    /// <summary>The drag pan, each physics step while scoped.</summary>
    public void Move()
    {
        CamereMove();
        int level = ContentLevel;
        if ((level == 51 || level == 53) && anim1 != null && mCamera != null)
            anim1.Transform.LocalPosition = new Vector3(0f, 0f, MathF.Abs(mCamera.Transform.LocalPosition.Z));
    }

    /// <summary>Turns the pan angles by the finger's movement inside the level's limit angles.</summary>
    public void CamereMove()
    {
        var input = World.Input;
        if (input.TouchCount == 1)
        {
            rotationSpeed = 65f;
            var touch = input.GetTouch(0);
            if (touch.Phase == TouchPhase.Moved)
            {
                float dx = touch.DeltaPosition.X, dy = touch.DeltaPosition.Y;
                float a = MathF.Abs(dx) * 0.001f * rotationSpeed;
                float b = MathF.Abs(dy) * 0.001f * rotationSpeed;
                if (dx < 0f && changeAnglesY > leftAngle && changeAnglesY - a > leftAngle) changeAnglesY -= a;
                if (dx > 0f && changeAnglesY < rightAngle && changeAnglesY + a < rightAngle) changeAnglesY += a;
                if (dy < 0f && changeAnglesX < downAngle && changeAnglesX + b < downAngle) changeAnglesX += b;
                if (dy > 0f && changeAnglesX > upAngle && changeAnglesX - b > upAngle) changeAnglesX -= b;
            }
        }
        if (changeAnglesY < leftAngle) changeAnglesY = leftAngle;
        if (changeAnglesY > rightAngle) changeAnglesY = rightAngle;
        if (changeAnglesX < upAngle) changeAnglesX = upAngle;
        else if (changeAnglesX > downAngle) changeAnglesX = downAngle;
        if (!moveBool || transfObj == null) return;
        transfObj.LocalRotation = Maths.Euler(changeAnglesX, changeAnglesY, 0f);
        Transform.LocalRotation = Maths.Lerp(Transform.LocalRotation, transfObj.LocalRotation, World.Clock.FixedDeltaTime * lerpSpeed);
    }

    /// <summary>The zoom step: eases into the scope while scoped, back out (and onto the spawn direction) while not.</summary>
    public void CameraFieldOfView()
    {
        var hud = RuningDlg.Instance;
        bool hudActive = hud != null && hud.Node.ActiveInHierarchy;
        if (jiesuanBool)
        {
            zoomingBool2 = true;
            zoomingBool = false;
        }
        else if (zoomingBool)
        {
            if (ContentLevel == 1 && !gameStart) return;
            if (hud != null)
            {
                hud.jianceBool = false;
                if (hudActive) hud.ShowOrHide(true);
            }
            if (mCamera != null)
            {
                float f = mCamera.FieldOfView;
                mCamera.FieldOfView = f + (ScopeFieldOfView - f) / zoomingSpeed;
            }
            return;
        }
        noise = false;
        if (!zoomingBool2) return;
        moveBool = false;
        if (hudActive)
        {
            shootInfo.shouIdle?.Play("Idle");
            hud!.ShowOrHide(false);
            shootInfo.gun1?.Node.SetActive(true);
            if (anim1 != null) anim1.Transform.LocalPosition = Vector3.Zero;
            if (ContentLevel == 1 && hud.shootPeople != 1) hud.ShowTeachText(true, "点击长按屏幕，进行狙击瞄准");
            else hud.ShowTeachText(false, "");
        }
        if (mCamera != null)
        {
            float f = mCamera.FieldOfView;
            mCamera.FieldOfView = f + (startFieldOfView - f) / zoomingSpeed;
            mCamera.Transform.LocalPosition = Vector3.Zero;
            if (hud != null && !hud.jianceBool && mCamera.FieldOfView <= startFieldOfView - 0.5f) hud.jianceBool = true;
        }
        if (_playerPointList != null && playerPointId < _playerPointList.ChildCount)
        {
            var point = _playerPointList.GetChild(playerPointId);
            Transform.Rotation = point.Rotation;
            var euler = point.EulerAngles;
            changeAnglesX = Maths.SignedAngle(euler.X);
            changeAnglesY = Maths.SignedAngle(euler.Y);
        }
    }

    float ScopeFieldOfView => zoomingId >= 0 && zoomingId < zoomFOVLists.Count ? zoomFOVLists[zoomingId] : DefaultScopeFieldOfView;

    /// <summary>The gun view's pose: the scope view while scoped, else the hand view easing to its rest pose.</summary>
    void Gun()
    {
        var gun1 = shootInfo.gun1;
        var poses = shootInfo.gunPointList;
        if (zoomingBool)
        {
            qiangYan?.SetActive(false);
            gun1?.Node.SetActive(false);
            shootInfo.gun2?.Node.SetActive(true);
            if (gun1 != null && poses.Count > 0) gun1.SetPositionAndRotation(poses[0].Position, poses[0].Rotation);
            return;
        }
        if (!zoomingBool2) return;
        downTimeBool = false;
        gun1?.Node.SetActive(true);
        shootInfo.gun2?.Node.SetActive(false);
        if (gun1 == null || poses.Count < 2) return;
        var rest = poses[1];
        gun1.Position = Vector3.Lerp(gun1.Position, rest.Position, 0.1f);
        gun1.Rotation = Maths.Lerp(gun1.Rotation, rest.Rotation, 0.1f);
        if (Vector3.Distance(gun1.Position, rest.Position) < 5f && alreadyShootIng)
        {
            // the muzzle smoke replays once after each shot
            qiangYan?.SetActive(false);
            qiangYan?.SetActive(true);
            alreadyShootIng = false;
        }
    }

    /// <summary>The gun object sits in the scope view while scoped, else in the hand.</summary>
    void GunShouMove()
    {
        var gunObj = shootInfo.gunObj;
        if (gunObj == null) return;
        if (zoomingBool)
        {
            if (shootInfo.gun1 == null) return;
            gunObj.SetParent(shootInfo.gun1, false);
            gunObj.LocalPosition = gunObjStartV3;
            gunObj.LocalRotation = gunObjStartRo;
        }
        else if (shootInfo.gunPoint != null)
        {
            gunObj.SetParent(shootInfo.gunPoint, false);
            gunObj.LocalPosition = v0;
            gunObj.LocalRotation = qu0;
        }
    }

    /// <summary>The camera sway; nothing switches <see cref="noise"/> on, so it holds the camera's start rotation.</summary>
    void Noise()
    {
        stunY += (0f - stunY) / 20f;
        if (!noise)
        {
            noisedeltaX = noisedeltaY = rotationX = rotationY = 0f;
        }
        else
        {
            noisedeltaX += (World.Random.Range(-1f, 1f) * noiseX - noisedeltaX) * 0.1f;
            noisedeltaY += (World.Random.Range(-1f, 1f) * noiseY - noisedeltaY) * 0.1f;
            rotationX += noisedeltaX;
            rotationY += noisedeltaY;
        }
        rotationX = ClampAngle(rotationX, minimumX, maximumX);
        rotationY = ClampAngle(rotationY, minimumY, maximumY);
        xQuaternion = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationX * MathF.PI / 180f);
        yQuaternion = Quaternion.CreateFromAxisAngle(-Vector3.UnitX, (rotationY + stunY) * MathF.PI / 180f);
        if (mCamera != null) mCamera.Transform.LocalRotation = originalRotation * xQuaternion * yQuaternion;
    }

    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Maths.Clamp(angle, min, max);
    }

    /// <summary>The level-1 teaching ray along the view.</summary>
    public void Ray()
    {
        var hud = RuningDlg.Instance;
        if (mCamera == null) return;
        var view = mCamera.Transform;
        if (!World.Physics.Raycast(view.Position, view.Forward, out var hit, 200f)) return;
        if (!zoomingBool || hud == null || hud.shootPeople == 1) return;
        hud.ShowTeachText(true, hit.Collider.Tag == "People" ? "已瞄准，松手射击" : "任意方向滑动，调整准心");
    }
}
