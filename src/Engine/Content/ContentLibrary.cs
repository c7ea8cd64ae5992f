using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using Farsight.Engine.Core;

namespace Farsight.Engine.Content;

/// <summary>
/// The world's content: scenes, templates (by name), assets (by name, from their folders), resources (by path),
/// bundles with their manifest, and configuration tables. Bad content throws <see cref="ContentException"/>.
/// </summary>
public sealed class ContentLibrary
{
    readonly World world;
    readonly Dictionary<string, List<string>> templateFiles = new(StringComparer.Ordinal);
    readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal); // by file
    readonly Dictionary<(Type, string), object?> assets = new();
    readonly HashSet<string> loadingTemplates = new();
    // by file: templates given to anything but an include, and those whose tree an include took (see TakeTree)
    readonly HashSet<string> handedOut = new(StringComparer.Ordinal);
    readonly HashSet<string> takenOnce = new(StringComparer.Ordinal);
    bool indexed;

    public ContentLibrary(string root, World world)
    {
        Root = Path.GetFullPath(root);
        this.world = world;
        if (!Directory.Exists(Root)) throw new ContentException($"content folder '{Root}' does not exist");
        Types = ComponentTypes.For(world.Options.ComponentAssemblies);
    }

    public string Root { get; }
    public ComponentTypes Types { get; }
    internal World World => world;

    /// <summary>Frames a bundle takes to open, and its objects to load asynchronously.</summary>
    public int BundleOpenFrames { get; set; } = 1;

    public string PathOf(string relative) => Path.Combine(Root, relative);
    public string Relative(string full) => Path.GetRelativePath(Path.GetDirectoryName(Root)!, full).Replace('\\', '/');

    // --- scenes and templates ---

    /// <summary>Builds the detached root nodes of content/scenes/NAME.json.</summary>
    /// <summary>Whether a scene file of that name exists.</summary>
    public bool HasScene(string name) => File.Exists(PathOf(Path.Combine("scenes", name + ".json")));

    /// <summary>The scene's roots read a step at a time (see <see cref="LoadSceneRoots"/>); filled into <paramref name="into"/> at the end.</summary>
    public IEnumerable<bool> LoadSceneSteps(string name, List<Node> into)
    {
        var file = PathOf(Path.Combine("scenes", name + ".json"));
        if (!File.Exists(file)) throw new ContentException($"scene '{name}': no file {Relative(file)}");
        Index(); // before any worker looks names up in it
        return new SceneReader(this, file).ReadSceneSteps(into);
    }

    // Files named by a file being read are parsed ahead on workers, so a scene read in steps does not wait for
    // each template's parse in turn; each is taken once, by the reader that needs it.
    readonly ConcurrentDictionary<string, Task<JsonDocument>> parsedAhead = new();
    // files read, or parsed ahead: none is parsed ahead twice, nor after it was read
    readonly ConcurrentDictionary<string, bool> seen = new();

    internal Task<JsonDocument>? TakeParsedAhead(string file)
    {
        seen.TryAdd(file, true);
        return parsedAhead.TryRemove(file, out var t) ? t : null;
    }

    /// <summary>Parses the reader's file, then starts parsing the templates it names (on a worker).</summary>
    internal JsonDocument ParseAndLookAhead(SceneReader reader)
    {
        var doc = reader.ParseNow();
        LookAhead(doc.RootElement);
        return doc;
    }

    // any text that is a template's name may be an include or a member naming a template; a text that only looks
    // like one costs a parse that nothing takes
    void LookAhead(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject()) LookAhead(p.Value);
                break;
            case JsonValueKind.Array:
                foreach (var x in e.EnumerateArray()) LookAhead(x);
                break;
            case JsonValueKind.String:
                if (templateFiles.TryGetValue(e.GetString()!, out var files) && files.Count == 1 && seen.TryAdd(files[0], true))
                {
                    var f = files[0];
                    parsedAhead[f] = Task.Run(() => ParseAndLookAhead(new SceneReader(this, f)));
                }
                break;
        }
    }

    public List<Node> LoadSceneRoots(string name)
    {
        var file = PathOf(Path.Combine("scenes", name + ".json"));
        if (!File.Exists(file)) throw new ContentException($"scene '{name}': no file {Relative(file)}");
        return new SceneReader(this, file).ReadScene();
    }

    void Index()
    {
        if (indexed) return;
        indexed = true;
        foreach (var folder in new[] { "templates", "bundles" })
        {
            var dir = PathOf(folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var f in Directory.EnumerateFiles(dir, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var name = Path.GetFileNameWithoutExtension(f);
                if (folder == "bundles" && Path.GetDirectoryName(f) == dir) continue; // the manifest
                if (!templateFiles.TryGetValue(name, out var files)) templateFiles[name] = files = new List<string>();
                files.Add(f);
            }
        }
    }

    public bool HasTemplate(string name)
    {
        Index();
        return templateFiles.ContainsKey(name);
    }

    public IEnumerable<string> TemplateNames
    {
        get { Index(); return templateFiles.Keys; }
    }

    /// <summary>The template of this name from content/templates or a bundle; throws when there is none.</summary>
    public Template GetTemplate(string name)
    {
        var t = IncludedTemplate(name);
        handedOut.Add(t.File);
        return t;
    }

    // as GetTemplate, for an include, which may take the template's tree (see TakeTree)
    internal Template IncludedTemplate(string name)
    {
        Index();
        if (!templateFiles.TryGetValue(name, out var files)) throw new ContentException($"no template named '{name}'");
        if (files.Count > 1)
            throw new ContentException($"template '{name}' is defined more than once: {string.Join(" and ", files.Select(Relative))}");
        return LoadTemplateFile(name, files[0]);
    }

    /// <summary>
    /// Reads a template that is not loaded yet a step at a time (nothing when it is loaded or unknown); the
    /// include that needs it then finds it ready.
    /// </summary>
    internal IEnumerable<bool> TemplateSteps(string name)
    {
        Index();
        if (!templateFiles.TryGetValue(name, out var files) || files.Count != 1 || templates.ContainsKey(files[0])
            || loadingTemplates.Contains(files[0]))
            yield break;
        var file = files[0];
        loadingTemplates.Add(file);
        Node? root = null;
        try
        {
            foreach (var step in new SceneReader(this, file).ReadTemplateSteps(r => root = r)) yield return step;
        }
        finally
        {
            loadingTemplates.Remove(file);
        }
        if (root != null) templates[file] = new Template(name, root, file);
    }

    /// <summary>
    /// The template's own tree, for an include to take instead of a copy: the first include of a template that
    /// nothing else holds (a pool's units, a dialog) takes it, and the template is forgotten. The largest
    /// templates are included once, and copying them was half the lobby's read and doubled what it kept. A
    /// template used again is read from its file once more, and copied from then on. Null when it is to be copied.
    /// </summary>
    internal Node? TakeTree(Template t)
    {
        if (handedOut.Contains(t.File) || takenOnce.Contains(t.File)
            || !templates.TryGetValue(t.File, out var cached) || cached != t)
            return null;
        templates.Remove(t.File);
        takenOnce.Add(t.File);
        return t.Root;
    }

    internal Template LoadTemplateFile(string name, string file)
    {
        if (templates.TryGetValue(file, out var t)) return t;
        if (!loadingTemplates.Add(file)) throw new ContentException($"{Relative(file)}: template '{name}' includes itself");
        try
        {
            var root = new SceneReader(this, file).ReadTemplate();
            t = new Template(name, root, file);
            templates[file] = t;
            return t;
        }
        finally
        {
            loadingTemplates.Remove(file);
        }
    }

    // --- assets ---

    /// <summary>An asset by name from its type's folder, or null when there is no such file.</summary>
    public object? FindAsset(Type type, string name)
    {
        if (type == typeof(Template)) return HasTemplate(name) ? GetTemplate(name) : null;
        if (assets.TryGetValue((type, name), out var a)) return a;
        var attr = AssetFileOf(type);
        a = LoadAssetFile(type, name, Path.Combine(attr.Folder, name), attr.Extensions);
        assets[(type, name)] = a;
        return a;
    }

    internal bool IsAssetLoaded(Type type, string name) => assets.ContainsKey((type, name));

    public T? FindAsset<T>(string name) where T : class => (T?)FindAsset(typeof(T), name);

    /// <summary>The assets of class T loaded so far, added to <paramref name="into"/> (cleared first).</summary>
    public void LoadedAssets<T>(List<T> into) where T : class
    {
        into.Clear();
        foreach (var a in assets.Values)
            if (a is T t) into.Add(t);
    }

    public T GetAsset<T>(string name) where T : class
        => FindAsset<T>(name) ?? throw new ContentException($"no {typeof(T).Name} named '{name}'");

    static AssetFileAttribute AssetFileOf(Type type) => type.GetCustomAttribute<AssetFileAttribute>()
        ?? throw new ContentException($"{type.Name} is not an asset type content can load");

    object? LoadAssetFile(Type type, string name, string relativeNoExt, string[] extensions)
    {
        foreach (var ext in extensions)
        {
            var f = PathOf(relativeNoExt + ext);
            if (File.Exists(f)) return MakeAsset(type, name, f);
        }
        return null;
    }

    internal static object MakeAsset(Type type, string name, string file)
    {
        try
        {
            return Activator.CreateInstance(type, name, file)!;
        }
        catch (TargetInvocationException e) when (e.InnerException is ContentException ce)
        {
            throw ce;
        }
        catch (TargetInvocationException e)
        {
            throw new ContentException($"{file}: {type.Name} '{name}' does not load: {e.InnerException?.Message}", e.InnerException);
        }
        catch (MissingMethodException e)
        {
            throw new ContentException($"{type.Name} has no constructor (string name, string path)", e);
        }
    }

    /// <summary>A resource by path under content/resources ("TankSprites/3"), or null.</summary>
    public T? LoadResource<T>(string path) where T : class
    {
        var type = typeof(T);
        var key = (type, "res:" + path);
        if (assets.TryGetValue(key, out var a)) return (T?)a;
        if (type == typeof(Template))
        {
            var f = PathOf(Path.Combine("resources", path + ".json"));
            a = File.Exists(f) ? new Template(Path.GetFileName(path), new SceneReader(this, f).ReadTemplate(), f) : null;
        }
        else
        {
            a = LoadAssetFile(type, Path.GetFileName(path), Path.Combine("resources", path), AssetFileOf(type).Extensions);
        }
        assets[key] = a;
        return (T?)a;
    }

    // --- bundles ---

    /// <summary>Reads content/bundles/NAME.json: the list of bundle names.</summary>
    public BundleManifest LoadManifest(string name)
    {
        var file = PathOf(Path.Combine("bundles", name + ".json"));
        if (!File.Exists(file)) throw new ContentException($"bundle manifest '{name}': no file {Relative(file)}");
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!doc.RootElement.TryGetProperty("bundles", out var list) || list.ValueKind != JsonValueKind.Array)
                throw new ContentException($"{Relative(file)}: needs an array \"bundles\"");
            var names = new List<string>();
            foreach (var e in list.EnumerateArray())
                names.Add(e.GetString() ?? throw new ContentException($"{Relative(file)}: bundles: a name is not a text"));
            return new BundleManifest(name, names);
        }
        catch (JsonException e)
        {
            throw new ContentException($"{Relative(file)}: line {e.LineNumber + 1}: {e.Message}", e);
        }
    }

    /// <summary>Starts opening a bundle folder; finished after <see cref="BundleOpenFrames"/> frames.</summary>
    public BundleOpen OpenBundleAsync(string name)
    {
        var dir = PathOf(Path.Combine("bundles", name));
        return new BundleOpen(this, name, dir, world.Clock.FrameCount + BundleOpenFrames);
    }

    /// <summary>
    /// Reads every template and asset of every bundle the manifest lists, so that a damaged one fails at the
    /// start, naming its file and place, rather than each frame once its bundle opens. What is read stays cached
    /// for the bundle's own load.
    /// </summary>
    public void CheckBundles(string manifestName)
    {
        // a content folder without bundles has nothing to check (the loader says so itself)
        if (!File.Exists(PathOf(Path.Combine("bundles", manifestName + ".json")))) return;
        foreach (var name in LoadManifest(manifestName).GetAllBundles())
            LoadBundleAssets(PathOf(Path.Combine("bundles", name)));
    }

    /// <summary>Reads every file of an asset type's folder (clips, animators), so a damaged one fails at the start.</summary>
    public void CheckAssetFolder(Type type)
    {
        var attr = AssetFileOf(type);
        var dir = PathOf(attr.Folder);
        if (!Directory.Exists(dir)) return;
        foreach (var f in Directory.EnumerateFiles(dir).Order(StringComparer.Ordinal))
            if (attr.Extensions.Contains(Path.GetExtension(f), StringComparer.OrdinalIgnoreCase))
                FindAsset(type, Path.GetFileNameWithoutExtension(f));
    }

    internal IAsset[] LoadBundleAssets(string dir)
    {
        var list = new List<IAsset>();
        if (!Directory.Exists(dir)) return list.ToArray();
        foreach (var f in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(f);
            var ext = Path.GetExtension(f);
            if (ext == ".json")
            {
                list.Add(LoadTemplateFile(name, f));
                handedOut.Add(f);
                continue;
            }
            foreach (var t in Types.AssetTypes)
            {
                if (!AssetFileOf(t).Extensions.Contains(ext, StringComparer.OrdinalIgnoreCase)) continue;
                if (!assets.TryGetValue((t, "bundle:" + f), out var a))
                {
                    a = MakeAsset(t, name, f);
                    assets[(t, "bundle:" + f)] = a;
                }
                if (a is IAsset asset) list.Add(asset);
                break;
            }
        }
        return list.ToArray();
    }

    // --- tables ---

    /// <summary>Reads content/tables/NAME.tsv.</summary>
    public TsvTable LoadTable(string name)
    {
        var file = PathOf(Path.Combine("tables", name + ".tsv"));
        if (!File.Exists(file)) throw new ContentException($"table '{name}': no file {Relative(file)}");
        return TsvTable.Parse(name, Relative(file), File.ReadAllText(file));
    }

    public bool HasTable(string name) => File.Exists(PathOf(Path.Combine("tables", name + ".tsv")));

    /// <summary>Finds the content folder: the "content" folder beside Farsight.slnx above the program, or beside the program.</summary>
    public static string? FindContentRoot(string? start = null)
    {
        var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory);
        for (var d = dir; d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Farsight.slnx")) && Directory.Exists(Path.Combine(d.FullName, "content")))
                return Path.Combine(d.FullName, "content");
        }
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        return Directory.Exists(beside) ? beside : null;
    }
}
