using System.Numerics;
using Farsight.Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Farsight.Engine.Raylib;

/// <summary>
/// Draws a world into the window once per frame: cameras with target textures first, then the view cameras and
/// the UI canvas into the view target (the size of the letterbox), which is then shown letterboxed; when the
/// canvas fills the window they draw into the window itself.
/// </summary>
public sealed class WindowRenderer : IRenderer, IDisposable
{
    readonly SceneDrawer scene;
    readonly FontCache fonts;
    readonly UiDrawer ui;
    readonly UiCover cover = new();
    readonly int canvasWidth;
    readonly int canvasHeight;
    RenderTexture2D view;
    bool disposed;

    internal WindowRenderer(Logger log, FontCache fonts, int canvasWidth, int canvasHeight)
    {
        this.canvasWidth = canvasWidth;
        this.canvasHeight = canvasHeight;
        scene = new SceneDrawer(log);
        this.fonts = fonts;
        if (fonts.Problem != null) log.Error(fonts.Problem);
        ui = new UiDrawer(fonts, scene, log) { Decoded = cover.Know };
        Measurer = new FontMeasurer(fonts);
    }

    /// <summary>Where the canvas is in the window this frame.</summary>
    public Letterbox Letterbox { get; private set; }
    /// <summary>Text metrics of the loaded font, for the world's UI layout.</summary>
    public Ui.ITextMeasurer Measurer { get; }

    /// <summary>Glyphs of the loaded font.</summary>
    public int FontGlyphs => fonts.GlyphCount;

    readonly List<Ui.Sprite> known = new();
    int preparedCount;

    /// <summary>
    /// Uploads the textures of sprites that content has loaded but nothing has drawn yet, for at most the given
    /// milliseconds (each upload's cost is foreseen from its size): while a scene loads in the background its
    /// pictures reach the GPU before its first frame. With <paramref name="atLeastOne"/>, a picture too large for
    /// the budget still goes when it is the call's first.
    /// </summary>
    public void PrepareSprites(World world, double budgetMs, bool atLeastOne = false)
    {
        // a frame with nothing left skips the walk over content's assets too
        if (!world.HasContent || budgetMs <= 0) return;
        world.Content.LoadedAssets(known);
        if (known.Count == preparedCount) return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        int done = 0;
        bool uploaded = false;
        foreach (var s in known)
        {
            if (ui.HasTexture(s)) { done++; continue; }
            double left = budgetMs - System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (left <= 0) return;
            if (ui.Prepare(s, atLeastOne && !uploaded ? double.PositiveInfinity : left))
            {
                done++;
                uploaded = true;
            }
        }
        // all there, or some still decoding (asked again next frame)
        if (done == known.Count) preparedCount = done;
    }

    /// <summary>
    /// Draws what a first 3D frame needs of the GPU off screen, a step a call; true once all is done (see
    /// <see cref="SceneDrawer.WarmUp"/>).
    /// </summary>
    public bool WarmUp() => scene.WarmUp();

    public void Draw(World world)
    {
        int screenW = RL.GetScreenWidth(), screenH = RL.GetScreenHeight();
        Letterbox = Letterbox.Fit(screenW, screenH, canvasWidth, canvasHeight);
        int w = (int)Letterbox.Width, h = (int)Letterbox.Height;
        scene.DrawTextureCameras(world);
        var list = world.Ui.BuildDrawList();
        cover.Find(world, list, w, h);
        // while a read scene waits to switch on, the picture goes through the view target, to be shown again
        // on the frames the switch takes. A background load's first frame does too, and the target is kept while
        // it loads: the first drawing into one costs software GL some 5 ms, which fell on the frame the read ended.
        bool warmView = !viewWarmed && world.IsLoadingScene;
        viewWarmed |= warmView;
        HoldsFrame = world.IsSceneReadAhead || warmView || !(Letterbox.X == 0 && Letterbox.Y == 0 && w == screenW && h == screenH);
        if (!HoldsFrame)
        {
            // the canvas fills the window (the default size): draw straight into it, as a full-window copy of the
            // view target costs software GL a fifth of the frame; the clear first, as a swapped buffer holds junk
            if (view.Id != 0 && !world.IsLoadingScene)
            {
                RL.UnloadRenderTexture(view);
                view = default;
            }
            RL.ClearBackground(RColor.Black);
            scene.DrawViewCameras(world, w, h, cover);
            ui.Draw(world, list, w, h);
            return;
        }
        if (view.Id == 0 || view.Texture.Width != w || view.Texture.Height != h)
        {
            if (view.Id != 0) RL.UnloadRenderTexture(view);
            view = RL.LoadRenderTexture(w, h);
            RL.SetTextureFilter(view.Texture, TextureFilter.Bilinear);
        }

        RL.BeginTextureMode(view);
        if (!scene.DrawViewCameras(world, w, h, cover)) RL.ClearBackground(RColor.Black);
        ui.Draw(world, list, w, h);
        RL.EndTextureMode();

        ShowView();
    }

    /// <summary>Whether the last drawing is kept in the view target (<see cref="DrawHeld"/> can show it again).</summary>
    public bool HoldsFrame { get; private set; }

    bool viewWarmed;

    /// <summary>Shows the last drawing again.</summary>
    public void DrawHeld()
    {
        if (view.Id == 0) RL.ClearBackground(RColor.Black);
        else ShowView();
    }

    void ShowView()
    {
        int w = view.Texture.Width, h = view.Texture.Height;
        RL.ClearBackground(RColor.Black);
        // render textures are stored upside down
        RL.DrawTexturePro(view.Texture, new Rectangle(0, 0, w, -h), new Rectangle(Letterbox.X, Letterbox.Y, w, h), Vector2.Zero, 0f, RColor.White);
    }

    /// <summary>
    /// Does the costly part of a new scene's first drawing ahead, a step a call; true once all is done: the targets
    /// of its texture cameras are made, then drawn once (a first draw sets up software GL's draw states), then the
    /// UI and every text it shows is laid out (a first layout measures each text with the font).
    /// </summary>
    public bool PrepareDrawing(World world)
    {
        switch (prepareStep++)
        {
            case 0:
                scene.MakeTargets(world);
                return false;
            case 1:
                scene.DrawTextureCameras(world);
                return false;
        }
        prepareStep = 0;
        var list = world.Ui.BuildDrawList();
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Ui.UiText text) _ = text.Runs;
        return true;
    }

    int prepareStep;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (view.Id != 0) RL.UnloadRenderTexture(view);
        ui.Dispose();
        fonts.Dispose();
        scene.Dispose();
    }
}
