namespace Farsight.Game.app;

/// <summary>Keys of the event bus.</summary>
public enum EventKey
{
    EventNone = 0,
    EventLanguageChange = 1,
    GuideSynthesisTank = 2,
    GuideStartBtn = 3,
    GuideBuyTankBtn = 4,
    EventShowDel = 5,
    EventHideDel = 6,
}
