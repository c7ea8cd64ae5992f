using Farsight.Engine.Animation;

namespace Farsight.Game.rewards;

/// <summary>The pawn's animator relay: the triggers "Run" and "Jump".</summary>
public sealed class DicePeopleCtr : Behaviour
{
    /// <summary>The relay of the current world, set when it is created.</summary>
    public static DicePeopleCtr? Instance
    {
        get => World.CurrentOrNull?.Get<DicePeopleCtr>();
        private set => World.Current.Set(value);
    }

    [NonSerialized] public Animator? anim;

    protected override void OnCreate()
    {
        Instance = this;
        anim = GetComponentInChildren<Animator>(true);
    }

    public void SetPeoPleAnimRun() => anim?.SetTrigger("Run");

    public void SetPeopleAnimJump() => anim?.SetTrigger("Jump");
}
