/*
 * Holds pending notifications by id in memory and mirrors them to a JSON file, so that they
 * outlast a restart. The constructor reads the file, then registers a check that runs in the
 * Update phase. Sending, cancelling and delivering change the schedule first and then rewrite the
 * file.
 */
using System.Text.Json;

namespace Pipblade.Game.Platform.Notifications;

/// <summary>Keeps the schedule in a file and, while the game runs, writes each notification to the log when it is due.</summary>
public sealed class LocalNotificationCenter : INotificationCenter
{
    /// <summary>
    /// Makes a stored notification with a missing or null field fail with a JsonException, which
    /// Read turns into an empty schedule.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly string _file;
    private readonly Schedule _schedule;

    public LocalNotificationCenter(string file)
    {
        _file = file;
        _schedule = Read(file);
        Stage.Current.Every(FramePhase.Update, DeliverFirstDue);
    }

    public IReadOnlyDictionary<int, Notification> Pending => _schedule.Pending;

    // The log needs no permission and has no channels.
    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission) { }

    public void RegisterChannel(NotificationChannel channel) { }

    public int Send(Notification notification, string channelId)
    {
        // LastId is stored along with the entries, so numbering goes on after a restart and an id
        // still held by a caller is not given out again.
        _schedule.Pending[++_schedule.LastId] = notification;
        Write();
        return _schedule.LastId;
    }

    public void Cancel(int id)
    {
        if (_schedule.Pending.Remove(id))
            Write();
    }

    private static Schedule Read(string file)
    {
        try
        {
            var stored = PlainFile.ReadText(file, PlainFile.LongestSmallFile) is { } text
                ? JsonSerializer.Deserialize<Schedule>(text, Format)
                : null;
            // The nullability option does not cover dictionary values, so null entries are looked
            // for here.
            return stored is not null && stored.Pending.Values.All(entry => entry is not null)
                ? stored
                : new Schedule();
        }
        catch (Exception error) when (error is JsonException or InvalidDataException || SaveDisk.IsDiskFailure(error))
        {
            Log.Warning($"The notification schedule is ignored: {error.Message}");
            return new Schedule();
        }
    }

    private void DeliverFirstDue()
    {
        // Delivers at most one per call, the first due in dictionary order. Deliver may add to the
        // dictionary, which must not happen while the loop goes on; others that are due wait for
        // later calls.
        foreach (var (id, notification) in _schedule.Pending)
        {
            if (Time.Device.GetUtcNow() - notification.FireTime is { Ticks: >= 0 } late)
            {
                Deliver(id, notification, late);
                return;
            }
        }
    }

    private void Deliver(int id, Notification notification, TimeSpan late)
    {
        Log.Notice($"Notification: {notification.Title} {notification.Text}");
        _schedule.Pending.Remove(id);

        // Repeats that fell due while the game was closed are not made up for.
        if (notification.RepeatInterval is { Ticks: > 0 } interval)
            _schedule.Pending[id] = notification with
            {
                FireTime = notification.FireTime + interval * (late.Ticks / interval.Ticks + 1),
            };
        Write();
    }

    private void Write()
    {
        try
        {
            PlainFile.WriteWhole(_file, JsonSerializer.Serialize(_schedule));
        }
        catch (Exception error) when (SaveDisk.IsDiskFailure(error))
        {
            // The schedule in memory stays in force, and the next change writes it whole again.
            Log.Alert($"The notification schedule could not be stored: {error.Message}");
        }
    }

    private sealed class Schedule
    {
        public int LastId { get; set; }
        public Dictionary<int, Notification> Pending { get; init; } = [];
    }
}
