namespace Farsight.Game.app;

/// <summary>
/// Base of the scene managers: at creation the component becomes its class's single instance (the last one
/// created wins) and, unless <see cref="_isDestory"/> is set, its object outlives later scene loads.
/// The instance lives in the current world, so two worlds never share a manager.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>
{
    public bool _isDestory;

    /// <summary>The last created component of class T in the current world; null before it is created.</summary>
    public static T Instance => World.CurrentOrNull?.Get<T>()!;

    protected override void OnCreate()
    {
        World.Set((T)this);
        if (!_isDestory) World.KeepAcrossScenes(Node);
    }
}
