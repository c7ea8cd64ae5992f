/*
 * Pins the numbers Formula gives for gun prices, income, damage, hit points, dice rewards, boss
 * stages and the target mode. Most tests build a Formula through Make over the small Guns table,
 * while the last one starts a whole game and checks the trend of its real table. Formula takes the
 * equipped gun, purchase counts and profit rate from AppData.Instance, so a test assigns those
 * first and the same call can answer differently after a change.
 */
using Farsight.Game.targetmode;

namespace Farsight.Game.Tests.app;

public class FormulaTests
{
    // level 1: plain prices; level 2: exponent-form prices; level 25: the income cap's row
    static readonly string[] Guns =
    {
        "1\t100\t30\t1.5\t4\t1.1\t5\t108\t7",
        "2\t1.2E+16\t50\t1.25\t2.5E+3\t1.1\t6\t126\t9",
        "3\t300\t70\t1.1\t12\t1.1\t7\t144\t11",
        "25\t5000\t510\t1.12\t900\t1.1\t9\t540\t55",
        "30\t9000\t610\t1.13\t5000\t1.1\t9\t630\t65",
    };

    /// <summary>
    /// Only the gun table is filled here. Tests that need the dice or unlock table assign it to the
    /// returned Formula before using it.
    /// </summary>
    static Formula Make(World world)
    {
        var node = world.CreateNode("Formula");
        var f = node.AddComponent<Formula>();
        f.gunAttributeConfig = Tables.Make<GunAttributeConfig>(Tables.GunHeader, Guns);
        return f;
    }

    /// <summary>
    /// The price is base x rate ^ purchases: 100 x 1.5 x 1.5 = 225 for level 1 after two purchases,
    /// and 300 x 1.1 = 330 for level 3 after one.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100.0)]
    [InlineData(1, 2, 225.0)]
    [InlineData(3, 1, 330.0)]
    public void A_gun_price_grows_by_its_rate_per_coin_purchase(int level, int bought, double price)
    {
        var world = QuietWorld.Make();
        var f = Make(world);
        AppData.Instance.coinRatesDic[level] = bought;
        Assert.Equal(price, f.BugGun(level), 4); // the growth is single precision
    }

    [Fact]
    public void An_exponent_form_price_reads_as_a_decimal_and_logs_the_rate()
    {
        var world = QuietWorld.Make();
        var f = Make(world);
        AppData.Instance.coinRatesDic[2] = 2;
        // 1.2E+16 x 1.5625 gives 1.875E+16. The expected value uses the same single-precision
        // power, so both sides round alike.
        Assert.Equal(1.2e16 * MathF.Pow(1.25f, 2), f.BugGun(2), 0);
        Assert.True(world.Log.Contains("1.25"));
    }

    [Fact]
    public void Income_interval_income_and_sell_values()
    {
        var world = QuietWorld.Make();
        var f = Make(world);
        // Level 0 and below have no row and get an interval of 3, while level 2 reads its own 6.
        Assert.Equal(3f, f.HaveCoinTime(0));
        Assert.Equal(3f, f.HaveCoinTime(-4));
        Assert.Equal(6f, f.HaveCoinTime(2));

        Assert.Equal(4, f.AddCoin(1, false));
        Assert.Equal(2500, f.AddCoin(2, false));
        // Row 30 holds an income of 5000, yet the answer is row 25's 900.
        Assert.Equal(900, f.AddCoin(30, false)); // levels above 25 pay like 25
        // The profit rate counts only when the second argument is true: 900 becomes 1800 and 2500
        // becomes 5000, while the last call with false still gives 900.
        AppData.Instance.tankProfitRate = 2;
        Assert.Equal(1800, f.AddCoin(30, true));
        Assert.Equal(5000, f.AddCoin(2, true));
        Assert.Equal(900, f.AddCoin(25, false));

        Assert.Equal(1.0, f.SellCoin(10));
        // Selling is not proportional: a hundred times the argument brings only 38 times the
        // coins.
        Assert.Equal(38.0, f.SellCoin(1000), 3);
        Assert.Equal(30, f.ShopBuyGun(1));
        Assert.Equal(11, f.UpLvDiam(3));
    }

    /// <summary>
    /// Damage is read from the gun's row. The expected head shots fit 115 + 15 x gun level, such as
    /// 115 + 375 = 490 for gun 25.
    /// </summary>
    [Theory]
    [InlineData(1, 108, 130)]
    [InlineData(3, 144, 160)]
    [InlineData(25, 540, 490)]
    public void Shot_and_head_shot_damage_follow_the_equipped_gun(int gun, int hurt, int headShot)
    {
        var world = QuietWorld.Make();
        var f = Make(world);
        AppData.Instance.curTank = gun;
        Assert.Equal(hurt, f.Hurt());
        Assert.Equal(headShot, f.HurtBaoTou());
    }

    /// <summary>
    /// Guns has no row for level 10, so 115 + 150 = 265 shows that head shots do not need one.
    /// </summary>
    [Fact]
    public void Head_shot_damage_at_gun_level_ten_is_265()
    {
        var world = QuietWorld.Make();
        var f = Make(world);
        AppData.Instance.curTank = 10;
        Assert.Equal(265, f.HurtBaoTou());
    }

    /// <summary>
    /// The step of 15 is the same as for head shots, so a gun at the recommended level does 15 more
    /// with a head shot than the target has points: 265 against 250 at level 10.
    /// </summary>
    [Theory]
    [InlineData(1, 115)]
    [InlineData(10, 250)]
    [InlineData(35, 625)]
    public void Hit_points_are_15_per_recommended_gun_level_plus_100(int tipGun, int points)
    {
        var world = QuietWorld.Make();
        Assert.Equal(points, Make(world).VolumeNum(tipGun));
    }

    /// <summary>
    /// Argument 2 of DiceCoinFormulaNum answers from the row with id 3, which has 80 base coins and
    /// a share of 0.5.
    /// </summary>
    static Formula WithDice(World world)
    {
        var f = Make(world);
        f.diceInfoConfig = Tables.Make<DiceInfoConfig>("id\ttype\tinitialNumber\tpercent",
            "1\t0\t50\t0.1", "2\t0\t200\t0.2", "3\t0\t80\t0.5");
        return f;
    }

    [Fact]
    public void Dice_cell_coins_fall_back_to_the_cells_own_base_coins()
    {
        var world = QuietWorld.Make();
        var f = WithDice(world);
        var data = AppData.Instance;
        data.diceCoinNumBool = false;
        Assert.Equal(80, f.DiceCoinFormulaNum(2));
        // on, but 100 x 0.5 = 50 is not above row 2's 200
        data.diceCoinNumBool = true;
        // Four levels below 3 is under the first gun, so level 1's price of 100 is the one used.
        data.curMaxTankLevel = 3;
        Assert.Equal(80, f.DiceCoinFormulaNum(2));
    }

    [Fact]
    public void Dice_cell_coins_take_a_share_of_a_gun_price_four_levels_down()
    {
        var world = QuietWorld.Make();
        var f = WithDice(world);
        var data = AppData.Instance;
        data.diceCoinNumBool = true;
        data.curMaxTankLevel = 29; // level 25: 5000 x 50 / 100
        Assert.Equal(2500, f.DiceCoinFormulaNum(2));
        data.curMaxTankLevel = 6; // level 2 costs 1.2E+16: the exponent path, 0.5 of it
        Assert.Equal(6_000_000_000_000_000L, f.DiceCoinFormulaNum(2));
        // diceCoin keeps the price as the sheet writes it, before the share is taken.
        Assert.Equal("1.2E+16", f.diceCoin);
    }

    /// <summary>
    /// Even counts give a boss, except 0: nothing has been cleared yet.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void A_boss_stage_comes_every_second_cleared_stage(int cleared, bool boss)
    {
        var world = QuietWorld.Make();
        Assert.Equal(boss, Make(world).IsBossStage(cleared));
    }

    [Fact]
    public void Target_mode_damage_and_hit_points_read_the_normal_or_the_boss_table()
    {
        var world = QuietWorld.Make();
        var f = Make(world);
        var cmNode = world.CreateNode("ConfigManager");
        var cm = cmNode.AddComponent<ConfigManager>();
        const string header = "game2LevelId\tbulletNum\tbloodVolume\tcenterValue\ttipGun\taddCoin";
        cm.game2Config = Tables.Make<Game2Config>(header, "1\t5\t100\t2\t1\t10", "2\t5\t150\t2.5\t1\t10");
        // The boss table's single row, id 1, is the one that answers for stage 2 below.
        cm.game2BossConfig = Tables.Make<Game2Config>(header, "1\t8\t900\t3\t2\t50");
        var levelNode = world.CreateNode("Game2Level");
        var level = levelNode.AddComponent<Game2Level>();
        for (int i = 0; i < 4; i++) level.normalList.Add(world.CreateNode("n" + i));
        for (int i = 0; i < 3; i++) level.bossList.Add(world.CreateNode("b" + i));
        var data = AppData.Instance;
        data.curTank = 1;
        data.game2LevelId = 2;
        data.game2Lv = 1;

        // yesLv chooses the table: 1 reads the normal rows and 2 the boss rows. Damage is the
        // row's centerValue times the gun's 108, so stage 2 gives 270 as a normal stage and 324 as
        // a boss stage.
        level.yesLv = 1;
        Assert.Equal(2.5f * 108, f.TragetCenterHurt());
        Assert.Equal(150f, f.HaveBloodVolume(2));
        level.yesLv = 2;
        Assert.Equal(3f * 108, f.TragetCenterHurt());
        Assert.Equal(900f, f.HaveBloodVolume(2));
        // past the authored stages the random ids are the keys
        level.yesLv = 1;
        data.game2LevelId = 9;
        // Stage 9 has no row, so the random id 1 is looked up instead and gives that row's 100.
        level.randomNormalId = 1;
        Assert.Equal(100f, f.HaveBloodVolume(9));
    }

    [Fact]
    public void The_chapter_gate_list_is_filled_at_the_first_frame_from_ids_in_order()
    {
        var world = QuietWorld.Make();
        var f = Make(world);
        // The rows stand in the order 1, 0, 2, while the list must follow ids 0, 1, 2. The table
        // has to be assigned before the first step, because that is when the list is filled.
        f.unLockGameConfig = Tables.Make<UnLockGameConfig>("id\tlv", "1\t4", "0\t2", "2\t7");
        world.Steps(1);
        Assert.Equal(new[] { 2, 4, 7 }, f.unLockGameList);
    }

    [Fact]
    public void The_committed_gun_table_gives_rising_prices_incomes_and_damage()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        var f = Formula.instance;
        double price = 0, income = 0;
        int damage = 0;
        for (int lv = 1; lv <= 40; lv++)
        {
            var p = f.BugGun(lv);
            Assert.True(p > price * 2, $"price of level {lv}");
            price = p;
            // Hurt reads curTank, so the assignment has to come first. It sits in the condition,
            // which is true for each level from 1 to 40.
            var hurt = (AppData.Instance.curTank = lv) > 0 ? f.Hurt() : 0;
            Assert.True(hurt > damage);
            damage = hurt;
            // Income stops growing at level 25, so the growth check below would fail for higher
            // levels.
            if (lv > 25) continue;
            // Income is compared per unit of time, since the interval also changes with the level.
            var i = f.AddCoin(lv, false) / (double)f.HaveCoinTime(lv);
            Assert.True(i > income * 1.9, $"income of level {lv}");
            income = i;
        }
        // a level's gun pays back its price within a few hours of income
        Assert.InRange(f.BugGun(10) / (f.AddCoin(10, false) / f.HaveCoinTime(10)), 60, 3 * 3600);
    }
}
