/*
 * Checks small components that move, glow, make effects or play sounds, either on a bare node or
 * on a spawned prop that carries them. A test sets the component's fields, steps frames and
 * compares rotation, position, material or running animation before and after. The level given to
 * the rig is part of the input for the blinking props and the door, whose behaviour changes with
 * it. Effects and sounds are read from the shared EffectsPool and SoundManager instances.
 */
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Game.people;
using Farsight.Game.shots;
using Farsight.Game.Tests.people;

namespace Farsight.Game.Tests.shots;

/// <summary>The wheels, effect points, turning decorations, blinking props and the switch.</summary>
public class SmallBehaviourTests
{
    [Fact]
    public void A_car_s_wheels_turn_while_it_drives_and_stop_when_it_waits_or_dies()
    {
        using var rig = PeopleRig.Level(2, 2);
        var route = rig.Route(new Vector3(0, 0, 25), new Vector3(0, 0, 60));
        var car = rig.Spawn(Constants.PeopleId.car1, new Vector3(0, 0, 25), r =>
        {
            r.movePoint = route;
            r.moveBool = true;
            r.moveMorePoint = true;
            r.moveSpeed = 2;
        });
        var wheel = car.Node.GetComponentsInChildren<Wheel>().First();
        var start = wheel.Transform.LocalRotation;
        rig.Steps(10);
        Assert.NotEqual(start, wheel.Transform.LocalRotation);
        car.peopleInfo.moveBool = false;
        // Read with no frame stepped since moveBool was cleared, so even one further frame of
        // turning would show in the comparison.
        var waiting = wheel.Transform.LocalRotation;
        rig.Steps(10);
        Assert.Equal(waiting, wheel.Transform.LocalRotation);
        // Driving is switched on again before the death, so that only die can be what holds the
        // wheels still.
        car.peopleInfo.moveBool = true;
        car.die = true;
        rig.Steps(10);
        Assert.Equal(waiting, wheel.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Effect_points_spawn_at_one_of_their_points_and_nothing_without_points(int points)
    {
        using var rig = PeopleRig.Level(30, 30);
        var node = rig.World.CreateNode("Shooter");
        var group = rig.World.CreateNode("GunFx", node);
        for (int i = 0; i < points; i++) rig.World.CreateNode("P" + i, group).Transform.Position = new Vector3(i * 3, 1, 20);
        var fx = node.AddComponent<TeXiaoPoint>();
        fx.gunTeXiaoPoint = group.Transform;
        rig.Step(1);
        // Counted beforehand and compared as a difference, so effects of this index already in the
        // pool do not disturb the result.
        int before = EffectsPool.instance!.itemList.Count(e => e.index == 1);
        fx.CreaterTeXiao(1, true);
        Assert.Equal(before + (points > 0 ? 1 : 0), EffectsPool.instance.itemList.Count(e => e.index == 1));
        if (points > 0)
        {
            // The point is picked by the component, so indexPoint tells which one to compare with.
            // The effect takes that point's position but hangs under the group.
            Assert.Equal(fx.pointList[fx.indexPoint].Position, fx.texiao!.Transform.Position);
            Assert.Same(group, fx.texiao.Parent);
        }
    }

    [Theory]
    // an identity start keeps whatever rotation the object had when it is switched on again
    [InlineData(false)]
    [InlineData(true)]
    public void A_turning_decoration_goes_back_to_its_start_pose_unless_that_is_the_identity(bool turnedAtStart)
    {
        using var rig = PeopleRig.Level(2, 2);
        var node = rig.World.CreateNode("Fan");
        if (turnedAtStart) node.Transform.LocalRotation = Maths.Euler(0, 30, 0);
        var start = node.Transform.LocalRotation;
        var fan = node.AddComponent<RotateObj>();
        fan.v3 = new Vector3(0, 1, 0);
        rig.Step(10);
        var turned = node.Transform.LocalRotation;
        Assert.NotEqual(start, turned);
        node.SetActive(false);
        node.SetActive(true);
        var back = node.Transform.LocalRotation;
        // The absolute value is taken because a quaternion and its negative are the same rotation.
        // The dot product is the cosine of half the angle between them, so 0.9999 allows a
        // difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(turnedAtStart ? start : turned, back)) > 0.9999f);
    }

    [Fact]
    public void The_ring_spins_200_degrees_a_second_and_the_boss_event_plays_its_sound()
    {
        using var rig = PeopleRig.Level(2, 2);
        var ring = rig.World.CreateNode("Ring");
        ring.AddComponent<Aperture>();
        ring.AddComponent<Gou>();
        rig.Step(1);
        var from = ring.Transform.Rotation;
        rig.Step(30);
        // Twice the arc cosine of the dot product gives the angle turned: 30 frames at 60 a second
        // and 200 degrees a second make 100. The clamp keeps a rounding excess above 1 from giving
        // NaN.
        float turned = 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(from, ring.Transform.Rotation)), 0, 1)) * 180 / MathF.PI;
        Assert.InRange(turned, 95, 105);

        var sound = SoundManager.Instance!;
        var boss = sound.soundInfos.First(s => s.id == Enums.SoundId.BossIn).clip;
        ring.AddComponent<AnimEvent>().BossSound();
        Assert.Contains(sound.effectAudios, a => a.IsPlaying && a.Clip == boss);
    }

    [Fact]
    public void A_wanderer_whose_person_is_dead_freezes_in_place()
    {
        using var rig = PeopleRig.Level(2, 2);
        var person = rig.Spawn(Constants.PeopleId.qvz, new Vector3(0, 0, 25), r => r.gunId = 99);
        var node = rig.World.CreateNode("Wanderer");
        node.Transform.Position = new Vector3(0, 0, 40);
        var wanderer = node.AddComponent<Enemy>();
        wanderer.ai = person;
        rig.Step(30);
        // Proves that the wanderer moves while the person lives; without this the freeze check
        // below would pass for one that never moves.
        Assert.NotEqual(new Vector3(0, 0, 40), node.Transform.Position);
        person.die = true;
        var at = node.Transform.Position;
        rig.Step(30);
        Assert.Equal(at, node.Transform.Position);
    }

    [Theory]
    // a fuel drum blinks from the moment it is shown up to level 40, not from 42; a grenade never by itself
    [InlineData(Constants.PeopleId.youtong, 12, true)]
    [InlineData(Constants.PeopleId.youtong, 42, false)]
    [InlineData(Constants.PeopleId.Shouliudan, 12, false)]
    public void Explosive_props_glow_and_blink_by_level_and_kind(Constants.PeopleId kind, int level, bool blinks)
    {
        using var rig = PeopleRig.Level(level, level);
        var prop = rig.Spawn(kind, new Vector3(0, 0, 25));
        var glow = prop.Node.GetComponentInChildren<ChangeColor>()!;
        rig.Step(1);
        Assert.Equal(glow.color, glow.materialList[0].Emission);
        Assert.Equal(blinks, glow.anim[0].IsPlaying(glow.animName));
        // The level and kind only decide whether the blink starts by itself; on request it must
        // play in all three rows.
        glow.PlayAnim();
        Assert.True(glow.anim[0].IsPlaying(glow.animName));
    }

    [Theory]
    // under a parent turned 90 degrees: level 33 swings the door in its parent's axes, every other level in world axes
    [InlineData(33, 90 + 60)]
    [InlineData(12, 60)]
    public void A_door_closes_to_its_rest_angle_when_switched_on_and_eases_open_by_the_level_s_axes(int level, float worldYaw)
    {
        using var rig = PeopleRig.Level(level, level);
        var parent = rig.World.CreateNode("Wall");
        parent.Transform.Rotation = Maths.Euler(0, 90, 0);
        var node = rig.World.CreateNode("Door", parent);
        // The node stays off while the door's fields are set, so that switching it on already
        // finds startQu. The 45 degrees given in between must be overwritten by the rest angle of
        // 20.
        node.SetActive(false);
        var door = node.AddComponent<OpenDoor>();
        door.startQu = Maths.Euler(0, 20, 0);
        door.rotationV3 = new Vector3(0, 60, 0);
        node.Transform.LocalRotation = Maths.Euler(0, 45, 0);
        node.SetActive(true);
        Assert.True(MathF.Abs(Quaternion.Dot(door.startQu, node.Transform.LocalRotation)) > 0.9999f);
        door.lookRotationBool = true;
        rig.Steps(80);
        // Level 33 adds the parent's 90 degrees to the 60 and ends at 150, while level 12 ends at
        // 60 whatever the parent. The limit of 0.999 leaves about 5 degrees for the easing.
        Assert.True(MathF.Abs(Quaternion.Dot(Maths.Euler(0, worldYaw, 0), node.Transform.Rotation)) > 0.999f);
    }

    [Fact]
    public void The_switch_shows_idle_and_only_Show_1_switches_it_on()
    {
        using var rig = PeopleRig.Level(21, 21);
        var sw = rig.Spawn(Constants.PeopleId.kaiguan, new Vector3(0, 1, 25)).Node.GetComponentInChildren<KaiGuan>()!;
        Assert.True(sw.anim!.IsPlaying("kaiguan"));
        Assert.Equal(sw.color[0], sw.material!.Color);
        sw.Show(0);
        Assert.True(sw.anim.IsPlaying("kaiguan"));
        sw.Show(1);
        Assert.True(sw.anim.IsPlaying("kaiguanlv"));
    }
}
