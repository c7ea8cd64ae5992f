namespace Farsight.Engine.Animation;

/// <summary>A state of an <see cref="AnimatorController"/>: a clip, its speed and loop flag, and the ways out.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed, bool loop)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = loop;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; }
    public bool Loop { get; }
    public List<AnimatorTransition> Transitions { get; } = new();
}

/// <summary>
/// A way from one state to another: taken when every bool condition holds and, with <see cref="AtEnd"/>, once the
/// state's clip has played to its end.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string to, IReadOnlyList<(string Parameter, bool Value)> conditions, bool atEnd)
    {
        To = to;
        Conditions = conditions;
        AtEnd = atEnd;
    }

    public string To { get; }
    public IReadOnlyList<(string Parameter, bool Value)> Conditions { get; }
    public bool AtEnd { get; }

    // the conditions by the place of their parameter in the controller (-1: not one of its parameters), so that
    // an animator tests a state's many ways out without looking names up every frame
    internal AnimatorController? resolvedFor;
    internal int[] conditionIndex = Array.Empty<int>();
    internal bool[] conditionValue = Array.Empty<bool>();

    internal void Resolve(AnimatorController controller)
    {
        int n = Conditions.Count;
        conditionIndex = new int[n];
        conditionValue = new bool[n];
        for (int k = 0; k < n; k++)
        {
            conditionIndex[k] = controller.ParameterIndex(Conditions[k].Parameter);
            conditionValue[k] = Conditions[k].Value;
        }
        resolvedFor = controller;
    }
}
