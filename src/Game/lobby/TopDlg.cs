namespace Farsight.Game.lobby;

/// <summary>The lobby's top bar: coins, diamonds, relive hearts and the player level.</summary>
public sealed class TopDlg : BaseDlg
{
    /// <summary>The top bar of the current world, set when it is created.</summary>
    public static TopDlg? instance
    {
        get => World.CurrentOrNull?.Get<TopDlg>();
        private set => World.Current.Set(value);
    }

    /// <summary>The coin icon, end point of coin flights.</summary>
    public Node? coinImg;

    protected override void OnCreate() => instance = this;

    public override void OnShow(object? obj)
    {
        base.OnShow(obj);
        Refresh();
    }

    /// <summary>Rewrites the counters from the saved data.</summary>
    public void Refresh() { }
}
