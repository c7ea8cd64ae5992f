/*
 * Lets the player try on, buy and wear outfit sets and single parts, with a preview figure
 * borrowed from the ShowPlayer stage. Enabling the dialog switches the cameras, finds that figure,
 * builds or refreshes the item lists and opens the first tab. Tab presses share one path: undo the
 * preview, set btnId, redraw the tab bar and show that tab's list. Items report back through the
 * public methods, and RefreshType arms the buy bar by storing a purchase action in ac. Buy runs
 * that action directly, or after a watched video. Redrawing the tabs clears ac, so a pending
 * purchase does not carry over to another tab.
 */
using Farsight.Engine.Content;
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;
using Farsight.Game.people;
using Farsight.Game.rewards;

namespace Farsight.Game.lobby;

/// <summary>
/// The dress-up screen: the hero as a 3D preview, four tabs (sets; shoes; hair; expressions and glasses), the
/// attribute panel and the buy bar. It keeps no outfit state: the saved data holds what is owned and worn, and
/// whatever the preview shows beyond that is undone at every tab press and when the screen closes.
/// </summary>
public sealed class CharacterCombineDlg : BaseDlg
{
    public static CharacterCombineDlg? Instance
    {
        get => World.CurrentOrNull?.Get<CharacterCombineDlg>();
        private set => World.Current.Set(value);
    }

    /// <summary>
    /// The tab buttons. Position i belongs to bgList[i], to scrollViewList[i] and to column i of
    /// TabX.
    /// </summary>
    public List<Node> btnList = new();
    public List<Node> bgList = new();
    public List<Node> scrollViewList = new();
    public Template? taoZhuangItem;
    public Node? waiyiContent;
    public Template? characterItem;
    public Node? toufaContent;
    public Node? xieziContent;
    public Node? biaoqingContent;
    /// <summary>
    /// In the item lists, position k stands for row k of the kind's table. Moving a node on screen
    /// does not change this order.
    /// </summary>
    [NonSerialized] public List<CharacterItem> toufaItemList = new();
    [NonSerialized] public List<CharacterItem> biaoqingItemList = new();
    [NonSerialized] public List<CharacterItem> xieziItemList = new();
    [NonSerialized] public List<CharacterItem> yanjingItemList = new();
    /// <summary>
    /// The marks and markers are gathered while the items are built, and an item without one is
    /// left out. Positions therefore match the item lists as long as the item template has both
    /// nodes.
    /// </summary>
    [NonSerialized] public List<Node> toufaSelectOkList = new();
    [NonSerialized] public List<Node> biaoqingSelectOkList = new();
    [NonSerialized] public List<Node> xieziSelectOkList = new();
    [NonSerialized] public List<Node> yanjingSelectOkList = new();
    [NonSerialized] public List<Node> toufaNowSelectList = new();
    [NonSerialized] public List<Node> biaoqingNowSelectList = new();
    [NonSerialized] public List<Node> xieziNowSelectList = new();
    [NonSerialized] public List<Node> yanjingNowSelectList = new();
    public UiText? characterName;
    public UiText? lv;
    public UiText? des;
    public UiButton? buyBtn;
    public Node? coinObj;
    public Node? dimaObj;
    public Node? adImg;
    public UiText? numText;
    public UiText? buyText;
    public Node? useIng;
    public UiText? TaoZhuangHave;
    public Node? nullObj;
    public ClipPlayer? poepleAnim;
    public Animator? peopleAnim;
    public Animator? peopleAnim2;
    public ClipPlayer? anim;
    public ClipPlayer? closeAnim;
    public Node? Btn3;
    /// <summary>The preview's picture and where it is shown.</summary>
    public Farsight.Engine.Rendering.RenderTexture? previewTexture;
    public UiRawImage? previewView;

    [NonSerialized] public List<TaoZhuangItem> taozhuangItemListList = new();
    [NonSerialized] public List<Node> taozhuangSelectImgList = new();
    [NonSerialized] public List<Node> detailedObjList = new();
    /// <summary>
    /// The open tab, 0 to 3. It indexes TabX, so it is set before TabLook runs.
    /// </summary>
    [NonSerialized] public int btnId;
    [NonSerialized] public CharacterCombine? characterCombine;
    /// <summary>
    /// The purchase waiting behind the buy button; null means that a press buys nothing.
    /// </summary>
    [NonSerialized] public Action? ac;
    [NonSerialized] public Constants.CharacterBuyBtnType mCharacterBuyBtnType;
    [NonSerialized] public Constants.CharacterType characterType;

    static readonly Vector2 WideTab = new(280, 57), NarrowTab = new(137, 57);
    /// <summary>
    /// Tab centres by open tab (row) and tab (column). A wide tab and a narrow neighbour are about
    /// 215 apart, half of 280 plus half of 137 and a small gap; two narrow ones are about 143
    /// apart. In row 0 that gives 70.5, then 285.5, then 429.5. A change to the tab widths needs
    /// new numbers here.
    /// </summary>
    static readonly float[][] TabX =
    {
        new[] { 70.5f, 285.5f, 429.5f, 572.5f }, new[] { -1.5f, 213.5f, 429.5f, 572.5f },
        new[] { -1.5f, 141.5f, 357f, 572.5f }, new[] { -1.5f, 141.5f, 285.5f, 500.5f },
    };

    protected override void OnCreate()
    {
        Instance = this;
        if (previewView != null && previewTexture != null) previewView.Texture = previewTexture;
        // The tabs, the buy button and the close button share one handler that tells them apart by
        // node name, so renaming a node breaks its click. Missing nodes and nodes without a button
        // are passed over.
        foreach (var node in btnList.Append(buyBtn?.Node).Append(Node.Find("Panel/CloseBtn")))
            if (node?.GetComponent<UiButton>() is { } b)
            {
                var clicked = node;
                b.AddListener(() => BtnClickList(clicked));
            }
    }

    // The lists keep their authored size and place on long screens too: the canvas keeps its shape on every
    // screen (bars take the rest), so sizes made for a canvas that grows taller would push the lists off the panel.

    protected override void OnEnable()
    {
        var ui = UIManager.Instance;
        var data = AppData.Instance;
        SDKControl.Instance?.DoStatistics(105, "dress_video", "套装主动展示次数");
        ui?.ShowCameraList(false, true, true);
        var stage = ShowPlayer.Instance;
        // The first figure on the stage is the preview. With no stage or an empty list it is null,
        // and the steps that need it are skipped.
        characterCombine = stage != null && stage.characterCombineList.Count > 0 ? stage.characterCombineList[0] : null;
        // The figure becomes the target of the rotation control unless one is already set.
        if (UIRotate.instance is { } rotate && characterCombine != null) rotate.roleObj ??= characterCombine.Node;
        // the preview figure lives on the stage, not in this dialog's template
        var body = characterCombine?.Node.Find("Body")?.GetComponent<Animator>();
        // Animators assigned beforehand win; both fields otherwise share the figure's Body
        // animator.
        peopleAnim ??= body;
        peopleAnim2 ??= body;
        btnId = 0;
        // The lists come before ShowList and TabLook because TabLook clears the selection on the
        // set rows, which must exist by then.
        BuildLists();
        ShowList(0);
        if (characterCombine != null) stage!.ChangeWaiYi(characterCombine);
        if (data.waiyiId != WornOutfit.None && WornOutfit.Table(Constants.CharacterType.characterWaiYi)?.GetTankInfo(data.waiyiId) is { } row)
            ChangeAttribute(row.characterName, row.lv, row.des);
        TabLook();
        HideBuyBar();
        // Comes after TabLook and HideBuyBar: it shows the ownership label in the place of the buy
        // bar.
        ShowTaoZhuangHave(true, true);
        // Replaces the description alone, so the name and level of the worn set written above
        // stay.
        ChangeAttribute2("我的寻龙尺呢");
    }

    protected override void OnDisable()
    {
        var ui = UIManager.Instance;
        // Brings the lobby page back if it exists and is not showing, before the cameras are
        // switched back from the stage.
        if (ui != null && !MainLayer.IsShown && MainLayer.intiii != null) ui.ShowLayer<MainLayer>(null);
        ui?.ShowCameraList(true, false, false);
        // Takes off whatever was tried on but not kept, so the stage figure matches the saved
        // outfit again.
        ShowPlayer.Instance?.Reduction();
    }

    // --- lists ---

    void BuildLists()
    {
        var sets = ConfigManager.Instance?.taozhuangConfig;
        if (sets != null)
        {
            // The set rows are made once. Later openings run Init on the same rows, which picks up
            // changes in what is owned.
            if (taozhuangItemListList.Count == 0 && taoZhuangItem != null && waiyiContent != null)
            {
                for (int k = 0; k < sets.infos.Count; k++)
                {
                    var n = World.Instantiate(taoZhuangItem, waiyiContent);
                    n.SetActive(true);
                    var item = n.GetComponent<TaoZhuangItem>()!;
                    taozhuangItemListList.Add(item);
                    item.Init(k, sets);
                    if (item.selectImg != null) taozhuangSelectImgList.Add(item.selectImg);
                    if (item.detailed != null) detailedObjList.Add(item.detailed.Node);
                }
            }
            else
                for (int k = 0; k < taozhuangItemListList.Count; k++) taozhuangItemListList[k].Init(k, sets);
        }
        BuildKind(Constants.CharacterType.characterTouFa, toufaItemList, toufaSelectOkList, toufaNowSelectList, toufaContent);
        BuildKind(Constants.CharacterType.characterBiaoQing, biaoqingItemList, biaoqingSelectOkList, biaoqingNowSelectList, biaoqingContent);
        BuildKind(Constants.CharacterType.characterXieZi, xieziItemList, xieziSelectOkList, xieziNowSelectList, xieziContent);
        // Glasses go into the same container as the expressions and are built after them, so one
        // tab shows both kinds while their item lists stay separate.
        BuildKind(Constants.CharacterType.characterYanJing, yanjingItemList, yanjingSelectOkList, yanjingNowSelectList, biaoqingContent);
    }

    void BuildKind(Constants.CharacterType kind, List<CharacterItem> items, List<Node> marks, List<Node> markers, Node? parent)
    {
        var table = WornOutfit.Table(kind);
        if (table == null) return;
        // Read before the items are added, because the cloning and the sibling reordering belong
        // to the first build; later calls go straight to InitKind.
        bool first = items.Count == 0;
        if (first && characterItem != null && parent != null)
        {
            for (int k = 0; k < table.infos.Count; k++)
            {
                var n = World.Instantiate(characterItem, parent);
                n.Name = k.ToString();
                var item = n.GetComponent<CharacterItem>()!;
                items.Add(item);
                n.SetActive(true);
                if (item.selectOk != null) marks.Add(item.selectOk);
                if (item.nowSelectParent != null) markers.Add(item.nowSelectParent);
            }
            // the part worn at the start leads its list; hair 20 is never offered
            if (kind == Constants.CharacterType.characterTouFa)
            {
                // These numbers are table positions, guarded by Count for shorter tables. Just the
                // node order on screen changes: items[14] is still row 14 after it has moved to
                // the front.
                if (items.Count > 20) items[20].Node.SetActive(false);
                if (items.Count > 14) items[14].Node.SetAsFirstSibling();
            }
            if (kind == Constants.CharacterType.characterBiaoQing && items.Count > 17) items[17].Node.SetAsFirstSibling();
            if (kind == Constants.CharacterType.characterXieZi && items.Count > 9) items[9].Node.SetAsFirstSibling();
        }
        // Runs on first and later openings alike, so new clones get their data here and old ones
        // are brought up to date.
        InitKind(kind, items);
    }

    /// <summary>
    /// Binds existing items to their table rows and creates nothing, so a tab press can use it to
    /// refresh a list.
    /// </summary>
    static void InitKind(Constants.CharacterType kind, List<CharacterItem> items)
    {
        var table = WornOutfit.Table(kind);
        if (table == null) return;
        for (int k = 0; k < items.Count; k++)
        {
            // A position without a row keeps what the item had before. A level text that is not a
            // number gives level 0.
            if (table.GetTankInfo(k) is not { } row) continue;
            int.TryParse(row.lv, out var level);
            items[k].Init(kind, row.id, row.price, row.iocnId, (Constants.CharacterBuyBtnType)row.buyType, level, row.characterName);
        }
    }

    void ShowList(int tab)
    {
        // Shows the list at this position and hides the others; a position without a list leaves
        // them all hidden.
        for (int i = 0; i < scrollViewList.Count; i++) scrollViewList[i].SetActive(i == tab);
    }

    // --- panel ---

    public void ChangeAttribute(string _name, string _lv, string _des)
    {
        if (characterName != null) characterName.Text = _name;
        if (lv != null) lv.Text = _lv;
        if (des != null) des.Text = _des;
    }

    /// <summary>
    /// For texts that are not tied to a table row: the name and level already shown stay as they
    /// are.
    /// </summary>
    public void ChangeAttribute2(string _des)
    {
        if (des != null) des.Text = _des;
    }

    public void PlayPeopleAnim(string state) => peopleAnim?.Play(state);
    public void PlayPeopleAnim2(string state) => peopleAnim2?.Play(state);

    /// <summary>
    /// Swaps the buy button with the in-use label. It also drops the stored purchase, so a caller
    /// that wants one must set ac afterwards, as RefreshType does.
    /// </summary>
    public void ShowType(bool show)
    {
        buyBtn?.Node.SetActive(show);
        useIng?.SetActive(!show);
        ac = null;
    }

    public void BuyBtnEnabled(bool yes)
    {
        if (buyBtn != null) buyBtn.Interactable = yes;
    }

    /// <summary>
    /// Clears the bar completely, the purchase action included, and enables the button again in
    /// case a purchase had left it disabled.
    /// </summary>
    void HideBuyBar()
    {
        buyBtn?.Node.SetActive(false);
        useIng?.SetActive(false);
        ac = null;
        BuyBtnEnabled(true);
    }

    /// <summary>Opens the buy bar for a locked part with its purchase action.</summary>
    public void RefreshType(Constants.CharacterBuyBtnType type, int price, Action? action, Constants.CharacterType kind)
    {
        mCharacterBuyBtnType = type;
        characterType = kind;
        // Buy disables the button when it runs a purchase; selecting the next part makes it usable
        // again.
        BuyBtnEnabled(true);
        ShowType(true);
        if (numText != null) numText.Text = price.ToString();
        // Must stay below ShowType, which sets ac to null. With a null action the bar is shown but
        // a press does nothing except enable the button again.
        if (action != null) ac = action;
        bool video = type == Constants.CharacterBuyBtnType.adBtn;
        // One of three looks: coins with a price, the video icon without price or buy text, and
        // diamonds with a price for the remaining types.
        coinObj?.SetActive(type == Constants.CharacterBuyBtnType.coinBtn);
        dimaObj?.SetActive(!video && type != Constants.CharacterBuyBtnType.coinBtn);
        numText?.Node.SetActive(!video);
        buyText?.Node.SetActive(!video);
        adImg?.SetActive(video);
    }

    public void ShowTaoZhuangHave(bool show, bool allUnlocked)
    {
        TaoZhuangHave?.Node.SetActive(show);
        if (!show) return;
        // The ownership label and the buy bar exclude each other, so showing the label hides both
        // the button and the in-use sign. Hiding the label does not bring them back.
        buyBtn?.Node.SetActive(false);
        useIng?.SetActive(false);
        if (TaoZhuangHave != null) TaoZhuangHave.Text = allUnlocked ? "已全部解锁" : "未全部解锁";
    }

    public void ShowNullObj(bool show, int index)
    {
        if (nullObj == null) return;
        nullObj.SetActive(show);
        // The filler node takes part in the layout order, so it is moved to the wanted place just
        // when it becomes visible.
        if (show) nullObj.SetSiblingIndex(index);
    }

    /// <summary>
    /// The row at index keeps its click count and its open details. The others are unmarked, closed
    /// and set back to zero clicks, so their next click counts as a first one.
    /// </summary>
    public void ChaneTaoZhuangSelectImg(int index)
    {
        for (int i = 0; i < taozhuangItemListList.Count; i++)
        {
            var item = taozhuangItemListList[i];
            if (i == index)
            {
                item.selectImg?.SetActive(true);
                continue;
            }
            item.selectImg?.SetActive(false);
            item.detailed?.Node.SetActive(false);
            item.btnClickNum = 0;
        }
    }

    public void ChangeTouFaSelectOk(int i) => SelectOk(toufaItemList, i, true);
    public void ChangeXieZiSelectOk(int i) => SelectOk(xieziItemList, i, true);
    public void ChangeYanJingSelectOk(int i) => SelectOk(yanjingItemList, i, true);
    /// <summary>
    /// Expressions leave the click counters alone, unlike the other three kinds, which reset the
    /// items that lose the selection.
    /// </summary>
    public void ChangeBiangQingSelectOk(int i) => SelectOk(biaoqingItemList, i, false);

    static void SelectOk(List<CharacterItem> items, int i, bool resetCounters)
    {
        for (int k = 0; k < items.Count; k++)
        {
            items[k].selectOk?.SetActive(k == i);
            // The chosen item keeps its counter so that a second click on it can be told from a
            // first. With nothing worn, all counters go back to zero.
            if (resetCounters && (k != i || i == WornOutfit.None)) items[k].btnClickNum = 0;
        }
    }

    public void TouFaShowBtnClick(int i) => Markers(toufaNowSelectList, i);
    public void XieZiShowBtnClick(int i) => Markers(xieziNowSelectList, i);
    public void BiangQingShowBtnClick(int i) => Markers(biaoqingNowSelectList, i);
    public void YanJingShowBtnClick(int i) => Markers(yanjingNowSelectList, i);

    /// <summary>
    /// Shows the marker at position i and hides the rest; a number that matches no position hides
    /// them all.
    /// </summary>
    static void Markers(List<Node> markers, int i)
    {
        for (int k = 0; k < markers.Count; k++) markers[k].SetActive(k == i);
    }

    /// <summary>The presentation animation of a part kind on the preview.</summary>
    public void ShowPoepleAnim(Constants.CharacterType kind)
    {
        // Kinds without a case of their own, whole sets among them, use the clothes state.
        var state = kind switch
        {
            Constants.CharacterType.characterKuZi => "kuzi",
            Constants.CharacterType.characterTouFa => "toufa",
            Constants.CharacterType.characterBiaoQing => "biaoqing",
            Constants.CharacterType.characterXieZi => "xiezi",
            Constants.CharacterType.characterYanJing => "yanjing",
            _ => "yifu",
        };
        // Without the zoom clip the state starts at once. With it, the state waits until the clip
        // has finished, so the figure is in view when it moves.
        if (poepleAnim == null)
        {
            PlayPeopleAnim2(state);
            return;
        }
        poepleAnim.Play("ShowPeopleSize");
        StartRoutine(UIManager.Instance.AnimListener(poepleAnim, "ShowPeopleSize", () => PlayPeopleAnim2(state)));
    }

    /// <summary>The close animation, then the offline offer and the caller's step.</summary>
    public void Hide(Action? callBack)
    {
        closeAnim?.Play("CloseBtnOut");
        void Closed()
        {
            MainLayer.intiii?.ShowOffline();
            callBack?.Invoke();
        }
        // The exit clip and the closing steps go to CloseWithClip together; the offline offer
        // comes before the caller's step.
        CloseWithClip(anim, Closed);
    }

    // --- clicks ---

    public void BtnClickList(Node obj)
    {
        // Tab cases put the preview back to the saved outfit first and set btnId before TabLook,
        // which reads it. The attribute panel then shows the worn part, or keeps its old text when
        // nothing of that kind is worn.
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        var data = AppData.Instance;
        var stage = ShowPlayer.Instance;
        switch (obj.Name)
        {
            case "Btn0":
            {
                stage?.Reduction();
                // Read before ShowList(0) changes it. The set rows are refreshed on coming from
                // another tab, where single parts may have been bought, and left alone when the
                // sets were already open.
                bool wasShown = scrollViewList.Count > 0 && scrollViewList[0].ActiveSelf;
                btnId = 0;
                if (data.waiyiId != WornOutfit.None && WornOutfit.Table(Constants.CharacterType.characterWaiYi)?.GetTankInfo(data.waiyiId) is { } row)
                    ChangeAttribute(row.characterName, row.lv, "我的寻龙尺呢");
                TabLook();
                if (!wasShown) foreach (var set in taozhuangItemListList) set.RefreshUnLock();
                ShowList(0);
                // Has to follow TabLook, which hides the buy bar but does not touch this label.
                ShowTaoZhuangHave(true, true);
                break;
            }
            case "Btn1":
            {
                // Puts the mark and the marker back on the worn shoes, in case another pair was
                // selected for a try-on.
                ChangeXieZiSelectOk(data.xieziId);
                XieZiShowBtnClick(data.xieziId);
                stage?.Reduction();
                btnId = 1;
                var table = WornOutfit.Table(Constants.CharacterType.characterXieZi);
                // A saved number past the end of the table is pulled back to the last row and
                // stored: with 12 rows, 15 becomes 11. Having no shoes on is left as it is.
                if (table != null && data.xieziId != WornOutfit.None && data.xieziId >= table.infos.Count) data.xieziId = table.infos.Count - 1;
                if (data.xieziId != WornOutfit.None && table?.GetTankInfo(data.xieziId) is { } row) ChangeAttribute(row.characterName, row.lv, row.des);
                TabLook();
                ShowList(1);
                // Refreshes the items after the clamp, so they are set up against the corrected
                // number.
                InitKind(Constants.CharacterType.characterXieZi, xieziItemList);
                break;
            }
            case "Btn2":
            {
                // The same reset as for shoes: selection and marker return to the worn hair before
                // the figure does.
                ChangeTouFaSelectOk(data.toufaId);
                TouFaShowBtnClick(data.toufaId);
                stage?.Reduction();
                btnId = 2;
                var table = WornOutfit.Table(Constants.CharacterType.characterTouFa);
                if (data.toufaId != WornOutfit.None && table?.GetTankInfo(data.toufaId) is { } row) ChangeAttribute(row.characterName, row.lv, row.des);
                TabLook();
                ShowList(2);
                InitKind(Constants.CharacterType.characterTouFa, toufaItemList);
                break;
            }
            case "Btn3":
            {
                stage?.Reduction();
                btnId = 3;
                var table = WornOutfit.Table(Constants.CharacterType.characterBiaoQing);
                if (data.biaoqingId != WornOutfit.None && table?.GetTankInfo(data.biaoqingId) is { } row) ChangeAttribute(row.characterName, row.lv, row.des);
                TabLook();
                ShowList(3);
                InitKind(Constants.CharacterType.characterBiaoQing, biaoqingItemList);
                break;
            }
            case "BuyBtn":
                Buy();
                break;
            case "CloseBtn":
                closeAnim?.Play("CloseBtnOut");
                // the lobby tab lives in the tab bar, not in this dialog's template, so it is found when first needed
                Btn3 ??= MainBottom.Instance?.Node.Find("Btn3");
                // The dialog does not hide itself here. It passes the click on to the tab bar as a
                // press on the lobby tab, and the bar handles the switch.
                if (Btn3 != null) MainBottom.Instance!.OnBtnListener(Btn3);
                break;
        }
    }

    void TabLook()
    {
        // A tab change cancels a pending purchase and clears the filler and the set selection, so
        // nothing from the last tab can still be bought.
        HideBuyBar();
        ShowNullObj(false, 0);
        ChaneTaoZhuangSelectImg(WornOutfit.None);
        // Runs over the four columns of TabX; the Count checks let either list be shorter.
        for (int i = 0; i < 4; i++)
        {
            var size = i == btnId ? WideTab : NarrowTab;
            if (i < bgList.Count)
            {
                bgList[i].SetActive(i == btnId);
                if (bgList[i].GetComponent<UiRect>() is { } br) br.SizeDelta = size;
            }
            if (i < btnList.Count)
            {
                if (btnList[i].GetComponent<UiRect>() is { } r) r.SizeDelta = size;
                // The open tab picks the row of TabX, because widening one tab shifts its
                // neighbours.
                btnList[i].Transform.LocalPosition = new Vector3(TabX[btnId][i], 22, 0);
            }
        }
    }

    void Buy()
    {
        // Copied to a local because ac may be cleared or replaced while a video plays. The answer
        // must run the purchase that was pressed.
        var action = ac;
        if (action == null)
        {
            BuyBtnEnabled(true);
            return;
        }
        if (mCharacterBuyBtnType != Constants.CharacterBuyBtnType.adBtn)
        {
            // Disabled before the action runs, so a quick second press cannot buy twice.
            // RefreshType or HideBuyBar enables the button again.
            BuyBtnEnabled(false);
            action();
            return;
        }
        var sdk = SDKControl.Instance;
        string slot = VideoSlot(characterType, sdk);
        void Answer(bool ok)
        {
            // An unfinished video buys nothing and gives the button back for another try.
            if (!ok)
            {
                BuyBtnEnabled(true);
                return;
            }
            // the one count of this video: the purchase action itself counts nothing
            UIManager.Instance?.AddTaskNum(TaskId.WatchVideo, true);
            BuyBtnEnabled(false);
            action();
        }
        // Without the SDK no video can play; this counts as a failed one, so the button does not
        // stay stuck.
        if (sdk != null) sdk.ShowAd(AdType.VIDEO, slot, Answer);
        else Answer(false);
    }

    /// <summary>The ad slot of a part video (hair and expressions have their own, with their statistics).</summary>
    public static string VideoSlot(Constants.CharacterType kind, SDKControl? sdk)
    {
        // Also records a button click for hair and expressions, so it should be called once per
        // press and not merely to look up the slot. A null sdk skips the record and still returns
        // the slot.
        switch (kind)
        {
            case Constants.CharacterType.characterTouFa:
                sdk?.DoStatistics(105, "hair_video", "发型视频按钮点击次数");
                return "14";
            case Constants.CharacterType.characterBiaoQing:
                sdk?.DoStatistics(105, "emoji_video", "表情视频按钮点击次数");
                return "15";
            default:
                return "13";
        }
    }
}
