namespace Farsight.Game.rewards;

/// <summary>Forwards the roll button's glow state to the dice dialog; bound to the button's clip.</summary>
public sealed class DicePlayBtnLightWave : Behaviour
{
    DiceDlg? dlg;

    DiceDlg? diceDlg => dlg ??= UIManager.Instance?.GetDlg<DiceDlg>(Enums.DlgId.DiceDlg, false) ?? DiceDlg.Instance;

    public void SetPlayBtnLightState(int state) => diceDlg?.SetPlayBtnLightWave(state);
}
