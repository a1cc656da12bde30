using Dirad.Autopilot;
using Dirad.Content.Tests.Menus;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Tutorial;

/// <summary>The tutorial as a new player meets it: offered on the first main menu, flown to the comic, and back.</summary>
[Collection("Game state")]
public class TutorialPlaythroughTests
{
    [Fact]
    public void A_new_installation_is_offered_the_lesson_and_the_pilot_flies_it_through_the_forced_weapon_to_the_comic_and_back_to_the_menu()
    {
        using var game = new MenuScene(load: false);
        game.World.Input.Source = new Pilot(game.World, seed: 4);
        game.World.Scenes.LoadNow(GameContent.StartScene);
        var scenes = new List<string>();
        int lesson = 0;
        string forcedLine = "";
        for (int i = 0; i < 60 * 60 * 4 && !(scenes.Count > 1 && scenes[^1] == "MainScene" && scenes[^2] == "ComicScene"); i++)
        {
            game.Step();
            string scene = game.World.Scenes.Active.Name;
            if (scenes.Count == 0 || scenes[^1] != scene) scenes.Add(scene);
            lesson = Math.Max(lesson, TutorialEvents.expectingRelease);
            if (scene == "TutorialLevel" && SceneObject.Find(ObjectNames.Tutorial.BossMessageTextForce)?.GetComponent<Label>() is { Text.Length: > 0 } text)
                forcedLine = text.Text;
        }

        Assert.Equal([GameContent.StartScene, "MainScene", "TutorialLevel", "ComicScene", "MainScene"], scenes);
        Assert.Equal(3, lesson); // the forced screen opened and a weapon was used from it
        Assert.Equal("You didn't release your finger, I don't have time for this. Now click on weapon to use it!", forcedLine);
        // the lesson's free weapons stayed in the lesson, and the menu does not offer it again
        Assert.True(ProgressRecords.TryLoadMain(out var saved));
        Assert.Equal((0, 0, 0, 0), (saved.Tesla, saved.Laser, saved.Blades, saved.Bomb));
        Assert.False(Tutorial_Choice.offerPending);
    }

    [Fact]
    public void The_menu_s_tutorial_button_offers_the_lesson_again_and_skip_stores_the_tutorial_as_done_and_reloads_the_menu()
    {
        using var game = new MenuScene();
        game.Store.SetInt(Tutorial_Choice.TutorialCompletedKey, 1);
        var menu = MenuScene.At("Canvas");
        game.Tap("TutorialButton");
        game.WaitSeconds(0.6f);
        Assert.Equal(Tutorial_Choice.AgainTitle, MenuScene.Text(ObjectNames.Menu.TutorialTitle)); // not "new pilot" to a returning one
        game.Tap("SkipTutorialButton");
        Assert.Equal(2, game.Store.GetInt(Tutorial_Choice.TutorialCompletedKey));
        game.Step();
        Assert.True(menu.IsDestroyed, "the main menu was loaded again");
        Assert.Equal("MainScene", game.World.Scenes.Active.Name);
    }
}
