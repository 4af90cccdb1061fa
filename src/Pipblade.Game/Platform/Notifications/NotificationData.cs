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
    public int TimeIntervalInSeconds { get; init; }
    public bool Repeats { get; init; }

    public string TitleLocalized => Texts.Get(Title);
    public string BodyLocalized => Texts.Get(Body);

    /// <summary>A copy with another delay. All copies of a record share one name.</summary>
    public NotificationData WithTimeInterval(int seconds) =>
        new()
        {
            Name = $"{Name}(Clone)",
            SmallIconName = SmallIconName,
            LargeIconName = LargeIconName,
            Title = Title,
            Body = Body,
            TimeIntervalInSeconds = seconds,
            Repeats = Repeats,
        };
}
