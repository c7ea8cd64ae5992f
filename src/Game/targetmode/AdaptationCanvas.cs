namespace Farsight.Game.targetmode;

/// <summary>The target mode's sight overlay, shown only in the target mode.</summary>
public sealed class AdaptationCanvas : Behaviour
{
    /// <summary>The current world's overlay, set when the component is created.</summary>
    public static AdaptationCanvas? instance
    {
        get => World.CurrentOrNull?.Get<AdaptationCanvas>();
        private set => World.Current.Set(value);
    }

    /// <summary>The overlay's camera object.</summary>
    public Node? cameraObj;
    /// <summary>The sight image.</summary>
    public Node? sight;
    /// <summary>Where praise popups are placed.</summary>
    public Node? point;
    [NonSerialized] public float charge;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Clears the charge, then shows camera and sight only in the target mode.</summary>
    public void Info()
    {
        charge = 0;
        bool on = DatasInfo.instance?.gameType == Enums.GameType.game2;
        cameraObj?.SetActive(on);
        sight?.SetActive(on);
    }
}
