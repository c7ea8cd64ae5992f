using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Raylib;
using Farsight.Engine.Rendering;

namespace Farsight.Desktop.Tests;

public class FrustumTests
{
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]      // straight ahead
    [InlineData(0f, 0f, -10f, 1f, false)]    // behind
    [InlineData(30f, 0f, 10f, 1f, false)]    // far to the right
    [InlineData(3.5f, 0f, 10f, 1f, true)]    // its edge reaches into the view
    [InlineData(0f, 0f, 2000f, 1f, false)]   // beyond the far plane
    [InlineData(30f, 0f, 10f, 60f, true)]    // a big one beside the view still shows
    public void Renderers_outside_the_view_are_left_out(float x, float y, float z, float scale, bool shown)
    {
        var world = new World(new WorldOptions { Logger = new Logger { Sink = null } });
        var cam = world.CreateNode("Cam").AddComponent<Camera>();
        cam.FieldOfView = 60f;
        var node = world.CreateNode("Box");
        node.Transform.LocalPosition = new Vector3(x, y, z);
        node.Transform.LocalScale = new Vector3(scale);
        var r = node.AddComponent<MeshRenderer>();
        // a portrait view: 9:16, so the half width at distance 10 is about 3.25
        var frustum = new Frustum(cam, 9f / 16f);
        Assert.Equal(shown, frustum.Holds(node.Transform.LocalToWorld, r));
    }
}
