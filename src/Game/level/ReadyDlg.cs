/*
 * Shows the player the next story level and hands over to its start. Each show runs OnShow, which
 * wires the buttons the first time and has Initial refill the texts, picture and gun hint from the
 * config tables and the saved data. A press then reaches OnClickList, which closes the dialog
 * through its clip and passes the follow-up work as a callback. UIManager.id must hold the
 * play-order number before the dialog is shown, because both the filling and the start read it.
 */
using Farsight.Engine.Animation;
using Farsight.Engine.Rendering;
using Farsight.Engine.Ui;

namespace Farsight.Game.level;

/// <summary>
/// The briefing before every story level: number, picture, goal, description and recommended gun, with
/// "StartGameBtn" (start the level, then the boost offer) and "CloseBtn" (back to the lobby). While it is shown
/// no level is being played, so the result paths test it.
/// </summary>
public sealed class ReadyDlg : BaseDlg
{
    /// <summary>
    /// Held in the current World under its type, so it reads null when there is no world; OnCreate
    /// fills it.
    /// </summary>
    public static ReadyDlg? instance
    {
        get => World.CurrentOrNull?.Get<ReadyDlg>();
        private set => World.Current.Set(value);
    }

    /// <summary>The same as <see cref="instance"/>.</summary>
    public static ReadyDlg? Instance => instance;

    /// <summary>True while the briefing exists and is on.</summary>
    public static bool IsShown => instance is { } dlg && dlg.Node.ActiveInHierarchy;

    public ClipPlayer? anim;
    public UiText? lv;
    public UiImage? scenesImg;
    public UiText? target;
    public UiText? describe;
    public UiText? tipGun;
    [NonSerialized] public string _describe = "";
    /// <summary>The gun check icon: item 0 below the recommendation, item 1 at or above it.</summary>
    public List<Sprite> imgList = new();
    public UiImage? tanHao;
    [NonSerialized] public int index;
    public List<Color> colorList = new();
    [NonSerialized] public int tuijianGun;
    public Node? closeBtn;

    protected override void OnCreate() => instance = this;

    /// <summary>
    /// OnShow runs on every show, so this keeps WireButtons to a single call.
    /// </summary>
    [NonSerialized] bool wired;

    public override void OnShow(object? obj)
    {
        if (!wired)
        {
            wired = true;
            WireButtons(OnClickList);
        }
        Initial();
        base.OnShow(obj);
    }

    static string Decimal(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Fills the briefing for the play-order number in UIManager.id.</summary>
    void Initial()
    {
        // The play order names the level to the player, while the content number picks its picture
        // and texts. If order 12 maps to levelId 30, the title says 12 but the picture is
        // ScenesImg/30; without a row both are 12.
        var ui = UIManager.Instance;
        var config = ConfigManager.Instance;
        int order = ui?.id ?? 1;
        var idRow = config?.levelIdConfig?.GetLevelIdInfo(order);
        int content = idRow?.levelId ?? order;
        if (DatasInfo.instance is { } info)
        {
            info.gameType = Enums.GameType.game1;
            info.ShowPlayerType(Enums.GameType.game1);
        }
        tuijianGun = idRow?.tipGun ?? 1;
        if (scenesImg != null) scenesImg.Sprite = World.Content.LoadResource<Sprite>("ScenesImg/" + Decimal(content));
        var row = config?.levelConfig?.GetTankInfo(content);
        _describe = (row?.describe ?? "").Replace("FFFFFF", "FF4027");
        if (lv != null) lv.Text = "第" + Decimal(order) + "关";
        if (target != null) target.Text = "目标:" + (row?.target ?? "");
        if (describe != null) describe.Text = (ui?.kong ?? "") + _describe;
        if (tipGun != null) tipGun.Text = "Lv." + Decimal(tuijianGun);
        var data = AppData.Instance;
        // Meeting the recommendation counts as enough: with 4 recommended, curTank 3 gives 0 and 4
        // gives 1. The same index picks the icon and the text colour, each skipped if its list is
        // too short.
        index = data.curTank >= tuijianGun ? 1 : 0;
        if (tanHao != null && index < imgList.Count)
        {
            tanHao.Sprite = imgList[index];
            tanHao.SetNativeSize();
        }
        if (tipGun != null && index < colorList.Count) tipGun.Color = colorList[index];
        closeBtn?.SetActive(data.teach2);
    }

    /// <summary>The two buttons: "CloseBtn" back to the lobby, "StartGameBtn" into the level.</summary>
    public void OnClickList(Node obj)
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        var ui = UIManager.Instance;
        switch (obj.Name)
        {
            case "CloseBtn":
                CloseWithClip(anim, () =>
                {
                    MainLayer.intiii?.StartGameBtn();
                    ui?.HideDlg<ReadyDlg>();
                    // The lobby's own handler goes first; the switch below runs only if it left
                    // MainLayer hidden.
                    if (MainLayer.IsShown || ui == null) return;
                    SoundManager.Instance?.UnPause();
                    ui.HideDlg<RuningDlg>();
                    ui.ShowLayer<MainLayer>();
                    ui.ShowDlg<TopDlg>();
                    ui.HideDlg<ResultDlg>();
                });
                break;
            case "StartGameBtn":
            {
                int order = ui?.id ?? 1;
                // Tested before the statistics and the closing clip, so a refused level leaves the
                // briefing open under the notice.
                if (Player.StartProblem(order) is { } problem)
                {
                    Log.Error(problem);
                    ui?.ShowDlg<TipDlg>(Player.NotOpenNotice);
                    return;
                }
                SDKControl.Instance?.DoStartLevel("level-" + Decimal(order));
                if (HistoryDlg.instance is { } map && map.Node.ActiveInHierarchy) map.OutAnim(null);
                Statistics.OtherStatDic(150, "Route4", "首次进入剧情关卡");
                // Orders 1 to 10 report as 10 to 19; later ones report nothing here.
                if (order <= 10) Statistics.instance?.PlotStatDic(order + 9);
                CloseWithClip(anim, () =>
                {
                    SoundManager.Instance?.PauseMusicAudio();
                    // From the lobby the start goes through MainLayer; otherwise the player rig is
                    // started directly with the order read at the press.
                    if (MainLayer.IsShown) MainLayer.intiii?.StartGame();
                    else Player.Instance?.StartGame(order);
                    ui?.HideDlg<ReadyDlg>();
                    ui?.ShowDlg<AdAddAttackDlg>();
                });
                break;
            }
        }
    }
}
