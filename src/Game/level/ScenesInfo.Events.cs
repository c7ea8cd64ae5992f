namespace Farsight.Game.level;

// Scripted moments of some classic levels, keyed by (content level, countdown second).
public sealed partial class ScenesInfo
{
    /// <summary>
    /// The scripted events of the second just completed; the countdown calls it after each second, once the
    /// time-out has been handled (<see cref="time2"/> is then the elapsed seconds, 0 after a time-out).
    /// </summary>
    public void LevelEvents()
    {
        int level = UIManager.Instance?.levelId ?? levelId;
        bool won = Player.Instance is { gameSuccessBool: true };
        var hud = RuningDlg.Instance;
        if (level == 12 && time2 >= overTime / 2 && !firstBool && FirstProtected() is { } first)
        {
            if (first.theRestVlumeNum <= 0) SoundManager.Instance?.Play(Enums.SoundId.Die);
            firstBool = true;
            first.die = true;
            Log.Info("死亡..");
            first.anim?.Play("Die1");
        }
        if (level == 26 && time2 == 5 && Person(3) is { die: false } p3)
        {
            if (hud != null) hud.shootPeople += 1;
            p3.theRestVlumeNum = 0;
            p3.Die(false, false);
            Blood(p3);
        }
        if (level == 30 && time2 == 6 && Person(1) is { } p1)
        {
            SoundManager.Instance?.Play(Enums.SoundId.Die);
            p1.die = true;
            p1.anim?.Play("Die2");
            Blood(p1);
        }
        if (level == 21 && time2 == 9)
        {
            UIPool.instance?.HideFirstBubble();
            FirstProtected()?.anim?.Play("kesou");
        }
        if (level == 32 && time2 == 9 && Person(8) is { die: false } p8) p8.anim?.Play("pistol_renzhi01");
        if (!won && RedWarningAt(level) == time2) hud?.ShowRed(true);
        if (level == 31 && time2 == 6 && Person(0)?.peopleInfo.moveObj is { } at)
        {
            var effect = EffectsPool.instance?.CreateItem(10, at.Position + v5, qu90, null, Constants.PeopleId.kvx);
            if (effect != null)
            {
                effect.Transform.LocalScale = v4;
                obj1 = effect;
            }
        }
    }

    /// <summary>The second at which a level shows its red warning, or -1.</summary>
    static int RedWarningAt(int level) => level switch
    {
        35 => 9,
        36 => 7,
        51 or 52 => 3,
        53 => 4,
        54 => 5,
        _ => -1,
    };

    /// <summary>Person i of the people pool in spawn order, or null when the level has fewer.</summary>
    static Ai? Person(int i)
    {
        var list = PeoplePool.instance?.peopleItemList;
        return list != null && i < list.Count ? list[i].GetComponent<Ai>() : null;
    }

    static Ai? FirstProtected() => Player.Instance?.aiProtectedOb is { Count: > 0 } list ? list[0] : null;

    /// <summary>A blood effect at the person's head.</summary>
    void Blood(Ai person)
    {
        var head = person.rigHead?.Node.Transform;
        if (head == null) return;
        var effect = EffectsPool.instance?.CreateItem(0, head.Position + ve4, head.Rotation, null, Constants.PeopleId.kvx);
        if (effect == null) return;
        effect.Transform.LocalScale = ve3;
        jianxueObj = effect;
    }
}
