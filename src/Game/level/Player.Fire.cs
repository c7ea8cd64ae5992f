using System.Collections;
using System.Numerics;

namespace Farsight.Game.level;

// Firing: the armed shot goes as a rocket or a bullet; the gun models; the next rocket; the reload clips.
public sealed partial class Player
{
    /// <summary>A level uses rockets from content level 2 on, unless it is one of <see cref="hideReduceLeve"/>.</summary>
    bool LevelUsesRockets => ContentLevel >= 2 && !ThisAppdata.hideReduceBool;

    /// <summary>Fires an armed shot once the hold lockout is over; run each frame while the input gate is open.</summary>
    public void Shoot()
    {
        if (!shootInfo.shooting || !shootBool2 || downTimeBool || !zoomingBool) return;
        if (ResultDlg.instance is { } result && result.Node.ActiveInHierarchy)
        {
            CancelShot();
            return;
        }
        bool rocket = ThisAppdata.rocketBullet > 0 && LevelUsesRockets;
        var rocketPool = RocketPool.instance;
        RocketItem? prepared = rocket && rocketPool is { rocketItemList.Count: > 0 } ? rocketPool.rocketItemList[0] : null;
        if (rocket && rocketPool != null && prepared == null)
        {
            // the next rocket is made ready 0.5 s after each launch; a press before that is let go
            Log.Info("火箭弹还没装好...");
            CancelShot();
            return;
        }
        // without a rocket pool in the scene the gun fires bullets
        if (rocketPool == null) rocket = false;

        shootingBool = true;
        alreadyShootIng = true;
        shootBool2 = false;
        zoomingBool2 = false;
        if (SoundManager.Instance is { isVibrationOn: true }) World.Vibrate();
        qiangTexiao?.SetActive(false);
        qiangTexiao?.SetActive(true);
        // the report goes with the muzzle flash
        SoundManager.Instance?.Play(Enums.SoundId.Sniper_Shoot);
        var hud = RuningDlg.Instance;
        hud?.sniperMirrorUI?.GetComponent<Farsight.Engine.Animation.ClipPlayer>()?.Play("SniperMirrorUI");

        if (rocket && prepared != null)
        {
            ThisAppdata.mianfei1 = true;
            Log.Info("发射火箭弹....");
            StartRoutine(OutTime1());
            // the HUD spends the rocket and refreshes its button, which prepares the next one
            hud?.ReduceRocketBullet();
            prepared.Transform.SetParent(rocketPool!.Transform, true);
            prepared.moveBool = true;
            prepared.Node.SetActive(true);
            prepared.Init(0, false);
            rocketPool.rocketItemList.Remove(prepared);
        }
        else
        {
            if (ThisAppdata.rocketBullet > 0) Log.Info("第一关，不能用火箭筒...");
            BulletPool._instance?.CreateBullet(DataDriven ? 2 : 0, true);
        }

        time1 = 0;
        zoomingBool2 = false;
        time1Go = true;
        zoomingBool = false;
        noShooting = false;
        if (TrackCamera.Instance is { trackBool: true }) hud?.ShowOrHide(false);
    }

    /// <summary>After a rocket launch: slow motion ends and the view is free again while the rocket flies.</summary>
    IEnumerator OutTime1()
    {
        yield return Wait.Seconds(0f);
        TrackCamera.EndSlowMotion();
        TrackCamera.Instance?.TrackFar();
        shootingBool = false;
    }

    /// <summary>Shows the gun model of the equipped gun level, or the rocket launchers while rockets are held.</summary>
    public void ShowGun()
    {
        showGunId = ThisAppdata.curTank - 1;
        var list0 = shootInfo.gunList0;
        for (int i = 0; i < list0.Count; i++) list0[i]?.SetActive(i == showGunId);
        var list1 = shootInfo.gunList1;
        int count1 = Math.Min(shootInfo.gunParent1?.ChildCount ?? 0, list1.Count);
        for (int i = 0; i < count1; i++)
        {
            if (i != showGunId)
            {
                list1[i]?.SetActive(false);
                continue;
            }
            list1[i].SetActive(true);
            if (qiangYan != null && list1[i].ChildCount > 0)
            {
                qiangYan.Transform.SetParent(list1[i].GetChild(0).Transform, false);
                qiangYan.Transform.LocalPosition = v0;
            }
        }
        bool launchers = LevelUsesRockets && ThisAppdata.rocketBullet > 0;
        if (launchers)
        {
            foreach (var gun in list0) gun?.SetActive(false);
            for (int i = 0; i < count1; i++) list1[i]?.SetActive(false);
        }
        foreach (var launcher in rocketObjList) launcher?.SetActive(launchers);
    }

    /// <summary>Plays a reload clip ("GunOut" or "GunIn") on the gun and acts when it has stopped.</summary>
    public void PlayGunAnim(string gunAnimName)
    {
        zoomingBool2 = false;
        zoomingBool = false;
        if (gunAnim == null)
        {
            GunAnimDone(gunAnimName);
            return;
        }
        gunAnim.Play(gunAnimName);
        StartRoutine(UIManager.Instance.AnimListener(gunAnim, gunAnimName, () => GunAnimDone(gunAnimName)));
    }

    /// <summary>The gun back at rest and no reload under way, for a level start that ended the clip's listener.</summary>
    void ResetGunAnim()
    {
        if (gunAnim != null)
        {
            gunAnim.Stop();
            gunAnim.Transform.LocalPosition = v0;
            gunAnim.Transform.LocalRotation = qu0;
        }
        RuningDlg.Instance?.ResetReload();
    }

    void GunAnimDone(string gunAnimName)
    {
        shootingBool = false;
        var hud = RuningDlg.Instance;
        if (gunAnimName == "GunOut")
        {
            hud?.StartLoadBullet();
            return;
        }
        if (gunAnimName != "GunIn") return;
        zoomingBool = false;
        zoomingBool2 = true;
        hud?.Refresh();
        if (gunAnim != null) gunAnim.Transform.LocalRotation = qu0;
    }

    /// <summary>Makes the next rocket ready, hidden at the muzzle, unless one is ready already.</summary>
    public void CreateRocket()
    {
        var pool = RocketPool.instance;
        if (pool == null || pool.rocketItemList.Count > 0) return;
        var rocket = pool.CreateItem(0, shootInfo.bulletPoint);
        rocketBulletObj = rocket;
        rocket.Transform.LocalPosition = v0;
        rocket.Transform.LocalRotation = qu0;
        rocket.Transform.LocalScale = v1;
        rocket.SetActive(false);
        var item = rocket.GetComponent<RocketItem>();
        if (item?.rig is { } body)
        {
            body.UseGravity = false;
            body.IsKinematic = true;
        }
        if (item != null) item.timeGo = false;
    }
}
