namespace Dirad.Engine;

/// <summary>What the host system does for the game: links, quitting, its identifier and the network.</summary>
public interface IPlatform
{
    /// <summary>Opens an address with the system's opener; false when that fails.</summary>
    bool OpenUrl(string url);
    bool IsNetworkReachable { get; }
}

/// <summary>A platform for tests: remembers the links it was asked to open.</summary>
public sealed class RecordingPlatform : IPlatform
{
    public List<string> OpenedUrls { get; } = [];
    public bool IsNetworkReachable { get; set; } = true;
    public bool OpenUrl(string url) { OpenedUrls.Add(url); return true; }
}

/// <summary>The application around the world: quit requests, links, and its identifier.</summary>
public sealed class AppServices(IPlatform platform)
{
    public IPlatform Platform { get; } = platform;
    public string Identifier { get; init; } = "com.dirad.game";
    public bool QuitRequested { get; private set; }
    public bool IsPaused { get; internal set; }
    /// <summary>The local date and time; tests and the --date flag set another day.</summary>
    public Func<DateTime> LocalNow { get; set; } = () => DateTime.Now;
    public IReminders Reminders { get; init; } = new NoReminders("no notifier");

    public void Quit() => QuitRequested = true;
    public bool OpenUrl(string url) => Platform.OpenUrl(url);
}

/// <summary>The running world's application services.</summary>
public static class App
{
    public static void Quit() => World.Current.App.Quit();
    public static bool OpenUrl(string url) => World.Current.App.OpenUrl(url);
    public static string Identifier => World.Current.App.Identifier;
    public static bool IsNetworkReachable => World.Current.App.Platform.IsNetworkReachable;
    public static DateTime LocalNow => World.Current.App.LocalNow();
    public static IReminders Reminders => World.Current.App.Reminders;
}
