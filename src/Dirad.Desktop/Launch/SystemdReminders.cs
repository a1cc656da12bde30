using System.Diagnostics;
using Dirad.Engine;

namespace Dirad.Desktop;

/// <summary>
/// Reminders through the user's own service manager: each is a transient systemd timer
/// ("dirad-reminder-ID") that runs notify-send once its delay is over, so it fires with the game
/// closed and survives nothing but a cancel or a logout. Every command gets its arguments as a
/// list, never through a shell, and runs on one worker in the order asked, so a cancel never
/// overtakes the schedule before it; the game's frame never waits for them.
/// </summary>
public sealed class SystemdReminders : IReminders, IDisposable
{
    public const string UnitPrefix = "dirad-reminder-";
    static readonly TimeSpan CommandTime = TimeSpan.FromSeconds(5);

    readonly Func<string, IReadOnlyList<string>, bool> run;
    readonly object gate = new();
    Task queue = Task.CompletedTask;

    /// <param name="run">Runs a program with its arguments; true when it ran and succeeded.</param>
    public SystemdReminders(string? unavailable, Func<string, IReadOnlyList<string>, bool>? run = null)
    {
        Unavailable = unavailable;
        this.run = run ?? RunProgram;
    }

    public string? Unavailable { get; }

    /// <summary>The notifier this machine offers: systemd's user manager with notify-send, or none (and why).</summary>
    public static IReminders ForThisMachine(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux()) return new NoReminders("reminders are only scheduled on Linux desktops");
        var path = environment("PATH") ?? "";
        foreach (var program in new[] { "systemd-run", "systemctl", "notify-send" })
            if (!OnPath(program, path)) return new NoReminders($"\"{program}\" is not installed");
        var runtime = environment("XDG_RUNTIME_DIR");
        bool bus = environment("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } || (runtime is { Length: > 0 } && File.Exists(Path.Combine(runtime, "bus")));
        if (!bus) return new NoReminders("no user session bus to reach the user's service manager");
        return new SystemdReminders(null);
    }

    public void Schedule(int id, TimeSpan delay, string text)
    {
        var seconds = ((long)delay.TotalSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Enqueue(() =>
        {
            StopUnits(id); // the same id again replaces the earlier reminder
            if (!run("systemd-run", ["--user", "--collect", "--quiet", "--unit=" + UnitPrefix + id, "--on-active=" + seconds + "s",
                    "--timer-property=AccuracySec=1min", "notify-send", "--app-name=Dirad", "Dirad", text]))
                Log.Detail($"Reminder {id} could not be scheduled");
        });
    }

    public void Cancel(int id) => Enqueue(() => StopUnits(id));

    void StopUnits(int id) => run("systemctl", ["--user", "stop", UnitPrefix + id + ".timer", UnitPrefix + id + ".service"]);

    void Enqueue(Action command)
    {
        if (Unavailable != null) return;
        lock (gate) queue = queue.ContinueWith(_ => command(), TaskScheduler.Default);
    }

    /// <summary>Waits (a few seconds at most) for the commands asked so far, so the last ones are done before the game exits.</summary>
    public void Flush()
    {
        Task last;
        lock (gate) last = queue;
        last.Wait(TimeSpan.FromSeconds(8));
    }

    public void Dispose() => Flush();

    static bool OnPath(string program, string path) =>
        path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries).Any(dir => File.Exists(Path.Combine(dir, program)));

    static bool RunProgram(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return false;
            if (process.WaitForExit(CommandTime)) return process.ExitCode == 0;
            process.Kill();
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Detail($"{program} cannot be run: {e.Message}");
            return false;
        }
    }
}
