namespace Farsight.Engine.Rendering;

/// <summary>The kinds of light the renderer draws.</summary>
public enum LightKind
{
    /// <summary>Parallel rays along the node's +Z, like the sun.</summary>
    Directional,
}
