namespace Farsight.Engine.Core;

/// <summary>Something kept in a <see cref="SlotList{T}"/>: it remembers its own index there (-1 when out).</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>
/// A list that members leave in O(1): a leaving member's place is left empty (null) so a pass over the list
/// can go on, and <see cref="Compact"/> closes the gaps once no pass runs.
/// </summary>
internal sealed class SlotList<T> where T : class, ISlotted
{
    readonly List<T?> items = new();
    // members marked idle, by place: a pass skips them without reading them
    readonly List<bool> idle = new();
    int holes;

    /// <summary>Places, empty ones included; a pass reads up to this.</summary>
    public int Count => items.Count;
    /// <summary>Members, without the empty places.</summary>
    public int LiveCount => items.Count - holes;
    public T? this[int index] => items[index];

    public bool IsIdle(int index) => idle[index];

    /// <summary>Marks a member idle (a pass may skip it) or not; nothing for one that is out.</summary>
    public void SetIdle(T item, bool on)
    {
        if (item.Slot >= 0) idle[item.Slot] = on;
    }

    /// <summary>Adds the member at the end; false when it is in already.</summary>
    public bool Add(T item)
    {
        if (item.Slot >= 0) return false;
        item.Slot = items.Count;
        items.Add(item);
        idle.Add(false);
        return true;
    }

    public void Remove(T item)
    {
        if (item.Slot < 0) return;
        items[item.Slot] = null;
        idle[item.Slot] = false;
        item.Slot = -1;
        holes++;
    }

    /// <summary>Closes the empty places, keeping the order; call it only while no pass runs.</summary>
    public void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var x = items[i];
            if (x == null) continue;
            x.Slot = w;
            idle[w] = idle[i];
            items[w++] = x;
        }
        items.RemoveRange(w, items.Count - w);
        idle.RemoveRange(w, idle.Count - w);
        holes = 0;
    }
}
