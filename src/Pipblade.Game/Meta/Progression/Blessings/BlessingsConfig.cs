namespace Pipblade.Game.Meta.Progression.Blessings;

/// <summary>Which blessings there are, and when they open.</summary>
public sealed class BlessingsConfig : ConfigRecord
{
    public required ITemplate<BlessingIconEffect> BlessingIconEffect { get; init; }

    public int RealmsToUnlock { get; init; } = 1;
    public int RealmsToUnlockSlowPace { get; init; } = 1;
    public IReadOnlyList<BlessingConfig> NormalBlessings { get; init; } = [];

    /// <summary>Switches itself on when all the others are on.</summary>
    public required BlessingConfig SpecialBlessing { get; init; }

    /// <summary>The one that the sword shows at work when it totals a hand.</summary>
    public required BlessingConfig TitanBlessing { get; init; }

    /// <summary>The one that adds to a won fight's Essence.</summary>
    public required BlessingConfig EssenceBlessing { get; init; }

    /// <summary>The name of the lesson that introduces them.</summary>
    public required string BlessingsTutorial { get; init; }

    /// <summary>Blessings open once MORE realms than this are completed.</summary>
    public int RealmsCompletedToUnlock =>
        (SlowerPaceRemoteConfig.Config.IsEnabled ? RealmsToUnlockSlowPace : RealmsToUnlock) - 1;

    public IEnumerable<BlessingConfig> AllBlessings => NormalBlessings.Append(SpecialBlessing);
}
