/*
 * Schedules local notifications whenever the application loses focus. The constructor registers
 * the channels and subscribes to focus changes; each loss sends two reminders through Remind,
 * which looks up the texts, CreateNotification, which localizes them and settles the time, and
 * ScheduleNotification, which replaces an equal one. The subscription lasts until Dispose.
 */
using R3;

namespace Brinefall.Game.Ui;

/// <summary>Schedules the reminders that call the player back after leaving the game.</summary>
public sealed class NotificationService : IDisposable
{
    public const string ChannelId = "game_channel0";
    public const string ReminderChannelId = "reminder_channel1";
    public const string NewsChannelId = "news_channel2";

    private static readonly TimeSpan Soon = TimeSpan.FromHours(3);
    private static readonly TimeSpan Tomorrow = TimeSpan.FromHours(24);

    private readonly ProjectDatasContainer _projectDatasContainer;
    /// <summary>
    /// Remembers what this instance has scheduled, so that a repeat can cancel its predecessor.
    /// </summary>
    private readonly List<LocalNotification> _gameNotifications = [];
    private readonly IDisposable _focusDisposable;

    public NotificationService(ProjectDatasContainer projectDatasContainer)
    {
        _projectDatasContainer = projectDatasContainer;
        Tray.Register(new NotificationChannel(ChannelId, "Default Game Channel", "Generic notifications"));
        Tray.Register(new NotificationChannel(NewsChannelId, "News Channel", "News feed notifications"));
        Tray.Register(new NotificationChannel(ReminderChannelId, "Reminder Channel", "Reminder notifications"));
        // Comes after the channels, because the reminders it schedules are sent on one of them.
        _focusDisposable = Streams.AppFocus.Where(focused => !focused).Subscribe(_ => ScheduleReminders());
    }

    public NotificationTray Tray { get; } = new() { AutoBadging = true };

    /// <summary>Loads the text at once, since a game that is closing has no next frame to wait for.</summary>
    public void Remind(NotificationType type, TimeSpan after)
    {
        CreateNotification(NotificationDataContainer.Read().GetFactoryValue(type), Clock.Now + after);
    }

    /// <param name="notificationData">What it says.</param>
    /// <param name="time">Local time.</param>
    public void CreateNotification(NotificationData notificationData, DateTime time) =>
        ScheduleNotification(
            new LocalNotification
            {
                Title = notificationData.Title.GetLocalizationText(),
                Body = notificationData.Body.GetLocalizationText(),
                DeliveryTime = NotificationTimeCalculator.ValidateTime(time),
                SmallIcon = notificationData.SmallIcon,
                LargeIcon = notificationData.LargeIcon,
                Channel = ChannelId,
            }
        );

    /// <summary>Takes the place of an earlier reminder that says the same.</summary>
    public void ScheduleNotification(LocalNotification notification)
    {
        // Sameness goes by the localized title and body, not by type or time. Leaving the game
        // twice therefore moves the reminder to the later time instead of showing it twice.
        if (
            _gameNotifications.Find(old => old.Title == notification.Title && old.Body == notification.Body) is
            { } earlier
        )
        {
            _gameNotifications.Remove(earlier);
            Tray.Cancel(earlier);
        }

        _gameNotifications.Add(notification);
        Tray.Schedule(notification);
    }

    public void Dispose() => _focusDisposable.Dispose();

    private void ScheduleReminders()
    {
        // A free bonus that is already waiting is worth a reminder after 3 hours; otherwise it
        // comes after 24.
        Remind(
            NotificationType.DailyReward,
            _projectDatasContainer.DailyOffersModel.HasFreeBonuses() ? Soon : Tomorrow
        );
        Remind(NotificationType.StorageFull, Soon);
    }
}

/// <summary>Keeps reminders out of the coming night.</summary>
public static class NotificationTimeCalculator
{
    private static readonly TimeSpan Bedtime = new(23, 0, 0);
    private static readonly TimeSpan Waking = new(8, 0, 0);
    private static readonly TimeSpan Breakfast = new(8, 30, 0);

    /// <summary>
    /// Times from 23:00 today to 08:00 tomorrow, both included, become 08:30 tomorrow; others are
    /// returned as they are. At 21:00 a reminder due in 3 hours falls at midnight and moves to
    /// 08:30, while one due at 08:15 stays. Today and tomorrow are counted from the clock, not from
    /// the argument.
    /// </summary>
    public static DateTime ValidateTime(DateTime dateTime)
    {
        var today = Clock.Now.Date;
        var tomorrow = today.AddDays(1);
        return dateTime >= today + Bedtime && dateTime <= tomorrow + Waking ? tomorrow + Breakfast : dateTime;
    }
}
