using Farsight.Engine.Audio;

namespace Farsight.Game.app;

/// <summary>One entry of the sound table: an id, the source kind it plays on and its clip.</summary>
[Serializable]
public sealed class SoundInfo
{
    public Enums.SoundId id;
    public Enums.SoundType type = Enums.SoundType.SoundEffect;
    public AudioClip? clip;
}
