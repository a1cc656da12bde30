using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Scenes;

/// <summary>Dark text with a dark rim reads as a smudge: every label in every scene and template has one or the other.</summary>
[Collection("Game state")]
public class LabelLookTests
{
    [Fact]
    public void No_label_is_dark_text_in_a_dark_rim()
    {
        var smudged = SceneSweep.Offenders<Label>(Smudged, l => $"{l.GameObject.Name} \"{l.Text}\"");
        Assert.True(smudged.Count == 0, "dark text in a dark rim:\n" + string.Join("\n", smudged));
    }

    static bool Smudged(Label l) => l.OutlineColor.A > 0.1f && Ui.IsDark(l.Color) && Ui.IsDark(l.OutlineColor);
}
