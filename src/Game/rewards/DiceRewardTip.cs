using System.Numerics;
using Farsight.Engine.Rendering;
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>The tip over the pawn after a landing; it also pays the landing reward through ten flying icons.</summary>
public sealed class DiceRewardTip : Behaviour
{
    /// <summary>The tip of the current world, set when it is created.</summary>
    public static DiceRewardTip? Instance
    {
        get => World.CurrentOrNull?.Get<DiceRewardTip>();
        private set => World.Current.Set(value);
    }

    /// <summary>Pictures: 0 diamonds, 1 coins.</summary>
    public List<Sprite> array_tips = new();
    public UiImage? image_tip;
    public UiText? text_addNum;
    public Camera? camera_world;
    public float OffsetY = 105;
    [NonSerialized] public Transform? Dice_ren;
    [NonSerialized] public UiRect? rectTrs;
    [NonSerialized] public int tempTipsIndex;

    protected override void OnCreate()
    {
        Instance = this;
        rectTrs = GetComponent<UiRect>();
    }

    protected override void OnEnable() => Transform.LocalScale = Vector3.Zero;

    /// <summary>Shows the tip over the pawn and flies the reward to the top bar.</summary>
    public void GetRewardTip(DiceRewardType type, long n)
    {
        Dice_ren ??= DiceDemo.Instance?.People?.Transform;
        var ui = UIManager.Instance;
        if (ui != null && Dice_ren != null && rectTrs != null && camera_world == null)
            camera_world = (DiceDemo.Instance?.Node.Parent ?? DiceDemo.Instance?.Node)?.GetComponentInChildren<Camera>(true);
        if (ui != null && Dice_ren != null && rectTrs != null && camera_world != null)
            ui.SetUIItemPos(Dice_ren.Position, rectTrs, camera_world, new Vector2(0, OffsetY));
        if (rectTrs != null)
        {
            float y = rectTrs.AnchoredPosition.Y;
            World.Tweens.Kill(Transform);
            World.Tweens.Sequence()
                .Append(World.Tweens.Scale(Transform, 1f, 0.2f).SetEase(Farsight.Engine.Tweens.Ease.OutBack))
                .Join(World.Tweens.MoveAnchoredY(rectTrs, y + 40, 0.7f))
                .Insert(1.0f, World.Tweens.Scale(Transform, 0f, 0.2f));
        }
        var top = TopDlg.instance;
        var start = Transform.Position;
        if (type == DiceRewardType.Diamond)
        {
            LobbyCalls.Fly(0, start, top?.diamondsImg, 10, n, refreshUI ??= RefreshUI);
            tempTipsIndex = 0;
        }
        else
        {
            LobbyCalls.Fly(1, start, top?.coinImg, 10, n, refreshUI ??= RefreshUI);
            tempTipsIndex = 1;
        }
        if (image_tip != null && tempTipsIndex < array_tips.Count) image_tip.Sprite = array_tips[tempTipsIndex];
        if (text_addNum != null) text_addNum.Text = UIManager.PlusNumber(n);
        var data = AppData.Instance;
        data.diceNum += 1;
        if (data.diceNum > 2) data.diceNum = 0;
    }

    // made once: a method group passed as a callback makes a delegate on every landing
    Action? refreshUI;

    /// <summary>Rewrites the top bar's coins and diamonds.</summary>
    public void RefreshUI()
    {
        var top = TopDlg.instance;
        var ui = UIManager.Instance;
        if (top == null || ui == null) return;
        var data = AppData.Instance;
        if (top.coinCount != null) top.coinCount.Text = ui.SetNumGUI(data.coinCount);
        if (top.diamondsCount != null) top.diamondsCount.Text = ui.SetNumGUI(data.diamonds);
    }
}
