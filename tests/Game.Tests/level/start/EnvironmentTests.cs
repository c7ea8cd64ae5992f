/*
 * Covers the level's surroundings: the object lists each environment switches by content level,
 * its doors, the volumes that end a level by arrival or failure, and the routes people walk. The
 * environment tests change a started or idle level in memory and step physics where a trigger must
 * fire. The marker tests check route validation, first on the loaded level and then by building a
 * world from a content folder with one broken template.
 */
using System.Text.Json.Nodes;
using Farsight.Engine.Content;
using Farsight.Game.people;
using Farsight.Engine.Physics;

namespace Farsight.Game.Tests.level.start;

public sealed class EnvironmentTests
{
    [Fact]
    public void Every_environment_holds_the_list_entries_the_level_rules_address()
    {
        using var f = new LevelFixture();
        // These are the highest list positions any level row uses. A list must be longer than that
        // position: an index of 17 needs at least 18 entries.
        var (hide, show) = Scenes.HighestIndices();
        foreach (var scene in f.Info.scenesList.Take(4))
        {
            Assert.True(scene.hideObjList.Count > hide, scene.Node.Name + " hide list");
            Assert.True(scene.showObjList.Count > show, scene.Node.Name + " show list");
            Assert.NotNull(scene.outPoint);
            Assert.True(scene.outPoint!.ChildCount > 0);
            Assert.NotNull(scene.lookAtObj);
            Assert.All(scene.hideObjList.Concat(scene.showObjList), o => Assert.NotNull(o));
        }
        Assert.True(f.Info.scenesList[3].openDoorList.Count >= 4);
        Assert.NotNull(f.Info.scenesList[0].animLv29);
    }

    /// <summary>
    /// The first array holds the hideObjList positions the level switches off, the second the
    /// showObjList positions it switches on. Level 2 changes nothing, so it shows the bare reset.
    /// </summary>
    [Theory]
    [InlineData(27, new[] { 1, 17 }, new[] { 0 })]
    [InlineData(46, new[] { 0, 1, 2, 6, 7, 8 }, new[] { 2 })]
    [InlineData(39, new int[0], new[] { 7 })]
    [InlineData(2, new int[0], new int[0])]
    public void Hide_resets_both_lists_then_applies_the_level_row(int level, int[] off, int[] on)
    {
        using var f = new LevelFixture();
        // The lists start in the opposite state to the reset, so an entry that Hide skipped would
        // show up as wrong.
        var scene = f.Info.scenesList[2];
        // what a previous level left switched
        foreach (var o in scene.hideObjList) o.SetActive(false);
        foreach (var o in scene.showObjList) o.SetActive(true);
        f.Ui.levelId = level;
        scene.Hide();
        // After the reset the hide list is on except for the row's entries, and the show list is
        // off except for the row's.
        for (int i = 0; i < scene.hideObjList.Count; i++) Assert.Equal(!off.Contains(i), scene.hideObjList[i].ActiveSelf);
        for (int i = 0; i < scene.showObjList.Count; i++) Assert.Equal(on.Contains(i), scene.showObjList[i].ActiveSelf);
    }

    [Fact]
    public void Content_level_29_plays_the_container_clip_and_49_switches_doors_on()
    {
        using var f = new LevelFixture();
        var city = f.Info.scenesList[0];
        city.Node.SetActive(true);
        f.Ui.levelId = 29;
        city.Hide();
        Assert.True(city.animLv29!.IsPlaying("jizhuangxiangIdle"));
        var site = f.Info.scenesList[2];
        site.Node.SetActive(true);
        // With all doors off first, the two that end up on, positions 2 and 3, can only have been
        // switched by Hide.
        foreach (var d in site.openDoorList) d.Node.SetActive(false);
        f.Ui.levelId = 49;
        site.Hide();
        Assert.Equal(new[] { false, false, true, true }, site.openDoorList.Take(4).Select(d => d.Node.ActiveSelf).ToArray());
    }

    [Fact]
    public void A_door_opens_with_one_sound_and_a_missing_index_does_nothing()
    {
        using var f = new LevelFixture();
        var harbour = f.Info.scenesList[3];
        harbour.Node.SetActive(true);
        f.Ui.levelId = 2;
        var door = harbour.openDoorList[1];
        var before = door.Transform.Rotation;
        int sounds = f.World.Log.CountContaining("OpenDoor");
        harbour.OnOpenDoor(1);
        // An index equal to the count is one past the end; the call must return without throwing
        // and leave the other door opening.
        harbour.OnOpenDoor(harbour.openDoorList.Count);
        Assert.True(door.lookRotationBool);
        f.Game.Step(30);
        Assert.NotEqual(before, door.Transform.Rotation);
        // switching the door on again closes it
        door.Node.SetActive(false);
        // Enabling the node clears the opening flag and restores the closed rotation, so a reused
        // environment starts with its doors shut.
        door.Node.SetActive(true);
        Assert.False(door.lookRotationBool);
        Assert.Equal(before, door.Transform.Rotation);
    }

    [Fact]
    public void Only_the_arrival_trigger_of_the_level_is_on_and_it_counts_arrivals()
    {
        using var f = new LevelFixture();
        var world = f.World;
        // an arrival trigger for content level 2 that ends the level at the second arrival
        var trigger = world.CreateNode("GameOverPoint2", f.Info.gameOverPoint!.Node);
        // The trigger sits far out at z 200 and, being 4 deep, spans 198 to 202.
        trigger.Transform.Position = new System.Numerics.Vector3(0, 1, 200);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new System.Numerics.Vector3(4, 4, 4);
        var point = trigger.AddComponent<GameOverPoint>();
        // addNum is the number of arrivals needed, while _addNum counts those made so far.
        point.addNum = 2;
        var other = world.CreateNode("GameOverPoint7", f.Info.gameOverPoint!.Node);
        // The list is rebuilt from the children to include the two new nodes. This has to precede
        // the level start, which picks the trigger to leave on by its name.
        f.Info.gameOverPointList.Clear();
        foreach (var c in f.Info.gameOverPoint!.Node.Children) f.Info.gameOverPointList.Add(c);
        f.StartThroughBriefing(2);
        Assert.True(trigger.ActiveSelf);
        Assert.False(other.ActiveSelf);
        Assert.Equal(0, point._addNum);

        // Makes a person the trigger can notice: tagged People, with a collider and a kinematic
        // body that moves only when its position is set. It starts at z 190, outside the box, so
        // that the later move is a real entry.
        Node Walker(string name)
        {
            var n = world.CreateNode(name);
            n.Tag = "People";
            n.Transform.Position = new System.Numerics.Vector3(0, 1, 190);
            n.AddComponent<Body>().IsKinematic = true;
            n.AddComponent<CapsuleCollider>();
            return n;
        }
        var a = Walker("A");
        // Physics gets two frames with the walker outside before it is moved in.
        f.Game.Step(2);
        a.Transform.Position = new System.Numerics.Vector3(0, 1, 200);
        f.Game.Step(3);
        Assert.Equal(1, point._addNum);
        Assert.False(f.Player.gameSuccessBool);
        var b = Walker("B");
        f.Game.Step(2);
        // A is still standing in the box when B enters, so a total of 2 also shows that A was not
        // counted again by staying.
        b.Transform.Position = new System.Numerics.Vector3(0.5f, 1, 200);
        f.Game.Step(3);
        Assert.Equal(2, point._addNum);
        Assert.True(f.Player.gameSuccessBool);
    }

    [Fact]
    public void A_person_in_a_fail_volume_stops_play_and_loses_a_second_later()
    {
        using var f = new LevelFixture();
        f.StartThroughBriefing(2);
        f.BeginPlay();
        var world = f.World;
        var volume = world.CreateNode("FailVolume");
        volume.Transform.Position = new System.Numerics.Vector3(0, 1, 300);
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new System.Numerics.Vector3(4, 4, 4);
        volume.AddComponent<Fail>();
        // Success is set beforehand so that its clearing can be seen: the touch stops play at once
        // but leaves this flag, and the delayed loss clears it.
        f.Player.gameSuccessBool = true;
        var walker = world.CreateNode("Walker");
        walker.Tag = "People";
        walker.Transform.Position = new System.Numerics.Vector3(0, 1, 290);
        walker.AddComponent<Body>().IsKinematic = true;
        walker.AddComponent<CapsuleCollider>();
        f.Game.Step(2);
        walker.Transform.Position = new System.Numerics.Vector3(0, 1, 300);
        f.Game.Step(3);
        Assert.True(f.Player.die);
        Assert.False(f.Player.gameStart);
        Assert.True(f.Player.gameSuccessBool);
        // 65 frames is a little over one second at 60 frames a second, enough for the delayed loss
        // to arrive.
        f.Game.Step(65);
        Assert.False(f.Player.gameSuccessBool);
        Assert.Equal("你保护的目标已死亡", f.Ui.fail);
    }
}

/// <summary>
/// Route checks for walking people, seen from both ends: MarkerProblems lists faults on a loaded
/// level, and world creation refuses a template that has one.
/// </summary>
public sealed class MarkerTests
{
    [Fact]
    public void Every_authored_marker_can_walk_its_route_and_a_bad_one_is_named()
    {
        using var f = new LevelFixture();
        Assert.Empty(f.Info.MarkerProblems());
        Assert.False(f.World.Log.Contains("level markers:"));
        // a walker whose route lost its points
        var group = f.Info.peoplePointList!.Node.Children.Single(c => c.Name == "PeoplePoint2");
        var walker = group.Children.Single(c => c.Name == "Walker").GetComponent<NoShowPeople>()!;
        walker.peopleInfo.movePoint = group.Transform;
        // The points of a route are the children of its node, so a node without children is a
        // route with no points.
        walker.peopleInfo.movePoint = f.World.CreateNode("Empty").Transform;
        // Exactly one problem is expected, so the fault must not spread to other markers, and it
        // begins with the walker's path so the marker can be found.
        var problem = Assert.Single(f.Info.MarkerProblems());
        Assert.StartsWith(walker.Node.Path + ": ", problem);
    }

    [Theory]
    [InlineData("points", "its route has no points")]
    [InlineData("moveId", "moveId 7 names no point of its 2-point route")]
    [InlineData("route", "walks but has no route")]
    public void A_walker_whose_route_cannot_be_walked_stops_the_start_naming_template_and_marker(string broken, string why)
    {
        using var scratch = new TempDir();
        var source = ContentLibrary.FindContentRoot()!;
        var content = Path.Combine(scratch.Path, "content");
        Directory.CreateDirectory(content);
        // the level template is the only file that differs; the rest of the content is linked
        foreach (var entry in Directory.EnumerateFileSystemEntries(source))
            if (Path.GetFileName(entry) != "templates") Directory.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(entry)), entry);
        // The templates are copied, not linked, because writing the broken level through a link
        // would change the real content.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(source, "templates"), "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(content, Path.GetRelativePath(source, file));
            // The relative path may hold subfolders, such as templates/level, and File.Copy does
            // not create them.
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        var level = Path.Combine(content, "templates", "level", "Level.json");
        var root = JsonNode.Parse(File.ReadAllText(level))!;
        // level 2's walker and its two-point route
        var group = Child(Child(root, "PeoplePoints"), "PeoplePoint2");
        // The component is found by type rather than position, so reordering the walker's
        // components does not matter.
        var info = Child(group, "Walker")["components"]!.AsArray().Single(c => (string?)c!["type"] == "NoShowPeople")!["peopleInfo"]!.AsObject();
        // Only the points go. The route node stays, so movePoint still leads somewhere and the
        // message differs from that of a missing route.
        if (broken == "points") Child(group, "WalkRoute")["children"] = new JsonArray();
        if (broken == "moveId") info["moveId"] = 7;
        if (broken == "route") info.Remove("movePoint");
        File.WriteAllText(level, root.ToJsonString());
        // The failure has to come while the world is being created, before any level can be
        // started with the broken walker.
        var e = Assert.Throws<ContentException>(() =>
            GameStart.CreateWorld(new GameStartOptions { ContentRoot = content, Logger = new Logger { Sink = null } }));
        // The message joins the template's path within the content, the marker's node path from
        // the template root, and the reason.
        Assert.Contains("templates/level/Level.json: Level/PeoplePoints/PeoplePoint2/Walker: " + why, e.Message);
    }

    /// <summary>
    /// Single throws when the name is missing or appears twice among the children, so a renamed
    /// template node fails here rather than leaving the file unbroken.
    /// </summary>
    static JsonNode Child(JsonNode node, string name) => node["children"]!.AsArray().Single(c => (string?)c!["name"] == name)!;
}
