namespace Farsight.Game.targetmode;

/// <summary>
/// The target-mode stage flow: which stage of the current rank shows, how many were cleared, and the move to the
/// next. Only the members other subsystems read are here; the stage play itself comes with the target mode.
/// </summary>
public sealed class Game2Level : Behaviour
{
    /// <summary>The current world's stage flow, or null while none exists.</summary>
    public static Game2Level? instance
    {
        get => World.CurrentOrNull?.Get<Game2Level>();
        private set => World.Current.Set(value);
    }

    /// <summary>Stages cleared in the current rank; 0 when a rank starts.</summary>
    public int yesLv;
    /// <summary>Normal target groups; element 0 is the route container.</summary>
    public List<Node> normalList = new();
    /// <summary>Boss target groups; element 0 is the route container.</summary>
    public List<Node> bossList = new();
    public int randomNormalId;
    public int randomBossId;
    /// <summary>A stage was just cleared and the move to the next is pending.</summary>
    public bool gameSucce;
    /// <summary>The target mode's rocket blast effect.</summary>
    public Node? rocketBlast;
    [NonSerialized] public int waitResultNum = -1;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// A target hit: after a cleared stage that does not end the rank the stage counters move on; whether the stage
    /// is cleared is decided by the stage play, which comes with the target mode.
    /// </summary>
    public void AddShootingTragrtNum(bool rocket) { }

    /// <summary>
    /// Hides every target group, then shows the group of the stage; a normal stage past the authored list is a
    /// freshly drawn one of the last groups (ids from 90) each time it shows.
    /// </summary>
    public void ShowLevel(int index, bool bossBool)
    {
        var data = AppData.Instance;
        if (!bossBool && index >= 0 && data.game2LevelId >= normalList.Count && normalList.Count > 90)
        {
            randomNormalId = World.Random.Range(90, normalList.Count);
            index = randomNormalId;
        }
        foreach (var g in normalList) g?.SetActive(false);
        foreach (var g in bossList) g?.SetActive(false);
        if (index < 0) return;
        if (bossBool)
        {
            int k = data.game2Lv < bossList.Count ? data.game2Lv : randomBossId;
            if (k >= 0 && k < bossList.Count) bossList[k]?.SetActive(true);
            return;
        }
        if (index < normalList.Count) normalList[index]?.SetActive(true);
    }

    /// <summary>Restarts the current rank.</summary>
    public void Restart()
    {
        var data = AppData.Instance;
        data.game2LevelId2 = 5 * data.game2Lv - 4;
        data.game2LevelId = (data.game2Lv - 1) * (Formula.instance.game2BossLv - 1) + 1;
        Player2.instance?.Init();
    }

    /// <summary>Arms the delayed target-mode result after that many counted frames.</summary>
    public void TimeGoShowResult(int waitResultNum2) => waitResultNum = waitResultNum2;
}
