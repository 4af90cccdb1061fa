namespace Pipblade.Playtest.Harness;

/// <summary>A device clock that moves only when it is told to.</summary>
public sealed class ManualClock : TimeProvider
{
    private long _ticks;

    /// <summary>The date that the device shows. Setting it is the player changing the clock: no time passes.</summary>
    public DateTimeOffset Now { get; set; } = new(2030, 1, 7, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>Lets time pass.</summary>
    public void Advance(TimeSpan time)
    {
        Now += time;
        _ticks += time.Ticks;
    }

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public override long GetTimestamp() => _ticks;
}
