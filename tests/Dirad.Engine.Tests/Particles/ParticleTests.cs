/*
 * Checks the particle emitter over simulated time. Emitter builds an object while it is switched
 * off, applies the test's settings and switches it on, which starts the play; Run then steps the
 * world in frames of a sixtieth of a second. Emitter takes no world, so a test makes its world
 * first. Between runs the tests read the particles, their count and the playing flags. Worlds are
 * seeded, and values drawn at random are checked against ranges rather than exact numbers.
 */
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Engine.Tests.Particles;

public class ParticleTests
{
    const float Frame = 1f / 60;

    static World NewWorld(int seed = 1) => new(new WorldOptions { Seed = seed });

    /// <summary>An emitter that plays when it comes on; set up before it wakes.</summary>
    static ParticleEmitter Emitter(Action<ParticleEmitter> setup, float x = 0, float y = 0)
    {
        var obj = new SceneObject("Sparks").At(x, y);
        // Off before the component is added: the burst goes out on switching on, so settings made
        // after that would miss it.
        obj.SetActive(false);
        var e = obj.AddComponent<ParticleEmitter>();
        // With no stream and a life of ten seconds, a test sees just the particles it asks for,
        // and none of them ends early by accident.
        e.EmissionRate = 0;
        e.Lifetime = 10f;
        // Runs after the defaults above, so a test can override them.
        setup(e);
        obj.SetActive(true);
        return e;
    }

    static void Run(World world, float seconds)
    {
        // Rounded rather than cut off: 0.45 seconds are 27 frames, and a float quotient just under
        // 27 would otherwise lose one.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    [Theory]
    [InlineData(20, 100, 20)]
    [InlineData(0, 100, 0)]
    [InlineData(150, 100, 100)]  // never more than the maximum
    [InlineData(5, 0, 0)]
    public void PlayEmitsTheBurstUpToTheMaximum(int burst, int max, int expected)
    {
        using var world = NewWorld();
        var e = Emitter(e => { e.Burst = burst; e.MaxParticles = max; });

        Assert.True(e.IsPlaying);
        // No step has run yet: the burst goes out during the switching on itself.
        Assert.Equal(expected, e.ParticleCount);
        Assert.Equal(expected, e.Particles.Length);
        // Emitting by hand keeps to the maximum too: with 20 alive and room for 100, a call for
        // 1000 adds 80.
        e.Emit(1000);
        Assert.Equal(max, e.ParticleCount);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        using var world = NewWorld();
        var e = Emitter(e => { e.Burst = 30; e.Lifetime = new FloatRange(0.5f, 1f); });

        // Still short of 0.5, the shortest life possible, so none may be missing.
        Run(world, 0.45f);
        Assert.Equal(30, e.ParticleCount);
        foreach (var p in e.Particles) Assert.InRange(p.Lifetime, 0.5f, 1f);
        // Now 0.75 seconds in, between the shortest and the longest life, so some are gone and
        // some are left.
        Run(world, 0.3f);
        Assert.InRange(e.ParticleCount, 1, 29); // the short-lived ones are gone
        // At 1.05 seconds even the longest life of 1 is over.
        Run(world, 0.3f);
        Assert.Equal(0, e.ParticleCount);
        Assert.True(e.IsPlaying); // a looping emitter goes on playing with no particles left
    }

    [Theory]
    [InlineData(30f, 1f)]
    [InlineData(10f, 2f)]
    [InlineData(45f, 0.5f)]
    [InlineData(1f, 3f)]
    public void AStreamEmitsAtItsRate(float rate, float seconds)
    {
        using var world = NewWorld();
        var e = Emitter(e => { e.EmissionRate = rate; e.MaxParticles = 1000; });

        Run(world, seconds);

        // The ten-second life outlasts the run, so the count equals what was emitted. It may fall
        // one short for a fraction not yet grown into a whole particle: 30 a second for one second
        // gives 29 or 30.
        Assert.InRange(e.ParticleCount, rate * seconds - 1, rate * seconds);
    }

    [Fact]
    public void AnEmitterThatDoesNotLoopStopsAfterItsDuration()
    {
        using var world = NewWorld();
        var e = Emitter(e => { e.EmissionRate = 60; e.Looping = false; e.Duration = 0.5f; e.Lifetime = 0.25f; });

        Run(world, 0.25f);
        Assert.True(e.IsPlaying);
        // Brings the time to 0.55 seconds, just past the duration of 0.5.
        Run(world, 0.3f);
        Assert.False(e.IsPlaying);
        // IsPlaying ends with the emission, IsAlive with the last particle.
        Assert.True(e.IsAlive);
        int left = e.ParticleCount;
        // Those left were born between about 0.3 and 0.5 seconds, some 12 at 60 a second; the
        // upper bound leaves room for frame rounding.
        Assert.InRange(left, 1, 16);
        Run(world, 0.3f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void StopLetsLiveParticlesFinishAndClearRemovesThem()
    {
        using var world = NewWorld();
        var e = Emitter(e => { e.EmissionRate = 60; e.Lifetime = 1f; });
        Run(world, 0.5f);
        int live = e.ParticleCount;

        e.Stop();
        // The oldest particle is now at most 0.75 seconds old and its life is 1, so stopping must
        // not have removed any.
        Run(world, 0.25f);
        Assert.False(e.IsPlaying);
        Assert.InRange(e.ParticleCount, 1, live); // none new, the old still flying
        Run(world, 1f);
        Assert.Equal(0, e.ParticleCount);

        e.Emit(5); // emitting by hand works while stopped
        Assert.Equal(5, e.ParticleCount);
        e.Clear();
        Assert.Equal(0, e.ParticleCount);
        Assert.True(e.Particles.IsEmpty);
    }

    [Fact]
    public void ParticlesFlyInTheirConeAndFallWithGravity()
    {
        using var world = NewWorld();
        var e = Emitter(e =>
        {
            e.Burst = 50;
            e.StartSpeed = new FloatRange(2f, 4f);
            e.Direction = 0;   // to the right
            e.Spread = 60;
        });
        Run(world, 0.5f);
        foreach (var p in e.Particles)
        {
            float angle = MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180 / MathF.PI;
            // Spread is the whole angle of the cone: 60 degrees about direction 0 reach 30 to
            // either side, and the extra 0.01 covers rounding.
            Assert.InRange(angle, -30.01f, 30.01f);
            Assert.InRange(p.Velocity.Length(), 2f - 1e-4f, 4f + 1e-4f);
            // The emitter stands at the origin and nothing bends the flight, so place is velocity
            // times the 0.5 seconds flown.
            Assert.Equal(p.Position.X, p.Velocity.X * 0.5f, 2);
        }

        var falling = Emitter(e => { e.Burst = 1; e.StartSpeed = 0f; e.Gravity = new Vector2(0, -10); });
        Run(world, 1f);
        // Half of 10 times one second squared is 5 downwards. Motion added up frame by frame need
        // not hit that exactly, so the check rounds to whole units.
        Assert.Equal(-5f, falling.Particles[0].Position.Y, 0);
        Assert.Equal(-10f, falling.Particles[0].Velocity.Y, 1);
    }

    [Fact]
    public void SizeAndColourChangeOverTheLifetime()
    {
        using var world = NewWorld();
        var e = Emitter(e =>
        {
            e.Burst = 1;
            e.Lifetime = 1f;
            e.StartSize = 1f;
            e.EndSize = 3f;
            e.StartColor = Color.White;
            e.EndColor = Color.Red.WithAlpha(0);
        });
        Assert.Equal(1f, e.Particles[0].Size);

        Run(world, 0.5f);

        // Half the life has passed, so values stand midway: size between 1 and 3 is 2, green and
        // alpha between 1 and 0 are 0.5, and red is 1 at both ends.
        var p = e.Particles[0];
        Assert.Equal(2f, p.Size, 2);
        Assert.Equal(0.5f, p.Color.G, 2);
        Assert.Equal(1f, p.Color.R, 2);
        Assert.Equal(0.5f, p.Color.A, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InWorldSpaceParticlesStayWhereEmittedWhenTheEmitterMoves(bool worldSpace)
    {
        using var world = NewWorld();
        // With no speed, only the emitter's move can shift a particle, so the two settings differ
        // in nothing else.
        var e = Emitter(e => { e.Burst = 10; e.StartSpeed = 0f; e.WorldSpace = worldSpace; e.StartSize = e.EndSize = 0.5f; }, x: 3, y: 4);
        world.Step(Frame);

        e.Transform.Position = new Vector3(10, -2, 0);
        world.Step(Frame);

        var expected = worldSpace ? new Vector2(3, 4) : new Vector2(10, -2);
        foreach (var p in e.Particles)
        {
            // ParticleToWorld turns stored places into world places under either setting, which
            // lets one check serve both.
            var w = Vector3.Transform(new Vector3(p.Position, 0), e.ParticleToWorld);
            Assert.Equal(expected.X, w.X, 4);
            Assert.Equal(expected.Y, w.Y, 4);
        }
        var bounds = e.WorldBounds();
        Assert.Equal(expected, bounds.Center);
        // The ten particles lie on one point, so the box is as wide as a single particle.
        Assert.Equal(0.5f, bounds.Width, 4);
    }

    [Fact]
    public void TheBoundsCoverEveryLiveParticle()
    {
        using var world = NewWorld();
        var e = Emitter(e => { e.Burst = 40; e.Spread = 360; e.StartSpeed = new FloatRange(1, 5); e.Radius = 2; e.StartSize = e.EndSize = 0.4f; });
        Run(world, 0.5f);

        var bounds = e.WorldBounds();
        foreach (var p in e.Particles)
        {
            // Half the size of 0.4 is added and then taken off, so the box has to hold a
            // particle's corners and not just its centre.
            Assert.True(bounds.Contains(p.Position + new Vector2(0.2f)), $"{p.Position} outside {bounds}");
            Assert.True(bounds.Contains(p.Position - new Vector2(0.2f)), $"{p.Position} outside {bounds}");
        }
        Assert.True(bounds.Width > 2 && bounds.Height > 2);
    }

    [Fact]
    public void ParticlesNeverDrawFromThePlayStream()
    {
        // Runs a world from the same seed for one second, then draws one number from each stream.
        // Any draw made on the way shifts what comes next, so these last numbers tell whether a
        // stream was used.
        uint PlayDrawAfterOneSecond(bool withParticles, out uint looksDraw)
        {
            using var world = NewWorld(seed: 42);
            if (withParticles)
            {
                // Ranges for speed, spread and lifetime give the emitter something to draw for.
                Emitter(e => { e.Burst = 50; e.EmissionRate = 100; e.Spread = 360; e.StartSpeed = new FloatRange(1, 3); e.Lifetime = new FloatRange(0.2f, 0.6f); });
                Emitter(e => { e.Burst = 10; e.Radius = 1; e.StartRotation = new FloatRange(0, 360); e.Spin = new FloatRange(-90, 90); });
            }
            Run(world, 1f);
            looksDraw = world.Looks.NextUInt();
            return world.Random.NextUInt();
        }

        uint without = PlayDrawAfterOneSecond(false, out uint looksWithout);
        uint with = PlayDrawAfterOneSecond(true, out uint looksWith);

        Assert.Equal(without, with);
        Assert.NotEqual(looksWithout, looksWith); // the particles did draw: from the looks stream
    }

    [Fact]
    public void ADestroyedEmitterIsForgottenAndStandsStillAtTimeScaleZero()
    {
        using var world = NewWorld();
        var e = Emitter(e => { e.EmissionRate = 60; });
        var other = Emitter(e => { e.EmissionRate = 60; });
        Run(world, 0.5f);

        // The world is still stepped for 30 frames, yet nothing may be emitted or moved.
        world.Clock.TimeScale = 0;
        int frozen = other.ParticleCount;
        var first = other.Particles[0];
        Run(world, 0.5f);
        Assert.Equal(frozen, other.ParticleCount);
        Assert.Equal(first.Position, other.Particles[0].Position);

        world.Clock.TimeScale = 1;
        SceneObject.Destroy(e.GameObject);
        Run(world, 0.5f);
        Assert.True(e.IsDestroyed);
        // The other emitter has to go on after its neighbour is destroyed. Its particles live ten
        // seconds, so none has died and the count can only have grown.
        Assert.True(other.ParticleCount > frozen);
    }

    [Fact]
    public void SwitchingTheObjectOffClearsItAndOnAgainReplays()
    {
        using var world = NewWorld();
        var e = Emitter(e => { e.Burst = 12; });
        Run(world, 0.1f);

        // Unlike Stop, this removes the live particles at once, before any step.
        e.GameObject.SetActive(false);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
        e.GameObject.SetActive(true);
        // Exactly one new burst, with none of the old particles added to it.
        Assert.Equal(12, e.ParticleCount);
        Assert.True(e.IsPlaying);
    }
}
