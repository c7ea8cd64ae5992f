using Farsight.Engine.Audio;
using Farsight.Engine.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Farsight.Engine.Raylib;

/// <summary>
/// Plays the audio model's voices on raylib's device: each clip's WAV is loaded once, each voice plays an alias of
/// it (so one clip can sound several times at once); a voice starting part way in plays a cut copy. Looping voices
/// start again when they run out (<see cref="Pump"/>, once a frame). Clips made in code have no samples and stay silent.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    struct Voice
    {
        public Sound Sound;
        public AudioClip Clip;
        public bool Loop;
        public bool Paused;
        public float Volume;
        public float Pitch;
    }

    readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> keys = new();
    readonly Logger log;

    public RaylibAudioOutput(Logger log) => this.log = log;

    public int VoiceCount => voices.Count;

    public void Play(int voice, AudioClip clip, float offsetSeconds, float volume, float pitch, bool loop)
    {
        Stop(voice);
        if (!TryBase(clip, out var baseSound)) return;
        var sound = offsetSeconds > 0.01f ? CutFrom(clip, offsetSeconds) ?? RL.LoadSoundAlias(baseSound) : RL.LoadSoundAlias(baseSound);
        RL.SetSoundVolume(sound, volume);
        RL.SetSoundPitch(sound, pitch);
        RL.PlaySound(sound);
        voices[voice] = new Voice { Sound = sound, Clip = clip, Loop = loop, Volume = volume, Pitch = pitch };
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        RL.PauseSound(v.Sound);
        v.Paused = true;
        voices[voice] = v;
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        RL.ResumeSound(v.Sound);
        v.Paused = false;
        voices[voice] = v;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        RL.StopSound(v.Sound);
        RL.UnloadSoundAlias(v.Sound);
    }

    public void Update(int voice, float volume, float pitch, bool loop)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.Volume != volume) RL.SetSoundVolume(v.Sound, volume);
        if (v.Pitch != pitch) RL.SetSoundPitch(v.Sound, pitch);
        v.Volume = volume;
        v.Pitch = pitch;
        v.Loop = loop;
        voices[voice] = v;
    }

    /// <summary>Starts looping voices again that came to their end.</summary>
    public void Pump()
    {
        if (voices.Count == 0) return;
        keys.Clear();
        foreach (var pair in voices)
            if (pair.Value.Loop && !pair.Value.Paused && !RL.IsSoundPlaying(pair.Value.Sound)) keys.Add(pair.Key);
        foreach (var k in keys)
        {
            var v = voices[k];
            // a voice that started part way in loops from the clip's start
            RL.UnloadSoundAlias(v.Sound);
            v.Sound = RL.LoadSoundAlias(clips[v.Clip]);
            RL.SetSoundVolume(v.Sound, v.Volume);
            RL.SetSoundPitch(v.Sound, v.Pitch);
            RL.PlaySound(v.Sound);
            voices[k] = v;
        }
    }

    bool TryBase(AudioClip clip, out Sound sound)
    {
        if (clips.TryGetValue(clip, out sound)) return sound.FrameCount > 0;
        sound = default;
        if (clip.Path.Length > 0)
        {
            sound = RL.LoadSound(clip.Path);
            if (!RL.IsSoundValid(sound))
            {
                log.Error($"sound '{clip.Name}' ({clip.Path}) does not load; it stays silent");
                sound = default;
            }
        }
        clips[clip] = sound;
        return sound.FrameCount > 0;
    }

    Sound? CutFrom(AudioClip clip, float offsetSeconds)
    {
        var wave = RL.LoadWave(clip.Path);
        if (!RL.IsWaveValid(wave)) return null;
        int from = (int)(offsetSeconds * wave.SampleRate);
        if (from >= (int)wave.SampleCount)
        {
            RL.UnloadWave(wave);
            return null;
        }
        RL.WaveCrop(ref wave, from, (int)wave.SampleCount);
        var sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        return sound;
    }

    public void Dispose()
    {
        keys.Clear();
        keys.AddRange(voices.Keys);
        foreach (var k in keys) Stop(k);
        foreach (var s in clips.Values) if (s.FrameCount > 0) RL.UnloadSound(s);
        clips.Clear();
    }
}
