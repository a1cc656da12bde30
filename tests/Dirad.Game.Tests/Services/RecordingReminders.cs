using Dirad.Engine;

namespace Dirad.Game.Tests.Services;

/// <summary>A notifier for tests: keeps what is scheduled, and every call in order.</summary>
public sealed class RecordingReminders : IReminders
{
    public string? Unavailable { get; set; }
    public Dictionary<int, (TimeSpan Delay, string Text)> Scheduled { get; } = [];
    public List<string> Calls { get; } = [];

    public void Schedule(int id, TimeSpan delay, string text)
    {
        Scheduled[id] = (delay, text);
        Calls.Add($"schedule {id}");
    }

    public void Cancel(int id)
    {
        Scheduled.Remove(id);
        Calls.Add($"cancel {id}");
    }
}
