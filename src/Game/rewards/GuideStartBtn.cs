namespace Farsight.Game.rewards;

/// <summary>A button guide shown on <see cref="EventKey.GuideStartBtn"/>.</summary>
public sealed class GuideStartBtn : BaseGuide
{
    protected override EventKey Key => EventKey.GuideStartBtn;
}
