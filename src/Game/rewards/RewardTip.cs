using System.Numerics;
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>
/// The reward popup: announces a reward with its picture, text, sound and confetti and pays it when the player
/// closes it. Rewards announced while one is showing wait in line and are shown and paid one after another, each
/// paying exactly what it announced; a quit pays whatever is still waiting. Kinds: 0 hearts, 1 nothing (the caller
/// grants a gun), 4 coins, 5 diamonds.
/// </summary>
public sealed class RewardTip : BaseDlg
{
    /// <summary>The popup of the current world, set when its object is created.</summary>
    public static RewardTip? Instance
    {
        get => World.CurrentOrNull?.Get<RewardTip>();
        private set => World.Current.Set(value);
    }

    public TurntTipInfo turntTipInfo = new();
    /// <summary>The panel; shown while a reward is announced.</summary>
    public Node? infoObj;
    /// <summary>Turn of the glow per frame, degrees.</summary>
    public Vector3 v3 = new(0, 0, -1);
    /// <summary>World point where the flying icons start.</summary>
    public Vector3 startPosition;

    [NonSerialized] public int showIndex;
    [NonSerialized] public int aixin;
    [NonSerialized] public long zuanshi;
    [NonSerialized] public long coinTime = 60;

    /// <summary>One announced reward. Coins are either a plain amount or seconds of income, fixed when announced.</summary>
    public readonly record struct Reward(int Kind, string Text, int Hearts, long Diamonds, long CoinTime, bool PlainCoins);

    readonly Queue<Reward> waiting = new();
    Reward? shown;

    /// <summary>Rewards announced and not yet paid, the shown one included.</summary>
    public int Pending => waiting.Count + (shown != null ? 1 : 0);

    protected override void OnCreate()
    {
        Instance = this;
        var close = turntTipInfo.closeTipBtn?.GetComponent<UiButton>();
        close?.AddListener(CloseBtn);
    }

    protected override void OnEnable()
    {
        // the panel shows only once a reward is announced; a reward still in line shows again
        if (shown != null) Present(shown.Value);
        else if (infoObj != null) infoObj.SetActive(false);
    }

    /// <summary>
    /// Announces one reward. Coins (kind 4) announced while the sign-in dialog is open are that many coins,
    /// otherwise that many seconds of income.
    /// </summary>
    public void Show(int _showIndex, string str, int _aixin, long _zuanshi, long _coinTime)
    {
        bool plain = _showIndex == 4 && SignInDlg.instance is { } sign && sign.Node.ActiveInHierarchy;
        var reward = new Reward(_showIndex, str, _aixin, _zuanshi, _coinTime, plain);
        if (shown != null)
        {
            waiting.Enqueue(reward);
            return;
        }
        Present(reward);
    }

    void Present(Reward reward)
    {
        shown = reward;
        // made once and kept, so a dialog made later would draw over it: the popup comes to the front each time
        Node.SetAsLastSibling();
        SoundManager.Instance?.Play(Enums.SoundId.Reward);
        zuanshi = reward.Diamonds;
        coinTime = reward.CoinTime;
        aixin = reward.Hearts;
        showIndex = reward.Kind;
        var view = turntTipInfo;
        view.bG_Guang?.SetActive(true);
        if (view.tipText != null)
        {
            view.tipText.Node.SetActive(true);
            view.tipText.Text = reward.Text;
        }
        view.closeTipBtn?.SetActive(false);
        infoObj?.SetActive(true);
        UIManager.Instance?.UICaiDai();
        for (int i = 0; i < view.imgList.Count; i++)
        {
            bool mine = i == showIndex;
            view.imgList[i].SetActive(mine);
            if (mine) view.closeTipBtn?.SetActive(true);
        }
    }

    /// <summary>Pays the shown reward and hides the panel, or shows the next reward in line.</summary>
    public void CloseBtn()
    {
        if (shown is not { } reward) return;
        shown = null;
        infoObj?.SetActive(false);
        Pay(reward);
        coinTime = 60;
        if (waiting.Count > 0) Present(waiting.Dequeue());
    }

    // rewards announced and not yet closed are kept by a quit: each is paid as its close would pay it
    protected override void OnQuit()
    {
        if (Pending == 0) return;
        if (shown is { } reward) Pay(reward);
        shown = null;
        while (waiting.Count > 0) Pay(waiting.Dequeue());
        AppData.SaveData();
    }

    static Action? refreshNum;

    void Pay(Reward reward)
    {
        var top = TopDlg.instance;
        var refresh = refreshNum ??= static () => MainLayer.intiii?.RefreshNum();
        switch (reward.Kind)
        {
            case 0 when reward.Hearts > 0:
                LobbyCalls.Fly(2, startPosition, top?.reliveCoinImg, reward.Hearts, reward.Hearts, refresh);
                break;
            case 4:
                double coins = reward.PlainCoins ? reward.CoinTime : (double)(reward.CoinTime * AppData.Instance.averageProfit);
                if (coins > 0) LobbyCalls.CoinCollect(coins);
                break;
            case 5 when reward.Diamonds > 0:
                LobbyCalls.Fly(0, startPosition, top?.diamondsImg, 10, reward.Diamonds, refresh);
                break;
        }
    }

    protected override void OnFrame()
    {
        var glow = turntTipInfo.bG_Guang;
        if (infoObj == null || !infoObj.ActiveInHierarchy || glow == null) return;
        var t = glow.Transform;
        t.LocalEulerAngles += v3;
    }
}
