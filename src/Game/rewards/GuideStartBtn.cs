using System.Numerics;

namespace Farsight.Game.rewards;

/// <summary>The start-button guide, shown after the first lobby talk and completed by pressing the story start.</summary>
public sealed class GuideStartBtn : GuideButton
{
    /// <summary>The guide of the current world, set when it is created.</summary>
    public static GuideStartBtn? instance
    {
        get => World.CurrentOrNull?.Get<GuideStartBtn>();
        private set => World.Current.Set(value);
    }

    protected override EventKey Key => EventKey.GuideStartBtn;

    protected override void OnCreate() => instance = this;

    protected override void OnEnable()
    {
        base.OnEnable();
        Init();
    }

    /// <summary>Shows the guide when its step is due and the first talk is done; listens on its key either way.</summary>
    public void Init()
    {
        var mask = GuideMaskDlg.instance;
        if (mask != null) backGround = mask.guideMask;
        if ((lastId == Constants.GuideId.None || Done(lastId)) && !Done(id) && AppData.Instance.teach1) ShowGuide();
        Register();
    }

    public override void OnClickListener()
    {
        if (!Done(id))
        {
            SDKControl.Instance?.DoStatistics(2, "Teach_1_Click", "第一段教学后开始游戏按钮点击次数");
            AppData.Instance.completeGuids.Add(id);
        }
        Disable();
    }

    protected override void AfterFingerBack()
    {
        if (guideFinger != null) guideFinger.Transform.LocalPosition = new Vector3(45, 0, -900);
    }
}
