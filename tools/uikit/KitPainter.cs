/*
 * Paints the shared interface sprites: stretchable panels, buttons, bars and pills, two flat
 * colours and four icons. DrawAll passes names and Palette colours to one method per shape, so a
 * shape's size and borders are set once for its colour variants. The stretchable shapes call Paint
 * for the picture and then Slice, which writes the border widths to a text file of the same name.
 * Picture and borders must therefore change together. The output folder has to exist before
 * DrawAll, since Slice writes straight into it.
 */
using SkiaSharp;

namespace Farsight.Tools.UiKit;

/// <summary>Paints each sprite of the kit into a PNG; nine-slice sprites also get a NAME.slice (left bottom right top).</summary>
internal sealed class KitPainter : SpritePainter
{
    public KitPainter(string folder) : base(folder) { }

    /// <summary>
    /// Static, so a caller can choose the folder before building a painter. It climbs from the
    /// program's folder to the one holding the solution file, else uses the current directory, and
    /// only builds the path without creating it.
    /// </summary>
    public static string FindSpritesFolder()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Farsight.slnx"))) return Path.Combine(d.FullName, "content", "sprites");
        return Path.Combine(Directory.GetCurrentDirectory(), "content", "sprites");
    }

    public void DrawAll()
    {
        Panel("ui_panel", Palette.Panel, Palette.PanelEdge);
        Panel("ui_panel_light", Palette.Paper, Palette.PaperEdge);
        Button("ui_btn_orange", Palette.Orange, Palette.OrangeDark);
        Button("ui_btn_green", Palette.Green, Palette.GreenDark);
        Button("ui_btn_gray", Palette.Gray, Palette.GrayDark);
        Bar("ui_bar_bg", Palette.Ink, Palette.PanelEdge);
        Bar("ui_bar_fill", Palette.Orange, Palette.OrangeDark);
        Pill("ui_counter", Palette.Shade);
        Pill("ui_toast", Palette.Ink, Palette.PanelEdge);
        Plain("ui_white", Palette.White);
        Plain("ui_mask", Palette.Shade);
        Coin();
        Diamond();
        Heart();
        Die();
    }

    // --- nine-slices ---

    void Panel(string name, SKColor fill, SKColor edge)
    {
        const int size = 96, r = 22;
        Paint(name, size, size, c =>
        {
            var rect = new SKRect(2, 2, size - 2, size - 2);
            using var shadow = Fill(new SKColor(0, 0, 0, 70));
            // Drawn before the body and ending one pixel lower (95 against 94), so just a thin
            // line of shadow shows beneath.
            c.DrawRoundRect(new SKRect(2, 6, size - 2, size - 1), r, r, shadow);
            using var body = Fill(fill);
            c.DrawRoundRect(rect, r, r, body);
            using var line = Stroke(edge, 4);
            // A stroke straddles its path, so insetting by half its width of 4 puts the outer edge
            // on the body's outline. The radius shrinks by the same 2 to keep the curves parallel.
            c.DrawRoundRect(Inset(rect, 2), r - 2, r - 2, line);
        });
        // The corners end at 2 + 22 = 24, inside the 32 pixel borders, so stretching affects the
        // straight middle and not the curves.
        Slice(name, 32, 32, 32, 32);
    }

    void Button(string name, SKColor fill, SKColor dark)
    {
        const int w = 96, h = 96, r = 28;
        Paint(name, w, h, c =>
        {
            using var under = Fill(dark);
            // The dark shape ends 8 pixels below the coloured one, 94 against 86, and shows as the
            // button's lower lip.
            c.DrawRoundRect(new SKRect(2, 10, w - 2, h - 2), r, r, under);
            using var body = Fill(fill);
            c.DrawRoundRect(new SKRect(2, 2, w - 2, h - 10), r, r, body);
            // the shine stays inside the top slice, so it keeps its shape however tall the button is drawn
            using var shine = Fill(new SKColor(255, 255, 255, 56));
            c.DrawRoundRect(new SKRect(12, 7, w - 12, 30), 11, 11, shine);
        });
        // The bottom border is larger to hold the lip as well as the curve: the body's lower
        // corners start at y = 58 and the border at 56. That leaves a stretchable middle of 24 by
        // 20 pixels.
        Slice(name, 36, 40, 36, 36);
    }

    void Bar(string name, SKColor fill, SKColor edge)
    {
        const int w = 64, h = 40, r = 18;
        Paint(name, w, h, c =>
        {
            using var body = Fill(fill);
            c.DrawRoundRect(new SKRect(1, 1, w - 1, h - 1), r, r, body);
            using var line = Stroke(edge, 3);
            c.DrawRoundRect(new SKRect(2.5f, 2.5f, w - 2.5f, h - 2.5f), r - 2, r - 2, line);
        });
        // The round ends finish at x = 19, inside the 20 pixel side borders. The stretchable
        // middle is 24 by 4 pixels.
        Slice(name, 20, 18, 20, 18);
    }

    // with an edge, a notice over anything: opaque, so the texts under it do not show through its own
    void Pill(string name, SKColor fill, SKColor? edge = null)
    {
        const int w = 64, h = 56, r = 26;
        Paint(name, w, h, c =>
        {
            using var body = Fill(fill);
            c.DrawRoundRect(new SKRect(1, 1, w - 1, h - 1), r, r, body);
            // This leaves the drawing callback, not Pill itself, so the borders below are still
            // written for a pill without an edge.
            if (edge is not { } e) return;
            using var line = Stroke(e, 3);
            c.DrawRoundRect(new SKRect(2.5f, 2.5f, w - 2.5f, h - 2.5f), r - 1.5f, r - 1.5f, line);
        });
        // Only 8 by 4 pixels in the middle stretch; a larger radius would need a larger picture
        // too.
        Slice(name, 28, 26, 28, 26);
    }

    void Plain(string name, SKColor fill)
    {
        // One flat colour looks the same at any stretch, so these sprites need no border file.
        Paint(name, 8, 8, c => c.Clear(fill));
    }

    // --- icons ---

    void Coin()
    {
        Paint("icon_coin", 64, 64, c =>
        {
            using var rim = Fill(Palette.GoldDark);
            // The rim is centred 2 pixels lower than the face and is 3 larger, so it shows 1 pixel
            // at the top and 5 at the bottom.
            c.DrawCircle(32, 33, 29, rim);
            using var face = Fill(Palette.Gold);
            c.DrawCircle(32, 31, 26, face);
            using var ring = Stroke(Palette.GoldDark, 3);
            c.DrawCircle(32, 31, 19, ring);
            using var mark = Fill(Palette.GoldDark);
            c.DrawRect(new SKRect(28, 20, 36, 42), mark);
            using var shine = Fill(new SKColor(255, 255, 255, 110));
            c.DrawOval(new SKRect(16, 12, 30, 22), shine);
        });
    }

    void Diamond()
    {
        Paint("icon_diamond", 64, 64, c =>
        {
            using var body = Fill(Palette.Cyan);
            c.DrawPath(Poly((8, 22), (20, 8), (44, 8), (56, 22), (32, 58)), body);
            using var dark = Fill(Palette.CyanDark);
            // The lower triangle and the light facet lie over the full shape, so the outline is
            // drawn last to keep its line whole.
            c.DrawPath(Poly((8, 22), (56, 22), (32, 58)), dark);
            using var light = Fill(new SKColor(255, 255, 255, 140));
            c.DrawPath(Poly((20, 8), (32, 22), (44, 8)), light);
            using var edge = Stroke(Palette.CyanDark, 2);
            c.DrawPath(Poly((8, 22), (20, 8), (44, 8), (56, 22), (32, 58)), edge);
        });
    }

    void Heart()
    {
        Paint("icon_heart", 64, 64, c =>
        {
            using var path = new SKPath();
            // Starts at the lower point and mirrors about x = 32, each x pairing with 64 - x (4
            // with 60, 20 with 44).
            path.MoveTo(32, 56);
            path.CubicTo(4, 36, 4, 10, 20, 10);
            path.CubicTo(27, 10, 31, 15, 32, 20);
            path.CubicTo(33, 15, 37, 10, 44, 10);
            path.CubicTo(60, 10, 60, 36, 32, 56);
            path.Close();
            using var body = Fill(Palette.Red);
            c.DrawPath(path, body);
            using var edge = Stroke(Palette.RedDark, 3);
            c.DrawPath(path, edge);
            using var shine = Fill(new SKColor(255, 255, 255, 120));
            c.DrawOval(new SKRect(14, 16, 24, 26), shine);
        });
    }

    void Die()
    {
        Paint("icon_die", 64, 64, c =>
        {
            using var under = Fill(Palette.PaperEdge);
            c.DrawRoundRect(new SKRect(4, 7, 60, 61), 12, 12, under);
            using var face = Fill(Palette.White);
            c.DrawRoundRect(new SKRect(4, 3, 60, 57), 12, 12, face);
            using var pip = Fill(Palette.Ink);
            // The pips are set around (32, 30), the middle of the white face, which is raised 4
            // pixels above its under-edge.
            foreach (var (x, y) in new[] { (18, 17), (46, 17), (32, 30), (18, 43), (46, 43) }) c.DrawCircle(x, y, 5, pip);
        });
    }

    // --- helpers ---

    void Slice(string name, int left, int bottom, int right, int top)
        => File.WriteAllText(Path.Combine(folder, name + ".slice"), $"{left} {bottom} {right} {top}\n");

    /// <summary>
    /// Each side moves in by the amount, so width and height shrink by twice that: 2..94 inset by 2
    /// becomes 4..92.
    /// </summary>
    static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);

    /// <summary>
    /// Joins the points in the order given and closes the shape. It reads the first point without a
    /// check, so at least one is required.
    /// </summary>
    static SKPath Poly(params (float x, float y)[] points)
    {
        var path = new SKPath();
        path.MoveTo(points[0].x, points[0].y);
        for (int i = 1; i < points.Length; i++) path.LineTo(points[i].x, points[i].y);
        path.Close();
        return path;
    }
}
