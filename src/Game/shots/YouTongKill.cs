/*
 * Turns overlaps with a short-lived trigger into deaths and a delayed end of the level. Activation
 * resets the counters, reads the level number and starts the routine that closes the trigger.
 * OnTriggerEnter poses each victim, lets LevelRules add what the level needs and updates the
 * player's success flag. Both the routine and the trigger handler can set go, which makes OnFrame
 * count frames until the result opens. The success flag is settled during the contacts and read
 * again only when that countdown ends.
 */
using System.Collections;
using System.Numerics;
using Farsight.Engine.Physics;

namespace Farsight.Game.shots;

/// <summary>
/// The kill zone of an explosion child. For 0.4 s after it is shown it kills every person whose body collider
/// enters it, counts the colliders (dead or not, as they come), decides the level by the count and opens the
/// result 120 frames later. It kills without the person's death handler.
/// </summary>
public sealed partial class YouTongKill : Behaviour
{
    /// <summary>
    /// Counted contacts needed to win. At the default of -1 the first contact that gets past the
    /// filters already satisfies the check, as 1 &gt;= -1; with 3 it takes the third counted
    /// collider.
    /// </summary>
    public int killPeole = -1;
    [NonSerialized] public int _killPeole;
    public int timeNum = 120;
    [NonSerialized] public int _timeNum;
    [NonSerialized] public bool go;
    [NonSerialized] public int levelId;
    public SphereCollider? boxcollider;
    public Quaternion qu90 = Maths.Euler(0, -90, 0);
    public Quaternion qu0 = Quaternion.Identity;
    public Quaternion qu2 = Maths.Euler(0, 90, 0);
    public Vector3 v3 = new(1.5f, 1.5f, 1.5f);

    protected override void OnCreate() => boxcollider ??= GetComponent<SphereCollider>();

    protected override void OnEnable()
    {
        if (boxcollider != null) boxcollider.Enabled = true;
        // Read once per activation; without a manager it is 0, which matches none of the level
        // rules below.
        levelId = UIManager.Instance?.levelId ?? 0;
        go = false;
        _killPeole = 0;
        _timeNum = 0;
        StartRoutine(OutTime());
    }

    IEnumerator OutTime()
    {
        yield return Wait.Seconds(0.4f);
        if (boxcollider != null) boxcollider.Enabled = false;
        // These levels end even when nobody was inside the zone: the countdown starts here without
        // a contact, and the success flag stays as other code left it.
        if (levelId is 41 or 43 or 49) go = true;
    }

    /// <summary>
    /// An active ReadyDlg or MainLayer holds the result back; a dialog that does not exist does not
    /// block it.
    /// </summary>
    static bool CanShowResult =>
        !(ReadyDlg.instance is { } r && r.Node.ActiveInHierarchy) && !(MainLayer.intiii is { } m && m.Node.ActiveInHierarchy);

    static Node? Spark(int index, Transform at) => EffectsPool.instance?.CreateItem(index, at.Position, at.Rotation, at, Constants.PeopleId.kvx);

    protected override void OnTriggerEnter(Collider other)
    {
        var ui = UIManager.Instance;
        if (ui is { newLevel: true } || other.Node.Tag != "People" || other.Node.Layer == LayerId.Head) return;
        var mesh = other.Node.GetComponent<myMeshCollider>();
        var victim = mesh?.ai;
        // On level 37 a kvx victim is left out of the count, so a total of 0 there means that
        // nobody else was hit, which OnFrame relies on. A collider with no Ai behind it still
        // counts, because null differs from kvx.
        if (levelId != 37 || victim?.peopleId != Constants.PeopleId.kvx) _killPeole += 1;
        var player = Player.Instance;
        if (victim != null)
        {
            SoundManager.Instance?.Play(Enums.SoundId.Die, false, null, 0);
            victim.die = true;
            if (victim.p_Anim != null) victim.p_Anim.Enabled = false;
            if (victim.anim != null) victim.anim.Enabled = true;
            // Read before any Play call below changes it: the clip running at the moment of the
            // hit chooses between the two death poses.
            string clip = victim.CurrentClip;
            if (clip is "kanbaozhi" or "jiezidan_01" or "jiezidan_down" or "jiezidan_up")
            {
                victim.Play(Constants.AnimName.hecha_die);
                if (levelId == 19)
                {
                    HeadSpark(victim);
                    victim.Play(Constants.AnimName.chudian);
                }
            }
            else
            {
                victim.Play(Constants.AnimName.Die);
                LevelRules(victim, other.Node);
            }
            // On levels 21 and 22 the tent's myMeshCollider polls this scene flag and opens when
            // it is set.
            if (ScenesInfo.instance is { } scenes) scenes.kaiguanBool = true;
        }
        if (_killPeole >= killPeole)
        {
            if (player != null) player.gameSuccessBool = true;
            go = true;
        }
        if (victim != null)
        {
            // Must stay after the count check, which may just have set the success flag to true
            // for this same contact; here the wrong victim turns it back to a loss.
            if (levelId == 37 && victim.peopleId != Constants.PeopleId.kvx)
            {
                DefeatReason.instance?.DefeatReason3();
                if (player != null) player.gameSuccessBool = false;
            }
            if (levelId is 37 or 41) go = true;
            if (victim.GetComponent<StruckByElectricity>() is { } shock)
            {
                if (victim.rig != null) Spark(11, victim.rig.Transform);
                shock.Info();
            }
        }
    }

    void HeadSpark(Ai victim)
    {
        if (victim.rigHead == null) return;
        if (Spark(10, victim.rigHead.Transform) is { } fx) fx.Transform.LocalScale = v3;
    }

    static void TurnBody(int person, Quaternion q)
    {
        if (Ai.Person(person)?.peopleInfo.moveObj is { } body) body.LocalRotation = q;
    }

    /// <summary>
    /// Runs after Die has been started, so a Play call in here replaces that pose. Levels without a
    /// branch keep plain Die.
    /// </summary>
    void LevelRules(Ai victim, Node collider)
    {
        var body = victim.peopleInfo.moveObj;
        if (levelId == 49)
        {
            if (ScenesInfo.instance is { yinbao: true }) DefeatReason.instance?.DefeatReason30();
            else DefeatReason.instance?.DefeatReason1();
            // Persons 2 and 4 are turned whichever person was hit, and each is skipped if absent
            // or without a moveObj.
            TurnBody(2, qu90);
            TurnBody(4, qu2);
        }
        if (levelId is 34 or 35 or 41 or 49 or 50) victim.Play(Constants.AnimName.Die2);
        if (levelId == 35)
        {
            victim.Transform.LocalPosition = new Vector3(20.971f, -25.121f, 10.824f);
            victim.Transform.LocalRotation = Maths.Euler(0, 111.121f, 0);
        }
        if (levelId == 50 && body != null) body.LocalRotation = Maths.Euler(0, -73, 0);
        if (levelId == 16)
        {
            Log.Info(collider.Name);
            HeadSpark(victim);
            victim.Play(Constants.AnimName.chudian);
        }
        if (levelId == 35) ScenesInfo.instance?.AddKillPoeple(1);
        if (levelId == 43)
        {
            // Only the victim named 2 with downCar set gets the turned body and Die2; others on
            // this level get hecha_die with the body rotation reset.
            if (victim.downCar && victim.Node.Name == "2")
            {
                if (body != null) body.LocalRotation = qu90;
                victim.Play(Constants.AnimName.Die2);
            }
            else
            {
                victim.Play(Constants.AnimName.hecha_die);
                if (body != null) body.LocalRotation = qu0;
            }
        }
    }

    protected override void OnFrame()
    {
        if (UIManager.Instance is { newLevel: true } || !go) return;
        _timeNum += 1;
        if (_timeNum < timeNum) return;
        _timeNum = 0;
        // Cleared before the dialog check, so a blocked result is not retried on the next frame;
        // another contact has to set go again.
        go = false;
        if (!CanShowResult) return;
        var player = Player.Instance;
        // Reached with a zero count when the contacts on level 37 were kvx alone, and that counts
        // as a win.
        if (levelId == 37 && _killPeole == 0 && player != null) player.gameSuccessBool = true;
        if (player is not { gameSuccessBool: true })
        {
            if (levelId == 41) DefeatReason.instance?.DefeatReason23();
            if (levelId == 43) DefeatReason.instance?.DefeatReason22();
        }
        UIManager.Instance?.ShowDlg<ResultDlg>();
    }
}
