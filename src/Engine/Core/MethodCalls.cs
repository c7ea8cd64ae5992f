using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Farsight.Engine.Core;

/// <summary>Calls a method by name on the behaviours of a node (animation events, messages).</summary>
internal static class MethodCalls
{
    // reflection lookups only: no game state
    static readonly ConcurrentDictionary<(Type, string), Candidate[]> methods = new();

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
            var m = Pick(b.GetType(), name, parameter, out var arg, out bool hasArg);
            if (m == null) continue;
            found = true;
            // an event or message fires often (every roll, every step): its one-argument array is lent, not made
            var args = hasArg ? Lend(arg) : null;
            try
            {
                var result = m.Invoke(b, args);
                if (result is IEnumerator routine && b.node?.World != null) b.StartRoutine(routine);
            }
            catch (TargetInvocationException ex)
            {
                log.Exception(ex.InnerException ?? ex, $"{what} {b.GetType().Name}.{name} on '{node.Name}'");
            }
            finally
            {
                if (args != null) GiveBack(args);
            }
        }
        return found;
    }

    [ThreadStatic] static Stack<object?[]>? spareArgs;

    static object?[] Lend(object? arg)
    {
        var spare = spareArgs ??= new Stack<object?[]>();
        var args = spare.Count > 0 ? spare.Pop() : new object?[1];
        args[0] = arg;
        return args;
    }

    static void GiveBack(object?[] args)
    {
        args[0] = null;
        spareArgs!.Push(args);
    }

    /// <summary>A method of that name taking nothing or one argument (its type and default read once).</summary>
    readonly record struct Candidate(MethodInfo Method, Type? ParameterType, bool HasDefault, object? Default);

    static MethodInfo? Pick(Type type, string name, object? parameter, out object? arg, out bool hasArg)
    {
        var candidates = methods.GetOrAdd((type, name), static key =>
        {
            var found = new List<Candidate>();
            for (var t = key.Item1; t != null && t != typeof(Behaviour); t = t.BaseType)
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != key.Item2 || m.IsGenericMethodDefinition) continue;
                    var ps = m.GetParameters();
                    if (ps.Length == 0) found.Add(new Candidate(m, null, false, null));
                    else if (ps.Length == 1) found.Add(new Candidate(m, ps[0].ParameterType, ps[0].HasDefaultValue, ps[0].HasDefaultValue ? ps[0].DefaultValue : null));
                }
            return found.ToArray();
        });
        MethodInfo? none = null;
        hasArg = true;
        foreach (var c in candidates)
        {
            var pt = c.ParameterType;
            if (pt == null) { none ??= c.Method; continue; }
            if (parameter == null)
            {
                if (c.HasDefault) { arg = c.Default; return c.Method; }
                continue;
            }
            if (pt.IsInstanceOfType(parameter)) { arg = parameter; return c.Method; }
            if (pt == typeof(float) && parameter is int i) { arg = (float)i; return c.Method; }
            if (pt == typeof(int) && parameter is float f && f == MathF.Floor(f)) { arg = (int)f; return c.Method; }
        }
        arg = null;
        hasArg = false;
        return none;
    }
}
