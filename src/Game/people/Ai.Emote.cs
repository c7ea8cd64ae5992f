namespace Farsight.Game.people;

// The emote bubbles over people come from the UI effects pool.
public sealed partial class Ai
{
    /// <summary>Shows this person's emote bubble (kind 3, emote <c>qqBiaoQingId</c>) at the body effect point.</summary>
    void ShowBiaoQing() { }

    /// <summary>Hides the oldest emote bubble on screen.</summary>
    static void HideFirstBubble() { }
}
