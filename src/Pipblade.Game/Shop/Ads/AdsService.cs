namespace Pipblade.Game.Shop.Ads;

/// <summary>Shows rewarded videos and interstitials, and keeps the game quiet while they play.</summary>
public sealed class AdsService : IService
{
    public event Action<bool> OnRewardedVideoClosed = delegate { };
    public event Action<bool> OnInterstitialClosed = delegate { };

    private static IAdNetwork Network => Stage.Require<IAdNetwork>();

    public void OnRewardedVideoOffered(RVPlacement rvPlacement) =>
        Network.ReportRewardedVideoOffered(rvPlacement.ToString());

    /// <summary>Always shows one: skipping it for a player who has removed videos is the caller's job.</summary>
    public void ShowRewardedVideo(Action<bool>? callback, RVPlacement placement) =>
        Network.ShowRewardedVideo(MuteUntil(callback, earned => OnRewardedVideoClosed(earned)), placement.ToString());

    /// <summary>The first realms are spared: there it calls back at once, with false.</summary>
    public void ShowInterstitial(Action<bool>? onAdClosed, string placement)
    {
        if (Service.Level.HighestCompletedBiomeNo + 1 >= AdsAdditionalRemoteConfig.Config.FSShowFromRealm)
            Network.ShowInterstitial(
                MuteUntil(onAdClosed, result => OnInterstitialClosed(result)),
                ignoreConditions: false,
                placement
            );
        else
            onAdClosed?.Invoke(false);
    }

    public void EnablePremium() => Network.IsAdFree = true;

    public void DisablePremium() => Network.IsAdFree = false;

    public bool IsPremium() => Network.IsAdFree;

    /// <summary>Mutes the game, and returns the handler for the end of the ad.</summary>
    private static Action<bool> MuteUntil(Action<bool>? callback, Action<bool> announce)
    {
        Service.Audio.Mute();
        return result =>
        {
            try
            {
                callback?.Invoke(result);
            }
            finally
            {
                Service.Audio.Unmute();
            }

            announce(result);
        };
    }
}
