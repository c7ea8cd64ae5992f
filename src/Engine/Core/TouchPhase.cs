namespace Farsight.Engine.Core;

/// <summary>Where a finger is in its touch this frame.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }
