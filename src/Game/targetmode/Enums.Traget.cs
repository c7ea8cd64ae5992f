namespace Farsight.Game;

public static partial class Enums
{
    /// <summary>What a target of the range is: a scored target or an obstacle.</summary>
    public enum TragetType
    {
        Brick = 0,
        Glass = 1,
        Metal = 2,
        Traget_0 = 3,
        Traget_Boss = 4,
        Wood = 5,
    }

    /// <summary>How a target moves.</summary>
    public enum TragetMoveType
    {
        No = 0,
        PointMove = 1,
        CircleMove = 2,
        SuddenlyMove = 3,
        SuddenlyMoreGroup = 4,
    }

    public enum TragetPointMoveType
    {
        PingPong = 0,
        Loop = 1,
    }

    public enum RandomAndOrderly
    {
        RandomType = 0,
        OrderlyType = 1,
    }

    /// <summary>The decoy kinds of a group pop-up; the member name is the decoy template's name.</summary>
    public enum TrageTconfusionBoss
    {
        MoveObjBoss2 = 0,
    }
}
