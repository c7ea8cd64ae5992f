/*
 * Plays recorded input through a headless game and watches the actors for moments that must occur
 * along the way. Each test gives Replay a level, an outcome and a callback; the callback finds its
 * actors afresh after each step and latches what it sees into local flags with |=. The flags are
 * asserted once the replay has ended, so a moment that lasts a single frame still counts.
 */
using Farsight.Engine.Hosting;
using Farsight.Game.datalevels;

namespace Farsight.Game.Tests.datalevels;

/// <summary>
/// The clip events of levels 90 to 104 happen in their recorded plays: the kidnapper's draw and shot at the launch,
/// the wounded mole's limp setting off and his phone coming out behind the sand heap.
/// </summary>
public class ActorEventReplayTests90
{
    /// <summary>Replays a recorded level and asks <paramref name="seen"/> after every frame until the result shows.</summary>
    static void Replay(int level, string outcome, Action seen)
    {
        using var dir = new TempDir();
        // Level 92 with "loss" reads level-092-loss.input.
        var name = $"level-{level:000}-{outcome}.input";
        var world = GameStart.CreateWorld(new GameStartOptions { DataDirectory = dir.Path, StartLevel = level, Logger = new Logger { Sink = null } });
        var host = new HeadlessHost(world);
        host.Play(ScriptedInput.Parse(File.ReadAllText(Path.Combine(RepoFiles.Replays, name)), name));
        // At most 12,000 steps, so a recording that never reaches a result still ends, and the
        // caller's flags then decide the test.
        for (int i = 0; i < 60 * 200 && !world.QuitRequested; i++)
        {
            host.Step();
            seen();
            // Checked after the callback, so the frame that brings up the result is observed too.
            if (ResultDlg.instance is { } r && r.Node.ActiveInHierarchy) break;
        }
        if (!world.QuitRequested) host.Quit();
    }

    static IEnumerable<GameItem> Actors() =>
        PeoplePool.instance?.peopleItemList.Select(u => u.GetComponent<GameItem>()).OfType<GameItem>() ?? Enumerable.Empty<GameItem>();

    /// <summary>
    /// Null while no target is in the pool; the callbacks then skip that frame.
    /// </summary>
    static GameItem? Target() => Actors().FirstOrDefault(g => g.peopleBool && g.gameItemInfo.itemType == Constants.ItemType.target);

    [Fact]
    public void The_kidnapper_draws_at_the_launch_and_his_shot_event_kills_the_hostage()
    {
        bool drew = false, shotByEvent = false;
        Replay(92, "loss", () =>
        {
            if (Target() is not { } kidnapper || kidnapper.itemAnim?.Node.GetComponent<FrameEvent2>() is not { } events) return;
            drew |= events.first;
            var hostage = Actors().FirstOrDefault(g => g.gameItemInfo.killedBool);
            // Three things must hold in one frame: the hostage is dead, the kidnapper lives, and
            // his shot clip is playing. A hostage found dead during another clip does not count.
            shotByEvent |= hostage is { dieBool: true } && !kidnapper.dieBool && kidnapper.itemAnim.GetCurrentClipName() == "Kaiqiang";
        });
        Assert.True(drew, "the kidnapper's draw clip never called BaQiang");
        Assert.True(shotByEvent, "the hostage did not die by the kidnapper's Kaiqiang shot");
    }

    [Fact]
    public void The_wounded_mole_limps_off_once_his_clip_sets_him_moving()
    {
        bool decided = false, limping = false;
        Replay(95, "loss", () =>
        {
            // Finds the mole by his wound, so frames before the hit are ignored.
            if (Actors().FirstOrDefault(g => g.peopleBool && g.hitBool) is not { } mole) return;
            // The two flags need goRanAwayBool false and then true, so they can only come from
            // different frames: first the decision, then the movement.
            decided |= mole.ranAwayBool && !mole.goRanAwayBool;
            limping |= mole.goRanAwayBool && mole.itemAnim?.GetCurrentClipName() == "wound_walk_NoGun";
        });
        Assert.True(decided && limping, $"decided {decided}, limping {limping}");
    }

    [Fact]
    public void The_moles_phone_shows_only_during_his_look_at_it()
    {
        bool phone = false, early = false;
        Replay(95, "win", () =>
        {
            if (Target() is not { dieBool: false, shouji: { } p } mole) return;
            if (mole.itemAnim?.GetCurrentClipName() == "CallPhone2") phone |= p.ActiveSelf;
            else early |= p.ActiveSelf && !phone;
        });
        Assert.True(phone, "the mole's phone never showed while he looked at it");
        Assert.False(early, "the phone showed before he took it out");
    }
}
