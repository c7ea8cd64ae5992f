using Quorbel.Comp;
using Quorbel.Pool;

namespace L3_4;

/// <summary>A sample gun that fires <see cref="Bullet"/> units from a pool; nothing in the game uses it.</summary>
public sealed class Gun_Simple : BaseBehavior
{
    /// <summary>The bullet template; its pool is "Pool_" followed by its name.</summary>
    public Node? m_bulletTemplate;

    protected override void OnInitFirst() { }
    protected override void OnInitSecond() { }
    protected override void OnUpdate() { }

    /// <summary>Takes a bullet from the pool and sends it off from the gun's position along the gun's forward.</summary>
    public Bullet? Fire()
    {
        if (m_bulletTemplate == null) return null;
        var pool = Singletons.Get<Pool_Comp>("Pool_" + m_bulletTemplate.Name);
        if (pool == null) return null;
        pool.getList<Bullet>().setTemplate(m_bulletTemplate);
        var bullet = pool.takeUnit<Bullet>();
        bullet.Transform.Position = Transform.Position;
        bullet.Transform.Rotation = Transform.Rotation;
        bullet.m_moveTimeTick = 0;
        return bullet;
    }
}
