namespace Farsight.Game.shots;

/// <summary>An empty marker component.</summary>
public sealed class Gou : Behaviour
{
}
