/*
 * Paints the eight pictures shown over the view during a level, from the scope mask to the
 * tutorial arrow. DrawAll calls one method per picture, and each hands the inherited Paint a
 * sprite name, a pixel size and a callback that draws on the canvas. No method uses what another
 * has drawn, so they can be reordered or changed one at a time. Within a callback the order
 * matters, since later shapes cover, or in the scope's case erase, earlier ones.
 */
using SkiaSharp;

namespace Farsight.Tools.UiKit;

/// <summary>The in-level HUD's pictures: scope overlay, cancel cross, bullet, rocket, pause, red warning, headshot badge.</summary>
internal sealed class HudPainter : SpritePainter
{
    public HudPainter(string folder) : base(folder) { }

    public void DrawAll()
    {
        Scope();
        Cancel();
        Bullet();
        Rocket();
        Pause();
        RedEdge();
        Headshot();
        Finger();
    }

    // a pointing arrow in a ring, for the tutorials
    void Finger()
    {
        Paint("hud_finger", 96, 96, c =>
        {
            using var ring = Stroke(Palette.Gold, 6);
            c.DrawCircle(48, 48, 40, ring);
            using var arrow = Fill(Palette.Gold);
            using var path = new SKPath();
            // The tip is at (70, 70) and the shaft runs back to the upper left, so the arrow
            // points down and right. Swapping x and y maps the outline onto itself, which keeps it
            // even about the diagonal.
            path.MoveTo(70, 70);
            path.LineTo(40, 62);
            path.LineTo(50, 54);
            path.LineTo(26, 30);
            path.LineTo(30, 26);
            path.LineTo(54, 50);
            path.LineTo(62, 40);
            path.Close();
            c.DrawPath(path, arrow);
        });
    }

    // dark outside a clear lens, a thin rim, the crosshair with range marks and a fine centre dot, so the aimed-at
    // head stays in view; drawn over the centre square of the view
    void Scope()
    {
        const int s = 512;
        Paint("hud_scope", s, s, c =>
        {
            c.Clear(new SKColor(6, 8, 12, 255));
            // Clear mode erases to transparency instead of painting, so the lens must be cut after
            // the dark fill and before the rim, lines and dots, or it would wipe them out.
            using var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
            c.DrawCircle(s / 2f, s / 2f, 236, clear);
            using var rim = Stroke(new SKColor(20, 24, 32, 255), 14);
            // Centred on radius 240 and 14 wide, the rim spans 233 to 247 and so covers the edge
            // of the hole at 236.
            c.DrawCircle(s / 2f, s / 2f, 240, rim);
            using var glint = Stroke(Palette.PanelEdge.WithAlpha(120), 3);
            c.DrawCircle(s / 2f, s / 2f, 231, glint);
            using var line = Stroke(new SKColor(10, 10, 10, 230), 2);
            // Each arm stops 9 pixels short of the centre, at 247 and 265, leaving an 18 pixel
            // opening around the red dot.
            const float gap = 9;
            c.DrawLine(20, s / 2f, s / 2f - gap, s / 2f, line);
            c.DrawLine(s / 2f + gap, s / 2f, s - 20, s / 2f, line);
            c.DrawLine(s / 2f, 20, s / 2f, s / 2f - gap, line);
            c.DrawLine(s / 2f, s / 2f + gap, s / 2f, s - 20, line);
            // Heavy posts thicken the outer ends of the left, right and lower arms; the upper arm
            // stays thin.
            using var thick = Stroke(new SKColor(10, 10, 10, 240), 9);
            c.DrawLine(20, s / 2f, 110, s / 2f, thick);
            c.DrawLine(s - 110, s / 2f, s - 20, s / 2f, thick);
            c.DrawLine(s / 2f, s - 110, s / 2f, s - 20, thick);
            using var dot = Fill(new SKColor(10, 10, 10, 230));
            for (int i = 1; i <= 4; i++)
            {
                // Marks sit 34, 64, 94 and 124 pixels from the centre, inside the heavy posts,
                // which begin at 146.
                c.DrawCircle(s / 2f - 30 * i - 4, s / 2f, 3.5f, dot);
                c.DrawCircle(s / 2f + 30 * i + 4, s / 2f, 3.5f, dot);
                c.DrawCircle(s / 2f, s / 2f + 30 * i + 4, 3.5f, dot);
            }
            using var centre = Fill(Palette.Red);
            c.DrawCircle(s / 2f, s / 2f, 2.5f, centre);
        });
    }

    void Cancel()
    {
        Paint("hud_cancel", 128, 128, c =>
        {
            using var under = Fill(Palette.RedDark);
            // The dark disc reaches y = 126 and the red one y = 118, so 8 pixels of dark show
            // below as a raised edge.
            c.DrawCircle(64, 68, 58, under);
            using var body = Fill(Palette.Red);
            c.DrawCircle(64, 62, 56, body);
            using var rim = Stroke(Palette.White.WithAlpha(200), 5);
            c.DrawCircle(64, 62, 50, rim);
            using var cross = Stroke(Palette.White, 13);
            cross.StrokeCap = SKStrokeCap.Round;
            // The cross is centred on the red disc at (64, 62), not on the canvas middle, so it
            // has to move with the disc.
            c.DrawLine(42, 40, 86, 84, cross);
            c.DrawLine(86, 40, 42, 84, cross);
        });
    }

    void Bullet()
    {
        Paint("hud_bullet", 32, 80, c =>
        {
            using var tip = Fill(SKColor.Parse("#C8743A"));
            using var tipPath = new SKPath();
            tipPath.MoveTo(16, 2);
            tipPath.CubicTo(27, 12, 27, 22, 26, 30);
            tipPath.LineTo(6, 30);
            tipPath.CubicTo(5, 22, 5, 12, 16, 2);
            tipPath.Close();
            c.DrawPath(tipPath, tip);
            using var casing = Fill(Palette.Gold);
            c.DrawRoundRect(new SKRect(5, 30, 27, 74), 3, 3, casing);
            using var shade = Fill(Palette.GoldDark);
            // Laid over the gold casing, this strip darkens its right 7 pixels. The same paint
            // then draws the base, which overlaps the casing's foot by 2 pixels.
            c.DrawRect(new SKRect(20, 30, 27, 74), shade);
            c.DrawRoundRect(new SKRect(3, 72, 29, 78), 2, 2, shade);
            using var shine = Fill(Palette.White.WithAlpha(110));
            c.DrawRect(new SKRect(8, 33, 11, 70), shine);
        });
    }

    void Rocket()
    {
        Paint("hud_rocket", 64, 64, c =>
        {
            // The rocket is described upright and turned 45 degrees clockwise about the centre, so
            // the nose at (32, 2) ends near (53, 11). The turn must come before the shapes, as it
            // affects just the draws after it.
            c.RotateDegrees(45, 32, 32);
            using var fin = Fill(Palette.RedDark);
            c.DrawRect(new SKRect(18, 44, 46, 54), fin);
            using var body = Fill(SKColor.Parse("#6B8F4E"));
            // Drawn over the fin bar, the body hides its middle and leaves 6 pixels of fin on each
            // side.
            c.DrawRoundRect(new SKRect(24, 14, 40, 54), 5, 5, body);
            using var head = Fill(Palette.Red);
            using var nose = new SKPath();
            nose.MoveTo(32, 2);
            nose.LineTo(40, 16);
            nose.LineTo(24, 16);
            nose.Close();
            c.DrawPath(nose, head);
            using var flame = Fill(Palette.Orange);
            c.DrawOval(32, 59, 5, 5, flame);
        });
    }

    void Pause()
    {
        Paint("hud_pause", 96, 96, c =>
        {
            using var body = Fill(Palette.Shade);
            c.DrawCircle(48, 48, 44, body);
            using var rim = Stroke(Palette.PanelEdge, 4);
            c.DrawCircle(48, 48, 42, rim);
            using var bar = Fill(Palette.White);
            // Two 10 pixel bars with a 10 pixel gap, centred on x = 48.
            c.DrawRoundRect(new SKRect(33, 28, 43, 68), 3, 3, bar);
            c.DrawRoundRect(new SKRect(53, 28, 63, 68), 3, 3, bar);
        });
    }

    // clear in the middle, red toward the edges; stretched over the whole view
    void RedEdge()
    {
        const int s = 256;
        Paint("hud_red", s, s, c =>
        {
            // The radius is about 184 pixels, and the first 55 percent, about 101 pixels, stays
            // clear. The middle of a side, 128 pixels out, gets an alpha near 64 and a corner near
            // 192. The clear stops are red with zero alpha, so the fade changes opacity and not
            // hue.
            using var shader = SKShader.CreateRadialGradient(new SKPoint(s / 2f, s / 2f), s * 0.72f,
                new[] { Palette.Red.WithAlpha(0), Palette.Red.WithAlpha(0), Palette.Red.WithAlpha(200) },
                new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            c.DrawRect(new SKRect(0, 0, s, s), paint);
        });
    }

    void Headshot()
    {
        Paint("hud_headshot", 256, 128, c =>
        {
            using var under = Fill(Palette.RedDark);
            c.DrawRoundRect(new SKRect(8, 20, 248, 122), 26, 26, under);
            using var body = Fill(Palette.Red);
            c.DrawRoundRect(new SKRect(8, 10, 248, 112), 26, 26, body);
            using var rim = Stroke(Palette.Gold, 6);
            c.DrawRoundRect(new SKRect(14, 16, 242, 106), 20, 20, rim);
            using var mark = Stroke(Palette.White, 5);
            // The sight mark is centred at y = 61, the middle of the red plate (10 to 112), and
            // its lines pass the circle by 9 pixels.
            c.DrawCircle(52, 61, 22, mark);
            c.DrawLine(52, 30, 52, 92, mark);
            c.DrawLine(21, 61, 83, 61, mark);
        });
    }
}
