namespace Farsight.Game.rewards;

/// <summary>The seven-day sign-in dialog, opened by the daily check.</summary>
public sealed class SignInDlg : BaseDlg { }
