namespace Farsight.Game.people;

// The emote bubbles over people come from the UI effects pool.
public sealed partial class Ai
{
    /// <summary>Shows this person's emote bubble (kind 3, emote <c>qqBiaoQingId</c>) at the body effect point.</summary>
    void ShowBiaoQing()
    {
        if (shentiTexiaoPoint != null) UIPool.instance?.CreateItemBiaoQing(3, shentiTexiaoPoint.Node, peopleInfo.qqBiaoQingId, true, false);
    }
}
