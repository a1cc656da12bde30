/*
 * Checks the numbered intermediate waves as templates and in flight. Template tests read the tree
 * from Sky.Template without stepping. Flight tests call Sky.Spawn and then either step by hand or
 * use FlyOut, which steps until the wave destroys itself and calls back after each frame it
 * survives. What happened along the way is gathered in those callbacks and asserted afterwards,
 * because the wave is gone by then. Holders, Flight and BodyOf depend on the nesting wave, holder,
 * AnimationHolder, body.
 */
using System.Numerics;
using Dirad.Content;
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Waves;

// the enemies read the program-wide game state: one test at a time
[Collection("Game state")]
public class IntermediateWaveTests
{
    const float Dt = 1f / 60f;

    public static TheoryData<int> Numbers => [.. Enumerable.Range(1, EnemyWaves.IntermediateCount)];

    /// <summary>
    /// The least world a wave flies in: the game's content, the main camera showing the view the
    /// wave is spawned above, and the plane's holder for the guns and rockets to chase.
    /// </summary>
    sealed class Sky : IDisposable
    {
        /// <summary>
        /// The order matters: the program state is renewed first, the content goes into a world
        /// that exists, and the camera and the plane's holder are there before any wave is spawned.
        /// </summary>
        public Sky()
        {
            ProgramState.NewApplication();
            World = new World(new WorldOptions { Seed = 3 });
            GameContent.Install(World);
            var cam = new SceneObject("Main Camera").WithTag("MainCamera").At(0, 0, -10).AddComponent<Camera>();
            cam.OrthographicSize = SceneRig.WorldHalfHeight;
            Camera = cam;
            Plane = new SceneObject(PlayerPlane.HolderName).At(0, -12);
        }

        public World World { get; }
        public Camera Camera { get; }
        public SceneObject Plane { get; }
        /// <summary>
        /// Read from the camera at each call, so the view checks follow the camera and not a fixed
        /// rectangle.
        /// </summary>
        public Rect View => Camera.ViewBounds;

        /// <summary>
        /// Gives the loaded template itself and not an instance, so tests that use it should only
        /// read it.
        /// </summary>
        public static SceneObject Template(World world, int n) => world.Resources.Load(EnemyWaves.IntermediatePath(n))!;

        /// <summary>The wave as a spawner makes it: its top edge on the top of the view.</summary>
        public SceneObject Spawn(int n) =>
            SceneObject.Instantiate(Template(World, n), new Vector3(0, SceneRig.WorldHalfHeight, 0), Quaternion.Identity);

        public void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++) World.Step(Dt);
        }

        /// <summary>Flies the wave until it is gone (or far too long), calling back after every frame it is still there.</summary>
        public int FlyOut(SceneObject wave, Action<int> frame)
        {
            int frames = 0;
            // The cap is 60 × 40 = 2400 frames, or 40 s. A wave that never ends stops there and is
            // caught by whatever the test asserts next.
            while (!wave.IsDestroyed && frames < 60 * 40)
            {
                Step();
                frames++;
                // Skipped on the frame that destroys the wave, so callbacks can read its objects
                // freely. That last frame is still in the returned count.
                if (!wave.IsDestroyed) frame(frames);
            }
            return frames;
        }

        /// <summary>
        /// Looks only at renderers on the object itself, not on its children, and takes overlapping
        /// bounds as being on screen.
        /// </summary>
        public bool OnScreen(SceneObject o) =>
            o.ActiveInHierarchy && o.Components.OfType<Renderer>().Any(r => IsShown(r) && r.WorldBounds().Overlaps(View));

        /// <summary>
        /// A sprite faded to an alpha of 0.01 or less counts as hidden although its renderer is
        /// enabled. Other renderers are judged by Enabled alone.
        /// </summary>
        static bool IsShown(Renderer r) => r.Enabled && r is not SpriteRenderer { Color.A: <= 0.01f };

        /// <summary>
        /// Like OnScreen but for colliders: a hazard that is drawn with its collider off is not
        /// touchable.
        /// </summary>
        public bool Touchable(SceneObject o) =>
            o.ActiveInHierarchy && o.Components.OfType<Collider>().Any(c => c.Enabled && c.Bounds.Overlaps(View));

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Yields the root first and then each child's subtree, inactive objects included.
    /// </summary>
    static IEnumerable<SceneObject> Tree(SceneObject root)
    {
        yield return root;
        for (int i = 0; i < root.ChildCount; i++)
            foreach (var o in Tree(root.GetChild(i))) yield return o;
    }

    static IEnumerable<SceneObject> Holders(SceneObject wave) => Enumerable.Range(0, wave.ChildCount).Select(wave.GetChild);
    static Animation Flight(SceneObject holder) => holder.GetChild(0).GetComponent<Animation>()!;
    /// <summary>
    /// The body is taken by position because its name differs between waves.
    /// </summary>
    static SceneObject BodyOf(SceneObject holder) => holder.GetChild(0).GetChild(0);

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_wave_builds_from_its_path_in_the_layout_the_spawner_and_the_enemies_read(int n)
    {
        using var sky = new Sky();
        var wave = Sky.Template(sky.World, n);

        Assert.Equal("EnemyWaveIntermediate" + n, wave.Name);
        Assert.NotNull(wave.GetComponent<EnemySpawn>());
        Assert.True(wave.ChildCount >= 2, "a wave has enemies");
        foreach (var holder in Holders(wave))
        {
            var animHolder = holder.GetChild(0);
            Assert.Equal("AnimationHolder", animHolder.Name);
            var anim = animHolder.GetComponent<Animation>()!;
            Assert.False(anim.PlayAutomatically);
            Assert.NotNull(anim.Clip);
            // GetState must find a clip under the exact name "Death", and that clip must switch
            // the body's Active property, or a craft shot down would stay.
            var death = anim.GetState("Death");
            Assert.NotNull(death);
            var body = BodyOf(holder);
            // the death clip acts on the body, whatever it is called
            Assert.Contains(death!.Clip.Bindings, b => b.Path == body.Name && b.Property == AnimatedProperty.Active);
            var enemy = body.GetComponent<Enemy>()!;
            Assert.Equal(Enemy.EnemyType.AirIntermediate, enemy.TypeOfEnemy);
            // Waves 1 to 21 fly the kind numbered one less; wave 22 mixes kinds and has its own
            // test.
            if (n <= 21) Assert.Equal((Enemy.AirIntermediate)(n - 1), enemy.AirIntermediateReference);
            Assert.Equal(Layers.EnemyPlane, body.Layer);
            Assert.NotNull(body.GetComponent<Collider>());
            Assert.NotNull(body.GetComponent<SpriteRenderer>()!.Sprite);
            // The hit flash is the body's second child, and it starts hidden.
            var hit = body.GetChild(1);
            Assert.Equal("EnemyHIT", hit.Name);
            Assert.False(hit.GetComponent<SpriteRenderer>()!.Enabled);
        }
    }

    [Fact]
    public void The_last_wave_is_a_formation_of_different_craft_each_with_the_kind_that_fits_it()
    {
        using var sky = new Sky();
        var wave = Sky.Template(sky.World, 22);
        var craft = Holders(wave).Select(BodyOf).ToList();
        // Counts different sprites, not craft, so a formation of one kind painted alike would
        // fail.
        Assert.True(craft.Select(b => b.GetComponent<SpriteRenderer>()!.Sprite).Distinct().Count() >= 3);
        foreach (var body in craft)
        {
            var enemy = body.GetComponent<Enemy>()!;
            var sprite = body.GetComponent<SpriteRenderer>()!.Sprite!;
            // The kind follows from the sprite: jetpacks and air mines have their own, and any
            // other craft must be of the last kind named here.
            var expected =
                sprite == Sprites.Get(EnemyKit.Jetpack.Sprite) ? Enemy.AirIntermediate.AirIntermediate16JetPackTwo :
                sprite == Sprites.Get(EnemyKit.AirMine.Sprite) ? Enemy.AirIntermediate.AirIntermediate2AirMines :
                Enemy.AirIntermediate.AirIntermediate7TwoAndFire;
            Assert.Equal(expected, enemy.AirIntermediateReference);
        }
    }

    /// <summary>
    /// The 2 asks about the intermediate waves. The list is filtered by the game's own rule, so a
    /// wave that becomes recolourable is tested with no change here.
    /// </summary>
    public static TheoryData<int> RecolourableNumbers => [.. Enumerable.Range(1, EnemyWaves.IntermediateCount).Where(n => SetEnemyWave.IsRecolourable(2, n))];

    [Theory]
    [MemberData(nameof(RecolourableNumbers))]
    public void Recolourable_waves_fly_the_goblin_body_where_the_spawner_paints_it(int n)
    {
        // Both the body and its hit flash must be the goblin's shared sprite instances, as Same
        // compares references.
        using var sky = new Sky();
        foreach (var holder in Holders(Sky.Template(sky.World, n)))
        {
            var body = BodyOf(holder);
            Assert.Same(Sprites.Get(EnemyKit.Goblin.Sprite), body.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.Same(Sprites.Get(EnemyKit.Goblin.Hit!), body.GetChild(1).GetComponent<SpriteRenderer>()!.Sprite);
        }
    }

    /// <summary>The tags of every hazard a wave holds, as the plane's contact rules read them.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3, "Laser")]
    [InlineData(4, "Laser")]
    [InlineData(5)]
    [InlineData(6, "LongBullet")]
    [InlineData(7, "LongBullet")]
    [InlineData(8)]
    [InlineData(9, "MineExplosion", "Untagged")]
    [InlineData(10, "LongBullet")]
    [InlineData(11)]
    [InlineData(12, "LongBullet")]
    [InlineData(13, "LongBullet")]
    [InlineData(14, "LongBullet")]
    [InlineData(15, "LongBullet")]
    [InlineData(16, "LongBullet")]
    [InlineData(17)]
    [InlineData(18, "MineExplosion")]
    [InlineData(19, "Laser")]
    [InlineData(20, "Mace")]
    [InlineData(21, "LongBullet")]
    [InlineData(22, "LongBullet")]
    public void Hazards_are_enemy_shots_with_the_tag_the_plane_reacts_to_and_a_damage(int n, params string[] tags)
    {
        using var sky = new Sky();
        var hazards = Tree(Sky.Template(sky.World, n)).Where(o => o.Layer == Layers.EnemyBullet).ToList();

        // Sorted and without duplicates on both sides, so order and number of hazards do not
        // matter. A row with no tags demands that the wave has no hazard at all, and wave 9 must
        // have both of its tags and no third.
        Assert.Equal(tags.Order(), hazards.Select(h => h.Tag).Distinct().Order());
        foreach (var h in hazards)
        {
            Assert.NotNull(h.GetComponent<Collider>());
            // A missing component gives null, and null > 0 is false, so it fails like a zero
            // damage.
            Assert.True(h.GetComponent<EnemyDamage>()?.damage > 0, $"{h.Name} hurts");
        }
    }

    /// <summary>Long bullets and rockets: the names the damage adjustment reads, and what the plane plays when a rocket meets it.</summary>
    [Theory]
    [InlineData(6, "LongBullet")]
    [InlineData(14, "LongBullet")]
    [InlineData(15, "LongBulletJepPack")]
    [InlineData(16, "LongBulletJepPack")]
    [InlineData(13, "Rocket")]
    [InlineData(21, "Rocket")]
    public void Long_shots_carry_the_name_that_sets_their_damage(int n, string name)
    {
        using var sky = new Sky();
        var shots = Tree(Sky.Template(sky.World, n)).Where(o => o.Tag == "LongBullet").ToList();

        Assert.NotEmpty(shots);
        // All long shots of a wave must share the one name, so a stray with another name fails
        // even if the rest are right.
        Assert.All(shots, s => Assert.Equal(name, s.Name));
        // Runs only for the rocket waves. The chase and the death clip are looked for on the
        // parent, while the tag is on the rocket itself.
        foreach (var rocket in shots.Where(s => s.Name.Contains("Rocket")))
        {
            var parent = rocket.Parent!;
            Assert.NotNull(parent.GetComponent<Homming>());
            Assert.NotNull(parent.GetComponent<Animation>()!.GetState("Death"));
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Each_wave_flies_in_from_off_screen_and_is_gone_with_nothing_left_in_view(int n)
    {
        using var sky = new Sky();
        var wave = sky.Spawn(n);
        var scene = wave.Scene;
        // The wave is already a root here, so one is taken off to get the count without it.
        int rootsBefore = scene.Roots.Count - 1;
        // Fixed as arrays before the flight, so an index means the same craft in every frame.
        var holders = Holders(wave).ToArray();
        var bodies = holders.Select(BodyOf).ToArray();
        var flights = holders.Select(Flight).ToArray();
        // Every craft's gap plus one flight plus 0.5 s: four craft 0.5 s apart with a 5 s flight
        // live 4 × 0.5 + 5 + 0.5 = 7.5 s. The first craft's clip stands for all of them.
        float life = wave.GetComponent<EnemySpawn>()!.timeBetweenSpawn * holders.Length + flights[0].Clip!.Length + 0.5f;
        var started = new bool[holders.Length];
        var seen = new bool[holders.Length];
        var lastInView = new List<string>();

        int frames = sky.FlyOut(wave, _ =>
        {
            for (int i = 0; i < holders.Length; i++)
            {
                // Acts once for each craft, in the first frame its flight is found playing, when
                // it must still be out of view.
                if (!started[i] && flights[i].IsPlaying())
                {
                    started[i] = true;
                    Assert.False(sky.OnScreen(bodies[i]), $"{holders[i].Name} starts out of sight");
                }
                seen[i] |= sky.OnScreen(bodies[i]);
            }
            // Overwritten in every frame, so after the flight it holds what was visible in the
            // last frame before the wave went.
            lastInView = [.. Tree(wave).Where(sky.OnScreen).Select(o => o.Name)];
        });

        Assert.True(wave.IsDestroyed, "the wave removes itself");
        // Two frames of play on either side, since spawn gaps and removal can only fall on whole
        // frames.
        Assert.InRange(frames * Dt, life - 2 * Dt, life + 2 * Dt);
        Assert.All(seen, Assert.True);
        Assert.Empty(lastInView);
        // volleys that left their craft are gone soon after
        sky.Step(60 * 4);
        // Destroyed roots are left out of the count, so one still listed does not fail the test.
        Assert.Equal(rootsBefore, scene.Roots.Count(r => !r.IsDestroyed));
    }

    /// <summary>Each hazard is switched on and touchable in the view at some point of its wave's flight.</summary>
    [Theory]
    [InlineData(3, "AirHolder")]
    [InlineData(4, "Thunder")]
    [InlineData(6, "LongBullet")]
    [InlineData(7, "LongBullet")]
    [InlineData(9, "Bomb")]
    [InlineData(9, "MineExplosion")]
    [InlineData(13, "Rocket")]
    [InlineData(14, "LongBullet")]
    [InlineData(15, "LongBulletJepPack")]
    [InlineData(18, "MineExplosion")]
    [InlineData(19, "Arc")]
    [InlineData(20, "Mace")]
    [InlineData(21, "Rocket")]
    public void Each_hazard_comes_into_play_during_its_wave(int n, string hazard)
    {
        using var sky = new Sky();
        var wave = sky.Spawn(n);
        var scene = wave.Scene;
        bool live = false;

        // Searches every root of the scene and not only the wave, because a volley may have left
        // its craft by the time it is in view.
        sky.FlyOut(wave, _ => live |= scene.Roots.SelectMany(Tree).Any(o => o.Name == hazard && sky.Touchable(o)));

        Assert.True(live, $"{hazard} came into play");
    }

    [Fact]
    public void Homing_rockets_close_on_the_plane_and_blow_up_by_themselves_before_their_wave_goes()
    {
        using var sky = new Sky();
        var wave = sky.Spawn(13);
        // Listed before the flight while all are still inactive; the callback then looks at those
        // that are switched on.
        var rockets = Tree(wave).Where(o => o.Name == "RocketHoming").ToList();
        var closest = rockets.ToDictionary(r => r, _ => float.MaxValue);
        var exploded = new HashSet<SceneObject>();

        sky.FlyOut(wave, _ =>
        {
            foreach (var r in rockets.Where(r => r.ActiveInHierarchy))
            {
                // Keeps the smallest distance over the whole flight. It starts at float.MaxValue,
                // so a rocket that was never active fails the range check below.
                closest[r] = MathF.Min(closest[r], Vector3.Distance(r.Transform.Position, sky.Plane.Transform.Position));
                // Noted as it happens, since the death clip cannot be asked about once the wave is
                // destroyed.
                if (r.GetComponent<Animation>()!.IsPlaying("Death")) exploded.Add(r);
            }
        });

        Assert.Equal(4, rockets.Count);
        Assert.All(rockets, r => Assert.InRange(closest[r], 0f, 6f));
        Assert.Equal(rockets.Count, exploded.Count);
    }

    [Fact]
    public void The_helicopters_rotors_are_heard_only_while_they_are_in_view()
    {
        using var sky = new Sky();
        var wave = sky.Spawn(13);
        // A body without a SoundSource gives a null in this list, which the first check on the
        // names would throw on.
        var rotors = Holders(wave).Select(BodyOf).Select(b => b.GetComponent<SoundSource>()!).ToList();
        Assert.All(rotors, r => Assert.Contains("Helicopter", r.GameObject.Name));
        Assert.All(rotors, r => Assert.Equal("helicopterMoving", r.Clip!.Name));
        var heard = new HashSet<SoundSource>();

        sky.FlyOut(wave, _ =>
        {
            foreach (var rotor in rotors.Where(r => r.IsPlaying))
            {
                // Checked in every frame a rotor plays; the count at the end makes sure that
                // silence throughout does not pass.
                Assert.True(rotor.GameObject.GetComponent<Renderer>()!.IsVisible, "a rotor out of view is quiet");
                heard.Add(rotor);
            }
        });

        Assert.Equal(rotors.Count, heard.Count);
    }

    [Fact]
    public void A_tesla_plane_shot_down_is_dragged_to_its_partner_on_a_line_of_lightning()
    {
        using var sky = new Sky();
        var wave = sky.Spawn(19);
        var left = BodyOf(wave.Find("TeslaPlaneLeft")!);
        var right = BodyOf(wave.Find("TeslaPlaneRight")!);
        // Waits at most 600 frames, or 10 s, until both planes are in view at once; the assertion
        // after it reports running out of time.
        for (int i = 0; i < 60 * 10 && !(sky.OnScreen(left) && sky.OnScreen(right)); i++) sky.Step();
        Assert.True(sky.OnScreen(left) && sky.OnScreen(right), "both planes fly in view");

        left.GetComponent<Enemy>()!.TakeDamage(1_000_000);
        // One frame for the shot to take effect before the distance is measured. The next 20
        // frames, a third of a second, must more than halve it.
        sky.Step();
        float apart = Vector3.Distance(left.Transform.Position, right.Transform.Position);
        sky.Step(20);

        Assert.True(Vector3.Distance(left.Transform.Position, right.Transform.Position) < apart / 2, "the wreck is drawn in");
        // the line is drawn before the flight moves the live plane on by its frame's step
        var line = right.GetComponent<LineRenderer>()!;
        // Point 0 is at the plane still flying and point 1 at the wreck. The wreck's end must
        // match exactly, the live end within 0.5.
        Assert.Equal(2, line.PositionCount);
        Assert.True(Vector3.Distance(right.Transform.Position, line.GetPosition(0)) < 0.5f);
        Assert.Equal(left.Transform.Position, line.GetPosition(1));
        Assert.Equal(0f, right.Transform.Position.Z);
        Assert.Same(Sprites.Get("Fx/Lightning"), line.Texture);
    }

    /// <summary>Shooting down the craft that carries or feeds a hazard switches the hazard off.</summary>
    [Theory]
    [InlineData(3, "EnemyHolder3", "EnemyHolder3/AnimationHolder/EnemiePlane/AirLavirint/AirHolder", false)]
    [InlineData(19, "EnemyTeslaHeadRight", "EnemyTeslaHeadLeft/AnimationHolder/RocketKamikazeHolder/Arc", true)]
    [InlineData(19, "EnemyTeslaHeadLeft", "EnemyTeslaHeadRight/AnimationHolder/RocketKamikazeHolder/Arc", true)]
    [InlineData(20, "EnemyHolder0", "EnemyHolder0/AnimationHolder/EnemiePlane/MaceChain/Mace", false)]
    public void Shooting_down_its_craft_switches_the_hazard_off(int n, string craft, string hazardPath, bool carrierFliesOn)
    {
        using var sky = new Sky();
        var wave = sky.Spawn(n);
        // Craft and hazard are found by path before the shot. In the tesla rows the hazard hangs
        // under the other head: shooting the right one must break the arc held by the left.
        var body = BodyOf(wave.Find(craft)!);
        var hazard = wave.Find(hazardPath)!;
        for (int i = 0; i < 60 * 10 && !(sky.OnScreen(body) && sky.Touchable(hazard)); i++) sky.Step();
        // Makes sure that the hazard was on, so that finding it off later is the work of the shot.
        Assert.True(sky.Touchable(hazard), "the hazard is live before the shot");

        body.GetComponent<Enemy>()!.TakeDamage(1_000_000);
        // Half a second for the craft's end to reach the hazard. ActiveInHierarchy then covers
        // both a hazard switched off itself and one under a parent that went.
        sky.Step(30);

        Assert.False(hazard.ActiveInHierarchy);
        // a tesla head shot down breaks the other head's half of the arc, and that head flies on
        if (carrierFliesOn) Assert.True(hazard.Parent!.ActiveInHierarchy);
    }
}
