/*
 * Steps a bare world frame by frame to check two shake effects, the random camera jitter of
 * CameraMove and the image pulse of LevelShake. Both tests loop on the component's own state flag
 * with a frame limit, so an effect that does not end fails an assertion instead of hanging the
 * run.
 */
using System.Numerics;

namespace Farsight.Game.Tests.level;

public class ShakeTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_landing_jitter_moves_the_camera_once_a_frame_then_puts_it_back(int seed)
    {
        var world = QuietWorld.Make();
        world.MakeCurrent();
        world.Random.Reseed(seed);
        var node = world.CreateNode("Camera");
        var shake = node.AddComponent<CameraMove>();
        world.Steps(1);
        shake.Init(20, 30);
        int count = shake._shakeCount;
        // The upper bound of Init is exclusive, so 20 and 30 give 20 to 29.
        Assert.InRange(count, 20, 29);
        shake.SetShake(true);
        int moved = 0;
        for (int i = 0; i < 40 && shake._isShake; i++)
        {
            world.Steps(1);
            moved++;
        }
        // count - 1 moves, the last one back to rest
        Assert.Equal(count - 1, moved);
        Assert.Equal(Vector3.Zero, node.Transform.LocalPosition);
    }

    [Fact]
    public void The_overlay_pulse_grows_to_full_size_then_fades_and_jumps()
    {
        var world = QuietWorld.Make();
        world.MakeCurrent();
        var node = world.CreateNode("Shake");
        // The node stays off until the image and the ranges are set, so the component does not run
        // without them.
        node.SetActive(false);
        var image = world.CreateNode("Image", node).AddComponent<Farsight.Engine.Ui.UiImage>();
        var shake = node.AddComponent<LevelShake>();
        shake.shake = image;
        (shake.x1, shake.x2, shake.y1, shake.y2) = (-100f, 100f, -50f, 50f);
        node.SetActive(true);
        shake.T = 0.5f;
        int frames = 0;
        while (shake.isChange && frames < 200)
        {
            world.Steps(1);
            frames++;
        }
        Assert.InRange(frames, 50, 51);
        Assert.Equal(1f, image.Color.A);
        // The frame count carries on from the growing phase, so 400 limits both phases together.
        while (!shake.isRandom && frames < 400)
        {
            world.Steps(1);
            frames++;
        }
        Assert.Equal(0f, image.Color.A);
        Assert.InRange(shake.X, -100f, 100f);
    }
}
