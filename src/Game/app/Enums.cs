namespace Farsight.Game;

/// <summary>The game's enumerations; each subsystem adds its own in a part of this class.</summary>
public static partial class Enums
{
    /// <summary>Authored id of a dialog.</summary>
    public enum DlgId
    {
        NoneDlg = 0, ExitDlg = 1, RankDlg = 2, NoticeDlg = 3, DlgTankShop = 4, DlgAdvanced = 5, TopDlg = 6,
        GuideMaskDlg = 7, DlgMerge = 8, UpgradeDlg = 9, RewardTip = 10, TipDlg = 11, TankShopDlg = 12,
        RuningDlg = 13, GetDiamDlg = 14, GetCoinDlg = 15, ReadyDlg = 16, MainBottom = 17, HistoryDlg = 18,
        TurntableDlg = 19, CharacterCombineDlg = 20, SignInDlg = 21, TaskDlg = 22, SetDlg = 23, RewardTip2 = 24,
        TeachTalkDlg = 25, DiceDlg = 26, RewardCharacterDlg = 27, TeachDlg = 28, Game2ResultDlg = 29,
        AdAddAttackDlg = 30, AdUnLockLvDlg = 31, DayGiftDlg = 32, QuickDoubleDlg = 33, AirdropDlg = 34,
        BulletEfDlg = 35,
    }
}
