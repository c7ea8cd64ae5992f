/*
 * Runs the development-scene components ArrayTest and Test2 in a quiet world, driving them by
 * queued input and frame steps and reading their flags and the log. Queued input takes effect only
 * when the world is stepped.
 */
using Farsight.Game.devscenes;

namespace Farsight.Game.Tests.devscenes;

public class DevSceneTests
{
    [Fact]
    public void The_array_check_prints_its_elements_in_index_order()
    {
        var world = QuietWorld.Make();
        world.MakeCurrent();
        world.CreateNode("ArrayTest").AddComponent<ArrayTest>();
        world.Steps(1);
        Assert.Equal(new[] { "1", "2", "3", "4", "5", "6", "7", "8", "9", "2", "3", "4" }, world.Log.Lines);
    }

    [Fact]
    public void The_reduced_scope_shows_its_gun_and_never_fires_on_a_touch()
    {
        var world = QuietWorld.Make();
        world.MakeCurrent();
        var rig = world.CreateNode("Test2");
        // The node is off while the overlay is assigned, so the component's start-up, which runs
        // once the node is switched on, already has it.
        rig.SetActive(false);
        var overlay = world.CreateNode("Overlay");
        var test = rig.AddComponent<Test2>();
        test.sniperMirrorUI = overlay;
        rig.SetActive(true);
        Assert.True(test.gameStart);
        Assert.False(overlay.ActiveSelf);
        Assert.Equal((1000f, 10000f), (test.hurtNum, test.hurtNumbaotou));
        world.Input.Queue(new PointerEvent(PointerAction.Down, new System.Numerics.Vector2(540, 960)));
        // The touch is held for 30 frames before it is lifted, so neither the press, the hold nor
        // the release may fire or scope.
        world.Steps(30);
        world.Input.Queue(new PointerEvent(PointerAction.Up, new System.Numerics.Vector2(540, 960)));
        world.Steps(2);
        Assert.False(test.shootingBool);
        Assert.False(test.zoomingBool);
    }

    [Fact]
    public void A_right_button_release_fires_the_reduced_scope_when_scoped_and_calls_the_shot_off_when_not()
    {
        var world = QuietWorld.Make();
        world.MakeCurrent();
        var test = world.CreateNode("Test2").AddComponent<Test2>();
        world.Steps(2);
        // Press and release are queued together; released unscoped, the button only logs that the
        // shot is cancelled.
        world.Input.QueueRightButton(true);
        world.Input.QueueRightButton(false);
        world.Steps(3);
        Assert.True(world.Log.Contains("取消射击..."));
        Assert.False(test.shootingBool);
        // scoped from outside, as a development scene does
        test.zoomingBool = true;
        world.Input.QueueRightButton(true);
        // Holding the button does not fire. The shot comes on the frame after the release, which
        // also leaves the scope.
        world.Steps(2);
        Assert.False(test.shootingBool);
        world.Input.QueueRightButton(false);
        world.Steps(1);
        Assert.True(test.shootingBool);
        Assert.False(test.zoomingBool);
    }
}
