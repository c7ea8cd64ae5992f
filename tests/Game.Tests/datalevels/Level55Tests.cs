using Farsight.Game.datalevels;

namespace Farsight.Game.Tests.datalevels;

/// <summary>Content level 55 started through the lobby, the briefing and the boost offer, as a player would.</summary>
public class Level55Tests
{
    static GameSession Play()
    {
        var game = GameSession.StartAt(55, 1);
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        game.Step(30);
        // the test clock's day has its sign-in still open over the lobby
        UIManager.Instance.HideDlg<SignInDlg>();
        game.Step(2);
        Assert.True(game.Host.Tap("StartBtn"));
        game.StepUntil(() => ReadyDlg.IsShown, 1200);
        game.Step(20);
        Assert.True(game.Host.Tap("StartGameBtn"));
        game.StepUntil(() => AdAddAttackDlg.instance is { } offer && offer.Node.ActiveInHierarchy && !ReadyDlg.IsShown, 1200);
        game.Step(20);
        Assert.True(game.Host.Tap("CloseBtn"));
        game.StepUntil(() => Player.Instance is { gameStart: true }, 1200);
        return game;
    }

    static GameItem Actor(int n) => PeoplePool.instance!.peopleItemList[n].GetComponent<GameItem>()!;

    [Fact]
    public void The_clip_spawns_its_actors_and_door_groups_and_the_crate_dropped_on_the_mole_wins()
    {
        using var game = Play();
        var pool = PeoplePool.instance!;
        Assert.Equal(7, pool.peopleItemList.Count);
        Assert.Equal(Constants.ItemType.target, Actor(1).gameItemInfo.itemType);
        Assert.Equal(4, DoorSwithcPool.instance!.doorSwithcItemList.Count);
        Assert.True(ScenesInfo2.instance!.countdownBool);
        Assert.Equal(45, ScenesInfo2.instance.allTime);

        // the mole's first phone call is under the crate hanging from the gantry
        var mole = Actor(1);
        game.StepUntil(() => mole.stopBool, 60 * 20);
        Assert.Equal(0, mole.gameItemInfo.moveId);
        var crate = Actor(6);
        Assert.Equal(Constants.PeopleId.downBoxItem, crate.itemId);
        crate.moveObj!.Node.GetComponent<GameMeshCollider>()!.UseGravity();
        game.StepUntil(() => mole.dieBool, 180);
        Assert.True(Player.Instance!.gameSuccessBool);
        game.StepUntil(() => ResultDlg.instance is { } r && r.Node.ActiveInHierarchy, 300);
        Assert.False(ScenesInfo2.instance.countdownBool);

        // the walks go on behind the result screen: the dock worker steps on the plate that opens his door
        var worker = Actor(2);
        var door = Find(ScenesInfo2.instance.scenesList[3]!.Node, "Door4")!;
        game.StepUntil(() => worker.stopBool && worker.gameItemInfo.moveId == 1, 60 * 30);
        Assert.Equal(260f, door.Transform.LocalEulerAngles.Y, 0);
    }

    static Node? Find(Node n, string name)
    {
        if (n.Name == name) return n;
        foreach (var c in n.Children)
            if (Find(c, name) is { } f) return f;
        return null;
    }
}
