using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Scenes;

/// <summary>Looks through every scene, a frame after it loads, and every template for the components of a kind that break a rule.</summary>
static class SceneSweep
{
    public static List<string> Offenders<T>(Func<T, bool> breaksRule, Func<T, string> describe) where T : Component
    {
        var offenders = new List<string>();
        foreach (var def in SceneCatalog.All)
        {
            ProgramState.NewApplication();
            using var world = new World(new WorldOptions { Seed = 1 });
            GameContent.Install(world);
            world.Scenes.LoadNow(def.Name);
            world.Step(1f / 60f);
            var found = new List<T>();
            foreach (var root in world.Scenes.Active.Roots) root.GetComponentsInChildren(found, includeInactive: true);
            foreach (var path in world.Resources.Paths.Where(world.Resources.Exists).ToList())
                world.Resources.Load(path)?.GetComponentsInChildren(found, includeInactive: true);
            offenders.AddRange(found.Where(breaksRule).Select(c => $"{def.Name}: {describe(c)}"));
        }
        return offenders.Distinct().ToList();
    }
}
