using System.Collections;

namespace Farsight.Game.people;

/// <summary>
/// The calls people and bullets make into the HUD, the level controller and the kill cam, in one place so the
/// call sites stay put while those classes grow.
/// </summary>
internal static class LevelLinks
{
    /// <summary>Ends the level from the HUD (result after the HUD's wait).</summary>
    public static void HudDie() { }

    /// <summary>The head-shot praise.</summary>
    public static void HudShooting() { }

    /// <summary>One bullet spent on the HUD.</summary>
    public static void HudReduceBullet() { }

    /// <summary>Counts a kill that is not a plain bullet kill.</summary>
    public static void AddKill(int n) { }

    /// <summary>Every person of the level shows the exclamation mark, one after another.</summary>
    public static IEnumerator ShowGanTanHao() { yield break; }

    /// <summary>Starts the kill cam along the bullet's track points.</summary>
    public static void StartTrack(List<Node> points, Node bullet) { }

    /// <summary>Ends the kill cam flight, and the slow motion with it.</summary>
    public static void EndTrack() { }
}
