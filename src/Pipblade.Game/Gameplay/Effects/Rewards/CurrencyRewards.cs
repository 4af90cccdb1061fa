/*
 * Turns an authored amount into a wallet payment and into the texts that announce it. Payment and
 * texts each put the amount through BySlot, so the number shown matches the number paid as long as
 * the slot multiplier has not changed between the calls. One class is fixed to Essence and books
 * under CharmEffect; the other takes its currency from its settings and books under Quest.
 */
using static Pipblade.Game.Gameplay.Effects.Rewards.RewardValues;

namespace Pipblade.Game.Gameplay.Effects.Rewards;

/// <summary>Pays Essence.</summary>
public sealed class AddEssenceCharmEffectReward : EffectReward
{
    public int EssenceValueToAdd { get; init; }

    /// <summary>
    /// BySlot rounds down: 5 at a slot multiplier of 1.5 pays 7.
    /// </summary>
    public override void ApplyReward(EffectData? data) =>
        Service.Wallet.Add(CurrencyType.Essence, data.BySlot(EssenceValueToAdd), TransactionPlacement.CharmEffect);

    public override object[] GetDescriptionParameters(EffectData? data) => [Essence(data.BySlot(EssenceValueToAdd))];

    public override object[] GetApplyEffectParameters(EffectData? data) =>
        [Essence(data.BySlot(EssenceValueToAdd), "+")];
}

/// <summary>Pays any currency; the usual reward of a quest.</summary>
public sealed class AddCurrencyEffectReward : EffectReward
{
    public CurrencyType CurrencyType { get; init; }
    public int AmountToAdd { get; init; }

    public override void ApplyReward(EffectData? data) =>
        Service.Wallet.Add(CurrencyType, data.BySlot(AmountToAdd), TransactionPlacement.Quest);

    public override object[] GetDescriptionParameters(EffectData? data) => [Amount(data)];

    public override object[] GetApplyEffectParameters(EffectData? data) => [$"+{Amount(data)}"];

    public void SpawnFlyingCurrency(Vector3 position) => Service.UI.FlyCurrency(CurrencyType, position, AmountToAdd);

    private string Amount(EffectData? data) => $"{IconOf(CurrencyType)}{data.BySlot(AmountToAdd)}";
}
