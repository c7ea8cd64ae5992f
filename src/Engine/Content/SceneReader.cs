/*
 * Turns one JSON file into a detached node tree in two passes. The first builds nodes, included
 * templates and components, and queues each component's members in pending; the second sets those
 * members, once the whole tree exists, so that a reference may point to a node written later in
 * the file. ReadScene and ReadTemplate do both passes in one call, while the Steps methods do the
 * same work as iterators and load the templates and assets named in the file ahead of need. A
 * reader serves one read only, since pending and fileRoots are not cleared.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;
using Farsight.Engine.Core;

namespace Farsight.Engine.Content;

/// <summary>
/// Reads one scene or template file into detached nodes. A node object has "name", "tag", "layer", "active",
/// "position", "rotation" (Euler degrees), "scale", "components" (each {"type": ..., member: value, ...}),
/// "children", and may "include" a template with "overrides" ([{"path", "type", member: value}]).
/// Node and component references are paths from the file's root; "./" starts from the node that holds them.
/// </summary>
internal sealed class SceneReader
{
    readonly ContentLibrary content;
    readonly string file;
    /// <summary>
    /// The file's path as ContentLibrary.Relative gives it; error messages start with it.
    /// </summary>
    readonly string where;
    /// <summary>
    /// Filled by BeginNode in file order and applied in that order, so where two entries set the
    /// same member the later one wins.
    /// </summary>
    readonly List<PendingMembers> pending = new();
    /// <summary>
    /// All roots of a scene, or the single root of a template; ResolveNode searches it, so it must
    /// be filled before any pending member is set.
    /// </summary>
    List<Node> fileRoots = new();
    bool isTemplate;

    /// <summary>
    /// Json is a view into the open JsonDocument, so the document must not be disposed before the
    /// entry is applied. Context is the node that "./" paths start from, and Place is the text that
    /// error messages show.
    /// </summary>
    record struct PendingMembers(object Target, JsonElement Json, Node Context, string Place, bool IsOverride);

    public SceneReader(ContentLibrary content, string file)
    {
        this.content = content;
        this.file = file;
        where = content.Relative(file);
    }

    // a file another file names may have been parsed ahead on a worker
    JsonDocument Parse() => content.TakeParsedAhead(file)?.GetAwaiter().GetResult() ?? ParseNow();

    /// <summary>
    /// Touches neither pending nor fileRoots, which lets ContentLibrary run it on a worker while
    /// the game goes on.
    /// </summary>
    internal JsonDocument ParseNow()
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ContentException($"{where}: line {e.LineNumber + 1}: {e.Message}", e);
        }
    }

    public List<Node> ReadScene()
    {
        // Stays open until the method returns, because the entries in pending still read from it
        // during ApplyPending.
        using var doc = Parse();
        if (!doc.RootElement.TryGetProperty("nodes", out var nodes) || nodes.ValueKind != JsonValueKind.Array)
            throw new ContentException($"{where}: a scene needs an array \"nodes\"");
        foreach (var n in nodes.EnumerateArray()) fileRoots.Add(ReadNode(n, null, ""));
        // Only now does every root exist, so a component under the first root can name a node
        // under the last.
        ApplyPending();
        return fileRoots;
    }

    public Node ReadTemplate()
    {
        using var doc = Parse();
        // Must be set before ApplyPending, since ResolveNode reads paths differently in a template
        // than in a scene.
        isTemplate = true;
        var root = ReadNode(doc.RootElement, null, "");
        fileRoots = new List<Node> { root };
        ApplyPending();
        return root;
    }

    /// <summary>
    /// The scene read one node (and then one component's members) per step, so that a large scene can be read
    /// over several frames; the roots are added to <paramref name="into"/> once every step has run.
    /// </summary>
    public IEnumerable<bool> ReadSceneSteps(List<Node> into)
    {
        // An iterator cannot have out parameters, so the parsed document comes back through the
        // callback.
        JsonDocument doc = null!;
        foreach (var step in ParseSteps(d => doc = d)) yield return step;
        // The document is closed when the last step has run, or when the caller disposes the
        // enumerator early, as a foreach does on leaving.
        using var _ = doc;
        yield return true;
        if (!doc.RootElement.TryGetProperty("nodes", out var nodes) || nodes.ValueKind != JsonValueKind.Array)
            throw new ContentException($"{where}: a scene needs an array \"nodes\"");
        foreach (var n in nodes.EnumerateArray())
            foreach (var step in ReadNodeSteps(n, null, "", fileRoots)) yield return step;
        // The templates loaded during this loop go through readers of their own, so pending does
        // not grow here; a List that changes while it is enumerated throws.
        foreach (var p in pending)
        {
            foreach (var step in NamedBy(p)) yield return step;
            SetMembers(p.Target, p.Json, p.Context, p.Place, p.IsOverride);
            yield return true;
        }
        // The caller's list stays untouched until here, so a read that throws or is given up hands
        // over no half-built scene.
        into.AddRange(fileRoots);
    }

    /// <summary>The template read a step at a time, as <see cref="ReadSceneSteps"/>; <paramref name="done"/> receives its root.</summary>
    public IEnumerable<bool> ReadTemplateSteps(Action<Node> done)
    {
        JsonDocument doc = null!;
        foreach (var step in ParseSteps(d => doc = d)) yield return step;
        using var _ = doc;
        isTemplate = true;
        yield return true;
        foreach (var step in ReadNodeSteps(doc.RootElement, null, "", fileRoots)) yield return step;
        foreach (var p in pending)
        {
            foreach (var step in NamedBy(p)) yield return step;
            SetMembers(p.Target, p.Json, p.Context, p.Place, p.IsOverride);
            yield return true;
        }
        // ReadNodeSteps was given fileRoots for the top node only, so index 0 is the template's
        // root.
        done(fileRoots[0]);
    }

    // NOTE: the file is parsed on a worker while the frames go on (a large one takes tens of milliseconds); a
    // read that must end at once just waits for it
    IEnumerable<bool> ParseSteps(Action<JsonDocument> done)
    {
        // Takes the parse a worker already started for this file, or starts one. TakeParsedAhead
        // also marks the file as seen, so LookAhead does not parse it a second time.
        var parse = content.TakeParsedAhead(file) ?? Task.Run(() => content.ParseAndLookAhead(this));
        while (!parse.IsCompleted) yield return true;
        // The task has finished, so this does not block; GetResult rethrows the parser's own
        // ContentException, where Result would wrap it in an AggregateException.
        done(parse.GetAwaiter().GetResult());
    }

    // the templates and assets a component's members name (a pool's list of units, a manager's tables and
    // sounds) are read in steps of their own first, so that setting the members finds them ready
    IEnumerable<bool> NamedBy(PendingMembers p)
    {
        if (p.Json.ValueKind != JsonValueKind.Object) yield break;
        var type = p.Target.GetType();
        foreach (var prop in p.Json.EnumerateObject())
        {
            // A key without an authored member is passed over here; SetMembers either handles it
            // itself, as with "type", or reports it with its place.
            var m = AuthoredMembers.Find(type, prop.Name);
            var named = m == null ? null : NamedType(m.Type);
            if (named == null) continue;
            if (prop.Value.ValueKind == JsonValueKind.String)
                foreach (var step in Load(named, prop.Value.GetString()!)) yield return step;
            else if (prop.Value.ValueKind == JsonValueKind.Array && m!.Type != named)
                foreach (var item in prop.Value.EnumerateArray())
                    if (item.ValueKind == JsonValueKind.String)
                        foreach (var step in Load(named, item.GetString()!)) yield return step;
        }
    }

    // the asset type a member names, alone or as a list of them
    static Type? NamedType(Type t)
    {
        // Template[] and List<Template> both give Template. Only one level is unwrapped, and a
        // type that is not an IAsset gives null.
        var e = t.IsArray ? t.GetElementType()!
            : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0]
            : t;
        return typeof(IAsset).IsAssignableFrom(e) ? e : null;
    }

    /// <summary>
    /// Brings one named template or asset into the library's cache, where ReadValue later finds it
    /// through FindAsset.
    /// </summary>
    IEnumerable<bool> Load(Type type, string name)
    {
        if (type == typeof(Template))
        {
            foreach (var step in content.TemplateSteps(name)) yield return step;
            yield break;
        }
        // True for a name already looked up and not found as well, since the library caches the
        // null, so a missing asset is not searched for on disk again.
        if (content.IsAssetLoaded(type, name)) yield break;
        // a missing or damaged one is left for setting the member, which names its place
        try { content.FindAsset(type, name); }
        catch (ContentException) { }
        yield return true;
    }

    /// <summary>
    /// Does what ReadNode does, in the same order, but yields after each node. Roots is passed for
    /// a top node only; children get null because they hang from their parent.
    /// </summary>
    IEnumerable<bool> ReadNodeSteps(JsonElement e, Node? parent, string parentPlace, List<Node>? roots)
    {
        // a template met for the first time is read in steps of its own before it is taken or copied here
        Node? copy = null;
        // An element that is not an object, or an include that is not a text, falls through to
        // BeginNode, which throws for it.
        if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("include", out var inc) && inc.ValueKind == JsonValueKind.String)
        {
            foreach (var step in content.TemplateSteps(inc.GetString()!)) yield return step;
            // a large template (some are thousands of nodes) is taken whole when nothing else has it, else copied
            // in steps too
            string name = e.TryGetProperty("name", out var nameEl) ? nameEl.GetString() ?? "Node" : "Node";
            // An unknown or doubly defined template gave no steps above and throws here, with the
            // place of the including node.
            var t = TemplateOf(inc.GetString()!, parentPlace.Length == 0 ? name : parentPlace + "/" + name);
            copy = content.TakeTree(t);
            if (copy == null)
                foreach (var step in NodeCloner.CloneSteps(t.Root, c => copy = c)) yield return step;
        }
        // With copy filled, BeginNode neither takes nor clones the tree itself; null means the
        // node includes nothing.
        var node = BeginNode(e, parent, parentPlace, out var place, copy);
        roots?.Add(node);
        yield return true;
        if (e.TryGetProperty("children", out var kids))
            foreach (var k in Items(kids, place, "children"))
                foreach (var step in ReadNodeSteps(k, node, place, null)) yield return step;
    }

    /// <summary>
    /// The result matters only for a root: BeginNode has already attached a child to its parent, so
    /// the recursive call drops it.
    /// </summary>
    Node ReadNode(JsonElement e, Node? parent, string parentPlace)
    {
        var node = BeginNode(e, parent, parentPlace, out var place);
        if (e.TryGetProperty("children", out var kids))
            foreach (var k in Items(kids, place, "children")) ReadNode(k, node, place);
        return node;
    }

    // a node with its components and overrides, without its children
    Node BeginNode(JsonElement e, Node? parent, string parentPlace, out string place, Node? copied = null)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new ContentException($"{where}: {parentPlace}: a node must be an object");
        Node node;
        string name = e.TryGetProperty("name", out var nameEl) ? nameEl.GetString() ?? "Node" : "Node";
        place = parentPlace.Length == 0 ? name : parentPlace + "/" + name;
        if (e.TryGetProperty("include", out var inc))
        {
            var tname = inc.GetString() ?? throw new ContentException($"{where}: {place}: include must be a template name");
            if (copied == null)
            {
                var t = TemplateOf(tname, place);
                // A tree that nothing else holds is moved in whole; otherwise it is cloned, so
                // that changes to this node do not reach the cached template.
                copied = content.TakeTree(t) ?? NodeCloner.Clone(t.Root);
            }
            node = copied;
            // Without a "name" key nameEl has the kind Undefined, and the root keeps its
            // template's name. The place is then rebuilt: under Hud, an included root called Bar
            // turns "Hud/Node" into "Hud/Bar".
            if (nameEl.ValueKind == JsonValueKind.String) node.Name = name;
            else { name = node.Name; place = parentPlace.Length == 0 ? name : parentPlace + "/" + name; }
        }
        else node = new Node(name);

        // Runs after the include, so a position or tag written beside "include" replaces the
        // template's own.
        foreach (var p in e.EnumerateObject())
        {
            try { ReadNodeKey(node, p, place); }
            catch (InvalidOperationException ex)
            {
                // a value of the wrong JSON kind ("active": "yes")
                throw new ContentException($"{where}: {place}.{p.Name}: {ex.Message}", ex);
            }
        }

        if (parent != null) node.SetParent(parent, false);

        if (e.TryGetProperty("components", out var comps))
        {
            foreach (var c in Items(comps, place, "components"))
            {
                if (c.ValueKind != JsonValueKind.Object) throw new ContentException($"{where}: {place}: each of \"components\" is an object with a \"type\"");
                var typeName = c.TryGetProperty("type", out var te) ? te.GetString() : null;
                if (string.IsNullOrEmpty(typeName)) throw new ContentException($"{where}: {place}: a component without \"type\"");
                var type = content.Types.Find(typeName)
                           ?? throw new ContentException($"{where}: {place}: unknown component type '{typeName}'");
                if (!typeof(Component).IsAssignableFrom(type)) throw new ContentException($"{where}: {place}: '{typeName}' is not a component");
                Component comp;
                try { comp = node.AddComponent(type); }
                catch (Exception ex) { throw new ContentException($"{where}: {place}: {typeName} cannot be made: {ex.Message}", ex); }
                // The component exists from here on, but its members wait, because they may refer
                // to nodes that are not read yet.
                pending.Add(new PendingMembers(comp, c, node, place + ": " + typeName, false));
            }
        }

        if (e.TryGetProperty("overrides", out var ovs))
        {
            foreach (var o in Items(ovs, place, "overrides"))
            {
                if (o.ValueKind != JsonValueKind.Object) throw new ContentException($"{where}: {place}: each of \"overrides\" is an object with a \"path\"");
                var path = o.TryGetProperty("path", out var pe) ? pe.GetString() ?? "" : "";
                // This node's own "children" are read after BeginNode returns, so an override
                // reaches the included tree but not nodes that this file adds under it.
                var target = node.Find(path) ?? throw new ContentException($"{where}: {place}: override path '{path}' not found in the included template");
                // Active, position and name change the target node at once; only component members
                // are queued.
                if (o.TryGetProperty("active", out var act)) target.SetActive(act.GetBoolean());
                if (o.TryGetProperty("position", out var pos)) target.Transform.LocalPosition = (Vector3)ReadVector(pos, typeof(Vector3), place, "position");
                if (o.TryGetProperty("name", out var rn)) target.Name = rn.GetString() ?? target.Name;
                // An override without "type" changes the node alone and queues nothing.
                if (!o.TryGetProperty("type", out var te)) continue;
                var typeName = te.GetString() ?? "";
                var type = content.Types.Find(typeName) ?? throw new ContentException($"{where}: {place}: override of unknown type '{typeName}'");
                var comp = target.GetComponent(type) ?? throw new ContentException($"{where}: {place}: override: '{path}' has no {typeName}");
                // The included template had its own members set when it was read, so these values,
                // applied later, replace them.
                pending.Add(new PendingMembers(comp, o, target, place + "/" + path + ": " + typeName, true));
            }
        }

        return node;
    }

    /// <summary>
    /// Uses IncludedTemplate because GetTemplate would mark the template as held, and TakeTree
    /// would then refuse to give its tree away. The rethrow puts this file and place in front, so
    /// an error in a nested include shows the whole chain.
    /// </summary>
    Template TemplateOf(string name, string place)
    {
        try { return content.IncludedTemplate(name); }
        catch (ContentException ce) { throw new ContentException($"{where}: {place}: include '{name}': {ce.Message}", ce); }
    }

    // a list member given as another JSON kind names its place instead of failing deep in the reader
    JsonElement.ArrayEnumerator Items(JsonElement v, string place, string member)
        => v.ValueKind == JsonValueKind.Array
            ? v.EnumerateArray()
            : throw new ContentException($"{where}: {place}: \"{member}\" must be a list [ ... ], not {v.ValueKind.ToString().ToLowerInvariant()}");

    void ReadNodeKey(Node node, JsonProperty p, string place)
    {
        switch (p.Name)
        {
            // These keys are read by BeginNode and its callers, or ignored in the case of
            // "comment"; without this case the default would refuse them.
            case "name": case "include": case "components": case "children": case "overrides": case "comment": break;
            case "tag": node.Tag = p.Value.GetString() ?? Node.DefaultTag; break;
            case "layer":
                // A fraction such as 1.5 makes TryGetInt32 return false and is refused here like
                // 32; a text makes it throw, and BeginNode adds the place to that error.
                if (!p.Value.TryGetInt32(out var layer) || layer < 0 || layer > 31)
                    throw new ContentException($"{where}: {place}: layer must be 0..31");
                node.Layer = layer;
                break;
            case "active": node.SetActive(p.Value.GetBoolean()); break;
            case "position": node.Transform.LocalPosition = (Vector3)ReadVector(p.Value, typeof(Vector3), place, "position"); break;
            case "rotation": node.Transform.LocalRotation = (Quaternion)ReadVector(p.Value, typeof(Quaternion), place, "rotation"); break;
            case "scale":
                // A single number scales all three axes: 2 gives (2, 2, 2).
                node.Transform.LocalScale = p.Value.ValueKind == JsonValueKind.Number
                    ? new Vector3(Finite(p.Value.GetSingle(), place + ".scale"))
                    : (Vector3)ReadVector(p.Value, typeof(Vector3), place, "scale");
                break;
            default: throw new ContentException($"{where}: {place}: unknown node key \"{p.Name}\"");
        }
    }

    /// <summary>
    /// Does the second pass in one go; assets not loaded yet are loaded inside ReadValue as each
    /// member is set.
    /// </summary>
    void ApplyPending()
    {
        foreach (var p in pending) SetMembers(p.Target, p.Json, p.Context, p.Place, p.IsOverride);
    }

    /// <summary>
    /// Keys that BeginNode has already dealt with or that carry no value. A component field with
    /// one of these names, such as "position", can be set under "components" but not by an
    /// override.
    /// </summary>
    static readonly HashSet<string> OverrideKeys = new() { "type", "path", "active", "position", "name", "comment" };

    /// <summary>
    /// Fills a component, or a nested record or struct when called back from ReadValue. A key that
    /// matches no authored member throws, so a misspelt field does not go unnoticed.
    /// </summary>
    void SetMembers(object target, JsonElement json, Node ctx, string place, bool isOverride)
    {
        var type = target.GetType();
        bool isComponent = target is Component;
        foreach (var p in json.EnumerateObject())
        {
            if (isOverride && OverrideKeys.Contains(p.Name)) continue;
            // Skipped for components only: in a nested record "type" and "comment" are looked up
            // as ordinary fields.
            if (isComponent && !isOverride && (p.Name == "type" || p.Name == "comment")) continue;
            if (p.Name == "enabled" && target is Component comp)
            {
                comp.Enabled = p.Value.GetBoolean();
                continue;
            }
            var m = AuthoredMembers.Find(type, p.Name)
                    ?? throw new ContentException($"{where}: {place}: no authored field \"{p.Name}\" on {type.Name}");
            object? value;
            // A ContentException from deeper down already names its place and passes unchanged.
            // Errors of JSON kind or range get theirs here, such as 300 for a byte, which GetByte
            // refuses with a FormatException.
            try { value = ReadValue(p.Value, m.Type, ctx, place + "." + m.Name); }
            catch (ContentException) { throw; }
            catch (Exception ex) when (ex is InvalidOperationException or FormatException or OverflowException or JsonException)
            {
                throw new ContentException($"{where}: {place}.{m.Name}: {ex.Message}", ex);
            }
            m.Set(target, value);
        }
    }

    /// <summary>
    /// Converts one JSON value to the member's type, calling itself for list items and, through
    /// SetMembers, for nested objects. The vector, quaternion and colour cases come before the last
    /// one, which takes structs in general.
    /// </summary>
    object? ReadValue(JsonElement v, Type t, Node ctx, string place)
    {
        // Null gives the type's default: 0 for int, and null for int?, texts, references and
        // lists.
        if (v.ValueKind == JsonValueKind.Null) return t.IsValueType ? Activator.CreateInstance(t) : null;
        var u = Nullable.GetUnderlyingType(t);
        if (u != null) t = u;
        // A value that is not a text is kept as written, so 12 gives "12" and true gives "true".
        if (t == typeof(string)) return v.ValueKind == JsonValueKind.String ? v.GetString() : v.GetRawText();
        if (t == typeof(bool)) return v.ValueKind == JsonValueKind.Number ? v.GetInt32() != 0 : v.GetBoolean();
        if (t == typeof(int)) return v.GetInt32();
        if (t == typeof(long)) return v.GetInt64();
        if (t == typeof(ulong)) return v.GetUInt64();
        if (t == typeof(uint)) return v.GetUInt32();
        if (t == typeof(short)) return v.GetInt16();
        if (t == typeof(byte)) return v.GetByte();
        if (t == typeof(float)) return Finite(v.GetSingle(), place);
        if (t == typeof(double)) return Finite(v.GetDouble(), place);
        if (t.IsEnum)
        {
            // A number is converted without checking that the enum has a name for it; a name must
            // match in upper and lower case.
            if (v.ValueKind == JsonValueKind.Number) return Enum.ToObject(t, v.GetInt32());
            if (Enum.TryParse(t, v.GetString(), false, out var ev)) return ev;
            throw new ContentException($"{where}: {place}: '{v.GetString()}' is not a {t.Name}");
        }
        if (t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4) || t == typeof(Quaternion)) return ReadVector(v, t, place, "");
        if (t == typeof(Color))
        {
            if (v.ValueKind == JsonValueKind.String)
                return Color.TryParseHex(v.GetString()!, out var c) ? c : throw new ContentException($"{where}: {place}: '{v.GetString()}' is not a colour (#RRGGBB or #RRGGBBAA)");
            var f = Floats(v, place);
            if (f.Length is not (3 or 4)) throw new ContentException($"{where}: {place}: a colour needs 3 or 4 numbers");
            // The fourth number is optional: [1, 0, 0] gets 1 as its last part.
            return new Color(f[0], f[1], f[2], f.Length == 4 ? f[3] : 1f);
        }
        if (t == typeof(Node)) return ResolveNode(v, ctx, place);
        if (t == typeof(Transform)) return ResolveNode(v, ctx, place).Transform;
        if (typeof(Component).IsAssignableFrom(t))
        {
            var n = ResolveNode(v, ctx, place);
            return n.GetComponent(t) ?? throw new ContentException($"{where}: {place}: '{v.GetString()}' has no {t.Name}");
        }
        if (typeof(IAsset).IsAssignableFrom(t))
        {
            var name = v.GetString() ?? throw new ContentException($"{where}: {place}: an asset is named by a text");
            object? asset;
            // For a Template, FindAsset goes through GetTemplate, which marks it as held, so later
            // includes copy its tree instead of taking it.
            try { asset = content.FindAsset(t, name); }
            catch (ContentException ce) { throw new ContentException($"{where}: {place}: {ce.Message}", ce); }
            return asset ?? throw new ContentException($"{where}: {place}: no {t.Name} named '{name}'");
        }
        if (t.IsArray)
        {
            var et = t.GetElementType()!;
            var items = v.EnumerateArray().ToList();
            var arr = Array.CreateInstance(et, items.Count);
            // Each item carries its index in the place, so an error in the third item of "units"
            // is reported at "units[2]".
            for (int i = 0; i < items.Count; i++) arr.SetValue(ReadValue(items[i], et, ctx, $"{place}[{i}]"), i);
            return arr;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var et = t.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(t)!;
            int i = 0;
            foreach (var item in v.EnumerateArray()) list.Add(ReadValue(item, et, ctx, $"{place}[{i++}]"));
            return list;
        }
        if (v.ValueKind == JsonValueKind.Object && (AuthoredMembers.IsRecord(t) || t.IsValueType))
        {
            // A struct is boxed here, so SetMembers must fill this very object and not a copy. The
            // context passes on unchanged: "./" inside a nested object still starts from the
            // component's node.
            var obj = Activator.CreateInstance(t)!;
            SetMembers(obj, v, ctx, place, false);
            return obj;
        }
        throw new ContentException($"{where}: {place}: cannot read a {t.Name} from {v.ValueKind}");
    }

    float[] Floats(JsonElement v, string place)
    {
        if (v.ValueKind != JsonValueKind.Array) throw new ContentException($"{where}: {place}: expected an array of numbers");
        var list = new List<float>();
        foreach (var x in v.EnumerateArray())
        {
            if (x.ValueKind != JsonValueKind.Number) throw new ContentException($"{where}: {place}: '{x.GetRawText()}' is not a number");
            list.Add(Finite(x.GetSingle(), place));
        }
        return list.ToArray();
    }

    // a number too large for its kind reads as infinity: it would poison every position or timer it reaches
    float Finite(float x, string place) => float.IsFinite(x) ? x : throw new ContentException($"{where}: {place}: {x} is not a finite number");

    double Finite(double x, string place) => double.IsFinite(x) ? x : throw new ContentException($"{where}: {place}: {x} is not a finite number");

    // called for every node's position, rotation and scale: the numbers go on the stack, and the place is only
    // spelled out for an error
    object ReadVector(JsonElement v, Type t, string place, string key)
    {
        string At() => key.Length > 0 ? place + "." + key : place;
        if (v.ValueKind != JsonValueKind.Array) throw new ContentException($"{where}: {At()}: expected an array of numbers");
        Span<float> f = stackalloc float[4];
        int count = 0;
        foreach (var x in v.EnumerateArray())
        {
            if (x.ValueKind != JsonValueKind.Number) throw new ContentException($"{where}: {At()}: '{x.GetRawText()}' is not a number");
            float n = x.GetSingle();
            if (!float.IsFinite(n)) throw new ContentException($"{where}: {At()}: {n} is not a finite number");
            // Numbers past the fourth are counted but not stored, so [1, 2, 3, 4, 5] stays within
            // the span and is refused below by its count.
            if (count < f.Length) f[count] = n;
            count++;
        }
        int need = t == typeof(Vector2) ? 2 : t == typeof(Vector4) ? 4 : 3;
        if (t == typeof(Quaternion))
        {
            // Three numbers are Euler degrees; four are a quaternion, scaled to length 1, so [0,
            // 0, 0, 2] becomes (0, 0, 0, 1).
            if (count == 3) return Maths.Euler(f[0], f[1], f[2]);
            if (count == 4) return Quaternion.Normalize(new Quaternion(f[0], f[1], f[2], f[3]));
            throw new ContentException($"{where}: {At()}: a rotation needs 3 Euler angles or 4 quaternion numbers");
        }
        if (count != need) throw new ContentException($"{where}: {At()}: expected {need} numbers, got {count}");
        return need switch
        {
            2 => new Vector2(f[0], f[1]),
            3 => new Vector3(f[0], f[1], f[2]),
            _ => new Vector4(f[0], f[1], f[2], f[3]),
        };
    }

    /// <summary>
    /// Finds the node a path names, or throws. "./Gun/Tip" looks for "Gun/Tip" from the context
    /// node, a template path starts below the template's root, and a scene path begins with the
    /// name of a root.
    /// </summary>
    Node ResolveNode(JsonElement v, Node ctx, string place)
    {
        var path = v.GetString() ?? throw new ContentException($"{where}: {place}: a reference is a path text");
        Node? found;
        if (path.StartsWith("./", StringComparison.Ordinal) || path == ".") found = ctx.Find(path == "." ? "" : path[2..]);
        else if (isTemplate) found = fileRoots[0].Find(path);
        else
        {
            // "Tank/Gun/Tip" splits into the root name "Tank" and the rest "Gun/Tip"; a path
            // without a slash names the root itself.
            int slash = path.IndexOf('/');
            var rootName = slash < 0 ? path : path[..slash];
            found = null;
            foreach (var r in fileRoots)
                if (r.Name == rootName)
                {
                    found = slash < 0 ? r : r.Find(path[(slash + 1)..]);
                    // Roots may share a name, so the search goes on in file order until one of
                    // them holds the rest of the path.
                    if (found != null) break;
                }
        }
        return found ?? throw new ContentException($"{where}: {place}: no node at path '{path}'");
    }
}
