namespace Farsight.Game.lobby;

/// <summary>The lobby's bottom tab bar.</summary>
public sealed class MainBottom : MonoSingleton<MainBottom>
{
    /// <summary>The task tab's red dot.</summary>
    public Node? taskRed;

    public void ShowTaskRed(bool _show)
    {
        if (taskRed != null) taskRed.SetActive(_show);
    }
}
