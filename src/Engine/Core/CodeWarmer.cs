using System.Reflection;
using System.Runtime.CompilerServices;
using Farsight.Engine.Content;

namespace Farsight.Engine.Core;

/// <summary>
/// Compiles code ahead on a worker, so that a frame that first runs it (a scene's activation, its first drawing)
/// does not compile it on the main thread. Compiling ahead is only a head start: nothing waits for it.
/// </summary>
public static class CodeWarmer
{
    // types compiled ahead, once a process (every world of a test run loads the same scenes)
    static readonly HashSet<Type> warmed = new();

    /// <summary>Starts compiling the given types, then every other type of the assemblies.</summary>
    public static void Start(IEnumerable<Type> first, IReadOnlyList<Assembly> assemblies) => Task.Run(() => Compile(first, assemblies));

    static void Compile(IEnumerable<Type> first, IReadOnlyList<Assembly> assemblies)
    {
        var order = new List<Type>();
        lock (warmed)
        {
            foreach (var t in first)
                if (warmed.Add(t)) order.Add(t);
            foreach (var assembly in assemblies)
                foreach (var t in ComponentTypes.SafeTypes(assembly))
                    if (warmed.Add(t)) order.Add(t);
        }
        // the methods animation events and messages call, read first: reading them on the main thread costs a
        // frame some kilobytes of garbage per type
        foreach (var type in order)
            if (!type.IsAbstract && !type.ContainsGenericParameters && type.IsSubclassOf(typeof(Behaviour)))
            {
                MethodCalls.Prepare(type);
                // and which per-frame passes it takes part in, read when it first comes on otherwise
                BehaviourList.Of(type);
            }
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        foreach (var type in order)
        {
            // the type's own methods and those of its routines and lambdas (nested compiler types)
            foreach (var t in type.GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public).Prepend(type))
            {
                if (t.ContainsGenericParameters) continue;
                // constructors too (a class with many initialised fields has a big one), and what its interfaces
                // call: a method only reached through an interface (a routine's MoveNext, say) is compiled again at
                // its first call unless it is prepared as the interface map names it
                foreach (var m in t.GetMethods(all).Concat<MethodBase>(t.GetConstructors(all)).Concat(InterfaceTargets(t)))
                {
                    // native entry points would bind their library here: they are left to their first call
                    if (m.IsAbstract || m.ContainsGenericParameters || (m.Attributes & MethodAttributes.PinvokeImpl) != 0) continue;
                    // a method that cannot be prepared is compiled when called
                    try { RuntimeHelpers.PrepareMethod(m.MethodHandle); }
                    catch (Exception) { }
                }
            }
        }
    }

    static IEnumerable<MethodBase> InterfaceTargets(Type t)
    {
        if (t.IsInterface) yield break;
        foreach (var itf in t.GetInterfaces())
        {
            InterfaceMapping map;
            try { map = t.GetInterfaceMap(itf); }
            catch (Exception) { continue; }
            foreach (var m in map.TargetMethods)
                if (m.DeclaringType == t) yield return m;
        }
    }
}
