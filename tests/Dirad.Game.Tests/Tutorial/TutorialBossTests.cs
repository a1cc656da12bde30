/*
 * Exercises the tutorial boss, its parts and its main gun through BossFixture, and its arrival
 * animation in a small scene built by hand. The fight runs in waves: parts 0 and 1, then 2 and 3,
 * then the main gun, each opened by the fall of the one before. The tests bring the boss to the
 * needed state with the fixture's Call, Show or Arrive, then step frames and read the result.
 * Plane health and other values are static, so both classes belong to the same collection.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;
using Dirad.Game.Tests.Bosses;

namespace Dirad.Game.Tests.Tutorial;

[Collection("Game state")]
public class TutorialBossTests
{
    static Tut_BossPlane Boss(BossFixture f) => (Tut_BossPlane)f.Boss;
    /// <summary>
    /// The cast relies on the main gun being the last entry in Parts.
    /// </summary>
    static Tut_MainGun Gun(BossFixture f) => (Tut_MainGun)f.Parts[^1];
    /// <summary>
    /// A part's collider is enabled once its wave has opened, so this serves as the sign that it
    /// can be hit.
    /// </summary>
    static bool On(BossPart part) => part.GetComponent<Collider>()!.Enabled;

    [Fact]
    public void Each_next_wave_opens_in_the_frame_the_last_part_of_the_wave_before_falls()
    {
        using var f = new BossFixture("Tutorial");
        f.Arrive();
        var parts = f.Parts;
        f.Kill(parts[0]);
        // With one part of the pair still standing, the next wave must stay shut.
        Assert.False(On(parts[2]));
        f.Kill(parts[1]);
        Assert.True(On(parts[2]) && On(parts[3]));
        Assert.Equal(2, f.Boss.currentWave);
        f.Kill(parts[2]);
        f.Kill(parts[3]);
        Assert.True(On(parts[4]));
        Assert.True(Gun(f).fireEvent!.dontFire);
        // currentWave counts down: 2 after the first pair has fallen, 1 after the second.
        Assert.Equal(1, f.Boss.currentWave);
    }

    [Fact]
    public void FirstPositionBoss_puts_the_boss_7_above_the_view_at_its_depth_plays_its_arrival_and_then_keeps_it_8_above()
    {
        using var f = new BossFixture("Tutorial");
        f.Call();
        // The view is stopped so that the heights set by hand, 37 and 52, stay exact.
        f.View.speed = 0;
        f.View.Transform.Position = new Vector3(0, 37, 0);
        Boss(f).FirstPositionBoss();
        // No frame is stepped before this check, so the call itself must place the boss, at 37 + 7
        // = 44. Only the later frame moves it to the following distance, 52 + 8 = 60.
        Assert.Equal(new Vector3(0, 37 + 7, -19.5f), f.BossObject.Transform.Position);
        Assert.True(f.BossObject.GetChild(0).GetComponent<Animation>()!.IsPlaying("BossArrival"));
        f.View.Transform.Position = new Vector3(0, 52, 0);
        f.Step();
        Assert.Equal(new Vector3(0, 52 + 8, -19.5f), f.BossObject.Transform.Position);
    }

    [Fact]
    public void The_end_of_the_arrival_sets_the_plane_s_ellipse_turning_again_and_the_game_at_its_speed()
    {
        using var f = new BossFixture("Tutorial");
        var ellipse = new SceneObject("Elipse", f.Plane.Body).AddComponent<Animation>();
        ellipse.Clip = new AnimationClip(ClipNames.ElipseRotationTutorial) { Length = 1, WrapMode = WrapMode.Loop };
        ellipse.Clips.Add(ellipse.Clip);
        // Starts slowed to 0.2, so that the speed of 1 read after the arrival shows a real change.
        ellipse.GetState(ClipNames.ElipseRotationTutorial)!.Speed = 0.2f;
        f.Arrive();
        Assert.Equal(1, ellipse.GetState(ClipNames.ElipseRotationTutorial)!.Speed);
        Assert.Equal(1.4f, f.World.Clock.TimeScale);
    }

    [Fact]
    public void The_secret_weapon_comes_on_3_s_after_LaunchSecretWeapon()
    {
        using var f = new BossFixture("Tutorial");
        f.Show();
        var weapon = Boss(f).bossSecretWeapon!;
        Assert.False(weapon.ActiveSelf);
        Boss(f).LaunchSecretWeapon();
        // 2.95 s and then 3.05 s enclose the 3 s delay without relying on the exact frame.
        f.Seconds(2.95f);
        Assert.False(weapon.ActiveSelf);
        f.Seconds(0.1f);
        Assert.True(weapon.ActiveSelf);
        Assert.Equal(Tags.SecretWeapon, weapon.Tag);
    }

    [Fact]
    public void The_secret_weapon_costs_the_tutorial_plane_5000_when_it_reaches_it()
    {
        using var f = new BossFixture("Tutorial");
        f.Show();
        var plane = DiradPlane.Instance!;
        plane.tutorial = true;
        // The weapon acts on touch, so the plane is given a collider and the Player layer.
        plane.GameObject.WithLayer("Player").AddComponent<CircleCollider>().Radius = 1;
        (DiradPlane.health, DiradPlane.armor) = (6000, 0);
        var weapon = Boss(f).bossSecretWeapon!;
        weapon.Transform.Position = plane.Transform.Position;
        weapon.SetActive(true);
        f.Step(2);
        // With no armor, 6000 - 5000 leaves 1000. Two frames were stepped with the weapon on top
        // of the plane, so the exact figure also shows that the cost was taken once.
        Assert.Equal(1000, DiradPlane.health);
    }

    [Fact]
    public void The_main_gun_rises_only_once_the_first_wave_started_it_then_at_17_s_and_every_7_s()
    {
        using var f = new BossFixture("Tutorial");
        f.Show();
        var gun = Gun(f);
        // 30 s is well beyond the 17 s of the first rise, so an empty list means that the gun's
        // clock has not started.
        var rises = Rises(f, gun, 30f);
        Assert.Empty(rises);
        Boss(f).FireAway();
        // Times are counted from this call, so it has to follow FireAway directly. Rises are due
        // at 17, 24 and 31 s; the window of 32 s ends before the next one at 38 s.
        rises = Rises(f, gun, 32f);
        Assert.Equal(3, rises.Count);
        for (int i = 0; i < 3; i++) Assert.InRange(rises[i], 17 + 7 * i - 0.05f, 17 + 7 * i + 0.05f);
        // each rise fires its volley as the stages' guns do
        Assert.NotNull(gun.fireEvent!.gunRegular);
    }

    /// <summary>
    /// Steps the game and notes the time of each change of fired from false to true, in seconds
    /// since the call. A gun that is already up at the start is not counted, and one that stays up
    /// over many frames counts once.
    /// </summary>
    static List<float> Rises(BossFixture f, BossMainGun gun, float seconds)
    {
        var rises = new List<float>();
        bool up = gun.fired;
        for (int i = 1; i <= (int)MathF.Round(seconds / BossFixture.Dt); i++)
        {
            f.Step();
            if (gun.fired && !up) rises.Add(i * BossFixture.Dt);
            up = gun.fired;
        }
        return rises;
    }

    [Theory]
    // stage → what the turrets' bullets and the gun's volley and unique weapon carry: the same on every stage
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(14)]
    public void The_parts_hurt_the_same_on_every_stage(int stage)
    {
        using var f = new BossFixture("Tutorial", stage: stage);
        f.Call();
        var parts = f.Parts;
        Assert.Equal([20, 20, 30, 30], parts.Take(4).Select(p => p.damage));
        var gun = Gun(f);
        Assert.Equal((50, 150), (gun.regularDamage, gun.uniqueDamage));
        // The volley and the unique weapon are fired through fireEvent, so the gun's two damage
        // values must have arrived there too.
        Assert.Equal((50, 150), (gun.fireEvent!.regularDamage, gun.fireEvent.uniqueDamage));
    }

    [Theory]
    // stage, the plane's main gun level → a part's and the gun's health from a base of 500: as on stages 1 to 9, never recoloured
    [InlineData(1, 0, 1800, 2450)]
    [InlineData(12, 4, 1720, 2370)]
    public void Part_health_is_scaled_as_on_the_first_stages_by_the_plane_s_main_gun(int stage, int gunLevel, int part, int mainGun)
    {
        using var f = new BossFixture("Tutorial", stage: stage, gunLevel: gunLevel);
        f.Call();
        // In the second row part and gun both have 80 less than in the first, despite the much
        // later stage. The gun stays 650 above the part in both rows.
        Assert.Equal(part, f.Parts[0].health);
        Assert.Equal(mainGun, f.Parts[^1].health);
    }

    [Fact]
    public void The_killing_hit_on_the_main_gun_costs_the_boss_what_the_gun_had_left_and_wins_even_with_the_plane_down()
    {
        using var f = new BossFixture("Tutorial");
        f.Arrive();
        var parts = f.Parts;
        var gun = Gun(f);
        // Gives the gun a unique weapon to bring out; the end of the test needs one in the scene.
        gun.fireEvent!.uniqueWeapon = Resources.Load(ResourcePaths.UniqueWeapons[0]);
        // The four turrets have to fall first, since the gun's wave opens only after them.
        foreach (var p in parts.Take(4)) f.Kill(p);
        f.Seconds(1f);
        // Leaves the gun exactly 300 health, far less than the killing hit of 1000.
        gun.TakeDamage(gun.health - 300);
        // what the boss holds besides the gun stays with it
        f.Boss.health += 1000;
        int bossBefore = f.Boss.health;
        // The plane is down before the killing hit lands, so the checks below show that the win
        // does not depend on its health.
        DiradPlane.health = 0;
        gun.TakeDamage(1000);
        // The boss loses the 300 the gun had left and not the full 1000, while the gun's own
        // health goes down to 300 - 1000 = -700.
        Assert.Equal(bossBefore - 300, f.Boss.health);
        Assert.Equal(-700, gun.health);
        Assert.True(DiradPlane.Instance!.invincible);
        Assert.False(On(gun));
        // its unique weapon stays where it is
        var unique = gun.fireEvent!.gun;
        Assert.NotNull(unique);
        // Two more seconds give a delayed removal time to happen before the weapon is checked.
        f.Seconds(2f);
        Assert.True(unique.IsAlive() && unique.ActiveSelf);
    }
}

/// <summary>
/// Builds just the objects the arrival touches: a camera with a shake clip, and the boss body with
/// its weapon, bomb cloud and animation. The clip's events call Tut_BossReady by method name, so
/// the component sits on the same object as the Animation.
/// </summary>
[Collection("Game state")]
public class TutorialBossArrivalTests
{
    [Fact]
    public void The_arrival_drops_its_bomb_shakes_the_view_and_halts_until_let_on()
    {
        ProgramState.NewApplication();
        using var world = new World(new WorldOptions { Store = new MemoryKeyValueStore(), Seed = 1 });
        world.Clock.TimeScale = 1;
        world.Scenes.Define(new SceneDefinition("Arrival", 1, _ =>
        {
            var cam = new SceneObject("Main Camera").WithTag("MainCamera");
            cam.AddComponent<Camera>();
            var shake = cam.AddComponent<Animation>();
            shake.PlayAutomatically = false;
            shake.Clip = new AnimationClip("Shake") { Length = 0.5f };
            shake.Clips.Add(shake.Clip);
            var body = new SceneObject("AnimationHolder", new SceneObject("BossPlaneHOLDER_Ultimate"));
            body.AddComponent<Tut_BossReady>();
            new SceneObject("Weapon", body);
            // Starts inactive, so that finding it active later shows that the bomb event has run.
            new SceneObject("BombCloud", body).SetActive(false);
            var anim = body.AddComponent<Animation>();
            // Playback begins with the explicit Play call, and the event times below count from
            // there.
            anim.PlayAutomatically = false;
            anim.Clip = new AnimationClip(ClipNames.BossPlaneArrivalTutorial) { Length = 3 }
                .Event(1f, nameof(Tut_BossReady.BombExplode))
                .Event(2f, nameof(Tut_BossReady.TemporarilyStop));
            anim.Clips.Add(anim.Clip);
        }));
        world.Scenes.LoadNow("Arrival");
        var body = SceneObject.Find("AnimationHolder")!;
        var arrival = body.GetComponent<Animation>()!;
        arrival.Play();
        // 90 frames are 1.5 s: after the bomb at 1 s, before the halt at 2 s, and with the
        // half-second shake still running.
        for (int i = 0; i < 90; i++) world.Step(1f / 60f);
        Assert.False(body.Find("Weapon")!.ActiveSelf);
        Assert.True(body.Find("BombCloud")!.ActiveSelf);
        Assert.True(Camera.Main!.GameObject.GetComponent<Animation>()!.IsPlaying("Shake"));
        // This brings the total to 3.5 s, longer than the whole 3 s clip. A clip that had not
        // halted would have ended, whereas this one must still stand just after 2 s.
        for (int i = 0; i < 120; i++) world.Step(1f / 60f);
        var state = arrival.GetState(ClipNames.BossPlaneArrivalTutorial)!;
        Assert.Equal(0, state.Speed);
        Assert.InRange(state.Time, 2f, 2.05f);
        // Restoring the speed is all it takes to go on. One second of the clip is left and 1.5 s
        // are stepped, so it must finish, which also shows that the halt does not strike again.
        state.Speed = 1;
        for (int i = 0; i < 90; i++) world.Step(1f / 60f);
        Assert.False(arrival.IsPlaying());
    }
}
