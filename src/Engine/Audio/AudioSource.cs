using Farsight.Engine.Core;

namespace Farsight.Engine.Audio;

/// <summary>
/// Plays one clip at a time on a node: loop, volume, pitch, a start offset (<see cref="Time"/> set before
/// <see cref="Play"/>), pause and resume, stop. <see cref="IsPlaying"/> is false while paused. Time runs in real
/// (unscaled) seconds times the pitch; a clip that is not looping stops at its end and its time goes back to 0.
/// Switching the component or its node off stops it; <see cref="PlayOnEnable"/> starts it when switched on.
/// </summary>
public sealed class AudioSource : Component
{
    float volume = 1f;
    float pitch = 1f;
    bool loop;
    float time;
    float? startAt;
    int voice;
    AudioClip? clip;
    bool mute;

    enum State { Stopped, Playing, Paused }
    State state;

    [Authored] public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            if (state != State.Stopped) Stop();
            clip = value;
        }
    }

    [Authored] public bool Loop { get => loop; set { loop = value; Refresh(); } }
    /// <summary>0..1.</summary>
    [Authored] public float Volume { get => volume; set { volume = Maths.Clamp01(value); Refresh(); } }
    /// <summary>Playback speed factor (1: as recorded).</summary>
    [Authored] public float Pitch { get => pitch; set { pitch = MathF.Max(0f, value); Refresh(); } }
    /// <summary>Silences the source without stopping it (it keeps its time).</summary>
    [Authored] public bool Mute { get => mute; set { mute = value; Refresh(); } }
    /// <summary>Starts playing each time the component is switched on.</summary>
    [Authored] public bool PlayOnEnable { get; set; }

    /// <summary>Playing and not paused.</summary>
    public bool IsPlaying => state == State.Playing;
    public bool IsPaused => state == State.Paused;

    /// <summary>Position in the clip in seconds. Set while stopped, it is where the next <see cref="Play"/> starts; set while playing or paused, it seeks.</summary>
    public float Time
    {
        get => state == State.Stopped ? startAt ?? 0f : time;
        set
        {
            float t = clip == null ? MathF.Max(0f, value) : Maths.Clamp(value, 0f, clip.Length);
            if (state == State.Stopped) { startAt = t; return; }
            time = t;
            var output = World.Audio.Output;
            output.Stop(voice);
            voice = World.Audio.NewVoice();
            output.Play(voice, clip!, time, EffectiveVolume, pitch, loop);
            if (state == State.Paused) output.Pause(voice);
        }
    }

    float EffectiveVolume => mute ? 0f : volume;

    /// <summary>Plays the clip from the start (or from the offset set through <see cref="Time"/>), restarting it if it plays.</summary>
    public void Play()
    {
        if (clip == null) return;
        var audio = World.Audio;
        if (state != State.Stopped) audio.Output.Stop(voice);
        time = Maths.Clamp(startAt ?? 0f, 0f, clip.Length);
        startAt = null;
        voice = audio.NewVoice();
        state = State.Playing;
        audio.Track(this);
        audio.Output.Play(voice, clip, time, EffectiveVolume, pitch, loop);
    }

    /// <summary>Pauses a playing clip where it is.</summary>
    public void Pause()
    {
        if (state != State.Playing) return;
        state = State.Paused;
        World.Audio.Output.Pause(voice);
    }

    /// <summary>Resumes a paused clip; does nothing when stopped or never started.</summary>
    public void Resume()
    {
        if (state != State.Paused) return;
        state = State.Playing;
        World.Audio.Output.Resume(voice);
    }

    /// <summary>Stops the clip; its time goes back to 0.</summary>
    public void Stop()
    {
        if (state == State.Stopped) return;
        state = State.Stopped;
        time = 0f;
        startAt = null;
        World.Audio.Output.Stop(voice);
        World.Audio.Untrack(this);
    }

    /// <summary>Plays a clip once over whatever this source plays, at this source's volume times a scale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => World.Audio.PlayOneShot(clip, EffectiveVolume * volumeScale, pitch);

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    void Refresh()
    {
        if (state != State.Stopped) World.Audio.Output.Update(voice, EffectiveVolume, pitch, loop);
    }

    /// <summary>Moves time on; false when the clip ended.</summary>
    internal bool Advance(float dt)
    {
        if (state != State.Playing) return state == State.Paused;
        float len = clip?.Length ?? 0f;
        time += dt * pitch;
        if (time < len) return true;
        if (loop && len > 0f)
        {
            time %= len;
            return true;
        }
        state = State.Stopped;
        time = 0f;
        World.Audio.Output.Stop(voice);
        return false;
    }
}
