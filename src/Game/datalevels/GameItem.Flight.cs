/*
 * Runs the timed reactions and movements that the group reaction switches on, one physics step at
 * a time. A flag such as fearTimeBool or gatherMoveBool opens each step method, which returns at
 * once while the flag is off, and the waits clear theirs when they run out. Flights share outPoint
 * and outPointId: OutPointInit sets the goal, then RanAwayIng or CarRanAway moves the actor there.
 * Fear and the hurt wait can both end in such a flight.
 */
using System.Collections;
using System.Numerics;

namespace Farsight.Game.datalevels;

// Flight, drive-off, fear, puzzlement, the hurt wait, gathering and the chained blast.
public sealed partial class GameItem
{
    /// <summary>Chooses the escape target: the nearest escape point, or child 0 for a flight through all of them.</summary>
    public Vector3 OutPointInit()
    {
        var parent = R.outPoint;
        if (parent != null && moveObj != null)
        {
            outPointInfo = new List<OutPointInfo>(parent.ChildCount);
            for (int i = 0; i < parent.ChildCount; i++)
                outPointInfo.Add(new OutPointInfo { index = i, des = Vector3.Distance(moveObj.Position, parent.GetChild(i).Position) });
            if (outPointInfo.Count > 0)
            {
                SortStable(outPointInfo);
                outPoint = parent.GetChild(outPointInfo[0].index).Position;
            }
        }
        // A path flight overrides the nearest choice: it starts at child 0, and arrivals count
        // outPointId up from there.
        if (SR.ranAwayPath && parent is { ChildCount: > 0 })
        {
            outPoint = parent.GetChild(0).Position;
            outPointId = 0;
        }
        // Without an escape group or children in it, the earlier outPoint comes back unchanged.
        return outPoint;
    }

    // an insertion sort: the truncating compare is not transitive, which a general sort may refuse
    static void SortStable(List<OutPointInfo> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].CompareTo(item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    /// <summary>The common start of a flight, with the state it runs in.</summary>
    void StartFlight(string state)
    {
        baozhi?.SetActive(false);
        // The goal is chosen before ranAwayBool is set and only for a new flight; choosing again
        // would send a path runner back to child 0.
        if (!ranAwayBool) outPoint = OutPointInit();
        ranAwayBool = true;
        goRanAwayBool = true;
        if (itemAnim == null) return;
        SetBool("Idle1", false);
        SetBool(R.animName.ToString(), false);
        SetBool(R.startWaitAnimName2.ToString(), false);
        PlayFromStart(state);
    }

    public void FearTime()
    {
        if (!fearTimeBool || dieBool || fightBackIng) return;
        fearTime += 1;
        // Both numbers are physics steps: for an animated actor Init turned a fear of 2 s into
        // 120, so the 120th call ends it.
        if (fearTime < SR.fearTime) return;
        fearTimeBool = false;
        fearTime = 0;
        // The actor stays put when its record has no flight or one is under way already; otherwise
        // fear turns into flight.
        if (!SR.ranAwayBool || ranAwayBool) R.moveBool = false;
        else StartFlight(SR.ranAwayAnimName.ToString());
    }

    public void Puzzling()
    {
        if (!puzzlingBool || fightBackIng) return;
        puzzlingTime += 1;
        if (puzzlingTime < SR.puzzlingTime) return;
        Log.Info("疑惑时间到恢复之前的状态...");
        puzzlingBool = false;
        if (aimedBool || ranAwayBool)
        {
            // An aimed-at actor returns to its fear state only while the "haipa" clip is playing;
            // a fleeing one is left alone.
            if (CurrentClip != "haipa" || ranAwayBool) return;
            Play(R.fearAnimName.ToString());
        }
        else Play(nowAnimNam);
        if (R.moveBool)
        {
            PlayFromStart(WalkState);
            if (nowAnimNam != "Idle1") PlayFromStart(nowAnimNam);
        }
    }

    public void HurtWaitTime()
    {
        if (!hurtWaitBool) return;
        hurtWaitTime += 1;
        if (hurtWaitTime < SR.hurtWaitTime) return;
        hurtWaitBool = false;
        hurtWaitTime = 0;
        if (!SR.ranAwayBool || ranAwayBool)
        {
            if (itemAnim != null) PlayFromStart(nowShowGun ? "wound_stand_Gun" : "wound_stand_NoGun");
            return;
        }
        baozhi?.SetActive(false);
        Log.Info("逃跑...");
        if (!ranAwayBool) outPoint = OutPointInit();
        ranAwayBool = true;
        SR.ranAwaySpeed = 0.5f;
        if (itemAnim == null) return;
        SetBool("Idle1", false);
        SetBool(R.animName.ToString(), false);
        SetBool(R.startWaitAnimName2.ToString(), false);
        foreach (var a in R.stopPointAnim) SetBool(a.ToString(), false);
        goRanAwayBool = true;
        PlayFromStart(nowShowGun ? "wound_walk_Gun" : "wound_walk_NoGun");
    }

    public void RanAwayIng()
    {
        // ranAwayBool is the decision and goRanAwayBool the set-off; both are needed, since a
        // wounded actor can wait for a clip event between them.
        if (dieBool || !ranAwayBool || !goRanAwayBool || R.outPoint == null || moveObj == null) return;
        chabei?.SetActive(false);
        baozhi?.SetActive(false);
        shouji?.SetActive(false);
        MoveTowards(outPoint, SR.ranAwaySpeed);
        if (!R.objRotate) TurnTowards(outPoint, 10f);
        if (Arrived(outPoint))
        {
            if (SR.ranAwayPath)
            {
                outPointId += 1;
                // With three children the ids run 0, 1, 2; arrival at the last makes 3, and
                // dieBool then takes the actor out of the steps.
                if (outPointId >= R.outPoint.ChildCount)
                {
                    dieBool = true;
                    if (R.itemType == Constants.ItemType.target) ScenesInfo.instance?.Fail();
                }
                else outPoint = R.outPoint.GetChild(outPointId).Position;
            }
            else if (R.itemType == Constants.ItemType.target) ScenesInfo.instance?.Fail();
        }
        if (hitBool && theRestVlumeNum > 0)
        {
            // Checked after the move, so a wound taken during the flight slows it from the next
            // step on.
            SR.ranAwaySpeed = 0.5f;
            SetBool(nowShowGun ? "wound_walk_Gun" : "wound_walk_NoGun", true);
        }
    }

    public void CarRanAway()
    {
        if (!carRanAwayBool || moveObj == null) return;
        // Eases towards the flight speed: at a step of 1/60 s a tenth of the gap closes, so from 1
        // towards 5 come 1.4, then 1.76.
        carRanAwaySpeed += (SR.ranAwaySpeed - carRanAwaySpeed) * Maths.Clamp01(6f * StepTime);
        R.moveSpeed = carRanAwaySpeed;
        MoveTowards(outPoint, carRanAwaySpeed);
        if (!R.objRotate) TurnTowards(outPoint, SR.ranAwaySpeed);
        if (!Arrived(outPoint) || !SR.ranAwayPath || R.outPoint == null) return;
        outPointId += 1;
        if (outPointId >= R.outPoint.ChildCount)
        {
            dieBool = true;
            if (SR.endPointGameOver) StartRoutine(OutTime1());
        }
        else outPoint = R.outPoint.GetChild(outPointId).Position;
    }

    public void GatherIng()
    {
        if (!gatherMoveBool || dieBool || fightBackIng || puzzlingBool || ranAwayBool || moveObj == null) return;
        float speed = R.itemTrigger.gatherSpeed;
        MoveTowards(gatherPoint, speed);
        TurnTowards(gatherPoint, speed * 10f);
        if (!Arrived(gatherPoint)) return;
        gatherMoveBool = false;
        // gatherEndBool keeps later shots from sending the actor to the gather point again.
        gatherEndBool = true;
        if (itemAnim != null) Play(R.itemTrigger.animName.ToString());
    }

    public void SuccessiveBlast()
    {
        if (dieBool || !TimeScaleOne || !successiveBool) return;
        successiveTimeGo += 1;
        if (successiveTimeGo < R.itemTrigger.youTongBlast.waitTimeBlast) return;
        successiveBool = false;
        // dieBool is set before the blast goes out, so a test that comes back to this drum returns
        // at once.
        dieBool = true;
        successiveTimeGo = 0;
        if (moveObj != null)
        {
            moveObj.Node.SetActive(false);
            EffectsPool.instance?.CreateItem(2, moveObj.Position, qu90, null, Constants.PeopleId.kvx);
        }
        PeoplePool.instance?.BlatTested(R);
    }

    /// <summary>The level is lost 2 s of game time later (a level already won stays won).</summary>
    public IEnumerator OutTime1()
    {
        yield return Wait.Seconds(2f);
        ScenesInfo.instance?.Fail();
    }
}
