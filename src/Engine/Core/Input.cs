using System.Numerics;

namespace Farsight.Engine.Core;

/// <summary>
/// This frame's input, one finger (the mouse acts as one): screen pixels, origin at the bottom left, +Y up.
/// Hosts queue events; the world applies them at the start of a frame so every step of the frame reads the same state.
/// </summary>
public sealed class Input
{
    readonly Queue<PointerEvent> pending = new();
    bool escapeQueued;
    // right-button changes as they came, applied one per frame so a quick click still shows its press and release
    readonly Queue<bool> rightPending = new();

    public int ScreenWidth { get; internal set; } = 1080;
    public int ScreenHeight { get; internal set; } = 1920;

    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public bool EscapePressed { get; private set; }

    /// <summary>The mouse's right button, apart from the finger: held, pressed this frame, released this frame.</summary>
    public bool RightButtonHeld { get; private set; }
    public bool RightButtonDown { get; private set; }
    public bool RightButtonUp { get; private set; }

    public int TouchCount => PointerHeld || PointerUp ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var phase = PointerDown ? TouchPhase.Began
            : PointerUp ? TouchPhase.Ended
            : PointerDelta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
        return new Touch(0, PointerPosition, PointerDelta, phase);
    }

    public void Queue(PointerEvent e) => pending.Enqueue(e);
    public void QueueEscape() => escapeQueued = true;
    /// <summary>Queues a press (true) or release (false) of the right mouse button.</summary>
    public void QueueRightButton(bool down) => rightPending.Enqueue(down);

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    internal void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        PointerDelta = Vector2.Zero;
        EscapePressed = escapeQueued;
        escapeQueued = false;
        RightButtonDown = RightButtonUp = false;
        while (rightPending.Count > 0)
        {
            bool down = rightPending.Dequeue();
            if (down == RightButtonHeld) continue;
            RightButtonHeld = down;
            if (down) RightButtonDown = true;
            else RightButtonUp = true;
            break;
        }
        bool released = false;
        while (pending.Count > 0)
        {
            var e = pending.Peek();
            // a new press after a release waits for the next frame
            if (released && e.Action == PointerAction.Down) break;
            pending.Dequeue();
            switch (e.Action)
            {
                case PointerAction.Down:
                    PointerDown = !PointerHeld || PointerDown;
                    PointerHeld = true;
                    PointerPosition = e.Position;
                    break;
                case PointerAction.Move:
                    if (PointerHeld) PointerDelta += e.Position - PointerPosition;
                    PointerPosition = e.Position;
                    break;
                case PointerAction.Up:
                    if (PointerHeld) PointerDelta += e.Position - PointerPosition;
                    PointerPosition = e.Position;
                    if (PointerHeld) PointerUp = true;
                    PointerHeld = false;
                    released = true;
                    break;
            }
        }
    }
}
