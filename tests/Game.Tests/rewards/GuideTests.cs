/*
 * Tests the tutorial guides, which lift a button onto a dimming mask, hang a finger on it and
 * store the step in AppData.completeGuids when it is pressed. Fixture builds a bare lobby with two
 * buttons and the mask dialog; Guides then adds the start and buy guides, so a test can prepare
 * the saved state in between. Stepping the world lets the mask fade in before the button is
 * lifted. The last test goes through the same start guide in a full session, beginning with the
 * first talk.
 */
using Farsight.Engine.Ui;

namespace Farsight.Game.Tests.rewards;

public class GuideTests
{
    /// <summary>
    /// Creates the lobby and mask in the constructor but leaves the guides out, because they act on
    /// the saved state once they are active. A test that needs earlier steps done writes them to
    /// Data first and calls Guides afterwards.
    /// </summary>
    sealed class Fixture
    {
        public RewardsWorld W = new();
        public Node Mask = null!, Finger = null!, Panel = null!;
        public UiButton Start = null!, Buy = null!;
        public GuideStartBtn StartGuide = null!;
        public GuideBuyTankBtn BuyGuide = null!;
        public AppData Data => W.Data;

        public Fixture()
        {
            W.World.CreateNode("Events").AddComponent<EventManager>();
            var lobby = W.Child(W.Ui.layerRoot.Node, "MainLayer");
            lobby.AddComponent<UiRect>();
            lobby.AddComponent<MainLayer>();
            Panel = W.Child(lobby, "Panel");
            Panel.AddComponent<UiRect>();
            Start = W.Button(Panel, "StartBtn");
            Buy = W.Button(Panel, "BuyBtn");
            var maskDlg = W.Dialog<GuideMaskDlg>((node, d) =>
            {
                node.AddComponent<UiRect>();
                d.guideMask = Mask = W.Child(node, "Mask", false);
                Mask.AddComponent<UiRect>();
                Mask.AddComponent<UiImage>();
                d.guideFinger = Finger = W.Child(node, "Finger", false);
                Finger.AddComponent<UiRect>();
            });
            W.Ui.ShowDlg<GuideMaskDlg>(null);
        }

        public void Guides()
        {
            // The holder stays inactive until ids, target names and finger are set, since a guide
            // woken earlier would start without them.
            var holder = W.Child(W.Ui.dlgRoot.Node, "Guides", false);
            StartGuide = holder.AddComponent<GuideStartBtn>();
            StartGuide.id = Constants.GuideId.StartBtn;
            StartGuide.targetName = "StartBtn";
            StartGuide.guideFinger = Finger;
            BuyGuide = holder.AddComponent<GuideBuyTankBtn>();
            BuyGuide.id = Constants.GuideId.BuyTankBtn;
            // Chains the guides: this one waits until the start step is among the completed ones.
            BuyGuide.lastId = Constants.GuideId.StartBtn;
            BuyGuide.targetName = "BuyBtn";
            BuyGuide.guideFinger = Finger;
            holder.SetActive(true);
        }

        /// <summary>
        /// True only when the lift is complete: the button has moved under the visible mask and the
        /// visible finger hangs on the button. During the fade the mask is active but the button is
        /// still in its panel, so this is false.
        /// </summary>
        public bool Lifted(UiButton target) => target.Node.Parent == Mask && Mask.ActiveSelf && Finger.Parent == target.Node && Finger.ActiveSelf;
    }

    [Fact]
    public void The_start_guide_waits_for_the_first_talk_then_lifts_the_button_and_a_press_saves_its_step_for_good()
    {
        var f = new Fixture();
        f.Guides();
        // Longer than the 33 steps that suffice for a full lift below, so a guide that wrongly
        // started would be visible by now.
        f.W.Step(60);
        Assert.False(f.Mask.ActiveSelf);          // no guide before the first talk ends
        f.Data.teach1 = true;
        // Setting teach1 only changes the data; Init makes the guide look at it again.
        f.StartGuide.Init();
        f.W.Step(1);
        Assert.True(f.Mask.ActiveSelf);
        Assert.False(f.Lifted(f.Start));           // the mask fades in first
        f.W.Step(32);
        Assert.True(f.Lifted(f.Start));
        Assert.Equal(0.66f, f.Mask.GetComponent<UiImage>()!.Color.A, 2);

        f.Start.Click();
        Assert.Contains(Constants.GuideId.StartBtn, f.Data.completeGuids);
        Assert.Equal(f.Panel, f.Start.Node.Parent);
        // The button must return to its old place among its siblings as well as to its panel.
        // StartBtn was created before BuyBtn, so that place is 0.
        Assert.Equal(0, f.Start.Node.SiblingIndex);
        Assert.False(f.Mask.ActiveSelf || f.Finger.ActiveSelf);
        Assert.Equal(1, f.W.Stat("Teach_1_Click"));

        // the saved step holds across a restart of the guides and a second press
        f.StartGuide.Node.SetActive(false);
        f.StartGuide.Node.SetActive(true);
        f.W.Step(60);
        Assert.False(f.Mask.ActiveSelf);
        f.Start.Click();
        // Counts entries instead of testing for presence, because a second press could store the
        // same step twice.
        Assert.Equal(1, f.Data.completeGuids.Count(g => g == Constants.GuideId.StartBtn));
        Assert.Equal(1, f.W.Stat("Teach_1_Click"));
    }

    [Fact]
    public void The_buy_guide_follows_the_start_step_and_a_press_during_the_result_screens_guide_saves_nothing()
    {
        var f = new Fixture();
        f.Data.teach1 = f.Data.teach2 = true;
        f.Data.completeGuids.Add(Constants.GuideId.StartBtn);
        f.Guides();
        f.W.Step(40);
        Assert.True(f.Lifted(f.Buy));
        // While this flag is set, a press still takes the guide down and puts the button back, but
        // does not record the step.
        f.W.Ui.synthesisBool = true;
        f.Buy.Click();
        Assert.DoesNotContain(Constants.GuideId.BuyTankBtn, f.Data.completeGuids);
        Assert.Equal(f.Panel, f.Buy.Node.Parent);
        Assert.False(f.Mask.ActiveSelf);
        f.W.Ui.synthesisBool = false;
        // The step is still open, so the guide can be shown again and completed by a normal press.
        f.BuyGuide.Show();
        f.W.Step(40);
        f.Buy.Click();
        Assert.Contains(Constants.GuideId.BuyTankBtn, f.Data.completeGuids);
        // The earlier press during the other guide must not have been counted, or this would be 2.
        Assert.Equal(1, f.W.Stat("Teach_2_Click"));
    }

    [Fact]
    public void The_merge_guide_completes_once_a_level_two_gun_is_made_even_when_never_shown()
    {
        var f = new Fixture();
        var guide = f.W.Child(f.W.Ui.dlgRoot.Node, "Merge").AddComponent<GuideSynthesisTank>();
        guide.id = Constants.GuideId.SynthesisTank;
        f.W.Step(2);
        // Checked first at the starting level, so that the completion below can only come from the
        // rise to 2.
        Assert.DoesNotContain(Constants.GuideId.SynthesisTank, f.Data.completeGuids);
        f.Data.curMaxTankLevel = 2;
        f.W.Step(2);
        Assert.Contains(Constants.GuideId.SynthesisTank, f.Data.completeGuids);
        Assert.Equal(1, f.W.Stat("Slide_Gun_UpLevel"));
        // The step is completed from the level alone, without the mask ever being needed.
        Assert.False(f.Mask.ActiveSelf);
    }

    [Fact]
    public void On_a_fresh_save_the_first_talk_tapped_through_to_its_end_starts_the_start_guide_and_the_press_saves_it()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        game.Step(5);
        Assert.False(GuideMaskDlg.instance!.guideMask!.ActiveSelf);
        TeachTalkDlg.StartLobbyTalk();
        var talk = TeachTalkDlg.instance!;
        for (int line = 1; line <= 4; line++)
        {
            // Waits for the expected line before clicking, so that both clicks land on it. Each
            // line takes two clicks with a step between them, and after the fourth the talk
            // closes.
            game.StepUntil(() => talk.talkId == line, 300);
            talk.BtnClick();
            game.Step(1);
            talk.BtnClick();
        }
        game.StepUntil(() => !talk.Node.ActiveSelf, 200);
        Assert.True(game.Data.teach1);
        var start = MainLayer.intiii!.startBtn!;
        // The finger moves onto the button only when the lift is done, so this waits out the fade
        // before the press.
        game.StepUntil(() => GuideMaskDlg.instance.guideFinger!.Parent == start.Node, 120);
        start.Click();
        Assert.Contains(Constants.GuideId.StartBtn, game.Data.completeGuids);
        Assert.False(GuideMaskDlg.instance.guideMask.ActiveSelf);
    }
}
