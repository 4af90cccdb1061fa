namespace Pipblade.Game.Meta.Progression.Challenges;

/// <summary>
/// The rule of one star. A rule can be shared by every realm, so whatever it counts is kept in the record that it is given.
/// </summary>
public abstract class StarChallenge
{
    public enum StarChallengeResult
    {
        Completed,
        Failed,
        InProgress,
    }

    /// <summary>A count that the description shows has grown.</summary>
    public event Action? OnProgressChanged;

    /// <summary>The number that the description names.</summary>
    protected abstract int Goal { get; }

    protected virtual bool ShowsProgress => false;

    public abstract StarChallengeResult CheckCompletion(EffectTriggerType trigger, StarChallengeData data);

    public StarChallengeResult TryCheckingCompletion(EffectTriggerType trigger, StarChallengeData data) =>
        CheckCompletion(trigger, data);

    public string GetDescription(StarChallengeConfig config, bool withProgress, StarChallengeData data)
    {
        var text = Texts.Format(config.Description, Goal);
        return withProgress && ShowsProgress ? $"{text} ({data.ProgressValue}/{Goal})" : text;
    }

    protected static StarChallengeResult CompletedIf(bool isMet) =>
        isMet ? StarChallengeResult.Completed : StarChallengeResult.Failed;

    protected static StarChallengeResult FailedIf(bool isBroken) =>
        isBroken ? StarChallengeResult.Failed : StarChallengeResult.InProgress;

    protected void CountProgress(StarChallengeData data)
    {
        data.ProgressValue++;
        OnProgressChanged?.Invoke();
    }
}
