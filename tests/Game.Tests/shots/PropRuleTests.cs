/*
 * Checks what the accident props do to people, and to the level's result, when they are shot,
 * dropped, blown up or driven together. A test builds a rig for one level, because the same prop
 * follows different rules from level to level, spawns props and people, sets off the accident and
 * steps frames until the outcome can be read. Outcomes come from the spawned Ai, from components
 * under its moveObj or blast, and from shared instances such as EffectsPool and ScenesInfo.
 */
using System.Numerics;
using Farsight.Engine.Physics;
using Farsight.Engine.Rendering;
using Farsight.Game.people;
using Farsight.Game.shots;
using Farsight.Game.Tests.people;

namespace Farsight.Game.Tests.shots;

/// <summary>Small fixture levels for the accident props, each keyed by the content level whose rule it shows.</summary>
public class PropRuleTests
{
    /// <summary>
    /// Writes the hit points after Spawn returns, so the 100 replaces whatever spawning set. A test
    /// that needs another value overwrites it the same way, such as 0 for the crushed victim.
    /// </summary>
    static Ai Person(PeopleRig rig, Vector3 at, Constants.PeopleId kind = Constants.PeopleId.qvz, Constants.PeopleType type = Constants.PeopleType.target)
    {
        var ai = rig.Spawn(kind, at, r => { r.peopleType = type; r.gunId = 99; }, yaw: 180);
        ai.theRestVlumeNum = 100;
        return ai;
    }

    /// <summary>
    /// Gives the world point to aim at: the box collider's local centre taken through moveObj's
    /// transform, or moveObj's own position without such a collider. The prop must have a moveObj,
    /// since a null one throws here.
    /// </summary>
    static Vector3 Centre(Ai prop) => prop.peopleInfo.moveObj!.Node.GetComponent<BoxCollider>() is { } box
        ? prop.peopleInfo.moveObj.TransformPoint(box.Center) : prop.peopleInfo.moveObj.Position;

    /// <summary>
    /// Counts colliders, not persons, because the blast zone's tally is compared in that unit: a
    /// person with two solid body colliders adds 2. Head colliders and triggers are left out.
    /// </summary>
    static int PeopleColliders(Ai ai) => ai.Node.GetComponentsInChildren<Collider>()
        .Count(c => c.Node.Tag == "People" && c.Node.Layer != LayerId.Head && !c.IsTrigger);

    /// <summary>
    /// The last argument is the value expected in shootPeople2 at the death, so 2 means one victim
    /// was counted twice. A null name keeps the name the template gave the weight.
    /// </summary>
    [Theory]
    // level 27's people are triggers: the heavy load named "zhongwu2" crushes on entering, and the crush counts one more death on top of the death itself
    [InlineData(27, "zhongwu2", 2)]
    // level 13: a plain falling weight crushes on contact and counts the death only
    [InlineData(13, "Body", 1)]
    // level 14: a weight on contact counts the death twice too; the crushed target's routine still shows the won result
    [InlineData(14, "Body", 2)]
    // level 44's people are triggers too: the weight as the template makes it crushes by its own name
    [InlineData(44, null, 1)]
    public void A_shot_weight_falls_on_the_target_crushes_it_and_wins(int level, string? name, int counted)
    {
        // The second pass builds a fresh rig and expects the same numbers, so a count surviving
        // from the first would show: level 27 would read 4 instead of 2.
        for (int run = 0; run < 2; run++)
        {
            using var rig = PeopleRig.Level(level, level);
            rig.World.Physics.Gravity = new Vector3(0, -9.81f, 0);
            var victim = Person(rig, new Vector3(0, 0, 25));
            // a target with hit points left is only hurt by what strikes it
            victim.theRestVlumeNum = 0;
            // Same X and Z as the victim, so the weight drops straight down on him; a free fall
            // through all 3.2 units takes about 0.8 seconds.
            var weight = rig.Spawn(Constants.PeopleId.Zhongwu, new Vector3(0, 3.2f, 25));
            if (name != null) weight.peopleInfo.moveObj!.Node.Name = name;
            rig.Fire(Centre(weight));
            rig.StepsUntil(() => victim.die, 200);
            var mesh = weight.peopleInfo.moveObj!.Node.GetComponent<myMeshCollider>()!;
            Assert.True(mesh.ground && mesh.zayun);
            Assert.Equal(counted, rig.Hud.shootPeople2);
            // The win is already decided at the death. It is read again once the result is up, to
            // show that nothing in between turned it into a loss.
            Assert.True(rig.Player.gameSuccessBool);
            rig.StepsUntil(() => rig.ResultShown, 600);
            Assert.True(rig.Player.gameSuccessBool);
        }
    }

    [Fact]
    public void A_falling_box_that_lands_first_kills_nobody_afterwards()
    {
        using var rig = PeopleRig.Level(2, 2);
        var ground = rig.World.CreateNode("Ground");
        ground.Tag = "Ground";
        ground.Transform.Position = new Vector3(0, -0.1f, 25);
        // The slab is 0.2 thick and centred at height -0.1, so its top lies at 0 and the box
        // starts just above it.
        ground.AddComponent<BoxCollider>().Size = new Vector3(20, 0.2f, 20);
        var box = rig.Spawn(Constants.PeopleId.downBoxItem, new Vector3(0, 0.2f, 25));
        var mesh = box.peopleInfo.moveObj!.Node.GetComponent<myMeshCollider>()!;
        rig.World.Physics.Gravity = new Vector3(0, -9.81f, 0);
        mesh.UseGravity();
        rig.StepsUntil(() => mesh.ground, 100);
        Assert.True(box.boxDownBool);
    }

    /// <summary>
    /// The weight must land before the person arrives, so that the contact is with a grounded
    /// weight and not a falling one. The walker therefore starts 3 units to the side.
    /// </summary>
    [Fact]
    public void Level_14_a_person_walking_into_a_weight_that_has_landed_starts_no_miss_timer()
    {
        using var rig = PeopleRig.Level(14, 14);
        var ground = rig.World.CreateNode("Ground");
        ground.Tag = "Plane";
        ground.Transform.Position = new Vector3(0, -0.1f, 25);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20, 0.2f, 20);
        var weight = rig.Spawn(Constants.PeopleId.Zhongwu, new Vector3(0, 0.3f, 25));
        var walker = Person(rig, new Vector3(-3, 0, 25), type: Constants.PeopleType.civilian);
        var mesh = weight.peopleInfo.moveObj!.Node.GetComponent<myMeshCollider>()!;
        rig.World.Physics.Gravity = new Vector3(0, -9.81f, 0);
        mesh.UseGravity();
        rig.StepsUntil(() => mesh.ground, 100);
        Assert.True(mesh.ground);
        var body = walker.peopleInfo.moveObj!;
        for (int i = 0; i < 150; i++)
        {
            // Moves the body by hand instead of along a route: from X -3 in steps of 0.04 it
            // reaches the weight's X of 0 at i = 75 and ends at 2.96.
            body.Position = new Vector3(-3 + i * 0.04f, 0, 25);
            rig.Steps(1);
        }
        rig.Steps(150);
        Assert.False(rig.ResultShown);
        Assert.NotEqual("你错过最佳时机！", rig.Ui.fail);
    }

    /// <summary>
    /// The people inside stand 1.5 to 2 units from the drum, the one outside 9 units away. The win
    /// depends on a count, so youtongKill is set to the number of colliders the blast should reach.
    /// </summary>
    [Fact]
    public void A_fuel_drum_blast_kills_everyone_in_its_zone_once_counts_them_and_wins_120_frames_later()
    {
        for (int run = 0; run < 2; run++)
        {
            using var rig = PeopleRig.Level(2, 2);
            var inside = new[]
            {
                Person(rig, new Vector3(1.5f, 0, 25)),
                Person(rig, new Vector3(-1.5f, 0, 25), Constants.PeopleId.kvx, Constants.PeopleType.civilian),
                Person(rig, new Vector3(0, 0, 27)),
            };
            var outside = Person(rig, new Vector3(9, 0, 25));
            int colliders = inside.Sum(PeopleColliders);
            var drum = rig.Spawn(Constants.PeopleId.youtong, new Vector3(0, 0, 25), r => r.youtongKill = colliders);
            rig.Fire(Centre(drum));
            rig.Step(3);
            var zone = drum.peopleInfo.blast!.Node.GetComponent<YouTongKill>()!;
            Assert.True(zone.Node.ActiveInHierarchy);
            Assert.All(inside, p => Assert.True(p.die));
            Assert.False(outside.die);
            Assert.Equal(colliders, zone._killPeole);
            Assert.True(zone.go && rig.Player.gameSuccessBool);
            rig.Step(60);
            // The tally must not have grown in 60 more frames. The result is still hidden 63
            // frames after the shot and shown by 133, which brackets the 120-frame delay.
            Assert.Equal(colliders, zone._killPeole);
            Assert.False(rig.ResultShown);
            rig.Step(70);
            Assert.True(rig.ResultShown);
            Assert.True(rig.Player.gameSuccessBool);
        }
    }

    [Fact]
    public void Level_16_the_shot_electric_box_electrocutes_the_person_beside_it_and_wins_by_the_count()
    {
        using var rig = PeopleRig.Level(16, 16);
        var victim = Person(rig, new Vector3(1.2f, 0, 25));
        var box = rig.Spawn(Constants.PeopleId.DianXiang, new Vector3(0, 0, 25), r => r.youtongKill = 1);
        rig.Fire(Centre(box));
        rig.Step(3);
        Assert.True(victim.die);
        Assert.Equal("chudian", victim.anim!.CurrentStateName);
        Assert.True(EffectsPool.instance!.itemList.Count(e => e.index == 10) >= 2);
        // the body goes black and flashes; taking the unit again gives the skin back its own colour
        var shock = victim.Node.GetComponent<StruckByElectricity>()!;
        Assert.True(shock.go);
        var skin = victim.Node.GetComponentsInChildren<MeshRenderer>().First(r => r.Node.Name.StartsWith("Skin#", StringComparison.Ordinal));
        // Compares by reference: while shocked, the skin wears the very material held at index 2
        // of the list.
        Assert.Same(shock.materialList[2], skin.Material);
        rig.StepsUntil(() => rig.ResultShown, 300);
        Assert.True(rig.Player.gameSuccessBool);
        Assert.False(shock.go);
        // Switching the node off and on plays the part of taking the unit again. Afterwards only
        // the colour is compared with shenti, not the material instance.
        victim.Node.SetActive(false);
        victim.Node.SetActive(true);
        Assert.Equal(shock.shenti!.Color, skin.Material.Color);
    }

    [Fact]
    public void Level_21_the_shot_switch_flips_and_opens_the_tent_which_wins()
    {
        using var rig = PeopleRig.Level(21, 21);
        var tent = rig.Spawn(Constants.PeopleId.zhangpeng, new Vector3(4, 0, 25));
        var sw = rig.Spawn(Constants.PeopleId.kaiguan, new Vector3(0, 1, 25), yaw: 180);
        var lever = sw.peopleInfo.moveObj!.Node.GetComponent<KaiGuan>()!;
        // The idle colour is compared exactly; its three parts are 232, 74 and 95 divided by 255.
        Assert.Equal(new Color(0.9098039f, 0.2901961f, 0.37254903f), lever.material!.Color);
        rig.Fire(Centre(sw));
        rig.StepsUntil(() => ScenesInfo.instance!.kaiguanBool, 20);
        Assert.True(lever.anim!.IsPlaying("kaiguanlv"));
        Assert.Equal("open", ScenesInfo.instance!.zhangPengState);
        rig.StepsUntil(() => rig.ResultShown, 200);
        Assert.True(rig.Player.gameSuccessBool);
        Assert.False(tent.die);
    }

    [Theory]
    // the switch opens the awning flat under the crate; once open it drops the crate, which lands on the canopy and wins
    [InlineData(true)]
    // the phone call drops the crate through the folded awning's frame onto the man under it, who was to be kept safe
    [InlineData(false)]
    public void Level_22_the_crate_lands_on_the_opened_awning_or_on_the_man_under_it(bool switchShot)
    {
        using var rig = PeopleRig.Level(22, 22);
        rig.World.Physics.Gravity = new Vector3(0, -9.81f, 0);
        rig.Spawn(Constants.PeopleId.zhangpeng, new Vector3(0, 0, 25));
        var sw = rig.Spawn(Constants.PeopleId.kaiguan, new Vector3(3, 1, 25), yaw: 180);
        var man = rig.Spawn(Constants.PeopleId.kvx, new Vector3(0, 0, 25), r => { r.peopleType = Constants.PeopleType.civilian; r.gunId = 99; r.protectedBool = true; });
        var crate = rig.Spawn(Constants.PeopleId.downBoxItem, new Vector3(0, 4, 25));
        // Persons are numbered from 0 in spawn order, so awning, switch, man and crate have to be
        // spawned in this order to make the crate person 3.
        Assert.Same(crate, Ai.Person(3));
        // a shot on the crate does not bring it down here
        rig.Fire(Centre(crate));
        rig.Steps(40);
        Assert.Equal(4f, crate.peopleInfo.moveObj!.Position.Y, 3);
        if (switchShot)
        {
            rig.Fire(Centre(sw));
            rig.StepsUntil(() => rig.ResultShown, 400);
            Assert.True(rig.Player.gameSuccessBool);
            Assert.False(man.die);
            // It is not enough that the man lives: the crate must also be held up at canopy
            // height, above him.
            Assert.InRange(crate.peopleInfo.moveObj.Position.Y, 2.3f, 2.8f);
        }
        else
        {
            man.anim!.Node.GetComponent<AIFrameEvent>()!.CallPhontStart();
            rig.StepsUntil(() => man.die, 200);
            Assert.Equal("你保护的目标被杀害", rig.Ui.fail);
            Assert.False(rig.Player.gameSuccessBool);
        }
    }

    /// <summary>
    /// Uses a bare node with one material, so only the emission over time is under test. With the
    /// first white at seen[9], black follows at 19, white again at 29 and black from 39 to the end.
    /// </summary>
    [Fact]
    public void The_electrocution_look_flashes_white_at_frames_10_and_30_and_stays_black_from_40()
    {
        using var rig = PeopleRig.Level(16, 16);
        var node = rig.World.CreateNode("Shocked");
        var shock = node.AddComponent<StruckByElectricity>();
        var m = new Farsight.Engine.Rendering.Material(Color.White);
        shock.materialList.Add(m);
        shock.Info();
        var seen = new List<Color>();
        for (int f = 0; f < 50; f++)
        {
            rig.Step(1);
            seen.Add(m.Emission);
        }
        // the first counted frame is the frame after Info; flashes change every 10 frames from there
        int first = seen.IndexOf(Color.White);
        Assert.InRange(first, 9, 10);
        Assert.All(seen.Take(first), c => Assert.Equal(Color.Black, c));
        Assert.Equal(Color.Black, seen[first + 10]);
        Assert.Equal(Color.White, seen[first + 20]);
        Assert.All(seen.Skip(first + 30), c => Assert.Equal(Color.Black, c));
        Assert.False(shock.go);
    }

    /// <summary>
    /// Each car starts 10 units from the shared meeting point at the same speed, so they run
    /// head-on into each other. The crash marks both cars and the player dead, and the first wait
    /// looks for the player's death.
    /// </summary>
    [Fact]
    public void Level_4_two_cars_driving_into_each_other_crash_and_lose_with_the_protected_reason()
    {
        for (int run = 0; run < 2; run++)
        {
            using var rig = PeopleRig.Level(4, 4);
            rig.Ui.ShowDlg<ReadyDlg>();
            rig.Game.StepUntil(() => ReadyDlg.instance != null, 600);
            rig.Ui.HideDlg<ReadyDlg>();
            var meet = new Vector3(0, 0, 30);
            var a = rig.Spawn(Constants.PeopleId.car1, new Vector3(0, 0, 20), r => { r.moveBool = true; r.moveSpeed = 6; r.movePoint = rig.Route(meet); });
            var b = rig.Spawn(Constants.PeopleId.car2, new Vector3(0, 0, 40), r => { r.moveBool = true; r.moveSpeed = 6; r.movePoint = rig.Route(meet); }, yaw: 180);
            rig.StepsUntil(() => rig.Player.die, 200);
            Assert.True(a.die && b.die);
            rig.StepsUntil(() => rig.ResultShown, 200);
            Assert.Equal("你保护的目标被杀害", rig.Ui.fail);
            Assert.False(rig.Player.gameSuccessBool);
        }
    }

    /// <summary>
    /// Type and distance both count. For a burst at X 0 on the wall's near face, Z 19.8, the ground
    /// distances are about 2.8 to the near target, 2.4 to the civilian and 7.1 to the far target,
    /// so the civilian survives by type and the far one by range.
    /// </summary>
    [Fact]
    public void A_rocket_blast_kills_the_targets_within_4_units_only_and_the_rocket_returns_once()
    {
        using var rig = PeopleRig.Level(2, 2);
        var pool = rig.World.CreateNode("RocketPool").AddComponent<RocketPool>();
        var wall = rig.World.CreateNode("Wall");
        wall.Transform.Position = new Vector3(0, 1.5f, 20);
        wall.AddComponent<BoxCollider>().Size = new Vector3(30, 6, 0.4f);
        var near = Person(rig, new Vector3(2.5f, 0, 18.5f));
        var civilian = Person(rig, new Vector3(-2, 0, 18.5f), Constants.PeopleId.kvx, Constants.PeopleType.civilian);
        var far = Person(rig, new Vector3(7, 0, 18.5f));
        var rocketNode = pool.CreateItem(0, rig.Muzzle);
        var rocket = rocketNode.GetComponent<RocketItem>()!;
        Assert.Single(pool.rocketItemList);
        rocket.Transform.SetParent(pool.Transform, true);
        rocket.moveBool = true;
        rocketNode.SetActive(true);
        rocket.Init(0, false);
        pool.rocketItemList.Remove(rocket);
        rig.StepsUntil(() => !rocketNode.ActiveInHierarchy, 60);
        Assert.True(near.die);
        Assert.False(far.die);
        Assert.False(civilian.die);
        Assert.Equal(1, EffectsPool.instance!.itemList.Count(e => e.index == 2));
        Assert.Empty(pool.rocketItemList);
        // The expression is 0 only when TimeScale is exactly 1, so this demands normal speed after
        // the blast.
        Assert.Equal(0f, rig.World.Clock.TimeScale == 1f ? 0f : 1f);
    }

    [Fact]
    public void On_a_data_driven_level_a_rocket_that_strikes_a_fuel_drum_actor_marks_it_dead_for_the_level_board()
    {
        var rig = new Farsight.Game.Tests.datalevels.ActorRig();
        var pool = rig.World.CreateNode("RocketPool").AddComponent<RocketPool>();
        var drum = rig.Spawn(Constants.PeopleId.youtong, new Farsight.Game.datalevels.GameItemInfo(), new Vector3(0, 0, 10));
        var muzzle = rig.World.CreateNode("Muzzle").Transform;
        muzzle.Position = new Vector3(0, 0.55f, 0);
        var rocketNode = pool.CreateItem(0, muzzle);
        var rocket = rocketNode.GetComponent<RocketItem>()!;
        // the launcher places its rocket at the muzzle, as the scope does
        rocket.Transform.LocalPosition = Vector3.Zero;
        // Must come after the local position is zeroed: zero means the muzzle only while the
        // rocket is still its child.
        rocket.Transform.SetParent(pool.Transform, true);
        rocketNode.SetActive(true);
        rocket.Init(0, false);
        pool.rocketItemList.Remove(rocket);
        for (int i = 0; i < 60 && rocketNode.ActiveInHierarchy; i++) rig.Step(1);
        Assert.False(rocketNode.ActiveInHierarchy);
        Assert.True(drum.dieBool);
        Assert.True(rig.Board.itemObj);
    }

    /// <summary>
    /// The index is the guarded person's place in the spawn order. At level 8 it is 2, so two
    /// unprotected people stand at X 0 and 3 and the guarded one at X 6; with 0 the guarded person
    /// is alone.
    /// </summary>
    [Theory]
    [InlineData(13, Constants.PeopleId.qvz, 0, "你遭到罪犯背后势力报复")]
    [InlineData(35, Constants.PeopleId.qvz, 0, "罪犯发现异常")]
    [InlineData(8, Constants.PeopleId.kvx, 2, "无辜群众被杀害")]
    [InlineData(24, Constants.PeopleId.qvz, 0, "小偷罪不至死!")]
    [InlineData(50, Constants.PeopleId.qvz, 0, "已被罪犯发现，行动失败！")]
    public void A_shot_that_kills_a_protected_person_loses_with_the_level_s_own_reason(int level, Constants.PeopleId kind, int index, string text)
    {
        using var rig = PeopleRig.Level(level, level);
        Ai? guarded = null;
        for (int i = 0; i <= index; i++)
        {
            var ai = rig.Spawn(i == index ? kind : Constants.PeopleId.hyxs, new Vector3(3 * i, 0, 25),
                r => { r.gunId = 99; r.protectedBool = i == index; }, yaw: 180);
            if (i == index) guarded = ai;
        }
        guarded!.theRestVlumeNum = 10;
        rig.Fire(PeopleRig.BodyOf(guarded));
        rig.StepsUntil(() => guarded.die, 100);
        Assert.Equal(text, rig.Ui.fail);
        rig.StepsUntil(() => rig.ResultShown, 600);
        Assert.False(rig.Player.gameSuccessBool);
    }

    /// <summary>
    /// The drum watched is the second one spawned, which is person 1 counting from 0. No frame is
    /// stepped between UseGravity and the checks, so the blink has to start within that call.
    /// </summary>
    [Fact]
    public void Level_41_shooting_the_weight_zhongwu1_starts_the_blink_of_person_1_s_fuel_drum()
    {
        using var rig = PeopleRig.Level(41, 41);
        rig.Spawn(Constants.PeopleId.youtong, new Vector3(-4, 0, 25));
        var drum = rig.Spawn(Constants.PeopleId.youtong, new Vector3(4, 0, 25));
        var weight = rig.Spawn(Constants.PeopleId.Zhongwu, new Vector3(0, 3.2f, 25));
        weight.peopleInfo.moveObj!.Node.Name = "zhongwu1";
        var blink = drum.Node.GetComponentInChildren<ChangeColor>()!;
        Assert.DoesNotContain(blink.anim, a => a.IsPlaying(blink.animName));
        weight.peopleInfo.moveObj.Node.GetComponent<myMeshCollider>()!.UseGravity();
        // Needed because the check over the whole list would also pass on an empty one.
        Assert.NotEmpty(blink.anim);
        Assert.All(blink.anim, a => Assert.True(a.IsPlaying(blink.animName)));
    }
}
