/*
 * Plays a timed merge show: two pictures of the old gun slide together, the gun one level higher
 * appears on the stage, and the attribute panel is filled for it. OnShow resets the widgets and
 * starts ShowSequence, which writes the new level to AppData, drives ShowPlayer and the panel,
 * then calls OnHide itself. Close hides the panel and calls OnHide again. OnHide runs
 * PlayerLevelCheck before refreshing the lobby page, so the page reads the updated experience.
 */
using System.Collections;
using System.Numerics;
using Farsight.Engine.Rendering;
using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>
/// The merge dialog: a merge that makes a new best level shows the new gun, then hands over to the attribute panel.
/// Its hide step (run twice per merge: after the show and when the panel is claimed) turns experience into levels.
/// </summary>
public sealed class MergeDlg : BaseDlg
{
    /// <summary>
    /// Kept in the current world rather than in a static field: reading gives null when there is no
    /// world, while the write in OnCreate needs one.
    /// </summary>
    public static MergeDlg? _instance
    {
        get => World.CurrentOrNull?.Get<MergeDlg>();
        private set => World.Current.Set(value);
    }

    public UiImage? plane1;
    public UiImage? plane2;
    public Node? planeMsg;
    public UiText? hide;
    public Node? hideBg;
    public ParticleEffect? particle1;
    public ParticleEffect? particle2;
    public UiText? namePlane;
    public UiText? fireUp;
    public UiSlider? speed;
    public UiSlider? profit;
    public Node? rawImage;
    public Node? dizuo;

    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    protected override void OnCreate() => _instance = this;

    public override void OnShow(object? obj)
    {
        base.OnShow(obj);
        // The level of the two merged guns, so the new gun is level + 1; anything but an int
        // counts as level 1.
        int level = obj is int l ? l : 1;
        Place(plane1, new Vector3(-260, 0, 0));
        Place(plane2, new Vector3(260, 0, 0));
        planeMsg?.SetActive(false);
        hide?.Node.SetActive(false);
        hideBg?.SetActive(false);
        rawImage?.SetActive(false);
        dizuo?.SetActive(false);
        var pic = DragOnPic.Picture(level);
        if (plane1 != null && pic != null) plane1.Sprite = pic;
        if (plane2 != null && pic != null) plane2.Sprite = pic;
        StartRoutine(ShowSequence(level));
        // Both bars wait at x = 800 until ShowSequence slides their parents to 0.
        if (speed?.Node.Parent is { } sp) sp.Transform.LocalPosition = new Vector3(800, -139, 0);
        if (profit?.Node.Parent is { } pp) pp.Transform.LocalPosition = new Vector3(800, -217, 0);
        if (hide != null) hide.Color = Grey;
    }

    static void Place(UiImage? img, Vector3 at)
    {
        if (img == null) return;
        img.Node.Transform.LocalPosition = at;
        img.Node.SetActive(true);
    }

    IEnumerator ShowSequence(int level)
    {
        yield return null;
        SoundManager.Instance?.Play(Enums.SoundId.UnLockTank);
        particle1?.Play();
        yield return Wait.Seconds(0.5f);
        foreach (var p in new[] { plane1, plane2 })
        {
            if (p == null) continue;
            var node = p.Node;
            // The pictures start at -260 and 260 and meet at 0 after 0.2 s; the 0.1 s wait below
            // starts the second effect halfway through the slide.
            World.Tweens.MoveX(node.Transform, 0f, 0.2f, local: true).OnComplete(() => node.SetActive(false));
        }
        yield return Wait.Seconds(0.1f);
        particle2?.Node.SetActive(true);
        particle2?.Play();
        yield return null;
        var data = AppData.Instance;
        // Keep this write and SelectMergeGun free of a yield between them: ShowPlayer's OnFrame
        // calls SelectTank for a changed curTank while its merge object is inactive.
        data.curTank = level + 1;
        var row = ConfigManager.Instance?.tankConfig?.GetTankInfo(level + 1);
        if (row != null)
        {
            if (namePlane != null) namePlane.Text = row.name;
            // Uses the highest level reached, not the shown gun's: 4 gives (4 - 1) * 0.5 = 1.5,
            // printed with a decimal point whatever the system culture.
            if (fireUp != null) fireUp.Text = "火力提升：+" + ((data.curMaxTankLevel - 1) * 0.5).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
            if (speed != null) speed.Value = row.id / 50f;
            if (profit != null) profit.Value = row.id / 30f;
        }
        ShowPlayer.Instance?.SelectMergeGun(data.curTank);
        dizuo?.SetActive(true);
        rawImage?.SetActive(true);
        yield return Wait.Seconds(1f);
        planeMsg?.SetActive(true);
        if (speed?.Node.Parent is { } sp) World.Tweens.MoveX(sp.Transform, 0f, 0.15f, local: true);
        if (profit?.Node.Parent is { } pp) World.Tweens.MoveX(pp.Transform, 0f, 0.25f, local: true);
        hide?.Node.SetActive(data.attributeTeach);
        hideBg?.SetActive(true);
        if (hide != null) World.Tweens.Color(hide, Color.White, 1f);
        particle2?.Node.SetActive(false);
        yield return Wait.Seconds(1.5f);
        var panel = Attribute.Instance;
        if (panel != null)
        {
            panel.Info(level + 1, true);
            panel.AttributeRefresh(level + 1, panel.selectedTankeInfo);
        }
        // Runs even without a panel, so the level check and lobby refresh still happen.
        OnHide();
    }

    /// <summary>The hide step: the dialog off, the player-level check, the lobby's numbers and the start guide.</summary>
    public override void OnHide()
    {
        base.OnHide();
        PlayerLevelCheck();
        var page = MainLayer.intiii;
        if (page != null)
        {
            page.OnRefresh();
            page.ShowCurExp();
        }
        AirportManager.Instance?.ShowEffectNewPlane();
        // Raised on every hide step until the guide is recorded as complete, so one merge can
        // raise it twice.
        if (!AppData.Instance.completeGuids.Contains(Constants.GuideId.StartBtn))
            EventManager.Instance?.TriggerEvent(EventKey.GuideStartBtn);
    }

    /// <summary>Hides the attribute panel, then runs the hide step.</summary>
    public void Close()
    {
        Attribute.Instance?.Hide();
        OnHide();
    }

    /// <summary>Experience needed to leave player level <paramref name="playerLevel"/>: 6 × 2.2^(level − 1).</summary>
    public static float LevelThreshold(int playerLevel) => 6f * MathF.Pow(2.2f, playerLevel - 1);

    /// <summary>At most one player level per check; the rest of the experience carries over.</summary>
    public static void PlayerLevelCheck()
    {
        var data = AppData.Instance;
        // Level 1 needs 6 and level 2 needs 13.2. With 20 experience at level 1, the first check
        // leaves 14 at level 2 and the next about 0.8 at level 3. Experience equal to the
        // threshold is enough.
        double t = LevelThreshold(data.playerLevel);
        if (data.curLevelExp < t) return;
        data.curLevelExp -= t;
        data.playerLevel += 1;
    }
}
