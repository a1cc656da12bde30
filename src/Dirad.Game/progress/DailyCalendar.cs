namespace Dirad.Game;

public enum DailyVisit { SameDay, NextDay, Break }

/// <summary>How today's visit stands to the last leave, on calendar numbers.</summary>
public static class DailyCalendar
{
    public static DailyVisit Classify(DateTime left, DateTime today)
    {
        if (today.Year <= left.Year && today.Month == left.Month && today.Day - left.Day < 1) return DailyVisit.SameDay;
        bool nextDay =
            (today.Year == left.Year && today.Month == left.Month && today.Day == left.Day + 1)
            // the first of the following month after the last day of a month (any day from the 28th in February)
            || (today.Year == left.Year && today.Month == left.Month + 1 && today.Day == 1 && IsLastDayOfMonth(left))
            || (today.Year == left.Year + 1 && today.Month == 1 && today.Day == 1 && left.Month == 12 && left.Day == 31);
        return nextDay ? DailyVisit.NextDay : DailyVisit.Break;
    }

    static bool IsLastDayOfMonth(DateTime d) => d.Month switch
    {
        2 => d.Day >= 28,
        4 or 6 or 9 or 11 => d.Day == 30,
        _ => d.Day == 31,
    };
}
