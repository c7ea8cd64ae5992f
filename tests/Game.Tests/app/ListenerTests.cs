/*
 * Checks that lobby components react to events and actions raised elsewhere. The first two tests
 * put single components beside an EventManager in a bare world. The other two run a whole lobby
 * from LobbyFixture, whose arguments are the gun levels on the merge grid, and check what ends up
 * in AppData.
 */
namespace Farsight.Game.Tests.app;

/// <summary>The lobby's users of the event bus: button guides, the delete area, the merge dialog.</summary>
public class ListenerTests
{
    /// <summary>
    /// The bus is created first, so that the components added by the tests find it when they
    /// subscribe.
    /// </summary>
    static World WithBus()
    {
        var world = QuietWorld.Make();
        world.CreateNode("Events").AddComponent<EventManager>();
        return world;
    }

    [Fact]
    public void A_drag_on_the_grid_shows_and_hides_the_delete_area_only_while_it_is_enabled()
    {
        var world = WithBus();
        var area = world.CreateNode("DelArea").AddComponent<Farsight.Game.lobby.DelArea>();
        // a gun drag raises these two events at its start and end (the grid tests drag real guns)
        var bus = EventManager.Instance;
        bus.TriggerEvent(EventKey.EventShowDel);
        Assert.True(area.shown);
        bus.TriggerEvent(EventKey.EventHideDel);
        Assert.False(area.shown);
        // An inactive area no longer listens. The log line shows that the event then has no
        // listeners left.
        area.Node.SetActive(false);
        bus.TriggerEvent(EventKey.EventShowDel);
        Assert.False(area.shown);
        Assert.True(world.Log.Contains("this event list is null:EventShowDel"));
    }

    [Fact]
    public void Closing_the_merge_dialog_calls_the_start_guide_until_that_guide_is_completed()
    {
        var world = WithBus();
        var guide = world.CreateNode("Guide").AddComponent<GuideStartBtn>();
        var merge = world.CreateNode("Merge").AddComponent<MergeDlg>();
        merge.OnHide();
        Assert.True(guide.guideShown);

        // Cleared by hand, so that a second call to the guide would be seen. With the guide
        // recorded as completed, none comes.
        guide.guideShown = false;
        AppData.Instance.completeGuids.Add(Constants.GuideId.StartBtn);
        merge.Node.SetActive(true);
        merge.OnHide();
        Assert.False(guide.guideShown);
    }

    [Fact]
    public void A_coin_purchase_counts_toward_that_level_price_growth()
    {
        using var game = Farsight.Game.Tests.lobby.LobbyFixture.Lobby(1);
        game.Data.curMaxTankLevel = 8;
        game.Data.tankIds.AddRange(new[] { 2, 3, 4, 5, 6, 7, 8 });
        var item = game.World.CreateNode("Shop", game.Ui!.dlgRoot.Node).AddComponent<TankShopItem>();
        item.OnShow(ConfigManager.Instance.tankConfig.GetTankInfo(4)!);
        item.CoinBuy();
        item.OnRefresh();
        item.CoinBuy();
        // The count is kept under the gun's own level: two purchases of level 4 leave level 5 at
        // 0. Formula.BugGun raises the price from this count.
        Assert.Equal(2, AppData.Instance.coinRatesDic[4]);
        Assert.Equal(0, AppData.Instance.coinRatesDic[5]);
    }

    [Fact]
    public void Losing_focus_writes_the_merge_grid_into_the_record_before_saving()
    {
        using var game = Farsight.Game.Tests.lobby.LobbyFixture.Lobby(3, 5);
        // the record is changed behind the grid's back: only the focus loss writes the grid into it again
        game.Data.airIds.Clear();
        game.Host.Focus(false);
        game.Step(1);
        // The grid has 12 cells: the two guns come first, and the ten empty cells are written as
        // -2.
        Assert.Equal(new[] { 3, 5 }.Concat(Enumerable.Repeat(-2, 10)), AppData.Instance.airIds);
        Assert.Contains("\"airIds\":[3,5,-2,-2,", game.World.Prefs.GetString(AppData.Key));
    }
}
