namespace Farsight.Engine.Tweens;

/// <summary>How a rotation tween turns: the shortest way to the end rotation, or through the Euler angles as given (beyond 360 degrees).</summary>
public enum RotateMode { Shortest, Beyond360 }
