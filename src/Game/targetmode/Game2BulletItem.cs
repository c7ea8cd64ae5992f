namespace Farsight.Game.targetmode;

/// <summary>The target-mode bullet; its flight and hits come with the target mode.</summary>
public sealed class Game2BulletItem : Behaviour { }
