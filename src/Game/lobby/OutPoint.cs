namespace Farsight.Game.lobby;

/// <summary>The drag layer used before the merge tutorial is done: shown only while a gun is dragged on it.</summary>
public sealed class OutPoint : MonoSingleton<OutPoint>
{
    public Node? outPointParent;

    protected override void OnFrame()
    {
        if (outPointParent == null) return;
        bool any = outPointParent.ChildCount > 0;
        if (outPointParent.ActiveSelf != any) outPointParent.SetActive(any);
    }
}
