using System.Collections;
using System.Numerics;

namespace Farsight.Game.people;

// Scripted behaviour that a single classic level gives single people.
public sealed partial class Ai
{
    bool TimeScaleOne => World.Clock.TimeScale == 1f;

    /// <summary>Level 6: the startled criminal crawls back to cover; reaching it is an escape.</summary>
    public void Lv6Back()
    {
        if (newLevel || !backBool || die) return;
        var info = peopleInfo;
        var body = info.moveObj;
        if (body == null || info.movePoint == null || info.movePoint.Node.Children.Count == 0) return;
        int id = Math.Clamp(info.moveId, 0, info.movePoint.Node.Children.Count - 1);
        var target = info.movePoint.Node.Children[id].Transform.Position;
        body.Position = Maths.MoveTowards(body.Position, target, info.moveSpeed * World.Clock.DeltaTime);
        if (Vector3.Distance(body.Position, target) > 0.1f) return;
        backBool = false;
        if (levelId != 6) return;
        Reasons?.DefeatReason29();
        if (Player.Instance is { } player) player.gameSuccessBool = false;
        ShowResult();
    }

    /// <summary>Cycles the texture of a prop's material.</summary>
    public void BoxChangeColor()
    {
        if (newLevel || die || !peopleInfo.changeColorBool || peopleInfo.boxChangeColoTime <= 0) return;
        if (boxTextureList.Count == 0 || boxMaterial == null) return;
        _boxChangeColoTime += 1;
        if (_boxChangeColoTime < peopleInfo.boxChangeColoTime) return;
        _boxChangeColoTime = 0;
        boxTextureId += 1;
        if (boxTextureId >= boxTextureList.Count) boxTextureId = 0;
        boxMaterial.Texture = boxTextureList[boxTextureId];
    }

    /// <summary>Level 15: two warnings, then the shot that kills the protected people.</summary>
    public void TimeLv15()
    {
        if (newLevel || !lv15Bool || die || !IsTarget || !GameStarted || PlayerDie) return;
        timelv15_1 += 1;
        if (timelv15_1 < timelv15) return;
        timeNumLv15 += 1;
        if (timeNumLv15 < 3)
        {
            timelv15_1 = 0;
            Play(danshouBaQiang ? Constants.AnimName.pistol_shouqiang_1 : Constants.AnimName.pistol_shouqiang);
            return;
        }
        SetGunKill();
        Log.Info("开枪杀死...");
        lv15Bool = false;
        Sound(Enums.SoundId.Shooting1);
        if (texiaoPoint != null) Fx(7, texiaoPoint);
        StartRoutine(OutTime2());
    }

    /// <summary>Level 18: the sniper (person 1) shoots this person after its countdown.</summary>
    public void PoepleLv18Die()
    {
        if (newLevel || levelId != 18 || die || !GameStarted || !shootingPeopleLv18) return;
        if (Person(1) is not { die: false } sniper) return;
        timeLv18_1 += 1;
        if (timeLv18_1 < timeLv18) return;
        SetGunKill();
        Sound(Enums.SoundId.Shooting1);
        sniper.Play(Constants.AnimName.jujikaiqiang);
        if (sniper.changTeXiaoPoint2 != null) Fx(7, sniper.changTeXiaoPoint2);
        shootingPeopleLv18 = false;
        Reasons?.DefeatReason3();
        Die(false, false);
    }

    /// <summary>Passengers leave a car after an authored delay (level 39).</summary>
    public void Getoffcar()
    {
        if (newLevel || die || !TimeScaleOne || peopleInfo.timeGetoffcar == -1) return;
        _timeGetoffcar += 1;
        if (_timeGetoffcar < peopleInfo.timeGetoffcar) return;
        peopleInfo.timeGetoffcar = -1;
        if (levelId != 39) return;
        if (Node.Name == "4")
            TurnLocal(doorObj2, new Vector3(0, -90, 0), 0.5f,
                () => Person(6)?.GetOut(new Vector3(0, 90, 0), new Vector3(1.52f, -0.94f, 0)));
        else if (Node.Name == "3")
            Person(5)?.GetOut(new Vector3(0, 90, 0), new Vector3(2.406f, -1.185f, 0));
    }

    /// <summary>The get-out sequence: turn, step out, then walk the route.</summary>
    public void GetOut(Vector3 angles, Vector3 offset)
    {
        Play(Constants.AnimName.getoffcar);
        var body = peopleInfo.moveObj;
        if (body == null) return;
        World.Tweens.RotateLocal(body, angles, 0.25f).OnComplete(() =>
            World.Tweens.MoveLocal(body, offset, 0.45f).OnComplete(() =>
            {
                downCar = true;
                SetBool(Constants.AnimName.Idle1, true);
                peopleInfo.moveBool = true;
            }));
    }

    /// <summary>Level 40: the phone-call person walks out along its exit points.</summary>
    public void WalkOut()
    {
        if (newLevel || !walkOutBool || die || stopMoveBool) return;
        var info = peopleInfo;
        var body = info.moveObj;
        if (body == null) return;
        if (walkOutIngBool)
        {
            walkOutIngBool = false;
            if (anim != null)
            {
                outPoint = OutPointInit(false);
                if (info.gunId == 0) Play(Constants.AnimName.Walk);
            }
        }
        float dt = World.Clock.DeltaTime;
        body.Position = Maths.MoveTowards(body.Position, outPoint, 0.5f * dt);
        var dir = outPoint - body.Position;
        if (dir.LengthSquared() > 1e-12f)
        {
            rotationTarget = Maths.LookRotation(Vector3.Normalize(dir));
            body.Rotation = Maths.Slerp(body.Rotation, rotationTarget, 20f * dt);
        }
        if (Vector3.Distance(body.Position, outPoint) > 0.2f) return;
        _outPointId += 1;
        if (_outPointId < info.outPointId && info.outPoint2 != null)
        {
            outPoint = info.outPoint2.Position;
            return;
        }
        walkOutBool = false;
        if (levelId == 40 && IsTarget) Stop();
    }

    /// <summary>Level 45: the bomb goes off three seconds after the target runs.</summary>
    public void DetonatelV45()
    {
        if (newLevel || !TimeScaleOne || die || !GameStarted || !detonatelBoolLv45) return;
        _detonatelTimeLv45 += 1;
        if (_detonatelTimeLv45 < detonatelTimeLv45) return;
        Reasons?.DefeatReason30();
        SetGunKill();
        _detonatelTimeLv45 = 0;
        detonatelBoolLv45 = false;
        ScenesInfo.instance?.Blast(true);
        ScenesInfo.instance?.gongwenban?.SetActive(false);
        Fx(2, new Vector3(-140.9107f, -26.4f, 39.2935f), qu90);
        foreach (int n in new[] { 1, 2, 3 }) Person(n)?.Die(false, false);
    }

    /// <summary>Level 18: the snipers fire at people walking past their points.</summary>
    public void Lv18People()
    {
        if (newLevel || levelId != 18) return;
        var info = peopleInfo;
        var scenes = ScenesInfo.instance;
        if (Node.Name == "2" && info.moveId is 1 or 2 && Person(0) is { die: false } p0)
        {
            p0.Play(Constants.AnimName.jujikaiqiang);
            if (p0.changTeXiaoPoint2 != null) Fx(7, p0.changTeXiaoPoint2);
            int at = info.moveId == 1 ? 0 : 1;
            if (scenes != null && at < scenes.texiaoPointLv18.Count) Fx(1, scenes.texiaoPointLv18[at]);
            Sound(Enums.SoundId.Shooting1);
            StartRoutine(OutTime6());
        }
        if (Node.Name == "3" && info.moveId == 1 && Person(1) is { die: false } p1)
        {
            p1.Play(Constants.AnimName.jujikaiqiang);
            if (p1.changTeXiaoPoint2 != null) Fx(7, p1.changTeXiaoPoint2);
            Sound(Enums.SoundId.Shooting1);
            // falls without the death bookkeeping: no kill is counted
            Play(Constants.AnimName.Die);
            die = true;
            if (Person(4) is { } p4) StartRoutine(p4.OutTime6());
            if (Person(5) is { } p5) p5.shootingPeopleLv18 = true;
        }
    }

    /// <summary>Level 20: the phone call and the turn at the route points.</summary>
    public void Lv20People()
    {
        if (newLevel || levelId != 20) return;
        if (peopleInfo.moveId == 2)
        {
            SetBool(Constants.AnimName.CallPhone1, true);
            TurnLocal(peopleInfo.moveObj, new Vector3(0, 270, 0), 0.5f);
        }
        else if (peopleInfo.moveId == 3) peopleInfo.waitTimeAndMove = 0;
    }

    /// <summary>Level 24: person 2 stops one second after the threat.</summary>
    public IEnumerator Lv24Stop()
    {
        var subject = Person(2);
        if (subject == null) yield break;
        if (!subject.newLevel) yield return Wait.Seconds(1f);
        subject.peopleInfo.moveBool = false;
        subject.SetBool(Constants.AnimName.Idle1, true);
    }

    /// <summary>Puts the briefcase down at the first route points.</summary>
    public void DownGongWenBao()
    {
        if (newLevel || !peopleInfo.downGongWenBao || die) return;
        StartRoutine(UpDownAnimOver());
    }

    public IEnumerator UpDownAnimOver()
    {
        var info = peopleInfo;
        if (!newLevel) yield return Wait.Seconds(1f);
        Play(info.gongwenbaoId == Constants.GongWenBaoId.right ? Constants.AnimName.putDownGWBRight : Constants.AnimName.putDownGWBLeft);
        yield return Wait.Seconds(1f);
        foreach (var bag in info.gongwenbaoList) bag?.SetActive(false);
        var scenes = ScenesInfo.instance;
        int hand = (int)info.gongwenbaoId;
        if (levelId == 5)
        {
            if (hand < info.gongwenbaoList.Count && info.gongwenbaoList[hand] is { } held)
            {
                var fx = Fx(4, held.Transform.Position, Quaternion.Identity);
                if (scenes != null) scenes.gongwenban = fx;
            }
            Person(2)?.PickUpGongWenBao(0);
        }
        else
        {
            Node? fx;
            if (levelId == 45) fx = Fx(4, new Vector3(-141.415f, -26.855f, 39.2935f), Maths.Euler(0, 90, 0));
            else
            {
                var first = info.movePoint != null && info.movePoint.Node.Children.Count > 0 ? info.movePoint.Node.Children[0].Transform.Position : Vector3.Zero;
                fx = Fx(4, first, Quaternion.Identity);
            }
            if (scenes != null) scenes.gongwenban = fx;
        }
        info.downGongWenBao = false;
    }

    /// <summary>Picks a briefcase up with the hand of the record.</summary>
    public void PickUpGongWenBao(int _id)
    {
        if (newLevel || !peopleInfo.pickUpGongWenBao || die) return;
        var list = peopleInfo.gongwenbaoList;
        for (int i = 0; i < list.Count; i++)
        {
            if (i == (int)peopleInfo.gongwenbaoId) StartRoutine(PickUpAnimOver(i));
            else list[i]?.SetActive(false);
        }
    }

    public IEnumerator PickUpAnimOver(int i)
    {
        if (!newLevel) yield return Wait.Seconds(levelId == 5 ? 0f : 1f);
        if (peopleInfo.gongwenbaoId == Constants.GongWenBaoId.right)
        {
            if (levelId == 5) Play(Constants.AnimName.PickUpGWBRight2);
            else SetBool(Constants.AnimName.PickUpGWBRight, true);
        }
        else SetBool(Constants.AnimName.PickUpGWBLeft, true);
        yield return Wait.Seconds(levelId == 5 ? 0f : 4.2f);
        juqiangBool = true;
    }

    /// <summary>The picker now holds the briefcase that lay on the ground.</summary>
    public void ShowGongWenBao()
    {
        if (newLevel) return;
        ScenesInfo.instance?.gongwenban?.SetActive(false);
        int hand = (int)peopleInfo.gongwenbaoId;
        if (hand < peopleInfo.gongwenbaoList.Count) peopleInfo.gongwenbaoList[hand]?.SetActive(true);
    }

    /// <summary>Level 1: the gun is handed to the player, and play begins once it is in.</summary>
    public void DOLocalRotateBack()
    {
        if (newLevel) return;
        phoneObj?.SetActive(true);
        SetBool(Constants.AnimName.CallPhone1Loop, true);
        var player = Player.Instance;
        if (player == null) return;
        player.shootInfo.gun1?.Node.SetActive(true);
        if (player.gunAnim != null)
        {
            player.gunAnim.Play("GunIn");
            gunInWait.Listen(this, player.gunAnim, "GunIn", gunIn);
        }
        else GunInDone();
    }

    // the wait on the gun's raise at a route's end, made once
    readonly ClipEnd gunInWait = new();
    readonly Action gunIn;

    public Ai() => gunIn = GunInDone;

    void GunInDone()
    {
        RuningDlg.Instance?.ShowTeachText(true, "点击长按屏幕，进行狙击瞄准");
        if (Player.Instance is not { } player) return;
        player.gameStart = true;
        player.gameStart2 = true;
    }

    /// <summary>A vehicle opens its door and person <paramref name="_id"/> climbs out.</summary>
    public void CarOpenDoor(bool _left, Vector3 _v1, int _id, Vector3 _v2, Vector3 _v3)
    {
        if (newLevel) return;
        TurnLocal(doorObj, _v1, 0.5f, () => Person(_id)?.GetOut(_v2, _v3));
    }

    /// <summary>Level 16: the armed person walks off 0.7 s after drawing.</summary>
    public IEnumerator Move16()
    {
        if (!newLevel) yield return Wait.Seconds(0.7f);
        peopleInfo.moveBool = true;
    }

    /// <summary>Half a second after a follow-up spawn: the spawn counts as done and the aim turn starts over.</summary>
    public IEnumerator OutTime3()
    {
        yield return Wait.Seconds(0.5f);
        if (ScenesInfo.instance is { } scenes) scenes.createBool = true;
        focusBool1 = false;
        focusBool2 = false;
    }

    public void ShowHideDao(bool _show)
    {
        if (newLevel || daoObj == null) return;
        daoObj.SetActive(_show);
    }

    public void ShowHideWenjianjia(bool _show)
    {
        if (newLevel || wenjianjia == null) return;
        wenjianjia.SetActive(_show);
    }

    /// <summary>Animation event: the result a second later.</summary>
    public IEnumerator OutTime4()
    {
        yield return Wait.Seconds(1f);
        ShowResult();
    }

    /// <summary>Animation event: after the call the person walks back to its first point, which ends the level.</summary>
    public IEnumerator OutTime19()
    {
        yield return Wait.Seconds(6.3f);
        phoneObj?.SetActive(false);
        Play(Constants.AnimName.Walk_NoGun);
        if (peopleInfo.movePoint is { } route && route.Node.Children.Count > 0) outPoint2 = route.Node.Children[0].Transform.Position;
        walkOutMeBool = true;
    }

    /// <summary>Animation event: the moon box's pull catches the woman, and the countdown of the armed people stops.</summary>
    public void XiIng()
    {
        if (ScenesInfo.instance is not { xiBool: true } scenes || peopleId != Constants.PeopleId.hyxs) return;
        peopleInfo.moveBool = false;
        scenes.xiBool = false;
        Play(Constants.AnimName.Fear);
        SetWaitShooting(false);
    }

    /// <summary>Animation event: the person is drawn into the pull point and vanishes; the level is won.</summary>
    public IEnumerator OutTime22()
    {
        yield return Wait.Seconds(1.5f);
        Sound(Enums.SoundId.yueguangbaohe);
        var body = peopleInfo.moveObj;
        if (body == null) yield break;
        var to = ScenesInfo.instance?.xiPointObj?.Position ?? body.Position;
        World.Tweens.Move(body, to, 2f).OnComplete(Over);
        World.Tweens.Scale(body, Vector3.Zero, 2f);
    }

    public IEnumerator OutTime22_2()
    {
        yield return Wait.Seconds(1.5f);
        ygbhTeXiao_xishou?.SetActive(true);
    }

    /// <summary>Animation event: the bomb in the person's hands goes off.</summary>
    public void Bomb()
    {
        if (newLevel) return;
        ScenesInfo.instance?.Blast(true);
        var blast = peopleInfo.blast;
        blast?.Node.SetActive(true);
        if (blast != null) Fx(2, blast);
        peopleInfo.bombObj?.SetActive(false);
    }

    /// <summary>Animation event: an emote bubble over the person.</summary>
    public void Lv21Talk()
    {
        if (newLevel || shentiTexiaoPoint == null) return;
        UIPool.instance?.CreateItemBiaoQing(3, shentiTexiaoPoint.Node, peopleInfo.qqBiaoQingId, false, false);
    }
}
