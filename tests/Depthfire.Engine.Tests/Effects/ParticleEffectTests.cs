/*
 * Exercises ParticleEffect from emission through motion and drawing to its stop action. Each test
 * configures an effect through FxRig's setup callback, calls Play, runs a span of fixed frames and
 * then reads the alive count, the raw Slots or the drawn World commands. FxRig's defaults of a 10
 * s lifetime and zero speed keep particles alive and still unless a test changes them, so an alive
 * count often equals the total emitted. Particles born in a frame are not moved until the next
 * one, which is why several tests run one short frame first.
 */
using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.Tests.Effects;

public class ParticleEffectTests
{
    /// <summary>
    /// An expected count of -1 means the burst size is random and only its range is checked. The
    /// last row asks for 40 from a ring of 16 and gets 16.
    /// </summary>
    [Theory]
    [InlineData(12, 12, 64, 12)]
    [InlineData(5, 9, 64, -1)]
    [InlineData(40, 40, 16, 16)]
    public void A_burst_emits_its_count_within_the_ring(int min, int max, int capacity, int expected)
    {
        var rig = new FxRig(setup: e =>
        {
            e.MaxParticles = capacity;
            e.Burst(0f, min, max);
        });

        rig.Effect.Play();
        rig.Run(0.05f);

        int alive = rig.Effect.AliveCount;
        if (expected >= 0)
        {
            Assert.Equal(expected, alive);
        }
        else
        {
            Assert.InRange(alive, min, max);
        }

        // Each live particle gives exactly one draw command.
        Assert.Equal(alive, rig.World.Length);
    }

    [Fact]
    public void Rate_emission_never_exceeds_the_ring_and_refills_as_particles_die()
    {
        // 100 per second living 0.3 s would settle near 30 particles, so the ring of 10 is what
        // limits the count.
        var rig = new FxRig(setup: e =>
        {
            e.MaxParticles = 10;
            e.EmissionRate = 100f;
            e.Looping = true;
            e.StartLifetime = 0.3f;
        });
        rig.Effect.Play();

        int peak = 0;
        // 40 frames of 0.05 s are 2 s, several lifetimes, so a full ring at the end shows that
        // freed slots are used again.
        for (int i = 0; i < 40; i++)
        {
            rig.Run(0.05f);
            peak = Math.Max(peak, rig.Effect.AliveCount);
        }

        Assert.Equal(10, peak);
        Assert.Equal(10, rig.Effect.AliveCount);
        Assert.True(rig.Effect.IsPlaying);
    }

    [Theory]
    [InlineData(0.40f, 6, true)]
    [InlineData(0.60f, 0, false)]
    public void Particles_end_with_their_lifetime(float seconds, int alive, bool isAlive)
    {
        var rig = new FxRig(setup: e =>
        {
            // The cycle ends at 0.2 s but the particles live 0.5 s. At 0.40 s the effect has
            // stopped playing and is still alive; at 0.60 s it is neither.
            e.Duration = 0.2f;
            e.StartLifetime = 0.5f;
            e.Burst(0f, 6);
        });

        rig.Effect.Play();
        rig.Run(seconds);

        Assert.Equal(alive, rig.Effect.AliveCount);
        Assert.False(rig.Effect.IsPlaying); // the 0.2 s cycle is over either way
        Assert.Equal(isAlive, rig.Effect.IsAlive);
    }

    [Fact]
    public void Rate_emission_stops_with_the_cycle_of_a_one_shot()
    {
        var rig = new FxRig(setup: e =>
        {
            e.Duration = 0.5f;
            e.EmissionRate = 20f;
        });

        rig.Effect.Play();
        rig.Run(2f);

        // 20 per second over a 0.5 s cycle is 10, and the remaining 1.5 s must add none.
        Assert.Equal(10, rig.Effect.AliveCount);
    }

    [Fact]
    public void Looping_bursts_repeat_every_cycle_until_stopped()
    {
        var rig = new FxRig(setup: e =>
        {
            e.Duration = 0.25f;
            e.Looping = true;
            e.Burst(0.1f, 3);
        });

        rig.Effect.Play();
        // Bursts fall at 0.1, 0.35, 0.6 and 0.85 s; the next is due at 1.1 s. Four bursts of 3
        // make 12.
        rig.Run(1.05f);
        Assert.Equal(12, rig.Effect.AliveCount);

        // Stop ends emission but leaves the particles already out. Another second of looping would
        // have added more bursts.
        rig.Effect.Stop();
        rig.Run(1f);
        Assert.Equal(12, rig.Effect.AliveCount);
        Assert.False(rig.Effect.IsPlaying);
    }

    [Fact]
    public void Play_restarts_a_one_shot_but_not_a_running_loop()
    {
        var oneShot = new FxRig(setup: e =>
        {
            e.Duration = 1f;
            e.Burst(0f, 2);
        });
        oneShot.Effect.Play();
        oneShot.Run(0.1f);
        // The second Play rewinds the cycle, so the burst at time 0 fires again. The first pair is
        // not cleared, which makes 4.
        oneShot.Effect.Play();
        oneShot.Run(0.1f);
        Assert.Equal(4, oneShot.Effect.AliveCount);

        var loop = new FxRig(setup: e =>
        {
            e.Duration = 1f;
            e.Looping = true;
            e.Burst(0f, 2);
        });
        for (int i = 0; i < 10; i++)
        {
            loop.Effect.Play(); // the spray is started every frame while moving
            loop.Run(0.05f);
        }

        // The ten frames cover 0.5 s of a 1 s cycle. Only the first Play fires the burst;
        // restarting each time would give 20.
        Assert.Equal(2, loop.Effect.AliveCount);
    }

    [Theory]
    [InlineData(StopAction.Destroy)]
    [InlineData(StopAction.Disable)]
    public void The_stop_action_runs_after_the_last_particle(StopAction action)
    {
        var rig = new FxRig(setup: e =>
        {
            e.Duration = 0.1f;
            e.StartLifetime = 0.5f;
            e.StopAction = action;
            e.Burst(0f, 4);
        });
        rig.Effect.Play();

        // At 0.45 s the cycle is long over but the particles still have some life left, so the
        // action must wait for them and not for the end of emission.
        rig.Run(0.45f);
        Assert.False(rig.Object.IsDestroyed);
        Assert.True(rig.Object.ActiveSelf);

        rig.Run(0.2f);
        Assert.Equal(action == StopAction.Destroy, rig.Object.IsDestroyed);
        // A destroyed object can no longer be found by name, while a disabled one still can.
        Assert.Equal(action == StopAction.Destroy ? null : rig.Object, rig.Scene.Find("Boom"));
        Assert.Equal(action != StopAction.Disable, rig.Object.ActiveSelf);
    }

    [Fact]
    public void A_never_played_effect_does_not_destroy_itself()
    {
        // Before any Play the effect has no live particles either, so an empty ring alone must not
        // trigger the stop action.
        var rig = new FxRig(setup: e => e.StopAction = StopAction.Destroy);

        rig.Run(1f);

        Assert.False(rig.Object.IsDestroyed);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        static Vector2[] Positions(int seed)
        {
            var rig = new FxRig(seed, e =>
            {
                // Shape, speed, lifetime and burst size all draw random numbers, so a draw from an
                // unseeded source would show up as a difference.
                e.Shape = EmitShape.Circle;
                e.Radius = 1f;
                e.StartSpeed = new FloatRange(1f, 3f);
                e.StartLifetime = new FloatRange(1f, 2f);
                e.Burst(0f, 5, 10);
                e.EmissionRate = 30f;
            });
            rig.Effect.Play();
            rig.Run(0.5f);
            // Positions are copied out because a span cannot be returned as a lasting result for
            // comparing two runs.
            var result = new Vector2[rig.World.Length];
            for (int i = 0; i < result.Length; i++)
            {
                result[i] = rig.World[i].Position;
            }

            return result;
        }

        Vector2[] a = Positions(11);
        Assert.Equal(a, Positions(11));
        // Arrays compare by content, so a different burst size or a single moved particle is
        // enough to differ.
        Assert.NotEqual(a, Positions(12));
    }

    [Fact]
    public void World_particles_stay_put_and_local_ones_ride_the_node()
    {
        static Vector2 DrawnAfterMove(SimulationSpace space)
        {
            var rig = new FxRig(setup: e =>
            {
                e.Space = space;
                e.Burst(0f, 1);
            });
            // The particle is born with the node at (1, 2), and the node then moves to (6, 2).
            // With zero start speed, any change in the drawn position comes from the node.
            rig.Object.Node.LocalPosition = new Vector3(1f, 2f, 0f);
            rig.Effect.Play();
            rig.Run(0.05f);
            rig.Object.Node.LocalPosition = new Vector3(6f, 2f, 0f);
            rig.Run(0.05f);
            return rig.World[0].Position;
        }

        Assert.Equal(new Vector2(1f, 2f), DrawnAfterMove(SimulationSpace.World));
        Assert.Equal(new Vector2(6f, 2f), DrawnAfterMove(SimulationSpace.Local));
    }

    [Theory]
    [InlineData(EmitShape.Point)]
    [InlineData(EmitShape.Circle)]
    [InlineData(EmitShape.Cone)]
    [InlineData(EmitShape.Box)]
    public void Shapes_place_and_aim_new_particles(EmitShape shape)
    {
        var rig = new FxRig(setup: e =>
        {
            e.Shape = shape;
            e.Radius = 2f;
            e.ConeAngle = 20f;
            e.ShapeAngle = 0f;
            e.BoxSize = new Vector2(4f, 2f);
            e.StartSpeed = 1f;
            e.MaxParticles = 200;
            // The burst fills the whole ring of 200, so the loop over Slots meets no unused slot,
            // whose zero velocity would fail the speed check.
            e.Burst(0f, 200);
        });
        rig.Object.Node.LocalPosition = new Vector3(10f, 0f, 0f);
        rig.Effect.Play();
        rig.Run(0.05f);

        foreach (Particle p in rig.Effect.Slots)
        {
            // Measured from the node, which was moved to x = 10 to show that the shape is placed
            // relative to it.
            Vector2 offset = p.Position - new Vector2(10f, 0f);
            float heading = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI;
            Assert.Equal(1f, p.Velocity.Length(), 3);
            switch (shape)
            {
                case EmitShape.Point:
                    Assert.Equal(Vector2.Zero, offset);
                    break;
                case EmitShape.Circle:
                    Assert.InRange(offset.Length(), 0f, 2.0001f);
                    // The velocity must point straight out from the centre: its direction times
                    // the distance gives back the offset. This form also holds close to the
                    // centre, where comparing angles would be unstable.
                    Assert.Equal(0f, (Vector2.Normalize(p.Velocity) * offset.Length() - offset).Length(), 3);
                    break;
                case EmitShape.Cone:
                    // With ShapeAngle 0 the cone aims along +X and spreads 20 degrees to either
                    // side. It emits from a line across that aim, so X stays 0 and Y spans the
                    // radius.
                    Assert.InRange(heading, -20.001f, 20.001f);
                    Assert.Equal(0f, offset.X, 4);
                    Assert.InRange(offset.Y, -2f, 2f);
                    break;
                case EmitShape.Box:
                    // BoxSize is the full size, so (4, 2) reaches 2 and 1 from the centre. A box
                    // gives its particles one common heading.
                    Assert.InRange(offset.X, -2f, 2f);
                    Assert.InRange(offset.Y, -1f, 1f);
                    Assert.Equal(0f, heading, 3);
                    break;
            }
        }
    }

    [Fact]
    public void Node_scale_and_rotation_carry_into_world_particles()
    {
        var rig = new FxRig(setup: e =>
        {
            e.Shape = EmitShape.Cone;
            // No spread, so the single particle has an exact direction.
            e.ConeAngle = 0f;
            e.StartSpeed = 1f;
            e.StartSize = 0.5f;
            e.Burst(0f, 1);
        });
        rig.Object.Node.LocalRotation = 90f; // the cone's up turns to the node's left
        rig.Object.Node.LocalScale = new Vector3(2f, 2f, 1f);
        rig.Effect.Play();
        rig.Run(0.05f);

        Particle p = rig.Effect.Slots[0];
        // Speed 1 is doubled by the node's scale and points left after the turn. Size is doubled
        // as well, from 0.5 to 1.
        Assert.Equal(-2f, p.Velocity.X, 4);
        Assert.Equal(0f, p.Velocity.Y, 4);
        Assert.Equal(1f, p.Size, 4);
    }

    [Fact]
    public void Gravity_and_drag_move_particles()
    {
        var rig = new FxRig(setup: e =>
        {
            e.Gravity = new Vector2(0f, 2f);
            e.Burst(0f, 1);
        });
        rig.Effect.Play();
        // One frame gives birth to the particle; the following second is then exactly its time in
        // motion.
        rig.Run(0.05f);
        rig.Run(1f);
        // Gravity of 2 over 1 s gives a speed of 2. The distance is about 1, and the 0.9 limit
        // leaves room for the error of stepping in 0.05 s frames.
        Assert.InRange(rig.Effect.Slots[0].Velocity.Y, 1.99f, 2.01f);
        Assert.True(rig.Effect.Slots[0].Position.Y > 0.9f);

        var dragged = new FxRig(setup: e =>
        {
            e.StartSpeed = 4f;
            e.Drag = 2f;
            e.Burst(0f, 1);
        });
        dragged.Effect.Play();
        dragged.Run(1.05f);
        // Exponential drag of 2 for one second would leave about 4 * e^-2 = 0.54. The wide range
        // accepts other ways of stepping it.
        Assert.InRange(dragged.Effect.Slots[0].Velocity.Length(), 0.1f, 1f);
    }

    [Fact]
    public void Colour_and_size_follow_the_life_curves_when_drawn()
    {
        var rig = new FxRig(setup: e =>
        {
            e.StartLifetime = 1f;
            e.StartSize = 2f;
            e.ColorOverLife = ColorGradient.Between(new Rgba(255, 255, 255, 255), new Rgba(255, 0, 0, 0));
            e.SizeOverLife = FloatCurve.Ramp(1f, 0f);
            e.Blend = BlendMode.Additive;
            e.Burst(0f, 1);
        });
        rig.Effect.Play();
        rig.Run(0.05f);
        // Now halfway through the 1 s life: size 2 * 0.5 = 1 gives radius 0.5, alpha and green are
        // near 128, and red is 255 at both ends of the gradient.
        rig.Run(0.5f);

        DrawCommand c = rig.World[0];
        Assert.Equal(DrawKind.Circle, c.Kind);
        Assert.Equal(BlendMode.Additive, c.Blend);
        Assert.Equal(0.5f, c.Radius, 2);
        Assert.InRange(c.Color.A, 120, 135);
        Assert.InRange(c.Color.G, 120, 135);
        Assert.Equal(255, c.Color.R);
    }

    [Fact]
    public void A_sprite_handle_draws_sprites_scaled_by_size()
    {
        var rig = new FxRig(setup: e =>
        {
            // A sprite handle switches drawing from circles to sprites, and the particle size then
            // becomes the scale on both axes.
            e.Sprite = 3;
            e.StartSize = 0.5f;
            e.StartRotation = 30f;
            e.Burst(0f, 2);
        });
        rig.Effect.Play();
        rig.Run(0.05f);

        Assert.Equal(2, rig.World.Length);
        Assert.Equal(DrawKind.Sprite, rig.World[0].Kind);
        Assert.Equal(3, rig.World[0].Sprite);
        Assert.Equal(new Vector2(0.5f, 0.5f), rig.World[0].Scale);
        Assert.Equal(30f, rig.World[0].Rotation, 3);
    }

    [Fact]
    public void A_paused_clock_freezes_particles()
    {
        var rig = new FxRig(setup: e =>
        {
            e.StartLifetime = 0.5f;
            e.StartSpeed = 1f;
            e.Burst(0f, 3);
        });
        rig.Effect.Play();
        rig.Run(0.1f);
        Vector2 before = rig.Effect.Slots[0].Position;

        rig.Scene.Clock.TimeScale = 0f;
        // Two seconds is four times the lifetime, so any time leaking through the stopped clock
        // would kill the particles.
        rig.Run(2f);

        Assert.Equal(3, rig.Effect.AliveCount);
        Assert.Equal(before, rig.Effect.Slots[0].Position);
    }

    [Fact]
    public void Playing_allocates_nothing_once_warm()
    {
        var rig = new FxRig(setup: e =>
        {
            e.Looping = true;
            e.Duration = 0.5f;
            e.EmissionRate = 200f;
            e.StartLifetime = new FloatRange(0.2f, 0.6f);
            e.StartSpeed = new FloatRange(0.5f, 2f);
            e.Shape = EmitShape.Cone;
            e.Burst(0.2f, 5, 10);
            e.ColorOverLife = ColorGradient.FadeOut(Rgba.White);
            e.SizeOverLife = FloatCurve.Ramp(1f, 2f);
            e.MaxParticles = 128;
        });
        rig.Effect.Play();
        // The warm-up takes in first-call costs and buffer growth, and passes through two full
        // cycles with their bursts.
        rig.Run(1f);

        // This counter covers the current thread alone, so tests running in parallel do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Run(3f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Makes sure the measured time had real work in it and not an idle effect.
        Assert.True(rig.Effect.AliveCount > 20);
    }
}
