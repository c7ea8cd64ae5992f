/*
 * Drops a hanging load and checks that switching its parent node off and on puts it back at its
 * local position with no velocity.
 */
using System.Numerics;
using Farsight.Engine.Physics;
using Farsight.Game.shots;

namespace Farsight.Game.Tests.shots;

public class HangingLoadTests
{
    [Fact]
    public void A_dropped_load_is_back_on_its_hook_and_still_when_its_place_is_switched_on_again()
    {
        var world = QuietWorld.Make();
        world.MakeCurrent();
        var place = world.CreateNode("Place");
        var load = world.CreateNode("Load", place);
        load.Transform.LocalPosition = new Vector3(6, 20, 40);
        var body = load.AddComponent<Body>();
        body.IsKinematic = true;
        load.AddComponent<BoxCollider>();
        load.AddComponent<HangingLoad>();
        // The component runs for two frames while the load still hangs, before anything moves it.
        world.Steps(2);
        // the shot lets it fall
        body.IsKinematic = false;
        body.UseGravity = true;
        world.Steps(60);
        Assert.True(load.Transform.Position.Y < 18f, $"it fell to {load.Transform.Position.Y}");
        // The parent is switched, not the load, and no frame follows, so the reset must happen
        // during the switching itself.
        place.SetActive(false);
        place.SetActive(true);
        Assert.Equal(new Vector3(6, 20, 40), load.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }
}
