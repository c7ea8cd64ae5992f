namespace Quorbel.Comp;

/// <summary>
/// Named single components (the pools), one registry per world: <see cref="Get{T}"/> makes the component on a
/// root object of that name on first use. Registered objects are kept for the rest of the run.
/// </summary>
public static class Singletons
{
    sealed class Registry
    {
        public readonly Dictionary<string, BaseBehavior> m_singletons = new(StringComparer.Ordinal);
    }

    static Dictionary<string, BaseBehavior> m_singletons => World.Current.GetOrCreate(static () => new Registry()).m_singletons;

    /// <summary>The component registered under the name, made on a miss; null when it is of another class.</summary>
    public static T? Get<T>(string name) where T : BaseBehavior, new()
    {
        var map = m_singletons;
        if (!map.TryGetValue(name, out var found))
        {
            var world = World.Current;
            var node = world.CreateNode(name);
            world.KeepAcrossScenes(node);
            found = node.AddComponent<T>();
            map[name] = found;
        }
        return found as T;
    }

    public static void Destroy(string name)
    {
        var map = m_singletons;
        if (!map.TryGetValue(name, out var found)) return;
        map.Remove(name);
        if (!found.IsDestroyed) World.Current.DestroyNow(found.Node);
    }

    public static void Clear()
    {
        foreach (var name in m_singletons.Keys.ToArray()) Destroy(name);
    }
}
