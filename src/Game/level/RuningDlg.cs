namespace Farsight.Game.level;

/// <summary>
/// The in-level HUD. Only what the shared services call is here: whether it shows, its scene ambience and its
/// countdown refresh; the HUD itself comes with the level runtime.
/// </summary>
public sealed class RuningDlg : BaseDlg
{
    /// <summary>The current world's HUD, set when it is created.</summary>
    public static RuningDlg? Instance
    {
        get => World.CurrentOrNull?.Get<RuningDlg>();
        private set => World.Current.Set(value);
    }

    /// <summary>True while the HUD exists and is on.</summary>
    public static bool IsShown => Instance is { } hud && hud.Node.ActiveInHierarchy;


    protected override void OnCreate() => Instance = this;

    /// <summary>Switches the scene ambience off while a video plays.</summary>
    public void BGPauseMusicAudio() { }

    /// <summary>Switches the scene ambience back on.</summary>
    public void BGUnPause() { }

    /// <summary>Rebuilds the countdown display from the UI manager's countdown settings.</summary>
    public void CountDownInit() { }
}
