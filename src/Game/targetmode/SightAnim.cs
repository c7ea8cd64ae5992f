namespace Farsight.Game.targetmode;

/// <summary>Receiver on the sight's animation: its event marks the shot as charged.</summary>
public sealed class SightAnim : Behaviour
{
    public void EnergyOver()
    {
        if (Player2.instance is { } gun) gun.energyOver = true;
    }
}
