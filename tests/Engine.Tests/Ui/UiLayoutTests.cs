/*
 * Checks where rectangles land on a canvas of 1080 by 1920 points whose Y axis points up. Each
 * test builds nodes through UiTestKit, sets anchors, pivots or layout components, and compares
 * CanvasRect or AnchoredPosition with hand-worked numbers. Several call Layout after changing
 * nodes, while the scroll test steps the headless host so that pointer input and spring-back run
 * over frames. Letterboxing and the safe area are covered too, as they tie screen pixels to canvas
 * points.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Ui;

namespace Farsight.Engine.Tests.Ui;

public class UiLayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, and the space left over is split
    /// into two equal bars. For 1080 by 1080 that is 0.5625, so the canvas is 607.5 pixels wide and
    /// each bar is (1080 - 607.5) / 2 = 236.25.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 0f, 0f)]       // the canvas itself
    [InlineData(540, 960, 0.5f, 0f, 0f)]       // half size, same shape
    [InlineData(1080, 1080, 0.5625f, 236.25f, 0f)] // square window: bars left and right
    [InlineData(540, 1920, 0.5f, 0f, 480f)]    // tall window: bars top and bottom
    public void The_canvas_letterboxes_to_the_screen(int w, int h, float scale, float barX, float barY)
    {
        var kit = new UiTestKit(w, h);
        var c = kit.Canvas;
        Assert.Equal(scale, c.ScaleFactor, 4);
        Assert.Equal(barX, c.Viewport.X, 3);
        Assert.Equal(barY, c.Viewport.Y, 3);
        var centre = new Vector2(w / 2f, h / 2f);
        Assert.Equal(new Vector2(540, 960), c.ScreenToCanvas(centre));
        Assert.Equal(centre, c.CanvasToScreen(new Vector2(540, 960)));
        // The viewport's corner, not the screen's, is canvas zero.
        Assert.Equal(Vector2.Zero, c.ScreenToCanvas(new Vector2(barX, barY)));
    }

    [Fact]
    public void Anchors_pivot_and_size_give_the_rectangle_in_canvas_points()
    {
        var kit = new UiTestKit();
        var panel = kit.World.CreateNode("Panel", kit.Canvas.Node).AddComponent<UiRect>();
        panel.AnchorMin = new Vector2(0, 0);
        panel.AnchorMax = new Vector2(1, 1);
        // With stretched anchors SizeDelta is added to the parent's size: 1080 - 100 = 980 and
        // 1920 - 200 = 1720.
        panel.SizeDelta = new Vector2(-100, -200);          // 50 in from each side, 100 from top and bottom
        var corner = kit.World.CreateNode("Corner", panel.Node).AddComponent<UiRect>();
        corner.AnchorMin = corner.AnchorMax = new Vector2(1, 1);
        corner.Pivot = new Vector2(1, 1);
        corner.SizeDelta = new Vector2(200, 100);
        corner.AnchoredPosition = new Vector2(-10, -20);
        kit.World.Ui.Layout();

        Assert.Equal(new Vector2(980, 1720), panel.Size);
        Assert.Equal(new Rect(50, 100, 980, 1720), panel.CanvasRect);
        // The panel's upper right corner is (1030, 1820). The offset moves the pivot to (1020,
        // 1800), and a pivot of (1, 1) puts the whole 200 by 100 size to its left and below.
        Assert.Equal(new Rect(820, 1700, 200, 100), Round(corner.CanvasRect));

        // the parent stretches: the stretched child follows, the corner keeps its anchored place
        panel.SizeDelta = new Vector2(-300, -200);
        kit.World.Ui.Layout();
        // The panel is now 780 wide and ends at 930, so the corner starts at 930 - 10 - 200 = 720.
        Assert.Equal(new Rect(720, 1700, 200, 100), Round(corner.CanvasRect));
        Assert.Equal(new Vector2(-10, -20), corner.AnchoredPosition);
    }

    [Fact]
    public void A_local_position_set_directly_is_read_back_as_the_anchored_position()
    {
        var kit = new UiTestKit();
        var r = kit.Rect("Safe", 540, 960, 1080, 100);
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1f);
        r.AnchoredPosition = new Vector2(0, -50);
        var lp = r.Transform.LocalPosition;
        r.Transform.LocalPosition = new Vector3(lp.X, lp.Y - 140, 0);   // a safe-area shift
        kit.World.Ui.Layout();
        // The shift must survive Layout instead of being overwritten by the old anchored value:
        // -50 - 140 = -190.
        Assert.Equal(new Vector2(0, -190), r.AnchoredPosition);
        Assert.Equal(1920 - 190, r.CanvasRect.Center.Y, 3);
    }

    [Fact]
    public void Copies_and_content_keep_the_rectangle_and_text_settings()
    {
        var kit = new UiTestKit();
        var r = kit.Rect("Tip", 540, 960, 300, 80);
        r.Pivot = new Vector2(0, 1);
        var t = r.Node.AddComponent<UiText>();
        t.Text = "金币不足";
        t.FontSize = 40;
        t.Color = Color.Red;
        t.Alignment = TextAlign.MiddleCenter;
        var copy = kit.World.Instantiate(r.Node, kit.Canvas.Node).GetComponent<UiText>()!;
        Assert.Equal(("金币不足", 40, Color.Red, TextAlign.MiddleCenter), (copy.Text, copy.FontSize, copy.Color, copy.Alignment));
        var cr = copy.Rect;
        Assert.Equal((r.Pivot, r.SizeDelta, r.AnchoredPosition), (cr.Pivot, cr.SizeDelta, cr.AnchoredPosition));
        // The copy hangs under the same canvas node as the source, so equal settings must give an
        // equal rectangle.
        Assert.Equal(r.CanvasRect, cr.CanvasRect);
    }

    [Fact]
    public void A_grid_places_its_children_row_by_row()
    {
        var kit = new UiTestKit();
        var grid = kit.Rect("Grid", 540, 960, 420, 420);
        var layout = grid.Node.AddComponent<UiGridLayout>();
        layout.CellSize = new Vector2(100, 100);
        layout.Spacing = new Vector2(10, 10);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        var cells = new List<UiRect>();
        for (int i = 0; i < 5; i++) cells.Add(kit.Rect("Cell" + i, 0, 0, 10, 10, grid.Node));
        kit.World.Ui.Layout();
        var gridRect = grid.CanvasRect;
        // Rows run downwards from YMax and the step is cell plus spacing, 110. Cell 4 is column 1
        // of row 1, so it starts at X + 110 and its lower edge is YMax - 110 - 100. The 10 by 10
        // size given to the cells is replaced by CellSize.
        Assert.Equal(new Rect(gridRect.X, gridRect.YMax - 100, 100, 100), Round(cells[0].CanvasRect));
        Assert.Equal(new Rect(gridRect.X + 220, gridRect.YMax - 100, 100, 100), Round(cells[2].CanvasRect));
        Assert.Equal(new Rect(gridRect.X + 110, gridRect.YMax - 210, 100, 100), Round(cells[4].CanvasRect));
    }

    [Fact]
    public void A_scroll_view_drags_its_content_and_reports_a_normalised_position()
    {
        var kit = new UiTestKit();
        var view = kit.Image("View", 540, 960, 400, 200);
        view.Node.AddComponent<UiMask>();
        var scroll = view.Node.AddComponent<UiScroll>();
        scroll.Vertical = false;
        scroll.Inertia = false;
        var content = kit.Rect("Content", 0, 0, 1200, 200, view.Node);
        // Anchor and pivot both sit on the left edge, so an X of 0 means scrolled to the start.
        // Content of 1200 in a view of 400 leaves 800 points of travel, which makes position 1
        // equal to X = -800.
        content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 3);

        scroll.HorizontalNormalizedPosition = 1f;
        Assert.Equal(-800f, content.AnchoredPosition.X, 2);
        scroll.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(-400f, content.AnchoredPosition.X, 2);

        var h = kit.Host;
        // Each pointer event gets its own frame, so the scroll view sees the moves one after the
        // other. X goes from -400 to -500, which is 500 / 800 = 0.625.
        h.Press(600, 960); h.Step();
        h.Move(500, 960); h.Step();
        h.Move(400, 960); h.Step();
        // the drag starts once past the threshold, so the content follows the last 100 pixels
        Assert.Equal(0.5f + 100f / 800f, scroll.HorizontalNormalizedPosition, 3);
        h.Release(400, 960); h.Step();

        // pulled past the end, it springs back inside
        scroll.Content = content;
        content.AnchoredPosition = new Vector2(100, 0);
        h.Step(120);
        // Compared to the nearest whole point, since the spring only has to settle close to 0
        // within 120 frames.
        Assert.Equal(0f, content.AnchoredPosition.X, 0);
    }

    [Fact]
    public void Safe_area_reaches_the_canvas()
    {
        var kit = new UiTestKit(1080, 2400);
        // The fourth inset is cut from the top: 2400 - 300 = 2100. The width fits at scale 1, so
        // pixels and points have the same size here.
        kit.World.Ui.SetSafeAreaInsets(0, 0, 0, 300);
        Assert.Equal(2100, kit.World.Ui.SafeArea.Height);
        var safe = kit.Canvas.SafeArea;
        Assert.Equal(2100 - 240, safe.YMax, 3); // the canvas sits 240 pixels up the 2400-pixel screen
    }

    /// <summary>
    /// Rounds to two decimals so that float error from anchor arithmetic does not break exact Rect
    /// comparison.
    /// </summary>
    static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
