using Farsight.Engine.Core;

namespace Farsight.Engine.Audio;

/// <summary>
/// The world's audio: keeps every playing <see cref="AudioSource"/> and one-shot sound on time (real seconds, once
/// a frame after the animation step) and drives the <see cref="Output"/>, a null output unless a host sets one.
/// </summary>
public sealed class AudioSystem
{
    readonly List<AudioSource> playing = new();
    readonly List<OneShot> oneShots = new();
    IAudioOutput output = new NullAudioOutput();
    int nextVoice;

    struct OneShot
    {
        public int Voice;
        public float Left;
    }

    internal AudioSystem() { }

    /// <summary>Where sound goes; set by the host before play.</summary>
    public IAudioOutput Output
    {
        get => output;
        set => output = value ?? new NullAudioOutput();
    }

    /// <summary>Sources playing or paused now.</summary>
    public int ActiveSourceCount => playing.Count;
    public int OneShotCount => oneShots.Count;

    internal int NewVoice() => ++nextVoice;

    /// <summary>Plays a clip once, with no source to control it.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f, float pitch = 1f)
    {
        if (clip == null || pitch <= 0f) return;
        int v = NewVoice();
        output.Play(v, clip, 0f, Maths.Clamp01(volume), pitch, false);
        oneShots.Add(new OneShot { Voice = v, Left = clip.Length / pitch });
    }

    internal void Track(AudioSource s)
    {
        if (!playing.Contains(s)) playing.Add(s);
    }

    internal void Untrack(AudioSource s) => playing.Remove(s);

    internal void Advance(float unscaledDelta)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var s = playing[i];
            if (s.IsDestroyed || !s.Advance(unscaledDelta)) playing.RemoveAt(i);
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var o = oneShots[i];
            o.Left -= unscaledDelta;
            if (o.Left <= 0f)
            {
                output.Stop(o.Voice);
                oneShots.RemoveAt(i);
            }
            else oneShots[i] = o;
        }
    }
}
