using Farsight.Engine.Content;
using Farsight.Engine.Core;
using Farsight.Game.app;

namespace Farsight.Game;

/// <summary>How the game is started: content and save folders, the SDK stand-in's answer, the seed.</summary>
public sealed record GameStartOptions
{
    public string? ContentRoot { get; init; }
    public string? DataDirectory { get; init; }
    /// <summary>What the stand-in SDK bridge answers to a video request.</summary>
    public bool GrantVideos { get; init; }
    /// <summary>The world's random seed; fixed by default so headless runs repeat exactly.</summary>
    public int RandomSeed { get; init; } = 12345;
    public Logger? Logger { get; init; }
    /// <summary>
    /// Starts as a player who has just won story level N − 1: the saved level is N, the first-win rewards, story
    /// talks and chapter gates before it are taken, and every guide and tutorial is done. The save is rewritten.
    /// </summary>
    public int? StartLevel { get; init; }
    /// <summary>Starts at police rank N with the stage counters a player at that rank has. The save is rewritten.</summary>
    public int? StartRank { get; init; }
    /// <summary>
    /// Keeps the loading screen's steps short: the start ends with a full collection, the loading screen's read
    /// collects a slice at a time (<see cref="World.CollectWhileReading"/>), and the lobby switches on over several
    /// steps (<see cref="ActivationSliceMs"/>). The game's own runs want it; tests, which
    /// make many worlds in one process, leave it off.
    /// </summary>
    public bool ShortLoadingFrames { get; init; }
}

/// <summary>Makes a world for the game and loads its first scene.</summary>
public static class GameStart
{
    public const string FirstScene = "LoadScene";

    public static World CreateWorld(GameStartOptions options)
    {
        var root = options.ContentRoot ?? ContentLibrary.FindContentRoot()
                   ?? throw new ContentException("the content folder was not found");
        var world = new World(new WorldOptions
        {
            ContentRoot = root,
            DataDirectory = options.DataDirectory,
            ComponentAssemblies = new[] { typeof(GameStart).Assembly },
            RandomSeed = options.RandomSeed,
            Logger = options.Logger,
        });
        world.Set(options);
        // the loading screen's frames and the lobby's first one would otherwise compile their code as they go
        world.StartWarming();
        // the marker check reads only the level template's text: it runs beside the table checks, and what it
        // finds comes after what they find, as when it ran after them
        var content = world.Content;
        var markers = Task.Run(() => LevelMarkerCheck.Run(content));
        // a reachable key without a row fails here, naming table and key, rather than in the middle of play
        TableCheck.Run(content);
        markers.GetAwaiter().GetResult();
        // dialogs, clips and animators are otherwise first read frames later, where a fault only logs
        world.Content.CheckBundles(ResourceManager.ManifestName);
        world.Content.CheckAssetFolder(typeof(Farsight.Engine.Animation.AnimationClip));
        world.Content.CheckAssetFolder(typeof(Farsight.Engine.Animation.AnimatorController));
        if (options.StartLevel != null || options.StartRank != null) ApplyStartProgress(world, options);
        if (File.Exists(Path.Combine(root, "scenes", FirstScene + ".json"))) world.LoadScene(FirstScene);
        else world.Log.Info($"no scene '{FirstScene}' yet: running an empty world");
        if (options.ShortLoadingFrames)
        {
            world.CollectWhileReading = true;
            // the lobby's switch-on goes over several steps of the world, not one long one (a window host sets
            // its own slice, as it draws between them)
            world.ActivationSliceMs = ActivationSliceMs;
            // the checks above leave some 15 MB of young objects: copied now, before the first frame (in the
            // window, while it opens), not by the loading screen's first collection
            GC.Collect();
        }
        return world;
    }

    /// <summary>What a step of a short-framed run may spend switching a scene on (see <see cref="World.ActivationSliceMs"/>).</summary>
    public const double ActivationSliceMs = 8.0;

    /// <summary>The last story level and the highest rank a start option may name.</summary>
    public const int MaxStartLevel = 119, MaxStartRank = 100;
    /// <summary>The story level from which the lobby opens the shooting range.</summary>
    public const int RangeOpensAtLevel = 11;

    // talks follow the wins of these story levels
    static readonly int[] TalkLevels = { 11, 13, 26, 41 };

    /// <summary>Writes the progress of <see cref="GameStartOptions.StartLevel"/> and <see cref="GameStartOptions.StartRank"/> into the save.</summary>
    public static void ApplyStartProgress(World world, GameStartOptions options)
    {
        world.MakeCurrent();
        var data = AppData.Instance;
        // a rank alone is a player who has reached the range, which opens with story level 11
        if ((options.StartLevel ?? (options.StartRank != null ? RangeOpensAtLevel : null)) is int level)
        {
            if (level < 1 || level > MaxStartLevel)
                throw new ArgumentOutOfRangeException(nameof(options), $"start level {level} is not between 1 and {MaxStartLevel}");
            data.levelId = level;
            for (int i = 0; i < level - 1 && i < data.rewardFirst.Count; i++) data.rewardFirst[i] = true;
            for (int i = 0; i < TalkLevels.Length && i < data.talkBoolList.Count; i++)
                if (TalkLevels[i] < level) data.talkBoolList[i] = true;
            // chapter k starts at story level 11 + 10k; reaching level N means its gate was passed
            for (int k = 0; k < data.gameLockLick.Count && 11 + 10 * k <= level; k++) data.gameLockLick[k] = true;
            foreach (var g in new[] { Constants.GuideId.BuyTankBtn, Constants.GuideId.SynthesisTank, Constants.GuideId.StartBtn })
                if (!data.completeGuids.Contains(g)) data.completeGuids.Add(g);
            data.teach1 = true;
            data.teach2 = true;
            // the lobby sends a player at story level 11 into the range's tutorial first
            if (level >= 11) data.game2GuideBool = true;
            // today's sign-in taken, so no daily popup stands in front of the start button
            data.myTime = UIManager.DayKey(Utils.Now);
            if (data.yesDay >= 0 && data.yesDay < data.dayHaveOk.Count) data.dayHaveOk[data.yesDay] = true;
            data.signInBool = true;
        }
        if (options.StartRank is int rank)
        {
            if (rank < 1 || rank > MaxStartRank)
                throw new ArgumentOutOfRangeException(nameof(options), $"start rank {rank} is not between 1 and {MaxStartRank}");
            const int bossLv = 3; // stages per rank, the formula's game2BossLv
            data.game2Lv = rank;
            data.game2LevelId = (rank - 1) * (bossLv - 1) + 1;
            data.game2LevelId2 = 5 * rank - 4;
            // a player past rank 1 has played a rank, which marks the tutorial done
            if (rank > 1) data.game2GuideBool = true;
        }
        AppData.SaveData();
        world.Log.Info($"start progress: story level {data.levelId}, rank {data.game2Lv}");
    }
}
