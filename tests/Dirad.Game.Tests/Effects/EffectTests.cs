/*
 * Checks the small visual helpers in miniature scenes: a scrolling texture, a curve with a rocket
 * travelling on it, the frame rate label, a particle stream and a steered object. A test opens an
 * EffectsFixture first, then builds its scene objects, which take no world argument, and sets the
 * component's public fields. Nothing moves until Step is called, and sixty steps make one second
 * at normal time scale, so frame counts in the tests stand for exact times.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Effects;

/// <summary>A bare world with a main camera, stepped at 60 Hz.</summary>
public sealed class EffectsFixture : IDisposable
{
    public const float Dt = 1f / 60f;

    public EffectsFixture(float timeScale = 1f)
    {
        ProgramState.NewApplication();
        // The fixed seed and the in-memory store keep results from depending on chance or on data
        // saved by another run.
        World = new World(new WorldOptions { Store = new MemoryKeyValueStore(), Seed = 5 });
        World.Clock.TimeScale = timeScale;
        new SceneObject("Main Camera").WithTag("MainCamera").At(0, 0, -10).AddComponent<Camera>().OrthographicSize = 20;
    }

    public World World { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }

    public void Dispose() => World.Dispose();
}

public class OffsetTextureTests
{
    /// <summary>
    /// The speeds are seconds per full sheet, not sheets per second: 25 means a slow scroll that
    /// takes 25 seconds, and 0 means the axis stands still.
    /// </summary>
    static SpriteRenderer Sheet(float speedX, float speedY, Vector2 start)
    {
        var o = new SceneObject("Water");
        var sr = o.AddComponent<SpriteRenderer>();
        sr.TextureOffset = start;
        var scroll = o.AddComponent<OffsetTexture>();
        scroll.offsetSpeedX = speedX;
        scroll.offsetSpeedY = speedY;
        return sr;
    }

    /// <summary>
    /// Either axis reaching 1 sends both back to 0, with no remainder kept: (1.2, 0.3) becomes (0,
    /// 0), not (0.2, 0.3). The wrap comes before the move, so a y of 1 at speed 25 ends the frame
    /// at 1/1500, about 0.00067. In the last row x gains 1/120 from its speed of 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1.2f, 0.3f, 0f, 0f)]      // both speeds 0: only the wrap
    [InlineData(0f, 0f, 0.5f, 0.5f, 0.5f, 0.5f)]  // nothing to wrap, nothing to add
    [InlineData(0f, 25f, 0.2f, 1f, 0f, 1f / 60 / 25)] // y has come round: both start again, then y moves on
    [InlineData(2f, 0f, 0.1f, 0.3f, 0.1f + 1f / 120, 0.3f)]
    public void The_offset_wraps_when_an_axis_reaches_1_and_each_axis_moves_by_frame_time_over_its_speed(
        float speedX, float speedY, float startX, float startY, float x, float y)
    {
        using var f = new EffectsFixture();
        var sr = Sheet(speedX, speedY, new Vector2(startX, startY));
        f.Step();
        Assert.Equal(x, sr.TextureOffset.X, 5);
        Assert.Equal(y, sr.TextureOffset.Y, 5);
    }

    [Fact]
    public void A_25_second_sheet_comes_round_once_in_25_seconds()
    {
        using var f = new EffectsFixture();
        var sr = Sheet(0, 25, Vector2.Zero);
        // After 1499 of the 1500 frames y is about 0.9993. One more frame brings it to 1, and the
        // wrap happens on the frame after that, hence the two further steps.
        f.Step(25 * 60 - 1);
        Assert.InRange(sr.TextureOffset.Y, 0.99f, 1f);
        f.Step(2);
        Assert.InRange(sr.TextureOffset.Y, 0f, 0.001f);
    }
}

public class DrawCurveTests
{
    [Fact]
    public void The_curve_follows_a_moving_end_every_frame_and_a_rocket_on_its_way_takes_the_new_points()
    {
        using var f = new EffectsFixture();
        var start = new SceneObject("Start").At(0, 0);
        var middle = new SceneObject("Middle").At(5, 10);
        var end = new SceneObject("End").At(10, 0);
        var rocket = new SceneObject("Raketa");
        var curve = new SceneObject("Curve").AddComponent<DrawCurve>();
        (curve.start, curve.middle, curve.end, curve.Raketa) = (start, middle, end, rocket);
        f.Step();
        var line = curve.GetComponent<LineRenderer>()!;
        Assert.Equal(DrawCurve.MaxPoints, line.PositionCount);
        // Halfway along a quadratic curve lies a quarter of each end plus half of the middle
        // point, here (5, 5). Twenty points leave none exactly halfway, so the mean of points 9
        // and 10 is compared, with some tolerance.
        Assert.Equal(new Vector3(5, 5, 0), (line.Positions[9] + line.Positions[10]) / 2, new Vec3Near(0.2f));
        Assert.Equal(new Vector3(10, 0, 0), curve.ListaTacaka[19]);

        end.Transform.Position = new Vector3(20, 0, 0);
        f.Step();
        Assert.Equal(new Vector3(20, 0, 0), line.Positions[19]);
        // The point list and the drawn line must both follow the end; the rocket is checked
        // against the list.
        Assert.Equal(new Vector3(20, 0, 0), curve.ListaTacaka[19]);

        f.Step(72 + 3 * 3); // 1.2 s, then a few of its 0.05 s steps
        var before = rocket.Transform.Position;
        Assert.Contains(before, curve.ListaTacaka);
        end.Transform.Position = new Vector3(20, 30, 0);
        // Three frames are one 0.05 s step, just enough for the rocket to take its next point from
        // the rebuilt list.
        f.Step(3);
        Assert.Contains(rocket.Transform.Position, curve.ListaTacaka); // a point of the new curve
        // Only the raised end can lift the rocket, so a higher Y rules out a path remembered from
        // before the move.
        Assert.True(rocket.Transform.Position.Y > before.Y);
    }

    sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearness cannot be hashed, so
        /// one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

public class FrameRateLabelTests
{
    [Fact]
    public void The_label_reads_frames_per_second_every_half_second_and_a_paused_game_adds_nothing()
    {
        using var f = new EffectsFixture(timeScale: 1.4f);
        var label = new SceneObject("Fps").AddComponent<Label>();
        var counter = label.GameObject.AddComponent<HUDFPSnewUI>();
        f.Step(5);
        Assert.Equal(5, counter.frames);
        float accum = counter.accum;
        // A frame adds 60 although the game runs at 1.4 times speed, so the time scale is taken
        // out of the reading. Five frames are well short of half a second, so the sums have not
        // been cleared yet.
        Assert.Equal(5 * 60f, accum, 1);

        f.World.Clock.TimeScale = 0;
        // At time scale 0 half a second of steps passes, yet neither sum may change.
        f.Step(30);
        Assert.Equal(accum, counter.accum);
        Assert.Equal(5, counter.frames);

        f.World.Clock.TimeScale = 1.4f;
        // One second is enough to pass the half-second mark and have the text written at the
        // resumed pace.
        f.Step(60);
        Assert.Equal("60.00 FPS", label.Text);
        Assert.Equal(1f, label.Color.G);
        Assert.True(label.Color.B < 0.5f);
    }
}

public class DrawnFrameRateTests
{
    [Fact]
    public void Where_the_window_draws_the_label_reads_its_frames_and_turns_yellow_below_25()
    {
        using var f = new EffectsFixture(timeScale: 1.4f);
        f.World.Clock.DrawnFrameSeconds = 1f / 20; // three steps a drawn frame
        var label = new SceneObject("Fps").AddComponent<Label>();
        label.GameObject.AddComponent<HUDFPSnewUI>();
        // Forty steps are two thirds of a second, so at least one half-second reading is complete.
        f.Step(40);
        Assert.Equal("20.00 FPS", label.Text);
        Assert.True(label.Color.B < 0.5f && label.Color.R > 0.9f && label.Color.G > 0.8f, $"yellow, not {label.Color}");
    }
}

public class ParticleFollowTests
{
    [Fact]
    public void A_stream_flows_to_the_next_numbered_sibling_and_its_particles_live_as_long_as_the_trip()
    {
        using var f = new EffectsFixture();
        var holder = new SceneObject("Holder");
        var from = new SceneObject("Stream1", holder).At(0, 0);
        new SceneObject("Stream2", holder).At(6, 8);
        var emitter = from.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        // With no speed of its own, and no particles emitted on awake, the single particle moves
        // only as ParticleFollow steers it.
        emitter.StartSpeed = 0;
        var follow = from.AddComponent<ParticleFollow>();
        follow.speed = 5;
        // The first step lets the component find Stream2 and set the lifetime, which must be in
        // place before a particle is emitted.
        f.Step();
        Assert.Equal("Stream2", follow.FinishObject?.Name);
        // The distance from (0, 0) to (6, 8) is 10, which at speed 5 takes 2 seconds.
        Assert.Equal(2f, emitter.Lifetime.Min, 4);
        emitter.Emit(1);
        f.Step(2); // a newborn particle is steered from its second frame on
        var p = emitter.Particles[0];
        Assert.True(p.Position.X > 0 && p.Position.Y > 0);
        Assert.Equal(8f / 6f, p.Position.Y / p.Position.X, 2); // straight at the target
    }
}

public class SteeringTests
{
    [Fact]
    public void The_push_brings_the_velocity_to_top_speed_at_the_target_and_turns_it_when_the_target_moves()
    {
        using var f = new EffectsFixture();
        var target = new SceneObject("Target").At(100, 0);
        var mover = new SceneObject("Mover").AddComponent<ttt>();
        (mover.Target, mover.MaxSpeed) = (target, 4f);
        f.Step(600); // ten seconds of a push of (wanted - velocity) per second
        // The gap to the wanted velocity shrinks by a factor of e each second; after ten seconds 4
        // has shrunk to about 0.0002, below the two decimals compared.
        Assert.Equal(4f, mover.velocity.X, 2);
        Assert.Equal(0f, mover.velocity.Y, 2);
        // The target now lies straight below the mover, a right-angle turn, and far enough that
        // ten seconds at speed 4 do not reach it.
        target.Transform.Position = new Vector3(mover.Transform.Position.X, -100, 0);
        f.Step(600);
        var p = mover.Transform.Position;
        var toTarget = Vector2.Normalize(new Vector2(target.Transform.Position.X - p.X, target.Transform.Position.Y - p.Y));
        Assert.Equal(4f, mover.velocity.Length(), 1);
        // A dot product above 0.99 of two unit vectors means the heading is within about 8 degrees
        // of the target.
        Assert.True(Vector2.Dot(Vector2.Normalize(mover.velocity), toTarget) > 0.99f, $"heading {mover.velocity} for {toTarget}");
    }
}
