namespace Pipblade.Game.Gameplay.Charms.Conditions;

/// <summary>Grows with each scoring die that is odd, or even, and fires for that same die.</summary>
public sealed class GainPerFaceParityCharmEffect : CountingCharmEffect
{
    public FaceParity FaceParity { get; init; }

    protected override bool Counts => Matches(BoardManager.Current?.CurrentPlayedDice);
    protected override bool Fires => Counts;
    protected override object[] OwnParameters => [FaceParity.LocalizedName()];

    public override bool CanBeHighlighted(EffectData? data) => Matches(BoardManager.Current?.LastSelectedDice);

    private bool Matches(DiceVisual? die) => die?.TopFaceType.GetFaceParity() == FaceParity;
}

/// <summary>A step for each die discarded.</summary>
public sealed class GainsAfterDiceDiscardedCharmEffect : CountingCharmEffect
{
    public override void IncrementCounter(EffectData data, EffectTriggerType trigger) =>
        data.SetCounter(data.TimesIncremented + (BoardManager.Current?.LastDiscardedDice.Count ?? 0));
}

/// <summary>Grows when exactly its combination is played, and fires for any combination that contains it.</summary>
public sealed class GainsForCombinationCharmEffect : CountingCharmEffect
{
    public CombinationType CombinationType { get; init; }

    protected override bool Counts => BoardManager.Current?.CurrentCombinationType == CombinationType;

    protected override bool Fires =>
        BoardManager.Current is { } board
        && Service
            .Combinations.GetCombinationFindersByPriority([.. board.CurrentSelectedFaceTypes])
            .Exists(match => match.Finder.CombinationType == CombinationType);

    protected override object[] OwnParameters => [ConfigsData.CombinationsConfig[CombinationType].NameLocalized];

    public override bool CanBeHighlighted(EffectData? data) => Counts;
}

/// <summary>Grows when few dice form the combination, and fires when few dice are played at all.</summary>
public sealed class GainsForXOrFewerDicePlayedCharmEffect : CountingCharmEffect
{
    public int DicePlayedCount { get; init; }

    protected override bool Counts => BoardManager.Current?.CurrentSelectedFaceTypes.Count <= DicePlayedCount;
    protected override bool Fires => BoardManager.Current?.SelectedDice.Count <= DicePlayedCount;
    protected override object[] OwnParameters => [DicePlayedCount];

    public override bool CanBeHighlighted(EffectData? data) => Fires;
}

/// <summary>A step for each straight, small or large.</summary>
public sealed class GainsPerStraightPlayedCharmEffect : CountingCharmEffect
{
    protected override bool Counts =>
        BoardManager.Current?.CurrentCombinationType is CombinationType.SmallStraight or CombinationType.LargeStraight;

    public override bool CanBeHighlighted(EffectData? data) => Counts;
}

/// <summary>A step up for each hand and a step down for each discard, whatever its counting moment says.</summary>
public sealed class GainsPerAttackLosesPerDiscardCharmEffect : CountingCharmEffect
{
    public override void IncrementCounter(EffectData data, EffectTriggerType trigger)
    {
        if (trigger == EffectTriggerType.OnHandPlay)
            data.IncrementCounter();
        else if (data.TimesIncremented > 0)
            data.DecrementCounter();
    }

    protected override bool IsCountingMoment(EffectTriggerType trigger) =>
        trigger is EffectTriggerType.OnHandPlay or EffectTriggerType.OnDiscard;
}

/// <summary>A step each time a die's chance comes up.</summary>
public sealed class GainsPerDiceChanceEffectTriggeredCharmEffect : CountingCharmEffect;

/// <summary>Drains each special die that scores: the charm grows, and the die is a classic one from then on.</summary>
public sealed class GainsPerEnhancedDicePlayedRemovesDiceEnhancementCharmEffect : CountingCharmEffect
{
    protected override bool Counts => IsEnhanced(BoardManager.Current?.CurrentPlayedDice?.DiceData);

    public override void IncrementCounter(EffectData data, EffectTriggerType trigger)
    {
        // A die that scores several times has a step planned for each, but only the first finds anything to drain.
        if (!Counts)
            return;

        data.IncrementCounter();
        RecastPlayedDice(ConfigsData.BoardConfig.ClassicDiceConfig);
    }
}
