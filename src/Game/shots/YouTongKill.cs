namespace Farsight.Game.shots;

/// <summary>The kill zone of an explosion child; the person set-up arms it with the victims that win the level.</summary>
public sealed partial class YouTongKill : Behaviour
{
    public int killPeole = -1;
}
