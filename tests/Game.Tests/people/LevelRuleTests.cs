/*
 * Checks what a single death sets off on content levels 9, 21, 25, 36 and 43. A test opens a
 * PeopleRig on its level, spawns people, calls Die directly instead of firing a bullet, and reads
 * the flags, animation state or fail reason left behind. Spawn order matters, because the tests
 * address people by their place in it, such as person 0 or the unit named "1".
 */
using System.Numerics;
using Farsight.Game.people;

namespace Farsight.Game.Tests.people;

/// <summary>Small fixture levels for the per-level consequences of a death and of a stop.</summary>
public class LevelRuleTests
{
    /// <summary>
    /// Returns four people: index 0 walks five units along +Z to a one-point route, and the rest
    /// stand beside it 3 units apart. The list keeps spawn order, so people[0] is also person 0 of
    /// the pool.
    /// </summary>
    static List<Ai> Three(PeopleRig rig, Constants.PeopleId first = Constants.PeopleId.qvz) => new()
    {
        rig.Spawn(first, new Vector3(0, 0, 20), r => { r.gunId = 99; r.moveBool = true; r.movePoint = rig.Route(new Vector3(0, 0, 25)); }),
        rig.Spawn(Constants.PeopleId.kvx, new Vector3(3, 0, 20), r => r.gunId = 99),
        rig.Spawn(Constants.PeopleId.hyxs, new Vector3(6, 0, 20), r => r.gunId = 99),
        rig.Spawn(Constants.PeopleId.zqk, new Vector3(9, 0, 20), r => r.gunId = 99),
    };

    [Fact]
    public void On_level_9_any_death_sends_person_0_running()
    {
        using var rig = PeopleRig.Level(9);
        var people = Three(rig);
        people[2].Die(false, false);
        Assert.True(rig.Pool.runOutBool);
        Assert.True(people[0].peopleInfo.runOut);
        Assert.False(people[0].peopleInfo.moveBool);
    }

    [Fact]
    public void On_level_36_a_hit_before_the_hostage_is_freed_sets_the_kidnappers_firing_with_the_hostage_reason_ready()
    {
        using var rig = PeopleRig.Level(36);
        var people = Three(rig);
        people[2].Die(false, false);
        Assert.True(rig.Ui.waitTimeShootingBool);
        // Covers persons 0 and 1 only, since person 2 is the one just killed.
        Assert.All(people.Take(2), p => Assert.True(p.peopleInfo.shooting && p.peopleInfo.waitTimeShooting == 120));
        Assert.Equal("人质已死亡", rig.Ui.fail);
    }

    [Fact]
    public void On_level_43_a_dead_passenger_stops_the_car_for_good()
    {
        using var rig = PeopleRig.Level(43);
        var people = Three(rig, Constants.PeopleId.car1);
        people[2].Die(false, false);
        Assert.True(people[0].die);
        Assert.Equal("你遭到罪犯背后势力报复", rig.Ui.fail);
        Assert.False(people[0].peopleInfo.moveBool);
        // the car arriving afterwards does not open its door
        var door = people[0].doorObj2!;
        // The arrival is staged by hand: the route index goes back to 0 and Stop is called
        // directly, then 40 frames give a door time to turn.
        people[0].peopleInfo.moveId = 0;
        people[0].Stop();
        rig.Step(40);
        Assert.Equal(Quaternion.Identity, door.LocalRotation);
    }

    [Fact]
    public void On_level_21_a_woman_killed_by_another_person_is_stunned_instead()
    {
        using var rig = PeopleRig.Level(21);
        var woman = rig.Spawn(Constants.PeopleId.bzp, new Vector3(0, 0, 20), r => r.gunId = 99);
        woman.Die(false, true);
        Assert.Equal("YunDao", woman.anim!.CurrentStateName);
    }

    [Fact]
    public void A_target_death_without_the_kills_complete_fails_level_25_for_want_of_evidence()
    {
        using var rig = PeopleRig.Level(25, 25);
        var a = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 20), r => { r.peopleType = Constants.PeopleType.target; r.gunId = 99; });
        // level 25 turns its targets into civilians at set-up; the one named "1" still confirms a kill
        var b = rig.Spawn(Constants.PeopleId.kvx, new Vector3(3, 0, 20), r => r.gunId = 99);
        // b was spawned second and so carries the name "1"; a, spawned first, shows the change to
        // civilian.
        b.Die(false, false);
        rig.Step(130);
        Assert.Equal("你没有足够的证据", rig.Ui.fail);
        Assert.True(rig.ResultShown);
        Assert.Equal(Constants.PeopleType.civilian, a.peopleInfo.peopleType);
    }
}
