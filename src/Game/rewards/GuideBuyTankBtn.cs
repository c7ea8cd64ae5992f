namespace Farsight.Game.rewards;

/// <summary>A button guide shown on <see cref="EventKey.GuideBuyTankBtn"/>.</summary>
public sealed class GuideBuyTankBtn : BaseGuide
{
    protected override EventKey Key => EventKey.GuideBuyTankBtn;
}
