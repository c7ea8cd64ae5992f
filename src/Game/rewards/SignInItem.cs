using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>One day cell of the sign-in: its name, amount, reward icon and the claimed and current-day marks.</summary>
public sealed class SignInItem : Behaviour
{
    /// <summary>The day index 0 to 6 this cell shows.</summary>
    public int index;
    public Node? nowObj;
    public Node? okObj;
    public UiText? dayText;
    public UiText? num;
    [NonSerialized] public int type;
    /// <summary>Entry i shows when the day's type is i + 1 (0 diamonds, 1 coins).</summary>
    public List<Node> iconList = new();

    protected override void OnEnable() => Init();

    /// <summary>Refreshes the cell from the saved claims and the table.</summary>
    public void Init()
    {
        var data = AppData.Instance;
        okObj?.SetActive(false);
        nowObj?.SetActive(false);
        bool claimed = index >= 0 && index < data.dayHaveOk.Count && data.dayHaveOk[index];
        okObj?.SetActive(claimed);
        nowObj?.SetActive(index == data.yesDay && !claimed);
        var table = ConfigManager.Instance?.signInConfig;
        var row = table?.GetSignInfo(index + 1);
        if (row == null) return;
        if (dayText != null) dayText.Text = row.dayName;
        if (num != null) num.Text = "X" + (UIManager.Instance?.SetNumGUI(row.number) ?? row.number.ToString());
        type = row.type;
        for (int i = 0; i < iconList.Count; i++) iconList[i].SetActive(type == i + 1);
    }
}
