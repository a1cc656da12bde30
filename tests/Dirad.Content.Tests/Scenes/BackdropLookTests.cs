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
        var flashing = SceneSweep.Offenders<Button>(Flashes, b => b.GameObject.Name);
        Assert.True(flashing.Count == 0, "screen-wide touch catchers that darken when held:\n" + string.Join("\n", flashing));
    }

    static bool Flashes(Button b) =>
        b.GameObject.GetComponent<Graphic>() is { } g && g.Size.X >= Screen.Width && g.Size.Y >= Screen.Height && b.PressedColor != Color.White;
}
