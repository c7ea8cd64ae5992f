using System.Numerics;
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>
/// The merge guide: after a purchase a moving finger shows two guns of the merge grid; it completes as soon as a
/// gun of level 2 or more has been made, whether or not it was shown.
/// </summary>
public sealed class GuideSynthesisTank : BaseGuide
{
    public Node? target2;
    public string target2Name = "";
    public Node? guideMoveFinger;
    [NonSerialized] public bool isEnd = true;

    protected override EventKey Key => EventKey.GuideSynthesisTank;

    protected override void OnEnable()
    {
        var mask = GuideMaskDlg.instance;
        if (mask != null)
        {
            backGround = mask.guideMask;
            guideMoveFinger = mask.guideMoveFinger;
        }
        Register();
    }

    protected override void Lift()
    {
        var a = Target(ref target, targetName);
        var b = Target(ref target2, target2Name);
        if (a == null || b == null || lifted) return;
        lastTargetRoot = a.Parent;
        Raise(a);
        Raise(b);
        lifted = true;
        if (guideMoveFinger == null) return;
        guideMoveFinger.SetParent(b, false);
        guideMoveFinger.SetActive(true);
        var rect = guideMoveFinger.GetComponent<UiRect>();
        if (rect != null) rect.AnchoredPosition = new Vector2(-140, -50);
    }

    protected override void OnFrame()
    {
        if (AppData.Instance.curMaxTankLevel > 1 && isEnd && !Done(Constants.GuideId.SynthesisTank))
        {
            OnClickListener();
            isEnd = false;
        }
    }

    public override void OnClickListener()
    {
        if (!Done(id) && !(UIManager.Instance?.synthesisBool ?? false))
        {
            Statistics.OtherStatDic(154, "", "首次进入合成教学");
            SDKControl.Instance?.DoStatistics(5, "Slide_Gun_UpLevel", "滑动合成教学次数");
            AppData.Instance.completeGuids.Add(id);
        }
        Disable();
    }

    public override void Disable()
    {
        if (guideMoveFinger != null)
        {
            guideMoveFinger.SetActive(false);
            if (backGround != null) guideMoveFinger.SetParent(backGround, false);
        }
        // the grid's objects go back only when they were lifted
        if (lifted && lastTargetRoot != null)
        {
            target?.SetParent(lastTargetRoot, true);
            target?.SetSiblingIndex(0);
            target2?.SetParent(lastTargetRoot, true);
            target2?.SetSiblingIndex(1);
        }
        lifted = false;
        base.Disable();
    }
}
