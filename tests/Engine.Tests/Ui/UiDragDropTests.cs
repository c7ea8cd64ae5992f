/*
 * Plays a full drag and drop through scripted touches: an item is lifted out of its cell, carried
 * on a layer above the grid and put into the cell under the finger. Carried does the work in the
 * drag events, using PointerData.Hovered to learn what lies beneath; the test drives press, move
 * and release, stepping after each so the events are delivered.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Ui;

namespace Farsight.Engine.Tests.Ui;

public class UiDragDropTests
{
    /// <summary>An item that is carried on a drag layer and dropped into the cell under the finger, as on a merge grid.</summary>
    sealed class Carried : Behaviour, UiEvents.IBeginDrag, UiEvents.IDrag, UiEvents.IEndDrag
    {
        public Node? Layer, Home, DroppedOn, Ghost;
        public readonly List<string> Under = new();

        public void OnBeginDrag(PointerData d)
        {
            Home = Node.Parent;
            // Has to precede Instantiate, so that the copy is made with touches already off;
            // otherwise the ghost would hide the start cell from the pointer.
            GetComponent<UiImage>()!.RaycastTarget = false;   // the finger sees what lies below
            Node.SetParent(Layer, true);
            Ghost = World.Instantiate(Node, Home);              // a faded copy marks the start cell
            Ghost.Transform.LocalPosition = Vector3.Zero;
            Ghost.GetComponent<UiImage>()!.Color = new Color(1f, 1f, 1f, 0.3f);
        }

        public void OnDrag(PointerData d)
        {
            Under.Add(d.Hovered?.Name ?? "-");
            if (GetComponent<UiRect>()!.ScreenToWorldOnPlane(d.Position, out var p)) Transform.Position = p;
        }

        public void OnEndDrag(PointerData d)
        {
            DroppedOn = d.Hovered;
            World.Destroy(Ghost);
            // Accepts only an empty node tagged Box; a miss, another kind of node or an occupied
            // cell sends the item back to Home.
            var target = DroppedOn != null && DroppedOn.Tag == "Box" && DroppedOn.ChildCount == 0 ? DroppedOn : Home;
            Node.SetParent(target, false);
            Transform.LocalPosition = Vector3.Zero;
            GetComponent<UiImage>()!.RaycastTarget = true;
        }
    }

    /// <summary>
    /// With the grid centred at 540, cell A lies at x = 240 and cell B at 840, the points pressed
    /// and released below.
    /// </summary>
    [Fact]
    public void A_dragged_item_follows_the_finger_and_drops_into_the_cell_beneath_it()
    {
        var kit = new UiTestKit();
        var grid = kit.Rect("Grid", 540, 960, 1000, 400).Node;
        var cellA = kit.Image("A", -300, 0, 200, 200, grid).Node;
        var cellB = kit.Image("B", 300, 0, 200, 200, grid).Node;
        cellA.Tag = cellB.Tag = "Box";
        var layer = kit.Rect("DragLayer", 540, 960, 1080, 1920).Node;     // drawn over the grid
        var gun = kit.Image("Gun", 0, 0, 150, 150, cellA).Node;
        var carried = gun.AddComponent<Carried>();
        carried.Layer = layer;
        var h = kit.Host;

        h.Press(240, 960); h.Step();
        h.Move(400, 960); h.Step();
        Assert.Same(layer, gun.Parent);
        Assert.Same(cellA, carried.Ghost!.Parent);
        Assert.False(carried.Ghost.GetComponent<UiImage>()!.RaycastTarget, "the copy catches no touches either");
        var centre = gun.GetComponent<UiRect>()!.CanvasRect.Center;
        Assert.Equal((400f, 960f), (MathF.Round(centre.X, 2), MathF.Round(centre.Y, 2)));

        h.Move(840, 960); h.Step();
        h.Release(840, 960); h.Step();
        Assert.Equal("B", carried.Under[^1]);
        Assert.Same(cellB, carried.DroppedOn);
        Assert.Same(cellB, gun.Parent);
        Assert.Equal(0, cellA.ChildCount);
        Assert.Same(gun, kit.World.Ui.TopNodeAt(new Vector2(840, 960)));

        // dropped outside every cell: it goes back home
        h.Press(840, 960); h.Step();
        // The grid spans y 760 to 1160, so 1700 is outside every cell. Home is now cell B, taken
        // when this second drag began.
        h.Move(540, 1700); h.Step();
        h.Release(540, 1700); h.Step();
        Assert.Null(carried.DroppedOn);
        Assert.Same(cellB, gun.Parent);
    }
}
