/*
 * Installs the game content in a fresh World, loads scenes by name and steps frames of 1/60 s to
 * see what comes up. One test follows the start scene into the menu; the other loads each
 * catalogued scene in a world of its own.
 */
using Dirad.Content;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Scenes;

// scenes of the game share the program-wide game state: one at a time
[Collection("Game state")]
public class StartUpTests
{
    [Fact]
    public void The_game_starts_in_the_splash_fills_its_bar_and_reaches_the_menu()
    {
        ProgramState.NewApplication();
        using var world = new World();
        GameContent.Install(world);
        world.Scenes.LoadNow(GameContent.StartScene);
        var bar = SceneObject.Find("ProgressBar")!.GetComponent<Image>()!;

        // 100 steps are 1.67 s at 1/60 s each, and the clock runs 1.4 times as fast. The bar must
        // by then have begun to fill without being near full, and 300 more steps must bring the
        // menu.
        for (int i = 0; i < 100; i++) world.Step(1f / 60f);
        Assert.InRange(bar.FillAmount, 0.04f, 0.6f); // step 100 is 2.33 s of play time
        for (int i = 0; i < 300; i++) world.Step(1f / 60f);
        Assert.Equal("MainScene", world.Scenes.Active.Name);
        Assert.NotNull(SceneObject.Find("LanguageManager"));
    }

    [Fact]
    public void Every_scene_has_a_unique_name_and_build_index_and_builds()
    {
        Assert.Equal(SceneCatalog.All.Count, SceneCatalog.All.Select(s => s.Name).Distinct().Count());
        Assert.Equal(SceneCatalog.All.Count, SceneCatalog.All.Select(s => s.BuildIndex).Distinct().Count());
        Assert.Contains(SceneCatalog.All, s => s.BuildIndex == 0 && s.Name == GameContent.StartScene);
        foreach (var def in SceneCatalog.All)
        {
            using var world = new World();
            GameContent.Install(world);
            world.Scenes.LoadNow(def.Name);
            world.Step(1f / 60f);
            Assert.NotNull(Camera.Main);
            Assert.NotNull(world.Rendering.FindCamera("GUICamera"));
        }
    }
}
