using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Scenes;

/// <summary>
/// A screen-wide backdrop or shade takes touches so nothing beneath hears them; held, it must not
/// flash darker as a button does.
/// </summary>
[Collection("Game state")]
public class BackdropLookTests
{
    [Fact]
    public void No_screen_wide_touch_catcher_changes_its_look_while_held()
    {
        var flashing = new List<string>();
        foreach (var def in SceneCatalog.All)
        {
            ProgramState.NewApplication();
            using var world = new World(new WorldOptions { Seed = 1 });
            GameContent.Install(world);
            world.Scenes.LoadNow(def.Name);
            world.Step(1f / 60f);
            var buttons = new List<Button>();
            foreach (var root in world.Scenes.Active.Roots) root.GetComponentsInChildren(buttons, includeInactive: true);
            foreach (var path in world.Resources.Paths.Where(world.Resources.Exists).ToList())
                world.Resources.Load(path)?.GetComponentsInChildren(buttons, includeInactive: true);
            flashing.AddRange(buttons.Where(Flashes).Select(b => $"{def.Name}: {b.GameObject.Name}"));
        }
        Assert.True(flashing.Count == 0, "screen-wide touch catchers that darken when held:\n" + string.Join("\n", flashing.Distinct()));
    }

    static bool Flashes(Button b) =>
        b.GameObject.GetComponent<Graphic>() is { } g && g.Size.X >= Screen.Width && g.Size.Y >= Screen.Height && b.PressedColor != Color.White;
}
