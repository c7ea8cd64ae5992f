/*
 * Arrange works in two passes over the node's children: the first counts those that are active and
 * have a UiRect, the second places them. Between the passes, the count, constraint and inner size
 * give columns and rows, and from these come the grid's extent and its aligned start. Nothing is
 * kept between calls, so each call works from the current children and settings.
 */
using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>
/// Places the active child rectangles of its node in a grid of equal cells, in child order, row by row (or column
/// by column), from a start corner, inside padding; the whole grid is aligned in the rectangle by
/// <see cref="ChildAlignment"/>. Children get top-left anchors, the cell size and their place each layout.
/// </summary>
public sealed class UiGridLayout : Component
{
    /// <summary>Padding inside the rectangle: left, right, top, bottom.</summary>
    [Authored] public Vector4 Padding { get; set; }
    [Authored] public Vector2 CellSize { get; set; } = new(100f, 100f);
    [Authored] public Vector2 Spacing { get; set; }
    [Authored] public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;
    /// <summary>Fill along rows (true) or along columns (false).</summary>
    [Authored] public bool Horizontal { get; set; } = true;
    [Authored] public TextAlign ChildAlignment { get; set; } = TextAlign.UpperLeft;
    [Authored] public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;
    /// <summary>
    /// Read only under the two fixed constraints; values below 1 count as 1.
    /// </summary>
    [Authored] public int ConstraintCount { get; set; } = 2;

    internal void Arrange()
    {
        var rect = Node.GetComponent<UiRect>();
        if (rect == null) return;
        var kids = Node.Children;
        int count = 0;
        // This filter must match the one in the placing loop, or the indexes there would not fit
        // the grid sized from this count.
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].ActiveSelf && kids[i].GetComponent<UiRect>() != null) count++;
        if (count == 0) return;

        var size = rect.Size;
        float innerW = size.X - Padding.X - Padding.Y, innerH = size.Y - Padding.Z - Padding.W;
        var cell = CellSize;
        var sp = Spacing;
        int cols, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = Math.Max(1, ConstraintCount);
                // Division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
                rows = (count + cols - 1) / cols;
                break;
            case GridConstraint.FixedRowCount:
                rows = Math.Max(1, ConstraintCount);
                cols = (count + rows - 1) / rows;
                break;
            default:
                if (Horizontal)
                {
                    // n cells need only n - 1 gaps, so one spacing is added before dividing: width
                    // 320, cell 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps rounding
                    // from losing a column that fits exactly; a rectangle too narrow still gets
                    // one.
                    cols = Math.Max(1, (int)MathF.Floor((innerW + sp.X + 0.001f) / (cell.X + sp.X)));
                    rows = (count + cols - 1) / cols;
                }
                else
                {
                    rows = Math.Max(1, (int)MathF.Floor((innerH + sp.Y + 0.001f) / (cell.Y + sp.Y)));
                    cols = (count + rows - 1) / rows;
                }
                break;
        }
        int along = Horizontal ? cols : rows;
        // A part-filled single line is measured by its children, so alignment centres what is
        // there.
        int usedCols = Horizontal ? Math.Min(cols, count) : cols;
        int usedRows = Horizontal ? rows : Math.Min(rows, count);
        float gridW = usedCols * cell.X + (usedCols - 1) * sp.X;
        float gridH = usedRows * cell.Y + (usedRows - 1) * sp.Y;
        // Relies on TextAlign's order: MiddleRight is 5, so column 2 and row 1, which take all the
        // spare width and half the spare height.
        int column = (int)ChildAlignment % 3, row = (int)ChildAlignment / 3;
        float startX = Padding.X + (innerW - gridW) * column * 0.5f;
        float startY = Padding.Z + (innerH - gridH) * row * 0.5f;
        bool fromRight = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;

        int index = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i];
            if (!child.ActiveSelf) continue;
            var cr = child.GetComponent<UiRect>();
            if (cr == null) continue;
            int a = index % along, b = index / along;
            int cx = Horizontal ? a : b, cy = Horizontal ? b : a;
            // Mirrors the place only; child order still decides who comes first.
            if (fromRight) cx = usedCols - 1 - cx;
            if (fromBottom) cy = usedRows - 1 - cy;
            index++;
            float left = startX + cx * (cell.X + sp.X);
            float top = startY + cy * (cell.Y + sp.Y);
            var topLeft = new Vector2(0f, 1f);
            if (cr.AnchorMin != topLeft) cr.AnchorMin = topLeft;
            if (cr.AnchorMax != topLeft) cr.AnchorMax = topLeft;
            if (cr.SizeDelta != cell) cr.SizeDelta = cell;
            var pv = cr.Pivot;
            // Y is negative because +Y is up from the top-left anchor: a centred pivot in a 100 by
            // 100 cell at the corner gives (50, -50).
            var pos = new Vector2(left + pv.X * cell.X, -(top + (1f - pv.Y) * cell.Y));
            // The getter first reads back a local position set elsewhere, so a moved child returns
            // to its cell.
            if (cr.AnchoredPosition != pos) cr.AnchoredPosition = pos;
        }
    }
}
