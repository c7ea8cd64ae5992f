using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>
/// The lobby's top bar: coins, diamonds, relive hearts, the income per second and the player level. The lobby
/// page writes its texts; its icons are where flying rewards land.
/// </summary>
public sealed class TopDlg : BaseDlg
{
    /// <summary>The top bar of the current world, set when it is created.</summary>
    public static TopDlg? instance
    {
        get => World.CurrentOrNull?.Get<TopDlg>();
        private set => World.Current.Set(value);
    }

    public Node? coinImg;
    public UiText? coinCount;
    public Node? diamondsImg;
    public UiText? diamondsCount;
    public Node? reliveCoinImg;
    public UiText? reliveCoinCount;
    public UiText? averageProfit;
    public UiText? curPlayerLevel;
    public Node? teachBtn;
    /// <summary>Which top-bar video was asked for: 0 diamonds, 2 hearts.</summary>
    [NonSerialized] public int idType;

    /// <summary>The bar's buttons, bound by name.</summary>
    public List<UiButton> buttons = new();

    protected override void OnCreate()
    {
        instance = this;
        foreach (var button in buttons)
        {
            var clicked = button.Node;
            button.AddListener(() => OnBtnListener(clicked));
        }
    }

    /// <summary>The bar's click handler: dispatches on the clicked object's name.</summary>
    public void OnBtnListener(Node clicked)
    {
        var ui = UIManager.Instance;
        if (ui == null || ui.turntableRotateIngBool) return;
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        switch (clicked.Name)
        {
            case "SetBtn":
                ui.ShowDlg<SetDlg>(null);
                break;
            case "TeachBtn":
                ui.ShowDlg<TeachDlg>(null);
                break;
        }
    }

    public override void OnShow(object? obj)
    {
        ShowTeachBtn(true);
        base.OnShow(obj);
    }

    public void ShowTeachBtn(bool show)
    {
        if (teachBtn != null) teachBtn.SetActive(show);
    }
}
