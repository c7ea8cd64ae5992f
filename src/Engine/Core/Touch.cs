using System.Numerics;

namespace Farsight.Engine.Core;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger in one frame: screen pixels with the origin at the bottom left, +Y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

public enum PointerAction { Down, Move, Up }

/// <summary>A pointer event a host feeds in; applied at the start of the next frame.</summary>
public readonly record struct PointerEvent(PointerAction Action, Vector2 Position);
