/*
 * Fills a scrolling list with one row per entry of the gun table and keeps the coin and diamond
 * texts of the top bar current. Opening the dialog starts a routine that reuses the rows it
 * already has, clones the template for the rest and then scrolls to the player's best gun. Each
 * row sells its own gun and calls back here through Instance when the currency texts have changed.
 * Leaving goes through the exit clip first, and the caller's step runs after it.
 */
using System.Collections;
using System.Numerics;
using Farsight.Engine.Animation;

namespace Farsight.Game.lobby;

/// <summary>The gun shop: one row per gun table row, made on the first opening and reused, filled one per step.</summary>
public sealed class TankShopDlg : BaseDlg
{
    public static TankShopDlg? Instance
    {
        get => World.CurrentOrNull?.Get<TankShopDlg>();
        private set => World.Current.Set(value);
    }

    /// <summary>
    /// The template row: OnCreate hides it and Fill clones it, so without it the list stays empty.
    /// </summary>
    public TankShopItem? item;
    public Node? content;
    public ClipPlayer? anim;
    public Node? Btn5;
    /// <summary>
    /// Position i holds the row for table entry i; Fill relies on this to decide between reuse and
    /// cloning.
    /// </summary>
    [NonSerialized] public List<TankShopItem> items = new();

    static readonly Vector3 RowStart = new(600, 0, 0);

    protected override void OnCreate()
    {
        Instance = this;
        item?.Node.SetActive(false);
        WireButtons(OnBtnListener);
    }

    public override void OnShow(object? obj)
    {
        base.OnShow(obj);
        StartRoutine(Fill());
    }

    /// <summary>
    /// Runs as a routine, so rows appear one after another with a short wait between them. Without
    /// a template or table it ends before the scroll and the currency refresh.
    /// </summary>
    IEnumerator Fill()
    {
        var rows = ConfigManager.Instance?.tankConfig?.infos;
        if (item == null || rows == null) yield break;
        var parent = item.Node.Parent;
        if (parent?.GetComponent<Farsight.Engine.Ui.UiRect>() is { } top) top.AnchoredPosition = System.Numerics.Vector2.Zero;
        // Reused rows go back to their start offset first, so that their OnShow can slide them in
        // again.
        foreach (var row in items)
            if (row.content != null) row.content.Transform.LocalPosition = RowStart;
        for (int i = 0; i < rows.Count; i++)
        {
            if (i < items.Count)
            {
                items[i].OnShow(rows[i]);
                yield return Wait.Seconds(0.001f);
            }
            else
            {
                var made = World.Instantiate(item.Node, parent).GetComponent<TankShopItem>()!;
                made.Node.Name = i.ToString();
                made.Node.SetActive(true);
                made.OnShow(rows[i]);
                items.Add(made);
                yield return Wait.Seconds(0.01f);
            }
        }
        int best = AppData.Instance.curMaxTankLevel;
        // the list is scrolled so that the best gun's row is in view (rows are 170 apart)
        if (content?.GetComponent<Farsight.Engine.Ui.UiRect>() is { } list)
            World.Tweens.MoveAnchoredY(list, best >= 6 ? best * 170f - 850f : 0f, 0.3f);
        OnRefresh();
    }

    /// <summary>The top bar's coin and diamond texts.</summary>
    public void OnRefresh()
    {
        var top = TopDlg.instance;
        var ui = UIManager.Instance;
        if (top == null || ui == null) return;
        var data = AppData.Instance;
        if (top.coinCount != null) top.coinCount.Text = ui.SetNumGUI(data.coinCount);
        if (top.diamondsCount != null) top.diamondsCount.Text = ui.SetNumGUI(data.diamonds);
    }

    /// <summary>Closes with the exit clip, then the offline offer and <paramref name="callback"/>.</summary>
    public void Hide(Action? callback)
    {
        void Done()
        {
            MainLayer.intiii?.ShowOffline();
            callback?.Invoke();
        }
        // Without an exit clip there is no end to wait for, so the closing steps run at once.
        if (anim == null)
        {
            Done();
            return;
        }
        anim.Play("TankShopDlg_Exit");
        StartRoutine(UIManager.Instance.AnimListener(anim, "TankShopDlg_Exit", Done));
    }

    public void OnBtnListener(Node clicked)
    {
        // The rows listen to their own buy buttons, so a buy click is left to them and makes no
        // second sound here.
        if (clicked.Name == "BuyBtn") return;
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        switch (clicked.Name)
        {
            case "HideBtn":
                Hide(() =>
                {
                    OnHide();
                    MainLayer.intiii?.OnRefresh();
                });
                break;
            case "CloseBtn":
                // With a tab button assigned, closing is handed to the bottom bar as if that tab
                // had been pressed; otherwise the dialog plays its exit and hides itself.
                if (Btn5 != null) MainBottom.Instance?.OnBtnListener(Btn5);
                else Hide(() => UIManager.Instance?.HideDlg<TankShopDlg>());
                break;
        }
    }
}
