/*
 * Runs the tutorial's boss fight both ways it can end. In the first test the autopilot flies while
 * the loop notes the script time at which each event first happens, and the times are checked once
 * the scene has changed. In the second the boss is put in place and shot down by direct calls, and
 * the run must go on to a stage of the main game. Tutorial sets up the world for both, and the
 * caller must dispose it.
 */
using Dirad.Autopilot;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Bosses;

/// <summary>The tutorial flown by the autopilot from the start circle, watched from Wizmaz's side.</summary>
[Collection("Game state")]
public class TutorialBossRunTests
{
    /// <summary>A fresh launch straight into "TutorialLevel", at the game's speed, its first frame run.</summary>
    static World Tutorial(int seed, IKeyValueStore store, bool autopilot)
    {
        var world = new World(new WorldOptions { Seed = seed, Store = store });
        GameContent.Install(world);
        ProgramState.NewApplication();
        // Without the autopilot the input source is left as the world made it.
        if (autopilot) world.Input.Source = new Pilot(world);
        world.Scenes.LoadNow("TutorialLevel");
        world.Clock.TimeScale = 1.4f;
        // The first frame runs here, so the tests can look up objects in a scene that has already
        // started.
        world.Step(1f / 60);
        return world;
    }

    [Fact]
    public void Wizmaz_comes_at_43_s_halts_until_51_s_fights_from_68_s_and_his_secret_weapon_ends_the_run_in_the_comic()
    {
        using var world = Tutorial(3, new MemoryKeyValueStore(), autopilot: true);

        var bossObject = SceneObject.Find(ObjectNames.Tutorial.Boss, includeInactive: true)!;
        var boss = bossObject.GetComponent<Tut_BossPlane>()!;
        Assert.Same(boss, Tut_BossPlane.instance);
        Assert.IsType<Tut_MainGun>(Assert.Single(SceneObject.Find(ObjectNames.Tutorial.MainGunHolder, includeInactive: true)!.Components.OfType<BossMainGun>()));
        var arrival = bossObject.GetChild(0).GetComponent<Animation>()!.GetState(ClipNames.BossPlaneArrivalTutorial)!;
        // The collider of the first part switches on when the fight begins, which makes it the
        // test's sign for that moment.
        var firstPart = boss.TurretsLevel3[0].GetComponent<Collider>()!;
        var script = SceneObject.Find(ObjectNames.Tutorial.Script)!.GetComponent<TutorialEvents>()!;

        var bar = SceneObject.Find(ObjectNames.Stage.BossHealthBar, includeInactive: true)!;
        // Minus one means not yet seen. Each time is written once, at the first frame that shows
        // the event.
        float shown = -1, letOn = -1, fighting = -1, weaponOn = -1, planeDown = -1;
        bool halted = false, barShownForTheFight = false;
        int healthAsTheWeaponCame = 0;
        // Leaving the tutorial scene ends the loop; 12,000 steps is the limit if that never
        // happens.
        for (int i = 0; i < 60 * 200 && world.Scenes.Active.Name == "TutorialLevel"; i++)
        {
            world.Step(1f / 60);
            // Times come from the script's own clock and not from the step count, since the time
            // scale is 1.4.
            float t = script.timeElapsed;
            if (shown < 0 && bossObject.ActiveSelf) shown = t;
            // The halt is seen as a clip speed of 0. It must be noted before a speed of 1 can
            // count as being let on, or the arrival's normal start would be taken for it.
            if (shown >= 0 && letOn < 0 && arrival.Speed == 0) halted = true;
            if (halted && letOn < 0 && arrival.Speed == 1) letOn = t;
            // The bar is read in the same frame as the time, so a bar that comes up later does not
            // pass.
            if (fighting < 0 && firstPart.Enabled) (fighting, barShownForTheFight) = (t, bar.ActiveInHierarchy);
            // Health is kept from this frame because it will be gone by the time the loop ends.
            if (weaponOn < 0 && boss.bossSecretWeapon!.ActiveSelf) (weaponOn, healthAsTheWeaponCame) = (t, DiradPlane.health);
            if (planeDown < 0 && DiradPlane.health <= 0) planeDown = t;
        }

        Assert.InRange(shown, 43f, 43.1f);
        Assert.True(halted, "the arrival halts until the script lets it on");
        Assert.InRange(letOn, 51f, 51.1f);
        Assert.InRange(fighting, 68f, 68.1f);
        Assert.True(barShownForTheFight, "his health bar is up for the fight");
        // the autopilot lives through the fight, and the weapon's blast, two seconds after it comes on, ends it
        Assert.InRange(weaponOn, 98f, 98.1f);
        // Proves the plane was still alive when the weapon came, so it was not the earlier fight
        // that ended the run.
        Assert.True(healthAsTheWeaponCame > 0);
        // The plane may fall at any point of the sweep, but not while the weapon is still
        // charging.
        Assert.InRange(planeDown, weaponOn + TutorialBoss.ChargeTime, weaponOn + TutorialBoss.ChargeTime + TutorialBoss.SweepTime);
        Assert.Equal("ComicScene", world.Scenes.Active.Name);
    }

    [Fact]
    public void Wizmaz_beaten_leaves_the_warp_zone_and_the_run_goes_on_in_a_stage_of_the_main_game()
    {
        var store = new MemoryKeyValueStore();
        using var world = Tutorial(4, store, autopilot: false);
        var bossObject = SceneObject.Find(ObjectNames.Tutorial.Boss, includeInactive: true)!;
        var boss = bossObject.GetComponent<Tut_BossPlane>()!;
        bossObject.SetActive(true);
        // These calls take the place of the script's timing, so the fight starts without the wait
        // for the arrival.
        boss.FirstPositionBoss();
        boss.FireAway();
        foreach (var part in boss.TurretsLevel3.Select(p => p.GetComponent<BossPart>()!))
        {
            world.Step(1f / 60);
            // One point more than the part's health brings it down in a single hit. A frame runs
            // before each hit so the boss can react to the part lost before.
            part.TakeDamage(part.health + 1);
        }
        Assert.True(boss.health <= 0);
        bool warp = false;
        for (int i = 0; i < 60 * 15 && world.Scenes.Active.Name == "TutorialLevel"; i++)
        {
            world.Step(1f / 60);
            // Once seen, the warp zone stays noted even if it is gone later. With no main camera
            // the comparison is false.
            warp |= Camera.Main?.Transform.Find(ObjectNames.Stage.WarpZone) != null;
        }
        Assert.True(warp, "the warp zone opens under the camera");
        // Any build index from 2 to 7 will do, as the test does not fix which stage comes next.
        Assert.InRange(world.Scenes.Active.BuildIndex, 2, 7);
        Assert.True(store.HasKey("Uzengije"), "the tutorial's stage clear saves the main record");
    }
}
