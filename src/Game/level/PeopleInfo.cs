namespace Farsight.Game.level;

/// <summary>
/// The authored record of one person of a classic level: role, route, gun, shooting, protection, flight, props
/// and timings. Spawn markers and units each hold one; the spawn copies the marker's onto the unit. Step counts
/// are compared with counters the people raise once per physics step.
/// </summary>
[Serializable]
public class PeopleInfo
{
    public Constants.PeopleType peopleType = Constants.PeopleType.civilian;
    public Constants.AnimName animName = Constants.AnimName.Idle1;
    public Transform? moveObj;
    public List<Transform> zhungwuObjList = new();
    public List<Transform> zhungwuObjListRig = new();
    public bool moveBool;
    public int moveId;
    public int waitTime;
    public bool pingpong;
    public Transform? movePoint;
    public float moveSpeed = 0.5f;
    public float wheelSpeed = 5f;
    /// <summary>Child of <see cref="gunPoint"/> shown as the gun; 99 = none.</summary>
    public int gunId;
    public Transform? gunPoint;
    public float baqiangTime = 60f;
    public bool shooting;
    public bool protectedBool;
    public bool addProtectedBool = true;
    public Node? qiiangkouguang;
    public bool turnAroundBool;
    public int waitTimeShooting;
    public bool backOff;
    public bool baqiangShooting = true;
    public bool runOut;
    public bool runEndFaile;
    public bool createBool;
    public PeopleInfo2? PeopleInfo2;
    public Transform? createObj;
    public bool moveMorePoint;
    /// <summary>Steps after which <see cref="waitTimeAnimName"/> plays once; -1 = never.</summary>
    public float waitTimeAnim = -1f;
    public Constants.AnimName waitTimeAnimName = Constants.AnimName.Idle1;
    public List<Node> gongwenbaoList = new();
    public bool gwbShowBool;
    public Constants.GongWenBaoId gongwenbaoId = Constants.GongWenBaoId.left;
    public bool downGongWenBao;
    public bool pickUpGongWenBao;
    public bool kvxFlowerBool;
    public float waitTimeAndMove;
    public float waitTimeUseGravity;
    public bool showBombObjBool;
    public Node? bombObj;
    public bool tuiAnimBool;
    public float waitTimeTuiNum;
    public bool rotateBool;
    public Transform? blast;
    public int youtongKill;
    public bool fanying = true;
    public bool biaoqingBool;
    public int qqBiaoQingId;
    public bool jiantouBool;
    public bool pingpongStop;
    public int pingpongStopTime;
    public Transform? outPoint;
    public Transform? outPoint2;
    public Transform? outPoint3;
    public int outPointId = 1;
    public bool changeColorBool;
    public int boxChangeColoTime = -1;
    public bool yanBool = true;
    public bool yanShouBool;
    public Constants.ShowZhongwuId showZhongwuId = Constants.ShowZhongwuId.zhongwu;
    public Transform? gangsi;
    public Transform? chazi;
    public int timeGetoffcar = -1;
}

/// <summary>A person's record plus the template of the person that follows it when it dies.</summary>
[Serializable]
public class PeopleInfo2 : PeopleInfo
{
    public Constants.PeopleId peopleId = Constants.PeopleId.qvz;
}
