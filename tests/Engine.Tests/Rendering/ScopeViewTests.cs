/*
 * Checks the two ways of showing a magnified view: narrowing a camera's field of view, and drawing
 * a camera into a texture that the user interface displays. The first test projects a target to
 * the screen, sends a ray back through that point and expects the physics to hit the target. The
 * second links camera, RenderTexture and UiRawImage and checks that the camera and the image are
 * both listed for drawing.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Physics;
using Farsight.Engine.Rendering;
using Farsight.Engine.Ui;

namespace Farsight.Engine.Tests.Rendering;

public class ScopeViewTests
{
    /// <summary>Eases the field of view a fifth of the way toward the scope's each frame.</summary>
    sealed class Zoom : Behaviour
    {
        public float Target = 20f;
        protected override void OnFrame()
        {
            var cam = GetComponent<Camera>()!;
            // Each frame leaves four fifths of the gap. After 40 frames about 0.00013 of it
            // remains, which is why the test can expect 20 to one decimal.
            cam.FieldOfView += (Target - cam.FieldOfView) / 5f;
        }
    }

    [Fact]
    public void Zooming_narrows_the_view_and_a_ray_through_the_touched_point_hits_what_is_drawn_there()
    {
        var world = TestWorld.Make();
        var camNode = world.CreateNode("Cam");
        var cam = camNode.AddComponent<Camera>();
        var target = world.CreateNode("Man");
        target.Tag = "People";
        target.Transform.Position = new Vector3(2f, 1f, 20f);
        target.AddComponent<CapsuleCollider>().Height = 2f;
        // Taken before the zoom starts, as the measure for the narrowed view.
        var wide = cam.WorldToScreenPoint(target.Transform.Position);

        camNode.AddComponent<Zoom>();
        world.Steps(40);
        Assert.Equal(20f, cam.FieldOfView, 1);
        var narrow = cam.WorldToScreenPoint(target.Transform.Position);
        // X = 540 is the middle of the screen, so the offsets from it are compared rather than the
        // raw positions.
        Assert.True(narrow.X - 540f > 2.5f * (wide.X - 540f), "the scope magnifies");

        var ray = cam.ScreenPointToRay(new Vector2(narrow.X, narrow.Y));
        Assert.True(world.Physics.Raycast(ray, out var hit));
        Assert.Equal("People", hit.Node.Tag);
        Assert.Equal(19.3f, hit.Distance, 1);   // from the near plane to the capsule's side

        // The same ray is cast again, so only the switched-off node can account for the miss.
        target.SetActive(false);
        Assert.False(world.Physics.Raycast(ray, out _), "a switched-off node is not hit");
    }

    [Fact]
    public void A_camera_drawing_into_a_texture_is_shown_by_a_raw_image()
    {
        var world = TestWorld.Make();
        var rt = new RenderTexture("Sight", 512, 512);
        var cam = world.CreateNode("SightCam").AddComponent<Camera>();
        cam.TargetTexture = rt;
        var canvas = world.CreateNode("Canvas").AddComponent<Canvas>();
        var view = world.CreateNode("View", canvas.Node);
        view.AddComponent<UiRect>().SizeDelta = new Vector2(512f, 512f);
        var raw = view.AddComponent<UiRawImage>();
        raw.Texture = rt;
        world.Steps(1);

        Assert.Equal((512, 512), (cam.PixelWidth, cam.PixelHeight));
        Assert.Contains(cam, RenderRegistry.Of(world).Cameras);
        Assert.Contains(raw, world.Ui.BuildDrawList());
        var p = cam.WorldToScreenPoint(cam.Transform.Position + Vector3.UnitZ * 5f);
        // A point straight ahead lands in the middle of the 512 by 512 texture, not of the screen.
        Assert.Equal((256f, 256f), (p.X, p.Y));
    }
}
