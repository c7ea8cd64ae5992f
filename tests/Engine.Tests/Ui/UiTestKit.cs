using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Hosting;
using Farsight.Engine.Ui;

namespace Farsight.Engine.Tests.Ui;

/// <summary>A headless world with one canvas and helpers to build rectangles on it.</summary>
sealed class UiTestKit
{
    public readonly World World;
    public readonly HeadlessHost Host;
    public readonly Canvas Canvas;

    public UiTestKit(int screenWidth = 1080, int screenHeight = 1920)
    {
        World = new World();
        World.Log.Sink = null;
        Host = new HeadlessHost(World, screenWidth, screenHeight);
        var root = World.CreateNode("Canvas");
        Canvas = root.AddComponent<Canvas>();
    }

    /// <summary>A node with a rectangle of a size at a canvas point (anchors and pivot in the middle, under the canvas).</summary>
    public UiRect Rect(string name, float x, float y, float w, float h, Node? parent = null)
    {
        var n = World.CreateNode(name, parent ?? Canvas.Node);
        var r = n.AddComponent<UiRect>();
        r.SizeDelta = new Vector2(w, h);
        // by canvas point when directly under the canvas; otherwise relative to the parent's centre
        r.AnchoredPosition = parent == null ? new Vector2(x - 540f, y - 960f) : new Vector2(x, y);
        return r;
    }

    public UiImage Image(string name, float x, float y, float w, float h, Node? parent = null)
        => Rect(name, x, y, w, h, parent).Node.AddComponent<UiImage>();
}
