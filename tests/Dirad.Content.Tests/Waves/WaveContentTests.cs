/*
 * Checks the names, paths and object shapes that the enemy, pickup and star code relies on against
 * the content GameContent installs. Tests that only inspect templates load them from a bare World,
 * while those that need a running spawner or the bullet pool build a WoodsEnemyScene and step it.
 * Expected paths come from the game's own tables and helpers, so a change there is followed here
 * without editing the tests. The spawner test writes static game fields, which is why the class
 * sits in a shared collection: xUnit runs the tests of one collection one after another.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Waves;

/// <summary>Every name and path the enemies' code reaches for is there in the content.</summary>
[Collection("Game state")]
public class WaveContentTests
{
    /// <summary>
    /// The same numbers the painting test pairs with the basic, intermediate and advanced wave
    /// counts, in that order.
    /// </summary>
    public static TheoryData<int> Families => new(1, 2, 3);

    /// <summary>Every number of every range of every band the spawners draw from, for one family.</summary>
    static SortedSet<int> DrawableWaves(int level)
    {
        var numbers = new SortedSet<int>();
        // Each table covers the terrains after the previous table's last one, so WaveChoices has
        // to be in ascending order. With LastTerrain 2 and then 5, the bands are 0 to 2 and 3 to
        // 5.
        int firstTerrain = 0;
        foreach (var table in SetEnemyWave.WaveChoices)
        {
            foreach (var row in table.Rows)
            {
                // A row holds ranges for families 1 up to Levels only; a row with Levels 2 is
                // passed over for family 3 before RangeOf is asked.
                if (level > row.Levels) continue;
                for (int t = firstTerrain; t <= table.LastTerrain; t++)
                {
                    // The range can change with the terrain, so it is read for each one. Both ends
                    // count: Min 4 and Max 6 add 4, 5 and 6, and numbers met before are absorbed
                    // by the set.
                    var range = row.RangeOf(level).At(t);
                    for (int n = range.Min; n <= range.Max; n++) numbers.Add(n);
                }
            }
            firstTerrain = table.LastTerrain + 1;
        }
        return numbers;
    }

    /// <summary>
    /// Registers the templates without loading a scene. The caller owns the world and disposes it.
    /// </summary>
    static World Installed()
    {
        var world = new World();
        GameContent.Install(world);
        return world;
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_wave_a_spawner_can_draw_is_a_template(int level)
    {
        using var world = Installed();
        var drawable = DrawableWaves(level);
        // An empty set would leave nothing missing and let the test pass without checking a single
        // path.
        Assert.NotEmpty(drawable);
        var missing = drawable.Select(n => SetEnemyWave.WavePath(level, n)).Where(p => world.Resources.Load(p) == null).ToList();
        Assert.True(missing.Count == 0, "Nothing to spawn at " + string.Join(", ", missing));
    }

    [Fact]
    public void The_spawner_paints_every_recolourable_wave_on_its_goblin_bodies()
    {
        using var scene = new WoodsEnemyScene();
        var spawner = new SceneObject("EnemySpawner").AddComponent<SetEnemyWave>();
        // Placed far down because the test hands this collider to OnTriggerEnter itself rather
        // than waiting for a collision.
        var trigger = scene.Trigger("Spawn", new System.Numerics.Vector3(0, -1000, 0));
        // The spawner fetches its sprites on its first run, so Orange2 and Hit2 are only worth
        // comparing after this step.
        scene.Step();
        // late in the stage nothing is drawn: the spawner spawns the family and number it is given
        LevelGenerator.terrainsPassed = 9;
        LevelGenerator.currentStage = 3;
        DiradPlane.enemyLevelIndex = 30;
        var painted = new List<string>();
        foreach (var (level, count) in new[] { (1, EnemyWaves.BasicCount), (2, EnemyWaves.IntermediateCount), (3, EnemyWaves.AdvancedCount) })
            for (int n = 1; n <= count; n++)
            {
                var path = SetEnemyWave.WavePath(level, n);
                // Numbers without a template are passed over here; whether a drawable number has
                // one is the previous test's concern.
                if (!SetEnemyWave.IsRecolourable(level, n) || scene.World.Resources.Load(path) == null) continue;
                spawner.randomLevelOfEnemy = level;
                SetEnemyWave.randomNumber = n;
                spawner.OnTriggerEnter(trigger);
                var wave = spawner.EnemyWave!;
                Assert.NotEqual(0, wave.ChildCount);
                for (int h = 0; h < wave.ChildCount; h++)
                {
                    // The painted body lies three levels below the wave, and its second child
                    // carries the hit flash. Adding a level to a template breaks this path.
                    var body = wave.GetChild(h).GetChild(0).GetChild(0);
                    // a strong player at stage 3: orange of the second grade, with its flash
                    Assert.Same(spawner.Orange2, body.GetComponent<SpriteRenderer>()!.Sprite);
                    Assert.Same(spawner.Hit2, body.GetChild(1).GetComponent<SpriteRenderer>()!.Sprite);
                }
                painted.Add(path);
                // Removed, and a frame run, before the next number, so that spawned waves do not
                // pile up in the scene.
                SceneObject.Destroy(wave);
                scene.Step();
            }
        // Guards against the loop skipping everything: advanced wave 2 must have been spawned and
        // compared.
        Assert.Contains(EnemyWaves.AdvancedPath(2), painted);
    }

    [Fact]
    public void Every_enemy_of_every_wave_and_ground_group_can_play_its_death()
    {
        using var world = Installed();
        var paths = EnemyWaves.AllPaths.Concat(GroundGroups.Paths).Where(p => world.Resources.Load(p) != null).ToList();
        // The filter above drops paths that do not load, so a missing ship group would go
        // unnoticed without this check.
        Assert.Contains(GroundGroups.ShipGroupPath, paths);
        var enemies = new List<Enemy>();
        foreach (var path in paths)
        {
            enemies.Clear();
            world.Resources.Load(path)!.GetComponentsInChildren(enemies, includeInactive: true);
            Assert.True(enemies.Count > 0, path + " has no enemy");
            Assert.All(enemies, e =>
            {
                // The clips sit on the enemy's parent, not on the enemy, so an enemy placed
                // directly under the wave root fails here.
                var holder = e.GameObject.Parent;
                Assert.Equal("AnimationHolder", holder?.Name);
                var anim = holder!.GetComponent<Animation>();
                Assert.True(anim is { Clip: not null }, $"{path}: {e.Name} has no flight");
                Assert.True(anim!.Clips.Any(c => c.Name == "Death"), $"{path}: {e.Name} has no \"Death\"");
            });
        }
    }

    [Fact]
    public void The_woods_hold_the_enemy_bullet_pool_and_every_colour_the_spawners_take()
    {
        using var scene = new WoodsEnemyScene();
        var pool = SceneObject.Find("EnemyBulletPool")!;
        Assert.True(pool.ChildCount >= 20);
        Assert.All(Enumerable.Range(0, pool.ChildCount).Select(pool.GetChild), b =>
        {
            Assert.NotNull(b.GetComponent<EnemyBullet>());
            Assert.NotNull(b.GetComponent<EnemyDamage>());
            Assert.NotNull(b.GetComponent<Collider>());
            Assert.Equal("EnemyBullet", b.Layer);
        });
        // resting shots wait beside the playfield, where the plane can neither see nor touch them
        var view = Camera.Main!.ViewBounds;
        Assert.All(Enumerable.Range(0, pool.ChildCount).Select(pool.GetChild), b =>
        {
            Assert.False(b.GetComponent<SpriteRenderer>()!.WorldBounds().Overlaps(view), b.Name + " rests in sight");
            Assert.False(b.GetComponent<Collider>()!.Enabled, b.Name + " rests touchable");
        });

        // the spawner looks its colours up by name when it first runs
        var s = new SceneObject("EnemySpawner").AddComponent<SetEnemyWave>();
        scene.Step();
        Sprite?[] colours = [s.Blue1, s.Blue2, s.Blue3, s.Yellow1, s.Yellow2, s.Yellow3, s.Orange1, s.Orange2, s.Orange3];
        Sprite?[] hits = [s.Hit1, s.Hit2, s.Hit3];
        Assert.All(colours.Concat(hits), Assert.NotNull);
        // Two fields holding the same sprite would pass the null check; only the distinct count
        // shows it.
        Assert.Equal(9, colours.Distinct().Count());
        Assert.Equal(3, hits.Distinct().Count());
    }

    /// <summary>
    /// The second argument is a count, so the codes run from 1 to 9 inclusive.
    /// </summary>
    public static TheoryData<int> PickupCodes => new(Enumerable.Range(1, 9));

    [Theory]
    [MemberData(nameof(PickupCodes))]
    public void Every_pickup_an_enemy_drops_has_the_clips_the_game_plays(int code)
    {
        using var world = Installed();
        var path = Enemy.PickupPath(code)!;
        var pickup = world.Resources.Load(path)!;
        // the plane knows a pickup by its name
        Assert.Equal(path["Collectables/".Length..], pickup.Name);
        Assert.NotNull(pickup.GetComponent<Collider>());
        // The animation belongs to the pickup's first child, while the collider and the name are
        // on the root.
        var look = pickup.GetChild(0).GetComponent<Animation>()!;
        Assert.NotNull(look.Clip);
        Assert.Contains(look.Clips, c => c.Name == "PowerUpIdle");
        Assert.Contains(look.Clips, c => c.Name == "PowerUpCollect");
    }

    [Fact]
    public void A_star_collected_plays_its_clip_one_level_above_it()
    {
        using var world = Installed();
        var holder = world.Resources.Load("StarHolder")!;
        var stars = new List<StarDestroyer>();
        holder.GetComponentsInChildren(stars, includeInactive: true);
        var star = Assert.Single(stars).GameObject;
        Assert.Equal("Star", star.Tag);
        Assert.NotNull(star.GetComponent<Collider>());
        // collecting plays "StarColect" on the star's parent and removes the parent's parent
        Assert.Contains(star.Parent!.GetComponent<Animation>()!.Clips, c => c.Name == "StarColect");
        // With another level in between, removing the parent's parent would leave the holder
        // behind.
        Assert.Same(holder, star.Parent!.Parent);
    }
}
