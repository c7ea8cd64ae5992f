namespace Farsight.Game.targetmode;

/// <summary>The target-mode result dialog; its screen comes with the target mode.</summary>
public sealed class Game2ResultDlg : BaseDlg { }
