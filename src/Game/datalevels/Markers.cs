using System.Numerics;

namespace Farsight.Game.datalevels;

/// <summary>On a level clip itself: the level's heavy props fall through the actors.</summary>
public sealed class NoShowLevelClip : Behaviour
{
    public bool zhongwu;
}

/// <summary>A marker of one actor in a level clip: its template, its record and its outfit.</summary>
public sealed class NoShowGameItem : Behaviour
{
    public Constants.PeopleId itemId = Constants.PeopleId.qvz;
    public GameItemInfo gameItemInfo = new();
    public CharacterCombineInfo characterCombineInfo = new();
    public int movePointNum;
    public float _x = 2;
}

/// <summary>A marker of one door group in a level clip.</summary>
public sealed class DoorSwitch_NoShow : Behaviour
{
    public DoorSwitchInfo doorSwitchInfo = new();
    public int openDoorCount;
    public Vector3 v3;
}

/// <summary>The level clip a data-driven level needs is not in the content.</summary>
public sealed class LevelClipMissingException : Exception
{
    public LevelClipMissingException(string clipName, string parent) : base(Describe(clipName, parent)) { }

    public static string Describe(string clipName, string parent) => $"level clip {clipName} is missing under {parent}: the level cannot start";
}
