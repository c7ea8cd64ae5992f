using Farsight.Engine.Core;

namespace Farsight.Engine.Content;

/// <summary>An opened bundle: a folder of templates and assets.</summary>
public sealed class Bundle
{
    readonly ContentLibrary content;
    readonly string dir;

    internal Bundle(ContentLibrary content, string name, string dir)
    {
        this.content = content;
        this.dir = dir;
        Name = name;
    }

    public string Name { get; }
    public bool IsOpen { get; private set; } = true;

    public IAsset[] LoadAllAssets() => content.LoadBundleAssets(dir);

    public BundleAssetsLoad LoadAllAssetsAsync() => new(content, this, content.World.Clock.FrameCount + content.BundleOpenFrames);

    /// <summary>Closes the bundle; objects already loaded stay usable.</summary>
    public void Unload(bool unloadLoadedObjects) => IsOpen = false;
}
