/*
 * Offers a video from AdBtn and, on success, raises AppData's airdropCount and closes itself a
 * second later through HideLater; a failed video changes nothing and leaves the dialog open, while
 * CloseBtn goes straight to HideDlg.
 */
using System.Collections;
using Farsight.Engine.Animation;

namespace Farsight.Game.lobby;

/// <summary>The airdrop offer: a watched video queues four crates, which the grid drops one by one.</summary>
public sealed class AirdropDlg : BaseDlg
{
    public ClipPlayer? centerAnim;

    protected override void OnCreate() => WireButtons(OnBtnListener);

    public void OnBtnListener(Node clicked)
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        switch (clicked.Name)
        {
            case "CloseBtn":
                HideDlg();
                break;
            case "AdBtn":
                SDKControl.Instance?.DoStatistics(105, "box_video", "空投箱子视频按钮点击次数");
                SDKControl.Instance?.ShowAd(AdType.VIDEO, "8", AdBack);
                break;
        }
    }

    public void AdBack(bool success)
    {
        if (!success) return;
        // Added to the count rather than assigned, so crates still waiting are kept: 2 become 6.
        AppData.Instance.airdropCount += 4;
        UIManager.Instance?.UICaiDai();
        StartRoutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(1f);
        HideDlg();
    }

    public void HideDlg() => CloseWithClip(centerAnim, () => UIManager.Instance?.HideDlg<AirdropDlg>());
}
