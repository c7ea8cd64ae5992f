using Farsight.Engine.Core;

namespace Farsight.Engine.Content;

/// <summary>A node tree kept aside to be copied into the world by <see cref="World.Instantiate(Template, Node?)"/>.</summary>
public sealed class Template : IAsset
{
    public Template(string name, Node root, string file)
    {
        Name = name;
        Root = root;
        File = file;
    }

    public string Name { get; }
    /// <summary>The detached original; never live, never changed after load.</summary>
    public Node Root { get; }
    public string File { get; }

    public T? GetComponent<T>() where T : class => Root.GetComponent<T>();
    public override string ToString() => $"Template({Name})";
}
