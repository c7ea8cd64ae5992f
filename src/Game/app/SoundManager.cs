namespace Farsight.Game.app;

/// <summary>Plays every sound of the game by id (first form: settings only; the sources come with audio).</summary>
public sealed class SoundManager : MonoSingleton<SoundManager>
{
    public bool isMusicOn { get => AppData.Instance.isMusicOn; set => AppData.Instance.isMusicOn = value; }
    public bool isEffectOn { get => AppData.Instance.isEffectOn; set => AppData.Instance.isEffectOn = value; }
    public bool isVibrationOn { get => AppData.Instance.isVibrationOn; set => AppData.Instance.isVibrationOn = value; }
    public float volume { get => AppData.Instance.volume; set => AppData.Instance.volume = value; }

    public void Play(Enums.SoundId id, bool isLoop = false, Action? callback = null, float _playTime = 0f) { }
    public void PauseMusicAudio() { }
    public void UnPause() { }
    public void PauseEffectAudios() { }
    public void UnPauseEffectAudios() { }
}
