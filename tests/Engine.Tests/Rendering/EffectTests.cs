/*
 * Checks how long particle effects and trails live when the world is stepped at 60 frames a
 * second. The tests set durations in seconds, step a counted number of frames, and look at
 * IsPlaying and the particle or point counts on either side of the expected end.
 */
using System.Numerics;
using Farsight.Engine.Core;
using Farsight.Engine.Rendering;

namespace Farsight.Engine.Tests.Rendering;

public class EffectTests
{
    [Fact]
    public void A_burst_plays_until_its_last_particle_dies_and_stop_ends_it_at_once()
    {
        var world = TestWorld.Make();
        var node = new Node("Fx");
        var fx = node.AddComponent<ParticleEffect>();
        // Cleared before the node joins the world, so that the effect waits for the call to Play.
        fx.PlayOnEnable = false;
        fx.Duration = 0.5f;
        fx.Lifetime = 1f;
        fx.Burst = 8;
        world.AddRoot(node);
        Assert.False(fx.IsPlaying);

        fx.Play();
        Assert.True(fx.IsPlaying);
        Assert.Equal(8, fx.ParticleCount);
        // 55 frames are about 0.92 s, past the Duration of 0.5 but within the Lifetime of 1; ten
        // more make 1.08 s, when the burst is gone.
        world.Steps(55);
        Assert.True(fx.IsPlaying, "particles still in the air");
        world.Steps(10);
        Assert.False(fx.IsPlaying);
        Assert.Equal(0, fx.ParticleCount);

        fx.Play();
        world.Clock.TimeScale = 0f;
        world.Steps(200);
        Assert.True(fx.IsPlaying, "a stopped clock holds the effect");
        fx.Stop();
        Assert.False(fx.IsPlaying);
        // Stop ends the playing but not IsAlive, which turns false only when the node is switched
        // off.
        Assert.True(fx.IsAlive);
        fx.Node.SetActive(false);
        Assert.False(fx.IsAlive);
    }

    [Fact]
    public void A_looping_stream_keeps_playing_within_its_capacity()
    {
        var world = TestWorld.Make();
        var fx = world.CreateNode("Fx").AddComponent<ParticleEffect>();
        fx.Loop = true;
        fx.Rate = 600f;
        fx.MaxParticles = 20;
        fx.Play();
        // 600 a second is 10 new particles a frame, so the limit of 20 is soon reached and must
        // hold for all 300 frames.
        world.Steps(300);
        Assert.True(fx.IsPlaying);
        Assert.Equal(20, fx.ParticleCount);
        foreach (var p in fx.Particles) Assert.True(p.Progress < 1f);
    }

    [Fact]
    public void A_trail_follows_its_node_and_forgets_old_points()
    {
        var world = TestWorld.Make();
        var node = world.CreateNode("Bullet");
        var trail = node.AddComponent<Trail>();
        trail.Time = 0.1f;
        for (int i = 0; i < 30; i++)
        {
            node.Transform.LocalPosition = new Vector3(0, 0, i);
            world.Step(TestWorld.Frame);
        }
        // 0.1 s covers six frames; the point right at the age limit may or may not remain, hence 6
        // or 7.
        Assert.InRange(trail.Points.Length, 6, 7);
        Assert.Equal(new Vector3(0, 0, 29), trail.Points[^1].Position);

        trail.Stop();
        // Ten frames are about 0.17 s, longer than the trail's Time, so its last points have
        // expired.
        world.Steps(10);
        Assert.False(trail.IsPlaying);
        Assert.Equal(0, trail.Points.Length);
    }
}
