using Farsight.Engine.Content;
using Farsight.Game.people;

namespace Farsight.Game.lobby;

/// <summary>
/// The saved outfit and how a saved part id becomes the id a lobby figure is dressed with. A part id is its row
/// in its kind's table and its index in the kind's owned list; 99 means nothing of that kind is worn.
/// </summary>
public static class WornOutfit
{
    public const int None = 99;

    /// <summary>Glasses ids skip the empty model, which sits at 3 among the glasses meshes.</summary>
    public static Constants.GlassesId Glasses(int part) =>
        part == None ? Constants.GlassesId.No : (Constants.GlassesId)(part < 3 ? part : part + 1);

    public static Constants.UITouFaId Hair(int part) => part == None ? Constants.UITouFaId.No : (Constants.UITouFaId)part;
    public static Constants.UIShoesID Shoes(int part) => part == None ? Constants.UIShoesID.No : (Constants.UIShoesID)part;
    public static Constants.UIWaiyiId Coat(int part) => part == None ? Constants.UIWaiyiId.No : (Constants.UIWaiyiId)part;
    public static Constants.UIKuZiID Trousers(int part) => part == None ? Constants.UIKuZiID.No : (Constants.UIKuZiID)part;

    /// <summary>The owned list of a kind (the coat of the sets is owned as inner wear).</summary>
    public static List<bool> Owned(AppData data, Constants.CharacterType kind) => kind switch
    {
        Constants.CharacterType.characterWaiYi or Constants.CharacterType.characterNeiYi => data.neiyiBooList,
        Constants.CharacterType.characterKuZi => data.kuziBoolList,
        Constants.CharacterType.characterTouFa => data.toufuBoolList,
        Constants.CharacterType.characterBiaoQing => data.biaoqingBoolList,
        Constants.CharacterType.characterXieZi => data.xieziBoolList,
        _ => data.yanjingBoolList,
    };

    /// <summary>The worn id of a kind.</summary>
    public static int Worn(AppData data, Constants.CharacterType kind) => kind switch
    {
        Constants.CharacterType.characterWaiYi or Constants.CharacterType.characterNeiYi => data.neiyiId,
        Constants.CharacterType.characterKuZi => data.kuziId,
        Constants.CharacterType.characterTouFa => data.toufaId,
        Constants.CharacterType.characterBiaoQing => data.biaoqingId,
        Constants.CharacterType.characterXieZi => data.xieziId,
        _ => data.yanjingId,
    };

    public static void SetWorn(AppData data, Constants.CharacterType kind, int id)
    {
        switch (kind)
        {
            case Constants.CharacterType.characterWaiYi:
            case Constants.CharacterType.characterNeiYi: data.neiyiId = id; break;
            case Constants.CharacterType.characterKuZi: data.kuziId = id; break;
            case Constants.CharacterType.characterTouFa: data.toufaId = id; break;
            case Constants.CharacterType.characterBiaoQing: data.biaoqingId = id; break;
            case Constants.CharacterType.characterXieZi: data.xieziId = id; break;
            default: data.yanjingId = id; break;
        }
    }

    /// <summary>Owns and wears one part.</summary>
    public static void Grant(AppData data, Constants.CharacterType kind, int id)
    {
        var owned = Owned(data, kind);
        if (id >= 0 && id < owned.Count) owned[id] = true;
        SetWorn(data, kind, id);
    }

    /// <summary>A set's parts in grant order: coats, trousers, hair, expressions, shoes.</summary>
    public static List<OneAllItemDic> Unfold(Constants.TaoZhuangInfo set)
    {
        var parts = new List<OneAllItemDic>();
        void Add(List<int> ids, Constants.CharacterType kind)
        {
            foreach (var id in ids) parts.Add(new OneAllItemDic { index = id, characterType = kind });
        }
        Add(set.waiyiId, Constants.CharacterType.characterWaiYi);
        Add(set.kuziId, Constants.CharacterType.characterKuZi);
        Add(set.toufaId, Constants.CharacterType.characterTouFa);
        Add(set.biaoqingId, Constants.CharacterType.characterBiaoQing);
        Add(set.xieziId, Constants.CharacterType.characterXieZi);
        return parts;
    }

    /// <summary>The part table of a kind as the screens read it (the coat of the sets from the coat table).</summary>
    public static CharacterCombineConfig? Table(Constants.CharacterType kind)
    {
        var c = ConfigManager.Instance;
        if (c == null) return null;
        return kind switch
        {
            Constants.CharacterType.characterWaiYi => c.waiyiConfig,
            Constants.CharacterType.characterKuZi => c.kuziConfig,
            Constants.CharacterType.characterTouFa => c.toufaConfig,
            Constants.CharacterType.characterBiaoQing => c.biaoqingConfig,
            Constants.CharacterType.characterXieZi => c.xieziConfig,
            Constants.CharacterType.characterNeiYi => c.neiyiConfig,
            _ => c.yanjingConfig,
        };
    }

    static readonly (string field, string table, int fallback)[] SavedIds =
    {
        (nameof(AppData.neiyiId), "WaiyiConfig", 7), (nameof(AppData.kuziId), "KuziConfig", 7),
        (nameof(AppData.toufaId), "ToufaConfig", 14), (nameof(AppData.biaoqingId), "BiaoqingConfig", 17),
        (nameof(AppData.xieziId), "XieziConfig", 9), (nameof(AppData.yanjingId), "YanjingConfig", None),
        (nameof(AppData.waiyiId), "WaiyiConfig", 1),
    };

    /// <summary>
    /// At load: a saved worn id that names no row of its table, or lies outside its owned list, would be indexed
    /// blindly by every screen; it falls back to the starting outfit's part of that kind, with a log line.
    /// </summary>
    public static void ClampSaved(AppData data, World world)
    {
        // the rows decide; a world without the tables has nothing to judge by
        if (FindTable(world, "WaiyiConfig") == null) return;
        foreach (var (field, tableName, fallback) in SavedIds)
        {
            var f = typeof(AppData).GetField(field)!;
            int id = (int)f.GetValue(data)!;
            if (id == None) continue;
            var owned = field == nameof(AppData.waiyiId) ? data.waiyiBoolList : OwnedOf(data, field);
            bool inList = id >= 0 && id < owned.Count;
            var table = FindTable(world, tableName);
            bool hasRow = table == null || table.GetTankInfo(id) != null;
            if (inList && hasRow) continue;
            world.Log.Error($"AppData: saved {field} {id} names no outfit part; wearing the starting part {fallback}");
            f.SetValue(data, fallback);
            if (fallback != None && fallback < owned.Count && field != nameof(AppData.waiyiId)) owned[fallback] = true;
        }
    }

    static List<bool> OwnedOf(AppData data, string field) => field switch
    {
        nameof(AppData.neiyiId) => data.neiyiBooList,
        nameof(AppData.kuziId) => data.kuziBoolList,
        nameof(AppData.toufaId) => data.toufuBoolList,
        nameof(AppData.biaoqingId) => data.biaoqingBoolList,
        nameof(AppData.xieziId) => data.xieziBoolList,
        _ => data.yanjingBoolList,
    };

    static CharacterCombineConfig? FindTable(World world, string name)
    {
        if (!world.HasContent) return null;
        try
        {
            return world.Content.FindAsset<CharacterCombineConfig>(name);
        }
        catch (ContentException)
        {
            return null;
        }
    }

    /// <summary>Dresses a lobby figure as the showcase does (base coat, no trousers when nothing is worn).</summary>
    public static void ApplyShowcase(CharacterCombine figure, AppData data)
    {
        figure.uiKuZiId = Trousers(data.kuziId);
        if (data.toufaId == None) figure.characterCombineInfo.hairstyleId = Constants.HairstyleId.No;
        else figure.uiTouFaId = (Constants.UITouFaId)data.toufaId;
        if (data.xieziId == None) figure.characterCombineInfo.shoesId = Constants.ShoesID.No;
        else figure.uiShoesID = (Constants.UIShoesID)data.xieziId;
        figure.uiWaiyiId = data.neiyiId == None ? Constants.UIWaiyiId.waiyi_dadi : (Constants.UIWaiyiId)data.neiyiId;
        figure.characterCombineInfo.glassesId = Glasses(data.yanjingId);
        figure.characterCombineInfo.faceInfo.faceId = data.biaoqingId;
    }
}
