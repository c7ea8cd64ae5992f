namespace Farsight.Engine.Ui;

/// <summary>
/// The pointer events of the UI, as interfaces a component implements to receive them. Each frame, in this
/// order: enter (the pointer came over a node or its child), down, begin drag (after moving past the drag
/// threshold while held), drag (each frame it moves while dragging), up, click (released over the node that was
/// pressed, without dragging), end drag, exit. An event goes to the nearest node, from the node under the
/// pointer up through its parents, that has a live, enabled component implementing it; every such component on
/// that node receives it. Enter and exit go to each node of the hovered chain that changed. Drag events go to
/// the node that took the drag (the nearest one with <see cref="IDrag"/> under the press).
/// </summary>
public static class UiEvents
{
    public interface IPointerDown { void OnPointerDown(PointerData data); }
    public interface IPointerUp { void OnPointerUp(PointerData data); }
    public interface IClick { void OnPointerClick(PointerData data); }
    public interface IPointerEnter { void OnPointerEnter(PointerData data); }
    public interface IPointerExit { void OnPointerExit(PointerData data); }
    public interface IBeginDrag { void OnBeginDrag(PointerData data); }
    public interface IDrag { void OnDrag(PointerData data); }
    public interface IEndDrag { void OnEndDrag(PointerData data); }
}
