/*
 * Checks how the effects pool creates, expires and takes back effects. CreateItem chooses scale,
 * parent and rotation from the effect index, the current content level and the kind of thing hit,
 * and adds the effect to itemList. An effect leaves that list when its frames run out or when
 * RestoreAll clears the pool.
 */
using System.Numerics;

namespace Farsight.Game.Tests.level.start;

public sealed class EffectsPoolTests
{
    static readonly Quaternion Tilt = Maths.Euler(10, 20, 0);

    [Theory]
    [InlineData(0, 300)]
    [InlineData(7, 300)]
    [InlineData(29, 300)]
    [InlineData(15, 60)]
    [InlineData(16, 60)]
    [InlineData(17, 180)]
    [InlineData(30, 240)]
    public void An_effect_expires_after_the_frames_of_its_index(int index, int frames)
    {
        using var f = new LevelFixture();
        var pool = EffectsPool.instance!;
        var fx = pool.CreateItem(index, new Vector3(1, 2, 3), Tilt, null, Constants.PeopleId.kvx);
        var item = fx.GetComponent<EffectsItem>()!;
        // Stopping one frame early pins the exact lifetime: index 17 is still listed after 179
        // frames and gone after 180.
        f.Game.Step(frames - 1);
        Assert.Contains(item, pool.itemList);
        f.Game.Step(1);
        Assert.DoesNotContain(item, pool.itemList);
        Assert.False(fx.ActiveInHierarchy);
    }

    [Fact]
    public void Frames_count_whatever_the_time_scale_and_lasting_effects_wait_for_the_reset()
    {
        using var f = new LevelFixture();
        var pool = EffectsPool.instance!;
        // At this scale 300 frames are worth only 15 frames of game time, so an expiry measured in
        // game time would leave the hit effect in the list.
        f.World.Clock.TimeScale = 0.05f;
        var hit = pool.CreateItem(0, Vector3.Zero, Tilt, null, Constants.PeopleId.kvx).GetComponent<EffectsItem>()!;
        var blast = pool.CreateItem(2, Vector3.Zero, Tilt, null, Constants.PeopleId.kvx).GetComponent<EffectsItem>()!;
        f.Game.Step(300);
        Assert.DoesNotContain(hit, pool.itemList);
        f.World.Clock.TimeScale = 1f;
        f.Game.Step(700);
        // The blast, index 2, is still listed after 1000 frames in all, so only the reset takes it
        // back.
        Assert.Equal(new[] { blast }, pool.itemList);
        // an expired effect is not handed back a second time
        pool.RestoreAll();
        Assert.Empty(pool.itemList);
        Assert.False(blast.Node.ActiveInHierarchy);
        Assert.False(hit.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Scale_and_orientation_rules_by_index_and_content_level()
    {
        using var f = new LevelFixture();
        var pool = EffectsPool.instance!;
        var ui = f.Ui;
        // The content level is set before the effect is made, because CreateItem applies the
        // level's rules at creation.
        Node Make(int level, int index, Constants.PeopleId kind = Constants.PeopleId.kvx)
        {
            ui.levelId = level;
            return pool.CreateItem(index, new Vector3(5, 1, 5), Tilt, null, kind);
        }
        Assert.Equal(new Vector3(2), Make(2, 10).Transform.LocalScale);
        Assert.Equal(new Vector3(0.2f), Make(2, 5).Transform.LocalScale);
        Assert.Equal(new Vector3(0.3f), Make(2, 9).Transform.LocalScale);
        // on level 14 every effect is small, index 10 too; so is any effect on the ygbh prop
        Assert.Equal(new Vector3(0.1f), Make(14, 10).Transform.LocalScale);
        Assert.Equal(new Vector3(0.1f), Make(2, 1, Constants.PeopleId.ygbh).Transform.LocalScale);
        var given = Make(2, 3);
        // The dot product of two unit quaternions nears 1 when they are the same rotation; 0.9999
        // allows about 1.6 degrees of rounding.
        Assert.True(Quaternion.Dot(Tilt, given.Transform.Rotation) > 0.9999f);
        Assert.Equal(new Vector3(5, 1, 5), given.Transform.Position);
        // sparks hang under the story camera, except on the levels that turn every effect down
        var spark = Make(2, 6);
        Assert.Same(pool.camerObj!.Node, spark.Parent);
        var down = Make(35, 6);
        // On level 35 the same index stays off the camera and is turned to -90 degrees about X,
        // whatever rotation was passed in.
        Assert.NotSame(pool.camerObj!.Node, down.Parent);
        Assert.True(Quaternion.Dot(Maths.Euler(-90, 0, 0), down.Transform.Rotation) > 0.9999f);
        // the dropped briefcase of level 10 lands at its fixed place
        Assert.Equal(new Vector3(-52.026f, -27f, 0.17f), Make(10, 4).Transform.LocalPosition);
        // the level pool reset takes the spark back from under the camera
        pool.RestoreAll();
        Assert.False(spark.ActiveInHierarchy);
        // The spark must leave the camera as well as switch off, or the pooled node would go on
        // following the view.
        Assert.NotSame(pool.camerObj!.Node, spark.Parent);
    }
}
