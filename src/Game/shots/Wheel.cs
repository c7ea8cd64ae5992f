using System.Numerics;

namespace Farsight.Game.shots;

/// <summary>A vehicle wheel: spins while its vehicle drives.</summary>
public sealed class Wheel : Behaviour
{
    public Ai? ai;
    /// <summary>The vehicle on a data-driven level.</summary>
    public Node? gameItem;
    public float wheelSpeed = 2;
    public Vector3 ve1 = new(1, 0, 0);
    [NonSerialized] public int level = 55;

    /// <summary>The data-driven actor's speed while it moves, or null while it stands; set by the data-driven levels.</summary>
    public static Func<Node, float?>? ActorSpeed;

    protected override void OnEnable()
    {
        if (UIManager.Instance is { } ui) level = ui.levelId;
    }

    protected override void OnPhysicsStep()
    {
        if (World.Clock.TimeScale != 1f) return;
        if (level > 54)
        {
            if (gameItem == null || ActorSpeed?.Invoke(gameItem) is not { } speed) return;
            wheelSpeed = speed * 6;
        }
        else
        {
            if (Player.Instance is not { die: false } || ai is not { die: false } || !ai.peopleInfo.moveBool) return;
            wheelSpeed = ai.peopleInfo.wheelSpeed;
        }
        Transform.Rotate(ve1 * wheelSpeed);
    }
}
