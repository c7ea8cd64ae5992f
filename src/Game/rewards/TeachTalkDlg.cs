namespace Farsight.Game.rewards;

/// <summary>The dialogue dialog over the result screen.</summary>
public sealed class TeachTalkDlg : BaseDlg { }
