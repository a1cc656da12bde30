/*
 * Checks the ground enemy groups: first their layout as loaded, then how they behave when spawned
 * in a WoodsEnemyScene. A group's last child is the activation and the children before it are the
 * targets, which start inactive. The live tests spawn a group near the plane, place a "Spawn"
 * trigger on the activation, step the scene so that targets wake, and then look at aim, movement
 * or damage. A later "EnemyKill" trigger switches the group off.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Waves;

[Collection("Game state")]
public class GroundGroupTests
{
    public static TheoryData<string> Groups => new(GroundGroups.Paths);

    /// <summary>
    /// Leaves out the last child, which is the activation and not a target.
    /// </summary>
    static IEnumerable<SceneObject> Targets(SceneObject group) => Enumerable.Range(0, group.ChildCount - 1).Select(group.GetChild);

    static SceneObject BodyOf(SceneObject holder) => holder.GetChild(0).GetChild(0);

    [Theory]
    [MemberData(nameof(Groups))]
    public void Each_group_is_laid_out_as_a_terrain_piece_carries_it(string path)
    {
        using var world = new World();
        GameContent.Install(world);
        var group = world.Resources.Load(path)!;
        // Counts the activation too, so a group holds five to nine targets.
        Assert.InRange(group.ChildCount, 6, 10);
        var activation = group.GetChild(group.ChildCount - 1);
        Assert.NotNull(activation.GetComponent<GroundEnemiesActivation>());
        var reach = activation.GetComponent<Collider>()!;
        Assert.True(activation.ActiveSelf);

        // Gathers the lowest edge of the targets' marks. A mark centred at y = −3 and 2 high
        // reaches down to −4, and the activation's top must be no higher than the lowest of these.
        float lowest = float.MaxValue;
        Assert.All(Targets(group), holder =>
        {
            // asleep until the spawn trigger, and listening to the view once awake
            Assert.False(holder.ActiveSelf);
            Assert.NotNull(holder.GetComponent<EnemyInstance>());
            var mark = holder.GetComponent<SpriteRenderer>()!;
            var anim = holder.GetChild(0).GetComponent<Animation>()!;
            Assert.Equal("AnimationHolder", anim.Name);
            Assert.False(anim.PlayAutomatically);
            Assert.NotNull(anim.Clip);
            Assert.Contains(anim.Clips, c => c.Name == "Death");
            var body = BodyOf(holder);
            var enemy = body.GetComponent<Enemy>()!;
            // Both kinds are allowed in a group, but each target must have its gun.
            Assert.Contains(enemy.TypeOfEnemy, new[] { Enemy.EnemyType.GroundAndWaterStatic, Enemy.EnemyType.GroundAndWaterMobile });
            Assert.True(enemy.HasGun);
            Assert.Equal(Layers.Ground, body.Layer);
            Assert.Equal("EnemyHIT", body.GetChild(1).Name);
            Assert.NotNull(body.GetChild(1).GetComponent<SpriteRenderer>());
            var at = holder.Transform.LocalPosition;
            Assert.InRange(MathF.Abs(at.X), 0f, GroundGroups.HalfSpread);
            Assert.InRange(MathF.Abs(at.Y), 0f, GroundGroups.HalfSpread);
            lowest = MathF.Min(lowest, at.Y - mark.LocalSize.Y / 2);
        });
        // the view's triggers climb from below: they meet the activation before any target
        Assert.True(reach.Bounds.YMax <= lowest, $"the activation reaches up to {reach.Bounds.YMax}, a target down to {lowest}");
    }

    [Theory]
    [InlineData(GroundGroups.TankGroupPath)]
    [InlineData(GroundGroups.TurretGroupPath)]
    public void Every_tank_and_turret_gun_swings_round_to_the_plane(string path)
    {
        using var scene = new WoodsEnemyScene();
        LevelGenerator.terrainsPassed = 7;
        var plane = scene.Plane.Transform.Position;
        var group = scene.Spawn(path, plane + new Vector3(0, 16, 0));
        // The trigger is laid on the activation itself; nothing in the group is awake before it.
        scene.Trigger("Spawn", group.GetChild(group.ChildCount - 1).Transform.Position);
        // Two seconds for the guns to wake and turn before their aim is judged.
        scene.StepSeconds(2f);
        var guns = new List<TargetPlane>();
        // Inactive children are not asked for, so the list holds the guns that woke and leaves the
        // sleeping targets out.
        group.GetComponentsInChildren(guns);
        Assert.True(guns.Count >= 2, "the spawn trigger woke fewer than two guns");
        Assert.All(guns, gun =>
        {
            // A gun fires along its own −Y, so that axis is turned into world space and compared
            // with the direction to the plane.
            var muzzle = gun.Transform.TransformDirection(-Vector3.UnitY);
            var toPlane = Vector3.Normalize(scene.Plane.Transform.Position - gun.Transform.Position);
            // Both vectors have length 1, so the dot product is the cosine of the angle between
            // them: above 0.98 means within about 11 degrees.
            Assert.True(Vector3.Dot(Vector3.Normalize(muzzle), toPlane) > 0.98f, gun.GameObject.Parent!.Name + " does not point at the plane");
        });
    }

    [Fact]
    public void The_spawn_trigger_wakes_the_first_ships_and_they_sail_once_in_view()
    {
        using var scene = new WoodsEnemyScene();
        var group = scene.Spawn(GroundGroups.ShipGroupPath, scene.Plane.Transform.Position + new Vector3(0, 14, 0));
        var activation = group.GetChild(group.ChildCount - 1).GetComponent<GroundEnemiesActivation>()!;
        scene.Trigger("Spawn", activation.Transform.Position);
        scene.Step(2);
        // With ten children there are nine targets and the number awake must be from 2 to 4. It is
        // the first ones in child order that wake, which the check by index below relies on.
        int awake = activation.randomNumber;
        // on the first terrain piece: from 2 to a half of the group
        Assert.InRange(awake, 2, group.ChildCount / 2 - 1);
        var targets = Targets(group).ToList();
        Assert.All(targets, (holder, i) => Assert.Equal(i < awake, holder.ActiveSelf));

        // Stored as a list at once; a lazy query would read the matrices after the step and
        // compare each ship with itself.
        var start = targets.Take(awake).Select(h => BodyOf(h).Transform.LocalToWorld).ToList();
        scene.StepSeconds(1.5f);
        Assert.All(targets.Take(awake).Zip(start), pair =>
        {
            var (holder, from) = pair;
            Assert.True(holder.GetChild(0).GetComponent<Animation>()!.IsPlaying(), holder.Name + " does not move in view");
            // sailing or swinging at anchor
            var now = BodyOf(holder).Transform.LocalToWorld;
            // A change of position or of heading is enough, so a ship that only turns where it
            // lies passes.
            Assert.False(SamePlace(now, from), holder.Name + " lies still");
        });
    }

    // the same position and the same heading
    static bool SamePlace(Matrix4x4 a, Matrix4x4 b) =>
        Vector3.Distance(a.Translation, b.Translation) < 0.05f && Vector3.Distance(new(a.M11, a.M12, a.M13), new(b.M11, b.M12, b.M13)) < 0.01f;

    [Fact]
    public void The_planes_shots_reach_a_ground_target_but_its_hull_and_the_enemy_hazards_pass_over()
    {
        using var scene = new WoodsEnemyScene();
        var plane = scene.Plane.Transform.Position;
        // Read only for the first turret's offset, which is taken off the plane's position to find
        // where the group must stand.
        var template = scene.World.Resources.Load(GroundGroups.TurretGroupPath)!;
        // the group laid so that its first turret lies right under the plane
        var group = scene.Spawn(GroundGroups.TurretGroupPath, plane - template.GetChild(0).Transform.LocalPosition);
        scene.Trigger("Spawn", group.GetChild(group.ChildCount - 1).Transform.Position);
        var turret = BodyOf(group.GetChild(0)).GetComponent<Enemy>()!;
        // Disarmed before the first long step, so no shot of its own comes into the test.
        turret.HasGun = false;
        scene.StepSeconds(1f);
        // the plane sits right over the turret: had its hull met it, the turret would be wrecked
        int health = turret.health;
        Assert.True(health > 0);

        // A hazard built by hand with the enemy's layer and tag and a damage of 30. It lies on the
        // turret for half a second and must cost it no health.
        var laser = new SceneObject("EnemyLaser").WithTag("Laser").WithLayer(Layers.EnemyBullet);
        laser.AddComponent<EnemyDamage>().damage = 30;
        laser.AddComponent<BoxCollider>().Size = new Vector2(2f, 2f);
        laser.Transform.Position = turret.Transform.Position;
        scene.StepSeconds(0.5f);
        Assert.Equal(health, turret.health);

        // The same spot but on the player's bullet layer, so the layer and tag make the difference
        // and not the place.
        var shot = new SceneObject("Shot").WithTag("PlayerBullet").WithLayer(Layers.PlayerBullet);
        shot.AddComponent<BoxCollider>().Size = new Vector2(0.3f, 1.2f);
        shot.Transform.Position = turret.Transform.Position;
        scene.Step(2);
        Assert.False(shot.ActiveSelf);
        // Exactly one hit is taken off although two frames are stepped, since the shot switches
        // itself off when it lands.
        Assert.Equal(health - DiradPlane.mainGunDamage, turret.health);
    }

    [Fact]
    public void The_kill_trigger_at_the_lower_edge_puts_the_whole_group_to_sleep()
    {
        using var scene = new WoodsEnemyScene();
        var group = scene.Spawn(GroundGroups.CatapultGroupPath, scene.Plane.Transform.Position + new Vector3(0, 14, 0));
        // Read once, so both triggers are placed about the same point, eight units to either side.
        var edge = group.GetChild(group.ChildCount - 1).Transform.Position;
        scene.Trigger("Spawn", edge + new Vector3(-8, 0, 0));
        scene.Step(2);
        // Shows that the group was awake; without it the last check could pass on a group that
        // never started.
        Assert.True(group.GetChild(0).ActiveSelf);
        scene.Trigger("EnemyKill", edge + new Vector3(8, 0, 0));
        scene.Step(2);
        // The group's root goes inactive, which takes every target under it along whatever its own
        // state.
        Assert.False(group.ActiveSelf);
    }
}
