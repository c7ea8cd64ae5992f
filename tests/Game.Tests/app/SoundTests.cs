/*
 * Checks the sound table against the sound ids and clips, and the rules by which SoundManager
 * plays, pauses and scales sounds. The first two tests use the real content; the others call Make,
 * which builds a manager with three short rows and clips of known length. Music has one source of
 * its own, while effects draw on a growing list of sources that are reused when free. The flags
 * and the volume live in AppData, which the manager reads and, for the volume, also writes.
 */
using Farsight.Engine.Audio;
using Farsight.Engine.Content;

namespace Farsight.Game.Tests.app;

public class SoundTests
{
    [Fact]
    public void Every_sound_id_has_a_wav_that_loads()
    {
        var world = QuietWorld.WithContent();
        var table = SoundManager.DefaultTable(world);
        // A fixed count, so a sound added to or dropped from the table has to be matched here.
        Assert.Equal(63, table.Count);
        foreach (var row in table)
        {
            Assert.NotNull(row.clip);
            Assert.Equal(row.id.ToString(), row.clip!.Name);
            Assert.InRange(row.clip.Length, 0.01f, 12f);
        }
        Assert.True(table[0].clip!.Length > 5f, "the lobby music loops over several seconds");
        // These loops are fetched from the content by their own names and not through a sound id.
        foreach (var loop in new[] { "Ambience_0", "Ambience_1", "Ambience_2", "Ambience_3", "XiaYu", "JingCheSheng", "Lv29Sound" })
            Assert.True(world.Content.GetAsset<AudioClip>(loop).Length > 2f, loop);
    }

    [Fact]
    public void The_authored_sound_table_names_every_id_once()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        var infos = SoundManager.Instance.soundInfos;
        // The comparison covers order as well as content: the rows must follow the enum's
        // ascending values, with no gap and no repeat.
        Assert.Equal(Enum.GetValues<Enums.SoundId>(), infos.Select(i => i.id));
        Assert.All(infos, i => Assert.NotNull(i.clip));
        Assert.Equal(Enums.SoundType.SoundMusic, infos[0].type);
    }

    static SoundManager Make(World world, bool musicOn = true, float volume = 1f)
    {
        // The flags are set before the component is added, because the manager takes over the
        // stored volume as it starts. The clip lengths of 8, 0.1 and 0.25 seconds are what the
        // step counts in the tests are measured against.
        AppData.Instance.isMusicOn = musicOn;
        AppData.Instance.volume = volume;
        var sound = world.CreateNode("SoundManager").AddComponent<SoundManager>();
        sound.soundInfos = new()
        {
            new SoundInfo { id = Enums.SoundId.SoundMain, type = Enums.SoundType.SoundMusic, clip = new AudioClip("SoundMain", 8f) },
            new SoundInfo { id = Enums.SoundId.UIBtn, type = Enums.SoundType.SoundEffect, clip = new AudioClip("UIBtn", 0.1f) },
            new SoundInfo { id = Enums.SoundId.Coin, type = Enums.SoundType.SoundEffect, clip = new AudioClip("Coin", 0.25f) },
        };
        return sound;
    }

    [Fact]
    public void The_music_is_not_restarted_by_its_own_id_even_when_paused()
    {
        var world = QuietWorld.Make();
        var sound = Make(world);
        sound.Play(Enums.SoundId.SoundMain, true);
        world.Steps(30);
        sound.PauseMusicAudio();
        var at = sound.musicAudio!.Time;
        // Asking for the id that is already loaded changes nothing: the source stays paused at the
        // same position.
        sound.Play(Enums.SoundId.SoundMain, true);
        Assert.True(sound.musicAudio.IsPaused);
        Assert.Equal(at, sound.musicAudio.Time);
        Assert.True(sound.musicAudio.Loop);
    }

    [Fact]
    public void Music_that_started_off_plays_once_it_is_switched_on()
    {
        var world = QuietWorld.Make();
        var sound = Make(world, musicOn: false);
        sound.Play(Enums.SoundId.SoundMain, true);
        // The clip is put on the source even while music is off, so that UnPause has something to
        // start later.
        Assert.Equal("SoundMain", sound.musicAudio!.Clip!.Name);
        Assert.False(sound.musicAudio.IsPlaying);
        // the settings dialog's way: the flag, then resume
        AppData.Instance.isMusicOn = true;
        sound.UnPause();
        Assert.True(sound.musicAudio.IsPlaying);
    }

    [Fact]
    public void Effects_share_free_sources_and_paused_ones_count_as_free()
    {
        var world = QuietWorld.Make();
        var sound = Make(world);
        sound.Play(Enums.SoundId.UIBtn);
        sound.Play(Enums.SoundId.Coin);
        Assert.Equal(2, sound.effectAudios.Count);
        // Ten steps at 60 a second are about 0.17 seconds, more than the click's 0.1 and less than
        // the coin's 0.25, so exactly one source is free.
        world.Steps(10); // the click has ended, the coin plays on
        sound.Play(Enums.SoundId.Coin);
        Assert.Equal(2, sound.effectAudios.Count);
        // The new coin went to source 0, which the click had left, while source 1 still plays the
        // older coin.
        Assert.Equal("Coin", sound.effectAudios[0].Clip!.Name);

        // Both sources are paused now, and the next effect takes the first of them and replaces
        // its clip, so that paused coin cannot be resumed.
        sound.PauseEffectAudios();
        sound.Play(Enums.SoundId.UIBtn);
        Assert.Equal(2, sound.effectAudios.Count);
        Assert.True(sound.effectAudios[0].IsPlaying);
        Assert.Equal("UIBtn", sound.effectAudios[0].Clip!.Name);
    }

    [Fact]
    public void Effects_off_plays_no_effect_and_leaves_the_music()
    {
        var world = QuietWorld.Make();
        var sound = Make(world);
        sound.Play(Enums.SoundId.SoundMain, true);
        sound.Play(Enums.SoundId.Coin);
        AppData.Instance.isEffectOn = false;
        sound.Play(Enums.SoundId.UIBtn);
        // switching effects off stops no sound that already plays; it only keeps new ones from starting
        Assert.Equal("Coin", sound.effectAudios.Single().Clip!.Name);
        Assert.True(sound.effectAudios[0].IsPlaying);
        sound.PauseEffectAudios(); // acts only while effects are on
        Assert.True(sound.effectAudios[0].IsPlaying);
        Assert.True(sound.musicAudio!.IsPlaying);
        sound.Play(Enums.SoundId.Bomb1); // no row: nothing
        Assert.Single(sound.effectAudios);
    }

    [Fact]
    public void The_stored_volume_applies_at_start_and_to_sources_made_later()
    {
        var world = QuietWorld.Make();
        var sound = Make(world, volume: 0.4f);
        Assert.Equal(0.4f, sound.musicAudio!.Volume);
        sound.Play(Enums.SoundId.UIBtn);
        Assert.Equal(0.4f, sound.effectAudios[0].Volume);
        // Setting the volume reaches the sources that exist, is used for those made later, and is
        // written to AppData.
        sound.volume = 0.5f;
        Assert.Equal((0.5f, 0.5f), (sound.musicAudio.Volume, sound.effectAudios[0].Volume));
        sound.Play(Enums.SoundId.Coin);
        Assert.Equal(0.5f, sound.effectAudios[1].Volume);
        Assert.Equal(0.5f, AppData.Instance.volume);
    }

    [Fact]
    public void A_sound_with_a_callback_calls_it_after_its_length()
    {
        var world = QuietWorld.Make();
        var sound = Make(world);
        int called = 0;
        sound.Play(Enums.SoundId.Coin, false, () => called++);
        // The coin lasts 0.25 seconds. Ten steps at 60 a second make about 0.17, too early for the
        // callback; twenty make about 0.33, and by then it has run exactly once.
        world.Steps(10);
        Assert.Equal(0, called);
        world.Steps(10);
        Assert.Equal(1, called);
        Assert.True(world.Log.Contains("AudioCallback:0.25"));
    }
}
