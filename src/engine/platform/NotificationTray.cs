/*
 * Keeps channels and reminders in two in-memory lists. Schedule and Cancel change the reminders,
 * while Pending filters them against the clock, so a reminder that has come due drops out of
 * Pending but stays in the list until it is cancelled.
 */
namespace Brinefall.Engine;

public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>A reminder to be shown at a local time.</summary>
public sealed class LocalNotification
{
    public string Title { get; set; } = "";

    public string Body { get; set; } = "";

    public DateTime DeliveryTime { get; set; }

    public string Channel { get; set; } = "";

    public string SmallIcon { get; set; } = "";

    public string LargeIcon { get; set; } = "";
}

/// <summary>Stands in for the system's notification queue: reminders wait here until their time, and none is shown.</summary>
public sealed class NotificationTray
{
    private readonly List<NotificationChannel> _channels = [];
    private readonly List<LocalNotification> _scheduled = [];

    public bool AutoBadging { get; init; }

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    /// <summary>
    /// Evaluated anew at each enumeration, so copy the result before cancelling reminders in a loop
    /// over it; changing the list midway makes the enumeration throw.
    /// </summary>
    public IEnumerable<LocalNotification> Pending => _scheduled.Where(reminder => reminder.DeliveryTime > Clock.Now);

    public void Register(NotificationChannel channel) => _channels.Add(channel);

    public void Schedule(LocalNotification notification)
    {
        _scheduled.Add(notification);
        if (App.Options.DeveloperMode)
            Journal.Info($"Reminder for {notification.DeliveryTime:g}: {notification.Title}");
    }

    /// <summary>
    /// Matches by reference, so it needs the very object that was scheduled; another one with equal
    /// texts removes nothing.
    /// </summary>
    public void Cancel(LocalNotification notification) => _scheduled.Remove(notification);
}
