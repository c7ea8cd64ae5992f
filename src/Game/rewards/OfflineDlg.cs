namespace Farsight.Game.rewards;

/// <summary>The offline-income dialog.</summary>
public sealed class OfflineDlg : BaseDlg { }
