/*
 * Plays small physics scenes and checks which trigger and contact events come out of them. A test
 * builds a PhysicsScene, puts a PhysicsRecorder on the nodes whose events matter, advances time
 * with Frames or Seconds, then compares the logged node names. Moves and on/off switches are
 * followed by stepping before the log is read, because events come from the step. The logs only
 * grow during a test, so a later expected list repeats the earlier entries.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Physics;

namespace Farsight.Engine.Tests.Physics;

public class TriggerContactTests
{
    [Fact]
    public void A_falling_box_enters_a_trigger_once_and_touches_a_capsule_once()
    {
        var s = new PhysicsScene();
        s.Ground();
        var capsule = s.Capsule("capsule", new Vector3(0f, 1f, 0f), 0.4f, 2f);
        // Sizes are full extents, so the zone spans y 3 to 4 and the box starts above it at 5.7.
        // The capsule's top is at y 2, which leaves room for the box to drop clear of the zone and
        // log its exit.
        var zone = s.Box("zone", new Vector3(0f, 3.5f, 0f), new Vector3(2f, 1f, 2f), trigger: true);
        var box = s.Box("box", new Vector3(0f, 6f, 0f), new Vector3(0.6f, 0.6f, 0.6f), dynamic: true);
        var boxLog = box.AddComponent<PhysicsRecorder>();
        var zoneLog = zone.AddComponent<PhysicsRecorder>();
        var capsuleLog = capsule.AddComponent<PhysicsRecorder>();

        s.Seconds(3f);

        Assert.Equal(new[] { "box" }, zoneLog.TriggerEnters);
        Assert.Equal(new[] { "box" }, zoneLog.TriggerExits);
        Assert.Equal(new[] { "zone" }, boxLog.TriggerEnters);
        Assert.Equal(1, boxLog.ContactEnters.Count(n => n == "capsule"));
        // Only the first entry is compared, which leaves later contacts with other nodes open; the
        // next assert limits the box itself to one.
        Assert.Equal(new[] { "box" }, capsuleLog.ContactEnters.Take(1));
        Assert.Equal(1, capsuleLog.ContactEnters.Count(n => n == "box"));
    }

    [Fact]
    public void A_trigger_switched_on_reports_colliders_already_inside_and_moved_colliders()
    {
        var s = new PhysicsScene();
        var zone = s.Sphere("zone", Vector3.Zero, 2f, trigger: true);
        var log = zone.AddComponent<PhysicsRecorder>();
        // The zone goes off before the first step, so the sphere placed within its radius of 2
        // must stay unreported until the zone is switched on.
        zone.SetActive(false);
        s.Sphere("inside", new Vector3(0.5f, 0f, 0f), 0.3f);
        var walker = s.Capsule("walker", new Vector3(10f, 0f, 0f), 0.3f, 1.8f);
        s.Frames(3);
        Assert.Empty(log.TriggerEnters);

        zone.SetActive(true);
        s.Frames(3);
        Assert.Equal(new[] { "inside" }, log.TriggerEnters);

        walker.Transform.Position = new Vector3(1f, 0f, 0f);
        s.Frames(2);
        // The second position is still inside the zone, so this move must not log another enter
        // for the walker.
        walker.Transform.Position = new Vector3(1.2f, 0f, 0f);
        s.Frames(2);
        Assert.Equal(new[] { "inside", "walker" }, log.TriggerEnters);
        walker.Transform.Position = new Vector3(10f, 0f, 0f);
        s.Frames(2);
        Assert.Equal(new[] { "walker" }, log.TriggerExits);

        // The walker is back at x = 10 by now, so switching the zone off and on adds a second
        // enter for "inside" alone.
        zone.SetActive(false);
        s.Frames(1);
        zone.SetActive(true);
        s.Frames(2);
        Assert.Equal(new[] { "inside", "walker", "inside" }, log.TriggerEnters);
    }

    [Fact]
    public void A_falling_load_crushes_a_kinematic_figure_through_its_trigger_and_touches_it_once()
    {
        var s = new PhysicsScene();
        var man = s.World.CreateNode("Man");
        man.Transform.Position = new Vector3(0f, 0.9f, 0f);
        // The body sits on the parent and the collider on the child, so events can name two
        // different nodes. The scene has no ground; being kinematic keeps the figure in place.
        man.AddComponent<Body>().IsKinematic = true;
        var hips = s.World.CreateNode("Hips", man);
        hips.Tag = "People";
        hips.AddComponent<CapsuleCollider>().Height = 1.8f;
        var load = s.Box("Load", new Vector3(0f, 4f, 0f), new Vector3(1f, 0.5f, 1f), dynamic: true);
        var zone = s.World.CreateNode("Zone", load);
        // The trigger spans 0.5 to 0.1 below the load's centre, while the load's underside is at
        // 0.25. It therefore reaches the figure before the solid box does.
        zone.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(1.2f, 0.4f, 1.2f);
        trigger.IsTrigger = true;
        var log = load.AddComponent<PhysicsRecorder>();   // on the body's node: hears its child trigger too

        s.Seconds(1.5f);
        // Distinct allows the trigger to enter more than once, for instance if the load bounces;
        // what matters is that it meets nothing but the hips.
        Assert.Equal(new[] { "Hips" }, log.TriggerEnters.Distinct());
        // ContactEnters names the node with the collider, and ContactBodyNodes at the same index
        // names the node with its body.
        Assert.Equal("Hips", log.ContactEnters[0]);
        Assert.Equal("Man", log.ContactBodyNodes[0]);

        // the figure walks off while switched off: the pair is forgotten, so it enters anew when it comes back inside
        int enters = log.TriggerEnters.Count;
        man.SetActive(false);
        s.Frames(3);
        man.SetActive(true);
        s.Frames(3);
        // Compared with the count taken before the switch, since the number of earlier enters is
        // not fixed.
        Assert.Equal(enters + 1, log.TriggerEnters.Count);
    }

    [Fact]
    public void Two_triggers_see_each_other_and_a_solid_collider_can_become_a_trigger()
    {
        var s = new PhysicsScene();
        var carA = s.Box("carA", Vector3.Zero, Vector3.One, trigger: true);
        // Unit boxes with centres 0.5 apart overlap by half, so both report each other without
        // either moving.
        var carB = s.Box("carB", new Vector3(0.5f, 0f, 0f), Vector3.One, trigger: true);
        var logA = carA.AddComponent<PhysicsRecorder>();
        var logB = carB.AddComponent<PhysicsRecorder>();
        s.Frames(2);
        Assert.Equal(new[] { "carB" }, logA.TriggerEnters);
        Assert.Equal(new[] { "carA" }, logB.TriggerEnters);

        var floor = s.Box("floor", new Vector3(10f, 0f, 0f), new Vector3(4f, 0.2f, 4f));
        var floorLog = floor.AddComponent<PhysicsRecorder>();
        var box = s.Box("box", new Vector3(10f, 0.6f, 0f), new Vector3(0.5f, 0.5f, 0.5f), dynamic: true);
        s.Seconds(1f);
        // The resting height is half the floor's thickness plus half the box: 0.1 + 0.25 = 0.35.
        Assert.Equal(0.35f, box.Transform.Position.Y, 1);
        Assert.Equal(new[] { "box" }, floorLog.ContactEnters);
        // The box is resting on the floor at this moment, so the solid touch has to turn into a
        // trigger enter, followed by an exit once the box has dropped through.
        floor.GetComponent<BoxCollider>()!.IsTrigger = true;
        s.Seconds(1f);
        Assert.True(box.Transform.Position.Y < -1f, "falls through");
        Assert.Equal(new[] { "box" }, floorLog.TriggerEnters);
        Assert.Equal(new[] { "box" }, floorLog.TriggerExits);
    }

    [Fact]
    public void Contact_enter_fires_again_on_each_new_touch_and_names_the_other_body_node()
    {
        var s = new PhysicsScene();
        s.Ground();
        var prop = s.World.CreateNode("prop");
        prop.Transform.Position = new Vector3(0f, 2f, 0f);
        prop.AddComponent<Body>();
        var part = s.Box("part", new Vector3(0f, 2f, 0f), new Vector3(0.5f, 0.5f, 0.5f), parent: prop);
        var groundLog = s.World.FindNode("Ground")!.AddComponent<PhysicsRecorder>();
        // The recorder is on the body's node, not on the part that carries the collider, and still
        // hears the part's contacts.
        var propLog = prop.AddComponent<PhysicsRecorder>();

        s.Seconds(1.5f);
        Assert.Equal(new[] { "part" }, groundLog.ContactEnters);
        Assert.Equal(new[] { "prop" }, groundLog.ContactBodyNodes);
        Assert.Equal(new[] { "Ground" }, propLog.ContactEnters);

        // Lifting the prop ends the touch. The short run lets the exit be logged, and the longer
        // one gives the prop time to land again.
        prop.Transform.Position = new Vector3(0f, 2f, 0f);
        s.Seconds(0.2f);
        Assert.Equal(new[] { "part" }, groundLog.ContactExits);
        s.Seconds(1.5f);
        Assert.Equal(new[] { "part", "part" }, groundLog.ContactEnters);
    }
}
