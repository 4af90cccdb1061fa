namespace Pipblade.Game.Gameplay.Effects.Rewards;

/// <summary>Makes dice score again. Firing does nothing: the repeats are counted while the hand is being planned.</summary>
public abstract class RetriggerReward : EffectReward
{
    public int RetriggerCount { get; init; }

    public override void ApplyReward(EffectData? data) { }

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [RewardValues.Gain(RetriggerCount, TextColorType.Retrigger)];
}

/// <summary>Dice that show certain faces score again.</summary>
public sealed class RetriggerFacesCharmRewardEffect : RetriggerReward
{
    public List<FaceType> RetriggerableFaces { get; init; } = [];

    public bool CanRetrigger(DiceVisual die) => RetriggerableFaces.Contains(die.TopFaceType);
}

/// <summary>All the dice of the hand score again.</summary>
public sealed class RetriggerHandCharmEffectReward : RetriggerReward;
