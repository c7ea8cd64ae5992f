using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>
/// The outfit reward: shows an unlocked outfit; on the story result screen it offers the outfit set for a video.
/// Shown with {"_show": bool, "_text": button text, "ad": bool, "adRewardCharacter": action run after the video}.
/// </summary>
public sealed class RewardCharacterDlg : BaseDlg
{
    /// <summary>The dialog of the current world, set when its object is created.</summary>
    public static RewardCharacterDlg? instance
    {
        get => World.CurrentOrNull?.Get<RewardCharacterDlg>();
        private set => World.Current.Set(value);
    }

    public ClipPlayer? anim;
    public Node? showPeople;
    /// <summary>The tab bar's outfit tab.</summary>
    public Node? btn2;
    public UiImage? bg;
    public UiText? okText;
    [NonSerialized] public bool _show;
    [NonSerialized] public bool adBool;
    public UiButton? adBtn;
    public Node? clostBtn;
    [NonSerialized] public Action? adRewardCharacter;

    protected override void OnCreate()
    {
        instance = this;
        WireButtons(OnClickList);
    }

    public override void OnShow(object? obj)
    {
        adBool = false;
        if (obj is IDictionary<string, object> map)
        {
            _show = map.TryGetValue("_show", out var s) && s is true;
            if (map.TryGetValue("_text", out var t) && okText != null) okText.Text = t?.ToString() ?? "";
            adBool = map.TryGetValue("ad", out var a) && a is true;
            if (adBool && map.TryGetValue("adRewardCharacter", out var cb)) adRewardCharacter = cb as Action;
        }
        if (adBtn != null)
        {
            adBtn.Interactable = true;
            adBtn.Node.SetActive(adBool);
        }
        clostBtn?.SetActive(adBool);
        UIManager.Instance?.ChangeSource(false);
        showPeople?.SetActive(false);
        base.OnShow(obj);
    }

    /// <summary>After an outfit part was unlocked on the outfit screen.</summary>
    public void Init(Constants.CharacterType characterType) => ComeIn(() =>
    {
        if (!adBool) Celebrate();
        showPeople?.SetActive(true);
        LobbyCalls.OutfitPreview(characterType, false);
    });

    /// <summary>After an outfit set was completed: on the result screen (true) or the outfit screen (false).</summary>
    public void Init2(bool reward) => ComeIn(() =>
    {
        if (adBool) LobbyCalls.DressPreview();
        else Celebrate();
        showPeople?.SetActive(true);
        LobbyCalls.OutfitPreview(Constants.CharacterType.characterWaiYi, reward);
    });

    void ComeIn(Action then)
    {
        if (anim == null)
        {
            then();
            return;
        }
        anim.Play("CenterIn");
        StartRoutine(UIManager.Instance.AnimListener(anim, "CenterIn", then));
    }

    static void Celebrate()
    {
        Log.Info("奖励...");
        SoundManager.Instance?.Play(Enums.SoundId.Reward);
        UIManager.Instance?.UICaiDai2(true);
        LobbyCalls.ReduceShowcase();
    }

    public void OnClickList(Node clicked)
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        switch (clicked.Name)
        {
            case "AdBtn":
                var sdk = SDKControl.Instance;
                sdk?.DoStatistics(105, "skin_video", "皮肤进度视频按钮点击次数");
                sdk?.DoStatistics(105, "dress_video", "套装按钮点击次数");
                if (adBtn != null) adBtn.Interactable = false;
                if (sdk != null) sdk.ShowAd(AdType.VIDEO, "26", AdBack);
                else AdBack(false);
                break;
            case "CloseBtn":
                if (adBool) AppData.Instance.yesReward = 0;
                UIManager.Instance?.HideDlg<RewardCharacterDlg>(false);
                break;
        }
    }

    public void AdBack(bool success)
    {
        if (!success)
        {
            if (adBtn != null) adBtn.Interactable = true;
            return;
        }
        var action = adRewardCharacter;
        adRewardCharacter = null;
        action?.Invoke();
    }

    /// <summary>From the story result to the outfit screen.</summary>
    public void ShowCharacterCombineDlg()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.HideDlg<RuningDlg>(false);
        ui.HideDlg<RewardCharacterDlg>(false);
        LobbyCalls.HideResult();
        ui.UICaiDai2(false);
        ui.HideDlg<RewardCharacterDlg>(false);
        ui.ShowDlg<TopDlg>(null);
        ui.buttom?.SetActive(true);
        LobbyCalls.PressTab(btn2);
    }
}
