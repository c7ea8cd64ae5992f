using System.Globalization;
using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>
/// Text in a rectangle: font size, colour, alignment, wrapping at the rectangle's width (between words, and
/// anywhere next to CJK characters), and rich-text tags &lt;color=#RRGGBB&gt; or &lt;color=#RRGGBBAA&gt;, &lt;b&gt;,
/// &lt;i&gt; and &lt;size=N&gt; with their closing tags. A tag that does not parse shows as written. Layout runs
/// when the text, its settings, its rectangle's size or the measurer change, never per frame otherwise.
/// Texts take no touches unless <see cref="UiGraphic.RaycastTarget"/> is set.
/// </summary>
public sealed class UiText : UiGraphic
{
    string text = "";
    int fontSize = 36;
    TextAlign alignment = TextAlign.UpperLeft;
    bool wrap = true;
    bool richText = true;
    float lineSpacing = 1f;

    // the runs point into the text itself, so a text that changes every frame makes no garbage
    readonly List<TextRun> runs = new(4);
    bool dirty = true;
    Vector2 laidOutSize;
    int laidOutMeasurer = -1;
    string? visible;
    float preferredWidth, preferredHeight;
    int lineCount;

    readonly record struct Style(Color? Color, bool Bold, bool Italic, float Size);

    /// <summary>What one parse and layout works in, shared by the texts of a thread: it grows to the longest text once.</summary>
    sealed class Scratch
    {
        // the characters shown, tags taken out, and where each stands in the text
        public char[] Chars = new char[256];
        public int Count;
        public readonly List<int> Source = new(256);
        public readonly List<int> CharStyle = new(256);
        public readonly List<Style> Styles = new();
        public readonly List<Color?> ColorStack = new();
        public readonly List<float> SizeStack = new();
        public readonly List<int> LineStarts = new();
        public readonly List<int> LineEnds = new();
        public readonly List<float> LineWidths = new();
        public readonly List<float> LineHeights = new();

        public int AddStyle(Style s)
        {
            if (Styles.Count > 0 && Styles[^1] == s) return Styles.Count - 1;
            Styles.Add(s);
            return Styles.Count - 1;
        }
    }

    [ThreadStatic] static Scratch? scratch;

    public UiText() => RaycastTarget = false;

    [Authored] public string Text { get => text; set { value ??= ""; if (!ReferenceEquals(text, value) && text != value) { text = value; dirty = true; } } }
    [Authored] public int FontSize { get => fontSize; set { if (fontSize != value) { fontSize = Math.Max(1, value); dirty = true; } } }
    [Authored] public TextAlign Alignment { get => alignment; set { if (alignment != value) { alignment = value; dirty = true; } } }
    /// <summary>Lines break at the rectangle's width when set; otherwise they run on.</summary>
    [Authored] public bool Wrap { get => wrap; set { if (wrap != value) { wrap = value; dirty = true; } } }
    [Authored] public bool RichText { get => richText; set { if (richText != value) { richText = value; dirty = true; } } }
    [Authored] public float LineSpacing { get => lineSpacing; set { if (lineSpacing != value) { lineSpacing = value; dirty = true; } } }

    /// <summary>The laid-out runs, in reading order.</summary>
    public IReadOnlyList<TextRun> Runs { get { EnsureLayout(); return runs; } }
    /// <summary>The characters shown, tags taken out (made on first asking).</summary>
    public string VisibleText
    {
        get
        {
            EnsureLayout();
            if (visible == null)
            {
                var sc = Parse();
                visible = new string(sc.Chars, 0, sc.Count);
            }
            return visible;
        }
    }
    public int LineCount { get { EnsureLayout(); return lineCount; } }
    /// <summary>Width of the widest line without wrapping.</summary>
    public float PreferredWidth { get { EnsureLayout(); return preferredWidth; } }
    /// <summary>Height of all lines as laid out.</summary>
    public float PreferredHeight { get { EnsureLayout(); return preferredHeight; } }

    /// <summary>The colour to draw a run with: the span's colour or the text's, alpha times the text's alpha and the groups'.</summary>
    public Color RunColor(in TextRun run)
    {
        var baseColor = DrawColor;
        if (run.SpanColor is not { } span) return baseColor;
        var tinted = span * Tint;
        return tinted with { A = span.A * baseColor.A };
    }

    /// <summary>Lays the text out again now if anything changed.</summary>
    public void EnsureLayout()
    {
        var size = node != null ? Rect.Size : Vector2.Zero;
        var ui = node?.World?.Ui;
        int measurerVersion = ui?.MeasurerVersion ?? 0;
        if (!dirty && size == laidOutSize && measurerVersion == laidOutMeasurer) return;
        dirty = false;
        laidOutSize = size;
        laidOutMeasurer = measurerVersion;
        visible = null;
        LayOut(Parse(), ui?.TextMeasurer ?? FallbackMeasurer, size);
    }

    static readonly HeadlessTextMeasurer FallbackMeasurer = new();

    // --- parsing ---

    Scratch Parse()
    {
        var sc = scratch ??= new Scratch();
        sc.Count = 0;
        if (sc.Chars.Length < text.Length) sc.Chars = new char[Math.Max(text.Length, sc.Chars.Length * 2)];
        var chars = sc.Chars;
        var source = sc.Source;
        var charStyle = sc.CharStyle;
        source.Clear();
        charStyle.Clear();
        sc.Styles.Clear();
        var stackColor = sc.ColorStack;
        var stackSize = sc.SizeStack;
        stackColor.Clear();
        stackSize.Clear();
        int bold = 0, italic = 0;
        Color? color = null;
        float size = fontSize;
        int current = sc.AddStyle(new Style(color, false, false, size));
        var s = text;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c == '<' && richText && TryTag(s, i, out int end, out var tag, out var value, out bool hasValue))
            {
                bool known = true;
                if (Is(tag, "color") && hasValue && TryColor(value, out var col))
                {
                    stackColor.Add(color);
                    color = col;
                }
                else if (Is(tag, "/color") && stackColor.Count > 0)
                {
                    color = stackColor[^1];
                    stackColor.RemoveAt(stackColor.Count - 1);
                }
                else if (Is(tag, "size") && hasValue && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var sz) && sz > 0f)
                {
                    stackSize.Add(size);
                    size = sz;
                }
                else if (Is(tag, "/size") && stackSize.Count > 0)
                {
                    size = stackSize[^1];
                    stackSize.RemoveAt(stackSize.Count - 1);
                }
                else if (Is(tag, "b") && !hasValue) bold++;
                else if (Is(tag, "/b") && bold > 0) bold--;
                else if (Is(tag, "i") && !hasValue) italic++;
                else if (Is(tag, "/i") && italic > 0) italic--;
                else known = false;
                if (known)
                {
                    current = sc.AddStyle(new Style(color, bold > 0, italic > 0, size));
                    i = end;
                    continue;
                }
            }
            if (c == '\r') continue;
            chars[sc.Count++] = c;
            source.Add(i);
            charStyle.Add(current);
        }
        return sc;
    }

    static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    static bool TryTag(string s, int start, out int end, out ReadOnlySpan<char> tag, out ReadOnlySpan<char> value, out bool hasValue)
    {
        end = s.IndexOf('>', start + 1);
        tag = default;
        value = default;
        hasValue = false;
        if (end < 0 || end - start > 64) return false;
        var body = s.AsSpan(start + 1, end - start - 1);
        int eq = body.IndexOf('=');
        tag = eq < 0 ? body : body[..eq];
        if (tag.Length == 0) return false;
        if (eq >= 0)
        {
            var v = body[(eq + 1)..].Trim();
            if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) v = v[1..^1];
            value = v;
            hasValue = true;
        }
        return true;
    }

    static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.StartsWith('#')) return Color.TryParseHex(value, out color);
        color = Is(value, "white") ? Color.White
            : Is(value, "black") ? Color.Black
            : Is(value, "red") ? Color.Red
            : Is(value, "green") ? Color.Green
            : Is(value, "blue") ? Color.Blue
            : Is(value, "yellow") ? Color.Yellow
            : Is(value, "grey") || Is(value, "gray") ? Color.Gray
            : Is(value, "clear") ? Color.Clear
            : default;
        return color != default || Is(value, "clear");
    }

    // --- layout ---

    void LayOut(Scratch sc, ITextMeasurer m, Vector2 size)
    {
        runs.Clear();
        var chars = sc.Chars;
        var source = sc.Source;
        var charStyle = sc.CharStyle;
        var styles = sc.Styles;
        var lineStarts = sc.LineStarts;
        var lineEnds = sc.LineEnds;
        var r = new Rect(-(node != null ? Rect.Pivot.X : 0.5f) * size.X, -(node != null ? Rect.Pivot.Y : 0.5f) * size.Y, size.X, size.Y);
        float maxWidth = wrap && size.X > 0f ? size.X : float.PositiveInfinity;
        int n = sc.Count;

        // the widest line as written, for the preferred width
        float unwrappedMax = 0f, unwrapped = 0f;
        for (int i = 0; i < n; i++)
        {
            if (chars[i] == '\n') { unwrappedMax = MathF.Max(unwrappedMax, unwrapped); unwrapped = 0f; }
            else unwrapped += m.Advance(chars[i], styles[charStyle[i]].Size);
        }
        preferredWidth = MathF.Max(unwrappedMax, unwrapped);

        // break the characters into lines (start, end); trailing spaces are cut off below
        lineStarts.Clear();
        lineEnds.Clear();
        int lineStart = 0;
        float x = 0f;
        int lastBreak = -1; // where the next line would start if broken at the last opportunity
        for (int i = 0; i < n; i++)
        {
            char c = chars[i];
            if (c == '\n')
            {
                lineStarts.Add(lineStart);
                lineEnds.Add(i);
                lineStart = i + 1;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            float adv = m.Advance(c, styles[charStyle[i]].Size);
            if (i > lineStart && (HeadlessTextMeasurer.IsWide(c) || HeadlessTextMeasurer.IsWide(chars[i - 1]))) lastBreak = i;
            if (x + adv > maxWidth && i > lineStart && c != ' ')
            {
                int breakAt = lastBreak > lineStart ? lastBreak : i;
                lineStarts.Add(lineStart);
                lineEnds.Add(breakAt);
                lineStart = breakAt;
                while (lineStart < n && chars[lineStart] == ' ') lineStart++;
                // lay the new line out from its start
                i = lineStart - 1;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            x += adv;
            if (c == ' ') lastBreak = i + 1;
        }
        lineStarts.Add(lineStart);
        lineEnds.Add(n);
        lineCount = lineStarts.Count;

        // line metrics
        int lines = lineStarts.Count;
        var widths = sc.LineWidths;
        var heights = sc.LineHeights;
        widths.Clear();
        heights.Clear();
        float total = 0f;
        for (int l = 0; l < lines; l++)
        {
            int a = lineStarts[l], b = lineEnds[l];
            while (b > a && chars[b - 1] == ' ') b--;
            lineEnds[l] = b;
            float w = 0f, maxSize = 0f;
            for (int i = a; i < b; i++)
            {
                var st = styles[charStyle[i]];
                w += m.Advance(chars[i], st.Size);
                maxSize = MathF.Max(maxSize, st.Size);
            }
            if (maxSize == 0f) maxSize = a < charStyle.Count ? styles[charStyle[a]].Size : fontSize;
            widths.Add(w);
            heights.Add(m.LineHeight(maxSize) * lineSpacing);
            total += heights[l];
        }
        preferredHeight = total;

        int column = (int)alignment % 3, row = (int)alignment / 3;
        float y = row switch
        {
            0 => r.YMax,
            1 => r.YMax - (r.Height - total) * 0.5f,
            _ => r.Y + total,
        };
        for (int l = 0; l < lines; l++)
        {
            int a = lineStarts[l], b = lineEnds[l];
            float lx = column switch
            {
                0 => r.X,
                1 => r.X + (r.Width - widths[l]) * 0.5f,
                _ => r.XMax - widths[l],
            };
            int i = a;
            while (i < b)
            {
                int st = charStyle[i];
                int j = i;
                float w = 0f;
                // a run is one stretch of the text as written: it ends where a tag or a dropped character was
                while (j < b && charStyle[j] == st && (j == i || source[j] == source[j - 1] + 1))
                {
                    w += m.Advance(chars[j], styles[st].Size);
                    j++;
                }
                var style = styles[st];
                runs.Add(new TextRun(text.AsMemory(source[i], j - i), new Vector2(lx, y), w, heights[l], style.Size, style.Color, style.Bold, style.Italic, l));
                lx += w;
                i = j;
            }
            y -= heights[l];
        }
    }
}
