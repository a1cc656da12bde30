using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Waves;

/// <summary>Every clip of a wave or boss attack moves only parts its object really has: a missing one is a false line in the log when it plays.</summary>
[Collection("Game state")]
public class ClipPathTests
{
    public static TheoryData<string> Templates() => [.. EnemyWaves.AllPaths, .. ResourcePaths.UniqueWeapons, ResourcePaths.MainGunVolley];

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_clip_binds_to_parts_that_exist(string path)
    {
        using var world = new World(new WorldOptions { Seed = 5, Store = new MemoryKeyValueStore() });
        GameContent.Install(world);
        var template = world.Resources.Load(path)!;
        var animations = new List<Animation>();
        template.GetComponentsInChildren(animations, includeInactive: true);

        var missing = new List<string>();
        foreach (var animation in animations)
            foreach (var clip in animation.Clips)
                foreach (var binding in clip.Bindings)
                    if (binding.Path.Length > 0 && animation.Transform.Find(binding.Path) == null)
                        missing.Add($"{animation.GameObject.Name}: {clip.Name} → {binding.Path}");
        Assert.Empty(missing);
    }
}
