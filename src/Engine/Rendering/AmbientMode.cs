namespace Farsight.Engine.Rendering;

/// <summary>How ambient light is given.</summary>
public enum AmbientMode
{
    /// <summary>One colour from every side.</summary>
    Flat,
    /// <summary>Sky colour from above, equator colour from the sides, ground colour from below.</summary>
    ThreeColour,
}
