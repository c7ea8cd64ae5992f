namespace Farsight.Game.level;

/// <summary>
/// The dialogs the level start and the triggers open that live with the result-screen and boost-offer code:
/// looked up by class name so this folder builds before they exist, and shown through the UI manager.
/// </summary>
public static class ResultScreen
{
    static readonly System.Reflection.MethodInfo ShowDlgMethod = typeof(UIManager).GetMethod(nameof(UIManager.ShowDlg))!;

    /// <summary>Shows the result screen.</summary>
    public static void Open() => Show("Farsight.Game.level.ResultDlg");

    /// <summary>Shows the pre-level boost offer; without one, play begins at once as when the offer closes.</summary>
    public static void OpenBoostOffer()
    {
        if (Show("Farsight.Game.level.AdAddAttackDlg")) return;
        if (Player.Instance is { } player) player.gameStart = player.gameStart2 = true;
    }

    /// <summary>Hides the result screen when it exists.</summary>
    public static void Hide()
    {
        var ui = UIManager.Instance;
        var type = typeof(UIManager).Assembly.GetType("Farsight.Game.level.ResultDlg");
        if (ui == null || type == null) return;
        typeof(UIManager).GetMethod(nameof(UIManager.HideDlg), 1, new[] { typeof(bool) })!.MakeGenericMethod(type).Invoke(ui, new object?[] { false });
    }

    /// <summary>True while the result screen exists and is on.</summary>
    public static bool IsShown
    {
        get
        {
            var ui = UIManager.Instance;
            var type = typeof(UIManager).Assembly.GetType("Farsight.Game.level.ResultDlg");
            return ui != null && type != null && ui.dlgs.TryGetValue(type, out var dlg) && dlg.Node.ActiveInHierarchy;
        }
    }

    static bool Show(string typeName)
    {
        var ui = UIManager.Instance;
        var type = typeof(UIManager).Assembly.GetType(typeName);
        if (ui == null || type == null) return false;
        ShowDlgMethod.MakeGenericMethod(type).Invoke(ui, new object?[] { null });
        return true;
    }
}
