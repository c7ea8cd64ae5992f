/*
 * Drives the gun and its sight frame by frame and reads the outcome from their state. Each test
 * starts from Ready, then queues pointer events with Touch and runs frames so that they take
 * effect. A drop in the HUD's bullet count stands for a fired bullet, changeAnglesY for the yaw
 * and energyOver for a full charge. The sight tests skip touch and call ShowSightAnim themselves
 * on a canvas built by Sight.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Ui;
using Farsight.Game.targetmode;

namespace Farsight.Game.Tests.targetmode;

public class RangeGunTests
{
    static RangeFixture Ready()
    {
        var f = new RangeFixture(content: true);
        f.Target(f.Normal.GetChild(0), new Vector3(0, 24, 0));
        f.Gun.Init();
        f.Gun.gameStart = true;
        // Set after Init; the tests below read 4 as one bullet fired and 5 as none.
        f.Hud.game2BulletNum = 5;
        return f;
    }

    static void Touch(RangeFixture f, PointerAction action, float x, float y) => f.World.Input.Queue(new PointerEvent(action, new Vector2(x, y)));

    [Theory]
    [InlineData(2, 20)]    // a tap shorter than the arming fires on the 20th frame after the press
    [InlineData(60, 62)]   // a long hold fires when the finger is lifted
    public void A_press_fires_on_the_later_of_the_release_and_the_20th_frame(int holdFrames, int firesOnFrame)
    {
        var f = Ready();
        Touch(f, PointerAction.Down, 540, 700);
        int frame = 0;
        // The cap of 200 frames ends the loop when no shot comes, and the frame check below then
        // fails instead of the test hanging.
        while (f.Hud.game2BulletNum == 5 && frame < 200)
        {
            // The release is queued ahead of the step that handles it. With a hold of 60 it goes
            // in after 60 frames, is handled in the 61st, and the bullet count is expected to drop
            // in the 62nd.
            if (frame == holdFrames) Touch(f, PointerAction.Up, 540, 700);
            f.Steps(1);
            frame++;
        }
        Assert.Equal(firesOnFrame, frame);
        Assert.Equal(4, f.Hud.game2BulletNum);
    }

    /// <summary>
    /// One pixel turns 0.085 degrees, so 50 pixels turn 4.25. To the right, four steps give 17 and
    /// a fifth would give 21.25, past 20, so it is refused. To the left, five steps give -21.25 and
    /// the sixth, at -25.5, is cut to -25, where the seventh leaves it.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 8.5f)]     // 100 pixels turn 8.5 degrees
    [InlineData(50, 6, 17f)]       // far right: the step that would pass 20 degrees is not taken
    [InlineData(-50, 7, -25f)]     // far left: held exactly at the limit
    public void Dragging_turns_the_gun_within_its_yaw_limits(int stepPixels, int steps, float yaw)
    {
        var f = Ready();
        float x = 540;
        Touch(f, PointerAction.Down, x, 700);
        // The press gets a frame of its own before the first move, so the drag is measured from a
        // press already begun.
        f.Steps(1);
        for (int i = 0; i < steps; i++)
        {
            x += stepPixels;
            Touch(f, PointerAction.Move, x, 700);
            f.Steps(1);
        }
        Assert.Equal(yaw, f.Gun.changeAnglesY, 3);
        // The height of the touch stays at 700 throughout, so the node must hold a pure yaw with
        // no pitch.
        Assert.Equal(Maths.Euler(0, yaw, 0), f.Gun.gunObj!.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(3, 1, false)]  // from stage id 3 with a rocket held the release goes to the launcher
    [InlineData(1, 1, true)]   // before that the bullets are fired and the launcher stays hidden
    [InlineData(3, 0, true)]
    public void Rockets_replace_bullets_from_stage_id_3(int stageId, int rockets, bool usesBullet)
    {
        var f = Ready();
        var launcher = f.World.CreateNode("Rocket", f.Gun.gunObj);
        f.Gun.rocketObj = launcher;
        f.Gun.gunPoint = f.World.CreateNode("Guns", f.Gun.gunObj);
        f.World.CreateNode("Gun1", f.Gun.gunPoint);
        f.Gun.gunList.Clear();
        f.Data.curTank = 1;
        f.Data.game2LevelId = stageId;
        f.Data.rocketBullet = rockets;
        // Runs once the stage id and the rocket count are set, because the launcher's visibility
        // is checked straight after it, before any touch.
        f.Gun.ShowGun();
        Assert.Equal(!usesBullet, launcher.ActiveSelf);
        Touch(f, PointerAction.Down, 540, 700);
        f.Steps(2);
        Touch(f, PointerAction.Up, 540, 700);
        // Two frames of hold and 25 more make 27, past the 20 of the arming, so the shot has gone
        // by the time the bullets are counted.
        f.Steps(25);
        Assert.Equal(usesBullet ? 4 : 5, f.Hud.game2BulletNum);
    }

    [Fact]
    public void A_press_pending_while_firing_is_locked_fires_once_unlocked_and_the_gun_eases_back()
    {
        var f = Ready();
        Touch(f, PointerAction.Down, 540, 700);
        f.Steps(1);
        Touch(f, PointerAction.Move, 640, 700);
        f.Steps(1);
        Assert.Equal(8.5f, f.Gun.changeAnglesY, 3);
        f.Gun.shootingDisable = true;   // a stage clear locks firing
        // The finger lifts while firing is locked, and the 40 frames that follow are twice the
        // arming time: only the lock can be holding the shot back.
        Touch(f, PointerAction.Up, 640, 700);
        f.Steps(40);
        Assert.Equal(5, f.Hud.game2BulletNum);
        f.Gun.shootingDisable = false;
        f.Steps(20);
        Assert.Equal(4, f.Hud.game2BulletNum);
        f.Steps(60);
        // From 8.5 degrees the yaw must have come back to within one degree of the middle without
        // passing it.
        Assert.InRange(f.Gun.changeAnglesY, 0f, 1f);
    }

    [Fact]
    public void A_press_that_begins_on_the_hud_neither_aims_nor_fires_and_cancels_a_pending_shot()
    {
        var f = Ready();
        var canvas = f.World.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>();
        var button = f.World.CreateNode("StopBtn", canvas);
        // The button reaches 100 pixels each way from its middle, so the press at (540, 960)
        // begins on it while the tap at (540, 700) falls outside.
        button.AddComponent<UiRect>().SizeDelta = new Vector2(200, 200);
        button.AddComponent<UiImage>();
        f.World.Ui.Layout();
        Touch(f, PointerAction.Down, 540, 700);   // a tap on the scene: the shot waits for the arming
        f.Steps(2);
        Touch(f, PointerAction.Up, 540, 700);
        f.Steps(3);
        // Only five frames have passed since the tap, fewer than the 20 of the arming, so the shot
        // is still waiting and there is something to cancel.
        Assert.True(f.Gun.disabledBool);
        Touch(f, PointerAction.Down, 540, 960);   // then a press on the button, dragged
        f.Steps(1);
        Touch(f, PointerAction.Move, 640, 960);
        // The same 100 pixel drag begun on the scene would turn the gun 8.5 degrees; here the yaw
        // must stay exactly 0.
        f.Steps(40);
        Touch(f, PointerAction.Up, 640, 960);
        f.Steps(40);
        Assert.Equal(5, f.Hud.game2BulletNum);
        Assert.Equal(0f, f.Gun.changeAnglesY);
    }

    static AdaptationCanvas Sight(RangeFixture f)
    {
        var node = f.World.CreateNode("SightCanvas");
        var canvas = node.AddComponent<AdaptationCanvas>();
        canvas.sight = f.World.CreateNode("Sight", node);
        canvas.sightAnim = f.World.CreateNode("Charge", canvas.sight);
        canvas.sightAnim.SetActive(false);
        for (int i = 0; i < 2; i++) canvas.sigthList.Add(f.World.CreateNode("Ring" + i, canvas.sightAnim));
        // Images 0 to 5 hang under the first ring and image 6 under the second, so the tests read
        // imgList[2] for the first ring and imgList[6] for the second.
        for (int i = 0; i < 7; i++) canvas.imgList.Add(f.World.CreateNode("Img" + i, canvas.sigthList[i == 6 ? 1 : 0]).AddComponent<UiImage>());
        return canvas;
    }

    [Fact]
    public void The_first_ring_charges_the_shot_in_08_seconds_and_the_second_only_shows_the_time_after()
    {
        var f = Ready();
        var sight = Sight(f);
        sight.ShowSightAnim(true);
        f.Steps(30);
        sight.ShowSightAnim(false);   // released after half a second: uncharged
        Assert.False(f.Gun.energyOver);
        sight.ShowSightAnim(true);
        // 45 frames at 60 a second are 0.75 seconds, just short of the charge; the six below bring
        // it to 0.85, just past it. If each call restarted the charge, it would never fill here.
        for (int i = 0; i < 45; i++)
        {
            sight.ShowSightAnim(true);   // every frame of a press: the running charge goes on
            f.Steps(1);
        }
        Assert.False(f.Gun.energyOver);
        f.Steps(6);
        Assert.True(f.Gun.energyOver);
        Assert.False(sight.sigthList[0].ActiveSelf);
        Assert.True(sight.sigthList[1].ActiveSelf);
        Assert.Equal(1f, sight.imgList[2].FillAmount);
        f.Steps(80);
        Assert.Equal(1f, sight.imgList[6].FillAmount);
        sight.ShowSightAnim(false);
        Assert.True(f.Gun.energyOver);   // the flag stays until the next press starts a charge
        // Hiding the sight empties both rings at once, although energyOver is kept.
        Assert.Equal((0f, 0f), (sight.imgList[2].FillAmount, sight.imgList[6].FillAmount));
        sight.ShowSightAnim(true);
        Assert.False(f.Gun.energyOver);
    }

    [Theory]
    [InlineData(Enums.GameType.game2, true)]
    [InlineData(Enums.GameType.game1, false)]
    public void A_switch_of_the_game_type_shows_the_sight_only_in_the_range_and_clears_a_running_charge(Enums.GameType kind, bool shown)
    {
        var f = Ready();
        var sight = Sight(f);
        sight.mCamera = f.World.CreateNode("RangeCamera");
        f.World.CreateNode("DatasInfo").AddComponent<DatasInfo>();
        sight.ShowSightAnim(true);
        f.Steps(20);
        DatasInfo.instance!.ShowPlayerType(kind);
        Assert.Equal((shown, shown), (sight.mCamera.ActiveSelf, sight.sight!.ActiveSelf));
        Assert.False(sight.sightAnim!.ActiveSelf);
        Assert.Equal(0f, sight.imgList[2].FillAmount);
        // With the 20 frames before the switch this makes 80, or 1.33 seconds, so a charge still
        // running would have passed 0.8 by now.
        f.Steps(60);
        Assert.False(f.Gun.energyOver);   // the cleared charge never completes
    }
}
