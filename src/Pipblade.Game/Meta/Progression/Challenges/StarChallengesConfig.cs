namespace Pipblade.Game.Meta.Progression.Challenges;

/// <summary>The stars that every realm shares, and what a star pays.</summary>
public sealed class StarChallengesConfig : ConfigRecord
{
    /// <summary>While health carries over from fight to fight.</summary>
    public IReadOnlyList<StarChallengeEntry> NewHpChallenges { get; init; } = [];

    /// <summary>While every fight starts at full health.</summary>
    public IReadOnlyList<StarChallengeEntry> OldHpChallenges { get; init; } = [];

    /// <summary>By a challenge's position in its realm's list.</summary>
    public IReadOnlyList<CurrencyPair> ChallengeBaseRewards { get; init; } = [];
    public float RealmMultiplier { get; init; } = 0.08f;

    public IReadOnlyList<StarChallengeEntry> CommonChallenges =>
        HealthSystemRemoteConfig.Config.HealthSystemEnabled ? NewHpChallenges : OldHpChallenges;

    public CurrencyPair? GetRewardForChallenge(int position, int biomeId)
    {
        if (position < 0 || position >= ChallengeBaseRewards.Count)
            return null;

        var reward = ChallengeBaseRewards[position];
        return reward with { Amount = Maths.RoundToInt((RealmMultiplier * biomeId + 1f) * reward.Amount) };
    }
}
