namespace Pipblade.Game.Meta.Progression.Challenges;

/// <summary>How the player stands with one star of one realm. It is saved inside the service's record.</summary>
public sealed class StarChallengeData(int biomeId, int challengeIndex, StarChallengeEntry entry) : ISaveable
{
    [Saveable]
    public int BiomeId { get; private set; } = biomeId;

    [Saveable]
    public int ChallengeIndex { get; private set; } = challengeIndex;

    [Saveable]
    public bool IsCompleted { get; set; }

    /// <summary>Holds for the present run only.</summary>
    [Saveable]
    public bool IsFailed { get; set; }

    [Saveable]
    public bool IsRewardClaimed { get; set; }

    [Saveable]
    public int ProgressValue { get; set; }

    /// <summary>A second counter, for a rule that needs one.</summary>
    [Saveable]
    public int AdditionalSaveValue1 { get; set; }

    public StarChallengeEntry ChallengeEntry { get; set; } = entry;

    IEnumerable<SavedBound> ISaveable.Bounds => [SavedBound.AtLeast(nameof(ProgressValue))];

    public string SaveableName => $"StarChallengeData_{BiomeId}_{ChallengeIndex}";

    public bool IsOpen => !IsCompleted && !IsFailed;
    public bool IsClaimable => IsCompleted && !IsRewardClaimed;

    /// <summary>Forgets the run; what has been earned stays.</summary>
    public void ResetAttempt() => (ProgressValue, AdditionalSaveValue1, IsFailed) = (0, 0, false);
}
