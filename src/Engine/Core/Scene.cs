namespace Farsight.Engine.Core;

/// <summary>A loaded scene: a name and its root nodes, in order.</summary>
public sealed class Scene
{
    internal readonly List<Node> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<Node> Roots => roots;
    public bool IsLoaded { get; internal set; } = true;

    public Node? FindRoot(string name)
    {
        foreach (var r in roots) if (r.Name == name) return r;
        return null;
    }

    public override string ToString() => $"Scene({Name})";
}
