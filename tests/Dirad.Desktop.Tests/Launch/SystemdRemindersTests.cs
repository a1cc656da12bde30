/*
 * Checks that reminders become systemd user timers which run notify-send, and that a machine
 * lacking a needed tool or the session bus gets a reason instead. The commands go through a
 * function passed to the constructor, so the tests record or count them and start nothing.
 */
using Dirad.Desktop;

namespace Dirad.Desktop.Tests.Launch;

public class SystemdRemindersTests
{
    [Fact]
    public void A_reminder_is_a_user_timer_running_notify_send_replaced_by_id_and_withdrawn_in_order()
    {
        var commands = new List<string>();
        using (var reminders = new SystemdReminders(null, (program, args) =>
        {
            // Locked because the commands may arrive from another thread than the test's.
            lock (commands) commands.Add(program + " | " + string.Join(" | ", args));
            return true;
        }))
        {
            // The id becomes part of the unit name, one day becomes 86400 seconds, and the message
            // must arrive as one unchanged argument.
            reminders.Schedule(11223312, TimeSpan.FromDays(1), "Collect your daily reward; $(rm -rf ~) stays text");
            reminders.Cancel(11223312);
        }
        // Compared only after the using block, once disposal has let the queued commands finish.
        // Scheduling stops any timer with the same id first, hence two stop commands around one
        // start.
        Assert.Equal(
        [
            "systemctl | --user | stop | dirad-reminder-11223312.timer | dirad-reminder-11223312.service",
            "systemd-run | --user | --collect | --quiet | --unit=dirad-reminder-11223312 | --on-active=86400s | --timer-property=AccuracySec=1min"
                + " | notify-send | --app-name=Dirad | Dirad | Collect your daily reward; $(rm -rf ~) stays text",
            "systemctl | --user | stop | dirad-reminder-11223312.timer | dirad-reminder-11223312.service",
        ], commands);
    }

    [Fact]
    public void A_machine_lacking_a_piece_says_which_and_runs_nothing()
    {
        var bin = Directory.CreateTempSubdirectory("dirad-bin-").FullName;
        try
        {
            // Empty files will do, as the tools are only looked for and not run.
            foreach (var tool in new[] { "systemd-run", "systemctl" }) File.WriteAllText(Path.Combine(bin, tool), "");
            // PATH holds just the temp folder, so tools installed on the machine do not count.
            string? Env(string name, string? bus) => name switch { "PATH" => bin, "DBUS_SESSION_BUS_ADDRESS" => bus, _ => null };

            var none = SystemdReminders.ForThisMachine(n => Env(n, "unix:path=/run/user/1/bus"));
            Assert.Contains("notify-send", none.Unavailable);

            File.WriteAllText(Path.Combine(bin, "notify-send"), "");
            Assert.Contains("session bus", SystemdReminders.ForThisMachine(n => Env(n, null)).Unavailable);
            Assert.Null(SystemdReminders.ForThisMachine(n => Env(n, "unix:path=/run/user/1/bus")).Unavailable);

            int runs = 0;
            // A reason in place of null switches reminders off, even though the runner would work.
            using var off = new SystemdReminders("no notifier", (_, _) => { runs++; return true; });
            off.Schedule(1, TimeSpan.FromSeconds(5), "x");
            // Flushed before counting, so that zero cannot just mean the work is still waiting.
            off.Flush();
            Assert.Equal(0, runs);
        }
        finally
        {
            Directory.Delete(bin, recursive: true);
        }
    }
}
