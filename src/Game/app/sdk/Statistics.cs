using System.Collections;
using System.Globalization;

namespace Farsight.Game.app;

/// <summary>
/// The usage events that need more than one fixed call: three once-only funnels remembered in the saved data,
/// three target-mode events built from the police rank and stage, and thirty empty defeat hooks. Every event goes
/// out as <see cref="SDKControl.DoStatistics"/>.
/// </summary>
public sealed class Statistics : Behaviour
{
    /// <summary>The current world's statistics component, set when it is created.</summary>
    public static Statistics? instance
    {
        get => World.CurrentOrNull?.Get<Statistics>();
        private set => World.Current.Set(value);
    }

    public PlotStatConfig? plotStatData;
    public TragetStatConfig? tragetStatData;
    [NonSerialized] public int statisticsID = 101;
    [NonSerialized] public string key_NoBullet = "T1_NB";
    [NonSerialized] public string value_NoBullet = "Lv1_节点1_子弹耗尽";
    [NonSerialized] public string key_NoGun = "T1IG";
    [NonSerialized] public string value_NoGun = "Lv1_节点1_等级不匹配";
    [NonSerialized] public string key_Exit = "T1_OUT";
    [NonSerialized] public string value_Exit = "Lv1_节点1_退出";
    [NonSerialized] public int index;

    AppData? _thisAppdata;
    SDKControl? _thisSDKControl;

    public AppData thisAppdata => _thisAppdata ??= AppData.Instance;
    public SDKControl? thisSDKControl => _thisSDKControl ??= SDKControl.Instance;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The route funnel: once per id for the data set, sent as (147, "Route1", value); the key is not sent.</summary>
    public static void OtherStatDic(int _id, string _key, string _value)
    {
        var sent = AppData.Instance.otherStatDic;
        var id = (Constants.OtherStatDic)_id;
        if (sent.Contains(id)) return;
        sent.Add(id);
        SDKControl.Instance?.DoStatistics(147, "Route1", _value);
    }

    /// <summary>The story funnel: once per id, with the text of its PlotStatConfig row.</summary>
    public void PlotStatDic(int _id)
        => SendOnce(thisAppdata.plotStatDic, (Constants.PlotStatDic)_id, plotStatData?.GetPlotStatInfo(_id)?.value, "PlotStatConfig", _id);

    /// <summary>The target-mode funnel: once per id, with the text of its TragetStatConfig row.</summary>
    public void TragetStatDic(int _id)
        => SendOnce(thisAppdata.tragetStatDic, (Constants.TragetStatDic)_id, tragetStatData?.GetTragetStatInfo(_id)?.value, "TragetStatConfig", _id);

    // a funnel step is remembered only once it was sent, so a missing row can be mended and sent later
    void SendOnce<TId>(List<TId> sent, TId id, string? value, string table, int key)
    {
        if (sent.Contains(id)) return;
        if (value == null)
        {
            Log.Error($"{table}: no row with id {key}");
            return;
        }
        thisSDKControl?.DoStatistics(147, "Route1", value);
        sent.Add(id);
    }

    /// <summary>Target mode, out of bullets: the node is numbered by the boss period.</summary>
    public void TragetNoBullet()
    {
        int period = Formula.instance != null ? Formula.instance.game2BossLv : 3;
        int node = thisAppdata.game2LevelId % period;
        key_NoBullet = RankKey("_NB");
        value_NoBullet = RankEvent(node == 0 ? period : node, "子弹耗尽");
        thisSDKControl?.DoStatistics(statisticsID, key_NoBullet, value_NoBullet);
    }

    /// <summary>Target mode, gun below the recommended level: sent one frame later with the fields of then.</summary>
    public void TragetNoGun(int _game2LevelId)
    {
        key_NoGun = RankKey("IG");
        value_NoGun = RankEvent(Node5(_game2LevelId), "等级不匹配");
        StartRoutine(SendNoGun());
    }

    IEnumerator SendNoGun()
    {
        yield return null;
        thisSDKControl?.DoStatistics(statisticsID, key_NoGun, value_NoGun);
    }

    /// <summary>Target mode, the player leaves the stage.</summary>
    public void TragetExit(int _game2LevelId)
    {
        key_Exit = RankKey("_OUT");
        value_Exit = RankEvent(Node5(_game2LevelId), "退出");
        thisSDKControl?.DoStatistics(statisticsID, key_Exit, value_Exit);
    }

    string RankKey(string suffix) => "T" + Num(thisAppdata.game2Lv) + suffix;

    // a target-mode event of the current rank at a stage node: sets its statistic id and node, answers its text
    string RankEvent(int node, string what)
    {
        int rank = thisAppdata.game2Lv;
        statisticsID = rank + 101;
        index = node;
        return "Lv" + Num(rank) + "_节点" + Num(node) + "_" + what;
    }

    static int Node5(int stage)
    {
        int i = stage % 5;
        return i == 0 ? 5 : i;
    }

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    // One hook per defeat reason; none sends anything.
    public void DefeatReason1(int levelId) { }
    public void DefeatReason2(int levelId) { }
    public void DefeatReason3(int levelId) { }
    public void DefeatReason4(int levelId) { }
    public void DefeatReason5(int levelId) { }
    public void DefeatReason6(int levelId) { }
    public void DefeatReason7(int levelId) { }
    public void DefeatReason8(int levelId) { }
    public void DefeatReason9(int levelId) { }
    public void DefeatReason10(int levelId) { }
    public void DefeatReason11(int levelId) { }
    public void DefeatReason12(int levelId) { }
    public void DefeatReason13(int levelId) { }
    public void DefeatReason14(int levelId) { }
    public void DefeatReason15(int levelId) { }
    public void DefeatReason16(int levelId) { }
    public void DefeatReason17(int levelId) { }
    public void DefeatReason18(int levelId) { }
    public void DefeatReason19(int levelId) { }
    public void DefeatReason20(int levelId) { }
    public void DefeatReason21(int levelId) { }
    public void DefeatReason22(int levelId) { }
    public void DefeatReason23(int levelId) { }
    public void DefeatReason24(int levelId) { }
    public void DefeatReason25(int levelId) { }
    public void DefeatReason26(int levelId) { }
    public void DefeatReason27(int levelId) { }
    public void DefeatReason28(int levelId) { }
    public void DefeatReason29(int levelId) { }
    public void DefeatReason30(int levelId) { }
}
