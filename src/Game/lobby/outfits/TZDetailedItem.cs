/*
 * Handles one piece in an outfit set's detail panel: its look, its preview, its worn state and its
 * purchase. Init sets kind, index and price, and Refresh redraws the lock and worn marks from
 * AppData. ChooseBtnClick puts the piece on the preview figure, then saves the choice through
 * WearOwned if it is owned, or hands UnLockAnim to the buy bar if it is locked. UnLockAnim takes
 * the payment and leads to UnLock, which grants the part. The saved ids, the figure's ids and the
 * marks of taoZhuangItem describe the same choice, so a change to one usually needs the others.
 */
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;
using Farsight.Game.people;
using Farsight.Game.rewards;

namespace Farsight.Game.lobby;

/// <summary>One part of an outfit set's detail panel: tried on, worn or taken off when owned, bought singly when locked.</summary>
public sealed class TZDetailedItem : Behaviour
{
    public UiImage? icon;
    public UiImage? lockIcon;
    public Node? lockObj;
    public Node? unLockObj;
    public Node? selectOk;
    public Node? nowClick;
    public ClipPlayer? suoAnim;
    public Node? lock_1;

    [NonSerialized] public Constants.CharacterType characterType;
    /// <summary>
    /// Table id of the part, also used as its position in the owned list. Init gives id the same
    /// value.
    /// </summary>
    [NonSerialized] public int index;
    [NonSerialized] public int id;
    /// <summary>
    /// Position handed to the set for its click and selection marks; unlike index, it is not used
    /// to look up the part.
    /// </summary>
    [NonSerialized] public int seleckId;
    /// <summary>
    /// One position per kind, passed to the set's selection methods by way of KindPosition. They
    /// are not part ids.
    /// </summary>
    [NonSerialized] public int selectWaiyi, selectKuzi, selectToufa, selectBiaoqing, selectXiezi;
    [NonSerialized] public TaoZhuangItem? taoZhuangItem;
    /// <summary>
    /// True when the part is owned, so the lock shows while it is false.
    /// </summary>
    [NonSerialized] public bool lockBool;
    [NonSerialized] public int btnClickNum;
    [NonSerialized] public int priceNum;
    /// <summary>
    /// 0 is a video, 1 coins and 2 diamonds: Init turns it into the button type, and UnLockAnim
    /// charges by it.
    /// </summary>
    [NonSerialized] public int buyType;
    [NonSerialized] public Constants.CharacterBuyBtnType characterBuyBtnType;
    [NonSerialized] public string iconPath = "";
    /// <summary>A purchase paid for and waiting for its lock animation; the part cannot be bought again meanwhile.</summary>
    [NonSerialized] public bool buying;

    protected override void OnCreate()
    {
        // All buttons under this node share one handler, which decides by ownership, so the locked
        // and unlocked halves need no separate wiring.
        foreach (var b in Node.GetComponentsInChildren<UiButton>(true)) b.AddListener(ChooseBtnClick);
    }

    // a paid part whose lock animation is cut short by the screen closing is still delivered
    protected override void OnDisable()
    {
        if (!buying) return;
        buying = false;
        // Grants the part without the dialog and the figure updates that UnLock adds, as the panel
        // is going away.
        WornOutfit.Grant(AppData.Instance, characterType, index);
    }

    protected override void OnEnable()
    {
        lock_1?.SetActive(false);
        nowClick?.SetActive(false);
        // Starting from 0 makes the first press after the panel opens count as choosing, even if
        // the previous visit ended on 1.
        btnClickNum = 0;
    }

    static string Folder(Constants.CharacterType kind) => kind switch
    {
        Constants.CharacterType.characterWaiYi => "Character/WaiYi/{0}",
        Constants.CharacterType.characterKuZi => "Character/KuZi/{0}",
        Constants.CharacterType.characterTouFa => "Character/TouFa/{0}",
        Constants.CharacterType.characterBiaoQing => "Character/BiaoQing/{0}",
        _ => "Character/XieZi/{0}",
    };

    /// <summary>
    /// Shoes are the fallback, as in Folder, so a newly added kind needs its own arm in both.
    /// </summary>
    int KindPosition => characterType switch
    {
        Constants.CharacterType.characterWaiYi => selectWaiyi,
        Constants.CharacterType.characterKuZi => selectKuzi,
        Constants.CharacterType.characterTouFa => selectToufa,
        Constants.CharacterType.characterBiaoQing => selectBiaoqing,
        _ => selectXiezi,
    };

    /// <summary>
    /// Kind and index have to be stored before Refresh at the end, because both the ownership test
    /// and the worn mark read them.
    /// </summary>
    public void Init(int _id, Constants.CharacterType kind, int s)
    {
        seleckId = s;
        index = id = _id;
        characterType = kind;
        iconPath = Folder(kind);
        var picture = World.Content.LoadResource<Sprite>(string.Format(iconPath, _id));
        foreach (var image in new[] { icon, lockIcon })
            if (image != null && picture != null)
            {
                image.Sprite = picture;
                image.SetNativeSize();
            }
        // The None id is not looked up. Without a row, price and buy type keep the values they
        // already had.
        if (_id != WornOutfit.None && WornOutfit.Table(kind)?.GetTankInfo(_id) is { } row)
        {
            priceNum = row.price;
            buyType = row.buyType;
        }
        characterBuyBtnType = buyType switch
        {
            0 => Constants.CharacterBuyBtnType.adBtn,
            1 => Constants.CharacterBuyBtnType.coinBtn,
            _ => Constants.CharacterBuyBtnType.DiamBtn,
        };
        Refresh();
    }

    /// <summary>
    /// Reads AppData each time instead of trusting lockBool, so a part gained elsewhere since the
    /// last Refresh counts as owned. An index outside the list means not owned.
    /// </summary>
    bool Owned()
    {
        var owned = WornOutfit.Owned(AppData.Instance, characterType);
        return index >= 0 && index < owned.Count && owned[index];
    }

    public void Refresh()
    {
        // the lock clip shrinks the lock away; a fresh look starts it whole
        if (suoAnim != null) suoAnim.Node.Transform.LocalScale = System.Numerics.Vector3.One;
        lockBool = Owned();
        lockObj?.SetActive(!lockBool);
        unLockObj?.SetActive(lockBool);
        selectOk?.SetActive(index == WornOutfit.Worn(AppData.Instance, characterType));
    }

    static CharacterCombineDlg? Screen => CharacterCombineDlg.Instance;

    /// <summary>
    /// The pattern covers both numbers: a set must be present and its index must be 5 or 9. For
    /// these sets the trousers are cleared, on the figure and, with owned parts, in AppData.
    /// </summary>
    bool DressSet => taoZhuangItem != null && taoZhuangItem.index is 5 or 9;

    public void ChooseBtnClick()
    {
        var screen = Screen;
        var set = taoZhuangItem;
        screen?.ShowTaoZhuangHave(false, false);
        set?.ShowBtnClick(seleckId);
        UIRotate.instance?.Init();
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        // Flips between 0 and 1, so odd presses choose the part and even presses take it off.
        btnClickNum = btnClickNum == 0 ? 1 : 0;
        bool chosen = btnClickNum == 1;
        var figure = screen?.characterCombine;
        var row = WornOutfit.Table(characterType)?.GetTankInfo(index);
        // Puts the part on the figure whichever way the press went. Taking it off happens further
        // down, in WearOwned or in the locked branch, and before figure.Init, so Init runs with
        // the final ids.
        switch (characterType)
        {
            case Constants.CharacterType.characterWaiYi:
                if (figure != null) figure.uiWaiyiId = (Constants.UIWaiyiId)index;
                screen?.PlayPeopleAnim2("yifu");
                break;
            case Constants.CharacterType.characterKuZi:
                if (figure != null) figure.uiKuZiId = (Constants.UIKuZiID)index;
                screen?.PlayPeopleAnim2("kuzi");
                break;
            case Constants.CharacterType.characterTouFa:
                screen?.PlayPeopleAnim2("toufa");
                if (figure != null) figure.uiTouFaId = (Constants.UITouFaId)index;
                break;
            case Constants.CharacterType.characterBiaoQing:
                if (figure != null) figure.characterCombineInfo.faceInfo.faceId = index;
                break;
            default:
                if (figure != null) figure.uiShoesID = (Constants.UIShoesID)index;
                screen?.PlayPeopleAnim2("xiezi");
                break;
        }
        if (row != null) screen?.ChangeAttribute2(row.des);
        var data = AppData.Instance;
        if (Owned())
        {
            screen?.ShowType(false);
            WearOwned(data, chosen, figure);
            if (chosen) set?.ShowSelectObj(seleckId);
            // Removes previews that were never saved. If locked hair was being tried on while
            // toufaId is None, pressing an owned top takes that hair off the figure; shoes work
            // the same way.
            if (data.toufaId == WornOutfit.None && figure != null) figure.uiTouFaId = Constants.UITouFaId.No;
            if (data.xieziId == WornOutfit.None && figure != null) figure.uiShoesID = Constants.UIShoesID.No;
            // Applies to an owned part of any kind, not just the top, so pressing the shoes of set
            // 5 also clears the saved trousers.
            if (DressSet)
            {
                data.kuziId = WornOutfit.None;
                if (figure != null) figure.uiKuZiId = Constants.UIKuZiID.No;
            }
            figure?.Init();
            var stage = ShowPlayer.Instance;
            // Positions 1 and 2 are read, so at least three entries are needed.
            if (stage != null && stage.characterCombineList.Count >= 3)
            {
                stage.ChangeWaiYi(stage.characterCombineList[1]);
                stage.ChangeWaiYi(stage.characterCombineList[2]);
            }
            return;
        }
        foreach (var m in set?.xieziSelectObjList ?? new List<Node>()) m.SetActive(false);
        // Affects the figure alone: the top is not owned yet, so the saved trousers stay as they
        // are.
        if (characterType == Constants.CharacterType.characterWaiYi && DressSet && figure != null) figure.uiKuZiId = Constants.UIKuZiID.No;
        // Undoes the preview set above on an even press. Expressions have no case, so a tried face
        // stays on the figure.
        if (!chosen && figure != null)
            switch (characterType)
            {
                case Constants.CharacterType.characterWaiYi: figure.uiWaiyiId = Constants.UIWaiyiId.No; break;
                case Constants.CharacterType.characterKuZi: figure.uiKuZiId = Constants.UIKuZiID.No; break;
                case Constants.CharacterType.characterTouFa: figure.uiTouFaId = Constants.UITouFaId.No; break;
                case Constants.CharacterType.characterXieZi: figure.uiShoesID = Constants.UIShoesID.No; break;
            }
        figure?.Init();
        // Runs after either press, so the part can still be bought once its preview has been taken
        // off.
        screen?.RefreshType(characterBuyBtnType, priceNum, UnLockAnim, characterType);
    }

    void WearOwned(AppData data, bool chosen, CharacterCombine? figure)
    {
        var set = taoZhuangItem;
        // Marks go by position, saved ids by index. A top with index 12 at position 2 stores 12 in
        // neiyiId and passes 2 to WaiyiShowSelectObj.
        int pos = KindPosition;
        switch (characterType)
        {
            case Constants.CharacterType.characterWaiYi:
                if (chosen)
                {
                    data.neiyiId = index;
                    set?.WaiyiShowSelectObj(pos);
                    if (DressSet)
                    {
                        data.kuziId = WornOutfit.None;
                        if (figure != null) figure.uiKuZiId = Constants.UIKuZiID.No;
                    }
                }
                else
                {
                    // When a part is taken off, three things change together: the mark, the saved
                    // id and the figure's id. Leaving one out would show a part as worn that is
                    // not saved, or the reverse.
                    set?.WaiyiShowSelectObj(WornOutfit.None);
                    data.neiyiId = WornOutfit.None;
                    if (figure != null) figure.uiWaiyiId = Constants.UIWaiyiId.No;
                }
                break;
            case Constants.CharacterType.characterKuZi:
                if (chosen)
                {
                    data.kuziId = index;
                    set?.KuziShowSelectObj(pos);
                }
                else
                {
                    set?.KuziShowSelectObj(WornOutfit.None);
                    data.kuziId = WornOutfit.None;
                    if (figure != null) figure.uiKuZiId = Constants.UIKuZiID.No;
                }
                break;
            case Constants.CharacterType.characterTouFa:
                if (chosen)
                {
                    data.toufaId = index;
                    set?.ToufaShowSelectObj(pos);
                }
                else
                {
                    Log.Info("清空2...");
                    set?.ToufaShowSelectObj(WornOutfit.None);
                    data.toufaId = WornOutfit.None;
                    if (figure != null) figure.uiTouFaId = Constants.UITouFaId.No;
                }
                break;
            case Constants.CharacterType.characterBiaoQing:
                // Saved whatever chosen says, since an expression can be replaced but not removed.
                data.biaoqingId = index;
                set?.BiaoqingShowSelectObj(pos);
                break;
            default:
                if (chosen)
                {
                    data.xieziId = index;
                    set?.XieziShowSelectObj(pos);
                }
                else
                {
                    set?.XieziShowSelectObj(WornOutfit.None);
                    data.xieziId = WornOutfit.None;
                    if (figure != null) figure.uiShoesID = Constants.UIShoesID.No;
                }
                break;
        }
    }

    /// <summary>Buys the part: the price is taken before the lock animation; a video was watched (and counted) by the buy bar.</summary>
    public void UnLockAnim()
    {
        var data = AppData.Instance;
        var screen = Screen;
        // a second press while the first purchase's lock still turns would pay twice for one part
        if (buying || Owned())
        {
            // The press ends here without a charge, so the buy button is made usable again.
            screen?.BuyBtnEnabled(true);
            return;
        }
        // A buy type of 0 matches neither branch and costs nothing.
        if (buyType == 1)
        {
            // Just a balance below the price is refused: 50 coins pay for a price of 50 and leave
            // 0. The return comes before any deduction and before buying is set.
            if (data.coinCount < priceNum)
            {
                screen?.BuyBtnEnabled(true);
                UIManager.Instance?.ShowDlg<TipDlg>("金币不足");
                Log.Info("金币不足..");
                return;
            }
            data.coinCount -= priceNum;
        }
        else if (buyType == 2)
        {
            if (data.diamonds < priceNum)
            {
                screen?.BuyBtnEnabled(true);
                UIManager.Instance?.ShowDlg<GetDiamDlg>(null);
                return;
            }
            data.diamonds -= priceNum;
        }
        MainLayer.intiii?.OnRefresh();
        // Set after the payment has gone through, so a refused purchase leaves nothing for
        // OnDisable to grant. It must also precede the clip, which may be cut short.
        buying = true;
        // With no lock clip to wait for, the part is handed over in the same call.
        if (suoAnim == null || !suoAnim.HasClip("SuoAnim"))
        {
            UnLock();
            return;
        }
        suoAnim.Play("SuoAnim");
        StartRoutine(UIManager.Instance.AnimListener(suoAnim, "SuoAnim", UnLock));
    }

    public void UnLock()
    {
        // Cleared before the grant below, so closing the panel afterwards does not grant the part
        // again.
        buying = false;
        var data = AppData.Instance;
        // Has to come before Refresh and RefreshUnLock: Refresh reads the owned list again to swap
        // the lock for the unlocked look.
        WornOutfit.Grant(data, characterType, index);
        Refresh();
        var screen = Screen;
        screen?.ShowType(false);
        screen?.characterCombine?.Init();
        var stage = ShowPlayer.Instance;
        if (stage != null && stage.characterCombineList.Count >= 3)
        {
            stage.ChangeWaiYi(stage.characterCombineList[1]);
            stage.ChangeWaiYi(stage.characterCombineList[2]);
        }
        taoZhuangItem?.RefreshUnLock();
        // Shown first, because the next line reaches the dialog through its static instance to
        // pass the kind.
        UIManager.Instance?.ShowDlg<RewardCharacterDlg>(new Dictionary<string, object> { ["_show"] = false, ["_text"] = "确定", ["ad"] = false });
        RewardCharacterDlg.instance?.Init(characterType);
    }
}
