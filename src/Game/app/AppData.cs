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

    /// <summary>Writes "AppData" and "CoinRatesData" and flushes the store.</summary>
    public static void SaveData()
    {
        var world = World.Current;
        var data = Instance;
        world.Prefs.SetString(Key, JsonData.ToJson(data));
        world.Prefs.SetString(CoinRatesKey, JsonData.ToJson(data._coinRatesDic));
        world.Prefs.Flush();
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
        var data = string.IsNullOrEmpty(text) ? null : Parse(world, text, true);
        if (data == null)
        {
            // nothing earned is lost while the backup still holds a record
            var backup = world.Prefs.GetBackupString(Key);
            if (!string.IsNullOrEmpty(backup) && backup != text && Parse(world, backup, false) is AppData fromBackup)
            {
                world.Log.Error($"AppData: {(string.IsNullOrEmpty(text) ? "no saved record" : "the saved record is unreadable")}; taken from the backup {world.Prefs.BackupPath}");
                data = fromBackup;
            }
        }
        if (data == null) return new AppData();
        data._coinRatesDic = ReadCoinRates(world);
        data.Repair(world);
        Farsight.Game.lobby.WornOutfit.ClampSaved(data, world);
        return data;
    }

    /// <summary>
    /// The record of a saved text, member by member: a member of the wrong kind takes its default with a log
    /// line and the rest is kept. Null when the text is not a record at all. The damaged text of the store's
    /// own record is kept aside, never overwritten by the next save.
    /// </summary>
    static AppData? Parse(World world, string text, bool ownRecord)
    {
        var badFields = new List<string>();
        try
        {
            var data = JsonData.FromJsonByField<AppData>(text, (field, why) =>
            {
                badFields.Add(field);
                world.Log.Error($"AppData: '{field}' does not hold its kind of value ({why}); using its default");
            });
            if (badFields.Count > 0 && ownRecord)
                world.Log.Info($"AppData: the record as saved is kept as '{SetAside(world, Key, text)}'");
            return data;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            if (!ownRecord) return null;
            // a damaged record is kept aside, never overwritten by the next save
            var aside = SetAside(world, Key, text);
            world.Log.Error($"AppData: the saved record does not parse ({e.Message}); kept as '{aside}'");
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
