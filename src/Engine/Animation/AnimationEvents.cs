using Farsight.Engine.Core;

namespace Farsight.Engine.Animation;

/// <summary>Calls an animation event's method by name on the behaviours of a node.</summary>
internal static class AnimationEvents
{
    /// <summary>Calls the method on every behaviour of the node that has it; false when none has.</summary>
    public static bool Fire(Node node, AnimationEvent e, Logger log) => MethodCalls.Call(node, e.Function, e.Parameter, log, "animation event");
}
