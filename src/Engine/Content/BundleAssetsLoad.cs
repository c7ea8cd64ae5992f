/*
 * Waits by frame count alone: no file is read until AllAssets is first asked for at or after
 * doneFrame; that call reads the whole bundle at once and keeps the array.
 */
using Farsight.Engine.Core;

namespace Farsight.Engine.Content;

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
