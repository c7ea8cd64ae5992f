using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Hosting;

/// <summary>
/// Runs a world without a window: exactly 1/60 s per frame, with scripted touches (one finger, canvas pixels,
/// origin bottom left) and focus, escape and quit events. Used by tests and by --headless.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    ScriptedInput? script;
    int scriptIndex;

    public HeadlessHost(World world, int screenWidth = 1080, int screenHeight = 1920)
    {
        World = world;
        world.Input.SetScreenSize(screenWidth, screenHeight);
    }

    public World World { get; }
    /// <summary>When set, a requested quit (SIGINT, SIGTERM) quits the world before the next frame.</summary>
    public QuitSignal? Signal { get; set; }
    /// <summary>Frames stepped so far by this host.</summary>
    public int Frames { get; private set; }

    public void Play(ScriptedInput input)
    {
        script = input;
        scriptIndex = 0;
    }

    public void Press(float x, float y) => World.Input.Queue(new PointerEvent(PointerAction.Down, new Vector2(x, y)));
    public void Move(float x, float y) => World.Input.Queue(new PointerEvent(PointerAction.Move, new Vector2(x, y)));
    public void Release() => World.Input.Queue(new PointerEvent(PointerAction.Up, World.Input.PointerPosition));
    public void Release(float x, float y) => World.Input.Queue(new PointerEvent(PointerAction.Up, new Vector2(x, y)));

    /// <summary>Press, release one frame later, at one point.</summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        Step();
        Release(x, y);
        Step();
    }

    /// <summary>Taps the centre of the topmost visible UI node of that name; false (and no touch) when there is none.</summary>
    public bool Tap(string nodeName)
    {
        if (ScriptedInput.FindUiCentre(World, nodeName) is not Vector2 at) return false;
        Tap(at.X, at.Y);
        return true;
    }

    public void Focus(bool focused) => World.SetFocus(focused);
    public void Escape() => World.Input.QueueEscape();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !World.QuitRequested; i++)
        {
            if (!Tick()) break;
            while (World.IsMidStep && !World.QuitRequested) Tick();
        }
    }

    /// <summary>
    /// One call of the world's step: a frame, or, when the world switches a scene on in slices
    /// (<see cref="World.ActivationSliceMs"/>), one slice of it; the frame goes on at the next call and counts
    /// once, as the window's held frames do. False when a quit signal ended the run instead.
    /// </summary>
    public bool Tick()
    {
        if (!World.IsMidStep)
        {
            if (Signal is { Requested: true } signal)
            {
                signal.Quitting();
                World.Quit();
                return false;
            }
            FeedScript();
            Frames++;
        }
        World.Step(FrameTime);
        if (!World.IsMidStep && World.Input.EscapePressed) World.RequestExit();
        return true;
    }

    /// <summary>Steps until the condition holds; false when it did not within maxFrames.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Steps for a span of game time at 60 frames a second.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f - 1e-4f));

    public void Quit() => World.Quit();

    void FeedScript()
    {
        var s = script;
        if (s != null) scriptIndex = s.FeedUpTo(World, Frames + 1, scriptIndex);
    }
}
