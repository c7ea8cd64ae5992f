namespace Farsight.Game.devscenes;

/// <summary>An empty development component (not the physics joint).</summary>
public sealed class CharacterJoint : Behaviour
{
    protected override void OnStart() { }
    protected override void OnFrame() { }
}
