using System.Numerics;
using Farsight.Game.people;

namespace Farsight.Game.Tests.level.start;

public sealed class RocketBlastTests
{
    [Fact]
    public void A_blast_kills_living_targets_within_four_units_and_spares_the_rest()
    {
        using var f = new LevelFixture();
        f.StartThroughBriefing(2);
        var people = f.Pool.peopleItemList.Select(u => u.GetComponent<Ai>()!).ToList();
        var robber = people[0];
        var hostage = people[1];
        var at = robber.peopleInfo.moveObj!.Position;
        var info = f.Info;
        int kills = info.killPeopleNum;
        // just out of reach: nothing happens
        f.Pool.RocketBlastTested(at + new Vector3(4.01f, 0, 0));
        Assert.False(robber.die);
        // in the target mode a blast changes nothing at all
        DatasInfo.instance!.gameType = Enums.GameType.game2;
        f.Pool.RocketBlastTested(at);
        Assert.False(robber.die);
        DatasInfo.instance.gameType = Enums.GameType.game1;
        // exactly at the radius the target dies and counts one kill; the civilian beside it is spared
        f.Pool.RocketBlastTested(at + new Vector3(4f, 0, 0));
        Assert.True(robber.die);
        Assert.Equal(0f, robber.theRestVlumeNum);
        Assert.False(hostage.die);
        Assert.Equal(kills + 1, info.killPeopleNum);
        // a dead target is not counted twice
        f.Pool.RocketBlastTested(at);
        Assert.Equal(kills + 1, info.killPeopleNum);
    }
}
