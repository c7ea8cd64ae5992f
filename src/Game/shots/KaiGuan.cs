namespace Farsight.Game.shots;

/// <summary>A switch prop that a shot flips.</summary>
public sealed partial class KaiGuan : Behaviour
{
    /// <summary>Flips the switch.</summary>
    public void Show(int _index) { }
}
