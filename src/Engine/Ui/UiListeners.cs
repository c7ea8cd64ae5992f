using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>Runs a control's code-added actions, each on its own: one that throws is logged and the rest still run.</summary>
internal static class UiListeners
{
    // NOTE: an action may add or remove actions; only those present at the start run, and none past a shrunk end
    public static void Run(List<Action> actions, Component owner, string what)
    {
        int count = actions.Count;
        for (int i = 0; i < count && i < actions.Count; i++)
        {
            try { actions[i](); }
            catch (Exception e) { owner.World.Log.Exception(e, $"{what} '{owner.Node.Name}'"); }
        }
    }

    public static void Run<T>(List<Action<T>> actions, T value, Component owner, string what)
    {
        int count = actions.Count;
        for (int i = 0; i < count && i < actions.Count; i++)
        {
            try { actions[i](value); }
            catch (Exception e) { owner.World.Log.Exception(e, $"{what} '{owner.Node.Name}'"); }
        }
    }
}
