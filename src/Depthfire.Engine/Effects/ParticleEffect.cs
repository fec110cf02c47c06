using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Rendering;

namespace Depthfire.Engine.Effects;

/// <summary>
/// Bubbles, sparks, smoke and debris: particles emitted over a cycle of <see cref="Duration"/> seconds (by rate and
/// bursts), moved by gravity and drag, coloured and sized over their life, drawn as sprites or plain circles.
/// Simulated in scaled time on OnFrame from a ring of <see cref="MaxParticles"/> slots allocated once, so playing
/// allocates nothing. Sizes, speeds and emission shapes grow with the node's scale (spawners scale explosions).
/// The template sets the fields; the game calls <see cref="Play"/> and <see cref="Stop"/>.
/// </summary>
public sealed partial class ParticleEffect : Visual, IAnimAlpha
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 1f;

    /// <summary>Starts the cycle again when it ends, until stopped.</summary>
    public bool Looping;

    /// <summary>Plays when the object comes to life or is re-enabled.</summary>
    public bool PlayOnEnable = true;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime = 1f;

    /// <summary>World units per second along the emission direction.</summary>
    public FloatRange StartSpeed = 1f;

    /// <summary>A circle's diameter in world units, or the scale factor of <see cref="Sprite"/>.</summary>
    public FloatRange StartSize = 0.2f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange Spin = 0f;

    public Rgba StartColor = Rgba.White;

    /// <summary>Particles per second while the cycle runs.</summary>
    public float EmissionRate;

    public EmitShape Shape = EmitShape.Point;

    /// <summary>The circle's radius, or the half-width of a cone's base.</summary>
    public float Radius;

    /// <summary>Circle only: spawn on the rim instead of inside.</summary>
    public bool EmitFromEdge;

    /// <summary>Half the opening of a cone, in degrees.</summary>
    public float ConeAngle = 25f;

    /// <summary>The heading of cones and boxes in the node's space, degrees (90 = the node's up).</summary>
    public float ShapeAngle = 90f;

    public Vector2 BoxSize = Vector2.One;

    /// <summary>Acceleration in the simulation space, units per second squared (bubbles rise: positive Y).</summary>
    public Vector2 Gravity;

    /// <summary>The share of speed lost per second.</summary>
    public float Drag;

    /// <summary>Multiplies <see cref="StartColor"/> over each particle's life; null keeps it.</summary>
    public ColorGradient? ColorOverLife;

    /// <summary>Multiplies the start size over each particle's life (0..1); null keeps it.</summary>
    public FloatCurve? SizeOverLife;

    /// <summary>Sprite handle drawn per particle; -1 draws a plain circle.</summary>
    public int Sprite = -1;

    public BlendMode Blend = BlendMode.Alpha;

    public SimulationSpace Space = SimulationSpace.World;

    public StopAction StopAction = StopAction.None;

    /// <summary>Slots in the ring; emission beyond it is dropped. Read when the effect is created or played.</summary>
    public int MaxParticles = 64;

    /// <summary>Let the node's scale grow sizes, speeds and shapes.</summary>
    public bool ScaleWithNode = true;

    private ParticleBurst[] bursts = [];

    /// <summary>Opacity over everything drawn (animations fade it).</summary>
    public float Alpha { get; set; } = 1f;

    public ReadOnlySpan<ParticleBurst> Bursts => bursts;

    /// <summary>The cycle is running (emitting); false once stopped or a one-shot cycle has ended.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => IsPlaying || AliveCount > 0;

    public int AliveCount { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    /// <summary>Adds a burst of exactly <paramref name="count"/> particles at <paramref name="time"/> seconds of each cycle.</summary>
    public ParticleEffect Burst(float time, int count) => Burst(time, count, count);

    public ParticleEffect Burst(float time, int min, int max)
    {
        int at = bursts.Length;
        while (at > 0 && bursts[at - 1].Time > time)
        {
            at--;
        }

        var grown = new ParticleBurst[bursts.Length + 1];
        Array.Copy(bursts, 0, grown, 0, at);
        grown[at] = new ParticleBurst(time, Math.Max(0, min), Math.Max(min, max));
        Array.Copy(bursts, at, grown, at + 1, bursts.Length - at);
        bursts = grown;
        return this;
    }

    public void ClearBursts() => bursts = [];

    /// <summary>Starts the cycle. A one-shot effect already playing starts over (each launch puffs again);
    /// a looping one already playing carries on.</summary>
    public void Play()
    {
        if (IsPlaying && Looping)
        {
            return;
        }

        EnsureRing();
        IsPlaying = true;
        played = true;
        Time = 0f;
        burstCursor = 0;
        rateCarry = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        for (int i = 0; i < ring.Length; i++)
        {
            ring[i].Alive = false;
        }

        AliveCount = 0;
    }

    protected override void OnReused()
    {
        Stop(clear: true);
        Array.Clear(ring); // every slot as a new ring's, not only the live ones
        played = false;
        Time = 0f;
        next = 0;
        burstCursor = 0;
        rateCarry = 0f;
    }

    protected override void OnCreate()
    {
        EnsureRing();
        density = Scene.Services.Find<ParticleDensity>();
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }
}
