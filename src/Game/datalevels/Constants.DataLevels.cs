/*
 * Declares plain choices and holds no logic. The first group sorts the actors and names their
 * animation states; the later groups pick reactions, walking and doors. Several lists repeat the
 * same state names at different positions, so a value passes between them by name, not by cast.
 * Members without a written number count up from 0, so inserting or reordering one changes the
 * numbers after it. The door choices are read by DoorSwithcItem and DoorSwitch.
 */
namespace Farsight.Game;

// The authoring enumerations of the data-driven levels' actor records and door groups.
public static partial class Constants
{
    public enum ItemType { civilian = 0, target = 1, Accomplice = 2 }

    /// <summary>State names of the actor records; the numbers match <see cref="AnimName"/> only up to 72, so compare by name.</summary>
    public enum AnimNameChinese
    {
        Idle1, Idle2, Idle3, Walk, Run, Die, Baqiang, Kaiqiang, Walk_NoGun, BackOff, Run_NoGun, QiuYao, Die1, Die2, Die3,
        DownPlane, CallPhone1Loop, HyxsBullet, CallPhone1, GuiZhe, SitDownIng, SitDownIdle, Fear, PickUpGWBRight,
        PickUpGWBLeft, PeopleFall, Run_NoGun1, Run_NoGun2, qiurao_02_die, pistol_baqiang_1, pistol_kaiqiang_1, Run_NoGun3,
        Run_NoGun4, HaiPa, YunDao, zhangwang, Idle4, Sniping_Idle1, Sniping_Idle2, Sniping_kaiqiang1, Sniping_kaiqiang2,
        Sniping_die1, Sniping_die2, tui, kvx_pistol_walk_1, Idle5, Idle6, zhangwang1, zhangwang2, talk_01, talk_02, Anger,
        pistol_shock, pistol_shock_1, pistol_shouqiang, pistol_shouqiang_1, bangxiedai, zhangwang2_3, shock_2, touxiang,
        putDownGWBRight, putDownGWBLeft, huishou, shangfeiji, run_5, jujiguodu, jujipaxing, jujikaiqiang, Godu_BackPaXing,
        BackPaXing, Hecha_stand, naotou, huitou, chouyan_01, zhiyin, hecha_die, kanbaozhi, jiezidan_01, Hecha, get_up01,
        kesou, weixie, kanwenjian, fire, fire01, chudian, fire01_stand, pistol_renzhi01, pistol_renzhi, renzhi, laba,
        chache_stand, chache_run, die4, die5, die6, die7, die8, getoffcar, call_walk, CallPhoneIdle, che01_kaiqiang,
        che01_die, chache_die, che05_chengke, stand_11, stand_12, stand_12_kaiqiang, bangjia_stand, bangjia_die, forward,
        forward_stand, touxiang_stand, talk_7, talk_8, talk_9, talk_10, CallPhone2, stun_01, PickUpGWBRight2, TalkAndBack,
        huitou2, naotou2, jiezidan_down, jiezidan_up,
    }

    /// <summary>
    /// Each name also exists in AnimNameChinese under another number: Die is 0 here and 5 there, so
    /// casting this 0 would give Idle1.
    /// </summary>
    public enum DieAnimName
    {
        Die, Die1, Die2, Die3, die4, die5, die6, die7, die8, qiurao_02_die, Sniping_die1, Sniping_die2, hecha_die, che01_die,
        chache_die, bangjia_die, YunDao,
    }

    /// <summary>
    /// ShootingPeople is 3 here but 4 in TargetReactiveType, so the two are not interchangeable as
    /// numbers.
    /// </summary>
    public enum ShootingMissType { No = 0, Fear = 1, Puzzling = 2, ShootingPeople = 3 }
    public enum TargetReactiveType { No = 0, FightBack = 1, WaitTime = 2, RanAway = 3, ShootingPeople = 4 }
    public enum FearAnimName { No = 0, HaiPa = 1 }
    /// <summary>
    /// Has no No entry, so an unset field already means zhangwang2_1.
    /// </summary>
    public enum PuzzlingAnimName { zhangwang2_1, zhangwang2_2, zhangwang2_3, zhangwang2_4 }
    public enum HurtWaitAnim { zhangwang2_1, zhangwang2_2, zhangwang2_3, zhangwang2_4 }
    public enum RanAwayAnimName { Run_NoGun, Run_NoGun1, Run_NoGun2, Run_NoGun3, Run_NoGun4, run_5, Run, wound_walk_Gun, wound_walk_NoGun }

    public enum FightBackAnimName
    {
        pistol_kaiqiang_2, pistol_kaiqiang_3, stand_12_kaiqiang_1, Kaiqiang, pistol_kaiqiang_1, Sniping_kaiqiang1,
        Sniping_kaiqiang2, stand_12_kaiqiang,
    }

    public enum ItemTriggerType { No = 0, Gather = 1, ScareAway = 2 }
    /// <summary>
    /// Matches RanAwayAnimName from 0 to 6 only; 7 is Walk_NoGun here and wound_walk_Gun there.
    /// </summary>
    public enum ItemTriggerAnim { Run_NoGun, Run_NoGun1, Run_NoGun2, Run_NoGun3, Run_NoGun4, run_5, Run, Walk_NoGun, Walk }

    /// <summary>unLoop: the walk ends at the last point; PingPong: after the last point it goes on at point 0.</summary>
    public enum MoveType { unLoop = 0, PingPong = 1 }

    public enum SwitchEvent { No = 0, OpenTent = 1, OpenDoor = 2 }
    /// <summary>
    /// TimeOpen makes the controller count frames, so a waitTime of 2 opens the doors on frame 120;
    /// peopleOpen leaves that count off and lets the plates react.
    /// </summary>
    public enum DoorSwitchType { TimeOpen = 0, peopleOpen = 1 }
    /// <summary>
    /// On turns the doors to openRoList, Off to closeRoList.
    /// </summary>
    public enum SwitchState { On = 0, Off = 1 }
}
