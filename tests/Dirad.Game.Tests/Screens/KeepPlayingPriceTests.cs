/*
 * Checks the price that CalculateStarsForKeepPlaying works out from two static fields, which each
 * case must set first. For stage 3 and 4 terrains that is 450 + 32 + 20 = 502.
 */
using Dirad.Game;

namespace Dirad.Game.Tests.Screens;

public class KeepPlayingPriceTests
{
    [Theory]
    [InlineData(1, 0, 50)]
    [InlineData(3, 4, 502)]
    [InlineData(5, 8, 1418)]
    [InlineData(2, 1, 207)]
    [InlineData(7, 20, 3350)]
    [InlineData(10, 37, 7923)]
    // past 2^24 a float holds only even whole numbers: 18 060 057 rounds to 18 060 056
    [InlineData(601, 1, 18060056)]
    public void A_continue_costs_50_s2_plus_2_t2_plus_5_t_in_single_precision(int stage, int terrains, int price)
    {
        LevelGenerator.currentStage = stage;
        LevelGenerator.terrainsPassed = terrains;
        Assert.Equal(price, PopUpHandler.CalculateStarsForKeepPlaying());
    }
}
