/*
 * Checks that a start level or rank given at launch produces a matching set of progress data, that
 * it is saved, and that impossible values are refused. The first test launches twice on one data
 * folder: the first run applies the options and quits, the second reads the save without them.
 */
using Farsight.Engine.Hosting;
using Farsight.Game;

namespace Farsight.Game.Tests;

public class StartProgressTests
{
    [Fact]
    public void A_start_level_and_rank_give_the_progress_of_a_player_who_got_there_and_are_saved()
    {
        using var dir = new TempDir();
        var world = GameStart.CreateWorld(new GameStartOptions
        {
            DataDirectory = dir.Path, StartLevel = 15, StartRank = 4, Logger = new Logger { Sink = null },
        });
        var host = new HeadlessHost(world);
        Assert.True(host.StepUntil(() => UIManager.Instance?.showLayer is MainLayer && MainLayer.IsShown, 900));
        // Gives popups that open after the lobby time to appear before the dialogs are checked.
        host.Step(30);
        // the lobby's own bar and guide layer only: no tutorial talk or daily popup in the way
        Assert.All(UIManager.Instance!.showDlgs, d => Assert.True(d is TopDlg or GuideMaskDlg, d.Name));
        // Quit comes before the second launch, which can only learn the progress from the folder.
        host.Quit();

        // a second launch without the options reads the same progress back
        world = GameStart.CreateWorld(new GameStartOptions { DataDirectory = dir.Path, Logger = new Logger { Sink = null } });
        var data = AppData.Instance;
        Assert.Equal((15, 4, 7, 16), (data.levelId, data.game2Lv, data.game2LevelId, data.game2LevelId2));
        // Level 15 means levels 1 to 14 are behind the player, so the leading 14 first rewards
        // count as taken.
        Assert.Equal(14, data.rewardFirst.TakeWhile(b => b).Count());
        Assert.Equal(new[] { true, true, false, false }, data.talkBoolList);
        Assert.Equal((true, false), (data.gameLockLick[0], data.gameLockLick[1]));
        Assert.True(data.teach1 && data.teach2 && data.game2GuideBool);
        Assert.Contains(Constants.GuideId.StartBtn, data.completeGuids);
        Assert.Contains(Constants.GuideId.BuyTankBtn, data.completeGuids);
        Assert.Contains(Constants.GuideId.SynthesisTank, data.completeGuids);
    }

    [Fact]
    public void A_start_rank_alone_reaches_the_range_through_the_story_level_that_opens_it()
    {
        using var game = GameSession.StartAt(level: null, rank: 3);
        game.StepUntilLobby();
        // No level was given, so rank 3 alone must raise the story level to 11.
        Assert.Equal((11, 3), (game.Data.levelId, game.Data.game2Lv));
        Assert.True(MainLayer.intiii!.game2UnLock!.ActiveSelf, "the range is still locked");
        Assert.True(game.Data.teach1 && game.Data.teach2);
    }

    /// <summary>
    /// Null leaves an option unset, so each row tests one bad value. The refusal comes from
    /// CreateWorld itself, before any frame runs.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(120, null)]
    [InlineData(null, 101)]
    public void Start_progress_outside_the_game_is_refused(int? level, int? rank)
    {
        using var dir = new TempDir();
        Assert.Throws<ArgumentOutOfRangeException>(() => GameStart.CreateWorld(new GameStartOptions
        {
            DataDirectory = dir.Path, StartLevel = level, StartRank = rank, Logger = new Logger { Sink = null },
        }));
    }
}
