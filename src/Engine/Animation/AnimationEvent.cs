namespace Farsight.Engine.Animation;

/// <summary>A method called by name on the behaviours of the playing node when a clip passes <see cref="Time"/> seconds.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string function, object? parameter = null)
    {
        Time = time;
        Function = function;
        Parameter = parameter;
    }

    public float Time { get; }
    public string Function { get; }
    /// <summary>A text, whole number or number handed to a method taking one argument; null for none.</summary>
    public object? Parameter { get; }
}
