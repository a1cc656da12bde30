/*
 * Compares the settings as the main menu shows them with the settings box of a paused run, and
 * checks how both mark the control type in use. Pieces turns a face into a table of paths and
 * rectangles measured from its panel, so two faces at different places and scales can be compared.
 * AssertFilled checks the green fill against the two control tiles. Each world is stepped by hand,
 * so an opening animation needs its steps before anything is measured.
 */
using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Menus;

/// <summary>The pause screen's settings box and the main menu's settings panel are one look.</summary>
[Collection("Game state")]
public class SettingsLookTests
{
    [Fact]
    public void The_pause_box_shows_the_menu_panels_pieces_in_the_same_places_within_one_rim()
    {
        Dictionary<string, Rect> menu, pause;
        using (var scene = new MenuScene())
        {
            scene.Tap("ButtonSettings");
            scene.WaitSeconds(0.8f);
            menu = Pieces("SettingsHolder/AnimationHolder");
        }
        ProgramState.NewApplication();
        using (var world = new World(new WorldOptions { Seed = 1, Store = new MemoryKeyValueStore() }))
        {
            GameContent.Install(world);
            world.Scenes.LoadNow("Woods");
            world.Step(1f / 60);
            var holder = SceneObject.Find(SettingsBox.HolderName + "/AnimationHolder", includeInactive: true);
            Assert.NotNull(holder);
            holder.GetComponent<SettingsBoxOpener>()!.Show();
            // 48 steps of a sixtieth are 0.8 seconds, the same time the menu's panel was given to
            // open.
            for (int i = 0; i < 48; i++) world.Step(1f / 60);
            pause = Pieces(SettingsBox.HolderName + "/AnimationHolder/Box");
        }

        // The names are compared first, so a piece missing from one face fails here and the lookup
        // by name below finds each one.
        Assert.Equal(menu.Keys.Order(), pause.Keys.Order());
        foreach (var (name, at) in menu)
        {
            var there = pause[name];
            Assert.True(Vector2.Distance(at.Center, there.Center) < 1 && Vector2.Distance(at.Size, there.Size) < 1, $"{name}: {at} on the menu, {there} in the pause box");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_control_in_use_is_filled_green_in_the_settings_and_on_the_pause_screen_alike(int type)
    {
        string[] settingsTiles = [ObjectNames.Menu.ButtonFingerControl, ObjectNames.Menu.ButtonParallelControl];
        // Type 1 picks index 0 and leaves index 1 as the other; type 2 picks index 1 and leaves 0.
        string chosen = settingsTiles[type - 1], other = settingsTiles[2 - type];
        using (var scene = new MenuScene())
        {
            scene.Tap("ButtonSettings");
            scene.WaitSeconds(0.8f);
            // The other tile goes first, so the tap on the chosen one is a real change whichever
            // type was set before.
            scene.Tap(other);
            scene.Tap(chosen);
            Assert.Equal(type, scene.Store.GetInt("ControlType"));
            AssertFilled(ObjectNames.Menu.ChosenControl, chosen, other);
        }

        using var world = PausedWoods();
        var box = SettingsBoxOf();
        box.Show();
        Steps(world, 48);
        // chosen in the box, the pause screen's own tiles follow
        foreach (var tile in new[] { other, chosen }) SceneObject.Find(tile)!.GetComponent<Button>()!.Click();
        AssertFilled(ObjectNames.Menu.ChosenControl, chosen, other);
        box.Close();
        Steps(world, 30);
        // 3 - type names the other button: 2 for type 1, and 1 for type 2.
        AssertFilled("ControlsSelection/Face/Fill", $"ControlsType{type}Button", $"ControlsType{3 - type}Button");
    }

    [Fact]
    public void The_settings_box_opened_after_a_choice_on_the_pause_screen_shows_that_choice()
    {
        using var world = PausedWoods();
        Steps(world, 30);
        SceneObject.Find("ControlsType2Button")!.GetComponent<Button>()!.Click();

        SettingsBoxOf().Show();
        Steps(world, 48);
        Assert.Equal(2, PlaneManager.controlType);
        AssertFilled(ObjectNames.Menu.ChosenControl, ObjectNames.Menu.ButtonParallelControl, ObjectNames.Menu.ButtonFingerControl);
    }

    // a run in Woods with its pause screen up
    static World PausedWoods()
    {
        // The caller owns the world returned and must dispose it. The store is new and in memory,
        // so no control type chosen in an earlier test carries over through it.
        ProgramState.NewApplication();
        var world = new World(new WorldOptions { Seed = 1, Store = new MemoryKeyValueStore() });
        GameContent.Install(world);
        world.Scenes.LoadNow("Woods");
        world.Step(1f / 60);
        PopUpHandler.Instance!.ShowPauseScreen();
        return world;
    }

    /// <summary>
    /// Inactive objects are searched too, because the box has to be found before Show has opened
    /// it.
    /// </summary>
    static SettingsBoxOpener SettingsBoxOf() =>
        SceneObject.Find(SettingsBox.HolderName + "/AnimationHolder", includeInactive: true)!.GetComponent<SettingsBoxOpener>()!;

    static void Steps(World world, int n)
    {
        for (int i = 0; i < n; i++) world.Step(1f / 60);
    }

    // the fill covers the chosen tile between its picture and its words; neither tile is faded
    static void AssertFilled(string fillPath, string chosenPath, string otherPath)
    {
        // All three are looked up by path even while inactive, and a missing one throws here
        // instead of failing an assertion.
        var fill = SceneObject.Find(fillPath, includeInactive: true)!.GetComponent<Image>()!;
        var chosen = SceneObject.Find(chosenPath, includeInactive: true)!.GetComponent<Image>()!;
        var other = SceneObject.Find(otherPath, includeInactive: true)!.GetComponent<Image>()!;
        Assert.Equal(ControlTileFace.Chosen, fill.Color);
        Assert.Equal(ControlTileFace.Back, chosen.Color);
        Assert.Equal(ControlTileFace.Back, other.Color);
        // The fill may be off by less than a hundredth of the tile's width, in place and in size:
        // under 2 units for a tile 200 wide.
        Rect at = fill.WorldBounds(), tile = chosen.WorldBounds();
        Assert.True(Vector2.Distance(at.Center, tile.Center) < tile.Width * 0.01f && Vector2.Distance(at.Size, tile.Size) < tile.Width * 0.01f,
            $"{fillPath} at {at}, the chosen tile {chosenPath} at {tile}");
        var words = new List<Label>();
        chosen.GameObject.GetComponentsInChildren(words, includeInactive: true);
        Assert.NotEmpty(words);
        // The order must be strict, tile below fill below word: with an equal order, nothing here
        // would say which is drawn on top.
        Assert.All(words, w => Assert.True(chosen.SortingOrder < fill.SortingOrder && fill.SortingOrder < w.SortingOrder, $"{w.GameObject.Name} drawn under the fill"));
    }

    // every picture and word of the face but the screen's shade, placed from the centre of its one panel, at full size
    static Dictionary<string, Rect> Pieces(string face)
    {
        var graphics = new List<Graphic>();
        SceneObject.Find(face, includeInactive: true)!.GetComponentsInChildren(graphics, includeInactive: true);
        var panels = graphics.Where(g => g.GameObject.Name == "Panel").ToList();
        // The panel is the origin and the measure for all the other pieces, so there must be
        // exactly one.
        Assert.Single(panels);
        var centre = panels[0].WorldBounds().Center;
        // A panel drawn at half of SettingsFace.Width gives a scale of 0.5, and a piece 10 units
        // from its centre is then recorded at 20, with its size doubled as well.
        float scale = panels[0].WorldBounds().Width / SettingsFace.Width; // a box still popping up is smaller
        var pieces = new Dictionary<string, Rect>();
        foreach (var g in graphics.Where(g => g.GameObject.Name != "Shade"))
        {
            var box = g.WorldBounds();
            pieces[Path(g.Transform, face)] = Rect.FromCenter((box.Center - centre) / scale, box.Size / scale);
        }
        return pieces;
    }

    /// <summary>
    /// Climbs from the piece and stops below the parent whose name ends the face's path, so the
    /// face's own place in the scene stays out of the key. Under a face ending in "/Box", a picture
    /// "Icon" within "Tile" within "Box" becomes "Tile/Icon", the same key it would have under the
    /// menu's holder.
    /// </summary>
    static string Path(Transform t, string face) =>
        t.Parent == null || face.EndsWith(t.Parent.GameObject.Name, StringComparison.Ordinal) ? t.GameObject.Name : Path(t.Parent, face) + "/" + t.GameObject.Name;
}
