namespace Farsight.Engine.Rendering;

/// <summary>What a camera clears its view to before drawing.</summary>
public enum ClearMode
{
    /// <summary>The sky of the world's <see cref="Lighting"/>.</summary>
    Sky,
    /// <summary>The camera's background colour.</summary>
    Color,
    /// <summary>Only depth: draws over what earlier cameras drew.</summary>
    DepthOnly,
    /// <summary>Nothing.</summary>
    Nothing,
}
