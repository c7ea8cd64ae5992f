/*
 * Carries one grid item through a drag and decides what its release does. OnBeginDrag lifts the
 * node out of its slot onto a drag layer and leaves a faded copy behind, OnDrag follows the
 * pointer, and OnEndDrag removes the copy and passes the hovered node to Drop. Drop puts the item
 * back, moves, swaps, sells, equips or merges it. A merge runs from BeginMerge, sometimes through
 * the offer in UpLv, and ends in AdUpBack. myParent, the slot the drag started from, is the way
 * back for all of this, and mergeTarget carries the other gun from BeginMerge to AdUpBack.
 */
using System.Numerics;
using Farsight.Engine.Ui;

namespace Farsight.Game.lobby;

/// <summary>
/// A grid item: a gun (its level in <c>id</c>) or an unopened gift box (<c>id</c> −1). Guns are dragged with the
/// pointer: dropped on an equal gun they merge, on another gun they swap, on an empty cell they move, on the
/// delete area they are sold and on the hero's stand they are equipped. A tap opens a box.
/// </summary>
public sealed class DragOnPic : BaseImage, UiEvents.IBeginDrag, UiEvents.IDrag, UiEvents.IEndDrag, UiEvents.IPointerExit, UiEvents.IClick
{
    /// <summary>The gun level an unopened box opens into; −1 for none.</summary>
    public int giftId = -1;
    public UiText? _id;
    public Node? levelBg;
    public UiImage? image;

    [NonSerialized] public Node? myParent;
    [NonSerialized] public Node? tempParent;
    [NonSerialized] public UiGroup? cg;
    [NonSerialized] public UiRect? rt;
    [NonSerialized] public Vector3 newPosition;
    [NonSerialized] public DragOnPic? go;
    [NonSerialized] public Node? targetObj;
    [NonSerialized] public Node? addUpTarget;
    [NonSerialized] public int addUpLv;
    [NonSerialized] public AdLvUpGun? adLvUpGun;
    [NonSerialized] bool dragging;

    static readonly Color Faded = new(1f, 1f, 1f, 0.3f);
    static readonly Color Hover = new(0.8f, 0.8f, 0.8f, 1f);

    protected override void OnCreate()
    {
        cg = GetComponent<UiGroup>() ?? Node.AddComponent<UiGroup>();
        rt = GetComponent<UiRect>();
        image ??= GetComponent<UiImage>();
        tempParent = UIManager.Instance?.Node;
    }

    protected override void OnStart() => adLvUpGun = ConfigManager.Instance?.adLvUpGun;

    public override void Refresh()
    {
        if (_id != null) _id.Text = LevelText(id);
    }

    /// <summary>
    /// Levels 0 to 63 reuse these prebuilt strings; LevelText formats other values, such as −1, on
    /// the spot.
    /// </summary>
    static readonly string[] levelTexts = Enumerable.Range(0, 64).Select(i => i.ToString()).ToArray();

    static string LevelText(int level) => level >= 0 && level < levelTexts.Length ? levelTexts[level] : level.ToString();

    /// <summary>The picture of a gun level ("TankSprites/{level}"), or null when there is none.</summary>
    public static Sprite? Picture(int level)
        => World.CurrentOrNull?.Content?.LoadResource<Sprite>("TankSprites/" + LevelText(level));

    public void SetPicture(int level)
    {
        // A level without a picture leaves the present sprite in place.
        if (image != null && Picture(level) is { } sprite) image.Sprite = sprite;
    }

    /// <summary>The cell holding this item, or null while it is dragged.</summary>
    public Box? Cell => Node.Parent is { } slot && slot.CompareTag("Box") ? slot.GetComponentInParent<Box>() : null;

    // --- dragging ---

    public void OnBeginDrag(PointerData data)
    {
        // A box never sets dragging, so OnDrag and the drop part of OnEndDrag ignore it.
        if (id == -1) return;
        dragging = true;
        myParent = Node.Parent;
        // The dragged item sits under the pointer. It must let raycasts through, or data.Hovered
        // would report the item itself instead of the cell or gun beneath. Catch turns this back
        // on after the drop.
        if (cg != null) cg.BlocksRaycasts = false;
        var layer = AppData.Instance.completeGuids.Contains(Constants.GuideId.SynthesisTank) || OutPoint.Instance?.outPointParent == null
            ? tempParent ?? UIManager.Instance?.Node
            : OutPoint.Instance.outPointParent;
        if (myParent != null)
        {
            // The copy is made while the item is still in its slot, so it marks the place the gun
            // came from and keeps the slot occupied during the drag.
            var copyNode = World.Instantiate(Node, myParent);
            copyNode.Transform.LocalPosition = Vector3.Zero;
            go = copyNode.GetComponent<DragOnPic>();
            if (go != null)
            {
                go.dragging = false;
                // The copy has the same level as the dragged gun, so it must not take the pointer
                // and pass for a merge partner.
                if (go.cg != null) go.cg.BlocksRaycasts = false;
                if (go.image != null) go.image.Color = Faded;
            }
        }
        if (layer != null) Node.SetParent(layer, true);
        if (levelBg != null) levelBg.SetActive(false);
        var tanks = ConfigManager.Instance?.tankConfig;
        var grid = AirportManager.Instance;
        var cells = grid?.CanMergePlane();
        // Lights the cells holding a gun of the same level, leaving out the one the drag came
        // from. OnEndDrag switches the backgrounds off again.
        if (cells != null && tanks != null)
            foreach (var cell in cells)
                if (cell.PlaneID() == id && cell.airPort != myParent && id < tanks.infos.Count && cell.bg != null)
                    cell.bg.SetActive(true);
        EventManager.Instance?.TriggerEvent(EventKey.EventShowDel);
    }

    public void OnDrag(PointerData data)
    {
        if (!dragging) return;
        var hovered = data.Hovered;
        // Only a node directly inside a slot is tinted. targetObj remembers the last one so that
        // it can be turned white when the pointer reaches another item or the drag ends.
        if (hovered != null && hovered.Parent is { } p && p.CompareTag("Box"))
        {
            if (targetObj != null && targetObj != hovered) Tint(targetObj, Color.White);
            Tint(hovered, Hover);
            targetObj = hovered;
        }
        if (rt != null && rt.ScreenToWorldOnPlane(data.Position, out var world))
        {
            newPosition = world;
            Node.Transform.Position = world;
        }
    }

    public void OnPointerExit(PointerData data)
    {
        // A dragged item has left its slot, so this resets only items that still sit in one.
        if (Node.Parent is { } p && p.CompareTag("Box")) Tint(Node, Color.White);
    }

    static void Tint(Node node, Color color)
    {
        var item = node.GetComponent<DragOnPic>();
        if (item?.image != null) item.image.Color = color;
    }

    public void OnEndDrag(PointerData data)
    {
        if (levelBg != null) levelBg.SetActive(true);
        if (!dragging) return;
        dragging = false;
        // The origin slot must be empty before Drop runs: a release over it is then treated as a
        // move into a free cell, and Back puts the gun into a slot without the copy. Counting down
        // keeps the remaining indices valid while children are removed.
        if (myParent != null)
            for (int i = myParent.ChildCount - 1; i >= 0; i--) World.DestroyNow(myParent.GetChild(i));
        go = null;
        var grid = AirportManager.Instance;
        if (grid != null)
            foreach (var cell in grid.layoutBox?.boxes ?? (IEnumerable<Box>)Array.Empty<Box>())
                if (cell.bg != null && cell.bg.ActiveSelf) cell.bg.SetActive(false);
        EventManager.Instance?.TriggerEvent(EventKey.EventHideDel);
        if (targetObj != null)
        {
            Tint(targetObj, Color.White);
            targetObj = null;
        }
        addUpTarget = data.Hovered;
        Drop(addUpTarget);
    }

    /// <summary>The drop rules for a release over <paramref name="target"/> (null: over nothing).</summary>
    public void Drop(Node? target)
    {
        // The first match decides: an item in a slot, then a bare slot, the delete area, the
        // stand, and otherwise the way back. Each path ends with Catch being called, because an
        // item left with raycasts off could not be picked up again.
        var grid = AirportManager.Instance;
        var page = MainLayer.intiii;
        var data = AppData.Instance;
        if (target == null)
        {
            Back();
            grid?.SaveAirInfo();
            Catch();
            page?.OnRefresh();
            return;
        }
        var targetItem = ItemIn(target);
        if (targetItem != null)
        {
            var tanks = ConfigManager.Instance?.tankConfig;
            int rows = tanks?.infos.Count ?? 0;
            // Boxes have level −1, so a gun dropped on one goes back and neither merges nor swaps.
            if (targetItem.id < 1)
            {
                Back();
                page?.RefreshTipGun();
                Catch();
                grid?.OutTime1();
                return;
            }
            // Equal guns merge only while the level is below the row count of tankConfig and is
            // not gunMaxLv; otherwise they swap. Without a config rows is 0, so no merge starts.
            if (targetItem.id == id && id < rows && id != data.gunMaxLv)
            {
                BeginMerge(targetItem);
                return;
            }
            Swap(targetItem);
            if (targetItem.id == id && id != data.gunMaxLv) UIManager.Instance?.ShowDlg<TipDlg>("当前枪支等级已满级无法合成!");
            Catch();
            grid?.OutTime1();
            return;
        }
        var slot = FindTagged(target, "Box");
        if (slot != null)
        {
            // a cell reserved for a gun whose offer is open counts as taken
            if (slot.ChildCount > 0 || slot.GetComponentInParent<Box>()?.pendingCode != null) Back();
            else Into(slot);
            Catch();
            grid?.OutTime1();
            return;
        }
        if (FindTagged(target, "DelArea") is { } del)
        {
            Sell(del);
            Catch();
            grid?.OutTime1();
            return;
        }
        if (FindTagged(target, "AirportMain") != null)
        {
            Equip();
            Catch();
            grid?.OutTime1();
            return;
        }
        Back();
        Catch();
        grid?.OutTime1();
    }

    // the item under the pointer that sits in a cell (the pointer may be over one of its parts)
    static DragOnPic? ItemIn(Node target)
    {
        // Climbs from the hit node, so a hit on a gun's label still finds the gun. Meeting the
        // slot first means the cell itself was hit, and an item outside a slot does not count.
        for (var n = target; n != null; n = n.Parent)
        {
            if (n.CompareTag("Box")) return null;
            if (n.GetComponent<DragOnPic>() is { } item) return n.Parent is { } p && p.CompareTag("Box") ? item : null;
        }
        return null;
    }

    static Node? FindTagged(Node target, string tag)
    {
        for (var n = target; n != null; n = n.Parent)
            if (n.CompareTag(tag)) return n;
        return null;
    }

    void Catch()
    {
        if (cg != null) cg.BlocksRaycasts = true;
    }

    void Back()
    {
        // Relies on OnBeginDrag having stored the slot; without one the item stays where it is.
        if (myParent != null) Into(myParent);
    }

    void Into(Node slot)
    {
        // The drag moved the node in world space under another parent, so its local position and
        // scale must be reset to fit the slot.
        Node.SetParent(slot, false);
        Node.Transform.LocalPosition = Vector3.Zero;
        Node.Transform.LocalScale = Vector3.One;
    }

    void Swap(DragOnPic other)
    {
        // The slot is read before either node moves. It exists because ItemIn returns only items
        // whose parent is tagged "Box".
        var slot = other.Node.Parent!;
        Into(slot);
        if (myParent != null)
        {
            other.Node.SetParent(myParent, false);
            other.Node.Transform.LocalPosition = Vector3.Zero;
        }
    }

    // --- merging ---

    DragOnPic? mergeTarget;

    void BeginMerge(DragOnPic target)
    {
        var data = AppData.Instance;
        var page = MainLayer.intiii;
        if (page != null) page.adUpType = "hecheng";
        mergeTarget = target;
        int jumped = 0;
        var table = adLvUpGun ?? ConfigManager.Instance?.adLvUpGun;
        if (table != null)
        {
            // The roll goes from 0 to 99. A result above 0 is the level offered in place of the
            // usual id + 1.
            int r = World.Random.Range(0, 100);
            jumped = LevelJump.MergeJump(table, id, r, data.curMaxTankLevel);
        }
        var cell = target.Cell;
        // CountSurprise is asked only when a jump was rolled, since && stops at the first false.
        // If either says no, the merge completes at once with the plain result.
        if (jumped > 0 && LevelJump.CountSurprise(data))
        {
            // while the offer is open the dragged gun is outside the grid: the cell is saved with the plain result
            if (cell != null) cell.pendingCode = id + 1;
            Catch();
            AirportManager.Instance?.OutTime1();
            UpLv(jumped);
            return;
        }
        AdUpBack(false);
        Catch();
        AirportManager.Instance?.OutTime1();
    }

    /// <summary>Opens the surprise offer for a merge that may become level <paramref name="_id"/>.</summary>
    public void UpLv(int _id)
    {
        var ui = UIManager.Instance;
        // This answer must run on every way out of UpLv: only AdUpBack clears pendingCode, removes
        // the target and puts the dragged gun into the cell. That is why a missing manager or a
        // dialog that did not appear answers false.
        Action<bool> answer = success =>
        {
            if (success)
            {
                id = _id;
                addUpLv = _id;
            }
            AdUpBack(success);
        };
        if (ui == null)
        {
            answer(false);
            return;
        }
        // an offer already on screen keeps its own answer: this one takes the plain result at once
        if (AdvancedDlg._instance is { } open && open.Node.ActiveInHierarchy)
        {
            answer(false);
            return;
        }
        ui.ShowDlg<AdvancedDlg>(new Dictionary<string, object>
        {
            ["id"] = id + 1, ["upgrade"] = _id, ["callback"] = answer, ["type"] = "dragOnPic",
        });
        if (AdvancedDlg._instance is not { } dlg || !dlg.Node.ActiveInHierarchy) answer(false);
    }

    /// <summary>Completes a merge; with <paramref name="success"/> the item already holds the jumped level.</summary>
    public void AdUpBack(bool success)
    {
        var data = AppData.Instance;
        var target = mergeTarget;
        mergeTarget = null;
        // After an accepted offer id is already the jumped level; otherwise it is still the level
        // before the merge.
        int level = id;
        UIManager.Instance?.AddTaskNum(3, true);
        // Slot and cell are found through the target's parent, so both must be read before the
        // target is destroyed.
        var slot = target?.Node.Parent ?? myParent;
        var cell = target?.Cell;
        // Releases the reservation, so the cell again follows the ordinary rules in Drop and
        // LayoutBox.GetEmptyBox.
        if (cell != null) cell.pendingCode = null;
        if (target != null && !target.Node.IsDestroyed)
        {
            World.DestroyNow(target.Node);
        }
        if (slot != null) Into(slot);
        Catch();
        // A plain merge of two level 5 guns adds 2^4 = 16; an accepted jump to level 8 adds 2^7 =
        // 128.
        data.curLevelExp += MathF.Pow(2f, level - 1);
        // the merged level is set at once, so a second merge onto the cell during its animation sees it
        if (success)
        {
            cell?.ShowMerge(this, false, addUpLv, level);
        }
        else
        {
            id = level + 1;
            // With curMaxTankLevel at 7, merging two level 7 guns gives level 8: the maximum
            // becomes 8, 8 joins tankIds, and MergeDlg receives the old level 7.
            if (data.curMaxTankLevel < level + 1)
            {
                cell?.ShowMerge(this, true, 99, level);
                data.curMaxTankLevel += 1;
                data.tankIds.Add(data.curMaxTankLevel);
                UIManager.Instance?.ShowDlg<MergeDlg>(level);
            }
            else cell?.ShowMerge(this, false, 99, level);
        }
        Refresh();
        // A completed merge equips the highest level reached, whichever level was merged;
        // EquippedGun picks the change up on its next frame.
        data.curTank = data.curMaxTankLevel;
        MainLayer.intiii?.RefreshTipGun();
        // Saving comes last, when the item has its new level and sits in its slot.
        AirportManager.Instance?.SaveAirInfo();
    }

    // --- selling and equipping ---

    void Sell(Node area)
    {
        if (area.ChildCount > 0) area.GetChild(0).GetComponent<Farsight.Engine.Animation.Animator>()?.Play("CloudAnim");
        int level = id;
        // Moving the node out of the grid and switching it off takes the sold gun away from its
        // cell before it is destroyed. The level was copied first because the payment below needs
        // it.
        Node.SetParent(area, false);
        Node.Transform.LocalPosition = Vector3.Zero;
        Node.SetActive(false);
        World.Destroy(Node);
        // The lobby page settles the sale when there is one; without it the coins are added here.
        if (MainLayer.intiii is { } page) page.DelAreaPlane(MainLayer.BugGun(level));
        else AppData.Instance.coinCount += Formula.instance.SellCoin(Formula.instance.BugGun(level));
    }

    void Equip()
    {
        var data = AppData.Instance;
        // Compared before curTank changes, so equipping the gun already in use plays no animation.
        // The gun itself returns to its cell, as equipping does not use it up.
        if (id != data.curTank) MainLayer.PlayHero("changeGun");
        Back();
        data.curTank = id;
        Attribute.Instance?.AttributeRefresh(id, Attribute.Instance.selectedTankeInfo);
        MainLayer.intiii?.RefreshTipGun();
    }

    // --- tapping a box ---

    public void OnPointerClick(PointerData data)
    {
        // Guns ignore taps. A box passes the tap to its cell, and nothing happens if it is not in
        // one.
        if (id != -1) return;
        Cell?.TapOpen(this);
    }
}
