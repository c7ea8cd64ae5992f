/*
 * Drives a single entry of the hair, expression, shoes or glasses lists, from icon and price to
 * wearing, previewing and buying. Init supplies the kind, index, price and currency that the click
 * handlers rely on, so it has to run before a click. ClickBtnList routes each press by node name:
 * ChangeWaiYi saves an owned part to AppData, while LockChangeWaiYi alters only the preview
 * figure. A purchase goes through CoinDiamUnlock or AdUnlock, then PlayLock, then UnLock, with the
 * buying flag covering the wait. The parity of btnClickNum links these paths and decides whether a
 * part, other than an expression, ends up on or off.
 */
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;
using Farsight.Game.people;
using Farsight.Game.rewards;

namespace Farsight.Game.lobby;

/// <summary>
/// One part of the outfit screen's hair, shoes, expression and glasses lists. An owned part is worn (or, clicked
/// again, taken off); a locked one is tried on the preview and offered in the buy bar.
/// </summary>
public sealed class CharacterItem : Behaviour
{
    public UiText? nameText;
    public UiImage? icon;
    public UiImage? lockIcon;
    /// <summary>
    /// Indexed by level: Init shows the node at lvNum and hides the others, so a level outside the
    /// list shows none.
    /// </summary>
    public List<Node> lvObjList = new();
    /// <summary>
    /// One label per currency, at the enum value minus 1. Init switches each label's parent node on
    /// or off, so two labels must not share a parent, or the later slot would decide for both.
    /// </summary>
    public List<UiText> priceTextList = new();
    public Node? lockObj;
    public Node? unLockObj;
    public UiButton? lockIconBtn;
    public Node? choseBtn;
    public Node? selectOk;
    public Node? nowSelectParent;
    public ClipPlayer? suoAnim;
    public Node? lock_1;

    [NonSerialized] public Constants.CharacterType characterType;
    /// <summary>
    /// Serves as the position in the owned list, as the id saved for the worn part and as the key
    /// for the kind's table, so those numberings have to agree.
    /// </summary>
    [NonSerialized] public int index;
    [NonSerialized] public int priceNum;
    [NonSerialized] public Constants.CharacterBuyBtnType characterBuyBtnType;
    [NonSerialized] public int iconId;
    [NonSerialized] public int lvNum;
    [NonSerialized] public string iconPath = "";
    /// <summary>
    /// True once the part is owned, despite the name: the lock is drawn while this is false.
    /// </summary>
    [NonSerialized] public bool lockBool;
    /// <summary>1 while this item is its kind's chosen one after an odd number of clicks.</summary>
    [NonSerialized] public int btnClickNum;
    /// <summary>A purchase paid for (or watched) and waiting for its lock animation.</summary>
    [NonSerialized] public bool buying;

    /// <summary>
    /// Looked up on each use and possibly null, which is why calls through it are null-conditional
    /// and the AppData changes go ahead without a screen.
    /// </summary>
    static CharacterCombineDlg? Screen => CharacterCombineDlg.Instance;

    protected override void OnCreate()
    {
        // Listeners are attached here and not in Init, so Init can run again on the same entry
        // without stacking a second handler on a button.
        foreach (var b in Node.GetComponentsInChildren<UiButton>(true))
        {
            // The handler gets the button's own node because ClickBtnList chooses the action from
            // that node's name; renaming a button node disconnects it from its action.
            var clicked = b.Node;
            b.AddListener(() => ClickBtnList(clicked));
        }
    }

    protected override void OnEnable() => Screen?.ShowTaoZhuangHave(false, false);

    // a paid part whose lock animation is cut short by the screen closing is still delivered, and worn as chosen
    protected override void OnDisable()
    {
        if (!buying) return;
        buying = false;
        // Writes to AppData directly instead of calling UnLock, which would also update the screen
        // and open the reward dialog. The flag is already cleared, so a second disable delivers
        // nothing more.
        var data = AppData.Instance;
        var owned = WornOutfit.Owned(data, characterType);
        if (index >= 0 && index < owned.Count) owned[index] = true;
        // A counter of 1 saves the part as worn, and 0 saves None for its kind. An expression is
        // saved at either count, since there is no bare state for it.
        if (btnClickNum % 2 == 1 || characterType == Constants.CharacterType.characterBiaoQing) WornOutfit.SetWorn(data, characterType, index);
        else WornOutfit.SetWorn(data, characterType, WornOutfit.None);
    }

    /// <summary>
    /// Resets the counter, marks and lock state first, then rebuilds them from the arguments and
    /// AppData, so nothing of a previous part stays behind. The counter starts at 0, which makes
    /// the next press count as choosing.
    /// </summary>
    public void Init(Constants.CharacterType _type, int _index, int _price, int _iconId, Constants.CharacterBuyBtnType _buyType, int _lv, string _name)
    {
        if (lockIconBtn != null) lockIconBtn.Interactable = true;
        btnClickNum = 0;
        lockBool = false;
        selectOk?.SetActive(false);
        choseBtn?.SetActive(false);
        characterType = _type;
        index = _index;
        priceNum = _price;
        characterBuyBtnType = _buyType;
        iconId = _iconId;
        lvNum = _lv;
        if (nameText != null) nameText.Text = _name;
        for (int i = 0; i < lvObjList.Count; i++) lvObjList[i].SetActive(i == _lv);
        // A buy type of 1 writes its price into slot 0 and 2 into slot 1. A buy type of 0 gives
        // slot -1, which fails the range check here and matches no slot in the loop below.
        int priceSlot = (int)_buyType - 1;
        if (priceSlot >= 0 && priceSlot < priceTextList.Count) priceTextList[priceSlot].Text = _price.ToString();
        // only the price of the item's own currency is shown (a video part shows none)
        for (int i = 0; i < priceTextList.Count; i++) priceTextList[i].Node.Parent?.SetActive(i == priceSlot);
        var data = AppData.Instance;
        iconPath = Folder(_type);
        selectOk?.SetActive(_index == WornOutfit.Worn(data, _type));
        var owned = WornOutfit.Owned(data, _type);
        // An index outside the owned list counts as locked instead of throwing.
        if (_index >= 0 && _index < owned.Count && owned[_index])
        {
            lockBool = true;
            choseBtn?.SetActive(true);
        }
        // The icon id fills the folder pattern: shoes with id 3 load "Character/XieZi/3". If
        // nothing is loaded, both images keep the sprite they had.
        var picture = World.Content.LoadResource<Sprite>(string.Format(iconPath, _iconId));
        foreach (var image in new[] { icon, lockIcon })
        {
            if (image == null || picture == null) continue;
            image.Sprite = picture;
            image.SetNativeSize();
        }
        // the lock clip shrinks the lock away; a fresh look starts it whole
        if (suoAnim != null) suoAnim.Node.Transform.LocalScale = System.Numerics.Vector3.One;
        // The locked and unlocked halves are exact opposites, and the animated lock follows the
        // locked half. UnLock repeats the switch of the two halves because it does not run Init
        // again.
        lockObj?.SetActive(!lockBool);
        suoAnim?.Node.SetActive(!lockBool);
        unLockObj?.SetActive(lockBool);
        lock_1?.SetActive(false);
    }

    static string Folder(Constants.CharacterType kind) => kind switch
    {
        Constants.CharacterType.characterTouFa => "Character/TouFa/{0}",
        Constants.CharacterType.characterBiaoQing => "Character/BiaoQing/{0}",
        Constants.CharacterType.characterXieZi => "Character/XieZi/{0}",
        _ => "Character/YanJing/{0}",
    };

    /// <summary>
    /// Names must match exactly. A node with another name still gets the click sound and the
    /// UIRotate call, but no action.
    /// </summary>
    public void ClickBtnList(Node obj)
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        UIRotate.instance?.Init();
        var screen = Screen;
        switch (obj.Name)
        {
            case "ChoseBtn":
                screen?.ShowType(false);
                // The first press makes the counter 1 (odd, put on), the second makes it 2 (even,
                // taken off), and it then wraps to 0. The wrap has to come after ChangeWaiYi,
                // which reads the parity.
                btnClickNum++;
                ChangeWaiYi(true);
                if (btnClickNum > 1) btnClickNum = 0;
                break;
            case "LockIconBtn":
                // Counts like the owned button, but only for the preview. The buy bar is refreshed
                // after either press, so a purchase can also follow a second press, when the
                // counter is back at 0.
                btnClickNum++;
                LockChangeWaiYi();
                if (btnClickNum > 1) btnClickNum = 0;
                // The bar receives the unlock method matching the currency, so a video part never
                // reaches the code that takes coins or diamonds by this route.
                screen?.RefreshType(characterBuyBtnType, priceNum,
                    characterBuyBtnType == Constants.CharacterBuyBtnType.adBtn ? AdUnlock : CoinDiamUnlock, characterType);
                break;
            // Both buttons share one handler because CoinDiamUnlock picks the currency from
            // characterBuyBtnType, not from the button pressed.
            case "CoinBtn":
            case "DiamBtn":
                CoinDiamUnlock();
                break;
            case "AdBtn":
                // a video unlock only after a watched video, counted once
                var sdk = SDKControl.Instance;
                string slot = CharacterCombineDlg.VideoSlot(characterType, sdk);
                // Handles both the ad result and the case without an SDK. That case passes false,
                // so without an SDK nothing is unlocked and no task is counted.
                void Answer(bool ok)
                {
                    if (!ok) return;
                    UIManager.Instance?.AddTaskNum(TaskId.WatchVideo, true);
                    AdUnlock();
                }
                if (sdk != null) sdk.ShowAd(AdType.VIDEO, slot, Answer);
                else Answer(false);
                break;
        }
    }

    CharacterCombine? Figure => Screen?.characterCombine;

    /// <summary>Wears the part while chosen (odd click count), else takes it off (an expression stays worn).</summary>
    public void ChangeWaiYi(bool _anim)
    {
        var data = AppData.Instance;
        var screen = Screen;
        var figure = Figure;
        // Read before the screen's ShowBtnClick methods are called, so whatever they do to the
        // counters cannot change the result of this press.
        bool chosen = btnClickNum % 2 == 1;
        // Without a table row the part is still put on; just the attribute text is left as it was.
        var row = WornOutfit.Table(characterType)?.GetTankInfo(index);
        switch (characterType)
        {
            case Constants.CharacterType.characterTouFa:
                screen?.TouFaShowBtnClick(index);
                if (chosen)
                {
                    if (_anim) screen?.PlayPeopleAnim2("toufa");
                    if (row != null) screen?.ChangeAttribute(row.characterName, row.lv, row.des);
                    screen?.ChangeTouFaSelectOk(index);
                    // The list index is cast straight to the enum, as for shoes below, so the enum
                    // values must follow the same numbering as the table.
                    if (figure != null) figure.uiTouFaId = (Constants.UITouFaId)index;
                    data.toufaId = index;
                }
                else
                {
                    Log.Info("清空...");
                    data.toufaId = WornOutfit.None;
                    screen?.ChangeTouFaSelectOk(WornOutfit.None);
                    if (figure != null) figure.uiTouFaId = Constants.UITouFaId.No;
                }
                break;
            case Constants.CharacterType.characterBiaoQing:
                screen?.BiangQingShowBtnClick(index);
                // Does not look at chosen: a second press on the same expression saves and shows
                // it again.
                if (row != null) screen?.ChangeAttribute(row.characterName, row.lv, row.des);
                screen?.ChangeBiangQingSelectOk(index);
                data.biaoqingId = index;
                if (figure != null) figure.characterCombineInfo.faceInfo.faceId = index;
                break;
            case Constants.CharacterType.characterXieZi:
                screen?.XieZiShowBtnClick(index);
                if (chosen)
                {
                    if (_anim) screen?.PlayPeopleAnim2("xiezi");
                    if (row != null) screen?.ChangeAttribute(row.characterName, row.lv, row.des);
                    screen?.ChangeXieZiSelectOk(index);
                    if (figure != null) figure.uiShoesID = (Constants.UIShoesID)index;
                    data.xieziId = index;
                }
                else
                {
                    data.xieziId = WornOutfit.None;
                    screen?.ChangeXieZiSelectOk(WornOutfit.None);
                    if (figure != null) figure.uiShoesID = Constants.UIShoesID.No;
                }
                break;
            default:
                screen?.YanJingShowBtnClick(index);
                if (chosen)
                {
                    if (row != null) screen?.ChangeAttribute(row.characterName, row.lv, row.des);
                    screen?.ChangeYanJingSelectOk(index);
                    // The figure needs the value mapped by WornOutfit.Glasses, while AppData
                    // stores the plain index. The two must not be exchanged, because Init compares
                    // the saved value with index.
                    if (figure != null) figure.characterCombineInfo.glassesId = WornOutfit.Glasses(index);
                    data.yanjingId = index;
                }
                else
                {
                    data.yanjingId = WornOutfit.None;
                    screen?.ChangeYanJingSelectOk(WornOutfit.None);
                    if (figure != null) figure.characterCombineInfo.glassesId = Constants.GlassesId.No;
                }
                break;
        }
        // Called after the switch so that it runs with the ids just set, whether the part was put
        // on or taken off.
        figure?.Init();
        var stage = ShowPlayer.Instance;
        // Four entries are required because position 3 is read; with fewer, positions 1 and 2 are
        // not updated either.
        if (stage != null && stage.characterCombineList.Count >= 4)
        {
            stage.characterCombineList[3].Init();
            stage.ChangeWaiYi(stage.characterCombineList[1]);
            stage.ChangeWaiYi(stage.characterCombineList[2]);
        }
    }

    /// <summary>Tries a locked part on the preview; nothing is saved.</summary>
    public void LockChangeWaiYi()
    {
        var screen = Screen;
        var figure = Figure;
        bool chosen = btnClickNum % 2 == 1;
        var row = WornOutfit.Table(characterType)?.GetTankInfo(index);
        // Stays null for expressions, which have no off state here, so their counters are not
        // reset below.
        List<CharacterItem>? kindItems = null;
        switch (characterType)
        {
            case Constants.CharacterType.characterTouFa:
                screen?.TouFaShowBtnClick(index);
                kindItems = screen?.toufaItemList;
                if (chosen)
                {
                    screen?.PlayPeopleAnim2("toufa");
                    if (row != null) screen?.ChangeAttribute(row.characterName, row.lv, row.des);
                    if (figure != null) figure.uiTouFaId = (Constants.UITouFaId)index;
                }
                else
                {
                    if (figure != null) figure.uiTouFaId = Constants.UITouFaId.No;
                    btnClickNum = 0;
                }
                break;
            case Constants.CharacterType.characterBiaoQing:
                screen?.BiangQingShowBtnClick(index);
                if (row != null) screen?.ChangeAttribute(row.characterName, row.lv, row.des);
                if (figure != null) figure.characterCombineInfo.faceInfo.faceId = index;
                break;
            case Constants.CharacterType.characterXieZi:
                screen?.XieZiShowBtnClick(index);
                kindItems = screen?.xieziItemList;
                if (chosen)
                {
                    if (row != null) screen?.ChangeAttribute(row.characterName, row.lv, row.des);
                    if (figure != null) figure.uiShoesID = (Constants.UIShoesID)index;
                }
                else
                {
                    if (figure != null) figure.uiShoesID = Constants.UIShoesID.No;
                    btnClickNum = 0;
                }
                break;
            default:
                screen?.YanJingShowBtnClick(index);
                kindItems = screen?.yanjingItemList;
                if (chosen)
                {
                    if (row != null) screen?.ChangeAttribute(row.characterName, row.lv, row.des);
                    if (figure != null) figure.characterCombineInfo.glassesId = WornOutfit.Glasses(index);
                }
                else
                {
                    if (figure != null) figure.characterCombineInfo.glassesId = Constants.GlassesId.No;
                    btnClickNum = 0;
                }
                break;
        }
        // Keeps at most one item of the kind on an odd count. If A is at 1 and B is pressed, A
        // returns to 0, so the next press on A tries it on again instead of taking it off.
        if (kindItems != null)
            foreach (var other in kindItems)
                if (other != this) other.btnClickNum = 0;
        figure?.Init();
    }

    /// <summary>The video unlock, run by the buy bar after a watched video (which counted the task).</summary>
    public void AdUnlock()
    {
        // Takes no currency; from here on the path is the same as for a paid part. The lock button
        // stays off until Init enables it again.
        if (lockIconBtn != null) lockIconBtn.Interactable = false;
        PlayLock(UnLock);
    }

    /// <summary>
    /// The coin or diamond purchase. The price is taken at the click, before the lock animation, so a second
    /// purchase started meanwhile is tested against the balance that is left.
    /// </summary>
    public void CoinDiamUnlock()
    {
        var data = AppData.Instance;
        var screen = Screen;
        // Any type other than coinBtn is charged in diamonds, so a video part has to go through
        // AdUnlock instead.
        if (characterBuyBtnType == Constants.CharacterBuyBtnType.coinBtn)
        {
            // A balance equal to the price is enough: 100 coins for a price of 100 leaves 0. On a
            // shortage nothing has changed yet, and the buy button is enabled again for another
            // try.
            if (data.coinCount < priceNum)
            {
                screen?.BuyBtnEnabled(true);
                UIManager.Instance?.ShowDlg<TipDlg>("金币不足");
                return;
            }
            data.coinCount -= priceNum;
        }
        else
        {
            if (data.diamonds < priceNum)
            {
                screen?.BuyBtnEnabled(true);
                Log.Info("钻石不足...");
                UIManager.Instance?.ShowDlg<TipDlg>("钻石不足");
                return;
            }
            data.diamonds -= priceNum;
        }
        MainLayer.intiii?.OnRefresh();
        if (lockIconBtn != null) lockIconBtn.Interactable = false;
        PlayLock(UnLock);
    }

    /// <summary>
    /// Sets buying before either route, so OnDisable can deliver the part if the callback is never
    /// reached. Without a player or its "SuoAnim" clip the callback runs at once, and the unlock
    /// does not depend on the animation.
    /// </summary>
    void PlayLock(Action then)
    {
        buying = true;
        if (suoAnim == null || !suoAnim.HasClip("SuoAnim"))
        {
            then();
            return;
        }
        suoAnim.Play("SuoAnim");
        StartRoutine(UIManager.Instance.AnimListener(suoAnim, "SuoAnim", then));
    }

    /// <summary>Owns the part and wears it (by the click counter), then the reward dialog.</summary>
    public void UnLock()
    {
        // Cleared first because this method now delivers the part itself; a later OnDisable then
        // has nothing left to hand over.
        buying = false;
        var screen = Screen;
        screen?.ShowType(false);
        lock_1?.SetActive(true);
        lock_1?.GetComponentInChildren<Farsight.Engine.Rendering.ParticleEffect>(true)?.Play();
        lockBool = true;
        lockObj?.SetActive(false);
        unLockObj?.SetActive(true);
        choseBtn?.SetActive(true);
        selectOk?.SetActive(true);
        MainLayer.intiii?.OnRefresh();
        var owned = WornOutfit.Owned(AppData.Instance, characterType);
        if (index >= 0 && index < owned.Count) owned[index] = true;
        // Uses the count left by the last lock press: 1 wears the new part, 0 leaves it owned with
        // None saved for its kind. Passing false skips the figure's animation.
        ChangeWaiYi(false);
        var ui = UIManager.Instance;
        // The dialog is shown before its static instance is used, and Init then tells it which
        // kind was won.
        ui?.ShowDlg<RewardCharacterDlg>(new Dictionary<string, object> { ["_show"] = false, ["_text"] = "确定", ["ad"] = false });
        RewardCharacterDlg.instance?.Init(characterType);
    }
}
