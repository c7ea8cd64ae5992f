/*
 * Checks the camera's mapping between world and screen, its pixel size, and the order and layer
 * masks used when drawing. MakeCamera builds the camera, and the tests compare projected points
 * with values worked out by hand or send them back through the inverse calls. Unless a test sets a
 * screen size or a target texture, the expected numbers rest on a screen of 1080 by 1920.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Rendering;

namespace Farsight.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The node has no parent, so the local position and angles given here are also its world
    /// placement. The angles and the field of view are in degrees.
    /// </summary>
    static Camera MakeCamera(World world, Vector3 position, Vector3 euler, float fov = 60f)
    {
        var node = world.CreateNode("Cam");
        node.Transform.LocalPosition = position;
        node.Transform.LocalEulerAngles = euler;
        var cam = node.AddComponent<Camera>();
        cam.FieldOfView = fov;
        return cam;
    }

    [Fact]
    public void Projection_is_left_handed_with_the_origin_at_the_bottom_left()
    {
        var world = TestWorld.Make();
        var cam = MakeCamera(world, new Vector3(0, 0, -10), Vector3.Zero);

        var centre = cam.WorldToScreenPoint(Vector3.Zero);
        // The middle of 1080 by 1920 is (540, 960). Z is the distance in front of the camera, here
        // from -10 to 0.
        Assert.Equal(540f, centre.X, 3);
        Assert.Equal(960f, centre.Y, 3);
        Assert.Equal(10f, centre.Z, 3);

        // +X is right and +Y is up on the screen; the top edge of the view at distance 10 is 10*tan(30)
        float top = 10f * MathF.Tan(30f * Maths.Deg2Rad);
        var upper = cam.WorldToScreenPoint(new Vector3(0, top, 0));
        // The field of view is vertical: half of 60 degrees at distance 10 reaches about 5.77 up,
        // which must land on the top edge at 1920.
        Assert.Equal(1920f, upper.Y, 2);
        Assert.True(cam.WorldToScreenPoint(new Vector3(1, 0, 0)).X > 540f);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, -20)).Z < 0f);
    }

    /// <summary>
    /// Rows are camera position, camera angles and a point that must lie in front. In the second, a
    /// yaw of 90 looks along +X, and the point is 7 units ahead.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Placements => new()
    {
        { new Vector3(0, 0, -10), Vector3.Zero, new Vector3(1, 2, 3) },
        { new Vector3(5, 2, 1), new Vector3(0, 90, 0), new Vector3(12, 3, -1) },
        { new Vector3(-3, 8, 4), new Vector3(35, 200, 10), new Vector3(-4, 1, -3) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Screen_points_and_rays_invert_the_projection(Vector3 position, Vector3 euler, Vector3 point)
    {
        var world = TestWorld.Make();
        var cam = MakeCamera(world, position, euler, 45f);
        var screen = cam.WorldToScreenPoint(point);
        Assert.True(screen.Z > 0f, "the point should be in front");

        var back = cam.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(point, back) < 1e-3f, $"{back} != {point}");

        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var toPoint = point - ray.Origin;
        // Taking away the part of toPoint that runs along the ray leaves the sideways miss. This
        // holds only for a Direction of unit length.
        var off = toPoint - ray.Direction * Vector3.Dot(toPoint, ray.Direction);
        Assert.True(off.Length() < 1e-3f, "the ray misses the point by " + off.Length());
        // The ray starts on the near plane, not at the camera. Off the centre that is further than
        // Near, and the 0.99 leaves room for rounding.
        Assert.True(Vector3.Distance(ray.Origin, cam.Transform.Position) > cam.Near * 0.99f);
    }

    [Fact]
    public void Screen_size_follows_the_input_screen_or_the_target_texture()
    {
        var world = TestWorld.Make();
        world.Input.SetScreenSize(540, 960);
        var cam = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        Assert.Equal(new Vector2(270, 480), new Vector2(cam.WorldToScreenPoint(Vector3.UnitZ * 5).X, cam.WorldToScreenPoint(Vector3.UnitZ * 5).Y));

        cam.TargetTexture = new RenderTexture("rt", 200, 100);
        var p = cam.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        Assert.Equal(Vector3.UnitZ, p.Direction);
        // The 200 by 100 texture now replaces the 540 by 960 screen, so the centre is at X = 100
        // and the aspect is 2.
        Assert.Equal(100f, cam.WorldToScreenPoint(Vector3.UnitZ * 5).X, 3);
        Assert.Equal(2f, cam.Aspect, 3);
    }

    [Fact]
    public void Cameras_sort_by_depth_and_masks_pick_layers()
    {
        var world = TestWorld.Make();
        var a = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        var b = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        var c = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        a.Depth = 2;
        b.Depth = -1;
        c.Depth = 2;
        c.Node.SetActive(false);
        var sorted = new List<Camera>();
        RenderRegistry.Of(world).SortedCameras(sorted);
        // Lower depth comes first, so b at -1 precedes a at 2; c shares a's depth but is switched
        // off and drops out.
        Assert.Equal(new[] { b, a }, sorted);

        // Bits 0 and 5 select layers 0 and 5. Camera b keeps its default mask, which takes in
        // layer 31 as well.
        a.CullingMask = (1 << 0) | (1 << 5);
        Assert.True(a.Sees(5));
        Assert.False(a.Sees(6));
        Assert.True(b.Sees(31));
    }
}
