using System.Numerics;
using Farsight.Game.people;

namespace Farsight.Game.Tests.people;

/// <summary>Content level 2 from its own markers: a shot through the scope on the robber wins, one on the hostage loses.</summary>
public class Level2Tests
{
    static GameSession StartLevel2()
    {
        var game = GameSession.Start();
        game.PlayLevel(2);
        return game;
    }

    static IEnumerable<Ai> People => PeoplePool.instance!.peopleItemList.Select(p => p.GetComponent<Ai>()!);

    // press on the person's head, hold while the scope zooms in, release: the scope fires where it points
    static void ShootAt(GameSession game, Ai person)
    {
        var at = Player.Instance.mCamera!.WorldToScreenPoint(person.rigHead!.Node.Transform.Position);
        game.Host.Press(at.X, at.Y);
        game.Step(30);
        game.Host.Release();
        game.Step(1);
    }

    static (bool won, string fail, bool targetDead, bool hostageDead) Play(bool shootTarget)
    {
        using var game = StartLevel2();
        var target = People.First(a => a.peopleInfo.peopleType == Constants.PeopleType.target);
        var hostage = People.First(a => a.peopleInfo.protectedBool);
        ShootAt(game, shootTarget ? target : hostage);
        game.StepUntil(() => ResultDlg.instance is { } r && r.Node.ActiveInHierarchy, 2000);
        return (Player.Instance.gameSuccessBool, UIManager.Instance.fail, target.die, hostage.die);
    }

    [Fact]
    public void Shooting_the_robber_wins_and_shooting_the_hostage_loses_the_same_way_every_time()
    {
        var win = Play(true);
        Assert.True(win.won);
        Assert.True(win.targetDead);
        Assert.False(win.hostageDead);
        Assert.Equal(win, Play(true));

        var loss = Play(false);
        Assert.False(loss.won);
        Assert.True(loss.hostageDead);
        Assert.False(loss.targetDead);
        Assert.Equal("无辜群众被杀害", loss.fail);
        Assert.Equal(loss, Play(false));
    }
}
