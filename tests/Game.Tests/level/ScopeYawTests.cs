/*
 * Plays real levels from the lobby with the spawn marker turned to a chosen yaw, then checks where
 * the scope looks when pressed and dragged. PlayFacing walks the start dialogs in the order the
 * game shows them and returns a session in play, which the theory owns and disposes. The theory
 * works out the expected yaw from a physics ray, aims, drags left and cancels. It does this twice
 * on one session, so the second aim depends on the view having come back properly.
 */
using System.Numerics;

namespace Farsight.Game.Tests.level;

/// <summary>The scope's pan angles on levels whose spawn point faces either side of yaw 0.</summary>
public class ScopeYawTests
{
    /// <summary>Starts the level through the lobby with its spawn point turned to <paramref name="yaw"/>.</summary>
    static GameSession PlayFacing(int level, float yaw)
    {
        var game = GameSession.StartAt(level, 1);
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        game.Step(30);
        UIManager.Instance.HideDlg<SignInDlg>();
        game.Step(2);
        var player = Player.Instance!;
        // Levels above 54 take their spawn points from the second list, so the cases for levels 2
        // and 55 exercise one list each.
        var points = level > 54 ? player.playerPointList2! : player.playerPointList!;
        for (int i = 0; i < points.ChildCount; i++)
        {
            var point = points.GetChild(i);
            // The marker's pitch is kept and only its yaw replaced. This comes before StartBtn is
            // tapped, so the level starts with the marker already turned.
            if (point.Node.Name == "PlayerPoint" + level) point.LocalRotation = Maths.Euler(point.LocalEulerAngles.X, yaw, 0f);
        }
        Assert.True(game.Host.Tap("StartBtn"));
        game.StepUntil(() => ReadyDlg.IsShown, 1200);
        game.Step(20);
        Assert.True(game.Host.Tap("StartGameBtn"));
        game.StepUntil(() => AdAddAttackDlg.instance is { } offer && offer.Node.ActiveInHierarchy && !ReadyDlg.IsShown, 1200);
        game.Step(20);
        Assert.True(game.Host.Tap("CloseBtn"));
        game.StepUntil(() => Player.Instance is { gameStart: true }, 1200);
        // level 2 opens with the rocket lesson over the view
        if (level == 2)
        {
            game.Step(40);
            Assert.True(game.Host.Tap("AdBtnRocket"));
        }
        game.Step(10);
        return game;
    }

    [Theory]
    [InlineData(2, -20f, 940f)]
    [InlineData(2, 5f, 140f)]
    [InlineData(55, -5f, 940f)]
    [InlineData(55, 5f, 140f)]
    public void Aiming_to_either_side_of_the_spawn_direction_keeps_the_view_on_the_aim_point_and_the_drag_turns_it(
        int level, float yaw, float pressX)
    {
        using var game = PlayFacing(level, yaw);
        var player = Player.Instance!;
        var press = new Vector2(pressX, 1000f);
        for (int aim = 0; aim < 2; aim++)
        {
            // The ray is cast before the press, while the view still faces the spawn direction;
            // after the zoom the same screen point would show another spot.
            var ray = player.mCamera!.ScreenPointToRay(new Vector3(press, 0f));
            Assert.True(game.World.Physics.Raycast(ray, out var hit));
            var toAim = hit.Point - player.transfObj!.Position;
            // Atan2(X, Z) gives 0 along +Z and grows towards +X, so an offset of (1, 0, 1) is 45
            // degrees.
            float aimYaw = MathF.Atan2(toAim.X, toAim.Z) * Maths.Rad2Deg;
            game.Host.Press(press.X, press.Y);
            game.Step(25);
            Assert.True(player.moveBool);
            Assert.True(MathF.Abs(player.changeAnglesY - aimYaw) < 1f, $"aim {aim}: {player.changeAnglesY} vs {aimYaw}");
            float before = player.changeAnglesY;
            for (int i = 1; i <= 10; i++)
            {
                // Ten moves of 20 pixels, one a frame: a press at 940 ends at 740, one at 140 ends
                // at -60.
                game.Host.Move(press.X - 20f * i, press.Y);
                game.Step(1);
            }
            Assert.True(player.changeAnglesY < before - 5f, "the drag to the left turned the view left");
            // released on the cancel cross: the view goes back to the spawn direction before the next aim
            var cross = RuningDlg.Instance!.cancelX!.Node;
            game.World.Ui.Layout();
            var onCross = cross.GetComponent<Farsight.Engine.Ui.UiRect>()!.CanvasRect.Center;
            game.Host.Move(onCross.X, onCross.Y);
            game.Step(2);
            game.Host.Release();
            game.Step(60);
            Assert.False(player.zoomingBool);
        }
    }
}
