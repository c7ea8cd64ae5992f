namespace Farsight.Game.rewards;

/// <summary>The tutorials' guide mask with its dark mask and finger objects.</summary>
public sealed class GuideMaskDlg : BaseDlg
{
    public Node? mask;
    public Node? finger;
}
