/*
 * Checks the two paired enemies, TeslaEnemy and TeslaEnemy1, on small object trees that copy the
 * nesting their lookups depend on. Heads builds a pair whose death clip depends on which side was
 * switched off, and Planes builds a pair whose shot-down plane is pulled to the survivor. Each
 * test spawns its pair through WaveFixture, steps one frame, changes the state of the planes,
 * steps again and reads the outcome.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Waves;

public sealed class TeslaTests
{
    static SceneObject Heads()
    {
        var pair = new SceneObject("EnemyTesla");
        var anim = pair.AddComponent<Animation>();
        // With automatic play off, a playing clip can only have been started by TeslaEnemy.
        anim.PlayAutomatically = false;
        anim.Clips.Add(new AnimationClip("TeslaDeathLeft") { Length = 5 });
        anim.Clips.Add(new AnimationClip("TeslaDeathRight") { Length = 5 });
        foreach (var side in new[] { "EnemyTeslaHeadLeft", "EnemyTeslaHeadRight" })
            new SceneObject("RocketKamikazeHolder", new SceneObject("AnimationHolder", new SceneObject(side, pair)));
        pair.AddComponent<TeslaEnemy>();
        return pair;
    }

    /// <summary>
    /// The clip is named after the side that is gone. If both go in the same frame the left one
    /// wins, and while both are on nothing plays.
    /// </summary>
    [Theory]
    [InlineData(true, true, null)]
    [InlineData(true, false, "TeslaDeathRight")]
    [InlineData(false, true, "TeslaDeathLeft")]
    [InlineData(false, false, "TeslaDeathLeft")]
    public void The_pair_plays_the_death_of_the_side_that_went(bool leftOn, bool rightOn, string? clip)
    {
        using var f = new WaveFixture();
        var pair = f.Spawn(Heads);
        var tesla = pair.GetComponent<TeslaEnemy>()!;
        var anim = pair.GetComponent<Animation>()!;
        Assert.Equal("EnemyTeslaHeadLeft/AnimationHolder/RocketKamikazeHolder", PathOf(tesla.LeftPlane!, pair));
        Assert.Equal("EnemyTeslaHeadRight/AnimationHolder/RocketKamikazeHolder", PathOf(tesla.RightPlane!, pair));
        f.Step();

        tesla.LeftPlane!.SetActive(leftOn);
        tesla.RightPlane!.SetActive(rightOn);
        f.Step();

        Assert.Equal(clip != null, tesla.animPlayed);
        Assert.Equal(clip == "TeslaDeathLeft", anim.IsPlaying("TeslaDeathLeft"));
        Assert.Equal(clip == "TeslaDeathRight", anim.IsPlaying("TeslaDeathRight"));
    }

    [Fact]
    public void The_death_plays_once_only()
    {
        using var f = new WaveFixture();
        var pair = f.Spawn(Heads);
        var tesla = pair.GetComponent<TeslaEnemy>()!;
        var anim = pair.GetComponent<Animation>()!;
        f.Step();
        tesla.RightPlane!.SetActive(false);
        f.Step();
        Assert.True(anim.IsPlaying("TeslaDeathRight"));

        tesla.LeftPlane!.SetActive(false);
        // The right-hand clip lasts 5 seconds and would still be running, so it is stopped first;
        // anything playing after the next three frames would then be a second death.
        anim.Stop();
        f.Step(3);
        Assert.False(anim.IsPlaying());
    }

    /// <summary>
    /// Joins the names from just below root down to o, walking up the parents and inserting each
    /// name at the front. The object must lie under root, or the walk runs past the top of the
    /// tree.
    /// </summary>
    static string PathOf(SceneObject o, SceneObject root)
    {
        var parts = new List<string>();
        for (var p = o; p != root; p = p.Parent!) parts.Insert(0, p.Name);
        return string.Join('/', parts);
    }

    static SceneObject Planes(float speed)
    {
        var pair = new SceneObject("TeslaPair");
        for (int i = 0; i < 2; i++)
        {
            // The constructors nest from the inside out: Plane0 or Plane1 hangs under the pair,
            // then AnimationHolder, then EnemiePlane, which carries the health and the line.
            var plane = new SceneObject("EnemiePlane", new SceneObject("AnimationHolder", new SceneObject("Plane" + i, pair)));
            plane.AddComponent<Enemy>().health = 100;
            plane.AddComponent<LineRenderer>();
        }
        pair.AddComponent<TeslaEnemy1>().speed = speed;
        return pair;
    }

    /// <summary>
    /// Where TeslaEnemy1 puts both planes when neither or both are shot down; the 555 values in the
    /// cases below stand for this point.
    /// </summary>
    static readonly Vector3 OutOfSight = new(555, 555, 555);

    /// <summary>Health of the two planes, the speed, and where the first and second plane end the frame.</summary>
    [Theory]
    [InlineData(0, 100, 6f, -3f + 0.6f, 2f, 3f, 2f)]
    [InlineData(100, -5, 6f, -3f, 2f, 3f - 0.6f, 2f)]
    [InlineData(0, 100, 600f, 3f, 2f, 3f, 2f)]
    [InlineData(100, 100, 6f, 555f, 555f, 555f, 555f)]
    [InlineData(0, 0, 6f, 555f, 555f, 555f, 555f)]
    public void A_shot_down_plane_is_drawn_to_the_other_and_the_lightning_joins_them(
        int firstHealth, int secondHealth, float speed, float x1, float y1, float x2, float y2)
    {
        using var f = new WaveFixture();
        var pair = f.Spawn(() => Planes(speed));
        var tesla = pair.GetComponent<TeslaEnemy1>()!;
        var first = tesla.FirstPlane!;
        var second = tesla.SecondPlane!;
        Assert.Same(pair.Find("Plane0/AnimationHolder/EnemiePlane"), first);
        Assert.Same(pair.Find("Plane1/AnimationHolder/EnemiePlane"), second);

        f.Step();
        // both flying: parked out of sight until their clips pose them
        Assert.Equal(OutOfSight, first.Transform.Position);
        Assert.Equal(OutOfSight, second.Transform.Position);

        // The planes start 6 apart. A frame closes the fraction speed * Dt of that gap: speed 6
        // gives 0.1, a move of 0.6, while speed 600 gives 10, which is held at 1 so that the plane
        // lands on the other and does not overshoot. A health of zero or less counts as shot down.
        first.Transform.Position = new Vector3(-3, 2, 0);
        second.Transform.Position = new Vector3(3, 2, 0);
        first.GetComponent<Enemy>()!.health = firstHealth;
        second.GetComponent<Enemy>()!.health = secondHealth;
        f.Step();

        var p1 = first.Transform.Position;
        var p2 = second.Transform.Position;
        // The cases carry no z, and the parking point has a z of 555 where the others have 0, so
        // an x of 555 selects the whole parked vector.
        bool parked = x1 == 555f;
        var want1 = parked ? OutOfSight : new Vector3(x1, y1, 0);
        var want2 = parked ? OutOfSight : new Vector3(x2, y2, 0);
        Assert.True(Vector3.Distance(want1, p1) < 1e-4f, $"first at {p1}");
        Assert.True(Vector3.Distance(want2, p2) < 1e-4f, $"second at {p2}");
        // Each line starts at its own plane and ends at the other. The comparison is exact, so the
        // lines must be set from the positions the planes have after this frame's move.
        Assert.Equal([p1, p2], first.GetComponent<LineRenderer>()!.Positions);
        Assert.Equal([p2, p1], second.GetComponent<LineRenderer>()!.Positions);
    }
}
