/*
 * Pins two sets of rules as tables: what a run from a later stage costs and which boss levels it
 * meets, and how a visit counts against the last one. Both are static calls whose result is
 * checked from their arguments alone, so no world or store is set up.
 */
using Dirad.Game;

namespace Dirad.Game.Tests.Progress;

public class CheckpointRulesTests
{
    /// <summary>
    /// The price is 200 * (stage - 1), so stage 26 costs 5000. The uniform level rises every three
    /// stages and stops at 3. The staggered levels rise one boss at a time, plane, ship, then tank:
    /// stage 5 gives 3, 2, 2 and stage 6 gives 3, 3, 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 1, 1, 1)]
    [InlineData(2, 200, 1, 2, 1, 1)]
    [InlineData(3, 400, 1, 2, 2, 1)]
    [InlineData(4, 600, 2, 2, 2, 2)]
    [InlineData(5, 800, 2, 3, 2, 2)]
    [InlineData(6, 1000, 2, 3, 3, 2)]
    [InlineData(7, 1200, 3, 3, 3, 3)]
    [InlineData(26, 5000, 3, 3, 3, 3)]
    public void A_stage_has_its_price_and_its_boss_levels_in_both_tables(int stage, int price, int uniform, int plane, int ship, int tank)
    {
        Assert.Equal(price, CheckpointRun.Price(stage));
        Assert.Equal(uniform, CheckpointRun.UniformBossLevel(stage));
        Assert.Equal((plane, ship, tank), CheckpointRun.StaggeredBossLevels(stage));
    }
}

public class DailyCalendarTests
{
    /// <summary>
    /// The first date is the leave, the second is today. A change of month counts as the next day
    /// only from the month's closing day to the 1st of the month that follows, so year and month
    /// matter as well as the day.
    /// </summary>
    [Theory]
    [InlineData("2026-01-31", "2026-02-01", DailyVisit.NextDay)]
    [InlineData("2026-01-30", "2026-02-01", DailyVisit.Break)]
    [InlineData("2026-02-28", "2026-03-01", DailyVisit.NextDay)]
    [InlineData("2024-02-29", "2024-03-01", DailyVisit.NextDay)]
    [InlineData("2024-02-28", "2024-03-01", DailyVisit.NextDay)] // any day from the 28th closes February
    [InlineData("2026-12-31", "2027-01-01", DailyVisit.NextDay)]
    [InlineData("2026-04-30", "2026-05-01", DailyVisit.NextDay)]
    [InlineData("2026-03-10", "2026-03-11", DailyVisit.NextDay)]
    [InlineData("2026-03-10", "2026-03-10", DailyVisit.SameDay)]
    [InlineData("2026-03-12", "2026-03-10", DailyVisit.SameDay)] // a leave dated later this month
    [InlineData("2026-03-10", "2026-03-12", DailyVisit.Break)]
    [InlineData("2026-04-30", "2026-06-01", DailyVisit.Break)] // a whole month away is no next day
    [InlineData("2025-12-31", "2027-01-01", DailyVisit.Break)] // nor is a whole year
    [InlineData("2026-03-31", "2027-01-01", DailyVisit.Break)]
    [InlineData("2026-03-10", "2027-03-11", DailyVisit.Break)]
    public void A_visit_is_the_same_day_the_next_day_or_a_break(string left, string today, DailyVisit expected) =>
        Assert.Equal(expected, DailyCalendar.Classify(DateTime.Parse(left), DateTime.Parse(today)));
}
