namespace Pipblade.Game.Platform.Notifications;

/// <summary>Schedules the game's reminders, each replacing the last of its name, even one from an earlier start.</summary>
public sealed class NotificationService : IService, ISaveable
{
    private const string Permission = "android.permission.POST_NOTIFICATIONS";

    // The misspelt id is what players' notification settings are stored under.
    private static readonly NotificationChannel Channel = new(
        "default_chanel",
        "Default Chanel",
        "For Generic Notifications",
        NotificationImportance.Default
    );

    public NotificationService() => this.RegisterSaveable();

    /// <summary>The system's ids for what is scheduled, by the name of the record.</summary>
    [Saveable]
    public Dictionary<string, List<int>> AndroidNotificationIds { get; private set; } = [];

    private static INotificationCenter Center => Stage.Require<INotificationCenter>();

    public void ScheduleNotification(NotificationData notificationData) =>
        RunNotificationSetup(notificationData).Forget();

    /// <summary>Announces the end of a timed upgrade, unless it has no notification or less than a second to go.</summary>
    public void ScheduleAt(NotificationData? template, DateTime finishTime)
    {
        var secondsLeft = (int)(finishTime - Service.ServerTime.ServerTimeUTC).TotalSeconds;
        if (template is null || secondsLeft <= 0)
            return;

        var notification = template.Copy();
        notification.SetTimeInterval(secondsLeft);
        ScheduleNotification(notification);
    }

    public async FrameTask RunNotificationSetup(NotificationData notificationData)
    {
        await RequestAuthorization();
        await FrameTask.NextFrame();

        Center.RegisterChannel(Channel);
        var notification = Build(notificationData);
        CancelNotification(notificationData);
        AndroidNotificationIds[notificationData.Name] = [Center.Send(notification, Channel.Id)];
    }

    public FrameTask RequestAuthorization()
    {
        if (!Center.HasPermission(Permission))
            Center.RequestPermission(Permission);
        return FrameTask.Frames(2);
    }

    public void CancelNotification(NotificationData notificationData)
    {
        if (AndroidNotificationIds.Remove(notificationData.Name, out var ids))
            ids.ForEach(Center.Cancel);
    }

    /// <summary>The channel shows no badge, so there is none to clear.</summary>
    public void ClearBadge() { }

    private static Notification Build(NotificationData data)
    {
        var interval = TimeSpan.FromSeconds(data.TimeIntervalInSeconds);
        return new Notification(
            data.TitleLocalized,
            data.BodyLocalized,
            data.SmallIconName,
            data.LargeIconName,
            Time.Device.GetLocalNow() + interval,
            data.Repeats ? interval : null
        );
    }
}
