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
        if (ani == null || !ani.Play("DiceRotate"))
        {
            then();
            return;
        }
        spin.Start(ani, "DiceRotate", then, World.Clock);
    }

    // the spin's end, watched without a routine made for every roll
    readonly ClipWatch spin = new();

    protected override void OnFrame() => spin.Check(World.Clock);

    protected override void OnDisable() => spin.Stop();

    /// <summary>The throw sound, called by the spin clip.</summary>
    public void PlayThrowAudio() => SoundManager.Instance?.Play(Enums.SoundId.DiceThrow);
}
