namespace Farsight.Game.app;

/// <summary>Base of plain objects made on first use, one per world.</summary>
public abstract class Singleton<T> where T : class, new()
{
    /// <summary>The world's object of class T, made with its parameterless constructor on first read.</summary>
    public static T Instance => World.Current.GetOrCreate(static () => new T());
}
