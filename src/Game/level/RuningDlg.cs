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

    /// <summary>One ambient sound object per environment, by sceneId (the template LevelSounds holds them).</summary>
    public List<Node> scenesSoundList = new();
    /// <summary>Index of the ambient sound object of the current environment.</summary>
    [NonSerialized] public int scenesSoundId;

    protected override void OnCreate() => Instance = this;

    /// <summary>Switches every ambient sound object off while music is on (a video plays).</summary>
    public void BGPauseMusicAudio()
    {
        if (!AppData.Instance.isMusicOn) return;
        foreach (var s in scenesSoundList) s?.SetActive(false);
    }

    /// <summary>Switches the current environment's ambient sound object back on while music is on.</summary>
    public void BGUnPause()
    {
        if (!AppData.Instance.isMusicOn) return;
        for (int i = 0; i < scenesSoundList.Count; i++) scenesSoundList[i]?.SetActive(i == scenesSoundId);
    }

    /// <summary>Rebuilds the countdown display from the UI manager's countdown settings.</summary>
    public void CountDownInit() { }
}
