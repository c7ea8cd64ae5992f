/*
 * Checks how a text with colour, size and bold tags becomes positioned runs, and how group alpha
 * and nested canvases affect drawing. The Text helper puts a UiText on a fresh UiTestKit canvas;
 * tests then read Runs, VisibleText or LineCount, and change a setting to see the next read follow
 * it. Expected numbers rest on the default measurer: Latin letters and spaces are half the font
 * size wide, CJK characters a full size, and a line is 1.2 sizes high.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Ui;

namespace Farsight.Engine.Tests.Ui;

public class UiTextTests
{
    static UiText Text(UiTestKit kit, string text, float width = 1000, int size = 40)
    {
        var t = kit.Rect("T", 540, 960, width, 400).Node.AddComponent<UiText>();
        t.FontSize = size;
        t.Text = text;
        return t;
    }

    [Fact]
    public void Colour_spans_are_parsed_including_fully_transparent_ones()
    {
        var kit = new UiTestKit();
        var t = Text(kit, "<color=#FFFFFF00>kong</color>击杀<color=#FF4027>3</color>名目标");
        // The text's own alpha multiplies into a span's: the opaque red span ends at 0.5, while
        // the transparent one stays at 0.
        t.Color = new Color(1, 1, 1, 0.5f);
        Assert.Equal("kong击杀3名目标", t.VisibleText);
        var runs = t.Runs;
        Assert.Equal(new[] { "kong", "击杀", "3", "名目标" }, runs.Select(r => r.Text));
        Assert.Equal(0f, t.RunColor(runs[0]).A);                      // invisible, yet it takes its room
        Assert.Equal(runs[0].Position.X + 80f, runs[1].Position.X, 3); // four half-em letters at size 40
        Assert.Equal(new Color(1, 1, 1, 0.5f), t.RunColor(runs[1]));
        Assert.Equal(Color.FromBytes(0xFF, 0x40, 0x27) with { A = 0.5f }, t.RunColor(runs[2]));
    }

    /// <summary>
    /// An accepted tag splits the text where the style changes, so one size span in the middle
    /// gives three runs. A rejected tag stays in the text as ordinary characters and causes no
    /// split.
    /// </summary>
    [Theory]
    [InlineData("<b>粗</b>体", "粗体", 2)]
    [InlineData("a<size=20>b</size>c", "abc", 3)]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x</color>", 1)] // a bad colour shows as written, and so does its unmatched end
    [InlineData("1 < 2 > 0", "1 < 2 > 0", 1)]
    [InlineData("<unknown>x", "<unknown>x", 1)]
    public void Tags_are_taken_out_and_bad_ones_shown(string text, string visible, int runs)
    {
        var kit = new UiTestKit();
        var t = Text(kit, text);
        Assert.Equal(visible, t.VisibleText);
        Assert.Equal(runs, t.Runs.Count);
    }

    [Fact]
    public void Lines_wrap_between_cjk_characters_and_between_words()
    {
        var kit = new UiTestKit();
        var cjk = Text(kit, "点击长按屏幕进行狙击瞄准", width: 200, size: 40);   // 5 characters per line
        Assert.Equal(3, cjk.LineCount);
        Assert.Equal("点击长按屏", cjk.Runs[0].Text);

        var latin = Text(kit, "aim and release", width: 200, size: 40);     // 10 letters per line
        // "aim and" takes 140 of 200 and the next word would pass the limit, so the line breaks at
        // the space, which belongs to neither run.
        Assert.Equal(new[] { "aim and", "release" }, latin.Runs.Select(r => r.Text));
        Assert.Equal(latin.Runs[0].Position.Y - 48f, latin.Runs[1].Position.Y, 3);

        var mixed = Text(kit, "ok    第一关第二关第三关 abcdefghijklmn\n第四", width: 200, size: 40);
        // The first line fits exactly: 6 × 20 + 2 × 40 = 200. The long word does not fit after the
        // 80 already used, so it moves to a new line, and being 280 wide itself it is cut after
        // ten letters.
        Assert.Equal(new[] { "ok    第一", "关第二关第", "三关", "abcdefghij", "klmn", "第四" }, mixed.Runs.Select(r => r.Text));
        Assert.All(mixed.Runs, r => Assert.True(r.Width <= 200f));
        // Preferred width ignores wrapping but respects the written line break, giving 780.
        Assert.Equal(40f + 80f + 9 * 40f + 20f + 14 * 20f, mixed.PreferredWidth, 3); // the first line as written
    }

    [Fact]
    public void A_text_that_changes_every_frame_lays_out_without_garbage()
    {
        var kit = new UiTestKit();
        var t = Text(kit, "", width: 200, size: 40);
        string[] texts = { "弹匣 <color=#FF4027>3</color>/<b>5</b> aim and release", "击杀 <size=20>12</size>/30\n第四关" };
        int seen = 0;
        void Frame(int f)
        {
            t.Text = texts[f % 2];
            var runs = t.Runs;
            // Reads by index and span, because strings or iterators created here would be counted
            // against the layout.
            for (int i = 0; i < runs.Count; i++) seen += runs[i].Chars.Span.Length;
        }
        // Both texts are laid out twice before measuring, so first-use costs such as growing
        // buffers stay out of the count.
        for (int f = 0; f < 4; f++) Frame(f);
        // The counter belongs to this thread, so tests running in parallel cannot disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The last frame is 49, an odd one, so the second text is the one left for the run check
        // below.
        for (int f = 0; f < 50; f++) Frame(f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // the runs read the shown characters, not the tags
        Assert.Equal(new[] { "击杀 ", "12", "/30", "第四关" }, t.Runs.Select(r => r.Text));
        // A layout that produced no runs would also allocate nothing; this rules that out.
        Assert.True(seen > 0);
    }

    [Fact]
    public void Alignment_places_lines_in_the_rectangle()
    {
        var kit = new UiTestKit();
        var t = Text(kit, "关卡", width: 400, size: 40);
        t.Alignment = TextAlign.MiddleCenter;
        var run = t.Runs[0];
        Assert.Equal(-40f, run.Position.X, 3);     // 80 wide, centred on the pivot
        Assert.Equal(24f, run.Position.Y, 3);      // one 48-high line, centred
        t.Alignment = TextAlign.LowerRight;
        // The right edge is 200 from the pivot. Runs was already read once, so the new alignment
        // must cause a fresh layout.
        Assert.Equal(200f - 80f, t.Runs[0].Position.X, 3);
    }

    [Fact]
    public void The_host_measurer_changes_layout()
    {
        var kit = new UiTestKit();
        var t = Text(kit, "abcd", width: 1000, size: 10);
        Assert.Equal(20f, t.Runs[0].Width, 3);
        // Swapped after a layout was read: the same four letters must go from 4 × 5 to 4 × 10
        // wide.
        kit.World.Ui.TextMeasurer = new Wide();
        Assert.Equal(40f, t.Runs[0].Width, 3);
    }

    sealed class Wide : ITextMeasurer
    {
        public float Advance(char c, float fontSize) => fontSize;
        public float LineHeight(float fontSize) => fontSize;
    }

    [Fact]
    public void Group_alpha_multiplies_into_what_is_drawn()
    {
        var kit = new UiTestKit();
        var panel = kit.Rect("Panel", 540, 960, 500, 500);
        panel.Node.AddComponent<UiGroup>().Alpha = 0.5f;
        var img = kit.Image("Icon", 0, 0, 100, 100, panel.Node);
        img.Color = new Color(1, 0, 0, 0.8f);
        Assert.Equal(0.4f, img.DrawColor.A, 4);
        var list = kit.World.Ui.BuildDrawList();
        // The list is in drawing order, so the last entry is the one on top.
        Assert.Equal(img, list[^1]);

        // a canvas inside another (a falling box carries one) is drawn once, as part of the outer one, in its place
        int count = list.Count;
        var box = kit.Image("Box", 100, 100, 80, 80);
        box.Node.AddComponent<Canvas>();
        Assert.Equal(count + 1, kit.World.Ui.BuildDrawList().Count);
        // The box is still placed from the outer canvas's origin: 100 - 80 / 2 = 60.
        Assert.Equal(new Rect(60, 60, 80, 80), box.Rect.CanvasRect);
        Assert.Equal(kit.Canvas, box.Rect.Canvas);
        Assert.Equal("Box", kit.World.Ui.TopNodeAt(new Vector2(100, 100))!.Name);
    }
}
