/*
 * Maps each kind of reminder to its title, body and icons, as loaded setup data that the
 * notification service looks up by type.
 */
namespace Brinefall.Game.Ui;

public enum NotificationType
{
    StorageFull,
    DeliveryManReady,
    DailyReward,
}

/// <summary>What a reminder says.</summary>
public sealed record NotificationData(
    CustomTermView Title,
    CustomTermView Body,
    string SmallIcon = "",
    string LargeIcon = ""
);

/// <summary>The texts of all the reminders.</summary>
public sealed class NotificationDataContainer
    : LoadableSetup<NotificationDataContainer>,
        IFactory<NotificationData, NotificationType>
{
    internal Dictionary<NotificationType, NotificationData> _dictionary = [];

    /// <summary>
    /// A type without an entry throws KeyNotFoundException, so whatever is reminded of needs its
    /// texts here.
    /// </summary>
    public NotificationData GetFactoryValue(NotificationType factoryType) => _dictionary[factoryType];
}
