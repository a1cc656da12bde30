using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Scenes;

/// <summary>Building a scene and every template leaves the log's missed names empty: a line there is a fault to chase, never the content probing for itself.</summary>
[Collection("Game state")]
public class QuietBuildTests
{
    [Fact]
    public void Loading_a_stage_and_every_template_misses_no_name()
    {
        ProgramState.NewApplication();
        using var world = new World(new WorldOptions { Seed = 1 });
        GameContent.Install(world);
        world.Scenes.LoadNow(StageScenes.All.First().Name);
        foreach (var path in world.Resources.Paths.Where(world.Resources.Exists).ToList()) world.Resources.Load(path);
        Assert.Empty(world.Misses.MissedObjects);
    }
}
