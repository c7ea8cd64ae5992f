namespace Farsight.Game.datalevels;

/// <summary>Animation events of an actor's clips: the gun draw, the shot, the set-off of a flight, the phone.</summary>
public sealed class FrameEvent2 : Behaviour
{
    public GameItem? gameItem;
    [NonSerialized] public int level = 55;
    [NonSerialized] public bool first;

    protected override void OnEnable() => first = false;

    void ReadLevel()
    {
        if (UIManager.Instance is { } ui) level = ui.levelId;
    }

    /// <summary>The gun comes up: the killed list's actors that fear a drawn gun stop and cower.</summary>
    public void BaQiang()
    {
        if (first) return;
        first = true;
        ReadLevel();
        if (level <= 54 || gameItem == null) return;
        if (gameItem.gameItemInfo.showGunId == 99) gameItem.ShowGun(1);
        if (ScenesInfo2.instance is not { } board) return;
        foreach (var victim in board.killedList)
        {
            if (victim.gameItemInfo.fearAnimName == Constants.FearAnimName.No || victim.dieBool) continue;
            victim.ranAwayBool = false;
            victim.itemAnim?.Play(victim.gameItemInfo.fearAnimName.ToString());
            victim.gameItemInfo.moveBool = false;
            victim.aimedBool = true;
        }
    }

    /// <summary>The shot leaves the muzzle of an actor that shoots its victims; they die when the record says so.</summary>
    public void ShootingPeople()
    {
        if (UIManager.Instance is not { } ui) return;
        level = ui.levelId;
        if (!ui.newLevel || gameItem == null) return;
        var sr = gameItem.gameItemInfo.shootingReaction;
        if (sr.shootingMissType != Constants.ShootingMissType.ShootingPeople
            && sr.targetReactiveType != Constants.TargetReactiveType.ShootingPeople) return;
        SoundManager.Instance?.Play(Enums.SoundId.Shooting1);
        var muzzle = gameItem.gameItemInfo.showGunId is 0 or 2 ? gameItem.changTeXiaoPoint2 : gameItem.texiaoPoint;
        if (muzzle != null) EffectsPool.instance?.CreateItem(6, muzzle.Position, muzzle.Rotation, null, Constants.PeopleId.kvx);
        if (gameItem.gameItemInfo.stopWaitTimeShooting != -1) ScenesInfo2.instance?.KilledPeople();
    }

    /// <summary>A wounded actor that decided to flee sets off.</summary>
    public void HidRanAway()
    {
        ReadLevel();
        if (level > 54 && gameItem is { ranAwayBool: true }) gameItem.goRanAwayBool = true;
    }

    public void ShowPhone()
    {
        if (UIManager.Instance is { newLevel: true } && gameItem?.shouji != null) gameItem.shouji.SetActive(true);
    }
}
