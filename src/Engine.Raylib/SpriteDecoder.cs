using Farsight.Engine.Ui;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Farsight.Engine.Raylib;

/// <summary>
/// Sprites' pictures read and unpacked on workers, a few at a time, ahead of their upload: a large picture's
/// decoding took a loading frame several milliseconds on the main thread. Only the upload (and so the texture)
/// stays on the thread that draws.
/// </summary>
internal sealed class SpriteDecoder : IDisposable
{
    /// <summary>A decoded picture (its pixels are the taker's to unload) and which of its cells are opaque.</summary>
    public readonly record struct Decoded(Image Image, bool[] OpaqueCells);

    // enough to keep the uploads fed without crowding out the workers that read the scene
    const int InFlight = 4;

    readonly Dictionary<Sprite, Task<Decoded>> pending = new(ReferenceEqualityComparer.Instance);

    /// <summary>Starts decoding the sprite's file unless it is under way or too many are; false when it could not start.</summary>
    public bool Start(Sprite sprite)
    {
        if (pending.ContainsKey(sprite)) return true;
        if (pending.Count >= InFlight) return false;
        var path = sprite.Path;
        pending[sprite] = Task.Run(() => Decode(path));
        return true;
    }

    /// <summary>
    /// The sprite's decoded picture once its worker is done, if it has at most <paramref name="maxPixels"/>
    /// (taken: asked again, it is not there).
    /// </summary>
    public bool TryTake(Sprite sprite, long maxPixels, out Decoded decoded)
    {
        decoded = default;
        if (!pending.TryGetValue(sprite, out var task) || !task.IsCompleted) return false;
        var image = task.Result.Image;
        if ((long)image.Width * image.Height > maxPixels) return false;
        pending.Remove(sprite);
        decoded = task.Result;
        return true;
    }

    /// <summary>The sprite's picture if its decoding has started, waiting for it; false if it never started.</summary>
    public bool TakeNow(Sprite sprite, out Decoded decoded)
    {
        decoded = default;
        if (!pending.Remove(sprite, out var task)) return false;
        decoded = task.Result;
        return true;
    }

    static Decoded Decode(string path)
    {
        var image = RL.LoadImage(path);
        return new Decoded(image, UiCover.OpaqueCellsOf(image));
    }

    public void Dispose()
    {
        foreach (var task in pending.Values)
        {
            var image = task.Result.Image;
            if (image.Width > 0) RL.UnloadImage(image);
        }
        pending.Clear();
    }
}
