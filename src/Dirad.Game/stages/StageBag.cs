using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// The shuffle bag of stage scenes (<see cref="LevelGenerator.levels"/>): every scene comes once
/// before any comes again. The first bag of a launch leaves out the first stage's scene, which
/// the run has just played; a refill leaves out the scene that is running, so no scene plays
/// twice in a row. The bag outlives runs until the program closes.
/// </summary>
public static class StageBag
{
    public const int FirstStageScene = 1;
    public const int LastStageScene = 7;

    /// <summary>Takes the next stage scene's build index out of the bag, filling the bag when needed.</summary>
    public static int Draw(int runningBuildIndex)
    {
        var bag = LevelGenerator.levels;
        if (bag == null)
        {
            LevelGenerator.minimalLevel = FirstStageScene + 1;
            bag = LevelGenerator.levels = [];
            Fill(bag, except: null);
        }
        else if (bag.Count == 0)
        {
            LevelGenerator.minimalLevel = FirstStageScene;
            Fill(bag, except: runningBuildIndex);
        }
        int i = Rng.Range(0, bag.Count);
        int scene = bag[i];
        bag.RemoveAt(i);
        return scene;
    }

    static void Fill(List<int> bag, int? except)
    {
        for (int index = LevelGenerator.minimalLevel; index <= LastStageScene; index++)
            if (index != except) bag.Add(index);
    }
}
