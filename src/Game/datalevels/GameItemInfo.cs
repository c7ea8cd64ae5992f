using Farsight.Engine.Animation;
using System.Numerics;

namespace Farsight.Game.datalevels;

/// <summary>
/// The authored record of one actor of a data-driven level, set on its marker in the level clip. Times are seconds
/// and speeds tenths of a unit per second as authored; an actor's set-up converts its own clone in place.
/// </summary>
[Serializable]
public sealed class GameItemInfo
{
    public Constants.ItemType itemType = Constants.ItemType.civilian;
    public int showGunId = 99;
    public Constants.AnimNameChinese animName = Constants.AnimNameChinese.Idle1;
    public bool shootingLoop;
    public Transform? moveObj;
    public Transform? movePoint;
    public Transform? outPoint;
    public float startWaiTimeAndMove = -1;
    public Constants.AnimNameChinese startWaitAnimName2 = Constants.AnimNameChinese.Walk_NoGun;
    public bool moveBool;
    public Constants.MoveType moveType = Constants.MoveType.unLoop;
    public bool endPointGameOver;
    public int moveId;
    public float moveSpeed = 5;
    public float[] stopPointTimeList = Array.Empty<float>();
    public Constants.AnimNameChinese[] stopPointAnim = Array.Empty<Constants.AnimNameChinese>();
    public bool killedBool;
    public float stopWaitTimeShooting = -1;
    public Constants.FearAnimName fearAnimName = Constants.FearAnimName.No;
    public ShootingReaction shootingReaction = new();
    public bool showArrow;
    public int shootingNum = 1;
    public bool downBoxSuccess;
    public bool shootingGameOve;
    public ZhungwuInfo zhungwuInfo = new();
    public BlastInfo blastInfo = new();
    public SwitchInfo switchInfo = new();
    public ItemTrigger itemTrigger = new();
    public bool bindingBool;
    public int bindingId;
    public bool objRotate;

    /// <summary>A deep copy: nested records, arrays and lists are new; scene references point at the same objects.</summary>
    public GameItemInfo Clone()
    {
        var c = (GameItemInfo)MemberwiseClone();
        c.stopPointTimeList = (float[])stopPointTimeList.Clone();
        c.stopPointAnim = (Constants.AnimNameChinese[])stopPointAnim.Clone();
        c.shootingReaction = shootingReaction.Copy();
        c.zhungwuInfo = zhungwuInfo.Copy();
        c.blastInfo = blastInfo.Copy();
        c.switchInfo = switchInfo.Copy();
        c.itemTrigger = itemTrigger.Copy();
        return c;
    }
}

/// <summary>How an actor answers shots: death state, flight, misses and hits.</summary>
[Serializable]
public sealed class ShootingReaction
{
    public Constants.DieAnimName dieAnimName = Constants.DieAnimName.Die;
    public bool ranAwayBool;
    public bool ranAwayPath;
    public float ranAwaySpeed = 10;
    public Constants.RanAwayAnimName ranAwayAnimName = Constants.RanAwayAnimName.Run_NoGun;
    public bool fettersBool;
    public bool peopleDieRanAway;
    public Constants.ShootingMissType shootingMissType = Constants.ShootingMissType.No;
    public float fearTime;
    public Constants.FearAnimName fearAnimName = Constants.FearAnimName.No;
    public float puzzlingTime = 4;
    public Constants.PuzzlingAnimName puzzlingAnimName = Constants.PuzzlingAnimName.zhangwang2_1;
    public bool carRanAwayBool;
    public bool endPointGameOver;
    public Constants.TargetReactiveType targetReactiveType = Constants.TargetReactiveType.No;
    public Constants.FightBackAnimName fightBackAnimName = Constants.FightBackAnimName.pistol_kaiqiang_2;
    public float fightBackTime = 10;
    public Constants.HurtWaitAnim hurtWaitAnim = Constants.HurtWaitAnim.zhangwang2_1;
    public float hurtWaitTime = 3;

    public ShootingReaction Copy() => (ShootingReaction)MemberwiseClone();
}

/// <summary>The heavy objects an actor carries: pose sources on a record, the actor's own objects on its template.</summary>
[Serializable]
public sealed class ZhungwuInfo
{
    public List<Transform> zhungwuObjList = new();
    public List<Transform> zhungwuObjListRig = new();
    public Constants.ShowZhongwuId showZhongwuId = Constants.ShowZhongwuId.zhongwu;
    public Transform? gangsi;

    public ZhungwuInfo Copy()
    {
        var c = (ZhungwuInfo)MemberwiseClone();
        c.zhungwuObjList = new List<Transform>(zhungwuObjList);
        c.zhungwuObjListRig = new List<Transform>(zhungwuObjListRig);
        return c;
    }
}

[Serializable]
public sealed class BlastInfo
{
    public Transform? RangeObj;
    /// <summary>Blast radius around the exploding actor's pose source.</summary>
    public float RangeNum = 2;

    public BlastInfo Copy() => (BlastInfo)MemberwiseClone();
}

[Serializable]
public sealed class SwitchInfo
{
    public Constants.SwitchEvent switchEvent = Constants.SwitchEvent.No;
    public List<Transform> openDoor = new();
    public List<Vector3> angleV3 = new();

    public SwitchInfo Copy()
    {
        var c = (SwitchInfo)MemberwiseClone();
        c.openDoor = new List<Transform>(openDoor);
        c.angleV3 = new List<Vector3>(angleV3);
        return c;
    }
}

/// <summary>What an actor does when a shot hits a prop.</summary>
[Serializable]
public sealed class ItemTrigger
{
    public Constants.ItemTriggerType itemTriggerType = Constants.ItemTriggerType.No;
    public Constants.ItemTriggerAnim ItemTriggerAnim = Constants.ItemTriggerAnim.Run_NoGun;
    public Transform? gatherPoint;
    public float gatherSpeed = 10;
    public Constants.AnimNameChinese animName = Constants.AnimNameChinese.Idle1;
    public YouTongBlast youTongBlast = new();

    public ItemTrigger Copy()
    {
        var c = (ItemTrigger)MemberwiseClone();
        c.youTongBlast = youTongBlast.Copy();
        return c;
    }
}

/// <summary>A fuel drum caught in another blast explodes in turn after its wait.</summary>
[Serializable]
public sealed class YouTongBlast
{
    public bool successiveBool;
    public float waitTimeBlast;

    public YouTongBlast Copy() => (YouTongBlast)MemberwiseClone();
}

/// <summary>One escape point of an actor: its child index and its distance when the list was built.</summary>
public sealed class OutPointInfo : IComparable<OutPointInfo>
{
    public int index;
    public float des;

    /// <summary>The difference truncated to whole units, so points less than a unit apart compare equal.</summary>
    public int CompareTo(OutPointInfo? other) => other == null ? 1 : (int)(des - other.des);
}

/// <summary>The actor template's aim and look-at solvers; used only when both are there.</summary>
[Serializable]
public sealed class AimIkInFo
{
    public AimSolver? aimIk;
    public LookAtSolver? lookAtIK;
}
