/*
 * Sets text and style on a Label, then compares the runs it would draw with the expected ones.
 * Each theory row writes its runs as text|colour pairs joined by semicolons, and Colour turns a
 * run's colour into the word used there.
 */
using System.Numerics;
using Dirad.Engine;

namespace Dirad.Engine.Tests.UI;

/// <summary>A label's capitals and tag colour change how its text is drawn, never the text it was given.</summary>
public class LabelStyleTests
{
    /// <summary>
    /// Differs from the blue in the tags, so Colour can tell a replaced tag colour from a kept one.
    /// </summary>
    static readonly Color Note = new(0.16f, 0.44f, 0.85f);

    [Theory]
    [InlineData("Main Gun", false, false, "Main Gun|-")]
    [InlineData("Main Gun", true, false, "MAIN GUN|-")]
    [InlineData("<color=#0000ff>Manual activation</color>\n\nUnlock Bomb", false, true, "Manual activation|note;\n\nUnlock Bomb|-")]
    [InlineData("<color=#0000ff>Manual activation</color>\n\nUnlock Bomb", true, true, "MANUAL ACTIVATION|note;\n\nUNLOCK BOMB|-")]
    [InlineData("<color=#0000ff>Manual activation</color> then", false, false, "Manual activation|tag;then|-")]
    public void The_runs_drawn_follow_the_style_and_the_text_stays_as_set(string text, bool capitals, bool noteColour, string drawn)
    {
        using var t = new TestWorld();
        var label = new SceneObject("L").AddComponent<Label>();
        label.Text = text;
        var before = label.Runs.Count; // runs read before the style is set are made again
        label.Capitals = capitals;
        if (noteColour) label.TagColor = Note;

        // Only spaces are trimmed, so " then" is compared as "then" while newlines must match the
        // row exactly.
        var runs = string.Join(";", label.Runs.Select(r => r.Text.Trim(' ') + "|" + Colour(r.Color)));
        Assert.Equal(drawn, runs);
        Assert.Equal(text, label.Text);
        Assert.True(before > 0);
    }

    [Fact]
    public void A_copy_keeps_the_style()
    {
        using var t = new TestWorld();
        var label = new SceneObject("L").AddComponent<Label>();
        label.Text = "<color=#0000ff>Shield</color>";
        label.Capitals = true;
        label.TagColor = Note;
        var copy = SceneObject.Instantiate(label.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<Label>()!;
        // Comparing a whole TextRun checks the capitals and the colour together, so both settings
        // have to reach the copy.
        Assert.Equal(new TextRun("SHIELD", Note), Assert.Single(copy.Runs));
    }

    static string Colour(Color? c) => c == null ? "-" : c == Note ? "note" : "tag";
}
