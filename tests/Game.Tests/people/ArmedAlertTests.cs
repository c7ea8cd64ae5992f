/*
 * Places a few people in PeopleRig levels and checks when armed ones fire, how an alarm turns into
 * a look around or a flight, and which of these lose the level. The lambda given to Spawn fills in
 * a person's settings, and the tests then watch the Ai fields together with the shared pool, UI
 * and player flags. Steps and StepsUntil count the steps the countdowns run on, while Step
 * advances frames, sixty to the second. The last class repeats the look around in a full
 * GameSession, set off by a real shot instead of a direct call.
 */
using System.Numerics;
using Farsight.Game.people;

namespace Farsight.Game.Tests.people;

/// <summary>Small fixture levels for armed people, alerts and flight, each keyed by the content level whose rule it shows.</summary>
public class ArmedAlertTests
{
    // content level 6: person 0 the criminal, person 1 the sniper on a 120-step countdown, person 2 a civilian, person 3 the protected one
    static (Ai sniper, Ai civilian, Ai guarded) Level6(PeopleRig rig)
    {
        rig.Spawn(Constants.PeopleId.qvz, new Vector3(-6, 0, 25), r => { r.gunId = 99; r.peopleType = Constants.PeopleType.target; });
        var sniper = rig.Spawn(Constants.PeopleId.kvx, new Vector3(0, 0, 25), r =>
        {
            r.peopleType = Constants.PeopleType.target;
            r.gunId = 1;
            r.shooting = true;
            r.waitTimeShooting = 120;
        });
        var civilian = rig.Spawn(Constants.PeopleId.bzp, new Vector3(4, 0, 25), r => r.gunId = 99);
        var guarded = rig.Spawn(Constants.PeopleId.hyxs, new Vector3(8, 0, 25), r => { r.gunId = 99; r.protectedBool = true; });
        // The countdown runs under this shared UI flag, which drops again when the sniper's count
        // reaches 0.
        rig.Ui.waitTimeShootingBool = true;
        return (sniper, civilian, guarded);
    }

    [Fact]
    public void Level_6_sniper_warns_after_60_counted_steps_then_kills_the_guarded_person_240_steps_later_and_loses()
    {
        // The second pass uses a fresh rig and must behave the same, so state left behind in
        // static instances by the first pass would fail it.
        for (int run = 0; run < 2; run++)
        {
            using var rig = PeopleRig.Level(6, 6);
            var (sniper, civilian, guarded) = Level6(rig);
            // both countdown variants advance the one counter: 120 is reached on the 60th step
            rig.Steps(59);
            Assert.False(sniper.timeLv6Bool);
            rig.StepsUntil(() => sniper.timeLv6Bool, 3);
            Assert.Equal(0, sniper.peopleInfo.waitTimeShooting);
            Assert.False(rig.Ui.waitTimeShootingBool);
            // Running out of time is only a warning: the sniper enters its second phase and the
            // civilian is alarmed, but the enemy-fire flag stays down until the actual shot.
            Assert.False(rig.Pool.gunKillPeople);
            Assert.True(civilian.huifuBool);
            Assert.False(guarded.die);

            // 238 steps plus at most 4 more bracket the 240-step second phase, so a shot that
            // comes too early fails as well as one that comes too late.
            rig.Steps(238);
            Assert.True(sniper.timeLv6Bool);
            rig.StepsUntil(() => !sniper.timeLv6Bool, 4);
            Assert.True(rig.Pool.gunKillPeople);
            rig.StepsUntil(() => guarded.die, 60);
            Assert.Equal("你保护的目标被杀害", rig.Ui.fail);
            rig.StepsUntil(() => rig.ResultShown, 400);
            Assert.False(rig.Player.gameSuccessBool);
        }
    }

    [Fact]
    public void Level_6_sniper_shot_during_its_countdown_never_fires()
    {
        using var rig = PeopleRig.Level(6, 6);
        var (sniper, _, guarded) = Level6(rig);
        rig.Steps(20);
        // A target with points left is only hurt by Die, so they are emptied first. The 400 steps
        // that follow outlast the whole 60 + 240 schedule.
        sniper.theRestVlumeNum = 0;
        sniper.Die(false, false);
        rig.Steps(400);
        Assert.False(sniper.timeLv6Bool);
        Assert.False(guarded.die);
        Assert.False(rig.Pool.gunKillPeople);
    }

    [Theory]
    // baqiangShooting set: two per step; the even count fires through the sniper variant, which marks enemy fire
    [InlineData(120, true, 60, true)]
    // an odd count fires through the standard variant on the same 60th step; it marks enemy fire only on 38 and 39
    [InlineData(119, true, 60, false)]
    // without baqiangShooting only the sniper variant counts, one per step
    [InlineData(30, false, 30, true)]
    public void The_lethal_countdown_fires_on_its_step_through_its_variant(int count, bool shared, int step, bool enemyFire)
    {
        using var rig = PeopleRig.Level(12, 12);
        var gunman = rig.Spawn(Constants.PeopleId.kvx, new Vector3(0, 0, 25), r =>
        {
            r.peopleType = Constants.PeopleType.target;
            r.gunId = 1;
            r.shooting = true;
            r.baqiangShooting = shared;
            r.waitTimeShooting = count;
        });
        rig.Ui.waitTimeShootingBool = true;
        // Stops one step short of the shot. At two per step, 59 steps take 118 off, leaving 2 of
        // 120 or 1 of 119, so both run out on the 60th.
        rig.Steps(step - 1);
        // A shot counts as fired only when both fields agree, so kaiqiangBool being set early does
        // not fail this check by itself.
        Assert.False(gunman.kaiqiangBool && !gunman.peopleInfo.shooting);
        rig.Steps(1);
        Assert.False(gunman.peopleInfo.shooting);
        Assert.Equal(enemyFire, rig.Pool.gunKillPeople);
    }

    [Fact]
    public void An_alarm_after_a_death_sends_the_escaper_to_its_exit_and_the_escape_loses_level_28()
    {
        for (int run = 0; run < 2; run++)
        {
            using var rig = PeopleRig.Level(28, 28);
            var exit = rig.Route(new Vector3(0, 0, 32)).Node.Children[0].Transform;
            var runner = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 25), r =>
            {
                r.peopleType = Constants.PeopleType.target;
                r.gunId = 99;
                r.outPoint = exit;
                r.runEndFaile = true;
            });
            var dead = rig.Spawn(Constants.PeopleId.kvx, new Vector3(5, 0, 25), r => r.gunId = 99);
            // The death is written straight into the flags instead of going through Die, which
            // keeps the rules for a kill out of the test and leaves only what the alarm reads.
            dead.die = true;
            ScenesInfo.instance!.peopleDie = true;
            runner.StartRoutine(runner.ShowGanTanHao());
            rig.StepsUntil(() => runner.runOutIng, 200);
            Assert.True(rig.Pool.runOutBool);
            rig.StepsUntil(() => rig.ResultShown, 600);
            // The loss must come from arriving, so the runner has to be within 0.2 units of the
            // exit when the result appears.
            Assert.True(Vector3.Distance(runner.peopleInfo.moveObj!.Position, exit.Position) <= 0.2f);
            Assert.Equal("目标已经逃走!", rig.Ui.fail);
            Assert.False(rig.Player.gameSuccessBool);
        }
    }

    [Fact]
    public void With_nobody_dead_an_alarm_ends_with_a_look_around_and_no_flight_and_a_second_alarm_is_ignored()
    {
        using var rig = PeopleRig.Level(2, 2);
        var ai = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 25), r => { r.peopleType = Constants.PeopleType.target; r.gunId = 99; });
        ai.theRestVlumeNum = 100;
        ai.StartRoutine(ai.ShowGanTanHao());
        rig.Step(2);
        Assert.True(ai.huifuBool && ai.stopMoveBool);
        // A second alarm arrives while the first is still being handled; the single look around
        // and the normal recovery below show that it changed nothing.
        ai.Response();
        // after the exclamation mark the person looks about on its clip player, the state machine off meanwhile
        rig.StepsUntil(() => ai.p_Anim!.IsAnyPlaying, 200);
        Assert.Contains(ai.zhangwangName, new[] { "zhangwang", "zhangwang1", "zhangwang2" });
        Assert.True(ai.p_Anim!.IsPlaying(ai.zhangwangName));
        Assert.False(ai.anim!.Enabled);
        Assert.True(ai.huifuBool && ai.stopMoveBool);
        // Frames are counted by hand to measure the recovery: 2 to 3.5 seconds is 120 to 210
        // frames. The limit of 400 ends the loop if the person never recovers.
        int frames = 0;
        while (ai.huifuBool && frames < 400) { rig.Step(1); frames++; }
        Assert.InRange(frames / 60f, 2f, 3.5f);
        Assert.True(ai.anim.Enabled);
        Assert.False(ai.stopMoveBool);
        Assert.False(rig.Pool.runOutBool);
        Assert.False(ai.peopleInfo.runOut);
    }
}

/// <summary>
/// Covers the same look around with the game's own people and input, where the alarm has to come
/// from the shot.
/// </summary>
public class LookAroundInPlayTests
{
    [Fact]
    public void Level_6_a_missed_shot_makes_the_people_look_about_and_go_back_to_what_they_did()
    {
        using var game = GameSession.Start();
        game.PlayLevel(6);
        game.Step(60);
        var people = PeoplePool.instance!.peopleItemList.Select(p => p.GetComponent<Ai>()!).ToList();
        // a shot into the yard's ground, clear of everybody
        var at = Player.Instance.mCamera!.WorldToScreenPoint(new Vector3(12, 0, 30));
        // Checks that the projected ground point falls well inside the screen, so a moved camera
        // or yard fails here and not as a puzzling miss later.
        Assert.InRange(at.X, 100, 980);
        Assert.InRange(at.Y, 300, 1600);
        game.Host.Press(at.X, at.Y);
        game.Step(30);
        game.Host.Release();
        game.StepUntil(() => people.Any(p => p.p_Anim!.IsAnyPlaying), 300);
        // One person is picked and followed to the end, because the others may start or finish
        // looking about at different times.
        var looking = people.First(p => p.p_Anim!.IsAnyPlaying);
        Assert.StartsWith("zhangwang", looking.p_Anim!.CurrentClipName);
        Assert.False(looking.anim!.Enabled);
        game.StepUntil(() => !looking.huifuBool, 400);
        Assert.True(looking.anim.Enabled);
        Assert.All(people, p => Assert.False(p.die));
        Assert.Equal(0, game.Log.CountContaining("no clip"));
    }
}
