/*
 * Runs two sessions on one save directory: the first announces a reward and quits before it is
 * paid, the second checks the balance it loads. The popup case leaves its rewards unclosed, and
 * the reel case quits during the delay before the coins arrive. Balances are taken before the
 * announcement, so the difference after the restart is the reward itself.
 */
namespace Farsight.Game.Tests.rewards;

/// <summary>A quit while a reward is announced but not yet paid keeps the reward in the save.</summary>
public class RewardQuitTests
{
    [Theory]
    [InlineData("popup")]
    [InlineData("reel")]
    public void A_quit_before_the_payment_keeps_the_reward(string where)
    {
        using var dir = new TempDir();
        // Only the reel case owes coins, so owed starts at 0 and is filled in there.
        double coins, diamonds, hearts, owed = 0;
        using (var game = GameSession.Start(dir.Path))
        {
            game.StepUntilLobby();
            game.StepUntilBundlesOpened();
            (coins, diamonds, hearts) = (game.Data.coinCount, game.Data.diamonds, game.Data.reliveCoin);
            if (where == "popup")
            {
                game.Ui!.ShowDlg<RewardTip>(null);
                RewardTip.Instance!.Show(5, "恭喜获得300钻石", 0, 300, 0);
                // Two rewards, so that the save must cover the one on screen and also the one
                // waiting behind it.
                RewardTip.Instance.Show(0, "恭喜获得2颗复活爱心", 2, 0, 0);
            }
            else
            {
                game.Data.outSpanTime = 3600;
                game.Ui!.ShowDlg<OfflineDlg>(null);
                var dlg = OfflineDlg.instance!;
                owed = dlg.tempCoin * 4;
                Assert.True(owed > 0);
                dlg.Reward(4);
            }
            // Ten frames are well short of the reel's half second, so the payment is still open
            // when the game quits.
            game.Step(10);
            game.Quit();
        }
        using var again = GameSession.Start(dir.Path);
        again.StepUntilLobby();
        var data = again.Data;
        // Idle income adds only coins, so diamonds and hearts can be compared exactly while the
        // coins need a small margin.
        if (where == "popup") Assert.Equal((diamonds + 300, hearts + 2), (data.diamonds, data.reliveCoin));
        // the grid's idle income runs on meanwhile
        else Assert.InRange(data.coinCount - coins - owed, 0, 50);
    }
}
