using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>
/// The not-enough-diamonds offer: 10 diamonds for a video. The diamonds are credited the moment the video is
/// watched and saved with the player data; the flying icons only show them arriving.
/// </summary>
public sealed class GetDiamDlg : BaseDlg
{
    public Transform? diamondsObj;
    public int diamNun = 10;
    public UiText? dianText;
    /// <summary>The offer was made on the gun shop's side rather than the outfit screen's.</summary>
    [NonSerialized] public bool gun;

    protected override void OnCreate() => WireButtons(BtnClick);

    protected override void OnEnable()
    {
        // it opens over the offer that asked for diamonds, whichever was made first
        Node.SetAsLastSibling();
        gun = true;
        if (dianText != null) dianText.Text = "+" + diamNun;
        UIManager.Instance?.ShowDlg<TopDlg>(null);
        var outfits = OutfitScreen();
        gun = outfits != null && !outfits.ActiveInHierarchy;
        if (gun) SDKControl.Instance?.DoStatistics(30, "GunShopNoDiamondNum", "枪支商店弹出钻石不足页面次数");
        else SDKControl.Instance?.DoStatistics(33, "TZNoDiamondNum", "套装界面弹出钻石不足页面次数");
    }

    // the outfit screen's dialog object when it was ever made
    static Node? OutfitScreen()
    {
        var ui = UIManager.Instance;
        if (ui == null) return null;
        foreach (var (type, dlg) in ui.dlgs)
            if (type.Name == "CharacterCombineDlg") return dlg.Node;
        return null;
    }

    public void BtnClick(Node clicked)
    {
        var sdk = SDKControl.Instance;
        switch (clicked.Name)
        {
            case "AdBtn":
                if (gun) sdk?.DoStatistics(32, "GunShopNoDiamondFreeNum", "枪支商店钻石不足页面点击看视频领取钻石按钮次数");
                else sdk?.DoStatistics(35, "TZNoDiamondFreeNum", "套装界面钻石不足页面点击看视频领取钻石按钮次数");
                if (sdk != null) sdk.ShowAd(AdType.VIDEO, "11", AdBack);
                else AdBack(false);
                break;
            case "HideBtn":
                if (gun) sdk?.DoStatistics(31, "GunShopNoDiamondClose", "枪支商店钻石不足页面退出次数");
                else sdk?.DoStatistics(34, "TZNoDiamondCloseNum", "套装界面钻石不足页面退出次数");
                Node.SetActive(false);
                break;
        }
    }

    /// <summary>The video's answer: on success the diamonds are credited and saved at once, icons fly for show and the dialog closes.</summary>
    public void AdBack(bool isSuccess)
    {
        if (!isSuccess) return;
        UIManager.Instance?.AddTaskNum(TaskId.WatchVideo, true);
        var data = AppData.Instance;
        // credited before the save: a quit while the icons fly must not lose them
        data.diamonds += diamNun;
        var top = TopDlg.instance;
        void Refresh()
        {
            if (top?.diamondsCount != null) top.diamondsCount.Text = UIManager.Instance?.SetNumGUI(AppData.Instance.diamonds) ?? "";
        }
        LobbyCalls.FlyForShow(0, diamondsObj?.Position ?? default, top?.diamondsImg, 10, Refresh);
        Refresh();
        AppData.SaveData();
        UIManager.Instance?.HideDlg<GetDiamDlg>(false);
    }
}
