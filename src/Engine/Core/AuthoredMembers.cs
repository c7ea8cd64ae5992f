/*
 * Decides by reflection which fields and properties of a type content may set, and caches the
 * answer per type. Of returns the cached list, built by Build on first request, and Find searches
 * it by name for the table importer. Build walks the inheritance chain and, for fields, asks
 * IsCopyable whether the type can be carried.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Farsight.Engine.Core;

/// <summary>Finds the authored members of a type, base classes first, in declaration order.</summary>
public static class AuthoredMembers
{
    /// <summary>
    /// Callers of Of receive the stored array itself, so changing it would change the answer for
    /// later callers.
    /// </summary>
    static readonly ConcurrentDictionary<Type, AuthoredMember[]> cache = new();

    public static AuthoredMember[] Of(Type type) => cache.GetOrAdd(type, Build);

    public static AuthoredMember? Find(Type type, string name)
    {
        // The exact pass covers the whole list before case is ignored, so "hp" finds hp even when
        // Hp comes earlier.
        foreach (var m in Of(type)) if (m.Name == name) return m;
        foreach (var m in Of(type)) if (string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase)) return m;
        return null;
    }

    static AuthoredMember[] Build(Type type)
    {
        var chain = new List<Type>();
        // Stops below Component and Behaviour, leaving out members they declare. Inserting at the
        // front puts base types first.
        for (var t = type; t != null && t != typeof(object) && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
            chain.Insert(0, t);
        var list = new List<AuthoredMember>();
        // DeclaredOnly makes each type report just its own members: inherited ones are not listed
        // twice, and private fields of base types are still reached.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            // Reflection promises no order, so the metadata token supplies it.
            foreach (var f in t.GetFields(flags).OrderBy(f => f.MetadataToken))
            {
                // Drops readonly fields, those marked not serialized, and auto-property backing
                // fields, whose names contain '<'.
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute), false) || f.Name.Contains('<')) continue;
                bool authored = f.IsPublic || f.IsDefined(typeof(AuthoredAttribute));
                if (!authored || !IsCopyable(f.FieldType)) continue;
                list.Add(new AuthoredMember(f));
            }
            foreach (var p in t.GetProperties(flags).OrderBy(p => p.MetadataToken))
            {
                // A property needs the attribute even when public, plus both accessors; a private
                // setter is enough.
                if (!p.IsDefined(typeof(AuthoredAttribute)) || !p.CanRead || !p.CanWrite) continue;
                list.Add(new AuthoredMember(p));
            }
        }
        return list.ToArray();
    }

    /// <summary>Types whose values content can give and copies can carry.</summary>
    public static bool IsCopyable(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal)) return true;
        if (t.IsValueType) return !typeof(Delegate).IsAssignableFrom(t);
        if (typeof(Delegate).IsAssignableFrom(t)) return false;
        if (t == typeof(Node) || t == typeof(Transform) || typeof(Component).IsAssignableFrom(t)) return true;
        if (typeof(IAsset).IsAssignableFrom(t)) return true;
        // Arrays and lists are as copyable as their elements: List<int[]> leads to int[], then
        // int, and passes.
        if (t.IsArray) return IsCopyable(t.GetElementType()!);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return IsCopyable(t.GetGenericArguments()[0]);
        // Must precede the attribute test below, because Dictionary is itself marked serializable
        // and would pass it.
        if (typeof(IDictionary).IsAssignableFrom(t)) return false;
        return t.IsDefined(typeof(SerializableAttribute), false) && !t.IsAbstract;
    }

    /// <summary>A record type copied by value (a [Serializable] class).</summary>
    public static bool IsRecord(Type t)
        => t.IsClass && !t.IsArray && t != typeof(string) && t.IsDefined(typeof(SerializableAttribute), false)
           && !typeof(Component).IsAssignableFrom(t) && !typeof(IAsset).IsAssignableFrom(t) && t != typeof(Node);
}
