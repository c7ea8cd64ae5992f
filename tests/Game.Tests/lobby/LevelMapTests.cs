/*
 * Checks the level map: where its rows and gates sit, which levels can be entered, and how a
 * closed gate opens. At starts a session with a chosen newest level and rank, and Open brings up
 * the map once the lobby and the map's bundle are ready. Gate n stands between levels 10(n + 1)
 * and 10(n + 1) + 1, so gate 0 guards level 11. In bgList, sprite 0 marks a cleared level, 1 the
 * newest open one and 2 a locked one.
 */
using Farsight.Engine.Ui;

namespace Farsight.Game.Tests.lobby;

public class LevelMapTests
{
    static HistoryDlg Open(GameSession game)
    {
        game.StepUntilLobby();
        // the map's page bundle loads in the background a second after the dialogs
        game.StepUntil(() => ResourceManager.Instance.GetResource<Farsight.Engine.Content.Template>("HistoryDlg") != null);
        game.Ui!.ShowDlg<HistoryDlg>(null);
        game.Step(30);
        return HistoryDlg.instance!;
    }

    static GameSession At(int level, int rank = 1, bool videos = false)
    {
        var game = GameSession.StartAt(level, rank, videos);
        return game;
    }

    [Fact]
    public void The_map_lists_every_play_order_level_in_chapters_with_a_gate_row_after_each_and_is_built_once()
    {
        using var game = At(16);
        var map = Open(game);
        Assert.Equal(119, map.HistoryItemList.Count);
        // Gates follow levels 10, 20 and so on up to 110, which makes 11; the last nine levels
        // have none after them.
        Assert.Equal(11, map.game2LvItemList.Count);
        Assert.Equal("教学", map.HistoryItemList[0].lv!.Text);
        Assert.Equal("16", map.HistoryItemList[15].lv!.Text);
        // level L sits in slot 15 * ((L - 1) / 10) + (L - 1) % 10, twenty slots a page
        foreach (var level in new[] { 1, 15, 16, 30, 31, 41, 56, 119 })
        {
            // A chapter takes 15 slots, the first ten for its levels. Level 15 gets 15 * 1 + 4 =
            // 19, the last slot of page 0, and level 16 gets 20, the first of page 1.
            int slot = 15 * ((level - 1) / 10) + (level - 1) % 10;
            Assert.Same(map.pageLit[slot / 20], map.HistoryItemList[level - 1].Node.Parent);
            Assert.Equal(ScrollRectHelper.FirstPage(level), slot / 20);
        }
        var first = map.HistoryItemList[3];
        map.ClickClose();
        game.Step(60);
        Assert.False(map.Node.ActiveSelf);
        game.Ui!.ShowDlg<HistoryDlg>(null);
        game.Step(5);
        Assert.Equal(119, map.HistoryItemList.Count);
        // The count alone would not reveal a list that was cleared and filled again; the same row
        // object does.
        Assert.Same(first, map.HistoryItemList[3]);
    }

    [Fact]
    public void A_cleared_level_opens_its_briefing_and_a_level_ahead_only_says_it_is_locked()
    {
        using var game = At(16);
        var map = Open(game);
        var sprites = game.Ui!.bgList;
        // The list index is the level minus one, so index 4 is level 5, 15 is the newest level 16,
        // and 16 is level 17.
        Assert.Same(sprites[0], map.HistoryItemList[4].bg!.Sprite);
        Assert.Same(sprites[1], map.HistoryItemList[15].bg!.Sprite);
        Assert.Same(sprites[2], map.HistoryItemList[16].bg!.Sprite);
        map.HistoryItemList[16].BtnClick();
        game.Step();
        Assert.False(ReadyDlg.IsShown);
        Assert.Equal("尚未解锁！", game.Find<TipDlg>()?.Node.GetComponentInChildren<UiText>(true)?.Text);
        map.HistoryItemList[4].BtnClick();
        game.Step();
        Assert.True(ReadyDlg.IsShown);
        Assert.Equal(5, game.Ui.id);
        Assert.Equal(5, MainLayer.intiii!._levelId);
    }

    [Fact]
    public void At_a_closed_gate_the_level_is_locked_and_its_row_offers_the_video_which_opens_both()
    {
        using var game = At(11, rank: 1, videos: true);
        game.StepUntilLobby();
        // the start option opens the gates it skips; this player stands before gate 0 with rank 1
        game.Data.gameLockLick[0] = false;
        // True means the start button is open, so this puts the lobby page in step with the closed
        // gate; the watched video must turn it back.
        MainLayer.intiii!.lockBool = false;
        var map = Open(game);
        var level11 = map.HistoryItemList[10];
        var gate = map.game2LvItemList[0];
        Assert.Same(game.Ui!.bgList[2], level11.bg!.Sprite);
        Assert.True(gate.game2LvBtn!.ActiveSelf);
        Assert.False(map.game2LvItemList[1].game2LvBtn!.ActiveSelf);
        Assert.Equal("完成警衔等级Lv.3", gate.lvText!.Text);
        level11.BtnClick();
        game.Step();
        Assert.False(ReadyDlg.IsShown);
        gate.OnClick(gate.game2LvBtn);
        game.Step();
        var offer = game.Find<AdUnLockLvDlg>()!;
        offer.OnBtnListener(new Node("AdBtn"));
        // A granted video answers a frame after it is asked for, so two steps cover the reward and
        // the repaint of the open map.
        game.Step(2);
        Assert.True(game.Data.gameLockLick[0]);
        Assert.Same(game.Ui.bgList[1], level11.bg.Sprite);
        Assert.True(gate.unLock!.ActiveSelf);
        Assert.True(MainLayer.intiii!.lockBool);
    }

    /// <summary>
    /// Gate 1, before level 21, asks for rank 5, so rank 4 is one short.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void A_rank_that_meets_the_gate_opens_it_on_the_lobby_s_show(int rank, bool open)
    {
        using var game = At(21, rank);
        game.StepUntilLobby();
        game.Data.gameLockLick[1] = false;
        // The flag was cleared after the lobby had come up, so another show is needed to compare
        // the rank with the gate.
        game.Ui!.ShowLayer<MainLayer>(null);
        game.Step(2);
        Assert.Equal(open, game.Data.gameLockLick[1]);
        var map = Open(game);
        Assert.Equal(open, map.game2LvItemList[1].unLock!.ActiveSelf);
        Assert.Same(game.Ui.bgList[open ? 1 : 2], map.HistoryItemList[20].bg!.Sprite);
    }

    /// <summary>
    /// The current dot is (level - 1) % 15: level 15 gives 14, level 16 starts a new group at 0,
    /// and level 20 gives 4. The dots before it are the passed ones, so the two numbers agree.
    /// </summary>
    [Theory]
    [InlineData(15, 14, 14)]
    [InlineData(16, 0, 0)]
    [InlineData(20, 4, 4)]
    public void The_dots_show_the_level_s_place_in_its_group_of_fifteen(int level, int current, int passed)
    {
        using var game = At(level);
        var map = Open(game);
        var dots = map.lvList;
        Assert.Equal(15, dots.Count);
        Assert.Same(map.hanggangList[2], dots[current].Sprite);
        Assert.Equal(passed, dots.Count(d => d.Sprite == map.hanggangList[1]));
        Assert.True(map.nowTop!.ActiveSelf);
    }
}
