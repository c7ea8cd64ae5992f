/*
 * Plays ranks 1 and 2 by touch, from the lobby to the rank result and onwards, checking the HUD,
 * coins, rank and buttons on the way. EnterRange brings a new session to a started gun, and
 * PlayToResult then shoots whatever target is up until the result shows; to lose, a test fires at
 * the ground until the bullets are gone. The tests that end in the lobby also quit, check the
 * saved rank and pass their script to Record.
 */
using System.Numerics;
using Farsight.Game.targetmode;

namespace Farsight.Game.Tests.targetmode;

/// <summary>
/// Ranks played from the lobby by touch, as a player reaches them with --level 11 --rank N. With the environment
/// variable FARSIGHT_RECORD_REPLAYS set, the touches are written to tests/replays/range-RRR-win.input and -loss.input.
/// </summary>
public class RankPlayTests
{
    /// <summary>
    /// A dialog counts as shown only if it is both in the list and active.
    /// </summary>
    static bool Shown<T>(GameSession game) where T : BaseDlg => game.Ui!.showDlgs.Any(d => d is T && d.Node.ActiveSelf);

    // lobby to the first stage: the range's button, then the bonus dialog closed
    static (RangeShooter shooter, Player2 gun) EnterRange(GameSession game, int rank)
    {
        // the device's own clock, as in a real run: the start options marked today's daily dialogs as seen
        game.World.MakeCurrent();
        DeviceClock.Current.Set(DateTime.Now);
        var shooter = new RangeShooter(game.Host);
        shooter.Comment($"rank {rank} from a fresh save made with --level 11 --rank {rank}");
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        game.Step(20);
        Assert.False(Shown<SignInDlg>(game));
        Assert.True(shooter.Tap("Game2StartBtn"));
        game.Step(20);
        Assert.True(Shown<AdAddAttackDlg>(game));
        Assert.True(shooter.Tap("CloseBtn"));
        game.Step(20);
        var gun = Player2.instance!;
        Assert.True(gun.gameStart);   // the bonus dialog's close readies the gun
        Assert.True(RuningDlg.IsShown);
        Assert.NotNull(Game2Level.instance!.nowLvObj);
        return (shooter, gun);
    }

    static void Record(RangeShooter shooter, int rank, string outcome)
    {
        // Without the variable nothing is written, so ordinary runs leave the stored replays
        // alone.
        if (Environment.GetEnvironmentVariable("FARSIGHT_RECORD_REPLAYS") == null) return;
        var root = Farsight.Engine.Content.ContentLibrary.FindContentRoot() ?? throw new InvalidOperationException("no content folder");
        var dir = Path.Combine(root, "..", "tests", "replays");
        Directory.CreateDirectory(dir);
        // The rank is padded to three digits, as the replay test's name pattern requires: a win at
        // rank 2 becomes range-002-win.input.
        File.WriteAllText(Path.Combine(dir, $"range-{rank:000}-{outcome}.input"), shooter.Script);
    }

    static void PlayToResult(GameSession game, RangeShooter shooter, Player2 gun)
    {
        var level = Game2Level.instance!;
        for (int shot = 0; shot < 40 && !Shown<Game2ResultDlg>(game); shot++)
        {
            var live = RangeShooter.LiveTargets();
            // With no target up, or with the gun locked or stopped, a shot would be wasted, so the
            // pass waits 20 frames and looks again. Such a pass still uses up one of the 40.
            if (live.Count == 0 || level.gameSucce || gun.shootingDisable || !gun.gameStart) { shooter.Step(20); continue; }
            shooter.ShootAt(gun, live[0].Transform.Position);
        }
        // The last shot can end the loop before the result has opened, so the wait goes on here.
        game.StepUntil(() => Shown<Game2ResultDlg>(game), 400);
    }

    [Fact]
    public void The_hud_shows_the_rank_on_its_three_stop_slider_and_moves_a_stop_per_cleared_stage()
    {
        using var game = GameSession.StartAt(11, 1);
        var (shooter, gun) = EnterRange(game, 1);
        var hud = RuningDlg.Instance!;
        // Of the four backgrounds only the one at index 1 is on, the one with three stops.
        Assert.Equal(new[] { false, true, false, false }, hud.lvSliderBg.Select(b => b.ActiveSelf));
        Assert.Equal(0.234f, hud.lvSliderImg!.FillAmount, 3);
        Assert.Equal(("Lv.1", "1"), (hud.game2LvText!.Text, hud.game2TipGun!.Text));
        Assert.Equal(hud.game2BulletNum, hud.game2BulletList.Count(b => b.ActiveSelf));
        var level = Game2Level.instance!;
        while (level.yesLv == 0) shooter.ShootAt(gun, RangeShooter.LiveTargets()[0].Transform.Position);
        shooter.Step(10);
        Assert.Equal(0.613f, hud.lvSliderImg.FillAmount, 3);
        Assert.Equal(hud.pointList3[1], hud.lvSliderPoint!.Transform.LocalPosition);
    }

    [Fact]
    public void The_reel_pays_k_times_the_rank_coins_at_once_and_shows_them_on_its_labels()
    {
        using var game = GameSession.StartAt(11, 1);
        var (shooter, gun) = EnterRange(game, 1);
        // Read before the rank is played, so the sums below include what the win itself pays.
        double coins = game.Data.coinCount;
        PlayToResult(game, shooter, gun);
        var dlg = Game2ResultDlg.instance!;
        Assert.Equal(400, dlg.addCoinNum);
        dlg.Reward(3);
        // The win has already paid 400 and the reel adds 3 × 400 = 1200, so 1600 in all must be
        // there as soon as Reward returns.
        Assert.Equal(coins + 4 * 400, game.Data.coinCount);
        Assert.All(dlg.numText, t => Assert.Equal("1.2K", t.Text));   // 3 × 400 in the game's number format
        game.Step(60);
        Assert.Equal(coins + 4 * 400, game.Data.coinCount);   // the flying icons only show them
    }

    /// <summary>
    /// Winning rank 1 leads to rank 2, whose first stage id is 3; failing it starts again at rank 1
    /// and stage id 1.
    /// </summary>
    [Theory]
    [InlineData("NextBtn", true, 2, 3)]      // after a win: the next rank's first stage, without the bonus dialog
    [InlineData("RestartBtn", false, 1, 1)]  // after a failure: the same rank again
    public void The_result_buttons_start_the_next_rank_or_the_same_one_at_once(string button, bool win, int rank, int stageId)
    {
        using var game = GameSession.StartAt(11, 1);
        var (shooter, gun) = EnterRange(game, 1);
        if (win) PlayToResult(game, shooter, gun);
        else
        {
            var hud = RuningDlg.Instance!;
            // A point 1.2 below the gun's pivot and 6 ahead, turned with the gun's own rotation.
            // That is about 11.3 degrees down, a drag of some 133 pixels, and every shot there
            // costs a bullet without clearing the stage.
            var ground = gun.gunObj!.Transform.Position + Maths.Rotate(gun.Transform.Rotation, new Vector3(0, -1.2f, 6));
            while (hud.game2BulletNum > 0) shooter.ShootAt(gun, ground, settle: 40);
            game.StepUntil(() => hud.countDownBool, 200);
            // Closing the countdown turns down the offer to go on, and the failure result follows.
            Assert.True(shooter.Tap("Game2CloseBtn"));
            game.StepUntil(() => Shown<Game2ResultDlg>(game), 200);
        }
        shooter.Step(5);
        Assert.True(shooter.Tap(button));
        game.StepUntil(() => !Shown<Game2ResultDlg>(game), 100);
        Assert.Equal((rank, stageId), (game.Data.game2Lv, game.Data.game2LevelId));
        Assert.True(gun.gameStart);
        Assert.False(Shown<AdAddAttackDlg>(game));
        Assert.True(RuningDlg.IsShown);
        // The list is indexed by the stage id itself, with no shift by one.
        Assert.Same(Game2Level.instance!.normalList[stageId], Game2Level.instance.nowLvObj);
        // The bullets must be back at the stage's full count, whatever the last rank left over.
        Assert.Equal(ConfigManager.Instance!.game2Config.GetGame2Info(stageId)!.bulletNum, RuningDlg.Instance!.game2BulletNum);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_rank_won_by_touch_raises_the_rank_and_pays_its_coins_even_when_the_result_closes_at_once(int rank)
    {
        using var game = GameSession.StartAt(11, rank);
        var (shooter, gun) = EnterRange(game, rank);
        double coins = game.Data.coinCount;
        PlayToResult(game, shooter, gun);
        Assert.Equal(rank + 1, game.Data.game2Lv);
        // The boss table is looked up by rank, so its row 2 holds what rank 2 pays.
        long rankCoins = ConfigManager.Instance!.game2BossConfig.GetGame2Info(rank)!.addCoin;
        Assert.Equal(coins + rankCoins, game.Data.coinCount);   // paid with the rank-up, before the celebration
        Assert.Contains("finish level-" + (300 + rank), game.Bridge.Levels);
        var dlg = Game2ResultDlg.instance!;
        Assert.Equal((false, true, true), (dlg.RestartBtn!.ActiveSelf, dlg.nextBtn!.ActiveSelf, dlg.oldImg!.Node.ActiveSelf));
        // The rank has already gone up, yet the old icon is the one of the rank just played: after
        // rank 1 the dialog holds lv1 as the old icon and lv3 as the next.
        Assert.Equal($"Game2/LvIcon/lv{rank}", dlg.oldImgPart);
        Assert.Equal($"Game2/LvIcon/lv{rank + 2}", dlg.nextIconPart);
        shooter.Step(5);
        Assert.True(shooter.Tap("BackMainBtn"));
        game.StepUntilLobby();
        // Checked again in the lobby: leaving the result early must neither lose the coins nor pay
        // them twice.
        Assert.Equal(coins + rankCoins, game.Data.coinCount);
        shooter.Step(30);
        // This only adds the quit line to the script; the call below is what ends the game and
        // lets the save be read.
        shooter.Quit();
        game.Quit();
        Assert.Contains($"\"game2Lv\":{rank + 1}", game.World.Prefs.GetString(AppData.Key));
        // Comes after the checks, so a run that failed one of them is not recorded.
        Record(shooter, rank, "win");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_rank_whose_bullets_run_out_ends_in_the_failure_and_keeps_the_rank(int rank)
    {
        using var game = GameSession.StartAt(11, rank);
        var (shooter, gun) = EnterRange(game, rank);
        var hud = RuningDlg.Instance!;
        var ground = gun.gunObj!.Transform.Position + Maths.Rotate(gun.Transform.Rotation, new Vector3(0, -1.2f, 6));
        // At most 30 shots, so a gun that stops spending bullets fails at the wait below and does
        // not loop for ever.
        for (int shot = 0; shot < 30 && hud.game2BulletNum > 0; shot++) shooter.ShootAt(gun, ground, settle: 40);
        game.StepUntil(() => hud.countDownBool, 200);
        Assert.True(hud.game2Recovery!.ActiveSelf);
        Assert.True(shooter.Tap("Game2CloseBtn"));
        game.StepUntil(() => Shown<Game2ResultDlg>(game), 200);
        var dlg = Game2ResultDlg.instance!;
        Assert.Equal(rank, game.Data.game2Lv);
        Assert.Equal((true, false), (dlg.RestartBtn!.ActiveSelf, dlg.nextBtn!.ActiveSelf));
        // The old rank's icon stays hidden after a failure at rank 1 and shows at rank 2.
        Assert.Equal(rank != 1, dlg.oldImg!.Node.ActiveSelf);
        Assert.Contains("fail level-" + (300 + rank), game.Bridge.Levels);
        shooter.Step(5);
        Assert.True(shooter.Tap("BackMainBtn"));
        game.StepUntilLobby();
        shooter.Step(30);
        shooter.Quit();
        game.Quit();
        Assert.Contains($"\"game2Lv\":{rank}", game.World.Prefs.GetString(AppData.Key));
        Record(shooter, rank, "loss");
    }

    [Fact]
    public void From_stage_id_3_a_held_rocket_leaves_the_gun_and_its_blast_destroys_the_target_it_strikes()
    {
        using var game = GameSession.StartAt(11, 2);
        // Given before the range is entered, so the rocket is already held when the first stage
        // starts.
        game.Data.rocketBullet = 1;
        var (shooter, gun) = EnterRange(game, 2);
        var level = Game2Level.instance!;
        var hud = RuningDlg.Instance!;
        Assert.Equal(3, game.Data.game2LevelId);
        shooter.Step(40);   // the HUD loads the rocket half a second after it shows it
        Assert.True(gun.rocketObj!.ActiveSelf);
        // Both counts are taken before the shot, as the checks compare with them afterwards.
        int bullets = hud.game2BulletNum, targets = level.tragetSuccNum;
        var target = RangeShooter.LiveTargets()[0];
        shooter.ShootAt(gun, target.Transform.Position);
        Assert.Equal(0, game.Data.rocketBullet);
        Assert.Equal(bullets, hud.game2BulletNum);
        Assert.False(target.ActiveInHierarchy);
        // If the stage had a single target, the blast clears it and yesLv becomes 1; with more,
        // the stage goes on and the hit shows in shootingTragrtNum.
        Assert.True(targets == 1 ? level.yesLv == 1 : level.shootingTragrtNum >= 1);
    }
}
