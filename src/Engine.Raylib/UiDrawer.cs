using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Ui;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using ERect = Farsight.Engine.Ui.Rect;

namespace Farsight.Engine.Raylib;

/// <summary>
/// Draws the UI draw list over the 3D view, in hierarchy order: images (stretched, nine-sliced or filled, tinted),
/// raw images (render textures), texts with the CJK font, each clipped by the masks above it. Points go from a
/// graphic's local space through its canvas to screen points, then to the pixels of the view target.
/// </summary>
internal sealed class UiDrawer
{
    readonly FontCache fonts;
    readonly SceneDrawer scene;
    readonly Dictionary<Sprite, Texture2D> sprites = new(ReferenceEqualityComparer.Instance);
    readonly Logger log;
    readonly Texture2D white;
    readonly Vector2[] fill = new Vector2[7];

    // per graphic: local point -> target pixel is (p.X, p.Y) * A + offset, a 2D affine map
    Vector2 axisX, axisY, origin;
    UiPixels pixels;
    bool scissorOn;
    ERect scissor;

    public UiDrawer(FontCache fonts, SceneDrawer scene, Logger log)
    {
        this.fonts = fonts;
        this.scene = scene;
        this.log = log;
        white = scene.White;
    }

    /// <summary>Draws the world's UI draw list into the current target of the given pixel size.</summary>
    public void Draw(World world, IReadOnlyList<UiGraphic> list, int width, int height)
    {
        if (list.Count == 0) return;
        pixels.Begin(world, width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < list.Count; i++)
        {
            var g = list[i];
            if (!pixels.Of(g, out origin, out axisX, out axisY)) continue;

            if (!g.Clipped) SetScissor(false, default);
            else
            {
                var a = pixels.Canvas(g.ClipRect.Min);
                var b = pixels.Canvas(g.ClipRect.Max);
                SetScissor(true, ERect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)));
            }
            var colour = g.DrawColor;
            if (colour.A <= 0f) continue;
            switch (g)
            {
                case UiImage image: DrawImage(image, RaylibSpace.Color(colour)); break;
                case UiRawImage raw: DrawRaw(raw, RaylibSpace.Color(colour)); break;
                case UiText text: DrawText(text); break;
            }
        }
        SetScissor(false, default);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void SetScissor(bool on, ERect r)
    {
        if (on == scissorOn && (!on || r == scissor)) return;
        if (scissorOn) RL.EndScissorMode();
        scissorOn = on;
        scissor = r;
        if (on) RL.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    Vector2 P(float x, float y) => origin + axisX * x + axisY * y;

    void DrawImage(UiImage image, RColor colour)
    {
        var tex = image.Sprite != null ? SpriteTexture(image.Sprite) : white;
        var r = image.DrawRect;
        if (image.Kind == ImageKind.Sliced && image.Sprite is { HasBorder: true } sp)
        {
            DrawSliced(tex, sp, r, colour);
            return;
        }
        int n = image.GetFillShape(fill);
        if (n < 3) return;
        // NOTE: quads, with the texture set before they begin: raylib's batch forgets the texture when the mode changes
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (int k = 1; k + 1 < n; k += 2)
        {
            // a fan of up to seven points as quads (0, k, k+1, k+2), the last one folded when it runs out
            Vertex(r, fill[0]);
            Vertex(r, fill[k]);
            Vertex(r, fill[k + 1]);
            Vertex(r, fill[Math.Min(k + 2, n - 1)]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // uv in 0..1 of the rectangle with +Y up; textures run top to bottom
    void Vertex(ERect r, Vector2 uv) => Corner(r.X + uv.X * r.Width, r.Y + uv.Y * r.Height, uv.X, uv.Y);

    void DrawSliced(Texture2D tex, Sprite sprite, ERect r, RColor colour)
    {
        // borders: left, bottom, right, top in sprite pixels, drawn at one local unit per pixel, shrunk to fit
        var b = sprite.Border;
        float sx = Math.Min(1f, r.Width / Math.Max(1e-3f, b.X + b.Z));
        float sy = Math.Min(1f, r.Height / Math.Max(1e-3f, b.Y + b.W));
        Span<float> xs = [r.X, r.X + b.X * sx, r.XMax - b.Z * sx, r.XMax];
        Span<float> ys = [r.Y, r.Y + b.Y * sy, r.YMax - b.W * sy, r.YMax];
        Span<float> us = [0f, b.X / sprite.Width, 1f - b.Z / sprite.Width, 1f];
        Span<float> vs = [0f, b.Y / sprite.Height, 1f - b.W / sprite.Height, 1f];
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (int yi = 0; yi < 3; yi++)
            for (int xi = 0; xi < 3; xi++)
            {
                if (xs[xi + 1] - xs[xi] <= 0f || ys[yi + 1] - ys[yi] <= 0f) continue;
                Corner(xs[xi], ys[yi], us[xi], vs[yi]);
                Corner(xs[xi + 1], ys[yi], us[xi + 1], vs[yi]);
                Corner(xs[xi + 1], ys[yi + 1], us[xi + 1], vs[yi + 1]);
                Corner(xs[xi], ys[yi + 1], us[xi], vs[yi + 1]);
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void Corner(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, 1f - v);
        var p = P(x, y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    void DrawRaw(UiRawImage raw, RColor colour)
    {
        Texture2D tex;
        bool upsideDown = false;
        switch (raw.Texture)
        {
            case Rendering.RenderTexture rt:
                tex = scene.TextureOf(rt);
                upsideDown = true;
                break;
            case Rendering.Texture t:
                tex = scene.TextureOf(t);
                break;
            case Sprite s:
                tex = SpriteTexture(s);
                break;
            default:
                return;
        }
        var r = raw.Rect.LocalRect;
        var uv = raw.UvRect;
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        void V(float fx, float fy)
        {
            float u = uv.X + fx * uv.Width, v = uv.Y + fy * uv.Height;
            Rlgl.TexCoord2f(u, upsideDown ? v : 1f - v);
            var p = P(r.X + fx * r.Width, r.Y + fy * r.Height);
            Rlgl.Vertex2f(p.X, p.Y);
        }
        V(0, 0); V(1, 0); V(1, 1); V(0, 1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void DrawText(UiText text)
    {
        var runs = text.Runs;
        var font = fonts.Font;
        var measurer = text.World.Ui.TextMeasurer;
        // pixels per local unit along the text's x axis; glyphs turn with the node (not skewed by uneven scales)
        float unit = axisX.Length();
        float angle = MathF.Atan2(axisX.Y, axisX.X) * Maths.Rad2Deg;
        bool turned = MathF.Abs(angle) > 0.01f;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var colour = RaylibSpace.Color(text.RunColor(run));
            if (colour.A == 0) continue;
            float size = run.FontSize * unit;
            // a line is taller than the glyphs: centre them in it
            var start = P(run.Position.X, run.Position.Y - (run.LineHeight - run.FontSize) * 0.5f);
            if (turned)
            {
                Rlgl.PushMatrix();
                Rlgl.Translatef(start.X, start.Y, 0f);
                Rlgl.Rotatef(angle, 0f, 0f, 1f);
            }
            var origin0 = turned ? Vector2.Zero : start;
            float x = 0f;
            var cps = fonts.Codepoints(run.Chars.Span);
            Rlgl.CheckRenderBatchLimit(cps.Length * (run.Bold ? 8 : 4));
            Rlgl.SetTexture(font.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
            for (int k = 0; k < cps.Length; k++)
            {
                int cp = cps[k];
                if (cp != ' ')
                {
                    var p = origin0 + new Vector2(x, 0f);
                    int index = fonts.GlyphIndex(cp);
                    Glyph(font, index, p, size);
                    if (run.Bold) Glyph(font, index, p + new Vector2(MathF.Max(1f, size * 0.03f), 0f), size);
                }
                x += measurer.Advance(cp <= char.MaxValue ? (char)cp : '\u4E00', run.FontSize) * unit;
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            if (turned) Rlgl.PopMatrix();
        }
    }

    // one glyph quad, its padding included, as raylib places it (top-left origin, +Y down)
    static unsafe void Glyph(Font font, int index, Vector2 p, float size)
    {
        float s = size / font.BaseSize, pad = font.GlyphPadding;
        var rec = font.Recs[index];
        var g = font.Glyphs[index];
        float x = p.X + (g.OffsetX - pad) * s, y = p.Y + (g.OffsetY - pad) * s;
        float w = (rec.Width + 2f * pad) * s, h = (rec.Height + 2f * pad) * s;
        float tw = font.Texture.Width, th = font.Texture.Height;
        float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th;
        float u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x, y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x, y + h);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x + w, y + h);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x + w, y);
    }

    /// <summary>Whether the sprite's texture is on the GPU already.</summary>
    public bool HasTexture(Sprite sprite) => sprites.ContainsKey(sprite);

    readonly SpriteDecoder decoder = new();
    // what an upload costs, to keep a frame's uploads within their allowance: software GL takes some 3 ms a
    // megapixel
    double uploadMsPerPixel = 4e-6;

    /// <summary>Told of each picture decoded ahead, with its opaque cells.</summary>
    public Action<Sprite, bool[]>? Decoded;

    /// <summary>
    /// Gets the sprite's texture ready ahead of its first drawing: starts decoding its file on a worker, and on a
    /// later call sends the decoded picture to the GPU, if its upload should take at most
    /// <paramref name="allowanceMs"/>. True once the texture is there; false while the decoding runs (or waits its
    /// turn), or while the picture is too large for the allowance.
    /// </summary>
    public bool Prepare(Sprite sprite, double allowanceMs = double.PositiveInfinity)
    {
        if (sprites.ContainsKey(sprite)) return true;
        if (sprite.Path.Length == 0)
        {
            SpriteTexture(sprite);
            return true;
        }
        long maxPixels = double.IsPositiveInfinity(allowanceMs) ? long.MaxValue : (long)(Math.Max(0, allowanceMs) / uploadMsPerPixel);
        if (decoder.TryTake(sprite, maxPixels, out var decoded))
        {
            Upload(sprite, decoded);
            return true;
        }
        decoder.Start(sprite);
        return false;
    }

    Texture2D SpriteTexture(Sprite sprite)
    {
        if (sprites.TryGetValue(sprite, out var t)) return t;
        if (sprite.Path.Length == 0) t = white;
        // drawn before its turn came: its decoding is waited for, or done here
        else if (decoder.TakeNow(sprite, out var decoded)) return Upload(sprite, decoded);
        else t = Checked(sprite, RL.LoadTexture(sprite.Path));
        sprites[sprite] = t;
        return t;
    }

    Texture2D Upload(Sprite sprite, SpriteDecoder.Decoded decoded)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var t = decoded.Image.Width > 0 ? RL.LoadTextureFromImage(decoded.Image) : default;
        long pixels = (long)decoded.Image.Width * decoded.Image.Height;
        // large pictures tell the rate (small ones are mostly the call's own cost); it rises at once with a slow
        // upload and falls back slowly
        if (pixels >= 256 * 256)
            uploadMsPerPixel = Math.Max(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds / pixels, uploadMsPerPixel * 0.75);
        if (decoded.Image.Width > 0) RL.UnloadImage(decoded.Image);
        Decoded?.Invoke(sprite, decoded.OpaqueCells);
        return sprites[sprite] = Checked(sprite, t);
    }

    Texture2D Checked(Sprite sprite, Texture2D t)
    {
        if (t.Id == 0)
        {
            log.Error($"sprite '{sprite.Name}' ({sprite.Path}) does not load; drawn plain");
            return white;
        }
        RL.SetTextureFilter(t, TextureFilter.Bilinear);
        return t;
    }

    public void Dispose()
    {
        decoder.Dispose();
        foreach (var t in sprites.Values) if (t.Id != white.Id) RL.UnloadTexture(t);
        sprites.Clear();
    }
}
