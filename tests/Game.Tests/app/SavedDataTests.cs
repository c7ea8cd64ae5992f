/*
 * Checks how AppData loads, repairs, backs up and saves the player's record, and a few helpers for
 * time stamps, digests and long integers. A test first calls QuietWorld.Make, may put JSON text
 * under AppData.Key, and then reads AppData.Instance; that first read does the loading, so text
 * set later would be missed. Making a second world on the same folder plays the part of a restart
 * and gives a new Instance. LoadOverBackup prepares the case where a good backup lies behind a bad
 * record.
 */
using System.Reflection;
using Farsight.Engine.Storage;

namespace Farsight.Game.Tests.app;

public class SavedDataTests
{
    /// <summary>
    /// The tests that walk this array cover a new public field of AppData without being edited, but
    /// its type needs a case in OtherValue, or the round trip throws, and the expected count of
    /// fields has to follow.
    /// </summary>
    static readonly FieldInfo[] Fields = typeof(AppData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    [Fact]
    public void A_fresh_record_has_the_catalogue_defaults_and_writes_nothing()
    {
        var world = QuietWorld.Make();
        var data = AppData.Instance;
        Assert.Equal(139, Fields.Length);
        Assert.Equal("nickName", Fields[0].Name);
        Assert.Equal("bulletBtnBool", Fields[^1].Name);
        Assert.Equal(10000.0, data.coinCount);
        Assert.Equal(1, data.levelId);
        Assert.Equal(new[] { 1, -2, -2, -2, -2, -2, -2, -2, -2, -2, -2, -2 }, data.airIds);
        // The name's suffix, the head and the device id differ from run to run, so they are
        // checked by pattern or range and not by value.
        Assert.Matches("^玩家_[0-9a-f]{5}$", data.nickName);
        Assert.InRange(data.headId, 0, 14);
        Assert.Matches("^[0-9a-f]{32}$", data.deviceID);
        Assert.Equal(140, data.rewardFirst.Count);
        Assert.Equal(40, data.waiyiBoolList.Count);
        Assert.True(data.waiyiBoolList[0]);
        // Comparing positions of the set flags pins the whole list: a stray true elsewhere would
        // add an index to the result.
        Assert.Equal(new[] { 7 }, Indexes(data.kuziBoolList));
        Assert.Equal(24, data.kuziBoolList.Count);
        Assert.Equal(new[] { 0, 7 }, Indexes(data.neiyiBooList));
        Assert.Equal(17, data.tanzhuangBoolList.Count);
        Assert.Equal(16, data.DiceCoinFormulaNumList.Count);
        Assert.Equal(119f, data.maxLv);
        Assert.Equal(new[] { Constants.GuideId.None }, data.completeGuids);
        Assert.Same(data, AppData.Instance);
        // Creating the defaults must not touch storage; a record comes into being only through
        // SaveData. The device id test depends on this too.
        Assert.False(world.Prefs.HasKey(AppData.Key));
        Assert.Equal(0, world.Prefs.FlushCount);
    }

    /// <summary>
    /// Gives the positions of the true entries in ascending order: true, false, true becomes 0, 2.
    /// </summary>
    static int[] Indexes(List<bool> flags) => flags.Select((f, i) => (f, i)).Where(p => p.f).Select(p => p.i).ToArray();

    /// <summary>
    /// The expected text is built by hand as {"1":0,"2":0, and so on to "40":0}, so it fixes the
    /// quoted keys, their ascending order and the absence of spaces.
    /// </summary>
    [Fact]
    public void Coin_rates_of_a_fresh_record_are_levels_1_to_40_at_zero()
    {
        QuietWorld.Make();
        AppData.SaveData();
        var text = World.Current.Prefs.GetString(AppData.CoinRatesKey);
        Assert.Equal("{" + string.Join(",", Enumerable.Range(1, 40).Select(l => $"\"{l}\":0")) + "}", text);
    }

    /// <summary>
    /// Sets all fields to values unlike their defaults, saves, and loads in a second world on the
    /// same folder. A field that was not written, or not read back, would show its default and fail
    /// the comparison.
    /// </summary>
    [Fact]
    public void Every_field_survives_a_save_and_a_fresh_load()
    {
        using var dir = new TempDir();
        var first = QuietWorld.Make(dir.Path);
        var data = AppData.Instance;
        var changed = new Dictionary<string, object?>();
        foreach (var f in Fields)
        {
            // InRange wins over OtherValue because load repairs some fields. bulletEFId, for
            // instance, is held to at most 2, so adding 17 to it would come back changed and look
            // like a lost value. An unlimited int such as DiceNum simply goes from 3 to 20.
            var value = InRange.TryGetValue(f.Name, out var kept) ? kept : OtherValue(f.FieldType, f.GetValue(data));
            f.SetValue(data, value);
            changed[f.Name] = value;
        }
        // The coin rates are saved under their own key and are not among Fields, so they are
        // changed by hand. Level 41 lies past the 40 default levels and shows that extra keys are
        // kept.
        data.coinRatesDic[3] = 7;
        data.coinRatesDic[41] = 2;
        AppData.SaveData();

        var second = QuietWorld.Make(dir.Path);
        var back = AppData.Instance;
        Assert.NotSame(data, back);
        foreach (var f in Fields) Assert.Equal(changed[f.Name], f.GetValue(back));
        Assert.Equal(9007199254740993UL + 1, back.outTime);
        // This number is 2^53 + 1, which a double cannot hold. If the value passed through a
        // double on its way, it would come back one lower, as 9007199254740992.
        Assert.Equal(9007199254740993L, back.averageProfit);
        Assert.Equal(7, back.coinRatesDic[3]);
        Assert.Equal(2, back.coinRatesDic[41]);
        // members in declaration order, named like the fields, Chinese as it is
        var text = second.Prefs.GetString(AppData.Key);
        // EnumerateObject follows the order of the text, so the comparison with Fields checks the
        // order of the members as well as their names.
        var names = System.Text.Json.JsonDocument.Parse(text).RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Equal(Fields.Select(f => f.Name), names);
        Assert.Contains("位置已满", text);
    }

    // other values for the fields that load repairs into a span
    static readonly Dictionary<string, object> InRange = new()
    {
        ["maxLv"] = 118f, ["game2LvMax"] = 99, ["gunMaxLv"] = 34, ["tankProfitRate"] = 2, ["volume"] = 0.5f,
        ["yesDay"] = 6, ["bulletEFId"] = 2, ["DiceStartIndex"] = 15, ["rewardTaoZhuangId"] = 16,
        ["airIds"] = new List<int> { 34, -1, 2, -2, 5, -2, -2, -2, -2, -2, -2, -2, 7 },
        ["tankIds"] = new List<int> { 1, 2, 34 },
    };

    // a value of the field's type that differs from its default; 64-bit ones above 2^53
    static object? OtherValue(Type t, object? current) => t switch
    {
        _ when t == typeof(int) => (int)current! + 17,
        _ when t == typeof(long) => 9007199254740993L,
        _ when t == typeof(ulong) => 9007199254740994UL,
        _ when t == typeof(float) => (float)current! + 0.1f,
        _ when t == typeof(double) => (double)current! + 1e15 + 0.5,
        _ when t == typeof(bool) => !(bool)current!,
        _ when t == typeof(string) => current + "·改",
        _ when t == typeof(TimeSpan) => TimeSpan.FromSeconds(90),
        _ when t == typeof(List<bool>) => ((List<bool>)current!).Select(b => !b).Append(true).ToList(),
        _ when t == typeof(List<int>) => ((List<int>)current!).Select(x => x + 3).Append(int.MaxValue).ToList(),
        _ when t == typeof(List<long>) => ((List<long>)current!).Select(x => x + 9007199254740993L).Append(long.MaxValue).ToList(),
        _ when t == typeof(List<Constants.GuideId>) => new List<Constants.GuideId> { Constants.GuideId.None, Constants.GuideId.StartBtn },
        _ when t == typeof(List<Constants.OtherStatDic>) => new List<Constants.OtherStatDic> { (Constants.OtherStatDic)147 },
        _ when t == typeof(List<Constants.PlotStatDic>) => new List<Constants.PlotStatDic> { (Constants.PlotStatDic)3 },
        _ when t == typeof(List<Constants.TragetStatDic>) => new List<Constants.TragetStatDic> { (Constants.TragetStatDic)9 },
        _ => throw new InvalidOperationException($"no test value for {t.Name}"),
    };

    /// <summary>
    /// A record with at least one usable field is accepted, and the gaps are filled one by one:
    /// DiceNum gets its default of 3. The coin rates have no saved text here at all and still start
    /// with their 40 levels.
    /// </summary>
    [Fact]
    public void Fields_missing_from_an_older_record_keep_their_defaults()
    {
        var world = QuietWorld.Make();
        world.Prefs.SetString(AppData.Key, "{\"coinCount\":5,\"levelId\":9}");
        var data = AppData.Instance;
        Assert.Equal(5.0, data.coinCount);
        Assert.Equal(9, data.levelId);
        Assert.Equal(3, data.DiceNum);
        Assert.Equal(40, data.coinRatesDic.Count);
    }

    /// <summary>
    /// The samples are a text cut off halfway, a text that is no JSON, and valid JSON whose root is
    /// a list. The last one parses, yet it is treated like the others because the record has to be
    /// an object.
    /// </summary>
    [Theory]
    [InlineData("{\"coinCount\":")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    public void A_damaged_record_is_set_aside_and_play_starts_from_defaults(string damaged)
    {
        using var dir = new TempDir();
        var world = QuietWorld.Make(dir.Path);
        world.Prefs.SetString(AppData.Key, damaged);
        var data = AppData.Instance;
        Assert.Equal(10000.0, data.coinCount);
        Assert.True(world.Log.Contains("AppData: the saved record does not parse"));
        // The damaged text is copied to a key with a time suffix. The test can name that key
        // exactly because the suffix is the same in each run.
        Assert.Equal(damaged, world.Prefs.GetString("AppData.broken-20260314-120000"));

        // the next save writes the fresh record but keeps the damaged text
        AppData.SaveData();
        // A new world on the same folder reads what was stored, so this shows that the set-aside
        // text was saved too and did not just live in memory.
        var again = QuietWorld.Make(dir.Path);
        Assert.Equal(damaged, again.Prefs.GetString("AppData.broken-20260314-120000"));
        Assert.Equal(10000.0, AppData.Instance.coinCount);
    }

    /// <summary>
    /// The last column is the expected default. It is null for airIds, since an attribute argument
    /// cannot hold a List, and the body then compares with a new AppData. 3000000000 fails for
    /// DiceNum because an int ends at 2147483647.
    /// </summary>
    [Theory]
    [InlineData("coinCount", "\"lots\"", 10000.0)]           // text where a number belongs
    [InlineData("teach1", "[true]", false)]                   // a list where a flag belongs
    [InlineData("DiceNum", "3000000000", 3)]                  // past the type's range
    [InlineData("volume", "\"NaN\"", 1f)]                      // not a number
    [InlineData("outTime", "-5", 0UL)]                        // negative in an unsigned field
    [InlineData("airIds", "\"twelve\"", null)]                // text where a list belongs
    public void One_wrong_field_takes_its_default_and_keeps_every_other(string field, string bad, object? fallback)
    {
        using var dir = new TempDir();
        var world = QuietWorld.Make(dir.Path);
        // The healthy coinCount is left out when coinCount is the field under test, or the record
        // would name it twice. The bad member stands before game2Lv on purpose: a load that
        // stopped at the first bad value would lose the 4 that follows.
        world.Prefs.SetString(AppData.Key,
            $"{{\"deviceID\":\"abc\",\"levelId\":9,{(field == "coinCount" ? "" : "\"coinCount\":5,")}\"diamonds\":77,\"{field}\":{bad},\"game2Lv\":4}}");
        var data = AppData.Instance;
        Assert.Equal(("abc", 9, 77.0, 4), (data.deviceID, data.levelId, data.diamonds, data.game2Lv));
        var value = typeof(AppData).GetField(field)!.GetValue(data);
        if (fallback != null) Assert.Equal(fallback, value);
        else Assert.Equal(new AppData().airIds, (List<int>)value!);
        if (field != "coinCount") Assert.Equal(5.0, data.coinCount);
        // Exactly one line may name the bad field, and the record as a whole must not be reported
        // as unparsable, since that would mean that the healthy fields were thrown away with it.
        Assert.Single(world.Log.Lines, l => l.Contains($"'{field}' does not hold its kind of value"));
        Assert.DoesNotContain(world.Log.Lines, l => l.Contains("does not parse"));
    }

    [Theory]
    [InlineData("{ \"levelId\": ")]   // the record is unreadable
    [InlineData(null)]                // the record is missing
    public void A_record_that_cannot_be_read_is_taken_from_the_backup(string? damaged)
    {
        using var dir = new TempDir();
        var world = QuietWorld.Make(dir.Path);
        AppData.Instance.levelId = 12;
        AppData.Instance.coinRatesDic[3] = 4;
        AppData.SaveData();
        AppData.SaveData(); // the backup now holds the same progress
        // the file as a damaged disk would leave it: the record unreadable or gone, the rest intact
        var path = world.Prefs.FilePath!;
        // The stored file is edited directly, without going through AppData, so no further save
        // runs that could carry the damage into the backup.
        var file = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        var strings = file["strings"]!.AsObject();
        // With the separate coin rates text gone as well, the 4 purchases at level 3 can come back
        // only from the backup.
        strings.Remove(AppData.CoinRatesKey);
        if (damaged == null) strings.Remove(AppData.Key);
        else strings[AppData.Key] = damaged;
        File.WriteAllText(path, file.ToJsonString());

        var again = QuietWorld.Make(dir.Path);
        Assert.Equal(12, AppData.Instance.levelId);
        Assert.Equal(4, AppData.Instance.coinRatesDic[3]);
        Assert.True(again.Log.Contains("taken from the backup"));
    }

    /// <summary>
    /// A data folder whose backup holds a record saved with <paramref name="saved"/> and whose prefs.json holds
    /// <paramref name="record"/> as its "AppData" text; the world that loads it next.
    /// </summary>
    static World LoadOverBackup(TempDir dir, Action<AppData> saved, string record)
    {
        // The order matters: the good values are saved twice so that the backup has them, then the
        // record's text alone is replaced in the file, and then a new world opens the same folder.
        // Other stored texts, such as the coin rates, stay as saved.
        var world = QuietWorld.Make(dir.Path);
        saved(AppData.Instance);
        AppData.SaveData();
        AppData.SaveData(); // the backup now holds the same progress
        var path = world.Prefs.FilePath!;
        var file = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        file["strings"]![AppData.Key] = record;
        File.WriteAllText(path, file.ToJsonString());
        var again = QuietWorld.Make(dir.Path);
        // Reading Instance triggers the load, so the log lines and any set-aside text exist by the
        // time the caller looks at the returned world.
        _ = AppData.Instance;
        return again;
    }

    /// <summary>
    /// All three samples are valid JSON objects, but none yields a usable field: one is empty, one
    /// has an unknown member, one has text for a number. Such a record counts as lost as a whole,
    /// while a single good field would be enough to keep it.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"somethingElse\":1}")]
    [InlineData("{\"levelId\":\"five\"}")]
    public void A_record_with_none_of_its_fields_is_taken_from_the_backup(string record)
    {
        using var dir = new TempDir();
        var world = LoadOverBackup(dir, d => { d.levelId = 12; d.coinCount = 777; }, record);
        Assert.Equal((12, 777.0), (AppData.Instance.levelId, AppData.Instance.coinCount));
        Assert.True(world.Log.Contains("taken from the backup"));
        // the empty text is kept aside, and the next save writes the backup's progress
        Assert.Equal(record, world.Prefs.GetString("AppData.broken-20260314-120000"));
        AppData.SaveData();
        QuietWorld.Make(dir.Path);
        Assert.Equal(12, AppData.Instance.levelId);
    }

    [Fact]
    public void A_damaged_or_missing_field_is_taken_from_the_backup_where_the_backup_holds_it()
    {
        using var dir = new TempDir();
        // The record mixes the cases: levelId and DiceNum hold text, coinCount is missing,
        // diamonds and game2Lv are sound. Diamonds must stay 3 although the backup says 9, because
        // the backup fills gaps and does not override good values.
        var world = LoadOverBackup(dir, d => { d.levelId = 5; d.coinCount = 4242424; d.diamonds = 9; },
            "{\"levelId\":\"5\",\"diamonds\":3,\"DiceNum\":\"many\",\"game2Lv\":4}");
        var data = AppData.Instance;
        Assert.Equal((5, 4242424.0, 3.0, 4), (data.levelId, data.coinCount, data.diamonds, data.game2Lv));
        // The quoted "5" and the backup's 5 give the same number, so the value alone cannot tell
        // where it came from. The log line shows that the text was rejected and not converted.
        Assert.Single(world.Log.Lines, l => l.Contains("'levelId' does not hold its kind of value") && l.Contains("taken from the backup"));
        Assert.Single(world.Log.Lines, l => l.Contains("'coinCount' is missing from the saved record; taken from the backup"));
        // the backup's own value of a field is taken as it is, even when it is the default
        Assert.Equal(3, data.DiceNum);
        Assert.Single(world.Log.Lines, l => l.Contains("'DiceNum' does not hold its kind of value") && l.Contains("taken from the backup"));

        // without a backup, a missing field takes its default and says so
        var fresh = QuietWorld.Make();
        fresh.Prefs.SetString(AppData.Key, "{\"levelId\":9}");
        Assert.Equal((9, 10000.0), (AppData.Instance.levelId, AppData.Instance.coinCount));
        Assert.Single(fresh.Log.Lines, l => l.Contains("'coinCount' is missing from the saved record; using its default"));
    }

    /// <summary>
    /// A row gives the field, its saved JSON and the JSON expected after repair. For airIds the
    /// valid entries are -2, -1 and 1 to 35: 99999 drops to 35, -7 rises to -2, and 0, which lies
    /// as near to -1 as to 1, becomes 1. The entries already valid keep their value and place.
    /// </summary>
    [Theory]
    [InlineData("levelId", "-1", "1")]
    [InlineData("levelId", "500", "119")]
    [InlineData("coinCount", "-1", "0")]
    [InlineData("diamonds", "-5.5", "0")]
    [InlineData("curTank", "-1", "1")]
    [InlineData("curTank", "2147483647", "35")]
    [InlineData("curMaxTankLevel", "0", "1")]
    [InlineData("game2Lv", "0", "1")]
    [InlineData("game2Lv", "1000", "100")]
    [InlineData("volume", "3.5", "1")]
    [InlineData("bulletEFId", "7", "2")]
    [InlineData("yesDay", "-3", "0")]
    [InlineData("DiceStartIndex", "16", "15")]
    [InlineData("rewardTaoZhuangId", "0", "1")]
    [InlineData("rocketBullet", "-2", "0")]
    [InlineData("gunMaxLv", "99999", "35")]
    [InlineData("airIds", "[99999,0,-7,-1,-2,35,3]", "[35,1,-2,-1,-2,35,3]")]
    [InlineData("tankIds", "[1,0,36]", "[1,1,35]")]
    [InlineData("taskOkNum", "[-1,2,0,0,0,0]", "[0,2,0,0,0,0]")]
    public void Out_of_range_values_are_repaired_to_the_nearest_valid_one_with_a_log_line(string field, string saved, string repaired)
    {
        var world = QuietWorld.Make();
        // A row about levelId writes that member alone, to avoid naming it twice. The other rows
        // add a sound levelId of 3, which must come through the repair unchanged.
        world.Prefs.SetString(AppData.Key, field == "levelId" ? $"{{\"levelId\":{saved}}}" : $"{{\"levelId\":3,\"{field}\":{saved}}}");
        var data = AppData.Instance;
        var f = typeof(AppData).GetField(field)!;
        // Turning the value back into JSON lets one string column serve ints, floats, doubles and
        // lists alike.
        Assert.Equal(repaired, JsonData.ToJson(f.GetValue(data)));
        Assert.Contains(world.Log.Lines, l => l.Contains($"AppData: '{field}'") && l.Contains("out of range"));
        Assert.Equal(field == "levelId" ? int.Parse(repaired) : 3, data.levelId);
    }

    /// <summary>
    /// A null takes the whole default. A short list is filled up where its positions have a
    /// meaning: rewardFirst keeps its 2 saved entries and gets the other 138 from the defaults.
    /// tankIds is a plain collection and stays at two entries.
    /// </summary>
    [Fact]
    public void Empty_values_and_short_indexed_lists_are_mended_from_the_defaults()
    {
        var world = QuietWorld.Make();
        world.Prefs.SetString(AppData.Key, "{\"airIds\":null,\"des\":null,\"rewardFirst\":[true,true],\"tankIds\":[1,2]}");
        var data = AppData.Instance;
        Assert.Equal(12, data.airIds.Count);
        Assert.Equal("位置已满，请先合成或回收枪支", data.des);
        Assert.Equal(140, data.rewardFirst.Count);
        // Index 1 is the last saved entry, index 2 the first one taken from the default.
        Assert.True(data.rewardFirst[1]);
        Assert.False(data.rewardFirst[2]);
        Assert.Equal(new[] { 1, 2 }, data.tankIds);
        Assert.True(world.Log.Contains("'rewardFirst' has 2 entries"));
    }

    /// <summary>
    /// The record and the coin rates are stored under separate keys and fail separately: coinCount
    /// keeps its saved 5, while the broken rates go to a set-aside key of their own and the 40
    /// levels are made anew.
    /// </summary>
    [Fact]
    public void Damaged_coin_rates_are_set_aside_and_start_from_zero_purchases()
    {
        var world = QuietWorld.Make();
        world.Prefs.SetString(AppData.Key, "{\"coinCount\":5}");
        world.Prefs.SetString(AppData.CoinRatesKey, "{\"1\":");
        var data = AppData.Instance;
        Assert.Equal(5.0, data.coinCount);
        // The keys are sorted first because a dictionary promises no order.
        Assert.Equal(Enumerable.Range(1, 40), data.coinRatesDic.Keys.Order());
        Assert.Equal("{\"1\":", world.Prefs.GetString("CoinRatesData.broken-20260314-120000"));
    }

    [Fact]
    public void The_device_id_is_made_once_per_data_set()
    {
        using var dir = new TempDir();
        QuietWorld.Make(dir.Path);
        var id = AppData.Instance.deviceID;
        // Without this save nothing would be stored, and the next world on the folder would make a
        // new id.
        AppData.SaveData();
        QuietWorld.Make(dir.Path);
        Assert.Equal(id, AppData.Instance.deviceID);
        using var other = new TempDir();
        QuietWorld.Make(other.Path);
        Assert.NotEqual(id, AppData.Instance.deviceID);
    }

    /// <summary>
    /// Traced: the first call only sets the stamp and answers 0. After 120 seconds the answer is
    /// 120, totalTime falls from 86400 to 86280 and curEveryDayCoinTime rises to 120. With the
    /// clock three hours back the answer is 0 and totalTime stays at 86280.
    /// </summary>
    [Fact]
    public void The_offline_step_measures_from_the_last_call_and_never_counts_a_clock_set_back()
    {
        QuietWorld.Make();
        var data = AppData.Instance;
        Assert.Equal(0UL, data.TimInterval());
        Assert.Equal(86400f, data.totalTime);
        Assert.Equal(Utils.GetDateTime(QuietWorld.Noon), data.outTime);

        DeviceClock.Current.Advance(TimeSpan.FromSeconds(120));
        Assert.Equal(120UL, data.TimInterval());
        Assert.Equal(86400f - 120, data.totalTime);
        Assert.Equal(120f, data.curEveryDayCoinTime);

        DeviceClock.Current.Advance(TimeSpan.FromHours(-3));
        // The span is unsigned, so subtracting a later stamp from an earlier one would wrap round
        // to a huge number instead of going negative.
        Assert.Equal(0UL, data.TimInterval());
        Assert.Equal(86400f - 120, data.totalTime);
    }

    /// <summary>
    /// An outTime of 0 means that there is no earlier call to measure from. The stored 77 is then
    /// answered as it is and not charged to totalTime or curEveryDayCoinTime, and the three stamps
    /// are set to the present so that the next call has a starting point.
    /// </summary>
    [Fact]
    public void The_first_offline_step_answers_the_stored_span_and_changes_nothing_but_the_stamps()
    {
        var world = QuietWorld.Make();
        world.Prefs.SetString(AppData.Key, "{\"outSpanTime\":77,\"outTime\":0}");
        var data = AppData.Instance;
        Assert.Equal(77UL, data.TimInterval());
        Assert.Equal((77UL, 86400f, 0f), (data.outSpanTime, data.totalTime, data.curEveryDayCoinTime));
        var now = Utils.GetDateTime(QuietWorld.Noon);
        Assert.Equal((now, now, now), (data.outTime, data.curTime, data.beginSwitchTime));
    }

    /// <summary>
    /// The origin is eight in the morning, not midnight. One day later gives 86400, a fraction of
    /// .999 is cut off and not rounded up, and an hour before the origin gives 0, as the stamp
    /// cannot be negative.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01 08:00:00.000", 0UL)]
    [InlineData("1970-01-02 08:00:00.000", 86400UL)]
    [InlineData("1970-01-01 08:00:00.999", 0UL)]
    [InlineData("1970-01-01 07:00:00.000", 0UL)]
    public void Time_stamps_are_whole_seconds_from_the_origin(string reading, ulong stamp)
        => Assert.Equal(stamp, Utils.GetDateTime(DateTime.Parse(reading, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// The two helpers differ in letter case: GetbyteToString writes lower case with two digits for
    /// a byte, so 10 becomes 0a, while GetMD5 writes upper case. Text compared or stored elsewhere
    /// would stop matching if either case changed.
    /// </summary>
    [Fact]
    public void Digest_helpers_write_hexadecimal()
    {
        Assert.Equal("0aff", Utils.GetbyteToString(new byte[] { 10, 255 }));
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", Utils.GetMD5("abc"));
    }

    [Fact]
    public void Text_integers_compute_past_64_bits()
    {
        // This is the largest 64-bit unsigned value, so adding 1 must carry into a 65th bit, and
        // subtracting it from 1 must give a negative result of the same length.
        var big = new Sqrt.ComputeStringInt("18446744073709551615");
        Assert.Equal("18446744073709551616", (big + new Sqrt.ComputeStringInt(1)).Value);
        Assert.Equal("-18446744073709551614", (new Sqrt.ComputeStringInt(1) - big).Value);
        Assert.True(big > new Sqrt.ComputeStringInt(long.MaxValue));
        Assert.Throws<FormatException>(() => new Sqrt.ComputeStringInt("12a"));
    }
}
