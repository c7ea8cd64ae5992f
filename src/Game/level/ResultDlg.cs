/*
 * Ends a story level: OnShow settles win or loss, pays first-win coins, moves progress on and
 * dresses the screen, and the coroutines then only animate. The opening clip leads into
 * OpeningDone, which shows the loss hint or moves on to a story talk. Won is read live from
 * Player, so the flag must be final before OnShow branches on it. The reel comes back through
 * Reward, which pays the extra on top of addCoin. A full outfit bar runs RefreshSlider,
 * RewardTaoZhuang, UnLock and, once the offer is taken, UnlockSet, all sharing oneAllItemDic.
 */
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Rendering;
using Farsight.Engine.Ui;

namespace Farsight.Game.level;

/// <summary>
/// The screen that ends every story level: the outcome, the first-win coins and their flight, story progress, the
/// multiplier reel and the outfit-set bar. Its buttons and where they lead are ResultDlg.Buttons.cs.
/// </summary>
public sealed partial class ResultDlg : BaseDlg
{
    public static ResultDlg? instance
    {
        // Reading gives null when there is no world, while setting needs a current one.
        get => World.CurrentOrNull?.Get<ResultDlg>();
        private set => World.Current.Set(value);
    }

    /// <summary>The panel's clips "ResultIn" and "ResultOut".</summary>
    public ClipPlayer? anim;
    public UiImage? jiangbei;
    public List<Sprite?> jiangbeiList = new();
    public UiImage? topBg;
    public List<Sprite?> topBgList = new();
    public UiImage? topText;
    public List<Sprite?> topTextList = new();
    /// <summary>
    /// Index into the three sprite lists: 0 for a win, 1 for a loss.
    /// </summary>
    [NonSerialized] public int _gameStateIndex;
    public UiText? coinNum;
    public UiText? describe;
    public UiText? target;
    public UiText? tipGun;
    [NonSerialized] public int tuijianGun;
    public UiText? coinCount;
    public UiText? averageProfit;
    public Node? caidai;
    public Node? failSound;
    /// <summary>The loss hint after a shot that hit a target: clips "FailImgTipIn" and "FailImgTipIdle".</summary>
    public ClipPlayer? failImgTip;
    public Node? nextBtn;
    public Node? exitBtn;
    /// <summary>[0] the next button's home, [1] the highlight holder (clip "ChangeBG"), [2] the exit button's home.</summary>
    public List<Node?> nextBtnParentList = new();
    public List<UiButton?> btnList = new();
    public Node? guideFinger;
    public Node? strategy;
    public Node? jinbiImg;
    /// <summary>First-win coins of this showing; 0 when there are none. Whole coins, kept 64-bit.</summary>
    [NonSerialized] public long addCoin;
    /// <summary>
    /// A double copy of addCoin, set beside it in OnShow; payments use the long.
    /// </summary>
    [NonSerialized] public double _addCoin;
    /// <summary>The reel's extra coins.</summary>
    [NonSerialized] public long addCoin2;
    public UiButton? adDoubleBtn;
    public LuckDraw? luckDraw;
    public Node? max;
    public List<UiText?> numText = new();
    public Node? rewardTaoZhuang;
    public UiImage? rewardSlider;
    [NonSerialized] public float fillAmount;
    /// <summary>
    /// Parts of the set on offer. RewardTaoZhuang refills it, UnLock previews from it and UnlockSet
    /// grants from it, so it must not change while the offer is open.
    /// </summary>
    [NonSerialized] public List<OneAllItemDic> oneAllItemDic = new();
    /// <summary>
    /// Play-order number of the level just ended, copied from ui.id at opening. It keeps its value
    /// when NextLv moves ui.id on, and differs from data.levelId, the newest level reached.
    /// </summary>
    [NonSerialized] public int levelId;
    [NonSerialized] public int talkLveId;
    /// <summary>
    /// Set once the multiplier video is asked for; InterstitialTakes then lets each leaving press
    /// through.
    /// </summary>
    [NonSerialized] public bool adBool;
    /// <summary>
    /// Leaving presses since the screen opened. InterstitialTakes acts only when it is exactly 1,
    /// so OnShow must zero it.
    /// </summary>
    [NonSerialized] public int clickBtnNum;
    [NonSerialized] public int statisticsId;
    [NonSerialized] public string eventName = "";
    [NonSerialized] Formula? thisFormula;
    [NonSerialized] Statistics? thisStatistics;
    [NonSerialized] UIManager? thisUIManager;
    /// <summary>Where the reel's chosen labels sit when it stops.</summary>
    public Vector3 numPos = new(0f, 25f, 0f);

    /// <summary>
    /// These lookups are kept after the first use. A null Statistics is not kept: it is looked up
    /// again at the next use.
    /// </summary>
    Formula ThisFormula => thisFormula ??= Formula.instance;
    Statistics? ThisStatistics => thisStatistics ??= Statistics.instance;
    UIManager ThisUIManager => thisUIManager ??= UIManager.Instance;

    protected override void OnCreate()
    {
        instance = this;
        WireButtons(ClickBtnList);
    }

    /// <summary>The lobby's counter refresh also rewrites these while the screen shows, so the landing coins count up here.</summary>
    public void RefreshTexts()
    {
        // The lobby may call this at any time, so a destroyed or hidden screen is left alone.
        if (IsDestroyed || !Node.ActiveInHierarchy) return;
        var data = AppData.Instance;
        if (coinCount != null) coinCount.Text = ThisUIManager.SetNumGUI(data.coinCount);
        if (averageProfit != null) averageProfit.Text = ThisUIManager.SetNumGUI(data.averageProfit) + "/秒";
    }

    static string Num(long n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Read afresh on each use; with no Player the level counts as lost.
    /// </summary>
    bool Won => Player.Instance is { gameSuccessBool: true };

    /// <summary>Opens over the HUD at every level end; the outcome is fixed here.</summary>
    public override void OnShow(object? param)
    {
        ScenesInfo2.instance?.StopCountDown();
        var ui = ThisUIManager;
        var data = AppData.Instance;
        var player = Player.Instance;
        var hud = RuningDlg.Instance;

        // The dialog is reused between levels, so whatever the last showing switched on, disabled
        // or counted is put back before anything new is decided.
        adBool = false;
        clickBtnNum = 0;
        foreach (var t in numText) t?.Node.SetActive(false);
        if (adDoubleBtn != null)
        {
            adDoubleBtn.Interactable = true;
            adDoubleBtn.Node.SetActive(false);
        }
        max?.SetActive(true);
        luckDraw?.Node.SetActive(false);
        rewardTaoZhuang?.SetActive(false);
        guideFinger?.SetActive(false);

        // Taken before the first use below; the reward index, the statistics and the progress
        // check all work from this copy.
        levelId = ui.id;
        if (coinCount != null) coinCount.Text = ui.SetNumGUI(data.coinCount);
        if (averageProfit != null) averageProfit.Text = ui.SetNumGUI(data.averageProfit) + "/秒";

        // A talk highlight or GuideLv10 may have left a button under the holder [1]. Both go home
        // first, or hiding the holder would hide them too.
        if (nextBtnParentList.Count >= 3)
        {
            nextBtnParentList[1]?.SetActive(false);
            if (nextBtn != null && nextBtnParentList[0] is { } home) nextBtn.SetParent(home, false);
            if (exitBtn != null && nextBtnParentList[2] is { } exitHome)
            {
                exitBtn.SetParent(exitHome, false);
                exitBtn.Transform.LocalPosition = Vector3.Zero;
            }
        }

        // A set gunKillPeople turns a win into a loss. This must come before the first read of
        // Won, or coins and progress would be granted for it.
        if (PeoplePool.instance is { gunKillPeople: true } && player != null) player.gameSuccessBool = false;
        if (levelId == 1) hud?.ShowTeachText(false, "");
        hud?.PlayJingCheSheng(false);
        failImgTip?.Node.SetActive(false);
        if (player != null)
        {
            player.shootInfo.shooting = false;
            player.shootBool2 = false;
            player.jiesuanBool = true;
        }
        failSound?.SetActive(false);
        hud?.loadBullet?.SetActive(false);
        // The leaving buttons disable the whole list when pressed, so it is enabled again here.
        HideBtn(true);
        // Cleared on each opening, so a loss or a repeat win has nothing left over for AddCoin to
        // fly.
        addCoin = 0;
        _addCoin = 0;
        addCoin2 = 0;
        caidai?.SetActive(false);
        if (player != null) player.gameStart = false;

        base.OnShow(param);

        if (anim != null)
        {
            anim.Play("ResultIn");
            StartRoutine(ui.AnimListener(anim, "ResultIn", OpeningDone));
        }
        else OpeningDone();

        // Levels 1 to 10 map to steps 0 to 9; later levels send nothing.
        if (levelId <= 10) ThisStatistics?.PlotStatDic(levelId - 1);

        var config = ConfigManager.Instance;
        // Looked up by ui.levelId, not by the play-order ui.id used for tipGun below. A missing
        // row means 0 coins and an empty target text.
        var row = config?.levelConfig?.GetTankInfo(ui.levelId);
        var sdk = SDKControl.Instance;
        var won = Won;
        if (won)
        {
            rewardTaoZhuang?.SetActive(true);
            sdk?.DoFinishLevel("level-" + Num(ui.id));
            SoundManager.Instance?.Play(Enums.SoundId.Success);
            caidai?.SetActive(true);
            _gameStateIndex = 0;
            var index = levelId - 1;
            // The list is zero-based: level 7 reads entry 6. A level outside the list is never a
            // first win and pays nothing.
            var firstWin = index >= 0 && index < data.rewardFirst.Count && !data.rewardFirst[index];
            if (!firstWin) addCoin = 0;
            else
            {
                sdk?.DoStatistics(105, "level_up_gold_video", "胜利结算多倍奖励展示次数");
                ui.AddTaskNum(TaskId.WinNewLevel, false);
                // Whole coins, 64-bit all the way: a float would round above 2^24 and an int overflow above 2^31.
                addCoin = row?.coinNum ?? 0;
                _addCoin = addCoin;
                // Marked in the same step as the payment, so a replay of this level finds true and
                // earns no coins, no bar step and no multiplier button.
                data.rewardFirst[index] = true;
                data.yesReward += 1;
                adDoubleBtn?.Node.SetActive(true);
                // Paid now; the flying coins are only the show of it, so leaving early loses nothing.
                PayCoins(addCoin);
            }
            // Shown on repeat wins as well, with the amount 0.
            if (coinNum != null) coinNum.Text = "+" + ui.SetNumGUI(addCoin) + "金币";
            // Only winning the newest level moves progress, and only up to maxLv. Winning level 10
            // while data.levelId is 10 makes it 11; replaying level 5 leaves it at 10. The story
            // talks are keyed to this new value.
            if (data.maxLv > data.levelId && levelId == data.levelId) data.levelId += 1;
            // Runs on repeat wins too, so a bar that is still full offers the set again.
            RefreshSlider();
        }
        else
        {
            sdk?.DoFailLevel("level-" + Num(ui.id));
            failSound?.SetActive(true);
            _gameStateIndex = 1;
            // With no config row the value is 0, which a curTank of 0 or more is never below, so
            // the hint stays hidden.
            tuijianGun = config?.levelIdConfig?.GetLevelIdInfo(ui.id)?.tipGun ?? 0;
            tipGun?.Node.SetActive(false);
            if (tipGun != null && data.curTank < tuijianGun)
            {
                tipGun.Text = "（推荐升到" + Num(tuijianGun) + "级枪）";
                tipGun.Node.SetActive(true);
            }
        }

        // A list too short for the outcome leaves the present sprite in place instead of failing.
        if (jiangbei != null && _gameStateIndex < jiangbeiList.Count)
        {
            jiangbei.Sprite = jiangbeiList[_gameStateIndex];
            jiangbei.SetNativeSize();
        }
        if (topBg != null && _gameStateIndex < topBgList.Count) topBg.Sprite = topBgList[_gameStateIndex];
        if (topText != null && _gameStateIndex < topTextList.Count) topText.Sprite = topTextList[_gameStateIndex];
        coinNum?.Node.SetActive(won);
        if (describe != null)
        {
            describe.Text = ui.fail;
            describe.Node.SetActive(!won);
        }
        if (target != null) target.Text = row?.target ?? "";
        // A loss offers no way on to the next level; only a win shows this button.
        nextBtn?.SetActive(won);
        ScenesInfo.instance?.StopHyxsSource();
        if (player?.gunAnim != null) player.gunAnim.Transform.LocalRotation = Quaternion.Identity;
        // Started last, when addCoin and the outcome are settled.
        StartRoutine(AddCoin());
    }

    /// <summary>
    /// Quiets the HUD and returns the pooled UI objects when the node is enabled; without a
    /// RuningDlg its calls are skipped.
    /// </summary>
    protected override void OnEnable()
    {
        var hud = RuningDlg.Instance;
        hud?.ShowRed(false);
        UIPool.instance?.RestoreAll();
        hud?.ShowHideXiaYu(false);
        hud?.PlayScenesSound(99);
    }

    /// <summary>
    /// Credits go through the UI animation pool when there is one, otherwise straight onto the
    /// saved count, so the player is paid in both cases. Zero is dropped early.
    /// </summary>
    static void PayCoins(long amount)
    {
        if (amount == 0) return;
        if (UIAnimPool._instance is { } pool) pool.Credit(1, amount, true);
        else AppData.Instance.coinCount += amount;
    }

    /// <summary>
    /// Runs once the opening clip has ended. The loss hint needs a hit target; a due talk moves the
    /// next button into the highlight holder.
    /// </summary>
    void OpeningDone()
    {
        var data = AppData.Instance;
        var won = Won;
        if (ScenesInfo.instance is { targetBool: true } && !won && failImgTip != null)
        {
            failImgTip.Node.SetActive(true);
            failImgTip.Play("FailImgTipIn");
            StartRoutine(ThisUIManager.AnimListener(failImgTip, "FailImgTipIn", () => failImgTip.Play("FailImgTipIdle")));
        }
        // PendingTalk answers 1 to 3 at newest levels 13, 26 and 41, which leaves 0 free to mean
        // none. Talk 0 is therefore tested on its own below.
        if (won && PendingTalk(data) > 0 && nextBtnParentList.Count >= 2 && nextBtnParentList[1] is { } holder)
        {
            holder.SetActive(true);
            if (nextBtn != null) nextBtn.SetParent(holder, false);
        }
        // This talk starts by itself, without a press on the next button. TalkLve sets
        // talkBoolList[0], so later wins at level 11 skip it.
        if (won && data.levelId == 11 && !data.talkBoolList[0]) TalkLve(0);
    }

    /// <summary>The story talk due for the newest level (1 to 3), or 0.</summary>
    static int PendingTalk(AppData data) => data.levelId switch
    {
        13 when !data.talkBoolList[1] => 1,
        26 when !data.talkBoolList[2] => 2,
        41 when !data.talkBoolList[3] => 3,
        _ => 0,
    };

    // The coins fly shortly after the screen opens; they were paid when granted.
    System.Collections.IEnumerator AddCoin()
    {
        yield return Wait.Seconds(0.15f);
        // A repeat win or a loss leaves addCoin at 0 and flies nothing.
        if (Won && addCoin != 0) FlyCoins();
    }

    /// <summary>
    /// Only the show: the amount was credited by PayCoins before. The callback refreshes the
    /// lobby's counters, which also rewrites the numbers here.
    /// </summary>
    void FlyCoins()
    {
        var start = jinbiImg?.Transform.Position ?? Vector3.Zero;
        UIAnimPool._instance?.Create(1, start, TopDlg.instance?.coinImg, 10, 0, () => MainLayer.intiii?.RefreshNum(), true);
    }

    /// <summary>The reel stopped on <paramref name="index"/>: pays the first-win coins that many times in all.</summary>
    public void Reward(int index)
    {
        // The first-win coins are already paid, so only the difference is added. With addCoin 200
        // and index 3 this is 3 * 200 - 200 = 400, making 600 in all; index 1 gives 0.
        addCoin2 = index * addCoin - addCoin;
        if (luckDraw != null)
        {
            if (luckDraw.showCount0.Length > 1 && luckDraw.showCount0[1] != null) luckDraw.showCount0[1].Transform.LocalPosition = numPos;
            if (luckDraw.showCount1.Length > 1 && luckDraw.showCount1[1] != null) luckDraw.showCount1[1].Transform.LocalPosition = numPos;
        }
        // The labels and coinNum show the extra coins, not the total: 400 in the example above.
        var shown = ThisUIManager.SetNumGUI(addCoin2);
        foreach (var t in numText)
        {
            if (t == null) continue;
            t.Text = shown;
            t.Node.SetActive(true);
        }
        if (coinNum != null) coinNum.Text = "+" + shown + "金币";
        PayCoins(addCoin2);
        StartRoutine(RewardCoins());
    }

    System.Collections.IEnumerator RewardCoins()
    {
        // The wait leaves the new amount on show for half a second before the coins fly.
        yield return Wait.Seconds(0.5f);
        if (addCoin2 != 0) FlyCoins();
    }

    /// <summary>Makes every button of <see cref="btnList"/> react or not; they stay visible.</summary>
    public void HideBtn(bool show)
    {
        foreach (var b in btnList)
            if (b != null) b.Interactable = show;
    }

    /// <summary>The outfit-set bar: every first win adds a step; a full bar offers the set.</summary>
    public void RefreshSlider()
    {
        // Each first win adds 0.067, so 14 give 0.938 and the 15th gives 1.005, which passes the
        // test below and opens the offer.
        fillAmount = AppData.Instance.yesReward * 0.067f;
        if (rewardSlider != null) rewardSlider.FillAmount = fillAmount;
        if (fillAmount < 1f) return;
        var sdk = SDKControl.Instance;
        sdk?.DoStatistics(105, "skin_video", "皮肤进度展示次数");
        sdk?.DoStatistics(105, "dress_video", "套装被动展示次数");
        RewardTaoZhuang();
    }

    /// <summary>Lists the parts of the set on offer.</summary>
    public void RewardTaoZhuang()
    {
        // Emptied first, so a missing row leaves no parts of an earlier set behind, and the offer
        // is not opened.
        oneAllItemDic.Clear();
        var row = ConfigManager.Instance?.taozhuangConfig?.GetTankInfo(AppData.Instance.rewardTaoZhuangId);
        if (row == null)
        {
            Log.Error("ResultDlg: no outfit set " + Num(AppData.Instance.rewardTaoZhuangId));
            return;
        }
        void Add(List<int> ids, Constants.CharacterType type)
        {
            foreach (var id in ids) oneAllItemDic.Add(new OneAllItemDic { index = id, characterType = type });
        }
        // The order within each id list matters: when a kind has several ids, the last one is what
        // both the preview and the player end up wearing.
        Add(row.waiyiId, Constants.CharacterType.characterWaiYi);
        Add(row.kuziId, Constants.CharacterType.characterKuZi);
        Add(row.toufaId, Constants.CharacterType.characterTouFa);
        Add(row.biaoqingId, Constants.CharacterType.characterBiaoQing);
        Add(row.xieziId, Constants.CharacterType.characterXieZi);
        // Must follow the Add calls, since UnLock reads the finished list.
        UnLock();
    }

    /// <summary>Offers the set behind a video.</summary>
    public void UnLock()
    {
        var ui = ThisUIManager;
        // the preview figure wears the set; a later part of the same kind wins
        if (ui.characterCombine is { } preview)
            foreach (var part in oneAllItemDic)
                switch (part.characterType)
                {
                    case Constants.CharacterType.characterWaiYi: preview.uiWaiyiId = (Constants.UIWaiyiId)part.index; break;
                    case Constants.CharacterType.characterKuZi: preview.uiKuZiId = (Constants.UIKuZiID)part.index; break;
                    case Constants.CharacterType.characterTouFa: preview.uiTouFaId = (Constants.UITouFaId)part.index; break;
                    case Constants.CharacterType.characterXieZi: preview.uiShoesID = (Constants.UIShoesID)part.index; break;
                    case Constants.CharacterType.characterBiaoQing: preview.characterCombineInfo.faceInfo.faceId = part.index; break;
                }
        // Guarded by count because camera 2 may be absent from the list.
        if (ui.showCameraList.Count > 2) ui.showCameraList[2]?.SetActive(true);
        // Redresses three stage figures at most, fewer when the list is shorter.
        if (ShowPlayer.Instance is { } stage)
            for (int i = 0; i < 3 && i < stage.characterCombineList.Count; i++) stage.ChangeWaiYi(stage.characterCombineList[i]);
        // Nothing is granted yet. UnlockSet is handed over as the dialog's action and does the
        // granting when it is invoked.
        ui.ShowDlg<RewardCharacterDlg>(new Dictionary<string, object>
        {
            ["_show"] = true,
            ["_text"] = "前往查看",
            ["ad"] = true,
            ["adRewardCharacter"] = (Action)UnlockSet,
        });
        RewardCharacterDlg.instance?.Init2(true);
    }

    /// <summary>
    /// Grants and puts on the set: each part is marked owned and its id becomes the worn one. It
    /// then moves to the next set and empties the bar.
    /// </summary>
    void UnlockSet()
    {
        var ui = ThisUIManager;
        var data = AppData.Instance;
        ui.ShowDlg<TipDlg>("恭喜，解锁成功！");
        foreach (var part in oneAllItemDic)
        {
            var i = part.index;
            switch (part.characterType)
            {
                case Constants.CharacterType.characterWaiYi: Own(data.neiyiBooList, i); data.neiyiId = i; break;
                case Constants.CharacterType.characterKuZi: Own(data.kuziBoolList, i); data.kuziId = i; break;
                case Constants.CharacterType.characterTouFa: Own(data.toufuBoolList, i); data.toufaId = i; break;
                case Constants.CharacterType.characterXieZi: Own(data.xieziBoolList, i); data.xieziId = i; break;
                case Constants.CharacterType.characterBiaoQing: Own(data.biaoqingBoolList, i); data.biaoqingId = i; break;
            }
        }
        SoundManager.Instance?.Play(Enums.SoundId.Reward);
        ui.UICaiDai2(true);
        ShowPlayer.Instance?.Reduction();
        // Set ids run from 1 to 16 and wrap: 15 leads to 16, and 16 back to 1.
        data.rewardTaoZhuangId = data.rewardTaoZhuangId >= 16 ? 1 : data.rewardTaoZhuangId + 1;
        // Without this the bar would stay full and the next win would offer the following set at
        // once.
        data.yesReward = 0;
        StartRoutine(HandOver());
    }

    /// <summary>
    /// An index outside the list is ignored; the list never grows here.
    /// </summary>
    static void Own(List<bool> owned, int i)
    {
        if (i >= 0 && i < owned.Count) owned[i] = true;
    }

    /// <summary>
    /// Leaves the tip and the confetti 1.5 seconds on screen before the reward dialog moves on.
    /// </summary>
    System.Collections.IEnumerator HandOver()
    {
        yield return Wait.Seconds(1.5f);
        RewardCharacterDlg.instance?.ShowCharacterCombineDlg();
        AppData.Instance.yesReward = 0;
    }
}
