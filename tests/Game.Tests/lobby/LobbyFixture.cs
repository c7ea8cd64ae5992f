using Farsight.Engine.Hosting;

namespace Farsight.Game.Tests.lobby;

/// <summary>A lobby with a chosen grid: the saved codes are written before the lobby shows again.</summary>
internal static class LobbyFixture
{
    /// <summary>Starts a fresh game, waits for the lobby, then rebuilds the grid from <paramref name="codes"/>.</summary>
    public static GameSession Lobby(params int[] codes) => Lobby(false, codes);

    /// <summary>The same, with the stand-in SDK granting every video a frame after it is asked for.</summary>
    public static GameSession Lobby(bool grantVideos, params int[] codes)
    {
        var game = GameSession.Start(grantVideos: grantVideos);
        game.StepUntilLobby();
        // a player past the two tutorial talks, so no talk opens over the lobby
        game.Data.teach1 = game.Data.teach2 = true;
        game.StepUntilBundlesOpened();
        if (codes.Length > 0) SetGrid(game, codes);
        return game;
    }

    public static void SetGrid(GameSession game, params int[] codes)
    {
        var ids = game.Data.airIds;
        ids.Clear();
        ids.AddRange(codes);
        while (ids.Count < 12) ids.Add(-2);
        AirportManager.Instance!.LoadAirportInfo();
        game.Step(30);
    }

    public static Box Cell(int index) => AirportManager.Instance!.layoutBox!.boxes[index];

    /// <summary>Drags the gun of one cell onto another through the real pointer path.</summary>
    public static void Drag(GameSession game, string from, string to)
    {
        game.Host.Play(ScriptedInput.Parse($"{game.Host.Frames + 1} drag {from} {to}"));
        game.Step(ScriptedInput.DragSteps + 6);
    }

    public static List<int> Saved(GameSession game)
    {
        AirportManager.Instance!.SaveAirInfo();
        return game.Data.airIds.ToList();
    }
}
