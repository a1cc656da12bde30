using Dirad.Autopilot;
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.Tests.Menus.MenuScene;

namespace Dirad.Content.Tests.Menus;

/// <summary>A whole session headless, as a player goes through it: the menu, runs, the hangar and the map.</summary>
[Collection("Game state")]
public class SessionPlaythroughTests
{
    static void StepUntil(MenuScene game, Func<bool> done, int max, string what)
    {
        for (int i = 0; i < max && !done(); i++) game.Step();
        Assert.True(done(), what);
    }

    // and a moment for its screens to come up, as a player waits for them
    static void InScene(MenuScene game, string scene)
    {
        StepUntil(game, () => game.World.Scenes.Active.Name == scene, 900, "reaches " + scene);
        game.WaitSeconds(0.5f);
    }

    static void ShotDown()
    {
        DiradPlane.health = 1;
        DiradPlane.armor = 0;
        DiradPlane.Instance!.TakeDamage(1);
    }

    // the pilot flies until the run is in play, then the finger is the test's again
    static void FlyIntoPlay(MenuScene game)
    {
        game.World.Input.Source = new Pilot(game.World);
        StepUntil(game, () => PopUpHandler.popupType == 0, 600, "the run is in play");
        var plane = PlaneManager.Instance!;
        StepUntil(game, () => plane.isShooting && plane.dontSlowTime == 0, 600, "the guns fire and time may slow");
        game.World.Input.Source = game.Finger;
    }

    [Fact]
    public void From_the_start_up_scene_through_runs_the_hangar_and_the_map()
    {
        using var game = new MenuScene(load: false);
        game.World.Scenes.LoadNow(GameContent.StartScene);
        InScene(game, "MainScene");
        Assert.Equal(2, game.Store.GetInt("TutorialCompleted"));
        // a new installation is offered the tutorial first: this player skips it
        game.Tap("SkipTutorialButton");
        game.WaitSeconds(0.5f);
        Assert.Equal("MainScene", game.World.Scenes.Active.Name);

        // the map, stage 1, and a run that ends on game over with stars earned
        game.Tap("ButtonPlay");
        game.WaitSeconds(0.6f);
        game.Tap("Checkpoint1");
        InScene(game, "Woods");
        FlyIntoPlay(game);
        DiradPlane.stars += 2000;
        ShotDown();
        game.Step();
        game.CloseAd(); // the full-screen card the plane's destruction brings
        game.Tap("NoThanksButton");
        game.WaitSeconds(0.6f);
        Assert.Equal(4, PopUpHandler.popupType);
        game.Tap("MenuButton");
        InScene(game, "MainScene");
        int earned = Shop.stars;
        Assert.True(earned >= 2000, $"the run's stars reach the hangar ({earned})");

        // an upgrade, and the laser unlocked through its explanation
        game.Step(30);
        game.OpenHangar();
        game.Tap("UpgradeHealthButton");
        Assert.Equal(1, game.Shop.currentStateHealth);
        game.ShowRow(ShopUpgrades.Laser);
        game.Tap("UpgradeLaserButton");
        game.WaitSeconds(0.5f);
        game.Tap("BuyFromInfoButton");
        Assert.Equal(1, Shop.currentStateLaser);
        Assert.Equal(earned - 200 - 500, Shop.stars);

        // the next run offers the laser on the slow-time screen
        game.Back();
        game.Tap("ButtonPlay");
        game.WaitSeconds(0.6f);
        game.Tap("Checkpoint1");
        InScene(game, "Woods");
        Assert.Equal((1, 1), (DiradPlane.laserLvl, DiradPlane.healthLvl));
        FlyIntoPlay(game);
        game.Step(10);
        Assert.Equal(0.1f, game.World.Clock.TimeScale);
        Assert.True(PopUpHandler.Instance!.slowTimeMenu!.IsOpen);
        Assert.True(At("PowerUpLaserHolder").ActiveInHierarchy);
        Assert.False(At("PowerUpTeslaHolder").ActiveInHierarchy);

        // stage 3 reached (a stage clear saves it): leave the run and start there from the map
        ProgressRecords.WriteMaxStage(3);
        PopUpHandler.Instance!.LoadMainScene();
        InScene(game, "MainScene");
        game.Step(30);
        int before = Shop.stars;
        game.Tap("ButtonPlay");
        game.WaitSeconds(0.6f);
        game.Tap("Checkpoint3");
        StepUntil(game, () => game.World.Scenes.Active.Name != "MainScene", 900, "a game scene loads");
        Assert.InRange(game.World.Scenes.Active.BuildIndex, 2, 7);
        Assert.Equal(3, LevelGenerator.currentStage);
        Assert.Equal(before - 400, Shop.stars);
        Assert.Equal(3, game.Store.GetInt("NumOfPlays"));
        game.Step(60);
        Assert.Equal(before - 400, DiradPlane.stars);
    }
}
