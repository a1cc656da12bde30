/*
 * Loads the tutorial level in a menu test world and drives it through its own scripts and buttons.
 * Tutorial prepares each test: it can set main-game state first, then loads the level and steps
 * once. DiradPlane, TutorialEvents and PopUpHandler keep their state in statics, which the tests
 * both set and read. TutorialEvents.expectingRelease tracks the forced weapon screen: the tests
 * put it at 1, opening the screen makes it 2, and using a weapon makes it 3.
 */
using System.Numerics;
using Dirad.Content.Tests.Menus;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Tutorial;

/// <summary>The real "TutorialLevel": its enemies, its plane and the plane state it keeps apart from the main game's.</summary>
[Collection("Game state")]
public class TutorialLevelTests
{
    /// <param name="before">What the main game holds as the tutorial is chosen.</param>
    static MenuScene Tutorial(Action? before = null)
    {
        var game = new MenuScene(load: false);
        // Runs before the load because the level takes over the plane's static state as it starts;
        // values set later would land in the tutorial's state instead of the main game's.
        before?.Invoke();
        game.World.Scenes.LoadNow("TutorialLevel");
        game.World.Clock.TimeScale = 1.4f;
        game.Step();
        return game;
    }

    static List<Enemy> EnemiesOf(SceneObject wave)
    {
        var enemies = new List<Enemy>();
        // Inactive objects are included so that craft not yet launched are counted too.
        wave.GetComponentsInChildren(enemies, includeInactive: true);
        return enemies;
    }

    [Fact]
    public void A_tutorial_wave_flies_goblins_of_120_health_whose_shots_carry_160_and_that_leave_no_pickup_even_when_one_is_due()
    {
        using var game = Tutorial();
        var wave = SceneObject.Instantiate(game.World.Resources.Load(SetEnemyWave.TutorialWavePath(1))!, new Vector3(0, 10, 0), Quaternion.Identity);
        game.Step();
        var enemies = EnemiesOf(wave);
        Assert.NotEmpty(enemies);
        Assert.All(enemies, e => Assert.Equal((120, 160), (e.health, e.damage)));

        foreach (var e in enemies)
        {
            DiradPlane.collectableNumber = 1; // the next kill is due a pickup
            // One more than its health, so each goblin dies from a single hit whatever its health.
            e.TakeDamage(e.health + 1);
        }
        game.Step();
        Assert.DoesNotContain(game.World.Scenes.Active.Roots, r => r.Name.StartsWith("PowerUp_", StringComparison.Ordinal) && !r.IsDestroyed);
        // Kills made in the tutorial must not be stored either.
        Assert.False(game.Store.HasKey("Kills"));
    }

    [Theory]
    [InlineData(false, 5000 - 50)]
    [InlineData(true, 5000)]
    public void Ramming_a_goblin_costs_a_fixed_50_unless_the_shield_is_on_and_the_goblin_goes_down(bool shield, int healthAfter)
    {
        using var game = Tutorial();
        var plane = DiradPlane.Instance!;
        plane.shieldActive = shield;
        var goblin = new SceneObject("Goblin").WithLayer("EnemyPlane");
        var enemy = goblin.AddComponent<Enemy>();
        // The goblin's 3000 health is far from 50, so a cost taken from its health would show in
        // the plane's.
        enemy.health = 3000;
        // The contact is handed over directly, without moving the two bodies into each other.
        plane.OnTriggerEnter(goblin.AddComponent<BoxCollider>());
        Assert.Equal(healthAfter, DiradPlane.health);
        Assert.True(enemy.health <= 0);
    }

    [Fact]
    public void The_forced_screen_s_free_weapons_and_the_tutorial_s_stars_never_reach_the_save_or_the_main_game()
    {
        using var game = Tutorial(before: () =>
        {
            ProgressRecords.SaveUpgrades(new UpgradeRecord(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0));
            ProgressRecords.SaveMain(new MainRecord(700, 1500, 0, 0, 0, 0));
            (DiradPlane.stars, DiradPlane.score, DiradPlane.teslaWeaponPrice) = (700, 1234, 400);
        });
        // the tutorial flies on the saved levels and stars, with a score of its own and its own prices
        Assert.Equal((700, 0, 5000, 100, 200, 150, 300), (DiradPlane.stars, DiradPlane.score, DiradPlane.health, DiradPlane.teslaWeaponPrice,
            DiradPlane.laserWeaponPrice, DiradPlane.bladesWeaponPrice, DiradPlane.bombWeaponPrice));

        // Puts the lesson at the point where the forced screen may open, without flying up to it.
        TutorialEvents.expectingRelease = 1;
        SceneObject.Find(ObjectNames.Tutorial.Script)!.GetComponent<TutorialEvents>()!.ForceClickedYES();
        Assert.Equal((1, 1, 1, 1), (DiradPlane.teslaWeaponNumber, DiradPlane.laserWeaponNumber, DiradPlane.bladesWeaponNumber, DiradPlane.bombWeaponNumber));
        // If these stars leaked, the checks below would find 740 instead of 700.
        DiradPlane.AddStars(40);

        PopUpHandler.Instance!.LoadMainScene();
        // The scene change takes some frames. The limit of 600 turns a change that never comes
        // into a failed assertion instead of an endless loop.
        for (int i = 0; i < 600 && game.World.Scenes.Active.Name != "MainScene"; i++) game.Step();
        Assert.Equal("MainScene", game.World.Scenes.Active.Name);
        Assert.True(ProgressRecords.TryLoadMain(out var saved));
        Assert.Equal(new MainRecord(700, 1500, 0, 0, 0, 0), saved);
        Assert.Equal((700, 1234, 0, 0, 0, 0, 400, false), (DiradPlane.stars, DiradPlane.score, DiradPlane.teslaWeaponNumber, DiradPlane.laserWeaponNumber,
            DiradPlane.bladesWeaponNumber, DiradPlane.bombWeaponNumber, DiradPlane.teslaWeaponPrice, DiradPlane.tutorialTables));
    }

    [Fact]
    public void A_pause_on_the_forced_screen_comes_back_to_it_still_crawling_and_still_waiting_for_a_weapon()
    {
        using var game = Tutorial();
        game.Tap(ObjectNames.Stage.StartCircleHolder);
        game.Step(30);
        TutorialEvents.expectingRelease = 1;
        SceneObject.Find(ObjectNames.Tutorial.Script)!.GetComponent<TutorialEvents>()!.ForceClickedYES();
        game.World.NotifyApplicationPause(true);
        game.Step();
        Assert.Equal((2, 0f), (PopUpHandler.popupType, game.World.Clock.TimeScale));

        game.Tap("ResumeButton");
        // Resuming must return to the crawl of the forced screen, not to normal play speed.
        Assert.Equal(TutorialEvents.ForcedTimeScale, game.World.Clock.TimeScale);
        PopUpHandler.Instance!.FlyOn(); // under the sensei's box, but pressed all the same
        game.Step();
        // Still 2 and still crawling: the press on fly-on has changed nothing.
        Assert.Equal((2, TutorialEvents.ForcedTimeScale), (TutorialEvents.expectingRelease, game.World.Clock.TimeScale));
    }

    [Fact]
    public void The_forced_screen_shows_no_FLY_ON_and_offers_only_the_free_weapons_until_one_is_used()
    {
        using var game = Tutorial();
        game.Tap(ObjectNames.Stage.StartCircleHolder);
        game.Step(30);
        // The button is hidden at this point, so the search has to include inactive objects.
        var flyOn = SceneObject.Find(ObjectNames.Tutorial.FlyOnButton, includeInactive: true)!;
        // the sensei runs out of patience and opens the screen himself
        SceneObject.Find(ObjectNames.Tutorial.Script)!.GetComponent<TutorialEvents>()!.ForceClickedNO();
        game.Step(30);
        Assert.False(flyOn.ActiveInHierarchy);
        Assert.Equal(PopUpHandler.FreeWeaponsHint, MenuScene.Text("SlowTimeHint"));

        game.Tap(ObjectNames.Tutorial.PowerUpsHolder + "/PowerUpTeslaHolder/AnimationHolder/ButtonUse");
        Assert.Equal(3, TutorialEvents.expectingRelease);
        // Only the button's own switch is checked, whether or not the objects above it are active.
        Assert.True(flyOn.ActiveSelf);
    }
}
