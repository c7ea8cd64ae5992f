using System.Collections;

namespace Farsight.Game.level;

/// <summary>
/// Timed routines that act on the level being played (a delayed result screen, a death's follow-up). A restart or
/// a return to the lobby ends them, so a routine of one play never acts on the next. Components that outlive a
/// play (the HUD, the controller) start such routines through <see cref="Start"/>.
/// </summary>
public static class LevelRoutines
{
    sealed class Registry
    {
        public readonly List<Routine> routines = new();
    }

    static List<Routine> Tracked => World.Current.GetOrCreate(static () => new Registry()).routines;

    /// <summary>Starts a routine on the host that ends with the current play.</summary>
    public static Routine Start(Behaviour host, IEnumerator body)
    {
        var list = Tracked;
        list.RemoveAll(static r => r.IsDone);
        var r = host.StartRoutine(body);
        if (!r.IsDone) list.Add(r);
        return r;
    }

    /// <summary>Ends every routine of the last play: those started through <see cref="Start"/> and those of the level's own components.</summary>
    public static void EndAll()
    {
        var world = World.CurrentOrNull;
        if (world == null) return;
        var list = Tracked;
        foreach (var r in list)
            if (!r.IsDone) r.Host.StopRoutine(r);
        list.Clear();
        if (ScenesInfo.instance is { } info)
        {
            info.StopAllRoutines();
            foreach (var scene in info.scenesList)
            {
                if (scene == null) continue;
                scene.StopAllRoutines();
                if (scene.animLv29 != null) world.Tweens.Kill(scene.animLv29.Transform);
            }
            if (info.gameOverPoint != null)
                foreach (var trigger in info.gameOverPoint.Node.GetComponentsInChildren<GameOverPoint>(true)) trigger.StopAllRoutines();
        }
        PeoplePool.instance?.StopAllRoutines();
        Player.Instance?.StopAllRoutines();
        // the loss volumes live in the level's own tree
        if (ScenesInfo.instance is { } level)
            foreach (var trigger in level.Node.Root.GetComponentsInChildren<Fail>(true)) trigger.StopAllRoutines();
    }
}

/// <summary>What the lobby does to the level whenever it shows: environments off, pools back, scene effects off, the last play's routines ended.</summary>
public static class LevelReset
{
    public static void AtLobby()
    {
        LevelRoutines.EndAll();
        if (ScenesInfo.instance is { } info)
        {
            info.Blast(false);
            info.Hide();
        }
        RestoreAll.instance?.RestoreAllObj();
        ScenesTeXiao.Instance?.Hide();
    }
}
