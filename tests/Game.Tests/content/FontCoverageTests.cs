/*
 * Compares the characters the project uses with those the committed font holds. The coverage test
 * sends JSON string values, whole .tsv and .txt files and the literals CSharpLiterals finds under
 * src/Game through one local Check, which gathers what is missing for a single report. The other
 * tests pin what this relies on: a readable font of sufficient size, and a scanner that tells
 * literals from comments.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Farsight.Engine.Content;
using Farsight.Engine.Rendering;

namespace Farsight.Game.Tests.Content;

/// <summary>Every character the game can show must be in the committed font subset (tools/fonts makes it).</summary>
public class FontCoverageTests
{
    /// <summary>
    /// The parent of the content folder, from which content, src and the font are all addressed.
    /// </summary>
    static string Root => Path.GetDirectoryName(ContentLibrary.FindContentRoot() ?? throw new InvalidOperationException("no content folder"))!;
    static string FontFile => Path.Combine(Root, "content", "fonts", "NotoSansSC-Farsight.otf");

    [Fact]
    public void The_font_is_a_single_face_with_chinese_and_ascii()
    {
        var chars = FontCharacters.Read(FontFile);
        Assert.True(chars.Count > 4000, $"only {chars.Count} characters");
        foreach (var c in "0123456789%ABCxyz远视加载中，。！？") Assert.Contains(c, chars);
        Assert.True(File.Exists(Path.Combine(Root, "content", "fonts", "OFL.txt")), "the font's licence is missing");
    }

    [Fact]
    public void Every_text_in_content_and_every_literal_in_the_game_code_is_in_the_font()
    {
        var font = FontCharacters.Read(FontFile);
        // Keyed by code point, which also orders the report; TryAdd keeps the first place where a
        // character turned up.
        var missing = new SortedDictionary<int, string>();
        void Check(string text, string where)
        {
            // Runes join surrogate pairs, so a character beyond U+FFFF is looked up as one code
            // point. White space and control characters are exempt, which lets the tabs and line
            // ends of a .tsv pass.
            foreach (var r in text.EnumerateRunes())
                if (r.Value >= 0x20 && !Rune.IsWhiteSpace(r) && !Rune.IsControl(r) && !font.Contains(r.Value))
                    missing.TryAdd(r.Value, where);
        }

        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "content"), "*", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(Root, file).Replace('\\', '/');
            // Backslashes were turned into slashes above, so this prefix matches on Windows too.
            if (rel.StartsWith("content/fonts/", StringComparison.Ordinal)) continue;
            switch (Path.GetExtension(file))
            {
                case ".json":
                    // Strings is lazy and reads from the document, so the loop must finish before
                    // doc is disposed.
                    using (var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }))
                        foreach (var s in Strings(doc.RootElement)) Check(s, rel);
                    break;
                case ".tsv":
                case ".txt":
                    Check(File.ReadAllText(file), rel);
                    break;
            }
        }
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "src", "Game"), "*.cs", SearchOption.AllDirectories))
            foreach (var s in CSharpLiterals.Of(File.ReadAllText(file))) Check(s, Path.GetRelativePath(Root, file));

        Assert.True(missing.Count == 0, "characters the font lacks (run tools/fonts/make_font_subset.py): "
            + string.Join(", ", missing.Take(20).Select(p => $"'{char.ConvertFromUtf32(p.Key)}' U+{p.Key.ToString("X4", CultureInfo.InvariantCulture)} in {p.Value}")));
    }

    [Theory]
    [InlineData("var a = \"你好\"; // 注释", "你好")]
    [InlineData("/* 块 */ var b = @\"路\"\"径\"; var c = '字';", "路\"径|字")]
    [InlineData("var d = $\"{n}发\\u5B50弹\"; var e = \"\"\"\n  原始\n  \"\"\";", "{n}发子弹|\n  原始\n  ")]
    public void The_literal_scanner_reads_strings_and_skips_comments(string code, string expected)
    {
        Assert.Equal(expected, string.Join("|", CSharpLiterals.Of(code)));
    }

    /// <summary>
    /// Descends through arrays and objects and yields string values only; property names and
    /// numbers are passed over.
    /// </summary>
    static IEnumerable<string> Strings(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                yield return e.GetString()!;
                break;
            case JsonValueKind.Array:
                foreach (var x in e.EnumerateArray())
                    foreach (var s in Strings(x)) yield return s;
                break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                    foreach (var s in Strings(p.Value)) yield return s;
                break;
        }
    }
}
