using System.Collections;
using System.Numerics;
using System.Globalization;
using Farsight.Engine.Audio;

namespace Farsight.Game.app;

/// <summary>
/// Plays every sound by id: music on one looping source under "MusicRoot", effects on reusable sources under
/// "EffectRoot" (a new one only when all are busy). The settings live in the saved data. Execution order: at
/// creation it registers as the instance and makes both roots with the music source at the stored volume.
/// </summary>
public sealed class SoundManager : MonoSingleton<SoundManager>
{
    /// <summary>The id table, looked up in list order.</summary>
    public List<SoundInfo> soundInfos = new();
    [NonSerialized] public Node? musicRoot;
    [NonSerialized] public AudioSource? musicAudio;
    [NonSerialized] public Node? effectRoot;
    [NonSerialized] public List<AudioSource> effectAudios = new();
    [NonSerialized] public int fileID;
    [NonSerialized] public int soundID;
    [NonSerialized] public string soundName = "";
    [NonSerialized] public Dictionary<string, int> dic = new();

    public bool isMusicOn
    {
        get => AppData.Instance.isMusicOn;
        set
        {
            AppData.Instance.isMusicOn = value;
            if (musicAudio == null) return;
            if (value) musicAudio.Play();
            else musicAudio.Stop();
        }
    }

    public bool isEffectOn { get => AppData.Instance.isEffectOn; set => AppData.Instance.isEffectOn = value; }
    public bool isVibrationOn { get => AppData.Instance.isVibrationOn; set => AppData.Instance.isVibrationOn = value; }

    /// <summary>The stored volume; setting it applies it to the music and every effect source.</summary>
    public float volume
    {
        get => AppData.Instance.volume;
        set
        {
            AppData.Instance.volume = value;
            if (musicAudio != null) musicAudio.Volume = value;
            foreach (var s in effectAudios) s.Volume = value;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        musicRoot = World.CreateNode("MusicRoot", Node);
        musicRoot.Transform.LocalPosition = Vector3.Zero;
        musicAudio = musicRoot.AddComponent<AudioSource>();
        musicAudio.Loop = true;
        // the stored volume holds from the start, not only once the slider moves
        musicAudio.Volume = AppData.Instance.volume;
        effectRoot = World.CreateNode("EffectRoot", Node);
        effectRoot.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Plays the sound of <paramref name="id"/>; an id without a row plays nothing.</summary>
    public void Play(Enums.SoundId id, bool isLoop = false, Action? callback = null, float _playTime = 0f)
    {
        SoundInfo? row = null;
        for (int i = 0; i < soundInfos.Count; i++)
        {
            if (soundInfos[i].id != id) continue;
            row = soundInfos[i];
            break;
        }
        if (row?.clip == null) return;
        var clip = row.clip;
        if (row.type == Enums.SoundType.SoundEffect)
        {
            if (!AppData.Instance.isEffectOn) return;
            var source = FreeEffectSource();
            if (source.Clip == null || source.Clip.Name != clip.Name) source.Clip = clip;
            // a paused source counts as free; it restarts from the offset rather than resuming
            if (source.IsPaused) source.Stop();
            source.Loop = isLoop;
            source.Time = _playTime;
            source.Play();
        }
        else if (row.type == Enums.SoundType.SoundMusic)
        {
            var music = musicAudio!;
            if (music.Clip != null && music.Clip.Name == clip.Name) return;
            music.Clip = clip;
            if (!AppData.Instance.isMusicOn) return;
            music.Time = _playTime;
            music.Play();
        }
        else return;
        if (callback != null) StartRoutine(AudioCallback(clip.Length, callback));
    }

    AudioSource FreeEffectSource()
    {
        for (int i = 0; i < effectAudios.Count; i++)
            if (!effectAudios[i].IsPlaying) return effectAudios[i];
        var made = effectRoot!.AddComponent<AudioSource>();
        // sources made later play at the stored volume too
        made.Volume = AppData.Instance.volume;
        effectAudios.Add(made);
        return made;
    }

    /// <summary>Calls a finished sound's callback after its length in game seconds.</summary>
    public IEnumerator AudioCallback(float time, Action callback)
    {
        Log.Info("AudioCallback:" + time.ToString(CultureInfo.InvariantCulture));
        yield return Wait.Seconds(time);
        callback();
    }

    /// <summary>Pauses the music while music is on.</summary>
    public void PauseMusicAudio()
    {
        if (AppData.Instance.isMusicOn) musicAudio?.Pause();
    }

    /// <summary>Resumes the music while music is on, then every effect source while effects are on.</summary>
    public void UnPause()
    {
        if (AppData.Instance.isMusicOn && musicAudio != null)
        {
            // music switched on after it started off was never playing: start it instead of resuming nothing
            if (musicAudio.IsPaused) musicAudio.Resume();
            else if (!musicAudio.IsPlaying && musicAudio.Clip != null) musicAudio.Play();
        }
        UnPauseEffectAudios();
    }

    public void PauseEffectAudios()
    {
        if (!AppData.Instance.isEffectOn) return;
        foreach (var s in effectAudios) s.Pause();
    }

    public void UnPauseEffectAudios()
    {
        if (!AppData.Instance.isEffectOn) return;
        foreach (var s in effectAudios) s.Resume();
    }

    /// <summary>The sound table with every id's clip from content/sounds: SoundMain as music, the rest as effects.</summary>
    public static List<SoundInfo> DefaultTable(World world)
    {
        var list = new List<SoundInfo>();
        foreach (var id in Enum.GetValues<Enums.SoundId>())
        {
            list.Add(new SoundInfo
            {
                id = id,
                type = id == Enums.SoundId.SoundMain ? Enums.SoundType.SoundMusic : Enums.SoundType.SoundEffect,
                clip = world.Content.GetAsset<AudioClip>(id.ToString()),
            });
        }
        return list;
    }
}
