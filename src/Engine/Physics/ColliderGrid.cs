using System.Numerics;

namespace Farsight.Engine.Physics;

/// <summary>
/// Colliders binned by the columns of a grid on the ground plane (X and Z) that their bounds cross, so that a ray or
/// an overlap looks at the colliders near it instead of every one in the world. A collider wider than a few cells
/// (the ground, a long wall) is kept aside and always looked at. It only finds candidates, in registration order;
/// the exact tests stay with the caller, so answers are the same as testing every collider.
/// </summary>
internal sealed class ColliderGrid
{
    internal enum Bin : byte { None, Cells, Wide }

    const double CellSize = 4.0;
    // more cells than this across, either way, and a collider is kept aside
    const int MaxSpan = 8;
    // cells farther out than this from the origin are not binned (such a collider is kept aside)
    const double MaxCell = 1 << 24;
    // bounds grow by this before binning, so that a ray along a cell's edge still finds what touches it
    const double Margin = 0.01;

    // each used cell's colliders, a chain of entries in one array; entries let go are taken again, so colliders
    // moving from cell to cell make no garbage (the array grows only when more places are held at once than ever)
    struct Entry
    {
        public Collider? Collider;
        public int Next;
    }

    readonly Dictionary<long, int> cells = new(256);
    Entry[] entries = new Entry[256];
    int entriesUsed;
    int freeEntry = -1;
    readonly List<Collider> wide = new();
    // the cells ever used: a ray is clipped to them
    int minX = int.MaxValue, minZ = int.MaxValue, maxX = int.MinValue, maxZ = int.MinValue;
    int stamp;

    static readonly Comparison<Collider> ByIndex = (a, b) => a.index.CompareTo(b.index);

    static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    static int CellOf(double v) => (int)Math.Floor(v / CellSize);

    /// <summary>Bins a collider by its current bounds (finite); cheap when it stays in the same cells.</summary>
    public void Place(Collider c)
    {
        double lx = c.min.X - Margin, lz = c.min.Z - Margin, hx = c.max.X + Margin, hz = c.max.Z + Margin;
        bool far = !(Math.Abs(lx) < MaxCell * CellSize && Math.Abs(lz) < MaxCell * CellSize
                     && Math.Abs(hx) < MaxCell * CellSize && Math.Abs(hz) < MaxCell * CellSize);
        int x0 = 0, z0 = 0, x1 = 0, z1 = 0;
        if (!far)
        {
            x0 = CellOf(lx); z0 = CellOf(lz); x1 = CellOf(hx); z1 = CellOf(hz);
            far = x1 - x0 >= MaxSpan || z1 - z0 >= MaxSpan;
        }
        if (far)
        {
            if (c.bin == Bin.Wide) return;
            Remove(c);
            c.bin = Bin.Wide;
            wide.Add(c);
            return;
        }
        if (c.bin == Bin.Cells && c.cellX0 == x0 && c.cellZ0 == z0 && c.cellX1 == x1 && c.cellZ1 == z1) return;
        Remove(c);
        c.bin = Bin.Cells;
        c.cellX0 = x0; c.cellZ0 = z0; c.cellX1 = x1; c.cellZ1 = z1;
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                var key = Key(x, z);
                int e = TakeEntry();
                entries[e].Collider = c;
                entries[e].Next = cells.TryGetValue(key, out int head) ? head : -1;
                cells[key] = e;
            }
        minX = Math.Min(minX, x0); minZ = Math.Min(minZ, z0);
        maxX = Math.Max(maxX, x1); maxZ = Math.Max(maxZ, z1);
    }

    public void Remove(Collider c)
    {
        if (c.bin == Bin.Wide) wide.Remove(c);
        else if (c.bin == Bin.Cells)
            for (int x = c.cellX0; x <= c.cellX1; x++)
                for (int z = c.cellZ0; z <= c.cellZ1; z++)
                {
                    var key = Key(x, z);
                    int head = cells[key], previous = -1, e = head;
                    while (entries[e].Collider != c)
                    {
                        previous = e;
                        e = entries[e].Next;
                    }
                    int next = entries[e].Next;
                    if (previous >= 0) entries[previous].Next = next;
                    else if (next >= 0) cells[key] = next;
                    else cells.Remove(key);
                    entries[e].Collider = null;
                    entries[e].Next = freeEntry;
                    freeEntry = e;
                }
        c.bin = Bin.None;
    }

    int TakeEntry()
    {
        if (freeEntry >= 0)
        {
            int e = freeEntry;
            freeEntry = entries[e].Next;
            return e;
        }
        if (entriesUsed == entries.Length) Array.Resize(ref entries, entries.Length * 2);
        return entriesUsed++;
    }

    /// <summary>
    /// Every binned collider whose cells the ray from origin along the unit direction crosses within maxDistance
    /// (which may be infinite), and every wide one, each once and in registration order.
    /// </summary>
    public void AlongRay(Vector3 origin, Vector3 direction, float maxDistance, List<Collider> into)
    {
        into.Clear();
        stamp++;
        AddWide(into);
        if (minX > maxX) return;
        double ox = origin.X, oz = origin.Z, dx = direction.X, dz = direction.Z;
        // the stretch of the ray over the cells in use
        double t0 = 0, t1 = maxDistance;
        if (!Clip(ox, dx, minX * CellSize, (maxX + 1) * CellSize, ref t0, ref t1)
            || !Clip(oz, dz, minZ * CellSize, (maxZ + 1) * CellSize, ref t0, ref t1)) return;
        int ix = Math.Clamp(CellOf(ox + dx * t0), minX, maxX);
        int iz = Math.Clamp(CellOf(oz + dz * t0), minZ, maxZ);
        int sx = dx > 0 ? 1 : dx < 0 ? -1 : 0, sz = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        double nextX = sx == 0 ? double.PositiveInfinity : ((sx > 0 ? ix + 1 : ix) * CellSize - ox) / dx;
        double nextZ = sz == 0 ? double.PositiveInfinity : ((sz > 0 ? iz + 1 : iz) * CellSize - oz) / dz;
        double stepX = sx == 0 ? 0 : CellSize / Math.Abs(dx), stepZ = sz == 0 ? 0 : CellSize / Math.Abs(dz);
        while (true)
        {
            AddCell(ix, iz, into);
            if (nextX < nextZ)
            {
                if (nextX > t1) break;
                ix += sx;
                nextX += stepX;
                if (ix < minX || ix > maxX) break;
            }
            else
            {
                if (nextZ > t1 || sz == 0) break;
                iz += sz;
                nextZ += stepZ;
                if (iz < minZ || iz > maxZ) break;
            }
        }
        if (into.Count > 1) into.Sort(ByIndex);
    }

    /// <summary>
    /// Every collider that may overlap the bounds, each once and in registration order; false (and nothing
    /// gathered) when the bounds cover more cells than testing every collider would cost.
    /// </summary>
    public bool Overlapping(Vector3 lo, Vector3 hi, int colliderCount, List<Collider> into)
    {
        into.Clear();
        stamp++;
        const double far = MaxCell * CellSize;
        if (!(Math.Abs((double)lo.X) < far && Math.Abs((double)lo.Z) < far && Math.Abs((double)hi.X) < far && Math.Abs((double)hi.Z) < far))
            return false;
        int x0 = Math.Max(minX, CellOf(lo.X - Margin)), z0 = Math.Max(minZ, CellOf(lo.Z - Margin));
        int x1 = Math.Min(maxX, CellOf(hi.X + Margin)), z1 = Math.Min(maxZ, CellOf(hi.Z + Margin));
        if (x1 >= x0 && z1 >= z0 && (long)(x1 - x0 + 1) * (z1 - z0 + 1) > colliderCount) return false;
        AddWide(into);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                AddCell(x, z, into);
        if (into.Count > 1) into.Sort(ByIndex);
        return true;
    }

    void AddWide(List<Collider> into)
    {
        for (int i = 0; i < wide.Count; i++)
        {
            wide[i].seen = stamp;
            into.Add(wide[i]);
        }
    }

    void AddCell(int x, int z, List<Collider> into)
    {
        if (!cells.TryGetValue(Key(x, z), out int e)) return;
        for (; e >= 0; e = entries[e].Next)
        {
            var c = entries[e].Collider!;
            if (c.seen == stamp) continue;
            c.seen = stamp;
            into.Add(c);
        }
    }

    /// <summary>Narrows [t0, t1] to where o + d t lies in [lo, hi]; false when nothing is left.</summary>
    static bool Clip(double o, double d, double lo, double hi, ref double t0, ref double t1)
    {
        if (Math.Abs(d) < 1e-12)
            return o >= lo - Margin && o <= hi + Margin && t0 <= t1;
        double a = (lo - o) / d, b = (hi - o) / d;
        if (a > b) (a, b) = (b, a);
        // a little wider, so that rounding at the edge loses nothing
        t0 = Math.Max(t0, a - Margin);
        t1 = Math.Min(t1, b + Margin);
        return t0 <= t1;
    }
}
