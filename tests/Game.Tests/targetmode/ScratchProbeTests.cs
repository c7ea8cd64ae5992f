/*
 * Plays a whole session up to the revive countdown and prints where the HUD's BG image stands in
 * the UI draw list. It enters the range through the lobby buttons, empties the magazine and waits
 * for the countdown before it reads the list. It asserts nothing itself, so its result is the text
 * in the test output.
 */
using System.Numerics;
using Farsight.Game.targetmode;
using Xunit.Abstractions;

namespace Farsight.Game.Tests.targetmode;

public class ScratchProbeTests
{
    readonly ITestOutputHelper output;
    public ScratchProbeTests(ITestOutputHelper o) => output = o;

    [Fact]
    public void Probe()
    {
        var game = GameSession.StartAt(11, 1);
        using var _ = game;
        game.World.MakeCurrent();
        DeviceClock.Current.Set(DateTime.Now);
        var shooter = new RangeShooter(game.Host);
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        game.Step(20);
        shooter.Tap("Game2StartBtn");
        game.Step(20);
        shooter.Tap("CloseBtn");
        game.Step(20);
        var gun = Player2.instance!;
        var hud = RuningDlg.Instance!;
        // A point 1.2 below and 6 ahead of the gun, turned with the player so that it stays in
        // front whichever way the stand point faces.
        var ground = gun.gunObj!.Transform.Position + Maths.Rotate(gun.Transform.Rotation, new Vector3(0, -1.2f, 6));
        while (hud.game2BulletNum > 0) shooter.ShootAt(gun, ground, settle: 40);
        game.StepUntil(() => hud.countDownBool, 200);
        game.Step(60);
        var img = hud.BG!.GetComponent<Farsight.Engine.Ui.UiImage>()!;
        var list = game.World.Ui.BuildDrawList();
        output.WriteLine($"in list {list.Contains(img)} index {list.ToList().IndexOf(img)} of {list.Count}; rect {hud.BG.GetComponent<Farsight.Engine.Ui.UiRect>()!.CanvasRect} drawcolor {img.DrawColor}");
        // Prints up to three entries before the image, the image and two after it. If the image is
        // not in the list the index is -1, and the first six entries are printed.
        foreach (var g in list.Skip(Math.Max(0, list.ToList().IndexOf(img) - 3)).Take(6)) output.WriteLine("  " + g.Node.Path);
    }
}
