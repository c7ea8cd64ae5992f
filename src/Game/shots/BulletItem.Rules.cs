/*
 * Implements the Group hooks that Resolve and its helpers call, each testing the level number and
 * doing nothing in other levels. The rules act on the struck person, on others looked up by number
 * through Ai.Person, and on shared scene and player flags. Those that replace a default step say
 * so through their ref argument. Lv6JingXia is shared by two hooks, since both a prop hit and a
 * hit on a person can startle person 0.
 */
using System.Numerics;
using Farsight.Engine.Physics;

namespace Farsight.Game.shots;

// The classic levels' own consequences of a hit, at their points of the resolution.
public sealed partial class BulletItem
{
    static DefeatReason? Reasons => DefeatReason.instance;
    /// <summary>
    /// A missing dialog does not block the result; only one that exists and is active does.
    /// </summary>
    static bool CanShowResult =>
        !(ReadyDlg.instance is { } r && r.Node.ActiveInHierarchy) && !(MainLayer.intiii is { } m && m.Node.ActiveInHierarchy);

    partial void GroupA(RayHit hit)
    {
        if (levelId == 6 && hit.Node.Tag == "Plane") Lv6JingXia();
    }

    partial void GroupB(RayHit hit)
    {
        if (levelId is 21 or 22 && ScenesInfo.instance is { } scenes) scenes.kaiguanBool = true;
    }

    partial void GroupC(RayHit hit)
    {
        if (levelId != 9 || hit.Node.Tag != "Car") return;
        var t = hit.Node.Transform;
        // These two effects are extra: they are not stored in hitparticle, so Resolve goes on to
        // orient only the one PropBranch made.
        Effect(2, t.Position, t.Rotation);
        Effect(3, t.Position + new Vector3(0, 0.5f, 0), t.Rotation);
    }

    partial void GroupD(RayHit hit)
    {
        // Runs for every prop PropBranch recognises, not just the ones a level is about.
        switch (levelId)
        {
            case 32:
                if (Ai.Person(8) is { die: false } p8) p8.Play(Constants.AnimName.pistol_renzhi01);
                break;
            case 47:
                Reasons?.DefeatReason10();
                // Only shortens the wait: 300 becomes 120, while 80 stays 80.
                if (Ai.Person(2) is { } p2 && p2.peopleInfo.waitTimeShooting >= 121) p2.peopleInfo.waitTimeShooting = 120;
                break;
            case 48:
                Reasons?.DefeatReason10();
                if (Ai.Person(1) is { } p1)
                {
                    if (ScenesInfo.instance is { } s) s.focusObj = p1.peopleInfo.outPoint;
                    p1.peopleInfo.moveBool = false;
                    p1.peopleInfo.shooting = true;
                    p1.peopleInfo.waitTimeShooting = 120;
                }
                break;
            case 36:
                // Hitting "zhongwu1", or any prop once the rescue flag is set, provokes nobody;
                // otherwise persons 0 and 1 both start shooting.
                if (hit.ColliderNode.Name != "zhongwu1" && PeoplePool.instance is { rescueBool: false })
                {
                    Reasons?.DefeatReason10();
                    UIManager.Instance.waitTimeShootingBool = true;
                    Log.Info("打空..");
                    foreach (int n in new[] { 0, 1 })
                        if (Ai.Person(n) is { } p)
                        {
                            p.peopleInfo.shooting = true;
                            p.peopleInfo.waitTimeShooting = 120;
                        }
                }
                break;
            case 49:
                if (Ai.Person(0) is not { } p0) break;
                p0.waitTime40Bool1 = false;
                // shootingNull lets person 0 react to a prop hit only once. If he is moving or
                // already in a phone clip, the animator flag is set; otherwise the first phone
                // clip is played directly.
                if (ScenesInfo.instance is { shootingNull: false } scenes)
                {
                    if (p0.peopleInfo.moveBool || p0.CurrentClip is "CallPhone1" or "CallPhone2" or "CallPhone3")
                    {
                        p0.peopleInfo.moveBool = false;
                        p0.SetBool(Constants.AnimName.CallPhone2, true);
                    }
                    else p0.Play(Constants.AnimName.CallPhone1);
                    scenes.shootingNull = true;
                }
                break;
            case 50:
                if (Ai.Person(1) is { } q1) q1.peopleInfo.moveBool = true;
                break;
        }
    }

    partial void GroupE(RayHit hit, Ai owner, ref bool replaced)
    {
        // Reached only while theRestVlumeNum is above zero, as PeopleBranch takes its other path
        // at zero.
        if (levelId != 19) return;
        Log.Info("夹子弹..." + hit.Point.ToString());
        // The height of the hit picks the clip: a Y of -26 plays the upper one, -27 the lower one.
        owner.Play(hit.Point.Y >= -26.3f ? Constants.AnimName.jiezidan_up : Constants.AnimName.jiezidan_down);
        owner.SetBool(Constants.AnimName.kanbaozhi, true);
        ScenesInfo.instance?.PlayHyxsSource();
        // No effect is made, so Resolve's last step is skipped, but OwnerStep still runs for this
        // person.
        replaced = true;
    }

    partial void GroupF(RayHit hit, Ai owner)
    {
        if (levelId == 32 && !owner.die) owner.Play(Constants.AnimName.pistol_renzhi01);
    }

    partial void GroupG(RayHit hit, Ai owner)
    {
        if (levelId == 6 && owner.theRestVlumeNum > 0) Lv6JingXia();
        // Any person hit with theRestVlumeNum left sends person 0 running, whoever was struck.
        if (levelId == 9 && owner.theRestVlumeNum > 0 && Ai.Person(0) is { } p0)
        {
            p0.peopleInfo.pingpongStop = false;
            Log.Info("往外跑了...");
            if (PeoplePool.instance is { } pool) pool.runOutBool = true;
            p0.peopleInfo.runOut = true;
            p0.peopleInfo.moveBool = false;
        }
        // A hit on the target anywhere but the head layer sets off the explosion and also kills
        // person 0; a head hit follows the usual path.
        if (levelId == 48 && hit.Node.Layer != LayerId.Head && owner.peopleInfo.peopleType == Constants.PeopleType.target)
        {
            Log.Info("打中身体，直接爆炸..");
            ScenesInfo.instance?.Blast(true);
            Reasons?.DefeatReason10();
            owner.peopleInfo.moveBool = false;
            // PeopleBranch has already chosen the hit effect from the old value, so zeroing it
            // here only affects later steps.
            owner.theRestVlumeNum = 0;
            if (owner.peopleInfo.moveObj is { } body) Effect(2, body.Position, qu90);
            owner.Die(false, false);
            Ai.Person(0)?.Die(false, false);
        }
    }

    partial void GroupH(RayHit hit, Ai? owner, ref bool replaced)
    {
        // Hitting the level 6 target marks it in the scene and raises no alarm. A null owner fails
        // the pattern, and without a scene the alarm decision is left alone.
        if (levelId == 6 && owner is { peopleInfo.peopleType: Constants.PeopleType.target } && ScenesInfo.instance is { } scenes)
        {
            scenes.targetBool = true;
            replaced = true;
        }
    }

    partial void GroupI(RayHit hit, Ai owner, ref bool toHeadShot)
    {
        if (UIManager.Instance.levelId != 15 || owner.peopleId != Constants.PeopleId.hyxs) return;
        if (!owner.die) ScenesInfo.instance?.PlayHyxsSource();
        owner.Play(Constants.AnimName.HyxsBullet);
        // Keeps OwnerStep from calling mesh.Die() on hyxs, so the clip just started is his whole
        // reaction there.
        toHeadShot = true;
    }

    partial void GroupK(RayHit hit, Ai owner, ref Vector3 blastAt)
    {
        // Puts the explosion at the struck object itself rather than at the person's blast point.
        if (levelId is 43 or 50) blastAt = hit.Node.Transform.Position;
        if (levelId != 50) return;
        // The win is recorded before the scene lookup, so it holds even if the fourth scene entry
        // is missing.
        if (Player.Instance is { } player) player.gameSuccessBool = true;
        if (ScenesInfo.instance is { scenesList.Count: > 3 } scenes && scenes.scenesList[3] is { } env)
        {
            // Switches off doors 2 and 3 as far as the list reaches; with three entries only door
            // 2 is touched.
            for (int i = 2; i <= 3 && i < env.openDoorList.Count; i++) env.openDoorList[i]?.Node.SetActive(false);
            Ai.Person(2)?.Play(Constants.AnimName.forward);
            if (env.showObjList.Count > 3) env.showObjList[3]?.SetActive(true);
        }
    }

    partial void GroupL(RayHit hit, Ai owner)
    {
        // Comes last in OwnerStep and runs for dead owners too, so these outcomes are set after
        // the death and protection steps.
        var player = Player.Instance;
        var info = owner.peopleInfo;
        if (levelId == 6 && owner.peopleId == Constants.PeopleId.zqk)
        {
            if (player != null) player.gameSuccessBool = false;
            if (CanShowResult) UIManager.Instance.ShowDlg<ResultDlg>();
        }
        if (levelId == 16)
        {
            // These tests add up. Person "0" with addProtectedBool and baqiangShooting set and
            // nothing left reports reason 7, then reason 1 twice.
            if (info.addProtectedBool && owner.theRestVlumeNum <= 0) Reasons?.DefeatReason7();
            if (info.baqiangShooting)
            {
                if (player != null) player.gameSuccessBool = false;
                if (owner.theRestVlumeNum <= 0) Reasons?.DefeatReason1();
                LevelLinks.HudDie();
            }
            if (owner.Node.Name == "1") Reasons?.DefeatReason2();
            if (owner.Node.Name == "0") Reasons?.DefeatReason1();
        }
        if (levelId == 22 && owner.peopleId == Constants.PeopleId.hyxs)
        {
            if (player != null) player.gameSuccessBool = false;
            Reasons?.DefeatReason1();
            LevelLinks.HudDie();
        }
    }

    partial void GroupM(RayHit hit, Ai owner, ref bool replaced)
    {
        // Reached only if an effect was made, which for hyxs means a recognised prop whose mesh
        // belongs to him, not a "People" hit.
        if (UIManager.Instance.levelId != 15 || owner.peopleId != Constants.PeopleId.hyxs) return;
        owner.Play(Constants.AnimName.HyxsBullet);
        replaced = true;
    }

    /// <summary>Level 6: the shot startles person 0, who crawls back to cover.</summary>
    public void Lv6JingXia()
    {
        if (Ai.Person(0) is not { } p0) return;
        p0.peopleInfo.moveId = 1;
        p0.backBool = true;
        string clip = p0.CurrentClip;
        // A second shot during either crawl clip does not restart it; only the movement fields are
        // set again.
        if (clip is not ("BackPaXing" or "Godu_BackPaXing"))
        {
            p0.backPaXingBool = true;
            // moveBool still tells whether he was moving and so picks the clip, which is why it is
            // cleared only afterwards.
            p0.Play(p0.peopleInfo.moveBool ? Constants.AnimName.BackPaXing : Constants.AnimName.Godu_BackPaXing);
        }
        p0.peopleInfo.moveBool = false;
    }
}
