/*
 * Fills the gun panel from the current tank level, eases its bars up and hands out the diamonds.
 * Info prepares the state and starts the entrance; OnFrame moves the bars only after addBool is
 * set at its end. Both claim paths meet in AddDiam, which lets one claim through per Info call and
 * starts CloseLater, ending in Hide. The node itself is not switched off by Hide, so OnFrame
 * depends on addBool and infoObj to stay idle between showings.
 */
using System.Collections;
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>
/// The gun attribute panel after a new best gun: name, picture, three stat bars and a diamond reward, claimed
/// plainly or doubled after a video. Claiming closes the panel and the merge dialog.
/// </summary>
public sealed class Attribute : MonoSingleton<Attribute>
{
    public Node? bg;
    public Node? infoObj;
    public Node? obj;
    public Node? teachBG1;
    public Node? startPosition;
    public Node? target;
    public UiImage? gunImg;
    public UiText? gunName;
    public UiText? diamNumText;
    public UiText? hurtNum;
    public UiText? timeNum;
    public UiText? bulletNum;
    public UiImage? hurtNumFill;
    public UiImage? timeFill;
    public UiImage? bulletNumFill;
    public UiButton? closeBtn;
    public UiButton? closeBtn1;
    public UiButton? doubleBtn;
    public ClipPlayer? anim;
    /// <summary>
    /// When set, this table takes precedence over the shared one in ConfigManager.
    /// </summary>
    public TankConfig? date;

    [NonSerialized] public int diamNum2;
    [NonSerialized] public float nowHurt, nowTime, nowBullet;
    /// <summary>
    /// Divisors that turn the time and bullet figures into a 0 to 1 fill; they match the limits
    /// applied in Info.
    /// </summary>
    public float allTime = 2f;
    public float allBullet = 4f;
    /// <summary>
    /// Current eased fill of each bar, kept apart from the images so easing goes on even where an
    /// image is missing.
    /// </summary>
    [NonSerialized] public float _hurtNumFillNum, _timeFillNum, _bulletNumFillNum;
    [NonSerialized] public bool addBool;
    /// <summary>
    /// Star burst state: time3 counts frames, not seconds, up to the random limit time2, and num1
    /// is the value passed for the burst.
    /// </summary>
    [NonSerialized] public int time2, time3, num1;
    [NonSerialized] public int statisticsId;
    [NonSerialized] public string eventName = "";
    [NonSerialized] public Formula.SelectedTankeInfo selectedTankeInfo = new();
    /// <summary>
    /// Set by the first accepted claim and cleared only by Info, so a late video answer cannot pay
    /// the same reward again.
    /// </summary>
    [NonSerialized] bool claiming;

    static readonly Vector3 Shown = new(0, -221, 0);
    static readonly Vector3 Away = new(900, -221, 0);

    protected override void OnCreate()
    {
        base.OnCreate();
        closeBtn?.AddListener(CloseClick);
        closeBtn1?.AddListener(CloseClick);
        doubleBtn?.AddListener(DoubleBtnClick);
    }

    /// <summary>
    /// Enabling keeps the contents hidden until Info is called and only refreshes the record for
    /// the current tank.
    /// </summary>
    protected override void OnEnable()
    {
        infoObj?.SetActive(false);
        bg?.SetActive(false);
        AttributeRefresh(AppData.Instance.curTank, selectedTankeInfo);
    }

    public void Info(int id, bool animBol)
    {
        var data = AppData.Instance;
        // the panel is claimed by tapping it, so it goes over every dialog, the guides' mask included
        if (UIManager.Instance?.dlgRoot is { } dialogs && Node.Parent != dialogs.Node) Node.SetParent(dialogs.Node, false);
        Node.SetAsLastSibling();
        claiming = false;
        // Until a first claim has set synthesisGunBool, closeBtn1 is offered in place of the
        // doubling button; closeBtn is shown in both cases.
        doubleBtn?.Node.SetActive(data.synthesisGunBool);
        closeBtn1?.Node.SetActive(!data.synthesisGunBool);
        time3 = 0;
        _hurtNumFillNum = _timeFillNum = _bulletNumFillNum = 0f;
        SetText(hurtNum, "");
        SetText(timeNum, "");
        SetText(bulletNum, "");
        addBool = false;
        int tank = data.curTank;
        if (gunImg != null && DragOnPic.Picture(tank) is { } pic) gunImg.Sprite = pic;
        var tanks = date ?? ConfigManager.Instance?.tankConfig;
        SetText(gunName, "Lv." + tank + (tanks?.GetTankInfo(tank)?.name ?? ""));
        // Kept in a field because both claim buttons pay from it later; it is 0 when there is no
        // Formula.
        diamNum2 = Formula.instance?.UpLvDiam(tank) ?? 0;
        SetText(diamNumText, diamNum2.ToString());
        closeBtn?.Node.SetActive(true);
        foreach (var b in new[] { closeBtn, doubleBtn, closeBtn1 })
            if (b != null) b.Interactable = true;
        // The previous close may have left obj at Away, so its position is set again on both
        // branches.
        if (obj != null) obj.Transform.LocalPosition = animBol ? Away : Shown;
        teachBG1?.SetActive(!data.attributeTeach);
        bg?.SetActive(true);
        infoObj?.SetActive(true);
        Fill(0f, 0f, 0f);
        anim?.Play("AttributeIn");
        nowHurt = UIManager.Instance?.Hurt() ?? 0;
        // Falls by 0.1 a level down to 1: level 5 gives 2.6, and level 21 or higher gives 1.
        nowTime = MathF.Max(3.1f - 0.1f * tank, 1f);
        // Grows by 0.25 a level up to 4, reached at level 12. Label and bar drop the fraction, so
        // level 5 gives 2.25 but shows 2.
        nowBullet = MathF.Min(1f + 0.25f * tank, 4f);
        SetText(hurtNum, ((int)nowHurt).ToString());
        SetText(timeNum, nowTime.ToString("G7", System.Globalization.CultureInfo.InvariantCulture));
        SetText(bulletNum, ((int)nowBullet).ToString());
        // The bars wait for the entrance; with neither a clip listener nor a slide to wait for,
        // addBool is set at once.
        if (anim != null && UIManager.Instance is { } ui) StartRoutine(ui.AnimListener(anim, "AttributeIn", () => addBool = true));
        else if (obj != null && animBol)
        {
            // without the authored clip the panel slides in by itself
            World.Tweens.MoveLocal(obj.Transform, Shown, 0.3f).SetEase(Farsight.Engine.Tweens.Ease.OutQuad)
                .OnComplete(() => addBool = true);
        }
        else addBool = true;
        SDKControl.Instance?.DoStatistics(45, "UnlockGunNum", "解锁" + data.curMaxTankLevel + "级枪支次数");
    }

    void Fill(float hurt, float time, float bullet)
    {
        if (hurtNumFill != null) hurtNumFill.FillAmount = hurt;
        if (timeFill != null) timeFill.FillAmount = time;
        if (bulletNumFill != null) bulletNumFill.FillAmount = bullet;
    }

    static void SetText(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>Copies the gun table's statistics of row <paramref name="id"/> and the shot damage into the record.</summary>
    public void AttributeRefresh(int id, Formula.SelectedTankeInfo record)
    {
        // Without a UIManager or a table row the record keeps its earlier values.
        var ui = UIManager.Instance;
        if (ui == null) return;
        var row = (date ?? ConfigManager.Instance?.tankConfig)?.GetTankInfo(id);
        if (row == null) return;
        record.nowBloodVolume = row.bloodVolume;
        record.nowShootingSpeed = row.shootingSpeed;
        record.nowShootingDistance = row.shootingDistance;
        record.nowTankeHurt = ui.Hurt();
    }

    protected override void OnFrame()
    {
        var data = AppData.Instance;
        if (addBool)
        {
            // Each frame covers a share k of the remaining distance, so bars start fast and settle
            // slowly; a 0.02 s frame covers 4%.
            float k = 2f * World.Clock.DeltaTime;
            _hurtNumFillNum = Maths.Lerp(_hurtNumFillNum, data.curTank / data.maxLv, k);
            // A shorter time fills more of the bar: 3 gives 0, 2 gives 0.5 and 1 gives a full bar.
            _timeFillNum = Maths.Lerp(_timeFillNum, (3f - nowTime) / allTime, k);
            _bulletNumFillNum = Maths.Lerp(_bulletNumFillNum, (int)nowBullet / allBullet, k);
            Fill(_hurtNumFillNum, _timeFillNum, _bulletNumFillNum);
        }
        if (infoObj != null && infoObj.ActiveSelf)
        {
            time3 += 1;
            // time2 starts at 0, so the first burst comes on the first visible frame; after that a
            // new limit is drawn for each burst.
            if (time3 >= time2)
            {
                time3 = 0;
                time2 = World.Random.Range(40, 140);
                num1 = World.Random.Range(1, 5);
                UIAnimPool._instance?.XingXing(-154, 141, 354, 472, num1, target);
            }
        }
    }

    public void CloseClick()
    {
        SDKControl.Instance?.DoStatistics(43, "NewGunDiamondNum", "合成新枪之后普通领取钻石次数");
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        AddDiam(diamNum2);
    }

    public void DoubleBtnClick()
    {
        SDKControl.Instance?.DoStatistics(44, "NewGunDoubleDiamondNum", "合成新枪之后双倍领取钻石次数");
        SoundManager.Instance?.Play(Enums.SoundId.UIBtn);
        var sdk = SDKControl.Instance;
        if (sdk == null) return;
        // The reward is paid only from this answer; a failed video leaves the buttons usable, so
        // the player can try again or claim plainly.
        sdk.ShowAd(AdType.VIDEO, "11", success =>
        {
            if (!success)
            {
                Log.Info("广告失败...");
                return;
            }
            UIManager.Instance?.AddTaskNum(0, true);
            AddDiam(2 * diamNum2);
        });
    }

    /// <summary>Pays the reward once, then closes the panel and the merge dialog 2 s later.</summary>
    public void AddDiam(int n)
    {
        var data = AppData.Instance;
        // Set before the guard below, so even a refused claim makes the next Info offer doubling.
        data.synthesisGunBool = true;
        // Without a merge dialog nothing is paid and the panel stays open.
        if (MergeDlg._instance == null || claiming) return;
        claiming = true;
        foreach (var b in new[] { closeBtn1, closeBtn, doubleBtn })
            if (b != null) b.Interactable = false;
        MainLayer.Fly(0, startPosition?.Transform.Position ?? Vector3.Zero, TopDlg.instance?.diamondsImg, 10, n);
        StartRoutine(CloseLater());
    }

    IEnumerator CloseLater()
    {
        yield return Wait.Seconds(2f);
        // The clip is waited out if there is one; otherwise a slide of 0.3 s is matched by an
        // equal wait, so the panel is gone before the dialog closes.
        anim?.Play("AttributeOut");
        if (anim != null) yield return Wait.While(() => anim.IsPlaying("AttributeOut"));
        else if (obj != null)
        {
            World.Tweens.MoveLocal(obj.Transform, Away, 0.3f);
            yield return Wait.Seconds(0.3f);
        }
        // From now on Info keeps teachBG1 hidden.
        AppData.Instance.attributeTeach = true;
        MergeDlg._instance?.Close();
        MainLayer.PlayHero("stand_07");
        MainLayer.PlayHero("changeGun2");
        Hide();
    }

    public void ShowCloseBtn() { }

    public void Hide()
    {
        if (AppData.Instance.curTank == 2) UIManager.Instance?.TimeInFo();
        bg?.SetActive(false);
        infoObj?.SetActive(false);
        // Stops the bars from easing until the next entrance has finished.
        addBool = false;
    }
}
