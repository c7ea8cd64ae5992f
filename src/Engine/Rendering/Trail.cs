using Farsight.Engine.Core;

namespace Farsight.Engine.Rendering;

/// <summary>
/// A ribbon left behind by its moving node: a point is added after each frame's late step when the node has
/// moved <see cref="MinDistance"/>, and points older than <see cref="Time"/> seconds drop off. Width and colour
/// run from the start values at the node to the end values at the oldest point. Switching the node on clears it.
/// </summary>
public sealed class Trail : Behaviour, IRegistryEntry
{
    /// <summary>Seconds a point stays.</summary>
    public float Time = 0.4f;
    public float StartWidth = 0.1f;
    public float EndWidth;
    public Color StartColor = Color.White;
    public Color EndColor = new(1f, 1f, 1f, 0f);
    public float MinDistance = 0.05f;
    public int MaxPoints = 64;
    /// <summary>Whether new points are being added.</summary>
    public bool Emitting = true;

    TrailPoint[] points = Array.Empty<TrailPoint>();
    int count;

    /// <summary>Oldest point first.</summary>
    public ReadOnlySpan<TrailPoint> Points => points.AsSpan(0, count);
    public bool IsPlaying => Emitting;

    public void Play() => Emitting = true;
    public void Stop() => Emitting = false;
    public void Clear() => count = 0;

    // the registry it joined, so that leaving never asks a world it is no longer in
    RenderRegistry? registry;
    int registryIndex = -1;
    int IRegistryEntry.RegistryIndex { get => registryIndex; set => registryIndex = value; }

    protected override void OnEnable()
    {
        (registry = RenderRegistry.Of(World)).Add(this);
        Clear();
    }

    protected override void OnDisable()
    {
        registry?.Remove(this);
        registry = null;
        Clear();
    }

    protected override void OnLateFrame() => Advance(World.Clock.FrameDeltaTime);

    internal void Advance(float dt)
    {
        int cap = Math.Max(2, MaxPoints);
        if (points.Length != cap)
        {
            points = new TrailPoint[cap];
            count = 0;
        }
        int drop = 0;
        for (int i = 0; i < count; i++)
        {
            points[i].Age += dt;
            if (points[i].Age > Time) drop = i + 1;
        }
        if (drop > 0)
        {
            Array.Copy(points, drop, points, 0, count - drop);
            count -= drop;
        }
        if (!Emitting) return;
        var here = Transform.Position;
        if (count > 0 && System.Numerics.Vector3.DistanceSquared(points[count - 1].Position, here) < MinDistance * MinDistance) return;
        if (count == points.Length)
        {
            Array.Copy(points, 1, points, 0, count - 1);
            count--;
        }
        points[count++] = new TrailPoint { Position = here, Age = 0f };
    }
}
