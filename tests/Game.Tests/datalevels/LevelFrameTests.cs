/*
 * Checks the parts of a level that run by counting frames: the board's countdown, and the doors
 * opened by a timer or by floor plates. The countdown tests arm the board with CountDownInit and
 * step to just before and just after a change. The door tests build a pool with DoorPool and a
 * door record with Doors, then give the record to a controller item before calling its Init.
 * Frames count as sixty to the second throughout.
 */
using System.Numerics;
using Farsight.Engine.Physics;
using Farsight.Game.datalevels;

namespace Farsight.Game.Tests.datalevels;

public class LevelFrameTests
{
    [Fact]
    public void The_countdown_takes_a_second_every_sixty_frames_holds_off_time_scale_one_and_fails_at_zero()
    {
        var rig = new ActorRig();
        var board = rig.Board;
        board.CountDownInit(10);
        rig.Step(59);
        Assert.Equal(10, board.allTime);
        rig.Step(1);
        Assert.Equal(9, board.allTime);

        rig.World.Clock.TimeScale = 0.05f;
        // Five seconds' worth of frames takes nothing off the clock while the time scale is not
        // one.
        rig.Step(300);
        Assert.Equal(9, board.allTime);
        rig.World.Clock.TimeScale = 1f;

        // Going from 9 to 1 takes 480 frames, and 59 more stop one frame short of the last second,
        // so the single step below is the one that loses the level.
        rig.Step(60 * 8 + 59);
        Assert.Equal(1, board.allTime);
        Assert.True(rig.Player.gameStart);
        rig.Step(1);
        Assert.Equal(0, board.allTime);
        Assert.False(board.countdownBool);
        // the level failed: play stopped
        Assert.False(rig.Player.gameStart);
    }

    [Fact]
    public void A_won_level_keeps_its_time_and_a_classic_level_arms_no_countdown()
    {
        var rig = new ActorRig();
        rig.Board.CountDownInit(5);
        rig.Player.gameSuccessBool = true;
        // Ten seconds pass against a limit of five; the win holds the time still although the
        // countdown remains armed.
        rig.Step(600);
        Assert.Equal(5, rig.Board.allTime);
        Assert.True(rig.Board.countdownBool);

        // Clears the flag left by the first CountDownInit, so that the last check shows what the
        // second call did with newLevel off.
        rig.Board.StopCountDown();
        rig.Ui.newLevel = false;
        rig.Board.CountDownInit(5);
        Assert.False(rig.Board.countdownBool);
    }

    /// <summary>
    /// The door and its open and closed angles sit at the same index of three lists. A wait of 5
    /// seconds comes to 300 frames.
    /// </summary>
    static DoorSwitchInfo Doors(ActorRig rig, Constants.DoorSwitchType type, out Transform door)
    {
        door = rig.World.CreateNode("Door").Transform;
        return new DoorSwitchInfo
        {
            doorSwitchType = type, waitTime = 5, speed = 0.5f, openDoorList = { door },
            openRoList = { new Vector3(0, 90, 0) }, closeRoList = { Vector3.Zero },
        };
    }

    static DoorSwithcPool DoorPool(ActorRig rig)
    {
        var pool = rig.World.CreateNode("DoorSwithcPool").AddComponent<DoorSwithcPool>();
        // The order matters: CreateItem takes an index into this list, 0 for the controller and 1
        // for the plate.
        pool.doorSwithcItemPrefab.Add(rig.World.Content.GetTemplate("DoorController"));
        pool.doorSwithcItemPrefab.Add(rig.World.Content.GetTemplate("DoorPlate"));
        return pool;
    }

    [Fact]
    public void A_timed_door_group_opens_on_the_three_hundredth_frame_and_again_after_a_replay()
    {
        var rig = new ActorRig();
        var pool = DoorPool(rig);
        var info = Doors(rig, Constants.DoorSwitchType.TimeOpen, out var door);
        for (int play = 0; play < 2; play++)
        {
            // 45 degrees is neither open nor closed, so reading 0 a few frames later shows that
            // the door was put to its closed angle.
            door.LocalEulerAngles = new Vector3(0, 45, 0);
            var item = pool.CreateItem(0, null).GetComponent<DoorSwithcItem>()!;
            item.doorSwitchInfo = info;
            item.Init(0);
            rig.Step(5);
            Assert.Equal(0f, door.LocalEulerAngles.Y, 1);
            // 5 + 294 = 299 frames, the last one on which the timer still runs; the next step ends
            // it and the door starts to swing.
            rig.Step(294);
            Assert.True(item.goTime);
            rig.Step(1);
            Assert.False(item.goTime);
            rig.Step(40);
            Assert.Equal(90f, door.LocalEulerAngles.Y, 1);
            // Empties the pool for the second pass, which reuses the same record and door and so
            // would expose any state left over from the first play.
            pool.RestoreAll();
            Assert.Empty(pool.doorSwithcItemList);
        }
    }

    [Fact]
    public void Plates_open_and_close_their_doors_for_people_only()
    {
        var rig = new ActorRig();
        var pool = DoorPool(rig);
        var info = Doors(rig, Constants.DoorSwitchType.peopleOpen, out var door);
        var controller = pool.CreateItem(0, null).GetComponent<DoorSwithcItem>()!;
        controller.doorSwitchInfo = info;
        controller.Init(0);
        // Links a plate to the shared controller, with the state that stepping on it asks for. The
        // two plates stand 10 units apart, so the walker touches one at a time.
        Node Plate(Constants.SwitchState state, float x)
        {
            var plate = pool.CreateItem(1, null);
            plate.Transform.Position = new Vector3(x, 0, 0);
            plate.GetComponent<DoorSwitch>()!.Init(controller, state);
            plate.GetComponent<DoorSwithcItem>()!.Init(1);
            return plate;
        }
        Plate(Constants.SwitchState.On, 0);
        Plate(Constants.SwitchState.Off, 10);
        var walker = rig.World.CreateNode("Walker");
        walker.Transform.Position = new Vector3(0, 5, 0);
        walker.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 1.6f, 0.4f);
        rig.Step(2);

        // Lowers the walker onto the plate at x, holds him there for 45 frames so the door can
        // finish its swing, then lifts him clear so that the next call is a fresh contact.
        void StepOn(float x)
        {
            walker.Transform.Position = new Vector3(x, 0.5f, 0);
            rig.Step(45);
            walker.Transform.Position = new Vector3(x, 5, 0);
            rig.Step(2);
        }
        // The untagged walker goes first as a control: the same step at the same place opens the
        // door only once he carries the "People" tag.
        StepOn(0);
        Assert.Equal(0f, door.LocalEulerAngles.Y, 1);
        walker.Tag = "People";
        StepOn(0);
        Assert.Equal(90f, door.LocalEulerAngles.Y, 1);
        StepOn(10);
        Assert.Equal(0f, door.LocalEulerAngles.Y, 1);
    }
}
