/*
 * Switches bodies off and on as a pool would, and checks that they fall, fire triggers, touch the
 * ground and answer rays as before, without allocating. Drop builds the shared scene: a ground, a
 * trigger zone and a recorded box starting above both. RayDown then reads what is on top at the
 * centre and how high it reaches.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Physics;

namespace Farsight.Engine.Tests.Physics;

/// <summary>Pooled objects are switched off and on again: they must come back whole and cost nothing.</summary>
public class ReactivationTests
{
    static readonly Vector3 Start = new(0f, 6f, 0f);

    static (PhysicsScene s, Node box, PhysicsRecorder log) Drop()
    {
        var s = new PhysicsScene();
        s.Ground();
        // out of the rays' way, so that they see the box
        s.Box("zone", new Vector3(0f, 3.5f, 0f), new Vector3(2f, 1f, 2f), trigger: true).Layer = PhysicsWorld.IgnoreRaysLayer;
        var box = s.Box("box", Start, new Vector3(0.6f, 0.6f, 0.6f), dynamic: true);
        return (s, box, box.AddComponent<PhysicsRecorder>());
    }

    static float RayDown(PhysicsScene s, string expect)
    {
        Assert.True(s.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(expect, hit.Node.Name);
        // Turns the distance into the height of the surface: a hit 9.4 below y = 10 gives 0.6, the
        // top of the resting box.
        return 10f - hit.Distance;
    }

    [Fact]
    public void A_body_switched_off_and_on_falls_through_triggers_lands_and_is_hit_again()
    {
        var (s, box, log) = Drop();
        s.Seconds(2f);
        Assert.Equal(0.3f, box.Transform.Position.Y, 1);
        Assert.Equal(0.6f, RayDown(s, "box"), 1);

        box.SetActive(false);
        s.Frames(2);
        Assert.Equal(0f, RayDown(s, "Ground"), 3);

        // another body joining while the first is off gets the simulation body it left behind
        var other = s.Box("other", new Vector3(5f, 6f, 0f), new Vector3(0.6f, 0.6f, 0.6f), dynamic: true);
        s.Seconds(2f);
        Assert.Equal(0.3f, other.Transform.Position.Y, 1);
        other.SetActive(false);

        // Position and size change while the box is off, and the ray straight after activation
        // must see both: 6 + 0.5 = 6.5.
        box.Transform.Position = Start;
        box.GetComponent<BoxCollider>()!.Size = new Vector3(1f, 1f, 1f);
        box.SetActive(true);
        Assert.Equal(6.5f, RayDown(s, "box"), 2);
        s.Seconds(2f);

        // The zone spans y = 3 to 4, so each of the two falls enters and leaves it once. The box
        // is switched off at rest below it, which adds no event.
        Assert.Equal(new[] { "zone", "zone" }, log.TriggerEnters);
        Assert.Equal(new[] { "zone", "zone" }, log.TriggerExits);
        Assert.Equal(2, log.ContactEnters.Count(n => n == "Ground"));
        Assert.Equal(0.5f, box.Transform.Position.Y, 1);
        Assert.Equal(1f, RayDown(s, "box"), 1);
    }

    [Fact]
    public void Switching_a_pooled_body_with_its_collider_back_on_allocates_nothing()
    {
        var (s, box, _) = Drop();
        var bullet = s.World.CreateNode("bullet");
        var body = bullet.AddComponent<Body>();
        body.UseGravity = false;
        s.Frames(2);
        void Cycle()
        {
            box.SetActive(false);
            bullet.SetActive(false);
            s.Frames(1);
            box.Transform.Position = Start;
            box.SetActive(true);
            bullet.SetActive(true);
            body.Velocity = new Vector3(0f, 0f, 50f);
            s.Frames(1);
        }
        // One unmeasured cycle gets one-time allocations out of the way.
        Cycle();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Cycle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(bullet.Transform.Position.Z > 0f);
        // The top of the box less its half height of 0.3 is its centre, still near 6 after a
        // single frame of falling.
        Assert.Equal(6f, RayDown(s, "box") - 0.3f, 1);
    }
}
