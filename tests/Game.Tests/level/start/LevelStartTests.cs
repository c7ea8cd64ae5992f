using Farsight.Game.people;
using System.Collections;

namespace Farsight.Game.Tests.level.start;

public sealed class LevelStartTests
{
    [Fact]
    public void Briefing_start_builds_level_two_and_reports_it()
    {
        using var f = new LevelFixture();
        f.StartThroughBriefing(2);
        var game = f.Game;

        Assert.Contains("start level-2", game.Bridge.Levels);
        Assert.Equal(2, f.Ui.levelId);
        Assert.False(f.Ui.newLevel);
        // the environment of the level's sceneId is the only one on, with its light
        var info = f.Info;
        Assert.Equal(new[] { false, true, false, false }, info.scenesList.Take(4).Select(s => s.Node.ActiveSelf).ToArray());
        Assert.Equal(new[] { "DirectionalLight1" },
            info.directionalLightList!.Node.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToArray());
        // one unit per marker, named in marker order; the hostage is the protected person
        Assert.Equal(new[] { "0", "1", "2", "3" }, f.UnitNames());
        var hostage = f.Pool.peopleItemList[1].GetComponent<Ai>()!;
        Assert.Equal(new[] { hostage }, f.Player.aiProtectedOb);
        Assert.Equal(Constants.PeopleType.target, f.Pool.peopleItemList[0].GetComponent<Ai>()!.peopleInfo.peopleType);
        // the player stands at the level's spawn point; play waits for the boost offer
        var spawn = f.Player.playerPointList!.Node.Children.Single(c => c.Name == "PlayerPoint2").Transform;
        Assert.True(System.Numerics.Vector3.Distance(spawn.Position, f.Player.Transform.Position) < 1e-3f);
        Assert.False(f.Player.gameStart);
        Assert.Equal("任务失败！", f.Ui.fail);
        Assert.Equal(50, info.overTime);
        Assert.True(info.countdownBool);
    }

    [Fact]
    public void Level_start_saves_whether_the_level_uses_rockets()
    {
        string dir;
        using (var f = new LevelFixture())
        {
            dir = f.Game.DataDir;
            // content level 13 is one of the levels without rockets; the start writes the save at once
            f.Player.StartGame(13);
            Assert.True(AppData.Instance.hideReduceBool);
            var again = GameSession.Start(dir);
            again.World.MakeCurrent();
            Assert.True(AppData.Instance.hideReduceBool);
            f.Game.World.MakeCurrent();
            f.Player.StartGame(15);
            Assert.False(AppData.Instance.hideReduceBool);
        }
    }

    [Fact]
    public void Restart_returns_the_units_and_names_them_from_zero_again()
    {
        using var f = new LevelFixture();
        f.StartThroughBriefing(2);
        var first = f.Pool.peopleItemList.ToList();
        f.Player.StartGame(2);
        f.Game.Step(2);
        Assert.Equal(new[] { "0", "1", "2", "3" }, f.UnitNames());
        // the pool hands the same units out again, in the same order
        Assert.Equal(first, f.Pool.peopleItemList);
        // another level's markers make another list, still from "0"
        f.Player.StartGame(1);
        f.Game.Step(2);
        Assert.Equal(1, f.Ui.levelId);
        Assert.Equal(new[] { "0", "1", "2", "3" }, f.UnitNames());
        Assert.True(f.Info.scenesList[0].Node.ActiveSelf);
        Assert.False(f.Info.scenesList[1].Node.ActiveSelf);
        Assert.All(first.Where(u => !f.Pool.peopleItemList.Contains(u)), u => Assert.False(u.Node.ActiveInHierarchy));
        // a content level without markers on the same environment spawns nobody, not the last level's people
        var groups = f.Info.peoplePointList!.Node.Children.Select(g => g.Name).ToHashSet();
        var bare = ConfigManager.Instance!.levelConfig.infos.FirstOrDefault(r => r.id is > 1 and <= 54 && r.sceneId == 0
            && !groups.Contains("PeoplePoint" + r.id))?.id;
        if (bare is not int empty) return;
        f.Player.StartGame(empty);
        f.Game.Step(2);
        Assert.Empty(f.Pool.peopleItemList);
        Assert.All(first, u => Assert.False(u.Node.ActiveInHierarchy));
    }

    [Fact]
    public void A_reset_with_nothing_played_still_restarts_the_names()
    {
        using var f = new LevelFixture();
        f.Pool.peopleName = 7;
        RestoreAll.instance!.RestoreAllObj();
        Assert.Equal(0, f.Pool.peopleName);
        Assert.Empty(f.Pool.peopleItemList);
    }

    sealed class Flag
    {
        public bool set;
    }

    static IEnumerator SetLater(Flag flag)
    {
        yield return Wait.Seconds(1f);
        flag.set = true;
    }

    [Fact]
    public void Routines_of_a_play_do_not_act_on_the_next_one()
    {
        using var f = new LevelFixture();
        f.StartThroughBriefing(2);
        var hud = RuningDlg.Instance!;
        var onHud = new Flag();
        var onController = new Flag();
        var onPerson = new Flag();
        LevelRoutines.Start(hud, SetLater(onHud));
        f.Info.StartRoutine(SetLater(onController));
        f.Pool.peopleItemList[0].GetComponent<Ai>()!.StartRoutine(SetLater(onPerson));
        var untracked = new Flag();
        hud.StartRoutine(SetLater(untracked));
        // a restart before they come due
        f.Player.StartGame(2);
        f.Game.Step(120);
        Assert.False(onHud.set);
        Assert.False(onController.set);
        Assert.False(onPerson.set);
        // the HUD's own routines that are not the play's keep running
        Assert.True(untracked.set);

        var atLobby = new Flag();
        LevelRoutines.Start(hud, SetLater(atLobby));
        // the lobby page's show resets the level
        f.Ui.ShowLayer<MainLayer>();
        f.Game.Step(120);
        Assert.False(atLobby.set);
        var atReset = new Flag();
        LevelRoutines.Start(hud, SetLater(atReset));
        LevelReset.AtLobby();
        f.Game.Step(120);
        Assert.False(atReset.set);
        Assert.Empty(f.Pool.peopleItemList);
        Assert.All(f.Info.scenesList.Take(4), s => Assert.False(s.Node.ActiveSelf));
    }

    [Fact]
    public void Aim_box_and_spawn_follow_the_content_level()
    {
        using var f = new LevelFixture();
        var range = f.Player.GetComponent<CameraRange>()!;
        foreach (var (level, up, down, left, right) in new[] { (2, 1.2f, 0f, 0.5f, 1f), (15, 4.5f, 5f, 5f, 5f), (23, 0f, 5f, 5f, 5f), (42, 5f, 5f, 5f, 5f) })
        {
            f.Ui.levelId = level;
            range.Info();
            Assert.Equal((up, down, left, right), (f.Player.up, f.Player.down, f.Player.left, f.Player.right));
        }
        // the teaching level uses its own spawn point and starts with the gun view hidden
        f.Player.StartGame(1);
        f.Game.Step(1);
        var teach = f.Player.playerPointList!.Node.Children.Single(c => c.Name == "Teaching1").Transform;
        Assert.True(System.Numerics.Vector3.Distance(teach.Position, f.Player.Transform.Position) < 1e-3f);
        Assert.False(f.Player.zoomingBool2);
        Assert.False(f.Player.shootInfo.gun1!.Node.ActiveSelf);
    }
}
