/*
 * Checks that a row of fireballs is spread at random over five lanes with no lane used twice
 * running. Row builds the children before adding FireBallPosition, which places them when the row
 * is spawned, and the test gathers the lanes over sixty rows.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Waves;

public sealed class FireBallPositionTests
{
    static SceneObject Row(int fireballs)
    {
        var row = new SceneObject("FireBalls");
        // The children start at 99 on the three axes, so a coordinate left unset would fail the
        // checks.
        for (int i = 0; i < fireballs; i++) new SceneObject("FireBall" + i, row).At(99, 99, 99);
        row.AddComponent<FireBallPosition>();
        return row;
    }

    [Fact]
    public void Fireballs_take_the_five_lanes_never_the_same_one_twice_in_a_row()
    {
        using var f = new WaveFixture(seed: 4);
        float[] lanes = [-10, -5, 0, 5, 10];
        var firsts = new SortedSet<float>();
        var all = new SortedSet<float>();
        for (int trial = 0; trial < 60; trial++)
        {
            var row = f.Spawn(() => Row(8));
            float? previous = null;
            for (int i = 0; i < row.ChildCount; i++)
            {
                var p = row.GetChild(i).Transform.LocalPosition;
                Assert.Contains(p.X, lanes);
                Assert.Equal(Vector2.Zero, new Vector2(p.Y, p.Z));
                Assert.NotEqual(previous, p.X);
                previous = p.X;
                all.Add(p.X);
            }
            firsts.Add(row.GetChild(0).Transform.LocalPosition.X);
            // The field holds the index of the last lane used, not its position: a last fireball
            // at x = 5 leaves 3.
            Assert.Equal(Array.IndexOf(lanes, previous!.Value), row.GetComponent<FireBallPosition>()!.randomNumberOld);
        }
        // the first fireball of a row may take any lane
        Assert.Equal(lanes, firsts);
        Assert.Equal(lanes, all);
    }
}
