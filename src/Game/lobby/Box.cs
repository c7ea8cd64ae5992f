using System.Collections;
using System.Numerics;
using Farsight.Engine.Animation;
using Farsight.Engine.Content;
using Farsight.Engine.Rendering;
using Farsight.Engine.Tweens;
using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>
/// A cell of the merge grid: empty, one gun or one unopened gift box under its slot. A gun pays its level's
/// income each time the cell's own timer passes the level's interval, in unscaled time.
/// </summary>
public sealed class Box : Behaviour
{
    /// <summary>The cell's slot; the cell's item is its child. Tagged "Box".</summary>
    public Node? airPort;
    /// <summary>Highlight shown while a gun of the same level is dragged.</summary>
    public Node? bg;
    /// <summary>The rising income text (a state machine when authored, else a tween lifts it).</summary>
    public Animator? upAnim;
    public UiText? upText;
    public UiImage? img1;
    public UiImage? img2;
    public Sprite? gift;
    public Sprite? airDrop;
    public ParticleEffect? particle;
    public Template? giftObj;
    public Template? tankeObj;
    public Template? mergePlanePartic;

    [NonSerialized] public float timer;
    [NonSerialized] public bool isScale;
    [NonSerialized] public Node? partic;
    [NonSerialized] public long curTankProfit;
    [NonSerialized] Routine? giftRoutine;
    [NonSerialized] Routine? buyRoutine;

    /// <summary>
    /// The code saved for this cell while its real contents are in flux: the plain result of a merge or a
    /// purchase whose offer is still open. A reserved cell also takes no new item.
    /// </summary>
    [NonSerialized] public int? pendingCode;

    // a bought box remembers what it opens into, so a save before it opens keeps that level
    [NonSerialized] int boughtLevel;

    /// <summary>The cell's opening particle plays only while both run-time flags allow it.</summary>
    public static bool MayPlayParticle => DynamicData.Instance.isEnd && DynamicData.Instance.isAirportManager;

    Transform Slot => (airPort ?? Node).Transform;

    // --- reading ---

    /// <summary>The first item under the slot, or null.</summary>
    public DragOnPic? Item
    {
        get
        {
            var slot = Slot;
            for (int i = 0; i < slot.ChildCount; i++)
                if (slot.GetChild(i).Node.GetComponent<DragOnPic>() is { } item) return item;
            return null;
        }
    }

    /// <summary>The saved code: −2 empty, −1 an unopened box, else the gun level.</summary>
    public int GetId()
    {
        if (pendingCode is { } code) return code;
        var slot = Slot;
        for (int i = 0; i < slot.ChildCount; i++)
        {
            var child = slot.GetChild(i).Node;
            if (!child.ActiveSelf) continue;
            var item = child.GetComponent<DragOnPic>();
            if (item == null) continue;
            if (item.id == -1 && boughtLevel > 0) return boughtLevel;
            return item.id;
        }
        return -2;
    }

    /// <summary>−1 when the slot is empty, else the level of its first item.</summary>
    public int PlaneID() => Item?.id ?? -1;

    public bool IsEmpty() => Slot.ChildCount == 0;
    public bool IsNotEmpty() => Slot.ChildCount > 0;

    // --- filling ---

    /// <summary>Fills the cell from a saved code.</summary>
    public void SetId(int id)
    {
        ClearSlot();
        pendingCode = null;
        boughtLevel = 0;
        isScale = false;
        if (id == -2) return;
        if (id == -1)
        {
            var box = MakeItem(giftObj);
            if (box == null) return;
            box.id = -1;
            box.giftId = GiftLevel();
            box.Refresh();
            box.Node.SetActive(true);
            DropIn(box, () => giftRoutine = Restart(giftRoutine, IGiftBox(box)));
            return;
        }
        var gun = MakeItem(tankeObj);
        if (gun == null) return;
        gun.id = gun.giftId = id;
        gun.SetPicture(id);
        gun.Refresh();
        gun.Node.Transform.LocalPosition = Vector3.Zero;
        gun.Node.Transform.LocalScale = Vector3.Zero;
        gun.Node.SetActive(true);
        World.Tweens.Scale(gun.Node.Transform, 1f, 0.3f);
        timer = 0f;
    }

    /// <summary>Drops a bought box that opens into a gun of <paramref name="id"/>.</summary>
    public void SetBuyPlaneId(int id)
    {
        var box = MakeItem(giftObj);
        if (box == null) return;
        box.id = -1;
        box.giftId = id;
        boughtLevel = id;
        if (gift != null && box.image != null) box.image.Sprite = gift;
        box.Refresh();
        box.Node.SetActive(true);
        DropIn(box, () => buyRoutine = Restart(buyRoutine, IBuyGiftBox(box, id)));
    }

    /// <summary>Drops an airdrop box: it opens into a gun three levels below the best made, at least 1.</summary>
    public void SetAirdropId(int id)
    {
        var box = MakeItem(giftObj);
        if (box == null) return;
        box.id = -1;
        box.giftId = Math.Max(1, AppData.Instance.curMaxTankLevel - 3);
        if (gift != null && box.image != null) box.image.Sprite = gift;
        box.Refresh();
        box.Node.SetActive(true);
        DropIn(box, () => giftRoutine = Restart(giftRoutine, IAirdrop(box)));
    }

    /// <summary>Puts a gun straight into the cell (a coin purchase or its offer's answer).</summary>
    public DragOnPic? PutGun(int level)
    {
        var gun = MakeItem(tankeObj);
        if (gun == null) return null;
        gun.id = gun.giftId = level;
        gun.SetPicture(level);
        gun.Refresh();
        gun.Node.Transform.LocalPosition = Vector3.Zero;
        gun.Node.Transform.LocalScale = Vector3.Zero;
        gun.Node.SetActive(true);
        World.Tweens.Scale(gun.Node.Transform, 1f, 0.3f);
        timer = 0f;
        return gun;
    }

    /// <summary>The gun level a saved gift box opens into, from the player level.</summary>
    public static int GiftLevel()
    {
        int p = AppData.Instance.playerLevel;
        if (p < 5) return 1;
        if (p % 2 == 0) return p / 2 - 1;
        return p / 2 - 1 + World.Current.Random.Range(0, 2);
    }

    DragOnPic? MakeItem(Template? template)
    {
        if (template == null)
        {
            Log.Error($"{Node.Name}: no item template");
            return null;
        }
        var node = World.Instantiate(template, Slot.Node);
        node.Transform.LocalPosition = Vector3.Zero;
        var item = node.GetComponent<DragOnPic>();
        if (item == null) Log.Error($"{Node.Name}: template '{template.Name}' has no DragOnPic");
        return item;
    }

    void ClearSlot()
    {
        var slot = Slot;
        for (int i = slot.ChildCount - 1; i >= 0; i--) World.DestroyNow(slot.GetChild(i).Node);
    }

    Routine Restart(Routine? running, IEnumerator routine)
    {
        StopRoutine(running);
        return StartRoutine(routine);
    }

    static readonly Vector3[] FallPath = { new(0, 800, 0), new(0, 0, 0), new(0, 30, 0), new(0, 0, 0) };

    // a fall with one small bounce, then the opening routine
    void DropIn(DragOnPic box, Action landed)
    {
        box.Node.Transform.LocalPosition = FallPath[0];
        World.Tweens.Path(box.Node.Transform, FallPath, 0.5f, local: true).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            if (box.Node.IsDestroyed || !Node.ActiveInHierarchy) return;
            landed();
        });
    }

    /// <summary>A saved gift box opens into its gift level; the grid is saved a frame later.</summary>
    IEnumerator IGiftBox(DragOnPic box) => Opening(box, box.giftId, false);

    /// <summary>A bought box opens into the level it was bought with; saved at once and a frame later.</summary>
    IEnumerator IBuyGiftBox(DragOnPic box, int level) => Opening(box, level, true);

    /// <summary>An airdrop box opens into its gift level; saved at once and a frame later.</summary>
    IEnumerator IAirdrop(DragOnPic box) => Opening(box, box.giftId, true);

    IEnumerator Opening(DragOnPic box, int level, bool saveAtOnce)
    {
        yield return Wait.Seconds(3f);
        if (!box.Node.IsDestroyed) box.GetComponent<ClipPlayer>()?.Play("GiftBox");
        yield return Wait.Seconds(0.5f);
        if (box.Node.IsDestroyed || box.Node.Parent != Slot.Node) yield break;
        SoundManager.Instance?.Play(Enums.SoundId.OpenBox);
        int opened = level > 0 ? level : box.id;
        World.Destroy(box.Node);
        box.Node.SetActive(false);
        boughtLevel = 0;
        var gun = MakeItem(tankeObj);
        if (gun != null)
        {
            gun.id = gun.giftId = opened;
            gun.SetPicture(opened);
            gun.Refresh();
            gun.Node.SetActive(true);
        }
        if (MayPlayParticle) particle?.Play();
        timer = 0f;
        var grid = AirportManager.Instance;
        if (grid == null) yield break;
        if (saveAtOnce) grid.SaveAirInfo();
        grid.OutTime1();
    }

    /// <summary>A tap on an unopened box opens it at once.</summary>
    public void TapOpen(DragOnPic box)
    {
        SoundManager.Instance?.Play(Enums.SoundId.OpenBox);
        int level = box.giftId > 0 ? box.giftId : box.id;
        box.Node.SetActive(false);
        World.Destroy(box.Node);
        boughtLevel = 0;
        var gun = MakeItem(tankeObj);
        if (gun != null)
        {
            gun.id = gun.giftId = level;
            gun.SetPicture(level);
            gun.Refresh();
            gun.Node.SetActive(true);
        }
        particle?.Play();
        timer = 0f;
        AirportManager.Instance?.SaveAirInfo();
    }

    // --- income ---

    protected override void OnFrame()
    {
        // a clock that runs backwards pays nothing
        float dt = MathF.Max(0f, World.Clock.UnscaledDeltaTime);
        timer += dt * AppData.Instance.quickRate;
        var item = FirstActiveItem();
        if (item == null) return;
        if (timer > MainLayer.HaveCoinTime(item.id))
        {
            timer = 0f;
            ShowCoinPlane();
        }
    }

    DragOnPic? FirstActiveItem()
    {
        var slot = Slot;
        for (int i = 0; i < slot.ChildCount; i++)
        {
            var child = slot.GetChild(i).Node;
            if (child.ActiveSelf && child.GetComponent<DragOnPic>() is { } item) return item;
        }
        return null;
    }

    /// <summary>One income payment of the cell's gun; a box or an empty cell earns nothing.</summary>
    public void ShowCoinPlane()
    {
        var item = FirstActiveItem();
        if (item == null || item.id < 1) return;
        upAnim?.SetTrigger("Tank");
        long amount = Formula.instance.AddCoin(item.id, true);
        curTankProfit = amount;
        if (upText != null)
        {
            upText.Text = IncomeText(amount);
            if (upAnim == null) LiftIncomeText();
        }
        AppData.Instance.coinCount += amount;
        var page = MainLayer.intiii;
        if (page != null)
        {
            page.OnRefresh();
            page.CoinBeat();
        }
    }

    // the payout of a level never changes, so its text is made once
    static readonly Dictionary<long, string> incomeTexts = new();

    static string IncomeText(long amount)
    {
        if (!incomeTexts.TryGetValue(amount, out var text))
            incomeTexts[amount] = text = "+" + (UIManager.Instance?.SetNumGUI(amount) ?? amount.ToString());
        return text;
    }

    static readonly Color Clear = new(1f, 1f, 1f, 0f);

    void LiftIncomeText()
    {
        var t = upText!.Node.Transform;
        World.Tweens.Kill(t);
        World.Tweens.Kill(upText);
        t.LocalPosition = new Vector3(0, 20, 0);
        upText.Color = Color.White;
        World.Tweens.MoveLocal(t, new Vector3(0, 80, 0), 0.8f);
        World.Tweens.Color(upText, Clear, 0.8f);
    }

    // --- merging ---

    /// <summary>
    /// The merge animation: two copies of the old picture spring apart and clash, then the merged gun punches
    /// out at its new level. The level itself is already set on the item.
    /// </summary>
    public void ShowMerge(DragOnPic go, bool yes, int addUpId, int oldLevel)
    {
        var oldPicture = DragOnPic.Picture(oldLevel);
        if (!yes && mergePlanePartic != null && UIManager.Instance?.layerRoot is { } root)
        {
            partic = World.Instantiate(mergePlanePartic, root.Node);
            partic.Transform.Position = Node.Transform.Position;
            partic.SetActive(true);
            var made = partic;
            StartRoutine(DestroyLater(made, 1.5f));
        }
        timer = 0f;
        if (img1 == null || img2 == null)
        {
            Punch(go);
            return;
        }
        foreach (var img in new[] { img1, img2 })
        {
            img.Sprite = oldPicture;
            img.Node.SetActive(true);
            img.Node.Transform.LocalPosition = Vector3.Zero;
        }
        Clash(img1.Node.Transform, 1.5f);
        Clash(img2.Node.Transform, -1.5f).OnComplete(() =>
        {
            img1.Node.SetActive(false);
            img2.Node.SetActive(false);
            particle?.Play();
            if (go.Node.IsDestroyed) return;
            Punch(go);
        });
    }

    Tween Clash(Transform t, float dx)
    {
        var p = t.Position;
        Span<Vector3> path = stackalloc Vector3[] { p, p + new Vector3(dx, 0, 0), p };
        return World.Tweens.Path(t, path, 0.2f).SetEase(Ease.InQuad);
    }

    void Punch(DragOnPic go)
    {
        // an earlier punch on this cell is cut short: its item is gone or is punched again from here
        World.Tweens.Kill(go.Node.Transform);
        isScale = true;
        SoundManager.Instance?.Play(Enums.SoundId.Merge);
        particle?.Play();
        go.SetPicture(go.id);
        go.Refresh();
        go.Node.Transform.LocalPosition = Vector3.Zero;
        go.Node.Transform.LocalScale = Vector3.One;
        World.Tweens.Sequence()
            .Append(World.Tweens.Scale(go.Node.Transform, 1.5f, 0.2f))
            .Append(World.Tweens.Scale(go.Node.Transform, 1f, 0.2f))
            .AppendCallback(() =>
            {
                isScale = false;
                AirportManager.Instance?.SaveAirInfo();
            });
        // if the punched item is destroyed by a later merge, that merge's punch clears the flag
    }

    IEnumerator DestroyLater(Node node, float seconds)
    {
        yield return Wait.Seconds(seconds);
        World.Destroy(node);
    }

    /// <summary>The player-level check bound to a cell animation event.</summary>
    public void HidePartic()
    {
        MergeDlg.PlayerLevelCheck();
        var page = MainLayer.intiii;
        if (page == null) return;
        page.OnRefresh();
        page.ShowCurExp();
    }

    public void ShowUpLv() { }

    protected override void OnDisable()
    {
        giftRoutine = null;
        buyRoutine = null;
        isScale = false;
    }
}
