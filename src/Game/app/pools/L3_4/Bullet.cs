namespace L3_4;

/// <summary>A sample pooled unit that flies forward for three seconds and goes back to its pool; no pool makes it.</summary>
public sealed class Bullet : Quorbel.Pool.Pooled_BehaviorUnit
{
    public float m_moveVelocity = 10f;
    public float m_moveTime = 3f;
    public float m_moveTimeTick;

    protected override void OnInitFirst() { }
    protected override void OnInitSecond() { }

    protected override void OnUpdate()
    {
        float dt = World.Clock.DeltaTime;
        m_moveTimeTick += dt;
        if (m_moveTimeTick >= m_moveTime)
        {
            m_moveTimeTick = 0;
            restore();
            return;
        }
        var t = Transform;
        t.LocalPosition += System.Numerics.Vector3.Transform(new System.Numerics.Vector3(0, 0, dt * m_moveVelocity), t.LocalRotation);
    }
}
