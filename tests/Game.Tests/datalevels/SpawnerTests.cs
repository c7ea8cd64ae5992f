using System.Numerics;
using Farsight.Game.datalevels;

namespace Farsight.Game.Tests.datalevels;

public class SpawnerTests
{
    static (ScenesInit spawner, Node clip) Clip(ActorRig rig, string name)
    {
        var parent = rig.World.CreateNode("LevelPoints2");
        rig.Board.levelPointList2 = parent.Transform;
        var clip = rig.World.CreateNode(name, parent);
        var spawner = rig.World.CreateNode("Scenes3").AddComponent<ScenesInit>();
        return (spawner, clip);
    }

    static NoShowGameItem Marker(ActorRig rig, Node clip, string name, Constants.PeopleId kind, Vector3 at, GameItemInfo info)
    {
        var n = rig.World.CreateNode(name, clip);
        n.Transform.Position = at;
        var m = n.AddComponent<NoShowGameItem>();
        m.itemId = kind;
        m.gameItemInfo = info;
        return m;
    }

    [Fact]
    public void A_clip_spawns_its_markers_in_order_with_riders_under_their_vehicle_and_the_killed_list()
    {
        var rig = new ActorRig();
        var (spawner, clip) = Clip(rig, "New55");
        Marker(rig, clip, "Van", Constants.PeopleId.car1, new Vector3(0, 0, 10), new GameItemInfo());
        Marker(rig, clip, "Driver", Constants.PeopleId.qvz, new Vector3(0.5f, 0, 10), new GameItemInfo { bindingBool = true, killedBool = true });
        Marker(rig, clip, "Passenger", Constants.PeopleId.kvx, new Vector3(-0.5f, 0, 10), new GameItemInfo { bindingBool = true, killedBool = true });
        rig.World.CreateNode("Route", clip);
        spawner.Init();

        var actors = spawner.itemGameItem;
        Assert.Equal(new[] { "0", "1", "2" }, actors.Select(a => a.Node.Name));
        Assert.Equal(new[] { actors[1], actors[2] }, rig.Board.killedList);
        var car = actors[0].moveObj!;
        Assert.Same(car, actors[1].Transform.Parent);
        Assert.Same(car, actors[2].bindingCar);
        Assert.Equal(new Vector3(0.5f, 0, 10), actors[1].Transform.Position);
        car.Position += new Vector3(3, 0, 0);
        Assert.Equal(3.5f, actors[1].Transform.Position.X, 3);
    }

    [Fact]
    public void A_missing_clip_refuses_the_start_naming_it_instead_of_spawning_the_last_one_again()
    {
        var rig = new ActorRig();
        var (spawner, clip) = Clip(rig, "New55");
        Marker(rig, clip, "Mole", Constants.PeopleId.kvx, Vector3.Zero, new GameItemInfo());
        spawner.Init();
        Assert.Single(spawner.itemGameItem);

        rig.Pool.RestoreAll();
        rig.Ui.levelId = 56;
        var error = Assert.Throws<LevelClipMissingException>(() => spawner.Init());
        Assert.Contains("New56", error.Message);
        Assert.Null(spawner.levelClipObj);
        Assert.Empty(rig.Pool.peopleItemList);
        Assert.Equal(1, rig.World.Log.CountContaining("level clip New56 is missing"));
    }
}
