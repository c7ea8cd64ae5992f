namespace Farsight.Engine.Core;

/// <summary>What a pointer event does: press, move or release.</summary>
public enum PointerAction { Down, Move, Up }
