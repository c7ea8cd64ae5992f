using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.rewards;

/// <summary>
/// The lucky wheel: twelve weighted slices, one free spin a day and further spins for videos. Nothing in the lobby
/// opens it. A gun prize won while the merge grid is full is kept until a cell is free, or paid at its coin price
/// when the wheel closes first.
/// </summary>
public sealed class Turntable : BaseDlg
{
    /// <summary>The dialog of the current world, set when its object is created.</summary>
    public static Turntable? Instance
    {
        get => World.CurrentOrNull?.Get<Turntable>();
        private set => World.Current.Set(value);
    }

    public ClipPlayer? anim;
    public ClipPlayer? closeAnim;
    public Transform? turnInfo;
    public int turnSpeed = 1500;
    public float continuousTime = 2f;
    public List<int> pro = new();
    [NonSerialized] public int allNum;
    [NonSerialized] public int num0;
    [NonSerialized] public int index;
    [NonSerialized] public int showIndex;
    [NonSerialized] public bool turnBool;
    [NonSerialized] public float _time;
    [NonSerialized] public float endAngle;
    public float wiatTime = 0.001f;
    [NonSerialized] public int num2;
    [NonSerialized] public int num3;
    [NonSerialized] public int num4;
    public List<UiText> qiangLvTextList = new();
    public List<UiImage> qiangIconList = new();
    public Animator? playerAnim;
    public UiButton? adBtn;
    public Node? freeBtn;
    public Node? Btn4;
    /// <summary>The ticking pointer; it flicks each time a peg between two slices passes it.</summary>
    public Pointer? pointer;
    int lastPeg = int.MinValue;
    /// <summary>Gun levels won while the grid had no free cell, dropped as soon as one frees up.</summary>
    [NonSerialized] public List<int> heldGuns = new();

    protected override void OnCreate()
    {
        Instance = this;
        WireButtons(BtnClick);
    }

    public override void OnShow(object? obj)
    {
        var data = AppData.Instance;
        num2 = Math.Max(1, data.curMaxTankLevel - 2);
        num3 = Math.Max(1, data.curMaxTankLevel - 3);
        num4 = Math.Max(1, data.curMaxTankLevel - 4);
        int[] levels = { num2, num3, num4, num2, num3, num4 };
        for (int j = 0; j < levels.Length; j++)
        {
            if (j < qiangLvTextList.Count) qiangLvTextList[j].Text = levels[j] + "级枪";
            if (j < qiangIconList.Count)
            {
                var sprite = ResourceManager.Instance?.GetResource<Sprite>(string.Format("TankSprites/{0}", levels[j]));
                if (sprite != null) qiangIconList[j].Sprite = sprite;
            }
        }
        base.OnShow(obj);
        allNum = 0;
        foreach (var p in pro) allNum += p;
        if (adBtn != null) adBtn.Interactable = true;
        freeBtn?.SetActive(!data.freeBtnBool);
        adBtn?.Node.SetActive(data.freeBtnBool);
    }

    public void BtnClick(Node clicked)
    {
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        var ui = UIManager.Instance;
        var data = AppData.Instance;
        switch (clicked.Name)
        {
            case "FreeBtn":
                ui?.AddTaskNum(TaskId.DiceLap, true);
                if (ui != null) ui.turntableRotateIngBool = true;
                if (adBtn != null) adBtn.Interactable = false;
                playerAnim?.Play("ZhuanPan");
                data.freeBtnBool = true;
                freeBtn?.SetActive(false);
                adBtn?.Node.SetActive(true);
                Spin();
                break;
            case "AdBtn":
                if (adBtn != null) adBtn.Interactable = false;
                playerAnim?.Play("ZhuanPan");
                if (ui != null) ui.turntableRotateIngBool = true;
                var sdk = SDKControl.Instance;
                if (sdk != null) sdk.ShowAd(AdType.VIDEO, "11", AdBack);
                else AdBack(false);
                break;
            case "CloseBtn":
                // the tab bar holds no wheel panel, so the wheel closes itself; not while it turns, as the bars
                if (ui != null && ui.turntableRotateIngBool) break;
                closeAnim?.Play("CloseBtnOut");
                LobbyCalls.PressTab(Btn4);
                if (Node.ActiveSelf) Hide(null);
                break;
        }
    }

    /// <summary>The video's answer: a spin on success; on failure the wheel is free again and the bars react.</summary>
    public void AdBack(bool success)
    {
        var ui = UIManager.Instance;
        if (success)
        {
            ui?.AddTaskNum(TaskId.WheelVideoSpin, true);
            ui?.AddTaskNum(TaskId.WatchVideo, true);
            Spin();
            return;
        }
        if (ui != null) ui.turntableRotateIngBool = false;
        if (adBtn != null) adBtn.Interactable = true;
    }

    /// <summary>The weighted draw: the first slice whose running weight exceeds a number in [0, total).</summary>
    public int Draw()
    {
        num0 = World.Random.Range(0, Math.Max(1, allNum));
        int sum = 0;
        for (int i = 0; i < pro.Count; i++)
        {
            sum += pro[i];
            if (num0 < sum) return i;
        }
        return 0;
    }

    void Spin()
    {
        int slice = Draw();
        index = showIndex = slice;
        turnBool = true;
        _time = World.Clock.Time + continuousTime;
        endAngle = 720 - 30 * slice;
    }

    protected override void OnFrame()
    {
        if (heldGuns.Count > 0 && LobbyCalls.GridHasRoom())
        {
            LobbyCalls.BuyPlaneGiftBox(heldGuns[0]);
            heldGuns.RemoveAt(0);
        }
        TickPegs();
        if (!turnBool || turnInfo == null) return;
        if (World.Clock.Time < _time)
        {
            var e = turnInfo.LocalEulerAngles;
            turnInfo.LocalEulerAngles = new System.Numerics.Vector3(e.X, e.Y, e.Z + turnSpeed * World.Clock.DeltaTime);
            return;
        }
        turnBool = false;
        World.Tweens.RotateLocal(turnInfo, new System.Numerics.Vector3(0, 0, endAngle + 360), 3f, Farsight.Engine.Tweens.RotateMode.Beyond360)
            .OnComplete(() => World.Tweens.Sequence().AppendInterval(wiatTime).AppendCallback(Prize));
    }

    // the pegs sit on the slice borders, 15 degrees either side of a slice's middle
    void TickPegs()
    {
        if (turnInfo == null || pointer == null) return;
        int peg = (int)MathF.Floor((turnInfo.LocalEulerAngles.Z + 15) / 30);
        if (peg != lastPeg && lastPeg != int.MinValue) pointer.Flick();
        lastPeg = peg;
    }

    // guns still waiting for a cell when the wheel closes are paid at their coin price instead, so none is lost
    protected override void OnDisable() => PayHeldGuns();

    protected override void OnQuit()
    {
        if (PayHeldGuns()) AppData.SaveData();
    }

    /// <summary>Pays every gun still waiting for a cell at its coin price; true when there was one.</summary>
    public bool PayHeldGuns()
    {
        if (heldGuns.Count == 0) return false;
        double coins = 0;
        foreach (int level in heldGuns) coins += Formula.instance?.BugGun(level) ?? 0;
        heldGuns.Clear();
        AppData.Instance.coinCount += coins;
        MainLayer.intiii?.RefreshNum();
        return true;
    }

    /// <summary>Gives the prize of the chosen slice.</summary>
    public void Prize()
    {
        var ui = UIManager.Instance;
        if (ui != null) ui.turntableRotateIngBool = false;
        if (adBtn != null) adBtn.Interactable = true;
        ui?.ShowDlg<RewardTip>(null);
        var tip = RewardTip.Instance;
        switch (showIndex)
        {
            case 0 or 6: tip?.Show(5, "恭喜获得50钻石", 0, 50, 0); break;
            case 4 or 10: tip?.Show(5, "恭喜获得100钻石", 0, 100, 0); break;
            case 2 or 8: tip?.Show(4, "恭喜获得1小时金币收益", 0, 0, 3600); break;
            case 1 or 7: Gun(num2, tip); break;
            case 3 or 9: Gun(num3, tip); break;
            case 5 or 11: Gun(num4, tip); break;
        }
    }

    void Gun(int level, RewardTip? tip)
    {
        if (!LobbyCalls.BuyPlaneGiftBox(level)) heldGuns.Add(level);
        tip?.Show(1, "恭喜获得一把" + level + "级枪支", 0, 0, 0);
    }

    /// <summary>Closing for the tab bar: the exit clips, then the callback and the hide.</summary>
    public void Hide(Action? ac)
    {
        closeAnim?.Play("CloseBtnOut");
        void Done()
        {
            ac?.Invoke();
            UIManager.Instance.HideDlg<Turntable>(false);
        }
        if (anim == null)
        {
            Done();
            return;
        }
        anim.Play("TurntableOut");
        StartRoutine(UIManager.Instance.AnimListener(anim, "TurntableOut", Done));
    }
}
