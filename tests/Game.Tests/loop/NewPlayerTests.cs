using System.Numerics;
using Farsight.Engine.Ui;
using Farsight.Game.people;

namespace Farsight.Game.Tests.loop;

/// <summary>A first run from a fresh data folder: the lobby's start, the briefing, level 1, its result and back.</summary>
public class NewPlayerTests
{
    [Fact]
    public void A_new_player_plays_level_one_and_is_back_in_the_lobby_with_the_reward_paid()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        var data = game.Data;

        // the first lobby talk opens by itself; its lines are tapped through before the start button shows
        game.StepUntil(() => TeachTalkDlg.instance is { talkId: > 0 }, 600);
        for (int i = 0; i < 20 && !data.teach1; i++)
        {
            game.StepUntil(() => data.teach1 || TeachTalkDlg.instance!.nextBtn!.ActiveInHierarchy, 600);
            if (!data.teach1) Assert.True(game.Host.Tap("Next"));
            game.Step(5);
        }
        Assert.True(data.teach1);
        game.Step(120);
        var before = data.coinCount;
        var reward = ConfigManager.Instance.levelConfig.GetTankInfo(1)!.coinNum;

        // the start-button guide lifts the button above its mask, out of the lobby page
        var buttons = new List<UiButton>();
        game.World.FindComponents(buttons);
        var start = buttons.First(b => b.Node.Name == "StartBtn" && b.Node.ActiveInHierarchy).Node;
        Assert.Contains(start.GetComponentsInChildren<UiText>(true), t => t.Text == "开始任务");
        Assert.True(game.Host.Tap("StartBtn"));
        game.StepUntil(() => ReadyDlg.IsShown);
        game.Step(20);
        Assert.True(game.Host.Tap("StartGameBtn"));
        game.StepUntil(() => AdAddAttackDlg.instance is { } offer && offer.Node.ActiveInHierarchy && !ReadyDlg.IsShown);
        game.Step(20);
        Assert.True(game.Host.Tap("CloseBtn"));
        game.StepUntil(() => Player.Instance is { gameStart: true });
        game.Step(30);

        // press on the dealer's head, hold while the scope zooms in on it, release to fire
        var dealer = PeoplePool.instance!.peopleItemList.Select(i => i.GetComponent<Ai>()!)
            .First(a => a.peopleInfo.peopleType == Constants.PeopleType.target);
        var head = Named(dealer.Node, "Head")!.Transform;
        var at = Player.Instance!.mCamera!.WorldToScreenPoint(head.Position);
        game.Host.Press(MathF.Round(at.X), MathF.Round(at.Y));
        game.Step(30);
        game.Host.Release();
        game.StepUntil(() => ResultDlg.instance is { } r && r.Node.ActiveInHierarchy, 900);

        var result = ResultDlg.instance!;
        Assert.True(Player.Instance.gameSuccessBool);
        Assert.Equal("+" + UIManager.Instance.SetNumGUI(reward) + "金币", result.coinNum!.Text);
        Assert.True(data.rewardFirst[0]);
        Assert.Equal(2, data.levelId);
        game.Step(120);
        Assert.True(game.Host.Tap("ExitBtn"));
        game.StepUntilLobby();
        Assert.False(RuningDlg.IsShown);
        Assert.Equal(before + reward, data.coinCount);

        // and it is kept: a second launch reads the coins and the next level back
        game.Quit();
        using var again = GameSession.Start(game.DataDir);
        Assert.Equal(before + reward, again.Data.coinCount);
        Assert.Equal(2, again.Data.levelId);
    }

    static Node? Named(Node n, string name)
    {
        if (n.Name == name) return n;
        foreach (var c in n.Children)
            if (Named(c, name) is { } found) return found;
        return null;
    }
}
