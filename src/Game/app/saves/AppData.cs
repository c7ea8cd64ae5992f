using System.Globalization;
using System.Text.Json;
using Farsight.Engine.Storage;

namespace Farsight.Game.app;

/// <summary>
/// The player's saved record: one per world, read from the preference store on the first read of
/// <see cref="Instance"/> and written only by <see cref="SaveData"/>. The public fields, in this order, are the
/// members of the stored "AppData" text; the coin purchases per gun level go under "CoinRatesData".
/// </summary>
public sealed class AppData
{
    public const string Key = "AppData";
    public const string CoinRatesKey = "CoinRatesData";

    public string nickName = "-1";
    public string deviceID = "-1";
    public int headId = -1;
    public int rankIndex = 999;
    public int collectNum;
    public int successNum;
    public int waiyiId = 1;
    public List<bool> waiyiBoolList = Flags(40, 0);
    public int kuziId = 7;
    public List<bool> kuziBoolList = Flags(24, 7);
    public int toufaId = 14;
    public List<bool> toufuBoolList = Flags(30, 14);
    public int biaoqingId = 17;
    public List<bool> biaoqingBoolList = Flags(30, 17);
    public int xieziId = 9;
    public List<bool> xieziBoolList = Flags(30, 9);
    public int neiyiId = 7;
    public List<bool> neiyiBooList = Flags(40, 0, 7);
    public int yanjingId = 99;
    public List<bool> yanjingBoolList = Flags(4);
    public List<bool> tanzhuangBoolList = Flags(17);
    public float volume = 1f;
    public bool isEffectOn = true;
    public bool isMusicOn = true;
    public bool isVibrationOn = true;
    public int nowPlayerID;
    public int levelId = 1;
    public float maxLv = 119f;
    public int game2LevelId = 1;
    public int game2LevelId2 = 1;
    public int game2Lv = 1;
    public int game2LvMax = 100;
    public bool game2uUpBool;
    public List<int> airIds = Ints(12, -2, (0, 1));
    public List<int> tankIds = new() { 1 };
    public int curMaxTankLevel = 1;
    public int curMinTankLevel = 1;
    public int curTank = 1;
    public long averageProfit = 1;
    public int playerLevel = 1;
    public double curTankExp;
    public double curLevelExp;
    public float quickRate = 1f;
    public int airdropCount;
    public int tankProfitRate = 1;
    public float ProfitRateTime;
    public double coinCount = 10000.0;
    public double diamonds;
    public double reliveCoin;
    public float curQuickTime;
    public ulong curTime;
    public ulong outTime;
    public ulong outSpanTime;
    public ulong maxOutSpanTime = 18000;
    public ulong beginSwitchTime;
    public ulong endSwitchTime;
    public ulong switchTime;
    public TimeSpan taskSpan;
    public float totalTime = 86400f;
    public float curEveryDayCoinTime;
    public bool isShock = true;
    public bool attributeTeach = true;
    public int gailv = 3;
    public int index2 = 1;
    public float growth1 = 1.09f;
    public float growth2 = 1.22f;
    public int scenesId;
    public bool freeBtnBool;
    public float oddsNum = 1.2f;
    public List<bool> rewardFirst = Flags(140);
    public List<bool> taskAlreadyBool = Flags(6);
    public List<int> taskAllNum = new() { 3, 15, 30, 30, 5, 5 };
    public List<int> taskOkNum = Ints(6, 0);
    public int gunMaxLv = 35;
    public string des = "位置已满，请先合成或回收枪支";
    public bool diceCoinNumBool;
    public int continuityLv;
    public int lvInyerstitial = 3;
    public int noAdLvUp = 5;
    public int adLvUpNum;
    public bool adLvUpBool;
    public int lvFailNum = 3;
    public bool firstBool;
    public bool adAddAttack;
    public int addBulletNum = 5;
    public int addHurtNum = 100;
    public List<Constants.GuideId> completeGuids = new() { Constants.GuideId.None };
    public bool teach1;
    public bool teach2;
    public bool synthesisGunBool;
    public List<bool> talkBoolList = Flags(4);
    public bool game2GuideBool;
    public string myTime = "myTime";
    public int yesDay;
    public List<bool> dayHaveOk = Flags(7);
    public bool signInBool;
    public bool signInAdBool;
    public bool hideReduceBool;
    public int DiceStartIndex;
    public int TotalProgressNum = 10;
    public int NowProgressNum;
    public int DiceNum = 3;
    public int MultiplyNum = 1;
    public List<bool> listDiceReward = Flags(3);
    public int tableNum;
    public int Multiple;
    public int takeDice;
    public int diceNum;
    public List<int> tableLock = new();
    public List<int> isLock = new();
    public bool changeNumBool = true;
    public List<long> DiceCoinFormulaNumList = Enumerable.Repeat(0L, 16).ToList();
    public bool diceCountDown;
    public int freeAllNum = 2;
    public int freeNum;
    public float countDownTime;
    public float freeTime = 1800f;
    public int diceAdNum = 1;
    public ulong diceBeginSwitchTime;
    public ulong diceEndSwitchTime;
    public ulong diceSwitchTime;
    public TimeSpan diceTaskSpan;
    public float diceCurEveryDayCoinTime;
    public List<Constants.OtherStatDic> otherStatDic = new();
    public List<Constants.PlotStatDic> plotStatDic = new();
    public List<Constants.TragetStatDic> tragetStatDic = new();
    public List<bool> gameLockLick = Flags(30);
    public List<int> gameLockLickId = Ints(30, 0);
    public int dayGiftNum = 5;
    public int addTime = 30;
    public int bulletEFId;
    public List<bool> bulletEFLock = new() { true, false, false };
    public int rocketBullet;
    public int addRocketBullet = 3;
    public int rewardTaoZhuangId = 1;
    public int yesReward;
    public bool mianfei2;
    public bool mianfei1;
    public bool bulletBtnBool;

    Dictionary<int, int> _coinRatesDic = FreshCoinRates();

    /// <summary>Coin purchases per gun level, the exponent of that level's price growth; changed in place.</summary>
    public Dictionary<int, int> coinRatesDic => _coinRatesDic;

    /// <summary>The current world's record, loaded from the preference store on first access.</summary>
    public static AppData Instance
    {
        get
        {
            var world = World.Current;
            return world.Get<AppData>() ?? Load(world);
        }
    }

    /// <summary>The notice a player gets when saves start failing (a full disk): progress is not being kept.</summary>
    public const string NotSavedTip = "无法保存进度，请检查存储空间";

    /// <summary>
    /// Writes "AppData" and "CoinRatesData" and flushes the store. When saves start failing the player is told
    /// once (the store logs why and keeps the last good file); every later save tries again.
    /// </summary>
    public static void SaveData()
    {
        var world = World.Current;
        var data = Instance;
        world.Prefs.SetString(Key, JsonData.ToJson(data));
        world.Prefs.SetString(CoinRatesKey, JsonData.ToJson(data._coinRatesDic));
        bool wasFailing = world.Prefs.Failing;
        world.Prefs.Flush();
        if (world.Prefs.Failing && !wasFailing) UIManager.Instance?.ShowDlg<TipDlg>(NotSavedTip);
    }

    /// <summary>
    /// The offline step: the seconds since the last call (0 on the first call ever), renewing the stamp.
    /// A clock set back gives a span of 0.
    /// </summary>
    public ulong TimInterval()
    {
        Offline();
        outTime = Utils.GetDateTime(Utils.Now);
        return outSpanTime;
    }

    /// <summary>The offline step without renewing the stamp.</summary>
    public ulong TimInterval2()
    {
        Offline();
        return outSpanTime;
    }

    /// <summary>
    /// Moves the stamp on by seconds the open lobby has paid itself, never past now, so those seconds are not paid
    /// again as time away; the day's counters still take them. A clock stopped or set back leaves the stamp.
    /// </summary>
    public void RenewOutTime(ulong paidSeconds)
    {
        ulong now = Utils.GetDateTime(Utils.Now);
        if (outTime == 0)
        {
            outTime = now;
            return;
        }
        ulong stamp = Math.Min(outTime + paidSeconds, now);
        if (stamp <= outTime) return;
        CountAway(stamp - outTime);
        outTime = stamp;
    }

    void Offline()
    {
        // one clock reading for both stamps, so they never straddle a second
        curTime = Utils.GetDateTime(Utils.Now);
        beginSwitchTime = curTime;
        if (outTime != 0)
        {
            outSpanTime = Span(curTime, outTime);
            CountAway(outSpanTime);
        }
    }

    void CountAway(ulong span)
    {
        totalTime -= span;
        curEveryDayCoinTime += span;
    }

    /// <summary>later − earlier in whole seconds; 0 when the clock was set back.</summary>
    public static ulong Span(ulong later, ulong earlier) => later >= earlier ? later - earlier : 0;

    static AppData Load(World world)
    {
        var data = Read(world);
        world.Set(data);
        data.Init(world);
        return data;
    }

    static AppData Read(World world)
    {
        var text = world.Prefs.GetString(Key);
        var backupText = world.Prefs.GetBackupString(Key);
        if (string.IsNullOrEmpty(text) && string.IsNullOrEmpty(backupText)) return new AppData();
        string? error = null;
        var own = string.IsNullOrEmpty(text) ? null : Parse(text, out error);
        if (error != null)
            world.Log.Error($"AppData: the saved record does not parse ({error}); kept as '{SetAside(world, Key, text)}'");
        else if (own is { ReadNone: true })
        {
            world.Log.Error($"AppData: the saved record holds none of its fields; kept as '{SetAside(world, Key, text)}'");
            own = null;
        }
        else if (own is { Bad.Count: > 0 })
            world.Log.Info($"AppData: the record as saved is kept as '{SetAside(world, Key, text)}'");

        var backup = string.IsNullOrEmpty(backupText) || backupText == text ? null : Parse(backupText, out _);
        if (backup is { ReadNone: true }) backup = null;
        var chosen = own;
        if (chosen == null)
        {
            // nothing earned is lost while the backup still holds a record
            if (backup == null) return new AppData();
            world.Log.Error($"AppData: {(string.IsNullOrEmpty(text) ? "no saved record" : "the saved record is unreadable")}; taken from the backup {world.Prefs.BackupPath}");
            chosen = backup;
            backup = null;
        }
        var data = chosen.Data;
        // a field the record cannot give comes from the backup where the backup holds it, else its default
        void Mend(string field, string what)
        {
            var f = typeof(AppData).GetField(field)!;
            bool fromBackup = backup != null && backup.Holds(field);
            if (fromBackup) f.SetValue(data, f.GetValue(backup!.Data));
            world.Log.Error($"AppData: '{field}' {what}; " + (fromBackup ? $"taken from the backup {world.Prefs.BackupPath}" : "using its default"));
        }
        foreach (var (field, why) in chosen.Bad) Mend(field, $"does not hold its kind of value ({why})");
        foreach (var field in chosen.Missing) Mend(field, "is missing from the saved record");
        data._coinRatesDic = ReadCoinRates(world);
        data.Repair(world);
        data.RepairRanges(world);
        Farsight.Game.lobby.WornOutfit.ClampSaved(data, world);
        return data;
    }

    /// <summary>One stored record as read member by member: the members of the wrong kind and those it lacks.</summary>
    sealed record Reading(AppData Data, List<(string Field, string Why)> Bad, List<string> Missing)
    {
        /// <summary>Not one field was read: as good as no record.</summary>
        public bool ReadNone => Bad.Count + Missing.Count >= StoredFields.Length;

        public bool Holds(string field) => !Missing.Contains(field) && Bad.All(b => b.Field != field);
    }

    static readonly System.Reflection.FieldInfo[] StoredFields =
        typeof(AppData).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance);

    /// <summary>The record of a saved text, member by member; null when the text is not a record at all.</summary>
    static Reading? Parse(string text, out string? error)
    {
        error = null;
        var bad = new List<(string, string)>();
        var missing = new List<string>();
        try
        {
            var data = JsonData.FromJsonByField<AppData>(text, (field, why) => bad.Add((field, why)), missing.Add);
            return new Reading(data, bad, missing);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            error = e.Message;
            return null;
        }
    }

    // lists read by index, by their fresh length; a stored record with a shorter one is padded
    static readonly string[] IndexedLists =
    {
        nameof(waiyiBoolList), nameof(kuziBoolList), nameof(toufuBoolList), nameof(biaoqingBoolList),
        nameof(xieziBoolList), nameof(neiyiBooList), nameof(yanjingBoolList), nameof(tanzhuangBoolList),
        nameof(rewardFirst), nameof(taskAlreadyBool), nameof(taskAllNum), nameof(taskOkNum), nameof(talkBoolList),
        nameof(dayHaveOk), nameof(listDiceReward), nameof(DiceCoinFormulaNumList), nameof(gameLockLick),
        nameof(gameLockLickId), nameof(bulletEFLock),
    };

    /// <summary>
    /// A stored record that holds null for a text or list, or a list read by index that is shorter than a fresh
    /// one, is mended from the defaults with a log line, so that no reader meets a missing value.
    /// </summary>
    void Repair(World world)
    {
        var fresh = new AppData();
        foreach (var f in typeof(AppData).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            if (f.FieldType.IsValueType) continue;
            var value = f.GetValue(this);
            if (value == null)
            {
                f.SetValue(this, f.GetValue(fresh));
                world.Log.Error($"AppData: '{f.Name}' was saved empty; using its default");
                continue;
            }
            if (value is System.Collections.IList list && Array.IndexOf(IndexedLists, f.Name) >= 0
                && f.GetValue(fresh) is System.Collections.IList full && list.Count < full.Count)
            {
                world.Log.Error($"AppData: '{f.Name}' has {list.Count} entries, fewer than {full.Count}; padded with defaults");
                for (int i = list.Count; i < full.Count; i++) list.Add(full[i]);
            }
        }
    }

    const double Unbounded = double.MaxValue;

    /// <summary>
    /// The valid span of each saved number that the game counts with or indexes by, in repair order (a bound may
    /// read a field repaired before it). Levels, ranks and gun levels start at 1; a gun level ends at the grid's top.
    /// </summary>
    static readonly (string Field, Func<AppData, double> Min, Func<AppData, double> Max)[] Ranges =
    {
        (nameof(maxLv), _ => 1, _ => 119),
        (nameof(game2LvMax), _ => 1, _ => 100),
        (nameof(gunMaxLv), _ => 1, _ => 35),
        (nameof(levelId), _ => 1, d => d.maxLv),
        (nameof(game2Lv), _ => 1, d => d.game2LvMax),
        (nameof(game2LevelId), _ => 1, _ => Unbounded),
        (nameof(game2LevelId2), _ => 1, _ => Unbounded),
        (nameof(curTank), _ => 1, d => d.gunMaxLv),
        (nameof(curMaxTankLevel), _ => 1, d => d.gunMaxLv),
        (nameof(nowPlayerID), _ => 0, d => d.gunMaxLv - 1),
        (nameof(playerLevel), _ => 1, _ => Unbounded),
        (nameof(coinCount), _ => 0, _ => Unbounded),
        (nameof(diamonds), _ => 0, _ => Unbounded),
        (nameof(reliveCoin), _ => 0, _ => Unbounded),
        (nameof(averageProfit), _ => 0, _ => Unbounded),
        (nameof(curLevelExp), _ => 0, _ => Unbounded),
        (nameof(quickRate), _ => 1, _ => 2),
        (nameof(tankProfitRate), _ => 1, _ => 2),
        (nameof(ProfitRateTime), _ => 0, _ => Unbounded),
        (nameof(curQuickTime), _ => 0, _ => Unbounded),
        (nameof(airdropCount), _ => 0, _ => Unbounded),
        (nameof(rocketBullet), _ => 0, _ => Unbounded),
        (nameof(volume), _ => 0, _ => 1),
        (nameof(yesDay), _ => 0, _ => 6),
        (nameof(bulletEFId), _ => 0, _ => 2),
        (nameof(DiceStartIndex), _ => 0, _ => 15),
        (nameof(DiceNum), _ => 0, _ => Unbounded),
        (nameof(NowProgressNum), _ => 0, _ => Unbounded),
        (nameof(freeNum), _ => 0, d => d.freeAllNum),
        (nameof(countDownTime), _ => 0, d => d.freeTime),
        (nameof(diceAdNum), _ => 0, _ => Unbounded),
        (nameof(dayGiftNum), _ => 0, _ => Unbounded),
        (nameof(continuityLv), _ => 0, _ => Unbounded),
        (nameof(rewardTaoZhuangId), _ => 1, _ => 16),
        (nameof(yesReward), _ => 0, _ => Unbounded),
    };

    /// <summary>
    /// A saved number outside its span (a level of −1, a gun level past the grid's top, negative coins) takes the
    /// nearest valid value with a log line, so that no reader indexes or loops with it.
    /// </summary>
    void RepairRanges(World world)
    {
        foreach (var (field, min, max) in Ranges)
        {
            var f = typeof(AppData).GetField(field)!;
            double value = Convert.ToDouble(f.GetValue(this), CultureInfo.InvariantCulture);
            double lo = min(this), hi = max(this);
            if (value >= lo && value <= hi) continue;
            var mended = Convert.ChangeType(Math.Clamp(value, lo, hi), f.FieldType, CultureInfo.InvariantCulture);
            world.Log.Error($"AppData: '{field}' {Show(value)} is out of range ({Show(lo)} to {(hi == Unbounded ? "any" : Show(hi))}); using {Show(Convert.ToDouble(mended, CultureInfo.InvariantCulture))}");
            f.SetValue(this, mended);
        }
        // grid cells: -2 empty, -1 a gift box, else a gun level of the grid
        for (int i = 0; i < airIds.Count; i++)
        {
            int cell = airIds[i];
            int mended = cell == 0 ? 1 : Math.Clamp(cell, -2, gunMaxLv);
            if (mended != cell) RepairEntry(world, nameof(airIds), i, cell, mended, airIds);
        }
        for (int i = 0; i < tankIds.Count; i++)
            if (tankIds[i] < 1 || tankIds[i] > gunMaxLv) RepairEntry(world, nameof(tankIds), i, tankIds[i], Math.Clamp(tankIds[i], 1, gunMaxLv), tankIds);
        for (int i = 0; i < taskOkNum.Count; i++)
            if (taskOkNum[i] < 0) RepairEntry(world, nameof(taskOkNum), i, taskOkNum[i], 0, taskOkNum);
    }

    static void RepairEntry(World world, string field, int index, int value, int mended, List<int> list)
    {
        world.Log.Error($"AppData: '{field}' entry {index} is {value}, out of range; using {mended}");
        list[index] = mended;
    }

    static string Show(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    static Dictionary<int, int> ReadCoinRates(World world)
    {
        var text = world.Prefs.GetString(CoinRatesKey);
        if (!string.IsNullOrEmpty(text))
        {
            try
            {
                return JsonData.FromJson<Dictionary<int, int>>(text);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                var aside = SetAside(world, CoinRatesKey, text);
                world.Log.Error($"AppData: CoinRatesData does not parse ({e.Message}); kept as '{aside}'");
            }
        }
        var backup = world.Prefs.GetBackupString(CoinRatesKey);
        if (!string.IsNullOrEmpty(backup) && backup != text)
        {
            try
            {
                var rates = JsonData.FromJson<Dictionary<int, int>>(backup);
                world.Log.Error($"AppData: CoinRatesData taken from the backup {world.Prefs.BackupPath}");
                return rates;
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException) { }
        }
        world.Log.Info("AppData: no CoinRatesData saved; starting the gun prices from 0 purchases");
        return FreshCoinRates();
    }

    static string SetAside(World world, string key, string text)
    {
        var stamp = Utils.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = $"{key}.broken-{stamp}";
        for (int n = 2; world.Prefs.HasKey(name); n++) name = $"{key}.broken-{stamp}-{n}";
        // kept with the next save; flushing here would rotate the good backup away before it is read
        world.Prefs.SetString(name, text);
        return name;
    }

    void Init(World world)
    {
        // a desktop has no device id to read: a random one is made once per data set and saved with it
        if (deviceID == "-1") deviceID = Guid.NewGuid().ToString("N");
        if (nickName == "-1") nickName = "玩家_" + Guid.NewGuid().ToString("N")[..5];
        if (headId == -1) headId = world.Random.Range(0, 15);
    }

    static Dictionary<int, int> FreshCoinRates()
    {
        var d = new Dictionary<int, int>();
        for (int level = 1; level <= 40; level++) d[level] = 0;
        return d;
    }

    static List<bool> Flags(int count, params int[] set)
    {
        var list = new List<bool>(count);
        for (int i = 0; i < count; i++) list.Add(Array.IndexOf(set, i) >= 0);
        return list;
    }

    static List<int> Ints(int count, int value, params (int index, int value)[] set)
    {
        var list = Enumerable.Repeat(value, count).ToList();
        foreach (var (i, v) in set) list[i] = v;
        return list;
    }
}
