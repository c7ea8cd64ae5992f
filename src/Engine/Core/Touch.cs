using System.Numerics;

namespace Farsight.Engine.Core;

/// <summary>One finger in one frame: screen pixels with the origin at the bottom left, +Y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
