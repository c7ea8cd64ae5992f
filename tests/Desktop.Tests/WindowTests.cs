/*
 * Opens real windows through RaylibHost and checks what they draw, what they play and how they
 * quit. A test builds a world, gives the host its options and calls Run, which returns when the
 * run has ended; the picture tests then read the screenshot with PngPixels. Canvas points count up
 * from the bottom and picture rows count down from the top, so a canvas point is scaled by one
 * half and its Y taken from 960 to find its pixel in the 540x960 picture. SoundProbe and
 * QuitRecorder are behaviours that note what happens inside the run, for the test to read
 * afterwards.
 */
using System.Numerics;
using Farsight.Engine.Audio;
using Farsight.Engine.Content;
using Farsight.Engine.Core;
using Farsight.Engine.Raylib;
using Farsight.Engine.Rendering;
using Farsight.Engine.Ui;
using EColor = Farsight.Engine.Core.Color;

namespace Farsight.Desktop.Tests;

/// <summary>
/// Tests that share a collection do not run in parallel with each other, so these windows open one
/// at a time.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowTests
{
    /// <summary>
    /// Skip.If leaves the test by throwing, so this must come before a window is opened.
    /// </summary>
    static void SkipWithoutDisplay()
    {
        var why = RaylibHost.NoDisplayReason();
        Skip.If(why != null, why + "; run under xvfb-run");
    }

    /// <summary>
    /// Each thing in the scene has a strong colour and a place of its own, so a single pixel tells
    /// whether it was drawn there. The world is returned unstepped; the host runs it.
    /// </summary>
    static World SmallScene()
    {
        var world = new World(new WorldOptions { Logger = new Logger { Sink = null } });
        var cam = world.CreateNode("Camera");
        // The camera stands at the box's height and X, which puts the box in the middle of the
        // picture.
        cam.Transform.LocalPosition = new Vector3(0, 1, -6);
        var camera = cam.AddComponent<Camera>();
        camera.Clear = ClearMode.Color;
        camera.Background = new EColor(0f, 0f, 1f);
        var sun = world.CreateNode("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50, 30, 0);
        sun.AddComponent<Light>();
        var lighting = Lighting.Of(world);
        lighting.AmbientColor = new EColor(0.5f, 0.5f, 0.5f);

        // a red box dead ahead, a green sphere to the right (+X is right on the screen)
        var box = world.CreateNode("Box");
        box.Transform.LocalPosition = new Vector3(0, 1, 0);
        // Unlit keeps the sun and the ambient colour from changing the red that the test measures.
        box.AddComponent<MeshRenderer>().Material = new Material(new EColor(1f, 0f, 0f)) { Unlit = true };
        var ball = world.CreateNode("Ball");
        ball.Transform.LocalPosition = new Vector3(1.6f, 1, 0);
        var r = ball.AddComponent<MeshRenderer>();
        r.Primitive = PrimitiveKind.Sphere;
        r.Material = new Material(new EColor(0f, 1f, 0f)) { Unlit = true };

        // over the view: a yellow panel in the top left quarter with a Chinese label
        var canvas = world.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = world.CreateNode("Panel", canvas);
        var image = panel.AddComponent<UiImage>();
        image.Color = new EColor(1f, 1f, 0f);
        image.Rect.SizeDelta = new Vector2(400, 200);
        // With a size of 400x200 this spans canvas X 40 to 440 and Y 1560 to 1760, which is
        // columns 20 to 220 and rows 80 to 180 of the picture.
        image.Rect.AnchoredPosition = new Vector2(-300, 700);
        var label = world.CreateNode("Label", panel).AddComponent<UiText>();
        label.Text = "远视 加载中";
        label.Color = EColor.Black;
        label.FontSize = 60;
        label.Rect.SizeDelta = new Vector2(400, 200);

        // a small label lower down, drawn from the atlas's smaller mipmap levels
        var note = world.CreateNode("Note", canvas);
        var noteImage = note.AddComponent<UiImage>();
        noteImage.Color = new EColor(1f, 1f, 0f);
        noteImage.Rect.SizeDelta = new Vector2(300, 100);
        noteImage.Rect.AnchoredPosition = new Vector2(-300, -500);
        var small = world.CreateNode("Label", note).AddComponent<UiText>();
        small.Text = "远视加载中";
        small.Color = EColor.Black;
        small.FontSize = 24;
        small.Rect.SizeDelta = new Vector2(300, 100);

        // a second camera draws into a texture that a raw image shows in the top right corner
        var rt = new RenderTexture("preview", 64, 64);
        var eye = world.CreateNode("PreviewCamera");
        eye.Transform.LocalPosition = new Vector3(0, 50, 0);
        var preview = eye.AddComponent<Camera>();
        preview.Clear = ClearMode.Color;
        preview.Background = new EColor(1f, 0f, 1f);
        // The mask holds just bit 30, a layer that no node here is put on, so the texture should
        // show the magenta background and nothing of the scene.
        preview.CullingMask = 1 << 30;
        preview.TargetTexture = rt;
        var raw = world.CreateNode("Preview", canvas).AddComponent<UiRawImage>();
        raw.Texture = rt;
        raw.Rect.SizeDelta = new Vector2(200, 200);
        raw.Rect.AnchoredPosition = new Vector2(400, 800);
        return world;
    }

    [SkippableFact]
    public void The_window_draws_a_small_scene_into_a_screenshot()
    {
        SkipWithoutDisplay();
        using var dir = new TempFolder();
        var shot = Path.Combine(dir.Path, "shot.png");
        var world = SmallScene();
        var font = Path.Combine(ContentLibrary.FindContentRoot()!, "fonts", "NotoSansSC-Farsight.otf");
        // Three frames are enough to draw and save the picture, and sound is off so that no audio
        // device is involved.
        var host = new RaylibHost(world, new WindowOptions { Frames = 3, ScreenshotPath = shot, Audio = false, FontPath = font });
        host.Run();

        Assert.Equal(3, host.Frames);
        // A font without the Chinese glyphs would still draw something, so the count is checked
        // directly.
        Assert.True(host.FontGlyphs > 4000, $"the CJK font did not load ({host.FontGlyphs} glyphs)");
        // Reaching the frame limit must end the run through the world's own quit.
        Assert.True(world.QuitRequested);
        var png = new PngPixels(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 2, "the picture is blank");
        // Limits such as 200 and 60 leave room for small differences in drawing while still
        // telling the colours apart.
        var centre = png.At(270, 480);
        Assert.True(centre.R > 200 && centre.G < 60 && centre.B < 60, $"the box should be red at the centre, is {centre}");
        // the headless projection must agree with the drawn picture (screen points are canvas points, +Y up)
        var camera = world.FindNode("Camera")!.GetComponent<Camera>()!;
        // The ball's place is computed by the camera and not written as a number, so the test
        // fails if the projection and the drawing disagree.
        var ballAt = camera.WorldToScreenPoint(world.FindNode("Ball")!.Transform.Position) * (540f / 1080f);
        Assert.True(ballAt.X > 400, "the ball should be on the right");
        var ball = png.At((int)ballAt.X, 960 - (int)ballAt.Y);
        Assert.True(ball.G > 200 && ball.R < 60, $"the ball should be green right of the box, is {ball}");
        // the panel's centre is canvas (540-300, 960+700): a quarter in from the left, near the top
        var panel = png.At(120, 960 - 830);
        Assert.True(panel.R > 200 && panel.G > 200 && panel.B < 60, $"the yellow panel should be over the view, is {panel}");
        // Canvas (940, 1760) becomes column 470 and row 80, the middle of the raw image.
        var preview = png.At((540 + 400) / 2, 960 - (960 + 800) / 2);
        Assert.True(preview.R > 200 && preview.G < 60 && preview.B > 200, $"the raw image should show the preview camera's magenta, is {preview}");
        // Red tells ink from paper: the yellow panel has full red and the black strokes have none.
        // The loop stays inside the panel, because the blue background also has no red and would
        // be counted as ink.
        int dark = 0;
        for (int x = 30; x < 210; x++)
            for (int y = 80; y < 180; y++)
                if (png.At(x, y).R < 80) dark++;
        Assert.True(dark > 200, "the label should draw dark strokes on the panel");
        // the small label's panel spans window pixels 45..195 by 685..735; its strokes must stay dark
        int darkSmall = 0;
        for (int x = 50; x < 190; x++)
            for (int y = 690; y < 730; y++)
                if (png.At(x, y).R < 100) darkSmall++;
        Assert.True(darkSmall > 40, $"the small label should draw dark strokes too ({darkSmall} dark pixels)");
        // This point lies away from the panels and the shapes, so the clear colour must show.
        var corner = png.At(5, 900);
        Assert.True(corner.B > 200 && corner.R < 40, $"the background should be blue, is {corner}");
    }

    [SkippableFact]
    public void A_particle_draws_as_a_round_sprite_leaving_the_corners_of_its_square_clear()
    {
        SkipWithoutDisplay();
        using var dir = new TempFolder();
        var shot = Path.Combine(dir.Path, "puff.png");
        var world = new World(new WorldOptions { Logger = new Logger { Sink = null } });
        var cam = world.CreateNode("Camera");
        cam.Transform.LocalPosition = new Vector3(0, 0, -4);
        var camera = cam.AddComponent<Camera>();
        camera.Clear = ClearMode.Color;
        camera.Background = new EColor(0f, 0f, 1f);
        var fx = world.CreateNode("Puff").AddComponent<ParticleEffect>();
        // One particle that does not move, grow, fade or expire within the run gives the same
        // picture in whichever frame the screenshot is taken.
        fx.Burst = 1;
        fx.Speed = 0f;
        fx.Duration = fx.Lifetime = 100f;
        fx.StartSize = fx.EndSize = 2f;
        fx.StartColor = fx.EndColor = EColor.White;
        new RaylibHost(world, new WindowOptions { Frames = 3, ScreenshotPath = shot, Audio = false }).Run();

        var png = new PngPixels(shot);
        // Takes a world point to its pixel and gives the colour in the range 0 to 1. White and the
        // blue background both have full blue, so red is what separates them.
        EColor At(Vector3 p)
        {
            var s = camera.WorldToScreenPoint(p) * (540f / 1080f);
            var c = png.At((int)s.X, 960 - (int)s.Y);
            return new EColor(c.R / 255f, c.G / 255f, c.B / 255f);
        }
        var centre = At(Vector3.Zero);
        Assert.True(centre.R > 0.8f && centre.B > 0.8f, $"the puff should be white at its middle, is {centre}");
        // A size of 2 reaches 1 unit from the middle. The point (0.85, 0.85) is inside that square
        // but about 1.2 from the middle, so it is outside the round sprite.
        var corner = At(new Vector3(0.85f, 0.85f, 0f));
        Assert.True(corner.B > 0.8f && corner.R < 0.2f, $"the corner of the puff's square should show the background, is {corner}");
    }

    [SkippableFact]
    public void A_square_window_shows_the_canvas_letterboxed_between_black_bars()
    {
        SkipWithoutDisplay();
        using var dir = new TempFolder();
        var shot = Path.Combine(dir.Path, "square.png");
        var world = SmallScene();
        // The scale is 800 / 1920, so the 1080 units of width become 450 pixels and leave 175 on
        // either side. The canvas ends at x 625; the checks at 170 and 630 are therefore 5 pixels
        // outside it, and the one at 180 is 5 inside.
        var host = new RaylibHost(world, new WindowOptions { Width = 800, Height = 800, Frames = 3, ScreenshotPath = shot, Audio = false });
        host.Run();

        var png = new PngPixels(shot);
        Assert.Equal((800, 800), (png.Width, png.Height));
        // the canvas is 450 wide from x 175; bars on both sides
        foreach (var x in new[] { 20, 170, 630, 780 })
        {
            var bar = png.At(x, 400);
            Assert.True(bar.R < 10 && bar.G < 10 && bar.B < 10, $"the bar at x {x} should be black, is {bar}");
        }
        var centre = png.At(400, 400);
        Assert.True(centre.R > 200 && centre.G < 60 && centre.B < 60, $"the box should be red at the centre, is {centre}");
        var corner = png.At(180, 790);
        Assert.True(corner.B > 200 && corner.R < 40, $"the canvas's own corner should be blue, is {corner}");
    }

    /// <summary>
    /// Samples the audio output in the middle of the run, since the host's output is gone from the
    /// world once Run returns. Source must be set before the world starts the behaviour.
    /// </summary>
    sealed class SoundProbe : Behaviour
    {
        public AudioSource? Source;
        /// <summary>
        /// -2 means that frame 5 was not reached, -1 that another kind of output was in use, and 0
        /// or more is the number of voices.
        /// </summary>
        public int VoicesSeen = -2;

        protected override void OnStart() => Source!.Play();

        protected override void OnLateFrame()
        {
            if (World.Clock.FrameCount == 5) VoicesSeen = World.Audio.Output is RaylibAudioOutput o ? o.VoiceCount : -1;
        }
    }

    [SkippableFact]
    public void Sounds_play_on_the_device_when_one_is_ready_and_keep_time_either_way()
    {
        SkipWithoutDisplay();
        using var dir = new TempFolder();
        var wav = Path.Combine(dir.Path, "beep.wav");
        // Two seconds of tone outlast the 12 frames, so the source must still be playing at the
        // end.
        File.WriteAllBytes(wav, Wav.Sine(880f, 2f, 22050));
        var world = new World(new WorldOptions { Logger = new Logger { Sink = null } });
        var node = world.CreateNode("Speaker");
        var source = node.AddComponent<AudioSource>();
        source.Clip = new AudioClip("beep", wav);
        var probe = node.AddComponent<SoundProbe>();
        probe.Source = source;

        var host = new RaylibHost(world, new WindowOptions { Frames = 12 });
        host.Run();

        Assert.True(source.IsPlaying);
        // The range is wide because the frames take real time, which differs between machines.
        Assert.InRange(source.Time, 0.05f, 1.5f);
        // with a device (an ALSA null device in CI) the voice reaches it; without one the null output keeps the model going
        Assert.Equal(host.AudioReady ? 1 : -1, probe.VoicesSeen);
        // After the run the world must no longer hold the output that belonged to the host.
        Assert.IsNotType<RaylibAudioOutput>(world.Audio.Output);
    }

    /// <summary>
    /// Counts the calls, so that a quit step run twice is noticed as well as one left out.
    /// </summary>
    sealed class QuitRecorder : Behaviour
    {
        public int Quits;
        protected override void OnQuit() => Quits++;
    }

    [SkippableFact]
    public void A_quit_request_ends_the_window_run_even_when_the_game_ignores_exit_requests()
    {
        SkipWithoutDisplay();
        var world = SmallScene();
        var recorder = world.CreateNode("Recorder").AddComponent<QuitRecorder>();
        int exits = 0;
        // The handler counts and does nothing else, so a host that merely raised this event would
        // go on running.
        world.ExitRequested += () => exits++;            // as during a level: an exit request is ignored
        var signal = new Farsight.Engine.Hosting.QuitSignal();
        var host = new RaylibHost(world, new WindowOptions
        {
            Audio = false,
            Signal = signal,
            FrameShown = frame => { if (frame == 3) signal.Request(); },
        });
        host.Run();                                       // no frame limit: only the request ends it
        Assert.True(world.QuitRequested);
        Assert.Equal(1, recorder.Quits);                  // the game's quit step ran (it saves there)
        Assert.Equal(0, exits);
        // The request comes while frame 3 is shown; up to two more frames may pass before the loop
        // ends.
        Assert.InRange(host.Frames, 3, 5);
    }
}
