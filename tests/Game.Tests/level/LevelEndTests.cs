/*
 * Drives the ways a level can end and checks the outcome flags and whether the result screen was
 * requested. Every test builds its own rig and reads ResultNotFound before ending the level,
 * because ResultAsked compares against that earlier count. ScenesInfo or the HUD then ends the
 * level, and stepping frames lets the delayed result arrive.
 */
using Farsight.Game.people;

namespace Farsight.Game.Tests.level;

public class LevelEndTests
{
    [Fact]
    public void The_kill_count_wins_and_the_result_opens_one_and_a_half_seconds_later()
    {
        using var rig = ScopeRig.Level();
        int notFound = rig.ResultNotFound;
        var scenes = ScenesInfo.instance!;
        // The first kill does not win and the second does, while shootPeople2 counts both calls.
        scenes.AddKillPoeple(0);
        Assert.False(rig.Player.gameSuccessBool);
        scenes.AddKillPoeple(1);
        Assert.True(rig.Player.gameSuccessBool);
        Assert.Equal(2, rig.Hud.shootPeople2);
        // At 60 frames a second the delay is 90 frames: 88 is just short of it and 88 + 3 = 91 is
        // just past.
        rig.Step(88);
        Assert.False(rig.ResultAsked(notFound));
        rig.Step(3);
        Assert.True(rig.ResultAsked(notFound));
    }

    [Fact]
    public void A_win_still_waiting_does_not_reach_the_next_play()
    {
        using var rig = ScopeRig.Level();
        int notFound = rig.ResultNotFound;
        ScenesInfo.instance!.AddKillPoeple(1);
        rig.Hud.Die();
        // Half a second in, the result is still pending when EndAll runs; the 120 frames after it
        // go well beyond the 90 the win would have needed.
        rig.Step(30);
        // a restart or the return to the lobby
        LevelRoutines.EndAll();
        rig.Step(120);
        Assert.False(rig.ResultAsked(notFound));
    }

    [Fact]
    public void A_time_out_kills_the_living_protected_people_and_loses()
    {
        using var rig = ScopeRig.Level();
        int notFound = rig.ResultNotFound;
        var people = new List<Ai>();
        for (int i = 0; i < 2; i++)
        {
            var ai = rig.Game.World.CreateNode("Protected" + i).AddComponent<Ai>();
            ai.theRestVlumeNum = i == 0 ? 100 : 0;
            people.Add(ai);
        }
        rig.Player.aiProtectedOb = people;
        ScenesInfo.instance!.Die();
        Assert.All(people, p => Assert.True(p.die));
        Assert.True(rig.Player.die);
        Assert.False(rig.Player.gameSuccessBool);
        rig.Step(125);
        Assert.True(rig.ResultAsked(notFound));
    }

    [Fact]
    public void A_data_driven_loss_after_a_win_changes_nothing()
    {
        using var rig = ScopeRig.Level();
        int notFound = rig.ResultNotFound;
        rig.Player.gameSuccessBool = true;
        ScenesInfo.instance!.Fail();
        Assert.True(rig.Player.gameStart);
        Assert.False(rig.ResultAsked(notFound));
        rig.Player.gameSuccessBool = false;
        ScenesInfo.instance.Fail();
        Assert.False(rig.Player.gameStart);
        // No frame is stepped after Fail, so this loss asks for the result at once, unlike the
        // delayed ends above.
        Assert.True(rig.ResultAsked(notFound));
    }
}
