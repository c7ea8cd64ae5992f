using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using EColor = Farsight.Engine.Core.Color;
using EMaterial = Farsight.Engine.Rendering.Material;
using ETexture = Farsight.Engine.Rendering.Texture;

namespace Farsight.Engine.Raylib;

/// <summary>
/// Draws the world's cameras: each clears (sky, colour, depth or nothing), then draws the enabled renderers,
/// particles and trails on the layers of its mask, lit by the world's lighting. Cameras with a target texture draw
/// first, into that texture; the others draw into the view target, lowest depth first.
/// </summary>
internal sealed class SceneDrawer : IDisposable
{
    readonly LitShaders lit;
    readonly Mesh[] primitives = new Mesh[6];
    readonly Dictionary<StaticMesh, (Mesh Mesh, bool Flat)> meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<ETexture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Rendering.RenderTexture, (RenderTexture2D Target, int Version)> targets = new(ReferenceEqualityComparer.Instance);
    readonly List<Camera> cameras = new();
    readonly InstanceBatches solid;
    readonly InstanceBatches seeThrough;
    readonly Texture2D white;
    readonly Texture2D puff;

    /// <summary>raylib's 1x1 white texture, for plain colours.</summary>
    public Texture2D White => white;
    readonly Logger log;
    readonly bool ready;

    public unsafe SceneDrawer(Logger log)
    {
        this.log = log;
        primitives[(int)PrimitiveKind.Box] = MeshBuilder.Box();
        primitives[(int)PrimitiveKind.Sphere] = MeshBuilder.Sphere();
        primitives[(int)PrimitiveKind.Cylinder] = MeshBuilder.Cylinder();
        primitives[(int)PrimitiveKind.Capsule] = MeshBuilder.Capsule();
        primitives[(int)PrimitiveKind.Plane] = MeshBuilder.Plane();
        primitives[(int)PrimitiveKind.Quad] = MeshBuilder.Quad();
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        puff = MakePuff();
        lit = new LitShaders(white.Id);
        solid = new InstanceBatches(lit, frontToBack: true);
        seeThrough = new InstanceBatches(lit, frontToBack: false);
        ready = lit.IsReady;
        if (!ready) log.Error("the 3D shader did not compile; meshes are not drawn");
    }

    int warmed;
    const int WarmUpSteps = 5;

    /// <summary>
    /// Draws into a scrap target what a scene's first 3D frame needs compiled, one step a call (each costs a frame's
    /// share): a software GL compiles a shader's code for the state it is drawn in on its first use, and the first 3D
    /// frame would pay for all of it. A box, a see-through box, a particle, then a part of each other shader
    /// variant. True once every step is done.
    /// </summary>
    public bool WarmUp()
    {
        if (!ready || warmed >= WarmUpSteps) return true;
        var scrap = RL.LoadRenderTexture(8, 8);
        RL.BeginTextureMode(scrap);
        RL.ClearBackground(RColor.Black);
        var view = new Camera3D { Position = new Vector3(0, 0, -3), Target = Vector3.Zero, Up = Vector3.UnitY, FovY = 60f, Projection = CameraProjection.Perspective };
        RL.BeginMode3D(view);
        lit.SetView(new Vector3(0, -1, 0), EColor.White, 1f, new Lighting(), view.Position);
        lit.SetMatrices(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        solid.Clear();
        seeThrough.Clear();
        switch (warmed)
        {
            case 0:
                solid.Add(primitives[(int)PrimitiveKind.Box], true, white.Id, Matrix4x4.Identity, Vector4.One, Vector4.Zero, false, 0f);
                break;
            case 1:
                seeThrough.Add(primitives[(int)PrimitiveKind.Box], true, white.Id, Matrix4x4.Identity, new Vector4(1, 1, 1, 0.5f), Vector4.Zero, true, 0f);
                break;
            case 2:
                break;
            case 3:
                solid.Add(primitives[(int)PrimitiveKind.Sphere], false, white.Id, Matrix4x4.Identity, Vector4.One, Vector4.Zero, false, 0f);
                break;
            default:
                solid.Add(primitives[(int)PrimitiveKind.Box], true, puff.Id, Matrix4x4.Identity, Vector4.One, Vector4.Zero, false, 0f);
                break;
        }
        Rlgl.DrawRenderBatchActive();
        solid.Draw();
        seeThrough.Draw();
        Rlgl.DrawRenderBatchActive();
        if (warmed == 2)
        {
            Rlgl.DisableDepthMask();
            RL.DrawBillboard(view, puff, Vector3.Zero, 1f, RColor.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        RL.EndMode3D();
        RL.EndTextureMode();
        RL.UnloadRenderTexture(scrap);
        solid.Clear();
        seeThrough.Clear();
        return ++warmed >= WarmUpSteps;
    }

    /// <summary>The picture of a render texture as last drawn (made on first use).</summary>
    public Texture2D TextureOf(Rendering.RenderTexture rt) => Target(rt).Texture;

    RenderTexture2D Target(Rendering.RenderTexture rt)
    {
        if (targets.TryGetValue(rt, out var t) && t.Version == rt.Version) return t.Target;
        if (t.Target.Id != 0) RL.UnloadRenderTexture(t.Target);
        var made = RL.LoadRenderTexture(rt.Width, rt.Height);
        RL.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        targets[rt] = (made, rt.Version);
        return made;
    }

    /// <summary>Makes the target of every camera with a target texture (software GL takes some milliseconds for each).</summary>
    public void MakeTargets(World world)
    {
        RenderRegistry.Of(world).SortedCameras(cameras);
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].TargetTexture is { } texture) Target(texture);
    }

    /// <summary>Draws every camera with a target texture into its texture.</summary>
    public void DrawTextureCameras(World world)
    {
        RenderRegistry.Of(world).SortedCameras(cameras);
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.TargetTexture == null) continue;
            var target = Target(cam.TargetTexture);
            RL.BeginTextureMode(target);
            DrawCamera(world, cam, target.Texture.Width, target.Texture.Height, null);
            RL.EndTextureMode();
        }
    }

    /// <summary>
    /// Draws the cameras of the view into the current target of this size, leaving out what the UI covers; false
    /// when there are none.
    /// NOTE: it walks the cameras <see cref="DrawTextureCameras"/> sorted, so that runs first each frame.
    /// </summary>
    public bool DrawViewCameras(World world, int width, int height, UiCover cover)
    {
        bool any = false;
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (cam.TargetTexture != null) continue;
            any = true;
            DrawCamera(world, cam, width, height, cover);
        }
        return any;
    }

    void DrawCamera(World world, Camera cam, int width, int height, UiCover? cover)
    {
        var lighting = Lighting.Of(world);
        switch (cam.Clear)
        {
            case ClearMode.Color:
                RL.ClearBackground(RaylibSpace.Color(cam.Background));
                break;
            case ClearMode.Sky:
                RL.ClearBackground(RaylibSpace.Color(lighting.SkyHorizon));
                DrawSky(cam, lighting, width, height);
                break;
            case ClearMode.DepthOnly:
                Rlgl.DrawRenderBatchActive();
                // NOTE: the colour mask also holds back the clear, so this clears depth alone
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }

        bool scissored = false;
        if (cover != null)
        {
            var open = cover.Open;
            // the UI hides the whole view
            if (open.Width <= 0 || open.Height <= 0) return;
            if (open != (0, 0, width, height))
            {
                RL.BeginScissorMode(open.X, open.Y, open.Width, open.Height);
                scissored = true;
            }
            cover.MarkDepth();
        }

        var t = cam.Transform;
        var eye = RaylibSpace.Point(t.Position);
        var view = new Camera3D
        {
            Position = eye,
            Target = RaylibSpace.Point(t.Position + t.Forward),
            Up = RaylibSpace.Point(t.Up),
            FovY = Math.Clamp(cam.FieldOfView, 1f, 179f),
            Projection = CameraProjection.Perspective,
        };
        Rlgl.SetClipPlanes(Math.Max(1e-3f, cam.Near), Math.Max(cam.Near + 1e-3f, cam.Far));
        RL.BeginMode3D(view);

        var sun = lighting.ActiveSun(world);
        var sunDir = sun != null ? RaylibSpace.Point(sun.Direction) : new Vector3(0, -1, 0);
        lit.SetView(sunDir, sun?.Color ?? EColor.Black, sun?.Intensity ?? 0f, lighting, eye);
        lit.SetMatrices(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());

        var registry = RenderRegistry.Of(world);
        if (ready)
        {
            solid.Clear();
            seeThrough.Clear();
            var renderers = registry.Renderers;
            var frustum = new Frustum(cam, width / (float)Math.Max(1, height));
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if (!r.HasShape || !cam.Sees(r.Node.Layer)) continue;
                var model = r.Transform.LocalToWorld;
                // NOTE: ordered by the far side of the bounds, so the ground (wide) comes after what stands on it
                if (frustum.Holds(model, r, out float depth, out float radius)) Add(r, model, depth + radius);
            }
            Rlgl.DrawRenderBatchActive();
            solid.Draw();
            seeThrough.Draw();
        }

        // see-through sprites must not hide each other through the depth buffer
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var particles = registry.Particles;
        for (int i = 0; i < particles.Count; i++)
            if (cam.Sees(particles[i].Node.Layer)) DrawParticles(particles[i], view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        var trails = registry.Trails;
        for (int i = 0; i < trails.Count; i++)
            if (cam.Sees(trails[i].Node.Layer)) DrawTrail(trails[i], t.Position);

        RL.EndMode3D();
        if (scissored) RL.EndScissorMode();
    }

    static void DrawSky(Camera cam, Lighting lighting, int width, int height)
    {
        var t = cam.Transform;
        var flat = new Vector3(t.Forward.X, 0f, t.Forward.Z);
        // looking straight up or down: all sky or none
        float horizon = flat.LengthSquared() > 1e-6f
            ? cam.WorldToViewportPoint(t.Position + Vector3.Normalize(flat) * 1000f).Y
            : t.Forward.Y > 0f ? -1f : 2f;
        int h = (int)(Math.Clamp(1f - horizon, 0f, 1f) * height);
        if (h > 0) RL.DrawRectangleGradientV(0, 0, width, h, RaylibSpace.Color(lighting.SkyTop), RaylibSpace.Color(lighting.SkyHorizon));
    }

    void Add(MeshRenderer r, in Matrix4x4 world, float distance)
    {
        Mesh mesh;
        bool flat;
        if (r.Primitive == PrimitiveKind.Mesh)
        {
            if (!meshes.TryGetValue(r.Mesh!, out var made))
            {
                made = (MeshBuilder.From(r.Mesh!), MeshBuilder.HasFlatFaces(r.Mesh!));
                meshes[r.Mesh!] = made;
            }
            (mesh, flat) = made;
        }
        else
        {
            mesh = primitives[(int)r.Primitive];
            flat = r.Primitive is PrimitiveKind.Box or PrimitiveKind.Plane or PrimitiveKind.Quad;
        }
        var m = r.Material ?? DefaultMaterial;
        var texture = m.Texture != null ? TextureOf(m.Texture).Id : white.Id;
        var surface = new Vector4(m.Emission.R, m.Emission.G, m.Emission.B, m.Saturation);
        var batches = m.Color.A < 0.999f ? seeThrough : solid;
        batches.Add(mesh, flat, texture, RaylibSpace.ModelRows(world), RaylibSpace.Vector(m.Color), surface, m.Unlit, distance);
    }

    static readonly EMaterial DefaultMaterial = new();

    /// <summary>The picture of a texture asset (loaded on first use).</summary>
    public Texture2D TextureOf(ETexture tex)
    {
        if (textures.TryGetValue(tex, out var t)) return t;
        t = RL.LoadTexture(tex.Path);
        if (t.Id == 0)
        {
            log.Error($"texture '{tex.Name}' ({tex.Path}) does not load; drawn plain");
            t = white;
        }
        else
        {
            RL.GenTextureMipmaps(ref t);
            RL.SetTextureFilter(t, TextureFilter.Trilinear);
        }
        textures[tex] = t;
        return t;
    }

    // each particle is a soft round sprite facing the eye, its size across the whole sprite
    void DrawParticles(ParticleEffect fx, in Camera3D view)
    {
        var list = fx.Particles;
        for (int i = 0; i < list.Length; i++)
        {
            float p = list[i].Progress;
            RL.DrawBillboard(view, puff, RaylibSpace.Point(list[i].Position), fx.SizeAt(p), RaylibSpace.Color(fx.ColorAt(p)));
        }
    }

    /// <summary>A white disc fading to clear at its rim, the picture of every particle.</summary>
    static Texture2D MakePuff()
    {
        var img = RL.GenImageGradientRadial(64, 64, 0.15f, new RColor(255, 255, 255, 255), new RColor(255, 255, 255, 0));
        var tex = RL.LoadTextureFromImage(img);
        RL.UnloadImage(img);
        RL.SetTextureFilter(tex, TextureFilter.Bilinear);
        return tex;
    }

    static void DrawTrail(Trail trail, Vector3 eye)
    {
        var pts = trail.Points;
        int n = pts.Length;
        if (n == 0) return;
        var head = trail.Transform.Position;
        // a ribbon facing the eye, from the oldest point to the node
        Vector3 prevL = default, prevR = default;
        RColor prevC = default;
        for (int i = 0; i <= n; i++)
        {
            var p = i < n ? pts[i].Position : head;
            var next = i + 1 < n ? pts[i + 1].Position : head;
            var along = i < n ? next - p : p - pts[n - 1].Position;
            if (along.LengthSquared() < 1e-10f && i > 0) continue;
            float f = i / (float)Math.Max(1, n); // 0 oldest, 1 at the node
            float w = Maths.Lerp(trail.EndWidth, trail.StartWidth, f) * 0.5f;
            var side = Maths.SafeNormalize(Vector3.Cross(along, eye - p)) * w;
            var l = RaylibSpace.Point(p - side);
            var r = RaylibSpace.Point(p + side);
            var c = RaylibSpace.Color(EColor.Lerp(trail.EndColor, trail.StartColor, f));
            if (i > 0)
            {
                RL.DrawTriangle3D(prevL, l, r, c);
                RL.DrawTriangle3D(prevL, r, prevR, prevC);
                RL.DrawTriangle3D(prevL, r, l, c);
                RL.DrawTriangle3D(prevL, prevR, r, prevC);
            }
            prevL = l;
            prevR = r;
            prevC = c;
        }
    }

    public void Dispose()
    {
        if (puff.Id != 0) RL.UnloadTexture(puff);
        foreach (var m in primitives) RL.UnloadMesh(m);
        foreach (var m in meshes.Values) RL.UnloadMesh(m.Mesh);
        foreach (var t in textures.Values) if (t.Id != white.Id) RL.UnloadTexture(t);
        foreach (var t in targets.Values) RL.UnloadRenderTexture(t.Target);
        solid.Dispose();
        seeThrough.Dispose();
        lit.Dispose();
    }
}
