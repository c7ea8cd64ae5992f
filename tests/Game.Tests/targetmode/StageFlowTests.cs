/*
 * Tests how a rank of the range runs: two normal stages, a boss stage and then the result, with
 * slow motion, a move and counted waits between them. Most tests build a RangeFixture, put targets
 * into its groups, start through Init or ShowLevel and report kills directly with
 * AddShootingTragrtNum. Frames are then stepped by hand, so the step counts in the tests are the
 * timing being checked. Others cover the choice of row, group and route once a rank is past the
 * authored content, and the reach of a rocket blast.
 */
using System.Numerics;
using Farsight.Game.targetmode;

namespace Farsight.Game.Tests.targetmode;

public class StageFlowTests
{
    [Theory]
    // rank, stages cleared, saved stage id, list sizes -> table and key
    [InlineData(1, 0, 1, 6, 3, false, 1)]    // rank 1: stage ids 1 and 2, then boss row 1
    [InlineData(1, 1, 2, 6, 3, false, 2)]
    [InlineData(1, 2, 2, 6, 3, true, 1)]
    [InlineData(2, 0, 3, 6, 3, false, 3)]    // rank 2: stage ids 3 and 4, then boss row 2
    [InlineData(2, 2, 4, 6, 3, true, 2)]
    [InlineData(5, 0, 9, 6, 3, false, -1)]   // past the authored groups: the flow's random normal key
    [InlineData(5, 2, 10, 6, 3, true, -2)]   // past the boss groups: the random boss key
    public void Every_user_reads_the_current_stage_row_by_one_rule(int rank, int cleared, int stageId, int normal, int boss, bool bossTable, int key)
    {
        var f = new RangeFixture(normalGroups: normal, bossGroups: boss);
        f.Data.game2Lv = rank;
        f.Data.game2LevelId = stageId;
        f.Level.yesLv = cleared;
        // The draws are fixed by hand so that the fallback rows are known: stage id 9 of 6 groups
        // must give row 5, and rank 5 of 3 boss groups must give row 2.
        f.Level.randomNormalId = 5;
        f.Level.randomBossId = 2;
        // -1 and -2 in the data stand for the two drawn keys; other values are the row key itself.
        int expect = key == -1 ? 5 : key == -2 ? 2 : key;
        var row = Game2Level.CurrentRow()!;
        var cm = ConfigManager.Instance!;
        // Compares the row object and not its values, so two rows with equal numbers cannot pass
        // for each other.
        Assert.Same((bossTable ? cm.game2BossConfig : cm.game2Config).GetGame2Info(expect), row);
        Assert.Equal(row.bloodVolume, Formula.instance.HaveBloodVolume(stageId));
    }

    [Fact]
    public void A_rank_runs_two_stages_then_the_boss_and_opens_the_result_after_the_slow_motion()
    {
        var f = new RangeFixture();
        var (first, second, boss) = (f.Normal.GetChild(0), f.Normal.GetChild(1), f.Boss.GetChild(0));
        // The local height of 24 cancels the 24 by which the stage is lowered, so the target ends
        // up level with the stand point.
        var a = f.Target(first, new Vector3(0, 24, 0));
        f.Target(second, Vector3.Zero);
        f.Target(boss, new Vector3(0, 24, 0), Enums.TragetType.Traget_Boss);
        f.Gun.Init();
        f.Gun.gameStart = true;
        var stand = f.Level.StandPoint(0)!;
        // stage 1 stands 12 ahead of the stand point, and 24 lower in its container
        Assert.Equal(stand.Position + new Vector3(0, -24, 12), f.Level.nowLvObj!.Transform.Position);
        Assert.Equal(a.Node.Parent, f.Level.nowLvObj);
        Assert.Equal(1, f.Level.tragetSuccNum);

        // Reports the kill without a shot. The stage holds one target, so this single call clears
        // it.
        f.Level.AddShootingTragrtNum(false);
        Assert.Equal(0.2f, f.World.Clock.TimeScale);
        Assert.True(f.Gun.shootingDisable);
        Assert.Equal((1, 2, true), (f.Level.yesLv, f.Data.game2LevelId, f.Level.gameSucce));
        // With the next two steps this brackets the 60th frame. The slow motion has to run on real
        // time: measured in game time at 0.2 it would last five seconds.
        f.Steps(59);
        Assert.Equal(0.2f, f.World.Clock.TimeScale);  // one real second of slow motion
        f.Steps(2);
        Assert.Equal(1f, f.World.Clock.TimeScale);
        // Two seconds are 120 frames at 60 a second, so 125 leaves five to spare for the move to
        // end.
        f.Steps(50 + 125);                            // 50 counted frames, then the 2-second move
        Assert.Equal(f.Level.StandPoint(1)!.Position, f.Gun.Transform.Position);
        Assert.Same(second, f.Level.nowLvObj);
        Assert.False(f.Gun.shootingDisable);

        // Clearing the second stage announces the boss, while the same 61 + 50 + 125 frames as
        // before still pass before it stands there.
        f.Level.AddShootingTragrtNum(false);
        Assert.True(f.Level.bossBool2);
        f.Steps(61 + 50 + 125);
        Assert.Same(boss, f.Level.nowLvObj);  // without a warning clip the boss stage shows at once

        // The boss kill settles the win and stops play at once, but the dialog has to wait until
        // the slow motion is over.
        f.Level.AddShootingTragrtNum(false);
        Assert.True(f.Gun.game2Success);
        Assert.False(f.Gun.gameStart);
        Assert.True(f.Level.showResultBool);
        // 28 frames after the slow motion the result is still pending; three more steps, 31 in
        // all, must have opened it.
        f.Steps(61 + 28);
        Assert.True(f.Level.showResultBool);
        f.Steps(3);
        Assert.False(f.Level.showResultBool);
    }

    [Theory]
    [InlineData(true)]    // restarted: the new rank's first stand point and first stage
    [InlineData(false)]   // left for the lobby: nothing shows
    public void A_rank_restarted_or_left_during_the_move_is_not_carried_on_by_that_move(bool restart)
    {
        var f = new RangeFixture();
        var (first, second) = (f.Normal.GetChild(0), f.Normal.GetChild(1));
        f.Target(first, new Vector3(0, 24, 0));
        f.Target(second, Vector3.Zero);
        f.Gun.Init();
        f.Gun.gameStart = true;
        f.Level.AddShootingTragrtNum(false);
        // 61 frames of slow motion and 50 counted ones come first, so 60 of the move's 120 frames
        // have run.
        f.Steps(61 + 50 + 60);   // halfway through the move to the next stand point
        // Makes sure the move is really under way; without it the test could pass with nothing to
        // interrupt.
        Assert.True(f.World.Tweens.IsTweening(f.Gun.Transform));
        if (restart) f.Level.Restart();
        else f.Level.ShowLevel(-1, false);
        // Far more than the 60 frames the old move had left, so a completion that was not
        // cancelled would have shown the second stage by now.
        f.Steps(200);
        if (restart)
        {
            Assert.Equal(f.Level.StandPoint(0)!.Position, f.Gun.Transform.Position);
            Assert.Same(first, f.Level.nowLvObj);
        }
        Assert.False(second.ActiveSelf);
        Assert.Equal(restart, first.ActiveSelf);
    }

    [Fact]
    public void A_rank_left_while_its_result_waits_opens_no_result_later()
    {
        var f = new RangeFixture();
        f.Target(f.Normal.GetChild(0), Vector3.Zero);
        f.Gun.Init();
        f.Level.TimeGoShowResult(30);
        f.Level.ShowLevel(-1, false);   // the HUD's exit
        // Twice the 30 frames asked for, so a wait that survived the exit would have ended.
        f.Steps(60);                    // counted frames, as in a story level played next
        Assert.False(f.Level.showResultBool);
        // An attempt to open the dialog leaves its name in the log, which is how the test would
        // notice one.
        Assert.DoesNotContain(f.World.Log.Lines, l => l.Contains("Game2ResultDlg"));
    }

    [Fact]
    public void Pauses_stop_the_move_and_result_waits_but_not_the_praise_timer()
    {
        var f = new RangeFixture();
        f.Target(f.Normal.GetChild(0), Vector3.Zero);
        f.Gun.Init();
        f.Level.TimeGoShowResult(5);
        // Clearing the flag starts the praise timer, which sets it again. That has to happen
        // within 30 steps at time scale 0, while the result wait stays at 0 counted frames.
        f.Level.zanTanYuBool = false;
        f.World.Clock.TimeScale = 0f;
        f.Steps(30);
        Assert.True(f.Level.zanTanYuBool);
        Assert.Equal(0, f.Level._waitResultNum);
        f.World.Clock.TimeScale = 1f;
        // One step more than the wait of 5, so the wait must pick up where the pause held it.
        f.Steps(6);
        Assert.False(f.Level.showResultBool);
    }

    [Fact]
    public void Rank_starts_never_repeat_a_route_and_a_single_route_is_taken_again()
    {
        var two = new RangeFixture();
        int last = two.Level._grountId;
        // The route is drawn at random, so one start proves little. With two routes, 20 starts
        // without a repeat means they alternate.
        for (int i = 0; i < 20; i++)
        {
            two.Level.Init();
            Assert.NotEqual(last, two.Level.grountId);
            last = two.Level.grountId;
        }
        var one = new RangeFixture(routes: 1);
        one.Level.Init();   // would draw forever looking for a second route
        one.Level.Init();
        Assert.Equal(0, one.Level.grountId);
        Assert.Equal(one.Level.StandPoint(0)!.Position, one.Gun.Transform.Position);
    }

    [Theory]
    [InlineData(6, 3)]    // far fewer groups than the draws start from
    [InlineData(95, 40)]  // the draws' own ranges
    public void Past_the_authored_groups_the_draws_stay_within_the_lists(int normal, int boss)
    {
        var f = new RangeFixture(normalGroups: normal, bossGroups: boss);
        // Puts the rank past both lists: 8 for 6 and 3 groups, 52 for 95 and 40. Rank 52 begins at
        // stage id 103, above the 95 normal groups.
        f.Data.game2Lv = Math.Max(boss, normal / 2) + 5;
        Game2Level.SetRankStart(f.Data, 3);
        for (int i = 0; i < 30; i++)
        {
            f.Level.Init();
            // With 6 groups the lower bound drops from 90 to 6, which leaves group 6 as the sole
            // choice. With 95 the draw may give 90 to 95. The boss bounds work alike, with 30 in
            // place of 90.
            Assert.InRange(f.Level.randomNormalId, Math.Min(90, normal), normal);
            Assert.InRange(f.Level.randomBossId, Math.Min(30, boss), boss);
            Assert.True(f.Level.nowLvObj!.ActiveSelf);
        }
        f.Level.ShowLevel(-1, false);
        // Stage ids and ranks index these lists from 1, so entry 0 is no stage and is left out.
        // After 30 draws a group that was not hidden again would show up here.
        Assert.DoesNotContain(f.Level.normalList.Skip(1).Concat(f.Level.bossList.Skip(1)), g => g.ActiveSelf);
    }

    [Fact]
    public void A_route_shorter_than_the_rank_keeps_the_player_on_its_last_stand_point()
    {
        var f = new RangeFixture(routes: 1);
        f.Level.Init();
        // Index 5 lies beyond the route's end and must give the same point as index 2, not an
        // error.
        Assert.Equal(f.Level.StandPoint(2)!.Position, f.Level.StandPoint(5)!.Position);
    }

    [Fact]
    public void A_rocket_blast_destroys_what_stands_within_three_units_and_clears_like_a_kill()
    {
        var f = new RangeFixture();
        var near = f.Target(f.Normal.GetChild(0), new Vector3(0, 24, 0));
        // 3.5 units from the first target and so outside the blast, while the glass at 2 units is
        // inside it.
        var far = f.Target(f.Normal.GetChild(0), new Vector3(3.5f, 24, 0));
        var glass = f.Target(f.Normal.GetChild(0), new Vector3(-2f, 24, 0), Enums.TragetType.Glass, "Glass");
        f.Gun.Init();
        f.Hud.game2BulletNum = 0;   // an empty magazine: a check after the blast would open the revive panel
        f.Hud.game2Recovery = f.World.CreateNode("Recovery");
        f.Hud.game2Recovery.SetActive(false);
        // The glass is not counted, so two kills clear this stage.
        Assert.Equal(2, f.Level.tragetSuccNum);
        var at = near.moveObj!.Transform.Position;
        f.Level.RocketBlastTested(at);
        Assert.False(near.moveObj.ActiveSelf);
        Assert.False(glass.moveObj!.ActiveSelf);
        Assert.True(far.moveObj!.ActiveSelf);
        // Two things are gone but one is counted. The target's hit points drop to 0 as they would
        // after a shot.
        Assert.Equal((1, 0f), (f.Level.shootingTragrtNum, near.bloodVolume));
        Assert.False(f.Hud.game2Recovery.ActiveSelf);
        // The second target is the last one counted, so this blast brings the count to 2 and
        // clears the stage.
        f.Level.RocketBlastTested(far.moveObj.Transform.Position);
        Assert.Equal(1, f.Level.yesLv);
    }

    [Fact]
    public void A_rocket_blast_takes_the_boss_copies_and_decoys_within_three_units_and_counts_only_the_copies()
    {
        var f = new RangeFixture(content: true);
        var group = f.Normal.GetChild(1);
        var t = f.Target(group, Vector3.Zero, Enums.TragetType.Traget_Boss);
        t.moveBool = true;
        t.tragetMoveType = Enums.TragetMoveType.SuddenlyMoreGroup;
        t.pointList = f.World.CreateNode("Points", t.Node);
        f.World.CreateNode("P0", t.pointList);
        var groups = new List<Node>();
        for (int g = 0; g < 2; g++)   // two groups: the copies take distinct spots
        {
            groups.Add(f.World.CreateNode("Group" + g, t.Node));
            // Neighbouring spots are 4 units apart along both axes, more than the blast's reach of
            // 3, so a blast centred on one figure cannot touch another.
            for (int i = 0; i < 4; i++) f.World.CreateNode("S" + i, groups[g]).Transform.LocalPosition = new Vector3(i * 4f, 1, g * 4f);
        }
        t.suddenlyMoreGroupInfo = new SuddenlyMoreGroupInfo { bossNum = 2, moreGroupList = groups, moveGroupId = "0-1",
                                                              moveGrountStopTime = "5-5", moveGrountHiddenTmie = "5-5" };
        f.Data.game2LevelId = 2;
        f.Level.ShowLevel(2, false);
        f.Hud.game2BulletNum = 3;
        // Of the two that count, one is the target's own moveObj and the other is the single entry
        // in moveBoss3. The decoys are kept apart in moveBoss2.
        var copy = t.moveBoss3.Single();
        var decoy = t.moveBoss2.First(d => d.ActiveSelf);
        f.Level.RocketBlastTested(copy.Transform.Position);
        Assert.False(copy.ActiveSelf);
        Assert.True(t.moveObj!.ActiveSelf);   // 4 units off
        Assert.True(decoy.ActiveSelf);
        Assert.Equal(1, f.Level.shootingTragrtNum);
        // The decoy disappears like a copy, but the count must stay at the 1 from the blast
        // before.
        f.Level.RocketBlastTested(decoy.Transform.Position);
        Assert.False(decoy.ActiveSelf);
        Assert.Equal(1, f.Level.shootingTragrtNum);
    }
}
