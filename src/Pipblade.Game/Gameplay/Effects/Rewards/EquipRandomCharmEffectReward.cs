/*
 * Equips a randomly drawn charm in a free slot and lets its visual pop up there. ApplyReward looks
 * up the table, the slot and the charm first and gives up before changing anything if one is
 * missing. Only then does it equip the charm and animate it.
 */
namespace Pipblade.Game.Gameplay.Effects.Rewards;

/// <summary>A charm that the player does not hold yet appears in the first free slot.</summary>
public sealed class EquipRandomCharmEffectReward : EffectReward
{
    private const float AppearDelay = 0.5f;
    private const float AppearDuration = 0.25f;
    private const float StartScale = 0.01f;

    public IReadOnlyList<ItemRarity> CharmRarities { get; init; } = [];

    public override void ApplyReward(EffectData? data)
    {
        var slot = Service.Charms.FindFreeSlot();
        if (
            Service.Table.CharmsHolder is not { } table
            || slot == CharmsService.NoSlot
            || GetRandomCharmConfig() is not { } charm
        )
            return;

        Service.Charms.EquipCharm(new CharmData(charm), slot);
        // The charm stays equipped even when it has no visual; only the animation and the glow are
        // skipped.
        if (table.GetCharmVisual(slot)?.Node is not { } visual)
            return;

        var size = visual.LocalScale;
        visual.TweenScale(size, AppearDuration).From(size * StartScale).Eased(Ease.OutBack).Delayed(AppearDelay);
        Service.UI.ShowHolyPowerEffect(ConfigsData.BlessingsConfig.SpecialBlessing, visual.Position);
    }

    public CharmConfig? GetRandomCharmConfig() =>
        ConfigsData.CharmConfigs.Configs.Where(IsCandidate).ToList().RandomElement();

    /// <summary>
    /// Without a current game mode the mode check passes. An empty CharmRarities leaves no
    /// candidates.
    /// </summary>
    private bool IsCandidate(CharmConfig charm) =>
        charm.IsUnlocked
        && CharmRarities.Contains(charm.Rarity)
        && (Service.GameFlow.CurrentGameMode is not { } mode || charm.IsIncludedInGameMode(mode))
        && Service.Charms.EquippedCharms.All(held => held.CharmData.CharmConfig != charm);
}
