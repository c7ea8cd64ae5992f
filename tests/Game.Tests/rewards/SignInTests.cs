/*
 * Plays the daily sign-in with its dialog and the reward popup on a world built in code, and
 * checks the pay, the buttons and the stored week. A test moves the device clock with Day, upon
 * which the UI manager opens the dialog, then claims plainly or by video and calls CloseAll before
 * it reads a balance. Balances, claim flags and the video count are read from the shared AppData,
 * so each test starts from a new Fixture.
 */
namespace Farsight.Game.Tests.rewards;

public class SignInTests
{
    sealed class Fixture
    {
        public RewardsWorld W = new();
        public SignInDlg Dlg = null!;
        public RewardTip Tip = null!;
        public Node Have = null!, AdHave = null!;
        public AppData Data => W.Data;

        public Fixture()
        {
            Tip = W.Popup();
            Dlg = W.Dialog<SignInDlg>((node, d) =>
            {
                d.haveBtn = W.Button(node, "HaveBtn");
                d.aDHaveBtn = W.Button(node, "ADHaveBtn");
                d.haveGrey = W.Child(node, "HaveGrey");
                d.adHaveGrey = W.Child(node, "AdHaveGrey");
                // The cells carry index 0 to 6, the same base as yesDay and dayHaveOk, while
                // GetSignInfo counts its days from 1.
                for (int i = 0; i < 7; i++)
                {
                    var cell = W.Child(node, "Day" + i).AddComponent<SignInItem>();
                    cell.index = i;
                    cell.okObj = W.Child(cell.Node, "Ok");
                    cell.nowObj = W.Child(cell.Node, "Now");
                    cell.num = W.Text(cell.Node, "Num");
                    d.siginItemList.Add(cell);
                }
            });
            Have = Dlg.haveBtn!.Node;
            AdHave = Dlg.aDHaveBtn!.Node;
            // The wallet is emptied before the first Day call, so the balances compared later are
            // exactly what the claims paid.
            Data.completeGuids.AddRange(new[] { Constants.GuideId.BuyTankBtn, Constants.GuideId.SynthesisTank, Constants.GuideId.StartBtn });
            Data.levelId = 7;
            (Data.coinCount, Data.diamonds) = (0, 0);
        }

        /// <summary>
        /// Consecutive values of d are consecutive mornings. TimeInFo is called by hand after the
        /// clock moves, so the new day takes effect without stepping the world.
        /// </summary>
        public void Day(int d)
        {
            DeviceClock.Current.Set(new DateTime(2026, 3, d, 9, 0, 0));
            W.Ui.TimeInFo();
        }

        // every popup closed; the rewards have landed
        public void CloseAll()
        {
            while (Tip.Pending > 0) Tip.CloseBtn();
            W.Step(120);
        }

        public void Plain() => Dlg.BtnClickList(Have);

        /// <summary>
        /// The click requests the video and the callback answers it, so the two calls must keep
        /// this order.
        /// </summary>
        public void ByVideo(bool watched)
        {
            Dlg.BtnClickList(AdHave);
            W.Video(watched);
        }

        public int Videos => Data.taskOkNum[TaskId.WatchVideo];
    }

    [Fact]
    public void Eight_days_of_claims_walk_the_week_and_start_it_again()
    {
        var f = new Fixture();
        var days = f.W.World.Content.FindAsset<SignInConfig>("SignInConfig")!;
        double diamonds = 0, coins = 0;
        for (int d = 1; d <= 8; d++)
        {
            f.Day(d);
            Assert.True(f.Dlg.Node.ActiveSelf, $"day {d}: the sign-in opens by itself");
            // Day 8 gives (8 - 1) % 7 = 0, the first cell again.
            int index = (d - 1) % 7;
            Assert.Equal(index, f.Data.yesDay);
            Assert.True(f.Dlg.siginItemList[index].nowObj!.ActiveSelf);
            var row = days.GetSignInfo(index + 1)!;
            // odd days plain then video (3x), even days video only (2x)
            if (d % 2 == 1) f.Plain();
            f.ByVideo(true);
            f.CloseAll();
            // A plain claim pays the row's number once and a video claim twice, so an odd day pays
            // 1 + 2 = 3 times: a row of 5000 brings 15000.
            long paid = row.number * (d % 2 == 1 ? 3 : 2);
            if (row.type == 1) diamonds += paid;
            else coins += paid;
            Assert.Equal((diamonds, coins), (f.Data.diamonds, f.Data.coinCount));
            Assert.True(f.Data.dayHaveOk[index]);
            Assert.True(f.Dlg.siginItemList[index].okObj!.ActiveSelf);
            Assert.True(f.Dlg.haveGrey!.ActiveSelf && f.Dlg.adHaveGrey!.ActiveSelf);
            // It is 1 on each day and not a running total, so the count has to restart with the
            // day.
            Assert.Equal(1, f.Videos);
            // Hidden here so that the ActiveSelf check of the next day proves a new opening.
            f.W.Ui.HideDlg<SignInDlg>(false);
        }
        // day 8 started the week again with every claim but the first cleared
        Assert.Equal(new[] { true, false, false, false, false, false, false }, f.Data.dayHaveOk);
    }

    [Fact]
    public void A_plain_claim_pays_once_and_counts_no_video_while_the_video_claim_stays_open()
    {
        var f = new Fixture();
        f.Day(1);
        f.Plain();
        f.CloseAll();
        Assert.Equal(5000d, f.Data.coinCount);
        Assert.Equal(0, f.Videos);
        Assert.True(f.Dlg.haveGrey!.ActiveSelf);
        // The used button gives way to its grey picture, while the video pair is left as it was.
        Assert.False(f.Have.ActiveSelf);
        Assert.True(f.AdHave.ActiveSelf);
        Assert.False(f.Dlg.adHaveGrey!.ActiveSelf);
    }

    [Fact]
    public void A_failed_video_pays_nothing_and_leaves_both_claims()
    {
        var f = new Fixture();
        f.Day(1);
        f.ByVideo(false);
        f.CloseAll();
        Assert.Equal(0d, f.Data.coinCount);
        Assert.False(f.Data.signInAdBool || f.Data.signInBool);
        // Both buttons must take clicks again, or a failed video would cost the player the day's
        // reward.
        Assert.True(f.Dlg.haveBtn!.Interactable && f.Dlg.aDHaveBtn!.Interactable);
        Assert.True(f.W.World.Log.Contains("广告失败..."));
    }

    [Fact]
    public void A_day_left_unclaimed_stays_the_current_day()
    {
        var f = new Fixture();
        f.Day(1);
        f.W.Ui.HideDlg<SignInDlg>(false);
        f.Day(2);
        // The clock says day 2, but the index advances only past a claimed day, so cell 0 is still
        // the one on offer.
        Assert.Equal(0, f.Data.yesDay);
        Assert.True(f.Dlg.siginItemList[0].nowObj!.ActiveSelf);
    }
}
