using Farsight.Engine.Core;

namespace Farsight.Engine.Content;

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
