/*
 * Runs one outfit set in the lobby: it counts how many of the set's parts the player owns, offers
 * either a video or a wear button, and opens a panel with an entry for each part. Init must come
 * first, because it stores the config and index that Row uses and fills the part list that UnLock
 * and MakeOrRefreshParts walk. Either button leads to UnLock, the video one only after a positive
 * answer. UnLock writes ownership and worn ids through WornOutfit, recounts, and toggles the panel
 * through SelectBtnClick.
 */
using Farsight.Engine.Content;
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;
using Farsight.Game.people;
using Farsight.Game.rewards;

namespace Farsight.Game.lobby;

/// <summary>
/// One outfit set of the sets tab: picture, title, progress (parts owned of parts needed), a video button that
/// unlocks and wears the whole set, or a wear button once complete; its detail panel lists the set's parts.
/// </summary>
public sealed class TaoZhuangItem : Behaviour
{
    public UiImage? icon;
    public UiText? title;
    public UiText? des;
    public UiText? all;
    public UiText? have;
    public Node? selectImg;
    public ClipPlayer? detailed;
    public Template? tzDetailedItem;
    public Node? tzInfo;
    public Node? adBtn;
    public Node? wearBtn;

    [NonSerialized] public int index;
    [NonSerialized] public TaoZhuangConfig? taozhuangData;
    /// <summary>
    /// Parts needed, taken from the row's own count and not from the number of ids it lists;
    /// haveNum is capped to it.
    /// </summary>
    [NonSerialized] public int _allNum;
    [NonSerialized] public int haveNum;
    /// <summary>
    /// 1 while the detail panel is open, 0 while it is closed; SelectBtnClick flips it.
    /// </summary>
    [NonSerialized] public int btnClickNum;
    [NonSerialized] public List<OneAllItemDic> oneAllItemDic = new();
    [NonSerialized] public List<TZDetailedItem> tzDetailedItemList = new();
    /// <summary>
    /// Next number to hand out. It runs from 0 over all kinds, while selectWaiyi and its neighbours
    /// number the entries within one kind.
    /// </summary>
    [NonSerialized] public int seleckId;
    [NonSerialized] public List<Node> selectObjList = new();
    [NonSerialized] public List<Node> waiyiSelectObjList = new();
    [NonSerialized] public List<Node> kuziSelectObjList = new();
    [NonSerialized] public List<Node> toufaSelectObjList = new();
    [NonSerialized] public List<Node> biaoqingSelectObjList = new();
    [NonSerialized] public List<Node> xieziSelectObjList = new();
    [NonSerialized] public int selectWaiyi, selectKuzi, selectToufa, selectBiaoqing, selectXiezi;
    [NonSerialized] public List<Node> nowClickList = new();
    [NonSerialized] public string iconPath = "Character/WaiTao2/{0}";
    [NonSerialized] public string iconPath2 = "";

    protected override void OnCreate()
    {
        foreach (var b in Node.GetComponentsInChildren<UiButton>(true))
        {
            // A button on the item's own node, or one named SelectBtn, toggles the panel; the
            // other two are told apart by the nodes held in the fields.
            if (b.Node == Node || b.Node.Name == "SelectBtn") b.AddListener(SelectBtnClick);
            else if (b.Node == adBtn) b.AddListener(AdBtnClick);
            else if (b.Node == wearBtn) b.AddListener(WearBtnClick);
        }
    }

    /// <summary>
    /// Looked up on each use; null before Init or when the config gives no row for the index, so
    /// callers must test it.
    /// </summary>
    Constants.TaoZhuangInfo? Row => taozhuangData?.GetTankInfo(index);

    public void Init(int k, TaoZhuangConfig data)
    {
        // Starts from the wear button. It stays that way for an index without a row, and for item
        // 0, whose buttons RefreshUnLock leaves alone.
        ShoAdBtn(false);
        index = k;
        taozhuangData = data;
        var row = Row;
        if (row == null) return;
        if (title != null) title.Text = row.title;
        if (des != null) des.Text = row.des;
        _allNum = row.all;
        if (all != null) all.Text = "/" + _allNum;
        // An iconId of 3 gives Character/WaiTao2/putong_3; if no sprite loads from there, the icon
        // keeps its picture.
        iconPath2 = string.Format(iconPath, "putong_" + row.iconId);
        if (icon != null && World.Content.LoadResource<Sprite>(iconPath2) is { } picture)
        {
            icon.Sprite = picture;
            icon.SetNativeSize();
        }
        RefreshUnLock();
        // Filled only once: a second Init would otherwise add the parts again, and the panel would
        // list them twice.
        if (oneAllItemDic.Count == 0) oneAllItemDic.AddRange(WornOutfit.Unfold(row));
    }

    /// <summary>Counts the owned parts of the set (at most the set's own count) and offers the video while short.</summary>
    public void RefreshUnLock()
    {
        var row = Row;
        if (row == null) return;
        var data = AppData.Instance;
        haveNum = 0;
        // Unfolds the row afresh, because Init calls this before oneAllItemDic is filled.
        foreach (var part in WornOutfit.Unfold(row))
        {
            var owned = WornOutfit.Owned(data, part.characterType);
            // An id outside the owned list counts as not owned instead of throwing.
            if (part.index >= 0 && part.index < owned.Count && owned[part.index]) haveNum++;
        }
        // A row can list more parts than it needs: with all at 5 and six parts owned, the count
        // shows 5, and the wear button is offered from the fifth part on.
        if (haveNum > _allNum)
        {
            haveNum = _allNum;
            Log.Info("已经超越了...");
        }
        if (have != null) have.Text = haveNum.ToString();
        if (index != 0) ShoAdBtn(haveNum < _allNum);
    }

    public void ShoAdBtn(bool show)
    {
        adBtn?.SetActive(show);
        wearBtn?.SetActive(!show);
    }

    static CharacterCombineDlg? Screen => CharacterCombineDlg.Instance;

    public void SelectBtnClick()
    {
        var screen = Screen;
        if (des != null) screen?.ChangeAttribute2(des.Text);
        UIRotate.instance?.Init();
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        // Read before the flip, since the branch below depends on the state the click found.
        bool wasOpen = btnClickNum == 1;
        btnClickNum = wasOpen ? 0 : 1;
        if (wasOpen)
        {
            screen?.ShowType(false);
            screen?.ShowNullObj(false, 0);
            screen?.ChaneTaoZhuangSelectImg(WornOutfit.None);
            detailed?.Node.SetActive(false);
        }
        else
        {
            screen?.ShowNullObj(true, index + 1);
            screen?.ChaneTaoZhuangSelectImg(index);
            btnClickNum = 1;
            if (detailed != null)
            {
                detailed.Node.SetActive(true);
                if (detailed.HasClip("DetailedAnim")) detailed.Play("DetailedAnim");
            }
            if (Row is { } row && screen?.characterName != null) screen.characterName.Text = row.title;
            MakeOrRefreshParts();
        }
        // Runs for opening and closing alike, with the count left by the last RefreshUnLock.
        screen?.ShowTaoZhuangHave(true, haveNum >= _allNum);
    }

    void MakeOrRefreshParts()
    {
        // Entries are kept once made; making them again would duplicate their nodes and carry the
        // numbering on past the first set.
        if (tzDetailedItemList.Count > 0)
        {
            foreach (var p in tzDetailedItemList) p.Refresh();
            return;
        }
        if (tzDetailedItem == null || tzInfo == null) return;
        foreach (var part in oneAllItemDic)
        {
            var n = World.Instantiate(tzDetailedItem, tzInfo);
            n.SetActive(true);
            var entry = n.GetComponent<TZDetailedItem>()!;
            tzDetailedItemList.Add(entry);
            entry.taoZhuangItem = this;
            entry.Init(part.index, part.characterType, seleckId);
            if (entry.selectOk != null)
            {
                selectObjList.Add(entry.selectOk);
                // The mark's place in its kind's list matches the per-kind number given below, so
                // that number can pick it out in OnlyMark. An entry without selectOk would shift
                // the later ones.
                MarksOf(part.characterType).Add(entry.selectOk);
            }
            n.Name = seleckId.ToString();
            seleckId++;
            // Two coats and one pair of trousers get seleckId 0, 1 and 2, but selectWaiyi 0 and 1
            // and selectKuzi 0. Kinds not named here count as shoes, which must agree with
            // MarksOf.
            switch (part.characterType)
            {
                case Constants.CharacterType.characterWaiYi: entry.selectWaiyi = selectWaiyi++; break;
                case Constants.CharacterType.characterKuZi: entry.selectKuzi = selectKuzi++; break;
                case Constants.CharacterType.characterTouFa: entry.selectToufa = selectToufa++; break;
                case Constants.CharacterType.characterBiaoQing: entry.selectBiaoqing = selectBiaoqing++; break;
                default: entry.selectXiezi = selectXiezi++; break;
            }
            if (entry.nowClick != null) nowClickList.Add(entry.nowClick);
        }
    }

    public List<Node> MarksOf(Constants.CharacterType kind) => kind switch
    {
        Constants.CharacterType.characterWaiYi => waiyiSelectObjList,
        Constants.CharacterType.characterKuZi => kuziSelectObjList,
        Constants.CharacterType.characterTouFa => toufaSelectObjList,
        Constants.CharacterType.characterBiaoQing => biaoqingSelectObjList,
        _ => xieziSelectObjList,
    };

    public void ShowBtnClick(int i)
    {
        for (int k = 0; k < nowClickList.Count; k++) nowClickList[k].SetActive(k == i);
    }

    static void OnlyMark(List<Node> marks, int i)
    {
        // At most one mark of the kind stays lit; a number outside the list, such as -1, turns
        // them all off.
        for (int k = 0; k < marks.Count; k++) marks[k].SetActive(k == i);
    }

    public void WaiyiShowSelectObj(int i) => OnlyMark(waiyiSelectObjList, i);
    public void KuziShowSelectObj(int i) => OnlyMark(kuziSelectObjList, i);
    public void ToufaShowSelectObj(int i) => OnlyMark(toufaSelectObjList, i);
    public void BiaoqingShowSelectObj(int i) => OnlyMark(biaoqingSelectObjList, i);
    public void XieziShowSelectObj(int i) => OnlyMark(xieziSelectObjList, i);

    /// <summary>Every part entry but number s forgets its click.</summary>
    public void ShowSelectObj(int s)
    {
        foreach (var p in tzDetailedItemList)
            if (p.seleckId != s) p.btnClickNum = 0;
    }

    public void AdBtnClick()
    {
        var sdk = SDKControl.Instance;
        sdk?.DoStatistics(105, "dress_video", "套装按钮点击次数");
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        void Answer(bool ok)
        {
            // The video grants the set only through this callback; a false answer changes nothing.
            if (ok) UnLock(true);
        }
        if (sdk != null) sdk.ShowAd(AdType.VIDEO, "12", Answer);
    }

    public void WearBtnClick()
    {
        UnLock(false);
        Screen?.PlayPeopleAnim2("yifu");
    }

    /// <summary>Owns and wears every part of the set in order (a later part of one kind ends up worn).</summary>
    public void UnLock(bool reward)
    {
        var data = AppData.Instance;
        // Coats 3 and 8 in one set both become owned, but neiyiId ends as 8. The recount below
        // relies on this having run.
        foreach (var part in oneAllItemDic) WornOutfit.Grant(data, part.characterType, part.index);
        var screen = Screen;
        screen?.ShowType(false);
        var stage = ShowPlayer.Instance;
        // Covers at most the first three figures, or fewer when the list is shorter.
        if (stage != null)
            for (int i = 0; i <= 2 && i < stage.characterCombineList.Count; i++) stage.ChangeWaiYi(stage.characterCombineList[i]);
        if (reward)
        {
            UIManager.Instance?.ShowDlg<RewardCharacterDlg>(new Dictionary<string, object> { ["_show"] = false, ["_text"] = "确定", ["ad"] = false });
            RewardCharacterDlg.instance?.Init2(false);
            ShoAdBtn(false);
        }
        foreach (var p in tzDetailedItemList) p.Refresh();
        // Needs the new ownership; for items other than 0 it also chooses between the two buttons
        // again.
        RefreshUnLock();
        // This toggles: an open panel closes and a closed one opens. Coming last, it passes the
        // new count to ShowTaoZhuangHave.
        SelectBtnClick();
    }
}
