namespace Pipblade.Game.Platform.Advertising;

/// <summary>Whoever supplies videos and interstitials. Every request is answered exactly once.</summary>
public interface IAdNetwork
{
    /// <summary>Whether the player has paid to see no interstitials. It outlives the save.</summary>
    bool IsAdFree { get; set; }

    /// <summary>False in a build that has no videos to show.</summary>
    bool HasRewardedVideos => true;

    void ReportRewardedVideoOffered(string placement);

    /// <summary>Answers whether the video was watched to its end.</summary>
    void ShowRewardedVideo(Action<bool> onClosed, string placement);

    /// <summary>Answers whether one was shown.</summary>
    void ShowInterstitial(Action<bool> onClosed, bool ignoreConditions, string placement);
}
