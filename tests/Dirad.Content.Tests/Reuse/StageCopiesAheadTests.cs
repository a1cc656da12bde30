using System.Numerics;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content.Tests.Reuse;

/// <summary>A stage makes ahead, while it opens, a copy of each wave its spawners can send and of each pickup.</summary>
[Collection("Game state")]
public class StageCopiesAheadTests
{
    static World OpenedWoods()
    {
        var world = new World(new WorldOptions { Seed = 5, Store = new MemoryKeyValueStore() });
        GameContent.Install(world);
        ProgramState.NewApplication();
        ProgramState.StartRun(1, 3, 3, 3);
        world.Scenes.LoadNow("Woods");
        for (int i = 0; i < 60; i++) world.Step(1f / 60);
        return world;
    }

    static List<string> KindsOfStageOne(World world) =>
        SetEnemyWave.WavesOfStage(1).Select(w => SetEnemyWave.WavePath(w.level, w.number))
            .Where(world.Resources.Exists).Concat(ResourcePaths.Collectables).ToList();

    [Fact]
    public void After_the_opening_the_first_of_each_kind_is_a_copy_made_ahead()
    {
        // each kind's code run once first, so what its first wake costs the program does not count
        using (var warm = OpenedWoods())
            foreach (var path in KindsOfStageOne(warm))
                SceneObject.Instantiate(warm.Resources.Load(path)!, new Vector3(0, 40, 0), Quaternion.Identity);

        using var world = OpenedWoods();
        var paths = KindsOfStageOne(world);
        Assert.Contains(SetEnemyWave.WavePath(1, 24), paths);
        Assert.Contains(SetEnemyWave.WavePath(3, 1), paths);
        foreach (var path in paths) SentAheadThenMade(world, path, ahead: 1);
        SentAheadThenMade(world, ResourcePaths.StarHolder, ahead: LevelGenerator.StarsAhead);
    }

    // each copy made ahead costs far less to send than the one made when they are all in play
    static void SentAheadThenMade(World world, string path, int ahead)
    {
        var template = world.Resources.Load(path)!;
        var inPlay = new List<SceneObject>(ahead + 1);
        long Send()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            inPlay.Add(SceneObject.Instantiate(template, new Vector3(0, 40, 0), Quaternion.Identity));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var sent = Enumerable.Range(0, ahead).Select(_ => Send()).ToList();
        long made = Send();
        Assert.All(sent, bytes => Assert.True(bytes * 10 < made, $"{path}: {bytes} bytes sending one made ahead, {made} making one"));
        foreach (var o in inPlay) SceneObject.Destroy(o);
        // gone before the next kind, so the world's lists do not grow from kind to kind
        world.Step(1f / 60);
    }
}
