/*
 * Tests how a rank of the range starts, restarts and picks its target group, on a bare world in
 * which the tests create the few components they need. The configuration tables and the saved data
 * are filled before Init, Restart or ShowLevel is called, because those calls read them. The
 * results are then read from the gun, the saved data, the bridge records and the groups left
 * active.
 */
using Farsight.Game.targetmode;

namespace Farsight.Game.Tests.targetmode;

public class TargetModeServicesTests
{
    [Fact]
    public void A_rank_start_takes_fresh_damage_sends_its_analytics_and_saves()
    {
        using var dir = new TempDir();
        var world = QuietWorld.Make(dir.Path);
        var bridge = app.RecordingBridge.On(world);
        var stats = world.CreateNode("Statistics").AddComponent<Statistics>();
        stats.tragetStatData = app.Tables.Make<TragetStatConfig>("id\tvalue", "15\t打靶模式第4级第1节点开始");
        var formula = world.CreateNode("Formula").AddComponent<Formula>();
        // The row's first value, 2, matches the curTank set below, and its 126 is the damage
        // expected from Init.
        formula.gunAttributeConfig = app.Tables.Make<GunAttributeConfig>(app.Tables.GunHeader, "2\t250\t50\t1.07\t8\t1.1\t5\t126\t9");
        var cm = world.CreateNode("ConfigManager").AddComponent<ConfigManager>();
        // Row 7 is the stage saved below. Its centerValue of 1.5 turns the 126 into the centre
        // damage: 126 * 1.5 = 189.
        cm.game2Config = app.Tables.Make<Game2Config>("game2LevelId\tbulletNum\tbloodVolume\tcenterValue\ttipGun\taddCoin", "7\t5\t300\t1.5\t2\t10");
        var ui = world.CreateNode("Canvas").AddComponent<UIManager>();
        // Set beforehand so that the test can see the rank start clear it.
        ui.adAddAttackBool = true;
        var data = AppData.Instance;
        data.curTank = 2;
        data.game2Lv = 4;
        data.game2LevelId = 7;
        data.game2LevelId2 = 16;

        var gun = world.CreateNode("Player2").AddComponent<Player2>();
        gun.Init();
        Assert.Equal((126f, 189f), (gun.hurtNum, gun.hurtNumCenter));
        Assert.False(ui.adAddAttackBool);
        Assert.True(data.game2GuideBool);
        // The level name is 300 plus the rank, so rank 4 starts as 304.
        Assert.Equal(new[] { "start level-304" }, bridge.Levels);
        Assert.Equal(("147", "Route1", "打靶模式第4级第1节点开始"), bridge.Statistics.Single());
        // Looks into the stored text and not the object in memory, which proves that the flag was
        // saved and not merely set.
        Assert.Contains("\"game2GuideBool\":true", world.Prefs.GetString(AppData.Key));
    }

    [Fact]
    public void Restarting_a_rank_puts_the_stage_counters_at_its_first_stage()
    {
        var world = QuietWorld.Make();
        world.CreateNode("Formula").AddComponent<Formula>();
        var level = world.CreateNode("Game2Level").AddComponent<Game2Level>();
        var data = AppData.Instance;
        data.game2Lv = 3;
        data.game2LevelId = 9;
        data.game2LevelId2 = 14;
        level.Restart();
        // A rank has two normal stages, so rank 3 begins at id 2 * 3 - 1 = 5, whatever stage was
        // saved before. The second counter goes back from 14 to 11.
        Assert.Equal((5, 11), (data.game2LevelId, data.game2LevelId2));
    }

    [Theory]
    [InlineData(5, 5, false, 5)]     // an authored stage shows its own group
    [InlineData(120, 5, false, -2)]  // past the authored stages: a group drawn from 90 on
    [InlineData(120, -1, false, -1)] // the HUD's exit only hides
    [InlineData(120, 7, true, 2)]    // a boss stage shows the rank's boss group
    public void A_stage_shows_one_target_group(int stageId, int index, bool boss, int shown)
    {
        var world = QuietWorld.Make();
        var level = world.CreateNode("Game2Level").AddComponent<Game2Level>();
        // The 100 groups have indexes 0 to 99, so stage id 120 has none of its own and a draw is
        // needed, while id 5 shows group 5.
        for (int i = 0; i < 100; i++) level.normalList.Add(world.CreateNode("n" + i));
        for (int i = 0; i < 4; i++) level.bossList.Add(world.CreateNode("b" + i));
        AppData.Instance.game2LevelId = stageId;
        AppData.Instance.game2Lv = 2;
        // The index passed in is not the whole choice: with id 120 the 5 gives way to a draw, and
        // for a boss stage the 7 gives way to rank 2.
        level.ShowLevel(index, boss);
        // Both lists are searched together, so a boss group left on during a normal stage, or the
        // reverse, fails the test too.
        var on = level.normalList.Concat(level.bossList).Where(n => n.ActiveSelf).ToList();
        if (shown == -1) Assert.Empty(on);
        else if (shown == -2)
        {
            Assert.InRange(level.randomNormalId, 90, 99);
            Assert.Equal(new[] { level.normalList[level.randomNormalId] }, on);
        }
        else Assert.Equal(new[] { boss ? level.bossList[shown] : level.normalList[shown] }, on);
    }
}
