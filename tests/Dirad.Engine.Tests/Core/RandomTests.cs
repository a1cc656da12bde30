/*
 * Pins down the bounds and the repeatability of RandomStream's draws, with fixed seeds so that a
 * run gives the same result again.
 */
using Dirad.Engine;

namespace Dirad.Engine.Tests.Core;

public class RandomTests
{
    [Fact]
    public void Whole_draws_exclude_the_upper_bound_and_reach_every_other_value()
    {
        var r = new RandomStream(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++) seen.Add(r.Range(8, 26));
        // Range(8, 26) may give 8 to 25, which is 18 values; 5000 draws make a missed one
        // practically impossible.
        Assert.Equal(Enumerable.Range(8, 18), seen.Order());
        // An empty range gives back its lower bound instead of failing.
        Assert.Equal(3, r.Range(3, 3));
        Assert.Equal(-5, new RandomStream(1).Range(-5, -4));
    }

    [Fact]
    public void Real_draws_stay_within_both_bounds_and_the_unit_value_can_reach_both_ends()
    {
        var r = new RandomStream(3);
        for (int i = 0; i < 5000; i++) Assert.InRange(r.Range(-1.5f, 2.5f), -1.5f, 2.5f);
        // Drawing cannot be relied on to hit an end exactly, so the mapping from the raw number is
        // checked at its two extremes.
        Assert.Equal(0f, RandomStream.Unit(0));
        Assert.Equal(1f, RandomStream.Unit(uint.MaxValue));
    }

    [Fact]
    public void The_same_seed_replays_the_same_draws()
    {
        var a = new RandomStream(42);
        var b = new RandomStream(42);
        var c = new RandomStream(43);
        var sa = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(sa, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(sa, Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)));
    }
}
