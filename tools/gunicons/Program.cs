/*
 * Draws the gun pictures and the lobby's images with SkiaSharp and writes them as PNG files. With
 * --sheet and a path it only paints every gun into one contact sheet and stops. Otherwise it
 * writes one file per level into the given or found folder, then the lobby images into a sprites
 * folder worked out from that one. Both gun modes go through GunPainter.Draw, so the sheet shows
 * the same shapes as the single files, while LobbyPainter sends each of its pictures through its
 * own Save.
 */
using SkiaSharp;

// Draws the 35 gun pictures into content/resources/TankSprites/{level}.png in the UI palette. Five tiers of seven
// levels: each tier has its own metal and trim, each level inside a tier adds a part (longer barrel, bigger
// scope, muzzle brake, rail, bipod, engraving, glow), so every level reads grander than the one before.
if (args.Length == 2 && args[0] == "--sheet")
{
    // a contact sheet of all levels on a dark panel, for looking at them side by side
    GunPainter.Sheet(args[1]);
    return;
}
var output = args.Length > 0 ? args[0] : FindFolder();
Directory.CreateDirectory(output);
for (int level = 1; level <= GunPainter.Levels; level++)
{
    var path = Path.Combine(output, level + ".png");
    GunPainter.Paint(level, path);
}
Console.WriteLine($"gunicons: wrote {GunPainter.Levels} pictures to {output}");
// the lobby's four skies (by story progress) and the two marks of the recommended gun, into the UI kit's folder
var sprites = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(Path.GetFullPath(output)))!, "sprites");
// The folder is two levels above the gun folder, plus sprites: content/resources/TankSprites leads
// to content/sprites. A different output argument therefore moves the lobby images too. Paint
// doesn't create the folder, so it must already exist.
LobbyPainter.Paint(sprites);
Console.WriteLine($"gunicons: wrote the lobby skies and marks to {sprites}");

// Climbs from the program's own folder to the first parent that holds Farsight.slnx, so the result
// doesn't depend on where the tool is started. Without such a parent it falls back to the current
// directory.
static string FindFolder()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Farsight.slnx"))) return Path.Combine(d.FullName, "content", "resources", "TankSprites");
    return Path.Combine(Directory.GetCurrentDirectory(), "content", "resources", "TankSprites");
}

internal static class GunPainter
{
    /// <summary>
    /// Must stay at seven times the number of rows in Tiers: Draw indexes that table with (level -
    /// 1) / 7, so level 36 would run past its end. Sheet's grid of 7 by 5 relies on the same split.
    /// </summary>
    public const int Levels = 35;
    public const int Width = 192, Height = 128;

    // body metal, its shade, trim, and the stock of each tier
    static readonly (SKColor body, SKColor shade, SKColor trim, SKColor stock)[] Tiers =
    {
        (Palette.Gray, Palette.GrayDark, Palette.PaperEdge, new SKColor(0x8A, 0x5A, 0x36)),
        (Palette.Green, Palette.GreenDark, Palette.Paper, Palette.Ink),
        (Palette.Cyan, Palette.CyanDark, Palette.White, Palette.Panel),
        (Palette.Red, Palette.RedDark, Palette.Gold, Palette.Ink),
        (Palette.Gold, Palette.GoldDark, Palette.White, Palette.OrangeDark),
    };

    /// <summary>
    /// Takes levels from 1 to Levels and replaces an existing file at the path. The folder must
    /// exist, which the main program sees to before its loop.
    /// </summary>
    public static void Paint(int level, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        Draw(c, level);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    public static void Sheet(string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width * 7, Height * 5, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(Palette.Panel);
        for (int level = 1; level <= Levels; level++)
        {
            c.Save();
            // Levels run left to right, seven to a row: level 9 has index 8, so it lands at column
            // 1, row 1, which is (192, 128). Save and Restore around the move keep the offsets
            // from adding up from one gun to the next.
            c.Translate(((level - 1) % 7) * Width, ((level - 1) / 7) * Height);
            Draw(c, level);
            c.Restore();
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    /// <summary>
    /// Works in the coordinates of one 192 by 128 picture, with y growing downwards. Later shapes
    /// cover earlier ones, so the order of the blocks decides what is in front. Parts are chosen by
    /// step and sizes mostly by both step and tier.
    /// </summary>
    static void Draw(SKCanvas c, int level)
    {
        // Both count from zero: level 17 gives 16 / 7 = 2 and 16 % 7 = 2, so it is the third level
        // of the third tier and gets the halo and the muzzle brake.
        int tier = (level - 1) / 7;
        int step = (level - 1) % 7;
        var (body, shade, trim, stock) = Tiers[tier];
        // Runs from 0 at level 1 to 1 at the last level. The cast keeps the division from being
        // done in integers, which would give 0 for all but the last.
        float grand = (level - 1) / (float)(Levels - 1);

        // a halo behind the higher tiers
        if (tier >= 2)
        {
            // The gradient ends in the same colour at alpha 0, so the halo fades without changing
            // hue. Its centre alpha grows from 110 in tier 2 to 160 in tier 4.
            using var glow = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(96, 66), 56 + 20 * grand,
                    new[] { body.WithAlpha((byte)(60 + 25 * tier)), body.WithAlpha(0) }, SKShaderTileMode.Clamp),
            };
            c.DrawCircle(96, 66, 70, glow);
        }

        // Goes from 150 at level 1 to 190 at level 35, but drops back when a tier begins: level 7
        // ends at 174 and level 8 at 154. The muzzle brake and bipod are placed from this value
        // and move with it.
        float barrelEnd = 150 + 4 * step + 4 * tier;
        float cy = 66;

        // ground shadow
        using (var shadow = Fill(new SKColor(0, 0, 0, 60))) c.DrawOval(96, 112, 70, 6, shadow);

        // stock
        using (var s = Fill(stock))
        {
            // The right end reaches x = 62, under the receiver that starts at 52 and is painted
            // later, so no gap shows between them.
            using var p = Poly((14, cy - 6), (58, cy - 10), (62, cy + 8), (30, cy + 24), (12, cy + 24));
            c.DrawPath(p, s);
        }
        using (var line = Stroke(Palette.Ink, 2.5f))
        {
            // The same points as the fill above; change both together or the outline leaves the
            // shape. It comes second because half of the stroke's width lies inside the shape,
            // where the fill would cover it.
            using var p = Poly((14, cy - 6), (58, cy - 10), (62, cy + 8), (30, cy + 24), (12, cy + 24));
            c.DrawPath(p, line);
        }
        // grip and magazine
        using (var g = Fill(shade))
        {
            using var grip = Poly((66, cy + 6), (80, cy + 6), (74, cy + 30), (62, cy + 28));
            c.DrawPath(grip, g);
            // The length stops growing with step after the fifth level of a tier: levels 5 to 7
            // all get 20. The tier still adds to it, up to 32 in the last one.
            float mag = 12 + 2 * Math.Min(step, 4) + 3 * tier;
            using var m = Poly((88, cy + 6), (102, cy + 6), (104, cy + 10 + mag), (92, cy + 12 + mag));
            c.DrawPath(m, g);
        }
        // receiver
        using (var b = Fill(body)) c.DrawRoundRect(new SKRect(52, cy - 12, 120, cy + 8), 5, 5, b);
        using (var l = Stroke(Palette.Ink, 2.5f)) c.DrawRoundRect(new SKRect(52, cy - 12, 120, cy + 8), 5, 5, l);
        // barrel, thicker in higher tiers
        float bh = 6 + tier;
        // Starts two units inside the receiver's right edge so that they join. The top edge stays
        // at cy - 8, so the extra thickness of higher tiers, from 6 up to 10, goes downwards.
        using (var b = Fill(shade)) c.DrawRect(new SKRect(118, cy - 8, barrelEnd, cy - 8 + bh), b);
        using (var l = Stroke(Palette.Ink, 2f)) c.DrawRect(new SKRect(118, cy - 8, barrelEnd, cy - 8 + bh), l);
        // handguard
        using (var h = Fill(body)) c.DrawRoundRect(new SKRect(118, cy - 10, 118 + 16 + 3 * step, cy + 4), 3, 3, h);
        // trim stripe on the receiver, one notch per level in the tier
        using (var t = Fill(trim))
            for (int i = 0; i <= step; i++) c.DrawRect(new SKRect(58 + i * 8, cy - 2, 63 + i * 8, cy + 2), t);
        // muzzle brake from the third level of a tier
        if (step >= 2)
        {
            using var m = Fill(Palette.Ink);
            // Stands two units above and below the barrel whatever its thickness, since the lower
            // edge is worked out from bh.
            c.DrawRoundRect(new SKRect(barrelEnd - 2, cy - 10, barrelEnd + 8, cy - 6 + bh), 2, 2, m);
        }
        // scope: bigger with the level
        float sl = 30 + 2 * step + 4 * tier, sr = 7 + tier;
        // Higher tiers lift the scope by one unit each, as its tube also gets thicker.
        float sx = 70, sy = cy - 22 - tier;
        using (var mount = Fill(Palette.Ink))
        {
            // The mounts reach one unit into the receiver, whose top is at cy - 12, so they don't
            // seem to float. The second is measured from the scope's far end and follows it as sl
            // grows.
            c.DrawRect(new SKRect(sx + 6, sy + 4, sx + 10, cy - 11), mount);
            c.DrawRect(new SKRect(sx + sl - 10, sy + 4, sx + sl - 6, cy - 11), mount);
        }
        using (var scope = Fill(tier == 0 ? Palette.GrayDark : Palette.Ink)) c.DrawRoundRect(new SKRect(sx, sy - sr / 2, sx + sl, sy + sr / 2), sr / 2, sr / 2, scope);
        using (var lens = Fill(Palette.Cyan)) c.DrawCircle(sx + sl, sy, sr / 2 + 1, lens);
        using (var shine = Fill(Palette.White.WithAlpha(170))) c.DrawCircle(sx + sl - 1, sy - 1, 1.6f, shine);
        // top rail from the fourth level
        if (step >= 3)
        {
            using var r = Fill(shade);
            for (int i = 0; i < 5; i++) c.DrawRect(new SKRect(54 + i * 4, cy - 16, 56 + i * 4, cy - 12), r);
        }
        // bipod from the fifth level
        if (step >= 4)
        {
            using var leg = Stroke(Palette.Ink, 3f);
            // Both legs start at one point 18 units behind the muzzle and spread 8 units each way.
            c.DrawLine(barrelEnd - 18, cy - 2, barrelEnd - 26, cy + 30, leg);
            c.DrawLine(barrelEnd - 18, cy - 2, barrelEnd - 10, cy + 30, leg);
        }
        // engraving on the stock from the sixth level
        if (step >= 5)
        {
            using var e = Stroke(trim, 2f);
            c.DrawLine(20, cy + 4, 50, cy, e);
            c.DrawLine(22, cy + 12, 52, cy + 8, e);
        }
        // the tier's crown level: a star on the stock
        if (step == 6)
        {
            using var star = Fill(Palette.Gold);
            // Drawn after the engraving, which every level with a star also has, so the star lies
            // over its lines.
            using var p = Star(34, cy + 8, 7, 3);
            c.DrawPath(p, star);
            using var edge = Stroke(Palette.GoldDark, 1.5f);
            c.DrawPath(p, edge);
        }
        // tier pips under the gun: how many tiers above the first
        using (var pip = Fill(Palette.Gold))
            for (int i = 0; i < tier; i++) c.DrawCircle(84 + i * 12 - (tier - 1) * 6, 120, 3.5f, pip);
    }

    /// <summary>
    /// Returns a new paint that the caller owns and must dispose, hence the using at each call. The
    /// same goes for Stroke, Poly and Star.
    /// </summary>
    static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };
    static SKPaint Stroke(SKColor color, float width) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// Joins the points in the given order and closes the shape back to the first. At least one
    /// point is needed, as the first is read without a check.
    /// </summary>
    static SKPath Poly(params (float x, float y)[] points)
    {
        var path = new SKPath();
        path.MoveTo(points[0].x, points[0].y);
        for (int i = 1; i < points.Length; i++) path.LineTo(points[i].x, points[i].y);
        path.Close();
        return path;
    }

    /// <summary>
    /// Places ten corners 36 degrees apart, by turns on the outer and inner radius. With y growing
    /// downwards, the start at -90 degrees points up: the stock's star around (34, 74) begins at
    /// (34, 67), and corner 5 is the inner one below, at (34, 77).
    /// </summary>
    static SKPath Star(float cx, float cy, float outer, float inner)
    {
        var path = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            double a = -Math.PI / 2 + i * Math.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            float x = cx + (float)(r * Math.Cos(a)), y = cy + (float)(r * Math.Sin(a));
            if (i == 0) path.MoveTo(x, y);
            else path.LineTo(x, y);
        }
        path.Close();
        return path;
    }
}

internal static class LobbyPainter
{
    // top and horizon colours: night blue, dawn, day, dusk
    static readonly (SKColor top, SKColor low)[] Skies =
    {
        (Palette.Ink, Palette.PanelEdge),
        (Palette.Panel, Palette.PaperEdge),
        (Palette.CyanDark, Palette.Cyan),
        (Palette.RedDark, Palette.Orange),
    };

    /// <summary>
    /// Expects the folder to exist and replaces files of the same names.
    /// </summary>
    public static void Paint(string folder)
    {
        for (int i = 0; i < Skies.Length; i++)
        {
            var (top, low) = Skies[i];
            // The number in the file name is the row in Skies, so reordering the table changes
            // which sky each file holds. The gradient's end and the rectangle repeat the height of
            // 256 given here and must change with it.
            Save(Path.Combine(folder, $"lobby_sky_{i}.png"), 64, 256, c =>
            {
                using var paint = new SKPaint
                {
                    Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 256),
                        new[] { top, low }, SKShaderTileMode.Clamp),
                };
                c.DrawRect(0, 0, 64, 256, paint);
            });
        }
        // below the recommendation: a red arrow pointing up (merge higher); at or above it: a green tick
        Save(Path.Combine(folder, "lobby_tip_0.png"), 48, 48, c =>
        {
            using var fill = new SKPaint { Color = Palette.Red, IsAntialias = true };
            using var path = new SKPath();
            path.MoveTo(24, 4); path.LineTo(44, 26); path.LineTo(32, 26); path.LineTo(32, 44);
            path.LineTo(16, 44); path.LineTo(16, 26); path.LineTo(4, 26); path.Close();
            c.DrawPath(path, fill);
        });
        Save(Path.Combine(folder, "lobby_tip_1.png"), 48, 48, c =>
        {
            using var line = new SKPaint { Color = Palette.Green, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, StrokeCap = SKStrokeCap.Round };
            // The two strokes share the point (20, 38), where their round caps fill the corner
            // that separate lines would leave open.
            c.DrawLine(8, 26, 20, 38, line);
            c.DrawLine(20, 38, 40, 10, line);
        });
        // Draws more than its name says: the bullet-effect pictures and the red dot are made there
        // too.
        TabIcons(folder);
    }

    // the tab bar's icons (tasks, outfits, home, gun shop) and its round red dot, in the kit's palette
    static void TabIcons(string folder)
    {
        static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true };
        static SKPaint Line(SKColor color, float width) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        Save(Path.Combine(folder, "lobby_tab_task.png"), 64, 64, c =>
        {
            using var board = Fill(Palette.OrangeDark);
            c.DrawRoundRect(new SKRect(10, 8, 54, 60), 6, 6, board);
            using var paper = Fill(Palette.Paper);
            c.DrawRoundRect(new SKRect(14, 14, 50, 56), 3, 3, paper);
            using var clip = Fill(Palette.GrayDark);
            c.DrawRoundRect(new SKRect(22, 4, 42, 14), 4, 4, clip);
            using var tick = Line(Palette.Green, 4);
            using var rule = Line(Palette.GrayDark, 3);
            for (int i = 0; i < 3; i++)
            {
                // The rows fall at y = 24, 35 and 46. Each tick dips 3 below its row and rises 3
                // above it, so it stays centred on the rule beside it.
                float y = 24 + i * 11;
                c.DrawLine(18, y, 21, y + 3, tick);
                c.DrawLine(21, y + 3, 26, y - 3, tick);
                c.DrawLine(31, y, 45, y, rule);
            }
        });
        Save(Path.Combine(folder, "lobby_tab_outfit.png"), 64, 64, c =>
        {
            using var path = new SKPath();
            path.MoveTo(22, 8); path.LineTo(4, 20); path.LineTo(11, 32); path.LineTo(17, 28); path.LineTo(17, 58);
            path.LineTo(47, 58); path.LineTo(47, 28); path.LineTo(53, 32); path.LineTo(60, 20); path.LineTo(42, 8);
            // Cuts the neckline from the right shoulder back to the starting point. The control
            // points at y = 14 only pull the curve, which is deepest at 12.5.
            path.CubicTo(40, 14, 24, 14, 22, 8);
            path.Close();
            using var cloth = Fill(Palette.Cyan);
            c.DrawPath(path, cloth);
            using var edge = Line(Palette.CyanDark, 3);
            c.DrawPath(path, edge);
            using var stripe = Fill(Palette.White);
            c.DrawRect(new SKRect(17, 36, 47, 42), stripe);
        });
        Save(Path.Combine(folder, "lobby_tab_home.png"), 64, 64, c =>
        {
            using var roof = Fill(Palette.Red);
            using var roofPath = new SKPath();
            roofPath.MoveTo(32, 6); roofPath.LineTo(60, 30); roofPath.LineTo(4, 30); roofPath.Close();
            c.DrawPath(roofPath, roof);
            using var wall = Fill(Palette.Paper);
            c.DrawRect(new SKRect(12, 28, 52, 58), wall);
            using var door = Fill(Palette.OrangeDark);
            c.DrawRoundRect(new SKRect(26, 38, 38, 58), 3, 3, door);
            using var edge = Line(Palette.Ink, 2.5f);
            // The outlines come last because the wall's fill covers the lowest two units of the
            // roof. The roof's outline, drawn after the wall's, then gives a clean line at the
            // eaves.
            c.DrawRect(new SKRect(12, 28, 52, 58), edge);
            c.DrawPath(roofPath, edge);
        });
        Save(Path.Combine(folder, "lobby_tab_shop.png"), 64, 64, c =>
        {
            // a shop awning over a counter with a rifle on it
            using var counter = Fill(Palette.Panel);
            c.DrawRoundRect(new SKRect(6, 26, 58, 60), 5, 5, counter);
            for (int i = 0; i < 4; i++)
            {
                using var band = Fill(i % 2 == 0 ? Palette.Red : Palette.White);
                using var scallop = new SKPath();
                float x0 = 4 + i * 14;
                scallop.MoveTo(x0, 6); scallop.LineTo(x0 + 14, 6); scallop.LineTo(x0 + 14, 20);
                // Sweeps from the right end of the oval through its bottom to the left end. The
                // oval's middle is at y = 20, just where the line before stops, so the edge goes
                // on without a jump, and Close draws the left side.
                scallop.ArcTo(new SKRect(x0, 13, x0 + 14, 27), 0, 180, false); scallop.Close();
                c.DrawPath(scallop, band);
            }
            using var metal = Fill(Palette.Gray);
            c.DrawRect(new SKRect(14, 38, 50, 44), metal);
            c.DrawRect(new SKRect(50, 39, 58, 42), metal);
            using var stock = Fill(new SKColor(0x8A, 0x5A, 0x36));
            c.DrawRect(new SKRect(8, 38, 18, 50), stock);
            using var grip = Fill(Palette.GrayDark);
            c.DrawRect(new SKRect(28, 44, 33, 53), grip);
            using var scope = Fill(Palette.Ink);
            c.DrawRoundRect(new SKRect(24, 32, 40, 37), 2, 2, scope);
        });
        // the three bullet-effect sets: a round with its trail, in gold, red and cyan
        var sets = new[] { (Palette.Gold, Palette.GoldDark), (Palette.Red, Palette.Orange), (Palette.Cyan, Palette.White) };
        for (int i = 0; i < sets.Length; i++)
        {
            var (trail, glow) = sets[i];
            // The drawing code reads the loop variable i, which is shared by all rounds of the
            // loop. This works because Save runs it before returning; if it were put off, it would
            // see the final value of i.
            Save(Path.Combine(folder, $"lobby_bullet_{i}.png"), 240, 96, c =>
            {
                using var streak = new SKPaint
                {
                    IsAntialias = true,
                    Shader = SKShader.CreateLinearGradient(new SKPoint(8, 0), new SKPoint(170, 0),
                        new[] { trail.WithAlpha(0), trail.WithAlpha(200), glow }, SKShaderTileMode.Clamp),
                };
                using var streakPath = new SKPath();
                // A wedge with its point at the tail and its full height of 36 at x = 170. The
                // casing, painted later from x = 150, hides the blunt end.
                streakPath.MoveTo(8, 48); streakPath.LineTo(170, 30); streakPath.LineTo(170, 66); streakPath.Close();
                c.DrawPath(streakPath, streak);
                if (i > 0)
                {
                    // the unlockable sets throw sparks along the trail
                    using var spark = Fill(glow);
                    foreach (var (x, y, r) in new[] { (60f, 36f, 3f), (95f, 62f, 4f), (130f, 32f, 3f), (40f, 58f, 2f) }) c.DrawCircle(x, y, r, spark);
                }
                using var casing = Fill(Palette.GoldDark);
                c.DrawRoundRect(new SKRect(150, 34, 196, 62), 4, 4, casing);
                using var brass = Fill(Palette.Gold);
                // Smaller than the casing and set towards its top, so the darker colour stays
                // visible as a thin rim and a broader shaded band below.
                c.DrawRoundRect(new SKRect(152, 36, 194, 52), 3, 3, brass);
                using var tip = Fill(Palette.GrayDark);
                using var tipPath = new SKPath();
                // The curves mirror each other about y = 48, the line of the trail's point. The
                // base at 194 overlaps the casing by two units so that no gap shows.
                tipPath.MoveTo(194, 34); tipPath.CubicTo(214, 36, 230, 44, 232, 48); tipPath.CubicTo(230, 52, 214, 60, 194, 62); tipPath.Close();
                c.DrawPath(tipPath, tip);
                using var shine = Fill(new SKColor(255, 255, 255, 120));
                c.DrawRect(new SKRect(198, 40, 214, 44), shine);
            });
        }
        Save(Path.Combine(folder, "lobby_dot.png"), 32, 32, c =>
        {
            using var dot = Fill(Palette.Red);
            c.DrawCircle(16, 16, 14, dot);
            using var rim = Line(Palette.White, 3);
            // The ring covers radii 11.5 to 14.5 and so hides the red disc's edge at 14, leaving a
            // white border all round.
            c.DrawCircle(16, 16, 13, rim);
        });
    }

    /// <summary>
    /// Gives the callback a transparent canvas of w by h, runs it at once, and only then takes the
    /// snapshot that is written out. The canvas belongs to a surface disposed on return, so the
    /// callback must not keep it.
    /// </summary>
    static void Save(string path, int w, int h, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }
}
