namespace Quorbel.Comp;

/// <summary>
/// A two-phase component: <see cref="OnInitFirst"/> at creation, <see cref="OnInitSecond"/> before its first frame
/// (or earlier, when a pool brings it up), then <see cref="OnUpdate"/> each frame. No phase ever runs twice.
/// </summary>
public abstract class BaseBehavior : AbstractBehavior
{
    [NonSerialized] public InitState m_initState = InitState.NothingInited;
    [NonSerialized] public Transform m_transform = null!;

    protected override void OnCreate()
    {
        m_transform = Transform;
        DoInit(InitState.FirstInited);
    }

    protected override void OnStart() => DoInit(InitState.SecondInited);

    protected override void OnFrame()
    {
        if (m_initState == InitState.SecondInited) OnUpdate();
    }

    protected abstract void OnInitFirst();
    protected abstract void OnInitSecond();
    protected abstract void OnUpdate();

    /// <summary>Brings the component up to the target state, running each phase at most once.</summary>
    public void DoInit(InitState targetState)
    {
        if (m_initState == InitState.NothingInited && m_initState < targetState)
        {
            OnInitFirst();
            m_initState = InitState.FirstInited;
        }
        if (m_initState == InitState.FirstInited && m_initState < targetState)
        {
            OnInitSecond();
            m_initState = InitState.SecondInited;
        }
    }
}
