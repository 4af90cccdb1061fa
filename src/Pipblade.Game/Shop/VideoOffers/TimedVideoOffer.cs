/*
 * Puts a server-time countdown on a video offer's button. Setup stores the next available time,
 * and UpdateButton compares it with the server clock on each update. A successful claim runs
 * Collect and then Setup, so Collect must already have moved the time for the rest to begin.
 */
namespace Pipblade.Game.Shop.VideoOffers;

/// <summary>A video offer that rests after it was taken, and counts down on its button meanwhile.</summary>
public abstract class TimedVideoOffer(string freeTextKey) : VideoOffer
{
    private DateTime _nextAvailableTime;
    private long? _shownSeconds;

    protected bool IsResting => TimeLeft > TimeSpan.Zero;

    protected abstract DateTime NextAvailableTime { get; }

    private TimeSpan TimeLeft => _nextAvailableTime - Service.ServerTime.ServerTimeUTC;

    public override void Setup()
    {
        base.Setup();
        _nextAvailableTime = NextAvailableTime;
        UpdateButton();
    }

    public override void RewardedVideoResult(bool success)
    {
        if (success)
        {
            Collect();
            Setup();
            return;
        }

        Button.Interactable = true;
        SetDot(false);
        ShowLook(isVideo: true);
    }

    /// <summary>Gives the rewards and starts the rest.</summary>
    protected abstract void Collect();

    protected override void OnUpdate() => UpdateButton();

    protected void StartVideoClaim()
    {
        // Look and dot are set before Watch, since with videos removed it answers at once, and the
        // Setup in that answer must have the last word.
        SetDot(false);
        ShowLook(isVideo: false);
        Watch();
    }

    private void UpdateButton()
    {
        var left = TimeLeft;
        var isResting = left > TimeSpan.Zero;
        // Runs on each update, so without the pending flag the button would come back on during a
        // video.
        Button.Interactable = !isResting && !IsVideoPending;

        // Whole seconds spare needless text changes: 3725.8 s left gives 3725 and shows 01:02:05.
        // An awake offer uses -1, distinct from the 0 of the last second.
        var seconds = isResting ? (long)left.TotalSeconds : -1;
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        ButtonText.Text = isResting ? $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}" : Texts.Get(freeTextKey);
    }
}
