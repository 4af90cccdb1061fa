namespace Pipblade.Game.Gameplay.Charms.Conditions;

/// <summary>Fires at its moment only while something else is true.</summary>
public abstract class GateCharmEffect : CharmEffect
{
    protected abstract bool IsOpen { get; }

    /// <summary>The description's arguments after the reward's own.</summary>
    protected virtual object[] OwnParameters => [];

    public override bool CanBeApplied(EffectTriggerType trigger, EffectData? data) =>
        base.CanBeApplied(trigger, data) && IsOpen;

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [.. base.GetDescriptionParameters(data), .. OwnParameters];
}

/// <summary>Fires until the fight's first discard.</summary>
public sealed class GiveRewardIfNoDiscardUsedCharmEffect : GateCharmEffect
{
    protected override bool IsOpen => BoardManager.Current?.ThrowsAmount == Service.Player.Stats.ThrowsAmount;
}

/// <summary>Fires once the fight's discards are used up.</summary>
public sealed class When0DiscardsRemainingCharmEffect : GateCharmEffect
{
    protected override bool IsOpen => BoardManager.Current?.ThrowsAmount == 0;
}

/// <summary>Fires while few enemies stand.</summary>
public sealed class IfLessOrEqualEnemiesAliveCharmEffect : GateCharmEffect
{
    public int MaxEnemiesAlive { get; init; }

    protected override bool IsOpen => LivingEnemiesCount <= MaxEnemiesAlive;
}

/// <summary>Fires while the player's health is low.</summary>
public sealed class RewardWhenLessThanXHPCharmEffect : GateCharmEffect
{
    public int HpThreshold { get; init; } = 30;

    protected override bool IsOpen => Service.Player.CurrentHealth < HpThreshold;
    protected override object[] OwnParameters => [HpThreshold];
}

/// <summary>Fires for each scoring die of some kind, and lights up when such a die is picked.</summary>
public abstract class PlayedDiceCharmEffect : GateCharmEffect
{
    protected override bool IsOpen => BoardManager.Current?.CurrentPlayedDice is { } die && Matches(die);

    public override bool CanBeHighlighted(EffectData? data) =>
        BoardManager.Current?.LastSelectedDice is { } die && Matches(die);

    protected abstract bool Matches(DiceVisual die);
}

/// <summary>Fires for each scoring die that shows one face.</summary>
public sealed class PerEachDiceXFaceTypePlayedCharmEffect : PlayedDiceCharmEffect
{
    public FaceType FaceType { get; init; }

    protected override object[] OwnParameters => [FaceType.ToString()];

    protected override bool Matches(DiceVisual die) => die.TopFaceType == FaceType;
}

/// <summary>Fires for each scoring die of one material.</summary>
public sealed class PlayedDiceMaterialGetRewardCharmEffect : PlayedDiceCharmEffect
{
    public required DiceConfig DiceConfig { get; init; }

    protected override object[] OwnParameters => [DiceConfig.DiceMaterialNameLocalized];

    protected override bool Matches(DiceVisual die) => die.DiceData.DiceConfig == DiceConfig;
}
