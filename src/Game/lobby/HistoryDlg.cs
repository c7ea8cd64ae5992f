/*
 * Builds the level map once and repaints it from the player's progress on each show. OnShow runs
 * Init, which fills the pages slot by slot or re-initialises the existing buttons and gate rows,
 * and then starts Header for the scenery and dots. The paged view reports through ChangeScenesImg;
 * the first report after a show fixes startIndex, and later ones are drawn relative to it by
 * Change. HistoryItem opens the ready dialog for its level unless ChapterGate holds it back, and
 * Game2LvItem offers the unlock and refreshes its neighbours afterwards. Progress comes from
 * AppData and the gate requirements from Formula.
 */
using Farsight.Engine.Content;
using System.Collections;
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>
/// The level map: the story levels as buttons on ten horizontal pages, a chapter-gate row after every ten levels,
/// and a header with chapter scenery and a row of progress dots. Pages, buttons and gate rows are made on the
/// first show and only redrawn afterwards.
/// </summary>
public sealed class HistoryDlg : BaseDlg
{
    public static HistoryDlg? instance
    {
        // The instance is kept in the current World instead of a static field, so each world has
        // its own map; reading it without a world gives null.
        get => World.CurrentOrNull?.Get<HistoryDlg>();
        private set => World.Current.Set(value);
    }

    public Node? content;
    [NonSerialized] public List<Node> pageLit = new();
    [NonSerialized] public List<HistoryItem> HistoryItemList = new();
    [NonSerialized] public List<Game2LvItem> game2LvItemList = new();
    /// <summary>Templates of a page, a level button, an empty slot and a gate row.</summary>
    public Template? pageItem;
    public Template? historyItem;
    public Template? objNull;
    public Template? game2LvItem;
    /// <summary>Build steps + 1.</summary>
    public int itemNum = 60;
    [NonSerialized] public int pageNum = 10;
    [NonSerialized] public int pageIndex;
    /// <summary>
    /// Build counters of Init: index2 counts the buttons of the current ten, index3 is the last
    /// level made, index4 counts the slots that close the chapter, and index5 is the number of the
    /// next gate.
    /// </summary>
    [NonSerialized] public int index2, index3, index4, index5;
    /// <summary>
    /// True while Init is placing the blanks and the gate row that follow ten buttons.
    /// </summary>
    [NonSerialized] public bool go;

    /// <summary>The panel's clip player with "CenterOut".</summary>
    public ClipPlayer? anim;
    public UiImage? scenesImg;
    public List<Sprite> scenesImgList = new();
    public UiImage? nowScenes;
    public UiImage? nextScenes;
    [NonSerialized] public int nowScenesId, nextScenesId;
    public UiText? nowText;
    public Node? lvObj;
    [NonSerialized] public List<UiImage> lvList = new();
    public List<Sprite> hanggangList = new();
    public Node? nowTop;
    [NonSerialized] public int remainder;
    [NonSerialized] public bool first;
    /// <summary>
    /// The page reported first after a show, taken as the one with the player's progress; Change
    /// compares later pages with it.
    /// </summary>
    [NonSerialized] public int startIndex;

    static readonly Vector3 TopOffset = new(-9, 75, 0);
    const int SlotsPerPage = 20;

    protected override void OnCreate()
    {
        instance = this;
        if (Node.Find("Panel/CloseBtn")?.GetComponent<UiButton>() is { } close) close.AddListener(ClickClose);
    }

    public override void OnShow(object? obj)
    {
        // Set before the dialog is shown, so that the next page report becomes startIndex and is
        // not treated as a swipe.
        first = true;
        Init();
        base.OnShow(obj);
        StartRoutine(Header());
    }

    void Init()
    {
        pageIndex = 0;
        pageNum = 10;
        if (pageLit.Count == 0 && content != null)
        {
            // pages authored in the dialog are the map's pages; otherwise they are made here
            pageLit.AddRange(content.Children);
            for (int i = pageLit.Count; i < pageNum && pageItem != null; i++)
            {
                var page = World.Instantiate(pageItem, content);
                Place(page);
                pageLit.Add(page);
            }
        }
        // On later shows nothing is created. List order gives the numbers: button i is level i +
        // 1, and gate rows count from 0.
        if (HistoryItemList.Count > 0)
        {
            for (int i = 0; i < HistoryItemList.Count; i++) HistoryItemList[i].Init(i + 1);
            for (int k = 0; k < game2LvItemList.Count; k++) game2LvItemList[k].Init(k);
            return;
        }
        // A chapter takes 14 steps: ten buttons, four blanks and a gate row, where the tenth step
        // places both the last button and the first blank. With itemNum at 60 the 59 steps make
        // four full chapters and three more buttons, that is 43 levels and 4 gates.
        for (int s = 1; s < itemNum; s++)
        {
            if (!go && index2 < 10)
            {
                var n = PlaceSlot(historyItem);
                if (n == null) return;
                index3++;
                n.Name = index3.ToString();
                var item = n.GetComponent<HistoryItem>()!;
                item.Init(index3);
                HistoryItemList.Add(item);
                index2++;
                if (index2 < 10) continue;
                go = true;
                index4 = 0;
            }
            if (go && index4 < 5)
            {
                index4++;
                if (index4 < 5)
                {
                    if (PlaceSlot(objNull) == null) return;
                }
                else
                {
                    var n = PlaceSlot(game2LvItem);
                    if (n == null) return;
                    n.Name = "Game2LvItem" + index5;
                    var row = n.GetComponent<Game2LvItem>()!;
                    row.Init(index5);
                    game2LvItemList.Add(row);
                    index5++;
                    go = false;
                    index2 = 0;
                }
            }
        }
    }

    Node? PlaceSlot(Template? template)
    {
        while (pageIndex < pageLit.Count && pageLit[pageIndex].ChildCount >= SlotsPerPage) pageIndex++;
        // Null tells Init to stop, because the pages are full or the template is missing. A
        // chapter fills 15 of a page's 20 slots, so a first page that starts empty holds levels 1
        // to 10, four blanks, gate 0 and levels 11 to 15.
        if (pageIndex >= pageLit.Count || template == null) return null;
        var n = World.Instantiate(template, pageLit[pageIndex]);
        Place(n);
        return n;
    }

    static void Place(Node n)
    {
        n.Transform.LocalPosition = Vector3.Zero;
        n.Transform.LocalScale = Vector3.One;
        n.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Closes the level map with "CenterOut"; when the clip has stopped the follow-up runs.</summary>
    public void OutAnim(Action? callBack)
    {
        void Closed()
        {
            // The lobby's start button is updated first and the map is hidden last, after the
            // follow-up; ClickClose passes null and has no follow-up.
            MainLayer.intiii?.StartGameBtn();
            callBack?.Invoke();
            MainLayer.intiii?.ShowOffline();
            UIManager.Instance.HideDlg<HistoryDlg>(false);
        }
        CloseWithClip(anim, Closed);
    }

    public void ClickClose()
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        OutAnim(null);
    }

    public void ChangeSize(int scrollType, int page) { }

    // --- header ---

    IEnumerator Header()
    {
        var data = AppData.Instance;
        if (nowText != null) nowText.Text = data.levelId + "关";
        // The dots are collected on the first show only; children without an image are left out.
        if (lvList.Count == 0 && lvObj != null)
            foreach (var c in lvObj.Children)
                if (c.GetComponent<UiImage>() is { } dot) lvList.Add(dot);
        foreach (var dot in lvList)
        {
            dot.Node.SetActive(false);
            Dot(dot, 0);
        }
        nowTop?.SetActive(false);
        yield return null;
        int lv = data.levelId;
        // Each scenery pair covers fifteen levels: level 15 still shows 0 and 1, level 16 shows 1
        // and 2. Above level 60 the pictures stay as they were.
        if (lv <= 15) Scenery(0, 1);
        else if (lv <= 30) Scenery(1, 2);
        else if (lv <= 45) Scenery(2, 3);
        else if (lv <= 60) Scenery(3, 4);
        // The place within the group of fifteen: level 23 gives 8, while level 30 gives 0, which
        // Refresh reads as the last place.
        remainder = lv % 15;
        yield return Refresh(true);
    }

    void Scenery(int now, int next)
    {
        nowScenesId = now;
        nextScenesId = next;
        // An index beyond the list keeps the old picture.
        if (nowScenes != null && now < scenesImgList.Count) nowScenes.Sprite = scenesImgList[now];
        if (nextScenes != null && next < scenesImgList.Count) nextScenes.Sprite = scenesImgList[next];
    }

    void Dot(UiImage dot, int sprite)
    {
        if (sprite < hanggangList.Count) dot.Sprite = hanggangList[sprite];
        // The size follows the sprite just set, so this must come after the assignment.
        dot.SetNativeSize();
    }

    /// <summary>The progress dots: passed up to the current level of its group of fifteen, the current one marked.</summary>
    IEnumerator Refresh(bool wait)
    {
        // For level 23 the remainder is 8, so dots 0 to 6 are passed and dot 7 is current. A
        // remainder of 0 marks the last dot as current and counts the whole row as passed.
        int current = remainder == 0 ? lvList.Count - 1 : remainder - 1;
        for (int i = 0; i < lvList.Count; i++)
        {
            var dot = lvList[i];
            dot.Node.SetActive(true);
            // The pause makes the dots appear one after another. It is the only yield here, so
            // with wait false the method runs through without stopping.
            if (wait) yield return Wait.Seconds(0.0001f);
            bool passed = remainder == 0 || i < remainder - 1;
            if (passed) dot.Node.GetComponent<ClipPlayer>()?.Play("LvObjIdle");
            Dot(dot, passed ? 1 : 0);
            if (i != current) continue;
            // Replaces the passed or open sprite set just above, so the order of the two calls
            // matters.
            Dot(dot, 2);
            if (nowTop != null)
            {
                nowTop.SetActive(true);
                // The marker must share the dots' parent, because it is placed from a dot's local
                // position plus TopOffset.
                if (lvObj != null && nowTop.Parent != lvObj) nowTop.SetParent(lvObj, false);
                nowTop.Transform.LocalPosition = dot.Node.Transform.LocalPosition + TopOffset;
                nowTop.Transform.LocalScale = Vector3.One;
            }
            dot.Node.GetComponent<ClipPlayer>()?.Play("LvObjSize");
        }
    }

    /// <summary>The paged view's report of the page in view.</summary>
    public void ChangeScenesImg(int page)
    {
        if (first) startIndex = page;
        else Change(page);
        first = false;
        var pics = UIManager.Instance?.scenesImgList2;
        // Pages past the fourth keep the fourth picture, or the last one if the list is shorter:
        // page 6 with four pictures uses index 3.
        if (scenesImg != null && pics != null && pics.Count > 0) scenesImg.Sprite = pics[Math.Min(page, Math.Min(3, pics.Count - 1))];
    }

    void Change(int page)
    {
        if (page <= 2) Scenery(page, page + 1);
        else Scenery(3, 4);
        nowTop?.SetActive(false);
        if (page == startIndex)
        {
            // Without waits the routine yields nothing, so this loop draws the whole row within
            // the same call.
            var routine = Refresh(false);
            while (routine.MoveNext()) { }
            return;
        }
        foreach (var dot in lvList)
        {
            dot.Node.GetComponent<ClipPlayer>()?.Play("LvObjIdle");
            // Pages before the starting one show a full row of passed dots, and later pages a row
            // of open ones.
            Dot(dot, page < startIndex ? 1 : 0);
        }
    }
}

/// <summary>A level button of the level map.</summary>
public sealed class HistoryItem : Behaviour
{
    public int index = 1;
    public UiText? lv;
    [NonSerialized] public string lvText = "";
    public UiImage? bg;
    public Node? bg2;
    public Node? lockObj;

    protected override void OnCreate()
    {
        if (Node.GetComponent<UiButton>() is { } b) b.AddListener(BtnClick);
    }

    public void Init(int _index)
    {
        lockObj?.SetActive(false);
        bg2?.SetActive(false);
        index = _index;
        lvText = _index == 1 ? "教学" : _index.ToString();
        if (lv != null) lv.Text = lvText;
        var data = AppData.Instance;
        // With levelId at 11, button 10 gets look 0, button 12 gets look 2, and button 11 goes
        // through UnLock, where its gate decides.
        if (_index < data.levelId) Look(0);
        else if (_index > data.levelId) Look(2);
        else UnLock();
    }

    void Look(int sprite)
    {
        var sprites = UIManager.Instance?.bgList;
        if (bg != null && sprites != null && sprite < sprites.Count) bg.Sprite = sprites[sprite];
    }

    /// <summary>The current level's look: locked while its chapter gate is closed.</summary>
    public void UnLock()
    {
        // Look 1 is the default and look 2 covers it while the gate is closed. Game2LvItem calls
        // this again after an unlock to repaint the button.
        Look(1);
        if (ChapterGate.Closed(index)) Look(2);
    }

    public void BtnClick()
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        var data = AppData.Instance;
        var ui = UIManager.Instance;
        // Levels already passed stay playable, since Closed judges the current level only.
        if (index > data.levelId || ChapterGate.Closed(index))
        {
            ui?.ShowDlg<TipDlg>("尚未解锁！");
            return;
        }
        // The chosen level is stored with the lobby and the UI manager before ReadyDlg opens, so
        // it is in place when the dialog starts.
        if (MainLayer.intiii is { } lobby) lobby._levelId = index;
        if (ui != null) ui.id = index;
        ui?.ShowDlg<ReadyDlg>(null);
    }
}

/// <summary>The chapter-gate rule: story level 11 + 10k stands behind gate k.</summary>
public static class ChapterGate
{
    /// <summary>Gate k is open when the police rank reaches its requirement or it was opened for good.</summary>
    public static bool Open(int k, AppData data, IReadOnlyList<int> requirements)
    {
        // A permanent unlock counts whatever the rank. An index outside both lists gives false.
        if (k >= 0 && k < data.gameLockLick.Count && data.gameLockLick[k]) return true;
        return k >= 0 && k < requirements.Count && data.game2Lv >= requirements[k];
    }

    /// <summary>
    /// True for the current level when it is the first of chapters 1 to 5 (levels 11 to 51) and its gate is closed;
    /// the map's buttons judge no other level, as the lobby's start button does for later chapters.
    /// </summary>
    public static bool Closed(int level)
    {
        var data = AppData.Instance;
        // Level 21 passes as the first of its chapter and leads to gate (21 − 11) / 10 = 1; level
        // 25 leaves a remainder of 4 and is never held back.
        if (level != data.levelId || level < 11 || level > 51 || (level - 11) % 10 != 0) return false;
        var gates = Formula.instance?.unLockGameList;
        if (gates == null) return false;
        int k = (level - 11) / 10;
        // The count is checked before Open, which returns false for a gate without a requirement;
        // such a gate must not block the level.
        return k < gates.Count && !Open(k, data, gates);
    }
}

/// <summary>A chapter-gate row of the level map, with its video unlock while the player stands at it.</summary>
public sealed class Game2LvItem : Behaviour
{
    public int index;
    [NonSerialized] public int index2;
    [NonSerialized] public int upLv;
    [NonSerialized] public string imgPart = "";
    public UiText? lvText;
    public UiImage? icon;
    public UiImage? bg;
    public List<Sprite> bgList = new();
    public Node? game2LvBtn;
    public Node? lockGame2LvBtn;
    public Node? unLock;

    protected override void OnCreate()
    {
        foreach (var b in Node.GetComponentsInChildren<UiButton>(true))
        {
            // Every button shares one handler, and the captured node lets OnClick tell them apart
            // by name.
            var clicked = b.Node;
            b.AddListener(() => OnClick(clicked));
        }
    }

    public void Init(int k)
    {
        index = k;
        index2 = k + 1;
        var gates = Formula.instance?.unLockGameList;
        // Without a table entry upLv keeps its earlier value, which then also serves the text, the
        // icon and the dialog.
        if (gates != null && k < gates.Count) upLv = gates[k];
        if (lvText != null) lvText.Text = "完成警衔等级Lv." + upLv;
        imgPart = "Game2/LvIcon/lv" + upLv;
        if (icon != null && World.Content.LoadResource<Sprite>(imgPart) is { } rank) icon.Sprite = rank;
        var data = AppData.Instance;
        if (k < data.gameLockLick.Count && data.gameLockLick[k])
        {
            UnLock();
            return;
        }
        if (bg != null && bgList.Count > 0) bg.Sprite = bgList[0];
        // Gate k is offered only at the first level behind it, for example level 21 for gate 1.
        // Elsewhere the locked button is shown instead.
        bool here = data.levelId == 10 * k + 11;
        game2LvBtn?.SetActive(here);
        lockGame2LvBtn?.SetActive(!here);
        unLock?.SetActive(false);
    }

    public void UnLock()
    {
        if (bg != null && bgList.Count > 1) bg.Sprite = bgList[1];
        game2LvBtn?.SetActive(false);
        lockGame2LvBtn?.SetActive(false);
        unLock?.SetActive(true);
    }

    public void OnClick(Node clicked)
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        if (clicked.Name != "Game2LvBtn") return;
        var gates = Formula.instance?.unLockGameList;
        // The dialog receives Unlocked as a callback, so the row changes only when the dialog
        // invokes it.
        UIManager.Instance?.ShowDlg<AdUnLockLvDlg>(new Dictionary<string, object>
        {
            ["numText"] = gates != null && index < gates.Count ? gates[index] : upLv,
            ["unLockGameListId"] = index, ["waitBool"] = false, ["adUnLockGame"] = (Action)Unlocked,
        });
    }

    void Unlocked()
    {
        var parent = Node.Parent;
        if (parent != null)
        {
            // Init places the next chapter's first button right after the gate row, so the
            // following sibling is the level to repaint. If the row is the last child of its page,
            // only the row and the lobby are updated.
            int next = Node.SiblingIndex + 1;
            if (next < parent.ChildCount && parent.Children[next].GetComponent<HistoryItem>() is { } level) level.UnLock();
        }
        UnLock();
        MainLayer.intiii?.UnLock();
    }
}
