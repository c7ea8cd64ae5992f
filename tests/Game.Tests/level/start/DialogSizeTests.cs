namespace Farsight.Game.Tests.level.start;

/// <summary>A dialog closed with its shrinking clip opens again at full size.</summary>
public sealed class DialogSizeTests
{
    static bool BoostOfferOpen => AdAddAttackDlg.instance is { } d && d.Node.ActiveInHierarchy;

    static float BoostBoxScale(GameSession game)
    {
        var box = AdAddAttackDlg.instance!.centerAnim!;
        game.StepUntil(() => !box.IsPlaying("CenterIn"), 120);
        return box.Transform.LocalScale.X;
    }

    [Fact]
    public void The_boost_offer_of_the_second_level_start_opens_at_full_size()
    {
        using var f = new LevelFixture();
        f.StartThroughBriefing(2);
        f.Game.StepUntil(() => BoostOfferOpen, 120);
        Assert.Equal(1f, BoostBoxScale(f.Game), 3);
        Assert.True(f.Game.Host.Tap("CloseBtn"));
        f.Game.StepUntil(() => !BoostOfferOpen && f.Player.gameStart, 120);

        // the next start, as the result screen's next or restart opens the briefing over the level
        f.Ui.HideDlg<RuningDlg>();
        f.StartThroughBriefing(3);
        f.Game.StepUntil(() => BoostOfferOpen, 120);
        Assert.Equal(1f, BoostBoxScale(f.Game), 3);
    }
}
