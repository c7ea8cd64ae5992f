/*
 * Shows one gun for sale and carries its purchase from click to delivery. OnShow binds the row to
 * a table entry, and OnRefresh works out from the saved data whether the gun is owned, which
 * currency it costs and whether it is locked. It leaves the price in buyNum and the currency in
 * the entry's buyType, which the click handler then uses, so a refresh has to come before a
 * purchase. A paid gun goes to the grid as a gift box, or first through an offer that can raise
 * its level. In that case a grid cell is reserved until the offer is answered.
 */
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>
/// One row of the gun shop: picture, level, name, income per second and a price in coins or diamonds. A purchase
/// drops a gift box into the grid and may turn into the surprise offer.
/// </summary>
public sealed class TankShopItem : Behaviour
{
    public UiText? tankName;
    public UiText? tankLv;
    public UiText? profit;
    public UiText? tankCost;
    public UiImage? tankImg;
    public Animator? tankImgAnim;
    public UiImage? costImg;
    public Sprite? coinImg;
    public Sprite? diamImg;
    public Node? costLock;
    public Animator? tankCoin;
    public Node? content;
    public ClipPlayer? contentAnim;
    public UiButton? buyBtn;
    public Node? adBtn;
    public UiButton? uiBtnClick;
    public Node? tankPrefitTip;
    public Node? curMaxTankLevel;

    [NonSerialized] public Constants.TankInfo? _info;
    /// <summary>
    /// True while the gun's level is missing from the player's owned levels.
    /// </summary>
    [NonSerialized] public bool isLook;
    /// <summary>
    /// The price charged by the next purchase, in the currency named by the entry's buyType; set by
    /// OnRefresh for levels up to the best one.
    /// </summary>
    [NonSerialized] public long buyNum;
    /// <summary>
    /// The random roll of the latest click, drawn before the purchase starts because Add passes it
    /// to the level jump lookup.
    /// </summary>
    [NonSerialized] public int _gailv;
    [NonSerialized] public int statisticsId;
    [NonSerialized] public string eventName = "";
    [NonSerialized] public AdLvUpGun? adLvUpGun;

    static readonly Vector3 Normal = new(176, 6, 0);
    static readonly Vector3 Raised = new(176, 0, 0);
    static readonly Color Black = new(0f, 0f, 0f, 1f);

    /// <summary>The gun level this row sells.</summary>
    public int id => _info?.id ?? 1;

    protected override void OnCreate()
    {
        buyBtn?.AddListener(() => OnBtnListener(buyBtn.Node));
    }

    /// <summary>
    /// Add looks the table up again if it is still null, so a purchase does not depend on this
    /// having found it.
    /// </summary>
    protected override void OnStart() => adLvUpGun = ConfigManager.Instance?.adLvUpGun;

    public void OnShow(Constants.TankInfo info)
    {
        contentAnim?.Play("ShopItemCenter");
        // without the authored clip the row slides in from where the shop put it
        if (contentAnim == null && content != null) World.Tweens.MoveLocal(content.Transform, Vector3.Zero, 0.2f).SetEase(Farsight.Engine.Tweens.Ease.OutQuad);
        // The button is enabled for the refresh and then set from the lock, which has its final
        // state only once OnRefresh has run.
        if (buyBtn != null) buyBtn.Interactable = true;
        _info = info;
        Node.SetActive(true);
        OnRefresh();
        if (buyBtn != null) buyBtn.Interactable = costLock == null || !costLock.ActiveSelf;
    }

    public void OnRefresh()
    {
        if (_info == null) return;
        var data = AppData.Instance;
        var ui = UIManager.Instance;
        var formula = Formula.instance;
        int level = _info.id, best = data.curMaxTankLevel;
        curMaxTankLevel?.SetActive(false);
        Buttons(Normal);
        // Ownership and the best level are separate facts: a level below the best one may still be
        // missing from tankIds, and it then shows as a silhouette with its name readable.
        isLook = !data.tankIds.Contains(level);
        SetText(tankName, _info.name);
        tankPrefitTip?.SetActive(true);
        SetText(tankLv, "LV." + level);
        SetPicture(level <= 25 ? level : 1);
        // Levels above 25 use the picture of level 1 and get no income text from here.
        if (level <= 25 && formula != null && ui != null)
        {
            long coins = formula.AddCoin(level, false);
            int interval = formula.gunAttributeConfig.GetTaskInfo(level)?.coinsTime ?? 1;
            // Income per second is the payout divided by its interval in whole numbers, so 100
            // coins every 3 seconds shows as 33. Math.Max keeps an interval of zero from dividing
            // by zero.
            SetText(profit, ui.SetNumGUI(coins / Math.Max(1, interval)) + "/每秒");
        }
        if (isLook)
        {
            // A gun not owned is drawn as a black silhouette of the level 1 picture, so its real
            // look is not given away.
            SetPicture(1);
            if (tankImg != null) tankImg.Color = Black;
            // At or above the best level the name and income are hidden too, replacing the texts
            // written above.
            if (level >= best)
            {
                SetText(profit, "？？");
                SetText(tankName, "？？？？");
                tankPrefitTip?.SetActive(false);
                Buttons(Raised);
            }
        }
        else
        {
            // The best gun gets its own marker, except at level 1, where a new player has nothing
            // to show off yet.
            if (best != 1 && level == best)
            {
                curMaxTankLevel?.SetActive(true);
                Buttons(Raised);
                SetText(tankName, _info.name);
            }
            if (tankImg != null) tankImg.Color = Color.White;
        }
        adBtn?.SetActive(false);
        // Starting state for a locked row: coin currency and lock shown. Rows above the best level
        // keep it.
        _info.buyType = Constants.BuyType.coin;
        costLock?.SetActive(true);
        if (level <= best && formula != null && ui != null)
        {
            costLock?.SetActive(false);
            // Coins buy level 1 and guns at least four levels below the best, once the best is
            // above 5. With a best of 10, levels 1 to 6 cost coins and 7 to 10 are priced in
            // diamonds; with a best of 5, level 1 alone costs coins.
            if (level == 1 || (best > 5 && level < best - 3))
            {
                buyNum = (long)MainLayer.BugGun(level);
                if (costImg != null && coinImg != null) costImg.Sprite = coinImg;
            }
            else
            {
                buyNum = formula.ShopBuyGun(level);
                _info.buyType = Constants.BuyType.diam;
                if (costImg != null && diamImg != null) costImg.Sprite = diamImg;
            }
            SetText(tankCost, ui.SetNumGUI(buyNum));
            costImg?.SetNativeSize();
            // The best gun itself is shown with its price but stays locked. The label is already
            // written here, so the later change of buyNum does not show on it.
            if (level == best && level != 1)
            {
                costLock?.SetActive(true);
                buyNum = (long)MainLayer.BugGun(level);
            }
        }
        // Follows the lock decided above, so the row's click area and Open agree.
        if (uiBtnClick != null) uiBtnClick.Interactable = costLock == null || !costLock.ActiveSelf;
    }

    /// <summary>True while the row can be bought.</summary>
    public bool Open => costLock == null || !costLock.ActiveSelf;

    void Buttons(Vector3 at)
    {
        if (buyBtn != null) buyBtn.Node.Transform.LocalPosition = at;
        if (adBtn != null) adBtn.Transform.LocalPosition = at;
    }

    void SetPicture(int level)
    {
        if (tankImg != null && DragOnPic.Picture(level) is { } pic) tankImg.Sprite = pic;
    }

    static void SetText(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }

    public void OnBtnListener(Node clicked)
    {
        // Rolled before the buttons are told apart, so the value is ready when Add runs inside
        // this same click.
        _gailv = World.Random.Range(0, 100);
        if (clicked.Name == "BuyBtn")
        {
            // A locked row ends here, without a sound or a refresh.
            if (!Open) return;
            if (id != 1 && _info?.buyType == Constants.BuyType.diam) DiamBuy();
            else CoinBuy();
        }
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn2);
        // A purchase changes the balance and the purchase count, so the row is worked out again
        // for the next click.
        OnRefresh();
    }

    /// <summary>
    /// A missing grid or layout counts as full, so a purchase is refused before anything is paid.
    /// </summary>
    static bool GridHasRoom() => AirportManager.Instance?.layoutBox?.GetEmptyBox() != null;

    /// <summary>A purchase with coins: one more coin purchase of this level, the exponent of its price growth.</summary>
    public void CoinBuy()
    {
        var data = AppData.Instance;
        var ui = UIManager.Instance;
        // Both checks come before the first change to the saved data: a refused purchase costs
        // nothing and leaves the price growth alone.
        if (data.coinCount < buyNum)
        {
            GetCoinDlg.Offer();
            return;
        }
        if (!GridHasRoom())
        {
            ui?.ShowDlg<TipDlg>(data.des);
            return;
        }
        SDKControl.Instance?.DoStatistics(25, "CoinsBuyNum", "商店" + id + "级枪金币购买次数");
        tankCoin?.SetTrigger("Tank");
        tankImgAnim?.SetTrigger("Shock");
        // A level bought for the first time has no entry yet and starts from 0, so its count
        // becomes 1.
        data.coinRatesDic[id] = data.coinRatesDic.GetValueOrDefault(id) + 1;
        data.coinCount -= buyNum;
        Add();
    }

    public void DiamBuy()
    {
        var data = AppData.Instance;
        var ui = UIManager.Instance;
        // Recorded before the balance is checked, so a click without enough diamonds is reported
        // as well.
        Statistics.OtherStatDic(163, "", "首次点击钻石购买按钮");
        if (data.diamonds < buyNum)
        {
            ui?.ShowDlg<GetDiamDlg>(null);
            return;
        }
        if (!GridHasRoom())
        {
            ui?.ShowDlg<TipDlg>(data.des);
            return;
        }
        SDKControl.Instance?.DoStatistics(25, "CoinsBuyNum", "商店" + id + "级枪钻石购买次数");
        tankCoin?.SetTrigger("Tank");
        tankImgAnim?.SetTrigger("Shock");
        // Unlike the coin path, this leaves coinRatesDic untouched, so diamond purchases do not
        // raise the coin purchase count.
        data.diamonds -= buyNum;
        Add();
    }

    /// <summary>The shop purchase's surprise roll, then the gift box.</summary>
    public void Add()
    {
        var data = AppData.Instance;
        var grid = AirportManager.Instance;
        var table = adLvUpGun ?? ConfigManager.Instance?.adLvUpGun;
        int jump = table != null ? LevelJump.PurchaseJump(table, id, _gailv, data.curMaxTankLevel, out _) : 0;
        // The order matters: CountSurprise is asked only once the roll has given a jump. A refusal
        // there delivers the plain gun.
        if (jump == 0 || !LevelJump.CountSurprise(data))
        {
            grid?.BuyPlaneGiftBox(id);
            return;
        }
        // The jump is added to the level bought: level 8 with a jump of 2 offers level 10.
        UpLv(id + jump);
    }

    /// <summary>Opens the surprise offer for a shop purchase that may become level <paramref name="target"/>.</summary>
    public void UpLv(int target)
    {
        TankShopDlg.Instance?.OnRefresh();
        var page = MainLayer.intiii;
        if (page != null) page.adUpType = "buy";
        // Copied now because id reads _info, which changes if the row is bound to another entry
        // before the offer is answered.
        int level = id;
        // the gun is paid for: a cell is kept for its box until the offer is answered
        var reserved = AirportManager.Instance?.Reserve(level);
        // Delivers the paid gun, at the target level on success and at the bought level otherwise.
        // It tries the reserved cell, then another empty cell, and with a full grid adds one to
        // airdropCount.
        Action<bool> answer = success =>
        {
            AirportManager.Release(reserved);
            var grid = AirportManager.Instance;
            int gun = success ? target : level;
            if (grid == null) return;
            // Checked again at answer time, since the reservation may have failed or the cell may
            // have been filled meanwhile.
            if (reserved != null && reserved.IsEmpty())
            {
                reserved.SetBuyPlaneId(gun);
                grid.SaveAirInfo();
            }
            else if (grid.layoutBox?.GetEmptyBox() != null) grid.BuyPlaneGiftBox(gun);
            else
            {
                Log.Info("停车坪已满...");
                AppData.Instance.airdropCount += 1;
            }
        };
        // an offer already on screen keeps its own answer: this one takes the plain result at once
        if (AdvancedDlg._instance is { } open && open.Node.ActiveInHierarchy)
        {
            answer(false);
            return;
        }
        UIManager.Instance?.ShowDlg<AdvancedDlg>(new Dictionary<string, object>
        {
            ["id"] = level, ["upgrade"] = target, ["callback"] = answer, ["type"] = "buy",
        });
        // If the offer did not come up, nobody would answer it, so the gun is delivered at its
        // bought level right away.
        if (AdvancedDlg._instance is not { } dlg || !dlg.Node.ActiveInHierarchy) answer(false);
    }
}
