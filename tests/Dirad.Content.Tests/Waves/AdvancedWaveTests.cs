/*
 * Checks the advanced enemy waves in two ways. Tests of layout and hazards read the loaded
 * template in a plain World without flying it; tests of behaviour spawn the wave in
 * WoodsEnemyScene, step it for set times and look at what its craft have done. The helpers rely on
 * one layout: a wave's children are holders, a holder's first child carries the flight animation,
 * and the enemy sits below that. The waits in seconds are tuned to the flights, so a change to a
 * wave's timing can fail a test whose behaviour is still right.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Waves;

[Collection("Game state")]
public class AdvancedWaveTests
{
    /// <summary>
    /// Wave numbers start at 1, as in the resource paths.
    /// </summary>
    public static TheoryData<int> Numbers => new(Enumerable.Range(1, EnemyWaves.AdvancedCount));

    static readonly string[] HazardTags = ["Laser", "Mace", "MineExplosion", "LongBullet", "Blades"];

    /// <summary>
    /// The loaded resource itself, not an instance: nothing here is launched or stepped.
    /// </summary>
    static SceneObject Template(World world, int n) => world.Resources.Load(EnemyWaves.AdvancedPath(n))!;

    static IEnumerable<SceneObject> Holders(SceneObject wave) => Enumerable.Range(0, wave.ChildCount).Select(wave.GetChild);

    static Animation FlightOf(SceneObject holder) => holder.GetChild(0).GetComponent<Animation>()!;

    /// <summary>
    /// Walks the tree depth first, the root included, and takes children whether or not they are
    /// active, so hazards that are switched off until later are found too.
    /// </summary>
    static IEnumerable<SceneObject> Everything(SceneObject root) =>
        new[] { root }.Concat(Enumerable.Range(0, root.ChildCount).SelectMany(i => Everything(root.GetChild(i))));

    static List<Enemy> Enemies(SceneObject wave)
    {
        var enemies = new List<Enemy>();
        wave.GetComponentsInChildren(enemies, includeInactive: true);
        return enemies;
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Each_wave_is_built_in_the_wave_layout_with_its_own_subtype(int n)
    {
        using var world = new World();
        GameContent.Install(world);
        var wave = Template(world, n);
        Assert.Equal("EnemyWaveAdvanced" + n, wave.Name);
        Assert.NotNull(wave.GetComponent<EnemySpawn>());
        Assert.InRange(wave.ChildCount, 3, 12);
        // The first holder's flight sets the length of the wave, so it is the bound for the others
        // below.
        float first = FlightOf(wave.GetChild(0)).Clip!.Length;
        Assert.InRange(first, 4f, 9.5f);
        Assert.All(Holders(wave), holder =>
        {
            var animHolder = holder.GetChild(0);
            Assert.Equal("AnimationHolder", animHolder.Name);
            var anim = animHolder.GetComponent<Animation>()!;
            Assert.False(anim.PlayAutomatically);
            // the wave lasts as long as its first holder's flight: none may outlast it
            Assert.InRange(anim.Clip!.Length, 0.1f, first + 1e-4f);
            Assert.Contains(anim.Clips, c => c.Name == "Death");
            var enemy = animHolder.GetChild(0).GetComponent<Enemy>()!;
            Assert.Equal(Enemy.EnemyType.AirAdvanced, enemy.TypeOfEnemy);
            // The enum counts from 0 and the waves from 1: wave 1 has the subtype of value 0.
            Assert.Equal((Enemy.AirAdvanced)(n - 1), enemy.AirAdvancedReference);
            Assert.NotNull(enemy.GameObject.GetChild(1).GetComponent<SpriteRenderer>());
        });
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Each_wave_flies_its_whole_life_through_the_view_and_removes_itself(int n)
    {
        using var scene = new WoodsEnemyScene(seed: n);
        // Keeps the plane alive through the whole flight, whatever the wave fires at it.
        scene.PlaneBody.invincible = true;
        var wave = scene.Spawn(EnemyWaves.AdvancedPath(n), scene.TopOfView);
        var enemies = Enemies(wave);
        // a weapon pickup set off on the way puts the game's speed up: count play time, not steps
        double spawnedAt = scene.World.Clock.Elapsed;
        double removedAt = double.NaN;
        // the launcher's waits follow each other, so the wave goes on the first frame at or past their sum
        static float Frames(float seconds) => MathF.Ceiling(seconds / WoodsEnemyScene.Dt - 1e-3f) * WoodsEnemyScene.Dt;
        // One spawn wait for each holder, then the first holder's flight, then half a second.
        // Eight holders at 0.5 s with a 6 s flight would give 4 + 6 + 0.5 = 10.5 s.
        float life = Frames(wave.GetComponent<EnemySpawn>()!.timeBetweenSpawn * wave.ChildCount + FlightOf(wave.GetChild(0)).Clip!.Length + 0.5f);
        var seen = new HashSet<Enemy>();
        bool allGone = false;
        int steps = 0;
        // Ends when the wave goes, or about a second's worth of steps past its expected life, so a
        // wave that stays on fails below instead of hanging the test.
        while (!wave.IsDestroyed && steps++ < (life + 1f) / WoodsEnemyScene.Dt)
        {
            // Taken before the step, because the craft are destroyed together with the wave. After
            // the loop it holds the state on the last frame before the removal.
            allGone = enemies.All(e => !e.GameObject.ActiveSelf);
            scene.Step();
            if (wave.IsDestroyed) removedAt = scene.World.Clock.Elapsed;
            // The destroyed check comes first, so a craft that has gone is not asked for its
            // renderer. The set remembers each craft that was visible on at least one frame.
            seen.UnionWith(enemies.Where(e => !e.IsDestroyed && e.GetComponent<SpriteRenderer>()!.IsVisible));
        }
        Assert.True(wave.IsDestroyed, $"the wave outlived its {life:0.0} s");
        Assert.InRange(removedAt - spawnedAt, life - 0.02f, life + 0.04f);
        // Equal counts mean that no craft spent its whole flight out of view.
        Assert.Equal(enemies.Count, seen.Count);
        // gone, shot or blown up before the wave goes: nothing lingers out of sight, firing
        Assert.True(allGone, "a craft was still on when its wave went");
    }

    /// <summary>Which waves carry which hazard, and whether every craft of the wave carries one.</summary>
    [Theory]
    [InlineData(1, "Laser", false)]
    [InlineData(4, "Blades", true)]
    [InlineData(5, "LongBullet", true)]
    [InlineData(6, "LongBullet", true)]
    [InlineData(7, "Laser", true)]
    [InlineData(8, "Mace", true)]
    [InlineData(9, "MineExplosion", true)]
    public void Hazard_waves_carry_their_hazards_as_the_plane_reads_them(int n, string tag, bool everyCraft)
    {
        using var world = new World();
        GameContent.Install(world);
        var wave = Template(world, n);
        var carriers = Holders(wave).Where(h => Everything(h).Any(o => o.Tag == tag)).ToList();
        // Counts holders, not hazards: a craft with two blades is one carrier. Where not every
        // craft carries the hazard, exactly one must.
        Assert.Equal(everyCraft ? wave.ChildCount : 1, carriers.Count);
        Assert.All(Everything(wave).Where(o => o.Tag == tag), h =>
        {
            Assert.Equal(Layers.EnemyBullet, h.Layer);
            Assert.NotNull(h.GetComponent<Collider>());
            if (tag == "LongBullet") Assert.Contains("LongBullet", h.Name);
        });
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Everything_of_a_wave_on_the_enemy_bullet_layer_is_a_hazard_the_plane_reacts_to(int n)
    {
        using var world = new World();
        GameContent.Install(world);
        // A wave with nothing on this layer passes, since not every wave has a hazard. A new kind
        // of hazard needs its tag in HazardTags.
        Assert.All(Everything(Template(world, n)).Where(o => o.Layer == Layers.EnemyBullet), h =>
        {
            Assert.Contains(h.Tag, HazardTags);
            Assert.True(h.GetComponent<EnemyDamage>()!.damage > 0, h.Name + " does no damage");
        });
    }

    [Fact]
    public void Shooting_a_tesla_head_puts_the_lightning_between_the_heads_out()
    {
        using var scene = new WoodsEnemyScene();
        var wave = scene.Spawn(EnemyWaves.AdvancedPath(1), scene.TopOfView);
        // The lightning hangs under the left head's holder, yet the test shoots the right one: it
        // must go out although its own side is still alive.
        var lightning = wave.Find("EnemyTeslaHeadLeft/AnimationHolder/RocketKamikazeHolder/Lightning")!;
        var left = wave.Find("EnemyTeslaHeadLeft/AnimationHolder/EnemiePlane")!.GetComponent<Enemy>()!;
        var right = wave.Find("EnemyTeslaHeadRight/AnimationHolder/EnemiePlane")!.GetComponent<Enemy>()!;
        // Long enough for both heads to have flown in, so that the lightning is on before the
        // shot.
        scene.StepSeconds(4f);
        Assert.True(right.GetComponent<SpriteRenderer>()!.IsVisible);
        Assert.True(lightning.ActiveInHierarchy);

        right.TakeDamage(right.health + 1);
        scene.StepSeconds(0.6f);
        Assert.False(lightning.ActiveInHierarchy);
        Assert.False(right.GameObject.ActiveSelf);
        Assert.True(left.GameObject.ActiveInHierarchy);
        Assert.True(left.health > 0);
    }

    [Fact]
    public void Shooting_one_of_the_tesla_pair_drags_its_wreck_along_the_lightning_to_the_other()
    {
        using var scene = new WoodsEnemyScene();
        var wave = scene.Spawn(EnemyWaves.AdvancedPath(1), scene.TopOfView);
        var first = wave.GetChild(0).Find("AnimationHolder/EnemiePlane")!;
        var second = wave.GetChild(1).Find("AnimationHolder/EnemiePlane")!;
        scene.StepSeconds(2.5f);
        float apart = Vector3.Distance(first.Transform.Position, second.Transform.Position);
        // Makes sure the two are really apart, or the halved distance below would prove little.
        Assert.InRange(apart, 3f, 40f);

        first.GetComponent<Enemy>()!.TakeDamage(100000);
        scene.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(first.Transform.Position, second.Transform.Position) < apart / 2);
        // drawn before the survivor's flight moved it on this frame
        var bolt = second.GetComponent<LineRenderer>()!;
        // The bolt belongs to the survivor: point 0 follows the survivor and point 1 the wreck.
        Assert.True(Vector3.Distance(second.Transform.Position, bolt.GetPosition(0)) < 0.5f);
        Assert.True(Vector3.Distance(first.Transform.Position, bolt.GetPosition(1)) < 0.5f);
    }

    [Fact]
    public void A_main_gun_shot_breaks_one_glass_slat_and_none_slips_between_two_looks()
    {
        using var scene = new WoodsEnemyScene();
        var wave = scene.Spawn(EnemyWaves.AdvancedPath(3), scene.TopOfView);
        var enemy = wave.GetChild(0).Find("AnimationHolder/EnemiePlane")!.GetComponent<Enemy>()!;
        var wall = enemy.GameObject.Find("ShieldWall")!;
        scene.StepSeconds(2.6f);
        // Read before the first shot; at the end it shows that the slats took all the hits and the
        // craft behind them none.
        int health = enemy.health;
        // a shot at the main gun's pace at play speed, started at every phase of its stride
        float stride = Bullet.speed * 1.4f * WoodsEnemyScene.Dt;
        for (int i = 0; i < wall.ChildCount; i++)
        {
            var slat = wall.GetChild(i);
            var shot = new SceneObject("Shot").WithTag("PlayerBullet").WithLayer(Layers.PlayerBullet);
            shot.AddComponent<BoxCollider>().Size = new Vector2(0.3f, 1.2f);
            // Starts 9 units below the slat plus a growing part of a stride. With four slats the
            // extra would be 0, 1/4, 1/2 and 3/4 of a stride, so the shots meet the wall at
            // different points of their step.
            shot.Transform.Position = slat.Transform.Position - new Vector3(0, 9f + stride * i / wall.ChildCount, 0);
            // Stops when the shot is spent or has come 3 units past the craft, so one that slips
            // through ends the loop and fails the next assertion.
            while (shot.ActiveSelf && shot.Transform.Position.Y < enemy.Transform.Position.Y + 3f)
            {
                // The shot has no Bullet component, so the test moves it by hand, one stride
                // before each step.
                shot.Transform.Position += new Vector3(0, stride, 0);
                scene.Step();
            }
            Assert.False(shot.ActiveSelf, $"a shot slipped through slat {i}");
            Assert.False(slat.ActiveSelf);
        }
        Assert.Equal(health, enemy.health);
    }

    [Fact]
    public void A_laser_beam_burns_the_plane_beneath_it_only_while_it_shines()
    {
        using var scene = new WoodsEnemyScene();
        var plane = scene.PlaneBody;
        // Spawned at the plane's own X, so that the first craft's beam falls on it.
        var wave = scene.Spawn(EnemyWaves.AdvancedPath(7), scene.TopOfView with { X = scene.Plane.Transform.Position.X });
        var beam = wave.GetChild(0).Find("AnimationHolder/EnemiePlane/LaserBeam")!;
        // the planes hold their guns: a shot that hits and leaves would end the burn (any contact ending does)
        foreach (var e in Enemies(wave)) e.HasGun = false;
        int health = DiradPlane.health;
        // The beam's cycle as the checks see it: dark at 2.6 s, shining at 3.6 s and dark again at
        // 5.8 s.
        scene.StepSeconds(2.6f);
        Assert.False(beam.ActiveInHierarchy);
        Assert.False(plane.continuousDamage);

        scene.StepSeconds(1f);
        Assert.True(beam.ActiveInHierarchy);
        Assert.True(plane.continuousDamage);
        // At least five portions of damage within the second: the beam hurts repeatedly for as
        // long as the contact lasts, not just once on touch.
        Assert.True(DiradPlane.health <= health - 5 * beam.GetComponent<EnemyDamage>()!.damage);
        scene.StepSeconds(2.2f);
        Assert.False(beam.ActiveInHierarchy);
        Assert.False(plane.continuousDamage);
    }

    [Fact]
    public void Kamikazes_chase_the_plane_and_blow_themselves_up_unless_shot()
    {
        using var scene = new WoodsEnemyScene();
        var wave = scene.Spawn(EnemyWaves.AdvancedPath(10), scene.TopOfView);
        // the plane far below, out of reach, so none of them rams it
        scene.Plane.Transform.Position += new Vector3(0, -200, 0);
        var kamikazes = Enemies(wave);
        float Gap(Enemy k) => Vector3.Distance(k.Transform.Position, scene.Plane.Transform.Position);
        // The list must be made now. A lazy sequence would measure the gaps only when read below,
        // after the flight, and would compare the new distances with themselves.
        var start = kamikazes.Select(Gap).ToList();
        scene.StepSeconds(5f);
        Assert.All(kamikazes, k => Assert.True(k.GameObject.ActiveInHierarchy));
        // Each must have closed in by more than 20 units, not merely drifted nearer.
        Assert.All(kamikazes.Select(Gap).Zip(start), g => Assert.True(g.First < g.Second - 20f));

        // 9.2 s after the spawn the craft are off but the wave is still there, so they ended
        // themselves rather than going with it. Health above zero shows that damage did not bring
        // them down.
        scene.StepSeconds(4.2f);
        Assert.False(wave.IsDestroyed);
        Assert.All(kamikazes, k =>
        {
            Assert.False(k.GameObject.ActiveSelf);
            Assert.True(k.health > 0);
        });
    }
}
