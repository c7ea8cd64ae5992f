/*
 * Checks small interface parts on their own: the safe-area shift, the turn area, button states,
 * and the authoring labels with the empty marker. The pointer handlers are called directly with a
 * null event, so no frames or real input are needed.
 */
using Farsight.Engine.Animation;

namespace Farsight.Game.Tests.app;

public class WidgetTests
{
    /// <summary>
    /// The band is the screen height less the safe height, scaled by element width over screen
    /// width. In the last row 1200 - 1150 = 50 pixels, times 1080 / 540, gives 100.
    /// </summary>
    [Theory]
    // no unsafe band: the element stays, without the extra shift
    [InlineData(1080, 1080, 2400, 2400, 0)]
    // a 100-pixel band on a 1080-pixel-wide screen, for an element as wide as the canvas
    [InlineData(1080, 1080, 2400, 2300, 100)]
    [InlineData(1080, 540, 1200, 1150, 100)]
    public void The_safe_area_shift_converts_the_unsafe_band_to_canvas_units(float width, int screenW, int screenH, float safeH, float top)
        => Assert.Equal(top, AdapterSafeArea.Shift(width, screenW, screenH, safeH), 3);

    /// <summary>
    /// The node's name alone decides whether a press is held; leaving the area ends it in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData("RotateBtn", true)]
    [InlineData("Preview", false)]
    public void Only_the_rotate_area_holds_the_turn(string name, bool held)
    {
        var w = QuietWorld.Make();
        w.MakeCurrent();
        var rotate = w.CreateNode(name).AddComponent<UIRotate>();
        rotate.OnPointerDown(null!);
        Assert.Equal(held, rotate.onPointerDownBool);
        rotate.OnPointerExit(null!);
        Assert.False(rotate.onPointerDownBool);
    }

    [Fact]
    public void A_disabled_button_plays_no_state_clip()
    {
        var w = QuietWorld.Make();
        w.MakeCurrent();
        var node = w.CreateNode("Btn");
        var button = node.AddComponent<Farsight.Engine.Ui.UiButton>();
        var look = node.AddComponent<UIBtnClick>();
        button.Interactable = false;
        // Starts from a state the handler would otherwise change, so an unchanged value shows that
        // it returned early.
        look.btnState = UIBtnClick.BtnState.Highlighted;
        look.OnPointerDown(null!);
        Assert.Equal(UIBtnClick.BtnState.Highlighted, look.btnState);
        button.Interactable = true;
        look.OnPointerUp(null!);
        // Once the button is interactable, releasing it leaves the look in the state called
        // Disabled.
        Assert.Equal(UIBtnClick.BtnState.Disabled, look.btnState);
    }

    [Fact]
    public void The_authoring_labels_keep_what_they_are_given_and_the_empty_marker_does_nothing()
    {
        var label = new EnumLabelAttribute("coins", 2, 1);
        Assert.Equal("coins", label.label);
        Assert.Equal(new[] { 2, 1 }, label.order);
        Assert.Empty(new EnumLabelAttribute("gems").order);
        Assert.Equal("shown", new Constants.RenameAttribute("shown").v);
        var world = QuietWorld.Make();
        world.CreateNode("Marker").AddComponent<DummyObject>();
        world.Steps(3);
        Assert.Empty(world.Log.Lines);
    }
}
