/*
 * Answers ad requests with no network behind them: interstitials are declined within the call
 * itself, while a rewarded request opens a PlaceholderVideoWindow and is answered when that window
 * closes.
 */
namespace Pipblade.Game.Platform.Advertising;

/// <summary>Shows no advertising: a rewarded video is a short, labelled wait, and an interstitial is skipped.</summary>
public sealed class PlaceholderAds(Preferences preferences) : IAdNetwork
{
    private const string AdFreeKey = "AdFree";

    public bool IsAdFree
    {
        get => preferences.GetInt(AdFreeKey, 0) != 0;
        set => preferences.SetInt(AdFreeKey, value ? 1 : 0);
    }

    public void ReportRewardedVideoOffered(string placement) => Log.Info($"Rewarded video offered: {placement}");

    public void ShowRewardedVideo(Action<bool> onClosed, string placement)
    {
        var video = Service.UI.CreateWindow<PlaceholderVideoWindow>(WindowGroup.Overlay);
        // WasWatched is read when the window closes, not here, so giving up early answers false.
        video.Closed += () => onClosed(video.WasWatched);
    }

    public void ShowInterstitial(Action<bool> onClosed, bool ignoreConditions, string placement) => onClosed(false);
}
