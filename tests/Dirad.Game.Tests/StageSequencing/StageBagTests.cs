/*
 * Checks how StageBag.Draw takes scene indexes out of the static LevelGenerator.levels and fills
 * it again once it has run out. Both levels and minimalLevel outlive a World, so each test sets
 * them before drawing. The bag tests repeat over 200 seeds, so that their result does not hang on
 * one lucky order.
 */
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Game.Tests.StageSequencing;

public class StageBagTests
{
    const int Seeds = 200;
    static readonly int[] AllStageScenes = [1, 2, 3, 4, 5, 6, 7];

    static List<int> DrawMany(int count, int running)
    {
        var drawn = new List<int>();
        for (int i = 0; i < count; i++) drawn.Add(StageBag.Draw(running));
        return drawn;
    }

    [Fact]
    public void The_first_bag_of_a_launch_holds_every_stage_scene_but_the_first_stages_once()
    {
        var firstDraws = new HashSet<int>();
        for (int seed = 0; seed < Seeds; seed++)
        {
            using var world = new World(new WorldOptions { Seed = seed });
            LevelGenerator.levels = null;
            LevelGenerator.minimalLevel = 1;

            // Six draws empty the bag exactly; a seventh would start a refill and spoil the check
            // that nothing is left.
            var drawn = DrawMany(6, running: 1);

            Assert.Equal(2, LevelGenerator.minimalLevel);
            Assert.Equal([2, 3, 4, 5, 6, 7], drawn.Order());
            Assert.Empty(LevelGenerator.levels!);
            firstDraws.Add(drawn[0]);
        }
        // Over all seeds each of the six scenes must have come first at least once, which a bag
        // drawn in fixed order would fail.
        Assert.Equal([2, 3, 4, 5, 6, 7], firstDraws.Order());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    public void A_refill_holds_every_stage_scene_but_the_running_one(int running)
    {
        for (int seed = 0; seed < Seeds; seed++)
        {
            using var world = new World(new WorldOptions { Seed = seed });
            LevelGenerator.levels = [];
            LevelGenerator.minimalLevel = 2;

            var drawn = DrawMany(6, running);

            Assert.Equal(1, LevelGenerator.minimalLevel);
            // With scene 4 running, the sorted draws must be 1, 2, 3, 5, 6, 7. Comparing the whole
            // list catches a repeated scene as well as a missing one.
            Assert.Equal(AllStageScenes.Where(i => i != running), drawn.Order());
            Assert.Empty(LevelGenerator.levels);
        }
    }

    [Fact]
    public void A_bag_with_scenes_left_is_drawn_from_without_refilling()
    {
        using var world = new World(new WorldOptions { Seed = 5 });
        LevelGenerator.levels = [6];
        LevelGenerator.minimalLevel = 2;

        // With one scene left the draw has a single possible result. minimalLevel staying at 2
        // shows that no refill ran, since a refill from this state sets it to 1.
        Assert.Equal(6, StageBag.Draw(3));
        Assert.Equal(2, LevelGenerator.minimalLevel);
        Assert.Empty(LevelGenerator.levels);
    }
}
