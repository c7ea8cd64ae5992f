/*
 * Draws 101 rank badges and six range sprites and writes each as a PNG. The top-level statements
 * find the repository root, create the icon folder, then give Save a size and a drawing callback
 * for each picture. Save owns the canvas, so Badge, Sight, Ring, Bullet, Dot and Burst only issue
 * draw calls in pixel coordinates of the size passed beside them. Later draws cover earlier ones,
 * so the order inside each callback is part of the picture. The sprites folder must exist
 * beforehand, because writing a file does not create its folder.
 */
using SkiaSharp;

// Draws the shooting range's pictures: the police-rank badges lv1..lv101 (content/resources/Game2/LvIcon) and the
// sight, charge ring, bullet, stop dot, burst and badge placeholder sprites (content/sprites), in the palette of
// docs/ART.md. Run from the repository root: dotnet run --project tools/rangeart -c Release
var root = FindRoot();
var sprites = Path.Combine(root, "content", "sprites");
var icons = Path.Combine(root, "content", "resources", "Game2", "LvIcon");
Directory.CreateDirectory(icons);
int written = 0;
for (int rank = 1; rank <= 101; rank++)
{
    // Save runs the callback before it returns, so the captured loop variable still holds this
    // picture's rank.
    Save(Path.Combine(icons, $"lv{rank}.png"), 256, 256, c => Badge(c, rank));
    written++;
}
Save(Path.Combine(sprites, "range_rank.png"), 256, 256, c => Badge(c, 0));
Save(Path.Combine(sprites, "range_sight.png"), 420, 420, Sight);
Save(Path.Combine(sprites, "range_ring.png"), 330, 330, Ring);
Save(Path.Combine(sprites, "range_bullet.png"), 64, 22, Bullet);
Save(Path.Combine(sprites, "range_dot.png"), 44, 44, Dot);
Save(Path.Combine(sprites, "range_burst.png"), 320, 320, Burst);
Console.WriteLine($"rangeart: {written} rank badges and 6 sprites");

static string FindRoot()
{
    // Climbs from the program's own folder to the nearest one holding the solution file. Past the
    // drive root dir becomes null, and the current directory is used instead.
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Farsight.slnx"))) dir = dir.Parent;
    return dir?.FullName ?? Directory.GetCurrentDirectory();
}

static void Save(string path, int w, int h, Action<SKCanvas> draw)
{
    using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
    surface.Canvas.Clear(SKColors.Transparent);
    draw(surface.Canvas);
    using var image = surface.Snapshot();
    using var png = image.Encode(SKEncodedImageFormat.Png, 100);
    File.WriteAllBytes(path, png.ToArray());
}

static SKColor Hex(string hex) => SKColor.Parse(hex);

static SKPaint Fill(string hex) => new() { Color = Hex(hex), IsAntialias = true, Style = SKPaintStyle.Fill };
// Round caps lengthen each open line by half the stroke width at both ends, which matters when
// placing lines near each other.
static SKPaint Stroke(string hex, float width) => new() { Color = Hex(hex), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };

// A police badge: a shield whose metal shows the rank's band (ten ranks a band), chevrons for the rank within the
// band, stars for every band passed. Rank 0 is the plain placeholder.
static void Badge(SKCanvas c, int rank)
{
    // Each pair is the gradient's top colour, then its bottom colour. Ranks 1 to 101 need eleven
    // pairs, as rank 101 gives index 10.
    string[][] bands =
    {
        new[] { "#8A94A6", "#5A6478" }, new[] { "#5B7DB1", "#2B3A55" }, new[] { "#3FAE5A", "#237A3A" }, new[] { "#4FD1E8", "#1E88B8" },
        new[] { "#F29F05", "#B86E00" }, new[] { "#F5C542", "#C88A12" }, new[] { "#E84A5F", "#A8233A" }, new[] { "#F2EBDD", "#C9B99A" },
        new[] { "#F5C542", "#A8233A" }, new[] { "#4FD1E8", "#2B3A55" }, new[] { "#F5C542", "#1B2333" },
    };
    // Subtracting one keeps rank 10 in band 0 and starts band 1 at rank 11. The cap holds ranks
    // above 110 in the last band.
    int band = rank <= 0 ? 0 : Math.Min(bands.Length - 1, (rank - 1) / 10);
    // Runs from 1 to 10, never 0, for a real rank: rank 10 gives 10, rank 11 gives 1, rank 101
    // gives 1.
    int within = rank <= 0 ? 0 : (rank - 1) % 10 + 1;
    var (face, rim) = (bands[band][0], bands[band][1]);
    using var shield = new SKPath();
    // The outline mirrors about x = 128, each x pairing with 256 - x (232 with 24, 180 with 76).
    // Move points in pairs to keep it even.
    shield.MoveTo(128, 14);
    shield.CubicTo(170, 34, 206, 36, 232, 34);
    shield.LineTo(232, 120);
    shield.CubicTo(232, 190, 180, 226, 128, 246);
    shield.CubicTo(76, 226, 24, 190, 24, 120);
    shield.LineTo(24, 34);
    shield.CubicTo(50, 36, 86, 34, 128, 14);
    shield.Close();
    using (var shadow = new SKPaint { Color = new SKColor(0, 0, 0, 90), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
    {
        c.Save();
        c.Translate(0, 5);
        c.DrawPath(shield, shadow);
        c.Restore();
    }
    using (var grad = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(128, 14), new SKPoint(128, 246), new[] { Hex(face), Hex(rim) }, SKShaderTileMode.Clamp) })
        c.DrawPath(shield, grad);
    using (var edge = Stroke("#1B2333", 8)) c.DrawPath(shield, edge);
    // Scaling about the centre pulls the side from x = 232 to about 217 and thins the stroke too.
    // Restore is needed so the stars and chevrons are not scaled.
    using (var inner = Stroke("#FFFFFF", 3) ) { inner.Color = inner.Color.WithAlpha(120); c.Save(); c.Scale(0.86f, 0.86f, 128, 128); c.DrawPath(shield, inner); c.Restore(); }
    if (rank <= 0)
    {
        using var star = Fill("#F2EBDD");
        DrawStar(c, 128, 120, 46, star);
        return;
    }
    // stars for the bands passed, over the chevrons
    int stars = Math.Min(5, band);
    using (var starPaint = Fill("#F5C542"))
    using (var starEdge = Stroke("#1B2333", 3))
        for (int i = 0; i < stars; i++)
        {
            // Centres the row on x = 128. The float division keeps the half step for even counts:
            // two stars land at 111 and 145, three at 94, 128 and 162.
            float x = 128 + (i - (stars - 1) / 2f) * 34;
            DrawStar(c, x, 64, 14, starPaint);
            DrawStar(c, x, 64, 14, starEdge);
        }
    // chevrons: one per rank within the band, in up to two columns of five
    int rows = Math.Min(5, within);
    using var chev = Stroke("#1B2333", 11);
    using var chevFace = Stroke("#FFFFFF", 6);
    for (int i = 0; i < within; i++)
    {
        int col = i / 5, row = i % 5;
        float cx = within > 5 ? (col == 0 ? 98 : 158) : 128;
        float half = within > 5 ? 24 : 44;
        // A short column starts lower, 8 pixels for each missing row: one chevron sits at y = 124,
        // five start at 92. Both columns share rows, so their tops line up.
        float y = 92 + row * 22 + (5 - rows) * 8;
        using var p = new SKPath();
        p.MoveTo(cx - half, y);
        p.LineTo(cx, y + 16);
        p.LineTo(cx + half, y);
        // The wider dark stroke goes first and leaves a 2.5 pixel outline on each side of the
        // white one.
        c.DrawPath(p, chev);
        c.DrawPath(p, chevFace);
    }
    // the rank number on a ribbon
    using var ribbon = Fill("#1B2333");
    c.DrawRoundRect(new SKRect(78, 206, 178, 238), 10, 10, ribbon);
    using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold), 26);
    using var white = Fill("#FFFFFF");
    var label = rank.ToString();
    float width = font.MeasureText(label);
    // The y value is the text's baseline, not its top. The number's width depends on the font
    // found, so it is measured before centring.
    c.DrawText(label, 128 - width / 2, 231, font, white);
}

static void DrawStar(SKCanvas c, float x, float y, float r, SKPaint paint)
{
    using var p = new SKPath();
    for (int i = 0; i < 10; i++)
    {
        // Ten vertices 36 degrees apart, starting straight up because y grows downward. Even ones
        // are tips, odd ones notches at 0.45 of the radius.
        double a = -Math.PI / 2 + i * Math.PI / 5;
        float rr = i % 2 == 0 ? r : r * 0.45f;
        var pt = new SKPoint(x + (float)(Math.Cos(a) * rr), y + (float)(Math.Sin(a) * rr));
        if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
    }
    p.Close();
    c.DrawPath(p, paint);
}

static void Sight(SKCanvas c)
{
    const float m = 210;
    using var dark = Stroke("#1B2333", 7);
    using var light = Stroke("#F2EBDD", 3);
    // The whole figure is drawn dark, then again light, so no dark line cuts across a light one
    // where they cross.
    foreach (var p in new[] { dark, light })
    {
        c.DrawCircle(m, m, 150, p);
        c.DrawLine(m, 20, m, 170, p); c.DrawLine(m, 250, m, 400, p);
        c.DrawLine(20, m, 170, m, p); c.DrawLine(250, m, 400, m, p);
        for (int i = 1; i <= 3; i++)
        {
            // Ticks fall 68, 96 and 124 pixels from the centre, below, right and left; the upper
            // arm has none.
            float d = 40 + i * 28;
            c.DrawLine(m - 10, m + d, m + 10, m + d, p);
            c.DrawLine(m + d, m - 10, m + d, m + 10, p);
            c.DrawLine(m - d, m - 10, m - d, m + 10, p);
        }
    }
    using var dot = Fill("#E84A5F");
    c.DrawCircle(m, m, 7, dot);
    using var dotEdge = Stroke("#1B2333", 2);
    c.DrawCircle(m, m, 7, dotEdge);
}

static void Ring(SKCanvas c)
{
    using var p = Stroke("#FFFFFF", 18);
    p.StrokeCap = SKStrokeCap.Butt;
    c.DrawCircle(165, 165, 150, p);
}

static void Bullet(SKCanvas c)
{
    using var shell = Fill("#F5C542");
    using var tip = Fill("#B86E00");
    using var edge = Stroke("#1B2333", 2);
    c.DrawRoundRect(new SKRect(4, 4, 44, 18), 3, 3, shell);
    using var path = new SKPath();
    path.MoveTo(44, 4); path.LineTo(54, 6); path.QuadTo(62, 11, 54, 16); path.LineTo(44, 18); path.Close();
    c.DrawPath(path, tip);
    // Outlines follow both fills, so the seam at x = 44 keeps its line.
    c.DrawRoundRect(new SKRect(4, 4, 44, 18), 3, 3, edge);
    c.DrawPath(path, edge);
}

static void Dot(SKCanvas c)
{
    using var f = Fill("#FFFFFF");
    using var e = Stroke("#1B2333", 4);
    c.DrawCircle(22, 22, 17, f);
    c.DrawCircle(22, 22, 17, e);
}

static void Burst(SKCanvas c)
{
    using var p = Fill("#FFFFFF");
    for (int i = 0; i < 16; i++)
    {
        // Rays start 22.5 degrees apart and are 9 degrees wide, which leaves gaps of 13.5 degrees.
        double a0 = i * Math.PI / 8, a1 = a0 + Math.PI / 20;
        using var ray = new SKPath();
        ray.MoveTo(160, 160);
        ray.LineTo(160 + (float)Math.Cos(a0) * 160, 160 + (float)Math.Sin(a0) * 160);
        ray.LineTo(160 + (float)Math.Cos(a1) * 160, 160 + (float)Math.Sin(a1) * 160);
        ray.Close();
        p.Color = new SKColor(255, 255, 255, (byte)(i % 2 == 0 ? 200 : 120));
        c.DrawPath(ray, p);
    }
}
