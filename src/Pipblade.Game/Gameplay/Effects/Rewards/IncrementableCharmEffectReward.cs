namespace Pipblade.Game.Gameplay.Effects.Rewards;

/// <summary>A reward that grows with its owner's counter: what a charm has counted, or a rune's level.</summary>
public abstract class IncrementableCharmEffectReward : EffectReward
{
    public string UpgradeDifferenceFormat { get; init; } = "({0}{1})";

    /// <summary>The arguments of a description that also shows what one more step adds.</summary>
    public abstract object[] GetUpgradeDescriptionParameters(EffectData? data);

    protected static int Steps(EffectData? data) => data?.TimesIncremented ?? 0;

    protected string WithNextStep(float value, float step) =>
        TextExtensions.GetUpgradeDifferenceString(value, value + step, UpgradeDifferenceFormat);
}
