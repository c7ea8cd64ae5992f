using Farsight.Engine.Core;

namespace Farsight.Engine.Rendering;

/// <summary>
/// The world's enabled cameras, renderers, lights, particle effects and trails, kept as they switch on and off,
/// so that drawing never walks the whole tree. One per world (<see cref="Of"/>).
/// </summary>
public sealed class RenderRegistry
{
    readonly List<Camera> cameras = new();
    readonly List<MeshRenderer> renderers = new();
    readonly List<Light> lights = new();
    readonly List<ParticleEffect> particles = new();
    readonly List<Trail> trails = new();

    /// <summary>The registry of a world (made on first use).</summary>
    public static RenderRegistry Of(World world) => world.GetOrCreate(static () => new RenderRegistry());

    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<ParticleEffect> Particles => particles;
    public IReadOnlyList<Trail> Trails => trails;

    /// <summary>Enabled cameras by depth (lowest first), ties in the order they were switched on.</summary>
    public void SortedCameras(List<Camera> into)
    {
        into.Clear();
        into.AddRange(cameras);
        // insertion sort: stable, allocation-free, and there are only a few cameras
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].Depth > c.Depth)
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = c;
        }
    }

    internal void Add(Camera c) => cameras.Add(c);
    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(MeshRenderer r) => Append(renderers, r);
    internal void Remove(MeshRenderer r) => SwapRemove(renderers, r);
    internal void Add(Light l) => lights.Add(l);
    internal void Remove(Light l) => lights.Remove(l);
    internal void Add(ParticleEffect p) => Append(particles, p);
    internal void Remove(ParticleEffect p) => SwapRemove(particles, p);
    internal void Add(Trail t) => Append(trails, t);
    internal void Remove(Trail t) => SwapRemove(trails, t);

    static void Append<T>(List<T> list, T item) where T : class, IRegistryEntry
    {
        item.RegistryIndex = list.Count;
        list.Add(item);
    }

    // each entry knows its place, so leaving costs the same however many are drawn (bullets leave often)
    static void SwapRemove<T>(List<T> list, T item) where T : class, IRegistryEntry
    {
        int i = item.RegistryIndex;
        if ((uint)i >= (uint)list.Count || !ReferenceEquals(list[i], item)) return;
        item.RegistryIndex = -1;
        int last = list.Count - 1;
        if (i != last)
        {
            var moved = list[last];
            list[i] = moved;
            moved.RegistryIndex = i;
        }
        list.RemoveAt(last);
    }
}

/// <summary>Something kept in one of the registry's swap-removed lists, holding its place there.</summary>
internal interface IRegistryEntry
{
    int RegistryIndex { get; set; }
}
