using Farsight.Engine.Rendering;

namespace Farsight.Game.targetmode;

/// <summary>The target-mode gun: the rank start and the fields the HUD reads; aiming and firing come with the target mode.</summary>
public sealed class Player2 : Behaviour
{
    /// <summary>The current world's target-mode gun, set when the component is created.</summary>
    public static Player2? instance
    {
        get => World.CurrentOrNull?.Get<Player2>();
        private set => World.Current.Set(value);
    }

    /// <summary>Input and firing run only while set.</summary>
    public bool gameStart;
    public bool game2Success;
    public bool disabledBool;
    public bool pressBool;
    /// <summary>Ring-hit damage, set at rank start.</summary>
    public float hurtNum;
    /// <summary>Centre-hit damage, set at rank start.</summary>
    public float hurtNumCenter;
    /// <summary>The target-shooting camera.</summary>
    public Camera? mCamera;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Starts a rank: music paused, the boost ended, damage taken afresh, analytics sent, data saved.</summary>
    public void Init()
    {
        SoundManager.Instance?.PauseMusicAudio();
        var ui = UIManager.Instance;
        if (ui != null) ui.adAddAttackBool = false;
        var formula = Formula.instance;
        if (formula != null)
        {
            hurtNum = formula.Hurt();
            hurtNumCenter = formula.TragetCenterHurt();
        }
        var data = AppData.Instance;
        data.game2GuideBool = true;
        SDKControl.Instance?.DoStartLevel("level-" + (data.game2Lv + 300).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (data.game2Lv <= 10) Statistics.instance?.TragetStatDic(data.game2LevelId2 - 1);
        AppData.SaveData();
    }

    /// <summary>Shows the gun model of the equipped gun.</summary>
    public void ShowGun() { }

    /// <summary>Loads a rocket onto the launcher.</summary>
    public void CreateRocket() { }
}
