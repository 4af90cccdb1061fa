namespace Pipblade.Game.Platform.Notifications;

/// <summary>A reminder that the game can schedule. Its name identifies it: a second of one name replaces the first.</summary>
public sealed class NotificationData : ConfigRecord
{
    public string SmallIconName { get; init; } = "icon_0";
    public string LargeIconName { get; init; } = "icon_1";

    [TextKey]
    public required string Title { get; init; }

    [TextKey]
    public required string Body { get; init; }

    /// <summary>The delay, and the interval too when it <see cref="Repeats"/>.</summary>
    public int TimeIntervalInSeconds { get; private set; }
    public bool Repeats { get; init; }

    public string TitleLocalized => Texts.Get(Title);
    public string BodyLocalized => Texts.Get(Body);

    /// <summary>A copy to schedule, whose delay may be set. All copies of a record share one name.</summary>
    public NotificationData Copy() =>
        new()
        {
            Name = $"{Name}(Clone)",
            SmallIconName = SmallIconName,
            LargeIconName = LargeIconName,
            Title = Title,
            Body = Body,
            TimeIntervalInSeconds = TimeIntervalInSeconds,
            Repeats = Repeats,
        };

    /// <summary>Sets the delay of a copy; the records of the content are never changed.</summary>
    public void SetTimeInterval(int seconds) => TimeIntervalInSeconds = seconds;
}
