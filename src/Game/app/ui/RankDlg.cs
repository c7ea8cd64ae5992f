namespace Farsight.Game.app;

/// <summary>A dialog class that is never shown.</summary>
public sealed class RankDlg : BaseDlg { }
