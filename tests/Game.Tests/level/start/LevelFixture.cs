namespace Farsight.Game.Tests.level.start;

/// <summary>
/// The real game at the lobby with every bundle open, the save set as a player who has just won the level
/// before the one to play (the guides done), ready to open a briefing and start a level through it.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    public GameSession Game { get; }
    public World World => Game.World;
    public UIManager Ui => UIManager.Instance;
    public Player Player => Player.Instance;
    public ScenesInfo Info => ScenesInfo.instance!;
    public PeoplePool Pool => PeoplePool.instance!;

    public LevelFixture(int savedLevel = 2)
    {
        Game = GameSession.Start();
        GameStart.ApplyStartProgress(Game.World, new GameStartOptions { StartLevel = savedLevel });
        Game.StepUntilLobby();
        Game.StepUntilBundlesOpened();
    }

    /// <summary>Opens the briefing for the play-order number, as the lobby's start button does.</summary>
    public ReadyDlg OpenBriefing(int order)
    {
        Ui.id = order;
        Ui.ShowDlg<ReadyDlg>();
        Game.Step(2);
        return ReadyDlg.instance!;
    }

    /// <summary>Briefing, its start button, and the frames until the level is built and the HUD shows.</summary>
    public void StartThroughBriefing(int order)
    {
        OpenBriefing(order);
        Assert.True(Game.Host.Tap("StartGameBtn"), "no StartGameBtn to tap");
        Game.StepUntil(() => RuningDlg.IsShown && !ReadyDlg.IsShown && Ui.id == order, 300);
    }

    /// <summary>Play begins as when the boost offer closes.</summary>
    public void BeginPlay()
    {
        Player.gameStart = Player.gameStart2 = true;
        Game.Step(1);
    }

    public List<string> UnitNames() => Pool.peopleItemList.Select(p => p.Node.Name).ToList();

    public void Dispose() => Game.Dispose();
}
