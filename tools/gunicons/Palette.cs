/*
 * Holds the colours that the gun and lobby painters share, so that both sets of pictures match.
 * Several hues come with a Dark partner, which the painters use for shaded parts and outlines. The
 * six-digit values parse as fully opaque; a painter that needs a translucent one calls WithAlpha,
 * which returns a new colour and leaves the field as it was.
 */
using SkiaSharp;

namespace Farsight.Tools.GunIcons;

/// <summary>The UI palette (a copy of the UI kit's; docs/ART.md lists the same colours).</summary>
internal static class Palette
{
    public static readonly SKColor Ink = SKColor.Parse("#1B2333");
    public static readonly SKColor Panel = SKColor.Parse("#2B3A55");
    public static readonly SKColor PanelEdge = SKColor.Parse("#5B7DB1");
    public static readonly SKColor Paper = SKColor.Parse("#F2EBDD");
    public static readonly SKColor PaperEdge = SKColor.Parse("#C9B99A");
    public static readonly SKColor Orange = SKColor.Parse("#F29F05");
    public static readonly SKColor OrangeDark = SKColor.Parse("#B86E00");
    public static readonly SKColor Green = SKColor.Parse("#3FAE5A");
    public static readonly SKColor GreenDark = SKColor.Parse("#237A3A");
    public static readonly SKColor Gray = SKColor.Parse("#8A94A6");
    public static readonly SKColor GrayDark = SKColor.Parse("#5A6478");
    public static readonly SKColor Gold = SKColor.Parse("#F5C542");
    public static readonly SKColor GoldDark = SKColor.Parse("#C88A12");
    public static readonly SKColor Cyan = SKColor.Parse("#4FD1E8");
    public static readonly SKColor CyanDark = SKColor.Parse("#1E88B8");
    public static readonly SKColor Red = SKColor.Parse("#E84A5F");
    public static readonly SKColor RedDark = SKColor.Parse("#A8233A");
    public static readonly SKColor White = SKColor.Parse("#FFFFFF");
    /// <summary>
    /// The fourth number is alpha: 150 of 255 lets about 41% of what lies behind show through.
    /// </summary>
    public static readonly SKColor Shade = new(0, 0, 0, 150);
}
