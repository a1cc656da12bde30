/*
 * Tests the laser, the blades, the bomb and the tesla field by building each weapon's objects by
 * hand in an EnemyFixture world and stepping it. Times are counted in frames, 60 to a second.
 * Enemies get far more health than they can lose, so the loss gives the exact number of hits and
 * nobody dies midway. Health is set before the weapon acts, and damage is compared with the static
 * values of DiradPlane rather than with copied numbers.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;
using Dirad.Game.Tests.Enemies;

namespace Dirad.Game.Tests.Player;

public class LaserBeamTests
{
    // The beam as the plane carries it: on the player's shot layer, which its own parts ignore.
    static (SceneObject beam, Laser2D ray) Beam(EnemyFixture f, float x = 0, float y = 0, float touchHeight = 0)
    {
        f.World.Physics.IgnoreLayerCollision("PlayerBullet", "PlayerBullet");
        var beam = new SceneObject("Beam").WithTag("Laser").WithLayer("PlayerBullet").At(x, y);
        beam.AddComponent<LineRenderer>();
        var ray = beam.AddComponent<Laser2D>();
        // The widths are set after the component is added but before a step, so the first drawn
        // line already has them.
        ray.startWidth = 1.1f;
        ray.endWidth = 1.5f;
        // A touch height of 0 gives the ray alone. Otherwise the box is centred at half its
        // height, so it starts at the beam's origin: a height of 8 spans 0 to 8.
        if (touchHeight > 0)
        {
            var touch = new SceneObject("Hit", beam).WithTag("Laser").WithLayer("PlayerBullet").At(0, touchHeight / 2);
            touch.AddComponent<BoxCollider>().Size = new Vector2(1.4f, touchHeight);
        }
        return (beam, ray);
    }

    [Fact]
    public void The_line_runs_40_up_at_the_beams_depth_with_the_templates_widths()
    {
        using var f = new EnemyFixture();
        var (beam, _) = Beam(f);
        f.Step();
        var line = beam.GetComponent<LineRenderer>()!;
        // The line has just two points, the beam's own place and one 40 above it, both at z -1.
        Assert.Equal([new Vector3(0, 0, -1), new Vector3(0, 40, -1)], line.Positions);
        Assert.Equal((1.1f, 1.5f), (line.StartWidth, line.EndWidth));
    }

    [Fact]
    public void An_enemy_in_line_takes_100_a_frame_from_the_ray_and_the_laser_damage_every_tenth_of_a_second_from_the_touch()
    {
        using var f = new EnemyFixture();
        var e = f.LiveEnemy(y: 3);
        e.health = 100_000;
        Beam(f, touchHeight: 8);
        f.Step();
        int laser = DiradPlane.laserDamage;
        // The first frame brings one hit from the touch and one of 100 from the ray.
        Assert.Equal(100_000 - laser - 100, e.health);
        f.Step(6); // the touch's second hit comes 0.1 s after the first
        // Seven frames have passed in all, so the ray took 700. Six frames after the first make
        // 0.1 s, which allows the touch exactly one more hit.
        Assert.Equal(100_000 - 2 * laser - 7 * 100, e.health);
    }

    [Fact]
    public void Only_the_first_enemy_in_line_is_burnt_and_enemy_shots_do_not_shield_it()
    {
        using var f = new EnemyFixture();
        var near = f.SpawnEnemy(y: 2.5f, name: "Near");
        var far = f.SpawnEnemy(y: 4.5f, name: "Far");
        var aside = f.SpawnEnemy(x: 4, y: 2.5f, name: "Aside");
        f.Step();
        // Set after a step, so whatever health the enemies receive in their first frame doesn't
        // replace it.
        foreach (var e in new[] { near, far, aside }) e.health = 100_000;
        // The shot is put at height 1, below the near enemy at 2.5. If the ray stopped at it, the
        // near enemy would lose nothing.
        var shot = f.Bullet(0);
        shot.Transform.Position = new Vector3(0, 1, 0); // a shot between the beam and the enemy
        Beam(f);
        f.Step(3);
        // Three frames at 100. The far enemy stands behind the near one and the third is 4 to the
        // side, so both keep full health.
        Assert.Equal(100_000 - 300, near.health);
        Assert.Equal(100_000, far.health);
        Assert.Equal(100_000, aside.health);
    }

    [Fact]
    public void The_ray_reaches_5_past_the_top_bound_and_no_further()
    {
        using var f = new EnemyFixture();
        var within = f.SpawnEnemy(y: 4.5f, name: "Within");
        f.Step();
        within.health = 100_000;
        Beam(f); // no plane controller: the top bound is the beam's own height
        f.Step();
        Assert.Equal(100_000 - 100, within.health);
        // The beam is at height 0, so the ray ends at 5. At 4.5 the enemy reaches below that limit
        // and is hit; with its lower edge at 6 it is out of reach. The move is made two levels
        // above the enemy component, which takes the whole enemy along.
        within.Transform.Parent!.Parent!.Position = new Vector3(0, 7, 0); // its lower edge is now 6 up
        f.Step(2);
        Assert.Equal(100_000 - 100, within.health);
    }
}

public class BladesTests
{
    /// <summary>
    /// Acts as the distance of a blade from the centre: the blades end at 4 to the left, top, right
    /// and bottom, so opposite ones are 8 apart.
    /// </summary>
    const float Diameter = 4f;

    /// <summary>
    /// Returns a weapon that has been stepped once but not activated. It stands away from the
    /// world's origin, so local and world positions can't be confused.
    /// </summary>
    static (Blades blades, Animation[] whirls) Build(EnemyFixture f)
    {
        var o = new SceneObject("BladesWeapon").At(2, -3);
        var whirls = new Animation[4];
        for (int i = 0; i < 4; i++)
        {
            var blade = new SceneObject("Blade" + i, o);
            whirls[i] = blade.AddComponent<Animation>();
            // With automatic play off, a playing clip can only be the result of Activate.
            whirls[i].PlayAutomatically = false;
            // The clip lasts 0.3 s but loops, so it doesn't end by itself; when it is found
            // stopped later, the weapon has stopped it.
            var clip = new AnimationClip("Whirl") { WrapMode = WrapMode.Loop }.Rotate("", (0f, 0f), (0.3f, 360f));
            whirls[i].Clip = clip;
            whirls[i].Clips.Add(clip);
        }
        var blades = o.AddComponent<Blades>();
        blades.diameterOfRotation = Diameter;
        blades.speedOfRotation = 90f;
        f.Step();
        return (blades, whirls);
    }

    /// <summary>
    /// Blades are found by child order, which is the order in which Build made them.
    /// </summary>
    static Vector3 Local(Blades b, int i) => b.GameObject.GetChild(i).Transform.LocalPosition;

    [Fact]
    public void Activate_flies_the_blades_out_to_a_cross_in_one_second_with_their_clips_playing_then_they_spin()
    {
        using var f = new EnemyFixture();
        var (blades, whirls) = Build(f);
        // Sent by name, so renaming the method breaks this call without a compile error; the next
        // test calls it directly.
        blades.GameObject.SendMessage("Activate");
        f.Step(5);
        // Five frames in, blade 0 must have moved at least 0.5 from the centre and still be at
        // least 0.5 short of its end at -4.
        Assert.InRange(Local(blades, 0).X, -Diameter + 0.5f, -0.5f); // on the way
        Assert.All(whirls, w => Assert.True(w.IsPlaying()));
        // 5 + 56 makes 61 frames, one more than the second of flight.
        f.Step(56);
        Vector3[] cross = [new(-Diameter, 0, 0), new(0, Diameter, 0), new(Diameter, 0, 0), new(0, -Diameter, 0)];
        for (int i = 0; i < 4; i++) Assert.True(Vector3.Distance(cross[i], Local(blades, i)) < 1e-3f, $"blade {i} at {Local(blades, i)}");
        Assert.True(blades.rotationActive);
        f.Step(60);
        // Sixty frames at 90 degrees a second give 90, compared as whole degrees.
        Assert.Equal(90f, blades.Transform.LocalEulerAngles.Z, 0);
    }

    [Fact]
    public void After_the_blades_time_they_stop_whirling_and_fly_back_to_the_plane()
    {
        using var f = new EnemyFixture();
        var (blades, whirls) = Build(f);
        blades.Activate();
        // 61 frames for the way out, then the blades' time in frames, then one more to pass its
        // end.
        f.Step(61 + (int)(DiradPlane.bladesDuration * 60) + 1);
        Assert.False(blades.rotationActive);
        Assert.All(whirls, w => Assert.False(w.IsPlaying()));
        // Kept to show that the angle is exactly the same after the 61 frames of the way back.
        float angle = blades.Transform.LocalEulerAngles.Z;
        f.Step(61);
        for (int i = 0; i < 4; i++) Assert.True(Local(blades, i).Length() < 1e-3f, $"blade {i} at {Local(blades, i)}");
        Assert.Equal(angle, blades.Transform.LocalEulerAngles.Z); // no spinning on the way back
    }
}

public class BombBlastTests
{
    [Fact]
    public void The_blast_hits_each_enemy_it_covers_once()
    {
        using var f = new EnemyFixture();
        // Bomb damage depends on the level, so the level is set before the blast is built and the
        // damage is read afterwards.
        EnemyFixture.SetLevels(bomb: 3);
        var a = f.SpawnEnemy(x: -3, y: 2, name: "A");
        var b = f.SpawnEnemy(x: 4, y: 5, name: "B");
        f.Step();
        a.health = b.health = 100_000;
        var bomb = new SceneObject("BombWeapon").WithTag("Bomb").At(0, 3);
        // Both enemies lie well inside the radius of 12: A is about 3.2 from the centre and B
        // about 4.5.
        bomb.AddComponent<CircleCollider>().Radius = 12;
        bomb.AddComponent<Bomb>();
        // A whole second passes with the enemies covered, yet both lose the damage only once.
        f.Step(60);
        Assert.Equal(100_000 - DiradPlane.bombDamage, a.health);
        Assert.Equal(100_000 - DiradPlane.bombDamage, b.health);
    }
}

public class TeslaArcTests
{
    [Fact]
    public void Each_enemy_in_the_field_gets_a_bolt_while_it_stays_and_a_full_field_hands_out_no_more()
    {
        using var f = new EnemyFixture();
        var field = new SceneObject("TeslaWeapon").WithTag("Tesla").At(0, 0);
        field.AddComponent<CircleCollider>().Radius = 6;
        // Two bolts for three enemies, so one must go without.
        var bolts = new LightningBolt[2];
        for (int i = 0; i < 2; i++)
        {
            var o = new SceneObject("Arc" + i, field);
            o.AddComponent<LineRenderer>();
            bolts[i] = o.AddComponent<LightningBolt>();
        }
        // Added after the arcs, so they are already its children when the field starts.
        field.AddComponent<TeslaField>();
        var enemies = new[] { f.SpawnEnemy(x: -2, y: 2, name: "A"), f.SpawnEnemy(x: 2, y: 2, name: "B"), f.SpawnEnemy(x: 0, y: -3, name: "C") };
        foreach (var e in enemies) e.health = 1_000_000;
        f.Step(2);
        var targets = bolts.Select(b => b.target?.GameObject.Name).ToList();
        // Distinct removes a target shared by both bolts, so a count of 2 means that they hold two
        // different enemies.
        Assert.Equal(2, targets.Distinct().Count(n => n != null));
        var line = bolts[0].GetComponent<LineRenderer>()!;
        Assert.True(line.Enabled);
        Assert.Equal(bolts[0].target!.Position.X, line.Positions[^1].X, 3);

        var held = bolts[0].target!.GameObject;
        // Moves the whole enemy to x 30, far outside the radius of 6. The bolt loses its target
        // within two frames, and its line is off one frame later.
        held.Transform.Parent!.Parent!.Position = new Vector3(30, 0, 0);
        f.Step(2);
        Assert.Null(bolts[0].target);
        f.Step();
        Assert.False(line.Enabled);
    }
}
