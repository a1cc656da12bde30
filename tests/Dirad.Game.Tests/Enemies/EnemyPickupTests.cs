/*
 * Checks what a kill does to the pickup draw: which entry is chosen, how many kills the next drop
 * needs, and where the pickup appears. The state lies in static fields of DiradPlane, which the
 * tests set just before a kill and read just after it. Setting collectableNumber to 1 makes the
 * next kill drop, provided the kill count stands at 0. Tests that loop destroy the pickup and the
 * enemy's whole holder each round, so that the next count of pickups starts from nothing.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Enemies;

public class EnemyPickupTests
{
    /// <summary>
    /// The second number is the length of the list drawn from. With two entries a draw that may not
    /// repeat has to alternate between them.
    /// </summary>
    [Theory]
    [InlineData(1, 9)]
    [InlineData(2, 9)]
    [InlineData(3, 8)]
    [InlineData(4, 2)]
    public void The_pickup_drawn_never_repeats_the_last_one(int seed, int listLength)
    {
        using var f = new EnemyFixture(seed);
        int[] codes = [1, 2, 3, 4, 6, 7, 8, 9, 5];
        DiradPlane.collectables.Clear();
        // The slice keeps the first listLength codes, so length 2 leaves 1 and 2, and code 5 at
        // the end is in play only at length 9.
        DiradPlane.collectables.AddRange(codes[..listLength]);
        var drawn = new HashSet<int>();
        int last = DiradPlane.lastGeneratedCollectable;
        for (int i = 0; i < 120; i++)
        {
            var e = f.LiveEnemy();
            // Set again each round, because every drop draws a new number of kills.
            DiradPlane.collectableNumber = 1;
            EnemyFixture.Kill(e);
            // This is an index into collectables, not a pickup code; the code is looked up through
            // it below when the path is compared.
            int now = DiradPlane.generatedCollectable;
            Assert.NotEqual(last, now);
            Assert.Equal(now, DiradPlane.lastGeneratedCollectable);
            var pickup = Assert.Single(f.Pickups());
            Assert.Equal(Enemy.PickupPath(DiradPlane.collectables[now]), "Collectables/" + pickup.Name);
            drawn.Add(now);
            last = now;
            SceneObject.Destroy(pickup);
            SceneObject.Destroy(e.GameObject.Parent!.Parent);
            f.Step();
        }
        // Never repeating would also hold for a draw that skips some entries, so each index must
        // have turned up within the 120 kills.
        Assert.Equal(listLength, drawn.Count);
    }

    [Fact]
    public void A_pickup_drops_where_the_enemy_died_and_plays_its_arrival_then_idles()
    {
        using var f = new EnemyFixture();
        var e = f.LiveEnemy(y: 7);
        // Moved off the centre line so that a pickup placed at x 0 would be noticed. The pickup
        // takes x and y from the enemy but has its own depth of -46.
        e.Transform.Position = new(3, 7, 0);
        DiradPlane.collectableNumber = 1;
        EnemyFixture.Kill(e);
        var pickup = Assert.Single(f.Pickups());
        Assert.Equal(new System.Numerics.Vector3(3, 7, -46), pickup.Transform.Position);
        var look = pickup.GetChild(0).GetComponent<Animation>()!;
        Assert.True(look.IsPlaying("PowerUpArrival"));
        f.Step(35);
        Assert.True(look.IsPlaying("PowerUpIdle"));
    }

    /// <summary>
    /// Both ends are inclusive: 8 to 15 gives 8 possible values, 15 to 25 gives 11.
    /// </summary>
    [Theory]
    [InlineData(false, 8, 15)]
    [InlineData(true, 15, 25)]
    public void After_each_drop_the_kills_needed_are_drawn_anew(bool stageUnlocked, int least, int most)
    {
        using var f = new EnemyFixture(seed: 5);
        if (stageUnlocked) f.SetMaxStage(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            var e = f.LiveEnemy();
            // One short of the number needed, so this kill drops whatever was drawn last: with 12
            // needed the count starts at 11.
            DiradPlane.enemiesKilledFromLastCollectable = DiradPlane.collectableNumber - 1;
            EnemyFixture.Kill(e);
            Assert.Equal(0, DiradPlane.enemiesKilledFromLastCollectable);
            seen.Add(DiradPlane.collectableNumber);
            SceneObject.Destroy(e.GameObject.Parent!.Parent);
            foreach (var p in f.Pickups()) SceneObject.Destroy(p);
            f.Step();
        }
        // The sorted set must equal the full range, which catches a value outside it as well as an
        // end that is never drawn.
        Assert.Equal(Enumerable.Range(least, most - least + 1), seen.Order());
    }

    [Fact]
    public void Kills_count_up_to_the_number_needed_before_anything_drops()
    {
        using var f = new EnemyFixture();
        // With 3 needed, kills one and two only raise the count; the third drops a pickup and sets
        // the count back to 0.
        DiradPlane.collectableNumber = 3;
        for (int i = 1; i <= 2; i++)
        {
            EnemyFixture.Kill(f.LiveEnemy());
            Assert.Equal(i, DiradPlane.enemiesKilledFromLastCollectable);
            Assert.Empty(f.Pickups());
        }
        EnemyFixture.Kill(f.LiveEnemy());
        Assert.Equal(0, DiradPlane.enemiesKilledFromLastCollectable);
        Assert.Single(f.Pickups());
    }

    [Fact]
    public void During_the_boss_fight_kills_still_count_and_draw_but_nothing_drops()
    {
        using var f = new EnemyFixture(seed: 9);
        f.Manager.bossTime = true;
        DiradPlane.collectableNumber = 2;
        // A known last index lets the check below show that a draw took place even though nothing
        // appeared.
        DiradPlane.lastGeneratedCollectable = 4;
        EnemyFixture.Kill(f.LiveEnemy());
        Assert.Equal(1, DiradPlane.enemiesKilledFromLastCollectable);
        EnemyFixture.Kill(f.LiveEnemy());
        Assert.Equal(0, DiradPlane.enemiesKilledFromLastCollectable);
        Assert.InRange(DiradPlane.collectableNumber, 8, 15);
        Assert.NotEqual(4, DiradPlane.lastGeneratedCollectable);
        Assert.Equal(DiradPlane.generatedCollectable, DiradPlane.lastGeneratedCollectable);
        f.Step(10);
        Assert.Empty(f.Pickups());

        // With the boss gone a single kill gives exactly one pickup, so the drop held back during
        // the fight is not delivered late.
        f.Manager.bossTime = false;
        DiradPlane.collectableNumber = 1;
        EnemyFixture.Kill(f.LiveEnemy());
        Assert.Single(f.Pickups());
    }
}
