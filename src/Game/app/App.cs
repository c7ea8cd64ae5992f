namespace Farsight.Game.app;

/// <summary>
/// The app's lifecycle: at its first frame it classifies the screen shape and handles the first run; it saves the
/// player data when the app loses focus and when it quits; when focus returns it measures the time away (at most
/// 1800 s) and credits free dice for it.
/// </summary>
public sealed class App : MonoSingleton<App>
{
    public bool invincible;
    public Node? runDlg;
    public bool longScreen = true;
    public float _width;
    public float _height;
    public float d;
    public float _width2;
    public float _height2;
    public bool longLongScreen;
    public float time2;

    /// <summary>Compares the active scene's name with "LoadScene" and drops the result.</summary>
    public static void Initialize()
    {
        _ = World.Current.ActiveScene.Name == "LoadScene";
    }

    protected override void OnStart()
    {
        var data = AppData.Instance;
        if (!data.firstBool)
        {
            data.firstBool = true;
            DiceBeginSwitchTime();
        }
        ReadScreenShape();
    }

    void ReadScreenShape()
    {
        longLongScreen = false;
        _width = World.Input.ScreenWidth;
        _height = World.Input.ScreenHeight;
        d = _width / _height;
        if (d >= 0.562f) longScreen = false;
        else if ((double)d < 0.47) longLongScreen = true;
        var rect = UIManager.Instance?.GetComponent<Farsight.Engine.Ui.UiRect>();
        if (rect != null)
        {
            _width2 = rect.Width;
            _height2 = rect.Height;
        }
    }

    protected override void OnFrame()
    {
        if (World.Input.EscapePressed && UIManager.Instance != null) _ = UIManager.Instance.IsShowDlg();
    }

    protected override void OnFocus(bool focused)
    {
        var data = AppData.Instance;
        if (!focused)
        {
            AirportManager.Instance?.SaveAirInfo();
            data.beginSwitchTime = Utils.GetDateTime(Utils.Now);
            data.diceBeginSwitchTime = data.beginSwitchTime;
            AppData.SaveData();
            return;
        }
        data.endSwitchTime = Utils.GetDateTime(Utils.Now);
        // NOTE: a clock set back would wrap an unsigned difference; it counts as no time away
        data.switchTime = AppData.Span(data.endSwitchTime, data.beginSwitchTime);
        DiceAwitchTime();
        if (data.switchTime >= 1800) data.switchTime = 1800;
    }

    protected override void OnQuit() => AppData.SaveData();

    /// <summary>Stamps the start of the free-dice time away.</summary>
    public static void DiceBeginSwitchTime() => AppData.Instance.diceBeginSwitchTime = Utils.GetDateTime(Utils.Now);

    /// <summary>Credits at most two free dice for the time away, continuing the dice board's countdown.</summary>
    public void DiceAwitchTime()
    {
        var data = AppData.Instance;
        data.diceEndSwitchTime = Utils.GetDateTime(Utils.Now);
        data.diceSwitchTime = AppData.Span(data.diceEndSwitchTime, data.diceBeginSwitchTime);
        if (data.DiceNum > 2) return;
        float e = (float)(double)data.diceSwitchTime;
        if (data.countDownTime >= e)
        {
            if (data.freeNum >= data.freeAllNum) data.countDownTime = 0;
            else if (data.diceCountDown) data.countDownTime -= e;
        }
        else if (data.diceCountDown)
        {
            time2 = e - data.countDownTime;
            if (data.freeNum < data.freeAllNum)
            {
                if (time2 <= data.freeTime)
                {
                    data.DiceNum += 1;
                    data.freeNum += 1;
                    data.countDownTime = data.freeTime - time2;
                    if (data.freeNum >= data.freeAllNum) data.diceCountDown = false;
                    if (data.DiceNum >= 3) data.diceCountDown = false;
                }
                else
                {
                    if (data.freeNum + 1 < data.freeAllNum && data.DiceNum < 1)
                    {
                        data.DiceNum += 2;
                        data.freeNum += 2;
                    }
                    else
                    {
                        data.DiceNum += 1;
                        data.freeNum += 1;
                    }
                    data.diceCountDown = false;
                }
            }
        }
        DiceBeginSwitchTime();
    }
}
