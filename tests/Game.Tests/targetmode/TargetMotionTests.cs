/*
 * Checks how shooting targets move: along listed points, round a circle, popping up at points, and
 * popping up as boss copies among decoys, plus the reading of the dash-separated texts that hold
 * their times. A test builds a target inside a group, fills the info object for its kind of
 * motion, and only then shows the group, because the start position is taken at that moment. From
 * there the fixture steps the world frame by frame, 60 frames to a second, and the test compares
 * positions or shown states. Tests that move a target build their own fixture, so no motion state
 * passes between them.
 */
using System.Numerics;
using Farsight.Game.targetmode;

namespace Farsight.Game.Tests.targetmode;

public class TargetMotionTests
{
    // an obstacle target (no hit points to look up) with a point list of children at x = 0, 2, 4, ...
    static (RangeFixture f, TragetItem t) Mover(Enums.TragetMoveType kind, int points, bool content = false)
    {
        var f = new RangeFixture(content: content);
        var group = f.Normal.GetChild(0);
        var t = f.Target(group, Vector3.Zero, Enums.TragetType.Glass, "Glass");
        t.moveBool = true;
        t.tragetMoveType = kind;
        t.pointList = f.World.CreateNode("Points", t.Node);
        // Height grows as 1 + i * i, so three points lie at (0, 1), (2, 2) and (4, 5), far enough
        // apart that PointAt cannot mistake one for another.
        for (int i = 0; i < points; i++) f.World.CreateNode("P" + i, t.pointList).Transform.LocalPosition = new Vector3(2 * i, 1 + i * i, 0);
        return (f, t);
    }

    static int PointAt(TragetItem t)
    {
        // Needs moveObj, so call it only once the group is shown. It gives -1 while the target is
        // between points.
        for (int i = 0; i < t.pointList!.ChildCount; i++)
            if (Vector3.Distance(t.pointList.GetChild(i).Transform.Position, t.moveObj!.Transform.Position) < 0.02f) return i;
        return -1;
    }

    // the points a target stands on, in order, over some frames (a point counted again only after leaving it)
    static List<int> Visits(RangeFixture f, TragetItem t, int frames, bool shownOnly = false)
    {
        var seen = new List<int>();
        int last = -2;
        for (int i = 0; i < frames; i++)
        {
            f.Steps(1);
            // A hidden target counts as standing nowhere, so coming back at the same point is a
            // new visit. Without that, a target with one point would be counted once only.
            int p = shownOnly && !t.moveObj!.ActiveSelf ? -1 : PointAt(t);
            if (p != last && p >= 0) seen.Add(p);
            last = p;
        }
        return seen;
    }

    [Theory]
    [InlineData(Enums.TragetPointMoveType.PingPong, new[] { 2, 0, 1, 0, 2, 0, 1 })]
    [InlineData(Enums.TragetPointMoveType.Loop, new[] { 2, 0, 1, 2, 0, 1, 2 })]
    public void A_point_target_travels_its_order(Enums.TragetPointMoveType kind, int[] stops)
    {
        var (f, t) = Mover(Enums.TragetMoveType.PointMove, 3);
        // Texts are matched by position. The order 2-0-1 turns back at its ends for PingPong (2,
        // 0, 1, 0, 2) and starts over for Loop (2, 0, 1, 2).
        t.pointMoveInfo = new PointMoveInfo { tragetPointMoveType = kind, pointMoveOrder = "2-0-1", pointMoveSpeed = "20-20-20", pointStopTime = "0.1-0.1-0.1" };
        f.Normal.GetChild(0).SetActive(true);
        Assert.Equal(2, PointAt(t));
        // 240 frames may hold more visits than expected, so the extra ones are cut off; too few
        // still fail, as the sequences then differ in length.
        Assert.Equal(stops, Visits(f, t, 240).Take(stops.Length));
    }

    /// <summary>
    /// At 60 frames a second 1.25 gives 75, and 0.01 gives 0.6, which is cut to 0 and not rounded
    /// up to 1.
    /// </summary>
    [Theory]
    [InlineData("0.5-1.25", true, new[] { 30, 75 })]
    [InlineData("0.01", true, new[] { 0 })]
    [InlineData("1--2", true, new[] { 60, 0, 120 })]  // the point lists keep an empty entry (read as 0)
    [InlineData("1--2", false, new[] { 60, 120 })]    // the other lists skip it
    [InlineData("", false, new int[0])]
    public void Motion_texts_read_seconds_as_frames_cut_toward_zero(string text, bool keepEmpty, int[] frames)
        => Assert.Equal(frames, MotionText.Frames(text, keepEmpty, "test"));

    [Fact]
    public void A_circle_target_stops_at_the_check_point_before_its_stop_id()
    {
        var (f, t) = Mover(Enums.TragetMoveType.CircleMove, 0);
        var square = new List<Vector3> { new(0, 1, 0), new(2, 1, 0), new(2, 3, 0), new(0, 3, 0) };
        // Stop id 3 is expected to halt the target at square[2], which is (2, 3, 0). vecList2 gets
        // its own list, so a change to one leaves the other alone.
        t.circleMoveInfo = new CircleMoveInfo { vecList = square, vecList2 = new(square), circleSpee = 4, circleStopId = "3", circleStopTime = "0.5" };
        f.Normal.GetChild(0).SetActive(true);
        int frames = 0;
        // The limit of 300 frames makes a target that never stops fail the next assert instead of
        // hanging the run.
        while (!t.timeGo && frames < 300) { f.Steps(1); frames++; }
        Assert.True(t.timeGo);
        Assert.True(Vector3.Distance(square[2], t.moveObj!.Transform.LocalPosition) < 0.1f);
        var at = t.moveObj.Transform.LocalPosition;
        // A stop of 0.5 is 30 frames: after 29 it must still stand there, and after 31 it must
        // have left.
        f.Steps(29);
        Assert.Equal(at, t.moveObj.Transform.LocalPosition);
        f.Steps(2);
        Assert.NotEqual(at, t.moveObj.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void A_random_pop_up_never_comes_back_where_it_just_was_unless_it_has_one_point(int points)
    {
        var (f, t) = Mover(Enums.TragetMoveType.SuddenlyMove, points);
        // One time is given per point, so three points get 0.1-0.1-0.1.
        string times = string.Join("-", Enumerable.Repeat("0.1", points));
        t.suddenlyMoveInfo = new SuddenlyMoveInfo { suddenlyStopTmie = times, suddenlyHiddenTmie = times };
        f.Normal.GetChild(0).SetActive(true);
        var shown = Visits(f, t, 600, shownOnly: true);
        // A showing and a gap take about 6 frames each, so 600 frames hold near 50 visits. The
        // floor of 20 keeps the loop below from passing on an almost empty list.
        Assert.True(shown.Count > 20);
        for (int i = 1; i < shown.Count; i++)
            if (points > 1) Assert.NotEqual(shown[i - 1], shown[i]);
            else Assert.Equal(0, shown[i]);
    }

    [Fact]
    public void An_ordered_pop_up_follows_its_order_with_hidden_gaps()
    {
        var (f, t) = Mover(Enums.TragetMoveType.SuddenlyMove, 3);
        t.suddenlyMoveInfo = new SuddenlyMoveInfo { randomAndOrderly = Enums.RandomAndOrderly.OrderlyType, suddenlyOrderlyID = "1-2-0",
                                                    suddenlyStopTmie = "0.1-0.1-0.1", suddenlyHiddenTmie = "0.2-0.2-0.2" };
        f.Normal.GetChild(0).SetActive(true);
        Assert.Equal(1, PointAt(t));
        // The first showing lasts 0.1, or 6 frames, and the gap after it 0.2, or 12 frames.
        f.Steps(6);
        Assert.False(t.moveObj!.ActiveSelf);
        f.Steps(12);
        Assert.True(t.moveObj.ActiveSelf);
        Assert.Equal(2, PointAt(t));
    }

    /// <summary>
    /// The smallest group limits the copies: 3 bosses asked for with groups of 2 and 3 spots give
    /// 2. The decoys match the largest group, 3 and 6 here.
    /// </summary>
    [Theory]
    // boss count, spots per group -> copies, decoys, decoys shown on the current group
    [InlineData(3, new[] { 2, 3 }, 2, 3)]
    [InlineData(2, new[] { 4, 6 }, 2, 6)]
    public void A_group_pop_up_shows_its_boss_copies_among_decoys(int bossNum, int[] spots, int copies, int decoys)
    {
        var f = new RangeFixture(content: true);
        var group = f.Normal.GetChild(1);
        var t = f.Target(group, Vector3.Zero, Enums.TragetType.Traget_Boss);
        t.moveBool = true;
        t.tragetMoveType = Enums.TragetMoveType.SuddenlyMoreGroup;
        t.pointList = f.World.CreateNode("Points", t.Node);
        f.World.CreateNode("P0", t.pointList);
        var groups = new List<Node>();
        for (int g = 0; g < spots.Length; g++)
        {
            var gn = f.World.CreateNode("Group" + g, t.Node);
            for (int i = 0; i < spots[g]; i++) f.World.CreateNode("S" + i, gn).Transform.LocalPosition = new Vector3(i * 1.5f, 1, g * 3);
            groups.Add(gn);
        }
        t.suddenlyMoreGroupInfo = new SuddenlyMoreGroupInfo { bossNum = bossNum, moreGroupList = groups, moveGroupId = "0-1",
                                                              moveGrountStopTime = "0.2-0.2", moveGrountHiddenTmie = "0.1-0.1" };
        f.Data.game2LevelId = 2;
        f.Level.ShowLevel(2, false);
        foreach (var line in f.World.Log.Lines) Assert.True(!line.Contains("OnEnable"), line);
        // The lowered count is written back into the info object, and the level's tragetSuccNum
        // must agree with it.
        Assert.Equal(copies, t.suddenlyMoreGroupInfo.bossNum);
        Assert.Equal(copies, f.Level.tragetSuccNum);
        Assert.Equal(copies, t.bossList.Count);
        Assert.Equal(decoys, t.moveBoss2.Count);
        int spotsHere = groups[t.groupID].ChildCount;
        // Copies take spots first and decoys fill the rest: a group of 4 with 2 copies shows 2
        // decoys, a group of 2 shows none.
        Assert.Equal(spotsHere - copies, t.moveBoss2.Count(d => d.ActiveSelf));
        // the copies stand on distinct spots of the current group
        Assert.Equal(copies, t.bossList.Select(b => b.Transform.Position).Distinct().Count());
        f.Steps(12);
        Assert.All(t.bossList, b => Assert.False(b.ActiveSelf));
        // The gap of 0.1 is 6 frames; the seventh leaves room for the showing to begin.
        f.Steps(7);
        Assert.All(t.bossList, b => Assert.True(b.ActiveSelf));
        // a new showing of the group starts afresh
        group.SetActive(false);
        group.SetActive(true);
        f.Steps(1);
        // Clones left from the first showing would raise this count, so it proves they were
        // destroyed and not merely hidden.
        Assert.Equal(copies - 1, t.moveBoss3.Count(c => !c.IsDestroyed));
    }

    [Fact]
    public void Motion_stands_still_while_the_game_is_paused_or_slowed()
    {
        var (f, t) = Mover(Enums.TragetMoveType.PointMove, 2);
        t.pointMoveInfo = new PointMoveInfo { pointMoveOrder = "0-1", pointMoveSpeed = "1-1", pointStopTime = "0-0" };
        f.Normal.GetChild(0).SetActive(true);
        f.Steps(30);
        var at = t.moveObj!.Transform.Position;
        // Shows that the target had really set off; otherwise standing still later would prove
        // nothing.
        Assert.NotEqual(t.pointList!.GetChild(0).Transform.Position, at);
        f.World.Clock.TimeScale = 0.2f;
        // At a time scale of 0.2 the target must not move at all, rather than move at a fifth of
        // its speed.
        f.Steps(30);
        Assert.Equal(at, t.moveObj.Transform.Position);
    }
}
