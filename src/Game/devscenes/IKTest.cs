using Farsight.Engine.Animation;

namespace Farsight.Game.devscenes;

/// <summary>Development check of the solvers: the figure looks at the target and reaches for it with its right hand.</summary>
public sealed class IKTest : Behaviour
{
    public Transform? target;
    [NonSerialized] public Animator? ani;
    LookAtSolver? look;
    AimSolver? reach;

    protected override void OnStart()
    {
        ani = GetComponent<Animator>();
        look = GetComponentInChildren<LookAtSolver>(true);
        reach = GetComponentInChildren<AimSolver>(true);
    }

    // Runs before the solvers' own late step would read stale goals: the goals follow the target each frame.
    protected override void OnFrame()
    {
        if (target == null) return;
        if (look != null)
        {
            look.target = target;
            look.weight = 1f;
        }
        if (reach != null)
        {
            reach.target = target;
            reach.weight = 1f;
        }
    }
}
