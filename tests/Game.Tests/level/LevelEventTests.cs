/*
 * Checks the events a level triggers at set seconds of its countdown. LevelEventTests writes time2
 * directly and calls LevelEvents once per case, so no frames have to pass and each second is
 * tested in isolation. LevelEventCountdownTests instead starts a real session and lets the physics
 * steps advance time2, which shows that the running countdown reaches the same events.
 */
using Farsight.Game.people;

namespace Farsight.Game.Tests.level;

public class LevelEventTests
{
    [Theory]
    [InlineData(35, 9)]
    [InlineData(36, 7)]
    [InlineData(51, 3)]
    [InlineData(52, 3)]
    [InlineData(53, 4)]
    [InlineData(54, 5)]
    public void The_red_warning_comes_at_its_levels_second_unless_the_level_is_won(int content, int second)
    {
        using var rig = ScopeRig.Content(content);
        var scenes = ScenesInfo.instance!;
        var red = rig.Hud.red!.Node;
        // The neighbouring seconds are tried before the matching one, because the last call turns
        // the warning on and these checks need it still off.
        foreach (var s in new[] { second - 1, second + 1 })
        {
            scenes.time2 = s;
            scenes.LevelEvents();
            Assert.False(red.ActiveSelf);
        }
        // Same second, two outcomes: the win flag alone holds the warning back, and clearing it
        // lets the next call show it.
        rig.Player.gameSuccessBool = true;
        scenes.time2 = second;
        scenes.LevelEvents();
        Assert.False(red.ActiveSelf);
        rig.Player.gameSuccessBool = false;
        scenes.LevelEvents();
        Assert.True(red.ActiveSelf);
    }

    [Theory]
    [InlineData(20, 9, false)]
    [InlineData(20, 10, true)]
    [InlineData(21, 10, true)]
    public void On_level_12_the_first_protected_person_dies_at_half_the_time_limit(int overTime, int second, bool dies)
    {
        using var rig = ScopeRig.Content(12);
        var scenes = ScenesInfo.instance!;
        var person = rig.Game.World.CreateNode("Protected").AddComponent<Ai>();
        rig.Player.aiProtectedOb = new List<Ai> { person };
        // Half the limit is taken in whole seconds: 20 gives 10, and 21 also gives 10, not 10.5.
        scenes.overTime = overTime;
        // firstBool must start clear; it is set together with the death, so the two are compared
        // with the same expected value.
        scenes.firstBool = false;
        scenes.time2 = second;
        scenes.LevelEvents();
        Assert.Equal(dies, person.die);
        Assert.Equal(dies, scenes.firstBool);
    }

    [Fact]
    public void On_level_30_person_1_dies_at_second_6_and_no_other_second()
    {
        using var rig = ScopeRig.Content(30);
        var scenes = ScenesInfo.instance!;
        var pool = PeoplePool.instance!;
        var people = new List<Ai>();
        // Person 1 is the second entry, since the pool list counts from zero; person 0 is there to
        // show that the event picks out one person.
        for (int i = 0; i < 2; i++)
        {
            var node = rig.Game.World.CreateNode("Person" + i);
            pool.peopleItemList.Add(node.AddComponent<PeopleItem>());
            people.Add(node.AddComponent<Ai>());
        }
        scenes.time2 = 5;
        scenes.LevelEvents();
        Assert.False(people[1].die);
        scenes.time2 = 6;
        scenes.LevelEvents();
        Assert.True(people[1].die);
        Assert.False(people[0].die);
    }
}

public class LevelEventCountdownTests
{
    [Fact]
    public void The_countdown_of_a_started_level_brings_its_red_warning_at_its_second()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        Player.Instance.StartGame(36);
        game.Step(2);
        Player.Instance.gameStart = Player.Instance.gameStart2 = true;
        // level 36 has no countdown of its own: freeing its hostage starts a ten-second one, as here
        ScenesInfo.instance!.overTime = 10;
        ScenesInfo.instance.countdownBool = true;
        var red = RuningDlg.Instance!.red!.Node;
        // 60 physics steps make a countdown second; at 50 steps a second of game time that is 1.2 s each
        game.Step((int)(6 * 1.2f * 60) - 10);
        Assert.False(red.ActiveSelf);
        game.Step((int)(1.2f * 60) + 20);
        Assert.True(red.ActiveSelf);
        Assert.Equal(7, ScenesInfo.instance!.time2);
    }
}
