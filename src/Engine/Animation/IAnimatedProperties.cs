namespace Farsight.Engine.Animation;

/// <summary>
/// A component whose named float values clips may animate (a UI element's alpha, a material value). Clips name the
/// property in a curve; the first component of the target node that has it receives the values.
/// </summary>
public interface IAnimatedProperties
{
    /// <summary>Whether this component has a float of this name.</summary>
    bool HasAnimatedFloat(string property);

    /// <summary>Sets the named float; called once per frame while a clip drives it.</summary>
    void SetAnimatedFloat(string property, float value);
}
