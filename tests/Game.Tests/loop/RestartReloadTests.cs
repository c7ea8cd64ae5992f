namespace Farsight.Game.Tests.loop;

/// <summary>A restart from the pause panel while the empty magazine's reload was about to start.</summary>
public class RestartReloadTests
{
    /// <summary>A screen point whose ray meets plain scenery (no person, no prop), so a shot there changes nothing.</summary>
    static System.Numerics.Vector2 Scenery()
    {
        var camera = Player.Instance.mCamera!;
        for (float y = 400f; y < 1500f; y += 50f)
            for (float x = 200f; x < 900f; x += 50f)
                if (World.Current.Physics.Raycast(camera.ScreenPointToRay(new System.Numerics.Vector3(x, y, 0f)), out var hit)
                    && hit.Collider.Tag == "Untagged" && World.Current.Ui.Raycast(new System.Numerics.Vector2(x, y)).Count == 0)
                    return new(x, y);
        throw new InvalidOperationException("no scenery in view");
    }

    /// <summary>Press on plain scenery, hold past the lockout, release: one bullet.</summary>
    static void FireAtTheStreet(GameSession game)
    {
        var at = Scenery();
        game.Host.Press(at.X, at.Y);
        game.Step(25);
        game.Host.Move(at.X + 2f, at.Y + 1f);
        game.Step(3);
        game.Host.Release();
        game.Step(2);
    }

    [Fact]
    public void A_restart_while_paused_before_the_reload_still_reloads_the_next_empty_magazine()
    {
        // the pause button shows once the tutorials are done
        using var game = GameSession.StartAt(2, 1);
        game.StepUntilLobby();
        game.Data.curTank = 1;
        game.PlayLevel(2);
        var hud = RuningDlg.Instance!;
        var player = Player.Instance;

        FireAtTheStreet(game);
        Assert.Equal(0f, hud._bulletNum2);
        // the zoom-out: the gun is ready to aim again and the 15-frame wait has begun
        game.StepUntil(() => player.zoomingBool2 && !player.shootingBool, 300);
        game.Step(5);
        Assert.False(hud.go);
        Assert.True(game.Host.Tap("StopBtn"));
        Assert.Equal(0f, game.World.Clock.TimeScale);
        game.Step(20);
        // the wait counts frames, so the reload clip has begun under the pause
        Assert.True(hud.go);
        Assert.True(game.Host.Tap("RestartBtn"));
        Assert.Equal(1f, game.World.Clock.TimeScale);
        game.Step(5);

        Assert.Equal(1f, hud._bulletNum2);
        FireAtTheStreet(game);
        Assert.Equal(0f, hud._bulletNum2);
        game.StepUntil(() => hud._bulletNum2 == 1f, 600);
        Assert.True(player.zoomingBool2);
    }
}
