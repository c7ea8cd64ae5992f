/*
 * Checks audio playback without a sound device by stepping a world through a headless host and
 * reading the source's state. The test framework constructs the class anew for each test, so the
 * world, host and source are never shared. Playback position is checked against stepped time at 60
 * steps a second. Tests that care what reaches the device install a RecordingOutput before playing
 * and compare its call list, and the last test feeds AudioClip a WAV file built in memory.
 */
using Farsight.Engine.Audio;
using Farsight.Engine.Core;
using Farsight.Engine.Hosting;

namespace Farsight.Engine.Tests.Audio;

public class AudioTests
{
    readonly World world;
    readonly HeadlessHost host;
    readonly AudioSource source;

    public AudioTests()
    {
        world = new World();
        world.Log.Sink = null;
        host = new HeadlessHost(world);
        source = world.CreateNode("Music").AddComponent<AudioSource>();
    }

    [Fact]
    public void A_paused_source_does_not_count_as_playing_and_resumes_where_it_was()
    {
        source.Clip = new AudioClip("SoundMain", 10f);
        source.Play();
        host.Step(60);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // These 60 steps pass while paused and must add nothing, so the time reads 1 s here and
        // 1.5 s after 30 more steps of playing.
        host.Step(60);
        Assert.Equal(1f, source.Time, 3);
        source.Resume();
        Assert.True(source.IsPlaying);
        host.Step(30);
        Assert.Equal(1.5f, source.Time, 3);
    }

    [Fact]
    public void A_clip_stops_at_its_end_unless_it_loops()
    {
        source.Clip = new AudioClip("Coin", 0.5f);
        source.Play();
        host.StepSeconds(0.6f);
        Assert.False(source.IsPlaying);
        // A clip that runs out also rewinds to 0.
        Assert.Equal(0f, source.Time);

        source.Loop = true;
        source.Play();
        host.StepSeconds(1.25f);
        Assert.True(source.IsPlaying);
        // Looping wraps the position: 1.25 s into a 0.5 s clip is two full passes plus 0.25 s.
        Assert.Equal(0.25f, source.Time, 3);
    }

    [Fact]
    public void Play_starts_from_a_set_offset_and_time_follows_pitch_in_real_seconds()
    {
        source.Clip = new AudioClip("DiceTread", 2f);
        source.Time = 0.03f;
        source.Pitch = 2f;
        source.Play();
        world.Clock.TimeScale = 0f;               // a paused game still plays its sounds
        host.Step(30);
        // 30 steps are 0.5 s, doubled by the pitch to 1 s of clip, plus the 0.03 s offset.
        Assert.Equal(1.03f, source.Time, 3);
    }

    [Fact]
    public void Resume_of_a_source_that_never_started_plays_nothing()
    {
        source.Clip = new AudioClip("SoundMain", 10f);
        source.Resume();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Switching_the_node_off_stops_it_and_play_on_enable_starts_it_again()
    {
        source.Clip = new AudioClip("Rain", 5f);
        source.PlayOnEnable = true;
        source.Play();
        host.Step(10);
        source.Node.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Node.SetActive(true);
        Assert.True(source.IsPlaying);
        // Enabling starts from the beginning and does not resume at the 10 steps already played.
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// Writes each call down as text in order. Voice, pitch and loop are left out of the strings,
    /// so tests using it cannot notice a change in those.
    /// </summary>
    sealed class RecordingOutput : IAudioOutput
    {
        public readonly List<string> Calls = new();
        public void Play(int voice, AudioClip clip, float offset, float volume, float pitch, bool loop) => Calls.Add($"play {clip.Name} {offset} {volume}");
        public void Pause(int voice) => Calls.Add("pause");
        public void Resume(int voice) => Calls.Add("resume");
        public void Stop(int voice) => Calls.Add("stop");
        public void Update(int voice, float volume, float pitch, bool loop) => Calls.Add($"update {volume}");
    }

    [Fact]
    public void The_output_hears_every_change_and_one_shots_end_on_their_own()
    {
        var output = new RecordingOutput();
        world.Audio.Output = output;
        source.Clip = new AudioClip("UIBtn", 1f);
        source.Play();
        source.Volume = 0.5f;
        source.Pause();
        source.Resume();
        source.Stop();
        world.Audio.PlayOneShot(new AudioClip("Coin", 0.2f), 0.8f);
        host.StepSeconds(0.3f);
        // The list is exact, so the steps in between must send no extra updates. The final stop
        // belongs to the 0.2 s one-shot, which ends by itself within the 0.3 s stepped.
        Assert.Equal(new[] { "play UIBtn 0 1", "update 0.5", "pause", "resume", "stop", "play Coin 0 0.8", "stop" }, output.Calls);
        Assert.Equal(0, world.Audio.OneShotCount);
    }

    [Fact]
    public void Muting_a_playing_source_silences_its_voice_and_keeps_its_time()
    {
        var output = new RecordingOutput();
        world.Audio.Output = output;
        source.Clip = new AudioClip("SoundMain", 10f);
        source.Play();
        host.Step(30);
        source.Mute = true;
        source.Mute = false;
        // Muting goes out as an update to volume 0 and unmuting restores 1; a pause or stop would
        // show up here as another entry.
        Assert.Equal(new[] { "play SoundMain 0 1", "update 0", "update 1" }, output.Calls);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
    }

    [Fact]
    public void A_wav_header_gives_the_clip_length()
    {
        var dir = Directory.CreateTempSubdirectory("farsight-wav");
        try
        {
            var file = Path.Combine(dir.FullName, "Coin.wav");
            File.WriteAllBytes(file, Wav(22050, 2, 16, 11025));      // 0.5 s of 16-bit stereo
            var clip = new AudioClip("Coin", file);
            Assert.Equal((0.5f, 22050, 2), (clip.Length, clip.Frequency, clip.Channels));

            // The same path is overwritten with three bytes, too short for a header. The error
            // must name the file so that a bad asset can be found.
            File.WriteAllBytes(file, new byte[] { 1, 2, 3 });
            var e = Assert.Throws<Farsight.Engine.Content.ContentException>(() => new AudioClip("Coin", file));
            Assert.Contains("Coin.wav", e.Message);
        }
        finally { dir.Delete(true); }
    }

    /// <summary>
    /// Builds a PCM file of silent samples. For 2 channels at 16 bits a block is 4 bytes, so 11025
    /// frames give 44100 data bytes, and at 22050 Hz that lasts 0.5 s.
    /// </summary>
    static byte[] Wav(int rate, int channels, int bits, int frames)
    {
        int block = channels * bits / 8;
        int data = frames * block;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // The size counts everything after itself: 36 for the WAVE tag, the fmt chunk and the data
        // header, then the samples, then 12 for the LIST chunk. Change it along with the chunks.
        w.Write("RIFF"u8); w.Write(36 + data + 12); w.Write("WAVE"u8);
        // Placed ahead of fmt, so a reader that assumes fixed offsets would take its values from
        // the wrong bytes.
        w.Write("LIST"u8); w.Write(4); w.Write("INFO"u8);             // a chunk to skip
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(rate);
        w.Write(rate * block); w.Write((short)block); w.Write((short)bits);
        w.Write("data"u8); w.Write(data); w.Write(new byte[data]);
        return ms.ToArray();
    }
}
