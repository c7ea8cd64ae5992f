using Farsight.Engine.Core;

namespace Farsight.Engine.Rendering;

/// <summary>
/// A scene's authored environment light: when it is switched on, its <see cref="Settings"/> become the world's
/// <see cref="Lighting"/>. Code changes the world's lighting afterwards through <see cref="Lighting.Of"/>.
/// </summary>
public sealed class SceneLighting : Component
{
    public Lighting Settings = new();

    protected override void OnEnable() => Lighting.Of(World).CopyFrom(Settings);
}
