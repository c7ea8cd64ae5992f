namespace Farsight.Engine.Tweens;

/// <summary>What a looping tween does at the end of each loop: start over, or run back (and forth).</summary>
public enum LoopMode { Restart, Yoyo }
