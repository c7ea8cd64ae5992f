namespace Farsight.Game.rewards;

/// <summary>The help dialog: one entry of each list shows at a time.</summary>
public sealed class TeachDlg : BaseDlg
{
    public List<Node> showObjList = new();
    public List<Node> showObjList2 = new();
    public int type = 1;

    public void ShowPoint(int id) => Show(showObjList, id);

    public void ShowPoint2(int id) => Show(showObjList2, id);

    static void Show(List<Node> list, int id)
    {
        for (int i = 0; i < list.Count; i++) list[i].SetActive(i == id);
    }
}
