/*
 * Turns a hit into pain or death and works out what that means for the level. ReduceVolumeNum
 * takes off the damage first; Die then sends a target with hit points left to Hurt and anyone else
 * to DeathSteps, which sets die, raises the scene flags and picks the clip. For a target,
 * TargetDie waits and then checks the HUD's two kill counters before it shows the result.
 * ClosingRules runs after both outcomes, and CreatOtherObj may bring in a follow-up person. die is
 * raised early and makes further calls of Die return at once.
 */
using System.Numerics;
using System.Collections;

namespace Farsight.Game.people;

// Hit points, pain, death and what a death means for the level.
public sealed partial class Ai
{
    /// <summary>Takes the player's damage off the hit points at firing time and returns what is left (it may go below 0).</summary>
    public float ReduceVolumeNum(bool baotou)
    {
        var player = Player.Instance;
        // With 100 points and a hurtNum of 40, three hits leave 60, 20 and -20, and Die treats a
        // target as dead from 0 down. In level 48 a hit without baotou takes nothing off, and
        // without a player the damage is 0.
        if (baotou) theRestVlumeNum -= player?.hurtNumbaotou ?? 0;
        else if (levelId != 48) theRestVlumeNum -= player?.hurtNum ?? 0;
        return theRestVlumeNum;
    }

    /// <summary>
    /// A missing table row gives 0, which any count would satisfy, so the callers also require
    /// shootPeople to be other than 0.
    /// </summary>
    static int KillPeople(int level) => ConfigManager.Instance?.levelConfig?.GetTankInfo(level)?.killPeople ?? 0;

    /// <summary>
    /// Read afresh each time because the type can change during play: PlayDeathClip makes person 2
    /// a target in level 47.
    /// </summary>
    bool IsTarget => peopleInfo.peopleType == Constants.PeopleType.target;

    /// <summary>A hit: a target with hit points left only hurts; anyone else dies, with the level's consequences.</summary>
    public void Die(bool zayun, bool beisha)
    {
        if (newLevel || die) return;
        // Vehicles in these levels take no hit at all: neither pain, death nor the closing rules
        // follow.
        if (peopleId == Constants.PeopleId.Chache && levelId == 33) return;
        if (peopleId == Constants.PeopleId.Taxi && levelId == 12) return;
        if (peopleId is Constants.PeopleId.car1 or Constants.PeopleId.car2 or Constants.PeopleId.car3 or Constants.PeopleId.Car4
            && levelId is >= 42 and <= 45) return;

        var player = Player.Instance;
        var hud = RuningDlg.Instance;
        // Hit points protect targets only; any other person dies from the first hit, whatever is
        // left.
        if (IsTarget && theRestVlumeNum > 0)
        {
            Hurt();
        }
        else
        {
            DeathSteps(zayun, beisha);
            // With two kills required, a count of 1 leaves the flag alone and 2 sets it. From then
            // on the lethal countdowns fire no shot.
            if (hud != null && hud.shootPeople != 0 && hud.shootPeople >= KillPeople(levelId) && player != null)
                player.gameSuccessBool = true;
            if (IsTarget) StartRoutine(TargetDie(zayun));
            if (levelId == 43 && Node.Name is "1" or "3" && Person(0) is { } car) car.peopleInfo.moveBool = false;
            // Person 1 of level 25 gets the result check even when not a target, so its death can
            // end the level for lack of evidence.
            if (levelId == 25 && Node.Name == "1") StartRoutine(TargetDie(false));
        }

        // Reached after pain as well as death, so a hit that merely hurts can also bring in the
        // follow-up person.
        if (peopleInfo.createBool) StartRoutine(CreatOtherObj());
        ClosingRules();
        if (player != null && player.gameSuccessBool && hud?.red != null) hud.red.Node.SetActive(false);
    }

    void Hurt()
    {
        var sound = SoundManager.Instance;
        if (peopleId == Constants.PeopleId.bzp)
            sound?.Play(World.Random.Range(0, 2) == 0 ? Enums.SoundId.WomanHurt1 : Enums.SoundId.WomanHurt2);
        else
        {
            int n = World.Random.Range(0, 3);
            // Levels 13 and 14 stay silent here, though the random number is still drawn.
            if (levelId is not (13 or 14))
                sound?.Play(n == 0 ? Enums.SoundId.ManHurt1 : n == 1 ? Enums.SoundId.ManHurt2 : Enums.SoundId.ManHurt3);
        }
        if (levelId == 17 && peopleId != Constants.PeopleId.bzp)
        {
            chabei?.SetActive(false);
            // Freezes the target and makes it look around; at the end ResponseLookDone sets
            // shooting, which leads to the draw.
            Response();
        }
        // Shortens a long countdown and never lengthens one: 300 becomes 120, while 90 stays.
        if (levelId == 47 && peopleId != Constants.PeopleId.bzp && Person(2) is { } p2 && p2.peopleInfo.waitTimeShooting > 120)
            p2.peopleInfo.waitTimeShooting = 120;
        // A hurt reaches this rule here and again through ClosingRules, so it has to tolerate
        // running twice for one hit.
        HostageRule();
        if (levelId is 38 or 11) StopBaQiangShooting();
        if (levelId == 42)
        {
            // Once downCar is set the target flees by itself. Before that the car of person 0
            // drives off for 6 s, and the level is lost when it arrives.
            if (downCar) StopAndRunOut();
            else if (Person(0) is { } car && car.peopleInfo.moveObj is { } carBody)
            {
                car.stopMoveBool = true;
                World.Tweens.MoveLocal(carBody, new Vector3(-4.4f, 0, 10), 6f).OnComplete(() =>
                {
                    DefeatReason.instance?.DefeatReason13();
                    ShowResult();
                });
                World.Tweens.RotateLocal(carBody, new Vector3(0, -30, 0), 1f);
            }
        }
        if (levelId == 49)
        {
            waitTime40Bool1 = false;
            var scenes = ScenesInfo.instance;
            // shootingNull is raised after this test, so the phone reaction plays for the first
            // hit in the scene and not again.
            if (scenes != null && !scenes.shootingNull)
            {
                var clip = CurrentClip;
                if (peopleInfo.moveBool || clip is "CallPhone1" or "CallPhone2" or "CallPhone3")
                {
                    peopleInfo.moveBool = false;
                    SetBool(Constants.AnimName.CallPhone2, true);
                }
                else Play(Constants.AnimName.CallPhone1);
            }
            if (scenes != null) scenes.shootingNull = true;
        }
    }

    void DeathSteps(bool zayun, bool beisha)
    {
        // A death during the look-around finds anim disabled by ResponseMarkDone. Without this
        // switch the death clip would not be seen.
        if (p_Anim != null) p_Anim.Enabled = false;
        if (anim != null) anim.Enabled = true;
        jianTou?.SetActive(false);
        // Raised before the level rules below, so that their tests on people and the running
        // countdowns already count this one as dead.
        die = true;

        var scenes = ScenesInfo.instance;
        // Set here because a person without anim leaves at the return below and never reaches the
        // general assignment.
        if (levelId == 3 && peopleId == Constants.PeopleId.downBoxItem && scenes != null) scenes.peopleDie = true;
        // Applies as long as person 0 has not begun its countdown. The sniper then pulls back, and
        // backPaXingBool, set unless such a clip already plays, stops JujiWaitTimeShooting.
        if (levelId == 6 && scenes != null && !scenes.targetBool && Person(0) is { kaiqiangBool: false } p0)
        {
            p0.peopleInfo.moveId = 1;
            if (p0.CurrentClip is not ("BackPaXing" or "Godu_BackPaXing"))
            {
                p0.backPaXingBool = true;
                p0.Play(p0.peopleInfo.moveBool ? Constants.AnimName.BackPaXing : Constants.AnimName.Godu_BackPaXing);
            }
            p0.peopleInfo.moveBool = false;
            p0.backBool = true;
        }
        if (levelId == 9 && Person(0) is { } flee) Flee(flee);

        // Without anim the person counts as dead, but sound, clip and the rules for protected
        // people are skipped.
        if (anim == null) return;

        if (levelId is 35 or 37 && IsTarget) LevelLinks.AddKill(1);
        var sound = SoundManager.Instance;
        if (peopleId != Constants.PeopleId.bzp) sound?.Play(Enums.SoundId.Die);
        else if (levelId == 21)
        {
            if (!beisha) sound?.Play(Enums.SoundId.WomanHurt2);
        }
        else sound?.Play(World.Random.Range(0, 2) == 0 ? Enums.SoundId.WomanHurt1 : Enums.SoundId.WomanHurt2);

        if (scenes != null)
        {
            // From now on an alert leads to flight instead of a look-around, see ResponseMarkDone.
            // Persons 0 and 1 of level 18 clear the flag again, so their deaths do not have that
            // effect.
            scenes.peopleDie = true;
            if (levelId == 18 && Node.Name is "0" or "1") scenes.peopleDie = false;
        }

        // Comes before the level rules below, some of which request another clip that has to
        // replace this one.
        PlayDeathClip(zayun, beisha);

        var ui = UIManager.Instance;
        // The death of an armed shooter raises the flag that CountdownRuns tests, so the remaining
        // shooters can start counting.
        if (peopleInfo.shooting && peopleInfo.baqiangShooting) ui.waitTimeShootingBool = true;
        var player = Player.Instance;
        if (peopleInfo.protectedBool)
        {
            if (levelId == 7) ui.Fail("任务失败！");
            // The first protected death in level 47 makes a living person 3 turn round; a later
            // one goes to HudDie. The test depends on protectedObjBool still holding its old
            // value, so the assignment has to stay below it.
            if (levelId == 47 && Alive(3) && player != null && !player.protectedObjBool)
                Person(3)!.Play(Constants.AnimName.huitou);
            else LevelLinks.HudDie();
            if (player != null) player.protectedObjBool = true;
        }

        if (levelId == 15 && !IsTarget) DefeatReason.instance?.DefeatReason1();
        if (levelId == 32 && IsTarget && Person(9) is { } p9) Flee(p9);
        if (levelId == 51 && IsTarget) Play(Constants.AnimName.Die2);
        if (levelId is 45 or 52 or 53) Play(Constants.AnimName.Die2);
        if (levelId == 25 && IsTarget)
        {
            Play(Constants.AnimName.Die1);
            wenjianjia?.SetActive(false);
        }
        if (levelId == 47)
        {
            if (Person(1) is { die: true }) LevelLinks.HudDie();
            // Person 2 dead and person 3 dying now means that the level is won.
            if (Person(2) is { die: true } && Node.Name == "3" && player != null)
            {
                player.gameSuccessBool = true;
                LevelLinks.HudDie();
            }
        }
    }

    /// <summary>
    /// Takes the person as an argument because the one who flees is not the one who died. Both
    /// flags are raised here, the pool's and the person's own.
    /// </summary>
    static void Flee(Ai p)
    {
        p.peopleInfo.pingpongStop = false;
        if (PeoplePool.instance != null) PeoplePool.instance.runOutBool = true;
        p.peopleInfo.runOut = true;
        p.peopleInfo.moveBool = false;
    }

    /// <summary>The death state for this person's pose and cause, with the levels' overrides.</summary>
    void PlayDeathClip(bool zayun, bool beisha)
    {
        var start = peopleInfo.animName;
        var clip = CurrentClip;
        // Pose is checked first, then the current clip, then the cause. Only the last two
        // branches, shot by others or plainly hit, let the level overrides below run; a death from
        // a sniping pose, for instance, keeps its clip.
        bool overrides = false;
        if (start == Constants.AnimName.GuiZhe) Play(Constants.AnimName.qiurao_02_die);
        else if (start == Constants.AnimName.Sniping_Idle1) Play(Constants.AnimName.Sniping_die1);
        else if (start is Constants.AnimName.Sniping_Idle2 or Constants.AnimName.jujiguodu or Constants.AnimName.jujipaxing)
            Play(Constants.AnimName.Sniping_die2);
        else if (start == Constants.AnimName.Hecha_stand)
        {
            Play(Constants.AnimName.hecha_die);
            chabei?.SetActive(false);
        }
        else if (clip == "che01_kaiqiang") Play(Constants.AnimName.che01_die);
        else if (clip is "chache_stand" or "chache_run" or "che05_chengke") Play(Constants.AnimName.chache_die);
        else if (zayun)
        {
            ScenesInfo.instance?.StopHyxsSource();
            if (levelId == 54)
            {
                Play(Constants.AnimName.stun_01);
                // The longer fall of level 54 comes with a waitTime of 3 on the HUD.
                if (RuningDlg.Instance is { } hud) hud.waitTime = 3;
            }
            else Play(Constants.AnimName.YunDao);
            if (levelId == 13) Play(Constants.AnimName.die6);
        }
        else if (beisha)
        {
            if (levelId == 21)
            {
                // In level 21 being shot by others looks like a faint: stars over the head and
                // YunDao instead of Die1.
                XingXingAnim();
                Play(Constants.AnimName.YunDao);
            }
            else Play(Constants.AnimName.Die1);
            overrides = true;
        }
        else
        {
            Play(levelId == 15 ? Constants.AnimName.Die1 : Constants.AnimName.Die);
            overrides = true;
        }
        if (!overrides) return;

        // Several of these can apply in turn and the last one stands, so bangjia_stand overrides
        // the level's choice.
        if (levelId == 33 && !IsTarget && ScenesInfo.instance is { shootingPeople: false }) Play(Constants.AnimName.die8);
        if (levelId is 38 or 39 && IsTarget) Play(Constants.AnimName.Die2);
        if (levelId == 47)
        {
            Play(World.Random.Range(0, 2) == 0 ? Constants.AnimName.die6 : Constants.AnimName.die4);
            // Once person 3 falls, person 2 becomes a target: with hit points left it then only
            // hurts, and its death starts TargetDie.
            if (Node.Name == "3" && Person(2) is { } p2) p2.peopleInfo.peopleType = Constants.PeopleType.target;
        }
        if (levelId == 48) Play(Constants.AnimName.die6);
        if (start == Constants.AnimName.bangjia_stand) Play(Constants.AnimName.bangjia_die);
    }

    // The closing rules run after a hurt and after a death alike.
    void ClosingRules()
    {
        if (levelId == 21 && peopleId == Constants.PeopleId.bzp)
        {
            UIPool.instance?.HideFirstBubble();
        }
        if (levelId == 24 && peopleId == Constants.PeopleId.qvz && Person(2) is { } p2)
        {
            // Hitting qvz brings person 2 to a halt, on its route and through stopMoveBool.
            p2.SetBool(Constants.AnimName.Idle1, true);
            p2.peopleInfo.moveBool = false;
            p2.stopMoveBool = true;
        }
        if (levelId == 43)
        {
            if ((Person(2) is { die: true } || Person(1) is { die: true }) && Person(0) is { } car)
            {
                car.peopleInfo.moveBool = false;
                // Marks the car as dead without DeathSteps, so there is no sound or clip, and a
                // later Die on it returns at once.
                car.die = true;
            }
            // Depends on being hit, not on dying, because these rules also follow a hurt.
            if (Node.Name == "2") DefeatReason.instance?.DefeatReason7();
        }
        HostageRule();
    }

    // Level 36: any hit before the hostage is freed sets the kidnappers firing.
    void HostageRule()
    {
        // A missing pool counts as already rescued, so the rule does not apply then.
        if (levelId != 36 || (PeoplePool.instance?.rescueBool ?? true) || !Alive(3)) return;
        DefeatReason.instance?.DefeatReason10();
        UIManager.Instance.waitTimeShootingBool = true;
        foreach (var i in new[] { 0, 1 })
            if (Person(i) is { } p)
            {
                p.peopleInfo.shooting = true;
                // Being above 0, the count starts JujiWaitTimeShooting for both, and the flag set
                // above lets CountdownRuns pass.
                p.peopleInfo.waitTimeShooting = 120;
            }
    }

    /// <summary>
    /// The result may not open over the ready dialog or the lobby; a window that does not exist
    /// counts as closed.
    /// </summary>
    static bool CanShowResult =>
        !(ReadyDlg.instance is { } r && r.Node.ActiveInHierarchy) && !(MainLayer.intiii is { } m && m.Node.ActiveInHierarchy);

    /// <summary>
    /// Silently does nothing if one of those windows is active, and does not try again later.
    /// </summary>
    static void ShowResult()
    {
        if (CanShowResult) UIManager.Instance.ShowDlg<ResultDlg>();
    }

    /// <summary>After a target's death: confirms the kill, waits, and shows the result once the level's kills are complete.</summary>
    public IEnumerator TargetDie(bool zayun)
    {
        if (newLevel) yield break;
        if (levelId == 42 && Person(0) is { } car) car.peopleInfo.moveBool = false;
        var hud = RuningDlg.Instance;
        // Raised before the wait, so two targets dying close together are both counted when the
        // first check runs. The type test leaves out person 1 of level 25 when not a target.
        if (IsTarget && hud != null) hud.shootPeople2 += 1;
        if (levelId is 27 or 28 && zayun)
        {
            SoundManager.Instance?.Play(Enums.SoundId.Die);
            yield return Wait.Seconds(2);
        }
        else yield return Wait.Seconds(levelId == 9 ? 3 : 2);

        // Fetched again because the HUD may have changed or gone during the wait.
        hud = RuningDlg.Instance;
        if (MainLayer.intiii is { } lobby && !lobby.Node.ActiveInHierarchy && hud != null)
        {
            // Both counters have to agree: with two kills required, 2 and 2 end the level, while 2
            // and 1 do not.
            bool killsDone = hud.shootPeople >= KillPeople(levelId) && hud.shootPeople2 == hud.shootPeople && hud.shootPeople != 0;
            // a crush that set the win flags also counted the death once more, so the two counters never meet again:
            // without this the won level would wait for a result that never comes
            bool crushWon = zayun && Player.Instance is { gameSuccessBool: true };
            if (killsDone || crushWon) ShowResult();
            else if (levelId == 25 && CanShowResult)
            {
                UIManager.Instance.Fail("你没有足够的证据");
                UIManager.Instance.ShowDlg<ResultDlg>();
            }
        }

        // Person 6 turns to a survivor. If person 3 dies, it faces person 4's side, or person 5's
        // if 4 is dead too; with neither alive it does not turn.
        if (levelId == 26 && Alive(6) && Person(6)!.peopleInfo.moveObj is { } body6)
        {
            Vector3? to = Node.Name switch
            {
                "3" => Alive(4) ? vl26_1 : Alive(5) ? vl26_2 : null,
                "4" => Alive(5) ? vl26_2 : null,
                "5" => Alive(4) ? Vector3.Zero : null,
                _ => null,
            };
            if (to is { } euler) World.Tweens.RotateLocal(body6, euler, 0.5f);
        }
    }

    /// <summary>One second after the trigger, spawns the follow-up person of <see cref="PeopleInfo.PeopleInfo2"/> and grows it into view.</summary>
    public IEnumerator CreatOtherObj()
    {
        yield return Wait.Seconds(1);
        if (RuningDlg.Instance is { } hud) hud.zhuangdanBool = false;
        var pool = PeoplePool.instance;
        var src = peopleInfo.PeopleInfo2;
        var at = peopleInfo.createObj;
        if (pool == null || src == null) yield break;
        var node = pool.CreateItem(src.peopleId, null);
        obj = node;
        if (at != null) node.Transform.SetPositionAndRotation(at.Position, at.Rotation);
        // Starts invisible; the tween at the end grows it to the marker's world scale, or to 1
        // without a marker.
        node.Transform.LocalScale = Vector3.Zero;
        var next = node.GetComponent<Ai>();
        if (next != null)
        {
            // The template is copied field by field into the new person's own info, so a new
            // setting has to be added here too or the spawned person will not get it. The copy
            // must be finished before Init is called below.
            var dst = next.peopleInfo;
            dst.peopleType = src.peopleType;
            if (src.movePoint != null) dst.movePoint = src.movePoint;
            dst.moveBool = src.moveBool;
            dst.pingpong = src.pingpong;
            dst.moveSpeed = src.moveSpeed;
            dst.wheelSpeed = src.wheelSpeed;
            dst.waitTime = src.waitTime;
            dst.gunId = src.gunId;
            dst.shooting = src.shooting;
            dst.protectedBool = src.protectedBool;
            // Joining this list is what makes OutTime2 include the person among the victims of the
            // lethal shot.
            if (src.protectedBool) Player.Instance?.aiProtectedOb?.Add(next);
            dst.turnAroundBool = src.turnAroundBool;
            dst.animName = src.animName;
            dst.moveId = src.moveId;
            if (dst.moveObj != null)
            {
                dst.moveObj.LocalPosition = src.moveObj?.LocalPosition ?? Vector3.Zero;
                dst.moveObj.LocalRotation = src.moveObj?.LocalRotation ?? Quaternion.Identity;
            }
            dst.waitTimeShooting = src.waitTimeShooting;
            dst.backOff = src.backOff;
            dst.baqiangShooting = src.baqiangShooting;
            dst.runOut = src.runOut;
            dst.runEndFaile = src.runEndFaile;
            dst.gwbShowBool = src.gwbShowBool;
            dst.gongwenbaoId = src.gongwenbaoId;
            dst.downGongWenBao = src.downGongWenBao;
            dst.pickUpGongWenBao = src.pickUpGongWenBao;
            dst.kvxFlowerBool = src.kvxFlowerBool;
            dst.waitTimeAndMove = src.waitTimeAndMove;
            dst.waitTimeUseGravity = src.waitTimeUseGravity;
            dst.biaoqingBool = src.biaoqingBool;
            dst.qqBiaoQingId = src.qqBiaoQingId;
            dst.jiantouBool = src.jiantouBool;
        }
        if (node.GetComponent<CharacterCombine>() is { } dress)
        {
            // Hat and hair are set before Init, which then builds the outfit from them.
            dress.characterCombineInfo.maozId = Constants.MaoZid.No;
            dress.characterCombineInfo.hairstyleId = Constants.HairstyleId.zqk_toufa;
            dress.Init();
        }
        if (next != null)
        {
            next.Init();
            // MoveFocus reads this as the point the civilians run to.
            if (ScenesInfo.instance is { } scenes) scenes.focusObj = next.peopleInfo.moveObj;
        }
        var size = at?.LossyScale ?? Vector3.One;
        World.Tweens.Sequence().Append(World.Tweens.Scale(node.Transform, size, 0.5f)).AppendCallback(() => { });
        StartRoutine(OutTime3());
    }

    /// <summary>Ends the level at once with the given outcome.</summary>
    public void Result(bool _gameSuccessBool)
    {
        if (newLevel) return;
        // Set before the dialog is requested and kept even if ShowResult declines to open it.
        if (Player.Instance is { } player) player.gameSuccessBool = _gameSuccessBool;
        ShowResult();
    }

    /// <summary>Ends the level won; clips call it too.</summary>
    public void Over()
    {
        if (newLevel) return;
        Result(true);
    }
}
