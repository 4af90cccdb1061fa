namespace Pipblade.Game.Platform.Analytics;

/// <summary>Where analytics events go. Recording one never fails the game.</summary>
public interface IAnalyticsSink
{
    void Record(AnalyticsEvent happened);
}
