using Farsight.Engine.Core;
using Farsight.Engine.Hosting;
using Farsight.Game;
using Farsight.Game.app;
using Farsight.Game.level;
using Farsight.Game.lobby;
using Farsight.Game.people;

namespace Farsight.Bench;

/// <summary>The worlds the benches measure in, set up the same way by each of them.</summary>
internal static class BenchWorlds
{
    /// <summary>
    /// The whole game from the real content, stepped to the lobby with every bundle open; null when there is no
    /// content folder.
    /// </summary>
    public static (World world, HeadlessHost host)? ToLobby(TempDataDirectory dir, int startLevel, int? startRank = null)
    {
        var root = Farsight.Engine.Content.ContentLibrary.FindContentRoot();
        if (root == null) return null;
        var world = GameStart.CreateWorld(new GameStartOptions
        {
            ContentRoot = root, DataDirectory = dir.Path, StartLevel = startLevel, StartRank = startRank, Logger = new Logger { Sink = null }, ShortLoadingFrames = true,
        });
        var host = new HeadlessHost(world);
        host.StepUntil(() => MainLayer.IsShown && ResourceManager.Instance.assetBundleCreateRequests.Count == 0, 2000);
        return (world, host);
    }

    /// <summary>
    /// Only what a story level's people use, from the real content: the UI manager on level 2 and the people pool
    /// with every unit template. The lobby and the dialogs would measure someone else's frame. Null when there is no
    /// content folder.
    /// </summary>
    public static PeopleWorld? People(TempDataDirectory dir)
    {
        var root = Farsight.Engine.Content.ContentLibrary.FindContentRoot();
        if (root == null) return null;
        var world = new World(new WorldOptions
        {
            ContentRoot = root, DataDirectory = dir.Path, Logger = new() { Sink = null },
            ComponentAssemblies = new[] { typeof(GameStart).Assembly },
        });
        world.MakeCurrent();
        var host = new HeadlessHost(world);
        var ui = world.CreateNode("UIManager").AddComponent<UIManager>();
        host.Step(3);
        ui.id = 2;
        ui.levelId = 2;
        ui.newLevel = false;

        var pool = PeoplePool.instance ?? world.CreateNode("PeoplePool").AddComponent<PeoplePool>();
        if (pool.peopleItemPrefab.Count == 0)
            foreach (var kind in Enum.GetValues<Constants.PeopleId>()) pool.peopleItemPrefab.Add(world.Content.GetTemplate(kind.ToString()));
        return new PeopleWorld(world, host, pool);
    }
}

/// <summary>A bare story-level world: its host and its people pool.</summary>
internal sealed record PeopleWorld(World World, HeadlessHost Host, PeoplePool Pool)
{
    /// <summary>
    /// The player on its own rig (fitted by <paramref name="fit"/> before it wakes), protecting nobody; then one
    /// step, and the pool emptied of what the level start spawned.
    /// </summary>
    public Player AddPlayer(Action<Node, Player>? fit = null)
    {
        var rig = World.CreateNode("BenchPlayer");
        rig.SetActive(false);
        var player = rig.AddComponent<Player>();
        fit?.Invoke(rig, player);
        player.aiProtectedOb = new List<Ai>();
        rig.SetActive(true);
        Host.Step(1);
        Pool.RestoreAll();
        return player;
    }
}
