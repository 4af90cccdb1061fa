using static Pipblade.Game.Gameplay.Effects.Rewards.RewardValues;

namespace Pipblade.Game.Gameplay.Effects.Rewards;

/// <summary>More dice are thrown each round.</summary>
public sealed class AddPlayerHandSizeCharmEffectReward : EffectReward
{
    public int HandSizeValueToAdd { get; init; }

    public override void ApplyReward(EffectData? data) => Service.Player.Stats.AddHandSize(HandSizeValueToAdd);

    public override void RevertReward(EffectData? data) => Service.Player.Stats.AddHandSize(-HandSizeValueToAdd);

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [Gain(HandSizeValueToAdd, TextColorType.HandSize)];

    public override object[] GetApplyEffectParameters(EffectData? data) =>
        [GainWithIcon(HandSizeValueToAdd, TextColorType.HandSize)];
}

/// <summary>More discards in each fight.</summary>
public sealed class AddPlayerThrowsCharmEffectReward : EffectReward
{
    public int ThrowsValueToAdd { get; init; }

    public override void ApplyReward(EffectData? data) => Service.Player.Stats.AddThrowsAmount(ThrowsValueToAdd);

    public override void RevertReward(EffectData? data) => Service.Player.Stats.AddThrowsAmount(-ThrowsValueToAdd);

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [Gain(ThrowsValueToAdd, TextColorType.Throws)];

    public override object[] GetApplyEffectParameters(EffectData? data) =>
        [GainWithIcon(ThrowsValueToAdd, TextColorType.Throws)];
}

/// <summary>Raises the maximum health, and the health with it.</summary>
public sealed class AddPlayerHealthCharmEffectReward : EffectReward
{
    public int HealthValueToAdd { get; init; }

    public override void ApplyReward(EffectData? data) => Add(data, data.BySlot(HealthValueToAdd));

    /// <summary>Does not heal, or sliding a copier to and fro would be a cure for everything.</summary>
    public override void ApplyRewardAsCopy(EffectData? data) => Add(data, data.BySlot(HealthValueToAdd), heals: false);

    public override void RevertReward(EffectData? data) => Add(data, -data.BySlot(HealthValueToAdd));

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [Gain(data.BySlot(HealthValueToAdd), TextColorType.Health)];

    public override object[] GetApplyEffectParameters(EffectData? data) =>
        [GainWithIcon(data.BySlot(HealthValueToAdd), TextColorType.Health)];

    private static void Add(EffectData? data, int health, bool heals = true)
    {
        // A refill takes the maximum from the stats. A charm's share has to survive that, since it is taken back later.
        if (data is CharmData)
            Service.Player.Stats.AddMaxHealthAmount(health);
        Service.Player.AddMaxHp(health, heals);
    }
}

/// <summary>Heals by an amount.</summary>
public sealed class HealPlayerEffectReward : EffectReward
{
    public int HealValue { get; init; }

    public override void ApplyReward(EffectData? data) => Service.Player.AddHealth(data.BySlot(HealValue));

    public override object[] GetDescriptionParameters(EffectData? data) => [data.BySlot(HealValue)];

    public override object[] GetApplyEffectParameters(EffectData? data) =>
        [GainWithIcon(data.BySlot(HealValue), TextColorType.Health)];
}

/// <summary>Heals by a share of the maximum health.</summary>
public sealed class HealPercentPlayerEffectReward : EffectReward
{
    public float HealValue { get; init; }

    public override void ApplyReward(EffectData? data) =>
        Service.Player.AddHealth(data.BySlot((int)MathF.Floor(HealValue * Service.Player.MaxHealth)));
}
