/*
 * Runs the outfit screen inside a full game session: tabs, previews, buying parts with coins,
 * diamonds or videos, whole sets, and turning the figure. Open brings the screen up, HairTab
 * selects a hair, and Buy chooses a locked item and presses the buy bar. A purchase is paid first
 * and delivered when the lock animation ends, so tests step 40 frames before they read what is
 * owned and worn. Those results live in the game data, while the preview figure and the showcase
 * hero are separate views that must match it when an outfit is really worn.
 */
using Farsight.Engine.Ui;

namespace Farsight.Game.Tests.lobby.outfits;

public class OutfitScreenTests
{
    /// <summary>
    /// The press goes to the bottom bar as a node carrying the button's name. The screen may need
    /// several frames to appear, so the helper steps until its node is active; reading Instance any
    /// earlier could give null.
    /// </summary>
    static CharacterCombineDlg Open(GameSession game)
    {
        game.StepUntilLobby();
        MainBottom.Instance.OnBtnListener(new Node("Btn2"));
        game.StepUntil(() => CharacterCombineDlg.Instance is { } d && d.Node.ActiveInHierarchy);
        return CharacterCombineDlg.Instance!;
    }

    /// <summary>
    /// Tab 2 holds the hair, and one frame is stepped after the switch. The part's id is used
    /// directly as its index in the list.
    /// </summary>
    static CharacterItem HairTab(GameSession game, CharacterCombineDlg dlg, int id)
    {
        dlg.BtnClickList(dlg.btnList[2]);
        game.Step();
        return dlg.toufaItemList[id];
    }

    /// <summary>
    /// The item must be chosen first, because the buy bar acts on the current choice. No frame is
    /// stepped here, so on return the lock animation can still be running and the part is not yet
    /// owned.
    /// </summary>
    static void Buy(CharacterCombineDlg dlg, CharacterItem item)
    {
        item.ClickBtnList(item.lockIconBtn!.Node);
        dlg.BtnClickList(dlg.buyBtn!.Node);
    }

    [Fact]
    public void Opening_shows_the_sets_tab_with_its_note_whatever_is_owned()
    {
        using var game = GameSession.Start();
        var dlg = Open(game);
        Assert.True(dlg.scrollViewList[0].ActiveSelf);
        Assert.False(dlg.scrollViewList[2].ActiveSelf);
        // The note reads as if all were unlocked. It is expected here for a new player too, since
        // it does not depend on what is owned.
        Assert.Equal("已全部解锁", dlg.TaoZhuangHave!.Text);
        Assert.Equal("我的寻龙尺呢", dlg.des!.Text);
        Assert.Equal(17, dlg.taozhuangItemListList.Count);
        Assert.False(dlg.toufaItemList[20].Node.ActiveSelf);
        dlg.BtnClickList(dlg.btnList[2]);
        var x = dlg.btnList.Select(b => b.Transform.LocalPosition.X).ToArray();
        // The selected tab is wider and pushes its neighbours away: plain tabs lie 143 apart, and
        // the gap on either side of tab 2 is 215.5.
        Assert.Equal(new[] { -1.5f, 141.5f, 357f, 572.5f }, x);
        Assert.Equal(new System.Numerics.Vector2(280, 57), dlg.btnList[2].GetComponent<UiRect>()!.SizeDelta);
    }

    [Fact]
    public void A_hair_bought_for_coins_is_charged_once_worn_by_the_showcase_and_still_worn_after_a_restart()
    {
        // Both sessions use this folder, and the first is closed before the second starts, so the
        // outfit can only come back through the save.
        using var dir = new TempDir();
        using (var game = GameSession.Start(dir.Path))
        {
            var dlg = Open(game);
            var item = HairTab(game, dlg, 1);
            // Price and balance are noted before the purchase, as the checks compare against them
            // even after the second press.
            int price = item.priceNum;
            double before = game.Data.coinCount;
            Buy(dlg, item);
            game.Step(40);
            Assert.Equal(before - price, game.Data.coinCount);
            Assert.True(game.Data.toufuBoolList[1]);
            Assert.Equal(1, game.Data.toufaId);
            // The hero in the showcase is a different figure from the one on the screen and must
            // have put the hair on as well.
            var hero = ShowPlayer.Instance.characterCombineList[1];
            Assert.Equal(Constants.UITouFaId.toufa_1, hero.uiTouFaId);
            // the reward dialog presents the new part on the outfit preview's picture
            game.StepUntil(() => Farsight.Game.rewards.RewardCharacterDlg.instance?.showPeople?.Find("Figure") != null);
            var figure = Farsight.Game.rewards.RewardCharacterDlg.instance!.showPeople!.Find("Figure")!;
            Assert.Equal("OutfitRT", figure.GetComponent<Farsight.Engine.Ui.UiRawImage>()!.Texture!.Name);
            // a second press of the buy bar after the purchase charges nothing more
            dlg.BtnClickList(dlg.buyBtn!.Node);
            Assert.Equal(before - price, game.Data.coinCount);
            game.Quit();
        }
        using var again = GameSession.Start(dir.Path);
        again.StepUntilLobby();
        // A few frames are stepped so that the showcase has dressed its hero from the loaded data.
        again.Step(3);
        Assert.Equal(1, again.Data.toufaId);
        Assert.Equal(Constants.UITouFaId.toufa_1, ShowPlayer.Instance.characterCombineList[1].uiTouFaId);
    }

    [Fact]
    public void Two_purchases_started_together_are_each_tested_against_what_is_left()
    {
        using var game = GameSession.Start();
        var dlg = Open(game);
        var a = HairTab(game, dlg, 1);
        var b = dlg.toufaItemList[2];
        // The balance is one coin short of both prices. If the second purchase were tested against
        // the starting balance it would pass, and the coins would end at -1.
        game.Data.coinCount = a.priceNum + b.priceNum - 1;
        // the first's lock animation is still running when the second is chosen and bought
        Buy(dlg, a);
        // Proves that the two purchases really overlap; with the animation already over, the test
        // would show nothing.
        Assert.True(a.suoAnim!.IsPlaying("SuoAnim"));
        Buy(dlg, b);
        game.Step(40);
        Assert.True(game.Data.coinCount >= 0);
        // Only the first price is gone: a + b - 1 - a leaves b - 1, one too few for the second
        // hair.
        Assert.Equal(b.priceNum - 1, game.Data.coinCount);
        Assert.True(game.Data.toufuBoolList[1]);
        Assert.False(game.Data.toufuBoolList[2]);
    }

    [Fact]
    public void Coins_exactly_the_price_buy_and_too_few_charge_nothing()
    {
        using var game = GameSession.Start();
        var dlg = Open(game);
        var item = HairTab(game, dlg, 3);
        game.Data.coinCount = item.priceNum - 1;
        Buy(dlg, item);
        Assert.False(game.Data.toufuBoolList[3]);
        Assert.Equal(item.priceNum - 1, game.Data.coinCount);
        // A refused purchase must leave the buy bar usable, since the same item is bought with it
        // a moment later.
        Assert.True(dlg.buyBtn!.Interactable);
        game.Data.coinCount = item.priceNum;
        Buy(dlg, item);
        game.Step(40);
        // A balance equal to the price is enough and ends at exactly zero.
        Assert.Equal(0, game.Data.coinCount);
        Assert.True(game.Data.toufuBoolList[3]);
    }

    [Fact]
    public void A_diamond_part_is_charged_in_diamonds()
    {
        using var game = GameSession.Start();
        var dlg = Open(game);
        var item = HairTab(game, dlg, 25);
        // Makes sure that the table still sells this hair for diamonds, otherwise the balances
        // below would be testing something else.
        Assert.Equal(Constants.CharacterBuyBtnType.DiamBtn, item.characterBuyBtnType);
        game.Data.diamonds = 100;
        double coins = game.Data.coinCount;
        Buy(dlg, item);
        game.Step(40);
        Assert.Equal(100 - item.priceNum, game.Data.diamonds);
        Assert.Equal(coins, game.Data.coinCount);
        Assert.True(game.Data.toufuBoolList[25]);
    }

    [Fact]
    public void Too_few_diamonds_toast_over_the_screen_even_when_the_toast_was_made_before_it()
    {
        using var game = GameSession.StartAt(2, 1);
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        // Showing a toast first creates its node before the outfit screen's, which would leave it
        // lower in the child order unless it is raised when shown again.
        game.Ui!.ShowDlg<TipDlg>("尚未解锁！");
        game.Step(120);
        var dlg = Open(game);
        var item = HairTab(game, dlg, 25);
        game.Data.diamonds = 0;
        Buy(dlg, item);
        var tip = (TipDlg)game.Ui.dlgs[typeof(TipDlg)];
        Assert.True(tip.Node.ActiveSelf);
        // The reused toast must carry the new message about missing diamonds, not the text it was
        // first shown with.
        Assert.Equal("钻石不足", tip.tip);
        // dialogs draw in child order: the toast must come after the screen
        Assert.True(tip.Node.SiblingIndex > dlg.Node.SiblingIndex, "the toast is drawn under the outfit screen");
        Assert.False(game.Data.toufuBoolList[25]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_part_unlocks_only_after_a_watched_video_and_counts_the_video_task_once(bool granted)
    {
        // The session decides how a requested video ends, so the same steps cover a watched and a
        // refused one.
        using var game = GameSession.Start(grantVideos: granted);
        var dlg = Open(game);
        var item = HairTab(game, dlg, 12);
        Assert.Equal(Constants.CharacterBuyBtnType.adBtn, item.characterBuyBtnType);
        int videos = game.Data.taskOkNum[0];
        Buy(dlg, item);
        game.Step(40);
        Assert.Equal(granted, game.Data.toufuBoolList[12]);
        // The count is compared with its value before the purchase and may grow by one at most,
        // even though both the unlock and the task follow from the same video.
        Assert.Equal(videos + (granted ? 1 : 0), game.Data.taskOkNum[0]);
        // The bar is closed after the part is delivered but stays open after a refused video, so
        // the player can try again.
        Assert.Equal(!granted, dlg.buyBtn!.Interactable);
    }

    [Fact]
    public void The_items_AdBtn_asks_for_a_video_before_it_unlocks()
    {
        using var game = GameSession.Start(grantVideos: false);
        var dlg = Open(game);
        var item = HairTab(game, dlg, 12);
        // This button lies on the item itself and bypasses the buy bar. With videos refused, a
        // direct unlock would show up as an owned hair.
        item.ClickBtnList(new Node("AdBtn"));
        game.Step(40);
        Assert.False(game.Data.toufuBoolList[12]);
        Assert.Equal(0, game.Data.taskOkNum[0]);
    }

    [Fact]
    public void An_owned_hair_clicked_twice_comes_off_and_a_third_click_wears_it_again()
    {
        using var game = GameSession.Start();
        var dlg = Open(game);
        var item = HairTab(game, dlg, 14);
        var chose = item.choseBtn!;
        // Hair 14 is already worn at the start, so the first click only confirms it; the second
        // one takes it off.
        item.ClickBtnList(chose);
        Assert.Equal(14, game.Data.toufaId);
        item.ClickBtnList(chose);
        // 99 is the saved code for no hair, which the preview shows as No.
        Assert.Equal(99, game.Data.toufaId);
        Assert.Equal(Constants.UITouFaId.No, dlg.characterCombine!.uiTouFaId);
        item.ClickBtnList(chose);
        Assert.Equal(14, game.Data.toufaId);
    }

    [Fact]
    public void A_previewed_locked_hair_is_undone_by_a_tab_press()
    {
        using var game = GameSession.Start();
        var dlg = Open(game);
        var item = HairTab(game, dlg, 5);
        item.ClickBtnList(item.lockIconBtn!.Node);
        Assert.Equal(Constants.UITouFaId.toufa_5, dlg.characterCombine!.uiTouFaId);
        // Trying on a locked hair changes only the figure. The saved id stays at 14, and that is
        // what the tab press goes back to.
        Assert.Equal(14, game.Data.toufaId);
        dlg.BtnClickList(dlg.btnList[1]);
        Assert.Equal((Constants.UITouFaId)14, dlg.characterCombine.uiTouFaId);
    }

    [Fact]
    public void A_set_counts_its_owned_parts_and_its_wear_button_wears_the_whole_set()
    {
        using var game = GameSession.Start();
        var dlg = Open(game);
        var set = dlg.taozhuangItemListList[3];
        Assert.Equal(0, set.haveNum);
        Assert.True(set.adBtn!.ActiveSelf);
        var row = ConfigManager.Instance.taozhuangConfig.GetTankInfo(3)!;
        game.Data.toufuBoolList[row.toufaId[0]] = true;
        // Writing to the owned list does not update the row by itself, so the count has to be
        // refreshed before its text is read.
        set.RefreshUnLock();
        Assert.Equal("1", set.have!.Text);
        // set 0 is offered for wear from the start and wears every part
        var first = dlg.taozhuangItemListList[0];
        Assert.True(first.wearBtn!.ActiveSelf);
        // Start from no inner wear and a different hair, so the button has to fill an empty slot
        // and also replace a worn part.
        game.Data.neiyiId = 99;
        game.Data.toufaId = 3;
        first.WearBtnClick();
        // Compared in the order inner wear, trousers, hair, expression and shoes, all of which
        // belong to set 0.
        Assert.Equal((7, 7, 14, 17, 9), (game.Data.neiyiId, game.Data.kuziId, game.Data.toufaId, game.Data.biaoqingId, game.Data.xieziId));
    }

    [Fact]
    public void A_whole_set_video_grants_every_part_and_the_coat_as_inner_wear()
    {
        using var game = GameSession.Start(grantVideos: true);
        var dlg = Open(game);
        var set = dlg.taozhuangItemListList[2];
        var row = ConfigManager.Instance.taozhuangConfig.GetTankInfo(2)!;
        set.AdBtnClick();
        game.Step(40);
        // The set's coat id is stored in the inner wear field and marked in the inner wear list.
        // The showcase check at the end uses the same id as a coat.
        Assert.Equal(row.waiyiId[0], game.Data.neiyiId);
        Assert.True(game.Data.neiyiBooList[row.waiyiId[0]]);
        Assert.Equal(row.kuziId[0], game.Data.kuziId);
        // The row must have counted itself again after the video, or its wear button would not
        // appear.
        Assert.Equal(set._allNum, set.haveNum);
        Assert.True(set.wearBtn!.ActiveSelf);
        Assert.Equal((Constants.UIWaiyiId)row.waiyiId[0], ShowPlayer.Instance.characterCombineList[1].uiWaiyiId);
    }

    [Fact]
    public void A_set_part_pressed_twice_during_its_lock_is_paid_once_and_delivered_when_the_screen_closes_first()
    {
        using var game = GameSession.Start();
        var dlg = Open(game);
        var set = dlg.taozhuangItemListList[1];
        // Selecting the set fills its list of single parts, so this must come before the first
        // entry is read.
        set.SelectBtnClick();
        var coat = set.tzDetailedItemList[0];
        Assert.Equal((Constants.CharacterType.characterWaiYi, 1), (coat.characterType, coat.buyType));
        // Twice the price is given on purpose: a second charge would go through and leave 0, where
        // a refusal for lack of coins would hide it.
        game.Data.coinCount = coat.priceNum * 2;
        coat.ChooseBtnClick();
        dlg.BtnClickList(dlg.buyBtn!.Node);
        dlg.BtnClickList(dlg.buyBtn.Node);
        // The coins are gone before any frame has passed, so payment does not wait for the
        // animation.
        Assert.Equal(coat.priceNum, game.Data.coinCount);
        // the screen closes before the lock animation has ended
        game.Ui!.HideDlg<CharacterCombineDlg>();
        game.Step(40);
        // Closing the screen cuts the animation short, yet the paid part must still be delivered
        // and worn. The coat again lands in the inner wear list.
        Assert.True(game.Data.neiyiBooList[coat.index]);
        Assert.Equal(coat.index, game.Data.neiyiId);
        Assert.Equal(coat.priceNum, game.Data.coinCount);
    }

    [Fact]
    public void The_close_button_returns_to_the_lobby_which_answers_taps_again()
    {
        // a player past the lobby guides, whose masks would take the taps
        using var game = GameSession.StartAt(2, 1);
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        // Real taps are used here, because the point is whether something left over from the
        // screen still catches them.
        Assert.True(game.Host.Tap("Btn2"));
        game.StepUntil(() => CharacterCombineDlg.Instance is { } d && d.Node.ActiveInHierarchy);
        game.Step(60);
        Assert.True(game.Host.Tap("CloseBtn"));
        game.StepUntil(() => !CharacterCombineDlg.Instance!.Node.ActiveInHierarchy, 120);
        Assert.Equal(2, MainBottom.Instance.showId);
        game.Step(30);
        // Opening another dialog by a tap proves that the lobby takes input again, which the
        // hidden screen alone would not show.
        Assert.True(game.Host.Tap("SignInBtn"));
        game.StepUntil(() => game.Ui!.dlgs.TryGetValue(typeof(Farsight.Game.rewards.SignInDlg), out var d) && d.Node.ActiveInHierarchy, 120);
    }

    [Fact]
    public void A_hair_whose_lock_is_cut_short_by_closing_the_screen_is_still_owned_and_worn()
    {
        using var game = GameSession.Start();
        var dlg = Open(game);
        var item = HairTab(game, dlg, 2);
        Buy(dlg, item);
        // The screen is closed with no frame in between, so the purchase has been made but its
        // lock animation has had no time to finish.
        game.Ui!.HideDlg<CharacterCombineDlg>();
        game.Step(40);
        Assert.True(game.Data.toufuBoolList[2]);
        Assert.Equal(2, game.Data.toufaId);
    }

    [Fact]
    public void A_set_counts_no_more_owned_parts_than_its_all_with_a_log_line()
    {
        using var game = GameSession.Start();
        var dlg = Open(game);
        var row = ConfigManager.Instance.taozhuangConfig.GetTankInfo(0)!;
        // The row belongs to the configuration shared through ConfigManager.Instance, so its count
        // is kept here and put back in the finally block. Otherwise later tests could see a set of
        // three parts.
        int all = row.all;
        // the starting outfit's five parts are owned; its row now asks for three
        row.all = 3;
        try
        {
            var set = dlg.taozhuangItemListList[0];
            // Init is run again because the row was counted when the screen opened, with the old
            // total.
            set.Init(0, ConfigManager.Instance.taozhuangConfig);
            // Five owned parts against a total of three are shown as 3, and the surplus is
            // reported in the log instead.
            Assert.Equal(3, set.haveNum);
            Assert.Equal("3", set.have!.Text);
            Assert.True(game.Log.Contains("已经超越了..."));
        }
        finally
        {
            row.all = all;
        }
    }

    [Fact]
    public void Dragging_over_the_rotate_area_turns_the_preview_against_the_finger()
    {
        using var game = GameSession.Start();
        var dlg = Open(game);
        game.Step(30);
        var figure = dlg.characterCombine!.Transform;
        var before = figure.Rotation;
        // The press has to start on the rotate area, so its centre is looked up; the value is null
        // if no such button is found.
        var at = Farsight.Engine.Hosting.ScriptedInput.FindUiCentre(game.World, "RotateBtn")!.Value;
        game.Host.Press(at.X, at.Y);
        game.Step();
        // Five moves of 20 pixels, each with its own frame, add up to 100 pixels or about 50
        // degrees.
        for (int i = 1; i <= 5; i++)
        {
            game.Host.Move(at.X + 20 * i, at.Y);
            game.Step();
        }
        game.Host.Release(at.X + 100, at.Y);
        game.Step();
        // 0.5 degrees per pixel the finger moves right, turned the other way about the figure's up axis
        static float Yaw(System.Numerics.Quaternion q)
        {
            // The figure's forward axis, seen from above, gives its heading in degrees between
            // -180 and 180.
            var f = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, q);
            return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        }
        float turned = Yaw(figure.Rotation) - Yaw(before);
        // A heading can jump across 180 degrees: from -170 to 140 the difference is 310, which
        // really is a turn of -50.
        if (turned > 180) turned -= 360;
        if (turned < -180) turned += 360;
        // The expected turn is about -50 degrees. The wide range checks direction and rough size
        // without depending on how the first move is counted.
        Assert.InRange(turned, -90f, -10f);
        // Letting go must end the drag, or later pointer moves would go on turning the figure.
        Assert.False(UIRotate.instance!.onPointerDownBool);
    }
}
