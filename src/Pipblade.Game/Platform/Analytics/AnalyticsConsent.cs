namespace Pipblade.Game.Platform.Analytics;

/// <summary>Whether the player lets the game keep its log of play. The choice belongs to the device, not to the save.</summary>
public static class AnalyticsConsent
{
    private const string Key = "AnalyticsConsent";

    public static bool IsGiven
    {
        get => Stage.Require<Preferences>().GetInt(Key, 1) == 1;
        set => Stage.Require<Preferences>().SetInt(Key, value ? 1 : 0);
    }
}
