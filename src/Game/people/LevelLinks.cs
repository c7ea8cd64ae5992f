using System.Collections;

namespace Farsight.Game.people;

/// <summary>The calls people and bullets make into the HUD, the level controller and the kill cam, in one place.</summary>
internal static class LevelLinks
{
    /// <summary>Ends the level from the HUD (result after the HUD's wait).</summary>
    public static void HudDie() => RuningDlg.Instance?.Die();

    /// <summary>The head-shot praise.</summary>
    public static void HudShooting() => RuningDlg.Instance?.Shooting();

    /// <summary>One bullet spent on the HUD.</summary>
    public static void HudReduceBullet() => RuningDlg.Instance?.ReduceBullet();

    /// <summary>Counts a kill that is not a plain bullet kill.</summary>
    public static void AddKill(int n) => ScenesInfo.instance?.AddKillPoeple(n);

    /// <summary>Every person of the level shows the exclamation mark, one after another.</summary>
    public static IEnumerator ShowGanTanHao()
    {
        if (ScenesInfo.instance is { } scenes) yield return scenes.ShowGanTanHao();
    }

    /// <summary>Starts the kill cam along the bullet's track points.</summary>
    public static void StartTrack(List<Node> points, Node bullet)
    {
        if (TrackCamera.Instance is not { } cam) return;
        cam.trackPoint = points;
        cam.StartTrack(bullet);
    }

    /// <summary>Ends the kill cam and its slow motion (time scale 1, the 0.02 s step), then lets the camera glide out.</summary>
    public static void EndTrack()
    {
        TrackCamera.EndSlowMotion();
        TrackCamera.Instance?.TrackFar();
    }
}
