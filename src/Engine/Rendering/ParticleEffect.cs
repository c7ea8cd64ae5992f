using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Rendering;

/// <summary>
/// A simple particle burst or stream from its node: particles leave along the node's +Z within a cone of
/// <see cref="Spread"/> degrees, fall with <see cref="Gravity"/>, and shrink and fade from the start values to
/// the end values over their lifetime. It advances each frame (scaled time unless <see cref="UnscaledTime"/>),
/// so it runs the same without a window. Switching the node off clears it; switching it on plays it when
/// <see cref="PlayOnEnable"/>.
/// </summary>
public sealed class ParticleEffect : Behaviour, IRegistryEntry
{
    /// <summary>Seconds of emission of one play.</summary>
    public float Duration = 1f;
    public bool Loop;
    public bool PlayOnEnable = true;
    /// <summary>Particles made at the start of each play (and of each loop).</summary>
    public int Burst = 10;
    /// <summary>Particles made per second while emitting.</summary>
    public float Rate;
    public float Lifetime = 1f;
    public float Speed = 2f;
    /// <summary>Cone of directions in degrees around +Z (180: every direction).</summary>
    public float Spread = 30f;
    /// <summary>Scale of the world's downward pull, 9.81 per second squared.</summary>
    public float Gravity;
    public float StartSize = 0.2f;
    public float EndSize = 0.05f;
    public Color StartColor = Color.White;
    public Color EndColor = new(1f, 1f, 1f, 0f);
    public int MaxParticles = 64;
    public bool UnscaledTime;

    Particle[] particles = Array.Empty<Particle>();
    int alive;
    bool emitting;
    bool playing;
    float playTime;
    float emitCarry;
    uint seed = 0x9E3779B9;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or, without a loop, until the play's
    /// duration has passed and its last particle has died.</summary>
    public bool IsPlaying => playing;
    /// <summary>Whether particles are still in the air.</summary>
    public bool IsAlive => alive > 0;
    public int ParticleCount => alive;
    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, alive);

    /// <summary>Starts a play from its beginning (existing particles stay).</summary>
    public void Play()
    {
        EnsureCapacity();
        playing = true;
        emitting = true;
        playTime = 0f;
        emitCarry = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; the particles in the air live out their time unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        emitting = false;
        if (clear) alive = 0;
    }

    public void Clear() => alive = 0;

    /// <summary>Colour of a particle at this point of its life.</summary>
    public Color ColorAt(float progress) => Color.Lerp(StartColor, EndColor, progress);
    public float SizeAt(float progress) => Maths.Lerp(StartSize, EndSize, progress);

    // the registry it joined, so that leaving never asks a world it is no longer in
    RenderRegistry? registry;
    int registryIndex = -1;
    int IRegistryEntry.RegistryIndex { get => registryIndex; set => registryIndex = value; }

    protected override void OnEnable()
    {
        (registry = RenderRegistry.Of(World)).Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        registry?.Remove(this);
        registry = null;
        Stop(clear: true);
    }

    protected override void OnFrame()
    {
        var clock = World.Clock;
        Advance(UnscaledTime ? clock.UnscaledDeltaTime : clock.FrameDeltaTime);
    }

    /// <summary>Moves the effect on by dt seconds.</summary>
    internal void Advance(float dt)
    {
        if (dt <= 0f) return;
        var pull = new Vector3(0f, -9.81f * Gravity * dt, 0f);
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--alive];
                i--;
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
        }
        if (emitting)
        {
            playTime += dt;
            if (Rate > 0f)
            {
                emitCarry += Rate * dt;
                int n = (int)emitCarry;
                emitCarry -= n;
                Emit(n);
            }
            if (playTime >= Duration)
            {
                if (Loop)
                {
                    playTime -= Math.Max(Duration, 1e-3f);
                    Emit(Burst);
                }
                else emitting = false;
            }
        }
        if (playing && !emitting && alive == 0) playing = false;
    }

    void EnsureCapacity()
    {
        int cap = Math.Max(1, MaxParticles);
        if (particles.Length != cap)
        {
            particles = new Particle[cap];
            alive = 0;
        }
    }

    // optimised from its first call: effects start in bursts (a blast sparks on every person it kills), rarely
    // often enough for the runtime to get round to it
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    void Emit(int count)
    {
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        float cosMax = MathF.Cos(Maths.Clamp(Spread, 0f, 180f) * Maths.Deg2Rad);
        for (int i = 0; i < count && alive < particles.Length; i++)
        {
            // a direction in the cone around +Z, uniform over its cap of the sphere
            float cz = 1f - Next() * (1f - cosMax);
            float sz = MathF.Sqrt(MathF.Max(0f, 1f - cz * cz));
            float a = Next() * MathF.Tau;
            var dir = Vector3.Transform(new Vector3(sz * MathF.Cos(a), sz * MathF.Sin(a), cz), rotation);
            particles[alive++] = new Particle { Position = origin, Velocity = dir * Speed, Age = 0f, Lifetime = Math.Max(1e-3f, Lifetime) };
        }
    }

    // NOTE: its own numbers, not the world's: drawing effects must not shift the game's random sequence
    float Next()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFFFF) / 16777216f;
    }
}
