using Farsight.Engine.Hosting;
using Farsight.Game.datalevels;

namespace Farsight.Game.Tests.datalevels;

/// <summary>
/// The four moments an actor's clips call (the gun draw, the shot at the victims, a wounded flight setting off, the
/// phone in hand) happen in the recorded plays of the levels built on them, not only in a rig.
/// </summary>
public class ActorEventReplayTests
{
    /// <summary>Replays a recorded level and asks <paramref name="seen"/> after every frame until the result shows.</summary>
    static void Replay(int level, string outcome, Action seen)
    {
        using var dir = new TempDir();
        var name = $"level-{level:000}-{outcome}.input";
        var world = GameStart.CreateWorld(new GameStartOptions { DataDirectory = dir.Path, StartLevel = level, Logger = new Logger { Sink = null } });
        var host = new HeadlessHost(world);
        host.Play(ScriptedInput.Parse(File.ReadAllText(Path.Combine(RepoFiles.Replays, name)), name));
        for (int i = 0; i < 60 * 200 && !world.QuitRequested; i++)
        {
            host.Step();
            seen();
            if (ResultDlg.instance is { } r && r.Node.ActiveInHierarchy) break;
        }
        if (!world.QuitRequested) host.Quit();
    }

    static IEnumerable<GameItem> Actors() =>
        PeoplePool.instance?.peopleItemList.Select(u => u.GetComponent<GameItem>()).OfType<GameItem>() ?? Enumerable.Empty<GameItem>();

    static GameItem? Target() => Actors().FirstOrDefault(g => g.peopleBool && g.gameItemInfo.itemType == Constants.ItemType.target);

    [Fact]
    public void A_wounded_killer_draws_and_his_shot_event_kills_the_witness()
    {
        // level 76: one body shot, and the killer turns on the witness before he ever reaches him
        bool drew = false, shotByEvent = false;
        Replay(76, "loss", () =>
        {
            if (Target() is not { } killer || killer.itemAnim?.Node.GetComponent<FrameEvent2>() is not { } events) return;
            drew |= events.first;
            var witness = Actors().FirstOrDefault(g => g.gameItemInfo.killedBool);
            shotByEvent |= witness is { dieBool: true } && !killer.dieBool && killer.gameItemInfo.moveId < 2
                && killer.itemAnim.GetCurrentClipName() == "Kaiqiang";
        });
        Assert.True(drew, "the killer's draw clip never called BaQiang");
        Assert.True(shotByEvent, "the witness did not die by the killer's Kaiqiang shot event");
    }

    [Fact]
    public void A_wounded_suspect_limps_off_when_his_clip_says_so_and_the_mole_takes_his_phone_out()
    {
        // level 78: the first hit decides the flight; the limp's clip sets him moving
        bool decided = false, limping = false;
        Replay(78, "loss", () =>
        {
            if (Target() is not { hitBool: true } suspect) return;
            decided |= suspect.ranAwayBool && !suspect.goRanAwayBool;
            limping |= suspect.goRanAwayBool && suspect.itemAnim?.GetCurrentClipName() == "wound_walk_NoGun";
        });
        Assert.True(decided && limping, $"decided {decided}, limping {limping}");

        // level 75: the phone only shows once his call clip has put it in his hand
        bool phone = false;
        Replay(75, "win", () =>
        {
            if (Target() is { dieBool: false, shouji: { } p } mole && mole.itemAnim?.GetCurrentClipName() == "CallPhone1")
                phone |= p.ActiveSelf;
        });
        Assert.True(phone, "the mole's phone never showed during his call");
    }

    [Fact]
    public void The_kidnapper_draws_at_the_launch_and_his_shot_event_kills_the_hostage()
    {
        bool drew = false, shotByEvent = false;
        Replay(92, "loss", () =>
        {
            if (Target() is not { } kidnapper || kidnapper.itemAnim?.Node.GetComponent<FrameEvent2>() is not { } events) return;
            drew |= events.first;
            var hostage = Actors().FirstOrDefault(g => g.gameItemInfo.killedBool);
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
            if (Actors().FirstOrDefault(g => g.peopleBool && g.hitBool) is not { } mole) return;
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
