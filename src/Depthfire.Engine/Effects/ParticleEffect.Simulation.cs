/*
 * Simulates and draws the effect over a fixed array of slots. OnFrame first ages and moves live
 * particles, then advances the cycle, which emits by rate and by bursts through EmitNow and Spawn,
 * and last applies the stop action once emission is over and no particle is left. Moving before
 * emitting leaves a new particle at its spawn point with age 0 for its first draw. AliveCount must
 * equal the number of slots marked Alive, since moving, drawing and emitting rely on it to skip
 * work or to stop.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Timing;

namespace Depthfire.Engine.Effects;

// Emission, movement, the stop action and drawing.
public sealed partial class ParticleEffect
{
    private const float DegToRad = MathF.PI / 180f;

    private Particle[] ring = [];
    /// <summary>
    /// The slot after the last one filled. Spawn starts its search here and Draw starts its pass
    /// here.
    /// </summary>
    private int next;
    /// <summary>
    /// Index of the next burst due in this cycle. It only moves forward, which works because Burst
    /// keeps the array sorted by time.
    /// </summary>
    private int burstCursor;
    /// <summary>
    /// The fraction of a particle still owed by the rate. At 10 per second and 0.016 s frames it
    /// grows by 0.16, so the seventh frame reaches 1.12, emits one and keeps 0.12.
    /// </summary>
    private float rateCarry;
    private ParticleDensity? density;
    /// <summary>
    /// Set by Play and cleared when the stop action runs, so the action runs once per play and not
    /// for particles that came from Emit alone.
    /// </summary>
    private bool played;

    /// <summary>Emits <paramref name="count"/> particles now (thinned by the scene's particle density), as far as free slots allow.</summary>
    public void Emit(int count) => EmitNow(density?.Thin(count) ?? count);

    /// <summary>
    /// Takes a count that is already thinned: Emit thins bursts and EmitByRate scales its rate, so
    /// thinning here would apply the density twice.
    /// </summary>
    private void EmitNow(int count)
    {
        if (count <= 0)
        {
            return;
        }

        EnsureRing();
        NodeBasis basis = NodeBasis.Of(Node, ScaleWithNode);
        IRandomSource random = Scene.EffectRandom;
        for (int i = 0; i < count && AliveCount < ring.Length; i++)
        {
            Spawn(basis, random);
        }
    }

    protected override void OnFrame()
    {
        float dt = DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        Integrate(dt);
        if (IsPlaying)
        {
            RunCycle(dt);
        }

        if (played && !IsPlaying && AliveCount == 0)
        {
            played = false;
            Finish();
        }
    }

    public override void Draw(DrawList list)
    {
        if (AliveCount == 0 || Alpha <= 0f)
        {
            return;
        }

        bool local = Space == SimulationSpace.Local;
        // World-space particles took on the node's transform in Spawn; applying it again here
        // would move and scale them twice.
        NodeBasis basis = local ? NodeBasis.Of(Node, ScaleWithNode) : default;
        float sizeScale = local ? basis.Scale : 1f;
        float turn = local ? basis.Angle : 0f;
        Rgba baseColor = StartColor.Multiply(Tint);
        for (int k = 0; k < ring.Length; k++)
        {
            // From the oldest slot on, so newer particles draw on top.
            ref Particle p = ref ring[(next + k) % ring.Length];
            if (!p.Alive)
            {
                continue;
            }

            float life = p.Life > 0f ? p.Age / p.Life : 1f;
            float size = p.Size * sizeScale * (SizeOverLife?.Evaluate(life) ?? 1f);
            Rgba color = ColorOverLife != null ? baseColor.Multiply(ColorOverLife.Evaluate(life)) : baseColor;
            if (Alpha < 1f)
            {
                color = color.WithAlpha(color.A / 255f * Alpha);
            }

            if (size <= 0f || color.A == 0)
            {
                continue;
            }

            Vector2 pos = local ? basis.Point(p.Position) : p.Position;
            if (Sprite >= 0)
            {
                list.Sprite(Sprite, pos, p.Rotation + turn, new Vector2(size, size), color, Blend);
            }
            else
            {
                list.Circle(pos, size * 0.5f, color, Blend);
            }
        }
    }

    internal ReadOnlySpan<Particle> Slots => ring;

    private void EnsureRing()
    {
        // At least one slot keeps the modulo by ring.Length from dividing by zero. A changed
        // MaxParticles replaces the array at the next Play or emission, which drops the live
        // particles.
        int size = Math.Max(1, MaxParticles);
        if (ring.Length != size)
        {
            ring = new Particle[size];
            next = 0;
            AliveCount = 0;
        }
    }

    private void Integrate(float dt)
    {
        if (AliveCount == 0)
        {
            return;
        }

        // Clamped at 0 so that a long frame stops a particle instead of reversing it: Drag 2 over
        // 0.016 s keeps 0.968 of the velocity, over 0.6 s nothing.
        float keep = MathF.Max(0f, 1f - (Drag * dt));
        Vector2 gravity = Gravity * dt;
        for (int i = 0; i < ring.Length; i++)
        {
            ref Particle p = ref ring[i];
            if (!p.Alive)
            {
                continue;
            }

            p.Age += dt;
            if (p.Age >= p.Life)
            {
                p.Alive = false;
                AliveCount--;
                continue;
            }

            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    private void RunCycle(float dt)
    {
        float before = Time;
        Time += dt;
        if (!Looping || Duration <= 0f)
        {
            float end = Duration > 0f ? Duration : 0f;
            // Only the part of the frame inside the cycle emits: with Duration 1, a step from 0.99
            // to 1.01 counts as 0.01 s.
            EmitByRate(MathF.Min(Time, end) - MathF.Min(before, end));
            FireBursts(MathF.Min(Time, end));
            if (Time >= end && !Looping)
            {
                IsPlaying = false;
            }

            return;
        }

        EmitByRate(dt);
        int wraps = 0;
        // A long frame can cross several cycles: Duration 0.5 and Time 1.2 wrap twice and leave
        // 0.2. Each wrap fires the remaining bursts before rewinding the cursor; the cap of 16
        // bounds the work when Duration is tiny.
        while (Time >= Duration && wraps++ < 16)
        {
            FireBursts(Duration);
            Time -= Duration;
            burstCursor = 0;
        }

        FireBursts(Time);
    }

    private void EmitByRate(float seconds)
    {
        if (EmissionRate <= 0f || seconds <= 0f)
        {
            return;
        }

        rateCarry += EmissionRate * seconds * (density?.Scale ?? 1f);
        int n = (int)rateCarry;
        rateCarry -= n;
        EmitNow(n);
    }

    private void FireBursts(float upTo)
    {
        while (burstCursor < bursts.Length && bursts[burstCursor].Time <= upTo)
        {
            ParticleBurst b = bursts[burstCursor++];
            // The + 1 lets Max itself be drawn.
            Emit(b.Min == b.Max ? b.Min : Scene.EffectRandom.Range(b.Min, b.Max + 1));
        }
    }

    private void Spawn(in NodeBasis basis, IRandomSource random)
    {
        int slot = -1;
        // Lifetimes vary, so the slot at next may still be alive; the search goes once around for
        // the first free one.
        for (int k = 0; k < ring.Length; k++)
        {
            int i = (next + k) % ring.Length;
            if (!ring[i].Alive)
            {
                slot = i;
                break;
            }
        }

        if (slot < 0)
        {
            return;
        }

        next = (slot + 1) % ring.Length;
        ShapePoint(random, out Vector2 offset, out Vector2 direction);
        float speed = StartSpeed.Pick(random);
        ref Particle p = ref ring[slot];
        p.Alive = true;
        p.Age = 0f;
        p.Life = StartLifetime.Pick(random);
        p.Size = StartSize.Pick(random);
        p.Rotation = StartRotation.Pick(random);
        p.Spin = Spin.Pick(random);
        if (Space == SimulationSpace.World)
        {
            // Fixes position, velocity, size and rotation in world terms now, so later movement of
            // the node does not affect the particle.
            p.Position = basis.Point(offset);
            p.Velocity = basis.Direction(direction) * speed;
            p.Size *= basis.Scale;
            p.Rotation += basis.Angle;
        }
        else
        {
            p.Position = offset;
            p.Velocity = direction * speed;
        }

        AliveCount++;
    }

    private void ShapePoint(IRandomSource random, out Vector2 offset, out Vector2 direction)
    {
        if (Shape == EmitShape.Box)
        {
            direction = Heading(ShapeAngle);
            offset = new Vector2(
                random.Range(-BoxSize.X * 0.5f, BoxSize.X * 0.5f),
                random.Range(-BoxSize.Y * 0.5f, BoxSize.Y * 0.5f));
        }
        else if (Shape == EmitShape.Cone)
        {
            direction = Heading(ShapeAngle + random.Range(-ConeAngle, ConeAngle));
            Vector2 across = Heading(ShapeAngle + 90f);
            offset = Radius > 0f ? across * random.Range(-Radius, Radius) : Vector2.Zero;
        }
        else
        {
            direction = Heading(random.Range(0f, 360f));
            // The square root spreads points evenly over the disc: a random value of 0.25 gives
            // half the radius, which encloses a quarter of the area.
            float r = Shape != EmitShape.Circle ? 0f : EmitFromEdge ? Radius : Radius * MathF.Sqrt(random.Value);
            offset = direction * r;
        }
    }

    private static Vector2 Heading(float degrees)
    {
        float a = degrees * DegToRad;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private void Finish()
    {
        switch (StopAction)
        {
            case StopAction.Destroy:
                Scene.Destroy(SceneObject);
                break;
            case StopAction.Disable:
                SceneObject.SetActive(false);
                break;
        }
    }
}
