namespace Pipblade.Game.Gameplay.Effects.Triggers;

/// <summary>The charms whose condition holds fire one after another.</summary>
public sealed class CharmsActivateBoardSequence(EffectTriggerType trigger) : ActivationBoardSequence(trigger)
{
    public override void FillSequence(BoardSequenceContext context)
    {
        // PENDING(CharmsService): if (!Service.Charms.CharmsEnabled) return;
        // PENDING(CharmsService): foreach (var charm in InFiringOrder().Where(charm => !charm.IsLocked && !Service.Charms.IsSlotLocked(charm.SlotIndex)))
        // PENDING(CharmsService): {
        // PENDING(CharmsService):     TryAppend(context, charm);
        // PENDING(CharmsService):     if (charm.SlotIndex == 0 && Service.Player.Stats.FirstCharmTriggersTwice) TryAppend(context, charm);
        // PENDING(CharmsService): }
    }

    // PENDING(CharmsService): private static List<EquippedCharmData> InFiringOrder() => [.. Service.Charms.EquippedCharms.OrderByDescending(charm => Config.AutoOrderingEnabled ? charm.CharmData.EffectConfig.BaseEffect?.EffectReward?.TriggerPriority ?? RewardPriority.Default : RewardPriority.Default)];

    // PENDING(CharmsService): private void TryAppend(BoardSequenceContext context, EquippedCharmData charm)
    // PENDING(CharmsService): {
    // PENDING(CharmsService):     var data = charm.CharmData;
    // PENDING(CharmsService):     if (!data.CanApplyEffect(Trigger)) return;
    // PENDING(CharmsService):     AppendPause(context);
    // PENDING(CharmsService):     if (Service.Table.CharmsHolder?.GetCharmVisual(charm.SlotIndex) is not { } visual) return;
    // PENDING(CharmsService):     var pitch = RaisePitch(context);
    // PENDING(CharmsService):     context.Timeline.AppendCallback(visual.TriggerActivation).AppendCallback(() => data.ApplyEffect(Trigger)).AppendCallback(() => PlaySound(data.EffectConfig.BaseEffect, pitch)).AppendCallback(visual.AnimateEffectText);
    // PENDING(CharmsService): }
}
