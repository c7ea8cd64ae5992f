using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Farsight.Engine.Core;

namespace Farsight.Engine.Storage;

/// <summary>
/// The key-value preference store: texts, whole numbers and numbers in one JSON file (prefs.json) under the data
/// folder. <see cref="Flush"/> writes a temporary file, syncs it to disk and renames it over the old file, keeping
/// the previous one as prefs.json.bak. An unreadable file is set aside under a new name and the store starts from
/// the backup or empty. Without a data folder the store lives in memory only.
/// </summary>
public sealed class Prefs
{
    public const string FileName = "prefs.json";

    readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Logger log;

    public Prefs(string? directory, Logger log)
    {
        this.log = log;
        Directory = directory;
        if (directory != null) Load();
    }

    public string? Directory { get; }
    public string? FilePath => Directory == null ? null : Path.Combine(Directory, FileName);
    public string? BackupPath => FilePath == null ? null : FilePath + ".bak";
    public string? TempPath => FilePath == null ? null : FilePath + ".tmp";
    public int FlushCount { get; private set; }
    /// <summary>Files set aside because they could not be read, in this run.</summary>
    public List<string> SetAside { get; } = new();

    public bool HasKey(string key) => strings.ContainsKey(key) || ints.ContainsKey(key) || floats.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;
    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value) { Remove(key); strings[key] = value; }
    public void SetInt(string key, int value) { Remove(key); ints[key] = value; }
    public void SetFloat(string key, float value) { Remove(key); floats[key] = value; }

    public void DeleteKey(string key) => Remove(key);

    public void DeleteAll()
    {
        strings.Clear();
        ints.Clear();
        floats.Clear();
    }

    void Remove(string key)
    {
        strings.Remove(key);
        ints.Remove(key);
        floats.Remove(key);
    }

    /// <summary>Writes the store to disk (temporary file, sync, rename; the old file becomes the backup).</summary>
    public void Flush()
    {
        FlushCount++;
        if (Directory == null) return;
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            var text = Serialize();
            using (var fs = new FileStream(TempPath!, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var w = new StreamWriter(fs, new System.Text.UTF8Encoding(false)))
            {
                w.Write(text);
                w.Flush();
                fs.Flush(true);
            }
            if (File.Exists(FilePath)) File.Copy(FilePath!, BackupPath!, true);
            File.Move(TempPath!, FilePath!, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"prefs: could not write {FilePath}: {e.Message}");
        }
    }

    string Serialize()
    {
        var root = new JsonObject();
        var s = new JsonObject();
        foreach (var kv in strings.OrderBy(k => k.Key, StringComparer.Ordinal)) s[kv.Key] = kv.Value;
        var i = new JsonObject();
        foreach (var kv in ints.OrderBy(k => k.Key, StringComparer.Ordinal)) i[kv.Key] = kv.Value;
        var f = new JsonObject();
        foreach (var kv in floats.OrderBy(k => k.Key, StringComparer.Ordinal)) f[kv.Key] = kv.Value;
        root["strings"] = s;
        root["ints"] = i;
        root["floats"] = f;
        return root.ToJsonString(JsonData.Options(indented: true));
    }

    void Load()
    {
        if (TryLoad(FilePath!)) return;
        if (TryLoad(BackupPath!))
        {
            log.Info($"prefs: started from the backup {BackupPath}");
            return;
        }
        DeleteAll();
    }

    bool TryLoad(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                       ?? throw new JsonException("the file is not a JSON object");
            DeleteAll();
            if (node["strings"] is JsonObject s)
                foreach (var kv in s) strings[kv.Key] = kv.Value?.GetValue<string>() ?? "";
            if (node["ints"] is JsonObject i)
                foreach (var kv in i) ints[kv.Key] = kv.Value?.GetValue<int>() ?? 0;
            if (node["floats"] is JsonObject f)
                foreach (var kv in f) floats[kv.Key] = kv.Value?.GetValue<float>() ?? 0f;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException)
        {
            var aside = AsideName(path);
            try { File.Move(path, aside); SetAside.Add(aside); }
            catch (IOException) { aside = "(could not move it)"; }
            log.Error($"prefs: {path} is unreadable ({e.Message}); set aside as {aside}");
            DeleteAll();
            return false;
        }
    }

    static string AsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = $"{path}.broken-{stamp}";
        for (int n = 2; File.Exists(name); n++) name = $"{path}.broken-{stamp}-{n}";
        return name;
    }
}
