/*
 * Steps the real game scene frame by frame and checks the short-lived UI laid over it: reward
 * icons, notices, emote bubbles and the multiplier reel. The lobby tests take a session from
 * Lobby(), start an effect on a pool or reel, step a fixed number of frames and read the game's
 * own fields. The bubble placement and countdown tests enter a level instead, since they need its
 * camera, HUD and timer. The pools are reached through static instances, so a session has to be
 * started before they are read.
 */
using System.Numerics;
using Farsight.Engine.Ui;

namespace Farsight.Game.Tests.loop;

/// <summary>The flying reward icons, the emote and notice pool and the multiplier reel in the real game scene.</summary>
public class FloatingUiTests
{
    /// <summary>
    /// Both waits come before the session is handed out, because the tests use TopDlg and the pools
    /// straight away. The caller owns the session and disposes it.
    /// </summary>
    static GameSession Lobby()
    {
        var game = GameSession.Start();
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        return game;
    }

    /// <summary>
    /// Id 1 is checked against coins, id 0 against diamonds. The row of 7.0 over 10 icons makes 0.7
    /// an icon, so rounding per icon would miss the total.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 100.0)]
    [InlineData(1, 10, 7.0)]
    [InlineData(0, 20, 55.0)]
    public void A_burst_credits_its_amount_once_and_calls_back_once_per_landing(int id, int count, double amount)
    {
        using var game = Lobby();
        var pool = UIAnimPool._instance!;
        var data = game.Data;
        // A function rather than a stored value, so that later asserts read the live balance.
        double Field() => id == 1 ? data.coinCount : data.diamonds;
        var before = Field();
        var landings = 0;
        pool.Create(id, Vector3.Zero, TopDlg.instance!.coinImg, count, amount, () => landings++, true);
        // No frame has run yet, so the whole amount must be credited inside Create, not by the
        // landings.
        Assert.Equal(before + amount, Field(), 6);
        game.Step(120);
        Assert.Equal(count, landings);
        // Read again after the flights, because a landing that paid as well would show here.
        Assert.Equal(before + amount, Field(), 6);
        Assert.Empty(pool.uiAnimItemList);
    }

    [Fact]
    public void Hearts_without_the_flag_credit_nothing_and_no_icons_means_no_credit()
    {
        using var game = Lobby();
        var pool = UIAnimPool._instance!;
        var hearts = game.Data.reliveCoin;
        var coins = game.Data.coinCount;
        var calls = 0;
        pool.Create(2, Vector3.Zero, TopDlg.instance!.coinImg, 3, 3, () => calls++, false);
        // The flag is on but there are no icons: the 500 is not paid and the callback does not
        // run, so the 3 calls expected below all come from the hearts.
        pool.Create(1, Vector3.Zero, TopDlg.instance!.coinImg, 0, 500, () => calls++, true);
        game.Step(120);
        Assert.Equal(hearts, game.Data.reliveCoin);
        Assert.Equal(coins, game.Data.coinCount);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void An_icon_sent_back_early_stops_flying_and_never_lands_on_its_next_trip()
    {
        using var game = Lobby();
        var pool = UIAnimPool._instance!;
        var landings = 0;
        pool.Create(1, Vector3.Zero, TopDlg.instance!.coinImg, 2, 10, () => landings++, true);
        game.Step(5);
        // Loops over a copy, so a restore that takes its icon out of the list can't break the
        // enumeration.
        foreach (var icon in pool.uiAnimItemList.ToArray()) icon.restore();
        Assert.All(pool.uiAnimItemList, i => Assert.False(World.Current.Tweens.IsTweening(i.Node)));
        game.Step(120);
        Assert.Equal(0, landings);
    }

    [Fact]
    public void A_dice_icon_returns_after_120_updates_whatever_its_flight()
    {
        using var game = Lobby();
        var pool = UIAnimPool._instance!;
        // At this scale 120 updates advance scaled time by only 6 normal frames (120 × 0.05), so
        // the return has to be counted in updates and not in flight time.
        World.Current.Clock.TimeScale = 0.05f;
        pool.Create2DItem(4, Vector3.Zero, TopDlg.instance!.coinImg, pool.Node, 1, 1, null);
        var icon = pool.uiAnimItemList[0];
        game.Step(119);
        Assert.True(icon.Node.ActiveInHierarchy);
        // 119 + 2 = 121 updates, just past the limit of 120.
        game.Step(2);
        Assert.False(icon.Node.ActiveInHierarchy);
        World.Current.Clock.TimeScale = 1f;
    }

    [Fact]
    public void Notices_live_45_updates_and_bubbles_are_named_in_order_and_stay_listed_after_a_reset()
    {
        using var game = Lobby();
        var pool = UIPool.instance!;
        var notice = pool.CreateItem(4, null, null);
        var p = notice.Transform.LocalPosition;
        // InRange accepts both end values.
        Assert.InRange(p.X, -200, 199);
        Assert.InRange(p.Y, -550, 549);
        game.Step(44);
        Assert.True(notice.ActiveInHierarchy);
        game.Step(2);
        Assert.False(notice.ActiveInHierarchy);
        Assert.Empty(pool.uiItemList);

        var person = game.World.CreateNode("Person");
        // The numbering covers bubbles only: the notice made above through CreateItem has not used
        // up "1".
        var dot = pool.CreateItemBiaoQing(3, person, 1, true, false);
        var pic = pool.CreateItemBiaoQing(3, person, 0, false, false);
        Assert.Equal(("1", "2"), (dot.Name, pic.Name));
        game.Step(200);
        // the picture closes by itself after its show clip, the dot stays
        Assert.True(dot.ActiveInHierarchy);
        Assert.False(pic.ActiveInHierarchy);
        Assert.Single(pool.uiDelItemList);
        pool.RestoreAll();
        Assert.False(dot.ActiveInHierarchy);
        // The reset hides the dot but leaves the one entry in this list, while notices that run
        // out do leave uiItemList.
        Assert.Single(pool.uiDelItemList);
    }

    [Theory]
    [InlineData(24, "弄死你")]
    [InlineData(50, "GO!")]
    [InlineData(7, "站住！")]
    public void A_text_bubble_says_the_level_s_words(int contentLevel, string words)
    {
        using var game = Lobby();
        // Set before the bubble is made: no frame runs before the asserts, so the words are picked
        // during creation.
        UIManager.Instance.levelId = contentLevel;
        var bubble = UIPool.instance!.CreateItemBiaoQing(3, game.World.CreateNode("Person"), 0, false, true);
        var item = bubble.GetComponent<UIItem>()!;
        Assert.Equal(words, item.textObj!.Text);
        Assert.True(item.textObj.Node.ActiveSelf);
        Assert.False(item.img!.Node.ActiveSelf);
    }

    [Fact]
    public void Emote_two_is_one_of_the_first_three_pictures_at_random()
    {
        using var game = Lobby();
        var seen = new HashSet<int>();
        // With even odds, 40 draws miss one of three pictures about once in 3.7 million runs (3 ×
        // (2/3)^40), so chance hardly ever fails this.
        for (int i = 0; i < 40; i++)
            seen.Add(UIPool.instance!.CreateItemBiaoQing(3, game.World.CreateNode("P"), 2, false, false).GetComponent<UIItem>()!.biaoqingId);
        Assert.Equal(new[] { 1, 2, 3 }, seen.OrderBy(x => x));
    }

    [Fact]
    public void The_reel_stops_on_its_drawn_multiplier_after_a_second_and_reports_once_per_start()
    {
        using var game = Lobby();
        var reel = game.World.Instantiate(game.World.Content.GetTemplate("LuckDraw")).GetComponent<LuckDraw>()!;
        reel.Node.SetParent(UIManager.Instance.Node, false);
        // The second spin reuses the same reel, which shows that a finished one can start again
        // and that reportCount adds up, 1 then 2.
        for (int spin = 1; spin <= 2; spin++)
        {
            reel.StartMove("nobody");
            // Read right after StartMove, so the result is already drawn before the reel moves;
            // the stop must then match it.
            var k = reel.rangeIndex;
            Assert.InRange(k, 2, 9);
            // 58 frames is still short of the stop and 63 is past it, which brackets one second at
            // 60 frames a second.
            game.Step(58);
            Assert.False(reel.stop);
            game.Step(5);
            Assert.True(reel.stop);
            Assert.Equal(spin, reel.reportCount);
            // Entry 1 of both lists must show the draw; with k = 5 both read "5倍领取".
            Assert.Equal(k + "倍领取", reel.showCount0[1].Text);
            Assert.Equal(k + "倍领取", reel.showCount1[1].Text);
            game.Step(60);
            Assert.Equal(spin, reel.reportCount);
        }
    }

    [Theory]
    [InlineData(false, false, 42f)]
    [InlineData(true, false, 40f)]
    [InlineData(true, true, 37f)]
    public void The_reel_runs_slower_on_longer_screens(bool longScreen, bool longLong, float speed)
    {
        using var game = Lobby();
        // Both flags are set before the reel is made, because its speed is read with no frame in
        // between.
        App.Instance!.longScreen = longScreen;
        App.Instance.longLongScreen = longLong;
        var reel = game.World.Instantiate(game.World.Content.GetTemplate("LuckDraw")).GetComponent<LuckDraw>()!;
        Assert.Equal(speed, reel.speed);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    public void A_bubble_sits_over_its_person_whatever_the_screen_s_size(int width, int height)
    {
        using var rig = Farsight.Game.Tests.level.ScopeRig.Level(playOrder: 2);
        rig.Game.World.Input.SetScreenSize(width, height);
        rig.Step();
        // someone away from the view's centre, where a wrong scale shows
        var head = rig.Game.World.CreateNode("Person");
        var cam = rig.Camera.Transform;
        var toTarget = rig.Target.Transform.Position - cam.Position;
        head.Transform.Position = cam.Position + toTarget + cam.Right * (toTarget.Length() * 0.3f);
        // Guards the test itself: near the centre a wrong scale would barely move the bubble. At
        // 1080 wide the head must be over 135 pixels off centre.
        Assert.True(MathF.Abs(rig.Camera.WorldToScreenPoint(head.Transform.Position).X - width / 2f) > width / 8f);
        var bubble = UIPool.instance!.CreateItemBiaoQing(3, head, 1, true, false);
        rig.Step();
        var item = bubble.GetComponent<UIItem>()!;
        // the bubble's canvas point, from the canvas centre, is the head's canvas point plus the bubble's offset
        var s = rig.Camera.WorldToScreenPoint(head.Transform.Position);
        // Pixels per canvas unit, 1 at 1080 wide and 0.5 at 540. A head at pixel 405 on the narrow
        // screen is at 810 on the canvas, 270 right of the centre at 540.
        var perPoint = width / 1080f;
        var expected = new Vector2(s.X / perPoint - 540 + item.kai_x, s.Y / perPoint - 960 + item.kai_y);
        var at = bubble.Transform.LocalPosition;
        Assert.True(Vector2.Distance(expected, new Vector2(at.X, at.Y)) < 2f, $"bubble at {at}, expected {expected}");
    }

    [Fact]
    public void The_countdown_notice_comes_each_countdown_second_and_draws_under_the_scope_overlay_and_the_hud()
    {
        using var game = GameSession.Start();
        game.PlayLevel(2);
        var hud = RuningDlg.Instance!;
        var pool = UIPool.instance!;
        var info = ScenesInfo.instance!;
        int second = info.time2;
        game.StepUntil(() => pool.uiItemList.Count > 0, 120);
        // The first notice must come with the very next change of time2, not a few seconds later.
        Assert.Equal(second + 1, info.time2);
        var notice = pool.uiItemList[0].Node;
        // as when scoped: the scope overlay is up
        hud.ShowOrHide(true);
        // The list is in drawing order, so a lower index is painted earlier and ends up
        // underneath.
        var draw = game.World.Ui.BuildDrawList().Select(g => g.Node).ToList();
        int crack = draw.FindIndex(n => n.IsChildOf(notice));
        int scope = draw.FindIndex(n => n.IsChildOf(hud.sniperMirrorUI!));
        int firstOfHud = draw.FindIndex(n => n.IsChildOf(hud.Node));
        // FindIndex gives -1 when nothing matches, which would pass the order check below, so
        // presence is checked first.
        Assert.True(crack >= 0 && scope >= 0, "the notice or the scope overlay is not drawn");
        Assert.True(crack < firstOfHud, $"the notice draws at {crack}, above the HUD from {firstOfHud} and its scope overlay at {scope}");
    }
}
