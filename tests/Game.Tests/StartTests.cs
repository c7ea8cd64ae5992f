/*
 * Creates the game world with only its log silenced, steps ten headless frames and checks the
 * frame counter.
 */
using Farsight.Engine.Hosting;
using Farsight.Game;

namespace Farsight.Game.Tests;

public class StartTests
{
    [Fact]
    public void The_game_world_starts_headless()
    {
        var world = GameStart.CreateWorld(new GameStartOptions { Logger = new() { Sink = null } });
        var host = new HeadlessHost(world);
        host.Step(10);
        Assert.Equal(10, world.Clock.FrameCount);
    }
}
