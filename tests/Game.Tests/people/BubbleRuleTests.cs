using System.Numerics;
using Farsight.Game.people;

namespace Farsight.Game.Tests.people;

/// <summary>The level rules that close the oldest emote bubble do it through the bubble's hide clip.</summary>
public class BubbleRuleTests
{
    [Theory]
    // level 21: a bzp's death closes it
    [InlineData(21)]
    // level 33: an armed person's draw closes it
    [InlineData(33)]
    public void The_first_bubble_plays_its_hide_clip_and_leaves_the_list(int level)
    {
        using var rig = PeopleRig.Level(level, level);
        var pool = UIPool.instance!;
        var anchor = rig.World.CreateNode("Anchor");
        // a dot stays up by itself until something closes it
        var first = pool.CreateItemBiaoQing(3, anchor, 1, true, false).GetComponent<UIItem>()!;
        var second = pool.CreateItemBiaoQing(3, anchor, 1, true, false).GetComponent<UIItem>()!;
        rig.Step(30);

        if (level == 21)
            rig.Spawn(Constants.PeopleId.bzp, new Vector3(0, 0, 20), r => r.gunId = 99).Die(false, false);
        else
        {
            var armed = rig.Spawn(Constants.PeopleId.kvx, new Vector3(0, 0, 20), r => { r.gunId = 1; r.shooting = true; });
            rig.StepsUntil(() => armed.baqiangBool, 200);
        }
        Assert.True(first.anim!.IsPlaying("BiaoQingHide"));
        rig.Game.StepUntil(() => !first.Node.ActiveInHierarchy, 120);
        // the person may have shown a bubble of its own meanwhile
        Assert.DoesNotContain(first, pool.uiDelItemList);
        Assert.Same(second, pool.uiDelItemList[0]);
        Assert.True(second.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Level_21_the_landladys_scolding_clip_raises_a_bubble_over_her_through_its_event()
    {
        using var rig = PeopleRig.Level(21, 21);
        var pool = UIPool.instance!;
        var landlady = rig.Spawn(Constants.PeopleId.bzp, new Vector3(0, 0, 20), r =>
        {
            r.gunId = 99;
            r.animName = Constants.AnimName.Anger;
        });
        // her set-up dot first, then the clip's talk bubble, which closes itself after showing
        Assert.Single(pool.uiDelItemList);
        rig.StepsUntil(() => pool.uiDelItemList.Count == 2, 60);
        Assert.Equal("Anger", landlady.CurrentClip);
    }
}
