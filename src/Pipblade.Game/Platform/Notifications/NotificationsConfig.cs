namespace Pipblade.Game.Platform.Notifications;

/// <summary>The reminders that follow an early level, and those that announce a finished upgrade.</summary>
public sealed class NotificationsConfig : ConfigRecord
{
    public LevelProgress LevelToSchedule { get; init; }
    public IReadOnlyList<NotificationData> NotificationsToSchedule { get; init; } = [];
    public NotificationData? CombinationUpgradeNotification { get; init; }
    public NotificationData? CharmsUpgradeNotification { get; init; }
    public NotificationData? DiceUpgradeNotification { get; init; }
    public NotificationData? TableUpgradeNotification { get; init; }
    public NotificationData? RuneUpgradeNotification { get; init; }
}
