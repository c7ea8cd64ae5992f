using System.Text.Json;
using Farsight.Engine.Content;
using Farsight.Engine.Core;

namespace Farsight.Engine.Rendering;

/// <summary>
/// A picture a camera draws into and a raw UI image shows, content/rendertextures/NAME.json
/// (<c>{"width": 512, "height": 512}</c>) or made in code. Code may resize it.
/// </summary>
[AssetFile("rendertextures", ".json")]
public sealed class RenderTexture : IAsset
{
    int width;
    int height;

    public RenderTexture(string name, int width, int height)
    {
        Name = name;
        SetSize(width, height);
    }

    /// <summary>Reads the size from a content file.</summary>
    public RenderTexture(string name, string path)
    {
        Name = name;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            if (!root.TryGetProperty("width", out var w) || !w.TryGetInt32(out var wv)
                || !root.TryGetProperty("height", out var h) || !h.TryGetInt32(out var hv))
                throw new ContentException($"{path}: a render texture needs whole numbers \"width\" and \"height\"");
            if (wv < 1 || hv < 1 || wv > 8192 || hv > 8192)
                throw new ContentException($"{path}: render texture size {wv}x{hv} is outside 1..8192");
            SetSize(wv, hv);
        }
        catch (JsonException e)
        {
            throw new ContentException($"{path}: line {e.LineNumber + 1}: {e.Message}", e);
        }
    }

    public string Name { get; }
    public int Width { get => width; set => SetSize(value, height); }
    public int Height { get => height; set => SetSize(width, value); }
    /// <summary>Changes with each resize, so the window host knows to remake its picture.</summary>
    public int Version { get; private set; }

    /// <summary>Resizes (clamped to 1..8192 pixels each way).</summary>
    public void SetSize(int w, int h)
    {
        w = Maths.Clamp(w, 1, 8192);
        h = Maths.Clamp(h, 1, 8192);
        if (w == width && h == height) return;
        width = w;
        height = h;
        Version++;
    }

    public override string ToString() => $"RenderTexture({Name}, {width}x{height})";
}
