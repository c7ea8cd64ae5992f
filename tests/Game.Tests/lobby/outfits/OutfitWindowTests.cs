using Farsight.Engine.Content;
using static Farsight.Game.Tests.WindowShots;

namespace Farsight.Game.Tests.lobby.outfits;

/// <summary>
/// The showcase, the outfit screen and the level map drawn in a real window (under Xvfb; skipped without a
/// display). The scene is set up headless, then one frame is drawn; with FARSIGHT_SHOTS set the pictures are
/// also copied there.
/// </summary>
[Collection(WindowCollection.Name)]
public class OutfitWindowTests
{
    static GameSession Lobby(int level = 1)
    {
        RequireDisplay();
        var game = level == 1 ? GameSession.Start() : GameSession.StartAt(level, 2);
        game.StepUntilLobby();
        game.StepUntil(() => ResourceManager.Instance.GetResource<Template>("HistoryDlg") != null);
        // the sign-in and offline offers are not what these pictures are about
        foreach (var d in game.Ui!.showDlgs.ToList())
            if (d is not TopDlg && d.Node.ActiveSelf && d.GetType().Name != "GuideMaskDlg") d.OnHide();
        return game;
    }

    static bool Grey(Raylib_cs.Color c) => Math.Abs(c.R - c.G) < 8 && Math.Abs(c.G - c.B) < 8;

    [SkippableFact]
    public void The_lobby_showcase_shows_the_dressed_hero()
    {
        // past the tutorial, so the hero stands on its disc
        using var game = Lobby(2);
        game.Data.neiyiId = 17;
        game.Data.toufaId = 10;
        ShowPlayer.Instance.Reduction();
        game.Step(10);
        var png = Draw(game, "showcase");
        Assert.False(Grey(png.AtCanvas(250, 1430)) && png.AtCanvas(250, 1430).R < 10, "the stand should show the stage");
    }

    [SkippableFact]
    public void The_outfit_screen_shows_a_previewed_hair_on_the_preview_figure()
    {
        using var game = Lobby();
        MainBottom.Instance.OnBtnListener(new Node("Btn2"));
        game.StepUntil(() => CharacterCombineDlg.Instance is { } d && d.Node.ActiveInHierarchy);
        var dlg = CharacterCombineDlg.Instance!;
        dlg.BtnClickList(dlg.btnList[2]);
        game.Step();
        var item = dlg.toufaItemList[10];
        item.ClickBtnList(item.lockIconBtn!.Node);
        game.Step(20);
        Assert.Equal(Constants.UITouFaId.toufa_10, dlg.characterCombine!.uiTouFaId);
        var png = Draw(game, "outfit-screen");
        Assert.True(png.AtCanvas(290, 1500).A > 0);
    }

    [SkippableFact]
    public void The_level_map_shows_its_pages_and_progress()
    {
        using var game = Lobby(23);
        game.Ui!.ShowDlg<HistoryDlg>(null);
        game.Step(60);
        Assert.True(HistoryDlg.instance!.Node.ActiveSelf);
        var png = Draw(game, "level-map");
        Assert.True(png.AtCanvas(540, 1400).A > 0);
    }
}
