using System.Numerics;
using Farsight.Game.people;
using Farsight.Game.shots;
using Farsight.Game.Tests.people;

namespace Farsight.Game.Tests.shots;

/// <summary>Per-level consequences of a bullet hit, each on a small fixture keyed by its content level.</summary>
public class HitRuleTests
{
    static Ai Target(PeopleRig rig, Vector3 at, float points = 100)
    {
        var ai = rig.Spawn(Constants.PeopleId.qvz, at, r => { r.peopleType = Constants.PeopleType.target; r.gunId = 99; }, yaw: 180);
        ai.theRestVlumeNum = points;
        return ai;
    }

    [Theory]
    // level 48: a body shot on the bomb carrier sets it off, killing person 0 too; a head shot kills only the carrier
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Level_48_a_body_shot_on_the_carrier_explodes_it_and_kills_person_0(bool head, bool blast)
    {
        using var rig = PeopleRig.Level(48, 48);
        var hostage = rig.Spawn(Constants.PeopleId.bzp, new Vector3(-4, 0, 25), r => r.gunId = 99);
        var carrier = Target(rig, new Vector3(0, 0, 25));
        rig.Fire(head ? PeopleRig.HeadOf(carrier) : PeopleRig.BodyOf(carrier));
        rig.StepsUntil(() => carrier.die, 3000);
        Assert.Equal(blast, hostage.die);
        Assert.Equal(blast ? 1 : 0, EffectsPool.instance!.itemList.Count(e => e.index == 2));
        if (blast) Assert.Equal("人质已死亡", rig.Ui.fail);
    }

    [Theory]
    // level 19: the person catches a bullet that leaves it hit points, high or low by the hit's height, and shows no wound
    [InlineData(0f, "jiezidan_up")]
    [InlineData(-27.5f, "jiezidan_down")]
    public void Level_19_the_person_catches_the_bullet_by_its_height_without_a_wound(float ground, string clip)
    {
        using var rig = PeopleRig.Level(19, 19);
        var ai = Target(rig, new Vector3(0, ground, 25));
        rig.Muzzle.Position = new Vector3(0, ground + 1.5f, 0);
        rig.Fire(PeopleRig.BodyOf(ai));
        // the alarm that follows every hit freezes the person a frame later
        rig.StepsUntil(() => ai.anim!.GetBool("kanbaozhi"), 5);
        Assert.Equal(clip, ai.anim!.CurrentStateName);
        Assert.False(ai.die);
        Assert.Equal(0, EffectsPool.instance!.itemList.Count(e => e.index == 5));
    }
}
