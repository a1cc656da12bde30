/*
 * Checks the timing of a volley of three shots and what happens to it when its shooter dies.
 * Shooter builds a body as first child and the volley on another branch, and the body's active
 * state tells the volley whether the shooter lives. The test records the frames in which shots
 * start, the volley leaves its parent and the volley is destroyed.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.Waves;

public sealed class LongBulletsTests
{
    const float Between = 0.35f, ShotClip = 0.6f;

    static int Frames(double seconds) => (int)Math.Round(seconds / WaveFixture.Dt);

    /// <summary>
    /// A shooter whose first child is its body, and on another branch, three levels down, a
    /// volley of three bullet holders.
    /// </summary>
    static SceneObject Shooter(bool bodyOn)
    {
        var shooter = new SceneObject("Shooter");
        new SceneObject("AnimationHolder", shooter).SetActive(bodyOn);
        var gunAnimation = new SceneObject("GunAnimation", new SceneObject("Guns", shooter));
        var volley = new SceneObject("Volley", gunAnimation).At(0, 1);
        volley.AddComponent<LongBullets>().timeBetweenSpawn = Between;
        for (int i = 0; i < 3; i++)
        {
            var shot = new SceneObject("Shot", new SceneObject("BulletHolder" + i, volley)).AddComponent<Animation>();
            shot.Clip = new AnimationClip("LongBullet" + i) { Length = ShotClip };
            shot.PlayAutomatically = false;
        }
        return shooter;
    }

    /// <summary>The frame the shooter's body goes off (-1: never), and how many holders fire.</summary>
    [Theory]
    [InlineData(-1, 3)]
    [InlineData(10, 1)]
    [InlineData(30, 2)]
    [InlineData(0, 0)]
    public void The_volley_keeps_its_timing_and_fires_only_while_the_shooter_lives(int deathFrame, int fired)
    {
        using var f = new WaveFixture();
        f.AddSoundManager();
        int soundsBefore = f.SoundsPlayed;
        // Frame 0 is the spawn itself, before a step has run. A death at frame 0 therefore has to
        // be built in, with the body off from the start.
        var shooter = f.Spawn(() => Shooter(bodyOn: deathFrame != 0), new Vector3(2, 5, 0));
        var volley = shooter.Find("Guns/GunAnimation/Volley")!;
        var shots = Enumerable.Range(0, 3).Select(i => volley.GetChild(i).GetChild(0).GetComponent<Animation>()!).ToArray();
        var started = new int?[3];
        int detached = -1, removed = -1;

        for (int frame = 0; frame < Frames(3 * Between + ShotClip + 1) && removed < 0; frame++)
        {
            if (frame > 0) f.Step();
            if (frame == deathFrame) shooter.GetChild(0).SetActive(false);
            for (int i = 0; i < 3; i++)
                if (started[i] == null && shots[i].IsPlaying()) started[i] = frame;
            if (detached < 0 && volley.Parent == null)
            {
                detached = frame;
                // Leaving the parent must not move the volley: the shooter at (2, 5) and the
                // offset (0, 1) give (2, 6).
                Assert.Equal(new Vector3(2, 6, 0), volley.Transform.Position);
            }
            if (volley.IsDestroyed) removed = frame;
        }

        // Shots are due at 0, 0.35 and 0.7 s, and those after the death stay null.
        var expected = Enumerable.Range(0, 3).Select(i => i < fired ? (int?)Frames(i * Between) : null);
        Assert.Equal(expected, started);
        Assert.Equal(fired, f.SoundsPlayed - soundsBefore);
        // The volley detaches at 1.05 s and is removed 0.6 + 0.5 s later, at 2.15 s, however many
        // shots were fired. Having detached, it goes without taking the shooter along.
        Assert.Equal(Frames(3 * Between), detached);
        Assert.Equal(Frames(3 * Between + ShotClip + 0.5), removed);
        Assert.False(shooter.IsDestroyed);
    }
}
