namespace Farsight.Engine.Audio;

/// <summary>
/// Where sound goes: the desktop host plugs its device in (<see cref="AudioSystem.Output"/>); the default
/// <see cref="NullAudioOutput"/> plays nothing. The audio model keeps time itself, so an output only starts, pauses,
/// resumes, stops and adjusts voices; it never reports back. A voice is a number the model gives each playback;
/// it is not reused while that playback runs. Looping voices repeat until stopped; others end on their own at the
/// clip's end, and the model calls <see cref="Stop"/> then.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip on a new voice from an offset in seconds.</summary>
    void Play(int voice, AudioClip clip, float offsetSeconds, float volume, float pitch, bool loop);
    void Pause(int voice);
    void Resume(int voice);
    /// <summary>Ends a voice; its number may be given again later.</summary>
    void Stop(int voice);
    /// <summary>Changes a running voice's volume (0..1), pitch (speed factor) or looping.</summary>
    void Update(int voice, float volume, float pitch, bool loop);
}
