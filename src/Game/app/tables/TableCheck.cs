using Farsight.Engine.Content;

namespace Farsight.Game.app;

/// <summary>
/// The start-up check of the tables: every key the game can reach has a row. The game never checks a lookup's
/// result, so a missing row would surface mid-level; here it fails at load, naming the table and the key.
/// </summary>
public static class TableCheck
{
    /// <summary>Ad slots the game requests.</summary>
    public static readonly int[] AdSlots = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 25, 26, 28, 31 };

    /// <summary>
    /// Tables read by a screen, the keys it reads and the class whose presence makes the screen reachable: a
    /// screen that is built reads its table from its first show, so an empty or short table fails here instead.
    /// </summary>
    public sealed record ScreenTable(string Table, string Reader, string What, Func<int, IEnumerable<int>> Keys);

    /// <summary>The screen tables: keys as a function of the last story level.</summary>
    public static readonly ScreenTable[] ScreenTables =
    {
        new("SignInConfig", "SignInItem", "sign-in day", _ => Enumerable.Range(1, 7)),
        new("TankConfig", "TankShopDlg", "gun level", _ => Enumerable.Range(1, 35)),
        new("AdLvUpGun", "TankShopDlg", "surprise jump row", _ => Enumerable.Range(1, 6)),
        new("DiceInfoConfig", "DiceDlg", "dice cell", _ => Enumerable.Range(1, 16)),
        // chapter k starts at story level 11 + 10k
        new("UnLockGameConfig", "ResultDlg", "chapter gate", maxLv => Enumerable.Range(0, Math.Max(0, (maxLv - 1) / 10))),
        new("Game2Config", "TragetPool", "target-mode stage", _ => new[] { 1 }),
        new("Game2BossConfig", "TragetPool", "target-mode rank", _ => new[] { 1 }),
        new("TaoZhuangConfig", "TaoZhuangItem", "outfit set", _ => Enumerable.Range(0, 17)),
    };

    static readonly HashSet<string> GameTypes = typeof(TableCheck).Assembly.GetTypes().Select(t => t.Name).ToHashSet(StringComparer.Ordinal);

    /// <summary>Whether a class of that name is built into the game.</summary>
    public static bool IsBuilt(string className) => GameTypes.Contains(className);

    /// <summary>Checks the tables of a content folder; throws a <see cref="ContentException"/> on the first missing key.</summary>
    /// <param name="isBuilt">Which reader classes count as built (the game's own classes unless given).</param>
    public static void Run(ContentLibrary content, int maxLv = 119, Func<string, bool>? isBuilt = null)
    {
        isBuilt ??= IsBuilt;
        // the level template's text is the longest read here and needs none of the tables: it is read aside
        var template = Task.Run(() => LevelTemplate(content));
        foreach (var rule in ScreenTables)
        {
            if (!isBuilt(rule.Reader)) continue;
            var keys = KeysOf(content, rule.Table);
            foreach (var key in rule.Keys(maxLv))
                Need(keys.Contains(key), rule.Table, $"{rule.What} {key} (read by {rule.Reader})");
        }

        // a short row would read its missing cells as 0 or empty; these tables must be complete
        foreach (var name in CompleteTables) NoEmptyCells(content.LoadTable(name));
        // a column left out reads as 0 in every row: no bullets, no time, no scene
        foreach (var name in CompleteTables) AllColumns(content, name);

        var levelIds = Table<LevelIdConfig>(content, "LevelIdConfig");
        var levels = Table<LevelConfig>(content, "LevelConfig");
        var angles = Table<LimitAngleConfig>(content, "LimitAngleConfig");
        for (int n = 1; n <= maxLv; n++)
        {
            var row = levelIds.GetLevelIdInfo(n) ?? throw Missing("LevelIdConfig", $"play-order number {n}");
            // the lighting looks the level table up by play-order number, every other reader by content level
            Need(levels.GetTankInfo(n) != null, "LevelConfig", $"play-order number {n}");
            Need(levels.GetTankInfo(row.levelId) != null, "LevelConfig", $"content level {row.levelId} (named by LevelIdConfig row {n})");
            Need(angles.GetLimitAngleInfo(row.levelId) != null, "LimitAngleConfig", $"content level {row.levelId} (named by LevelIdConfig row {n})");
        }
        CheckLevels(content, levels, template.GetAwaiter().GetResult());
        // prices and payouts are number texts (exponent form allowed), read only when a price is first asked
        var gunTable = content.LoadTable("GunAttributeConfig");
        for (int r = 0; r < gunTable.RowCount; r++)
            foreach (var column in new[] { "gunCoins", "coinsProtection" })
            {
                var text = gunTable.Cell(r, column).Trim();
                bool ok = text.Contains('E') || text.Contains('e')
                    ? decimal.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _)
                    : double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) && double.IsFinite(v);
                if (!ok) throw new ContentException($"table check: {gunTable.Place(r, column)}: '{text}' is not a number");
            }
        var guns = Table<GunAttributeConfig>(content, "GunAttributeConfig");
        for (int lv = 1; lv <= 40; lv++) Need(guns.GetTaskInfo(lv) != null, "GunAttributeConfig", $"gun level {lv}");
        var tasks = Table<TaskConfig>(content, "TaskConfig");
        for (int i = 0; i < 6; i++) Need(tasks.GetTaskInfo(i) != null, "TaskConfig", $"task {i}");
        var ads = Table<AdIdConfig>(content, "AdIdConfig");
        foreach (var slot in AdSlots) Need(ads.GetAdIdInfo(slot) != null, "AdIdConfig", $"ad slot {slot}");
        var plot = Table<PlotStatConfig>(content, "PlotStatConfig");
        for (int i = 0; i < 70; i++) Need(plot.GetPlotStatInfo(i) != null, "PlotStatConfig", $"funnel step {i}");
        var traget = Table<TragetStatConfig>(content, "TragetStatConfig");
        foreach (var i in TragetSteps()) Need(traget.GetTragetStatInfo(i) != null, "TragetStatConfig", $"funnel step {i}");
    }

    /// <summary>The target-mode funnel steps of ranks 1 to 10: stage nodes, pause and exit, and the result's steps.</summary>
    public static IEnumerable<int> TragetSteps()
    {
        for (int i = 0; i < 150; i++) yield return i;
        for (int rank = 2; rank <= 11; rank++) yield return rank + 148;
        for (int rank = 1; rank <= 10; rank++) yield return rank + 159;
        for (int rank = 1; rank <= 10; rank++) yield return rank + 169;
    }

    /// <summary>Tables whose every cell must be filled.</summary>
    public static readonly string[] CompleteTables =
    {
        "LevelConfig", "LevelIdConfig", "GunAttributeConfig", "LimitAngleConfig", "AdIdConfig", "PlotStatConfig",
        "TragetStatConfig", "TaskConfig", "SignInConfig", "DiceInfoConfig",
    };

    /// <summary>Every field of the table's row kind has its column.</summary>
    static void AllColumns(ContentLibrary content, string name)
    {
        var table = content.LoadTable(name);
        var rowType = RowTypeOf(name);
        if (rowType == null) return;
        foreach (var f in rowType.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
            if (Array.IndexOf(table.Header, f.Name) < 0)
                throw new ContentException($"table check: {table.File}: line 1: the column '{f.Name}' is missing");
    }

    static Type? RowTypeOf(string tableName)
    {
        for (var t = typeof(TableCheck).Assembly.GetTypes().FirstOrDefault(x => x.Name == tableName); t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(BaseConfig<>)) return t.GetGenericArguments()[0];
        return null;
    }

    /// <summary>The level template's environments, and the resource folder of the briefing pictures.</summary>
    public const string BriefingPictures = "ScenesImg";

    /// <summary>
    /// The level rows: bullets are not negative, the scene names one of the level template's
    /// environments, and a level with authored content (its player marker in the level template) has its
    /// briefing picture. A level whose row waits for its content shows no picture of its own yet, and is left be.
    /// </summary>
    static void CheckLevels(ContentLibrary content, LevelConfig levels, LevelTemplateFacts? template)
    {
        var table = content.LoadTable("LevelConfig");
        int environments = template?.Environments ?? int.MaxValue;
        for (int r = 0; r < table.RowCount; r++)
        {
            var row = levels.infos[r];
            foreach (var (column, value) in new[] { ("bullet", row.bullet), ("runBullet", row.runBullet) })
                if (value < 0) throw new ContentException($"table check: {table.Place(r, column)}: {value} bullets; a level has 0 or more");
            if (row.sceneId < 0 || row.sceneId >= environments)
                throw new ContentException($"table check: {table.Place(r, "sceneId")}: {row.sceneId} names no environment of the level template (it has {environments}: 0 to {environments - 1})");
            if (template != null && template.Authored.Contains(row.id)
                && !File.Exists(content.PathOf(Path.Combine("resources", BriefingPictures, row.id + ".png"))))
                throw new ContentException($"table check: {table.Place(r, "id")}: level {row.id} has content but no briefing picture (content/resources/{BriefingPictures}/{row.id}.png)");
        }
    }

    sealed record LevelTemplateFacts(int Environments, HashSet<int> Authored);

    // the environment lists of the level controllers and the levels whose player marker is placed, read from the
    // template's text (the level itself is built later)
    static LevelTemplateFacts? LevelTemplate(ContentLibrary content)
    {
        var file = content.PathOf(LevelMarkerCheck.TemplateFile);
        if (!File.Exists(file)) return null;
        System.Text.Json.Nodes.JsonNode? root;
        try { root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file)); }
        catch (System.Text.Json.JsonException) { return null; } // the scene reader reports it with its place
        int environments = int.MaxValue;
        var authored = new HashSet<int>();
        var stack = new Stack<System.Text.Json.Nodes.JsonNode?>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            if (stack.Pop() is not System.Text.Json.Nodes.JsonObject node) continue;
            if (node["name"] is System.Text.Json.Nodes.JsonValue nv && nv.TryGetValue<string>(out var name)
                && name.StartsWith("PlayerPoint", StringComparison.Ordinal) && int.TryParse(name["PlayerPoint".Length..], out var level))
                authored.Add(level);
            if (node["components"] is System.Text.Json.Nodes.JsonArray comps)
                foreach (var c in comps)
                    if (c?["type"]?.ToString() is nameof(ScenesInfo) or nameof(ScenesInfo2) && c["scenesList"] is System.Text.Json.Nodes.JsonArray list)
                        environments = Math.Min(environments, list.Count);
            if (node["children"] is System.Text.Json.Nodes.JsonArray kids)
                foreach (var k in kids) stack.Push(k);
        }
        return new LevelTemplateFacts(environments, authored);
    }

    static void NoEmptyCells(TsvTable table)
    {
        for (int r = 0; r < table.RowCount; r++)
            foreach (var column in table.Header)
                if (table.Cell(r, column).Trim().Length == 0)
                    throw new ContentException($"table check: {table.Place(r, column)}: the cell is empty");
    }

    // the first column of a table holds its key
    static HashSet<int> KeysOf(ContentLibrary content, string name)
    {
        var table = content.LoadTable(name);
        var keys = new HashSet<int>();
        for (int r = 0; r < table.RowCount; r++) keys.Add(table.GetInt(r, table.Header[0]));
        return keys;
    }

    static T Table<T>(ContentLibrary content, string name) where T : class
        => content.FindAsset<T>(name) ?? throw new ContentException($"table check: no table {name} (content/tables/{name}.tsv)");

    static void Need(bool present, string table, string key)
    {
        if (!present) throw Missing(table, key);
    }

    static ContentException Missing(string table, string key) => new($"table check: {table} has no row for {key}");
}
