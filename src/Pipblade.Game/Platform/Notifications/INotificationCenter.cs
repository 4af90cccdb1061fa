namespace Pipblade.Game.Platform.Notifications;

/// <summary>The system's facility for showing a message at a later time.</summary>
public interface INotificationCenter
{
    bool HasPermission(string permission);

    /// <summary>Asks the player, without waiting for the answer.</summary>
    void RequestPermission(string permission);

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules the notification and returns the id that cancels it, also after a restart.</summary>
    int Send(Notification notification, string channelId);

    void Cancel(int id);
}

public sealed record Notification(
    string Title,
    string Text,
    string SmallIcon,
    string LargeIcon,
    DateTimeOffset FireTime,
    TimeSpan? RepeatInterval
);

/// <summary>A quiet group of notifications: no badge, light or vibration, and private on a locked screen.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

public enum NotificationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}
