namespace Farsight.Game.shots;

/// <summary>The warning blink of an explosive prop.</summary>
public sealed partial class ChangeColor : Behaviour
{
    /// <summary>Starts the blinking.</summary>
    public void PlayAnim() { }
}
