namespace Pipblade.Game.App.Extensions;

/// <summary>Countdowns as the player reads them.</summary>
public static class DataExtension
{
    public static double SecondsUntilNextDay(this DateTime now) => (now.Date.AddDays(1) - now).TotalSeconds;

    /// <summary>The two largest units, such as "3h 20m".</summary>
    public static string FormatOpeningTime(this int seconds) =>
        TimeSpan.FromSeconds(seconds) switch
        {
            { Ticks: < 0 } => "",
            { Days: > 0 } span => $"{span.Days}d {span.Hours}h",
            { Hours: > 0 } span => $"{span.Hours}h {span.Minutes}m",
            { Minutes: > 0 } span => $"{span.Minutes}m {span.Seconds}s",
            _ => $"{seconds}s",
        };

    /// <summary>Every unit that is not zero, such as "26 h 5 sec".</summary>
    public static string FormatReadyToOpenTime(this int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return Unit((int)span.TotalHours, " h ") + Unit(span.Minutes, " min ") + Unit(span.Seconds, " sec");

        static string Unit(int amount, string suffix) => amount > 0 ? amount + suffix : "";
    }
}
