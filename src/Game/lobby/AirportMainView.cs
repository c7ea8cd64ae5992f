namespace Farsight.Game.lobby;

/// <summary>Holder of the turntable and its stage beside the grid.</summary>
public sealed class AirportMainView : MonoSingleton<AirportMainView>
{
    public AirPortRotate? airPortRotate;
    public Node? stage;
}
