using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Farsight.Engine.Core;

/// <summary>Calls a method by name on the behaviours of a node (animation events, messages).</summary>
internal static class MethodCalls
{
    // reflection lookups only: no game state. Per type, its callable methods by name, read once
    static readonly ConcurrentDictionary<Type, Dictionary<string, Candidate[]>> types = new();
    static readonly Func<Type, Dictionary<string, Candidate[]>> Scan = ScanType;
    // the argument array of a one-argument call, reused: the call has read it before anything can call again
    [ThreadStatic] static object?[]? one;

    /// <summary>A method of that name with none or one parameter, its parameter read once.</summary>
    sealed class Candidate
    {
        public readonly MethodInfo Method;
        public readonly Type? Parameter;
        public readonly bool HasDefault;
        public readonly object? Default;
        // a method without parameters, called through a delegate: reflection's invoke allocates on its first calls
        public readonly Func<Behaviour, object?>? Direct;

        public Candidate(MethodInfo method)
        {
            Method = method;
            var ps = method.GetParameters();
            if (ps.Length == 0) Direct = DirectCall(method);
            if (ps is not [var p]) return;
            Parameter = p.ParameterType;
            HasDefault = p.HasDefaultValue;
            Default = HasDefault ? p.DefaultValue : null;
        }
    }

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
            var c = Pick(b.GetType(), name, parameter, out var args);
            if (c == null) continue;
            found = true;
            var direct = args == null ? c.Direct : null;
            try
            {
                var result = direct != null ? direct(b) : c.Method.Invoke(b, args);
                if (result is IEnumerator routine && b.node?.World != null) b.StartRoutine(routine);
            }
            catch (TargetInvocationException ex)
            {
                log.Exception(ex.InnerException ?? ex, $"{what} {b.GetType().Name}.{name} on '{node.Name}'");
            }
            catch (Exception ex) when (direct != null)
            {
                log.Exception(ex, $"{what} {b.GetType().Name}.{name} on '{node.Name}'");
            }
            finally
            {
                if (args != null) args[0] = null;
            }
        }
        return found;
    }

    static readonly MethodInfo BindVoidMethod = typeof(MethodCalls).GetMethod(nameof(BindVoid), BindingFlags.NonPublic | BindingFlags.Static)!;
    static readonly MethodInfo BindResultMethod = typeof(MethodCalls).GetMethod(nameof(BindResult), BindingFlags.NonPublic | BindingFlags.Static)!;

    static Func<Behaviour, object?>? DirectCall(MethodInfo m)
    {
        var owner = m.DeclaringType;
        if (m.IsStatic || owner == null || owner.ContainsGenericParameters || !typeof(Behaviour).IsAssignableFrom(owner)) return null;
        if (m.ReturnType != typeof(void) && m.ReturnType.IsValueType) return null;
        try
        {
            var bind = m.ReturnType == typeof(void) ? BindVoidMethod : BindResultMethod;
            return (Func<Behaviour, object?>)bind.MakeGenericMethod(owner).Invoke(null, new object[] { m })!;
        }
        catch (TargetInvocationException) { return null; }
    }

    static Func<Behaviour, object?> BindVoid<T>(MethodInfo m) where T : Behaviour
    {
        var call = m.CreateDelegate<Action<T>>();
        return b =>
        {
            call((T)b);
            return null;
        };
    }

    static Func<Behaviour, object?> BindResult<T>(MethodInfo m) where T : Behaviour
    {
        var call = m.CreateDelegate<Func<T, object?>>();
        return b => call((T)b);
    }

    /// <summary>Reads a behaviour type's methods ahead of its first call (when it is enabled).</summary>
    public static void Prepare(Type type) => types.GetOrAdd(type, Scan);

    static Dictionary<string, Candidate[]> ScanType(Type type)
    {
        var byName = new Dictionary<string, List<Candidate>>(StringComparer.Ordinal);
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.GetParameters().Length > 1 || m.IsGenericMethodDefinition) continue;
                if (!byName.TryGetValue(m.Name, out var list)) byName[m.Name] = list = new List<Candidate>();
                list.Add(new Candidate(m));
            }
        var table = new Dictionary<string, Candidate[]>(byName.Count, StringComparer.Ordinal);
        foreach (var (name, list) in byName) table[name] = list.ToArray();
        return table;
    }

    static Candidate? Pick(Type type, string name, object? parameter, out object?[]? args)
    {
        args = null;
        if (!types.GetOrAdd(type, Scan).TryGetValue(name, out var candidates)) return null;
        Candidate? none = null;
        foreach (var c in candidates)
        {
            var pt = c.Parameter;
            if (pt == null) { none ??= c; continue; }
            object? value;
            if (parameter == null)
            {
                if (!c.HasDefault) continue;
                value = c.Default;
            }
            else if (pt.IsInstanceOfType(parameter)) value = parameter;
            else if (pt == typeof(float) && parameter is int i) value = (float)i;
            else if (pt == typeof(int) && parameter is float f && f == MathF.Floor(f)) value = (int)f;
            else continue;
            args = one ??= new object?[1];
            args[0] = value;
            return c;
        }
        return none;
    }
}
