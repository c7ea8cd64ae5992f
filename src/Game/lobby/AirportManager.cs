using System.Collections;

namespace Farsight.Game.lobby;

/// <summary>
/// The lobby's merge grid: rebuilt from the saved codes at every lobby show, it places new guns and boxes,
/// drains the airdrop queue and writes the cells back into the saved data.
/// </summary>
public sealed class AirportManager : Behaviour
{
    /// <summary>The grid of the current world while it exists, else null.</summary>
    public static AirportManager? Instance => World.CurrentOrNull?.Get<AirportManager>();

    public LayoutBox? layoutBox;
    /// <summary>Template of a cell, for saved lists longer than the authored cells.</summary>
    public Farsight.Engine.Content.Template? boxItem;
    [NonSerialized] public float airdropTime;

    public LayoutBox? layoutBoxes => layoutBox;

    protected override void OnCreate() => World.Set(this);

    protected override void OnDestroyed()
    {
        if (World.Get<AirportManager>() == this) World.Set<AirportManager>(null);
    }

    /// <summary>Rebuilds every cell from <c>AppData.airIds</c>: income timers restart, unopened boxes drop again.</summary>
    public void LoadAirportInfo()
    {
        var ids = AppData.Instance.airIds;
        for (int i = 0; i < ids.Count; i++)
        {
            var box = GetAirport(i);
            if (box == null) break;
            box.Node.SetActive(true);
            box.SetId(ids[i]);
        }
        layoutBox?.RefreshLayout();
    }

    /// <summary>The cell at <paramref name="index"/>, made from the template when the list is shorter.</summary>
    public Box? GetAirport(int index)
    {
        if (layoutBox == null) return null;
        var boxes = layoutBox.boxes;
        while (boxes.Count <= index)
        {
            var made = CreateAirport();
            if (made == null) return null;
            boxes.Add(made);
        }
        var box = boxes[index];
        box.Node.Name = "Box" + index;
        return box;
    }

    public Box? CreateAirport()
    {
        if (boxItem == null || layoutBox == null)
        {
            Log.Error("AirportManager: no cell template");
            return null;
        }
        return World.Instantiate(boxItem, layoutBox.Node).GetComponent<Box>();
    }

    /// <summary>Puts a gun of level <paramref name="id"/> into an empty cell, if any; saves one frame later.</summary>
    public bool CreatePlane(int id)
    {
        layoutBox?.GetEmptyBox()?.PutGun(id);
        OutTime1();
        return true;
    }

    /// <summary>Drops a bought box opening into level <paramref name="id"/> into an empty cell, then saves.</summary>
    public void BuyPlaneGiftBox(int id)
    {
        var box = layoutBox?.GetEmptyBox();
        if (box == null) return;
        box.SetBuyPlaneId(id);
        SaveAirInfo();
    }

    public void CreateGiftBox()
    {
        var box = layoutBox?.GetEmptyBox();
        if (box == null) return;
        box.SetId(-1);
        SaveAirInfo();
    }

    public void CreateAirdrop()
    {
        var box = layoutBox?.GetEmptyBox();
        if (box == null) return;
        box.SetAirdropId(0);
        AppData.Instance.airdropCount -= 1;
        SaveAirInfo();
    }

    /// <summary>
    /// Keeps an empty cell for a gun that is paid for but waits on its offer's answer: the cell is saved with
    /// <paramref name="plainCode"/> and takes no other item until <see cref="Release"/>. Null when the grid is full.
    /// </summary>
    public Box? Reserve(int plainCode)
    {
        var box = layoutBox?.GetEmptyBox();
        if (box != null) box.pendingCode = plainCode;
        return box;
    }

    public static void Release(Box? box)
    {
        if (box != null) box.pendingCode = null;
    }

    /// <summary>Rewrites <c>AppData.airIds</c> from the cells (in memory) and refreshes the lobby page.</summary>
    public void SaveAirInfo()
    {
        var ids = AppData.Instance.airIds;
        ids.Clear();
        if (layoutBox != null)
            foreach (var box in layoutBox.boxes)
                ids.Add(box.GetId());
        MainLayer.intiii?.OnRefresh();
    }

    /// <summary>Saves one frame later, once the items destroyed this frame are gone.</summary>
    public void OutTime1() => StartRoutine(OutTime2());

    IEnumerator OutTime2()
    {
        yield return null;
        SaveAirInfo();
    }

    readonly List<Box> merging = new();

    /// <summary>The switched-on cells that hold an item; null (with a log line) when there is none.</summary>
    public List<Box>? CanMergePlane()
    {
        merging.Clear();
        if (layoutBox != null)
            foreach (var box in layoutBox.boxes)
                if (box.Node.ActiveSelf && box.IsNotEmpty()) merging.Add(box);
        if (merging.Count > 0) return merging;
        Log.Info("空1..");
        return null;
    }

    public void ShowEffectNewPlane() { }

    protected override void OnFrame()
    {
        airdropTime += World.Clock.DeltaTime;
        if (AppData.Instance.airdropCount > 0 && airdropTime > 0.25f)
        {
            airdropTime = 0f;
            CreateAirdrop();
        }
    }
}
