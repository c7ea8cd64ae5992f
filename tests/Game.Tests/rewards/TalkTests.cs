/*
 * Checks the talks of the lobby tutorial and the story levels: typing, taps, idle advance, closing
 * and what the end of a talk sets off. The smaller tests use Fixture, which builds the dialog in
 * code, shows it and starts the first line by hand; the script chosen depends on levelId and the
 * teach flags in AppData. The tests with GameSession run the whole game instead, some of them
 * twice over one directory so that the second run reads what the first one saved. Waits are
 * counted in frames at 60 a second.
 */
namespace Farsight.Game.Tests.rewards;

public class TalkTests
{
    sealed class Fixture
    {
        public RewardsWorld W = new();
        public TeachTalkDlg Talk = null!;

        /// <summary>
        /// levelId is set before the dialog exists because StartFirstLine chooses the script by it.
        /// With lobby set, a MainLayer is added as well, which the end of a lobby talk needs for
        /// its start button.
        /// </summary>
        public Fixture(int levelId, bool lobby = false)
        {
            W.Data.levelId = levelId;
            if (lobby)
            {
                var page = W.Child(W.Ui.layerRoot.Node, "MainLayer");
                page.AddComponent<Farsight.Engine.Ui.UiRect>();
                var main = page.AddComponent<MainLayer>();
                main.startBtn = W.Button(page, "StartBtn");
                // Hidden at first, so that a test can see the end of the talk bring it up.
                main.startBtn.Node.SetActive(false);
            }
            Talk = W.Dialog<TeachTalkDlg>((node, t) =>
            {
                t.talkLeft = W.Child(node, "Left", false);
                t.talkRight = W.Child(node, "Right", false);
                t.talkText = W.Text(node, "Text");
                t.nextBtn = W.Button(node, "Next").Node;
                t.closeBtn = W.Button(node, "Close").Node;
            });
            W.Ui.ShowDlg<TeachTalkDlg>(null);
            // Called directly, so the first line is current when the constructor returns and no
            // frame has passed yet.
            Talk.StartFirstLine();
        }

        public string Shown => Talk.talkText!.Text;

        public void Frames(int n) => W.Step(n);
    }

    [Fact]
    public void A_line_types_letter_by_letter_a_tap_shows_it_whole_and_a_second_tap_moves_on()
    {
        var f = new Fixture(13);
        var line1 = TalkScripts.Story(13)![0].Text;
        Assert.Equal(1, f.Talk.talkId);
        Assert.True(f.Talk.talkRight!.ActiveSelf);
        Assert.False(f.Talk.talkLeft!.ActiveSelf);
        // 0.15 s is 9 frames, so three letters are due after 27 and the fourth only after 36; the
        // extra frame keeps the check off the boundary.
        f.Frames(9 * 3 + 1);                                  // 0.15 s a letter
        Assert.Equal(line1[..3], f.Shown);
        f.Talk.BtnClick();
        Assert.Equal(line1, f.Shown);
        // One frame passes between the taps so that the dialog can leave its typing state; the
        // second tap then counts as one on a whole line.
        f.Frames(1);
        Assert.False(f.Talk.isActive);
        Assert.Equal(1, f.Talk.talkId);
        f.Talk.BtnClick();
        Assert.Equal(2, f.Talk.talkId);
        Assert.True(f.Talk.talkLeft.ActiveSelf);
        // The new line starts empty, as no frame has run to type its first letter.
        Assert.Equal("", f.Shown);
    }

    [Fact]
    public void An_idle_line_moves_on_after_120_frames_and_the_last_line_ends_the_script()
    {
        var f = new Fixture(11);
        var script = TalkScripts.Story(11)!;
        // Frames needed to type the whole line, rounded up with two to spare: 10 letters take 10 *
        // 0.15 * 60 = 90, so 92.
        int typing = (int)Math.Ceiling(script[0].Text.Length * 0.15 * 60) + 2;
        f.Frames(typing);
        Assert.Equal(script[0].Text, f.Shown);
        // 110 idle frames are just short of the 120 that move the line on. Without the restart by
        // the tap, the 119 frames below would go well past that limit.
        f.Frames(110);
        f.Talk.BtnClick();                                    // a tap on a whole line restarts the count
        f.Frames(119);
        Assert.Equal(1, f.Talk.talkId);
        // 119 + 2 = 121 frames since the tap, just over the limit.
        f.Frames(2);
        Assert.Equal(2, f.Talk.talkId);
        // the earlier tap still counts: one tap on the new line moves on at once, here to the script's end
        f.Talk.BtnClick();
        Assert.True(f.Talk.jiesuBool);
        Assert.True(f.Talk.Node.ActiveSelf);
        // The script is over at once, but the dialog stays up for about a second, 60 frames,
        // before it hides.
        f.Frames(61);
        Assert.False(f.Talk.Node.ActiveSelf);
    }

    [Fact]
    public void Skipping_the_first_lobby_talk_ends_it_as_its_last_line_does()
    {
        var f = new Fixture(1, lobby: true);
        Assert.Equal(1, f.Talk.talkId);
        // The range ..0 is an empty string: the line is current but none of it is typed.
        Assert.Equal(TalkScripts.Lobby[0].Text[..0], f.Shown);
        Assert.True(f.Talk.closeBtn!.ActiveSelf);
        f.Talk.BtnClose();
        // The flags and the start button are read after two frames, which lets the closing take
        // effect.
        f.Frames(2);
        Assert.True(f.W.Data.teach1);
        Assert.False(f.W.Data.teach2);
        Assert.True(MainLayer.intiii!.startBtn!.Node.ActiveSelf);
        Assert.False(f.Talk.Node.ActiveSelf);
        Assert.Equal(1, f.W.Stat("Teach_1_Talk"));
    }

    [Fact]
    public void The_second_lobby_talk_runs_once_the_first_is_done_and_its_end_sets_its_own_flag()
    {
        // back in the lobby after level 1
        var f = new Fixture(2, lobby: true);
        f.W.Data.teach1 = true;
        // The constructor has already started a line while teach1 was still false. The id goes
        // back to 0 and the start is repeated so that the choice is made again with the flag set.
        f.Talk.talkId = 0;
        f.Talk.StartFirstLine();
        // Line ids run on through the lobby scripts, and 5 is where the second talk begins.
        Assert.Equal(5, f.Talk.talkId);
        f.Talk.BtnClose();
        f.Frames(2);
        Assert.True(f.W.Data.teach2);
        Assert.Equal(1, f.W.Stat("Teach_2_Talk"));
    }

    [Fact]
    public void A_story_talk_on_the_result_screen_leads_on_to_the_next_content_level()
    {
        var f = new Fixture(13);
        // The UI manager keeps a level number of its own: the script follows the 13 in AppData,
        // while the end of the talk raises this one from 20 to 21.
        f.W.Ui.levelId = 20;
        f.Talk.BtnClose();
        f.Frames(2);
        Assert.Equal(21, f.W.Ui.levelId);
        Assert.False(f.Talk.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 5)]
    public void The_lobby_opens_its_tutorial_talk_by_itself_while_a_lobby_script_is_due(bool teach1, int firstLine)
    {
        // The first session only prepares the save. It must quit and be disposed before the second
        // starts on the same directory, which then finds teach1 as it was left.
        using var dir = new TempDir();
        using (var first = GameSession.Start(dir.Path))
        {
            first.StepUntilLobby();
            first.Data.teach1 = teach1;
            // the second talk follows a won level 1
            if (teach1) first.Data.levelId = 2;
            first.Quit();
        }
        using var game = GameSession.Start(dir.Path);
        game.StepUntilLobby();
        game.StepUntil(() => TeachTalkDlg.instance is { talkId: > 0 }, 180);
        Assert.Equal(firstLine, TeachTalkDlg.instance!.talkId);
        Assert.True(TeachTalkDlg.instance.nextBtn!.ActiveSelf);
    }

    [Fact]
    public void Quitting_during_the_start_button_guide_resumes_that_guide_and_keeps_the_second_talk_for_after_level_one()
    {
        using var dir = new TempDir();
        using (var first = GameSession.Start(dir.Path))
        {
            first.StepUntilLobby();
            first.StepUntilBundlesOpened();
            first.StepUntil(() => TeachTalkDlg.instance is { talkId: > 0 }, 600);
            TeachTalkDlg.instance!.BtnClose();
            // Quits only once the first talk is recorded as done and the guide has lifted the
            // start button, the state the next run has to pick up.
            first.StepUntil(() => first.Data.teach1 && GuideStartBtn.instance is { lifted: true }, 300);
            first.Quit();
        }
        using var game = GameSession.Start(dir.Path);
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        game.StepUntil(() => GuideStartBtn.instance is { lifted: true }, 300);
        // Four more seconds give a wrongly opened talk time to appear; without them the check
        // below could pass too early.
        game.Step(240);
        Assert.False(TeachTalkDlg.instance is { } talk && talk.Node.ActiveInHierarchy, "a talk covers the lobby");
        Assert.False(game.Data.teach2);
        Assert.True(GuideStartBtn.instance!.guideFinger!.ActiveInHierarchy);
        // The lifted button must still take a real tap, which shows that nothing lies over it.
        Assert.True(game.Host.Tap("StartBtn"));
        game.StepUntil(() => ReadyDlg.IsShown, 120);
    }

    [Fact]
    public void Closing_the_talk_sends_the_sidekick_off_left_in_a_second_and_the_hero_off_right_in_0_7_s()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        game.StepUntil(() => TeachTalkDlg.instance is { talkId: > 0 } t && t.closeBtn!.ActiveInHierarchy, 600);
        var stage = ShowPlayer.Instance;
        Assert.True(game.Host.Tap("Close"));
        // One frame for the tap to act, then 0.7 * 60 = 42 for the hero, who has arrived at x = 4
        // while the sidekick is still short of -4.
        game.Step(1 + 42);
        Assert.Equal(new System.Numerics.Vector3(4, -0.07f, 0), stage.kvx_Anim!.Node.Transform.LocalPosition);
        Assert.True(stage.bzp_Anim!.Node.Transform.LocalPosition.X > -3.95f, "the sidekick is gone already");
        // 62 frames of flight by now, past the sidekick's full second of 60.
        game.Step(20);
        Assert.Equal(new System.Numerics.Vector3(-4, -0.07f, 0), stage.bzp_Anim.Node.Transform.LocalPosition);
    }

    /// <summary>
    /// Fixture is left out here because it calls StartFirstLine itself; this dialog gets only two
    /// frames to start its script or close.
    /// </summary>
    [Theory]
    [InlineData(26, true)]
    [InlineData(1, false)]      // the lobby's fly-out landed once a level had started: nothing to say
    public void A_talk_opened_without_the_figures_fly_in_starts_its_script_itself_or_closes(int levelId, bool talks)
    {
        var w = new RewardsWorld();
        w.Data.levelId = levelId;
        var talk = w.Dialog<TeachTalkDlg>((node, t) => t.talkText = w.Text(node, "Text"));
        w.Ui.ShowDlg<TeachTalkDlg>(null);
        w.Step(2);
        Assert.Equal(talks, talk.Node.ActiveSelf);
        if (!talks) return;
        Assert.Equal(1, talk.talkId);
        // words holds the full line while talkText is still typing it.
        Assert.Equal(TalkScripts.Story(levelId)![0].Text, talk.words);
    }

    [Fact]
    public void The_level_41_script_has_four_lines_and_its_boast_trails_off_in_six_stops()
    {
        var script = TalkScripts.Story(41)!;
        Assert.Equal(new[] { 1, 2, 3, 4 }, script.Select(l => l.TalkId));
        Assert.EndsWith("。。。。。。", script[1].Text);
        // A level without a story gives null, not an empty script.
        Assert.Null(TalkScripts.Story(12));
    }
}
