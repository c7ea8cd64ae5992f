/*
 * Checks two rules of the level records: what GameItemInfo.Clone shares with its source and what
 * it copies, and how OutPointInfo sorts. The clone test fills a record with transforms, clones it,
 * then changes the clone and reads the source again.
 */
using Farsight.Game.datalevels;
namespace Farsight.Game.Tests.datalevels;

public class RecordTests
{
    [Fact]
    public void A_clone_is_a_deep_copy_that_keeps_scene_references()
    {
        var world = QuietWorld.WithContent();
        Transform T(string n) => world.CreateNode(n).Transform;
        var record = new GameItemInfo { movePoint = T("Route"), outPoint = T("Out"), stopPointTimeList = new[] { 0f, 2f } };
        record.itemTrigger.gatherPoint = T("Gather");
        record.switchInfo.openDoor.Add(T("Door"));
        record.zhungwuInfo.zhungwuObjList.Add(T("Load"));

        var clone = record.Clone();
        Assert.Same(record.movePoint, clone.movePoint);
        Assert.Same(record.outPoint, clone.outPoint);
        Assert.Same(record.itemTrigger.gatherPoint, clone.itemTrigger.gatherPoint);
        Assert.Same(record.switchInfo.openDoor[0], clone.switchInfo.openDoor[0]);
        Assert.Same(record.zhungwuInfo.zhungwuObjList[0], clone.zhungwuInfo.zhungwuObjList[0]);
        // nested records, arrays and lists are the clone's own
        clone.stopPointTimeList[1] = 9;
        // The source never sets this value, so the 10 read back below is the record's own default,
        // untouched by the clone.
        clone.shootingReaction.ranAwaySpeed = 1;
        clone.itemTrigger.youTongBlast.waitTimeBlast = 7;
        clone.switchInfo.openDoor.Clear();
        Assert.Equal(2f, record.stopPointTimeList[1]);
        Assert.Equal(10f, record.shootingReaction.ranAwaySpeed);
        Assert.Equal(0f, record.itemTrigger.youTongBlast.waitTimeBlast);
        Assert.Single(record.switchInfo.openDoor);
    }

    [Theory]
    [InlineData(3.2f, 3.9f, 0)]
    [InlineData(3.9f, 3.2f, 0)]
    [InlineData(5.0f, 3.9f, 1)]
    [InlineData(3.2f, 4.5f, -1)]
    [InlineData(2.0f, 3.9f, -1)]
    public void Escape_points_compare_by_their_distance_truncated_to_whole_units(float a, float b, int expected)
    {
        var p = new OutPointInfo { des = a };
        // Only the sign matters to a sort. 3.2 and 3.9 both truncate to 3 and tie, while 5.0
        // against 3.9 compares 5 with 3 and gives 1.
        Assert.Equal(expected, Math.Sign(p.CompareTo(new OutPointInfo { des = b })));
        // A null sorts before any point.
        Assert.Equal(1, p.CompareTo(null));
    }
}
