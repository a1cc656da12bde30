/*
 * Checks which reminders are scheduled when the game is left, and that they are withdrawn on
 * return. The tests send pause and quit notices to the world, the NotificationManager responds,
 * and a recording notifier keeps both the current schedule and the order of calls. Visited pages
 * are read from the key-value store.
 */
using Dirad.Engine;
using Dirad.Engine.Tests;
using Dirad.Game;

namespace Dirad.Game.Tests.Services;

public class NotificationManagerTests
{
    static ServiceWorld World(Action<ServiceSettings>? settings = null, MemoryKeyValueStore? store = null) =>
        new(settings, build: () => new SceneObject("Reminders").AddComponent<NotificationManager>(), ads: false, store: store);

    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, false, 3)]
    [InlineData(false, true, 3)]
    [InlineData(true, true, 2)]
    public void Leaving_schedules_the_reminders_and_the_page_one_only_while_a_page_is_unvisited(bool dirad, bool halvorix, int count)
    {
        // The visits are stored before the world is built, as if they had been made in an earlier
        // session.
        var store = new MemoryKeyValueStore();
        if (dirad) store.SetInt("LikeDirad", 1);
        if (halvorix) store.SetInt("LikeHalvorix", 1);
        using var w = World(store: store);
        w.World.NotifyApplicationPause(true);
        var r = w.Reminders;
        Assert.Equal(count, r.Scheduled.Count);
        Assert.Equal((TimeSpan.FromDays(1), "Collect your daily reward and upgrade your plane!"), r.Scheduled[11223312]);
        Assert.Equal((TimeSpan.FromDays(5), "Help commander defeat evil!"), r.Scheduled[11223313]);
        // Checked only when three are expected, because looking up a missing id would throw.
        if (count == 3) Assert.Equal((TimeSpan.FromDays(3), "Visit our pages and earn extra stars"), r.Scheduled[11223311]);
        // The page reminder is scheduled last, so with both pages visited Take(2) leaves just the
        // two that are unconditional.
        Assert.Equal(new[] { "schedule 11223312", "schedule 11223313", "schedule 11223311" }.Take(count), r.Calls);
    }

    [Fact]
    public void Coming_back_withdraws_all_three_and_quitting_schedules_the_quit_text()
    {
        using var w = World();
        w.World.NotifyApplicationPause(true);
        w.World.NotifyApplicationPause(false);
        Assert.Empty(w.Reminders.Scheduled);
        // Skip(3) passes over the three schedule calls of the pause. The cancels run in id order,
        // which differs from the order of scheduling.
        Assert.Equal(["cancel 11223311", "cancel 11223312", "cancel 11223313"], w.Reminders.Calls.Skip(3));

        w.World.NotifyApplicationQuit();
        // Quitting uses the same id as the five-day reminder of a pause but with another text, so
        // the text tells which path ran.
        Assert.Equal("Help commander Varozer defeat evil goblins!", w.Reminders.Scheduled[11223313].Text);
        Assert.Equal(3, w.Reminders.Scheduled.Count);
    }

    [Fact]
    public void Nothing_is_scheduled_while_reminders_are_off()
    {
        using var w = World(s => s.remindersEnabled = false);
        w.World.NotifyApplicationPause(true);
        // Pausing and quitting both schedule reminders, so the switch has to hold for each of
        // them.
        w.World.NotifyApplicationQuit();
        Assert.Empty(w.Reminders.Scheduled);
    }

    [Fact]
    public void A_desktop_without_a_notifier_is_told_about_once()
    {
        using var log = new LogLines();
        using var w = World();
        w.Reminders.Unavailable = "\"notify-send\" is not installed";
        for (int i = 0; i < 3; i++)
        {
            w.World.NotifyApplicationPause(true);
            w.World.NotifyApplicationPause(false);
        }
        // Calls is empty, so the manager neither scheduled nor cancelled anything on a notifier
        // that reports itself unavailable.
        Assert.Empty(w.Reminders.Calls);
        // Three rounds of leaving and returning must give one log line, not three.
        Assert.Single(log.All, l => l.Contains("notify-send", StringComparison.Ordinal));
    }
}
