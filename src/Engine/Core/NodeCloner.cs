/*
 * Copies a node tree in two passes that share one map from source objects to their copies. The
 * first pass builds the nodes, transforms and components and fills the map; the second walks the
 * map and sets the components' authored members through MapValue. Because the map is full by then,
 * a reference to a node further down the tree already finds its copy. Work happens only while the
 * steps are enumerated, and the callback runs after the last one.
 */
using System.Collections;

namespace Farsight.Engine.Core;

/// <summary>Deep copy of a node tree: nodes, components and their authored members; references inside the tree point into the copy.</summary>
internal static class NodeCloner
{
    public static Node Clone(Node source)
    {
        Node copy = null!;
        foreach (var _ in CloneSteps(source, c => copy = c)) { }
        return copy;
    }

    /// <summary>
    /// The copy made a node and then a component's members per step, so that a large template can be copied over
    /// several frames; <paramref name="done"/> receives the copy after the last step.
    /// </summary>
    public static IEnumerable<bool> CloneSteps(Node source, Action<Node> done)
    {
        // Compared by reference, so two components that call themselves equal still get a copy
        // each.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        Node? copy = null;
        foreach (var step in CopyTreeSteps(source, null, map, n => copy = n)) yield return step;
        foreach (var pair in map)
        {
            if (pair.Key is not Component from) continue;
            var to = (Component)pair.Value;
            to.Enabled = from.Enabled;
            foreach (var m in AuthoredMembers.Of(from.GetType()))
                m.Set(to, MapValue(m.Get(from), m.Type, map));
            yield return true;
        }
        done(copy!);
    }

    static IEnumerable<bool> CopyTreeSteps(Node src, Node? parent, Dictionary<object, object> map, Action<Node>? made)
    {
        var n = new Node(src.Name) { Tag = src.Tag, Layer = src.Layer };
        if (!src.ActiveSelf) n.SetActive(false);
        n.Transform.LocalPosition = src.Transform.LocalPosition;
        n.Transform.LocalRotation = src.Transform.LocalRotation;
        n.Transform.LocalScale = src.Transform.LocalScale;
        map[src] = n;
        map[src.Transform] = n.Transform;
        foreach (var c in src.components)
        {
            // With no map entry, a reference to this component passes through MapValue unchanged.
            if (c.IsDestroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            n.AddComponent(cc);
            map[c] = cc;
        }
        // False keeps the local placement copied above as it is, instead of adjusting it to hold a
        // world placement.
        if (parent != null) n.SetParent(parent, false);
        made?.Invoke(n);
        yield return true;
        foreach (var child in src.ChildList)
            foreach (var step in CopyTreeSteps(child, n, map, null)) yield return step;
    }

    /// <summary>
    /// Only nodes, transforms and components go through the map; an array, list or record reached
    /// from two members is copied once for each.
    /// </summary>
    internal static object? MapValue(object? value, Type type, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case Node or Transform or Component:
                // A target outside the copied tree has no entry and stays shared: [child,
                // outsider] becomes [copy of child, outsider].
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case IAsset:
                return value;
            case Array arr:
            {
                var et = arr.GetType().GetElementType()!;
                var copy = Array.CreateInstance(et, arr.Length);
                for (int i = 0; i < arr.Length; i++) copy.SetValue(MapValue(arr.GetValue(i), et, map), i);
                return copy;
            }
            // Arrays are IList too, so their case has to come before this one.
            case IList list when value.GetType().IsGenericType:
            {
                var lt = value.GetType();
                var et = lt.GetGenericArguments()[0];
                var copy = (IList)Activator.CreateInstance(lt, list.Count)!;
                foreach (var item in list) copy.Add(MapValue(item, et, map));
                return copy;
            }
        }
        var t = value.GetType();
        if (t.IsValueType) return value;
        if (AuthoredMembers.IsRecord(t))
        {
            var copy = Activator.CreateInstance(t)!;
            foreach (var m in AuthoredMembers.Of(t)) m.Set(copy, MapValue(m.Get(value), m.Type, map));
            return copy;
        }
        // Any other class instance is shared between source and copy.
        return value;
    }
}
