/*
 * Pins two outcomes of a walk that depend on the level number: a win on level 50 and an explosion
 * on level 48. Each test lays a two-point route, spawns a walker whose record is filled in by the
 * callback, and steps the rig until a flag on the player or the walker flips.
 */
using System.Numerics;
using Farsight.Game.people;

namespace Farsight.Game.Tests.people;

/// <summary>Level rules of the walking steps, each on a small fixture keyed by its content level.</summary>
public class WalkRuleTests
{
    [Fact]
    public void Level_50_reaching_route_point_1_wins_even_where_the_route_ends()
    {
        using var rig = PeopleRig.Level(50, 50);
        var route = rig.Route(new Vector3(0, 0, 25), new Vector3(0, 0, 27));
        var walker = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 25), r =>
        {
            r.gunId = 99;
            r.movePoint = route;
            r.moveBool = true;
            r.moveMorePoint = true;
            r.moveSpeed = 2;
        });
        // Two units at speed 2 take about 50 steps, so the limit of 300 is reached only if the win
        // never comes.
        rig.StepsUntil(() => rig.Player.gameSuccessBool, 300);
        Assert.Equal(1, walker.peopleInfo.moveId);
        rig.StepsUntil(() => rig.ResultShown, 300);
        Assert.True(rig.Player.gameSuccessBool);
    }

    [Fact]
    public void Level_48_the_bomb_goes_off_once_at_the_second_arrival_and_kills_person_0_with_the_walker()
    {
        using var rig = PeopleRig.Level(48, 48);
        // Spawned before the walker, which makes this one person 0; swapping the spawns would
        // change the roles.
        var hostage = rig.Spawn(Constants.PeopleId.bzp, new Vector3(-4, 0, 25), r => r.gunId = 99);
        var route = rig.Route(new Vector3(0, 0, 25), new Vector3(0, 0, 26));
        var walker = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 25), r =>
        {
            r.peopleType = Constants.PeopleType.target;
            r.gunId = 99;
            r.movePoint = route;
            r.moveBool = true;
            r.pingpong = true;
            r.moveSpeed = 2;
        });
        rig.StepsUntil(() => walker.die, 400);
        Assert.True(hostage.die);
        Assert.Equal(2, walker.stopTimeNum);
        Assert.Equal("人质已死亡", rig.Ui.fail);
        // Runs on after the deaths so that a second explosion would appear in the effect count
        // below.
        rig.Steps(200);
        Assert.Equal(1, EffectsPool.instance!.itemList.Count(e => e.index == 2));
    }
}
