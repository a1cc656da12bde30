/*
 * Opens the options from the main menu's settings and taps one on/off button three times, noting
 * its word and picture before each tap. The pairs are judged after the loop, so it doesn't matter
 * which state a button starts in.
 */
using Dirad.Content.Art;
using Dirad.Engine;
using Dirad.Game;
using static Dirad.Content.Tests.Menus.MenuScene;

namespace Dirad.Content.Tests.Menus;

[Collection("Game state")]
public class OptionsSwitchTests
{
    [Theory]
    [InlineData("Fullscreen")]
    [InlineData("FrameRate")]
    [InlineData("Vibration")]
    public void An_on_off_button_is_green_while_on_and_grey_while_off_as_it_is_tapped(string name)
    {
        using var menu = new MenuScene();
        menu.Tap("ButtonSettings");
        menu.WaitSeconds(0.6f);
        menu.Tap("OptionsButton");
        menu.WaitSeconds(0.6f);
        var face = At(name + "Button").GetComponent<Image>()!;
        var looks = new List<(string Text, Sprite? Look)>();
        for (int tap = 0; tap < 3; tap++)
        {
            // Read before the tap: looks[0] is the untouched state and looks[2] the state after
            // two taps.
            looks.Add((Text(name + "Text"), face.Sprite));
            menu.Tap(name + "Button");
            menu.Step();
        }

        Assert.All(looks, seen => Assert.Equal(seen.Text == "ON" ? Sprites.Get("UI/ButtonGreen") : Sprites.Get("UI/ButtonGray"), seen.Look));
        // each tap flips both the word and the look
        Assert.NotEqual(looks[0], looks[1]);
        Assert.Equal(looks[0], looks[2]);
    }
}
