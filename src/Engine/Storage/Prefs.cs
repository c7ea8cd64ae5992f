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
    /// <summary>Called between the steps of a flush with the step's name: tests look at the files a kill there would leave.</summary>
    internal Action<string>? FlushStep { get; set; }
    /// <summary>
    /// True while saves fail (a full disk, a folder gone read-only): the last good file stays in place and every
    /// flush tries again. Set by a failed flush, cleared by the next one that writes.
    /// </summary>
    public bool Failing { get; private set; }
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

    /// <summary>
    /// Writes the store to disk: a temporary file, synced, then the current file is renamed to the backup and
    /// the temporary file renamed into its place, and the folder synced. A kill at any moment leaves a whole
    /// file as prefs.json or prefs.json.bak, never an empty one. A write that fails removes its partial file and
    /// keeps the last good one; the first failure of a run of them is logged, and the next flush tries again.
    /// </summary>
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
            FlushStep?.Invoke("new file written");
            // a folder or other odd thing in the way of either name would fail every save: set it aside once
            ClearWay(FilePath!);
            ClearWay(BackupPath!);
            if (File.Exists(FilePath))
            {
                File.Move(FilePath!, BackupPath!, true);
                FlushStep?.Invoke("old file is the backup");
            }
            File.Move(TempPath!, FilePath!, true);
            SyncFolder(Directory);
            FlushStep?.Invoke("new file in place");
            if (Failing) log.Info($"prefs: {FilePath} is written again");
            Failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RemovePartial();
            // said once: every later save tries again, quietly, until one gets through
            if (!Failing) log.Error($"prefs: could not write {FilePath}: {e.Message}; progress is not being saved (the last good save is kept), trying again at each save");
            Failing = true;
        }
    }

    void RemovePartial()
    {
        try
        {
            if (File.Exists(TempPath)) File.Delete(TempPath!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"prefs: could not remove the partial {TempPath}: {e.Message}");
        }
    }

    void ClearWay(string path)
    {
        if (!System.IO.Directory.Exists(path)) return;
        var aside = AsideName(path);
        System.IO.Directory.Move(path, aside);
        SetAside.Add(aside);
        log.Error($"prefs: {path} is a folder, not a file; set aside as {aside}");
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int SysOpen([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, int flags);

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    static extern int SysFsync(int fd);

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "close", SetLastError = true)]
    static extern int SysClose(int fd);

    /// <summary>Makes the renames in a folder durable (the folder's own entry list is synced); a no-op on Windows.</summary>
    internal static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int fd = SysOpen(folder, 0); // read-only is enough to sync a folder
            if (fd < 0) return;
            SysFsync(fd);
            SysClose(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // no C library to ask: the renames are still atomic, only not yet on disk
        }
    }

    /// <summary>
    /// Why a data folder cannot hold the save (it cannot be made, or a file cannot be written and removed in
    /// it), or null when it can.
    /// </summary>
    public static string? Unwritable(string directory)
    {
        try
        {
            System.IO.Directory.CreateDirectory(directory);
            var probe = Path.Combine(directory, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>A text of the backup file (prefs.json.bak), or null when there is none or it cannot be read.</summary>
    public string? GetBackupString(string key)
    {
        if (BackupPath == null || !File.Exists(BackupPath)) return null;
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(BackupPath)) as JsonObject;
            return node?["strings"] is JsonObject s && s[key] is JsonValue v && v.TryGetValue<string>(out var text) ? text : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            return null;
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
        if (System.IO.Directory.Exists(path))
        {
            SetAsideUnreadable(path, "it is a folder");
            return false;
        }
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
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            SetAsideUnreadable(path, e.Message);
            DeleteAll();
            return false;
        }
    }

    void SetAsideUnreadable(string path, string why)
    {
        var aside = AsideName(path);
        try
        {
            if (System.IO.Directory.Exists(path)) System.IO.Directory.Move(path, aside);
            else File.Move(path, aside);
            SetAside.Add(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = "(could not move it)";
        }
        log.Error($"prefs: {path} is unreadable ({why}); set aside as {aside}");
    }

    static string AsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = $"{path}.broken-{stamp}";
        for (int n = 2; File.Exists(name); n++) name = $"{path}.broken-{stamp}-{n}";
        return name;
    }
}
