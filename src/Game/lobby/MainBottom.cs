/*
 * Turns a tab tap into a two-step switch. OnBtnListener maps the clicked node's name to showId and
 * calls Show, which moves the icons and backgrounds at once and starts FollowUp. After 0.1 s that
 * coroutine reveals the label, closes panels left open and opens the chosen one through UIManager.
 * showId is the state shared between the steps, so it has to be set before Show is called. The red
 * dots are separate: the task dot is set by callers, while the dice dot is polled in OnFrame.
 */
using System.Collections;
using System.Numerics;

namespace Farsight.Game.lobby;

/// <summary>
/// The lobby's bottom tab bar: tasks, outfits, home, the dice board and the gun shop. The chosen tab's icon rises
/// and its label shows; the others' panels close with their own animation. It always comes back on home.
/// </summary>
public sealed class MainBottom : MonoSingleton<MainBottom>
{
    /// <summary>
    /// Only gates the dice dot: OnFrame does nothing while this node is missing or inactive.
    /// </summary>
    public Node? centerObj;
    /// <summary>
    /// This list, textList and iconList are parallel, indexed by tab number. iconList sets the loop
    /// length in Show; the other two may be shorter, and their missing entries are skipped.
    /// </summary>
    public List<Node> BgList = new();
    public List<Node> textList = new();
    public List<Node> iconList = new();
    /// <summary>
    /// Index of the chosen tab: 0 tasks, 1 outfits, 2 home, 3 dice board, 4 gun shop.
    /// </summary>
    [NonSerialized] public int showId = 2;
    /// <summary>The task tab's red dot.</summary>
    public Node? taskRed;
    public Node? diceRed;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var button in Node.GetComponentsInChildren<Farsight.Engine.Ui.UiButton>(true))
        {
            var node = button.Node;
            button.AddListener(() => OnBtnListener(node));
        }
    }

    protected override void OnEnable()
    {
        var ui = UIManager.Instance;
        // OnBtnListener drops clicks while this flag is true, so one left set would leave the bar
        // dead when it comes back.
        if (ui != null) ui.turntableRotateIngBool = false;
        showId = 2;
        Show(false);
        ui?.RedRefresh();
    }

    /// <summary>The tab click handler; panels call it with a tab button to leave through the bar.</summary>
    public void OnBtnListener(Node clicked)
    {
        var ui = UIManager.Instance;
        // Returns before the sound and the statistics, so a tap during a rotation leaves no trace.
        // Panels that leave through this handler are held back too.
        if (ui != null && ui.turntableRotateIngBool) return;
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        var sdk = SDKControl.Instance;
        // The node names are the contract with the scene: a button with any other name plays the
        // click sound but changes no tab.
        switch (clicked.Name)
        {
            case "Btn1":
                Statistics.OtherStatDic(156, "Route10", "首次进入每日任务");
                sdk?.DoStatistics(11, "MainTaskClick", "合成界面任务按钮点击次数");
                showId = 0;
                Show(false);
                break;
            case "Btn2":
                Statistics.OtherStatDic(162, "Route16", "首次进入装扮界面");
                sdk?.DoStatistics(12, "MainRoleClick", "合成界面角色按钮点击次数");
                showId = 1;
                Show(false);
                break;
            case "Btn3":
                showId = 2;
                Show(false);
                break;
            case "Btn4":
                Statistics.OtherStatDic(160, "Route14", "首次进入摇骰子界面");
                sdk?.DoStatistics(13, "MainRollClick", "合成界面大富翁按钮点击次数");
                showId = 3;
                Show(false);
                break;
            case "Btn5":
                Statistics.OtherStatDic(161, "Route15", "首次点击枪支商店");
                sdk?.DoStatistics(14, "MainGunShopClick", "合成界面枪支商店按钮点击次数");
                showId = 4;
                Show(true);
                break;
        }
    }

    /// <summary>Applies <see cref="showId"/>; <paramref name="shop"/> must be true for the gun shop to open.</summary>
    public void Show(bool shop)
    {
        for (int i = 0; i < iconList.Count; i++)
        {
            var icon = iconList[i].Transform;
            // Ends a move still running from an earlier tap, which would otherwise compete with
            // the new one over the icon's position.
            World.Tweens.Kill(icon);
            if (i == showId)
            {
                if (i < BgList.Count) BgList[i].SetActive(true);
                var lp = icon.LocalPosition;
                // Only Y changes, 32 for the chosen icon and 0 for the rest; X and Z keep their
                // current values.
                World.Tweens.MoveLocal(icon, new Vector3(lp.X, 32, lp.Z), 0.1f);
            }
            else
            {
                if (i < BgList.Count) BgList[i].SetActive(false);
                if (i < textList.Count) textList[i].SetActive(false);
                var lp = icon.LocalPosition;
                World.Tweens.MoveLocal(icon, new Vector3(lp.X, 0, lp.Z), 0.1f);
            }
        }
        var ui = UIManager.Instance;
        // Going home from the shop restarts the lobby tutorial once the shop has closed;
        // StartGameBtn returns early when both talks are done.
        if (showId == 2 && ui != null && Shown(TankShopDlg.Instance))
            TankShopDlg.Instance!.Hide(() =>
            {
                MainLayer.intiii?.StartGameBtn();
                ui.HideDlg<TankShopDlg>();
            });
        var task = Registered<TaskDlg>();
        // The tab index is passed by value, so a routine already waiting finishes for its own tab
        // even if showId changes meanwhile.
        StartRoutine(FollowUp(showId, shop, task != null && task.Node.ActiveInHierarchy));
    }

    static bool Shown(BaseDlg? dlg) => dlg != null && dlg.Node.ActiveInHierarchy;

    // a panel is closed only when it was open as the tab was chosen, not when it opened since
    IEnumerator FollowUp(int id, bool shop, bool taskWasShown)
    {
        // Matches the 0.1 s icon move, so the label appears when the icon has arrived.
        yield return Wait.Seconds(0.1f);
        if (id < textList.Count) textList[id].SetActive(true);
        var ui = UIManager.Instance;
        if (ui == null) yield break;
        var shopDlg = TankShopDlg.Instance;
        // the dice board closes with its own clip, which also offers the offline income
        var diceDlg = Registered<DiceDlg>();
        bool dice = diceDlg != null && diceDlg.Node.ActiveInHierarchy;
        var task = Registered<TaskDlg>();
        bool taskShown = taskWasShown && task != null && task.Node.ActiveInHierarchy;
        // the outfit screen closes with its own animation whenever another tab is chosen
        var outfits = CharacterCombineDlg.Instance;
        if (id != 1 && Shown(outfits)) outfits!.Hide(() => ui.HideDlg<CharacterCombineDlg>());
        switch (id)
        {
            case 0:
                ui.HideDlg<CharacterCombineDlg>();
                ui.HideDlg<DiceDlg>();
                ui.HideDlg<TankShopDlg>();
                ui.ShowDlg<TaskDlg>(null);
                break;
            case 1:
                if (Shown(shopDlg)) shopDlg!.Hide(() => ui.HideDlg<TankShopDlg>());
                if (dice) diceDlg!.Hide(null);
                if (taskShown) task!.Hide(() => ui.HideDlg<TaskDlg>());
                ui.ShowDlg<CharacterCombineDlg>(null);
                break;
            case 2:
                if (Shown(shopDlg)) shopDlg!.Hide(() => ui.HideDlg<TankShopDlg>());
                if (dice) diceDlg!.Hide(null);
                if (taskShown) task!.Hide(() => ui.HideDlg<TaskDlg>());
                break;
            case 3:
                // The board opens from the shop's close callback, so the two don't overlap; with
                // no shop open it appears directly.
                if (Shown(shopDlg))
                    shopDlg!.Hide(() =>
                    {
                        ui.ShowDlg<DiceDlg>(null);
                        ui.ShowDlg<TopDlg>(null);
                        ui.HideDlg<TankShopDlg>();
                    });
                else
                {
                    ui.ShowDlg<DiceDlg>(null);
                    ui.ShowDlg<TopDlg>(null);
                }
                if (taskShown) task!.Hide(() => ui.HideDlg<TaskDlg>());
                break;
            case 4:
                // With showId 4 but shop false, the tab is highlighted and nothing else happens:
                // the shop stays unopened and the dice and task panels are left alone.
                if (!shop) break;
                if (dice)
                    diceDlg!.Hide(() =>
                    {
                        ui.ShowDlg<TankShopDlg>(null);
                        ui.ShowDlg<TopDlg>(null);
                    });
                else
                {
                    ui.ShowDlg<TankShopDlg>(null);
                    ui.ShowDlg<TopDlg>(null);
                }
                if (taskShown) task!.Hide(() => ui.HideDlg<TaskDlg>());
                break;
        }
    }

    /// <summary>
    /// Looks the dialog up in UIManager's table without opening it; null when there is no manager,
    /// no entry or an entry of another type.
    /// </summary>
    static T? Registered<T>() where T : BaseDlg
        => UIManager.Instance is { } ui && ui.dlgs.TryGetValue(typeof(T), out var d) ? d as T : null;

    public void ShowTaskRed(bool _show)
    {
        if (taskRed != null) taskRed.SetActive(_show);
    }

    public void Init() { }

    protected override void OnFrame()
    {
        if (centerObj == null || !centerObj.ActiveInHierarchy || diceRed == null) return;
        // Compared with the node's own state, so SetActive runs only when DiceNum crosses between
        // zero and above, not on each frame.
        bool red = AppData.Instance.DiceNum > 0;
        if (diceRed.ActiveSelf != red) diceRed.SetActive(red);
    }
}
