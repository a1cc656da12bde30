/*
 * Follows a wave from the contact that spawns it to its removal, using the templates and the spawn
 * trigger of WaveFixture. A test either moves the trigger onto a spawner and steps, so that the
 * engine reports the contact, or calls OnTriggerEnter directly when only the outcome matters.
 * Where a particular wave is wanted, the test sets terrainsPassed to 9, which makes the spawner
 * use the level and number already set and not draw new ones. Templates must be registered before
 * the contact.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Waves;

public sealed class WaveSpawnTests
{
    static int Frames(double seconds) => (int)Math.Round(seconds / WaveFixture.Dt);

    [Fact]
    public void Meeting_the_spawn_trigger_spawns_a_fresh_wave_at_the_spawner_each_time()
    {
        using var f = new WaveFixture(seed: 9);
        f.RegisterAllWaves();
        var spawner = f.AddSpawner(3, 50);
        var trigger = f.SpawnTrigger.Transform;

        trigger.Position = new Vector3(3, 50, 0);
        f.Step();
        var first = spawner.EnemyWave;
        Assert.NotNull(first);
        Assert.Equal(new Vector3(3, 50, 0), first.Transform.Position);
        Assert.NotNull(first.GetComponent<EnemySpawn>());
        Assert.Matches("^EnemyWaveBasic[1-5]$", first.Name);

        f.Step(5); // staying in contact spawns nothing more
        Assert.Same(first, spawner.EnemyWave);

        // The trigger has to leave and a frame has to pass before it returns; otherwise the
        // contact would not count as a new one.
        trigger.Position = new Vector3(0, -1000, 0);
        f.Step();
        trigger.Position = new Vector3(3, 50, 0);
        f.Step();
        var second = spawner.EnemyWave;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        // Consecutive draws never share a number, so the names must differ as well.
        Assert.NotEqual(first.Name, second.Name);
    }

    [Fact]
    public void Contacts_with_anything_but_the_spawn_trigger_spawn_nothing()
    {
        using var f = new WaveFixture();
        f.RegisterAllWaves();
        var spawner = f.AddSpawner(0, 10);
        var bullet = new SceneObject("Bullet").WithTag("PlayerBullet").At(0, 10).AddComponent<BoxCollider>();
        f.Step();
        // The step above already lets the overlapping bullet touch the spawner; the direct call
        // tests the tag check even if the engine reported no contact.
        spawner.OnTriggerEnter(bullet);
        Assert.Null(spawner.EnemyWave);
        Assert.Null(SceneObject.FindObjectOfType<EnemySpawn>());
    }

    [Fact]
    public void A_wave_path_that_names_no_template_spawns_nothing()
    {
        using var f = new WaveFixture();
        f.RegisterAllWaves();
        var spawner = f.AddSpawner();
        LevelGenerator.terrainsPassed = 9;
        // The spawner has never drawn, so its level of 0 leads to the advanced family, for which
        // the fixture registers only 1 to 10.
        SetEnemyWave.randomNumber = 20; // drawn for the basic family; there is no advanced 20
        using var log = new Dirad.Engine.Tests.LogLines();
        spawner.OnTriggerEnter(f.SpawnTrigger);
        Assert.Null(spawner.EnemyWave);
        Assert.Null(SceneObject.FindObjectOfType<EnemySpawn>());
        Assert.Empty(log.All); // the rules' own pairing, not a missing template
    }

    [Theory]
    [InlineData(3, 0.35f, 1.0f)]
    [InlineData(2, 0.5f, 0.25f)]
    [InlineData(4, 0.25f, 2.0f)]
    public void Holders_start_one_after_the_other_and_the_wave_goes_after_the_first_flight(int holders, float between, float clip)
    {
        using var f = new WaveFixture();
        f.RegisterAllWaves(holders, between, clip);
        var spawner = f.AddSpawner();
        // Together with the level and number below, this forces the wave EnemyWaveBasic1.
        LevelGenerator.terrainsPassed = 9;
        spawner.randomLevelOfEnemy = 1;
        SetEnemyWave.randomNumber = 1;

        spawner.OnTriggerEnter(f.SpawnTrigger);
        var wave = spawner.EnemyWave!;
        var flights = Enumerable.Range(0, holders).Select(i => wave.GetChild(i).GetChild(0).GetComponent<Animation>()!).ToArray();
        var started = new int?[holders];
        int removed = -1;
        for (int frame = 0; frame < Frames(holders * between + clip + 2) && removed < 0; frame++)
        {
            // Frame 0 is examined before any step, because the first holder must already be flying
            // when the spawning call returns.
            if (frame > 0) f.Step();
            for (int i = 0; i < holders; i++)
                if (started[i] == null && flights[i].IsPlaying()) started[i] = frame;
            if (wave.IsDestroyed) removed = frame;
        }

        Assert.Equal(Enumerable.Range(0, holders).Select(i => (int?)Frames(i * between)), started);
        // One gap is counted for each holder, the last included, then the clip and half a second
        // more. Three holders at 0.35 with a 1 second clip give 2.55 seconds, or 153 frames; their
        // starts fall on frames 0, 21 and 42.
        Assert.Equal(Frames(holders * between + clip + 0.5), removed);
    }

    [Theory]
    [InlineData(0f, true, 0f, 1f)]
    [InlineData(90f, true, -1f, 0f)]
    [InlineData(180f, true, 0f, -1f)]
    [InlineData(0f, false, 0f, 0f)]
    public void A_wave_keeps_its_place_on_the_view_while_the_stage_scrolls(float turn, bool canMove, float upX, float upY)
    {
        using var f = new WaveFixture();
        // A 10 second clip keeps the wave from being removed during the 30 frames measured.
        f.RegisterAllWaves(holders: 2, clipLength: 10f, turnDegrees: turn);
        var spawner = f.AddSpawner(4, 20);
        f.Manager.speed = 6f;
        spawner.OnTriggerEnter(f.SpawnTrigger);
        var wave = spawner.EnemyWave!;
        GameManager.canMove = canMove;

        f.Step(30);

        var moved = wave.Transform.Position - new Vector3(4, 20, 0);
        // The wave moves along its own up axis at the manager's speed: 6 a second for half a
        // second is 3 units, toward -X for a wave turned by 90 degrees. With canMove off the axis
        // in the case is zero, so no movement is expected.
        var expected = new Vector3(upX, upY, 0) * (6f * 30 * WaveFixture.Dt);
        Assert.True(Vector3.Distance(expected, moved) < 1e-3f, $"moved {moved}, expected {expected}");
    }
}
