namespace Pipblade.Game.Meta.Progression.Challenges;

/// <summary>One star of a realm: its rule and its wording.</summary>
public sealed class StarChallengeEntry
{
    public required StarChallengeConfig ChallengeConfig { get; init; }
    public required StarChallenge Challenge { get; init; }
}

/// <summary>The wording of one kind of star.</summary>
public sealed class StarChallengeConfig : ConfigRecord
{
    [TextKey(Arguments = 1)]
    public required string Description { get; init; }

    public string ChallengeTypeName { get; init; } = "";

    public string DescriptionLocalized => Texts.Get(Description);
}
