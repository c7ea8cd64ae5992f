using System.Collections;
using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>The lobby's gun purchase: which level the button sells, its price, the purchase and the sale readout.</summary>
public sealed partial class MainLayer
{
    public UiImage? curBuyTankImg;
    public UiText? lvText;
    public UiText? cost;
    public UiText? getTankCoin;
    public Farsight.Engine.Animation.Animator? getTankCoinAnim;
    public Node? coinPoint;

    [NonSerialized] public int minTankLevel;
    [NonSerialized] public int maxTankLevel;
    [NonSerialized] public int nowTankLevel = 1;
    [NonSerialized] public double costCoin;
    [NonSerialized] public List<PriceData> priceData = new();
    [NonSerialized] public int _gailv;
    [NonSerialized] public int maxID = 1;
    [NonSerialized] public int _nowTankLevel;
    /// <summary>The sale payments still on their way; every sale is paid.</summary>
    [NonSerialized] public int delAreaPlane;

    readonly List<PriceData> candidatePool = new();

    /// <summary>
    /// Chooses the level the button sells: among M−7..M−4 (M the best level made, at least 1), the lowest
    /// price weighted by 2 for every step below the highest candidate.
    /// </summary>
    public void MinimumCoinCost()
    {
        // without the economy formulas (a bare page) there is nothing to price
        if (Formula.instance == null) return;
        int best = AppData.Instance.curMaxTankLevel;
        minTankLevel = Math.Max(best - 7, 1);
        maxTankLevel = Math.Max(best - 4, 1);
        priceData.Clear();
        for (int level = minTankLevel; level <= maxTankLevel; level++)
        {
            int k = level - minTankLevel;
            if (candidatePool.Count <= k) candidatePool.Add(new PriceData());
            var c = candidatePool[k];
            c.id = level;
            c.peice = BugGun(level) * MathF.Pow(2f, maxTankLevel - level);
            priceData.Add(c);
        }
        priceData.Sort();
        nowTankLevel = priceData[^1].id;
        costCoin = BugGun(nowTankLevel);
    }

    int shownBuyLevel = -1;
    double shownCost = double.NaN;

    void RefreshBuyButton()
    {
        if (nowTankLevel != shownBuyLevel)
        {
            shownBuyLevel = nowTankLevel;
            if (curBuyTankImg != null && DragOnPic.Picture(nowTankLevel) is { } sprite) curBuyTankImg.Sprite = sprite;
            if (lvText != null) lvText.Text = "Lv." + nowTankLevel;
        }
        if (cost != null && costCoin != shownCost)
        {
            shownCost = costCoin;
            cost.Text = UIManager.Instance.SetNumGUI(costCoin);
        }
    }

    /// <summary>The purchase button.</summary>
    public void BuyTank()
    {
        var ui = UIManager.Instance;
        var data = AppData.Instance;
        SDKControl.Instance?.DoStatistics(9, "MainBuyClick", "合成界面购买按钮点击次数");
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        var grid = AirportManager.Instance;
        if (grid?.layoutBox?.GetEmptyBox() == null)
        {
            ui?.ShowDlg<TipDlg>(data.des);
            return;
        }
        MinimumCoinCost();
        if (costCoin > data.coinCount)
        {
            OnRefresh();
            GetCoinDlg.Offer();
        }
        else Pay(grid, data);
        if (!data.completeGuids.Contains(Constants.GuideId.SynthesisTank))
            EventManager.Instance?.TriggerEvent(EventKey.GuideSynthesisTank);
    }

    void Pay(AirportManager grid, AppData data)
    {
        SoundManager.Instance?.Play(Enums.SoundId.BuyTank);
        data.coinCount -= costCoin;
        data.coinRatesDic[nowTankLevel] = data.coinRatesDic.GetValueOrDefault(nowTankLevel) + 1;
        _gailv = World.Random.Range(0, 100);
        int jump = 0;
        var table = adLvUpGun ?? ConfigManager.Instance?.adLvUpGun;
        if (table != null)
        {
            jump = LevelJump.PurchaseJump(table, nowTankLevel, _gailv, data.curMaxTankLevel, out bool thirdMissed);
            if (thirdMissed) Log.Info("当前购买的比最高的小于4可是没有提升...");
        }
        if (jump > 0 && LevelJump.CountSurprise(data))
        {
            UpLv(nowTankLevel + jump);
            Log.Info("surprises since the last offer: " + data.adLvUpNum);
        }
        else grid.CreatePlane(nowTankLevel);
        OnRefresh();
    }

    /// <summary>Opens the surprise offer for a purchase that may become level <paramref name="lv"/>.</summary>
    public void UpLv(int lv)
    {
        maxID = lv;
        _nowTankLevel = nowTankLevel;
        adUpType = "buy";
        // the gun is paid for: its cell is kept (and saved with the plain gun) until the offer is answered
        var reserved = AirportManager.Instance?.Reserve(_nowTankLevel);
        int plain = _nowTankLevel, jumped = maxID;
        Action<bool> answer = success => BuyAnswer(success, reserved, plain, jumped);
        var ui = UIManager.Instance;
        // an offer already on screen keeps its own answer: this one takes the plain result at once
        if (AdvancedDlg._instance is { } open && open.Node.ActiveInHierarchy)
        {
            answer(false);
            return;
        }
        ui?.ShowDlg<AdvancedDlg>(new Dictionary<string, object>
        {
            ["id"] = nowTankLevel, ["upgrade"] = lv, ["callback"] = answer, ["type"] = "buy",
        });
        if (AdvancedDlg._instance is not { } dlg || !dlg.Node.ActiveInHierarchy) answer(false);
    }

    void BuyAnswer(bool success, Box? reserved, int plain, int jumped)
    {
        var grid = AirportManager.Instance;
        AirportManager.Release(reserved);
        int level = success ? jumped : plain;
        if (reserved != null && reserved.IsEmpty()) reserved.PutGun(level);
        else if (grid?.layoutBox?.GetEmptyBox() is { } box) box.PutGun(level);
        else
        {
            // no cell at all (the grid was full at payment): the paid gun waits in the airdrop queue
            AppData.Instance.airdropCount += 1;
        }
        grid?.OutTime1();
        OnRefresh();
    }

    /// <summary>Shows and pays the sale of a gun whose coin price is <paramref name="coin"/>.</summary>
    public void DelAreaPlane(double coin)
    {
        double v = Formula.instance.SellCoin(coin);
        delAreaPlane += 1;
        StartRoutine(PaySale(v));
        GetTankCoin(v);
    }

    IEnumerator PaySale(double v)
    {
        yield return Wait.Seconds(0.2f);
        delAreaPlane -= 1;
        Fly(1, coinPoint?.Transform.Position ?? System.Numerics.Vector3.Zero, TopDlg.instance?.coinImg, 10, v);
    }

    System.Numerics.Vector3? saleTextHome;

    // without an authored animator the readout rises and fades by itself
    void FadeSaleText(UiText text)
    {
        var t = text.Node.Transform;
        saleTextHome ??= t.LocalPosition;
        World.Tweens.Kill(t);
        World.Tweens.Kill(text);
        t.LocalPosition = saleTextHome.Value;
        text.Color = text.Color with { A = 1f };
        World.Tweens.MoveLocal(t, saleTextHome.Value + new System.Numerics.Vector3(0, 70, 0), 1f);
        World.Tweens.Fade(text, 0f, 1f).SetDelay(0.4f);
    }

    /// <summary>The sale readout: "+" and the amount.</summary>
    public void GetTankCoin(double coin)
    {
        if (getTankCoin != null)
        {
            getTankCoin.Text = "+" + UIManager.Instance.SetNumGUI(coin);
            getTankCoin.Node.SetActive(true);
            if (getTankCoinAnim == null) FadeSaleText(getTankCoin);
        }
        getTankCoinAnim?.SetTrigger("Tank");
    }
}
