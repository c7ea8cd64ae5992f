/*
 * Maps the type names written in content to concrete Component and IAsset classes found by
 * reflection. For builds one table per distinct set of assemblies and keeps it for the whole
 * process; the constructor enters each type under its full name, its short name and, when nested,
 * Outer.Name, and Find looks names up there.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Farsight.Engine.Core;

namespace Farsight.Engine.Content;

/// <summary>Component and asset types that content files may name, from the engine and the given assemblies.</summary>
public sealed class ComponentTypes
{
    static readonly ConcurrentDictionary<string, ComponentTypes> cache = new();
    readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);
    readonly HashSet<string> ambiguous = new();

    ComponentTypes(IReadOnlyList<Assembly> assemblies)
    {
        Assemblies = assemblies;
        foreach (var a in assemblies)
            foreach (var t in SafeTypes(a))
            {
                if (t.IsAbstract || !(typeof(Component).IsAssignableFrom(t) || typeof(IAsset).IsAssignableFrom(t))) continue;
                byName[t.FullName!] = t;
                // The first type met keeps the short name; a second one only marks it ambiguous,
                // so Find throws instead of letting the scan order decide.
                if (byName.TryGetValue(t.Name, out var other) && other != t) ambiguous.Add(t.Name);
                else byName[t.Name] = t;
                if (t.DeclaringType != null) byName[t.DeclaringType.Name + "." + t.Name] = t;
            }
        // One type sits in byName under several names, hence the Distinct.
        AssetTypes = byName.Values.Distinct().Where(t => t.GetCustomAttribute<AssetFileAttribute>() != null).ToArray();
    }

    public static ComponentTypes For(IEnumerable<Assembly> assemblies)
    {
        // Dropping duplicates and sorting give the same key, and so the same table, whatever order
        // the caller lists the assemblies in.
        var list = assemblies.Append(typeof(Component).Assembly).Distinct().OrderBy(a => a.FullName).ToList();
        var key = string.Join("|", list.Select(a => a.FullName));
        return cache.GetOrAdd(key, _ => new ComponentTypes(list));
    }

    public Type[] AssetTypes { get; }

    /// <summary>The assemblies searched, the engine's among them.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; }

    /// <summary>Every concrete component type of <see cref="Assemblies"/>.</summary>
    public IEnumerable<Type> Components => byName.Values.Distinct().Where(t => typeof(Component).IsAssignableFrom(t));

    /// <summary>Every type of an assembly, those that fail to load left out.</summary>
    public static IEnumerable<Type> SafeTypes(Assembly a)
    {
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null)!; }
    }

    public Type? Find(string name)
    {
        if (ambiguous.Contains(name)) throw new ContentException($"component type name '{name}' is ambiguous; use its full name");
        return byName.TryGetValue(name, out var t) ? t : null;
    }
}
