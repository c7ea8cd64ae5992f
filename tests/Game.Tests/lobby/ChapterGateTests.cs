/*
 * Checks the rule that opens a chapter gate on save data in a bare world, with no game session
 * running.
 */
namespace Farsight.Game.Tests.lobby;

public class ChapterGateTests
{
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(5, false, true)]
    [InlineData(1, true, true)]
    public void A_gate_opens_by_rank_or_by_its_saved_flag(int rank, bool flag, bool open)
    {
        using var dir = new TempDir();
        QuietWorld.Make(dir.Path).MakeCurrent();
        var d = AppData.Instance;
        d.game2Lv = rank;
        d.gameLockLick[2] = flag;
        d.gameLockLick[5] = flag;
        // Gate 2 takes the entry at index 2, rank 3: rank 2 falls short, and rank 1 passes by its
        // flag alone.
        Assert.Equal(open, ChapterGate.Open(2, d, new[] { 1, 2, 3 }));
        // a gate without a requirement opens only by its flag
        Assert.Equal(flag, ChapterGate.Open(5, d, new[] { 1, 2, 3 }));
    }
}
