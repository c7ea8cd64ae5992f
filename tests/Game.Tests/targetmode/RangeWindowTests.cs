/*
 * Checks the range's pictures by reading one pixel from a drawn frame. Enter goes from the lobby
 * to a started gun at rank 3, and each test then plays on through RangeShooter or the host's own
 * touches until its moment is on screen.
 */
using Farsight.Game.targetmode;
using static Farsight.Game.Tests.WindowShots;

namespace Farsight.Game.Tests.targetmode;

/// <summary>
/// The range drawn in a real window (under Xvfb; skipped without a display): a rank is played headless up to the
/// moment, then one frame is drawn. With FARSIGHT_SHOTS set the pictures are also copied there.
/// </summary>
[Collection(WindowCollection.Name)]
public class RangeWindowTests
{
    static (GameSession game, RangeShooter shooter, Player2 gun) Enter()
    {
        // Comes first, so that without a display the test is skipped before a session is made.
        RequireDisplay();
        var game = GameSession.StartAt(11, 3);
        var shooter = new RangeShooter(game.Host);
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        game.Step(20);
        shooter.Tap("CloseBtn");
        game.Step(30);
        shooter.Tap("Game2StartBtn");
        game.Step(20);
        if (game.Ui!.showDlgs.Any(d => d is AdAddAttackDlg && d.Node.ActiveSelf)) shooter.Tap("CloseBtn");
        game.Step(20);
        var gun = Player2.instance!;
        // Set directly, so the gun is started whether or not the bonus dialog came up to be
        // closed.
        gun.gameStart = true;
        return (game, shooter, gun);
    }

    [SkippableFact]
    public void The_range_shows_its_targets_through_the_charged_sight()
    {
        var (game, shooter, gun) = Enter();
        using var _ = game;
        var live = RangeShooter.LiveTargets();
        shooter.ShootAt(gun, live[0].Transform.Position);
        // The targets are listed afresh, since the one just shot at may be down.
        var next = RangeShooter.LiveTargets()[0].Transform.Position;
        var (yaw, pitch) = RangeShooter.AnglesTo(gun, next);
        game.Host.Press(540, 760);
        game.Step(1);
        // Turns degrees into pixels at 0.085 a pixel, so 8.5 degrees of yaw are 100 pixels. Pitch
        // is positive downwards, hence the minus. The finger is not lifted, which keeps the sight
        // up while the frame is drawn.
        game.Host.Move(540 + yaw / 0.085f, 760 - pitch / 0.085f);
        game.Step(70);   // zoomed in and charged
        Assert.True(gun.energyOver);
        var png = Draw(game, "range-sight");
        var centre = png.AtCanvas(540, 960);
        // Fails only for a near-black grey: three equal channels below 10.
        Assert.False(centre.R == centre.G && centre.G == centre.B && centre.R < 10, "the view should not be blank");
    }

    [SkippableFact]
    public void The_rank_result_shows_the_new_rank()
    {
        var (game, shooter, gun) = Enter();
        using var _ = game;
        var level = Game2Level.instance!;
        // Passes that only wait also count towards the 40, so the loop ends even if no target ever
        // comes up.
        for (int shot = 0; shot < 40 && Game2ResultDlg.instance?.Node.ActiveSelf != true; shot++)
        {
            var live = RangeShooter.LiveTargets();
            if (live.Count == 0 || level.gameSucce || gun.shootingDisable || !gun.gameStart) { shooter.Step(20); continue; }
            shooter.ShootAt(gun, live[0].Transform.Position);
        }
        game.StepUntil(() => Game2ResultDlg.instance?.Node.ActiveSelf == true, 400);
        game.Step(150);
        var png = Draw(game, "range-result");
        var header = png.AtCanvas(540, 1460);
        Assert.True(header.R > 200 && header.G > 120, $"the orange rank-up header should show, is {header}");
    }
}
