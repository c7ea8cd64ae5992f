/*
 * Checks the popup that announces rewards and pays them when it is closed. Show puts a reward in a
 * queue, CloseBtn pays the one in view and brings up the next, and Pending tells how many are
 * left. Every test starts from Make with empty balances and an income of 25 a second, so the
 * balances afterwards are exactly what was paid.
 */
namespace Farsight.Game.Tests.rewards;

public class RewardTipTests
{
    /// <summary>
    /// The dialog is opened here once and stays open; a reward only switches its inner panel,
    /// infoObj, on and off.
    /// </summary>
    static (RewardsWorld w, RewardTip tip) Make()
    {
        var w = new RewardsWorld();
        var tip = w.Popup();
        w.Ui.ShowDlg<RewardTip>(null);
        w.Data.averageProfit = 25;
        (w.Data.coinCount, w.Data.diamonds, w.Data.reliveCoin) = (0, 0, 0);
        return (w, tip);
    }

    /// <summary>
    /// Keeps the order hearts, diamonds, coins, which the expected tuples follow.
    /// </summary>
    static (double hearts, double diamonds, double coins) Paid(RewardsWorld w) => (w.Data.reliveCoin, w.Data.diamonds, w.Data.coinCount);

    /// <summary>
    /// Kind 4 turns seconds into coins at the current income: 3600 x 25 = 90000. A zero amount must
    /// pay nothing, with no default put in its place.
    /// </summary>
    public static TheoryData<string, int, int, long, long, double, double, double> Kinds => new()
    {
        // case, kind, hearts, diamonds, seconds => hearts, diamonds, coins paid
        { "hearts", 0, 2, 0, 0, 2, 0, 0 },
        { "a gun pays nothing here", 1, 0, 0, 0, 0, 0, 0 },
        { "an hour of income", 4, 0, 0, 3600, 0, 0, 90000 },
        { "diamonds", 5, 0, 300, 0, 0, 300, 0 },
        { "no hearts announced, none paid", 0, 0, 0, 0, 0, 0, 0 },
        { "no diamonds announced, none paid", 5, 0, 0, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_pays_what_it_announced_once_when_closed(string name, int kind, int hearts, long diamonds, long seconds,
        double paidHearts, double paidDiamonds, double paidCoins)
    {
        _ = name;
        var (w, tip) = Make();
        tip.Show(kind, "恭喜获得", hearts, diamonds, seconds);
        Assert.True(tip.infoObj!.ActiveSelf);
        // Announcing alone must not change a balance; the payment belongs to the close.
        Assert.Equal((0d, 0d, 0d), Paid(w));
        tip.CloseBtn();
        w.Step(120);
        // Closing again with an empty queue must not pay the same reward twice.
        tip.CloseBtn();
        w.Step(120);
        Assert.Equal((paidHearts, paidDiamonds, paidCoins), Paid(w));
        Assert.False(tip.infoObj.ActiveSelf);
        Assert.True(tip.Node.ActiveSelf);
    }

    [Fact]
    public void A_second_reward_announced_before_the_close_waits_and_both_are_paid()
    {
        var (w, tip) = Make();
        tip.Show(5, "恭喜获得100钻石", 0, 100, 0);
        tip.Show(0, "恭喜获得2颗复活爱心", 2, 0, 0);
        // The second Show must not replace the text of the first, which is still on screen.
        Assert.Equal("恭喜获得100钻石", tip.turntTipInfo.tipText!.Text);
        tip.CloseBtn();
        w.Step(120);
        Assert.Equal((0d, 100d, 0d), Paid(w));
        Assert.True(tip.infoObj!.ActiveSelf);
        Assert.Equal("恭喜获得2颗复活爱心", tip.turntTipInfo.tipText.Text);
        Assert.True(tip.turntTipInfo.imgList[0].ActiveSelf);
        tip.CloseBtn();
        w.Step(120);
        Assert.Equal((2d, 100d, 0d), Paid(w));
        Assert.Equal(0, tip.Pending);
    }

    [Fact]
    public void Coins_announced_while_the_sign_in_is_open_are_that_many_coins_whenever_the_popup_closes()
    {
        var (w, tip) = Make();
        var sign = w.Dialog<SignInDlg>();
        w.Ui.ShowDlg<SignInDlg>(null);
        // While the sign-in is open the last number means coins, otherwise seconds of income. That
        // is settled when Show is called: the sign-in is gone before the popup closes, yet this
        // still pays 5000 and not 5000 x 25.
        tip.Show(4, "恭喜获得5000金币", 0, 0, 5000);
        w.Ui.HideDlg<SignInDlg>(false);
        Assert.False(sign.Node.ActiveSelf);
        tip.Show(4, "恭喜获得1小时金币收益", 0, 0, 3600);
        // Two closes with no frame between them must settle both rewards: 5000 + 90000 = 95000.
        tip.CloseBtn();
        tip.CloseBtn();
        w.Step(120);
        Assert.Equal(5000 + 3600 * 25d, w.Data.coinCount);
    }

    [Fact]
    public void The_popup_comes_in_front_of_a_dialog_made_after_it()
    {
        var (w, tip) = Make();
        var sign = w.Dialog<SignInDlg>();
        w.Ui.ShowDlg<SignInDlg>(null);
        // Later siblings are drawn in front. This makes sure the sign-in really covers the popup
        // first, or the last check would prove nothing.
        Assert.True(sign.Node.SiblingIndex > tip.Node.SiblingIndex);
        tip.Show(5, "恭喜获得20钻石", 0, 20, 0);
        Assert.True(tip.Node.SiblingIndex > sign.Node.SiblingIndex);
    }
}
