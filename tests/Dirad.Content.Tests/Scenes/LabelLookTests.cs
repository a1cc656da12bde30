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
        var smudged = new List<string>();
        foreach (var def in SceneCatalog.All)
        {
            ProgramState.NewApplication();
            using var world = new World(new WorldOptions { Seed = 1 });
            GameContent.Install(world);
            world.Scenes.LoadNow(def.Name);
            world.Step(1f / 60f);
            var labels = new List<Label>();
            foreach (var root in world.Scenes.Active.Roots) root.GetComponentsInChildren(labels, includeInactive: true);
            foreach (var path in world.Resources.Paths.Where(world.Resources.Exists).ToList())
                world.Resources.Load(path)?.GetComponentsInChildren(labels, includeInactive: true);
            smudged.AddRange(labels.Where(Smudged).Select(l => $"{def.Name}: {l.GameObject.Name} \"{l.Text}\""));
        }
        Assert.True(smudged.Count == 0, "dark text in a dark rim:\n" + string.Join("\n", smudged.Distinct()));
    }

    static bool Smudged(Label l) => l.OutlineColor.A > 0.1f && Ui.IsDark(l.Color) && Ui.IsDark(l.OutlineColor);
}
