using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Physics;

namespace Farsight.Engine.Tests.Physics;

public class SlowMotionTests
{
    /// <summary>Holds the time scale at a target and shortens the physics step with it, as a slow-motion camera does.</summary>
    sealed class SlowMotion : Behaviour
    {
        public float Target = 1f;
        public int Steps;
        float initialStep;
        protected override void OnStart() => initialStep = World.Clock.FixedDeltaTime;
        protected override void OnPhysicsStep()
        {
            Steps++;
            World.Clock.TimeScale = Target;
            World.Clock.FixedDeltaTime = initialStep * Target;
        }
    }

    [Fact]
    public void A_bullet_slowed_with_a_scaled_step_covers_scaled_distance_and_a_pause_holds_it()
    {
        var s = new PhysicsScene();
        s.Physics.Gravity = Vector3.Zero;
        var bullet = s.World.CreateNode("Bullet");
        var body = bullet.AddComponent<Body>();
        bullet.AddComponent<SphereCollider>().Radius = 0.05f;
        body.Velocity = new Vector3(0f, 0f, 160f);
        var cam = s.World.CreateNode("Cam").AddComponent<SlowMotion>();
        s.Frames(1);
        cam.Target = 0.05f;
        s.World.Clock.TimeScale = 0.05f;
        float z0 = bullet.Transform.Position.Z;
        cam.Steps = 0;
        s.Frames(60);                     // one real second at 0.05: 0.05 s of game time in steps of 0.001 s
        Assert.InRange(cam.Steps, 45, 50); // the first step still waits for a whole 0.02 s
        Assert.InRange(bullet.Transform.Position.Z - z0, 7f, 8f);
        Assert.Equal(0.001f, s.World.Clock.FixedDeltaTime, 6);

        s.World.Clock.TimeScale = 0f;     // a pause: no steps, so the camera cannot undo it
        float z1 = bullet.Transform.Position.Z;
        cam.Steps = 0;
        s.Frames(30);
        Assert.Equal((0, z1), (cam.Steps, bullet.Transform.Position.Z));

        cam.Target = 1f;                  // back to normal speed from a frame step
        s.World.Clock.TimeScale = 1f;
        s.World.Clock.FixedDeltaTime = 0.02f;
        cam.Steps = 0;
        s.Frames(60);
        Assert.Equal(50, cam.Steps);
    }
}
