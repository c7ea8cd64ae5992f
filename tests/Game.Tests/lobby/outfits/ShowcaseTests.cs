/*
 * Tests how ShowPlayer dresses its figures and drives the lobby stage. The first three tests build
 * a bare stage with Stage, set ids or models by hand and call ShowPlayer directly. The others run
 * a whole GameSession, because they depend on dialogs, animation events and bundles that must be
 * open first. Outfits are checked twice over: by the ids a figure holds, and by the colours of the
 * pieces in its slots.
 */
using Farsight.Engine.Rendering;
using Farsight.Engine.Animation;
using Farsight.Game.people;

namespace Farsight.Game.Tests.lobby.outfits;

public class ShowcaseTests
{
    static (World world, ShowPlayer stage, List<CharacterCombine> figures) Stage(TempDir dir)
    {
        var world = QuietWorld.WithContent();
        _ = dir;
        var stage = world.CreateNode("Stage").AddComponent<ShowPlayer>();
        var figures = new List<CharacterCombine>();
        // Position in this list decides a figure's role: 0 is the preview and 1 to 3 are dressed
        // as the showcase. In a full game, number 3 is also the reward figure.
        for (int i = 0; i < 4; i++)
        {
            var c = world.Instantiate(world.Content.GetTemplate("qvz")).GetComponent<CharacterCombine>()!;
            c.uiTaoZhuang = true;
            figures.Add(c);
        }
        stage.characterCombineList.AddRange(figures);
        return (world, stage, figures);
    }

    /// <summary>
    /// Single throws if the slot name is missing or appears twice, so a renamed slot fails the test
    /// at once. The coat's pieces sit in the slot "neiyi", although their source keys start with
    /// "waiyi".
    /// </summary>
    static FigurePart Slot(CharacterCombine c, string name) => c.changeObjList.Single(p => p.Node.Name == name);

    [Fact]
    public void With_nothing_worn_the_showcase_wears_the_base_coat_and_no_trousers_the_preview_no_coat_and_base_trousers()
    {
        using var dir = new TempDir();
        var (world, stage, f) = Stage(dir);
        var d = AppData.Instance;
        // 99 is the saved id for nothing worn. Here it covers both coat and trousers, the case
        // where the two kinds of figure differ: figure 0 gets base trousers and no coat, figures 1
        // to 3 the base coat and no trousers.
        d.neiyiId = 99;
        d.kuziId = 99;
        d.yanjingId = 3;
        stage.Reduction();
        // The checks come after a few steps, which give the figures frames in which to turn their
        // new ids into pieces.
        world.Steps(3);
        Assert.Equal(Constants.UIWaiyiId.No, f[0].uiWaiyiId);
        Assert.Equal(Constants.UIKuZiID.kuzi_dadi, f[0].uiKuZiId);
        for (int i = 1; i <= 3; i++)
        {
            Assert.Equal(Constants.UIWaiyiId.waiyi_dadi, f[i].uiWaiyiId);
            Assert.Equal(Constants.UIKuZiID.No, f[i].uiKuZiId);
            Assert.Equal(Constants.GlassesId.QVM_jingkuang, f[i].characterCombineInfo.glassesId);
        }
        // the figures are dressed from those ids: the base shirt on the showcase, the base trousers on the preview
        Assert.Equal(f[1].sourceData["waiyi_dadi"].pieces.Select(p => p.color), Slot(f[1], "neiyi").pieces.Select(p => p.color));
        // Colours are compared in order, so a slot passes when its pieces match the source entry
        // one for one.
        Assert.Equal(f[0].sourceData["kuzi_dadi"].pieces.Select(p => p.color), Slot(f[0], "kuzi").pieces.Select(p => p.color));
    }

    [Theory]
    [InlineData(2, Constants.GlassesId.zqk_yanjing)]
    [InlineData(3, Constants.GlassesId.QVM_jingkuang)]
    [InlineData(99, Constants.GlassesId.No)]
    public void The_showcase_dresses_from_the_saved_ids(int glasses, Constants.GlassesId model)
    {
        using var dir = new TempDir();
        var (world, stage, f) = Stage(dir);
        var d = AppData.Instance;
        d.yanjingId = glasses;
        d.toufaId = 5;
        d.xieziId = 12;
        d.biaoqingId = 3;
        d.neiyiId = 8;
        d.kuziId = 9;
        // Dresses the one figure it is given, where Reduction in the test above dresses all four.
        stage.ChangeWaiYi(f[1]);
        world.Steps(3);
        var c = f[1];
        // Saved coat, trousers, hair and shoe ids equal their enum values, as the casts show, but
        // glasses go through a mapping: part 2 becomes zqk_yanjing. Glasses and face are read from
        // characterCombineInfo, the rest from the figure's own ui fields.
        Assert.Equal((model, Constants.UITouFaId.toufa_5, (Constants.UIShoesID)12, 3, (Constants.UIWaiyiId)8, (Constants.UIKuZiID)9),
            (c.characterCombineInfo.glassesId, c.uiTouFaId, c.uiShoesID, c.characterCombineInfo.faceInfo.faceId, c.uiWaiyiId, c.uiKuZiId));
        Assert.Equal(c.sourceData["toufa_5"].pieces.Select(p => p.color), Slot(c, "toufa").pieces.Select(p => p.color));
    }

    [Fact]
    public void The_gun_display_shows_the_level_s_model_only_and_none_outside_the_list()
    {
        using var dir = new TempDir();
        var (world, stage, _) = Stage(dir);
        var guns = world.CreateNode("Guns");
        for (int i = 0; i < 3; i++) world.CreateNode("Gun" + (i + 1), guns);
        stage.gunMain = guns.Transform;
        // gunMain was assigned after the component was added, so the stage is switched off and on
        // to activate it again with the models in place.
        stage.Node.SetActive(false);
        stage.Node.SetActive(true);
        // Levels count from 1: level 2 shows the child at index 1.
        stage.SelectTank(2);
        Assert.Equal(new[] { false, true, false }, guns.Children.Select(g => g.ActiveSelf));
        Assert.Equal(1, AppData.Instance.nowPlayerID);
        // Three models exist, so level 7 matches none. All go dark, and nowPlayerID still reads 1.
        stage.SelectTank(7);
        Assert.All(guns.Children, g => Assert.False(g.ActiveSelf));
        Assert.Equal(1, AppData.Instance.nowPlayerID);
    }

    [Fact]
    public void On_a_fresh_save_the_fly_out_opens_the_talk_over_the_stage_and_the_talk_figures_start_the_first_line()
    {
        using var game = GameSession.Start();
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        var stage = ShowPlayer.Instance;
        // a fresh save's lobby starts the tutorial: the hero flies out, the talk figures fly in
        game.StepUntil(() => TeachTalkDlg.instance is { isActive: true }, 300);
        var talk = TeachTalkDlg.instance!;
        Assert.Equal(1, talk.talkId);
        Assert.Equal("Hi，老板！你不就是那个功夫里面的包租婆嘛！", talk.words);
        Assert.True(talk.showPlayer!.ActiveInHierarchy);
        Assert.True(stage.kvx_Anim!.Node.ActiveInHierarchy && stage.bzp_Anim!.Node.ActiveInHierarchy);
        Assert.Equal("kvx_talk_01", stage.kvx_Anim.CurrentStateName);
        // The comparison is exact, so the fly-out must have finished, not merely begun, by the
        // time the talk opens.
        Assert.Equal(new System.Numerics.Vector3(4, 0, 0), stage.peopleObj!.LocalPosition);
    }

    [Fact]
    public void The_shooting_idle_s_target_shows_in_the_bare_lobby_only()
    {
        // Starting at level 2 gets past the tutorial, whose talk would otherwise take over the
        // lobby.
        using var game = GameSession.StartAt(2, 2);
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        var stage = ShowPlayer.Instance;
        var events = stage.anim!.Node.GetComponent<FrameEvent>()!;
        game.Ui!.ShowDlg<TankShopDlg>(null);
        game.Step(2);
        // The animation event is raised by hand instead of waiting for its frame, so the open shop
        // is the one thing that can hold the target back.
        events.PlayAnim08();
        Assert.False(stage.obj!.ActiveSelf);
        game.Ui.HideDlg<TankShopDlg>();
        game.Step(2);
        events.PlayAnim08();
        Assert.True(stage.obj.ActiveSelf);
        // a second later the target is hit, half a second after that it is gone
        game.Step(100);
        Assert.False(stage.obj.ActiveSelf);
    }

    [Fact]
    public void The_result_screen_s_set_offer_shows_the_set_on_the_reward_figure_not_the_saved_outfit()
    {
        using var game = GameSession.StartAt(5, 2);
        game.StepUntilLobby();
        game.StepUntilBundlesOpened();
        var ui = game.Ui!;
        var figure = ui.characterCombine!;
        // ui.characterCombine and entry 3 of the showcase list are the same object, so a change
        // made through either is seen by both.
        Assert.Same(ShowPlayer.Instance.characterCombineList[3], figure);
        // what the result screen puts on the figure before it opens the offer
        figure.uiTouFaId = Constants.UITouFaId.toufa_5;
        ui.ShowDlg<Farsight.Game.rewards.RewardCharacterDlg>(new Dictionary<string, object>
            { ["_show"] = true, ["_text"] = "前往查看", ["ad"] = true, ["adRewardCharacter"] = (Action)(() => { }) });
        Farsight.Game.rewards.RewardCharacterDlg.instance!.Init2(true);
        game.StepUntil(() => Farsight.Game.rewards.RewardCharacterDlg.instance!.showPeople!.Find("Figure") != null);
        Assert.Equal(Constants.UITouFaId.toufa_5, figure.uiTouFaId);
        Assert.Equal(figure.sourceData["toufa_5"].pieces.Select(p => p.color), Slot(figure, "toufa").pieces.Select(p => p.color));
        var view = Farsight.Game.rewards.RewardCharacterDlg.instance.showPeople!.Find("Figure")!;
        // The dialog shows the figure through a texture on a raw image, so the view must be bound
        // to the reward texture by name.
        Assert.Equal("RewardRT", view.GetComponent<Farsight.Engine.Ui.UiRawImage>()!.Texture!.Name);
    }
}
