using System.Numerics;

namespace Farsight.Engine.Core;

/// <summary>A pointer event a host feeds in; applied at the start of the next frame.</summary>
public readonly record struct PointerEvent(PointerAction Action, Vector2 Position);
