namespace Farsight.Game.shots;

/// <summary>
/// On every body collider of a person and every collider of a person-like prop: leads a ray or contact hit to
/// the <see cref="Ai"/> behind it. Falling and crushing come with the props.
/// </summary>
public sealed partial class myMeshCollider : Behaviour
{
    public Ai? ai;
    /// <summary>The hit is a falling prop striking the person.</summary>
    public bool zayun;

    /// <summary>Passes a hit on to the person's death handler.</summary>
    public void Die()
    {
        ai?.Die(zayun, false);
    }

    /// <summary>A shot prop starts to fall; people do not.</summary>
    public void UseGravity() { }
}
