namespace Farsight.Game.Tests.app;

/// <summary>The lobby's users of the event bus: button guides, the delete area, the merge dialog.</summary>
public class ListenerTests
{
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
        var tile = world.CreateNode("Tile").AddComponent<DragOnPic>();
        tile.OnBeginDrag();
        Assert.True(area.shown);
        tile.OnEndDrag();
        Assert.False(area.shown);
        area.Node.SetActive(false);
        tile.OnBeginDrag();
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

        guide.guideShown = false;
        AppData.Instance.completeGuids.Add(Constants.GuideId.StartBtn);
        merge.Node.SetActive(true);
        merge.OnHide();
        Assert.False(guide.guideShown);
    }

    [Fact]
    public void A_coin_purchase_counts_toward_that_level_price_growth()
    {
        var world = WithBus();
        var item = world.CreateNode("Shop").AddComponent<TankShopItem>();
        item.id = 4;
        item.CoinBuy();
        item.CoinBuy();
        Assert.Equal(2, AppData.Instance.coinRatesDic[4]);
        Assert.Equal(0, AppData.Instance.coinRatesDic[5]);
    }

    [Fact]
    public void Losing_focus_writes_the_merge_grid_into_the_record_before_saving()
    {
        var world = WithBus();
        world.CreateNode("App").AddComponent<App>();
        var grid = world.CreateNode("Grid").AddComponent<AirportManager>();
        grid.cells.AddRange(new[] { 3, -1, -2, 5 });
        world.Steps(1);
        world.SetFocus(false);
        world.Steps(1);
        Assert.Equal(new[] { 3, -1, -2, 5 }, AppData.Instance.airIds);
        Assert.Contains("\"airIds\":[3,-1,-2,5]", world.Prefs.GetString(AppData.Key));
    }
}
