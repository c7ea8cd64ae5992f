using System.Reflection;

namespace Farsight.Game.Tests.app;

public class SavedDataTests
{
    static World MakeWorld(string? dataDir = null)
        => new(new WorldOptions { DataDirectory = dataDir, Logger = new Logger { Sink = null } });

    [Fact]
    public void A_fresh_record_has_the_catalogue_defaults()
    {
        var world = MakeWorld();
        var data = AppData.Instance;
        var fields = typeof(AppData).GetFields(BindingFlags.Public | BindingFlags.Instance);
        Assert.Equal(139, fields.Length);
        Assert.Equal("nickName", fields[0].Name);
        Assert.Equal("bulletBtnBool", fields[^1].Name);
        Assert.Equal(10000.0, data.coinCount);
        Assert.Equal(1, data.levelId);
        Assert.Equal(new[] { 1, -2, -2, -2, -2, -2, -2, -2, -2, -2, -2, -2 }, data.airIds);
        Assert.Matches("^玩家_[0-9a-f]{5}$", data.nickName);
        Assert.InRange(data.headId, 0, 14);
        Assert.Matches("^[0-9a-f]{32}$", data.deviceID);
        Assert.Equal(140, data.rewardFirst.Count);
        Assert.Equal(40, data.waiyiBoolList.Count);
        Assert.True(data.waiyiBoolList[0]);
        Assert.Equal(24, data.kuziBoolList.Count);
        Assert.True(data.kuziBoolList[7]);
        Assert.Equal(17, data.tanzhuangBoolList.Count);
        Assert.Equal(16, data.DiceCoinFormulaNumList.Count);
        Assert.Equal(119f, data.maxLv);
        Assert.Equal(40, data.coinRatesDic.Count);
        Assert.False(world.Prefs.HasKey(AppData.Key));
    }
}
