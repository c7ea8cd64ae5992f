using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>What one dice board cell pays: authored diamonds, or coins that follow the gun prices.</summary>
public sealed class DiceReward : Behaviour
{
    public DiceRewardType type;
    /// <summary>The reward kind as content writes it (a component's "type" names the component).</summary>
    [Authored] public DiceRewardType rewardType { get => type; set => type = value; }
    public long rewardNum;
    /// <summary>The cell's label, drawn over the board by the dialog.</summary>
    [NonSerialized] public UiText? label;

    /// <summary>Stores the amount and writes it on the label.</summary>
    public void RefreshRewardNum(long n)
    {
        rewardNum = n;
        if (label != null) label.Text = UIManager.PlusNumber(n);
    }
}
