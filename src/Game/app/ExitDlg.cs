using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.app;

/// <summary>The exit confirmation: every show counts a statistic and asks for an interstitial.</summary>
public sealed class ExitDlg : BaseDlg
{
    /// <summary>The panel animation with the clip "CenterOut".</summary>
    public ClipPlayer? anim;

    protected override void OnCreate() => WireButtons(this, ClickBtnList);

    protected override void OnEnable()
    {
        SDKControl.Instance?.DoStatistics(105, "exit_game", "退出展示次数");
        SDKControl.Instance?.ShowAd(AdType.INTERSTITIAL, "31", null);
    }

    /// <summary>The two buttons, by object name.</summary>
    public void ClickBtnList(Node btn)
    {
        Log.Info(btn.Name);
        switch (btn.Name)
        {
            case "ContinueBtn":
                Log.Info("ContinueBtn");
                Hide();
                break;
            case "ExitGameBtn":
                Log.Info("ExitGameBtn");
                World.Quit();
                break;
        }
    }

    /// <summary>Closes with the clip "CenterOut".</summary>
    public void Hide() => CloseWithClip<ExitDlg>(this, anim);

    /// <summary>Hands every button under a dialog to its handler with the button's node.</summary>
    internal static void WireButtons(Behaviour dlg, Action<Node> handler)
    {
        foreach (var button in dlg.Node.GetComponentsInChildren<UiButton>(true))
        {
            var node = button.Node;
            button.AddListener(() => handler(node));
        }
    }

    /// <summary>Plays "CenterOut" and hides the dialog of class T once the clip stops.</summary>
    internal static void CloseWithClip<T>(Behaviour dlg, ClipPlayer? anim) where T : BaseDlg
    {
        static void Hide() => UIManager.Instance.HideDlg<T>(false);
        if (anim == null)
        {
            Hide();
            return;
        }
        anim.Play("CenterOut");
        dlg.StartRoutine(UIManager.Instance.AnimListener(anim, "CenterOut", Hide));
    }
}
