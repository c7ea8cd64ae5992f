/*
 * Steps a bare World three times and expects a behaviour's OnFrame to run once in each step, which
 * exercises node, component and step loop together.
 */
using Farsight.Engine.Core;

namespace Farsight.Engine.Tests;

public class SmokeTests
{
    sealed class Counter : Behaviour
    {
        public int Frames;
        protected override void OnFrame() => Frames++;
    }

    [Fact]
    public void A_world_steps_its_behaviours()
    {
        var world = new World();
        world.Log.Sink = null;
        var c = world.CreateNode("a").AddComponent<Counter>();
        for (int i = 0; i < 3; i++) world.Step(1f / 60f);
        Assert.Equal(3, c.Frames);
    }
}
