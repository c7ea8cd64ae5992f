namespace Farsight.Engine.Core;

/// <summary>Game time: time scale, scaled and unscaled frame time, the physics step and its accumulator, frame count.</summary>
public sealed class Clock
{
    float timeScale = 1f;
    float fixedDeltaTime = 0.02f;
    internal double accumulator;
    internal bool inPhysicsStep;

    /// <summary>Largest time scale accepted.</summary>
    public const float MaximumTimeScale = 100f;

    /// <summary>Scale of game time, 0..100; 0 freezes physics steps and scaled waits. Not a number is refused.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            // NOTE: a time scale or step that is not a number would keep the physics loop of a frame going forever
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be a number");
            timeScale = Math.Clamp(value, 0f, MaximumTimeScale);
        }
    }

    /// <summary>Length of one physics step in scaled seconds (0.02 unless set).</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "physics step must be a finite number");
            fixedDeltaTime = value < 0.0001f ? 0.0001f : value;
        }
    }

    /// <summary>Longest frame the clock accepts; longer frames are cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 0.3333333f;

    /// <summary>Scaled seconds of this frame; inside a physics step, the step length.</summary>
    public float DeltaTime => inPhysicsStep ? fixedDeltaTime : FrameDeltaTime;
    /// <summary>Scaled seconds of this frame (the frame length times the time scale).</summary>
    public float FrameDeltaTime { get; private set; }
    /// <summary>Real seconds of this frame, cut to <see cref="MaximumDeltaTime"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the start (at the start of this frame).</summary>
    public float Time => (float)TimeDouble;
    /// <summary><see cref="Time"/> in double precision.</summary>
    public double TimeDouble { get; private set; }
    /// <summary>Real seconds since the start (at the start of this frame).</summary>
    public float UnscaledTime => (float)UnscaledTimeDouble;
    /// <summary><see cref="UnscaledTime"/> in double precision.</summary>
    public double UnscaledTimeDouble { get; private set; }
    /// <summary>The same as <see cref="UnscaledTime"/>.</summary>
    public float RealtimeSinceStartup => UnscaledTime;
    /// <summary>Scaled seconds of all physics steps taken.</summary>
    public float FixedTime => (float)FixedTimeDouble;
    /// <summary><see cref="FixedTime"/> in double precision.</summary>
    public double FixedTimeDouble { get; private set; }

    /// <summary>Number of the current frame, 1 in the first frame.</summary>
    public int FrameCount { get; private set; }
    /// <summary>Physics steps taken since the start.</summary>
    public int PhysicsStepCount { get; private set; }
    /// <summary>Whether a physics step is running now.</summary>
    public bool InPhysicsStep => inPhysicsStep;

    /// <summary>Frame rate the host should aim for (-1: the host's default).</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal void BeginFrame(float unscaledDelta)
    {
        if (!(unscaledDelta > 0f)) unscaledDelta = 0f;
        if (unscaledDelta > MaximumDeltaTime) unscaledDelta = MaximumDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        FrameDeltaTime = unscaledDelta * timeScale;
        TimeDouble += FrameDeltaTime;
        UnscaledTimeDouble += unscaledDelta;
        accumulator += FrameDeltaTime;
    }

    /// <summary>Takes one physics step from the accumulator when a whole step is there.</summary>
    internal bool TryTakePhysicsStep()
    {
        // a little slack keeps float drift from dropping a step at 1/60 s frames
        if (accumulator + 1e-7 < fixedDeltaTime) return false;
        accumulator -= fixedDeltaTime;
        if (accumulator < 0) accumulator = 0;
        FixedTimeDouble += fixedDeltaTime;
        PhysicsStepCount++;
        return true;
    }
}
