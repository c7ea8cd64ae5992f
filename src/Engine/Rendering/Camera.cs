using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Rendering;

/// <summary>
/// A perspective view from its node along the node's +Z (+Y up). Enabled cameras draw in order of
/// <see cref="Depth"/>, lowest first, each clearing as <see cref="Clear"/> says, into the window or into
/// <see cref="TargetTexture"/>. Screen points are pixels of the target (the input screen when there is none),
/// origin at the bottom left, +Y up; viewport points run 0..1 the same way; the z of a point is its distance in
/// front of the camera along its forward axis.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float Near = 0.3f;
    public float Far = 1000f;
    public ClearMode Clear = ClearMode.Sky;
    public Color Background = new(0.19f, 0.3f, 0.47f);
    /// <summary>Draw order: lower depths draw first, higher ones over them.</summary>
    public float Depth;
    /// <summary>Layers this camera draws: bit n for layer n (-1: all).</summary>
    public int CullingMask = -1;
    /// <summary>Draws into this texture instead of the window.</summary>
    public RenderTexture? TargetTexture;

    /// <summary>Width in pixels of what the camera draws into.</summary>
    public int PixelWidth => TargetTexture?.Width ?? World.Input.ScreenWidth;
    public int PixelHeight => TargetTexture?.Height ?? World.Input.ScreenHeight;
    public float Aspect => PixelWidth / (float)Math.Max(1, PixelHeight);

    float TanHalfFov => MathF.Tan(FieldOfView * 0.5f * Maths.Deg2Rad);

    /// <summary>Whether a node on this layer is drawn by this camera.</summary>
    public bool Sees(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    /// <summary>Viewport point (0..1 from the bottom left) of a world point; z is the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float z = local.Z;
        // points on the camera's plane have no projection; keep the numbers finite
        float d = MathF.Abs(z) < 1e-6f ? (z < 0f ? -1e-6f : 1e-6f) : z;
        float tanHalf = TanHalfFov;
        float nx = local.X / (d * tanHalf * Aspect);
        float ny = local.Y / (d * tanHalf);
        return new Vector3((nx + 1f) * 0.5f, (ny + 1f) * 0.5f, z);
    }

    /// <summary>Screen point in pixels of a world point; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float tanHalf = TanHalfFov;
        var local = new Vector3((viewport.X * 2f - 1f) * tanHalf * Aspect * viewport.Z, (viewport.Y * 2f - 1f) * tanHalf * viewport.Z, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The world point at screen pixel (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
        => ViewportToWorldPoint(new Vector3(screen.X / Math.Max(1, PixelWidth), screen.Y / Math.Max(1, PixelHeight), screen.Z));

    /// <summary>The ray from the near plane through a viewport point (z ignored).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        float tanHalf = TanHalfFov;
        var dirLocal = new Vector3((viewport.X * 2f - 1f) * tanHalf * Aspect, (viewport.Y * 2f - 1f) * tanHalf, 1f);
        var dir = Vector3.Transform(dirLocal, Transform.Rotation);
        return new Ray(Transform.Position + dir * Near, dir);
    }

    public Ray ViewportPointToRay(Vector2 viewport) => ViewportPointToRay(new Vector3(viewport, 0f));

    /// <summary>The ray from the near plane through a screen pixel (z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen)
        => ViewportPointToRay(new Vector3(screen.X / Math.Max(1, PixelWidth), screen.Y / Math.Max(1, PixelHeight), 0f));

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    // the registry it joined, so that leaving never asks a world it is no longer in
    RenderRegistry? registry;

    protected override void OnEnable() => (registry = RenderRegistry.Of(World)).Add(this);

    protected override void OnDisable()
    {
        registry?.Remove(this);
        registry = null;
    }
}
