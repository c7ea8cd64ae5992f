using Farsight.Engine.Animation;

namespace Farsight.Game.app;

/// <summary>The exit confirmation: every show counts a statistic and asks for an interstitial.</summary>
public sealed class ExitDlg : BaseDlg
{
    /// <summary>The panel animation with the clip "CenterOut".</summary>
    public ClipPlayer? anim;

    protected override void OnCreate() => WireButtons(ClickBtnList);

    protected override void OnEnable()
    {
        SDKControl.Instance?.DoStatistics(105, "exit_game", "退出展示次数");
        SDKControl.Instance?.ShowAd(AdType.INTERSTITIAL, "31", null);
    }

    /// <summary>The two buttons, by object name.</summary>
    public void ClickBtnList(Node btn)
    {
        // one line per tap: the button's name is the line its case would write again
        Log.Info(btn.Name);
        switch (btn.Name)
        {
            case "ContinueBtn":
                Hide();
                break;
            case "ExitGameBtn":
                World.Quit();
                break;
        }
    }

    /// <summary>Closes with the clip "CenterOut".</summary>
    public void Hide() => CloseWithClip(anim, static () => UIManager.Instance.HideDlg<ExitDlg>(false));
}
