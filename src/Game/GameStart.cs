using Farsight.Engine.Content;
using Farsight.Engine.Core;

namespace Farsight.Game;

/// <summary>How the game is started: content and save folders, the SDK stand-in's answer, the seed.</summary>
public sealed record GameStartOptions
{
    public string? ContentRoot { get; init; }
    public string? DataDirectory { get; init; }
    /// <summary>What the stand-in SDK bridge answers to a video request.</summary>
    public bool GrantVideos { get; init; }
    public int RandomSeed { get; init; } = 12345;
    public Logger? Logger { get; init; }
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
        // a reachable key without a row fails here, naming table and key, rather than in the middle of play
        TableCheck.Run(world.Content);
        if (File.Exists(Path.Combine(root, "scenes", FirstScene + ".json"))) world.LoadScene(FirstScene);
        else world.Log.Info($"no scene '{FirstScene}' yet: running an empty world");
        return world;
    }
}
