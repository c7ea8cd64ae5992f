/*
 * Kills both cars' Ai and the player on contact, then waits a second before showing the result
 * dialog; levels flagged newLevel ignore the contact.
 */
using System.Collections;
using Farsight.Engine.Physics;

namespace Farsight.Game.shots;

/// <summary>The trigger between two vehicles: touching another car's trigger is a crash that loses the level.</summary>
public sealed class CarTrigger : Behaviour
{
    public Ai? ai;

    protected override void OnTriggerEnter(Collider other)
    {
        if (UIManager.Instance is { newLevel: true }) return;
        var otherTrigger = other.Node.GetComponent<CarTrigger>();
        if (otherTrigger == null) return;
        SoundManager.Instance?.Play(Enums.SoundId.TheCollision, false, null, 0);
        StartRoutine(Crash());
        Log.Info("停...");
        if (ai != null) ai.die = true;
        if (otherTrigger.ai != null) otherTrigger.ai.die = true;
    }

    IEnumerator Crash()
    {
        if (Player.Instance is { } player) player.die = true;
        yield return Wait.Seconds(1f);
        // The ready dialog or the lobby may have come up during the wait; the result is then
        // withheld, as it is when either object is missing.
        if (ReadyDlg.instance is not { } ready || MainLayer.intiii is not { } lobby) yield break;
        if (ready.Node.ActiveInHierarchy || lobby.Node.ActiveInHierarchy) yield break;
        if (UIManager.Instance?.levelId == 4) DefeatReason.instance?.DefeatReason3();
        UIManager.Instance?.ShowDlg<ResultDlg>();
    }
}
