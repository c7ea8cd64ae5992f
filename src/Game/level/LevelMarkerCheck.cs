using System.Text.Json;
using Farsight.Engine.Content;

namespace Farsight.Game.level;

/// <summary>
/// The start-up check of the story level's spawn markers: a walker whose route cannot be walked fails the load,
/// naming the level template and the marker, instead of standing still in the middle of its level. It reads the
/// template's text (the level itself is built later, while the loading screen runs), with the rules of
/// <see cref="Ai.RouteProblem"/>.
/// </summary>
public static class LevelMarkerCheck
{
    /// <summary>The level template, relative to the content folder.</summary>
    public static readonly string TemplateFile = Path.Combine("templates", "level", "Level.json");

    /// <summary>Throws a <see cref="ContentException"/> for the first marker whose route cannot be walked.</summary>
    public static void Run(ContentLibrary content)
    {
        var file = content.PathOf(TemplateFile);
        if (!File.Exists(file)) return;
        JsonDocument doc;
        // a template that does not parse is reported by the scene reader with its place
        try { doc = JsonDocument.Parse(File.ReadAllText(file)); }
        catch (JsonException) { return; }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return;
            Walk(root, root, Name(root), content.Relative(file));
        }
    }

    static void Walk(JsonElement root, JsonElement node, string path, string file)
    {
        if (node.TryGetProperty("components", out var comps) && comps.ValueKind == JsonValueKind.Array)
            foreach (var c in comps.EnumerateArray())
                if (c.ValueKind == JsonValueKind.Object && c.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String
                    && t.GetString() == nameof(NoShowPeople) && c.TryGetProperty("peopleInfo", out var info)
                    && info.ValueKind == JsonValueKind.Object && Problem(root, node, info) is { } why)
                    throw new ContentException($"{file}: {path}: {why}");
        if (node.TryGetProperty("children", out var kids) && kids.ValueKind == JsonValueKind.Array)
            foreach (var k in kids.EnumerateArray())
                if (k.ValueKind == JsonValueKind.Object) Walk(root, k, path + "/" + Name(k), file);
    }

    /// <summary>Why the marker's record cannot walk, in <see cref="Ai.RouteProblem"/>'s words, or null.</summary>
    static string? Problem(JsonElement root, JsonElement node, JsonElement info)
    {
        bool walks = info.TryGetProperty("moveBool", out var mb) && mb.ValueKind == JsonValueKind.True;
        string? route = info.TryGetProperty("movePoint", out var mp) && mp.ValueKind == JsonValueKind.String ? mp.GetString() : null;
        int moveId = info.TryGetProperty("moveId", out var mi) && mi.TryGetInt32(out var id) ? id : 0;
        if (route == null) return walks ? "walks but has no route (movePoint)" : null;
        var target = route.StartsWith("./", StringComparison.Ordinal) ? Find(node, route[2..]) : Find(root, route);
        // a path that names no node is the scene reader's error, with its own place
        if (target is not { } r) return null;
        int n = r.TryGetProperty("children", out var kids) && kids.ValueKind == JsonValueKind.Array ? kids.GetArrayLength() : 0;
        if (n == 0) return "its route has no points (movePoint has no children)";
        if (moveId < 0 || moveId >= n) return $"moveId {moveId} names no point of its {n}-point route";
        return null;
    }

    static JsonElement? Find(JsonElement from, string path)
    {
        var node = from;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            JsonElement? next = null;
            if (node.TryGetProperty("children", out var kids) && kids.ValueKind == JsonValueKind.Array)
                foreach (var k in kids.EnumerateArray())
                    if (k.ValueKind == JsonValueKind.Object && Name(k) == part)
                    {
                        next = k;
                        break;
                    }
            if (next is not { } found) return null;
            node = found;
        }
        return node;
    }

    static string Name(JsonElement node) =>
        node.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() ?? "" : "";
}
