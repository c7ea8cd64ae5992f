using System.Numerics;

namespace Farsight.Game.lobby;

/// <summary>The grid's layout: the switched-on cells in rows of up to four, a partial last row centred.</summary>
public sealed class LayoutBox : Behaviour
{
    public List<Box> boxes = new();
    public float w = 173f;
    public float h = 140f;
    [NonSerialized] public int maxCol, maxRow, row, col;
    [NonSerialized] public float x, y;

    readonly List<Box> on = new();
    readonly List<Box> found = new();

    protected override void OnCreate()
    {
        foreach (var box in boxes) box.Node.SetActive(false);
    }

    protected override void OnStart() => RefreshLayout();

    public void RefreshLayout()
    {
        on.Clear();
        foreach (var box in boxes)
            if (box.Node.ActiveSelf) on.Add(box);
        int n = on.Count;
        if (n == 0) return;
        maxCol = (n + 2) / 3;
        maxRow = (n + maxCol - 1) / maxCol;
        for (int i = 0; i < n; i++)
        {
            row = i / maxCol;
            col = i % maxCol;
            int k = row == maxRow - 1 && n % maxCol != 0 ? n % maxCol : maxCol;
            x = w * col - w * 0.5f * k + w * 0.5f;
            y = -h * row;
            on[i].Node.Transform.LocalPosition = new Vector3(x, y, 0);
        }
    }

    /// <summary>The cell that takes a new item: the first free one until the merge tutorial is done, then a random one.</summary>
    public Box? GetEmptyBox()
    {
        found.Clear();
        foreach (var box in boxes)
            if (box.Node.ActiveSelf && box.IsEmpty() && box.pendingCode == null) found.Add(box);
        if (found.Count == 0) return null;
        if (AppData.Instance.completeGuids.Contains(Constants.GuideId.SynthesisTank))
            return found[World.Random.Range(0, found.Count)];
        return found[0];
    }

    public List<Box>? GetNotEmptyBox()
    {
        var list = new List<Box>();
        foreach (var box in boxes)
            if (box.Node.ActiveSelf && box.IsNotEmpty()) list.Add(box);
        return list.Count > 0 ? list : null;
    }
}
