namespace Dirad.Engine;

/// <summary>The desktop's own notifier: messages posted by the system after a delay, even with the game closed.</summary>
public interface IReminders
{
    /// <summary>Null when reminders can be scheduled; otherwise why not (one line).</summary>
    string? Unavailable { get; }
    /// <summary>Posts the text after the delay under the id; the same id again replaces the earlier one.</summary>
    void Schedule(int id, TimeSpan delay, string text);
    /// <summary>Withdraws a scheduled reminder with that id, if there is one.</summary>
    void Cancel(int id);
}

/// <summary>No notifier at all: what a machine without one (or a test world) has.</summary>
public sealed class NoReminders(string reason) : IReminders
{
    public string? Unavailable { get; } = reason;
    public void Schedule(int id, TimeSpan delay, string text) { }
    public void Cancel(int id) { }
}
