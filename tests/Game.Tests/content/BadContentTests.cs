/*
 * Damages a scratch copy of the game content in one way at a time and checks that start-up stops
 * with a ContentException naming the file and the place. Damages pairs the name of each damage
 * with a part of the expected message, Damage carries it out with the small edit helpers, and the
 * test then starts a session on the copy. Fonts are tested apart, by handing cut files straight to
 * the font reader.
 */
using System.Text.Json.Nodes;
using Farsight.Engine.Content;

namespace Farsight.Game.Tests.Content;

public class BadContentTests
{
    /// <summary>
    /// Makes the directories first, because File.Copy does not create them. It does not overwrite
    /// either, so the target has to be fresh.
    /// </summary>
    static void CopyTree(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    /// <summary>
    /// Keeps the first bytes of the file, which must be at least that long or the slice throws.
    /// </summary>
    static void Cut(string file, int bytes)
    {
        var data = File.ReadAllBytes(file);
        File.WriteAllBytes(file, data[..bytes]);
    }

    /// <summary>
    /// The file is written back on a single line, so the messages expected after such an edit name
    /// a member and not a line.
    /// </summary>
    static void EditJson(string file, Action<JsonObject> edit)
    {
        var root = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        edit(root);
        File.WriteAllText(file, root.ToJsonString());
    }

    /// <summary>
    /// The first string must match a case in Damage exactly: an unknown name damages nothing, and
    /// the test then fails because nothing is thrown. Paths in the second use forward slashes on
    /// every platform.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "scene syntax", "scenes/Game.json: line 1" },
        { "missing sound", "no AudioClip named 'Coin'" },
        { "cut sound", "sounds/BuyTank.wav: WAV" },
        { "missing sprite", "no Sprite named 'icon_coin'" },
        { "cut sprite", "sprites/icon_coin.png: the PNG is cut short" },
        { "bad slice", "sprites/ui_panel.slice: a slice file holds four numbers" },
        { "components object", "templates/Counter.json: Counter: \"components\" must be a list" },
        { "member kind", "templates/Counter.json: Counter: UiRect.SizeDelta: expected an array of numbers" },
        { "gun price text", "GunAttributeConfig.tsv: line 2, column 'gunCoins': 'abc' is not a number" },
        { "broken dialog", "bundles/dialogs/ReadyDlg.json: line 2" },
        { "broken clip", "clips/CenterOut.json: line 2" },
        { "broken animator", "animators/HudHeart.json: line 2" },
        { "no bullet column", "LevelConfig.tsv: line 1: the column 'bullet' is missing" },
        { "scene without environment", "LevelConfig.tsv: line 3, column 'sceneId': 4 names no environment of the level template" },
        { "negative bullets", "LevelConfig.tsv: line 2, column 'bullet': -3 bullets" },
        { "missing briefing picture", "LevelConfig.tsv: line 4, column 'id': level 3 has content but no briefing picture (content/resources/ScenesImg/3.png)" },
        { "infinite table number", "LimitAngleConfig.tsv: line 2, column 'leftAngle': '1e999' is not a finite number" },
        { "NaN table number", "LimitAngleConfig.tsv: line 3, column 'downAngle': 'NaN' is not a finite number" },
        { "infinite template number", "templates/Counter.json: Counter: UiRect.SizeDelta: Infinity is not a finite number" },
        { "infinite clip number", "clips/CenterIn.json: curves[0].keys[1]: '1e39' is not a finite number" },
    };

    // sets one cell of a table file (row 0 is the first line after the header), or drops a column with a null value
    static void EditTsv(string file, string column, int row, string? value)
    {
        var lines = File.ReadAllLines(file).Select(l => l.Split('\t').ToList()).ToList();
        int c = lines[0].IndexOf(column);
        if (value == null) foreach (var l in lines) l.RemoveAt(c);
        else lines[row + 1][c] = value;
        File.WriteAllLines(file, lines.Select(l => string.Join('\t', l)));
    }

    static void Damage(string content, string what)
    {
        string At(string relative) => Path.Combine(content, relative);
        switch (what)
        {
            case "scene syntax": File.WriteAllText(At("scenes/Game.json"), "{ ,, " + File.ReadAllText(At("scenes/Game.json"))); break;
            case "missing sound": File.Delete(At("sounds/Coin.wav")); break;
            case "cut sound": Cut(At("sounds/BuyTank.wav"), 30); break;
            case "missing sprite": File.Delete(At("sprites/icon_coin.png")); break;
            // A PNG's signature and header chunk take 33 bytes, so 60 leaves a file that is still
            // known as a PNG but ends too early.
            case "cut sprite": Cut(At("sprites/icon_coin.png"), 60); break;
            case "bad slice": File.WriteAllText(At("sprites/ui_panel.slice"), "32 x"); break;
            case "components object": EditJson(At("templates/Counter.json"), t => t["components"] = new JsonObject { ["type"] = "UiRect" }); break;
            case "member kind":
                EditJson(At("templates/Counter.json"), t => t["components"]![0]!["SizeDelta"] = "wide");
                break;
            case "broken dialog": File.WriteAllText(At("bundles/dialogs/ReadyDlg.json"), "{ \"name\": \n"); break;
            case "broken clip": File.WriteAllText(At("clips/CenterOut.json"), "{ \"length\": \n"); break;
            case "broken animator": File.WriteAllText(At("animators/HudHeart.json"), "{ \"default\": \n"); break;
            case "no bullet column": EditTsv(At("tables/LevelConfig.tsv"), "bullet", 0, null); break;
            case "scene without environment": EditTsv(At("tables/LevelConfig.tsv"), "sceneId", 1, "4"); break;
            case "negative bullets": EditTsv(At("tables/LevelConfig.tsv"), "bullet", 0, "-3"); break;
            case "missing briefing picture": File.Delete(At("resources/ScenesImg/3.png")); break;
            // .NET parses 1e999 to infinity instead of failing, so this reaches the check for
            // finite numbers and not the one for text such as 'abc'.
            case "infinite table number": EditTsv(At("tables/LimitAngleConfig.tsv"), "leftAngle", 0, "1e999"); break;
            case "NaN table number": EditTsv(At("tables/LimitAngleConfig.tsv"), "downAngle", 1, "NaN"); break;
            case "infinite template number":
                // 1e39 is valid JSON and fits a double, but a float ends near 3.4e38, so it
                // becomes Infinity only when narrowed.
                EditJson(At("templates/Counter.json"), t => t["components"]![0]!["SizeDelta"] = JsonNode.Parse("[1e39, 80]"));
                break;
            case "infinite clip number":
                // Relies on the clip containing the text '[0.15,'. If the clip is edited so that
                // it no longer does, nothing is damaged and the test fails.
                File.WriteAllText(At("clips/CenterIn.json"), File.ReadAllText(At("clips/CenterIn.json")).Replace("[0.15,", "[1e39,"));
                break;
            case "gun price text":
                var lines = File.ReadAllLines(At("tables/GunAttributeConfig.tsv"));
                var cells = lines[1].Split('\t');
                // Set by position: the expected message needs gunCoins to be the second column of
                // the table.
                cells[1] = "abc";
                lines[1] = string.Join('\t', cells);
                File.WriteAllLines(At("tables/GunAttributeConfig.tsv"), lines);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_content_stops_the_start_naming_the_file_and_place(string what, string message)
    {
        using var scratch = new TempDir();
        var content = Path.Combine(scratch.Path, "content");
        // All damage is done to this copy, so the real content stays whole for the other tests.
        CopyTree(ContentLibrary.FindContentRoot()!, content);
        Damage(content, what);
        var e = Assert.Throws<ContentException>(() =>
        {
            // Starting and stepping are both inside the lambda, since the error may come at once
            // or in a later frame. With whole content the lobby appears, nothing is thrown and the
            // test fails.
            var game = GameSession.StartWithContent(content, scratch);
            game.StepUntil(() => game.Ui?.showLayer is MainLayer, 400);
        });
        Assert.Contains(message, e.Message.Replace('\\', '/'));
    }

    /// <summary>
    /// A positive count keeps that many bytes from the start, a negative one drops that many from
    /// the end. 11 bytes is one short of the 12-byte header that opens an OpenType file.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(1000)]
    [InlineData(-1000)]   // all but the last 1000 bytes: the table directory is whole, a table is not
    public void A_cut_font_is_one_clear_error_naming_the_file(int keep)
    {
        using var scratch = new TempDir();
        var font = Path.Combine(ContentLibrary.FindContentRoot()!, "fonts", "NotoSansSC-Farsight.otf");
        var data = File.ReadAllBytes(font);
        var cut = Path.Combine(scratch.Path, "cut.otf");
        File.WriteAllBytes(cut, data[..(keep > 0 ? keep : data.Length + keep)]);
        var e = Assert.Throws<InvalidDataException>(() => Farsight.Engine.Rendering.FontCharacters.Read(cut));
        // The message must begin with the full path as it was passed in, followed by a colon.
        Assert.StartsWith(cut + ": ", e.Message);
    }
}
