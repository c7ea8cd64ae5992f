namespace Quorbel.Comp;

/// <summary>
/// Base of the framework's components. The engine calls it at creation (<c>OnCreate</c>), once before its first
/// frame (<c>OnStart</c>) and each frame (<c>OnFrame</c>); all three are empty here.
/// </summary>
public abstract class AbstractBehavior : Behaviour { }
