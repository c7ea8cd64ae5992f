/*
 * Checks what Ai.Init makes of a person's record: the gun and props shown, the start state, hit
 * points, target status, physics body and colliders. Tests spawn through PeopleRig, which fills
 * the record before it runs Init, and then read the person without needing to play on. Some call
 * Init a second time to see what it restores and what it leaves alone. The last test stands apart
 * and only compares the animation enum with the text Ai gives for it.
 */
using System.Numerics;
using Farsight.Game.people;

namespace Farsight.Game.Tests.people;

public class SetUpTests
{
    /// <summary>
    /// Expected hit points for a play-order number: 15 per tipGun on top of 100, so a tipGun of 2
    /// would give 130.
    /// </summary>
    static float TipGunPoints(int playOrder) => 15 * ConfigManager.Instance.levelIdConfig.GetLevelIdInfo(playOrder)!.tipGun + 100;

    /// <summary>
    /// The last two cases share gun id 1 or no visible hand gun: starting in Sniping_Idle1 hides
    /// the pistol and shows the separate rifle object instead.
    /// </summary>
    [Theory]
    // gun id, start state -> shown gun child (or none), sniper rifle shown
    [InlineData(0, Constants.AnimName.Idle1, "Rifle", false)]
    [InlineData(1, Constants.AnimName.Walk, "Pistol", false)]
    [InlineData(99, Constants.AnimName.Idle1, null, false)]
    [InlineData(1, Constants.AnimName.Sniping_Idle1, null, true)]
    public void The_record_chooses_the_gun_and_the_start_state(int gunId, Constants.AnimName start, string? gun, bool rifle)
    {
        using var rig = PeopleRig.Level();
        var ai = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 20), r => { r.gunId = gunId; r.animName = start; });
        // SingleOrDefault gives null when no gun child is active and throws when two are, so a gun
        // left showing beside the right one also fails the test.
        var shown = ai.peopleInfo.gunPoint!.Node.Children.Where(c => c.ActiveSelf).Select(c => c.Name).SingleOrDefault();
        Assert.Equal(gun, shown);
        Assert.Equal(rifle, ai.snipingGun!.ActiveSelf);
        Assert.Equal(start.ToString(), ai.anim!.CurrentStateName);
    }

    [Fact]
    public void Props_follow_the_start_state_and_the_record()
    {
        using var rig = PeopleRig.Level();
        var phone = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 20), r => { r.animName = Constants.AnimName.CallPhone1; r.gunId = 99; });
        var tea = rig.Spawn(Constants.PeopleId.qvz, new Vector3(2, 0, 20), r =>
        {
            r.animName = Constants.AnimName.Hecha_stand;
            r.gunId = 99;
            r.kvxFlowerBool = true;
            r.gwbShowBool = true;
            r.gongwenbaoId = Constants.GongWenBaoId.right;
            r.jiantouBool = true;
        });
        // The two people have different start states, so the tea cup is checked both ways: hidden
        // on the caller and shown on the drinker.
        Assert.True(phone.phoneObj!.ActiveSelf);
        Assert.False(phone.chabei!.ActiveSelf);
        Assert.True(tea.chabei!.ActiveSelf);
        Assert.True(tea.flowerObj!.ActiveSelf);
        Assert.True(tea.jianTou!.ActiveSelf);
        // The briefcase list holds two entries, and right turns on the second.
        Assert.Equal(new[] { false, true }, tea.peopleInfo.gongwenbaoList.Select(b => b.ActiveSelf));
        Assert.False(tea.gantanhaoAnim!.Node.ActiveSelf);
        Assert.False(tea.XingXing!.Node.ActiveSelf);
    }

    /// <summary>
    /// Hit points and target status are settled separately. A car or box on level 2 stays a target
    /// with 0 points, while a person on level 5 or 25 gets the points but ends up a civilian.
    /// </summary>
    [Theory]
    // content level, kind, object name of the unit -> hit points from the recommended gun, counted as a target
    [InlineData(2, Constants.PeopleId.qvz, true, true)]
    [InlineData(2, Constants.PeopleId.car1, false, true)]
    [InlineData(2, Constants.PeopleId.downBoxItem, false, true)]
    [InlineData(5, Constants.PeopleId.qvz, true, false)]
    [InlineData(25, Constants.PeopleId.kvx, true, false)]
    public void A_target_gets_the_hit_points_of_the_recommended_gun(int level, Constants.PeopleId kind, bool points, bool staysTarget)
    {
        using var rig = PeopleRig.Level(level);
        var ai = rig.Spawn(kind, new Vector3(0, 0, 20), r => r.peopleType = Constants.PeopleType.target);
        // The rig's play order stays at its default of 2 whatever the content level, so the
        // expected points come from entry 2 in every case.
        Assert.Equal(points ? TipGunPoints(2) : 0, ai.theRestVlumeNum);
        Assert.Equal(staysTarget ? Constants.PeopleType.target : Constants.PeopleType.civilian, ai.peopleInfo.peopleType);
        var civilian = rig.Spawn(Constants.PeopleId.qvz, new Vector3(3, 0, 20));
        Assert.Equal(0, civilian.theRestVlumeNum);
    }

    [Fact]
    public void Level_16_a_qvz_standing_still_becomes_the_point_the_others_look_at_and_a_walker_does_not()
    {
        using var rig = PeopleRig.Level(16, 16);
        // The walker comes first, while downObj is still unset; spawned after the witness, it
        // could not show that a walker leaves the point empty.
        var walker = rig.Spawn(Constants.PeopleId.qvz, new Vector3(3, 0, 20), r => { r.gunId = 99; r.moveBool = true; r.movePoint = rig.Route(new Vector3(3, 0, 24)); });
        Assert.Null(rig.Player.downObj);
        var witness = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 20), r => r.gunId = 99);
        Assert.NotNull(witness.rotateTarget);
        Assert.Same(witness.rotateTarget, rig.Player.downObj);
        Assert.Equal("Head", rig.Player.downObj!.Node.Name);
        Assert.NotSame(walker.rotateTarget, rig.Player.downObj);
    }

    [Fact]
    public void A_second_set_up_restores_the_start_after_a_death()
    {
        using var rig = PeopleRig.Level();
        var ai = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 20), r => r.gunId = 99);
        ai.Die(false, false);
        Assert.True(ai.die);
        // UsRig(true) is tried before and after the second Init. On the dead person the body stays
        // kinematic, and after set-up the same call frees it, so Init must also clear whatever
        // blocked it.
        ai.UsRig(true);
        Assert.True(ai.rig!.IsKinematic);
        ai.Init();
        Assert.False(ai.die);
        Assert.True(ai.rig.IsKinematic);
        Assert.False(ai.rig.UseGravity);
        ai.UsRig(true);
        Assert.False(ai.rig.IsKinematic);
        Assert.Equal("Idle1", ai.anim!.CurrentStateName);
    }

    [Fact]
    public void Colliders_turn_into_triggers_on_the_levels_that_ask_and_a_data_level_only_stops_the_walk()
    {
        using (var rig = PeopleRig.Level(27))
        {
            var ai = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 20));
            Assert.True(ai.head!.IsTrigger);
            Assert.True(ai.shenti!.IsTrigger);
        }
        // The first rig is disposed at the end of its own block, so the two levels do not overlap.
        using (var rig = PeopleRig.Level(2))
        {
            var ai = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 20), r => r.gunId = 99);
            ai.die = true;
            // newLevel is set after the spawn, so the first Init was a full one and only the
            // second takes the short path. die staying true shows that the rest of the set-up was
            // skipped.
            rig.Ui.newLevel = true;
            ai.peopleInfo.moveBool = true;
            ai.Init();
            Assert.True(ai.die);
            Assert.False(ai.peopleInfo.moveBool);
        }
    }

    [Fact]
    public void Every_state_name_is_the_member_name()
    {
        // The count and the two fixed numbers notice an inserted, removed or moved member. The
        // loop cannot, because the enum name and the text would shift together.
        Assert.Equal(132, Enum.GetValues<Constants.AnimName>().Length);
        Assert.Equal("kvx_pistol_walk_1", Ai.AnimText((Constants.AnimName)44));
        Assert.Equal("wound_walk_NoGun", Ai.AnimText((Constants.AnimName)131));
        foreach (var n in Enum.GetValues<Constants.AnimName>()) Assert.Equal(n.ToString(), Ai.AnimText(n));
    }
}
