namespace Farsight.Game.lobby;

/// <summary>The lobby's bottom tab bar.</summary>
public sealed class MainBottom : MonoSingleton<MainBottom>
{
    /// <summary>The task tab's red dot.</summary>
    public Node? taskRed;

    protected override void OnEnable() => UIManager.Instance?.RedRefresh();

    public void ShowTaskRed(bool _show)
    {
        if (taskRed != null) taskRed.SetActive(_show);
    }
}
