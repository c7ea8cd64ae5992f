/*
 * Paints the result screen's trophies, ribbons, titles and confetti, along with the emotes, star,
 * finger, boost badge and glass crack. DrawAll calls the methods in turn; Trophy, Ribbon and Title
 * run twice with different colours or text, so a shape change reaches both outcomes. Each method
 * passes Paint a name, a size and a callback that layers shapes from back to front. StarPath
 * serves both the trophy and the star icon, and CjkFace finds a typeface for the titles. Random
 * shapes use fixed seeds, so a repeated run draws them the same way.
 */
using SkiaSharp;

namespace Farsight.Tools.UiKit;

/// <summary>
/// The result screen, boost offer, reel and floating-item pictures: trophies, header ribbons and titles by outcome,
/// confetti, the emote bubble and its pictures, the star, the guide finger.
/// </summary>
internal sealed class ResultPainter : SpritePainter
{
    public ResultPainter(string folder) : base(folder) { }

    public void DrawAll()
    {
        Trophy("result_trophy_win", Palette.Gold, Palette.GoldDark, true);
        Trophy("result_trophy_lose", Palette.Gray, Palette.GrayDark, false);
        Ribbon("result_head_win", Palette.Orange, Palette.OrangeDark);
        Ribbon("result_head_lose", Palette.PanelEdge, Palette.Panel);
        Title("result_title_win", "任务成功", Palette.Gold, Palette.OrangeDark);
        Title("result_title_lose", "任务失败", Palette.White, Palette.RedDark);
        Confetti();
        Bubble();
        Emotes();
        Star();
        Finger();
        Bolt();
        Crack();
    }

    /// <summary>
    /// The shine flag does two things: it adds the glow behind the cup and raises the star's alpha
    /// from 120 to 230.
    /// </summary>
    void Trophy(string name, SKColor body, SKColor shade, bool shine)
    {
        Paint(name, 256, 256, c =>
        {
            if (shine)
            {
                // The gradient's radius equals that of the circle drawn with it, so the glow
                // reaches zero alpha at the rim and shows no hard edge.
                using var rays = SKShader.CreateRadialGradient(new SKPoint(128, 110), 128,
                    new[] { Palette.Gold.WithAlpha(170), Palette.Gold.WithAlpha(0) }, new[] { 0f, 1f }, SKShaderTileMode.Clamp);
                using var glow = new SKPaint { Shader = rays, IsAntialias = true };
                c.DrawCircle(128, 110, 128, glow);
            }
            using var dark = Fill(shade);
            using var main = Fill(body);
            // handles
            using var handle = Stroke(shade, 14);
            // Angles run clockwise from the right, so 90 plus a sweep of 180 is the left half of
            // an oval, and 270 plus 180 the right half. The handles come before the cup, which
            // covers them where they meet.
            c.DrawArc(new SKRect(44, 52, 104, 124), 90, 180, false, handle);
            c.DrawArc(new SKRect(152, 52, 212, 124), 270, 180, false, handle);
            // cup
            using var cup = new SKPath();
            cup.MoveTo(72, 40);
            cup.LineTo(184, 40);
            cup.CubicTo(184, 120, 160, 150, 128, 156);
            cup.CubicTo(96, 150, 72, 120, 72, 40);
            cup.Close();
            c.DrawPath(cup, main);
            using var side = new SKPath();
            side.MoveTo(150, 40);
            side.LineTo(184, 40);
            // Repeats the cup's own right-hand curve so the shading follows its edge exactly. If
            // the cup's curve changes, this one must change with it.
            side.CubicTo(184, 120, 160, 150, 128, 156);
            side.CubicTo(150, 140, 156, 100, 150, 40);
            side.Close();
            c.DrawPath(side, dark);
            // The stem runs from 154 to 190, overlapping the cup's foot at 156 and the base's top
            // at 188, so no gap opens between them.
            c.DrawRect(new SKRect(118, 154, 138, 190), dark);
            c.DrawRoundRect(new SKRect(84, 188, 172, 214), 6, 6, main);
            c.DrawRoundRect(new SKRect(72, 212, 184, 234), 6, 6, dark);
            using var star = Fill(Palette.White.WithAlpha((byte)(shine ? 230 : 120)));
            c.DrawPath(StarPath(118, 92, 22, 10), star);
            using var gleam = Fill(Palette.White.WithAlpha(120));
            c.DrawRoundRect(new SKRect(84, 48, 94, 110), 5, 5, gleam);
        });
    }

    void Ribbon(string name, SKColor body, SKColor shade)
    {
        Paint(name, 800, 180, c =>
        {
            using var dark = Fill(shade);
            using var tails = new SKPath();
            // Each tail is its own closed outline within one path, with a notch at its outer end.
            // The next line mirrors it about x = 400 (120 with 680, 40 with 760).
            tails.MoveTo(0, 60); tails.LineTo(120, 60); tails.LineTo(120, 170); tails.LineTo(0, 170); tails.LineTo(40, 115); tails.Close();
            tails.MoveTo(800, 60); tails.LineTo(680, 60); tails.LineTo(680, 170); tails.LineTo(800, 170); tails.LineTo(760, 115); tails.Close();
            c.DrawPath(tails, dark);
            using var main = Fill(body);
            // Covers the inner 50 pixels of each tail, from 70 to 120. The tails reach y = 170
            // against 150 here, so they appear to hang behind.
            c.DrawRoundRect(new SKRect(70, 20, 730, 150), 18, 18, main);
            using var rim = Stroke(Palette.White.WithAlpha(140), 5);
            c.DrawRoundRect(new SKRect(84, 32, 716, 138), 12, 12, rim);
        });
    }

    void Title(string name, string text, SKColor colour, SKColor outline)
    {
        Paint(name, 560, 140, c =>
        {
            using var face = CjkFace();
            using var font = new SKFont(face, 104);
            // Half of the 12 pixel stroke lies outside the glyph, and the fill drawn later hides
            // the inner half, leaving a 6 pixel outline. Round joins keep sharp stroke corners
            // from growing spikes.
            using var edge = new SKPaint { Color = outline, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, StrokeJoin = SKStrokeJoin.Round };
            using var fill = new SKPaint { Color = colour, IsAntialias = true };
            var width = font.MeasureText(text);
            // Centres by measured width: four full-width characters at size 104 take 416 pixels,
            // so x is 72. Both passes must use the same x and baseline, or the outline would slip
            // from the fill.
            var x = (560 - width) / 2f;
            c.DrawText(text, x, 108, SKTextAlign.Left, font, edge);
            c.DrawText(text, x, 108, SKTextAlign.Left, font, fill);
        });
    }

    void Confetti()
    {
        var colours = new[] { Palette.Gold, Palette.Red, Palette.Cyan, Palette.Green, Palette.Orange, Palette.White };
        Paint("result_confetti", 512, 512, c =>
        {
            // The fixed seed repeats the same layout. Each piece takes x, y and then an angle from
            // the sequence, so an added or reordered call changes the pieces that follow.
            var rng = new Random(7);
            for (int i = 0; i < 90; i++)
            {
                using var p = Fill(colours[i % colours.Length].WithAlpha(230));
                float x = rng.Next(0, 512), y = rng.Next(0, 512);
                c.Save();
                // Turns the piece about its own centre. Without the Save and Restore around it,
                // the turns would add up and carry later pieces away from their positions.
                c.RotateDegrees(rng.Next(0, 180), x, y);
                // Every third piece is a circle, 30 of the 90. Six colours repeat in step with
                // that, so circles come out just in the colours at index 0 and 3, gold and green.
                if (i % 3 == 0) c.DrawCircle(x, y, 5, p);
                else c.DrawRect(new SKRect(x - 9, y - 4, x + 9, y + 4), p);
                c.Restore();
            }
        });
    }

    // the speech bubble behind an emote: paper with a tail toward the person below
    void Bubble()
    {
        Paint("ui_bubble", 128, 128, c =>
        {
            using var edge = Fill(Palette.PaperEdge);
            using var body = Fill(Palette.Paper);
            using var tail = new SKPath();
            tail.MoveTo(40, 92); tail.LineTo(30, 124); tail.LineTo(70, 96); tail.Close();
            c.DrawPath(tail, edge);
            c.DrawRoundRect(new SKRect(6, 8, 122, 100), 30, 30, edge);
            // The paper goes on last, hiding the tail's root down to y = 96. It leaves a border of
            // 4 pixels at the sides and bottom and 2 at the top.
            c.DrawRoundRect(new SKRect(10, 10, 118, 96), 27, 27, body);
        });
    }

    // the emote pictures by emote id: 0 question, 1 exclamation, 2 sweat, 3 anger
    void Emotes()
    {
        Paint("emote_0", 64, 64, c =>
        {
            using var ink = Stroke(Palette.Ink, 8);
            ink.StrokeCap = SKStrokeCap.Round;
            // Starts at the left and sweeps 230 degrees clockwise over the top, ending at the
            // lower right. That leaves the hook open toward the short stem below.
            c.DrawArc(new SKRect(18, 8, 46, 34), 180, 230, false, ink);
            c.DrawLine(32, 34, 32, 42, ink);
            using var dot = Fill(Palette.Ink);
            c.DrawCircle(32, 54, 5, dot);
        });
        Paint("emote_1", 64, 64, c =>
        {
            using var red = Fill(Palette.Red);
            c.DrawRoundRect(new SKRect(25, 6, 39, 42), 6, 6, red);
            c.DrawCircle(32, 54, 7, red);
        });
        Paint("emote_2", 64, 64, c =>
        {
            using var drop = Fill(Palette.Cyan);
            using var path = new SKPath();
            // The drop mirrors about x = 32, so control points change in pairs: 50 with 14, 52
            // with 12, 42 with 22.
            path.MoveTo(32, 6); path.CubicTo(50, 30, 52, 40, 48, 48); path.CubicTo(42, 60, 22, 60, 16, 48); path.CubicTo(12, 40, 14, 30, 32, 6); path.Close();
            c.DrawPath(path, drop);
            using var shine = Fill(Palette.White.WithAlpha(180));
            c.DrawOval(26, 42, 4, 7, shine);
        });
        Paint("emote_3", 64, 64, c =>
        {
            using var red = Stroke(Palette.Red, 7);
            red.StrokeCap = SKStrokeCap.Round;
            // One quarter arc is reused at four corners, turned a further 90 degrees each time so
            // that it bulges toward the middle. The first runs from (24, 16) to (16, 24).
            foreach (var (x, y, a) in new[] { (20f, 20f, 0f), (44f, 20f, 90f), (44f, 44f, 180f), (20f, 44f, 270f) })
            {
                c.Save();
                c.RotateDegrees(a, x, y);
                c.DrawArc(new SKRect(x - 12, y - 12, x + 4, y + 4), 0, 90, false, red);
                c.Restore();
            }
        });
        Paint("emote_dot", 48, 48, c =>
        {
            using var dot = Fill(Palette.Red);
            c.DrawCircle(24, 24, 18, dot);
            using var rim = Stroke(Palette.White, 4);
            c.DrawCircle(24, 24, 18, rim);
        });
    }

    void Star()
    {
        Paint("icon_star", 64, 64, c =>
        {
            using var glow = Fill(Palette.Gold.WithAlpha(90));
            c.DrawCircle(32, 32, 28, glow);
            using var body = Fill(Palette.White);
            // The last argument asks for four tips instead of the default five. They reach 26
            // pixels, just inside the glow's radius of 28.
            c.DrawPath(StarPath(32, 32, 26, 8, 4), body);
        });
    }

    void Finger()
    {
        Paint("ui_finger", 128, 128, c =>
        {
            using var edge = Fill(Palette.Ink);
            using var skin = Fill(SKColor.Parse("#F6D2B0"));
            c.DrawRoundRect(new SKRect(46, 10, 76, 80), 15, 15, edge);
            c.DrawRoundRect(new SKRect(50, 14, 72, 78), 11, 11, skin);
            // The hand's dark shape is drawn after the finger, so it covers the finger's lower end
            // and leaves an ink line across it from y = 56 to 60.
            c.DrawRoundRect(new SKRect(30, 56, 104, 122), 24, 24, edge);
            c.DrawRoundRect(new SKRect(34, 60, 100, 118), 20, 20, skin);
        });
    }

    // the boost offer's badge: a gold lightning bolt on a red disc
    void Bolt()
    {
        Paint("icon_boost", 160, 160, c =>
        {
            using var under = Fill(Palette.RedDark);
            // Sits 8 pixels below the red disc at the same radius, so a dark crescent shows
            // underneath. It ends at y = 158, just inside the canvas.
            c.DrawCircle(80, 86, 72, under);
            using var disc = Fill(Palette.Red);
            c.DrawCircle(80, 78, 72, disc);
            using var bolt = Fill(Palette.Gold);
            using var path = new SKPath();
            path.MoveTo(92, 16); path.LineTo(46, 88); path.LineTo(76, 88); path.LineTo(64, 142); path.LineTo(114, 64); path.LineTo(84, 64); path.Close();
            c.DrawPath(path, bolt);
            using var rim = Stroke(Palette.GoldDark, 4);
            c.DrawPath(path, rim);
        });
    }

    // the countdown notice: a crack in the scope glass
    void Crack()
    {
        Paint("ui_crack", 256, 256, c =>
        {
            var rng = new Random(11);
            using var shade = Stroke(new SKColor(0, 0, 0, 120), 7);
            using var line = Stroke(Palette.White.WithAlpha(230), 3);
            shade.StrokeCap = line.StrokeCap = SKStrokeCap.Round;
            for (int i = 0; i < 9; i++)
            {
                // The nine cracks start 40 degrees apart, and each turns by up to 0.4 radians,
                // about 23 degrees. That is less than the spacing, so their base directions keep
                // their order.
                var a = MathF.PI * 2f * i / 9f + (float)rng.NextDouble() * 0.4f;
                float x = 128, y = 128;
                using var path = new SKPath();
                path.MoveTo(x, y);
                // Lengths run from 40 to 109, short of the 128 pixels to the edge, so a crack ends
                // inside the picture.
                var len = 40 + rng.Next(0, 70);
                for (int k = 1; k <= 3; k++)
                {
                    var jitter = ((float)rng.NextDouble() - 0.5f) * 0.5f;
                    // Each point is measured from the centre and not from the last point, so the
                    // jitter of up to 0.25 radians either way bends the line without building up.
                    // A length of 90 puts points at 30, 60 and 90.
                    x = 128 + MathF.Cos(a + jitter) * len * k / 3f;
                    y = 128 + MathF.Sin(a + jitter) * len * k / 3f;
                    path.LineTo(x, y);
                }
                // Shade, then line, for each crack in turn leaves 2 pixels of shadow on both sides
                // of the white. Near the centre a later crack's shadow can darken earlier lines.
                c.DrawPath(path, shade);
                c.DrawPath(path, line);
            }
            using var ring = Stroke(Palette.White.WithAlpha(160), 2);
            c.DrawCircle(128, 128, 26, ring);
            c.DrawCircle(128, 128, 58, ring);
        });
    }

    /// <summary>
    /// Alternates outer and inner radii over twice as many vertices as tips, 36 degrees apart for
    /// five tips and 45 for four. The first tip points straight up. The caller receives a new path.
    /// </summary>
    static SKPath StarPath(float cx, float cy, float outer, float inner, int points = 5)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = MathF.PI * i / points - MathF.PI / 2f;
            var x = cx + r * MathF.Cos(a);
            var y = cy + r * MathF.Sin(a);
            if (i == 0) path.MoveTo(x, y);
            else path.LineTo(x, y);
        }
        path.Close();
        return path;
    }

    static SKTypeface CjkFace()
    {
        // Tries the bold file before the regular one. In the first that exists it asks for face 2
        // of the collection, then for the file's default face if that gives null. With neither
        // file present, the titles rely on the default typeface.
        foreach (var file in new[] { "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc", "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc" })
            if (File.Exists(file)) return SKTypeface.FromFile(file, 2) ?? SKTypeface.FromFile(file);
        return SKTypeface.Default;
    }
}
