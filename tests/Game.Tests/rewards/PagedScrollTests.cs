/*
 * Checks that a paged scroll view comes to rest on whole pages and lights the matching dot.
 * Fixture builds a bare canvas by hand, with a scroll view, its ScrollRectHelper and a TeachDlg
 * that holds the dots. Its Drag sets scroll positions directly, without a pointer. The later tests
 * swipe with scripted input in a running game, so they also cover the way from the finger to the
 * helper.
 */
using System.Numerics;
using Farsight.Engine.Ui;

namespace Farsight.Game.Tests.rewards;

public class PagedScrollTests
{
    sealed class Fixture
    {
        public World World = QuietWorld.Make();
        public UiScroll Scroll = null!;
        public ScrollRectHelper Pages = null!;
        public TeachDlg Help = null!;

        public Fixture(int items = 10, int perPage = 2)
        {
            var canvas = World.CreateNode("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>();
            var help = World.CreateNode("TeachDlg", canvas);
            help.AddComponent<UiRect>();
            Help = help.AddComponent<TeachDlg>();
            for (int i = 0; i < 5; i++) Help.showObjList.Add(World.CreateNode("Dot" + i, help));
            var view = World.CreateNode("View", canvas);
            // The view stays inactive while it is put together, so that the helper starts only
            // once its content, page size and dots are set. Activating it earlier would let it
            // count pages from empty fields.
            view.SetActive(false);
            var rect = view.AddComponent<UiRect>();
            rect.SizeDelta = new Vector2(100, 100);
            var content = World.CreateNode("Content", view);
            var contentRect = content.AddComponent<UiRect>();
            contentRect.Pivot = new Vector2(0, 0.5f);
            contentRect.AnchorMin = contentRect.AnchorMax = new Vector2(0, 0.5f);
            // One view width for each page: 10 items at 2 a page give 500, five times the view's
            // 100.
            contentRect.SizeDelta = new Vector2(100 * items / perPage, 100);
            for (int i = 0; i < items; i++) World.CreateNode("Item" + i, content).AddComponent<UiRect>();
            Scroll = view.AddComponent<UiScroll>();
            Scroll.Content = contentRect;
            Scroll.Vertical = false;
            // Without inertia the scroll does not drift on by itself, so only the helper moves it
            // after a drag.
            Scroll.Inertia = false;
            Pages = view.AddComponent<ScrollRectHelper>();
            Pages.listItem = content;
            Pages.pageCount = perPage;
            Pages.teachDlg = Help;
            view.SetActive(true);
            World.Ui.Layout();
        }

        public void Drag(float from, float to)
        {
            // The start position must be set before OnBeginDrag, which remembers it; the helper
            // finds the direction by comparing it with the position at OnEndDrag.
            Scroll.HorizontalNormalizedPosition = from;
            Pages.OnBeginDrag(null!);
            Scroll.HorizontalNormalizedPosition = to;
            Pages.OnEndDrag(null!);
        }
    }

    [Fact]
    public void Ten_items_two_a_page_make_five_evenly_spaced_pages_and_a_bias_of_a_fifth_of_the_sensitivity()
    {
        var f = new Fixture();
        // Scroll positions run from 0 to 1, so five pages lie 1 / (5 - 1) = 0.25 apart.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, f.Pages.listPageValue);
        // This is the value after setup, and also the push that a drag receives.
        Assert.Equal(0.16f, f.Pages.sensitivity, 4);
        Assert.Equal(0, f.Pages.nowindex);
        Assert.True(f.Help.showObjList[0].ActiveSelf);
        Assert.False(f.Help.showObjList[1].ActiveSelf);
    }

    /// <summary>
    /// The push of 0.16 is added or taken away before the nearest page is chosen. From 0.5 to 0.55
    /// gives 0.71, nearest to 0.75, page 3. From 0.5 to 0.45 gives 0.29, page 1. At the ends the
    /// sum may leave the range, as 0.99 + 0.16 = 1.15 does, and the last page is still the nearest.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.55f, 3)]
    [InlineData(0.5f, 0.45f, 1)]
    [InlineData(0.5f, 0.5f, 1)]     // no movement leans to the lower page
    [InlineData(0.9f, 0.99f, 4)]
    [InlineData(0.1f, 0.02f, 0)]
    public void A_drag_snaps_to_the_nearest_page_pushed_one_bias_in_its_direction(float from, float to, int page)
    {
        var f = new Fixture();
        f.Drag(from, to);
        Assert.Equal(page, f.Pages.nowindex);
        // The target is set at release, while the scroll itself glides there over the following
        // frames; hence the 240 steps before its position is compared.
        Assert.Equal(f.Pages.listPageValue[page], f.Pages.m_targetPos);
        for (int i = 0; i < 5; i++) Assert.Equal(i == page, f.Help.showObjList[i].ActiveSelf);
        f.World.Steps(240);
        Assert.Equal(f.Pages.listPageValue[page], f.Scroll.HorizontalNormalizedPosition, 2);
    }

    /// <summary>
    /// The cases sit on both sides of a page's edge: 15 and 16, 55 and 56. After 130, on page 9,
    /// the map goes back to page 0 and not on to a page 10.
    /// </summary>
    [Theory]
    [InlineData(15, 0)]
    [InlineData(16, 1)]
    [InlineData(55, 3)]
    [InlineData(56, 4)]
    [InlineData(130, 9)]
    [InlineData(131, 0)]
    public void The_level_map_opens_on_the_page_of_the_next_story_level(int levelId, int page)
        => Assert.Equal(page, ScrollRectHelper.FirstPage(levelId));

    [Fact]
    public void A_swipe_on_the_help_pages_turns_one_page_and_moves_the_dot()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        game.Ui!.ShowDlg<TeachDlg>(null);
        game.Step(30);
        var help = game.Ui.dlgs[typeof(TeachDlg)] as TeachDlg;
        var pages = help!.Node.FindDeep("Tab1")!.GetComponentInChildren<ScrollRectHelper>()!;
        Assert.Equal(0, pages.nowindex);
        Assert.True(help.showObjList[0].ActiveSelf);
        game.Host.Press(800, 1000);
        // Eleven moves of at most 40, each in a frame of its own, so that the input is seen as a
        // drag and not as one jump.
        for (int x = 780; x >= 380; x -= 40)
        {
            game.Step(1);
            game.Host.Move(x, 1000);
        }
        game.Step(1);
        game.Host.Release(380, 1000);
        game.Step(90);
        Assert.Equal(1, pages.nowindex);
        Assert.True(help.showObjList[1].ActiveSelf);
        Assert.False(help.showObjList[0].ActiveSelf);
        // The middle of three pages lies at 0.5.
        Assert.Equal(0.5f, pages.sRect!.HorizontalNormalizedPosition, 1);
    }

    /// <summary>
    /// Writes the dots as one character each, so "010" means that only the second is lit.
    /// </summary>
    static string Dots(List<Node> dots) => string.Concat(dots.Select(d => d.ActiveSelf ? '1' : '0'));

    // a finger drag from right to left across the help page in view: one page on
    static void SwipeLeft(GameSession game)
    {
        // Starting from the centre of the view keeps the whole swipe on it. Eight moves of 75
        // cover 600, from 300 right of the centre to 300 left of it, where the finger is lifted.
        var at = Farsight.Engine.Hosting.ScriptedInput.FindUiCentre(game.World, "View")!.Value;
        game.Host.Press(at.X + 300, at.Y);
        game.Step();
        for (int i = 1; i <= 8; i++)
        {
            game.Host.Move(at.X + 300 - 75 * i, at.Y);
            game.Step();
        }
        game.Host.Release(at.X - 300, at.Y);
        game.Step(60);
    }

    [Fact]
    public void Each_help_tab_moves_its_own_dots_with_its_pages()
    {
        using var game = GameSession.StartAt(2, 1);
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        game.Ui!.ShowDlg<TeachDlg>(null);
        game.Step(30);
        var help = (TeachDlg)game.Ui.dlgs[typeof(TeachDlg)];
        SwipeLeft(game);
        // The second list must still be on its first dot here: a swipe on one tab may not move the
        // dots of the other.
        Assert.Equal(("010", "100"), (Dots(help.showObjList), Dots(help.showObjList2)));
        Assert.True(game.Host.Tap("TypeBtn1"));
        game.Step(30);
        SwipeLeft(game);
        Assert.Equal("010", Dots(help.showObjList2));
        SwipeLeft(game);
        Assert.Equal("001", Dots(help.showObjList2));
    }
}
