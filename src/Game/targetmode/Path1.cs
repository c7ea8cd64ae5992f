namespace Farsight.Game.targetmode;

/// <summary>A path marker of the range's editor layout; no behaviour.</summary>
public sealed class Path1 : Component { }
