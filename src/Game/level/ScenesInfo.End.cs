using System.Collections;

namespace Farsight.Game.level;

// How a classic level ends: time-out deaths, counted kills, the delayed win, a data-driven loss, the alarm wave.
public sealed partial class ScenesInfo
{
    /// <summary>Ends the level by time-out: the HUD's loss, then every living protected person dies.</summary>
    public void Die()
    {
        RuningDlg.Instance?.Die();
        var protectedPeople = Player.Instance?.aiProtectedOb;
        if (protectedPeople == null) return;
        int level = UIManager.Instance?.levelId ?? levelId;
        foreach (var person in protectedPeople.ToArray())
        {
            if (person == null || person.die) continue;
            if (person.theRestVlumeNum <= 0)
            {
                if (person.peopleId != Constants.PeopleId.bzp) SoundManager.Instance?.Play(Enums.SoundId.Die);
                else if (level != 21) SoundManager.Instance?.Play(Enums.SoundId.WomanHurt2);
            }
            Log.Info("死亡...");
            person.Die(false, true);
            if (level != 31) Blood(person);
        }
    }

    /// <summary>Counts kills that are not plain bullet hits; the level's kill count wins 1.5 s later.</summary>
    public void AddKillPoeple(int _num)
    {
        if (RuningDlg.Instance is { } hud) hud.shootPeople2 += 1;
        killPeopleNum += _num;
        int level = UIManager.Instance?.levelId ?? levelId;
        int need = ConfigManager.Instance?.levelConfig?.GetTankInfo(level)?.killPeople ?? 0;
        if (killPeopleNum < need || killPeopleNum == 0) return;
        if (Player.Instance is { } player) player.gameSuccessBool = true;
        StartSuccess2(1.5f);
    }

    /// <summary>The win of a data-driven prop.</summary>
    public void Success(float _time) => StartSuccess2(_time);

    // a restart or the lobby ends the wait (LevelRoutines), so a win never reaches the next play
    void StartSuccess2(float time) => StartRoutine(Success2(time));

    /// <summary>The win: set at once, the result screen after the wait unless the briefing or the lobby shows.</summary>
    public IEnumerator Success2(float _time)
    {
        if (Player.Instance is { } player) player.gameSuccessBool = true;
        yield return Wait.Seconds(_time);
        ShowResultUnlessAway();
    }

    /// <summary>The loss of a data-driven level; nothing after a win.</summary>
    public void Fail()
    {
        var player = Player.Instance;
        if (player is { gameSuccessBool: true }) return;
        ShowResultUnlessAway();
        if (player != null) player.gameStart = false;
    }

    /// <summary>The content-level-21 time-out: the cough, then the end.</summary>
    public IEnumerator KeSou()
    {
        yield return Wait.Seconds(2.7f);
        Die();
    }

    public void StartKeSou() => StartRoutine(KeSou());

    /// <summary>The alarm wave: each person reacts 0.03 s after the one before.</summary>
    public IEnumerator ShowGanTanHao()
    {
        int level = UIManager.Instance?.levelId ?? levelId;
        for (int i = 0; PeoplePool.instance is { } pool && i < pool.peopleItemList.Count; i++)
        {
            yield return Wait.Seconds(0.03f);
            if (i >= pool.peopleItemList.Count) break;
            var item = pool.peopleItemList[i];
            var ai = item.GetComponent<Ai>();
            if (ai == null) continue;
            ai.StartRoutine(ai.ShowGanTanHao());
            if (!ai.die && level == 5 && peopleDie && targetBool && item.Node.Name == "2")
            {
                ai.anim?.Play("HaiPa");
                Log.Info("害怕动作..." + item.Node.Name);
            }
        }
    }

    static void ShowResultUnlessAway()
    {
        if (ReadyDlg.IsShown || MainLayer.IsShown) return;
        UIManager.Instance?.ShowDlg<ResultDlg>();
    }
}
