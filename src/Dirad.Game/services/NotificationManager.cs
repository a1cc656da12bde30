using Dirad.Engine;

namespace Dirad.Game;

/// <summary>
/// Three reminders handed to the desktop's notifier whenever the player leaves the game (the
/// window goes to the background or closes), withdrawn when the player comes back. Nothing is
/// scheduled while reminders are switched off in the settings; a desktop without a notifier is
/// told about once in the log.
/// </summary>
public sealed class NotificationManager : Component
{
    public const int VisitPagesId = 11223311, DailyRewardId = 11223312, HelpCommanderId = 11223313;
    public const string DailyRewardText = "Collect your daily reward and upgrade your plane!";
    public const string HelpCommanderText = "Help commander defeat evil!";
    public const string HelpCommanderQuitText = "Help commander Varozer defeat evil goblins!";
    public const string VisitPagesText = "Visit our pages and earn extra stars";
    static readonly TimeSpan OneDay = TimeSpan.FromSeconds(86400), ThreeDays = TimeSpan.FromSeconds(259200), FiveDays = TimeSpan.FromSeconds(432000);

    bool toldUnavailable;

    protected override void Awake()
    {
        GameObject.Name = nameof(NotificationManager);
        SceneObject.DontDestroyOnLoad(GameObject);
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused) Send(HelpCommanderText);
        else Cancel();
    }

    public override void OnApplicationQuit() => Send(HelpCommanderQuitText);

    void Send(string helpCommanderText)
    {
        if (!ServiceSettings.Current.remindersEnabled || Notifier() is not { } reminders) return;
        reminders.Schedule(DailyRewardId, OneDay, DailyRewardText);
        reminders.Schedule(HelpCommanderId, FiveDays, helpCommanderText);
        // only until both pages have paid their visit
        if (!Store.HasKey("LikeDirad") || !Store.HasKey("LikeHalvorix")) reminders.Schedule(VisitPagesId, ThreeDays, VisitPagesText);
    }

    void Cancel()
    {
        if (Notifier() is not { } reminders) return;
        reminders.Cancel(VisitPagesId);
        reminders.Cancel(DailyRewardId);
        reminders.Cancel(HelpCommanderId);
    }

    IReminders? Notifier()
    {
        var reminders = App.Reminders;
        if (reminders.Unavailable is not { } why) return reminders;
        if (!toldUnavailable) Log.Detail("Reminders are not scheduled: " + why);
        toldUnavailable = true;
        return null;
    }
}
