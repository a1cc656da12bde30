/*
 * Loads or launches the numbered basic waves in a small headless world and checks both their build
 * and their behaviour. Layout tests read the loaded template without stepping; behaviour tests
 * call Launch and then Run, which turns seconds into fixed frames. The helpers rely on one
 * nesting: wave, holder, AnimationHolder, body, each found as a child by index, so reordering
 * children breaks many tests at once. Every test builds its own WaveWorld, which starts the
 * program state afresh, and the shared collection keeps these tests from running beside others
 * that touch that state.
 */
using System.Numerics;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Waves;

/// <summary>
/// The basic waves as the spawner and the plane meet them: the layout the recolouring reads,
/// flights that come from off screen and are over before the wave goes, hazards the plane knows,
/// and the special pieces (volleys, rockets, mines, tesla pair) doing what their waves promise.
/// </summary>
[Collection("Game state")]
public sealed class BasicWaveTests
{
    /// <summary>
    /// A hazard whose tag is not listed here fails the hazard test, so a new kind of hazard needs
    /// its tag added.
    /// </summary>
    static readonly string[] PlaneReactsTo = ["Laser", "Mace", "MineExplosion", "LongBullet", "Blades"];

    /// <summary>
    /// Runs from 1 to BasicCount inclusive, so a wave added at the end is covered once the count
    /// grows.
    /// </summary>
    public static TheoryData<int> AllWaves() => [.. Enumerable.Range(1, EnemyWaves.BasicCount)];

    [Theory]
    [MemberData(nameof(AllWaves))]
    public void Every_wave_builds_from_its_path_in_the_layout_the_spawner_recolours(int n)
    {
        using var w = new WaveWorld();
        var wave = w.World.Resources.Load(EnemyWaves.BasicPath(n));

        Assert.NotNull(wave);
        Assert.NotNull(wave.GetComponent<EnemySpawn>());
        Assert.InRange(wave.ChildCount, 1, 8);
        foreach (var holder in Holders(wave))
        {
            // The animation must be the holder's first child and the body the animation's first
            // child, because FlightOf, Bodies and BodyAt reach them by index.
            var animHolder = holder.GetChild(0);
            Assert.Equal("AnimationHolder", animHolder.Name);
            var anim = animHolder.GetComponent<Animation>()!;
            Assert.False(anim.PlayAutomatically);
            Assert.NotNull(anim.Clip);
            Assert.NotNull(anim.GetState("Death"));

            var body = animHolder.GetChild(0);
            var enemy = body.GetComponent<Enemy>()!;
            Assert.Equal(Enemy.EnemyType.AirBasic, enemy.TypeOfEnemy);
            // wave n flies subtype n − 1; the mixed formation flies the goblin patterns
            if (n < 24) Assert.Equal((Enemy.AirBasic)(n - 1), enemy.AirBasicReference);
            else Assert.True(enemy.AirBasicReference < Enemy.AirBasic.AirBasic17Fireballs, $"{enemy.AirBasicReference}");
            // The hit flash is the body's second child. It has a sprite ready but starts disabled,
            // so an untouched enemy does not show it.
            var hit = body.GetChild(1).GetComponent<SpriteRenderer>()!;
            Assert.NotNull(hit.Sprite);
            Assert.False(hit.Enabled);
            // The first argument is 1 for the basic waves; the intermediate tests pass 2.
            if (SetEnemyWave.IsRecolourable(1, n))
            {
                // Same compares references, not looks: the body must carry the very sprite
                // instance that Sprites.Get hands out for the goblin.
                Assert.Same(Sprites.Get(EnemyKit.Goblin.Sprite), body.GetComponent<SpriteRenderer>()!.Sprite);
                Assert.Same(Sprites.Get(EnemyKit.Goblin.Hit!), hit.Sprite);
            }
        }
    }

    [Theory]
    [MemberData(nameof(AllWaves))]
    public void Every_enemy_comes_from_off_screen_shows_itself_and_is_gone_before_its_wave(int n)
    {
        using var w = new WaveWorld();
        var wave = w.World.Resources.Load(EnemyWaves.BasicPath(n))!;
        var spawn = wave.GetComponent<EnemySpawn>()!;
        // The wave's life is reckoned from the first holder's flight alone. Five holders 0.4 s
        // apart with a 3 s flight give 5 × 0.4 + 3 + 0.5 = 5.5 s, while the last one starts at 1.6
        // s and ends at 4.6 s. A later holder with a much longer flight would be cut off, which
        // the check in the loop catches.
        float removal = wave.ChildCount * spawn.timeBetweenSpawn + FlightOf(wave.GetChild(0)).Length + 0.5f;

        int index = 0;
        foreach (var holder in Holders(wave))
        {
            var flight = FlightOf(holder);
            var lane = holder.Transform.LocalPosition;
            // The clip moves the body within its holder, so the holder's own lane offset is added
            // to get a place in the wave's units.
            Vector2 At(float t) => BodyAt(holder, t) + new Vector2(lane.X, lane.Y);
            Assert.True(OffScreen(At(0)), $"holder {index} starts in view at {At(0)}");
            Assert.True(OffScreen(At(flight.Length)), $"holder {index} ends in view at {At(flight.Length)}");
            // Samples 200 moments from 0 to the full length, both ends included, since i / 199
            // reaches exactly 1.
            bool seen = Enumerable.Range(0, 200).Select(i => At(flight.Length * i / 199f)).Any(InView);
            Assert.True(seen, $"holder {index} never comes into view");
            Assert.True(index * spawn.timeBetweenSpawn + flight.Length <= removal, $"holder {index} is still flying when the wave goes");
            index++;
        }
    }

    [Theory]
    [MemberData(nameof(AllWaves))]
    public void Every_wave_flies_its_whole_life_headless_and_leaves_nothing_behind(int n)
    {
        using var w = new WaveWorld();
        // Counted before the launch, so the wave itself is not in the number and must be gone for
        // the final count to match.
        int rootsBefore = w.World.Scenes.Active.Roots.Count;
        var wave = w.Launch(n);
        var spawn = wave.GetComponent<EnemySpawn>()!;
        float flight = FlightOf(wave.GetChild(0)).Length + 0.5f;
        // The earliest end takes the spawn gaps at face value; the latest allows at least one
        // frame for each enemy. With five enemies and a gap of 0 the two differ by 5/60 s.
        float earliest = wave.ChildCount * spawn.timeBetweenSpawn + flight;
        float latest = wave.ChildCount * MathF.Max(spawn.timeBetweenSpawn, WaveWorld.Dt) + flight;

        // Stops 0.1 s short of the earliest end; the next run then carries on to 0.1 s past the
        // latest.
        w.Run(earliest - 0.1f);
        Assert.False(wave.IsDestroyed, "the wave went before its first flight was over");
        w.Run(latest - earliest + 0.2f);
        Assert.True(wave.IsDestroyed, "the wave did not remove itself");
        // volleys that left their shooter remove themselves too
        w.Run(4f);
        Assert.Equal(rootsBefore, w.World.Scenes.Active.Roots.Count);
    }

    [Theory]
    [MemberData(nameof(AllWaves))]
    public void Every_hazard_sits_on_the_bullet_layer_with_a_tag_the_plane_knows_and_a_damage(int n)
    {
        using var w = new WaveWorld();
        var wave = w.World.Resources.Load(EnemyWaves.BasicPath(n))!;
        // The layer alone decides what counts as a hazard, and inactive objects are included. A
        // wave with no hazards passes.
        foreach (var hazard in Descendants(wave).Where(o => o.Layer == Layers.EnemyBullet))
        {
            Assert.Contains(hazard.Tag, PlaneReactsTo);
            // The pattern fails for a missing EnemyDamage as well as for a damage of zero or less.
            Assert.True(hazard.GetComponent<EnemyDamage>() is { damage: > 0 }, $"{hazard.Name} does no damage");
            Assert.NotNull(hazard.GetComponent<Collider>());
        }
    }

    [Theory]
    [InlineData(18, "MineExplosion", "MineExplosion")]
    [InlineData(20, "LongBullet", "LongBulletJepPack")]
    [InlineData(21, "LongBullet", "LongBulletJepPack")]
    [InlineData(22, "Laser", "Lightning")]
    [InlineData(23, "LongBullet", "Rocket")]
    public void The_hazard_waves_carry_their_hazard_under_the_name_its_damage_is_read_by(int n, string tag, string name)
    {
        using var w = new WaveWorld();
        var wave = w.World.Resources.Load(EnemyWaves.BasicPath(n))!;
        // The name need only contain the given text, while the tag must match exactly.
        var hazards = Descendants(wave).Where(o => o.Layer == Layers.EnemyBullet && o.Tag == tag && o.Name.Contains(name)).ToList();
        Assert.NotEmpty(hazards);
        foreach (var h in hazards)
        {
            if (name == "LongBulletJepPack")
            {
                // the volley fires only while its shooter (the great-grandparent's first child) is on
                var volley = h.GetComponentInParent<LongBullets>()!;
                Assert.Same(volley.GameObject.Parent!.Parent, volley.GameObject.Parent.Parent!.Parent!.GetChild(0));
            }
            if (name == "Rocket")
            {
                // The chase and the death clip sit on the rocket's parent, not on the rocket that
                // carries the collider and tag.
                Assert.NotNull(h.Parent!.GetComponent<Homming>());
                Assert.NotNull(h.Parent.GetComponent<Animation>()!.GetState("Death"));
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_jetpack_fires_its_long_bullets_down_only_while_it_lives(bool shotDown)
    {
        using var w = new WaveWorld();
        var wave = w.Launch(20);
        // Single also asserts that wave 20 has exactly one jetpack.
        var jetpack = Bodies(wave).Single();
        w.Run(1f);
        if (shotDown) jetpack.GetComponent<Enemy>()!.TakeDamage(100_000);
        w.Run(1f);

        // Looks only under the wave and only at active objects, so both results hang on the
        // bullets being switched on and still parented there two seconds after launch.
        var flying = Descendants(wave).Where(o => o.Name == "LongBulletJepPack" && o.ActiveInHierarchy).ToList();
        if (shotDown)
        {
            Assert.Empty(flying);
            return;
        }
        Assert.Equal(2, flying.Count);
        Assert.All(flying, b => Assert.True(b.Transform.Position.Y < jetpack.Transform.Position.Y - 1f));
        Assert.All(flying, b => Assert.InRange(b.Transform.Position.X, jetpack.Transform.Position.X - 0.5f, jetpack.Transform.Position.X + 0.5f));
    }

    [Fact]
    public void A_jetpack_rocket_leaves_from_the_jetpack_chases_the_plane_and_blows_itself_up()
    {
        using var w = new WaveWorld();
        // An empty object under the plane holder's name is all there is of the plane in this
        // world. It is made before the launch so that it exists when the rocket wakes.
        var target = new SceneObject(PlayerPlane.HolderName).At(-4, -12);
        var wave = w.Launch(23);
        var jetpack = Bodies(wave).First();
        var rocketHolder = wave.GetChild(0).Find("AnimationHolder/RocketLauncher/RocketHolder")!;

        // The two runs bracket the release: still off at 1.6 s, on by 1.8 s.
        w.Run(1.6f);
        Assert.False(rocketHolder.ActiveInHierarchy);
        w.Run(0.2f);
        Assert.True(rocketHolder.ActiveInHierarchy);
        Assert.InRange(Vector3.Distance(rocketHolder.Transform.Position, jetpack.Transform.Position), 0f, 2f);

        // Measured just after release; one second later the rocket must have closed the gap by
        // more than 3 units.
        float before = Vector3.Distance(rocketHolder.Transform.Position, target.Transform.Position);
        w.Run(1f);
        Assert.True(Vector3.Distance(rocketHolder.Transform.Position, target.Transform.Position) < before - 3f, "the rocket does not chase the plane");
        var rocket = rocketHolder.Find("Rocket")!;
        Assert.True(rocket.ActiveInHierarchy);
        // Brings the total to 6 s after launch, by which time the rocket must be off with nothing
        // having hit it.
        w.Run(3.2f);
        Assert.False(rocket.ActiveInHierarchy, "the rocket never blew itself up");
    }

    [Theory]
    [InlineData("EnemyTeslaHeadLeft")]
    [InlineData("EnemyTeslaHeadRight")]
    public void Shooting_down_either_tesla_head_puts_the_lightning_out(string head)
    {
        using var w = new WaveWorld();
        var wave = w.Launch(22);
        var lightning = Descendants(wave).Single(o => o.Name == "Lightning");
        // The lightning must be on first, or finding it off after the shot would prove nothing.
        w.Run(3f);
        Assert.True(lightning.ActiveInHierarchy);

        var shot = wave.Find(head + "/AnimationHolder/" + EnemyKit.TeslaHeadBody)!;
        shot.GetComponent<Enemy>()!.TakeDamage(100_000);
        w.Run(0.8f);
        Assert.False(lightning.ActiveInHierarchy);
        // The surviving head has to stay active, so putting out the lightning must not take its
        // partner with it.
        var other = head.EndsWith("Left") ? "EnemyTeslaHeadRight" : "EnemyTeslaHeadLeft";
        Assert.True(wave.Find(other + "/AnimationHolder/" + EnemyKit.TeslaHeadBody)!.ActiveInHierarchy);
    }

    [Fact]
    public void An_air_mine_bursts_for_a_moment_when_it_is_shot_down()
    {
        using var w = new WaveWorld();
        var wave = w.Launch(18);
        var mine = Bodies(wave).First();
        var blast = mine.Find("MineExplosion")!;
        w.Run(2f);
        Assert.False(blast.ActiveInHierarchy);

        mine.GetComponent<Enemy>()!.TakeDamage(100_000);
        // A single frame is enough for the blast to be on and its collider live; half a second
        // later it must be off again.
        w.Run(WaveWorld.Dt);
        Assert.True(blast.ActiveInHierarchy);
        Assert.True(blast.GetComponent<CircleCollider>()!.Enabled);
        w.Run(0.5f);
        Assert.False(blast.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Fireballs_fall_in_lanes_never_twice_in_one_lane_in_a_row(int seed)
    {
        using var w = new WaveWorld(seed);
        var wave = w.Launch(17);
        // The lanes are read straight after Launch with no step between, so they must be settled
        // while the wave is being instantiated.
        var lanes = Holders(wave).Select(h => h.Transform.LocalPosition.X).ToList();
        Assert.All(lanes, x => Assert.Contains((int)x, new[] { -10, -5, 0, 5, 10 }));
        // Only neighbours are compared: −5, 5, −5 passes, while −5, −5 fails.
        for (int i = 1; i < lanes.Count; i++) Assert.NotEqual(lanes[i - 1], lanes[i]);
        // each warning blinks over its own lane
        Assert.All(Holders(wave), h => Assert.Equal(0f, h.Find("AnimationHolder/Warning")!.Transform.LocalPosition.X));
    }

    // ---- the least world a wave flies in ----

    sealed class WaveWorld : IDisposable
    {
        public const float Dt = 1f / 60f;

        /// <summary>
        /// The program state is renewed before the world is built, and the content is installed
        /// before any wave is loaded. The seed fixes the world's random draws, so a failing run can
        /// be repeated.
        /// </summary>
        public WaveWorld(int seed = 5)
        {
            ProgramState.NewApplication();
            World = new World(new WorldOptions { Seed = seed });
            GameContent.Install(World);
            var cam = new SceneObject("Main Camera").WithTag("MainCamera").At(0, 0, -10).AddComponent<Camera>();
            // The camera sits at the origin, so its top edge is at y = WorldHalfHeight, which is
            // where Launch puts the wave.
            cam.OrthographicSize = SceneRig.WorldHalfHeight;
        }

        public World World { get; }

        /// <summary>The wave where a spawner puts it: just above the view.</summary>
        public SceneObject Launch(int n) =>
            SceneObject.Instantiate(World.Resources.Load(EnemyWaves.BasicPath(n))!, new Vector3(0, SceneRig.WorldHalfHeight, 0), Quaternion.Identity);

        public void Run(float seconds)
        {
            // Stopping half a frame early absorbs the rounding of the summed floats: Run(Dt) makes
            // one step, not two, and Run(0.5f) makes 30.
            for (float t = 0; t < seconds - Dt / 2; t += Dt) World.Step(Dt);
        }

        public void Dispose() => World.Dispose();
    }

    static IEnumerable<SceneObject> Holders(SceneObject wave) => Enumerable.Range(0, wave.ChildCount).Select(wave.GetChild);

    static IEnumerable<SceneObject> Bodies(SceneObject wave) => Holders(wave).Select(h => h.GetChild(0).GetChild(0));

    /// <summary>
    /// Depth first, each parent before its children, without the starting object itself and with
    /// inactive ones included.
    /// </summary>
    static IEnumerable<SceneObject> Descendants(SceneObject o) =>
        Enumerable.Range(0, o.ChildCount).Select(o.GetChild).SelectMany(c => Descendants(c).Prepend(c));

    static AnimationClip FlightOf(SceneObject holder) => holder.GetChild(0).GetComponent<Animation>()!.Clip!;

    // where the flight has the body (named as it is) in the holder's units
    static Vector2 BodyAt(SceneObject holder, float t)
    {
        var body = holder.GetChild(0).GetChild(0).Name;
        // Curves are matched by the body's name as their path. Single then throws if the X or Y
        // curve is missing or bound twice, so a renamed body fails loudly.
        var curves = FlightOf(holder).Bindings.Where(b => b.Path == body).ToList();
        float x = curves.Single(b => b.Property == AnimatedProperty.PositionX).Curve.Evaluate(t);
        float y = curves.Single(b => b.Property == AnimatedProperty.PositionY).Curve.Evaluate(t);
        return new Vector2(x, y);
    }

    // the wave's units: the view runs from y = 0 down to y = −40 and 11.25 either side
    static bool OffScreen(Vector2 p) => p.Y >= 1.2f || p.Y <= -45f || MathF.Abs(p.X) >= 12f;

    /// <summary>
    /// Stricter than the opposite of OffScreen: a body at x = 11 is in neither, so one that merely
    /// grazes the edge does not count as seen.
    /// </summary>
    static bool InView(Vector2 p) => p.Y <= -1f && p.Y >= -38f && MathF.Abs(p.X) <= 10.5f;
}
