/*
 * Lets the player preview a bullet effect set, equip it, or unlock it with a video. okId is the
 * set being previewed, while AppData.bulletEFId is the one in use; taps change the first, and only
 * UseBtn or a successful video copies it to the second. Changes are followed by ShowOK, which
 * redraws icon, marks and button from both.
 */
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>Choose and unlock (by video) one of three bullet effect sets used by the story bullets.</summary>
public sealed class BulletEfDlg : BaseDlg
{
    public ClipPlayer? centerAnim;
    public List<Node> okList = new();
    [NonSerialized] public int okId;
    public UiImage? icon;
    public List<Sprite> iconList = new();
    /// <summary>
    /// Indexed by btnId, so the order must be locked, unlocked, in use; okList and nowList are
    /// indexed by set id instead.
    /// </summary>
    public List<Node> btnList = new();
    [NonSerialized] public int btnId;
    public List<Node> nowList = new();

    protected override void OnCreate() => WireButtons(OnBtnListener);

    public override void OnShow(object? obj)
    {
        okId = AppData.Instance.bulletEFId;
        ShowOK(okId);
        ShowNow();
        base.OnShow(obj);
    }

    public void ShowOK(int id)
    {
        var data = AppData.Instance;
        if (icon != null && id < iconList.Count) icon.Sprite = iconList[id];
        for (int i = 0; i < okList.Count; i++) okList[i].SetActive(i == id);
        // Despite its name, a true entry in bulletEFLock means unlocked; an id past the end counts
        // as locked.
        bool unlocked = id < data.bulletEFLock.Count && data.bulletEFLock[id];
        // With set 0 in use and set 1 unlocked, previewing 1 gives 1, previewing 0 gives 2, and a
        // locked set gives 0.
        btnId = !unlocked ? 0 : data.bulletEFId == id ? 2 : 1;
        ShowBtn();
    }

    public void ShowBtn()
    {
        for (int i = 0; i < btnList.Count; i++) btnList[i].SetActive(i == btnId);
        ShowNow();
    }

    public void ShowNow()
    {
        int used = AppData.Instance.bulletEFId;
        for (int i = 0; i < nowList.Count; i++) nowList[i].SetActive(i == used);
    }

    public void OnBtnListener(Node clicked)
    {
        // Dispatch goes by node name, so renaming a button node in the layout disconnects it.
        switch (clicked.Name)
        {
            case "CloseBtn": HideDlg(); break;
            case "Item0": okId = 0; ShowOK(okId); break;
            case "Item1": okId = 1; ShowOK(okId); break;
            case "Item2": okId = 2; ShowOK(okId); break;
            case "UseBtn":
                AppData.Instance.bulletEFId = okId;
                ShowOK(okId);
                break;
            case "AdBtn":
                SDKControl.Instance?.ShowAd(AdType.VIDEO, "2", AdBack);
                break;
        }
    }

    public void AdBack(bool success)
    {
        if (!success) return;
        var data = AppData.Instance;
        if (icon != null && okId < iconList.Count) icon.Sprite = iconList[okId];
        UIManager.Instance?.UICaiDai();
        // Both writes must precede ShowOK, which reads them to show the set as in use.
        data.bulletEFLock[okId] = true;
        data.bulletEFId = okId;
        ShowOK(okId);
        SDKControl.Instance?.DoStatistics(105, "bullet_video", okId == 1 ? "子弹特效第二套视频按钮点击次数" : "子弹特效第三套视频按钮点击次数");
    }

    /// <summary>
    /// The dialog is hidden in the callback handed to CloseWithClip, not directly here.
    /// </summary>
    public void HideDlg() => CloseWithClip(centerAnim, () => UIManager.Instance?.HideDlg<BulletEfDlg>());
}
