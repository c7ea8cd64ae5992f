using System.Numerics;

namespace Farsight.Game.targetmode;

/// <summary>A point target's stops, speeds and stop times, each a text of numbers joined by "-".</summary>
[Serializable]
public sealed class PointMoveInfo
{
    public Enums.TragetPointMoveType tragetPointMoveType = Enums.TragetPointMoveType.PingPong;
    /// <summary>Children of the target's point list, in travel order.</summary>
    public string pointMoveOrder = "0-1";
    /// <summary>Units per second towards each stop.</summary>
    public string pointMoveSpeed = "1.0-1.0";
    /// <summary>Seconds spent at each stop.</summary>
    public string pointStopTime = "0-0";
}

/// <summary>A circling target: a closed path of local positions and check points that may stop it.</summary>
[Serializable]
public sealed class CircleMoveInfo
{
    public List<Vector3> vecList = new();
    public List<Vector3> vecList2 = new();
    public float circleSpee = 2f;
    /// <summary>Check point numbers that stop the target: number k stops it on arriving at check point k − 1.</summary>
    public string circleStopId = "";
    public string circleStopTime = "";
    // editor aids for drawing the path; never read in play
    public int startPoint;
    public bool clockwiseBool = true;
    public float m_H = 3f;
    public float m_W = 3f;
    public Color circularColor1 = new(0f, 1f, 0f, 1f);
    public Color circularColor2 = new(1f, 0.9f, 0f, 1f);
}

/// <summary>A target that pops up at points, shown and hidden for authored seconds.</summary>
[Serializable]
public sealed class SuddenlyMoveInfo
{
    public Enums.RandomAndOrderly randomAndOrderly = Enums.RandomAndOrderly.RandomType;
    public string suddenlyStopTmie = "1-1.5";
    public string suddenlyHiddenTmie = "1-1.5";
    public string suddenlyOrderlyID = "";
}

/// <summary>A boss shown as several copies on one group of spots at a time, with decoys on the free spots.</summary>
[Serializable]
public sealed class SuddenlyMoreGroupInfo
{
    public Enums.TrageTconfusionBoss trageTconfusionBoss = Enums.TrageTconfusionBoss.MoveObjBoss2;
    public Enums.RandomAndOrderly randomAndOrderly = Enums.RandomAndOrderly.RandomType;
    /// <summary>Boss copies shown at once; lowered at start to what the smallest group holds.</summary>
    public int bossNum = 1;
    /// <summary>The groups: objects whose children are the spots.</summary>
    public List<Node> moreGroupList = new();
    public string moveGroupId = "0-1";
    public string moveGrountStopTime = "1-1.5";
    public string moveGrountHiddenTmie = "1-1.5";
}

/// <summary>The spot positions of one group, taken at start.</summary>
[Serializable]
public sealed class GrountPointV3
{
    public List<Vector3> grountPointV3 = new();
}

/// <summary>Reads the motion texts: numbers joined by "-", seconds turned into frames at 60 a second.</summary>
public static class MotionText
{
    /// <summary>Every entry, empty ones included (an entry that does not parse is logged and read as 0).</summary>
    public static List<float> Numbers(string? text, bool keepEmpty, string where)
    {
        var list = new List<float>();
        if (string.IsNullOrEmpty(text)) return list;
        foreach (var part in text.Split('-'))
        {
            if (part.Length == 0 && !keepEmpty) continue;
            if (float.TryParse(part, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v))
                list.Add(v);
            else
            {
                Log.Error($"{where}: '{text}' has an entry that is not a number");
                list.Add(0f);
            }
        }
        return list;
    }

    /// <summary>Seconds to frames, cut toward zero.</summary>
    public static List<int> Frames(string? text, bool keepEmpty, string where)
    {
        var secs = Numbers(text, keepEmpty, where);
        var list = new List<int>(secs.Count);
        foreach (var s in secs) list.Add((int)(s * 60f));
        return list;
    }

    public static List<int> Ints(string? text, bool keepEmpty, string where)
    {
        var nums = Numbers(text, keepEmpty, where);
        var list = new List<int>(nums.Count);
        foreach (var n in nums) list.Add((int)n);
        return list;
    }
}
