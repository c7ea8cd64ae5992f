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

/// <summary>A bundle opening in the background; done after a few frames.</summary>
public sealed class BundleOpen : IWaitable
{
    readonly ContentLibrary content;
    readonly int doneFrame;
    Bundle? bundle;

    internal BundleOpen(ContentLibrary content, string name, string dir, int doneFrame)
    {
        this.content = content;
        this.doneFrame = doneFrame;
        Name = name;
        Directory = dir;
    }

    public string Name { get; }
    internal string Directory { get; }
    public bool IsDone => content.World.Clock.FrameCount >= doneFrame;

    /// <summary>The opened bundle (null until done, or when the folder does not exist).</summary>
    public Bundle? Bundle
    {
        get
        {
            if (!IsDone) return null;
            if (bundle == null && System.IO.Directory.Exists(Directory)) bundle = new Bundle(content, Name, Directory);
            return bundle;
        }
    }
}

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

/// <summary>The objects of a bundle loading in the background.</summary>
public sealed class BundleAssetsLoad : IWaitable
{
    readonly ContentLibrary content;
    readonly Bundle bundle;
    readonly int doneFrame;
    IAsset[]? assets;

    internal BundleAssetsLoad(ContentLibrary content, Bundle bundle, int doneFrame)
    {
        this.content = content;
        this.bundle = bundle;
        this.doneFrame = doneFrame;
    }

    public bool IsDone => content.World.Clock.FrameCount >= doneFrame;
    public IAsset[] AllAssets => IsDone ? assets ??= bundle.LoadAllAssets() : Array.Empty<IAsset>();
}
