namespace Farsight.Engine.Audio;

/// <summary>An output that plays nothing: headless runs and tests (the model still keeps time).</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    public void Play(int voice, AudioClip clip, float offsetSeconds, float volume, float pitch, bool loop) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void Stop(int voice) { }
    public void Update(int voice, float volume, float pitch, bool loop) { }
}
