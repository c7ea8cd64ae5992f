/*
 * Sends clicks from the wired buttons to one handler, which plays the click sound for each and
 * hides the dialog only when the clicked node is named "CloseBtn"; the reward type, sprites and
 * images are plain data.
 */
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>A second reward dialog that nothing opens; it only closes.</summary>
public sealed class RewardTip2 : BaseDlg
{
    public enum RewardType { liangbei = 0, wubei = 1, kongtou = 2, libao = 3 }

    public RewardType rewardType;
    public List<Sprite> typeSpriteList = new();
    public List<Sprite> btnSpriteList = new();
    public UiImage? img;
    public UiImage? adImg;

    protected override void OnCreate() => WireButtons(OnBtnListener);

    public void OnBtnListener(Node clicked)
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        if (clicked.Name == "CloseBtn") UIManager.Instance?.HideDlg<RewardTip2>(false);
    }
}
