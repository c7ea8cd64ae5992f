using Farsight.Engine.Core;

namespace Farsight.Engine.Content;

/// <summary>The list of bundles that ship with the game.</summary>
public sealed class BundleManifest : IAsset
{
    readonly List<string> names;

    internal BundleManifest(string name, List<string> names)
    {
        Name = name;
        this.names = names;
    }

    public string Name { get; }
    public IReadOnlyList<string> GetAllBundles() => names;
}
