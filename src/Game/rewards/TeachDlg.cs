using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>The help pages: two tabs of paged pictures, the page dots following the paged scroll view.</summary>
public sealed class TeachDlg : BaseDlg
{
    /// <summary>Which page dots the scroll view drives: 1 the first set (tab 1's), otherwise the second (tab 0's).</summary>
    public int type = 1;
    public ClipPlayer? anim;
    public List<Node> showObjList = new();
    public List<Node> showObjList2 = new();
    public List<Node> typeObjList = new();
    public UiText? typeText;
    public List<Node> typeBGList = new();

    protected override void OnCreate() => WireButtons(OnBtnListener);

    public override void OnShow(object? obj)
    {
        base.OnShow(obj);
        Tab(1);
    }

    void Tab(int k)
    {
        // each tab has its own page dots: the scroll view of the tab in view drives that tab's set (set first, as
        // showing the tab's view already tells the dialog its opening page)
        type = k;
        for (int i = 0; i < typeObjList.Count; i++) typeObjList[i].SetActive(i == k);
        int bg = k == 1 ? 0 : 1;
        if (typeText != null) typeText.Text = k == 1 ? "警衔升级" : "剧情模式";
        for (int i = 0; i < typeBGList.Count; i++) typeBGList[i].SetActive(i == bg);
    }

    public void OnBtnListener(Node clicked)
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        switch (clicked.Name)
        {
            case "CloseBtn":
                CloseWithClip(anim, () => UIManager.Instance.HideDlg<TeachDlg>(false));
                break;
            case "TypeBtn1":
                Tab(0);
                break;
            case "TypeBtn2":
                Tab(1);
                break;
        }
    }

    public void ShowPoint(int id) => Show(showObjList, id);

    public void ShowPoint2(int id) => Show(showObjList2, id);

    static void Show(List<Node> list, int id)
    {
        for (int i = 0; i < list.Count; i++) list[i].SetActive(i == id);
    }
}
