/*
 * Schedules notifications on the game's manual clock and counts the log lines that deliveries
 * leave in Game.Infos. The constructor starts the game, so a test begins in a running session and
 * then moves time with Jump, or with a Restart that has time away.
 */
namespace Pipblade.Game.Tests.Platform.Notifications;

public sealed class NotificationTests : GameTest
{
    public NotificationTests() => Game.Start();

    private int Delivered => Game.Infos.Count(line => line.StartsWith("Notification: "));

    [Fact]
    public void A_new_upgrade_replaces_the_notification_of_the_last_even_after_a_restart()
    {
        ScheduleUpgrade(TimeSpan.FromMinutes(10));
        Service.Save.Commit();
        Game.Restart();
        ScheduleUpgrade(TimeSpan.FromMinutes(30));
        ScheduleUpgrade(TimeSpan.FromSeconds(0.9));

        // By now the 10-minute notification saved before the restart would have fallen due, and so
        // would the 0.9-second one. Zero rules out both.
        Game.Jump(TimeSpan.FromMinutes(29));
        Assert.Equal(0, Delivered);
        Game.Restart(away: TimeSpan.FromMinutes(2));
        Game.Jump(TimeSpan.FromDays(1));
        Assert.Equal(1, Delivered);
    }

    [Fact]
    public void A_repeating_notification_does_not_make_up_for_missed_turns()
    {
        var everyMinute = new NotificationData
        {
            Title = "Common.Ok",
            Body = "Common.Ok",
            Repeats = true,
        };
        everyMinute.SetTimeInterval(60);
        Service.Notifications.ScheduleNotification(everyMinute);
        Game.Step(4);

        // Ten turns of 60 seconds fall within 630, yet one notification comes. The next turn is at
        // 660, which 31 more seconds pass (661).
        Game.Jump(TimeSpan.FromSeconds(630));
        Game.Step(5);
        Assert.Equal(1, Delivered);
        Game.Jump(TimeSpan.FromSeconds(31));
        Assert.Equal(2, Delivered);
    }

    private void ScheduleUpgrade(TimeSpan duration)
    {
        Service.Notifications.ScheduleAt(
            ConfigsData.NotificationsConfig.DiceUpgradeNotification,
            Service.ServerTime.ServerTimeUTC + duration
        );
        Game.Step(4);
    }
}
