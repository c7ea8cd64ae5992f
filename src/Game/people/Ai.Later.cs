using System.Numerics;
using System.Collections;

namespace Farsight.Game.people;

// Least forms of the armed, alert, flight and level-script members that the walk, the stop and the death call.
// Each moves to its own partial file, with its full steps, when those behaviours are written.
public sealed partial class Ai
{
    public void Shoot() { }
    public void BaQiang() { }
    public void LoopShooting() { }
    public void MoveFocus() { }
    public void WaitTime49() { }
    public void Lv6Back() { }
    public void BoxChangeColor() { }
    public void TimeLv15() { }
    public void PoepleLv18Die() { }
    public void Getoffcar() { }
    public void WalkOut() { }
    public void DetonatelV45() { }
    public void TimeLv6Shooting() { }
    public void RunOutIng() { }

    public void BaQiangShooting() { }
    public void StopBaQiangShooting() { }
    public void DOLocalRotateBack() { }
    public void CarOpenDoor(bool open, Vector3 doorRotation, int passenger, Vector3 passengerRotation, Vector3 passengerPosition) { }
    public void Response() { }
    public void StopAndRunOut() { }
    public void XingXingAnim() { }
    public void DownGongWenBao() { }
    public void PickUpGongWenBao(int _id) { }

    public void ShowHideDao(bool _show)
    {
        if (newLevel || daoObj == null) return;
        daoObj.SetActive(_show);
    }

    public void ShowHideWenjianjia(bool _show)
    {
        if (newLevel || wenjianjia == null) return;
        wenjianjia.SetActive(_show);
    }

    /// <summary>The flight after an escape or a shot on a protected person.</summary>
    public IEnumerator RunOut()
    {
        yield break;
    }

    /// <summary>The reaction to an alarm, one frame later.</summary>
    public IEnumerator ShowGanTanHao()
    {
        yield return null;
    }

    /// <summary>Half a second after a follow-up spawn: the spawn counts as done and the aim turn starts over.</summary>
    public IEnumerator OutTime3()
    {
        yield return Wait.Seconds(0.5f);
        if (ScenesInfo.instance is { } scenes) scenes.createBool = true;
        focusBool1 = false;
        focusBool2 = false;
    }
}
