using Farsight.Engine.Animation;
using Farsight.Engine.Rendering;

namespace Farsight.Game.rewards;

/// <summary>The die: shows the rolled face and spins with its clip "DiceRotate".</summary>
public sealed class DiceGoCtr : Behaviour
{
    public ClipPlayer? ani;
    public DiceItem? diceItem;
    [NonSerialized] public Material? mat;
    /// <summary>The six face pictures; index n - 1 shows n.</summary>
    public List<Texture> DiceSprites = new();

    protected override void OnCreate()
    {
        diceItem ??= GetComponent<DiceItem>();
        mat = GetComponentInChildren<MeshRenderer>(true)?.Material;
    }

    /// <summary>Shows face n, pops the die in and spins it; <paramref name="then"/> runs when the spin has stopped.</summary>
    public void DiceRotateAni(int n, Action then)
    {
        if (mat != null && n - 1 < DiceSprites.Count)
        {
            mat.Texture = DiceSprites[n - 1];
        }
        diceItem?.DiceItemDis();
        if (ani == null || !ani.Play("DiceRotate") || !ani.IsPlaying("DiceRotate"))
        {
            then();
            return;
        }
        // watched from the next frame on, as a clip listener would, without a routine made for every roll
        spun = then;
        watchFrom = World.Clock.FrameCount + 1;
    }

    Action? spun;
    int watchFrom;

    protected override void OnFrame()
    {
        if (spun == null || World.Clock.FrameCount < watchFrom || ani!.IsPlaying("DiceRotate")) return;
        var then = spun;
        spun = null;
        then();
    }

    // switched off, the die forgets its spin as a routine would end
    protected override void OnDisable() => spun = null;

    /// <summary>The throw sound, called by the spin clip.</summary>
    public void PlayThrowAudio() => SoundManager.Instance?.Play(Enums.SoundId.DiceThrow);
}
