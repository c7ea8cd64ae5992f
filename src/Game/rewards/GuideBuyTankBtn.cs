using System.Numerics;
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>The buy-button guide, shown after the second lobby talk and completed by buying a gun.</summary>
public sealed class GuideBuyTankBtn : GuideButton
{
    /// <summary>The guide of the current world, set when it is created.</summary>
    public static GuideBuyTankBtn? instance
    {
        get => World.CurrentOrNull?.Get<GuideBuyTankBtn>();
        private set => World.Current.Set(value);
    }

    protected override EventKey Key => EventKey.GuideBuyTankBtn;

    protected override void OnCreate() => instance = this;

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
        var mask = GuideMaskDlg.instance;
        if (mask != null) backGround = mask.guideMask;
    }

    /// <summary>Shows the guide when its step is due and the second talk is done; listens on its key either way.</summary>
    public void Show()
    {
        if (Done(lastId) && !Done(id) && AppData.Instance.teach2) ShowGuide();
        Register();
    }

    protected override void PlaceFinger(Node finger)
    {
        var rect = finger.GetComponent<UiRect>();
        if (rect != null) rect.AnchoredPosition = new Vector2(45, 0);
    }

    public override void OnClickListener()
    {
        // while the result screen's merge guide holds the lobby, the press ends the guide without saving it
        if (!Done(id) && !(UIManager.Instance?.synthesisBool ?? false))
        {
            Statistics.OtherStatDic(155, "", "首次点击购买枪支");
            SDKControl.Instance?.DoStatistics(4, "Teach_2_Click", "第二段教学后购买按钮点击次数");
            AppData.Instance.completeGuids.Add(id);
        }
        Disable();
    }
}
