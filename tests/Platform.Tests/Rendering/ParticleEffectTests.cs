/*
 * Checks the life of a particle effect: starting, bursts, steady emission, stopping, and the
 * motion and fading of single particles. Create builds a seeded world with one configured effect
 * and steps it once; Run then advances that world in frames of a sixtieth of a second. Randomness
 * comes from the world's generator, so the seed decides the particles. Emitting and playing are
 * separate states: emission can end while the effect still plays out its remaining particles.
 */
using System.Numerics;
using Linkline.Platform.Rendering;
using Linkline.Platform.Scene;

namespace Linkline.Platform.Tests.Rendering;

public class ParticleEffectTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// The world rethrows exceptions, so an error inside the effect fails the test. The seed is set
    /// before the effect exists, so that no random draw precedes it. The one step lets the object
    /// start, which Play_on_awake relies on.
    /// </summary>
    private static (World World, ParticleEffect Effect) Create(Action<ParticleEffect> configure, int seed = 7)
    {
        var world = new World { RethrowExceptions = true };
        world.Random.InitState(seed);
        var effect = world.CreateObject("effect").AddComponent(configure);
        world.Step(Frame);
        return (world, effect);
    }

    /// <summary>
    /// Time is summed in floats, so a span that is an exact multiple of the frame can take one step
    /// more or less. The tests therefore check well away from the moment something changes, or
    /// accept a range.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            world.Step(Frame);
        }
    }

    [Fact]
    public void Play_bursts_and_Stop_ends_playing_while_the_particles_finish()
    {
        var (world, effect) = Create(e =>
        {
            e.BurstCount = 12;
            e.Lifetime = 1f;
            e.Looping = true;
        });
        Assert.False(effect.IsPlaying);

        effect.Play();
        Assert.True(effect.IsPlaying);
        // The burst appears inside Play itself, before a step has run.
        Assert.Equal(12, effect.ParticleCount);

        Run(world, 0.2f);
        effect.Stop();
        // An explicit Stop ends IsPlaying at once although 12 particles are alive, unlike an
        // effect that runs out by itself, which plays until the last one dies.
        Assert.False(effect.IsPlaying);
        Assert.False(effect.IsEmitting);
        Assert.Equal(12, effect.ParticleCount);

        // With the 0.2 seconds before, the particles have passed their lifetime of 1. Looping is
        // on, so an empty effect also shows that no new cycle began after Stop.
        Run(world, 1f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void Stop_with_clear_removes_the_particles_at_once()
    {
        var (_, effect) = Create(e => e.BurstCount = 5);
        effect.Play();

        effect.Stop(clear: true);

        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsDrawn);
    }

    [Fact]
    public void A_one_cycle_effect_stops_by_itself_once_its_last_particle_dies()
    {
        var (world, effect) = Create(e =>
        {
            e.Duration = 0.5f;
            e.BurstCount = 3;
            e.EmissionRate = 20f;
            e.Lifetime = 0.4f;
        });
        effect.Play();

        // The cycle lasts 0.5 seconds, so at 0.45 it still emits and at 0.55 it does not.
        // Particles born just before the end live until about 0.9, which keeps IsPlaying true
        // until the check at about 1.0.
        Run(world, 0.45f);
        Assert.True(effect.IsEmitting);
        Run(world, 0.1f);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);
        Assert.True(effect.ParticleCount > 0);

        Run(world, 0.45f);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void A_looping_effect_keeps_playing_and_bursts_every_cycle()
    {
        var (world, effect) = Create(e =>
        {
            e.Duration = 0.5f;
            e.Looping = true;
            e.BurstCount = 4;
            e.Lifetime = 0.3f;
        });
        effect.Play();

        // The first burst dies at 0.3 and the next comes at 0.5, so the count is 0 at 0.4 and 4
        // again at 0.55.
        Run(world, 0.4f);
        Assert.Equal(0, effect.ParticleCount);
        Run(world, 0.15f);
        Assert.Equal(4, effect.ParticleCount);
        Run(world, 10f);
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void Emission_rate_emits_that_many_particles_per_second()
    {
        var (world, effect) = Create(e =>
        {
            e.Duration = 1f;
            e.EmissionRate = 30f;
            e.Lifetime = 5f;
        });
        effect.Play();

        // Running past the one-second cycle shows that emission stops with it. The lifetime of 5
        // means no particle dies, so the count equals the number emitted; the range leaves room
        // for one lost to rounding.
        Run(world, 1.2f);

        Assert.InRange(effect.ParticleCount, 29, 30);
        Assert.False(effect.IsEmitting);
    }

    [Fact]
    public void Playing_again_while_playing_does_not_restart()
    {
        var (world, effect) = Create(e =>
        {
            e.BurstCount = 6;
            e.Lifetime = 2f;
        });
        effect.Play();
        Run(world, 0.5f);

        effect.Play();

        // A restart would either add a second burst, giving 12, or replace the particles with new
        // ones, which the age check would expose.
        Assert.Equal(6, effect.ParticleCount);
        Assert.All(effect.Particles.ToArray(), p => Assert.True(p.Age > 0.4f));
    }

    [Fact]
    public void Capacity_caps_the_live_particles()
    {
        var (world, effect) = Create(e =>
        {
            e.MaxParticles = 10;
            // The burst alone exceeds the limit of 10 and the rate would add about 50 more in half
            // a second. Nothing dies in that time, so the limit applies to both sources.
            e.BurstCount = 25;
            e.EmissionRate = 100f;
            e.Lifetime = 5f;
        });
        effect.Play();
        Run(world, 0.5f);

        Assert.Equal(10, effect.ParticleCount);
    }

    [Fact]
    public void Same_seed_replays_the_same_particles()
    {
        // Builds a new world on each call, so two snapshots share nothing but the seed. The
        // settings draw on chance for speed, colour and start position, and the 0.3 seconds of
        // movement are part of what is compared.
        static Particle[] Snapshot(int seed)
        {
            var (world, effect) = Create(e =>
            {
                e.BurstCount = 20;
                e.StartSpeed = new FloatRange(1f, 4f);
                e.StartColors = [Color.White, Color.Black, new Color(1, 0, 0)];
                e.Shape = ParticleEmitterShape.Circle;
                e.Gravity = new Vector2(0, -9.8f);
            }, seed);
            effect.Play();
            Run(world, 0.3f);
            return effect.Particles.ToArray();
        }

        // Equality alone would also hold if the seed were ignored and the values were constant,
        // hence the second check with another seed.
        Assert.Equal(Snapshot(3), Snapshot(3));
        Assert.NotEqual(Snapshot(3), Snapshot(4));
    }

    [Fact]
    public void Particles_spread_within_the_cone_start_inside_the_shape_and_fall_with_gravity()
    {
        var (world, effect) = Create(e =>
        {
            e.BurstCount = 50;
            e.DirectionAngle = 90f;
            e.SpreadAngle = 60f;
            e.StartSpeed = 2f;
            e.Shape = ParticleEmitterShape.Rect;
            e.ShapeSize = new Vector2(4, 1);
            e.StartColors = [new Color(1, 0, 0), new Color(0, 0, 1)];
            e.Gravity = new Vector2(0, -10f);
            e.Lifetime = 5f;
        });
        effect.Play();

        // Checked before any step, so positions and velocities are still those given at birth. A 4
        // by 1 rectangle around the origin gives x within 2 and y within 0.5.
        foreach (var p in effect.Particles)
        {
            Assert.InRange(p.Position.X, -2f, 2f);
            Assert.InRange(p.Position.Y, -0.5f, 0.5f);
            var angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI;
            // The spread is the full width of the cone: 60 degrees around 90 means 30 to each
            // side, from 60 to 120, with 0.1 for rounding.
            Assert.InRange(angle, 59.9f, 120.1f);
            Assert.True(p.Color == new Color(1, 0, 0) || p.Color == new Color(0, 0, 1));
        }
        // Both colours must turn up among the 50 particles; the fixed seed makes the outcome the
        // same on each run.
        Assert.Contains(effect.Particles.ToArray(), p => p.Color.R == 1f);
        Assert.Contains(effect.Particles.ToArray(), p => p.Color.B == 1f);

        Run(world, 1f);
        // The upward speed is at most 2 and gravity takes away about 10 in one second, so even the
        // fastest particle is falling.
        Assert.All(effect.Particles.ToArray(), p => Assert.True(p.Velocity.Y < 0f));
    }

    [Fact]
    public void Particles_fade_and_shrink_over_their_life()
    {
        var (world, effect) = Create(e =>
        {
            e.BurstCount = 1;
            e.Lifetime = 1f;
            e.StartSize = 0.4f;
            e.EndSizeFactor = 0.5f;
        });
        effect.Play();

        Run(world, 0.5f);

        var p = effect.Particles[0];
        // Halfway through its life the alpha has dropped from 1 to about 0.5. The size runs from
        // 0.4 to 0.4 * 0.5 = 0.2 and is 0.3 at the middle.
        Assert.InRange(p.Color.A, 0.45f, 0.55f);
        Assert.InRange(p.Size, 0.29f, 0.31f);
    }

    [Fact]
    public void Hidden_effect_is_not_drawn_and_does_not_advance()
    {
        var (world, effect) = Create(e =>
        {
            e.BurstCount = 3;
            e.Lifetime = 0.5f;
        });
        effect.Play();
        effect.SceneObject.SetActive(false);

        // One second is twice the lifetime, so particles that went on ageing would be gone; all
        // three remain.
        Run(world, 1f);

        Assert.False(effect.IsDrawn);
        Assert.Equal(3, effect.ParticleCount);
        Assert.DoesNotContain(effect, world.Rendering.Drawables.Where(d => d.IsDrawn));
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object()
    {
        var (_, effect) = Create(e =>
        {
            e.PlayOnAwake = true;
            e.BurstCount = 2;
        });

        // Play is not called here: the step inside Create has already started the effect.
        Assert.True(effect.IsPlaying);
    }
}
