/*
 * Fixes the table by which BossBridge.For chooses the bridge between the last normal piece and the
 * boss's terrain, and the numbers behind the terrain families. For depends on the family, the last
 * piece's type and the type the boss needs, and a null means that no bridge is laid.
 */
using Dirad.Game;

namespace Dirad.Game.Tests.StageSequencing;

public class BossBridgeTests
{
    /// <summary>
    /// In the woods, land types 0, 3 and 5 lead to boss type 2 over TerrainBossBridge, and types 1,
    /// 2 and 4 lead to boss type 0 over TerrainBossBridge2. Dark woods differ in refusing type 5:
    /// (darkWoods, 5, 2) gives null where (woods, 5, 2) gives a bridge. A boss type of -1 asks for
    /// no particular terrain, so no bridge results.
    /// </summary>
    [Theory]
    // family, type of the last piece laid, terrain type the boss needs → bridge
    [InlineData(MoveBg.stage.darkWoods, 0, 2, "TerrainBossBridge")]
    [InlineData(MoveBg.stage.darkWoods, 3, 2, "TerrainBossBridge")]
    [InlineData(MoveBg.stage.darkWoods, 5, 2, null)]
    [InlineData(MoveBg.stage.darkWoods, 1, 0, null)]
    [InlineData(MoveBg.stage.darkWoods, 0, -1, null)]
    [InlineData(MoveBg.stage.woods, 0, 2, "TerrainBossBridge")]
    [InlineData(MoveBg.stage.woods, 3, 2, "TerrainBossBridge")]
    [InlineData(MoveBg.stage.woods, 5, 2, "TerrainBossBridge")]
    [InlineData(MoveBg.stage.woods, 1, 0, "TerrainBossBridge2")]
    [InlineData(MoveBg.stage.woods, 2, 0, "TerrainBossBridge2")]
    [InlineData(MoveBg.stage.woods, 4, 0, "TerrainBossBridge2")]
    [InlineData(MoveBg.stage.woods, 1, 2, null)]
    [InlineData(MoveBg.stage.woods, 0, 0, null)]
    [InlineData(MoveBg.stage.woods, 6, 2, null)]
    [InlineData(MoveBg.stage.woods, 3, -1, null)]
    [InlineData(MoveBg.stage.ice, 0, 2, "TerrainBossBridge")]
    [InlineData(MoveBg.stage.lava, 3, 2, "TerrainBossBridge")]
    [InlineData(MoveBg.stage.jungle, 5, 2, "TerrainBossBridge")]
    [InlineData(MoveBg.stage.wasteland, 0, 2, "TerrainBossBridge")]
    [InlineData(MoveBg.stage.ice, 2, 2, null)]
    [InlineData(MoveBg.stage.lava, 1, 0, null)]
    [InlineData(MoveBg.stage.jungle, 0, -1, null)]
    [InlineData(MoveBg.stage.wasteland, 3, 0, null)]
    [InlineData(MoveBg.stage.sea, 3, 2, null)]
    [InlineData(MoveBg.stage.sea, 2, 2, null)]
    [InlineData(MoveBg.stage.tropic, 4, 0, null)]
    [InlineData(MoveBg.stage.tropic, 0, 2, null)]
    public void Land_families_reach_the_ships_water_over_a_shore_and_only_the_woods_leave_water_over_one(MoveBg.stage family, int lastType, int bossType, string? bridge) =>
        Assert.Equal(bridge, BossBridge.For(family, lastType, bossType));

    /// <summary>
    /// Inserting or reordering a member of the enum shifts the numbers after it and fails here.
    /// </summary>
    [Theory]
    [InlineData(MoveBg.stage.woods, 0)]
    [InlineData(MoveBg.stage.ice, 1)]
    [InlineData(MoveBg.stage.lava, 2)]
    [InlineData(MoveBg.stage.sea, 3)]
    [InlineData(MoveBg.stage.tropic, 4)]
    [InlineData(MoveBg.stage.jungle, 5)]
    [InlineData(MoveBg.stage.wasteland, 6)]
    [InlineData(MoveBg.stage.darkWoods, 7)]
    public void The_families_keep_their_numbers(MoveBg.stage family, int number) => Assert.Equal(number, (int)family);
}
