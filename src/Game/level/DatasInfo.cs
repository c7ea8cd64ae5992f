namespace Farsight.Game.level;

/// <summary>
/// Which mode runs, with the player rig of each mode, and the layer mask of every projectile prediction ray.
/// Execution order: when enabled the mask becomes "every layer but 10" and the story mode is switched on.
/// </summary>
public sealed class DatasInfo : Behaviour
{
    /// <summary>The current world's holder, set when the component is created.</summary>
    public static DatasInfo? instance
    {
        get => World.CurrentOrNull?.Get<DatasInfo>();
        private set => World.Current.Set(value);
    }

    /// <summary>Layer mask of the kill-prediction rays: layer 10 only until enabled, then every layer but 10.</summary>
    [NonSerialized] public int layerMask = 1024;
    /// <summary>One player rig per game type, by the type's value.</summary>
    public List<Node> playerTypeList = new();
    public Enums.GameType gameType = Enums.GameType.game1;

    protected override void OnCreate() => instance = this;

    protected override void OnEnable()
    {
        layerMask = -1025;
        ShowPlayerType(Enums.GameType.game1);
    }

    /// <summary>Switches the game type and shows only that type's player rig.</summary>
    public void ShowPlayerType(Enums.GameType _gameType)
    {
        gameType = _gameType;
        for (int i = 0; i < playerTypeList.Count; i++)
            playerTypeList[i]?.SetActive(i == (int)gameType);
        AdaptationCanvas.instance?.Info();
    }
}
