using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Farsight.Engine.Core;

namespace Farsight.Engine.Animation;

/// <summary>Calls an animation event's method by name on the behaviours of a node.</summary>
internal static class AnimationEvents
{
    // reflection lookups only: no game state
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> methods = new();

    /// <summary>Calls the method on every behaviour of the node that has it; false when none has.</summary>
    public static bool Fire(Node node, AnimationEvent e, Logger log)
    {
        bool found = false;
        var list = node.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.IsDestroyed) continue;
            var m = Pick(b.GetType(), e.Function, e.Parameter, out var args);
            if (m == null) continue;
            found = true;
            try
            {
                var result = m.Invoke(b, args);
                if (result is IEnumerator routine) b.StartRoutine(routine);
            }
            catch (TargetInvocationException ex)
            {
                log.Exception(ex.InnerException ?? ex, $"animation event {b.GetType().Name}.{e.Function} on '{node.Name}'");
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
