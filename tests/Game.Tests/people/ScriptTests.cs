/*
 * Runs the timed scripts of single content levels and the events that animation clips send to a
 * person. A test opens a PeopleRig on the level whose script it needs, spawns people in the order
 * the script addresses them, starts a timer, clip or event, and steps to just before and just
 * after the expected moment. Two clocks are in play: Steps and StepsUntil count physics steps of
 * 0.02 s, while Step counts frames of 1/60 s. Clip events arrive through the AIFrameEvent on the
 * person's model, which some tests call directly to avoid playing the clip.
 */
using System.Numerics;
using Farsight.Game.people;

namespace Farsight.Game.Tests.people;

/// <summary>Level scripts and the events of the people's clips, each on a small fixture keyed by its content level.</summary>
public class ScriptTests
{
    /// <summary>
    /// Spawns a qvz target with gun id 99. The extra record changes run last, so a caller can
    /// override these defaults, as the level 15 test does with gun id 1; set-up then sees the final
    /// values.
    /// </summary>
    static Ai Target(PeopleRig rig, Vector3 at, Action<PeopleInfo>? more = null) => rig.Spawn(Constants.PeopleId.qvz, at, r =>
    {
        r.peopleType = Constants.PeopleType.target;
        r.gunId = 99;
        more?.Invoke(r);
    });

    [Fact]
    public void Level_15_the_armed_target_warns_at_180_and_360_steps_and_kills_the_guarded_person_at_540()
    {
        using var rig = PeopleRig.Level(15, 15);
        var gunman = Target(rig, new Vector3(0, 0, 25), r => r.gunId = 1);
        var guarded = rig.Spawn(Constants.PeopleId.bzp, new Vector3(3, 0, 25), r => { r.gunId = 99; r.protectedBool = true; });
        // Starts the script by hand. The counts that follow add up to 180, 360 and 540 steps, and
        // checking at 179 as well pins the first warning to its exact step.
        gunman.lv15Bool = true;
        rig.Steps(179);
        Assert.Equal(0, gunman.timeNumLv15);
        rig.Steps(1);
        Assert.Equal(1, gunman.timeNumLv15);
        Assert.StartsWith("pistol_shouqiang", gunman.anim!.CurrentStateName);
        rig.Steps(180);
        Assert.Equal(2, gunman.timeNumLv15);
        Assert.False(rig.Pool.gunKillPeople);
        rig.Steps(180);
        Assert.True(rig.Pool.gunKillPeople);
        Assert.False(gunman.lv15Bool);
        // The flag is raised at step 540 but the death may come a little later, so up to 30 more
        // steps are allowed.
        rig.StepsUntil(() => guarded.die, 30);
    }

    /// <summary>
    /// The flags are set on a person already in use and Init is run again, which stands in for
    /// taking the unit from its pool for another level.
    /// </summary>
    [Fact]
    public void A_reused_person_armed_by_the_level_15_timer_or_the_level_45_bomb_comes_into_the_next_level_disarmed()
    {
        using var rig = PeopleRig.Level(2, 2);
        var p0 = Target(rig, new Vector3(0, 0, 25));
        var others = new[] { 1, 2, 3 }.Select(i => Target(rig, new Vector3(i * 2, 0, 25))).ToArray();
        rig.Spawn(Constants.PeopleId.bzp, new Vector3(-3, 0, 25), r => { r.gunId = 99; r.protectedBool = true; });
        // armed in levels 15 and 45 and shot before firing: the unit goes back to its pool with the flags set
        p0.lv15Bool = true;
        // Ten steps short of the first 180-step warning, so a timer that survived Init would soon
        // show itself.
        p0.timelv15_1 = 170;
        p0.detonatelBoolLv45 = true;
        p0.Init();
        // 600 steps outlast both the 540-step execution and the 180-step bomb, so a flag left set
        // would have had time to kill someone.
        rig.Steps(600);
        Assert.False(p0.lv15Bool || p0.detonatelBoolLv45);
        Assert.False(rig.Pool.gunKillPeople);
        Assert.All(others, o => Assert.False(o.die));
    }

    [Fact]
    public void Level_45_the_bomb_goes_off_180_steps_after_the_target_runs_killing_persons_1_to_3_and_losing()
    {
        using var rig = PeopleRig.Level(45, 45);
        var bomber = Target(rig, new Vector3(0, 0, 25));
        // The bomber is spawned first and is person 0, which makes these three persons 1 to 3, the
        // ones the bomb kills.
        var victims = new[] { 1, 2, 3 }.Select(i => rig.Spawn(Constants.PeopleId.kvx, new Vector3(i * 2, 0, 25), r => r.gunId = 99)).ToArray();
        bomber.detonatelBoolLv45 = true;
        // The count starts from zero here, so the 179 and 1 steps below straddle the explosion
        // exactly.
        bomber._detonatelTimeLv45 = 0;
        rig.Steps(179);
        Assert.All(victims, v => Assert.False(v.die));
        rig.Steps(1);
        Assert.All(victims, v => Assert.True(v.die));
        Assert.False(bomber.detonatelBoolLv45);
        Assert.True(rig.Pool.gunKillPeople);
        Assert.Equal("炸弹已经被引爆!", rig.Ui.fail);
    }

    /// <summary>
    /// firesAt is the step on which the delay fires, with 0 meaning not at all. For a delay of 3,
    /// two steps leave the record at 3, and the third sets it to -1 with the counter at 3.
    /// </summary>
    [Theory]
    // an authored delay of 1 (or 0) fires on the first step, 3 on the third; -1 never fires
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(-1, 0)]
    public void The_get_out_delay_fires_once_after_its_steps(int delay, int firesAt)
    {
        using var rig = PeopleRig.Level(2, 2);
        var car = rig.Spawn(Constants.PeopleId.car1, new Vector3(0, 0, 25), r => r.timeGetoffcar = delay);
        if (firesAt > 1)
        {
            rig.Steps(firesAt - 1);
            Assert.Equal(delay, car.peopleInfo.timeGetoffcar);
        }
        // The -1 case has no firing step to wait for, so it runs five steps and expects the
        // counter still at 0.
        rig.Steps(firesAt == 0 ? 5 : 1);
        Assert.Equal(-1, car.peopleInfo.timeGetoffcar);
        int counted = car._timeGetoffcar;
        // A delay of 0 still uses up one step before firing, hence the lower bound of 1.
        Assert.Equal(firesAt == 0 ? 0 : Math.Max(delay, 1), counted);
        // The counter must stand still after firing; if it moved, the delay would be running a
        // second time.
        rig.Steps(5);
        Assert.Equal(counted, car._timeGetoffcar);
    }

    [Theory]
    // the switch lamp's three pictures with a period of 60 steps: 1, 2, 0, 1 ... each for 60 steps; 0 or less never changes
    [InlineData(60, new[] { 0, 1, 2, 0, 1 })]
    [InlineData(0, new[] { 0, 0, 0, 0, 0 })]
    public void The_switch_lamp_cycles_its_pictures_with_the_authored_period(int period, int[] shown)
    {
        using var rig = PeopleRig.Level(2, 2);
        var sw = rig.Spawn(Constants.PeopleId.kaiguan, new Vector3(0, 1, 25), r =>
        {
            r.changeColorBool = true;
            r.boxChangeColoTime = period;
        });
        Assert.Equal(3, sw.boxTextureList.Count);
        // The texture is read from boxMaterial below, which proves something about the visible
        // lamp only if the renderer uses that same material.
        Assert.Same(sw.boxRenderer!.Material, sw.boxMaterial);
        // The picture is checked before stepping, so the entries are sampled at steps 0, 60, 120,
        // 180 and 240. With a period of 60 that gives 0, 1, 2, 0, 1.
        for (int i = 0; i < shown.Length; i++)
        {
            Assert.Same(sw.boxTextureList[shown[i]], sw.boxMaterial!.Texture);
            rig.Steps(60);
        }
    }

    [Fact]
    public void A_clip_event_reaches_the_person_through_its_model_level_39_look_around_arms_it()
    {
        using var rig = PeopleRig.Level(39, 39);
        var ai = Target(rig, new Vector3(0, 0, 25), r => r.gunId = 1);
        Assert.NotNull(ai.peopleInfo.moveObj!.Node.GetComponent<AIFrameEvent>());
        Assert.False(ai.peopleInfo.shooting);
        // Only the clip is started; shooting can become true here only once its event has
        // travelled from the model to the person.
        ai.Play(Constants.AnimName.zhangwang);
        rig.StepsUntil(() => ai.peopleInfo.shooting, 200);
    }

    [Fact]
    public void Level_39_the_end_of_the_call_hides_the_phone_and_the_look_around_that_follows_arms_the_caller()
    {
        using var rig = PeopleRig.Level(39, 39);
        var ai = Target(rig, new Vector3(0, 0, 25), r => r.gunId = 99);
        // The phone is shown by hand, because the check that the call's end hides it would
        // otherwise pass without anything happening.
        ai.phoneObj!.SetActive(true);
        ai.Play(Constants.AnimName.CallPhone1);
        // the call's end event sets the look-around's parameter: the call state must hand over to it
        rig.StepsUntil(() => ai.CurrentClip == "zhangwang", 300);
        Assert.False(ai.phoneObj.ActiveSelf);
        rig.StepsUntil(() => ai.peopleInfo.shooting, 200);
    }

    /// <summary>
    /// Idle1 and huishou are both true here, so the wave must win over the rest pose and stay the
    /// current clip while the timer runs.
    /// </summary>
    [Fact]
    public void Level_3_the_smuggler_waving_beside_the_rest_pose_keeps_waving_and_calls_the_aeroplane_once_the_timer_ends()
    {
        using var rig = PeopleRig.Level(3, 3);
        var ai = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 25), r => { r.gunId = 99; r.peopleType = Constants.PeopleType.civilian; });
        var ev = ai.peopleInfo.moveObj!.Node.GetComponent<AIFrameEvent>()!;
        // the end of a route on this level sets both
        ai.SetBool(Constants.AnimName.Idle1, true);
        ai.SetBool(Constants.AnimName.huishou, true);
        rig.StepsUntil(() => ev.timeGo, 120);
        Assert.Equal("huishou", ai.CurrentClip);
        // the clip loops in 1.2 s and calls the event each round; the 120-frame timer still runs out
        rig.StepsUntil(() => !ai.anim!.GetBool("huishou"), 240);
        Assert.False(ev.timeGo);
    }

    [Fact]
    public void Level_25_the_mole_reads_the_file_through_a_timed_stop_taking_it_off_the_table_and_putting_it_back()
    {
        using var rig = PeopleRig.Level(25, 25);
        var ai = rig.Spawn(Constants.PeopleId.kvx, new Vector3(0, 0, 25), r => { r.gunId = 99; r.peopleType = Constants.PeopleType.civilian; });
        // The file on the table is a scene object, separate from wenjianjia on the person. It is
        // switched on first so that the hand-over can be seen both ways: table off and hand on
        // while reading, then the reverse.
        var table = ScenesInfo.instance!.scenesList[1].hideObjList[1]!;
        table.SetActive(true);
        // the stop at the reading point has set the rest pose before the reading is played
        ai.SetBool(Constants.AnimName.Idle1, true);
        ai.Play(Constants.AnimName.kanwenjian);
        rig.Step(30);
        Assert.Equal("kanwenjian", ai.CurrentClip);
        Assert.True(ai.wenjianjia!.ActiveSelf);
        Assert.False(table.ActiveSelf);
        // These are frames, not physics steps: the reading must be over 230 frames, or about 3.8
        // s, after it was started.
        rig.Step(200);
        Assert.Equal("Idle1", ai.CurrentClip);
        Assert.False(ai.wenjianjia.ActiveSelf);
        Assert.True(table.ActiveSelf);
    }

    [Fact]
    public void An_event_in_a_level_it_does_not_serve_changes_nothing_but_the_phone_flag_and_the_counter()
    {
        using var rig = PeopleRig.Level(2, 2);
        var ai = Target(rig, new Vector3(0, 0, 25));
        var ev = ai.peopleInfo.moveObj!.Node.GetComponent<AIFrameEvent>()!;
        ai.SetBool(Constants.AnimName.CallPhone1, true);
        ai.SetBool(Constants.AnimName.Idle1, true);
        // The handlers are called directly, one after another, so none of them depends on a clip
        // reaching its event.
        ev.ZhangWang(); ev.PickGwb(); ev.PichGWBOut(); ev.HeChaOver(); ev.StopIdle(); ev.GetOffCarBack(); ev.Lv3_ShowPlan();
        ev.CallPhontOver();
        ev.CallPhone2Over();
        Assert.False(ev.timeGo);
        Assert.False(ai.peopleInfo.shooting || ai.peopleInfo.moveBool);
        Assert.Equal(Constants.PeopleType.target, ai.peopleInfo.peopleType);
        Assert.True(ai.anim!.GetBool("Idle1"));
        Assert.False(ai.anim.GetBool("CallPhone1"));
        // One count in total from all the calls above.
        Assert.Equal(1, ev.id);
    }

    [Fact]
    public void Level_20_the_tea_drinker_named_1_gets_up_phones_two_rounds_and_then_walks_off()
    {
        using var rig = PeopleRig.Level(20, 20);
        // Spawned only to take the first place, so that the caller becomes the unit named "1" that
        // the script looks for.
        Target(rig, new Vector3(0, 0, 25));
        var caller = rig.Spawn(Constants.PeopleId.kvx, new Vector3(3, 0, 25), r =>
        {
            r.gunId = 99;
            r.animName = Constants.AnimName.Hecha;
            r.moveMorePoint = true;
            r.movePoint = rig.Route(new Vector3(3, 0, 28), new Vector3(3, 0, 32));
        });
        Assert.Equal("1", caller.Node.Name);
        var ev = caller.peopleInfo.moveObj!.Node.GetComponent<AIFrameEvent>()!;
        // the tea's end shows the phone; the call's first round only counts
        rig.StepsUntil(() => ev.id == 2, 600);
        Assert.True(caller.phoneObj!.ActiveSelf);
        Assert.False(caller.peopleInfo.moveBool);
        // the call goes round again, and its end sends him off
        rig.StepsUntil(() => caller.peopleInfo.moveBool, 300);
    }

    [Theory]
    // level 5: 300 frames after the look-around event the briefcase holder walks off, unless it has died
    [InlineData(false)]
    [InlineData(true)]
    public void Level_5_the_frame_timer_walks_the_holder_off_300_frames_after_the_event(bool dead)
    {
        using var rig = PeopleRig.Level(5, 5);
        var ai = Target(rig, new Vector3(0, 0, 25));
        var ev = ai.peopleInfo.moveObj!.Node.GetComponent<AIFrameEvent>()!;
        ev.PichGWBOut();
        // The field is set after the timer has started and without calling Die, so the case
        // isolates the check made when the timer runs out.
        ai.die = dead;
        // Frames 299 and 300 are checked separately. The timer ends on frame 300 in both cases;
        // only the walk depends on the holder being alive.
        rig.Step(299);
        Assert.True(ev.timeGo);
        Assert.False(ai.peopleInfo.moveBool);
        rig.Step(1);
        Assert.False(ev.timeGo);
        Assert.Equal(!dead, ai.peopleInfo.moveBool);
    }

    /// <summary>
    /// Three people are needed, since the rule looks at person 2, the third spawned. Player.die is
    /// set within the call, while the result screen follows later and has to be waited for.
    /// </summary>
    [Fact]
    public void Level_47_looking_back_with_person_2_alive_ends_the_level()
    {
        using var rig = PeopleRig.Level(47, 47);
        var p0 = Target(rig, new Vector3(0, 0, 25));
        Target(rig, new Vector3(2, 0, 25));
        Target(rig, new Vector3(4, 0, 25));
        p0.peopleInfo.moveObj!.Node.GetComponent<AIFrameEvent>()!.HuiTouBack();
        Assert.True(rig.Player.die);
        rig.StepsUntil(() => rig.ResultShown, 300);
    }
}
