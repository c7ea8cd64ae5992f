/*
 * Checks how touches travel from the host through hit testing to UI components: which node is hit,
 * which handler gets the event and in what order. UiTestKit builds a world with a canvas and a
 * host; tests place rectangles, step the host after each touch and read the results. Recorder and
 * Probe are listeners that store what they receive. Positions are canvas units given as centres,
 * relative to the parent's centre for nested nodes, so an image at 540 that is 300 wide covers 390
 * to 690.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Ui;

namespace Farsight.Engine.Tests.Ui;

public class UiEventTests
{
    /// <summary>
    /// Writes every event into one list, so a comparison checks order as well as presence. The
    /// begin entry holds the absolute X and the drag entries the change in X; LastHovered keeps the
    /// node reported by the latest drag or end event.
    /// </summary>
    sealed class Recorder : Component, UiEvents.IPointerDown, UiEvents.IPointerUp, UiEvents.IClick, UiEvents.IPointerEnter,
        UiEvents.IPointerExit, UiEvents.IBeginDrag, UiEvents.IDrag, UiEvents.IEndDrag
    {
        public readonly List<string> Log = new();
        public Node? LastHovered;
        public void OnPointerDown(PointerData d) => Log.Add("down");
        public void OnPointerUp(PointerData d) => Log.Add("up");
        public void OnPointerClick(PointerData d) => Log.Add("click");
        public void OnPointerEnter(PointerData d) => Log.Add("enter");
        public void OnPointerExit(PointerData d) => Log.Add("exit");
        public void OnBeginDrag(PointerData d) => Log.Add($"begin@{d.Position.X}");
        public void OnDrag(PointerData d) { Log.Add($"drag{d.Delta.X}"); LastHovered = d.Hovered; }
        public void OnEndDrag(PointerData d) { Log.Add("end"); LastHovered = d.Hovered; }
    }

    /// <summary>
    /// Below covers x 390 to 690 and Above 410 to 710, so 540 hits both and 395 only the lower.
    /// Switching off Interactable does not open the way to the lower button; only BlocksRaycasts =
    /// false on a group does.
    /// </summary>
    [Fact]
    public void A_click_reaches_only_the_topmost_button()
    {
        var kit = new UiTestKit();
        var below = kit.Image("Below", 540, 960, 300, 300).Node.AddComponent<UiButton>();
        var above = kit.Image("Above", 560, 960, 300, 300).Node.AddComponent<UiButton>();
        int belowClicks = 0, aboveClicks = 0;
        below.OnClick.Add(() => belowClicks++);
        above.OnClick.Add(() => aboveClicks++);

        kit.Host.Tap(540, 960);              // both cover it: the later sibling is on top
        kit.Host.Tap(395, 960);              // only the lower one covers it
        Assert.Equal((1, 1), (aboveClicks, belowClicks));

        above.Interactable = false;          // a disabled button still hides what is beneath
        kit.Host.Tap(540, 960);
        Assert.Equal((1, 1), (aboveClicks, belowClicks));

        above.Node.AddComponent<UiGroup>().BlocksRaycasts = false;
        kit.Host.Tap(540, 960);
        Assert.Equal((1, 2), (aboveClicks, belowClicks));
    }

    /// <summary>
    /// Two ways to lose a click. The first release is far off the button. In the second the finger
    /// stays on it (it covers 440 to 640 and the release is at 600), but the list above it in the
    /// tree takes the drag, which cancels the click. The final tap shows that neither leaves the
    /// button stuck.
    /// </summary>
    [Fact]
    public void Releasing_elsewhere_or_dragging_is_no_click()
    {
        var kit = new UiTestKit();
        var list = kit.Rect("List", 540, 960, 800, 800);
        var listEvents = list.Node.AddComponent<Recorder>();   // takes drags, as a scroll view does
        var button = kit.Image("Btn", 0, 0, 200, 200, list.Node).Node.AddComponent<UiButton>();
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        var h = kit.Host;

        h.Press(540, 960); h.Step();
        h.Release(900, 1700); h.Step();
        Assert.Equal(0, clicks);

        h.Press(540, 960); h.Step();
        h.Move(600, 960); h.Step();
        h.Release(600, 960); h.Step();
        Assert.Equal(0, clicks);
        Assert.Contains("end", listEvents.Log);

        h.Tap(540, 960);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The move to 505 is swallowed by the threshold. At 530 begin and the first drag arrive in the
    /// same frame, with a delta of 25 measured from 505, not 30 from the press. On release, up
    /// comes before end, and exit follows because no finger is left on the node.
    /// </summary>
    [Fact]
    public void Drag_events_come_in_order_with_their_deltas()
    {
        var kit = new UiTestKit();
        var target = kit.Image("Item", 540, 960, 400, 400);
        var rec = target.Node.AddComponent<Recorder>();
        var h = kit.Host;
        h.Press(500, 960); h.Step();
        h.Move(505, 960); h.Step();   // under the drag threshold: no drag yet
        h.Move(530, 960); h.Step();
        h.Move(560, 960); h.Step();
        h.Release(560, 960); h.Step();
        Assert.Equal(new[] { "enter", "down", "begin@530", "drag25", "drag30", "up", "end", "exit" }, rec.Log);
        Assert.Equal(target.Node, rec.LastHovered);
    }

    /// <summary>
    /// The icon has no handler, so the click climbs to the panel, where both listeners receive it.
    /// Hovered still names the icon, so a parent can tell which child was touched.
    /// </summary>
    [Fact]
    public void Events_bubble_to_the_nearest_handler_and_name_the_node_under_the_pointer()
    {
        var kit = new UiTestKit();
        var parent = kit.Rect("Panel", 540, 960, 600, 600);
        var rec = parent.Node.AddComponent<Recorder>();
        var child = kit.Image("Icon", 0, 0, 100, 100, parent.Node);
        Node? seen = null;
        var probe = parent.Node.AddComponent<Probe>();
        probe.Seen = n => seen = n;
        kit.Host.Tap(540, 960);
        Assert.Contains("click", rec.Log);
        Assert.Equal(child.Node, seen);
    }

    sealed class Probe : Component, UiEvents.IClick
    {
        public Action<Node?>? Seen;
        public void OnPointerClick(PointerData d) => Seen?.Invoke(d.Hovered);
    }

    /// <summary>
    /// The finger stays down while it moves, so the answer must follow its present position and not
    /// the node where the press began. The label has a rectangle under the finger at y = 300, yet
    /// counts as scene because it is no raycast target.
    /// </summary>
    [Fact]
    public void Over_ui_answers_under_a_hud_button_and_over_the_scene()
    {
        var kit = new UiTestKit();
        kit.Image("CancelBtn", 900, 1700, 160, 160).Node.AddComponent<UiButton>();
        var label = kit.Rect("Label", 540, 300, 400, 80).Node.AddComponent<UiText>(); // texts take no touches by default
        label.Text = "第1关";
        var h = kit.Host;

        h.Press(900, 1700); h.Step();
        Assert.True(kit.World.Ui.IsPointerOverUi(0));
        Assert.Equal("CancelBtn", kit.World.Ui.Raycast(new Vector2(900, 1700))[0].Node.Name);
        h.Move(540, 1000); h.Step();
        Assert.False(kit.World.Ui.IsPointerOverUi(0));
        h.Move(540, 300); h.Step();
        Assert.False(kit.World.Ui.IsPointerOverUi(0));
        Assert.Empty(kit.World.Ui.Raycast(new Vector2(540, 300)));
        h.Release(540, 300); h.Step();
        h.Step();
        Assert.False(kit.World.Ui.IsPointerOverUi(0)); // no finger down
    }

    /// <summary>
    /// Nearest means drawn last: Front is a later sibling of Back, and Mid is a child drawn over
    /// its parent. Once Front is inactive and Mid takes no touches, Back is left on top.
    /// </summary>
    [Fact]
    public void Raycast_lists_nodes_nearest_first_and_skips_switched_off_ones()
    {
        var kit = new UiTestKit();
        var back = kit.Image("Back", 540, 960, 1000, 1000);
        var mid = kit.Image("Mid", 0, 0, 500, 500, back.Node);
        var front = kit.Image("Front", 540, 960, 100, 100);
        var names = new List<string>();
        foreach (var hit in kit.World.Ui.Raycast(new Vector2(540, 960))) names.Add(hit.Node.Name);
        Assert.Equal(new[] { "Front", "Mid", "Back" }, names);

        front.Node.SetActive(false);
        mid.RaycastTarget = false;
        Assert.Equal("Back", kit.World.Ui.TopNodeAt(new Vector2(540, 960))!.Name);
    }

    /// <summary>
    /// The long image covers x 340 to 1340 but the view only 440 to 640, so 600 hits and 900,
    /// though on the image, does not.
    /// </summary>
    [Fact]
    public void A_mask_stops_touches_outside_its_rectangle()
    {
        var kit = new UiTestKit();
        var view = kit.Rect("View", 540, 960, 200, 200);
        view.Node.AddComponent<UiMask>();
        kit.Image("Long", 300, 0, 1000, 100, view.Node);
        Assert.NotNull(kit.World.Ui.TopNodeAt(new Vector2(600, 960)));
        Assert.Null(kit.World.Ui.TopNodeAt(new Vector2(900, 960)));
    }

    /// <summary>
    /// Rotated by 90 degrees, the bar covers x 520 to 560 and y 760 to 1160, so 680 misses although
    /// the unrotated bar would have covered it. A scale of zero cannot be inverted to map the point
    /// back, and must yield no hit even at the centre.
    /// </summary>
    [Fact]
    public void Hit_tests_follow_rotation_and_scale()
    {
        var kit = new UiTestKit();
        var bar = kit.Image("Bar", 540, 960, 400, 40);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);   // now tall and thin
        Assert.NotNull(kit.World.Ui.TopNodeAt(new Vector2(540, 1100)));
        Assert.Null(kit.World.Ui.TopNodeAt(new Vector2(680, 960)));
        bar.Transform.LocalScale = Vector3.Zero;                   // an icon grown from nothing
        Assert.Null(kit.World.Ui.TopNodeAt(new Vector2(540, 960)));
    }

    /// <summary>
    /// The track runs from x = 140 to 940, so 340 gives 200/800 = 0.25 and 740 gives 600/800 =
    /// 0.75. The press alone already sets the value, and the fill shows it through its right
    /// anchor.
    /// </summary>
    [Fact]
    public void A_toggle_flips_on_click_and_a_slider_follows_the_finger()
    {
        var kit = new UiTestKit();
        var toggleImg = kit.Image("Toggle", 200, 200, 100, 100);
        var check = kit.Image("Check", 0, 0, 50, 50, toggleImg.Node);
        var toggle = toggleImg.Node.AddComponent<UiToggle>();
        toggle.Graphic = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.Add(seen.Add);
        kit.Host.Tap(200, 200);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        kit.Host.Tap(200, 200);
        Assert.Equal(new[] { true, false }, seen);
        Assert.False(check.Enabled);

        var track = kit.Image("Volume", 540, 960, 800, 60);
        var slider = track.Node.AddComponent<UiSlider>();
        var fill = kit.Rect("Fill", 0, 0, 0, 0, track.Node);
        slider.FillRect = fill;
        kit.Host.Press(340, 960); kit.Host.Step();
        Assert.Equal(0.25f, slider.Value, 3);
        kit.Host.Move(740, 960); kit.Host.Step();
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(0.75f, fill.AnchorMax.X, 3);
        kit.Host.Release(); kit.Host.Step();

        // The value 5 is set while the range is still the default one; it must not be cut down for
        // good, or the normalized value would not be 5/10 = 0.5 once the maximum is raised.
        var level = kit.World.CreateNode("Level").AddComponent<UiSlider>();
        level.Value = 5f;                          // content may give the value before the range
        level.MaxValue = 10f;
        Assert.Equal(0.5f, level.NormalizedValue);
    }

    /// <summary>
    /// Three nodes share the name OkBtn. The script must pass over the inactive one and, of the two
    /// active ones, choose the later sibling, which is drawn on top.
    /// </summary>
    [Fact]
    public void Scripted_taps_and_drags_find_their_nodes_by_name()
    {
        var kit = new UiTestKit();
        var hidden = kit.Image("OkBtn", 200, 300, 100, 100).Node.AddComponent<UiButton>();
        var shown = kit.Image("OkBtn", 700, 1500, 100, 100).Node.AddComponent<UiButton>();
        var covered = kit.Image("OkBtn", 300, 300, 100, 100).Node.AddComponent<UiButton>();
        covered.Node.SetActive(false);             // inactive: never the one tapped
        var from = kit.Image("From", 100, 100, 80, 80).Node.AddComponent<Recorder>();
        kit.Image("To", 900, 100, 80, 80);
        int hiddenClicks = 0, shownClicks = 0, coveredClicks = 0;
        hidden.OnClick.Add(() => hiddenClicks++);
        shown.OnClick.Add(() => shownClicks++);
        covered.OnClick.Add(() => coveredClicks++);

        kit.Host.Play(Farsight.Engine.Hosting.ScriptedInput.Parse("1 tap OkBtn\n5 drag From To\n"));
        kit.Host.Step(20);
        Assert.Equal((0, 1, 0), (hiddenClicks, shownClicks, coveredClicks));   // the topmost active one, once
        // The entry also carries the X where the drag began, which is not under test, so only its
        // first five letters are compared. Without any begin entry the result is null and the
        // check fails.
        Assert.Equal("begin", from.Log.Find(l => l.StartsWith("begin"))?[..5]);
        Assert.Equal(new Vector2(900, 100), kit.World.Input.PointerPosition); // released on the second node
        Assert.False(kit.World.Input.PointerHeld);

        kit.Host.Play(Farsight.Engine.Hosting.ScriptedInput.Parse("\n\n30 tap Nowhere", "s.txt"));
        var e = Assert.Throws<Farsight.Engine.Hosting.InputScriptException>(() => kit.Host.Step(20));
        Assert.Equal("s.txt: line 3: no visible UI node 'Nowhere' at frame 30", e.Message);
    }
}
