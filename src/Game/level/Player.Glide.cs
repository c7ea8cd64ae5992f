using System.Collections;
using System.Numerics;

namespace Farsight.Game.level;

// The glide to the first spawn point during the aeroplane set piece, and the scope's operations nothing calls.
public sealed partial class Player
{
    /// <summary>The glide: toward spawn point 0 at 0.8 units a second while the set piece asks for it.</summary>
    void LookRotation()
    {
        if (!lookRotationBool || _playerPointList == null || _playerPointList.ChildCount == 0) return;
        var point = _playerPointList.GetChild(0);
        float dt = World.Clock.DeltaTime;
        Transform.Position = Maths.MoveTowards(Transform.Position, point.Position, 0.8f * dt);
        Transform.Rotation = Maths.Lerp(Transform.Rotation, point.Rotation, 0.5f * dt);
    }

    /// <summary>The blast routine: effects and sound at the blast point, the protected people die, the level ends.</summary>
    IEnumerator OutTime15()
    {
        yield return Wait.Seconds(_time);
        Log.Info("特效...");
        int level = ContentLevel;
        v5 = level == 9 ? v4 : v3;
        var effects = EffectsPool.instance;
        var rotation = Maths.Euler(-90f, 0f, 0f);
        effects?.CreateItem(3, v5, rotation, null, Constants.PeopleId.kvx);
        effects?.CreateItem(2, v5, rotation, null, Constants.PeopleId.kvx);
        ScenesInfo.instance?.Blast(true);
        if (aiProtectedOb != null)
            foreach (var person in aiProtectedOb.ToArray())
            {
                if (person == null || person.die) continue;
                if (person.theRestVlumeNum <= 0) SoundManager.Instance?.Play(Enums.SoundId.Die);
                person.Die(false, true);
            }
        Log.Info("1");
        if (level == 9) StartRoutine(OutTime9());
        else RuningDlg.Instance?.Die();
    }

    IEnumerator OutTime9()
    {
        yield return Wait.Seconds(3f);
        RuningDlg.Instance?.Die();
    }

    /// <summary>An older drag pan that turns the pivot directly.</summary>
    void CamereMove2()
    {
        var input = World.Input;
        if (input.TouchCount != 1 || transfObj == null) return;
        rotationSpeed = 50f;
        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Moved)
        {
            var euler = transfObj.LocalEulerAngles;
            float yaw = CheckAngle(euler.Y), pitch = CheckAngle(euler.X);
            float a = touch.DeltaPosition.X * 0.001f * rotationSpeed;
            float b = -touch.DeltaPosition.Y * 0.001f * rotationSpeed;
            if (yaw + a > leftAngle && yaw + a < rightAngle) yaw += a;
            if (pitch + b > upAngle && pitch + b < downAngle) pitch += b;
            transfObj.LocalEulerAngles = new Vector3(pitch, yaw, 0f);
        }
        Transform.Rotation = Maths.Lerp(Transform.Rotation, transfObj.Rotation, World.Clock.FixedDeltaTime * lerpSpeed);
    }

    /// <summary>Whether the finger rests on the cancel cross.</summary>
    void CancelBtn()
    {
        var hits = World.Ui.Raycast(World.Input.PointerPosition);
        noShooting = hits.Count > 0 && hits[0].Node.Name == "CancelBtn";
    }

    void PlayAud()
    {
        if (_time != 0f) SoundManager.Instance?.Play(Enums.SoundId.StartThe);
    }

    /// <summary>One frame of the zoom-out delay.</summary>
    void OutTime()
    {
        if (!time1Go) return;
        time1++;
        time2 = manBool ? 60 : 35;
        if (time1 < time2) return;
        time1Go = false;
        time1 = 0;
        zoomingBool2 = true;
    }

    /// <summary>One frame of the hold lockout.</summary>
    void DownTime()
    {
        if (!downTimeBool) return;
        _downTime++;
        if (_downTime < downTime) return;
        _downTime = 0;
        downTimeBool = false;
    }

    /// <summary>An angle above 180 as the angle minus 360.</summary>
    static float CheckAngle(float value) => value > 180f ? value - 360f : value;

    void InputTouchOrGetMouse() => Noise();
}

/// <summary>A scene component without behaviour (not the scope controller's operation of the same name).</summary>
public sealed class ShowGun : Behaviour
{
    protected override void OnStart() { }
    protected override void OnFrame() { }
}

/// <summary>Base of <see cref="InputEventSystem"/>; no behaviour of its own.</summary>
public class Other : Behaviour
{
    protected override void OnStart() { }
    protected override void OnFrame() { }
}

/// <summary>Logs the UI drag and click events on its object.</summary>
public sealed class InputEventSystem : Other, Farsight.Engine.Ui.UiEvents.IBeginDrag, Farsight.Engine.Ui.UiEvents.IDrag,
    Farsight.Engine.Ui.UiEvents.IEndDrag, Farsight.Engine.Ui.UiEvents.IPointerExit, Farsight.Engine.Ui.UiEvents.IClick
{
    public void OnBeginDrag(Farsight.Engine.Ui.PointerData data) => Log.Info("OnBeginDrag1...");
    public void OnDrag(Farsight.Engine.Ui.PointerData data) => Log.Info("OnDrag2..." + data.Hovered?.Name);
    public void OnEndDrag(Farsight.Engine.Ui.PointerData data) => Log.Info("OnEndDrag3...");
    public void OnPointerExit(Farsight.Engine.Ui.PointerData data) => Log.Info("OnPointerExit4...");
    public void OnPointerClick(Farsight.Engine.Ui.PointerData data) => Log.Info("OnPointerClick5...");
}
