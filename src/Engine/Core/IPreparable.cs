namespace Farsight.Engine.Core;

/// <summary>
/// A component that can make ahead, when a level starts, what its first use would otherwise make in the middle of
/// play (clip bindings, collision shapes, materials of its own), so that no frame of play allocates for it.
/// Preparing changes nothing that plays: no pose, state, random draw or order.
/// </summary>
public interface IPreparable
{
    void Prepare();
}

public static class Preparation
{
    /// <summary>Prepares every <see cref="IPreparable"/> at or below the node, switched on or not.</summary>
    public static void Prepare(Node root)
    {
        var components = root.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPreparable p) p.Prepare();
        var children = root.Children;
        for (int i = 0; i < children.Count; i++) Prepare(children[i]);
    }
}
