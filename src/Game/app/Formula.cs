using System.Globalization;

namespace Farsight.Game.app;

/// <summary>
/// The economy and damage formulas: gun prices, income and its interval, sell values, shot and head-shot damage,
/// people's hit points, dice cell coins, the target mode's damage and target hit points, and the chapter-gate list.
/// Execution order: the instance is set at creation; the first frame applies the coin override, takes the dice
/// table and fills <see cref="unLockGameList"/>. Results are written to the "last result" fields on every call.
/// </summary>
public sealed class Formula : Behaviour
{
    public GunAttributeConfig gunAttributeConfig = null!;

    /// <summary>The current world's formulas, set when the component is created.</summary>
    public static Formula instance
    {
        get => World.CurrentOrNull?.Get<Formula>()!;
        private set => World.Current.Set(value);
    }

    public double _tmpCostCoin;
    public float _haveCoinTime;
    public long _addCoin;
    public double _sellCoin;
    public float _hurt;
    public NowCoinCount nowCoinCount = new();
    public BuyGunFormula buyGunFormula = new();
    public HaveCoinTimeFormula haveCoinTimeFormula = new();
    public HurtFormula hurtFormula = new();
    public AddCoinFormula addCoinFormula = new();
    public SellCoinFormula sellCoinFormula = new();
    public int volumeNum;
    public DiceCoinFormula diceCoinFormula = new();
    public long diceCoinNum;
    public Node? comp;
    [NonSerialized] public DiceInfoConfig? diceInfoConfig;
    public int recoveryNum = 1;
    public float bloodVolume;
    public float tragetCenterHurt;
    public Node? unLockGame;
    public List<int> unLockGameList = new();
    public int game2BossLv = 3;
    public UnLockGameConfig? unLockGameConfig;
    [NonSerialized] AppData? _thisAppdata;
    [NonSerialized] ConfigManager? _thisConfigManager;
    public string gunCoins = "";
    public string addCoin = "";
    public string diceCoin = "";
    public decimal dData1;
    public decimal dData2;
    public float _hurt2;
    public decimal dData3;

    /// <summary>The cached player data.</summary>
    public AppData thisAppdata => _thisAppdata ??= AppData.Instance;

    /// <summary>The cached table holder.</summary>
    public ConfigManager thisConfigManager => _thisConfigManager ??= ConfigManager.Instance;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        if (nowCoinCount.changeBool) thisAppdata.coinCount = nowCoinCount.coinCount;
        diceInfoConfig = thisConfigManager?.diceInfoConfig;
        if (unLockGameConfig == null) return;
        int count = unLockGameConfig.infos.Count;
        for (int i = 0; i < count; i++)
        {
            var row = unLockGameConfig.GetUnLockGameInfoInfo(i)
                      ?? throw new InvalidOperationException($"UnLockGameConfig: no row with id {i} (ids must run from 0 without gaps)");
            unLockGameList.Add(row.lv);
        }
    }

    GunAttributeInfo Row(int gunLv)
        => gunAttributeConfig?.GetTaskInfo(gunLv)
           ?? throw new InvalidOperationException($"GunAttributeConfig: no row for gun level {gunLv}");

    /// <summary>Coin price of the next purchase of gun level <paramref name="index"/>.</summary>
    public double BugGun(int index)
    {
        var row = Row(index);
        gunCoins = row.gunCoins;
        double basePrice;
        if (gunCoins.Contains('E'))
        {
            dData1 = ReadDecimal(gunCoins, "gunCoins", index);
            basePrice = (double)dData1;
            Log.Info(row.gunRate.ToString(CultureInfo.InvariantCulture));
        }
        else basePrice = ReadDouble(gunCoins, "gunCoins", index);
        if (!thisAppdata.coinRatesDic.TryGetValue(index, out var bought))
            throw new InvalidOperationException($"coin purchases: no entry for gun level {index}");
        // NOTE: the growth is computed in single precision; prices of late levels depend on it
        float growth = MathF.Pow(row.gunRate, bought);
        _tmpCostCoin = basePrice * growth;
        return _tmpCostCoin;
    }

    /// <summary>Seconds between two income payouts of gun level <paramref name="_id"/>; 3 for levels 0 and below.</summary>
    public float HaveCoinTime(int _id)
    {
        _haveCoinTime = _id <= 0 ? 3f : Row(_id).coinsTime;
        return _haveCoinTime;
    }

    /// <summary>Coins of one payout of gun level <paramref name="_id"/> (levels above 25 pay like 25).</summary>
    public long AddCoin(int _id, bool _tankProfitRate)
    {
        int level = Math.Min(_id, 25);
        var row = Row(level);
        addCoin = row.coinsProtection;
        if (addCoin.Contains('E'))
        {
            dData2 = ReadDecimal(addCoin, "coinsProtection", level);
            double value = (double)dData2;
            if (_tankProfitRate) value *= thisAppdata.tankProfitRate;
            _addCoin = (long)value;
        }
        else
        {
            if (!long.TryParse(addCoin, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                throw new InvalidOperationException($"GunAttributeConfig: gun level {level}: coinsProtection '{addCoin}' is not a whole number");
            if (_tankProfitRate) value *= thisAppdata.tankProfitRate;
            _addCoin = value;
        }
        return _addCoin;
    }

    /// <summary>Coins for selling a gun whose price is <paramref name="buyCoin"/>; at least 1.</summary>
    public double SellCoin(double buyCoin)
    {
        _sellCoin = (double)sellCoinFormula.num1 * buyCoin;
        if (_sellCoin <= 1.0) _sellCoin = 1.0;
        return _sellCoin;
    }

    /// <summary>Shot damage of the equipped gun.</summary>
    public int Hurt()
    {
        _hurt = Row(thisAppdata.curTank).gunAttack;
        return (int)_hurt;
    }

    /// <summary>Head-shot damage: 15 × gun level + 115 with the default step.</summary>
    public int HurtBaoTou()
    {
        _hurt2 = hurtFormula.num2 * thisAppdata.curTank + 115f;
        return (int)_hurt2;
    }

    /// <summary>Hit points of a person for the recommended gun level: 15 × level + 100.</summary>
    public int VolumeNum(int _gunId)
    {
        volumeNum = 15 * _gunId + 100;
        return volumeNum;
    }

    /// <summary>Diamond price of gun level <paramref name="_id"/> in the gun shop.</summary>
    public int ShopBuyGun(int _id) => Row(_id).gunDiamonds;

    /// <summary>Diamonds for one upgrade of gun level <paramref name="_id"/>.</summary>
    public int UpLvDiam(int _id) => Row(_id).upLvDian;

    /// <summary>Coins of dice board cell <paramref name="_id"/> (0-based; the table row is _id + 1).</summary>
    public long DiceCoinFormulaNum(int _id)
    {
        var table = diceInfoConfig ?? thisConfigManager?.diceInfoConfig
                    ?? throw new InvalidOperationException("the dice cell table is not set");
        var own = table.GetDiceInfo(_id + 1)
                  ?? throw new InvalidOperationException($"DiceInfoConfig: no row with id {_id + 1}");
        if (thisAppdata.diceCoinNumBool)
        {
            float p = own.percent;
            int l = thisAppdata.curMaxTankLevel - 4;
            long v;
            if (l <= 0) v = (long)(BugGun(1) * p);
            else
            {
                double g = BugGun(l);
                diceCoin = g.ToString("G15", CultureInfo.InvariantCulture);
                if (diceCoin.Contains('E'))
                {
                    dData3 = ReadDecimal(diceCoin, "dice price", l);
                    v = (long)((double)dData3 * p);
                }
                else v = (long)g * (int)(p * 100f) / 100;
            }
            diceCoinNum = v;
            var second = table.GetDiceInfo(2) ?? throw new InvalidOperationException("DiceInfoConfig: no row with id 2");
            if (v > second.initialNumber) return v;
        }
        diceCoinNum = own.initialNumber;
        return diceCoinNum;
    }

    /// <summary>True on a boss stage of the target mode: stages cleared is a nonzero multiple of game2BossLv − 1.</summary>
    public bool IsBossStage(int yesLv) => yesLv != 0 && yesLv % (game2BossLv - 1) == 0;

    /// <summary>Damage of a target-centre hit in the current target-mode stage.</summary>
    public float TragetCenterHurt()
    {
        var row = StageRow(thisAppdata.game2LevelId);
        tragetCenterHurt = row.centerValue * Hurt();
        return tragetCenterHurt;
    }

    /// <summary>Hit points of a target in the current target-mode stage.</summary>
    public float HaveBloodVolume(int _index)
    {
        bloodVolume = StageRow(_index).bloodVolume;
        return bloodVolume;
    }

    Game2Info StageRow(int normalKey)
    {
        var level = Game2Level.instance;
        var data = thisAppdata;
        int yes = level != null ? level.yesLv : 0;
        var cm = thisConfigManager ?? throw new InvalidOperationException("no ConfigManager");
        if (IsBossStage(yes))
        {
            int key = level == null || data.game2Lv < level.bossList.Count ? data.game2Lv : level.randomBossId;
            return cm.game2BossConfig.GetGame2Info(key)
                   ?? throw new InvalidOperationException($"Game2BossConfig: no row for rank {key}");
        }
        int k = level == null || data.game2LevelId < level.normalList.Count ? normalKey : level.randomNormalId;
        return cm.game2Config.GetGame2Info(k)
               ?? throw new InvalidOperationException($"Game2Config: no row for stage {k}");
    }

    static decimal ReadDecimal(string text, string what, int key)
    {
        if (decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)) return d;
        throw new InvalidOperationException($"{what} of {key}: '{text}' is not a decimal number within range");
    }

    static double ReadDouble(string text, string what, int key)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)) return d;
        throw new InvalidOperationException($"{what} of {key}: '{text}' is not a number");
    }

    /// <summary>Coin override for testing.</summary>
    [Serializable]
    public sealed class NowCoinCount
    {
        public bool changeBool;
        public double coinCount = 1.0;
    }

    [Serializable]
    public sealed class BuyGunFormula
    {
        public float num1 = 2.55f;
        public float num2 = 4f;
        public float num3 = 5f;
        public float num4 = 1.17f;
    }

    [Serializable]
    public sealed class HaveCoinTimeFormula
    {
        public float num1 = 60f;
        public float num2 = 29f;
    }

    /// <summary>num2 is the head-shot damage step per gun level.</summary>
    [Serializable]
    public sealed class HurtFormula
    {
        public float num1 = 100f;
        public float num2 = 15f;
    }

    [Serializable]
    public sealed class AddCoinFormula
    {
        public float num1 = 2f;
        public float num2 = 1f;
        public float num3 = 5f;
    }

    /// <summary>num1 is the share of the price paid back on a sale.</summary>
    [Serializable]
    public sealed class SellCoinFormula
    {
        public float num1 = 0.038f;
    }

    [Serializable]
    public sealed class DiceCoinFormula
    {
        public List<float> percentList = new() { 0f, 0.1f, 0.15f, 0.2f, 0f, 0.12f, 0.18f, 0.23f, 0f, 0.14f, 0.2f, 0.26f, 0f, 0.17f, 0.24f, 0.3f };
    }

    /// <summary>The lobby's gun attribute panel values.</summary>
    [Serializable]
    public sealed class SelectedTankeInfo
    {
        public int nowBloodVolume = 30;
        public int nowTankeHurt = 10;
        public int nowShootingSpeed = 7;
        public int nowShootingDistance = 70;
    }
}
