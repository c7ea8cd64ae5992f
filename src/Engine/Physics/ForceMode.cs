namespace Farsight.Engine.Physics;

/// <summary>How <see cref="Body.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons over one physics step: mass and step length apply.</summary>
    Force,
    /// <summary>An instant push: mass applies, step length does not.</summary>
    Impulse,
    /// <summary>A velocity change: neither mass nor step length applies.</summary>
    VelocityChange,
    /// <summary>An acceleration over one physics step: step length applies, mass does not.</summary>
    Acceleration,
}
