using System.Collections;
using Farsight.Engine.Ui;

namespace Farsight.Game.app;

/// <summary>
/// Turns a horizontal scroll view into a paged one: after a drag the view eases to the nearest page, the drag's
/// direction pushing the choice one bias further, and the owning dialog (the level map or the help pages) is told
/// the new page. Positions are the view's horizontal normalized position, 0 at the left end and 1 at the right.
/// Execution order: set-up once at creation (pages and bias), <see cref="ShowNow"/> at every enabling, the ease
/// each frame while no drag runs.
/// </summary>
public sealed class ScrollRectHelper : Behaviour, UiEvents.IBeginDrag, UiEvents.IDrag, UiEvents.IEndDrag
{
    public Enums.ScrollType scrollType;
    [NonSerialized] public float smooting;
    public float normalSpeed = 5;
    public float highSpeed = 100;
    public int pageCount = 1;
    public Node? listItem;
    [NonSerialized] public UiScroll? sRect;
    [NonSerialized] public float pageIndex;
    [NonSerialized] public bool isDrag;
    [NonSerialized] public List<float> listPageValue = new() { 0 };
    [NonSerialized] public float m_targetPos;
    [NonSerialized] public int nowindex;
    [NonSerialized] public float beginDragPos;
    [NonSerialized] public float endDragPos;
    public float sensitivity = 0.8f;
    public List<Node> PageList = new();
    public HistoryDlg? historyDlg;
    public TeachDlg? teachDlg;
    [NonSerialized] public float temp;
    [NonSerialized] public float offset;
    [NonSerialized] public int index;
    [NonSerialized] public int _levelId;
    [NonSerialized] public int firstIn;

    protected override void OnCreate()
    {
        sRect = GetComponent<UiScroll>();
        int n = listItem?.ChildCount ?? 0;
        pageIndex = n / Math.Max(1, pageCount) - 1;
        if (listItem != null && n > 0)
            for (int k = 1; k <= pageIndex; k++) listPageValue.Add(k / pageIndex);
        sensitivity /= listPageValue.Count;
        smooting = normalSpeed;
    }

    protected override void OnEnable() => ShowNow();

    /// <summary>The opening page: the level map's page of the next story level, the help pages' first page.</summary>
    public void ShowNow()
    {
        _levelId = AppData.Instance.levelId;
        firstIn = FirstPage(_levelId);
        if (historyDlg != null)
        {
            ShowNow2(firstIn);
            historyDlg.ChangeSize((int)scrollType, firstIn);
        }
        if (teachDlg != null) ShowNow2(0);
    }

    /// <summary>The level map's page of a play-order number.</summary>
    public static int FirstPage(int levelId) => levelId switch
    {
        <= 15 => 0,
        <= 30 => 1,
        <= 40 => 2,
        <= 55 => 3,
        <= 70 => 4,
        <= 80 => 5,
        <= 95 => 6,
        <= 110 => 7,
        <= 120 => 8,
        <= 130 => 9,
        _ => 0,
    };

    /// <summary>Makes a page current and tells the owning dialog.</summary>
    public void ShowNow2(int _nowindex)
    {
        nowindex = _nowindex;
        if (nowindex >= 0 && nowindex < listPageValue.Count) m_targetPos = listPageValue[nowindex];
        historyDlg?.ChangeScenesImg(nowindex);
        if (teachDlg != null)
        {
            if (teachDlg.type == 1) teachDlg.ShowPoint(_nowindex);
            else teachDlg.ShowPoint2(_nowindex);
        }
    }

    /// <summary>Shows the current page's marker only.</summary>
    public void RefreshPage()
    {
        for (int k = 0; k < PageList.Count; k++) PageList[k].SetActive(k == nowindex);
    }

    public void BtnLeftGo() => Go(nowindex - 1);

    public void BtnRightGo() => Go(nowindex + 1);

    void Go(int page)
    {
        int c = Math.Clamp(page, 0, Math.Max(0, (int)pageIndex));
        nowindex = c;
        if (c < listPageValue.Count) m_targetPos = listPageValue[c];
    }

    /// <summary>A fast jump: the target taken as a position, eased at the high speed for one frame.</summary>
    public IEnumerator ToTarPage(int tarIndex)
    {
        m_targetPos = tarIndex;
        smooting = highSpeed;
        yield return null;
        smooting = normalSpeed;
    }

    float Position
    {
        get => sRect?.HorizontalNormalizedPosition ?? 0;
        set
        {
            if (sRect != null) sRect.HorizontalNormalizedPosition = value;
        }
    }

    protected override void OnFrame()
    {
        if (isDrag || sRect == null) return;
        float p = Position;
        float next = Math.Clamp(p + (m_targetPos - p) * Math.Clamp(World.Clock.DeltaTime * smooting, 0, 1), 0, 1);
        // writing an unchanged position would still stir the view's listeners every frame
        if (next != p) Position = next;
    }

    public void OnBeginDrag(PointerData data)
    {
        isDrag = true;
        beginDragPos = Position;
    }

    public void OnDrag(PointerData data) { }

    public void OnEndDrag(PointerData data)
    {
        isDrag = false;
        float p = Position;
        index = 0;
        endDragPos = p > beginDragPos ? p + sensitivity : p - sensitivity;
        offset = Math.Abs(listPageValue[0] - endDragPos);
        for (int k = 1; k < listPageValue.Count; k++)
        {
            temp = Math.Abs(endDragPos - listPageValue[k]);
            if (temp < offset)
            {
                offset = temp;
                index = k;
            }
        }
        m_targetPos = listPageValue[index];
        nowindex = index;
        historyDlg?.ChangeSize((int)scrollType, nowindex);
        if (teachDlg != null || historyDlg != null) ShowNow2(nowindex);
        RefreshPage();
    }
}
