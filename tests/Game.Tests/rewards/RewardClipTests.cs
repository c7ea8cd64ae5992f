/*
 * Plays the reward animations in whole game sessions and looks at the state of the nodes while a
 * clip runs and after it ends. Each test triggers the moment through the game's own managers or
 * dialogs, then steps to a frame where the clip must be visible. Two of them also search the
 * session's log, because a clip that is not found shows up there.
 */
using Farsight.Engine.Animation;
using Farsight.Game.Tests.lobby;

namespace Farsight.Game.Tests.rewards;

/// <summary>The lobby's reward moments play their authored clips: the gift box, the confetti, the outfit preview.</summary>
public class RewardClipTests
{
    /// <summary>
    /// Goes by the words "no clip" in the log, so it depends on the wording of that message.
    /// </summary>
    static bool NoMissingClip(GameSession game) => !game.Log.Lines.Any(l => l.Contains("no clip", StringComparison.Ordinal));

    [Fact]
    public void A_bought_gift_box_shakes_open_into_its_gun_without_a_missing_clip()
    {
        using var game = LobbyFixture.Lobby(3);
        AirportManager.Instance!.BuyPlaneGiftBox(2);
        var cell = LobbyFixture.Cell(1).Node;
        // after its drop and three seconds the box plays its opening, then the gun takes its place
        game.StepUntil(() => cell.GetComponentsInChildren<ClipPlayer>().Any(c => c.IsPlaying("GiftBox")), 5 * 60);
        // One more second lets the opening finish and the gun replace the box. The grid is then
        // read from the save, so the gun must be stored and not only shown.
        game.Step(60);
        Assert.Equal(2, LobbyFixture.Saved(game)[1]);
        Assert.True(NoMissingClip(game), string.Join("\n", game.Log.Lines));
    }

    /// <summary>
    /// An active node is not enough, since the confetti stays active after its burst with its
    /// ribbons shrunk. It counts as showing only while some ribbon is wider than half its size.
    /// </summary>
    static bool Showing(Node confetti) => confetti.ActiveInHierarchy && confetti.Children.Any(r => r.Transform.LocalScale.X > 0.5f);

    [Fact]
    public void Both_confetti_burst_at_every_call_and_come_to_rest_out_of_sight()
    {
        using var game = GameSession.StartAt(2, 1);
        game.StepUntilLobby();
        var ui = game.Ui!;
        var first = ui.caidai!;
        var second = ui.caidai2!;
        Assert.False(Showing(first) || Showing(second));
        ui.UICaiDai();
        game.Step(30);
        Assert.True(Showing(first));
        game.Step(3 * 60);
        // it stays on, its ribbons gone
        Assert.True(first.ActiveSelf);
        Assert.False(Showing(first));
        // The node is still active from the first burst, so this call must start the clip again
        // and cannot rely on activation to do it.
        ui.UICaiDai();
        game.Step(30);
        Assert.True(Showing(first));
        ui.UICaiDai2(true);
        game.Step(30);
        Assert.True(Showing(second));
        // The second confetti can be switched off in mid burst, and goes at once, without a step.
        ui.UICaiDai2(false);
        Assert.False(second.ActiveSelf);
    }

    [Fact]
    public void The_outfit_preview_and_the_reward_figure_swell_with_their_size_clip()
    {
        using var game = GameSession.StartAt(2, 1);
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        // A bare node with the right name is enough, as the handler picks the button by name.
        MainBottom.Instance.OnBtnListener(new Node("Btn2"));
        game.StepUntil(() => CharacterCombineDlg.Instance is { } d && d.Node.ActiveInHierarchy);
        var dlg = CharacterCombineDlg.Instance!;
        dlg.ShowPoepleAnim(Constants.CharacterType.characterTouFa);
        game.Ui!.ShowPoepleAnim(Constants.CharacterType.characterWaiYi);
        // Six frames in, both clips must still be running. A second later the figure has to be
        // back at its full size of 1, not left at a swollen scale.
        game.Step(6);
        Assert.True(dlg.poepleAnim!.IsPlaying("ShowPeopleSize"));
        Assert.True(game.Ui.poepleAnim!.IsPlaying("ShowPeopleSize"));
        game.Step(60);
        Assert.Equal(1f, game.Ui.poepleAnim.Node.Transform.LocalScale.X, 3);
        Assert.True(NoMissingClip(game), string.Join("\n", game.Log.Lines));
    }
}
