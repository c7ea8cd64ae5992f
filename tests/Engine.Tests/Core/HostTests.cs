/*
 * Drives a world through HeadlessHost and checks when input becomes visible to it. Input comes
 * from a parsed script, from the host's Press and Release or straight from the world's input
 * queue, and is read after, or during, the step that takes it in. The last test covers scripts
 * that do not parse.
 */
using System.Numerics;
using Farsight.Engine.Content;
using Farsight.Engine.Core;
using Farsight.Engine.Hosting;

namespace Farsight.Engine.Tests.Core;

public class HostTests
{
    sealed class TouchLog : Behaviour
    {
        public readonly List<string> Lines = new();

        /// <summary>
        /// Reads the input from inside the frame step, where game code would see it. Frames without
        /// a touch add no line.
        /// </summary>
        protected override void OnFrame()
        {
            var i = World.Input;
            if (i.TouchCount == 0) return;
            var t = i.GetTouch(0);
            Lines.Add($"{World.Clock.FrameCount}:{t.Phase}:{t.Position.X},{t.Position.Y}:{t.DeltaPosition.X}");
        }
    }

    [Fact]
    public void Scripted_touches_reach_every_step_of_their_frame()
    {
        var world = TestWorld.Make();
        var log = world.CreateNode("l").AddComponent<TouchLog>();
        var host = new HeadlessHost(world);
        host.Play(ScriptedInput.Parse("# press, drag, release\n2 down 100 200\n3 move 130 200\n4 up 130 200\n"));
        host.Step(5);
        // The last number is the move since the touch's previous position: 130 - 100 = 30 in frame
        // 3, and 0 for the press and for a release on the spot. Frames 1 and 5 have no touch and
        // leave no line.
        Assert.Equal(new[] { "2:Began:100,200:0", "3:Moved:130,200:30", "4:Ended:130,200:0" }, log.Lines);
        Assert.Equal(5, world.Clock.FrameCount);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_still_counts()
    {
        var world = TestWorld.Make();
        var host = new HeadlessHost(world);
        host.Press(10, 10);
        host.Release(10, 10);
        // Both events wait for the same step. Down and up must each be reported, while held shows
        // the state at the end.
        host.Step();
        Assert.True(world.Input.PointerDown);
        Assert.True(world.Input.PointerUp);
        Assert.False(world.Input.PointerHeld);
        Assert.Equal(new Vector2(10, 10), world.Input.PointerPosition);
    }

    [Fact]
    public void The_right_button_is_apart_from_the_finger_and_a_quick_click_shows_its_press_then_its_release()
    {
        var world = TestWorld.Make();
        var host = new HeadlessHost(world);
        world.Input.QueueRightButton(true);
        world.Input.QueueRightButton(false);
        host.Step();
        Assert.Equal((true, true, false), (world.Input.RightButtonDown, world.Input.RightButtonHeld, world.Input.RightButtonUp));
        Assert.Equal(0, world.Input.TouchCount);
        host.Step();
        Assert.Equal((false, false, true), (world.Input.RightButtonDown, world.Input.RightButtonHeld, world.Input.RightButtonUp));
        host.Step();
        Assert.False(world.Input.RightButtonUp);
    }

    [Theory]
    [InlineData("x down 1 2", "input: line 1: expected 'FRAME ACTION ...'")]
    [InlineData("1 down 1", "input: line 1: expected '1 down X Y'")]
    [InlineData("\n1 jump", "input: line 2: unknown action 'jump'")]
    [InlineData("5 escape now", "input: line 1: expected '5 escape'")]
    [InlineData("1 tap A\n7 quit now", "input: line 2: expected '7 quit'")]
    public void Bad_scripts_name_the_line(string text, string expected)
    {
        var e = Assert.Throws<InputScriptException>(() => ScriptedInput.Parse(text));
        Assert.Equal(expected, e.Message);
    }
}
