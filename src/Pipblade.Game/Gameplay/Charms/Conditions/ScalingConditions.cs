namespace Pipblade.Game.Gameplay.Charms.Conditions;

/// <summary>A step for each die of the hand that is left unplayed.</summary>
public sealed class DecreasePerExtraSelectedDiceCharmEffect : ScalingCharmEffect
{
    protected override int Steps => Service.Player.Stats.HandSize - (BoardManager.Current?.SelectedDice.Count ?? 0);
    protected override int? DescribedSteps => ConfigsData.Player.HandSize;
}

/// <summary>A step for each equipped charm, this one and the locked ones included.</summary>
public sealed class PerCharmCharmEffect : ScalingCharmEffect
{
    protected override int Steps => Service.Charms.EquippedCharms.Count;
}

/// <summary>A step for each empty slot of the table.</summary>
public sealed class PerEmptyCharmSlotCharmEffect : ScalingCharmEffect
{
    protected override int Steps => Service.Charms.GetEmptySlotsCount();

    public override object[] GetApplyEffectParameters(EffectData? data)
    {
        data?.SetCounter(Steps);
        return base.GetApplyEffectParameters(data);
    }
}

/// <summary>A step for so much unspent Essence.</summary>
public sealed class PerEssenceOnBalanceCharmEffect : ScalingCharmEffect
{
    public required int PerEssenceCount { get; init; }

    protected override int Steps => WholeSteps(Service.Wallet.GetAmountOf(CurrencyType.Essence), PerEssenceCount);
    protected override object[] OwnParameters => [PerEssenceCount];
}

/// <summary>A step for so many points in the hand.</summary>
public sealed class PerDamageCharmEffect : ScalingCharmEffect
{
    public required float MinDamageToApply { get; init; }

    protected override int Steps => WholeSteps(BoardManager.Current?.CurrentPoints ?? 0, MinDamageToApply);
    protected override int? DescribedSteps => null;
    protected override object[] OwnParameters =>
        [RewardValues.Brief(MinDamageToApply).WrapIntoColor(TextColorType.Damage)];
}

/// <summary>A step for each die that has not been drawn yet.</summary>
public sealed class PerEachDiceInBagCharmEffect : ScalingCharmEffect
{
    protected override int Steps => Service.Bag.AvailableDice.Count;
}

/// <summary>A step for each die of one material that the player owns, drawn or not.</summary>
public sealed class PerEachDiceMaterialInBagCharmEffect : ScalingCharmEffect
{
    public required DiceConfig DiceConfig { get; init; }

    protected override int Steps => Service.Bag.GetDiceMaterialsCount(DiceConfig);
    protected override object[] OwnParameters => [DiceConfig.DiceMaterialNameLocalized];
}

/// <summary>A step for each living enemy.</summary>
public sealed class PerEnemyCharmEffect : ScalingCharmEffect
{
    protected override int Steps => LivingEnemiesCount;
}

/// <summary>A step for so much health.</summary>
public sealed class PerHealthAmountCharmEffect : ScalingCharmEffect
{
    public int HealthPerIncrement { get; init; } = 30;

    protected override int Steps => WholeSteps(Service.Player.CurrentHealth, HealthPerIncrement);

    protected override int? DescribedSteps =>
        BoardManager.Current is null ? WholeSteps(Math.Max(Service.Player.MaxHealth, 0), HealthPerIncrement) : Steps;
}

/// <summary>A step for each discard that is left.</summary>
public sealed class PerRemainingDiscardCharmEffect : ScalingCharmEffect
{
    protected override int Steps => BoardManager.Current?.ThrowsAmount ?? Service.Player.Stats.ThrowsAmount;
}
