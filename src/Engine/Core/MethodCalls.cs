using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Farsight.Engine.Core;

/// <summary>Calls a method by name on the behaviours of a node (animation events, messages).</summary>
internal static class MethodCalls
{
    // reflection lookups only: no game state
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> methods = new();

    /// <summary>
    /// Calls the method on every behaviour of the node that has it, with no argument or the one given; a method
    /// returning an enumerator runs as a routine of its behaviour. False when none has it.
    /// </summary>
    public static bool Call(Node node, string name, object? parameter, Logger log, string what)
    {
        bool found = false;
        var list = node.Components;
        // a call may add or remove components; later ones are reached by index as they stand
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.IsDestroyed) continue;
            var m = Pick(b.GetType(), name, parameter, out var args);
            if (m == null) continue;
            found = true;
            try
            {
                var result = m.Invoke(b, args);
                if (result is IEnumerator routine && b.node?.World != null) b.StartRoutine(routine);
            }
            catch (TargetInvocationException ex)
            {
                log.Exception(ex.InnerException ?? ex, $"{what} {b.GetType().Name}.{name} on '{node.Name}'");
            }
        }
        return found;
    }

    static MethodInfo? Pick(Type type, string name, object? parameter, out object?[]? args)
    {
        args = null;
        var candidates = methods.GetOrAdd((type, name), static key =>
        {
            var found = new List<MethodInfo>();
            for (var t = key.Item1; t != null && t != typeof(Behaviour); t = t.BaseType)
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) found.Add(m);
            return found.ToArray();
        });
        MethodInfo? none = null;
        foreach (var m in candidates)
        {
            var ps = m.GetParameters();
            if (ps.Length == 0) { none ??= m; continue; }
            var pt = ps[0].ParameterType;
            if (parameter == null)
            {
                if (ps[0].HasDefaultValue) { args = new[] { ps[0].DefaultValue }; return m; }
                continue;
            }
            if (pt.IsInstanceOfType(parameter)) { args = new[] { parameter }; return m; }
            if (pt == typeof(float) && parameter is int i) { args = new object?[] { (float)i }; return m; }
            if (pt == typeof(int) && parameter is float f && f == MathF.Floor(f)) { args = new object?[] { (int)f }; return m; }
        }
        return none;
    }
}
