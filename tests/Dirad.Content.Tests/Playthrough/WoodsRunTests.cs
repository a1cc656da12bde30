/*
 * Plays the game's scenes in fixed steps of 1/60 s and asserts on the state that results. Two
 * static helpers open Woods: one hands the input to the autopilot, the other steps once and starts
 * the run from the plane itself. The map test builds its own world, because there the taps must
 * start the run. Tests drive the world they hold but read much of the outcome from statics such as
 * PlaneManager.Instance and DiradPlane, so the test classes share one xUnit collection, which
 * keeps them from running in parallel. In both helpers the content is installed and the run set up
 * before the scene loads.
 */
using Dirad.Autopilot;
using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Playthrough;

/// <summary>A fresh launch's run at stage 1 in "Woods", flown by the autopilot from the start circle.</summary>
static class AutopilotInWoods
{
    /// <summary>
    /// Returns before the first step, so a caller that needs the scene to have run a frame must
    /// step it first. The caller owns the world and disposes it.
    /// </summary>
    public static World Start(int seed)
    {
        var world = new World(new WorldOptions { Seed = seed });
        GameContent.Install(world);
        ProgramState.NewApplication();
        ProgramState.StartRun(1, 1, 1, 1);
        // The pilot is built from the world it flies, so it cannot go in through WorldOptions as a
        // scripted input does.
        world.Input.Source = new Pilot(world);
        world.Scenes.LoadNow("Woods");
        world.Clock.TimeScale = 1.4f;
        return world;
    }
}

[Collection("Game state")]
public class WoodsRunTests
{
    [Fact]
    public void The_autopilot_touches_the_start_circle_and_flies_with_the_guns_firing()
    {
        using var world = AutopilotInWoods.Start(seed: 5);
        // 240 steps are 4 s of stepping, or 5.6 s of game time at the 1.4 time scale.
        for (int i = 0; i < 240; i++) world.Step(1f / 60);

        var plane = PlaneManager.Instance!;
        Assert.True(plane.gameActive);
        Assert.True(plane.isShooting);
        Assert.True(GameManager.canMove);
        Assert.True(Camera.Main!.Transform.Position.Y > 5, "the view climbs");
        var pool = plane.bulletPool!;
        // A bullet marked not available is out of the pool. One frame may find none out, so up to
        // 30 more steps are sampled and one sighting is enough.
        bool fired = false;
        for (int i = 0; i < 30 && !fired; i++)
        {
            world.Step(1f / 60);
            fired = pool.Transform.Children.Any(t => !t.GameObject.GetComponent<Bullet>()!.available);
        }
        Assert.True(fired, "the main gun fires");
        // Passes whether the circle is switched off or can no longer be found.
        Assert.False(SceneObject.Find("StartCircleHolder")?.ActiveSelf ?? false);
    }
}

[Collection("Game state")]
public class MapToRunTests
{
    [Fact]
    public void Stage_1_on_the_map_starts_a_free_run_in_Woods()
    {
        var touch = new ScriptedInput();
        var store = new MemoryKeyValueStore();
        using var world = new World(new WorldOptions { Seed = 2, Input = touch, Store = store });
        GameContent.Install(world);
        // Leftovers of an earlier run, put in so that the later checks for stage 1 and score 0
        // show that starting from the map resets them.
        LevelGenerator.currentStage = 7;
        DiradPlane.score = 999;
        world.Scenes.LoadNow("MainScene");
        world.Clock.TimeScale = 1.4f;
        world.Step(1f / 60);

        var gui = world.Rendering.FindCamera("GUICamera")!;
        // Finds where the GUI camera shows the object and touches there. Press and release each
        // get their own step, so the game sees a frame with the touch down and a frame with it up.
        void Tap(string name)
        {
            var at = gui.WorldToScreenPoint(SceneObject.Find(name)!.Transform.Position);
            touch.Press(at.X, at.Y);
            world.Step(1f / 60);
            touch.Release();
            world.Step(1f / 60);
        }
        Tap("ButtonPlay");
        for (int i = 0; i < 40; i++) world.Step(1f / 60);
        Tap("Checkpoint1");
        Assert.Equal(1, store.GetInt("NumOfPlays"));
        Assert.True(store.HasKey("VremeQuit"));
        Assert.Equal(1, LevelGenerator.currentStage);
        Assert.Equal(0, DiradPlane.score);
        Assert.True(LevelGenerator.checkpoint);

        // Stops as soon as the scene changes. If it has not after 150 steps, the name check below
        // fails.
        for (int i = 0; i < 150 && world.Scenes.Active.Name == "MainScene"; i++) world.Step(1f / 60);
        Assert.Equal("Woods", world.Scenes.Active.Name);
        Assert.Equal(1, world.Scenes.Active.BuildIndex);
    }
}

/// <summary>Woods with its run started from the plane, no start circle touched.</summary>
static class WoodsInPlay
{
    /// <summary>The plane is <see cref="PlaneManager.Instance"/>.</summary>
    public static World Start(float timeScale, int seed, IInputSource? input = null)
    {
        var world = new World(new WorldOptions { Seed = seed, Input = input });
        GameContent.Install(world);
        ProgramState.NewApplication();
        ProgramState.StartRun(1, 1, 1, 1);
        world.Scenes.LoadNow("Woods");
        world.Clock.TimeScale = timeScale;
        // This step lets the loaded scene run a frame before the plane is told to start.
        world.Step(1f / 60);
        PlaneManager.Instance!.StartPlaying();
        return world;
    }
}

[Collection("Game state")]
public class SuperWeaponTests
{
    static SceneObject Weapon(PlaneManager plane, string weapon) =>
        (weapon switch { "Laser" => plane.weaponLaser, "Tesla" => plane.weaponTesla, "Blades" => plane.weaponBlades, _ => plane.weaponBomb })!;

    // a collected pickup sets its weapon off through the slow-time screen
    static void Pickup(string weapon) => PopUpHandler.Instance!.SendMessage($"Use{weapon}Pickup");

    [Theory]
    [InlineData("Laser", 5f)]
    [InlineData("Tesla", 3f)]
    [InlineData("Blades", 8.5f)]
    [InlineData("Bomb", 1f)]
    public void A_weapon_set_off_in_Woods_is_on_for_its_time_then_off(string weapon, float seconds)
    {
        using var world = WoodsInPlay.Start(timeScale: 1, seed: 4);
        var plane = PlaneManager.Instance!;
        var obj = Weapon(plane, weapon);
        switch (weapon)
        {
            case "Laser": plane.StartLaser(); break;
            case "Tesla": plane.StartTesla(); break;
            case "Blades": plane.StartBlades(); break;
            default: plane.StartBomb(); break;
        }
        Assert.True(obj.ActiveSelf);
        Assert.Equal(weapon, obj.Tag);
        // The cap of 2000 steps, about 33 s, turns a weapon that stays on into a failed range
        // check instead of an endless loop.
        int steps = 0;
        while (obj.ActiveSelf && steps < 2000) { world.Step(1f / 60); steps++; }
        // its time, the laser's 0.6 s wind-down, and the 0.25 s switch-off step
        float expected = seconds + (weapon == "Laser" ? 0.6f : 0f) + 0.25f;
        // For the laser 5 + 0.6 + 0.25 gives 5.85 s, about 351 steps, with 3 steps allowed either
        // way. The time scale is 1 here, so steps / 60 is game time.
        Assert.InRange(steps / 60f, expected - 0.05f, expected + 0.05f);
        Assert.Null(plane.activeWeapon);
    }

    [Theory]
    // the weapon on, the pickup caught a second later, and the pickup's full time on
    [InlineData("Laser", "Tesla", 3f)]
    [InlineData("Tesla", "Laser", 5.6f)]
    [InlineData("Laser", "Blades", 8.5f)]
    [InlineData("Blades", "Bomb", 1f)]
    [InlineData("Laser", "Laser", 5.6f)]
    public void A_weapon_pickup_caught_while_another_is_on_ends_that_one_and_runs_its_full_time(string first, string second, float seconds)
    {
        using var world = WoodsInPlay.Start(timeScale: 1, seed: 4);
        var plane = PlaneManager.Instance!;
        Pickup(first);
        var a = Weapon(plane, first);
        var b = Weapon(plane, second);
        // Of the weapons used first, the Tesla is the shortest at 3 s, so it is still on after
        // these 60 steps even at speed 1.4.
        for (int i = 0; i < 60; i++) world.Step(1f / 60);
        Assert.True(a.ActiveSelf);

        Pickup(second);
        // Checked before any step: the swap must be complete when the pickup call returns.
        Assert.Same(b, plane.activeWeapon);
        Assert.True(b.ActiveSelf);
        // With Laser after Laser, a and b are one object, which must stay on, so the checks that
        // the first is off are skipped.
        if (a != b) Assert.False(a.ActiveSelf, $"the {first} is still on beside the {second}");

        // Counted from the second pickup. The Tesla's 3.25 s at speed 1.4 take about 2.32 s of
        // stepping, or 139 steps.
        int steps = 0;
        while (b.ActiveSelf && steps < 2000)
        {
            world.Step(1f / 60);
            steps++;
            if (a != b) Assert.False(a.ActiveSelf, $"the {first} came back on");
        }
        // the pickup plays on at the game's speed, 1.4; then the 0.25 s switch-off step
        Assert.InRange(steps / 60f * world.Clock.TimeScale, seconds + 0.25f - 0.05f, seconds + 0.25f + 0.05f);
        Assert.Null(plane.activeWeapon);
        Assert.True(plane.isShooting);
        Assert.Equal(0, plane.dontSlowTime);
    }
}

[Collection("Game state")]
public class RespawnLookTests
{
    [Fact]
    public void After_a_continue_the_plane_comes_back_whole_not_as_the_death_clip_left_it()
    {
        using var world = WoodsInPlay.Start(timeScale: 1.4f, seed: 5, new ScriptedInput());
        var plane = PlaneManager.Instance!;
        var look = plane.planeChild!;
        var sprite = look.GetComponent<SpriteRenderer>()!;
        // Taken before the death, as the look the plane must return to.
        var (scale, color) = (look.Transform.LocalScale, sprite.Color);
        for (int i = 0; i < 60; i++) world.Step(1f / 60);

        // One health and no armor, so a single point of damage brings the plane down.
        DiradPlane.health = 1;
        DiradPlane.armor = 0;
        DiradPlane.Instance!.TakeDamage(1);
        for (int i = 0; i < 90; i++) world.Step(1f / 60);
        Assert.False(look.ActiveSelf && sprite.Color.A > 0.5f, "the death clip hides the plane");

        // Grants exactly the price of continuing, worked out after the death and before the
        // continue is asked for.
        DiradPlane.stars = PopUpHandler.CalculateStarsForKeepPlaying();
        PopUpHandler.Instance!.Ressurect();
        var collider = plane.GetComponent<Collider>()!;
        // Waits for the collider to come on, at most 10 s, then half a second more before the look
        // is compared.
        for (int i = 0; i < 600 && !collider.Enabled; i++) world.Step(1f / 60);
        for (int i = 0; i < 30; i++) world.Step(1f / 60);

        Assert.True(collider.Enabled);
        Assert.True(look.ActiveInHierarchy);
        Assert.True(sprite.Enabled);
        Assert.Equal(color, sprite.Color);
        Assert.Equal(scale, look.Transform.LocalScale);
    }
}

[Collection("Game state")]
public class AutopilotStageTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void The_autopilot_fights_through_the_first_stage_scoring_and_collecting(int seed)
    {
        // The loop bound is 3900 / 1.4, about 2785.7, so 2786 steps are run.
        using var world = AutopilotInWoods.Start(seed);
        // 65 s of play time at 4 units a second: past the sixth piece, into the boss part
        for (int i = 0; i < 65 * 60 / 1.4f; i++) world.Step(1f / 60);

        Assert.True(DiradPlane.score >= 25 * 10, $"score {DiradPlane.score}");
        Assert.True(DiradPlane.stars > 0, "no star collected");
        Assert.True(LevelGenerator.terrainsPassed >= 6, $"{LevelGenerator.terrainsPassed} pieces passed, health {DiradPlane.health}, deaths {DiradPlane.numberOfKills}, score {DiradPlane.score}");
        // Health alone could be full again after a continue, so the count of deaths must be zero
        // too.
        Assert.True(DiradPlane.health > 0 && DiradPlane.numberOfKills == 0, "the plane went down");
    }
}

[Collection("Game state")]
public class AutopilotWeaponTests
{
    [Fact]
    public void The_autopilot_sets_off_a_weapon_it_holds_once_the_view_is_crowded()
    {
        using var world = AutopilotInWoods.Start(seed: 5);
        world.Step(1f / 60);
        SuperWeapon.Bomb.SetCount(1);
        var plane = PlaneManager.Instance!;
        bool crowdedWithoutWeapon = false, setOff = false;
        for (int i = 0; i < 60 * 90 && !setOff; i++)
        {
            world.Step(1f / 60);
            // Both must hold after the same step: the bomb is spent and it is the active weapon.
            setOff = SuperWeapon.Bomb.Count() == 0 && plane.activeWeapon == plane.weaponBomb;
            // Latches: one step that ends with 8 or more enemies in view and the bomb not yet set
            // off fails the test, even if it goes off later.
            crowdedWithoutWeapon |= !setOff && CrowdOnScreen() >= 8;
        }
        Assert.True(setOff, "the bomb was set off");
        Assert.False(crowdedWithoutWeapon, "a crowd came and went with the bomb still held");
    }

    /// <summary>
    /// Counts enemies with health left whose position, taken in x and y only, lies inside the main
    /// camera's view. One whose position is outside does not count, even if part of it shows.
    /// </summary>
    static int CrowdOnScreen()
    {
        var view = Camera.Main!.ViewBounds;
        var enemies = new List<Enemy>();
        foreach (var root in World.Current.Scenes.Active.Roots) root.GetComponentsInChildren(enemies);
        return enemies.Count(e => e.health > 0 && view.Contains(new System.Numerics.Vector2(e.Transform.Position.X, e.Transform.Position.Y)));
    }
}
