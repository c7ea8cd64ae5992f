using Farsight.Engine.Core;

namespace Farsight.Engine.Raylib;

/// <summary>Draws the UI canvases over the 3D view, in hierarchy order, with the CJK font.</summary>
internal sealed class UiDrawer
{
    readonly FontCache fonts;
    readonly SceneDrawer scene;

    public UiDrawer(FontCache fonts, SceneDrawer scene)
    {
        this.fonts = fonts;
        this.scene = scene;
    }

    /// <summary>Draws into the current target; scale is target pixels per canvas point, height the target's height.</summary>
    public void Draw(World world, float scale, int height)
    {
        _ = world;
        _ = scale;
        _ = height;
        _ = fonts;
        _ = scene;
    }
}
