namespace Farsight.Game.rewards;

/// <summary>A button guide shown on <see cref="EventKey.GuideSynthesisTank"/>.</summary>
public sealed class GuideSynthesisTank : BaseGuide
{
    protected override EventKey Key => EventKey.GuideSynthesisTank;
}
