namespace Farsight.Engine.Raylib;

/// <summary>How the window host runs.</summary>
public sealed class WindowOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "远瞻";
    /// <summary>Run this many frames, then quit (null: until the game quits).</summary>
    public int? Frames { get; init; }
    /// <summary>
    /// False: when <see cref="Frames"/> have run the world is handed back still playing, not quit, so headless
    /// steps can go on from the drawn frame (a test's picture in the middle of play).
    /// </summary>
    public bool QuitAfterFrames { get; init; } = true;
    /// <summary>Write a PNG of the last frame here.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>The CJK font file (null: raylib's own font, ASCII only).</summary>
    public string? FontPath { get; init; }
    /// <summary>Canvas size the game works in (the input screen).</summary>
    public int CanvasWidth { get; init; } = 1080;
    public int CanvasHeight { get; init; } = 1920;
    /// <summary>Scripted touches and events replayed by frame number, besides the mouse (as with --headless).</summary>
    public Hosting.ScriptedInput? Script { get; init; }
    /// <summary>Open the audio device (off for window tests that need no sound).</summary>
    public bool Audio { get; init; } = true;
    /// <summary>
    /// Called after each frame reaches the screen, with the frames run so far (for measurements). A frame that
    /// shows the last picture again while the world's frame goes on in slices (a scene switching on) repeats the count.
    /// </summary>
    public Action<int>? FrameShown { get; init; }
    /// <summary>When set, a requested quit (SIGINT, SIGTERM) quits the world as the close button does.</summary>
    public Hosting.QuitSignal? Signal { get; init; }
}
