namespace Pipblade.Game.Gameplay.Charms.Conditions;

/// <summary>
/// Acts as the charm in the next slot does, with that charm's counter and slot level. The target is read off the table
/// whenever it is needed, so it cannot go stale. <see cref="EquippedCharmData"/> keeps a copied equip effect in force.
/// </summary>
public class CopyAbilityOfCharmNextToItClockwiseCharmEffect : CharmEffect
{
    /// <summary>The charm at the end of the row of copiers; null when that row ends in an empty slot or runs in a ring.</summary>
    public static CharmData? FindOriginal(EffectData? data)
    {
        var charm = data as CharmData;
        for (var steps = 0; charm?.CharmConfig.Effect is CopyAbilityOfCharmNextToItClockwiseCharmEffect copier; steps++)
        {
            var slot = Service.Charms.GetCharmSlotIndex(charm);
            if (slot == CharmsService.NoSlot || steps == Service.Charms.EquippedCharms.Count)
                return null;
            charm = copier.GetCharmDataToCopyIndex(slot);
        }

        return charm;
    }

    public override bool CanBeApplied(EffectTriggerType trigger, EffectData? data) =>
        trigger != EffectTriggerType.OnCharmsReordered && FindOriginal(data)?.CanApplyEffect(trigger) == true;

    public override void ApplyEffect(EffectData? data)
    {
        // The charms can be moved after a step was planned. An equip effect applied from there would never be undone.
        if (
            FindOriginal(data) is
            { CharmConfig.Effect: { ApplyCharmTriggerType: not EffectTriggerType.OnCharmEquip } effect } original
        )
            effect.ApplyEffect(original);
    }

    public override object[] GetDescriptionParameters(EffectData? data) => [];

    /// <summary>The copy's text tells what the copy gave.</summary>
    public override object[] GetApplyEffectParameters(EffectData? data) =>
        FindOriginal(data) is { CharmConfig.Effect: { } effect } original
            ? effect.GetApplyEffectParameters(original)
            : [];

    protected virtual CharmData? GetCharmDataToCopyIndex(int ownSlot) =>
        Service.Charms.GetEquippedCharm((ownSlot + 1) % Service.Table.GetCurrentTableConfig().SlotsCount)?.CharmData;
}

/// <summary>Acts as the leftmost charm does.</summary>
public sealed class CopyAbilityOfFirstCharmCharmEffect : CopyAbilityOfCharmNextToItClockwiseCharmEffect
{
    protected override CharmData? GetCharmDataToCopyIndex(int ownSlot) => Service.Charms.EquippedCharms[0].CharmData;
}
