using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Ui;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using ERect = Farsight.Engine.Ui.Rect;

namespace Farsight.Engine.Raylib;

/// <summary>
/// Where the UI hides the 3D view: the opaque parts of its big images (a scope's black bands and the corners of its
/// lens, a dialog's backdrop) as rectangles of target pixels. The view cameras mark them near in the depth buffer
/// before their scene, so software GL shades none of the scene's pixels that the UI paints over anyway.
/// </summary>
internal sealed class UiCover
{
    // an image's sprite is judged in Cells x Cells parts; images smaller than 1/MinShare of the target are left out
    const int Cells = 16;
    const int MinShare = 32;

    readonly Dictionary<Sprite, bool[]> opaqueCells = new(ReferenceEqualityComparer.Instance);
    // room for what the scope's lens and bands cover, so that its first showing mid-level grows nothing
    readonly List<ERect> rects = new(64);
    static readonly bool[] AllOpaque = Enumerable.Repeat(true, Cells * Cells).ToArray();

    /// <summary>The covered rectangles found by the last <see cref="Find"/>, in target pixels from the top left.</summary>
    public IReadOnlyList<ERect> Rects => rects;

    /// <summary>
    /// The part of the target that covered bands across its edges leave open, in whole pixels from the top left
    /// (empty when the UI covers it all): the scene is drawn only there.
    /// </summary>
    public (int X, int Y, int Width, int Height) Open { get; private set; }

    /// <summary>Finds what the draw list's opaque images cover in a target of this size.</summary>
    public void Find(World world, IReadOnlyList<UiGraphic> list, int width, int height)
    {
        rects.Clear();
        Open = (0, 0, width, height);
        float minArea = width * (float)height / MinShare;
        var pixels = new UiPixels();
        pixels.Begin(world, width, height);
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not UiImage { Kind: ImageKind.Simple, Clipped: false } image) continue;
            if (image.DrawColor.A < 1f) continue;
            if (!pixels.Of(image, out var origin, out var axisX, out var axisY)) continue;
            var r = image.DrawRect;
            var a = origin + axisX * r.X + axisY * r.Y;
            var b = origin + axisX * r.XMax + axisY * r.YMax;
            // turned images are left out; mirrored ones are fine
            var side = origin + axisX * r.XMax + axisY * r.Y;
            if (MathF.Abs(side.Y - a.Y) > 0.01f || MathF.Abs(side.X - b.X) > 0.01f) continue;
            if (MathF.Abs((b.X - a.X) * (b.Y - a.Y)) < minArea) continue;
            AddCells(OpaqueCells(image.Sprite), a, b);
        }
        FindOpen(width, height);
    }

    // the opaque cells as rectangles: runs along each row, a run joined with the same run of the rows above it
    void AddCells(bool[] cells, Vector2 bottomLeft, Vector2 topRight)
    {
        Span<(int Col, int End, int FirstRow)> open = stackalloc (int, int, int)[Cells];
        Span<(int Col, int End, int FirstRow)> next = stackalloc (int, int, int)[Cells];
        int openCount = 0;
        for (int row = 0; row <= Cells; row++)
        {
            int nextCount = 0;
            for (int col = 0; row < Cells && col < Cells;)
            {
                if (!cells[row * Cells + col]) { col++; continue; }
                int end = col;
                while (end < Cells && cells[row * Cells + end]) end++;
                int first = row;
                for (int k = 0; k < openCount; k++)
                    if (open[k].Col == col && open[k].End == end)
                    {
                        first = open[k].FirstRow;
                        open[k].End = -1;
                    }
                next[nextCount++] = (col, end, first);
                col = end;
            }
            for (int k = 0; k < openCount; k++)
                if (open[k].End >= 0) AddCellRect(open[k].Col, open[k].End, open[k].FirstRow, row, bottomLeft, topRight);
            next[..nextCount].CopyTo(open);
            openCount = nextCount;
        }
    }

    // rows count from the sprite's top, which is the rectangle's top (its far Y in target pixels)
    void AddCellRect(int col, int end, int firstRow, int endRow, Vector2 a, Vector2 b)
    {
        float x0 = Maths.Lerp(a.X, b.X, col / (float)Cells), x1 = Maths.Lerp(a.X, b.X, end / (float)Cells);
        float y0 = Maths.Lerp(b.Y, a.Y, firstRow / (float)Cells), y1 = Maths.Lerp(b.Y, a.Y, endRow / (float)Cells);
        rects.Add(ERect.FromMinMax(new Vector2(MathF.Min(x0, x1), MathF.Min(y0, y1)), new Vector2(MathF.Max(x0, x1), MathF.Max(y0, y1))));
    }

    // trims the open box by the covered rectangles that run across it at one of its edges, until none does
    void FindOpen(int width, int height)
    {
        float x0 = 0f, y0 = 0f, x1 = width, y1 = height;
        bool trimmed = true;
        while (trimmed && x0 < x1 && y0 < y1)
        {
            trimmed = false;
            for (int i = 0; i < rects.Count; i++)
            {
                var r = rects[i];
                bool across = r.X <= x0 && r.XMax >= x1, down = r.Y <= y0 && r.YMax >= y1;
                if (across && r.Y <= y0 && r.YMax > y0) { y0 = r.YMax; trimmed = true; }
                else if (across && r.YMax >= y1 && r.Y < y1) { y1 = r.Y; trimmed = true; }
                else if (down && r.X <= x0 && r.XMax > x0) { x0 = r.XMax; trimmed = true; }
                else if (down && r.XMax >= x1 && r.X < x1) { x1 = r.X; trimmed = true; }
            }
        }
        if (x0 >= x1 || y0 >= y1) { Open = (0, 0, 0, 0); return; }
        // pixels half covered stay open
        int ix = (int)MathF.Floor(x0), iy = (int)MathF.Floor(y0);
        Open = (ix, iy, (int)MathF.Ceiling(x1) - ix, (int)MathF.Ceiling(y1) - iy);
    }

    /// <summary>Marks the covered rectangles near in the depth buffer of the current target (colours untouched).</summary>
    public void MarkDepth()
    {
        if (rects.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // NOTE: z 0 is the near end of depth under the 2D projection
        for (int i = 0; i < rects.Count; i++)
        {
            var r = rects[i];
            Rlgl.Vertex3f(r.X, r.Y, 0f);
            Rlgl.Vertex3f(r.X, r.YMax, 0f);
            Rlgl.Vertex3f(r.XMax, r.YMax, 0f);
            Rlgl.Vertex3f(r.XMax, r.Y, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    // which cells of the sprite are opaque through and through (a texel around each, for the filtering)
    bool[] OpaqueCells(Sprite? sprite)
    {
        if (sprite == null || sprite.Path.Length == 0) return AllOpaque;
        if (!opaqueCells.TryGetValue(sprite, out var cells)) opaqueCells[sprite] = cells = ReadOpaqueCells(sprite.Path);
        return cells;
    }

    /// <summary>Takes the opaque cells of a sprite decoded elsewhere, so that its first drawing does not read it again.</summary>
    public void Know(Sprite sprite, bool[] cells) => opaqueCells.TryAdd(sprite, cells);

    static bool[] ReadOpaqueCells(string path)
    {
        var image = RL.LoadImage(path);
        try { return OpaqueCellsOf(image); }
        finally { if (image.Width > 0) RL.UnloadImage(image); }
    }

    /// <summary>Which cells of a decoded picture are opaque through and through (none of a picture that did not decode).</summary>
    public static unsafe bool[] OpaqueCellsOf(Image image)
    {
        var cells = new bool[Cells * Cells];
        if (image.Width <= 0) return cells;
        int w = image.Width, h = image.Height;
        var colours = RL.LoadImageColors(image);
        try
        {
            for (int cy = 0; cy < Cells; cy++)
                for (int cx = 0; cx < Cells; cx++)
                {
                    int x0 = Math.Max(0, cx * w / Cells - 1), x1 = Math.Min(w, (cx + 1) * w / Cells + 1);
                    int y0 = Math.Max(0, cy * h / Cells - 1), y1 = Math.Min(h, (cy + 1) * h / Cells + 1);
                    bool opaque = x1 > x0 && y1 > y0;
                    for (int y = y0; y < y1 && opaque; y++)
                        for (int x = x0; x < x1; x++)
                            if (colours[y * w + x].A != 255) { opaque = false; break; }
                    cells[cy * Cells + cx] = opaque;
                }
        }
        finally
        {
            RL.UnloadImageColors(colours);
        }
        return cells;
    }
}
