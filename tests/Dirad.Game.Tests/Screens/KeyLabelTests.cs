/*
 * Pins how KeyLabel.Of turns a key name into button text: sides shrink to L or R, keypad keys gain
 * NUM, digits and punctuation become their sign, and an empty name gives a dash.
 */
using Dirad.Game;

namespace Dirad.Game.Tests.Screens;

public class KeyLabelTests
{
    [Theory]
    [InlineData("Space", "SPACE")]
    [InlineData("W", "W")]
    [InlineData("LeftShift", "L SHIFT")]
    [InlineData("RightControl", "R CTRL")]
    [InlineData("Left", "LEFT")]          // the arrow, not a side
    [InlineData("Kp7", "NUM 7")]
    [InlineData("KpAdd", "NUM +")]
    [InlineData("Five", "5")]
    [InlineData("Apostrophe", "'")]
    [InlineData("NumLock", "NUM LOCK")]
    [InlineData("PageDown", "PG DN")]
    [InlineData("X", "X")]                // a pad button's name stays
    [InlineData("", "—")]
    public void A_key_name_reads_short_on_its_button(string key, string label) => Assert.Equal(label, KeyLabel.Of(key));
}
